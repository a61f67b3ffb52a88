/*
 * Builds the trial offer window on the frame that TrialScreens.Window supplies, and fills the
 * TiYanWnd component with what it needs to show an offer. Build adds the need names and icons,
 * then calls Card three times; Card makes the picture, the name and, through Line, the rows, and
 * passes its button back through an out parameter. No click handler is attached here: the buttons
 * are only handed to the component, whose OnShow runs on ShowStarted.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Login;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Content.Screens.Trial;

/// <summary>The offer pop-up's layout: three room cards with their gains, price and button, and the advert button for all three.</summary>
public static class TrialOfferLayout
{
    /// <summary>Lines on a card: three gains, then the price.</summary>
    public const int CardLines = 4;

    private const int Cards = 3;
    private const float CardWidth = 250f;
    /// <summary>
    /// The stack inside is tight: the rows start at 156 and four of 34 end at 292, while the
    /// button's top is at 372 - 14 - 58 = 300. A fifth row would end at 326 and run into the
    /// button.
    /// </summary>
    private const float CardHeight = 372f;
    private const float CardGap = 22f;
    private const float LineHeight = 34f;
    private const float LineIcon = 28f;
    private const float PictureHeight = 98f;

    private static readonly Vector2 WindowSize = new(880f, 620f);
    private static readonly Color CardColor = UiTheme.SurfaceAlt;
    /// <summary>
    /// Paired by index with NeedKeys: entry 0 is Clean with text_14. Change both arrays together,
    /// since Build loops over this one's length. The settlement lists the same pairs with Satiety
    /// first, so an index does not carry over between the two windows.
    /// </summary>
    private static readonly string[] NeedIcons = [IconKit.Clean, IconKit.Satiety, IconKit.Mood, IconKit.Health, IconKit.Study];
    private static readonly string[] NeedKeys = ["text_14", "text_15", "text_16", "text_17", "text_18"];

    public static void Register() => PopupDatabase.Register(UIConst.Popup_TiYan, Build);

    private static Popup Build(RectTransform parent)
    {
        var text = TextManager.instance;
        var (popup, window, parts, title, line) = TrialScreens.Window<TiYanWnd>(UIConst.Popup_TiYan, parent, TrialTexts.OfferTitle, TrialTexts.OfferLine, WindowSize, 56f);
        parts.title = title;
        parts.desc = line;
        for (var j = 0; j < NeedIcons.Length; j++)
        {
            parts.proDomains.Add(new TiYanProDomains(NeedKeys[j], IconKit.Get(NeedIcons[j])));
        }

        var buttons = new Button[Cards];
        // Centres the row of cards: the step is 250 + 22 = 272, so they stand at -272, 0 and 272.
        // Together they span 794 of the window's 880. The formula puts the middle card at 0 only
        // while there are three.
        var firstX = -(CardWidth + CardGap);
        for (var c = 0; c < Cards; c++)
        {
            parts.proItem.Add(Card(window, c, new Vector2(firstX + (c * (CardWidth + CardGap)), -136f), text, out buttons[c]));
        }

        // One field per card, in left-to-right order, matching the order of proItem. Raising Cards
        // alone would leave the added button unassigned here.
        parts.button1 = buttons[0];
        parts.button2 = buttons[1];
        parts.button3 = buttons[2];
        var all = RewardParts.IconButton("AdBtn", window, IconKit.Advert, UiTheme.PrimaryButton, RewardParts.Bottom, new Vector2(0f, 24f), new Vector2(320f, 68f));
        all.Label!.Text = text.GetString(TrialTexts.VisitAll);
        parts.adbBtn = all;
        parts.closeBtn = TrialScreens.Corner(window);
        popup.ShowStarted.AddPersistentListener(parts.OnShow);
        return popup;
    }

    private static TiYanComponent Card(Node window, int index, Vector2 at, TextManager text, out Button choose)
    {
        var card = UiFactory.Panel("Room" + (index + 1), window, CardColor);
        card.ShadowColor = Color.Clear;
        card.RectTransform.Place(RewardParts.Top, at, new Vector2(CardWidth, CardHeight), RewardParts.Top);
        var part = new TiYanComponent
        {
            icon = Picture(card.Node),
            name = RewardParts.Text("Name", card.Node, UiTheme.Subtitle, UiTheme.Text, RewardParts.Top, new Vector2(0f, -110f), new Vector2(CardWidth - 20f, 40f), true),
        };
        for (var i = 0; i < CardLines; i++)
        {
            // With CardLines at 4, rows 0 to 2 are gains and row 3 is the price, so the price is
            // the last entry of pros.
            var isPrice = i == CardLines - 1;
            part.pros.Add(Line(card.Node, i, isPrice, text));
        }

        choose = UiFactory.Button("Go", card.Node, text.GetString(TrialTexts.GoHere), UiTheme.SecondaryButton);
        choose.Node.GetComponent<RectTransform>()!.Place(RewardParts.Bottom, new Vector2(0f, 14f), new Vector2(CardWidth - 40f, 58f), RewardParts.Bottom);
        return part;
    }

    /// <summary>The room's picture across the card's top; the ticket stands in until the offer fills it.</summary>
    private static Image Picture(Node card)
    {
        // RewardParts.Icon takes a single size, so Place is called again to widen the picture to
        // 230 while its height stays 98.
        var picture = RewardParts.Icon("Icon", card, IconKit.Trial, RewardParts.Top, new Vector2(0f, -8f), PictureHeight);
        picture.RectTransform.Place(RewardParts.Top, new Vector2(0f, -8f), new Vector2(CardWidth - 20f, PictureHeight), RewardParts.Top);
        return picture;
    }

    private static TiYanPro Line(Node card, int index, bool isPrice, TextManager text)
    {
        var row = UiFactory.Rect("Pro" + index, card);
        row.Place(RewardParts.Top, new Vector2(0f, -156f - (index * LineHeight)), new Vector2(CardWidth - 28f, LineHeight), RewardParts.Top);
        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        var line = new TiYanPro
        {
            root = row.Node,
            icon = RewardParts.Icon("Icon", row.Node, isPrice ? IconKit.Money : IconKit.Study, left, new Vector2(0f, 0f), LineIcon),
            name = RewardParts.Text("Name", row.Node, UiTheme.Body, UiTheme.Text, left, new Vector2(LineIcon + 8f, 0f), new Vector2(120f, LineHeight)),
            value = RewardParts.Text("Value", row.Node, UiTheme.Body, isPrice ? RewardParts.Amount : UiTheme.Primary, right, Vector2.Zero, new Vector2(80f, LineHeight), true),
        };
        // With the pivot on the left edge, offsets count from that edge: the icon covers 0 to 28
        // and the name starts at 36. The value is pinned to the right edge in the same way.
        line.icon.RectTransform.Pivot = left;
        line.name.RectTransform.Pivot = left;
        line.name.Alignment = TextAlignment.Left;
        line.value.RectTransform.Pivot = right;
        line.value.Alignment = TextAlignment.Right;
        // Only the price row gets its caption here, once, while the window is built. The gain
        // rows' names are left for the offer to fill.
        if (isPrice)
        {
            line.name.Text = text.GetString(TrialTexts.Price);
        }

        return line;
    }
}
