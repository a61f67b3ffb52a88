/*
 * Builds the advert offer pop-up and registers its builder under Popup_AD. Build lays out the
 * window from top to bottom, hands the labels, images and buttons to an AD component, and connects
 * the watch and refuse buttons to that component's methods. AddPages then fills its Domains list
 * with the content of the pages, and OnShow is attached to the pop-up's ShowStarted event. The
 * layout is shared by the pages, so most texts start empty.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Ui.Adverts;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Adverts;

/// <summary>
/// The advert offer pop-up "AD": a picture of who offers, a line of news, what watching a short advert pays, a
/// green watch button and a quiet refusal. Its three pages are the headmaster, the lack-money offer and the car.
/// </summary>
public static class OfferScreen
{
    private static readonly Vector2 WindowSize = new(620f, 600f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// Leaves 40 units free on either side of the 620 unit wide window.
    /// </summary>
    private const float TextWidth = 540f;

    public static void Register() => PopupDatabase.Register(UIConst.Popup_AD, Build);

    private static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_AD, parent, "", WindowSize);
        // Depends on the names Window and Title that UiFactory.Popup gives its children; the
        // null-forgiving marks add no check, so a renamed child fails here.
        var window = popup.Node.Find("Window")!;
        var offer = popup.Node.AddComponent<AD>();
        offer.titleText = window.Find("Title")!.GetComponent<Label>();
        offer.titleText!.Color = UiTheme.Text;
        offer.titleText.Wrap = false;

        // Centred on the same point as the icon that follows, and 200 units wide against 130, so
        // the glow shows 35 units beyond it on each side.
        var glow = UiFactory.Image("Glow", window, PosterArt.Part("OfferGlow", PosterParts.Glow));
        glow.RaycastTarget = false;
        glow.RectTransform.Place(Top, new Vector2(0f, -150f), new Vector2(200f, 200f), Middle);
        offer.IconImg = UiFactory.Image("Icon", window, IconKit.Get(IconKit.Principal));
        offer.IconImg.PreserveAspect = true;
        offer.IconImg.RaycastTarget = false;
        offer.IconImg.RectTransform.Place(Top, new Vector2(0f, -150f), new Vector2(130f, 130f), Middle);

        // The rows are placed by hand from the top edge: the tip covers 232 to 272, the
        // description 276 to 340 and the award panel 352 to 416. A taller row means moving those
        // below it.
        offer.tipText = Line(window, "Tip", UiTheme.Subtitle, -232f, 40f);
        offer.tipText.Bold = true;
        offer.tipText.Color = UiTheme.Secondary.Scaled(0.8f);
        offer.desText = Line(window, "Des", UiTheme.Body, -276f, 64f);
        offer.desText.Color = UiTheme.TextMuted;

        var award = UiFactory.Panel("Award", window, UiTheme.SurfaceAlt);
        award.Radius = 30f;
        award.ShadowColor = Engine.Rendering.Color.Clear;
        award.RaycastTarget = false;
        award.RectTransform.Place(Top, new Vector2(0f, -352f), new Vector2(340f, 64f), Top);
        var coin = UiFactory.Image("Coin", award.Node, IconKit.Get(IconKit.Money));
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(48f, 48f), new Vector2(0f, 0.5f));
        // The coin ends at 18 + 48 = 66 units from the panel's left edge, so the left margin of 76
        // keeps a gap of 10 before the amount.
        offer.awardText = UiFactory.Label("AwardText", award.Node, "", UiTheme.Title);
        offer.awardText.Bold = true;
        offer.awardText.Color = UiTheme.Text;
        offer.awardText.Wrap = false;
        offer.awardText.RectTransform.Stretch(Vector2.Zero, Vector2.One, 76f, 20f, 4f, 4f);

        var watch = UiFactory.Button("AdBtn", window, "");
        watch.Node.GetComponent<RectTransform>()!.Place(Bottom, new Vector2(0f, 92f), new Vector2(340f, UiTheme.ButtonHeight + 8f), Bottom);
        var play = UiFactory.Image("Play", watch.Node, IconKit.Get(IconKit.Advert));
        play.PreserveAspect = true;
        play.RaycastTarget = false;
        // Raised by half the lip's height so that the icon is centred on the button's face above
        // the lip, not on the button as a whole.
        play.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, UiTheme.LipHeight / 2f), new Vector2(44f, 44f), new Vector2(0f, 0.5f));
        // The play icon ends at 16 + 44 = 60 units, so the text starts at 64. The bottom margin
        // adds the lip's height to keep the text on the face.
        watch.Label!.RectTransform.Stretch(Vector2.Zero, Vector2.One, 64f, 12f, 4f, UiTheme.LipHeight + 4f);
        watch.OnClick.AddPersistentListener(offer.WatchAd);
        offer.adBtn = watch;
        offer.watchAdText = watch.Label;

        // Its top edge is at 26 + 52 = 78, which leaves 14 units below the watch button at 92.
        var refuse = UiFactory.Button("RefuseBtn", window, "", UiTheme.GreyButton);
        refuse.Node.GetComponent<RectTransform>()!.Place(Bottom, new Vector2(0f, 26f), new Vector2(220f, 52f), Bottom);
        refuse.Label!.FontSize = UiTheme.Body;
        refuse.OnClick.AddPersistentListener(offer.RefuseBtn);
        offer.refuseText = refuse.Label;

        // Fills the pages before the pop-up is returned, so that they are in place by the time a
        // show event can reach OnShow.
        AddPages(offer);
        popup.ShowStarted.AddPersistentListener(offer.OnShow);
        return popup;
    }

    /// <summary>The pages in the order of their index: the headmaster, the lack-money offer, the car.</summary>
    private static void AddPages(AD offer)
    {
        // Position in the list is the page's index, so a new page belongs at the end. Each page
        // has two description entries that differ in their first two ids and share the third, here
        // text_2603.
        offer.Domains.Add(new AdDomain
        {
            title = "text_2600",
            adDescList = [new("text_2601", "text_2602", "text_2603"), new("text_2604", "text_2605", "text_2603")],
            refuseDesc = "text_2606",
            sp = IconKit.Get(IconKit.Principal),
            adsType = AdsBehaviourTypeEnum.Schoolmaster,
        });
        offer.Domains.Add(new AdDomain
        {
            title = "text_2610",
            adDescList = [new("text_2611", "text_2612", "text_2613"), new("text_2614", "text_2615", "text_2613")],
            refuseDesc = "text_2616",
            sp = IconKit.Get(IconKit.Money),
            adsType = AdsBehaviourTypeEnum.LackMoney,
        });
        offer.Domains.Add(new AdDomain
        {
            title = "text_2620",
            adDescList = [new("text_2621", "text_2622", "text_2623"), new("text_2624", "text_2625", "text_2623")],
            refuseDesc = "text_2626",
            sp = IconKit.Get(IconKit.Car),
            adsType = AdsBehaviourTypeEnum.Car,
        });
    }

    /// <summary>
    /// Adds an empty, centred line whose top edge lies y units from the window's top. Since y grows
    /// upwards, callers pass negative values.
    /// </summary>
    private static Label Line(Node window, string name, float size, float y, float height)
    {
        var label = UiFactory.Label(name, window, "", size);
        label.RectTransform.Place(Top, new Vector2(0f, y), new Vector2(TextWidth, height), Top);
        return label;
    }
}
