using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.PopUp;

namespace Quadrangle.Game.Ui.Security;

/// <summary>Opens the guard pop-ups that carry an incident, and the incident result dialogs, several of which may be open at once.</summary>
public static class SecurityPopups
{
    /// <summary>Name of the incident result dialog.</summary>
    public const string Popup_AnBaoResult = "AnBaoResult";

    private static readonly List<Popup> ResultPool = [];

    static SecurityPopups() => Runtime.OnReset(ResultPool.Clear);

    /// <summary>The result dialogs made so far, shown or hidden.</summary>
    public static IReadOnlyList<Popup> Results => ResultPool;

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

    /// <summary>An option choice for an incident whose guard has arrived; a pooled one, so that two can be open.</summary>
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

    /// <summary>A result dialog for the domain, taken from the pool of hidden ones or made.</summary>
    public static void ShowResult(AnBaoResultDomain domain)
    {
        Popup? popup = null;
        foreach (var member in ResultPool)
        {
            if (member.IsAlive() && !member.IsShown && !member.IsAnimating)
            {
                popup = member;
                break;
            }
        }

        if (popup == null)
        {
            popup = PopupDatabase.Instantiate(Popup_AnBaoResult);
            if (popup == null)
            {
                return;
            }

            ResultPool.Add(popup);
        }

        popup.Node.GetComponent<AnBaoResultDialog>()?.Init(domain);
        PopUpManager.GetInstance().showUI(popup);
    }
}
