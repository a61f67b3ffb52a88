/*
 * Adds a second page for staff to the upgrade drawer, along with the two tabs that switch between
 * it and the page of items. Build puts a UILvUpStaffTab on the drawer's root node, gives it
 * colours, text keys and the item page, and then makes the tabs, the role's detail card and the
 * grid of posts. The parts are stored in that component, whose methods handle clicks on the tabs.
 * LvUpPanelLayout calls Build while the root is still inactive, so the component does not wake
 * before its fields are set.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.LvUpPanel;
using Quadrangle.Game.Ui.LvUpPanel.Staff;

namespace Quadrangle.Content.Screens.Drawer;

/// <summary>
/// The upgrade drawer's two tabs, standing on its top edge like folder tabs, and the staff page: the role's
/// picture and duty, its wages, a row of faces for the posts (coloured when filled) and the hire and dismiss buttons.
/// </summary>
public static class StaffTabLayout
{
    public const string BuildTitleKey = "text_243";
    public const string StaffTitleKey = "text_244";
    public const string FireKey = "text_245";
    public const string HireKey = "text_246";
    public const string TotalKey = "text_247";
    public const string EachKey = "text_248";
    public const string PerHourKey = "text_25";

    /// <summary>Faces shown for the posts; posts beyond them get none.</summary>
    public const int IconSlots = 14;

    private const float TabWidth = 168f;
    /// <summary>
    /// Of the 54 units, 14 lie inside the sheet and 40 stand above it.
    /// </summary>
    private const float TabHeight = 54f;

    /// <summary>How far a tab reaches down into the sheet, so that the open one reads as part of it.</summary>
    private const float TabOverlap = 14f;

    /// <summary>
    /// This and the width below equal the item page's measures (64 + 22 = 86, and 560), so the card
    /// stays in place when the tabs are switched. Change them on both pages.
    /// </summary>
    private const float Top = 86f;
    private const float DetailWidth = 560f;
    /// <summary>
    /// Seven slots with gaps of 8 take 608 units across, and two lines with a gap of 2 take 178
    /// down, so the 14 faces fit in two lines of seven.
    /// </summary>
    private static readonly Vector2 Slot = new(80f, 88f);
    private static readonly Color Dark = new(0f, 0f, 0f, 0.22f);
    private static readonly Color Wage = Color.FromHex("#E0463A");

    /// <summary>Adds the tab switch and the staff page to the drawer; <paramref name="buildContent"/> is the page of items.</summary>
    public static UILvUpStaffTab Build(Node drawerNode, Node sheet, Node buildContent)
    {
        var tab = drawerNode.AddComponent<UILvUpStaffTab>();
        // The colours are set before the tabs are made, because the starting look of the tabs is
        // read back from these fields further down.
        tab.activeBgColor = UILvUpPanelCtrl.UIColor[UILvUpPanelCtrl.UIElement.Bg];
        tab.activeTextColor = UiTheme.TextLight;
        tab.inactiveBgColor = UILvUpPanelCtrl.UIColor[UILvUpPanelCtrl.UIElement.ItemBg_NoBuilt];
        tab.inactiveTextColor = UILvUpPanelCtrl.UIColor[UILvUpPanelCtrl.UIElement.ItemIcon_Built];
        // These fields receive text keys, not finished texts, so the component has to look them up
        // itself. The tab labels stay empty until it does.
        tab.buildTitle = BuildTitleKey;
        tab.staffNumTitle = StaffTitleKey;
        tab.fireBtnDesc = FireKey;
        tab.buildBtnDesc = HireKey;
        tab.totalTip = TotalKey;
        tab.buildContent = buildContent;
        (tab.buildTagImg, tab.buildTagText) = Tab(sheet, "BuildTag", IconKit.Build, 0, tab.OnClickBuildTag);
        (tab.staffTagImg, tab.staffTagText) = Tab(sheet, "StaffTag", IconKit.Staff, 1, tab.OnClickStaffTag);

        // The drawer opens on the items, so their tab starts in front.
        (tab.buildTagImg.Color, tab.buildTagText.Color) = (tab.activeBgColor, tab.activeTextColor);
        (tab.staffTagImg.Color, tab.staffTagText.Color) = (tab.inactiveBgColor, tab.inactiveTextColor);

        var page = UiFactory.Rect("StaffContent", sheet).StretchFull().Node;
        BuildDetail(tab, page);
        BuildPosts(tab, page);
        // The staff page starts hidden and the item page is left active, in step with the colours
        // given to the tabs above.
        page.SetActive(false);
        tab.staffContent = page;
        return tab;
    }

    /// <summary>
    /// Makes one tab and returns its back and label, the two parts whose colours change when the
    /// tabs are switched. The index sets its place: 0 starts at 28 and ends at 196, 1 starts at 28
    /// + 176 = 204.
    /// </summary>
    private static (Panel Back, Label Text) Tab(Node sheet, string name, string icon, int index, Action click)
    {
        var back = UiFactory.Panel(name, sheet, Color.White);
        back.Radius = UiTheme.Radius;
        back.ShadowColor = Color.Clear;
        // Anchored to the sheet's upper left corner with the pivot at the tab's lower left, so the
        // negative Y sinks the tab's foot below the sheet's top edge and the rest rises above it.
        back.RectTransform.Place(new Vector2(0f, 1f), new Vector2(28f + (index * (TabWidth + 8f)), -TabOverlap), new Vector2(TabWidth, TabHeight), Vector2.Zero);
        var button = back.Node.AddComponent<Button>();
        button.Colors = ColorBlock.Of(Color.White, new Color(0.85f, 0.85f, 0.85f, 1f));
        button.OnClick.AddPersistentListener(click);
        var picture = UiFactory.Image("Icon", back.Node, IconKit.Get(icon));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        // The visible part runs from 14 to 54 and has its middle at 34, while the whole tab's
        // middle is at 27. Raising the icon by half the overlap, 7, centres it in what shows.
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12f, TabOverlap * 0.5f), new Vector2(32f, 32f), new Vector2(0f, 0.5f));
        var text = UiFactory.Label("Text", back.Node, "", UiTheme.Body);
        text.Bold = true;
        text.Wrap = false;
        text.Alignment = TextAlignment.Left;
        text.RectTransform.Stretch(Vector2.Zero, Vector2.One, 52f, 4f, 10f, TabOverlap + 2f);
        return (back, text);
    }

    /// <summary>
    /// Builds the role's card with the same frame, picture and text column as the item detail. The
    /// labels start empty and go to the component, except the fixed caption of the single wage.
    /// </summary>
    private static void BuildDetail(UILvUpStaffTab tab, Node page)
    {
        var card = UiFactory.Panel("StaffDetail", page, UiTheme.Surface);
        card.RectTransform.Stretch(Vector2.Zero, new Vector2(0f, 1f), 16f, Top, 0f, 16f);
        // X becomes the real width, as both horizontal anchors lie on the left edge. Y keeps the
        // top and bottom insets from the stretch.
        card.RectTransform.SizeDelta = card.RectTransform.SizeDelta with { X = DetailWidth };
        card.RectTransform.Pivot = Vector2.Zero;
        card.RectTransform.AnchoredPosition = new Vector2(16f, 16f);
        var detail = card.Node;

        var pictureBack = UiFactory.Panel("IconBack", detail, UiTheme.SurfaceAlt);
        pictureBack.ShadowColor = Color.Clear;
        pictureBack.RectTransform.Place(new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(150f, 150f), new Vector2(0f, 1f));
        tab.staffIcon = UiFactory.Image("staffIcon", pictureBack.Node);
        tab.staffIcon.PreserveAspect = true;
        tab.staffIcon.RaycastTarget = false;
        tab.staffIcon.RectTransform.StretchFull(4f);

        tab.staffTypeNameText = UiFactory.Label("staffTypeNameText", detail, "", UiTheme.Subtitle);
        tab.staffTypeNameText.Bold = true;
        tab.staffTypeNameText.Alignment = TextAlignment.Left;
        tab.staffTypeNameText.RectTransform.Place(new Vector2(0f, 1f), new Vector2(176f, -10f), new Vector2(DetailWidth - 190f, 34f), new Vector2(0f, 1f));
        tab.staffDesc = UiFactory.Label("staffDesc", detail, "", UiTheme.Caption);
        tab.staffDesc.Color = UiTheme.TextMuted;
        tab.staffDesc.Alignment = TextAlignment.TopLeft;
        tab.staffDesc.RectTransform.Place(new Vector2(0f, 1f), new Vector2(176f, -46f), new Vector2(DetailWidth - 190f, 44f), new Vector2(0f, 1f));

        var text = TextManager.instance;
        // The two pills are 32 high and start 94 and 130 below the card's top, which leaves 4
        // between them. The first caption never depends on the role, so it is set here, while the
        // total's caption is handed over.
        var (eachCaption, each) = WageRow(detail, "StaffMoney", -94f);
        eachCaption.Text = text.GetString(EachKey);
        tab.staffMoneyText = each;
        (tab.totalTipText, tab.totalMoneyText) = WageRow(detail, "TotalMoney", -130f);

        var fire = UiFactory.Button("JieGuButton", detail, "", ColorBlock.Of(UiTheme.Danger, UiTheme.Danger.Scaled(0.8f)));
        // The dismiss button spans 176 to 316 and the hire button 326 to 546 of the card's 560
        // units. Only 10 separate them, so neither can grow much for a longer caption.
        fire.Node.GetComponent<RectTransform>()!.Place(new Vector2(0f, 0f), new Vector2(176f, 12f), new Vector2(140f, UiTheme.ButtonHeight + 6f), Vector2.Zero);
        fire.Label!.FontSize = UiTheme.Body;
        tab.fireBtnDescText = fire.Label;
        tab.JieGuButton = fire;

        var hire = UiFactory.Button("GuYongButton", detail, "");
        hire.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-14f, 12f), new Vector2(220f, UiTheme.ButtonHeight + 6f), new Vector2(1f, 0f));
        // The caption keeps to the left 45 percent, 99 of 220 units. The coin follows from 99 to
        // 131, and the price starts at 135.
        hire.Label!.RectTransform.Stretch(Vector2.Zero, new Vector2(0.45f, 1f), 8f, 4f, 0f, UiTheme.LipHeight + 4f);
        tab.buildBtnDescText = hire.Label;
        var coin = UiFactory.Image("Coin", hire.Node, IconKit.Get(IconKit.Money));
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0.45f, 0.5f), new Vector2(0f, UiTheme.LipHeight * 0.5f), new Vector2(32f, 32f), new Vector2(0f, 0.5f));
        var price = UiFactory.Label("Cost", hire.Node, "", UiTheme.Subtitle);
        price.Bold = true;
        price.Color = UiTheme.TextLight;
        price.OutlineWidth = 1.5f;
        price.Alignment = TextAlignment.Left;
        price.Wrap = false;
        price.RectTransform.Stretch(new Vector2(0.45f, 0f), Vector2.One, 36f, 4f, 8f, UiTheme.LipHeight + 4f);
        tab.buildMoneyText = price;
        tab.GuYongButton = hire;
    }

    /// <summary>A pill with a caption on the left and a wage an hour on the right.</summary>
    private static (Label Caption, Label Value) WageRow(Node detail, string name, float y)
    {
        var row = UiFactory.Panel(name, detail, UiTheme.SurfaceAlt);
        row.Radius = 16f;
        row.ShadowColor = Color.Clear;
        row.RectTransform.Place(new Vector2(0f, 1f), new Vector2(176f, y), new Vector2(DetailWidth - 190f, 32f), new Vector2(0f, 1f));
        var picture = UiFactory.Image("Icon", row.Node, IconKit.Get(IconKit.Money));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(28f, 28f), new Vector2(0f, 0.5f));
        var caption = UiFactory.Label("Caption", row.Node, "", UiTheme.Caption);
        caption.Color = UiTheme.TextMuted;
        caption.Alignment = TextAlignment.Left;
        caption.Wrap = false;
        // The pill is 370 wide, and the split at 60 percent falls at 222. The caption runs from
        // 38, past the icon, to 218.
        caption.RectTransform.Stretch(Vector2.Zero, new Vector2(0.6f, 1f), 38f, 2f, 4f, 2f);
        var value = UiFactory.Label("Text", row.Node, "", UiTheme.Body);
        value.Bold = true;
        value.Color = Wage;
        value.Alignment = TextAlignment.Right;
        value.Wrap = false;
        // The value runs from 226 to 326, aligned right, so its last digit stays beside the unit
        // however long the amount is.
        value.RectTransform.Stretch(new Vector2(0.6f, 0f), Vector2.One, 4f, 2f, 44f, 2f);
        var unit = UiFactory.Label("Unit", row.Node, TextManager.instance.GetString(PerHourKey), UiTheme.Caption);
        unit.Color = UiTheme.TextMuted;
        unit.Alignment = TextAlignment.Left;
        unit.Wrap = false;
        // Both horizontal anchors lie on the right edge, so the negative left inset starts the
        // label 42 units inside it. With 6 free on the right it is 36 wide and begins 2 after the
        // value's box.
        unit.RectTransform.Stretch(new Vector2(1f, 0f), Vector2.One, -42f, 2f, 6f, 2f);
        return (caption, value);
    }

    /// <summary>The posts: staff against posts over a grid of faces, one per post.</summary>
    private static void BuildPosts(UILvUpStaffTab tab, Node page)
    {
        var panel = UiFactory.Panel("Posts", page, Dark);
        panel.ShadowColor = Color.Clear;
        // Takes the same place as the item strip on the other page: 592 from the left, 86 from the
        // top and 16 from the remaining edges.
        panel.RectTransform.Stretch(Vector2.Zero, Vector2.One, DetailWidth + 32f, Top, 16f, 16f);
        var heading = UiFactory.Panel("Count", panel.Node, Dark);
        heading.Radius = 20f;
        heading.ShadowColor = Color.Clear;
        heading.RectTransform.Place(new Vector2(0f, 1f), new Vector2(14f, -12f), new Vector2(150f, 40f), new Vector2(0f, 1f));
        var picture = UiFactory.Image("Icon", heading.Node, IconKit.Get(IconKit.Staff));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(34f, 34f), new Vector2(0f, 0.5f));
        tab.curStaffNumText = UiFactory.Label("curStaffNumText", heading.Node, "", UiTheme.Subtitle);
        tab.curStaffNumText.Bold = true;
        tab.curStaffNumText.Color = UiTheme.TextLight;
        tab.curStaffNumText.Wrap = false;
        tab.curStaffNumText.RectTransform.Stretch(Vector2.Zero, Vector2.One, 42f, 2f, 10f, 2f);

        var slots = UiFactory.Rect("staffIconListContent", panel.Node);
        // The heading ends 12 + 40 = 52 below the panel's top, so the faces start at 60. With a
        // sheet 360 high the panel is 258, which leaves 192 for two lines that need 178.
        slots.Stretch(Vector2.Zero, Vector2.One, 14f, 60f, 14f, 6f);
        var grid = slots.Node.AddComponent<GridLayout>();
        grid.CellSize = Slot;
        grid.Spacing = new Vector2(8f, 2f);
        grid.FitContent = false;
        for (var i = 0; i < IconSlots; i++)
        {
            // Each face is named by its index, \"0\" to \"13\", and starts hidden with no picture.
            // Only the container is handed over, so the component reaches the faces through it and
            // must show those it needs.
            var face = UiFactory.Image(i.ToString(CultureInfo.InvariantCulture), slots.Node);
            face.PreserveAspect = true;
            face.RaycastTarget = false;
            face.RectTransform.SizeDelta = Slot;
            face.Node.SetActive(false);
        }

        tab.staffIconListContent = slots.Node;
    }
}
