/*
 * Registers a builder for the night-skip pop-up and lays it out from code. Build makes the window,
 * switches its node off, attaches a NightToDay component and gives it the text keys, the labels to
 * fill and the advert button. Watching goes to the component's WatchAd, while refusing and closing
 * share its OnClose. The pop-up is returned still switched off, with OnShow tied to the start of a
 * showing.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Login;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Progression.Income;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Income;

/// <summary>The night-skip pop-up's layout: a night sky over the offer, the money it pays, and the watch and refuse buttons.</summary>
public static class NightToDayLayout
{
    /// <summary>
    /// Text keys, passed to the component unresolved; Build itself looks none of them up.
    /// </summary>
    public const string TitleKey = "text_2740";
    public const string WatchKey = "text_2741";
    public const string RefuseKey = "text_2742";
    public const string OfferKey = "text_2743";

    private static readonly Vector2 WindowSize = new(620f, 500f);
    private static readonly Color Night = Color.FromHex("#1E1F47");
    private static readonly Color Moon = Color.FromHex("#FFE9A8");

    public static void Register() => PopupDatabase.Register(UIConst.Popup_NightToDay, Build);

    private static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_NightToDay, parent, "", WindowSize);
        var window = popup.Node.Find("Window")!;
        // Asleep while its parts are handed over; it wakes with them in place.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<NightToDay>();
        parts.tiaoGuoStr = TitleKey;
        parts.guanKanStr = WatchKey;
        parts.buLeStr = RefuseKey;
        parts.maShangStr = OfferKey;
        parts.tiaoGuoText = window.Find("Title")!.GetComponent<Label>();
        parts.tiaoGuoText!.Color = UiTheme.Text;

        var sky = UiFactory.Panel("Sky", window, Night);
        sky.ShadowColor = Color.Clear;
        // Sized from the window, so it follows a change of width: 620 - 60 = 560, a margin of 30
        // on each side.
        sky.RectTransform.Place(RewardParts.Top, new Vector2(0f, -74f), new Vector2(WindowSize.X - 60f, 150f), RewardParts.Top);
        // Moon, arrow and morning time sit at -120, 0 and 120, so the strip reads from left to
        // right as night turning into day.
        RewardParts.Icon("Moon", sky.Node, IconKit.NightToDay, RewardParts.Middle, new Vector2(-120f, 0f), 110f);
        var arrow = RewardParts.Text("Arrow", sky.Node, UiTheme.Headline, Moon, RewardParts.Middle, new Vector2(0f, 0f), new Vector2(80f, 60f), true);
        arrow.Text = "»";
        var sun = RewardParts.Text("Morning", sky.Node, UiTheme.Headline, Moon, RewardParts.Middle, new Vector2(120f, 0f), new Vector2(150f, 60f), true);
        // A fixed caption, not read from any game value. If the hour the night skips to changes,
        // this text has to be changed by hand.
        sun.Text = "05:30";

        // The sky ends 224 below the window's top, the offer takes 240 to 296 and the money row
        // 300 to 356. The buttons, held to the bottom, begin at 500 - 30 - 72 = 398, so an offer
        // needing more height pushes into the money row first.
        parts.maShangText = RewardParts.Text("Offer", window, UiTheme.Body, UiTheme.Text, RewardParts.Top, new Vector2(0f, -240f), new Vector2(WindowSize.X - 80f, 56f));
        RewardParts.Icon("Coin", window, IconKit.Money, RewardParts.Top, new Vector2(-118f, -300f), 56f);
        parts.money = RewardParts.Text("Money", window, UiTheme.Headline, RewardParts.Amount, RewardParts.Top, new Vector2(40f, -300f), new Vector2(220f, 56f), true);
        parts.money.Alignment = TextAlignment.Left;

        var refuse = UiFactory.Button("Refuse", window, "", UiTheme.GreyButton);
        // The two buttons mirror each other: centres at -140 and 140 with a width of 230 leave a
        // gap of 280 - 230 = 50 between them.
        refuse.Node.GetComponent<RectTransform>()!.Place(RewardParts.Bottom, new Vector2(-140f, 30f), new Vector2(230f, 72f), RewardParts.Bottom);
        parts.buLeText = refuse.Label;
        // The same handler as the close button below, so refusing and dismissing cannot differ
        // unless this line changes.
        refuse.OnClick.AddPersistentListener(parts.OnClose);
        var watch = RewardParts.IconButton("Watch", window, IconKit.Advert, UiTheme.PrimaryButton, RewardParts.Bottom, new Vector2(140f, 30f), new Vector2(230f, 72f));
        parts.guanKanText = watch.Label;
        parts.adBtn = watch;
        watch.OnClick.AddPersistentListener(parts.WatchAd);
        RewardParts.Close(window, parts.OnClose);
        popup.ShowStarted.AddPersistentListener(parts.OnShow);
        return popup;
    }
}
