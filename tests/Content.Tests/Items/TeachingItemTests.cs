using System.Numerics;
using Quadrangle.Content.Items;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Tests.Items;

/// <summary>
/// The teaching building, office, sports hall, library, car park and guard house items: each matches its table
/// row, every level builds and differs from the last, and the five classroom kinds are told apart.
/// </summary>
public sealed class TeachingItemTests : IDisposable
{
    private static readonly ItemID[] Ids =
    [
        ItemID.JiangTai_CG, ItemID.KeZhuo_CG, ItemID.HeiBan, ItemID.KongTiao_JS, ItemID.JiangTai_HX, ItemID.KeZhuo_HX, ItemID.TV,
        ItemID.JiangTai_YY, ItemID.KeZhuo_YY, ItemID.JiangTai_JSJ, ItemID.KeZhuo_JSJ, ItemID.JiangTai_MS, ItemID.KeZhuo_MS,
        ItemID.XiaoBianChi, ItemID.MaTong_Nan, ItemID.MaTong_Nv, ItemID.XiShouChi_JXL, ItemID.GongWei, ItemID.DianNao, ItemID.DiaoDeng,
        ItemID.GuangBo, ItemID.ShiZhong, ItemID.ChuangLian2, ItemID.WIFI, ItemID.LanQiuChang, ItemID.PaoBu, ItemID.JuZhong,
        ItemID.LiLiangXunLian, ItemID.ChuangLian_Duan, ItemID.QianTai, ItemID.DianNaoZhuo, ItemID.ShuGui, ItemID.ShuJia, ItemID.ShuZhuo,
        ItemID.ChuangLian_Chang, ItemID.DiaoDeng_S2, ItemID.BiDeng, ItemID.TingCheWei1, ItemID.TingCheWei2, ItemID.TingCheWei3,
        ItemID.ChongDianZhuang, ItemID.JianKong, ItemID.DuiJiangJi, ItemID.BaoAnYiGui,
    ];

    public TeachingItemTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        TeachingItems.Register();
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Each_item_has_a_shape_whose_points_levels_and_queue_match_its_table_row()
    {
        var config = GameConfigManager.instance.ItemConfig;
        Assert.Equal(Ids.Length, new HashSet<ItemID>(Ids).Count);
        foreach (var id in Ids)
        {
            var shape = ItemShapes.Get(id);
            var row = config[(int)id];
            Assert.True(shape.Points.Count == (row.points?.Length ?? 0), $"{id}: {shape.Points.Count} points, the table has {row.points?.Length ?? 0}");
            Assert.True(shape.Levels == row.datachangearray!.Length, $"{id}: {shape.Levels} models for {row.datachangearray.Length} level rows");
            Assert.True(shape.QueuePath.Count is 0 or >= 2, $"{id}: a queue of one point");
            foreach (var point in shape.Points)
            {
                Assert.True(Inside(shape.Footprint, point.Act, 0.5f), $"{id}: act point {point.Act} lies off its footprint {shape.Footprint}");
            }
        }
    }

    [Fact]
    public void Every_level_builds_with_renderers_and_changes_the_model_with_new_shapes_on_the_way_up()
    {
        foreach (var id in Ids)
        {
            var shape = ItemShapes.Get(id);
            var previous = 0L;
            var geometries = new HashSet<long>();
            for (var level = 1; level <= shape.Levels; level++)
            {
                var model = shape.BuildModel(level);
                var renderers = Renderers(model);
                Assert.True(renderers.Count > 0, $"{id} level {level} has no renderer");
                Assert.Null(model.Parent);
                Assert.NotNull(model.Find("FX3"));
                AssertMovingPartsExist(id, level, model);
                var (look, geometry) = Fingerprint(renderers);
                Assert.True(level == 1 || look != previous, $"{id}: level {level} looks the same as level {level - 1}");
                previous = look;
                geometries.Add(geometry);
                Node.DestroyImmediate(model);
            }

            Assert.True(geometries.Count >= 3, $"{id}: only {geometries.Count} distinct shapes over {shape.Levels} levels");
        }
    }

    [Fact]
    public void The_five_classroom_kinds_have_desks_and_lecterns_of_their_own_shape()
    {
        ItemID[][] kinds =
        [
            [ItemID.KeZhuo_CG, ItemID.KeZhuo_HX, ItemID.KeZhuo_YY, ItemID.KeZhuo_JSJ, ItemID.KeZhuo_MS],
            [ItemID.JiangTai_CG, ItemID.JiangTai_HX, ItemID.JiangTai_YY, ItemID.JiangTai_JSJ, ItemID.JiangTai_MS],
        ];
        foreach (var group in kinds)
        {
            for (var level = 1; level <= 5; level += 2)
            {
                var shapes = new HashSet<long>();
                foreach (var id in group)
                {
                    var model = ItemShapes.Get(id).BuildModel(level);
                    shapes.Add(Fingerprint(Renderers(model)).Geometry);
                    Node.DestroyImmediate(model);
                }

                Assert.True(shapes.Count == group.Length, $"{group[0]} and its kin share a shape at level {level}");
            }
        }
    }

    [Fact]
    public void A_parking_bay_shows_its_car_only_as_a_working_effect()
    {
        var model = ItemShapes.Get(ItemID.TingCheWei1).BuildModel(1);
        var fx = model.Find("FX")!;
        Assert.NotNull(fx.Find("Car"));
        fx.SetActive(false);
        var solid = Renderers(model).Find(r => r.Material == Materials.Solid && r.Node.ActiveInHierarchy)!;

        // The bay left behind is flat paint and a wheel stop, not a car.
        Assert.True(solid.WorldBounds.Size.Y < 1f, $"the empty bay is {solid.WorldBounds.Size.Y} tall");
        Node.DestroyImmediate(model);
    }

    [Fact]
    public void The_clock_runs_while_nobody_uses_it_and_a_treadmill_belt_only_while_in_use()
    {
        var clock = ItemShapes.Get(ItemID.ShiZhong).BuildModel(1);
        var treadmill = ItemShapes.Get(ItemID.PaoBu).BuildModel(1);
        var hand = clock.Find("MinuteHand")!;
        var belt = treadmill.Find("Belt0")!;
        var handRest = hand.LocalRotation;
        var beltRest = belt.LocalPosition;
        Frames(20);
        Assert.NotEqual(handRest, hand.LocalRotation);
        Assert.Equal(beltRest, belt.LocalPosition);

        treadmill.GetComponent<Animator>()!.SetBool("isWorking", true);
        Frames(20);
        Assert.NotEqual(beltRest, belt.LocalPosition);
    }

    /// <summary>Every part a clip moves is found under the animator, so nothing it plays goes nowhere.</summary>
    private static void AssertMovingPartsExist(ItemID id, int level, Node model)
    {
        var animator = model.GetComponent<Animator>();
        if (animator == null)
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

    private static List<MeshRenderer> Renderers(Node model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step(1f / 30f);
        }
    }

    private static bool Inside(Vector2 footprint, Vector3 p, float margin) =>
        MathF.Abs(p.X) <= (footprint.X / 2f) + margin && MathF.Abs(p.Z) <= (footprint.Y / 2f) + margin;

    /// <summary>A hash of everything drawn (positions and colours) and one of the geometry alone.</summary>
    private static (long Look, long Geometry) Fingerprint(List<MeshRenderer> renderers)
    {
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
