/*
 * Plays the game through launches, quits and clock jumps, and checks what the offline profit,
 * login, double income and night skip pop-ups pay and save. Tests drive the real pop-ups: they
 * wait for one to show, press its button or call its video callback, then step frames until the
 * reward lands. Balances are read just before a claim, so each assertion sees that claim alone.
 * After a restart the offline profit is collected first and the login reward is looked for next.
 */
using System.Globalization;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Progression.Income;
using Quadrangle.Game.Progression.Login;
using Quadrangle.Game.Progression.Offline;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Tests.Progression;

/// <summary>Offline profit, the seven-day login and the daily video count, over real restarts on one store while the wall clock moves.</summary>
public sealed class DailyRewardTests : RestartFixture
{
    /// <summary>Seconds a claim needs: the fly-in lands, the login pop-up waits and hides.</summary>
    private const float ClaimSeconds = 3.5f;

    /// <summary>
    /// An upper limit in game seconds, not a fixed delay: WaitFor returns as soon as the pop-up is
    /// shown.
    /// </summary>
    private const float PopupWait = 6f;

    private static List<SevenLoginConfig> Rows => GameConfigManager.instance.SevenDayLoginConfigs;

    [Fact]
    public void Away_ten_minutes_pays_ten_minutes_and_away_a_week_pays_the_capped_hour_and_offers_the_next_login_day()
    {
        Launch();
        TakeLogin(plain: true);
        Assert.Equal("2026-05-06", Save.lastLoginDate);

        Restart(TimeSpan.FromMinutes(10));
        var offline = Offline();
        // Ten minutes are 600 seconds, under the cap, so the text and the income are both worked
        // out from the same 600.
        Assert.Equal(Format(OfflineProfit.AwayKey, OfflineProfit.AwayText(600)), offline.offlineTip!.Text);
        Assert.Equal(GameDataManager.instance.GetOfflineIncome(600), offline.OfflineIncome);
        var money = Save.money;
        Collect(offline);
        Assert.Equal(money + offline.OfflineIncome, Save.money);
        // The clock has moved only ten minutes within the day already claimed, so a second of
        // frames must bring no login pop-up.
        Assert.Null(WaitFor(UIConst.Popup_SevenLogin, 1f));

        Restart(TimeSpan.FromDays(7));
        offline = Offline();
        // A week is 7 * 86400 = 604800 seconds, which is shown as 7 and the day unit.
        Assert.Equal("7" + TextManager.instance.GetString(OfflineProfit.DayUnitKey), OfflineProfit.AwayText(7 * 86400));
        Assert.Equal(Format(OfflineProfit.AwayCappedKey, OfflineProfit.AwayText(7 * 86400)), offline.offlineTip!.Text);
        // The tip names the whole week away, while the income is counted for MAX_OFFLINETIME only.
        Assert.Equal(GameDataManager.instance.GetOfflineIncome(OfflineProfit.MAX_OFFLINETIME), offline.OfflineIncome);
        Collect(offline);
        var login = WaitFor(UIConst.Popup_SevenLogin, PopupWait)?.Node.GetComponent<SevenDayLogin>();
        Assert.NotNull(login);
        // The second row is due although seven days have passed: the row follows the number of
        // logins taken, not the calendar days between them.
        Assert.Same(Rows[1], login.TodayConfig);
        Assert.Equal("2026-05-13", Save.lastLoginDate);
    }

