using System.Numerics;
using Quadrangle.Content.Buildings;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Characters;
using Quadrangle.Content.Items;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Tests.Campuses;

/// <summary>
/// The cookery campus: its kitchen items match their table rows, grow richer level by level and differ between
/// kitchens, and their tools work only while a cook uses them; its scene agrees with the initial save, stands every
/// building of the campus with real models and can be walked everywhere; its tasks lead to the next campus; and
/// its students and teachers wear chefs' hats.
/// </summary>
public sealed class ChuShiCampusTests : IDisposable
{
    private static readonly ItemID[] Benches =
    [
        ItemID.JiangTai_MianDianJiangTai, ItemID.JiangTai_QieCaiJiangTai, ItemID.JiangTai_ChaoCaiJiangTai,
        ItemID.JiangTai_DiaoKeJiangTai, ItemID.JiangTai_ShaoKaoJiangTai, ItemID.JiangTai_TiaoJiuJiangTai,
    ];

    private static readonly ItemID[] Stations =
    [
        ItemID.KeZhuo_MianDianKeZhuo, ItemID.KeZhuo_QieCaiKeZhuo, ItemID.KeZhuo_ChaoCaiKeZhuo,
        ItemID.KeZhuo_DiaoKeKeZhuo, ItemID.KeZhuo_ShaoKaoKeZhuo, ItemID.KeZhuo_TiaoJiuKeZhuo,
    ];

    private static readonly ItemID[] Displays =
    [
        ItemID.ZhuangShi_MianDian, ItemID.ZhuangShi_QieCai, ItemID.ZhuangShi_ChaoCai,
        ItemID.ZhuangShi_DiaoKe, ItemID.ZhuangShi_ShaoKao, ItemID.ZhuangShi_TiaoJiu,
    ];

    public ChuShiCampusTests()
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
    public void Every_cookery_item_matches_its_table_row_and_each_level_is_richer_than_the_last()
    {
        var config = GameConfigManager.instance.ItemConfig;
        foreach (var id in (ItemID[])[.. Benches, .. Stations, .. Displays, ItemID.TV_S2])
        {
            var shape = ItemShapes.Get(id);
            var row = config[(int)id];
            Assert.True(shape.Points.Count == (row.points?.Length ?? 0), $"{id}: {shape.Points.Count} points, the table has {row.points?.Length ?? 0}");
            Assert.True(shape.Levels == row.datachangearray!.Length, $"{id}: {shape.Levels} models for {row.datachangearray.Length} level rows");
            foreach (var point in shape.Points)
            {
                var inside = MathF.Abs(point.Act.X) <= (shape.Footprint.X / 2f) + 0.5f && MathF.Abs(point.Act.Z) <= (shape.Footprint.Y / 2f) + 0.5f;
                Assert.True(inside, $"{id}: act point {point.Act} lies off its footprint {shape.Footprint}");
            }

            var previous = 0L;
            var geometries = new HashSet<long>();
            for (var level = 1; level <= shape.Levels; level++)
            {
                var model = shape.BuildModel(level);
                Assert.NotNull(model.Find("FX3"));
                AssertMovingPartsExist(id, level, model);
                var (look, geometry) = Fingerprint(model);
                Assert.True(level == 1 || look != previous, $"{id}: level {level} looks the same as level {level - 1}");
                previous = look;
                geometries.Add(geometry);
                Node.DestroyImmediate(model);
            }

            Assert.True(geometries.Count >= 3, $"{id}: only {geometries.Count} distinct shapes over {shape.Levels} levels");
        }
    }

    [Fact]
    public void The_six_kitchens_have_benches_stations_and_displays_of_their_own_shape()
    {
        foreach (var group in (ItemID[][])[Benches, Stations, Displays])
        {
            for (var level = 1; level <= 5; level += 2)
            {
                var shapes = new HashSet<long>();
                foreach (var id in group)
                {
                    var model = ItemShapes.Get(id).BuildModel(level);
                    shapes.Add(Fingerprint(model).Geometry);
                    Node.DestroyImmediate(model);
                }

                Assert.True(shapes.Count == group.Length, $"{group[0]} and its kin share a shape at level {level}");
            }
        }
    }

