using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Login;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>The skip pop-up's layout: the car home, a line on what happens, and stay or go buttons.</summary>
public static class TrialSkipLayout
{
    private static readonly Vector2 WindowSize = new(600f, 400f);

    public static void Register() => PopupDatabase.Register(UIConst.Popup_TiYanTiaoGuo, Build);

    private static Popup Build(RectTransform parent)
    {
        var text = TextManager.instance;
        var popup = UiFactory.Popup(UIConst.Popup_TiYanTiaoGuo, parent, text.GetString(TrialTexts.SkipTitle), WindowSize);
        var window = popup.Node.Find("Window")!;
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<TiYanTiaoGuo>();
        var (_, line) = TrialScreens.Heading(popup, window, WindowSize.X, 64f);
        line.Text = text.GetString(TrialTexts.SkipLine);
        RewardParts.Icon("Car", window, IconKit.Car, RewardParts.Middle, new Vector2(0f, 10f), 110f);
        var (stay, go) = TrialScreens.Foot(window, IconKit.Skip);
        stay.Label!.Text = text.GetString(TrialTexts.KeepTouring);
        go.Label!.Text = text.GetString(TrialTexts.GoHome);
        parts.Btn1 = stay;
        parts.Btn2 = go;
        RewardParts.Close(window, parts.OnStay);
        return popup;
    }
}
