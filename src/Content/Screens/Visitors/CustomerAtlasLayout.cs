/*
 * Builds the catalogue window and hands the CustomerAtlas component its count label, its grid node
 * and Card, the method that makes one visitor's card. Build assembles everything on a switched-off
 * node and switches it on as its last step, with no ShowStarted listener. Card makes both the
 * locked and the unlocked look and returns a CustomerCard that refers to the parts, so filling a
 * card needs no search by name.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Visitors;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Visitors;

/// <summary>
/// The visitor catalogue's layout: the number of kinds met so far under the title, then a scrolling grid of cards,
/// each with the visitor's picture, name and line, its bonus, and for a locked kind what unlocks it.
/// </summary>
public static class CustomerAtlasLayout
{
    public const string TitleKey = "text_1300";
    public const string UnlockedKey = "text_1313";
    public const string ToUnlockKey = "text_1314";

    private static readonly Vector2 WindowSize = new(1080f, 700f);
    /// <summary>
    /// Used for the grid's cells and for the card itself, whose inner widths derive from X. Four
    /// columns take 4 × 242 + 3 × 14 + 8 of padding = 1018 of the 1032 the viewport has, so a card
    /// more than 3 wider drops the grid to three columns.
    /// </summary>
    private static readonly Vector2 CardSize = new(242f, 312f);
    /// <summary>
    /// The count's pill ends at 72 + 40 = 112, which leaves 12 above the grid.
    /// </summary>
    private const float GridTop = 124f;
    private const float Inset = 24f;
    private const float CardSpacing = 14f;
    private const float PictureSize = 112f;

    /// <summary>The bonus row sits under the description and clear above the lock bar.</summary>
    private const float BonusTop = 226f;

    /// <summary>
    /// The bar's top lies at 312 - 6 - 50 = 256 from the card's top and the bonus row ends at 226 +
    /// 28 = 254, so only 2 more of height fit before they touch.
    /// </summary>
    private const float LockHeight = 50f;
    private static readonly Color LockedFace = Color.FromHex("#ECE7F2");
    /// <summary>Pale, so that the condition's red progress figure reads on it.</summary>
    private static readonly Color LockBar = Color.FromHex("#E3E5FA");
    private static readonly Color Unlocked = Color.FromHex("#00C763");
    private static readonly Color Bonus = Color.FromHex("#E0463A");

    public static void Register() => PopupDatabase.Register(UIConst.Popup_CustomerAtlas, Build);

    public static Popup Build(RectTransform parent)
    {
        var text = TextManager.instance;
        var popup = UiFactory.Popup(UIConst.Popup_CustomerAtlas, parent, text.GetString(TitleKey), WindowSize);
        var window = popup.Node.Find("Window")!;
        window.Find("Title")!.GetComponent<Label>()!.Color = UiTheme.Text;
        // Asleep while its parts are handed over; it wakes with them in place.
        popup.Node.SetActive(false);
        var atlas = popup.Node.AddComponent<CustomerAtlas>();
        // Money is index 0 and diamond is index 1, the same order as in the task window.
        atlas.awardIcons = [IconKit.Get(IconKit.Money), IconKit.Get(IconKit.Diamond)];
        // The component gets both face colours, and each card exposes its panel as Face, so a card
        // can be recoloured when its state changes. Card itself starts white.
        atlas.UnlockedFace = Color.White;
        atlas.LockedFace = LockedFace;

        var count = UiFactory.Panel("Count", window, UiTheme.Bar);
        count.Radius = 20f;
        count.ShadowColor = Color.Clear;
        count.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -72f), new Vector2(180f, 40f), new Vector2(0.5f, 1f));
        var people = UiFactory.Image("Icon", count.Node, IconKit.Get(IconKit.Staff));
        people.PreserveAspect = true;
        people.RaycastTarget = false;
        people.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(32f, 32f), new Vector2(0f, 0.5f));
        atlas.showCountText = UiFactory.Label("Text", count.Node, "", UiTheme.Subtitle);
        atlas.showCountText.Bold = true;
        atlas.showCountText.Color = UiTheme.TextLight;
        atlas.showCountText.Wrap = false;
        // The icon covers 8 to 40, so a left inset of 44 starts the number 4 after it.
        atlas.showCountText.RectTransform.Stretch(Vector2.Zero, Vector2.One, 44f, 2f, 12f, 2f);

        var scroll = UiFactory.ScrollView("List", window);
        scroll.Viewport.Stretch(Vector2.Zero, Vector2.One, Inset, GridTop, Inset, Inset);
        var grid = scroll.Content.Node.AddComponent<GridLayout>();
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(CardSpacing, CardSpacing);
        grid.Padding = new UiPadding(4f, 4f, 4f, 12f);
        atlas.parent = scroll.Content.Node;
        // Passes the method itself, so no card exists until the component calls it with a parent
        // node.
        atlas.customerPrefab = Card;

        var close = UiFactory.Button("Close", window, "×", UiTheme.SecondaryButton);
        close.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(52f, 52f), Vector2.One);
        close.Label!.FontSize = UiTheme.Title;
        close.OnClick.AddPersistentListener(atlas.OnCloseBtn);
        // Has to stay after the last assignment to atlas: switched on earlier, the component could
        // start with fields that are still null.
        popup.Node.SetActive(true);
        return popup;
    }

    /// <summary>One visitor kind's card.</summary>
    private static CustomerCard Card(Node parent)
    {
        var face = UiFactory.Panel("Bg", parent, Color.White);
        face.ShadowBlur = 6f;
        face.ShadowOffset = new Vector2(0f, 2f);
        face.RectTransform.SizeDelta = CardSize;
        var card = face.Node.AddComponent<CustomerCard>();
        card.Face = face;

        var pictureBack = UiFactory.Panel("IconBack", face.Node, UiTheme.SurfaceAlt);
        // Half the side turns the square panel into a circle, 56 for a picture of 112.
        pictureBack.Radius = PictureSize / 2f;
        pictureBack.ShadowColor = Color.Clear;
        pictureBack.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(PictureSize, PictureSize), new Vector2(0.5f, 1f));
        card.Icon = UiFactory.Image("Icon", pictureBack.Node);
        card.Icon.PreserveAspect = true;
        card.Icon.RaycastTarget = false;
        card.Icon.RectTransform.StretchFull(2f);

        card.TextName = Text(face.Node, "TextName", UiTheme.Subtitle, UiTheme.Text, 128f, 30f);
        card.TextName.Bold = true;
        card.TextName.Wrap = false;
        card.TextDes = Text(face.Node, "TextDes", UiTheme.Caption, UiTheme.TextMuted, 160f, 64f);
        // Lets a long description shrink to 70% of the caption size, since its box of 64 ends just
        // 2 above the bonus row.
        card.TextDes.MinFontSize = UiTheme.Caption * 0.7f;

        var bonus = UiFactory.Rect("Text1", face.Node);
        bonus.Place(new Vector2(0.5f, 1f), new Vector2(0f, -BonusTop), new Vector2(CardSize.X - 16f, 28f), new Vector2(0.5f, 1f));
        card.IncomeImage = UiFactory.Image("IncomeImage", bonus.Node);
        card.IncomeImage.PreserveAspect = true;
        card.IncomeImage.RaycastTarget = false;
        card.IncomeImage.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(26f, 26f), new Vector2(0f, 0.5f));
        card.BonusDes = UiFactory.Label("Des", bonus.Node, "", UiTheme.Caption);
        card.BonusDes.Color = UiTheme.Text;
        card.BonusDes.Alignment = TextAlignment.Left;
        // Kept on one line, so a long bonus text has to shrink, down to 65% of the caption size.
        // It has 226 - 30 - 52 = 144 of width between the icon and the figure.
        card.BonusDes.Wrap = false;
        card.BonusDes.MinFontSize = UiTheme.Caption * 0.65f;
        card.BonusDes.RectTransform.Stretch(Vector2.Zero, Vector2.One, 30f, 0f, 52f, 0f);
        card.BonusCount = UiFactory.Label("DesCount", bonus.Node, "", UiTheme.Body);
        card.BonusCount.Bold = true;
        card.BonusCount.Color = Bonus;
        card.BonusCount.Alignment = TextAlignment.Right;
        card.BonusCount.Wrap = false;
        // Both anchors are on the right edge, so the left inset of -52 reaches back into the row
        // and gives a strip 52 wide, the same 52 that BonusDes leaves free.
        card.BonusCount.RectTransform.Stretch(new Vector2(1f, 0f), Vector2.One, -52f, 0f, 0f, 0f);

        var text = TextManager.instance;
        var locked = UiFactory.Panel("Text2", face.Node, LockBar);
        locked.Radius = 12f;
        locked.ShadowColor = Color.Clear;
        locked.BorderWidth = 2f;
        locked.BorderColor = UiTheme.Bar;
        locked.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(CardSize.X - 16f, LockHeight), new Vector2(0.5f, 0f));
        var caption = UiFactory.Label("Caption", locked.Node, text.GetString(ToUnlockKey), UiTheme.Caption * 0.85f);
        caption.Color = UiTheme.TextMuted;
        caption.Wrap = false;
        caption.RectTransform.Stretch(new Vector2(0f, 0.55f), Vector2.One, 6f, 2f, 6f, 0f);
        card.LockDes = UiFactory.Label("Des", locked.Node, "", UiTheme.Caption);
        card.LockDes.Bold = true;
        card.LockDes.Color = UiTheme.Text;
        card.LockDes.Wrap = false;
        card.LockDes.MinFontSize = UiTheme.Caption * 0.65f;
        card.LockDes.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.6f), 6f, 0f, 6f, 4f);
        card.LockPanel = locked.Node;

        // Shares the card's foot with the lock bar, and both are active when Card returns.
        // Choosing which one shows is left to the code that fills the card, through LockPanel and
        // UnlockedMark.
        var done = UiFactory.Panel("Unlocked", face.Node, Unlocked);
        done.Radius = 12f;
        done.ShadowColor = Color.Clear;
        done.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(140f, 34f), new Vector2(0.5f, 0f));
        var word = UiFactory.Label("Text", done.Node, text.GetString(UnlockedKey), UiTheme.Body);
        word.Bold = true;
        word.Color = UiTheme.TextLight;
        word.Wrap = false;
        word.RectTransform.StretchFull(2f);
        card.UnlockedMark = done.Node;
        return card;
    }

    /// <summary>
    /// Takes top as a positive distance down from the card's upper edge and negates it for Place:
    /// the name, with 128 and 30, covers 128 to 158. The label is centred and 20 narrower than the
    /// card.
    /// </summary>
    private static Label Text(Node parent, string name, float size, Color color, float top, float height)
    {
        var label = UiFactory.Label(name, parent, "", size);
        label.Color = color;
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -top), new Vector2(CardSize.X - 20f, height), new Vector2(0.5f, 1f));
        return label;
    }
}
