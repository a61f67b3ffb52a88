/*
 * Holds the playable campuses to the same rules by running each test once per map id. The tests
 * set three sources side by side: the campus plan with the scene built from it, the initial save
 * file, and the game's config tables. Plan finds a campus's plan and Build turns it into an
 * inactive scene, which the calling test destroys at its end. Tests that need only plots, tasks or
 * save records skip the build.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Buildings;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Rooms;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Tests.Campuses;

/// <summary>
/// What every playable campus owes the rules: its scene agrees with the initial save and has a real model in every
/// slot, it can be walked to every door and use point, its buildings keep apart inside it, its intruders wait where
/// the camera reaches, and its tasks aim at what stands on it, have their texts, and end by opening the next campus.
/// </summary>
public sealed class EveryCampusTests : IDisposable
{
    /// <summary>Units inside the campus's edge that a spot must keep for the camera to centre it.</summary>
    private const float EdgeClearance = 12f;

    public EveryCampusTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    /// <summary>
    /// A campus added here enters the three tests that name this list; the reach, task and
    /// earlier-save tests keep data of their own and need a row each.
    /// </summary>
    public static TheoryData<MapID> Campuses => [MapID.QingBei, MapID.ChuShi, MapID.JiXie];

    [Theory]
    [MemberData(nameof(Campuses))]
    public void The_scene_agrees_with_the_initial_save_and_has_a_model_in_every_slot(MapID campus)
    {
        var (plan, environment) = Build(campus);
        var buildings = new List<Building>();
        environment.GetComponentsInChildren(buildings, includeInactive: true);
        var save = SaveDocument.Read(File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "initSaveConfig.json")));
        var map = save.maps.Find(m => m.id == (int)campus);
        Assert.NotNull(map);
        // Counts are compared first because the loops below pair save records and scene nodes by
        // index. Order is therefore part of the rule: the same buildings in another order fail.
        Assert.Equal(map.buildings.Count, buildings.Count);
        for (var b = 0; b < buildings.Count; b++)
        {
            Assert.Equal(map.buildings[b].id, (int)buildings[b].id);
            Assert.Equal(map.buildings[b].rooms.Count, buildings[b].rooms.Count);
            for (var r = 0; r < buildings[b].rooms.Count; r++)
            {
                var record = map.buildings[b].rooms[r];
                Assert.Equal(record.id, (int)buildings[b].rooms[r].id);
                // Compares item ids as sequences, so order and repeated items count as well.
                Assert.Equal(record.items.ConvertAll(i => i.id), buildings[b].rooms[r].items.ConvertAll(i => (int)i.id));
            }
        }

        // No item of the campus stands in as a construction crate.
        foreach (var placed in plan.Buildings)
        {
            foreach (var room in BuildingKinds.Layout(placed.Id).Rooms)
            {
                foreach (var slot in room.Layout.Slots)
                {
                    // Asked afresh: a layout cached before the shapes were registered would still hold its crates.
                    Assert.False(ItemCrates.ShapeOrCrate(slot.Id).IsCrate, $"{slot.Id} in {room.Layout.Id} has no model");
                }
            }
        }

        Node.DestroyImmediate(environment);
    }

    [Theory]
    [InlineData(MapID.QingBei, 50)]
    [InlineData(MapID.ChuShi, 40)]
    [InlineData(MapID.JiXie, 40)]
    public void Every_door_and_use_point_can_be_reached_and_doors_lie_within_an_hours_walk(MapID campus, int leastDoors)
    {
        var (plan, environment) = Build(campus);
        var (faults, doors, farthest) = CampusReach.Measure(plan, environment);
        Assert.True(faults.Count == 0, string.Join("\n", faults.ConvertAll(f => $"{f.What} at {f.At}")));
        // A measurement that met few doors could report no faults, so a least number of doors is
        // required for each campus.
        Assert.True(doors >= leastDoors, $"{doors} doors");
        // The lower bound of 1 rejects a measurement that never got away from its start.
        Assert.InRange(farthest, 1f, CampusReach.MaxDoorDistance);
        Node.DestroyImmediate(environment);
    }

    [Theory]
    [MemberData(nameof(Campuses))]
    public void Buildings_keep_apart_inside_the_campus_off_the_road_and_the_advert_props_start_on_the_road_and_a_lawn(MapID campus)
    {
        var plan = Plan(campus);
        // Holds the plots already passed. Each building is compared with those before it, so every
        // pair is tested once.
        var plots = new List<(Vector2 Min, Vector2 Max, BuildingID Id)>();
        foreach (var placed in plan.Buildings)
        {
            // Plots are flat: the world's Z becomes the Y of these vectors, here and in the checks
            // below.
            var min = new Vector2(placed.Corner.X, placed.Corner.Z);
            var max = min + BuildingKinds.Layout(placed.Id).Size;
            Assert.True(min.X >= plan.Min.X && min.Y >= plan.Min.Y && max.X <= plan.Max.X && max.Y <= plan.Max.Y, $"{placed.Id} reaches off the campus");
            Assert.True(max.X < plan.RoadX - 6f, $"{placed.Id} stands on the road");
            foreach (var other in plots)
            {
                // Two rectangles are apart when a gap separates them on at least one axis, and
                // touching edges are allowed. X spans 0–10 and 10–20 are apart; 0–10 and 9–20
                // overlap unless their Z spans are apart.
                var apart = max.X <= other.Min.X || other.Max.X <= min.X || max.Y <= other.Min.Y || other.Max.Y <= min.Y;
                Assert.True(apart, $"{placed.Id} overlaps {other.Id}");
            }

            plots.Add((min, max, placed.Id));
        }

        Assert.True(MathF.Abs(plan.AdvertCar.X - plan.RoadX) < 6f, "the advert car starts off the road");
        var master = new Vector2(plan.AdvertSchoolMaster.X, plan.AdvertSchoolMaster.Z);
        // A lawn is given by centre and full size, so half the size is the reach to each side: a
        // lawn 10 wide centred on X 50 takes X between 45 and 55, edges excluded.
        Assert.Contains(plan.Lawns, l => MathF.Abs(master.X - l.Center.X) < l.Size.X / 2f && MathF.Abs(master.Y - l.Center.Y) < l.Size.Y / 2f);
        // Standing on a lawn does not rule out standing inside a building's plot, so that is
        // checked separately.
        Assert.DoesNotContain(plots, p => master.X > p.Min.X && master.X < p.Max.X && master.Y > p.Min.Y && master.Y < p.Max.Y);
    }

    [Theory]
    [MemberData(nameof(Campuses))]
    public void Every_intruder_waits_on_the_campus_where_the_camera_can_bring_it_into_view(MapID campus)
    {
        var (plan, environment) = Build(campus);
        // Attach has to come before the search below, which collects the event points of the
        // scene.
        Assert.NotNull(CampusSecurity.Attach(environment, plan));
        var spots = new List<AnBaoEventPoint>();
        environment.GetComponentsInChildren(spots, includeInactive: true);
        Assert.NotEmpty(spots);
        foreach (var spot in spots)
        {
            // The view stops at the campus's edge, so a spot on the edge would only ever show under the bars.
            var at = spot.badRolePos!.Position;
            // The clearance is taken off all four sides. On a campus reaching from X 0 to 200, a
            // spot must lie between 12 and 188.
            var inside = at.X > plan.Min.X + EdgeClearance && at.X < plan.Max.X - EdgeClearance
                && at.Z > plan.Min.Y + EdgeClearance && at.Z < plan.Max.Y - EdgeClearance;
            Assert.True(inside, $"{spot.Node.Name} waits at {at}, at the campus's edge");
        }

        Node.DestroyImmediate(environment);
    }

    [Theory]
    [InlineData(MapID.QingBei, MapID.ChuShi)]
    [InlineData(MapID.ChuShi, MapID.JiXie)]
    [InlineData(MapID.JiXie, null)]
    public void Sixty_tasks_and_more_aim_at_what_stands_on_the_campus_have_their_texts_and_open_the_next_campus(MapID campus, MapID? next)
    {
        var tables = GameConfigManager.instance;
        var buildings = new HashSet<int>();
        // Maps each room id that the campus's buildings can hold to the item ids in that room's
        // table row, so tasks are judged by the tables and not by a built scene.
        var items = new Dictionary<int, HashSet<int>>();
        foreach (var placed in Plan(campus).Buildings)
        {
            buildings.Add((int)placed.Id);
            foreach (var room in tables.BuildingConfig[placed.Id].roomIds ?? [])
            {
                items[room] = [.. tables.RoomConfig[room].itemIDs ?? []];
            }
        }

        var tasks = new List<TaskConfig>(tables.MapTaskConfig[campus].Values);
        Assert.True(tasks.Count >= 60, $"{tasks.Count} tasks");
        foreach (var task in tasks)
        {
            // Commas part the fields of a target, and a bar parts alternatives within a field. For
            // an item upgrade, "12,3001" means item 3001 in room 12.
            var target = task.targetData!.Split(',');
            var what = $"task {task.id} ({task.targetData})";
            // Only these four kinds have their target looked up on the campus; other tasks are
            // still checked for their texts.
            switch ((TaskType)task.taskType)
            {
                case TaskType.BuildBuilding:
                    Assert.True(buildings.Contains(Number(target[0])), what);
                    break;
                case TaskType.BuildRoom:
                    Assert.True(items.ContainsKey(Number(target[0])), what);
                    break;
                case TaskType.LvUpItem:
                    // The item must belong to the very room the task names; finding it elsewhere
                    // on the campus is not enough.
                    Assert.True(items.TryGetValue(Number(target[0]), out var inRoom) && inRoom.Contains(Number(target[1])), what);
                    break;
                case TaskType.CompleteEvent:
                    // Each alternative has to exist in some room, not just the first, so Number is
                    // given one piece at a time.
                    foreach (var item in target[0].Split('|'))
                    {
                        Assert.True(items.Values.Any(inRoom => inRoom.Contains(Number(item))), what);
                    }

                    break;
            }

            // The table is read in the player's language: a key left as it stands has no text.
            foreach (var text in (string?[])[task.des, task.minDes])
            {
                Assert.False(string.IsNullOrWhiteSpace(text) || text.StartsWith("text_", StringComparison.Ordinal), $"{what}: no text");
            }
        }

        // The last campus passes null and has no unlocking task to check. For the others it must
        // be the last task in the table's order.
        if (next is { } following)
        {
            Assert.Equal(TaskType.UnLockMap, (TaskType)tasks[^1].taskType);
            Assert.Equal(((int)following).ToString(CultureInfo.InvariantCulture), tasks[^1].targetData);
        }
    }

    /// <summary>Each campus's building records in the order that saves made before its third dormitory hold them.</summary>
    public static TheoryData<MapID, int[]> EarlierLayouts => new()
    {
        { MapID.QingBei, [1, 2, 2, 2, 3, 4, 5, 6, 7, 8, 10, 11, 16, 19] },
        { MapID.ChuShi, [1, 2, 2, 3, 9, 5, 6, 7, 10, 11, 12, 17, 19] },
        { MapID.JiXie, [1, 2, 2, 3, 5, 6, 7, 13, 14, 15, 18, 19] },
    };

    [Theory]
    [MemberData(nameof(EarlierLayouts))]
    public void An_earlier_save_keeps_its_buildings_in_place_and_gains_the_new_ones_unbuilt_and_every_campus_beds_120(MapID campus, int[] earlier)
    {
        var text = File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "initSaveConfig.json"));
        var template = SaveDocument.Read(text);
        // The same text is read twice to get two separate documents, as one is cut down below
        // while the other stays whole as the template.
        var old = SaveDocument.Read(text);
        var oldMap = old.maps.Find(m => m.id == (int)campus)!;
        // Cuts the list to the length an earlier save had: 14 buildings remain for QingBei. A map
        // with fewer records than that would give a negative count and throw.
        oldMap.buildings.RemoveRange(earlier.Length, oldMap.buildings.Count - earlier.Length);
        foreach (var record in oldMap.buildings)
        {
            // Marks the old records, so that after completion a kept record (1) can be told from
            // an added one (0).
            record.isBuilt = 1;
        }

        // The save is completed record by record in list order, so a building added anywhere but at the end would
        // hand an earlier save's records to the wrong buildings.
        old.CheckProperty(template);
        var map = template.maps.Find(m => m.id == (int)campus)!;
        Assert.Equal(map.buildings.Count, oldMap.buildings.Count);
        for (var b = 0; b < oldMap.buildings.Count; b++)
        {
            Assert.Equal(map.buildings[b].id, oldMap.buildings[b].id);
            // Within the earlier length the ids must match the written list, which guards against
            // an insertion that shifts both documents alike. Beyond it the template decides.
            Assert.Equal(b < earlier.Length ? earlier[b] : map.buildings[b].id, oldMap.buildings[b].id);
            Assert.Equal(b < earlier.Length ? 1 : 0, oldMap.buildings[b].isBuilt);
        }

        var beds = 0;
        var items = GameConfigManager.instance.ItemConfig;
        foreach (var record in map.buildings)
        {
            foreach (var room in record.id == (int)BuildingID.Dormitory ? record.rooms : [])
            {
                foreach (var item in room.items)
                {
                    // A bed sleeps as many as its table row has points, so the save's item ids
                    // have to be looked up in the item table.
                    beds += item.id == (int)ItemID.Chuang ? items[item.id].points!.Length : 0;
                }
            }
        }

        Assert.Equal(120, beds);
    }

    /// <summary>
    /// Takes the first of any alternatives: "12|13" gives 12. Text that is not a number throws and
    /// so fails the test.
    /// </summary>
    private static int Number(string text) => int.Parse(text.Split('|')[0], CultureInfo.InvariantCulture);

    /// <summary>
    /// Runs the plan factories in turn and stops at the first plan with the wanted id; a campus
    /// without one throws instead of returning null.
    /// </summary>
    private static CampusPlan Plan(MapID campus)
    {
        foreach (var create in CampusScenes.Plans)
        {
            var plan = create();
            if (plan.Id == campus)
            {
                return plan;
            }
        }

        throw new ArgumentException($"no plan for {campus}", nameof(campus));
    }

    /// <summary>
    /// Registers the items before building, so slots get their real models. The scene stays
    /// inactive, so callers search it with includeInactive.
    /// </summary>
    private static (CampusPlan Plan, Node Environment) Build(MapID campus)
    {
        var plan = Plan(campus);
        CampusScenes.RegisterItems(plan);
        return (plan, CampusBuilder.Build(plan, activate: false));
    }
}
