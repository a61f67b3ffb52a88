using System.Numerics;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Items;
using Quadrangle.Content.Rooms;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Tests.Campuses;

/// <summary>
/// The engineering campus (JiXie): its items match their table rows at every level, its machines carry their
/// drivers and come back to rest, its scene holds every building, room and item of its tables, and its tasks point
/// at things that stand on it; its incidents have their doorsteps.
/// </summary>
public sealed class JiXieCampusTests : IDisposable
{
    private const int FirstItem = 3001;
    private const int LastItem = 3024;
    private const float FrameSeconds = 1f / 30f;

    private static readonly ItemID[] Machines =
    [
        ItemID.KeZhuoIn_TuiTuJi, ItemID.KeZhuoIn_WaJueJi, ItemID.KeZhuoIn_ChaChe, ItemID.KeZhuoIn_YaLuJi, ItemID.KeZhuoIn_ZhaTuChe, ItemID.KeZhuoIn_TaDiao,
    ];

    public JiXieCampusTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        ItemCatalogue.RegisterAll();
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Every_engineering_item_matches_its_table_row_and_builds_each_level_with_the_parts_it_moves()
    {
        var config = GameConfigManager.instance.ItemConfig;
        for (var id = FirstItem; id <= LastItem; id++)
        {
            var shape = ItemShapes.Get((ItemID)id);
            var row = config[id];
            Assert.True(shape.Points.Count == (row.points?.Length ?? 0), $"{(ItemID)id}: {shape.Points.Count} points, the table has {row.points?.Length ?? 0}");
            Assert.True(shape.Levels == row.datachangearray!.Length, $"{(ItemID)id}: {shape.Levels} models for {row.datachangearray.Length} level rows");
            foreach (var point in shape.Points)
            {
                Assert.True(MathF.Abs(point.Act.X) <= shape.Footprint.X / 2f && MathF.Abs(point.Act.Z) <= shape.Footprint.Y / 2f, $"{(ItemID)id}: act point {point.Act} off its footprint");
            }

            for (var level = 1; level <= shape.Levels; level++)
            {
                var model = shape.BuildModel(level);
                if (model.GetComponent<Animator>() is { } animator)
                {
                    foreach (var state in animator.Controller!.States.Values)
                    {
                        foreach (var track in state.Clip.Tracks)
                        {
                            Assert.True(model.Find(track.Path) != null, $"{(ItemID)id} level {level} moves a missing part {track.Path}");
                        }
                    }
                }

                Node.DestroyImmediate(model);
            }
        }
    }

    [Fact]
    public void A_machine_moves_its_driver_while_worked_and_returns_to_the_rest_the_driver_waits_for()
    {
        foreach (var id in Machines)
        {
            var shape = ItemShapes.Get(id);
            var model = shape.BuildModel(1);
            var seat = shape.Points[0].Act;
            Assert.True(seat.Y > 0.5f, $"{id}: the driver sits on the ground");
            var ride = Ride(model);
            Assert.True(ride.StartsWith(WorldNames.BonePrefix, StringComparison.Ordinal) || ride == WorldNames.RidingSpot, $"{id}: no ridden part");
            var carried = ride == WorldNames.RidingSpot ? model.Children[0].Children[0].Find(ride)! : model.Find(ride)!;
            if (ride == WorldNames.RidingSpot)
            {
                // The turning driver is placed at the spot itself, so at rest it must be the seat.
                Assert.True(Vector3.Distance(carried.Position, seat) < 0.01f, $"{id}: the riding spot {carried.Position} is not the seat {seat}");
            }

            var rest = carried.Position;
            var animator = model.GetComponent<Animator>()!;
            Frames(5);
            Assert.Equal(WorkState.RideRestState, animator.CurrentStateName);
            animator.SetBool(WorldNames.WorkingFlag, true);
            Frames(20);
            Assert.True(Vector3.Distance(rest, carried.Position) > 0.2f || carried.Rotation != Quaternion.Identity, $"{id}: the driver's part stays still at work");
            animator.SetBool(WorldNames.WorkingFlag, false);
            Frames(30);
            Assert.Equal(WorkState.RideRestState, animator.CurrentStateName);
            Node.DestroyImmediate(model);
        }
    }

