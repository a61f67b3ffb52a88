/*
 * Creates the rows shown in the management panel's lists, leaving most captions blank for whoever
 * fills the row later. Building is handed to the panel as a method, while Need is called by
 * GuanLiLayout once per need as the page is built. Income, Dormitory and Worker are variants of
 * Report that differ in node names and in whether there is a time pill. Node names act as the
 * contract with the filling code, so renaming one breaks lookups by name. Columns sit at fixed
 * offsets, so widening one means shifting its neighbours.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Content.Screens.Manage;

/// <summary>The row templates of the management panel's lists, named by the parts the panel fills.</summary>
internal static class ManageRows
{
    /// <summary>
    /// Text key for the caption of the done mark, resolved each time Building makes a row.
    /// </summary>
    public const string DoneKey = "text_6617";

    private const float BuildRowHeight = 112f;
    private const float NeedRowHeight = 96f;
    private const float ReportRowHeight = 92f;
    private static readonly Color TimeColor = Color.FromHex("#524aae");
    private static readonly Color CountColor = Color.FromHex("#403c72");
    private static readonly Color WordColor = Color.FromHex("#403c72");

    /// <summary>A building kind: picture and count on the left, name and description, the build button or the done mark.</summary>
    public static Node Building(Node content)
    {
        var row = UiFactory.Rect("NewBuildingItem", content);
        // Only the height is fixed here; the zero leaves the row without a width of its own.
        row.SizeDelta = new Vector2(0f, BuildRowHeight);
        var bg = UiFactory.Panel("bg", row.Node, UiTheme.Surface);
        bg.RectTransform.StretchFull();
        bg.LipHeight = 4f;

        var left = UiFactory.Rect("left_group", bg.Node).Place(new Vector2(0f, 0.5f), new Vector2(10f, 2f), new Vector2(130f, 100f), new Vector2(0f, 0.5f));
        var icon = PanelParts.Picture("Image", left.Node);
        // The picture stops 22 above the group's bottom while the count pill is 30 high, so the
        // pill overlaps the lower 8 of the picture's area.
        icon.RectTransform.Stretch(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 22f);
        var count = PanelParts.ValuePill("TextBg", left.Node, CountColor);
        count.RectTransform.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(84f, 30f), new Vector2(0.5f, 0f));

        // The insets follow from the side groups: the left one ends at 10 + 130 = 140 and the
        // right one begins 16 + 240 = 256 from the right edge, so 154 and 270 leave a gap of 14 on
        // both sides.
        var middle = UiFactory.Rect("middle_group", bg.Node).Stretch(Vector2.Zero, Vector2.One, 154f, 10f, 270f, 10f);
        var name = PanelParts.Caption("name", middle.Node, UiTheme.Subtitle, PanelParts.Ink, TextAlignment.Left, true);
        name.Wrap = false;
        name.RectTransform.Stretch(new Vector2(0f, 0.58f), Vector2.One, 0f, 0f, 0f, 0f);
        var des = PanelParts.Caption("des", middle.Node, UiTheme.Caption, UiTheme.TextMuted, TextAlignment.TopLeft);
        des.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.58f), 0f, 2f, 0f, 0f);

        var right = UiFactory.Rect("right_group", bg.Node).Place(new Vector2(1f, 0.5f), new Vector2(-16f, 2f), new Vector2(240f, 76f), new Vector2(1f, 0.5f));
        var button = UiFactory.Button("CostBtn", right.Node, "");
        button.Node.GetComponent<RectTransform>()!.StretchFull();
        // The button has two lines: this caption in the top 45 per cent and the button's own
        // label, used beside the coin, in the lower 60 per cent. The small overlap of the two
        // bands is taken up by the label's box, not by a gap.
        var word = UiFactory.Rect("Content", button.Node).Stretch(new Vector2(0f, 0.55f), Vector2.One, 8f, 0f, 8f, 2f);
        var wordText = PanelParts.Caption("WordText", word.Node, UiTheme.Caption, UiTheme.TextLight, TextAlignment.Center, true);
        wordText.Wrap = false;
        var coin = PanelParts.Picture("Coin", button.Node, IconKit.Get(IconKit.Money));
        coin.RectTransform.Place(new Vector2(0f, 0f), new Vector2(14f, UiTheme.LipHeight + 4f), new Vector2(30f, 30f), Vector2.Zero);
        button.Label!.FontSize = UiTheme.Subtitle;
        button.Label.Wrap = false;
        // The coin ends at 14 + 30 = 44, so the label starts at 48. The bottom inset adds
        // LipHeight to keep the text above the button's lip.
        button.Label.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.6f), 48f, 0f, 12f, UiTheme.LipHeight + 2f);

        // Shares right_group with CostBtn and covers nearly the same area, so only one of the two
        // should be visible. It is named "Image" like the picture in left_group, which means a
        // lookup has to go through the group to tell them apart.
        var done = UiFactory.Panel("Image", right.Node, UiTheme.Primary.WithAlpha(0.16f));
        done.Radius = 20f;
        done.ShadowColor = Color.Clear;
        done.RectTransform.StretchFull(6f);
        var star = PanelParts.Picture("Star", done.Node, IconKit.Get(IconKit.Star));
        star.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(44f, 44f), new Vector2(0f, 0.5f));
        var doneText = PanelParts.Caption("Text", done.Node, UiTheme.Subtitle, UiTheme.PrimaryPressed, TextAlignment.Center, true);
        doneText.Text = TextManager.instance.GetString(DoneKey);
        doneText.Wrap = false;
        doneText.RectTransform.Stretch(Vector2.Zero, Vector2.One, 56f, 4f, 10f, 4f);
        // A new row starts with the button showing; the code that fills the row has to swap the
        // two for a finished building.
        done.Node.SetActive(false);
        return row.Node;
    }

    /// <summary>A need row "PropertyItem_i": picture and name, a bar with words at both ends, and the button that leads on.</summary>
    public static Node Need(Node content, int index, Color barColor)
    {
        // The index becomes part of the node's name, counted from 0; the invariant culture keeps
        // that name the same under every locale.
        var row = UiFactory.Panel("PropertyItem_" + index.ToString(CultureInfo.InvariantCulture), content, UiTheme.Surface);
        row.RectTransform.SizeDelta = new Vector2(0f, NeedRowHeight);
        row.LipHeight = 4f;
        var icon = PanelParts.Picture("Image", row.Node);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 2f), new Vector2(64f, 64f), new Vector2(0f, 0.5f));
        var name = PanelParts.Caption("Text", row.Node, UiTheme.Subtitle, PanelParts.Ink, TextAlignment.Left, true);
        name.Wrap = false;
        // Both anchors are on the left edge, so the negative right inset is a position: the name
        // runs from 88 to 240, which is 152 wide and ends 10 before the bar.
        name.RectTransform.Stretch(Vector2.Zero, new Vector2(0f, 1f), 88f, 8f, -240f, 8f);

        var frame = UiFactory.Panel("progressFrame", row.Node, UiTheme.Track);
        frame.Radius = 20f;
        frame.ShadowColor = Color.Clear;
        frame.RaycastTarget = false;
        // The bar starts at 250, just after the name, and ends 250 from the right, clear of the
        // button column that takes 16 + 210 = 226. In a row 96 high it is 96 - 26 - 26 = 44 tall.
        frame.RectTransform.Stretch(Vector2.Zero, Vector2.One, 250f, 26f, 250f, 26f);
        var progress = UiFactory.Image("progress", frame.Node, null, barColor);
        progress.Radius = 20f;
        // The level is shown by filling the image, not by resizing it. The end captions are
        // children of this node, so changing its width instead would drag them along.
        progress.FillMethod = FillMethod.Horizontal;
        progress.RaycastTarget = false;
        progress.RectTransform.StretchFull();
        End(progress.Node, "left", "leftDesc", 0f, TextAlignment.Left);
        End(progress.Node, "right", "rightDesc", 1f, TextAlignment.Right);

        var container = UiFactory.Rect("Container_Btn", row.Node).Place(new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(210f, 60f), new Vector2(1f, 0.5f));
        PanelParts.RowButton("UIButton", container.Node, 210f);
        return row.Node;
    }

    /// <summary>A report row: picture, name with an optional time pill, earnings or wages, levels or staff in a bar, and the go button.</summary>
    public static Node Report(Node content, string iconName, string buttonName, bool withTime)
    {
        var row = UiFactory.Panel("ReportItem", content, UiTheme.Surface);
        row.RectTransform.SizeDelta = new Vector2(0f, ReportRowHeight);
        row.LipHeight = 4f;
        var icon = PanelParts.Picture(iconName, row.Node);
        // Columns run from the left: picture 10 to 102, name 112 to 332, money and bar from 340.
        // The vertical room is tight as well, since the money block ends 54 down and the bar
        // starts at 56.
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 2f), new Vector2(92f, 72f), new Vector2(0f, 0.5f));
        var name = PanelParts.Caption("name", row.Node, UiTheme.Subtitle, PanelParts.Ink, TextAlignment.Left, true);
        name.Wrap = false;
        name.RectTransform.Place(PanelParts.TopLeft, new Vector2(112f, -10f), new Vector2(220f, 34f), PanelParts.TopLeft);
        // Without the flag the row has no "time_bg" node at all, not a hidden one, so filling code
        // must not expect to find it on such rows.
        if (withTime)
        {
            var time = UiFactory.Panel("time_bg", row.Node, TimeColor);
            time.Radius = 14f;
            time.ShadowColor = Color.Clear;
            time.RectTransform.Place(Vector2.Zero, new Vector2(112f, 12f), new Vector2(176f, 30f), Vector2.Zero);
            var text = PanelParts.Caption("time", time.Node, UiTheme.Caption, UiTheme.TextLight, TextAlignment.Center, true);
            text.Wrap = false;
            text.RectTransform.StretchFull(2f);
        }

        var money = UiFactory.Rect("money", row.Node).Place(PanelParts.TopLeft, new Vector2(340f, -14f), new Vector2(170f, 40f), PanelParts.TopLeft);
        var coin = PanelParts.Picture("Coin", money.Node, IconKit.Get(IconKit.Money));
        coin.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(32f, 32f), new Vector2(0f, 0.5f));
        var amount = PanelParts.Caption("Text", money.Node, UiTheme.Subtitle, PanelParts.Ink, TextAlignment.Left, true);
        amount.Wrap = false;
        amount.RectTransform.Stretch(Vector2.Zero, Vector2.One, 38f, 0f, 0f, 0f);

        var bar = PanelParts.CountBar(row.Node);
        // The right inset of 196 clears the button, which takes 14 + 160 = 174; the height comes
        // out as 92 - 56 - 14 = 22.
        bar.RectTransform.Stretch(Vector2.Zero, Vector2.One, 340f, 56f, 196f, 14f);
        var container = UiFactory.Rect("Container_Btn", row.Node).Place(new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(160f, 60f), new Vector2(1f, 0.5f));
        PanelParts.RowButton(buttonName, container.Node, 160f);
        return row.Node;
    }

    /// <summary>
    /// Takes a content node and returns the row, the same shape as Building, so it can be handed
    /// over as a row builder too.
    /// </summary>
    public static Node Income(Node content) => Report(content, "icon", "Btn", true);

    /// <summary>
    /// Uses "Image" and "UIButton" where the other two variants use "icon" and "Btn", so filling
    /// code cannot share their paths.
    /// </summary>
    public static Node Dormitory(Node content) => Report(content, "Image", "UIButton", false);

    /// <summary>
    /// Yields the same tree as Income; what tells the two apart is only what gets written into the
    /// row.
    /// </summary>
    public static Node Worker(Node content) => Report(content, "icon", "Btn", true);

    private static void End(Node progress, string group, string name, float side, TextAlignment alignment)
    {
        // Maps side to one half of the bar: 0 gives anchors 0 to 0.5, 1 gives 0.5 to 1. Each half
        // is inset by 14, so long words at the two ends keep apart.
        var holder = UiFactory.Rect(group, progress).Stretch(new Vector2(side * 0.5f, 0f), new Vector2(0.5f + (side * 0.5f), 1f), 14f, 0f, 14f, 0f);
        var label = PanelParts.Caption(name, holder.Node, UiTheme.Caption, WordColor, alignment, true);
        label.Wrap = false;
    }
}
