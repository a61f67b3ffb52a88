/*
 * Opens the campus map through the heads-up display and compares the visible nodes of its rows
 * with the save data behind them. The inherited fixture launches the game, raises stars, opens the
 * map and taps nodes. The tests set stars and money before the map opens, because that is when a
 * row takes its state. Shows and Text then look up the row's nodes by the path constants of the
 * pop-up.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Travel;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Progression.Tasks;
using Quadrangle.Game.Ui.Map;
using MapPopup = Quadrangle.Game.Ui.Map.Map;

namespace Quadrangle.Content.Tests.Travel;

/// <summary>The campus map's rows: each campus's state from the stars of the lower campuses and the money, and what its row shows.</summary>
public sealed class MapRowsTests : TravelFixture
{
    /// <summary>
    /// The exact sum at which campus three can be unlocked: the cases below use it and one less, so
    /// the comparison must accept equality.
    /// </summary>
    private const float CampusThreeCost = 50000f;

    /// <summary>
    /// The second case meets the need of 8 exactly, as 4.6 counts as 4 and 4 + 4 = 8. In the first
    /// case the raw sum is about 8.5, so adding before dropping the fractions would wrongly unlock
    /// the campus.
    /// </summary>
    [Theory]
    [InlineData(4.6f, 3.9f, 0f, CampusThreeCost, MapRowState.Locked)] // 4 + 3 whole stars: short of 8
    [InlineData(4.6f, 4.0f, 0f, CampusThreeCost, MapRowState.Unlockable)]
    [InlineData(4.6f, 4.0f, 0f, CampusThreeCost - 1f, MapRowState.Locked)] // enough stars, not enough money
    [InlineData(0f, 0f, 5f, CampusThreeCost, MapRowState.Locked)] // its own stars never count
    public void Campus_three_opens_with_the_whole_stars_of_the_lower_campuses_and_enough_money(float first, float second, float own, float money, MapRowState expected)
    {
        RaiseStars(MapID.QingBei, first);
        RaiseStars(MapID.ChuShi, second);
        RaiseStars(MapID.JiXie, own);
        Data.GetData().money = money;

        var row = RowOf(OpenMap(), MapID.JiXie);

        // The rule is asked directly as well as through the row, so a failure tells a wrong state
        // from a state that is drawn wrongly.
        Assert.Equal(expected, MapPopup.StateOf(GameConfigManager.instance.MapConfig[MapID.JiXie]));
        var locked = expected == MapRowState.Locked;
        Assert.Equal(locked, Shows(row, MapPopup.UnLockPath));
        Assert.Equal(!locked, Shows(row, MapPopup.TransferPath));
        // Only a locked row restricts this button; for an unlockable one the second half makes the
        // condition false.
        Assert.False(row.Find(MapPopup.UnLockPath)!.GetComponent<Button>()!.IsInteractable && locked);
        Assert.True(Shows(row, MapPopup.LimitPath));
        Assert.False(Shows(row, MapPopup.StarGroupPath));
        Assert.Equal("8", Text(row, MapPopup.NeedStarPath));
    }

    [Fact]
    public void The_current_campus_says_so_an_unlocked_one_offers_travel_and_the_trial_is_greyed()
    {
        RaiseStars(MapID.QingBei, 3.7f);
        Data.UnLockMap((int)MapID.ChuShi);

        var map = OpenMap();
        var here = RowOf(map, MapID.QingBei);
        var other = RowOf(map, MapID.ChuShi);
        var trial = RowOf(map, MapID.TiYan);

        // RowOf finds a row by the position of its config, so the map needs one item per
        // configured campus, in the same order.
        Assert.Equal(GameConfigManager.instance.MapConfig.Count, map.Items.Count);
        Assert.True(Shows(here, MapPopup.LocationPath));
        Assert.False(Shows(here, MapPopup.ButtonsPath));
        Assert.Equal(TextManager.instance.GetString(MapPopup.HereKey), Text(here, MapPopup.LocationTextPath));
        var stars = here.Find(MapPopup.StarGroupPath)!;
        // 3.7 stars light three of the five: the fraction is dropped, not rounded up.
        Assert.Equal([true, true, true, false, false], stars.Children.Select(static c => c.ActiveSelf));

        Assert.True(Shows(other, MapPopup.TransferPath));
        Assert.False(Shows(other, MapPopup.UnLockPath));
        Assert.Equal(TextManager.instance.GetString(MapPopup.TravelKey), other.Find(MapPopup.TransferPath)!.GetComponent<Button>()!.Label!.Text);

        Assert.Equal(MapPopup.GreyBg, trial.Find(MapPopup.BgPath)!.GetComponent<Graphic>()!.Color);
        Assert.False(Shows(trial, MapPopup.LimitPath));
        Assert.False(Shows(trial, MapPopup.ButtonsPath));
    }

    [Fact]
    public void Unlocking_spends_nothing_marks_the_campus_and_starts_the_change_to_it()
    {
        RaiseStars(MapID.QingBei, 4f);
        Data.GetData().money = 60000f;
        var diamonds = Data.GetData().diamond;

        // The same button serves an unlockable campus and an unlocked one, so this single press
        // both unlocks and sets off. Money is a threshold only: 60000 before and after.
        Tap(RowOf(OpenMap(), MapID.ChuShi).Find(MapPopup.TransferPath)!);

        Assert.Equal(60000f, Data.GetMoney());
        Assert.Equal(diamonds, Data.GetData().diamond);
        Assert.Equal(1, Data.GetMapData(MapID.ChuShi).isUnLocked);
        // Tap steps one second after the release, which lets the map close while the curtain still
        // stands and holds the destination.
        Assert.Null(ShownMap);
        Assert.True(Curtain!.IsShown);
        Assert.Equal(MapID.ChuShi, Curtain.Node.GetComponent<ChangeScene>()!.NextId);
    }

    [Fact]
    public void A_row_decides_its_state_afresh_each_time_the_map_opens()
    {
        RaiseStars(MapID.QingBei, 4f);
        Data.GetData().money = 0f;
        var map = OpenMap();
        Assert.True(Shows(RowOf(map, MapID.ChuShi), MapPopup.UnLockPath));
        map.OnCloseBtn();
        Frames(1f);

        Data.GetData().money = 60000f;
        var again = OpenMap();

        // The pop-up object is reused, so a state remembered from the first opening would show up
        // in the checks that follow.
        Assert.Same(map, again);
        Assert.True(Shows(RowOf(again, MapID.ChuShi), MapPopup.TransferPath));
        Assert.False(Shows(RowOf(again, MapID.ChuShi), MapPopup.UnLockPath));
    }

    [Fact]
    public void An_unlock_task_s_go_opens_the_map()
    {
        UnLockMapDomain? unlock = null;
        foreach (var goal in TaskManager.instance.TaskDic.Values)
        {
            // Keeps the first goal of this type; goals of other types cast to null and leave the
            // variable as it is.
            unlock ??= goal as UnLockMapDomain;
        }

        Assert.True(unlock!.GotoTarget());
        Frames(1f);

        Assert.NotNull(ShownMap);
    }

    /// <summary>
    /// A node whose own flag is on still counts as hidden under an inactive parent. A path that
    /// does not exist throws instead of returning false, so a renamed node cannot pass as hidden.
    /// </summary>
    private static bool Shows(Node row, string path) => row.Find(path)!.ActiveInHierarchy;

    private static string Text(Node row, string path) => row.Find(path)!.GetComponent<Label>()!.Text;
}
