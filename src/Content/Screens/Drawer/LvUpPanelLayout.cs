/*
 * Builds the upgrade drawer as a node tree and hands its parts to a UILvUpPanelCtrl, which
 * supplies the click handlers and gets empty labels to fill. Register ties the builder to a
 * template path and registers the item pictures too. Build keeps the root inactive while the bar,
 * the detail card, the item strip and the staff tab are made, and activates it last. The detail
 * and strip share one page node, which is passed to StaffTabLayout as the page of items. Item
 * buttons are not made here: the controller receives ItemButton as a factory.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.LvUpPanel;

namespace Quadrangle.Content.Screens.Drawer;

/// <summary>The upgrade drawer's layout: the room bar on top, the selected item's detail on the left, the item strip on the right.</summary>
public static class LvUpPanelLayout
{
    /// <summary>The template path of the drawer, built under the main canvas.</summary>
    public const string TemplatePath = "Prefabs/UI/LvUpPanel";

    /// <summary>
    /// The sheet's height, since the drawer slides from the bottom edge. The bar takes 10 to 74
    /// from the top and the content starts at 86, which leaves 360 - 86 - 16 = 258 for the card and
    /// the strip.
    /// </summary>
    private const float Extent = 360f;
    private const float BarHeight = 64f;
    private const float DetailWidth = 560f;
    private static readonly Vector2 Cell = new(116f, 116f);

    /// <summary>
    /// Each entry pairs a row's node name with its icon. Only the container of the rows is handed
    /// to the controller, so a row can be reached only through it, and its name and place are part
    /// of the contract.
    /// </summary>
    private static readonly (string Row, string Icon)[] DetailRows =
    [
        ("Money", IconKit.Money), ("Time", IconKit.Schedule), ("Clean", IconKit.Clean), ("Food", IconKit.Satiety),
        ("Mood", IconKit.Mood), ("Health", IconKit.Health), ("Study", IconKit.Study),
    ];

    /// <summary>
    /// The bar's totals leave out Time and show Money with the earnings icon. Otherwise names and
    /// order follow the detail rows.
    /// </summary>
    private static readonly (string Row, string Icon)[] TotalRows =
    [
        ("Money", IconKit.Earnings), ("Clean", IconKit.Clean), ("Food", IconKit.Satiety), ("Mood", IconKit.Mood),
        ("Health", IconKit.Health), ("Study", IconKit.Study),
    ];

    public static void Register()
    {
        // The template system works with nodes, so the controller that Build returns is reduced to
        // its node. The drawer needs a parent to stretch over.
        Templates.Register(TemplatePath, parent => Build(parent!).Node);
        ItemIconPictures.Register();
    }

    /// <summary>Builds the drawer under a canvas node, inactive while its parts are handed over, then wakes it.</summary>
    public static UILvUpPanelCtrl Build(Node parent)
    {
        var node = new Node("LvUpPanel", parent);
        // Switched off before any component is added, so the controller does not wake with fields
        // still unset.
        node.SetActive(false);
        node.AddComponent<RectTransform>().StretchFull();
        var drawer = UiFactory.Drawer("Drawer", node, DrawerEdge.Bottom, Extent);
        var sheet = drawer.Sheet.Node;
        var back = sheet.GetComponent<Panel>()!;
        // The sheet and the background image laid over it share this radius. If they differ, the
        // sheet's corners show past the image's.
        back.Radius = UiTheme.Radius * 1.5f;
        var ctrl = node.AddComponent<UILvUpPanelCtrl>();
        ctrl.BgImg = UiFactory.Image("Bg", sheet);
        ctrl.BgImg.Radius = UiTheme.Radius * 1.5f;
        ctrl.BgImg.RaycastTarget = false;
        ctrl.BgImg.RectTransform.StretchFull();
        BuildBar(ctrl, sheet);
        // Detail and strip go under a page of their own so that the staff tab can swap them out as
        // one, while the bar stays on the sheet.
        var page = UiFactory.Rect("BuildContent", sheet).StretchFull().Node;
        BuildDetail(ctrl, page);
        BuildStrip(ctrl, page);
        // This comes after the page is filled and before the root is activated, because the tab
        // component sits on the same root node and needs its fields set by then.
        ctrl.StaffTab = StaffTabLayout.Build(node, sheet, page);
        node.SetActive(true);
        return ctrl;
    }

    /// <summary>
    /// Lays the bar out from the left by fixed offsets: left arrow 16 to 72, title 80 to 320, right
    /// arrow 332 to 388, progress 400 to 520, totals from 536. Widening one part means moving those
    /// to its right.
    /// </summary>
    private static void BuildBar(UILvUpPanelCtrl ctrl, Node sheet)
    {
        var bar = UiFactory.Rect("Bar", sheet);
        bar.Stretch(new Vector2(0f, 1f), Vector2.One, 0f, 0f, 0f, 0f);
        bar.Pivot = new Vector2(0.5f, 1f);
        // The bar stretches across the sheet, so X adds nothing to its width, and Y is its height
        // because both vertical anchors lie on the top edge.
        bar.SizeDelta = new Vector2(0f, BarHeight);
        bar.AnchoredPosition = new Vector2(0f, -10f);

        ctrl.LeftBtn = Arrow("LeftBtn", bar.Node, "◀", new Vector2(0f, 0.5f), new Vector2(16f, 0f), ctrl.LeftBtnCallBack);
        var title = UiFactory.Image("TitleBg", bar.Node);
        title.Radius = BarHeight * 0.4f;
        title.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(240f, 48f), new Vector2(0f, 0.5f));
        ctrl.TitleBgImg = title;
        ctrl.GeneralTitle = UiFactory.Label("GeneralTitle", title.Node, "", UiTheme.Subtitle);
        ctrl.GeneralTitle.Bold = true;
        ctrl.GeneralTitle.RectTransform.StretchFull(6f);
        ctrl.RightBtn = Arrow("RightBtn", bar.Node, "▶", new Vector2(0f, 0.5f), new Vector2(332f, 0f), ctrl.RightBtnCallBack);

        var progress = UiFactory.ProgressBar("GeneralProgressor", bar.Node);
        progress.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(400f, 0f), new Vector2(120f, 22f), new Vector2(0f, 0.5f));
        progress.Color = UiTheme.Gold;
        progress.TrackColor = new Color(0f, 0f, 0f, 0.3f);
        ctrl.GeneralProgressor = progress;

        var totals = UiFactory.Rect("GeneralPropertyBg", bar.Node);
        // Room for all six totals a room can show, so none runs off the right edge.
        totals.Stretch(Vector2.Zero, Vector2.One, 536f, 8f, 16f, 8f);
        var list = totals.Node.AddComponent<ListLayout>();
        list.Horizontal = true;
        list.Spacing = 6f;
        list.FitContent = false;
        foreach (var (row, icon) in TotalRows)
        {
            // Six rows of 116 with five gaps of 6 need 726 units, so with 536 on the left and 16
            // on the right the sheet must be at least 1278 wide. The height of 48 is the bar's 64
            // less the two insets of 8.
            ValueRow(totals.Node, row, icon, 116f, 48f, dark: true);
        }

        ctrl.GeneralPropertyBg = totals.Node;
    }

    /// <summary>
    /// The anchor places the button, but the pivot is fixed at its left middle, so the position
    /// gives its left edge. The node is returned, as that is what the controller stores.
    /// </summary>
    private static Node Arrow(string name, Node parent, string glyph, Vector2 anchor, Vector2 position, Action click)
    {
        var button = UiFactory.Button(name, parent, glyph, UiTheme.SecondaryButton);
        button.Node.GetComponent<RectTransform>()!.Place(anchor, position, new Vector2(56f, 52f), new Vector2(0f, 0.5f));
        button.OnClick.AddPersistentListener(click);
        return button.Node;
    }

    private static void BuildDetail(UILvUpPanelCtrl ctrl, Node sheet)
    {
        var card = UiFactory.Panel("Detail", sheet, UiTheme.Surface);
        card.RectTransform.Stretch(Vector2.Zero, new Vector2(0f, 1f), 16f, BarHeight + 22f, 0f, 16f);
        // The horizontal anchors coincide on the left edge, so X is the real width and the value
        // left by the stretch is replaced. Y is kept, because it holds the top and bottom insets
        // of 86 and 16.
        card.RectTransform.SizeDelta = card.RectTransform.SizeDelta with { X = DetailWidth };
        card.RectTransform.Pivot = Vector2.Zero;
        // With the pivot at the lower left corner, this puts that corner 16 units in from the
        // sheet's left and bottom edges.
        card.RectTransform.AnchoredPosition = new Vector2(16f, 16f);
        var detail = card.Node;

        var pictureBack = UiFactory.Panel("IconBack", detail, UiTheme.SurfaceAlt);
        pictureBack.ShadowColor = Color.Clear;
        pictureBack.RectTransform.Place(new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(150f, 150f), new Vector2(0f, 1f));
        ctrl.ChildIcon = UiFactory.Image("ChildIcon", pictureBack.Node);
        ctrl.ChildIcon.PreserveAspect = true;
        ctrl.ChildIcon.RaycastTarget = false;
        ctrl.ChildIcon.RectTransform.StretchFull(4f);
        var level = UiFactory.Panel("LvBack", pictureBack.Node, UiTheme.Bar);
        level.Radius = 12f;
        // The negative X and positive Y push the level badge 4 units out over the picture's upper
        // left corner.
        level.RectTransform.Place(new Vector2(0f, 1f), new Vector2(-4f, 4f), new Vector2(76f, 30f), new Vector2(0f, 1f));
        ctrl.ChildLv = UiFactory.Label("ChildLv", level.Node, "", UiTheme.Caption);
        ctrl.ChildLv.Bold = true;
        ctrl.ChildLv.Color = UiTheme.TextLight;
        ctrl.ChildLv.RectTransform.StretchFull(3f);

        ctrl.ChildTitle = UiFactory.Label("ChildTitle", detail, "", UiTheme.Subtitle);
        ctrl.ChildTitle.Bold = true;
        ctrl.ChildTitle.Alignment = TextAlignment.Left;
        // The text column starts at 176, which is 14 past the picture (12 + 150), and is 560 - 190
        // = 370 wide, leaving 14 on the right. Title, description and rows start 10, 46 and 96
        // below the top, so a taller one runs into the next.
        ctrl.ChildTitle.RectTransform.Place(new Vector2(0f, 1f), new Vector2(176f, -10f), new Vector2(DetailWidth - 190f, 34f), new Vector2(0f, 1f));
        ctrl.ChildDes = UiFactory.Label("ChildDes", detail, "", UiTheme.Caption);
        ctrl.ChildDes.Color = UiTheme.TextMuted;
        ctrl.ChildDes.Alignment = TextAlignment.TopLeft;
        ctrl.ChildDes.RectTransform.Place(new Vector2(0f, 1f), new Vector2(176f, -46f), new Vector2(DetailWidth - 190f, 44f), new Vector2(0f, 1f));

        var rows = UiFactory.Rect("ChildPropertyBg", detail);
        rows.Place(new Vector2(0f, 1f), new Vector2(176f, -96f), new Vector2(DetailWidth - 190f, 70f), new Vector2(0f, 1f));
        var grid = rows.Node.AddComponent<GridLayout>();
        // Two columns take 180 + 8 + 180 = 368 of the 370 units, and two lines take 32 + 6 + 32 =
        // 70, the full height of the area.
        grid.CellSize = new Vector2(180f, 32f);
        grid.Spacing = new Vector2(8f, 6f);
        grid.FitContent = false;
        foreach (var (row, icon) in DetailRows)
        {
            ValueRow(rows.Node, row, icon, 180f, 32f, dark: false);
        }

        ctrl.ChildPropertyBg = rows.Node;

        var cost = UiFactory.Button("CostButton", detail, "");
        cost.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-14f, 12f), new Vector2(250f, UiTheme.ButtonHeight + 6f), new Vector2(1f, 0f));
        cost.OnClick.AddPersistentListener(ctrl.OnCostBtnCallBack);
        // The caption gets the left 45 percent of the button, and the coin and price share the
        // rest. The extra inset at the bottom keeps the text off the button's lip.
        cost.Label!.RectTransform.Stretch(Vector2.Zero, new Vector2(0.45f, 1f), 8f, 4f, 0f, UiTheme.LipHeight + 4f);
        ctrl.ChildBtnFuncName = cost.Label;
        var coin = UiFactory.Image("Coin", cost.Node, IconKit.Get(IconKit.Money));
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        // Half the lip's height upwards centres the coin on the button's face instead of its full
        // height. The coin is 34 wide, and the price starts 38 after the same line, which leaves a
        // gap of 4.
        coin.RectTransform.Place(new Vector2(0.45f, 0.5f), new Vector2(0f, UiTheme.LipHeight * 0.5f), new Vector2(34f, 34f), new Vector2(0f, 0.5f));
        var price = UiFactory.Label("Cost", cost.Node, "", UiTheme.Subtitle);
        price.Bold = true;
        price.Color = UiTheme.TextLight;
        price.OutlineWidth = 1.5f;
        price.Alignment = TextAlignment.Left;
        price.RectTransform.Stretch(new Vector2(0.45f, 0f), Vector2.One, 38f, 4f, 8f, UiTheme.LipHeight + 4f);
        ctrl.ChildBtnCost = price;
        ctrl.CostButton = cost;

        var done = UiFactory.Image("doneImg", detail, IconKit.Get(IconKit.Star));
        done.PreserveAspect = true;
        done.RaycastTarget = false;
        done.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-80f, 12f), new Vector2(72f, 72f), new Vector2(1f, 0f));
        // The star lies in the cost button's corner: 80 to 152 units from the right edge against
        // 14 to 264 for the button. It starts hidden so that it does not cover the price.
        done.Node.SetActive(false);
        ctrl.doneImg = done;
    }

    /// <summary>
    /// Makes one pill with an icon and an empty text, used for both the totals and the detail rows.
    /// Sizes follow from the height: at 48 the icon is 44 wide, ends at 48, and the text starts at
    /// 50. The pill's node is not returned, so it must be found under its parent.
    /// </summary>
    private static void ValueRow(Node parent, string name, string icon, float width, float height, bool dark)
    {
        var row = UiFactory.Panel(name, parent, dark ? new Color(0f, 0f, 0f, 0.22f) : UiTheme.SurfaceAlt);
        row.Radius = height * 0.5f;
        row.ShadowColor = Color.Clear;
        row.RectTransform.SizeDelta = new Vector2(width, height);
        var picture = UiFactory.Image("Icon", row.Node, IconKit.Get(icon));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(height - 4f, height - 4f), new Vector2(0f, 0.5f));
        var text = UiFactory.Label("Text", row.Node, "", dark ? UiTheme.Body : UiTheme.Caption);
        text.Bold = true;
        text.Color = dark ? UiTheme.TextLight : UiTheme.Text;
        text.Alignment = TextAlignment.Left;
        text.Wrap = false;
        text.RectTransform.Stretch(Vector2.Zero, Vector2.One, height + 2f, 2f, 8f, 2f);
    }

    private static void BuildStrip(UILvUpPanelCtrl ctrl, Node sheet)
    {
        var scroll = UiFactory.ScrollView("BuildScroll", sheet);
        // The strip begins 16 past the detail card: 16 + 560 + 16 = 592.
        scroll.Viewport.Stretch(Vector2.Zero, Vector2.One, DetailWidth + 32f, BarHeight + 22f, 16f, 16f);
        var grid = scroll.Content.Node.AddComponent<GridLayout>();
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(10f, 10f);
        // The frame of a chosen item reaches 3 units outside its cell and the badges reach 4, so a
        // padding of 4 leaves them room at the edges.
        grid.Padding = new UiPadding(4f, 4f, 4f, 4f);
        scroll.Content.Node.AddComponent<ToggleGroup>();
        ctrl.BuildScroll = scroll;
        ctrl.ChildPanel = scroll.Content.Node;
        // The method itself is handed over, and each call with a parent makes one more item
        // button.
        ctrl.ChildPrefab = ItemButton;
    }

    /// <summary>One item button: its picture, a level badge, a buildable badge, a new badge and a works-with marker.</summary>
    private static Node ItemButton(Node parent)
    {
        var back = UiFactory.Panel("Item", parent, Color.White);
        back.LipHeight = UiTheme.LipHeight;
        back.RectTransform.SizeDelta = Cell;
        var toggle = back.Node.AddComponent<Toggle>();
        var check = UiFactory.Panel("Checkmark", back.Node, Color.White);
        // The clear fill leaves only the white border, so the frame can lie over the button
        // without hiding the picture. It starts inactive, and the toggle receives it as its
        // checkmark.
        check.Color = Color.Clear;
        check.BorderWidth = 5f;
        check.BorderColor = Color.White;
        check.ShadowColor = Color.Clear;
        check.RaycastTarget = false;
        check.RectTransform.StretchFull(-3f);
        check.Node.SetActive(false);
        toggle.Checkmark = check;
        var icon = UiFactory.Image("Icon", back.Node);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Stretch(Vector2.Zero, Vector2.One, 8f, 8f, 8f, UiTheme.LipHeight + 8f);
        // The three badges share the same corner and would cover each other, so they all start
        // hidden and are meant to be shown one at a time. As with the rows, they are reached
        // through the returned node, so their names matter.
        Badge(back.Node, "MaxLv", UiTheme.Bar, withText: true);
        Badge(back.Node, "CanLvUp", UiTheme.Primary, withText: true);
        var fresh = Badge(back.Node, "NewItem", UiTheme.Gold, withText: false);
        var plus = UiFactory.Label("Plus", fresh, "+", UiTheme.Subtitle);
        plus.Bold = true;
        plus.Color = UiTheme.TextLight;
        var marker = UiFactory.Panel("Lock", back.Node, UiTheme.Danger);
        marker.Radius = 9f;
        marker.BorderWidth = 3f;
        marker.BorderColor = Color.White;
        marker.RaycastTarget = false;
        // A radius of 9 on an 18 by 18 panel makes a full circle, set in the lower left corner
        // away from the badges.
        marker.RectTransform.Place(Vector2.Zero, new Vector2(6f, 12f), new Vector2(18f, 18f), Vector2.Zero);
        return back.Node;
    }

    private static Node Badge(Node parent, string name, Color color, bool withText)
    {
        var badge = UiFactory.Panel(name, parent, color);
        badge.Radius = 14f;
        badge.BorderWidth = 2f;
        badge.BorderColor = Color.White;
        badge.RaycastTarget = false;
        // Anchor and pivot are both the upper right corner, so the offset pushes the badge 4 units
        // out past it. A badge with text is 46 wide, one without is 30.
        badge.RectTransform.Place(Vector2.One, new Vector2(4f, 4f), new Vector2(withText ? 46f : 30f, 28f), Vector2.One);
        if (withText)
        {
            var text = UiFactory.Label("text", badge.Node, "", UiTheme.Caption);
            text.Bold = true;
            text.Color = UiTheme.TextLight;
            text.RectTransform.StretchFull(2f);
        }

        badge.Node.SetActive(false);
        // The node is returned so that a caller can add to it, as ItemButton does with the plus
        // sign.
        return badge.Node;
    }
}