    [Fact]
    public void Seven_days_of_logins_pay_each_row_once_then_the_last_row_repeats_and_a_second_visit_on_one_day_offers_nothing()
    {
        Launch();
        // Eight rounds go one past a seven-row table: on day 7 the index is Math.Min(7, 6) = 6, so
        // the last row is expected again.
        for (var day = 0; day < 8; day++)
        {
            if (day > 0)
            {
                Restart(TimeSpan.FromDays(1));
                Collect(Offline());
            }

            var row = Rows[Math.Min(day, Rows.Count - 1)];
            // Both balances are read after the offline profit has been collected, or that income
            // would be counted as part of the login reward.
            var money = Save.money;
            var diamonds = Save.diamond;
            var login = TakeLogin(plain: true);
            Assert.Same(row, login.TodayConfig);
            Assert.Equal(day + 1, Save.loginDays);
            Assert.Equal(money + (row.rewardType == SevenDayLogin.MoneyReward ? row.count : 0), Save.money);
            Assert.Equal(diamonds + (row.rewardType == SevenDayLogin.DiamondReward ? row.count : 0), Save.diamond);
            // Filtering the full list of login visitors by the save keeps the table's order, so
            // the two lists can be compared directly. Equality shows both that the kinds due by
            // now are unlocked and that none of the later ones came early.
            Assert.Equal(LoginVisitors(day + 1), LoginVisitors(int.MaxValue).FindAll(Save.customerUnLockList.Contains));
            if (row.rewardType == SevenDayLogin.CardReward)
            {
                // A card that the card table lacks is given nowhere; one that it has is owned from then on.
                Assert.Equal(GameConfigManager.instance.CardConfigDic.ContainsKey(row.rewardId![0]), Save.CardSaveDic.ContainsKey(row.rewardId[0]));
            }
        }

        // Half an hour later it is still the eighth day, so the offline profit is offered again
        // but the login is not, and the count stays at 8.
        Restart(TimeSpan.FromMinutes(30));
        Collect(Offline());
        Assert.Null(WaitFor(UIConst.Popup_SevenLogin, 1f));
        Assert.Equal(8, Save.loginDays);
    }

    [Fact]
    public void The_day_view_ticks_the_days_taken_and_outlines_today()
    {
        Launch();
        // Set before the pop-up is waited for, so the view is built with three days taken: indexes
        // 0 to 2 are ticked, index 3 is today and the rest are to come.
        Save.loginDays = 3;
        var login = WaitFor(UIConst.Popup_SevenLogin, PopupWait)!.Node.GetComponent<SevenDayLogin>()!;
        var days = login.mParent!.Children;
        for (var i = 0; i < days.Count; i++)
        {
            Assert.Equal(i < 3, days[i].Find(SevenDayLogin.TickPath)!.ActiveSelf);
            Assert.Equal(i == 3, days[i].Find(SevenDayLogin.OutlinePath)!.ActiveSelf);
        }

        Assert.Equal(SevenDayLogin.TakenBg, days[0].GetComponent<Panel>()!.Color);
        Assert.Equal(SevenDayLogin.TodayBg, days[3].GetComponent<Panel>()!.Color);
        Assert.Equal(SevenDayLogin.ComingBg, days[6].GetComponent<Panel>()!.Color);

        // A video claim pays twice; its buttons go dead at once, so a second press in the wait pays nothing more.
        var diamonds = Save.diamond;
        login.WatchSuccess(0, "", Game.Services.Reports.NetworkManager.AdInfoParam.Empty);
        login.mGetButton!.Click();
        login.WatchSuccess(0, "", Game.Services.Reports.NetworkManager.AdInfoParam.Empty);
        Frames(ClaimSeconds);
        // Three claims were tried, by video, button and video again, yet the count goes from 3 to
        // 4 only.
        Assert.Equal(4, Save.loginDays);
        // The last factor is 1 for a diamond row and 0 for another kind, in which case this checks
        // that the diamonds did not move.
        Assert.Equal(diamonds + (2 * Rows[3].count * (Rows[3].rewardType == SevenDayLogin.DiamondReward ? 1 : 0)), Save.diamond);
    }

