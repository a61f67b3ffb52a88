using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>The skip pop-up's layout: the car home, a line on what happens, and stay or go buttons.</summary>
public static class TrialSkipLayout
{
    private static readonly TrialChoice Content = new(
        UIConst.Popup_TiYanTiaoGuo,
        TrialTexts.SkipTitle,
        TrialTexts.SkipLine,
        new Vector2(600f, 400f),
        [("Car", IconKit.Car, new Vector2(0f, 10f), 110f)],
        TrialTexts.KeepTouring,
        TrialTexts.GoHome,
        IconKit.Skip);

    public static void Register() => PopupDatabase.Register(UIConst.Popup_TiYanTiaoGuo, Build);

    private static Popup Build(RectTransform parent) => TrialScreens.Choice<TiYanTiaoGuo>(Content, parent);
}
