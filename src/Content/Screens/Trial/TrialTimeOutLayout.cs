using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Login;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>The time-out pop-up's layout: the invitation's card, a line, and let-go or one-more-minute buttons.</summary>
public static class TrialTimeOutLayout
{
    private static readonly Vector2 WindowSize = new(600f, 420f);

    public static void Register() => PopupDatabase.Register(UIConst.Popup_TiYanChaoshi, Build);

    private static Popup Build(RectTransform parent)
    {
        var text = TextManager.instance;
        var popup = UiFactory.Popup(UIConst.Popup_TiYanChaoshi, parent, text.GetString(TrialTexts.TimeOutTitle), WindowSize);
        var window = popup.Node.Find("Window")!;
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<TiYanChaoshi>();
        var (_, line) = TrialScreens.Heading(popup, window, WindowSize.X, 64f);
        line.Text = text.GetString(TrialTexts.TimeOutLine);
        RewardParts.Icon("Invitation", window, IconKit.Trial, RewardParts.Middle, new Vector2(-40f, 10f), 110f);
        RewardParts.Icon("Clock", window, IconKit.NightToDay, RewardParts.Middle, new Vector2(50f, -20f), 60f);
        var (letGo, more) = TrialScreens.Foot(window, IconKit.Advert);
        letGo.Label!.Text = text.GetString(TrialTexts.LetGo);
        more.Label!.Text = text.GetString(TrialTexts.OneMore);
        parts.Btn1 = letGo;
        parts.Btn2 = more;
        RewardParts.Close(window, parts.OnDecline);
        return popup;
    }
}
