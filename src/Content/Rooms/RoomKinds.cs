/*
 * Describes the room kinds in code and turns each, on request, into a layout of its furniture. The
 * static constructor fills Kinds once: the rooms, some stored again as copies that carry a Lectern
 * or Open flag, then the engineering campus, and last the trial twins, which copy entries already
 * there. Get reads that dictionary. Layout joins a kind to the item slots of the room table, hands
 * both to RoomLayout.Build and keeps the result in Layouts, so the room table must be loaded
 * before a layout is first asked for.
 */
using Quadrangle.Content.Items.Workshop;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Rooms;

/// <summary>The catalogue of room kinds and their layouts, made once from the room table.</summary>
public static class RoomKinds
{
    /// <summary>
    /// The same 22 by 16 with the door at 8 that the classrooms and kitchens spell out as literals,
    /// so a change here leaves those rooms as they are.
    /// </summary>
    private const float WorkshopWidth = 22f;
    /// <summary>
    /// A lower limit, not the final depth: Build takes the greater of this and the depth its rows
    /// use plus FrontClear, so rows using 13.5 give a room 17.5 deep.
    /// </summary>
    private const float WorkshopDepth = 16f;
    private const float WorkshopDoorX = 8f;
    private const float YardWidth = 28f;
    private const float YardDepth = 22f;
    /// <summary>
    /// The yard's inside runs from x = −14 to 14, so this puts the gate's centre 4 units short of
    /// the right edge; it has to stay within that range.
    /// </summary>
    private const float YardGateX = 10f;

    /// <summary>
    /// Each entry's Id equals its key. The entries are records with init-only flags, so changing
    /// one means storing a copy back under the same key.
    /// </summary>
    private static readonly Dictionary<RoomID, RoomKind> Kinds = [];
    /// <summary>
    /// Filled by Layout alone, one entry per id asked for, and not emptied again, so a later change
    /// to the room table does not reach a layout already made.
    /// </summary>
    private static readonly Dictionary<RoomID, RoomLayout> Layouts = [];

