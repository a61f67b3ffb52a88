using Quadrangle.Content.Items;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Tests.Campuses;

/// <summary>
/// The cookery campus: its kitchen items match their table rows, grow richer level by level and differ between
/// kitchens, and their tools work only while a cook uses them.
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