    [Fact]
    public void The_scene_holds_every_building_room_and_item_of_the_campus_with_real_models()
    {
        var plan = JiXiePlan.Create();
        CampusScenes.RegisterItems(plan);
        var environment = CampusBuilder.Build(plan, activate: false);
        var buildings = new List<Building>();
        environment.GetComponentsInChildren(buildings, includeInactive: true);
        var kinds = new HashSet<BuildingID>();
        var rooms = new HashSet<RoomID>();
        foreach (var building in buildings)
        {
            kinds.Add(building.id);
            foreach (var room in building.rooms)
            {
                rooms.Add(room.id);
                foreach (var slot in RoomKinds.Layout(room.id).Slots)
                {
                    Assert.False(slot.IsCrate, $"{slot.Id} in {room.id} has no model");
                }
            }
        }

        BuildingID[] expected =
        [
            BuildingID.Register, BuildingID.Dormitory, BuildingID.Canteen, BuildingID.Shop, BuildingID.Delivery, BuildingID.Clinic,
            BuildingID.JiXieLou, BuildingID.JiXieWaiLou, BuildingID.Office3, BuildingID.park3, BuildingID.BaoAnLou,
        ];
        Assert.Equal(new HashSet<BuildingID>(expected), kinds);
        for (var id = RoomID.DuanZaoRoom; id <= RoomID.Office3Room; id++)
        {
            Assert.Contains(id, rooms);
        }

        Assert.Contains(RoomID.Park3Room, rooms);

        // Every incident whose building the campus has finds a doorstep here: the workshops stand in for the teaching building.
        Assert.NotNull(CampusSecurity.Attach(environment, plan));
        var spots = new List<AnBaoEventPoint>();
        environment.GetComponentsInChildren(spots, includeInactive: true);
        var incidents = new HashSet<int>();
        foreach (var spot in spots)
        {
            incidents.Add(spot.eventId);
        }

        Assert.Equal(new HashSet<int> { 1, 2, 3, 4, 5 }, incidents);
        Node.DestroyImmediate(environment);
    }

    [Fact]
    public void Sixty_tasks_and_more_aim_at_what_stands_on_the_campus_and_have_their_texts()
    {
        var plan = JiXiePlan.Create();
        var tables = GameConfigManager.instance;
        var buildings = new HashSet<int>();
        var items = new Dictionary<int, HashSet<int>>();
        foreach (var placed in plan.Buildings)
        {
            buildings.Add((int)placed.Id);
            foreach (var room in tables.BuildingConfig[placed.Id].roomIds ?? [])
            {
                items[room] = [.. tables.RoomConfig[room].itemIDs ?? []];
            }
        }

        var tasks = tables.MapTaskConfig[MapID.JiXie];
        Assert.True(tasks.Count >= 60, $"{tasks.Count} tasks");
        foreach (var task in tasks.Values)
        {
            var target = task.targetData!.Split(',');
            var what = $"task {task.id} ({task.targetData})";
            switch ((TaskType)task.taskType)
            {
                case TaskType.BuildBuilding:
                    Assert.True(buildings.Contains(int.Parse(target[0])), what);
                    break;
                case TaskType.BuildRoom:
                    Assert.True(items.ContainsKey(int.Parse(target[0])), what);
                    break;
                case TaskType.LvUpItem:
                    Assert.True(items.TryGetValue(int.Parse(target[0]), out var inRoom) && inRoom.Contains(int.Parse(target[1])), what);
                    break;
                case TaskType.CompleteEvent:
                    foreach (var item in target[0].Split('|'))
                    {
                        Assert.True(HasItem(items, int.Parse(item)), what);
                    }

                    break;
            }

            // The table is read in the player's language: a key left as it stands has no text.
            foreach (var text in (string?[])[task.des, task.minDes])
            {
                Assert.False(string.IsNullOrWhiteSpace(text) || text.StartsWith("text_", StringComparison.Ordinal), $"{what}: no text");
            }
        }
    }

    private static bool HasItem(Dictionary<int, HashSet<int>> rooms, int item)
    {
        foreach (var items in rooms.Values)
        {
            if (items.Contains(item))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The part a driver rides: the turning seat's riding spot when the model has one, else its "Bone" child.</summary>
    private static string Ride(Node model)
    {
        if (model.Children[0].Children.Count > 0 && model.Children[0].Children[0].Find(WorldNames.RidingSpot) != null)
        {
            return WorldNames.RidingSpot;
        }

        foreach (var child in model.Children)
        {
            if (child.Name.StartsWith(WorldNames.BonePrefix, StringComparison.Ordinal))
            {
                return child.Name;
            }
        }

        return "";
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step(FrameSeconds);
        }
    }
}
