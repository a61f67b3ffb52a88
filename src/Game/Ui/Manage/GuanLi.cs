using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>
/// The management panel (GuanLi): a read-only overview of the campus in three tabs, the build list, the
/// students' average needs, and a report of hourly income and costs with three sub-tabs. Every row's button
/// closes the panel and leads to where something can be done. The numbers are those of the moment a tab was
/// last turned on.
/// </summary>
public sealed partial class GuanLi : Component
{
    public const int BuildTab = 0;
    public const int NeedsTab = 1;
    public const int ReportTab = 2;
    public const int BuildingIncomeTab = 0;
    public const int DormitoryIncomeTab = 1;
    public const int StaffTab = 2;

    public const string TabWordPath = "word";
    public const string NeedRowsError = "检查学生属性的配置";

    /// <summary>The bar of a need row before the first refresh.</summary>
    private const float PreparedFill = 0.2f;

    private static readonly TabLook OnLook = new(new(190f, 80f), Color.FromHex("#ffffff"), Color.FromHex("#403c72"), 36f);
    private static readonly TabLook OffLook = new(new(190f, 68f), Color.FromHex("#524aae"), Color.FromHex("#c4bfff"), 30f);

    private readonly List<StudentDomainComponent> _studentDomainComponents = [];
    private int _curTopPage;
    private int _curSubPage;

    public List<Toggle> TopToggles { get; } = [];

    public List<Node> TopContents { get; } = [];

    public List<Toggle> SubToggles { get; } = [];

    public List<Node> SubContents { get; } = [];

    /// <summary>By sub-tab: the line shown in place of a list that has no rows.</summary>
    public List<Node> SubEmptyHints { get; } = [];

    /// <summary>Row templates of the four lists and the containers the rows are made under.</summary>
    public Func<Node, Node>? NewBuildingPrefab { get; set; }

    public Func<Node, Node>? BuildingShouRuPrefab { get; set; }

    public Func<Node, Node>? SuSheShouRuPrefab { get; set; }

    public Func<Node, Node>? WorkerPrefab { get; set; }

    public Node? NewBuildingContent { get; set; }

    public Node? BuildingShouRuContent { get; set; }

    public Node? SuSheShouRuContent { get; set; }

    public Node? WorkersContent { get; set; }

    /// <summary>Caption keys and the labels that show them.</summary>
    public string xiuJianStr { get; set; } = "";

    public string shuXingStr { get; set; } = "";

    public string tongJiStr { get; set; } = "";

    public string xiuJianDesStr { get; set; } = "";

    public string propertyDesc { get; set; } = "";

    public Label? xiuJianText { get; set; }

    public Label? shuXingText { get; set; }

    public Label? tongJiText { get; set; }

    public Label? xiuJianDesText { get; set; }

    public Label? propertyDescText { get; set; }

    /// <summary>Caption keys of the sub-tabs, in their order, and their labels.</summary>
    public List<string> subTabStrs { get; } = [];

    public List<Label> subTabTexts { get; } = [];

    public TongJiDomain? tongJiPageStr { get; set; }

    public TongJiComponent tongJiPageComponent { get; } = new();

    /// <summary>One record per need row, in the row order, and the row objects.</summary>
    public List<StudentPropertyDomain> studentPropertyDomains { get; } = [];

    public List<Node> propertyContent { get; } = [];

    public IReadOnlyList<StudentDomainComponent> StudentDomainComponents => _studentDomainComponents;

    /// <summary>The tab shown when the panel opens; the pop-up manager sets it before showing.</summary>
    public int CurTopPage
    {
        get => _curTopPage;
        set => _curTopPage = Math.Clamp(value, BuildTab, ReportTab);
    }

    public int CurSubPage => _curSubPage;

    /// <summary>Bound to the pop-up's showing: the current tab turns on and is refreshed.</summary>
    public void OnShow()
    {
        if (_curTopPage >= TopToggles.Count)
        {
            return;
        }

        var toggle = TopToggles[_curTopPage];
        toggle.SetIsOnWithoutNotify(true);
        Select(toggle, TopToggles, TopContents, ref _curTopPage);
        RefreshCurrent();
    }