    [Fact]
    public void Double_income_counts_nine_videos_a_day_runs_down_with_its_pop_up_closed_and_resets_its_count_the_next_day()
    {
        Launch();
        TakeLogin(plain: true);
        var popup = Open(UIConst.Popup_DoubleIncome);
        var doubling = popup.Node.GetComponent<DoubleIncome>()!;
        var diamonds = Save.diamond;
        // The callback is called directly, once for each video the day allows, with no ad shown.
        for (var i = 0; i < DoubleIncome.OneDayTotalTimes; i++)
        {
            doubling.WatchSuccess(0, "", Game.Services.Reports.NetworkManager.AdInfoParam.Empty);
        }

        var map = GameDataManager.instance.GetMapData();
        // The doubled time stops at its maximum, while the nine views together bring three diamond
        // payments.
        Assert.Equal(DoubleIncomeClock.MAX_DOUBLE_INCOME_TIME, map.doubleIncomeTime);
        Assert.Equal(diamonds + (3 * DoubleIncome.RewardDomainCount), Save.diamond);
        Assert.Equal("当日剩余观看次数：0", doubling.remainingText!.Text);
        Assert.False(doubling.adBtn!.Interactable);

        doubling.OnClose();
        Frames(5f);
        // Five seconds of frames should take about five off the clock; one second either way
        // allows for where the ticks fall.
        Assert.InRange(map.doubleIncomeTime, DoubleIncomeClock.MAX_DOUBLE_INCOME_TIME - 6, DoubleIncomeClock.MAX_DOUBLE_INCOME_TIME - 4);
        var left = map.doubleIncomeTime;

        Restart(TimeSpan.FromDays(1));
        Collect(Offline());
        TakeLogin(plain: true);
        // A day away is longer than the time that was left, and the result stops at 0 instead of
        // going negative.
        Assert.Equal(0, GameDataManager.instance.GetDoubleIncomeTime());
        doubling = Open(UIConst.Popup_DoubleIncome).Node.GetComponent<DoubleIncome>()!;
        Assert.Equal("当日剩余观看次数：9", doubling.remainingText!.Text);
        Assert.Equal(0, GameDataManager.instance.GetMapData().doubleIncomeAdTimes);
        // Some time was still left before the restart, so the 0 read afterwards comes from the day
        // away and not from a clock that had already run out.
        Assert.True(left > 0);
    }

    [Fact]
    public void Rewards_still_flying_in_when_the_game_quits_are_credited_once_and_kept()
    {
        Launch();
        var login = WaitFor(UIConst.Popup_SevenLogin, PopupWait)!.Node.GetComponent<SevenDayLogin>()!;
        var row = login.TodayConfig!;
        var money = Save.money;
        login.mGetButton!.Click();
        // No frame is stepped between the press and the quit, so the reward has had no time to
        // land and must be credited by the quit itself.
        Quit();

        Clock.Advance(TimeSpan.FromMinutes(20));
        Launch();
        Assert.Equal(1, Save.loginDays);
        Assert.Equal(money + (row.rewardType == SevenDayLogin.MoneyReward ? row.count : 0), Save.money);

        var offline = Offline();
        // Read again after the relaunch, since the login reward may already have raised the
        // balance.
        money = Save.money;
        offline.Node.Find("Window/Collect")!.GetComponent<Button>()!.Click();
        // The second press comes while the first payment is still on its way and must add nothing:
        // the final balance holds OfflineIncome once.
        offline.Node.Find("Window/Collect")!.GetComponent<Button>()!.Click();
        Quit();
        Launch();
        Assert.Equal(money + offline.OfflineIncome, Save.money);
    }

    [Fact]
    public void Double_income_left_at_quit_loses_the_time_away_and_runs_on_in_the_hud_without_its_pop_up()
    {
        Launch();
        TakeLogin(plain: true);
        var doubling = Open(UIConst.Popup_DoubleIncome).Node.GetComponent<DoubleIncome>()!;
        doubling.WatchSuccess(0, "", Game.Services.Reports.NetworkManager.AdInfoParam.Empty);
        doubling.WatchSuccess(0, "", Game.Services.Reports.NetworkManager.AdInfoParam.Empty);
        Assert.Equal(2 * DoubleIncome.REWARD_DOUBLE_INCOME_TIME, GameDataManager.instance.GetDoubleIncomeTime());

        Restart(TimeSpan.FromMinutes(10));
        Collect(Offline());
        var left = GameDataManager.instance.GetDoubleIncomeTime();
        // Two videos give 1800 seconds and ten minutes away take 600, leaving 1200; up to three
        // more may run off in the frames stepped since the launch.
        Assert.InRange(left, 1800 - 600 - 3, 1800 - 600);
        Frames(4f);
        Assert.InRange(GameDataManager.instance.GetDoubleIncomeTime(), left - 5, left - 3);
        // Inactive nodes are included in the search, so a hidden time label fails the ActiveSelf
        // assertion below and not the lookup.
        var hud = Engine.Scenes.SceneManager.FindRoot(Game.World.GameManager.MasterCanvasName)!.GetComponentInChildren<Game.Ui.Main.UIMainUICtrl>(true)!;
        Assert.True(hud.DoubleIncomeTime!.Node.ActiveSelf);
        Assert.Equal(DoubleIncomeClock.TimeFormat(GameDataManager.instance.GetDoubleIncomeTime()), hud.DoubleIncomeTime.Text);
    }