    /// <summary>
    /// Runs once, before the first use of the class. An exception in here surfaces as a
    /// TypeInitializationException and later uses fail the same way, so one missing entry takes the
    /// whole catalogue down.
    /// </summary>
    static RoomKinds()
    {
        // The numbers are inner width, least depth and the door's X from the room's centre. Here
        // the inside spans x = −11 to 11 with the door at 6, and the true flag makes RoomLayout
        // run a queue from x = 3.5 to −4.5.
        Add(RoomID.RegisterRoom, 22f, 14f, 6f, true, Look(Palette.FloorTileLight, Palette.FloorTileDark, Palette.PlasterPeach, Palette.RoofTrim, FloorPattern.Checker, RoomDressings.Register));
        Add(RoomID.BedRoom, 10f, 12f, 3f, false, Look(Palette.FloorWood, Palette.Wood, Palette.PlasterBlue, Palette.TrimWhite, FloorPattern.Planks, RoomDressings.Bedroom));
        Add(RoomID.DormitoryAdministratorRoom, 18f, 14f, 6f, false, Look(Palette.FloorWood, Palette.WoodDark, Palette.PlasterMint, Palette.Wood, FloorPattern.Planks, RoomDressings.Keeper));
        Add(RoomID.LaundryRoom, 18f, 12f, -5f, true, Look(Palette.FloorTileDark, Palette.Stone, Palette.PlasterBlue, Palette.Water, FloorPattern.Tiles, RoomDressings.Laundry));
        Add(RoomID.WaterRoom, 22f, 12f, -6f, true, Look(Palette.FloorTileLight, Palette.Water, Palette.TrimWhite, Palette.Water, FloorPattern.Tiles, RoomDressings.Washroom));
        Add(RoomID.CanteenRoom, 40f, 22f, 12f, true, Look(Palette.FloorTileLight, Palette.CarpetRed, Palette.PlasterPeach, Palette.ShirtRed, FloorPattern.Checker, RoomDressings.Canteen));
        Add(RoomID.ClassicClassRoom, 22f, 16f, 8f, false, Look(Palette.FloorWood, Palette.Wood, Palette.Plaster, Palette.Blackboard, FloorPattern.Planks, RoomDressings.Classic));
        Add(RoomID.ChemistryClassRoom, 22f, 16f, 8f, false, Look(Palette.FloorTileLight, Palette.ShirtGreen, Palette.PlasterMint, Palette.ShirtGreen, FloorPattern.Tiles, RoomDressings.Chemistry));
        Add(RoomID.MusicClassRoom, 22f, 16f, 8f, false, Look(Palette.WoodLight, Palette.WoodDark, Palette.PlasterPeach, Palette.Blossom, FloorPattern.Planks, RoomDressings.Music));
        Add(RoomID.ComputerClassRoom, 22f, 16f, 8f, false, Look(Palette.FloorTileDark, Palette.Screen, Palette.PlasterBlue, Palette.Screen, FloorPattern.Tiles, RoomDressings.Computer));
        Add(RoomID.ArtClassRoom, 22f, 16f, 8f, false, Look(Palette.FloorWood, Palette.WoodLight, Palette.Plaster, Palette.ShirtYellow, FloorPattern.Checker, RoomDressings.Art));
        Add(RoomID.ToiletRoom, 16f, 12f, -4f, true, Look(Palette.FloorTileLight, Palette.FloorTileDark, Palette.PlasterBlue, Palette.ShirtBlue, FloorPattern.Checker, RoomDressings.Toilet));
        Add(RoomID.ShopRoom, 28f, 16f, 9f, true, Look(Palette.FloorTileLight, Palette.ShirtYellow, Palette.PlasterMint, Palette.ShirtGreen, FloorPattern.Tiles, RoomDressings.Shop));
        Add(RoomID.DeliveryRoom, 22f, 14f, 7f, true, Look(Palette.Concrete, Palette.Stone, Palette.PlasterPeach, Palette.ShirtYellow, FloorPattern.Concrete, RoomDressings.Delivery));
        Add(RoomID.ClinicRoom, 34f, 16f, 12f, true, Look(Palette.FloorTileLight, Palette.PlasterMint, Palette.TrimWhite, Palette.ShirtRed, FloorPattern.Tiles, RoomDressings.Clinic));
        Add(RoomID.OfficeRoom, 26f, 14f, 9f, false, Look(Palette.Carpet, Palette.FloorTileDark, Palette.Plaster, Palette.WoodDark, FloorPattern.Carpet, RoomDressings.Office));
        Add(RoomID.TiYuGuanRoom, 40f, 24f, 14f, true, Look(Palette.FloorWood, Palette.ShirtRed, Palette.PlasterBlue, Palette.ShirtBlue, FloorPattern.Planks, RoomDressings.Gym));
        Add(RoomID.TuShuGuanRoom, 34f, 18f, 12f, true, Look(Palette.CarpetRed, Palette.WoodDark, Palette.PlasterPeach, Palette.WoodDark, FloorPattern.Carpet, RoomDressings.Library));
        Add(RoomID.Park1Room, 34f, 16f, 12f, false, Look(Palette.Road, Palette.RoadLine, Palette.Concrete, Palette.FlowerYellow, FloorPattern.Concrete, CarParkDressings.Leafy));
        // Has to follow the Add calls above, since it reads their entries back. With Lectern set,
        // Build closes the first row after a single item and turns the later rows to face it.
        foreach (var id in (RoomID[])[RoomID.ClassicClassRoom, RoomID.ChemistryClassRoom, RoomID.MusicClassRoom, RoomID.ComputerClassRoom, RoomID.ArtClassRoom])
        {
            Kinds[id] = Kinds[id] with { Lectern = true };
        }

        // Build does not look at Open, so the items are still placed in rows from a back line,
        // just as in a walled room.
        Kinds[RoomID.Park1Room] = Kinds[RoomID.Park1Room] with { Open = true };
        Add(RoomID.BaoAnRoom, 16f, 12f, 4f, false, Look(Palette.FloorTileDark, Palette.Uniform, Palette.PlasterBlue, Palette.Uniform, FloorPattern.Tiles, RoomDressings.Guard));
        AddKitchen(RoomID.MianDianRoom, Look(Palette.FloorTileLight, Palette.Blossom, Palette.PlasterPeach, Palette.Blossom, FloorPattern.Checker, KitchenDressings.Pastry));
        AddKitchen(RoomID.QieCaiRoom, Look(Palette.FloorTileLight, Palette.LeafDark, Palette.PlasterMint, Palette.ShirtGreen, FloorPattern.Tiles, KitchenDressings.KnifeSkills));
        AddKitchen(RoomID.ChaoCaiRoom, Look(Palette.FloorTileDark, Palette.ShirtRed, Palette.Plaster, Palette.ShirtRed, FloorPattern.Tiles, KitchenDressings.Wok));
        AddKitchen(RoomID.DiaoKeRoom, Look(Palette.FloorWood, Palette.WoodDark, Palette.PlasterMint, Palette.Flower, FloorPattern.Planks, KitchenDressings.Carving));
        AddKitchen(RoomID.ShaoKaoRoom, Look(Palette.Concrete, Palette.BrickDark, Palette.PlasterPeach, Palette.FlowerYellow, FloorPattern.Concrete, KitchenDressings.Grill));
        AddKitchen(RoomID.TiaoJiuRoom, Look(Palette.WoodDark, Palette.HairBlack, Palette.PlasterBlue, Palette.ShirtBlue, FloorPattern.Checker, KitchenDressings.Bar));
        Add(RoomID.Office2Room, 26f, 14f, 9f, false, Look(Palette.FloorWood, Palette.WoodDark, Palette.PlasterPeach, Palette.ShirtRed, FloorPattern.Planks, KitchenDressings.Office));
        // Sets Open while the record is being made; the result is what Add followed by a copy
        // gives for the first car park.
        Kinds[RoomID.Park2Room] = new RoomKind(RoomID.Park2Room, 34f, 16f, 12f, false, Look(Palette.Stone, Palette.PathEdge, Palette.Concrete, Palette.ShirtRed, FloorPattern.Tiles, CarParkDressings.Brick)) { Open = true };
        AddEngineeringRooms();
        // Must stay last: a twin copies the finished entry of its buildable room, flags included,
        // so a kind altered after this would leave its twin without the change.
        AddTrialTwins();
    }