    [Fact]
    public void A_stations_tools_work_only_while_a_cook_uses_it()
    {
        (ItemID Id, string Part)[] tools = [(ItemID.KeZhuo_ChaoCaiKeZhuo, "Wok0"), (ItemID.KeZhuo_QieCaiKeZhuo, "Knife2"), (ItemID.KeZhuo_TiaoJiuKeZhuo, "Shaker3")];
        foreach (var (id, part) in tools)
        {
            var model = ItemShapes.Get(id).BuildModel(1);
            var tool = model.Find(part)!;
            var rest = (tool.LocalPosition, tool.LocalRotation);
            Frames(20);
            Assert.Equal(rest, (tool.LocalPosition, tool.LocalRotation));
            model.GetComponent<Animator>()!.SetBool("isWorking", true);
            Frames(20);
            Assert.NotEqual(rest, (tool.LocalPosition, tool.LocalRotation));
            Node.DestroyImmediate(model);
        }
    }

    [Fact]
    public void The_campus_scene_agrees_with_the_initial_save_and_every_door_and_use_point_can_be_reached()
    {
        var plan = ChuShiPlan.Create();
        CampusScenes.RegisterItems(plan);
        var environment = CampusBuilder.Build(plan, activate: false);
        var buildings = new List<Building>();
        environment.GetComponentsInChildren(buildings, includeInactive: true);
        var save = SaveDocument.Read(File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "initSaveConfig.json")));
        var map = save.maps.Find(m => m.id == (int)MapID.ChuShi)!;
        Assert.Equal(map.buildings.Count, buildings.Count);
        for (var b = 0; b < buildings.Count; b++)
        {
            Assert.Equal(map.buildings[b].id, (int)buildings[b].id);
            for (var r = 0; r < buildings[b].rooms.Count; r++)
            {
                Assert.Equal(map.buildings[b].rooms[r].items.ConvertAll(i => i.id), buildings[b].rooms[r].items.ConvertAll(i => (int)i.id));
            }
        }

        // No item of the campus stands in as a construction crate.
        foreach (var placed in plan.Buildings)
        {
            foreach (var room in BuildingKinds.Layout(placed.Id).Rooms)
            {
                foreach (var slot in room.Layout.Slots)
                {
                    Assert.False(slot.IsCrate, $"{slot.Id} in {room.Layout.Id} has no model");
                }
            }
        }

        var (faults, doors, farthest) = CampusReach.Measure(plan, environment);
        Assert.True(faults.Count == 0, string.Join("\n", faults.ConvertAll(f => $"{f.What} at {f.At}")));
        Assert.True(doors >= 40, $"{doors} doors");
        Assert.InRange(farthest, 1f, CampusReach.MaxDoorDistance);
        Node.DestroyImmediate(environment);
    }

    [Fact]
    public void Buildings_keep_apart_inside_the_campus_and_the_advert_props_start_on_the_road_and_a_lawn()
    {
        var plan = ChuShiPlan.Create();
        var plots = new List<(Vector2 Min, Vector2 Max, BuildingID Id)>();
        foreach (var placed in plan.Buildings)
        {
            var min = new Vector2(placed.Corner.X, placed.Corner.Z);
            var max = min + BuildingKinds.Layout(placed.Id).Size;
            Assert.True(min.X >= plan.Min.X && min.Y >= plan.Min.Y && max.X <= plan.Max.X && max.Y <= plan.Max.Y, $"{placed.Id} reaches off the campus");
            Assert.True(max.X < plan.RoadX - 6f, $"{placed.Id} stands on the road");
            foreach (var other in plots)
            {
                var apart = max.X <= other.Min.X || other.Max.X <= min.X || max.Y <= other.Min.Y || other.Max.Y <= min.Y;
                Assert.True(apart, $"{placed.Id} overlaps {other.Id}");
            }

            plots.Add((min, max, placed.Id));
        }

        Assert.True(MathF.Abs(plan.AdvertCar.X - plan.RoadX) < 6f, "the advert car starts off the road");
        var master = new Vector2(plan.AdvertSchoolMaster.X, plan.AdvertSchoolMaster.Z);
        Assert.Contains(plan.Lawns, l => MathF.Abs(master.X - l.Center.X) < l.Size.X / 2f && MathF.Abs(master.Y - l.Center.Y) < l.Size.Y / 2f);
        Assert.DoesNotContain(plots, p => master.X > p.Min.X && master.X < p.Max.X && master.Y > p.Min.Y && master.Y < p.Max.Y);
    }

    [Fact]
    public void The_tasks_use_campus_kinds_and_their_own_texts_and_end_by_unlocking_the_next_campus()
    {
        var tables = GameConfigManager.instance;
        var tasks = new List<TaskConfig>(tables.MapTaskConfig[MapID.ChuShi].Values);
        Assert.True(tasks.Count >= 60, $"{tasks.Count} tasks");
        var texts = new Dictionary<int, TextConfig>();
        foreach (var row in tables.TextConfigs)
        {
            texts[row.id] = row;
        }

        var campus = new HashSet<int>();
        var rooms = new HashSet<int>();
        foreach (var placed in ChuShiPlan.Create().Buildings)
        {
            campus.Add((int)placed.Id);
            foreach (var room in tables.BuildingConfig[placed.Id].roomIds ?? [])
            {
                rooms.Add(room);
            }
        }

        foreach (var task in tasks)
        {
            // The loaded table holds the texts themselves, in the player's language, from the campus's own keys.
            foreach (var (shown, id) in new[] { (task.des, 7500 + task.id), (task.minDes, 7600 + task.id) })
            {
                Assert.True(texts.TryGetValue(id, out var text) && !string.IsNullOrWhiteSpace(text.cn) && !string.IsNullOrWhiteSpace(text.en), $"task {task.id}: text {id} missing");
                Assert.True(shown == text.en || shown == text.cn, $"task {task.id} shows \"{shown}\", not text {id}");
            }

            var target = task.targetData!.Split(',');
            var first = int.Parse(target[0].Split('|')[0], System.Globalization.CultureInfo.InvariantCulture);
            switch ((TaskType)task.taskType)
            {
                case TaskType.BuildBuilding:
                    Assert.True(campus.Contains(first), $"task {task.id}: building {first} is not on the campus");
                    break;
                case TaskType.BuildRoom:
                case TaskType.LvUpItem:
                    Assert.True(rooms.Contains(first), $"task {task.id}: room {first} is not on the campus");
                    break;
            }
        }

        var last = tasks[^1];
        Assert.Equal(TaskType.UnLockMap, (TaskType)last.taskType);
        Assert.Equal(((int)MapID.JiXie).ToString(System.Globalization.CultureInfo.InvariantCulture), last.targetData);
    }

    [Fact]
    public void Students_and_teachers_wear_chefs_hats_on_the_cookery_campus_only()
    {
        var student = Looks.Student(3, 1);
        var teacher = Looks.Staff(RoleID.LaoShi, 0);
        var doctor = Looks.Staff(RoleID.YiSheng, 0);
        Global.curMapID = MapID.QingBei;
        Assert.Equal(student.Headwear, ChefHats.Dress(student, RoleID.XueSheng).Headwear);
        Global.curMapID = MapID.ChuShi;
        Assert.Equal(Headwear.Toque, ChefHats.Dress(student, RoleID.XueSheng).Headwear);
        Assert.Equal(Headwear.Toque, ChefHats.Dress(teacher, RoleID.LaoShi).Headwear);
        Assert.Equal(doctor, ChefHats.Dress(doctor, RoleID.YiSheng));
    }

    private static void AssertMovingPartsExist(ItemID id, int level, Node model)
    {
        if (model.GetComponent<Animator>() is not { } animator)
        {
            return;
        }

        foreach (var state in animator.Controller!.States.Values)
        {
            foreach (var track in state.Clip.Tracks)
            {
                Assert.True(model.Find(track.Path) != null, $"{id} level {level}: state {state.Name} moves a missing part {track.Path}");
            }
        }
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step(1f / 30f);
        }
    }

    /// <summary>A hash of everything drawn (positions and colours) and one of the geometry alone.</summary>
    private static (long Look, long Geometry) Fingerprint(Node model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.NotEmpty(renderers);
        var look = new HashCode();
        var geometry = new HashCode();
        foreach (var r in renderers)
        {
            geometry.Add(r.Node.Name);
            geometry.Add(r.Mesh!.Positions.Length);
            foreach (var p in r.Mesh.Positions)
            {
                geometry.Add(MathF.Round(p.X * 100f));
                geometry.Add(MathF.Round(p.Y * 100f));
                geometry.Add(MathF.Round(p.Z * 100f));
            }

            foreach (var c in r.Mesh.Colors)
            {
                look.Add(c);
            }
        }

        var g = geometry.ToHashCode();
        look.Add(g);
        return (look.ToHashCode(), g);
    }
}
