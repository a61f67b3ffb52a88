/*
 * Builds the node tree of the report page and hands its parts to GuanLi: text keys, labels, row
 * prefabs, list contents and empty-list hints. Build lays out the summary column through Summary,
 * then the sub-tabs and one SubPage for each of them. SubTabKeys, EmptyKeys, SubContents and
 * SubEmptyHints are matched by index, so they must all keep the order income, dormitory, staff.
 * The summary helpers share one running y that each call moves down, so the order of calls is the
 * order on screen.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Manage;

namespace Quadrangle.Content.Screens.Manage;

/// <summary>The report page of the management panel: the hourly summary on the left, three sub-tabs of lists on the right.</summary>
internal static class ReportLayout
{
    private const float SummaryWidth = 360f;
    private const float LineHeight = 44f;
    private static readonly Color GainColor = Color.FromHex("#3BBF5A");
    private static readonly Color LossColor = Color.FromHex("#F05A4E");

    private static readonly TongJiDomain Keys = new(
        "text_6605", "text_6606", "text_6607", "text_6608", "text_6609", "text_6610", "text_6611", "text_6612", "text_6613");

    private static readonly string[] SubTabKeys = ["text_6614", "text_6615", "text_6616"];

    /// <summary>By sub-tab: what an empty list says.</summary>
    private static readonly string[] EmptyKeys = ["text_6618", "text_6619", "text_6635"];

    public static Node Build(Node pages, GuanLi panel)
    {
        var page = UiFactory.Rect("Page2", pages).StretchFull().Node;
        page.SetActive(false);
        panel.tongJiPageStr = Keys;
        Summary(page, panel.tongJiPageComponent);

        // The left inset is 360 + 16 = 376, which clears the summary column and leaves a gap of
        // 16.
        var lists = UiFactory.Rect("Lists", page).Stretch(Vector2.Zero, Vector2.One, SummaryWidth + 16f, 0f, 0f, 0f);
        var tabs = GuanLiLayout.Tabs(lists.Node, "SubTabs", Vector2.Zero, SubTabKeys.Length, panel.SubToggles, panel);
        panel.subTabStrs.AddRange(SubTabKeys);
        panel.subTabTexts.AddRange(tabs);
        (panel.BuildingShouRuContent, var income) = SubPage(lists.Node, 0, panel);
        (panel.SuSheShouRuContent, var dormitory) = SubPage(lists.Node, 1, panel);
        (panel.WorkersContent, var staff) = SubPage(lists.Node, 2, panel);
        // The order must follow the sub-tab indices passed to SubPage above, since a toggle, its
        // page and its hint are paired only by position.
        panel.SubContents.AddRange([income, dormitory, staff]);
        panel.BuildingShouRuPrefab = ManageRows.Income;
        panel.SuSheShouRuPrefab = ManageRows.Dormitory;
        panel.WorkerPrefab = ManageRows.Worker;
        // This agrees with SubPage, which leaves only page 0 active. Setting the toggle without
        // notifying keeps its handlers from running while the panel is still being put together.
        // It needs Tabs to have filled SubToggles first.
        panel.SubToggles[0].SetIsOnWithoutNotify(true);
        return page;
    }

    /// <summary>
    /// Returns both nodes because they serve different ends: rows go into Content, while Page is
    /// what a sub-tab shows or hides. It also appends to SubEmptyHints, so calls must come in index
    /// order.
    /// </summary>
    private static (Node Content, Node Page) SubPage(Node lists, int index, GuanLi panel)
    {
        // The top inset of 88 leaves room for the row of sub-tabs above the list.
        var page = UiFactory.Rect("SubPage" + index, lists).Stretch(Vector2.Zero, Vector2.One, 0f, 88f, 0f, 0f).Node;
        page.SetActive(index == 0);
        var content = GuanLiLayout.List(page, 0f);
        var hint = PanelParts.Caption("Empty", page, UiTheme.Subtitle, UiTheme.TextMuted, TextAlignment.Center);
        hint.Text = Game.Core.Data.Text.TextManager.instance.GetString(EmptyKeys[index]);
        hint.RectTransform.StretchFull(40f);
        // The text is already set, so showing the hint for an empty list takes no more than
        // activating this node.
        hint.Node.SetActive(false);
        panel.SubEmptyHints.Add(hint.Node);
        return (content, page);
    }

    /// <summary>"tongji_bg": income lines, students housed, wages, and the net per hour in green or red.</summary>
    private static void Summary(Node page, TongJiComponent labels)
    {
        var bg = UiFactory.Panel("tongji_bg", page, UiTheme.SurfaceAlt);
        bg.ShadowColor = Color.Clear;
        // Both anchors lie on the left edge, so the negative right inset pushes the right side 360
        // past it and gives the column a fixed width at full height.
        bg.RectTransform.Stretch(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -SummaryWidth, 0f);
        var y = -14f;
        labels.shouRuTitle = Title(bg.Node, "shouRuTitle", ref y);
        // The group covers the whole background, so a y inside it means the same as a y in the
        // background and the running value carries on across groups.
        var details = UiFactory.Rect("detail_text_group", bg.Node).StretchFull().Node;
        labels.sheShi = Line(details, "detail_1", IconKit.Build, ref y);
        labels.suShe = Line(details, "detail_2", IconKit.Students, ref y);
        labels.jiaoYu = Line(details, "detail_3", IconKit.Study, ref y);
        labels.suSheTitle = Title(bg.Node, "suSheTitle", ref y);
        var housed = UiFactory.Rect("baodao_group", bg.Node).StretchFull().Node;
        labels.xueYuan = Line(housed, "baodao_text_group", IconKit.Students, ref y, "Text", "Caption");
        labels.kaiZhiTitle = Title(bg.Node, "kaiZhiTitle", ref y);
        var costs = UiFactory.Rect("chengben", bg.Node).StretchFull().Node;
        labels.gongZi = Line(costs, "cost_text_group", IconKit.Staff, ref y, "Text", "Caption");
        // Both pills take the same spot at the bottom and start inactive; they differ only in name
        // and colour, so just one should be activated at a time.
        labels.zhengMeiXiaoShi = Net(bg.Node, "zhengshouyi", GainColor);
        labels.fuMeiXiaoShi = Net(bg.Node, "fushouyi", LossColor);
    }

    private static Label Title(Node parent, string name, ref float y)
    {
        var title = PanelParts.Caption(name, parent, UiTheme.Body, UiTheme.TextMuted, TextAlignment.Left, true);
        title.Wrap = false;
        title.RectTransform.Place(PanelParts.TopLeft, new Vector2(18f, y), new Vector2(SummaryWidth - 36f, 30f), PanelParts.TopLeft);
        // 30 for the caption and 2 of gap before whatever comes next.
        y -= 32f;
        return title;
    }

    /// <summary>One figure: a picture, its caption, and the value at the right, under "{name}/money/Text" or "{name}/{value}".</summary>
    private static Label Line(Node parent, string name, string icon, ref float y, string valuePath = "money", string captionName = "Caption")
    {
        var line = UiFactory.Panel(name, parent, UiTheme.Surface);
        line.ShadowColor = Color.Clear;
        line.RaycastTarget = false;
        line.RectTransform.Place(PanelParts.TopLeft, new Vector2(12f, y), new Vector2(SummaryWidth - 24f, LineHeight - 4f), PanelParts.TopLeft);
        // The panel is 44 - 4 = 40 high but y moves by the full 44, which leaves 4 between
        // neighbouring lines.
        y -= LineHeight;
        var picture = PanelParts.Picture("Icon", line.Node, IconKit.Get(icon));
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(32f, 32f), new Vector2(0f, 0.5f));
        var caption = PanelParts.Caption(captionName, line.Node, UiTheme.Body, PanelParts.Ink, TextAlignment.Left);
        caption.Wrap = false;
        // The line is 336 wide, so the caption ends at 0.56 of that, about 188. It starts at 44,
        // clear of the icon that ends at 6 + 32 = 38.
        caption.RectTransform.Stretch(Vector2.Zero, new Vector2(0.56f, 1f), 44f, 2f, 0f, 2f);
        Node holder;
        // Only "money" is compared: it adds a holder node of that name between the line and the
        // value. With another path the value hangs straight on the line, and its node is still
        // called "Text".
        if (valuePath == "money")
        {
            holder = UiFactory.Rect("money", line.Node).Stretch(new Vector2(0.56f, 0f), Vector2.One, 0f, 2f, 10f, 2f).Node;
        }
        else
        {
            holder = line.Node;
        }

        var value = PanelParts.Caption("Text", holder, UiTheme.Body, PanelParts.Ink, TextAlignment.Right, true);
        value.Wrap = false;
        // Without a holder the label itself must take the right-hand 44 percent; the insets are
        // the same as the holder's, so values line up in both cases.
        if (holder == line.Node)
        {
            value.RectTransform.Stretch(new Vector2(0.56f, 0f), Vector2.One, 0f, 2f, 10f, 2f);
        }

        // The caller gets the caption, not the value; the value label can only be reached through
        // its node path.
        return caption;
    }

    /// <summary>The net per hour at the bottom: a coloured pill with its caption and "money/Text".</summary>
    private static Label Net(Node parent, string name, Color color)
    {
        var pill = UiFactory.Panel(name, parent, color);
        pill.ShadowColor = Color.Clear;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(SummaryWidth - 24f, 64f), new Vector2(0.5f, 0f));
        var caption = PanelParts.Caption("Caption", pill.Node, UiTheme.Body, UiTheme.TextLight, TextAlignment.Left, true);
        caption.Wrap = false;
        caption.RectTransform.Stretch(Vector2.Zero, new Vector2(0.55f, 1f), 16f, 4f, 0f, 4f);
        var money = UiFactory.Rect("money", pill.Node).Stretch(new Vector2(0.55f, 0f), Vector2.One, 0f, 4f, 14f, 4f);
        var value = PanelParts.Caption("Text", money.Node, UiTheme.Title, UiTheme.TextLight, TextAlignment.Right, true);
        value.Wrap = false;
        value.OutlineWidth = 1.5f;
        // Starts hidden, as the sign of the net is not known while the layout is built.
        pill.Node.SetActive(false);
        return caption;
    }
}
