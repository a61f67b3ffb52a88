/*
 * Holds the row width and wall colours of the building kinds, and turns a kind into a placed
 * layout on request. The static constructor fills Kinds before any member can be used; Layout then
 * joins a kind with its room list from GameConfigManager, passes both to BuildingLayout.Build and
 * keeps the result. The building table must therefore be loaded before the first Layout call for a
 * building.
 */
using Quadrangle.Content.Items.Workshop;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Buildings;

/// <summary>The catalogue of building kinds and their layouts, made once from the building table.</summary>
public static class BuildingKinds
{
    private static readonly Dictionary<BuildingID, BuildingKind> Kinds = [];
    /// <summary>
    /// Entries are not rebuilt, so a change to the table after the first request doesn't reach a
    /// layout already kept here.
    /// </summary>
    private static readonly Dictionary<BuildingID, BuildingLayout> Layouts = [];

    static BuildingKinds()
    {
        // The number caps a row's width. With a cap of 40 and rooms 12 wide plus 0.4 of wall,
        // three fit, and a fourth would reach 49.2 and opens a new row.
        Add(BuildingID.Register, 40f, Palette.Brick);
        Add(BuildingID.Dormitory, 84f, Palette.BrickDark);
        Add(BuildingID.Canteen, 50f, Palette.Brick);
        Add(BuildingID.Teaching, 70f, Palette.RoofTrim);
        Add(BuildingID.Shop, 40f, Palette.Brick);
        Add(BuildingID.Delivery, 40f, Palette.BrickDark);
        Add(BuildingID.Clinic, 40f, Palette.Stone);
        Add(BuildingID.Office, 40f, Palette.RoofTrim);
        Add(BuildingID.TiYuGuan, 50f, Palette.RoofTrim);
        Add(BuildingID.TuShuGuan, 40f, Palette.BrickDark);
        Add(BuildingID.park1, 40f, Palette.Stone);
        Add(BuildingID.BaoAnLou, 40f, Palette.Uniform);
        Add(BuildingID.PengRen, 92f, Palette.PlasterPeach);
        Add(BuildingID.Office2, 40f, Palette.Wood);
        Add(BuildingID.park2, 40f, Palette.Stone);
        AddEngineeringBuildings();
        Add(BuildingID.HD_ShiNeiJiaoShi, 140f, Palette.PlasterBlue);
        Add(BuildingID.HD_ShiWaiJiaoShi, 90f, Palette.Stone);
        Add(BuildingID.HD_TuShuGuan, 40f, Palette.BrickDark);
        Add(BuildingID.HD_TiYuGuan, 50f, Palette.RoofTrim);
    }

    /// <summary>Every described kind.</summary>
    public static IReadOnlyCollection<BuildingKind> All => Kinds.Values;

    /// <summary>
    /// Throws for an undescribed id instead of returning null, and Layout relies on that to fail
    /// before it stores anything.
    /// </summary>
    public static BuildingKind Get(BuildingID id) =>
        Kinds.TryGetValue(id, out var kind) ? kind : throw new KeyNotFoundException($"No building kind described for {id}.");

    /// <summary>The kind's layout over the building table's rooms; made on first use.</summary>
    public static BuildingLayout Layout(BuildingID id)
    {
        if (!Layouts.TryGetValue(id, out var layout))
        {
            var rooms = new List<RoomID>();
            // Table order is kept, because a room's position in this list becomes its room index.
            // A null list counts as empty and gives a layout of zero size.
            foreach (var room in GameConfigManager.instance.BuildingConfig[id].roomIds ?? [])
            {
                rooms.Add((RoomID)room);
            }

            layout = BuildingLayout.Build(Get(id), rooms);
            Layouts[id] = layout;
        }

        return layout;
    }

    /// <summary>The engineering campus: a workshop hall of four then two workshops and its washroom, the yards three by three.</summary>
    private static void AddEngineeringBuildings()
    {
        Kinds[BuildingID.JiXieLou] = new BuildingKind(BuildingID.JiXieLou, 90f, WorkshopColors.Steel, Palette.Concrete);
        // Set directly because its base is gravel, while Add gives a concrete base.
        Kinds[BuildingID.JiXieWaiLou] = new BuildingKind(BuildingID.JiXieWaiLou, 86f, WorkshopColors.MachineYellow, WorkshopColors.Gravel);
        Add(BuildingID.Office3, 40f, WorkshopColors.Steel);
        Add(BuildingID.park3, 40f, Palette.Stone);
    }

    /// <summary>
    /// Assigns through the indexer, so a repeated id would replace the earlier entry without an
    /// error.
    /// </summary>
    private static void Add(BuildingID id, float rowWidth, Color outside) => Kinds[id] = new BuildingKind(id, rowWidth, outside, Palette.Concrete);
}
