/*
 * Builds the offline-profit pop-up in code and gives its labels, icons and buttons to an
 * OfflineProfit component, which supplies the behaviour. Register puts Build into the pop-up
 * database under the pop-up's id. Build makes the window, puts its node to sleep, adds the
 * component and then fills its fields piece by piece. Control returns to the component through
 * three hooks bound here: the collect button calls OnClose, the double button calls WatchAd, and
 * the pop-up's ShowStarted event calls Show. No time or amount is written here.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Login;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Progression.Offline;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Offline;

/// <summary>The offline-profit pop-up's layout: the time away, the amount earned in a golden well, and the collect and double buttons.</summary>
public static class OfflineProfitLayout
{
    public const string WelcomeKey = "text_2701";
    public const string CollectKey = "text_2702";
    public const string DoubleKey = "text_2703";
    /// <summary>
    /// Build passes this key on twice, as the component's tribleBtnDescStr and as the domain's
    /// tribleProfit, so changing it affects both.
    /// </summary>
    public const string DoubleCaptionKey = "text_2704";
    public const string DoubleTipKey = "text_2705";
    public const string RunningTipKey = "text_2706";
    public const string BonusKey = "text_2707";

    private static readonly Vector2 WindowSize = new(680f, 560f);
    private static readonly Color Well = Color.FromHex("#FFF1CF");
    /// <summary>
    /// Both buttons take their offset from this width: half of it plus 14 either side of the centre
    /// gives -139 and 139. Their centres are then 278 apart, which leaves a gap of 28 between two
    /// buttons 250 wide.
    /// </summary>
    private const float ButtonWidth = 250f;
    private const float ButtonHeight = 76f;

    public static void Register() => PopupDatabase.Register(UIConst.Popup_OfflineProfit, Build);

    private static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_OfflineProfit, parent, "", WindowSize);
        var window = popup.Node.Find("Window")!;
        // Asleep while its parts are handed over; it wakes with them in place.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<OfflineProfit>();
        // These fields receive text keys, not finished text; nothing in this method looks them up.
        parts.welcomeStr = WelcomeKey;
        parts.continueStr = CollectKey;
        parts.doubleBtnDescStr = DoubleKey;
        parts.tribleBtnDescStr = DoubleCaptionKey;
        parts.doubleTipStr = DoubleTipKey;
        parts.offlineExcuteTipStr = RunningTipKey;
        // The window's own title label doubles as the welcome line, which is why the pop-up is
        // created with an empty title.
        parts.welcomeText = window.Find("Title")!.GetComponent<Label>();
        parts.welcomeText!.Color = UiTheme.Text;
        parts.offlineProfitDomain = new OfflineProfitDomain
        {
            tribleProfit = DoubleCaptionKey,
            iconDesc = BonusKey,
            icon = IconKit.Get(IconKit.Advert),
            iconAdd = "×2",
        };

        RewardParts.Icon("Clock", window, IconKit.NightToDay, new Vector2(0f, 1f), new Vector2(24f, -14f), 60f);
        parts.offlineTip = RewardParts.Text("AwayTime", window, UiTheme.Subtitle, UiTheme.Text, RewardParts.Top, new Vector2(0f, -72f), new Vector2(WindowSize.X - 80f, 36f), true);
        parts.offlineExcuteTipText = RewardParts.Text("RunningTip", window, UiTheme.Body, UiTheme.TextMuted, RewardParts.Top, new Vector2(0f, -110f), new Vector2(WindowSize.X - 80f, 28f));

        var well = UiFactory.Panel("Well", window, Well);
        well.ShadowColor = Color.Clear;
        well.BorderWidth = 3f;
        well.BorderColor = UiTheme.Gold;
        // The well starts 150 below the window's top and is 190 high, so it ends at 340; the bonus
        // strip at 352 follows after a gap of 12. Growing the well means moving the strip too.
        well.RectTransform.Place(RewardParts.Top, new Vector2(0f, -150f), new Vector2(WindowSize.X - 80f, 190f), RewardParts.Top);
        parts.offlineTipText = RewardParts.Text("Earned", well.Node, UiTheme.Body, UiTheme.TextMuted, RewardParts.Top, new Vector2(0f, -14f), new Vector2(WindowSize.X - 120f, 28f));
        RewardParts.Icon("Coin", well.Node, IconKit.Money, RewardParts.Middle, new Vector2(-150f, -6f), 84f);
        // Parented to the well, so the position counts from the well's middle and the amount moves
        // with it.
        parts.offlineProfitText = RewardParts.Text("Amount", well.Node, UiTheme.Display, RewardParts.Amount, RewardParts.Middle, new Vector2(40f, -6f), new Vector2(320f, 76f), true);
        parts.offlineProfitText.OutlineWidth = 2f;
        parts.offlineProfitText.OutlineColor = Color.White;
        parts.maxTimeTipText = RewardParts.Text("MaxTime", well.Node, UiTheme.Caption, UiTheme.TextMuted, RewardParts.Bottom, new Vector2(0f, 12f), new Vector2(WindowSize.X - 120f, 24f));

        var bonus = UiFactory.Rect("Bonus", window);
        bonus.Place(RewardParts.Top, new Vector2(0f, -352f), new Vector2(WindowSize.X - 80f, 44f), RewardParts.Top);
        parts.addIcon = RewardParts.Icon("BonusIcon", bonus.Node, IconKit.Advert, new Vector2(0f, 0.5f), new Vector2(70f, 0f), 40f);
        parts.addIconDesc = RewardParts.Text("BonusCaption", bonus.Node, UiTheme.Body, UiTheme.Text, RewardParts.Middle, Vector2.Zero, new Vector2(360f, 36f));
        parts.addIconCount = RewardParts.Text("BonusCount", bonus.Node, UiTheme.Title, UiTheme.Secondary, new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(90f, 40f), true);
        parts.doubleTipText = RewardParts.Text("DoubleTip", window, UiTheme.Caption, UiTheme.TextMuted, RewardParts.Bottom, new Vector2(0f, 132f), new Vector2(WindowSize.X - 80f, 24f));

        var collect = UiFactory.Button("Collect", window, "", UiTheme.SecondaryButton);
        collect.Node.GetComponent<RectTransform>()!.Place(RewardParts.Bottom, new Vector2(-ButtonWidth * 0.5f - 14f, 34f), new Vector2(ButtonWidth, ButtonHeight), RewardParts.Bottom);
        parts.continueText = collect.Label;
        collect.OnClick.AddPersistentListener(parts.OnClose);

        var watch = RewardParts.IconButton("Double", window, IconKit.Advert, UiTheme.PrimaryButton, RewardParts.Bottom, new Vector2(ButtonWidth * 0.5f + 14f, 34f), new Vector2(ButtonWidth, ButtonHeight));
        // Anchoring from 0.45 upwards keeps the caption in the top 55 percent of the button's face
        // and leaves the lower part for the doubled amount.
        watch.Label!.RectTransform.Stretch(new Vector2(0f, 0.45f), Vector2.One, 60f, 2f, 10f, 0f);
        parts.doubleBtnDescText = watch.Label;
        // Raised by the lip height so that the figure stands on the button's face and not on the
        // lip below it.
        parts.doubleEarnText = RewardParts.Text("DoubleAmount", watch.Node, UiTheme.Body, Color.FromHex("#FFF3B0"), new Vector2(0.5f, 0f), new Vector2(24f, UiTheme.LipHeight + 4f), new Vector2(ButtonWidth - 70f, 30f), true);
        parts.doubleEarnText.OutlineWidth = 1.5f;
        // This caption belongs to the window, not the button. At offset 10 with a height of 22 it
        // reaches 32, just under the button that starts at 34.
        parts.tribleBtnCountText = RewardParts.Text("DoubleCaption", window, UiTheme.Caption, UiTheme.TextMuted, RewardParts.Bottom, new Vector2(ButtonWidth * 0.5f + 14f, 10f), new Vector2(ButtonWidth, 22f));
        parts.adBtn = watch;
        watch.OnClick.AddPersistentListener(parts.WatchAd);
        // The labels are still blank when Build returns; Show is called when the pop-up starts to
        // appear, by which time the fields above are set.
        popup.ShowStarted.AddPersistentListener(parts.Show);
        return popup;
    }
}
