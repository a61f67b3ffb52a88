/*
 * Instantiates the management, timetable, settings and developer pop-ups from their layouts and
 * checks that their components find and fill their parts. The constructor registers the layouts,
 * and Make turns a pop-up name into its component without showing it. Tests of the panel's top
 * tabs choose the tab, show the pop-up and step a few frames; the others read what waking or a
 * direct refresh has produced. Expected values come from the same tables and save data that the
 * panel reads, so the tests follow changes in content.
 */
using Quadrangle.Content.Screens.Debug;
using Quadrangle.Content.Screens.Manage;
using Quadrangle.Content.Screens.Schedule;
using Quadrangle.Content.Screens.Settings;
using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Debug;
using Quadrangle.Game.Ui.Manage;
using Quadrangle.Game.Ui.Settings;
using SchedulePopup = Quadrangle.Game.Ui.Schedule.Schedule;

namespace Quadrangle.Content.Tests.Screens;

/// <summary>
/// The management panel, timetable, settings and developer pop-ups as their layouts build them, over the real
/// tables and a new game: every part their components fill is where they look for it.
/// </summary>
public sealed class PanelPopupTests : FreshDataFolder
{
    public PanelPopupTests()
    {
        GuanLiLayout.Register();
        ScheduleLayout.Register();
        SettingLayout.Register();
        DebugPanelLayout.Register();
    }

    [Fact]
    public void Each_pop_up_wakes_with_its_parts_in_place()
    {
        // Nothing is shown or stepped in this test, so what is asserted below must be in place
        // once Make returns.
        var schedule = Make<SchedulePopup>(UIConst.Popup_Schedule);
        var setting = Make<Setting>(UIConst.Popup_Setting);
        var debug = Make<DebugPanel>(UIConst.Popup_DebugPanel);
        var panel = Make<GuanLi>(UIConst.Popup_GuanLi);

        Assert.NotEmpty(schedule.Items);
        // One item per domain; the NotEmpty check before it rules out a match of zero with zero.
        Assert.Equal(schedule.Domains.Count, schedule.Items.Count);
        Assert.Equal(TextManager.instance.GetString(SettingLayout.MusicKey), setting.yinYueText!.Text);
        Assert.True(setting.IsStarted);
        Assert.NotNull(debug);
        Assert.Equal(GuanLiReport.NeedRows.Length, panel.StudentDomainComponents.Count);
        Assert.All(panel.StudentDomainComponents, row => Assert.NotNull(row.propertyProgress));
    }

    [Fact]
    public void The_build_tab_lists_every_kind_of_the_new_campus_with_the_registration_office_complete_and_last()
    {
        var panel = Make<GuanLi>(UIConst.Popup_GuanLi);
        // The tab is chosen before the pop-up is shown, so the panel opens on it.
        panel.CurTopPage = GuanLi.BuildTab;

        Popups.Show(panel.Node.GetComponent<Popup>()!, false, true);
        Step(3);

        // The set keeps each building id once, so ids 1, 1 and 2 call for two rows, not three.
        var kinds = new HashSet<int>();
        GameDataManager.instance.GetMapData().buildings.ForEach(b => kinds.Add(b.id));
        Assert.Equal(kinds.Count, panel.NewBuildingItems.Count);
        // The registration office must be the last row and show the image in place of the cost
        // button, while the first row still offers its button.
        var last = panel.NewBuildingItems[^1];
        var register = GameConfigManager.instance.BuildingConfig[BuildingID.Register];
        Assert.Equal(TextManager.instance.GetString(register.name), last.Find("bg/middle_group/name")!.GetComponent<Label>()!.Text);
        Assert.True(last.Find("bg/right_group/Image")!.ActiveSelf);
        Assert.False(last.Find("bg/right_group/CostBtn")!.ActiveSelf);
        Assert.True(panel.NewBuildingItems[0].Find("bg/right_group/CostBtn")!.ActiveSelf);
    }

    [Fact]
    public void The_report_tab_shows_the_summary_and_the_one_open_building()
    {
        // Called only so that the time manager exists before the panel is made; the result is not
        // needed.
        Game.Core.Time.TimeManager.GetInstance();
        var panel = Make<GuanLi>(UIConst.Popup_GuanLi);
        panel.CurTopPage = GuanLi.ReportTab;

        Popups.Show(panel.Node.GetComponent<Popup>()!, false, true);
        Step(3);

        var summary = panel.TopContents[GuanLi.ReportTab].Find(GuanLi.SummaryPath)!;
        Assert.Equal("0/0", summary.Find(GuanLi.HousedPath)!.GetComponent<Label>()!.Text);
        // Gain and loss are separate nodes of which one is active; a new game shows the gain.
        Assert.True(summary.Find(GuanLi.GainPath)!.ActiveSelf);
        Assert.False(summary.Find(GuanLi.LossPath)!.ActiveSelf);
        // Single checks that there is exactly one row and hands it back for the checks that
        // follow.
        var row = Assert.Single(panel.BuildingShouRuItems);
        var register = GameConfigManager.instance.BuildingConfig[BuildingID.Register];
        Assert.Equal(TextManager.instance.GetString(register.name), row.Find("name")!.GetComponent<Label>()!.Text);
        Assert.NotNull(row.Find("Container_Btn/Btn")!.GetComponent<Button>());
        // The empty hint must be hidden as soon as its list has a row.
        Assert.False(panel.SubEmptyHints[GuanLi.BuildingIncomeTab].ActiveSelf);
    }

    [Fact]
    public void A_built_bedroom_gets_a_dormitory_row_with_its_number_and_its_levels()
    {
        // The bedroom is built by writing the save data directly: the building, its first room and
        // that room's first item. This has to happen before the refresh, which makes rows from the
        // data.
        var dorm = GameDataManager.instance.GetBuildingData(BuildingID.Dormitory, 0);
        dorm.isBuilt = 1;
        dorm.rooms[0].isBuilt = 1;
        dorm.rooms[0].items[0].Lv = 1;
        var panel = Make<GuanLi>(UIConst.Popup_GuanLi);

        // The sub-page is refreshed directly, so the row must appear without showing the panel or
        // stepping a frame.
        panel.RefreshSub(GuanLi.DormitoryIncomeTab);

        var row = Assert.Single(panel.SuSheShouRuItems);
        // The first room of the first dormitory is numbered 101, appended straight to the
        // translated text.
        Assert.Equal(TextManager.instance.GetString("text_24") + "101", row.Find("name")!.GetComponent<Label>()!.Text);
        Assert.NotNull(row.Find("Image")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(1f, row.Find("progressor")!.GetComponent<ProgressBar>()!.Value);
        Assert.NotEqual("", row.Find(GuanLi.MoneyPath)!.GetComponent<Label>()!.Text);
        Assert.NotNull(row.Find("Container_Btn/UIButton")!.GetComponent<Button>());
        Assert.False(panel.SubEmptyHints[GuanLi.DormitoryIncomeTab].ActiveSelf);
    }

    /// <summary>
    /// Gives the named pop-up's component, with the pop-up instantiated but not shown. The name
    /// must belong to a registered layout; a missing pop-up or component fails the test here
    /// instead of as a null later.
    /// </summary>
    private static T Make<T>(string name)
        where T : Component
    {
        var popup = PopupDatabase.Instantiate(name);
        Assert.NotNull(popup);
        var component = popup.Node.GetComponent<T>();
        Assert.NotNull(component);
        return component;
    }

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 30f);
        }
    }
}
