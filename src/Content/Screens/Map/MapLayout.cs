/*
 * Builds the campus map window and the card that stands for one campus in its list. Register
 * publishes the pop-up builder and one icon asset per campus id. Build assembles the window and
 * its scroll list, then gives the Map component the list and the Row method as its item prefab.
 * Row and its helpers set up places, colours and icons but no campus data. Parts are found by node
 * path, so a renamed or moved node must be changed in the code that fills the card too.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Manage;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;
using MapPopup = Quadrangle.Game.Ui.Map.Map;

namespace Quadrangle.Content.Screens.Map;

/// <summary>
/// The campus map pop-up's layout: a card for each campus with its badge, a name ribbon, its description, and
/// below that its stars or what it asks for; the travel or unlock button, or a "you are here" pill, on the right.
/// </summary>
public static class MapLayout
{
    public const string TitleKey = "text_2801";

    private const float RowHeight = 168f;
    private const float BadgeSize = 132f;
    /// <summary>
    /// The badge runs from 16 to 16 + 132 = 148, so text starting at 168 stands 20 clear of it.
    /// </summary>
    private const float TextLeft = BadgeSize + 36f;
    private const float ButtonWidth = 196f;
    private const float StarSize = 34f;
    private const int StarSlots = 5;
    private static readonly Vector2 WindowSize = new(900f, 660f);
    private static readonly Color CardColor = Color.FromHex("#5566C8");
    private static readonly Color RibbonColor = Color.FromHex("#8FA0F0");
    private static readonly Color DesColor = new(1f, 1f, 1f, 0.88f);
    private static readonly Color PillColor = new(0f, 0f, 0.15f, 0.22f);
    private static readonly Color HereColor = Color.FromHex("#2FB344");

    public static void Register()
    {
        PopupDatabase.Register(UIConst.Popup_Map, Build);
        for (var id = 1; id <= CampusIcons.Count; id++)
        {
            // A for loop has one variable that all its lambdas would share. Without this copy, a
            // factory run after the loop would see the final value, Count + 1, and ask CampusIcons
            // for a badge that does not exist.
            var campus = id;
            Assets.Register<Sprite>(MapPopup.IconFolder + id.ToString(CultureInfo.InvariantCulture), () => CampusIcons.Get(campus));
        }
    }

    private static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_Map, parent, TextManager.instance.GetString(TitleKey), WindowSize);
        // This relies on UiFactory.Popup naming its nodes "Window" and "Title"; the null-forgiving
        // marks add no check at run time.
        var window = popup.Node.Find("Window")!;
        window.Find("Title")!.GetComponent<Label>()!.Color = UiTheme.Text;
        // Kept inactive until the end of the method, so the Map component has its list, prefab and
        // handlers before it wakes.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<MapPopup>();
        var badge = PanelParts.Picture("Badge", window, IconKit.Get(IconKit.Map));
        badge.RectTransform.Place(PanelParts.TopLeft, new Vector2(22f, -10f), new Vector2(60f, 60f), PanelParts.TopLeft);

        var well = UiFactory.Panel("Well", window, UiTheme.SurfaceAlt);
        well.ShadowColor = Color.Clear;
        // The top inset of 84 leaves the title strip free; the map badge there reaches down to 10
        // + 60 = 70.
        well.RectTransform.Stretch(Vector2.Zero, Vector2.One, 24f, 84f, 24f, 24f);
        var scroll = UiFactory.ScrollView("Scroll", well.Node);
        scroll.Viewport.StretchFull(12f);
        var list = scroll.Content.Node.AddComponent<ListLayout>();
        list.Spacing = 14f;
        parts.Scroll = scroll;
        // The method itself is the prefab: each call builds a fresh card under the content node it
        // is given.
        parts.ItemPrefab = Row;
        popup.ShowStarted.AddPersistentListener(parts.OnShow);
        PanelParts.CloseButton(window, parts.OnCloseBtn);
        popup.Node.SetActive(true);
        return popup;
    }

    /// <summary>One campus card, with every part the map fills found under its fixed path.</summary>
    private static Node Row(Node content)
    {
        var row = UiFactory.Rect("MapItem", content);
        row.SizeDelta = new Vector2(0f, RowHeight);
        var bg = UiFactory.Panel("bg", row.Node, CardColor);
        bg.RectTransform.Stretch(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 0f);
        bg.ShadowColor = Color.Clear;
        bg.LipHeight = UiTheme.LipHeight;

        var halo = UiFactory.Panel("IconBack", bg.Node, new Color(1f, 1f, 1f, 0.18f));
        halo.ShadowColor = Color.Clear;
        // Half the side makes the square panel a circle. The icon below is 8 smaller and starts 4
        // further right, which leaves an even rim of 4.
        halo.Radius = BadgeSize * 0.5f;
        halo.RaycastTarget = false;
        halo.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(BadgeSize, BadgeSize), new Vector2(0f, 0.5f));
        var icon = PanelParts.Picture("Icon", bg.Node);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(BadgeSize - 8f, BadgeSize - 8f), new Vector2(0f, 0.5f));

        // Of the card's 168, 168 - 64 - 58 = 46 is left for the description. The top clears the
        // ribbon, which ends at 12 + 44 = 56, and the bottom clears the stars, which reach 16 + 38
        // = 54. The right inset is the button's 196, its 20 from the edge and a gap of 16.
        var detail = UiFactory.Rect("detail", bg.Node).Stretch(Vector2.Zero, Vector2.One, TextLeft, 64f, ButtonWidth + 36f, 58f);
        var des = PanelParts.Caption("des", detail.Node, UiTheme.Body, DesColor, TextAlignment.TopLeft);
        des.RectTransform.StretchFull();

        // Stars and limits share the lower left, and the buttons share the right side with the
        // location pill below. None is hidden here, so the choice for each campus falls to the
        // code that fills the card.
        BuildStars(bg.Node);
        BuildLimit(bg.Node);
        BuildButtons(bg.Node);

        var here = UiFactory.Panel("locationText", bg.Node, HereColor);
        here.ShadowColor = Color.Clear;
        here.Radius = 24f;
        here.RaycastTarget = false;
        here.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(ButtonWidth, 52f), new Vector2(1f, 0.5f));
        var hereText = PanelParts.Caption("Text", here.Node, UiTheme.Body, UiTheme.TextLight, TextAlignment.Center, true);
        hereText.Wrap = false;
        hereText.RectTransform.StretchFull(8f);

        // The ribbon is drawn over the card, so it comes after it.
        var top = UiFactory.Panel("top", row.Node, RibbonColor);
        top.ShadowColor = Color.Clear;
        top.Radius = 20f;
        top.RaycastTarget = false;
        top.RectTransform.Place(PanelParts.TopLeft, new Vector2(TextLeft - 12f, -12f), new Vector2(380f, 44f), PanelParts.TopLeft);
        var name = PanelParts.Caption("name", top.Node, UiTheme.Subtitle, UiTheme.TextLight, TextAlignment.Left, true);
        name.Wrap = false;
        name.OutlineWidth = 1.5f;
        name.RectTransform.Stretch(Vector2.Zero, Vector2.One, 16f, 4f, 12f, 4f);
        return row.Node;
    }

    /// <summary>Five empty stars with the earned ones over them, along the card's lower edge.</summary>
    private static void BuildStars(Node bg)
    {
        // The empty row is created first so that the earned stars are drawn on top. Both rows have
        // the same rectangle, so hiding a star in "star_group" bares the empty one right beneath
        // it.
        var back = StarRow("star_back", bg);
        var group = StarRow("star_group", bg);
        for (var k = 0; k < StarSlots; k++)
        {
            StarAt(back.Node, k, IconKit.StarEmpty);
            StarAt(group.Node, k, IconKit.Star);
        }
    }

    /// <summary>
    /// Each slot is 34 + 6 = 40 wide, so five need 200.
    /// </summary>
    private static RectTransform StarRow(string name, Node bg) =>
        UiFactory.Rect(name, bg).Place(Vector2.Zero, new Vector2(TextLeft, 16f), new Vector2(StarSlots * (StarSize + 6f), StarSize + 4f), Vector2.Zero);

    private static void StarAt(Node parent, int k, string icon)
    {
        var star = PanelParts.Picture("star" + k.ToString(CultureInfo.InvariantCulture), parent, IconKit.Get(icon));
        // Star k stands at 40 * k: 0, 40, 80, 120 and 160. The pitch must match the width worked
        // out in StarRow.
        star.RectTransform.Place(Vector2.Zero, new Vector2(k * (StarSize + 6f), 0f), new Vector2(StarSize, StarSize), Vector2.Zero);
    }

    /// <summary>
    /// What a campus asks for: "needs" the stars of the lower campuses and, where it asks for it, to "hold" the
    /// funds; unlocking spends neither, so neither reads like a price tag.
    /// </summary>
    private static void BuildLimit(Node bg)
    {
        var limit = UiFactory.Rect("limit_group", bg).Place(Vector2.Zero, new Vector2(TextLeft, 14f), new Vector2(420f, 40f), Vector2.Zero);
        // This pill is only a backdrop. The word, star and number that lie over it are its
        // siblings under "limit_group", so hiding the pill alone would leave them showing.
        Pill("StarsPill", limit.Node, 0f, 170f);
        Word(limit.Node, 12f, 78f);
        var star = PanelParts.Picture("StarIcon", limit.Node, IconKit.Get(IconKit.Star));
        // The parts are placed by hand inside the pill's 170: word 12 to 90, star 92 to 122,
        // number 124 to 168. Widening one means moving those after it.
        star.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(92f, 0f), new Vector2(30f, 30f), new Vector2(0f, 0.5f));
        var number = PanelParts.Caption("needStarNum", limit.Node, UiTheme.Subtitle, UiTheme.Gold, TextAlignment.Left, true);
        number.Wrap = false;
        number.OutlineWidth = 1.5f;
        number.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(124f, 0f), new Vector2(44f, 34f), new Vector2(0f, 0.5f));

        // Here the parts are children of the pill, so switching "needMoney" off removes the whole
        // demand for funds at once. It runs from 180 to 416, which fits the group's 420.
        var money = Pill("needMoney", limit.Node, 180f, 236f);
        Word(money.Node, 12f, 72f);
        var coin = PanelParts.Picture("Coin", money.Node, IconKit.Get(IconKit.Money));
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(86f, 0f), new Vector2(30f, 30f), new Vector2(0f, 0.5f));
        var amount = PanelParts.Caption("needMoneyNum", money.Node, UiTheme.Body, UiTheme.TextLight, TextAlignment.Left, true);
        amount.Wrap = false;
        amount.RectTransform.Stretch(Vector2.Zero, Vector2.One, 122f, 4f, 10f, 4f);
    }

    /// <summary>
    /// The x is the pill's left edge, measured from its parent's left side; the pill is centred in
    /// height.
    /// </summary>
    private static Panel Pill(string name, Node parent, float x, float width)
    {
        var pill = UiFactory.Panel(name, parent, PillColor);
        pill.ShadowColor = Color.Clear;
        pill.Radius = 18f;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, 38f), new Vector2(0f, 0.5f));
        return pill;
    }

    /// <summary>The word that says what the icon and number after it ask for.</summary>
    private static void Word(Node parent, float x, float width)
    {
        // Created blank, and named "Text" under both parents, so the two are told apart by path:
        // "limit_group/Text" and "limit_group/needMoney/Text".
        var word = PanelParts.Caption("Text", parent, UiTheme.Body, UiTheme.TextLight, TextAlignment.Left, true);
        word.Wrap = false;
        word.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, 32f), new Vector2(0f, 0.5f));
    }

    /// <summary>The travel button and, in its place for a campus out of reach, a disabled unlock button.</summary>
    private static void BuildButtons(Node bg)
    {
        // Same width and same distance from the right edge as the "locationText" pill, so either
        // can stand in that spot.
        var buttons = UiFactory.Rect("container_Btn", bg).Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(ButtonWidth, UiTheme.ButtonHeight + 6f), new Vector2(1f, 0.5f));
        var travel = UiFactory.Button("TransferBtn", buttons.Node, "");
        travel.Node.GetComponent<RectTransform>()!.StretchFull();
        travel.Label!.OutlineWidth = 0f;
        var unlock = UiFactory.Button("UnLockBtn", buttons.Node, "", UiTheme.GreyButton);
        // Both buttons fill the container and so cover each other exactly; showing one means
        // hiding the other.
        unlock.Node.GetComponent<RectTransform>()!.StretchFull();
        // Gives the label the fixed path "UnLockBtn/Text". The travel button's label keeps the
        // name UiFactory gave it.
        unlock.Label!.Node.Name = "Text";
    }
}
