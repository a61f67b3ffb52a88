/*
 * Runs UILvUpStaffTab against a save record and checks what the player reads on it. Each test
 * prepares rooms, workers and money in the save, builds a bare panel with MakeTab, names a room
 * with ShowRoom, and only then opens the staff side or calls CreateStaffDomain. Clicks on the two
 * buttons go through to the same worker list in the record, so the tests compare labels and list
 * together.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.LvUpPanel.Staff;

namespace Quadrangle.Game.Tests.Characters.Staff;

/// <summary>The drawer's staff tab: posts and staff counted from the save, wage labels, icon slots and the two buttons.</summary>
public sealed class StaffTabTests : StaffCampusFixture
{
    [Fact]
    public void The_tab_counts_levelled_posts_of_built_rooms_and_follows_hires_and_dismissals()
    {
        // Of the four items the first is the clerk's post and the rest are courier posts, one of
        // them at level 0. That leaves two courier posts, hence "1/2" below.
        Build(BuildingID.Delivery, 0, 1, 1, 0, 1);
        Record(BuildingID.Delivery, 0).workers.Add((int)RoleID.KuaiDiYuan);
        // One short of the courier's price of 300, so the hire button must start disabled.
        Manager.GetData().money = 299;
        var tab = MakeTab(out var slots);
        tab.ShowRoom(BuildingID.Delivery, 0, RoomType.KuaiDiZhan);

        tab.SetTagStatus(false);
        Assert.Equal("1/2", tab.curStaffNumText!.Text);
        Assert.Equal(("-6", "-6", "300"), (tab.staffMoneyText!.Text, tab.totalMoneyText!.Text, tab.buildMoneyText!.Text));
        // Slots follow the posts (2), not the staff (1).
        Assert.Equal([true, true, false, false], ActiveSlots(slots));
        Assert.False(tab.GuYongButton!.Interactable);
        Assert.True(tab.JieGuButton!.Interactable);

        // The button was worked out at 299, so the tab is asked to refresh; exactly 300 is enough.
        Manager.GetData().money = 300;
        tab.UpdateStaffDomain(tab.curStaffDomain);
        Assert.True(tab.GuYongButton.Interactable);
        tab.GuYongButton.Click();
        Assert.Equal(("2/2", "-12"), (tab.curStaffNumText.Text, tab.totalMoneyText.Text));
        Assert.False(tab.GuYongButton.Interactable);

        // Two clicks empty the list, and a total of nothing reads "0" without a minus sign.
        tab.JieGuButton.Click();
        tab.JieGuButton.Click();
        Assert.Equal(("0/2", "0"), (tab.curStaffNumText.Text, tab.totalMoneyText.Text));
        Assert.Empty(Record(BuildingID.Delivery, 0).workers);
        Assert.False(tab.JieGuButton.Interactable);

        // Entering the staff tab again while it shows does not count afresh.
        Record(BuildingID.Delivery, 0).rooms[0].items[2].Lv = 1;
        // The third courier post has just been levelled, but the staff side is already open, so
        // the old count stays. Only leaving with true and coming back gives 3.
        tab.SetTagStatus(false);
        Assert.Equal("0/2", tab.curStaffNumText.Text);
        tab.SetTagStatus(true);
        tab.SetTagStatus(false);
        Assert.Equal("0/3", tab.curStaffNumText.Text);
    }

    [Fact]
    public void The_count_after_a_hire_or_a_dismissal_is_of_the_role_on_show_alone()
    {
        // The parcel station employs couriers (on show) and counter clerks; a dismissal takes the last hired of either.
        Build(BuildingID.Delivery, 0, 1, 1, 0, 1);
        // Kept as a reference to the record's own list, so later clicks on the tab are visible
        // through it.
        var workers = Record(BuildingID.Delivery, 0).workers;
        workers.Add((int)RoleID.GuiTaiYuan);
        Manager.GetData().money = 1000;
        var tab = MakeTab(out _);
        tab.ShowRoom(BuildingID.Delivery, 0, RoomType.KuaiDiZhan);
        tab.SetTagStatus(false);
        Assert.Equal("0/2", tab.curStaffNumText!.Text);

        tab.GuYongButton!.Click();
        Assert.Equal(("1/2", "-6"), (tab.curStaffNumText.Text, tab.totalMoneyText!.Text));

        // The list is now clerk, courier, clerk. The last entry decides which role goes, but the
        // first entry of that role is removed, leaving courier, clerk; the courier count stays at
        // 1.
        workers.Add((int)RoleID.GuiTaiYuan);
        tab.JieGuButton!.Click();
        Assert.Equal([(int)RoleID.KuaiDiYuan, (int)RoleID.GuiTaiYuan], workers);
        Assert.Equal(("1/2", "-6"), (tab.curStaffNumText.Text, tab.totalMoneyText.Text));
    }

    [Fact]
    public void A_classroom_anywhere_shows_the_teachers_of_the_first_teaching_building_and_a_building_without_recruits_shows_none()
    {
        var tab = MakeTab(out _);
        // The room type outweighs the building passed in: a classroom in TiYuGuan resolves to
        // Teaching, copy 0.
        tab.ShowRoom(BuildingID.TiYuGuan, 0, RoomType.JiaoShi);
        tab.CreateStaffDomain(BuildingID.TiYuGuan, 0);
        Assert.Equal(((int)RoleID.LaoShi, BuildingID.Teaching, 0), (tab.curStaffDomain.id, tab.StaffBuildingId, tab.StaffBuildingIdx));

        tab.ShowRoom(BuildingID.Register, 0, RoomType.BaoDaoShi);
        tab.CreateStaffDomain(BuildingID.Register, 0);
        Assert.Equal((0, 0), (tab.curStaffDomain.id, tab.curStaffDomain.totalStaffNum));
    }

    private static bool[] ActiveSlots(List<Node> slots) => [.. slots.ConvertAll(static s => s.ActiveSelf)];

    private static UILvUpStaffTab MakeTab(out List<Node> slots)
    {
        // The root stays inactive until all fields are assigned, so whatever the component does on
        // activation finds them filled.
        var root = new Node("tab");
        root.SetActive(false);
        var tab = root.AddComponent<UILvUpStaffTab>();
        tab.buildContent = new Node("build", root);
        tab.staffContent = new Node("staff", root);
        tab.staffContent.SetActive(false);
        tab.curStaffNumText = UiFactory.Label("count", root, "");
        tab.staffMoneyText = UiFactory.Label("one", root, "");
        tab.totalMoneyText = UiFactory.Label("all", root, "");
        tab.buildMoneyText = UiFactory.Label("price", root, "");
        tab.GuYongButton = UiFactory.Button("hire", root, "");
        tab.JieGuButton = UiFactory.Button("dismiss", root, "");
        tab.staffIconListContent = new Node("icons", root);
        slots = [];
        // Four slots exceed the two posts used above, so both shown and hidden icons can be
        // checked.
        for (var i = 0; i < 4; i++)
        {
            slots.Add(UiFactory.Image("slot" + i, tab.staffIconListContent).Node);
        }

        root.SetActive(true);
        return tab;
    }
}