    /// <summary>
    /// A live view of the dictionary, trial twins included; reading it builds no layouts.
    /// </summary>
    public static IReadOnlyCollection<RoomKind> All => Kinds.Values;

    /// <summary>
    /// Throws with the id in the message instead of returning null, so Layout can pass the result
    /// on unchecked.
    /// </summary>
    public static RoomKind Get(RoomID id) =>
        Kinds.TryGetValue(id, out var kind) ? kind : throw new KeyNotFoundException($"No room kind described for {id}.");

    /// <summary>The kind's layout over the room table's item slots; made on first use.</summary>
    public static RoomLayout Layout(RoomID id)
    {
        if (!Layouts.TryGetValue(id, out var layout))
        {
            var items = new List<ItemID>();
            // A null itemIDs counts as an empty list; Build then makes no slots and the depth
            // falls back to MinDepth.
            foreach (var item in GameConfigManager.instance.RoomConfig[(int)id].itemIDs ?? [])
            {
                // Table order is kept, so slot i of the layout belongs to entry i of itemIDs.
                items.Add((ItemID)item);
            }

            // Get throws for an unknown kind before anything is stored, so a failed call leaves no
            // entry behind.
            layout = RoomLayout.Build(Get(id), items);
            Layouts[id] = layout;
        }

        return layout;
    }

    /// <summary>A kitchen of the cookery building: a classroom's size, its demonstration bench before the back wall.</summary>
    private static void AddKitchen(RoomID id, RoomLook look) => Kinds[id] = new RoomKind(id, 22f, 16f, 8f, false, look) { Lectern = true };

