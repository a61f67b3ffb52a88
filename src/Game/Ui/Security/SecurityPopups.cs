using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.PopUp;

namespace Quadrangle.Game.Ui.Security;

/// <summary>Opens the guard pop-ups that carry an incident; its result goes to the campus events' dialog.</summary>
public static class SecurityPopups
{
    /// <summary>The dispatch list for an incident.</summary>
    public static void ShowPaiQian(int eventId)
    {
        var manager = PopUpManager.GetInstance();
        var popup = manager.GETPopUI(UIConst.Popup_AnBao_PaiQian);
        if (popup?.Node.GetComponent<AnBao_PaiQian>() is not { } list)
        {
            return;
        }

        list.Init(eventId);
        manager.showUI(popup);
    }

    /// <summary>An option choice for an incident whose guard has arrived; a pooled one, so that each arrival has a choice of its own.</summary>
    public static void ShowSelect(int eventId)
    {
        var manager = PopUpManager.GetInstance();
        var popup = manager.GETPopUI(UIConst.Popup_AnBao_SelectDialog);
        if (popup?.Node.GetComponent<AnBao_SelectDialog>() is not { } choice)
        {
            return;
        }

        choice.Init(eventId);
        manager.showUI(popup);
    }
}