    /// <summary>
    /// Each video adds 900 seconds: 6300 reaches 7200 exactly, 6301 would make 7201 and is cut to
    /// 7200, a full clock stays as it is, and an empty one gets the whole 900.
    /// </summary>
    [Theory]
    [InlineData(6300, 7200)]
    [InlineData(6301, 7200)]
    [InlineData(7200, 7200)]
    [InlineData(0, 900)]
    public void A_video_adds_fifteen_minutes_up_to_two_hours(int before, int after)
    {
        Launch();
        TakeLogin(plain: true);
        var doubling = Open(UIConst.Popup_DoubleIncome).Node.GetComponent<DoubleIncome>()!;
        GameDataManager.instance.SetDoubleIncomeTime(before);
        doubling.GetReward();
        Assert.Equal(after, GameDataManager.instance.GetDoubleIncomeTime());
    }

    [Fact]
    public void The_night_skip_sets_the_clock_to_half_past_five_and_pays_its_money_when_it_lands()
    {
        Launch();
        TakeLogin(plain: true);
        var skip = Open(UIConst.Popup_NightToDay).Node.GetComponent<NightToDay>()!;
        var money = Save.money;
        var changes = new List<float>();
        var last = money;
        // Records each change as the difference from the balance before it, so that one payment
        // can be picked out from others in the same stretch.
        var watch = Game.Core.Framework.EventManager.OnMoneyChanged.Subscribe(() =>
        {
            changes.Add(Save.money - last);
            last = Save.money;
        });
        // Taken before the skip moves the clock, so the expected amount is the one on offer when
        // the video was watched.
        var pays = skip.Income;
        skip.WatchSuccess(0, "", Game.Services.Reports.NetworkManager.AdInfoParam.Empty);
        Assert.Equal(NightToDay.MorningHour, Game.Core.Time.TimeManager.GetInstance().Hour);
        // The hour jumps at once, but the money must not move until frames have been stepped.
        Assert.Equal(money, Save.money);
        Frames(2f);

        // The campus's own money (fees, wages, an event's charge) may move in the same two seconds: the skip's
        // payment is one change of its own.
        watch.Release();
        Assert.Contains(changes, c => MathF.Abs(c - pays) < 0.01f);
        // Rules out an empty pass: with an income near zero, any tiny change in the balance would
        // match above.
        Assert.True(pays >= 1f);
    }

    /// <summary>
    /// The invariant culture keeps the expected text the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static string Format(string key, string away) =>
        string.Format(CultureInfo.InvariantCulture, TextManager.instance.GetString(key), away);

    /// <summary>
    /// Asks for the pop-up by event, as game code can, then steps frames until it is shown; it may
    /// not be there on the frame of the broadcast.
    /// </summary>
    private static Popup Open(string name)
    {
        Game.Core.Framework.EventManager.OnPopUI.BroadCastEvent(name);
        return WaitFor(name, PopupWait)!;
    }

    private static OfflineProfit Offline()
    {
        var popup = WaitFor(UIConst.Popup_OfflineProfit, PopupWait);
        Assert.NotNull(popup);
        return popup.Node.GetComponent<OfflineProfit>()!;
    }

    /// <summary>Collects with the collect button and waits for the money to land.</summary>
    private static void Collect(OfflineProfit offline)
    {
        offline.Node.Find("Window/Collect")!.GetComponent<Button>()!.Click();
        Frames(2f);
    }

    /// <summary>The visitor kinds that come with days of play, up to that many days.</summary>
    private static List<int> LoginVisitors(int days) =>
        GameConfigManager.instance.CustomerConfigs
            .Where(c => c.unlockType == (int)CustomerUnlockType.LoginDays && c.unlockValue <= days)
            .Select(static c => c.id).ToList();

    /// <summary>
    /// Waits for the login pop-up and, if plain is set, claims with the ordinary button. Frames run
    /// for the full claim time either way, so the reward has landed on return; callers still read
    /// TodayConfig from the returned component to learn which row was paid.
    /// </summary>
    private static SevenDayLogin TakeLogin(bool plain)
    {
        var login = WaitFor(UIConst.Popup_SevenLogin, PopupWait)?.Node.GetComponent<SevenDayLogin>();
        Assert.NotNull(login);
        if (plain)
        {
            login.mGetButton!.Click();
        }

        Frames(ClaimSeconds);
        return login;
    }
}