    /// <summary>Bound to every tab's change: it restyles, and the tab that turned on shows its page and is refreshed.</summary>
    public void OnValueChanged(Toggle toggle)
    {
        Style(toggle, toggle.IsOn);
        if (!toggle.IsOn)
        {
            return;
        }

        if (!Select(toggle, TopToggles, TopContents, ref _curTopPage))
        {
            Select(toggle, SubToggles, SubContents, ref _curSubPage);
        }

        RefreshCurrent();
    }

    public void OnCloseBtn()
    {
        var popup = Node.GetComponent<Popup>();
        if (popup != null)
        {
            Popups.Hide(popup);
        }
    }

    protected override void Awake()
    {
        SetCaptions();
        PrepareNeedRows();
        foreach (var toggle in TopToggles)
        {
            Style(toggle, toggle.IsOn);
        }

        foreach (var toggle in SubToggles)
        {
            Style(toggle, toggle.IsOn);
        }
    }

    private static void Style(Toggle toggle, bool isOn)
    {
        var look = isOn ? OnLook : OffLook;
        toggle.Node.GetComponent<RectTransform>()?.SizeDelta = look.Size;
        toggle.Colors = ColorBlock.Of(look.Background, look.Background);
        toggle.SnapLook();
        var word = toggle.Node.Find(TabWordPath)?.GetComponent<Label>();
        if (word != null)
        {
            word.Color = look.Word;
            word.FontSize = look.FontSize;
        }
    }

    /// <summary>Shows the page of the toggle's index in its row of tabs; false when the toggle is not of that row.</summary>
    private static bool Select(Toggle toggle, List<Toggle> toggles, List<Node> pages, ref int current)
    {
        var index = toggles.IndexOf(toggle);
        if (index < 0)
        {
            return false;
        }

        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == index);
        }

        Style(toggle, true);
        current = index;
        return true;
    }

    private static void SetText(Label? label, string key)
    {
        if (label != null && key.Length > 0)
        {
            label.Text = TextManager.instance.GetString(key);
        }
    }

    private void RefreshCurrent()
    {
        RefreshTop(_curTopPage);
        if (_curTopPage == ReportTab)
        {
            RefreshSub(_curSubPage);
        }
    }

    private void SetCaptions()
    {
        SetText(xiuJianText, xiuJianStr);
        SetText(shuXingText, shuXingStr);
        SetText(tongJiText, tongJiStr);
        SetText(xiuJianDesText, xiuJianDesStr);
        SetText(propertyDescText, propertyDesc);
        for (var i = 0; i < subTabStrs.Count && i < subTabTexts.Count; i++)
        {
            SetText(subTabTexts[i], subTabStrs[i]);
        }

        if (tongJiPageStr is not { } keys)
        {
            return;
        }

        var labels = tongJiPageComponent;
        SetText(labels.sheShi, keys.sheShi);
        SetText(labels.suShe, keys.suShe);
        SetText(labels.jiaoYu, keys.jiaoYu);
        SetText(labels.xueYuan, keys.xueYuan);
        SetText(labels.gongZi, keys.gongZi);
        SetText(labels.fuMeiXiaoShi, keys.meiXiaoShi);
        SetText(labels.zhengMeiXiaoShi, keys.meiXiaoShi);
        SetText(labels.shouRuTitle, keys.shouRuTitle);
        SetText(labels.suSheTitle, keys.suSheTitle);
        SetText(labels.kaiZhiTitle, keys.kaiZhiTitle);
    }

    private void PrepareNeedRows()
    {
        if (propertyContent.Count != studentPropertyDomains.Count)
        {
            Log.Error(NeedRowsError);
            return;
        }

        for (var i = 0; i < propertyContent.Count; i++)
        {
            var parts = new StudentDomainComponent(propertyContent[i]);
            var record = studentPropertyDomains[i];
            _studentDomainComponents.Add(parts);
            SetText(parts.leftDesc, record.leftDesc);
            SetText(parts.rightDesc, record.rightDesc);
            SetText(parts.btnDesc, record.BtnDesc);
            SetText(parts.curProperty, record.mainProperty);
            parts.propertyIconImg?.Sprite = record.propertyIcon;
            if (parts.propertyProgress != null)
            {
                parts.propertyProgress.Sprite = record.progressIcon ?? parts.propertyProgress.Sprite;
                parts.propertyProgress.FillAmount = PreparedFill;
            }
        }
    }

    /// <summary>How a tab looks when on or off.</summary>
    private readonly record struct TabLook(System.Numerics.Vector2 Size, Color Background, Color Word, float FontSize);
}
