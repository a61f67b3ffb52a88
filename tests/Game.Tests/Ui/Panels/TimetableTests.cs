/*
 * Checks the timetable pop-up at two levels. The first tests call its static steps directly:
 * BuildDomains turns a table of activities into sorted rows, Running picks the row for an hour,
 * and ScheduleBar measures the bar. The last two build a whole pop-up through MakePopup and drive
 * it by the reset event or by showing and hiding it. They depend on shared state, the current map
 * and the game clock, which must be set before the event or show that reads it.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Tests.Core.Data.Save;
using Quadrangle.Game.Ui.Schedule;
using SchedulePopup = Quadrangle.Game.Ui.Schedule.Schedule;

namespace Quadrangle.Game.Tests.Ui.Panels;

/// <summary>The timetable pop-up: its rows by time of day, the running part of the day, and its bar over midnight.</summary>
public sealed class TimetableTests : SaveFolderTest
{
    private static ActivitySchedule Activity(ScheduleType id, params string[] periods) =>
        new() { id = (int)id, name = "text_" + (2100 + (10 * (int)id)), des = "", businessTime = periods };

    [Fact]
    public void Rows_follow_the_time_of_day_whatever_the_table_order()
    {
        var domains = SchedulePopup.BuildDomains(new Dictionary<ScheduleType, ActivitySchedule>
        {
            [ScheduleType.ShuiJiao] = Activity(ScheduleType.ShuiJiao, "22~6"),
            [ScheduleType.ShangKe] = Activity(ScheduleType.ShangKe, "8~12", "8~10"),
        });

        string[] texts = [.. domains.ConvertAll(d => ScheduleBar.PeriodText(d.timeline))];
        // Two rows start at 8 and the shorter goes first, though the table lists 8~12 before it;
        // the night row sorts by its start, 22.
        Assert.Equal(["08:00 - 10:00", "08:00 - 12:00", "22:00 - 06:00"], texts);
    }

    /// <summary>
    /// From 22 to 6 is 8 hours, 480 minutes; at 2:30, two hours before midnight and two and a half
    /// after it make 270. An end of 24 is not taken as 0, so a full day measures 1440.
    /// </summary>
    [Theory]
    [InlineData(22, 6, 2, 30, 480, 270)]
    [InlineData(22, 6, 23, 15, 480, 75)]
    [InlineData(8, 12, 9, 45, 240, 105)]
    [InlineData(0, 24, 0, 0, 1440, 0)]
    public void The_bar_counts_the_minutes_since_the_period_began(int start, int end, int hour, int minute, int max, int value) =>
        Assert.Equal((max, value), ScheduleBar.Measure(new Timeline(start, end), hour, minute));

    [Fact]
    public void The_top_shows_the_earliest_running_part_of_the_day_and_nothing_else()
    {
        var domains = SchedulePopup.BuildDomains(new Dictionary<ScheduleType, ActivitySchedule>
        {
            [ScheduleType.GouWu] = Activity(ScheduleType.GouWu, "6~23"),
            [ScheduleType.ChiFan] = Activity(ScheduleType.ChiFan, "11~13"),
            [ScheduleType.ShangKe] = Activity(ScheduleType.ShangKe, "8~12"),
        });

        // GouWu, 6 to 23, is passed over although it starts first; of the two left, 8 comes before
        // 11. At 20 it runs alone and still does not fill the top.
        Assert.Equal(ScheduleType.ShangKe, SchedulePopup.Running(domains, 11)!.Value.id);
        Assert.Null(SchedulePopup.Running(domains, 20));
        Assert.Null(SchedulePopup.Running(domains, 0));
    }

    [Fact]
    public void An_all_day_activity_shows_only_while_nothing_bounded_runs()
    {
        var domains = SchedulePopup.BuildDomains(new Dictionary<ScheduleType, ActivitySchedule>
        {
            [ScheduleType.ZiYouHuoDong] = Activity(ScheduleType.ZiYouHuoDong, "0~24"),
            [ScheduleType.ChiFan] = Activity(ScheduleType.ChiFan, "11~13"),
        });

        // At 12 both periods run, and the bounded one wins although the all-day one starts
        // earlier.
        Assert.Equal(ScheduleType.ChiFan, SchedulePopup.Running(domains, 12)!.Value.id);
        Assert.Equal(ScheduleType.ZiYouHuoDong, SchedulePopup.Running(domains, 15)!.Value.id);
    }

    [Fact]
    public void A_campus_with_fewer_periods_keeps_exactly_as_many_rows()
    {
        var popup = MakePopup();
        var first = popup.Items.Count;
        Assert.Equal(popup.Domains.Count, first);

        // The map is changed before the event, as the rows are rebuilt while it is handled.
        Global.curMapID = MapID.TiYan;
        EventManager.OnResetUI.BroadCastEvent();

        Assert.Equal(popup.Domains.Count, popup.Items.Count);
        Assert.NotEqual(first, popup.Items.Count);
        // Rows dropped by the rebuild must leave the list too, or it would hold dead nodes.
        Assert.All(popup.Items, row => Assert.True(row.IsAlive()));
    }

    [Fact]
    public void Reopening_during_one_activity_only_moves_the_clock_and_the_bar()
    {
        var popup = MakePopup();
        var clock = TimeManager.GetInstance();
        clock.Hour = 9;
        clock.minute = 45;
        var view = popup.Node.GetComponent<Popup>()!;
        Popups.Show(view, false, true);
        Frames(2);
        var title = popup.TitleText!.Text;
        var shown = popup.CurScheduleId;

        Popups.Hide(view, true);
        Frames(40);
        // A marker in the title shows whether the second opening rewrites it; 9:45 and 9:50 fall
        // in the same activity, so it must survive.
        popup.TitleText.Text = "kept";
        clock.minute = 50;
        Popups.Show(view, false, true);
        Frames(2);

        Assert.Equal(shown, popup.CurScheduleId);
        Assert.Equal("kept", popup.TitleText.Text);
        Assert.Equal("09:50", popup.TimeText!.Text);
        Assert.NotEqual("kept", title);
    }

    private static SchedulePopup MakePopup()
    {
        var node = new Node("Schedule");
        node.SetActive(false);
        node.AddComponent<RectTransform>();
        var view = node.AddComponent<Popup>();
        view.UseQueue = false;
        var popup = node.AddComponent<SchedulePopup>();
        popup.TitleText = UiFactory.Label("Title", node, "");
        popup.TimeText = UiFactory.Label("Time", node, "");
        popup.TimeProgressor = UiFactory.ProgressBar("Bar", node);
        popup.ScrollView = UiFactory.ScrollView("List", node);
        popup.ScheduleItemPrefab = parent =>
        {
            var row = new Node("Row", parent);
            row.AddComponent<RectTransform>();
            UiFactory.Label("Text", UiFactory.Rect("Group", row).Node, "");
            return row;
        };
        view.ShowStarted.AddPersistentListener(popup.OnShow);
        // Activation waits until the parts and the show listener are in place; StartHidden then
        // leaves a closed pop-up for the test to open.
        node.SetActive(true);
        view.StartHidden();
        return popup;
    }
}
