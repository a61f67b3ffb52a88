/*
 * Opens the management panel by broadcasting a tab number, as the event's callers do, and checks
 * through the pop-up manager that the panel shows on that tab.
 */
using System.Numerics;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Tests.Core.Data.Save;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Manage;
using Quadrangle.Game.Ui.PopUp;

namespace Quadrangle.Game.Tests.Ui.Panels;

/// <summary>The HUD's management buttons open the panel through the pop-up manager on the tab they name.</summary>
public sealed class ManagementPanelOpeningTests : SaveFolderTest
{
    [Theory]
    [InlineData(GuanLi.BuildTab)]
    [InlineData(GuanLi.ReportTab)]
    public void The_panel_opens_on_the_tab_asked_for(int tab)
    {
        // The template goes in before the manager is first asked for, because the frames that
        // follow let its preload build the pop-up from it.
        PopupDatabase.Register(UIConst.Popup_GuanLi, parent =>
        {
            var popup = UiFactory.Popup(UIConst.Popup_GuanLi, parent, "", new Vector2(400f, 300f));
            popup.Node.AddComponent<GuanLi>();
            return popup;
        });
        var manager = PopUpManager.GetInstance();
        Frames(30);

        EventManager.OnShowGuanLiUI.BroadCastEvent(tab);
        Frames(20);

        var popup = manager.GetUIPopup(UIConst.Popup_GuanLi)!;
        Assert.True(popup.IsShown);
        Assert.Equal(tab, popup.Node.GetComponent<GuanLi>()!.CurTopPage);
    }
}
