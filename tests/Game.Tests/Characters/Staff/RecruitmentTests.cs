/*
 * Opens the recruitment pop-up on a prepared save, then reads its rows and totals or presses its
 * buttons. MakePopup assembles the pop-up with Row as the factory for its rows and leaves it
 * hidden, so that Popups.Show fills it. Staff and money live in the shared save: tests set them
 * before showing the pop-up, or change them afterwards and check whether the rows follow.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Characters.Staff.Hiring;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Tests.Characters.Staff;

/// <summary>The recruitment pop-up over the real tables: a row per recruited kind, its counts and buttons, and the totals.</summary>
public sealed class RecruitmentTests : StaffCampusFixture
{
    private static Popup MakePopup(out ZhaoMuYuanGong parts)
    {
        var popup = UiFactory.Popup(UIConst.Popup_ZhaoMu, Popups.Root, "", new Vector2(600f, 400f));
        // Kept inactive while the references are set, so that the component does not start without
        // its labels and row factory.
        popup.Node.SetActive(false);
        parts = popup.Node.AddComponent<ZhaoMuYuanGong>();
        parts.SumWorkersText = UiFactory.Label("workers", popup.Node, "");
        parts.SumCostText = UiFactory.Label("cost", popup.Node, "");
        parts.ItemContent = new Node("rows", popup.Node);
        parts.ItemPrefab = Row;
        popup.Node.SetActive(true);
        popup.StartHidden();
        return popup;
    }

    private static ZhaoMuItem Row(Node parent)
    {
        var node = new Node("row", parent);
        node.SetActive(false);
        var row = node.AddComponent<ZhaoMuItem>();
        row.GuYongBtn = UiFactory.Button("hire", node, "");
        // The names and nesting matter: WordTextPath and PricePath are looked up from the button's
        // node and have to lead to this caption and price.
        var content = new Node("Content", row.GuYongBtn.Node);
        UiFactory.Label("WordText", content, "");
        row.GuYongBtn.Label = UiFactory.Label("Text", new Node("Price", content), "");
        row.JieGuBtn = UiFactory.Button("dismiss", node, "");
        // The count has a group node of its own, because a row whose building is not built hides
        // the label's parent.
        row.sumCountText = UiFactory.Label("count", new Node("countGroup", node), "");
        row.oneCostText = UiFactory.Label("one", node, "");
        row.sumCostText = UiFactory.Label("sum", node, "");
        return row;
    }

    /// <summary>
    /// First throws when the kind has no row, so a missing row fails at the lookup.
    /// </summary>
    private static ZhaoMuItem RowOf(ZhaoMuYuanGong parts, RoleID role) => parts.Items.First(r => r.Config!.id == (int)role);

    private static string Word(ZhaoMuItem row) => row.GuYongBtn!.Node.Find(ZhaoMuItem.WordTextPath)!.GetComponent<Label>()!.Text;

    [Fact]
    public void Showing_fills_one_row_per_recruited_kind_and_the_totals_read_staff_over_posts_and_wages_in_red()
    {
        Build(BuildingID.Delivery, 0, 1, 1, 1, 0);
        Record(BuildingID.Delivery, 0).workers.Add((int)RoleID.KuaiDiYuan);
        Record(BuildingID.Delivery, 0).workers.Add((int)RoleID.GuiTaiYuan);
        var popup = MakePopup(out var parts);

        Popups.Show(popup);
        // Hiding and showing again checks that rows are reused; a second set would make the row
        // count below twice the number of recruited kinds.
        Popups.Hide(popup, instant: true);
        Popups.Show(popup);

        var recruited = 0;
        foreach (var config in GameConfigManager.instance.RoleConfig.Values)
        {
            recruited += config.isNeedZhaoMu ? 1 : 0;
        }

        Assert.Equal(recruited, parts.Items.Count);
        var courier = RowOf(parts, RoleID.KuaiDiYuan);
        var clerk = RowOf(parts, RoleID.GuiTaiYuan);
        Assert.Equal((1, 2, 6f), (courier.CurWorker, courier.SumWorker, courier.SumCost));
        // One courier works, so the wage for one and the sum are both -6; the 300 on the button is
        // the price of hiring.
        Assert.Equal(("1/2", "-6", "-6", "300"), (courier.sumCountText!.Text, courier.oneCostText!.Text, courier.sumCostText!.Text, courier.GuYongBtn!.Label!.Text));
        Assert.Equal((1, 1), (clerk.CurWorker, clerk.SumWorker));
        var posts = 0;
        var workers = 0;
        var cost = 0f;
        foreach (var row in parts.Items)
        {
            (posts, workers, cost) = (posts + row.SumWorker, workers + row.CurWorker, cost + row.SumCost);
        }

        Assert.Equal(2, workers);
        Assert.Equal($"2 / {posts}", parts.SumWorkersText!.Text);
        Assert.Equal($"<color=#F62E2E>{UiNumber.OneDecimal(cost)}</color>{TextManager.instance.GetString(ZhaoMuYuanGong.PerHourKey)}", parts.SumCostText!.Text);
        // The courier's 6 and the clerk's 5 make 11, as these are the only two workers on record.
        Assert.Equal(11f, cost);
    }

    [Fact]
    public void A_row_hires_while_money_and_posts_allow_dismisses_while_staff_remain_and_follows_money_changes()
    {
        WorkManager.Init();
        Build(BuildingID.Delivery, 0, 1, 1, 1, 0);
        // One short of the hiring price of 300, so the button is off although both posts are free.
        Manager.GetData().money = 299;
        var popup = MakePopup(out var parts);
        Popups.Show(popup);
        var courier = RowOf(parts, RoleID.KuaiDiYuan);
        Assert.Equal(Text("text_13"), Word(courier));
        Assert.False(courier.GuYongBtn!.Interactable);
        Assert.False(courier.JieGuBtn!.Interactable);
        Assert.Equal("0", courier.sumCostText!.Text);

        // 299 + 601 = 900, and the row has to notice the change while it is shown. Two hires at
        // 300 leave 300, enough for a third, so the button then goes off because the posts are
        // full, not for lack of money.
        Manager.AddMoney(601);
        Assert.True(courier.GuYongBtn.Interactable);
        courier.GuYongBtn.Click();
        courier.GuYongBtn.Click();
        Assert.Equal(("2/2", "-12"), (courier.sumCountText!.Text, courier.sumCostText.Text));
        Assert.Equal(300f, Manager.GetMoney());
        Assert.False(courier.GuYongBtn.Interactable);
        Assert.StartsWith("2 / ", parts.SumWorkersText!.Text);

        courier.JieGuBtn.Click();
        Assert.Equal("1/2", courier.sumCountText.Text);
        // Dismissing removes one entry of the kind and leaves the other, so the dismiss button
        // stays on.
        Assert.Equal([(int)RoleID.KuaiDiYuan], Record(BuildingID.Delivery, 0).workers);
        Assert.True(courier.JieGuBtn.Interactable);

        // A hidden pop-up leaves its rows as they were.
        Popups.Hide(popup, instant: true);
        Manager.GetData().money = 0;
        // The money was written straight to the save, so the change is announced by hand. A row
        // that still listened would now turn its hire button off.
        EventManager.OnMoneyChanged.BroadCastEvent();
        Assert.True(courier.GuYongBtn.Interactable);
    }

    [Fact]
    public void A_kind_whose_building_is_not_built_asks_for_its_room_and_one_the_campus_lacks_has_no_row_shown()
    {
        var popup = MakePopup(out var parts);
        Popups.Show(popup);

        var courier = RowOf(parts, RoleID.KuaiDiYuan);
        var room = GameConfigManager.instance.RoomConfig[Record(BuildingID.Delivery, 0).rooms[0].id];
        Assert.True(courier.Node.ActiveSelf);
        // The caption is a format text filled with the name of the building's first room, and it
        // takes the place of the price, which is hidden.
        Assert.Equal(string.Format(Text("text_54"), Text(room.name)), Word(courier));
        Assert.False(courier.GuYongBtn!.Interactable);
        Assert.False(courier.GuYongBtn.Node.Find(ZhaoMuItem.PricePath)!.ActiveSelf);
        Assert.False(courier.JieGuBtn!.Node.ActiveSelf);
        Assert.False(courier.sumCountText!.Node.Parent!.ActiveSelf);

        foreach (var row in parts.Items)
        {
            // A kind with no building record is hidden altogether, while one whose building is on
            // record but not built keeps its row.
            var hasBuilding = Manager.GetBuildingsData(row.Config!.targetBuildIds ?? []).Count > 0;
            Assert.Equal(hasBuilding, row.Node.ActiveSelf);
        }
    }

    private static string Text(string? key) => TextManager.instance.GetString(key);
}
