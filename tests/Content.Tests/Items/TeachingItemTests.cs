/*
 * Builds the teaching-side item models and checks them against the item table and against each
 * other. The constructor gives every test a fresh runtime with the items registered, and Dispose
 * fails a test that logged any error. Two tests run the whole id list through the shared checks in
 * ItemModelChecks; the others build single models and look at their parts, stepping frames where a
 * clip has to move something.
 */
using Quadrangle.Content.Items;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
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

    /// <summary>
    /// The error counter is zeroed before the items register, so an error logged during
    /// registration also fails the test in Dispose.
    /// </summary>
    public TeachingItemTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        TeachingItems.Register();
    }

    public void Dispose()
    {
        // The count is read before the reset and asserted after it, so the runtime is cleaned up
        // even when the assertion throws.
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Each_item_has_a_shape_whose_points_levels_and_queue_match_its_table_row()
    {
        // A set drops repeats, so an id entered twice makes its count smaller than the list's.
        Assert.Equal(Ids.Length, new HashSet<ItemID>(Ids).Count);
        foreach (var id in Ids)
        {
            ItemModelChecks.AssertMatchesTableRow(id);
        }
    }

    [Fact]
    public void Every_level_builds_with_renderers_and_changes_the_model_with_new_shapes_on_the_way_up()
    {
        // Faults are gathered over the whole list before asserting, so one run reports every bad
        // item; no triangle budget is passed here.
        var faults = Ids.SelectMany(id => ItemModelChecks.LevelFaults(id, minShapes: 3)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_five_classroom_kinds_have_desks_and_lecterns_of_their_own_shape()
    {
        // Items are compared only within their own array, by geometry without colour: a desk that
        // is merely a recoloured copy of another fails.
        ItemModelChecks.AssertKinDiffer(
            [ItemID.KeZhuo_CG, ItemID.KeZhuo_HX, ItemID.KeZhuo_YY, ItemID.KeZhuo_JSJ, ItemID.KeZhuo_MS],
            [ItemID.JiangTai_CG, ItemID.JiangTai_HX, ItemID.JiangTai_YY, ItemID.JiangTai_JSJ, ItemID.JiangTai_MS]);
    }

    [Fact]
    public void A_parking_bay_shows_its_car_only_as_a_working_effect()
    {
        var model = ItemShapes.Get(ItemID.TingCheWei1).BuildModel(1);
        var fx = model.Find("FX")!;
        Assert.NotNull(fx.Find("Car"));
        fx.SetActive(false);
        // Renderers also returns inactive ones, so the hierarchy test is what leaves out
        // everything under the switched-off FX node.
        var solid = ItemModelChecks.Renderers(model).Find(r => r.Material == Materials.Solid && r.Node.ActiveInHierarchy)!;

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
        // Twenty frames are two thirds of a second: with no flag set, the hand must have turned
        // and the belt stayed put.
        ItemModelChecks.Frames(20);
        Assert.NotEqual(handRest, hand.LocalRotation);
        Assert.Equal(beltRest, belt.LocalPosition);

        treadmill.GetComponent<Animator>()!.SetBool("isWorking", true);
        ItemModelChecks.Frames(20);
        Assert.NotEqual(beltRest, belt.LocalPosition);
    }
}
