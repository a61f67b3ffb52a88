/*
 * Checks the cookery campus through its item models and character looks, without building a scene.
 * The constructor clears the engine's statics and registers the item catalogue, from which the
 * tests then fetch shapes by id. Comparison with the table rows, level checks and the stepping of
 * frames are left to ItemModelChecks. The hat test instead depends on the static current map,
 * which it sets itself, and the reset in Dispose follows each test.
 */
using Quadrangle.Content.Characters;
using Quadrangle.Content.Items;
using Quadrangle.Content.Tests.Items;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Content.Tests.Campuses;

/// <summary>
/// The cookery campus: its kitchen items match their table rows, grow richer level by level and differ between
/// kitchens, and their tools work only while a cook uses them; and its students and teachers wear chefs' hats.
/// </summary>
public sealed class ChuShiCampusTests : IDisposable
{
    /// <summary>
    /// The three arrays list the six kitchens in the same order, so one index means the same
    /// kitchen in each: index 2 is ChaoCai throughout.
    /// </summary>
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
        ItemID[] items = [.. Benches, .. Stations, .. Displays, ItemID.TV_S2];
        foreach (var id in items)
        {
            ItemModelChecks.AssertMatchesTableRow(id);
        }

        // Level faults of all the items are gathered before asserting, so one failing run lists
        // every one of them.
        var faults = items.SelectMany(id => ItemModelChecks.LevelFaults(id, minShapes: 3)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_six_kitchens_have_benches_stations_and_displays_of_their_own_shape()
    {
        ItemModelChecks.AssertKinDiffer(Benches, Stations, Displays);
    }

    [Fact]
    public void A_stations_tools_work_only_while_a_cook_uses_it()
    {
        (ItemID Id, string Part)[] tools = [(ItemID.KeZhuo_ChaoCaiKeZhuo, "Wok0"), (ItemID.KeZhuo_QieCaiKeZhuo, "Knife2"), (ItemID.KeZhuo_TiaoJiuKeZhuo, "Shaker3")];
        foreach (var (id, part) in tools)
        {
            var model = ItemShapes.Get(id).BuildModel(1);
            var tool = model.Find(part)!;
            // Position and rotation are kept together, so a tool that only turns or only shifts is
            // still seen to move.
            var rest = (tool.LocalPosition, tool.LocalRotation);
            // The first 20 frames run before the flag is set and must leave the pose exactly
            // equal; the next 20 run with it set and must change it. Without the first half, a
            // tool that moved all the time would pass.
            ItemModelChecks.Frames(20);
            Assert.Equal(rest, (tool.LocalPosition, tool.LocalRotation));
            model.GetComponent<Animator>()!.SetBool("isWorking", true);
            ItemModelChecks.Frames(20);
            Assert.NotEqual(rest, (tool.LocalPosition, tool.LocalRotation));
            // Removes the model before the next tool's frames are stepped.
            Node.DestroyImmediate(model);
        }
    }

    [Fact]
    public void Students_and_teachers_wear_chefs_hats_on_the_cookery_campus_only()
    {
        var student = Looks.Student(3, 1);
        var teacher = Looks.Staff(RoleID.LaoShi, 0);
        var doctor = Looks.Staff(RoleID.YiSheng, 0);
        // Dress takes no campus argument; its result follows this static, so the map has to be set
        // before each group of calls.
        Global.curMapID = MapID.QingBei;
        Assert.Equal(student.Headwear, ChefHats.Dress(student, RoleID.XueSheng).Headwear);
        Global.curMapID = MapID.ChuShi;
        Assert.Equal(Headwear.Toque, ChefHats.Dress(student, RoleID.XueSheng).Headwear);
        Assert.Equal(Headwear.Toque, ChefHats.Dress(teacher, RoleID.LaoShi).Headwear);
        // The whole look is compared, not just the headwear: on this same campus a doctor must
        // come through Dress unchanged.
        Assert.Equal(doctor, ChefHats.Dress(doctor, RoleID.YiSheng));
    }
}
