/*
 * Builds an upgrade drawer with a staff tab in code, then opens it through ShowBag for a delivery
 * building and a register building. The root stays inactive until the tab's fields are set and the
 * tab is attached to the drawer, so that start-up code does not meet half-wired parts.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.LvUpPanel;
using Quadrangle.Game.Ui.LvUpPanel.Staff;

namespace Quadrangle.Game.Tests.Characters.Staff;

/// <summary>The staff tab inside the upgrade drawer: offered only for buildings with posts, and every opening returns to the items.</summary>
public sealed class RecruitmentDrawerTests : StaffCampusFixture
{
    [Fact]
    public void Opening_a_room_offers_the_staff_tab_only_for_recruited_posts_and_always_starts_on_the_items()
    {
        Build(BuildingID.Delivery, 0, 1, 1, 1, 0);
        var root = new Node("LvUpPanel");
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        UiFactory.Drawer("Drawer", root, DrawerEdge.Bottom, 300f);
        var drawer = root.AddComponent<UILvUpPanelCtrl>();
        var tab = root.AddComponent<UILvUpStaffTab>();
        tab.staffNumTitle = "text_244";
        tab.buildContent = new Node("build", root);
        tab.staffContent = new Node("staff", root);
        tab.staffContent.SetActive(false);
        tab.staffTagText = UiFactory.Label("Text", new Node("StaffTag", root), "");
        tab.curStaffNumText = UiFactory.Label("count", root, "");
        drawer.StaffTab = tab;
        root.SetActive(true);
        // The frames let the activated components start before the tab's caption is read.
        Frames(12);
        var staffTag = tab.staffTagText.Node.Parent!;
        Assert.Equal(Game.Core.Data.Text.TextManager.instance.GetString("text_244"), tab.staffTagText.Text);

        drawer.ShowBag(BuildingID.Delivery, 0, 0, 0, false);
        Assert.True(staffTag.ActiveSelf);
        Assert.Equal(2, tab.curStaffDomain.totalStaffNum);
        tab.OnClickStaffTag();
        // No worker is on record yet, so the count reads none of two posts.
        Assert.Equal(("0/2", false), (tab.curStaffNumText.Text, tab.buildContent.ActiveSelf));

        // The staff side was left open above, so this opening shows that ShowBag itself switches
        // back to the items.
        drawer.ShowBag(BuildingID.Delivery, 0, 0, 0, true);
        Assert.Equal((true, false), (tab.buildContent.ActiveSelf, tab.staffContent.ActiveSelf));

        Build(BuildingID.Register, 0);
        drawer.ShowBag(BuildingID.Register, 0, 0, 0, false);
        Assert.False(staffTag.ActiveSelf);
    }
}
