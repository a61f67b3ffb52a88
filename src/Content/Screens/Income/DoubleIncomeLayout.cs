/*
 * Registers a builder for the double-income pop-up and lays the pop-up out from code. Register
 * gives the pop-up database the Build method; Build makes the window, attaches a DoubleIncome
 * component to the pop-up's node and stores in its fields every label, bar, button and text key it
 * is to work with. The layout computes no income or time itself: the clicks and the show event are
 * wired to the component's own methods. The node is switched off before the component is added and
 * is returned that way.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Login;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Progression.Income;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Income;

/// <summary>The double-income pop-up's layout: the ×2 badge, the time left with its bar, the watch button and the day's videos towards the diamond bonus.</summary>
public static class DoubleIncomeLayout
{
    /// <summary>
    /// These are keys into the text table, not display text. The first four are handed to the
    /// component unresolved; LeftKey is the exception, looked up in Build because its caption has
    /// no field on the component.
    /// </summary>
    public const string IncomeKey = "text_2720";
    public const string TitleKey = "text_2721";
    public const string TipKey = "text_2722";
    public const string WatchKey = "text_2723";
    public const string LeftKey = "text_2724";

    private static readonly Vector2 WindowSize = new(680f, 600f);
    /// <summary>
    /// Shared by the badge panel and the bar of watched videos, so a change here recolours both.
    /// </summary>
    private static readonly Color Badge = Color.FromHex("#4C51EA");
    /// <summary>
    /// Width of the time-left and bonus cards. In a window 680 wide it leaves 80, that is 40 on
    /// each side of a centred card.
    /// </summary>
    private const float Inner = 600f;

    /// <summary>
    /// Only the method is handed over here; no node exists until Build is called with a parent.
    /// </summary>
    public static void Register() => PopupDatabase.Register(UIConst.Popup_DoubleIncome, Build);

    private static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_DoubleIncome, parent, "", WindowSize);
        // Found by name in what UiFactory.Popup made, as is "Title" below. The "!" only quiets the
        // compiler, so both names must stay the same as the factory's.
        var window = popup.Node.Find("Window")!;
        // Asleep while its parts are handed over; it wakes with them in place.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<DoubleIncome>();

        // The count-down runs from the campus's start, not from the pop-up's first showing: the HUD shows it and the income doubles meanwhile.
        DoubleIncomeClock.GetInstance();
        parts.titleText = window.Find("Title")!.GetComponent<Label>();
        parts.titleText!.Color = UiTheme.Text;
        // The domain carries text keys next to a ready sprite, so the title, tip and button
        // captions still have to be looked up by whoever reads it.
        parts.curDomain = new DoubleIncomeDomain { title = TitleKey, tip = TipKey, watchAdDesc = WatchKey, sp = IconKit.Get(IconKit.DoubleIncome) };
        parts.shouRuStr = IncomeKey;

        // The rows below are placed by hand from the window's top edge. Badge and info take 76 to
        // 226, the time-left card 244 to 340 and the watch button 362 to 438; the bonus card, held
        // to the bottom, begins at 600 - 24 - 112 = 464. Making one row taller means moving those
        // under it.
        var badge = UiFactory.Panel("Badge", window, Badge);
        badge.RectTransform.Place(RewardParts.Top, new Vector2(-170f, -76f), new Vector2(200f, 150f), RewardParts.Top);
        parts.icon = UiFactory.Image("Icon", badge.Node);
        parts.icon.PreserveAspect = true;
        parts.icon.RaycastTarget = false;
        // Shifted left of the badge's centre to leave the right side to the ratio text, which
        // hangs from the top-right corner.
        parts.icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-36f, -14f), new Vector2(84f, 84f), new Vector2(0.5f, 1f));
        parts.earnRatioText = RewardParts.Text("Ratio", badge.Node, UiTheme.Headline, UiTheme.Gold, new Vector2(1f, 1f), new Vector2(-12f, -28f), new Vector2(90f, 56f), true);
        parts.earnRatioText.OutlineWidth = 2f;
        parts.shouRuText = RewardParts.Text("Income", badge.Node, UiTheme.Subtitle, UiTheme.TextLight, RewardParts.Bottom, new Vector2(0f, 10f), new Vector2(180f, 36f), true);

        var info = UiFactory.Rect("Info", window);
        info.Place(RewardParts.Top, new Vector2(124f, -76f), new Vector2(340f, 150f), RewardParts.Top);
        parts.tipText = RewardParts.Text("Tip", info.Node, UiTheme.Body, UiTheme.Text, new Vector2(0f, 1f), Vector2.Zero, new Vector2(340f, 56f));
        parts.tipText.Alignment = TextAlignment.Left;
        parts.durationTimeText = RewardParts.Text("Duration", info.Node, UiTheme.Body, UiTheme.Secondary, new Vector2(0f, 1f), new Vector2(0f, -62f), new Vector2(340f, 30f), true);
        parts.durationTimeText.Alignment = TextAlignment.Left;
        parts.maxAddTimeText = RewardParts.Text("MaxAdd", info.Node, UiTheme.Body, UiTheme.TextMuted, new Vector2(0f, 1f), new Vector2(0f, -98f), new Vector2(340f, 30f));
        parts.maxAddTimeText.Alignment = TextAlignment.Left;

        var left = UiFactory.Panel("Left", window, UiTheme.SurfaceAlt);
        left.ShadowColor = Color.Clear;
        left.RectTransform.Place(RewardParts.Top, new Vector2(0f, -244f), new Vector2(Inner, 96f), RewardParts.Top);
        var leftCaption = RewardParts.Text("LeftCaption", left.Node, UiTheme.Body, UiTheme.TextMuted, new Vector2(0f, 1f), new Vector2(18f, -8f), new Vector2(260f, 30f));
        leftCaption.Alignment = TextAlignment.Left;
        // Resolved once, while the pop-up is built; the label itself is not handed to the
        // component.
        leftCaption.Text = Game.Core.Data.Text.TextManager.instance.GetString(LeftKey);
        parts.leftTimeText = RewardParts.Text("LeftTime", left.Node, UiTheme.Subtitle, UiTheme.Text, new Vector2(1f, 1f), new Vector2(-18f, -6f), new Vector2(280f, 34f), true);
        parts.leftTimeText.Alignment = TextAlignment.Right;
        parts.leftTimeProgressor = UiFactory.ProgressBar("LeftBar", left.Node);
        parts.leftTimeProgressor.Radius = 12f;
        parts.leftTimeProgressor.Color = UiTheme.Primary;
        parts.leftTimeProgressor.RectTransform.Stretch(new Vector2(0f, 0f), new Vector2(1f, 0f), 18f, 0f, 18f, 0f);
        // Both anchors lie on the card's bottom edge, so Stretch alone gives the bar no height.
        // The y size is therefore its true height, 24, while the x size is relative to the
        // anchors: -36 keeps 18 free at each end, a bar of 600 - 36 = 564.
        parts.leftTimeProgressor.RectTransform.SizeDelta = new Vector2(-36f, 24f);
        parts.leftTimeProgressor.RectTransform.AnchoredPosition = new Vector2(0f, 26f);

        var watch = RewardParts.IconButton("Watch", window, IconKit.Advert, UiTheme.PrimaryButton, RewardParts.Top, new Vector2(0f, -362f), new Vector2(320f, 76f));
        // The button's own label is handed over as well as the button, so the component can set
        // the caption without searching for it.
        parts.watchAdDescText = watch.Label;
        parts.adBtn = watch;
        watch.OnClick.AddPersistentListener(parts.WatchAd);

        var bonus = UiFactory.Panel("Bonus", window, Color.FromHex("#EEF0FF"));
        bonus.ShadowColor = Color.Clear;
        bonus.RectTransform.Place(RewardParts.Bottom, new Vector2(0f, 24f), new Vector2(Inner, 112f), RewardParts.Bottom);
        RewardParts.Icon("Diamond", bonus.Node, IconKit.Diamond, new Vector2(0f, 0.5f), new Vector2(16f, 8f), 56f);
        parts.desText = RewardParts.Text("Des", bonus.Node, UiTheme.Body, UiTheme.Text, new Vector2(0f, 1f), new Vector2(84f, -10f), new Vector2(400f, 32f));
        parts.desText.Alignment = TextAlignment.Left;
        parts.adTimesProgress = UiFactory.ProgressBar("AdTimes", bonus.Node);
        parts.adTimesProgress.Radius = 12f;
        parts.adTimesProgress.Color = Badge;
        parts.adTimesProgress.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(84f, -8f), new Vector2(380f, 24f), new Vector2(0f, 0.5f));
        // Same anchor, offset and size as the bar above, and made after it, so the count is
        // written across the bar. The outline keeps light text readable over both the filled and
        // the empty part.
        parts.countText = RewardParts.Text("Count", bonus.Node, UiTheme.Body, UiTheme.TextLight, new Vector2(0f, 0.5f), new Vector2(84f, -8f), new Vector2(380f, 24f), true);
        parts.countText.OutlineWidth = 1.5f;
        parts.remainingText = RewardParts.Text("Remaining", bonus.Node, UiTheme.Caption, UiTheme.TextMuted, new Vector2(0f, 0f), new Vector2(84f, 8f), new Vector2(380f, 24f));
        parts.remainingText.Alignment = TextAlignment.Left;

        RewardParts.Close(window, parts.OnClose);
        // Build leaves the changing values to the component, which is called when a showing
        // starts; this must be wired before the pop-up is handed back.
        popup.ShowStarted.AddPersistentListener(parts.OnShow);
        return popup;
    }
}
