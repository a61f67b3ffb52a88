/*
 * Drives the upgrade drawer control over a hand-built node tree, with the real tables and initial
 * save behind it. MakeDrawer assembles the parts and activates them last. The tests then open the
 * drawer, through the broadcast event or by calling ShowBag directly, let frames pass and read
 * labels, buttons and raised events back. The scroll target is a plain static calculation and is
 * checked without a drawer.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Tests.Core.Data.Save;
using Quadrangle.Game.Ui.LvUpPanel;

namespace Quadrangle.Game.Tests.Ui;

/// <summary>The upgrade drawer over the real tables and initial save: the detail of an unbuilt item, building it, and the strip's scroll target.</summary>
public sealed class UpgradeDrawerTests : SaveFolderTest
{
    /// <summary>
    /// Builds the smallest tree the control can run on. ChildPrefab is a factory called with a
    /// parent, and the names it gives the nodes matter because they are looked up by name, as the
    /// test below does with "NewItem".
    /// </summary>
    private static UILvUpPanelCtrl MakeDrawer()
    {
        var root = new Node("LvUpPanel");
        // Inactive while the references are assigned, so that whatever runs on activation finds
        // them set.
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        UiFactory.Drawer("Drawer", root, DrawerEdge.Bottom, 300f);
        var ctrl = root.AddComponent<UILvUpPanelCtrl>();
        ctrl.ChildLv = UiFactory.Label("Lv", root, "");
        ctrl.CostButton = UiFactory.Button("Cost", root, "");
        ctrl.ChildBtnCost = UiFactory.Label("Price", root, "");
        var rows = new Node("Rows", root);
        rows.AddComponent<RectTransform>();
        var money = new Node("Money", rows);
        money.AddComponent<RectTransform>();
        UiFactory.Label("Text", money, "");
        ctrl.ChildPropertyBg = rows;
        ctrl.ChildPanel = new Node("Strip", root);
        ctrl.ChildPanel.AddComponent<RectTransform>();
        ctrl.ChildPanel.AddComponent<ToggleGroup>();
        ctrl.ChildPrefab = parent =>
        {
            var b = UiFactory.Toggle("Item", parent, "");
            UiFactory.Image("Icon", b.Node);
            foreach (var badge in new[] { "MaxLv", "CanLvUp" })
            {
                UiFactory.Label("text", new Node(badge, b.Node), "");
            }

            _ = new Node("NewItem", b.Node);
            _ = new Node("Lock", b.Node);
            return b.Node;
        };
        root.SetActive(true);
        Frames(12);
        return ctrl;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_drawer_by_its_button_or_by_a_drag_gives_the_top_right_buttons_back(bool byButton)
    {
        var drawer = MakeDrawer();
        var hides = 0;
        // Subscribed before the drawer opens, so a hide raised by opening it would also be counted
        // and break the expected total of one.
        EventManager.OnHideBagUI.AddEventHandler(() => hides++);
        EventManager.OnShowBagUI.BroadCastEvent(BuildingID.Dormitory, 0, 0, 0);
        Frames(30);
        Assert.True(drawer.ctrlView!.IsShown);

        if (byButton)
        {
            drawer.Hide(false);
        }
        else
        {
            // Closes the view directly without going through the control's Hide, which is the path
            // a drag takes.
            drawer.ctrlView.Close();
        }

        Frames(30);
        Assert.False(drawer.ctrlView.IsShown);
        // Exactly one hide event must come from either path; a second would show up here as 2.
        Assert.Equal(1, hides);
    }

    [Fact]
    public void An_unbuilt_item_shows_level_one_and_its_build_price_and_building_it_raises_the_level_up()
    {
        var drawer = MakeDrawer();
        var room = Manager.GetRoomData(BuildingID.Dormitory, 0, 0)!;
        // Level 0 is the unbuilt state, and the first row of the item's table then holds the price
        // of building it.
        room.items[0].Lv = 0;
        var row0 = GameConfigManager.instance.ItemConfig[room.items[0].id].datachangearray![0];
        // Adds the exact price to the balance, so the purchase cannot fail for lack of money.
        Manager.AddMoney(row0.cost);
        var raised = new List<int>();
        EventManager.OnItemLevelUp.AddEventHandler((_, _, _, i) => raised.Add(i));

        drawer.ShowBag(BuildingID.Dormitory, 0, 0, 0, false);
        Frames(2);

        Assert.True(UILvUpPanelCtrl.IsInit);
        // The label shows the level that building would give, 1, while the item itself is still at
        // 0.
        Assert.Equal("LV.1", drawer.ChildLv!.Text);
        Assert.Equal(Game.Ui.Bases.UiNumber.Floor(row0.cost), drawer.ChildBtnCost!.Text);
        Assert.True(drawer.ChildButtons[0].Find("NewItem")!.ActiveSelf);

        drawer.OnCostBtnCallBack();
        Assert.Equal([0], raised);
    }

    /// <summary>
    /// With 4 columns, index 3 is still in the first row and gives 1, the top. Index 4 starts the
    /// second row, which gives 0 when 8 items make two rows and one third when 12 items make three.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 8, 1f)]
    [InlineData(3, 4, 8, 1f)]
    [InlineData(4, 4, 8, 0f)]
    [InlineData(4, 4, 12, 1f / 3f)]
    public void The_strip_scrolls_to_the_row_of_the_selected_item(int selected, int columns, int count, float target) =>
        Assert.Equal(target, UILvUpPanelCtrl.ScrollTarget(selected, columns, count), 4);
}
