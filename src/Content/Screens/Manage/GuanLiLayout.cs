/*
 * Registers a builder for the management pop-up and assembles its tree around a GuanLi component,
 * which receives the toggles, pages, captions and text keys it works with. Build makes the tabs
 * first, then adds the pages to TopContents in the same order, so toggle and page share an index.
 * The build page gets only an empty list and a row builder, while the needs page gets its rows at
 * once. GuanLi is attached while the pop-up is inactive, and the pop-up is switched on only after
 * its fields and lists are filled.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Manage;

namespace Quadrangle.Content.Screens.Manage;

/// <summary>
/// The management panel's layout: three tabs over their pages (the build list, the need rows, and the report
/// with its summary beside three sub-tabs of lists).
/// </summary>
public static class GuanLiLayout
{
    public const string BuildTabKey = "text_6600";
    public const string NeedsTabKey = "text_6601";
    public const string ReportTabKey = "text_6602";
    public const string BuildDesKey = "text_6603";
    public const string NeedsDesKey = "text_6604";

    internal static readonly Vector2 WindowSize = new(1120f, 680f);
    /// <summary>
    /// Height kept for the tab row, measured from the window's top. The tabs start 14 down and are
    /// 68 high, ending at 82; Build starts the pages 10 below this line, at 94.
    /// </summary>
    internal const float TabsTop = 84f;

    private const float TabGap = 10f;

    /// <summary>The need rows: need-name key, the words at the bar's two ends, the button's caption, the picture and the bar's colour.</summary>
    private static readonly (string Name, string Left, string Right, string Button, string Icon, string Color)[] NeedRows =
    [
        ("text_15", "text_6620", "text_6625", "text_6630", IconKit.Satiety, "#F0A713"),
        ("text_14", "text_6621", "text_6626", "text_6631", IconKit.Clean, "#3DB7E4"),
        ("text_16", "text_6622", "text_6627", "text_6632", IconKit.Mood, "#E8507E"),
        ("text_17", "text_6623", "text_6628", "text_6633", IconKit.Health, "#3BBF5A"),
        ("text_18", "text_6624", "text_6629", "text_6634", IconKit.Study, "#6C63D9"),
    ];

    public static void Register()
    {
        // Only the builder is stored here; the tree is made when Build is called with a parent, so
        // this has to run before the pop-up is asked for by its key.
        PopupDatabase.Register(UIConst.Popup_GuanLi, Build);
        PanelPictures.Register();
    }

    private static Popup Build(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_GuanLi, parent, "", WindowSize);
        var window = popup.Node.Find("Window")!;
        // The tabs take the place of the heading, so the title node made by the factory is removed
        // at once. The lookup has no fallback: it relies on the factory naming these nodes
        // "Window" and "Title".
        Node.DestroyImmediate(window.Find("Title")!);
        // Deactivated before GuanLi is added, so the component does not wake with its keys,
        // toggles and pages still unset; the matching SetActive(true) must stay last.
        popup.Node.SetActive(false);
        var panel = popup.Node.AddComponent<GuanLi>();
        panel.xiuJianStr = BuildTabKey;
        panel.shuXingStr = NeedsTabKey;
        panel.tongJiStr = ReportTabKey;
        panel.xiuJianDesStr = BuildDesKey;
        panel.propertyDesc = NeedsDesKey;

        var tabs = Tabs(window, "TopTabs", new Vector2(28f, -14f), 3, panel.TopToggles, panel);
        panel.xiuJianText = tabs[0];
        panel.shuXingText = tabs[1];
        panel.tongJiText = tabs[2];
        var pages = UiFactory.Rect("Pages", window).Stretch(Vector2.Zero, Vector2.One, 24f, TabsTop + 10f, 24f, 24f);
        panel.TopContents.Add(BuildPage(pages.Node, panel));
        panel.TopContents.Add(NeedsPage(pages.Node, panel));
        panel.TopContents.Add(ReportLayout.Build(pages.Node, panel));
        popup.ShowStarted.AddPersistentListener(panel.OnShow);
        PanelParts.CloseButton(window, panel.OnCloseBtn);
        popup.Node.SetActive(true);
        return popup;
    }

    /// <summary>A row of tabs in one group, each a toggle with its caption "word"; returns the captions.</summary>
    internal static List<Label> Tabs(Node parent, string name, Vector2 position, int count, List<Toggle> toggles, GuanLi panel)
    {
        // The width counts one gap per tab, the last included: three tabs give (190 + 10) * 3 =
        // 600, with faces at 0, 200 and 400.
        var row = UiFactory.Rect(name, parent).Place(PanelParts.TopLeft, position, new Vector2((190f + TabGap) * count, 80f), PanelParts.TopLeft);
        var group = row.Node.AddComponent<ToggleGroup>();
        var words = new List<Label>();
        for (var i = 0; i < count; i++)
        {
            var face = UiFactory.Panel("Tab" + i, row.Node, Color.White);
            face.Radius = UiTheme.Radius;
            face.RectTransform.Place(PanelParts.TopLeft, new Vector2(i * (190f + TabGap), 0f), new Vector2(190f, 68f), PanelParts.TopLeft);
            var toggle = face.Node.AddComponent<Toggle>();
            var word = PanelParts.Caption("word", face.Node, 30f, Color.White, TextAlignment.Center, true);
            word.Wrap = false;
            word.RectTransform.StretchFull(8f);
            toggle.Group = group;
            // The toggle is declared inside the loop, so each listener captures its own; one
            // variable shared by the loop would make them all report the last tab. The new value
            // is dropped, and the panel is told only which toggle changed.
            toggle.OnValueChanged.AddPersistentListener(_ => panel.OnValueChanged(toggle));
            // Appended to the caller's list, so a toggle's position equals its tab number only if
            // the list came in empty.
            toggles.Add(toggle);
            words.Add(word);
        }

        return words;
    }

    /// <summary>A well with a scrolling list under a page's description; returns the list's content.</summary>
    internal static Node List(Node page, float top)
    {
        // The well fills the page below the given inset. With 48, as on the build page, it starts
        // 8 under the description, which is 40 high.
        var well = UiFactory.Panel("Well", page, UiTheme.SurfaceAlt);
        well.ShadowColor = Color.Clear;
        well.RectTransform.Stretch(Vector2.Zero, Vector2.One, 0f, top, 0f, 0f);
        var scroll = UiFactory.ScrollView("scrollView", well.Node);
        scroll.Viewport.StretchFull(10f);
        var list = scroll.Content.Node.AddComponent<ListLayout>();
        list.Spacing = 8f;
        return scroll.Content.Node;
    }

    private static Label Description(Node page)
    {
        var des = PanelParts.Caption("des", page, UiTheme.Body, UiTheme.TextMuted, TextAlignment.Left);
        des.RectTransform.Stretch(new Vector2(0f, 1f), Vector2.One, 8f, 0f, 8f, 0f);
        des.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // With both anchors on the top edge, -16 means 8 off each side and 40 is the height
        // itself; the top pivot and zero position then hold the text flush with the page's top.
        des.RectTransform.SizeDelta = new Vector2(-16f, 40f);
        des.RectTransform.AnchoredPosition = Vector2.Zero;
        return des;
    }

    private static Node BuildPage(Node pages, GuanLi panel)
    {
        var page = UiFactory.Rect("Page0", pages).StretchFull().Node;
        panel.xiuJianDesText = Description(page);
        panel.NewBuildingContent = List(page, 48f);
        // Assigns the method itself, not a finished row: no building row exists until the panel
        // calls it with a content node.
        panel.NewBuildingPrefab = ManageRows.Building;
        return page;
    }

    private static Node NeedsPage(Node pages, GuanLi panel)
    {
        var page = UiFactory.Rect("Page1", pages).StretchFull().Node;
        // The build page is left active and this one hidden, so the two do not overlap before a
        // tab is chosen.
        page.SetActive(false);
        panel.propertyDescText = Description(page);
        var well = UiFactory.Panel("Well", page, UiTheme.SurfaceAlt);
        well.ShadowColor = Color.Clear;
        well.RectTransform.Stretch(Vector2.Zero, Vector2.One, 0f, 48f, 0f, 0f);
        // Laid out like List, but the node is named "ScrollView" where List uses "scrollView";
        // replacing this block with List would change the path to the rows.
        var scroll = UiFactory.ScrollView("ScrollView", well.Node);
        scroll.Viewport.StretchFull(10f);
        var list = scroll.Content.Node.AddComponent<ListLayout>();
        list.Spacing = 8f;
        for (var i = 0; i < NeedRows.Length; i++)
        {
            var (name, left, right, button, icon, color) = NeedRows[i];
            // Row and domain are added in the same pass, so index i means the same need in both
            // lists. For i = 1 that is the row "PropertyItem_1" with the Clean picture's domain.
            // Reordering NeedRows moves both together.
            panel.propertyContent.Add(ManageRows.Need(scroll.Content.Node, i, Color.FromHex(color)));
            panel.studentPropertyDomains.Add(new StudentPropertyDomain(name, left, right, button, IconKit.Get(icon), null));
        }

        return page;
    }
}
