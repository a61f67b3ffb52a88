/*
 * Describes a two-answer window as data and lets TrialScreens.Choice build it around the
 * TiYanChaoshi component.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>The time-out pop-up's layout: the invitation's card, a line, and let-go or one-more-minute buttons.</summary>
public static class TrialTimeOutLayout
{
    /// <summary>
    /// LetGo is the first answer, so the left button and the corner's × both stand for it; OneMore
    /// gets the advert icon. The clock comes after the invitation and partly overlaps it.
    /// </summary>
    private static readonly TrialChoice Content = new(
        UIConst.Popup_TiYanChaoshi,
        TrialTexts.TimeOutTitle,
        TrialTexts.TimeOutLine,
        new Vector2(600f, 420f),
        [("Invitation", IconKit.Trial, new Vector2(-40f, 10f), 110f), ("Clock", IconKit.NightToDay, new Vector2(50f, -20f), 60f)],
        TrialTexts.LetGo,
        TrialTexts.OneMore,
        IconKit.Advert);

    public static void Register() => PopupDatabase.Register(UIConst.Popup_TiYanChaoshi, Build);

    private static Popup Build(RectTransform parent) => TrialScreens.Choice<TiYanChaoshi>(Content, parent);
}
