/*
 * Builds the recruitment pop-up and supplies the function that makes its rows. Register stores
 * Build in the pop-up database and registers the staff pictures. Build makes the window around a
 * sleeping ZhaoMuYuanGong component, fills the header through BuildHeader and Pill, and hands over
 * the scroll content together with Row as the item maker. Row in turn uses BuildStats and
 * BuildButtons to fill a ZhaoMuItem. Pop-up and row both sleep while their fields are set; Build
 * wakes the pop-up as its last step, whereas rows are returned asleep.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Staff.Hiring;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Content.Screens.Recruitment;

/// <summary>
/// The recruitment pop-up's layout: a header with the staff and wage totals over a scrolling list of rows, one per
/// recruited kind, each with the person's picture, counts, wages and the hire and dismiss buttons.
/// </summary>
public static class RecruitmentLayout
{
    public const string TitleKey = "text_249";
    public const string StaffKey = "text_241";
    public const string WagesKey = "text_242";
    public const string TotalKey = "text_240";
    public const string PerHourKey = "text_25";

    private static readonly Vector2 WindowSize = new(1040f, 680f);
    /// <summary>
    /// With the header's height and a gap of 16, this puts the top of the list at 80 + 56 + 16 =
    /// 152.
    /// </summary>
    private const float HeaderTop = 80f;
    private const float HeaderHeight = 56f;
    private const float RowHeight = 124f;
    private const float ListInset = 24f;
    /// <summary>
    /// Where the figures begin, and also the limit for the texts on their left: name and duty start
    /// at 134 and are 424 - 146 = 278 wide, so they stop at 412, 12 short of the figures.
    /// </summary>
    private const float StatsLeft = 424f;
    private const float StatsWidth = 190f;
    private const float HireWidth = 196f;
    /// <summary>
    /// Strip kept free at the right end of a figure pill. Value and Unit both measure from it, so
    /// the figure and its unit cannot overlap.
    /// </summary>
    private const float UnitWidth = 34f;
    private const float DismissWidth = 132f;
    private static readonly Color RowColor = Color.White;
    private static readonly Color Wage = Color.FromHex("#E0463A");
    private static readonly Color WagePill = Color.FromHex("#FFE6E1");

    public static void Register()
    {
        PopupDatabase.Register(UIConst.Popup_ZhaoMu, Build);
        RolePictures.Register();
    }

    /// <summary>Builds the pop-up; the pop-up database hides it.</summary>
    public static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_ZhaoMu, parent, TextManager.instance.GetString(TitleKey), WindowSize);
        var window = popup.Node.Find("Window")!;
        window.Find("Title")!.GetComponent<Label>()!.Color = UiTheme.Text;
        // Asleep while its parts are handed over; it wakes with them in place.
        popup.Node.SetActive(false);
        var parts = popup.Node.AddComponent<ZhaoMuYuanGong>();
        // Keys, not finished text; the title above is looked up here instead.
        parts.yuanGongStr = StaffKey;
        parts.zhiChuStr = WagesKey;
        BuildHeader(parts, window);

        var scroll = UiFactory.ScrollView("List", window);
        scroll.Viewport.Stretch(Vector2.Zero, Vector2.One, ListInset, HeaderTop + HeaderHeight + 16f, ListInset, ListInset);
        var list = scroll.Content.Node.AddComponent<ListLayout>();
        list.Spacing = 10f;
        list.Padding = new UiPadding(2f, 2f, 2f, 8f);
        parts.ItemContent = scroll.Content.Node;
        // A method in place of a template node: each call builds a new sleeping row under the node
        // it is given. No row exists when Build returns.
        parts.ItemPrefab = Row;

        var close = UiFactory.Button("Close", window, "×", UiTheme.SecondaryButton);
        close.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-12f, -12f), new Vector2(52f, 52f), Vector2.One);
        close.Label!.FontSize = UiTheme.Title;
        close.OnClick.AddPersistentListener(parts.Close);
        // Has to stay last: waking the node earlier would start the component before its list, row
        // maker and header labels are in place.
        popup.Node.SetActive(true);
        return popup;
    }

    /// <summary>Two pills under the title: staff against posts, and the wages of an hour.</summary>
    private static void BuildHeader(ZhaoMuYuanGong parts, Node window)
    {
        var header = UiFactory.Rect("Header", window);
        // The width is 1040 less two insets of 24, that is 992, the same as the list below.
        header.Place(new Vector2(0.5f, 1f), new Vector2(0f, -HeaderTop), new Vector2(WindowSize.X - (2f * ListInset), HeaderHeight), new Vector2(0.5f, 1f));
        var list = header.Node.AddComponent<ListLayout>();
        list.Horizontal = true;
        list.Spacing = 16f;
        list.FitContent = false;
        (parts.yuanGongText, parts.SumWorkersText) = Pill(header.Node, "Workers", IconKit.Staff, UiTheme.Bar, UiTheme.TextLight);

        // The wages figure is red: on a pale pill it reads, where on the blue one it hardly did.
        (parts.zhiChuText, parts.SumCostText) = Pill(header.Node, "Cost", IconKit.Money, WagePill, UiTheme.Text);
    }

    private static (Label Caption, Label Value) Pill(Node parent, string name, string icon, Color back, Color text)
    {
        var pill = UiFactory.Panel(name, parent, back);
        // Half of 56, so the pill's ends are half circles.
        pill.Radius = HeaderHeight * 0.5f;
        pill.ShadowColor = Color.Clear;
        // Each pill takes half of what remains after the spacing: (992 - 16) / 2 = 488. The 16
        // repeats the list's Spacing in BuildHeader, so the two must change together.
        pill.RectTransform.SizeDelta = new Vector2((WindowSize.X - (2f * ListInset) - 16f) * 0.5f, HeaderHeight);
        Picture(pill.Node, icon, new Vector2(6f, 0f), HeaderHeight - 10f);
        var caption = UiFactory.Label("Caption", pill.Node, "", UiTheme.Body);
        caption.Color = text;
        caption.Alignment = TextAlignment.Left;
        caption.Wrap = false;
        // The icon ends at 6 + 46 = 52 and the caption starts at 60. Caption and value meet at 55
        // percent of the width, and neither wraps, so a long caption has about 204 to fit in.
        caption.RectTransform.Stretch(Vector2.Zero, new Vector2(0.55f, 1f), HeaderHeight + 4f, 4f, 4f, 4f);
        var value = UiFactory.Label("Value", pill.Node, "", UiTheme.Subtitle);
        value.Bold = true;
        value.Color = text;
        value.Alignment = TextAlignment.Right;
        value.Wrap = false;
        value.RectTransform.Stretch(new Vector2(0.55f, 0f), Vector2.One, 4f, 4f, 20f, 4f);
        return (caption, value);
    }

    /// <summary>One recruited kind: picture, name and duty, counts and wages, hire and dismiss.</summary>
    private static ZhaoMuItem Row(Node parent)
    {
        var back = UiFactory.Panel("Row", parent, RowColor);
        // Only the height is fixed here; the width of 0 leaves the row's breadth to the list that
        // holds it.
        back.RectTransform.SizeDelta = new Vector2(0f, RowHeight);
        back.ShadowBlur = 6f;
        back.ShadowOffset = new Vector2(0f, 2f);
        // Asleep until the pop-up shows it, so that the row binds its buttons after they are handed over.
        back.Node.SetActive(false);
        var row = back.Node.AddComponent<ZhaoMuItem>();
        row.zongJiStr = TotalKey;

        var pictureBack = UiFactory.Panel("IconBack", back.Node, UiTheme.SurfaceAlt);
        pictureBack.Radius = 48f;
        pictureBack.ShadowColor = Color.Clear;
        pictureBack.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(104f, 104f), new Vector2(0f, 0.5f));
        row.Icon = UiFactory.Image("Icon", pictureBack.Node);
        row.Icon.PreserveAspect = true;
        row.Icon.RaycastTarget = false;
        // At 112 the picture is larger than its backing of 104 and reaches 4 past it on each side.
        // Using the rendered size keeps the picture from being scaled.
        row.Icon.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(RolePictures.IconSize, RolePictures.IconSize));

        row.Name = UiFactory.Label("Name", back.Node, "", UiTheme.Subtitle);
        row.Name.Bold = true;
        row.Name.Color = UiTheme.Text;
        row.Name.Alignment = TextAlignment.Left;
        row.Name.Wrap = false;
        row.Name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(134f, -14f), new Vector2(StatsLeft - 146f, 32f), new Vector2(0f, 1f));
        row.Des = UiFactory.Label("Des", back.Node, "", UiTheme.Caption);
        row.Des.Color = UiTheme.TextMuted;
        row.Des.Alignment = TextAlignment.TopLeft;
        // Starts at 50 and is 62 high, so it ends at 112 in a row of 124. The name above it ends
        // at 46.
        row.Des.RectTransform.Place(new Vector2(0f, 1f), new Vector2(134f, -50f), new Vector2(StatsLeft - 146f, 62f), new Vector2(0f, 1f));

        BuildStats(row, back.Node);
        BuildButtons(row, back.Node);
        return row;
    }

    /// <summary>Staff against posts, the wage of one, and the kind's wages in all.</summary>
    private static void BuildStats(ZhaoMuItem row, Node back)
    {
        var stats = UiFactory.Rect("Stats", back);
        // Three pills of 30 and two gaps of 4 need 98, which fits the 104 that this height comes
        // to.
        stats.Place(new Vector2(0f, 0.5f), new Vector2(StatsLeft, 0f), new Vector2(StatsWidth, RowHeight - 20f), new Vector2(0f, 0.5f));
        var list = stats.Node.AddComponent<ListLayout>();
        list.Spacing = 4f;
        list.FitContent = false;

        var count = StatPill(stats.Node, "SumCount", IconKit.Staff);
        // This pill has no unit, yet it reserves the same strip so that its figure lines up with
        // the wages below.
        row.sumCountText = Value(count, "Text", UiTheme.Body, UiTheme.Text, Vector2.Zero, Vector2.One, 34f, UnitWidth);

        var one = StatPill(stats.Node, "OneCost", IconKit.Money);
        row.oneCostText = Value(one, "Text", UiTheme.Body, Wage, Vector2.Zero, Vector2.One, 34f, UnitWidth);
        Unit(one);

        // No icon, because the caption takes the left half of this pill.
        var sum = StatPill(stats.Node, "SumCost", null);
        row.zongJiText = Value(sum, "Caption", UiTheme.Caption, UiTheme.TextMuted, Vector2.Zero, new Vector2(0.5f, 1f), 12f, 0f);
        // Value aligns to the right, so the caption has to be turned back to the left afterwards.
        row.zongJiText.Alignment = TextAlignment.Left;
        row.sumCostText = Value(sum, "Text", UiTheme.Body, Wage, new Vector2(0.5f, 0f), Vector2.One, 0f, UnitWidth);
        Unit(sum);
    }

    /// <summary>"/h" at the right end of a wage pill.</summary>
    private static void Unit(Node pill)
    {
        var unit = UiFactory.Label("Unit", pill, TextManager.instance.GetString(PerHourKey), UiTheme.Caption);
        unit.Color = UiTheme.TextMuted;
        unit.Alignment = TextAlignment.Left;
        unit.Wrap = false;
        // Both anchors lie on the pill's right edge, so the negative left inset starts the label
        // 34 before that edge and the right inset ends it 4 before.
        unit.RectTransform.Stretch(new Vector2(1f, 0f), Vector2.One, -UnitWidth, 1f, 4f, 1f);
    }

    private static Node StatPill(Node parent, string name, string? icon)
    {
        var pill = UiFactory.Panel(name, parent, UiTheme.SurfaceAlt);
        pill.Radius = 15f;
        pill.ShadowColor = Color.Clear;
        pill.RectTransform.SizeDelta = new Vector2(StatsWidth, 30f);
        // A null icon leaves the pill without a picture.
        if (icon != null)
        {
            Picture(pill.Node, icon, new Vector2(4f, 0f), 26f);
        }

        return pill.Node;
    }

    private static Label Value(Node pill, string name, float size, Color color, Vector2 min, Vector2 max, float left, float right)
    {
        var label = UiFactory.Label(name, pill, "", size);
        // Strictly larger than a caption: figures in body size come out bold, while the total's
        // caption stays regular.
        label.Bold = size > UiTheme.Caption;
        label.Color = color;
        label.Alignment = TextAlignment.Right;
        label.Wrap = false;
        // The extra 2 separates the figure from the unit: with a right inset of 34 it stops 36
        // before the edge, where the unit begins at 34.
        label.RectTransform.Stretch(min, max, left, 1f, right + 2f, 1f);
        return label;
    }

    /// <summary>Hire carries its price on a tag across its top edge, so the word keeps the whole face when the tag is hidden.</summary>
    private static void BuildButtons(ZhaoMuItem row, Node back)
    {
        var hire = UiFactory.Button("GuYongBtn", back, "");
        // Dismiss covers the 16 to 148 nearest the right edge and hire starts at 132 + 28 = 160,
        // which leaves 12 between them.
        hire.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-DismissWidth - 28f, 16f), new Vector2(HireWidth, UiTheme.ButtonHeight), new Vector2(1f, 0f));
        var content = UiFactory.Rect("Content", hire.Node).StretchFull();
        // Keep the factory's label here first: the button's Label is pointed at the price further
        // down, and the word would then be out of reach through it.
        var word = hire.Label!;
        word.Node.Name = "WordText";
        // The word joins the price tag under Content, giving the paths "Content/WordText" and
        // "Content/Price/Text" below the button.
        word.Node.SetParent(content.Node, false);
        word.RectTransform.Stretch(Vector2.Zero, Vector2.One, 10f, 4f, 10f, UiTheme.LipHeight + 4f);
        // Lets a long word shrink to four fifths of the caption size.
        word.MinFontSize = UiTheme.Caption * 0.8f;

        var price = UiFactory.Panel("Price", content.Node, UiTheme.Gold);
        price.Radius = 14f;
        price.BorderWidth = 2f;
        price.BorderColor = Color.White;
        // Without this the tag would catch clicks meant for the button under it.
        price.RaycastTarget = false;
        // The tag hangs by its top edge, 16 above the button's; being 28 high, it covers only the
        // upper 12 of the face.
        price.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 16f), new Vector2(112f, 28f), new Vector2(0.5f, 1f));
        Picture(price.Node, IconKit.Money, new Vector2(4f, 0f), 24f);
        var amount = UiFactory.Label("Text", price.Node, "", UiTheme.Body);
        amount.Bold = true;
        amount.Color = UiTheme.Text;
        amount.Wrap = false;
        // The coin ends at 4 + 24 = 28, exactly where the amount's area begins.
        amount.RectTransform.Stretch(Vector2.Zero, Vector2.One, 28f, 1f, 8f, 1f);
        // From here the button's Label means the price, not the word, so code that sets hire.Label
        // changes the amount on the tag.
        hire.Label = amount;
        row.GuYongBtn = hire;

        var dismiss = UiFactory.Button("JieGuBtn", back, "", ColorBlock.Of(UiTheme.Danger, UiTheme.Danger.Scaled(0.8f)));
        dismiss.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(DismissWidth, UiTheme.ButtonHeight), new Vector2(1f, 0f));
        dismiss.Label!.FontSize = UiTheme.Body;
        // Neither button gets a click listener here; the row binds them when it wakes.
        row.JieGuBtn = dismiss;
    }

    private static void Picture(Node parent, string icon, Vector2 position, float size)
    {
        var image = UiFactory.Image("Icon", parent, IconKit.Get(icon));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // Anchored and pivoted at the middle of the left edge, so position.X is the gap before the
        // picture and a Y of 0 centres it vertically.
        image.RectTransform.Place(new Vector2(0f, 0.5f), position, new Vector2(size, size), new Vector2(0f, 0.5f));
    }
}