    /// <summary>The engineering campus: six workshops with a teacher's bench before the class, six open machine yards.</summary>
    private static void AddEngineeringRooms()
    {
        // The trade colour is given twice, as the room's trim and to the dressing, which holds it
        // in a delegate for its tools and a poster. MuGongRoom differs, with WoodDark trim and
        // Wood tools.
        Workshop(RoomID.DuanZaoRoom, Look(Palette.Concrete, Palette.BrickDark, Palette.Brick, WorkshopColors.Ember, FloorPattern.Concrete, WorkshopDressings.Workshop(WorkshopColors.Ember)));
        Workshop(RoomID.DianHanRoom, Look(Palette.FloorTileDark, WorkshopColors.HazardBlack, Palette.PlasterBlue, WorkshopColors.WeldBlue, FloorPattern.Tiles, WorkshopDressings.Workshop(WorkshopColors.WeldBlue)));
        Workshop(RoomID.CheChuangRoom, Look(WorkshopColors.SteelLight, WorkshopColors.Steel, Palette.PlasterMint, WorkshopColors.MachineGreen, FloorPattern.Checker, WorkshopDressings.Workshop(WorkshopColors.MachineGreen)));
        Workshop(RoomID.MuGongRoom, Look(Palette.WoodLight, Palette.Wood, Palette.PlasterPeach, Palette.WoodDark, FloorPattern.Planks, WorkshopDressings.Workshop(Palette.Wood)));
        Workshop(RoomID.FengRengRoom, Look(Palette.Carpet, Palette.Blossom, Palette.Plaster, WorkshopColors.Fabric, FloorPattern.Carpet, WorkshopDressings.Workshop(WorkshopColors.Fabric)));
        Workshop(RoomID.XiuLiRoom, Look(Palette.Concrete, WorkshopColors.MachineYellow, Palette.Stone, Palette.ShirtRed, FloorPattern.Concrete, WorkshopDressings.Workshop(Palette.ShirtRed)));
        // The three colours are the ground, its lines and the heap.
        Yard(RoomID.TuiTuJiRoom, WorkshopColors.Dirt, WorkshopColors.Gravel, Palette.Soil);
        Yard(RoomID.WaJueRoom, Palette.Soil, WorkshopColors.Dirt, WorkshopColors.Dirt);
        Yard(RoomID.ChaCheRoom, Palette.Concrete, WorkshopColors.MachineYellow, Palette.WoodLight);
        Yard(RoomID.YaLuJiRoom, Palette.Road, Palette.RoadLine, WorkshopColors.HazardBlack);
        Yard(RoomID.ZhaTuCheRoom, WorkshopColors.Gravel, WorkshopColors.Dirt, WorkshopColors.Gravel);
        Yard(RoomID.TaDiaoRoom, Palette.Concrete, WorkshopColors.Steel, Palette.Stone);
        // Goes through Add and not Workshop because it has an office's 26 by 14 and no lectern,
        // though it wears a workshop's dressing.
        Add(RoomID.Office3Room, 26f, 14f, 9f, false, Look(Palette.FloorTileDark, WorkshopColors.Steel, Palette.PlasterBlue, WorkshopColors.MachineYellow, FloorPattern.Tiles, WorkshopDressings.Workshop(WorkshopColors.MachineYellow)));
        Add(RoomID.Park3Room, 34f, 16f, 12f, false, Look(Palette.Concrete, WorkshopColors.MachineYellow, Palette.Concrete, WorkshopColors.MachineOrange, FloorPattern.Concrete, CarParkDressings.Hazard));
        Kinds[RoomID.Park3Room] = Kinds[RoomID.Park3Room] with { Open = true };
    }

    /// <summary>
    /// Add comes first because it stores the record that the next step reads back and replaces with
    /// its lectern copy.
    /// </summary>
    private static void Workshop(RoomID id, RoomLook look)
    {
        Add(id, WorkshopWidth, WorkshopDepth, WorkshopDoorX, false, look);
        Kinds[id] = Kinds[id] with { Lectern = true };
    }

    /// <summary>
    /// Yards differ only in their colours; size, gate, wall and trim are fixed here. The heap
    /// colour goes to the dressing alone, not into the look.
    /// </summary>
    private static void Yard(RoomID id, Color ground, Color line, Color heap)
    {
        Add(id, YardWidth, YardDepth, YardGateX, false, Look(ground, line, Palette.Concrete, WorkshopColors.MachineYellow, FloorPattern.Concrete, WorkshopDressings.Yard(heap)));
        Kinds[id] = Kinds[id] with { Lectern = true, Open = true };
    }

    /// <summary>Each room of the trial campus is dressed and furnished as the buildable room it lets students try.</summary>
    private static void AddTrialTwins()
    {
        foreach (var (build, twin) in Game.Trial.ExperienceDataMgr.TwinRooms)
        {
            // The copy is shallow, so both rooms share one RoomLook. Their items can still differ,
            // since Layout reads the table under the twin's own id. A buildable room without an
            // entry throws here.
            Kinds[twin] = Kinds[build] with { Id = twin };
        }
    }

    /// <summary>
    /// Assigns through the indexer, so a second call with the same id replaces the entry silently
    /// and drops a Lectern or Open set before it.
    /// </summary>
    private static void Add(RoomID id, float width, float minDepth, float doorX, bool queue, RoomLook look) =>
        Kinds[id] = new RoomKind(id, width, minDepth, doorX, queue, look);

    /// <summary>
    /// Leaving out the dressing gives a look whose Dressing is null.
    /// </summary>
    private static RoomLook Look(Color floor, Color line, Color wall, Color trim, FloorPattern pattern, Action<MeshBuilder, RoomFrame>? dressing = null) =>
        new(floor, line, wall, trim, pattern, dressing);
}
