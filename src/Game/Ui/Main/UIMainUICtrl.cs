/*
 * Turns events into changes of the HUD's nodes and labels, and button presses into events that
 * open pop-ups. Awake fills the labels, finds the offer container, subscribes the handlers and
 * collects the timetable icons. Start then broadcasts the first task and red-point refreshes,
 * which reach this component only because Awake has already subscribed. Update polls the clock and
 * redraws when the minute or hour differs from the one last shown. The subscriptions are held in
 * _releases and let go in OnDestroy.
 */
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Ui.Main;

/// <summary>
/// The main heads-up display over the campus: the buttons that open the pop-ups, the clock with the icons of
/// the activities in business, students against beds, graduates, red points, the double-income count-down,
/// the night-skip icon, the left-side notices and the income bars.
/// </summary>
public sealed partial class UIMainUICtrl : Component
{
    /// <summary>
    /// These names travel as the argument of OnPopUI, so changing a value changes the message its
    /// listeners receive.
    /// </summary>
    public const string Popup_ZhaoMu = "ZhaoMuYuanGong";
    public const string Popup_Map = "Map";
    public const string Popup_Schedule = "Schedule";
    public const string Popup_Task = "Task";
    public const string Popup_Setting = "Setting";
    public const string Popup_CardBag = "CardBag";
    public const string Popup_StarPrivilege = "StarPrivilege";
    public const string Popup_CustomerAtlas = "CustomerAtlas";
    public const string Popup_DoubleIncome = "DoubleIncome";
    public const string Popup_NightToDay = "NightToDay";
    public const string Popup_AnBao = "AnBao";
    public const string Popup_AnBao_PendingEvent = "AnBao_PendingEvent";
    public const string Popup_DebugPanel = "DebugPanel";
    public const string Popup_TiYan = "TiYan";

    /// <summary>The free card box's count-down text when the box is ready.</summary>
    public const string CardReady = "00:00";

    /// <summary>Shown after the free card box's count-down.</summary>
    public const string CardFreeSuffix = " 免费";

    /// <summary>
    /// Paths are resolved by Node.Find from this component's own node. When a node is missing the
    /// call on it is skipped, so a renamed node shows up as a control that no longer reacts.
    /// </summary>
    public const string RightTopPath = "RightTop";
    public const string AdsPath = "Right";
    public const string TaskRedPointPath = "RightTop/Btns/Btn_Task/redPoint";
    public const string BuildingRedPointPath = "RightTop/Btns/Btn_Achieve/redPoint";
    public const string PropertyRedPointPath = "RightBottom/PropertyButton/redPoint";
    public const string CardRedPointPath = "RightBottom/CardButton/redPoint";
    public const string CardTimePath = "RightBottom/CardButton/Time";
    public const string CustomerRedPointPath = "RightBottom/TuJian_Button/redPoint";

    /// <summary>
    /// One handle per subscription, added by Subscribe and released in OnDestroy. A new
    /// subscription has to go through this list to be let go with the rest.
    /// </summary>
    private readonly List<IRelease> _releases = [];
    /// <summary>
    /// Filled once in Awake; afterwards Update only switches the icons it holds.
    /// </summary>
    private readonly Dictionary<ScheduleType, Node> _scheduleIconDic = [];
    /// <summary>
    /// Starts at -1, which is no hour of a clock, so the first Update with a clock writes the time
    /// and sets the icons.
    /// </summary>
    private int _showHour = -1;
    private int _shownMinute = -1;
    /// <summary>
    /// A child's position here is the offer index that SetAdsBtnStatus takes, so reordering the
    /// children changes which offer is shown.
    /// </summary>
    private Node? _adsBtnContent;

    /// <summary>Text keys of the seven labelled buttons and their labels: map, build, statistics, tasks, cards, students, staff.</summary>
    public string diTuStr { get; set; } = "";

    public string xiuJianStr { get; set; } = "";

    public string tongJiStr { get; set; } = "";

    public string renWuStr { get; set; } = "";

    public string kaiPaiStr { get; set; } = "";

    public string xueShengStr { get; set; } = "";

    public string YuanGongStr { get; set; } = "";

    public Label? diTuText { get; set; }

    public Label? xiuJianText { get; set; }

    public Label? tongJiText { get; set; }

    public Label? renWuText { get; set; }

    public Label? kaiPaiText { get; set; }

    public Label? xueShengText { get; set; }

    public Label? YuanGongText { get; set; }

    public Label? TimeText { get; set; }

    /// <summary>Parent of the timetable icons, each named after its activity.</summary>
    public Node? WorkIcon { get; set; }

    public Label? CurStudentText { get; set; }

    public Label? BiYeNumText { get; set; }

    public Button? leftTaskButton { get; set; }

    /// <summary>The task bar's title, description, status and reward amount.</summary>
    public List<Label> taskUITexts { get; } = [];

    public Button? NightToDayImg { get; set; }

    public Label? DoubleIncomeTime { get; set; }

    public Node? DebugBtn { get; set; }

    /// <summary>Objects hidden while the trial campus is played.</summary>
    public List<Node> HideAll { get; } = [];

    /// <summary>The trial skip button, shown only on the trial campus.</summary>
    public Node? TiYanTiaoguo { get; set; }

    public IReadOnlyDictionary<ScheduleType, Node> ScheduleIcons => _scheduleIconDic;

    /// <summary>
    /// Counts no more students than there are beds: 12 students with 10 beds read 10/10, and 7
    /// students read 7/10. Without a GameManager the beds are 0 and the label reads 0/0.
    /// </summary>
    public void OnStudentInfoChange()
    {
        var map = GameDataManager.instance.GetMapData();
        var beds = GameManager.GetInstance()?.GetItemPointAmount(ItemID.Chuang, RoleID.XueSheng) ?? 0;
        var students = Math.Max(0, Math.Min(map.students.Count, beds));
        CurStudentText?.Text = string.Concat(students.ToString(System.Globalization.CultureInfo.InvariantCulture), "/", beds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        BiYeNumText?.Text = map.graduationNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ResetUI() => OnStudentInfoChange();

    /// <summary>The upgrade drawer opened: the top-right buttons and the offers make room for it.</summary>
    public void OnShowBagUI(BuildingID bId, int bIdx, int rIdx, int iIdx)
    {
        Node.Find(RightTopPath)?.SetActive(false);
        // Only the container is switched, so each offer button keeps its own state from
        // SetAdsBtnStatus and comes back unchanged when the drawer closes.
        _adsBtnContent?.SetActive(false);
    }

    public void OnHideBagUI()
    {
        Node.Find(RightTopPath)?.SetActive(true);
        _adsBtnContent?.SetActive(true);
    }

    public void OnShowNightToDay(bool isShow) => NightToDayImg?.Node.SetActive(isShow);

    public void OnTaskRedPointShow(bool isShow) => Node.Find(TaskRedPointPath)?.SetActive(isShow);

    public void OnShowCustomerRedPoint(bool isShow) => Node.Find(CustomerRedPointPath)?.SetActive(isShow);

    /// <summary>
    /// Three cases: an empty or null time clears both text and red point, "00:00" shows the red
    /// point without text, and any other time, such as "04:30", is written with the free suffix and
    /// no red point.
    /// </summary>
    public void OnCardRedPointShow(string? time)
    {
        var label = Node.Find(CardTimePath)?.GetComponent<Label>();
        var redPoint = Node.Find(CardRedPointPath);
        if (string.IsNullOrEmpty(time))
        {
            label?.Text = "";
            redPoint?.SetActive(false);
        }
        else if (time == CardReady)
        {
            redPoint?.SetActive(true);
            label?.Text = "";
        }
        else
        {
            label?.Text = time + CardFreeSuffix;
            redPoint?.SetActive(false);
        }
    }

    /// <summary>
    /// An empty or null string ends the count-down by hiding the label; the old text stays in it
    /// until the next time arrives.
    /// </summary>
    public void OnUpdateDoubleTime(string? str)
    {
        if (DoubleIncomeTime == null)
        {
            return;
        }

        var show = !string.IsNullOrEmpty(str);
        DoubleIncomeTime.Node.SetActive(show);
        if (show)
        {
            DoubleIncomeTime.Text = str!;
        }
    }

    /// <summary>False while the trial campus is played: the main controls hide and the skip button shows.</summary>
    public void OnShowMain(bool b)
    {
        // The listed nodes follow the flag and the skip button takes its opposite, so the two sets
        // are not shown together by this call.
        foreach (var node in HideAll)
        {
            node.SetActive(b);
        }

        TiYanTiaoguo?.SetActive(!b);
    }

    /// <summary>Shows or hides one advert-offer button: 0 the principal, 1 lack of money, 2 the car.</summary>
    public void SetAdsBtnStatus(int index, bool isOpen)
    {
        // An index outside the container's children is ignored, so an advert kind without a button
        // here changes nothing.
        if (_adsBtnContent != null && index >= 0 && index < _adsBtnContent.Children.Count)
        {
            _adsBtnContent.Children[index].SetActive(isOpen);
        }
    }

    /// <summary>An offer button: opens the offer on its page, as a tap on the waiting prop does.</summary>
    public void ShowAD(int page)
    {
        // The page is turned into an advert type once, and that type serves both the reward factor
        // sent with the event and the behaviour record, so the two agree.
        var loc = AdsManager.GetType(AdsManager.GetAdsBehaviourTypeEnumByIndex(page));
        EventManager.OnShowADUI.BroadCastEvent(page, AdsManager.GetLocalAdRewardFactor(loc, AdsManager.TuningOf(loc)));
        UserBehavior.instance.AppendOpenAdUIBehavior(loc);
    }

    public void ShowZhaoMuWorker() => EventManager.OnPopUI.BroadCastEvent(Popup_ZhaoMu);

    public void ShowGuanLi(int page) => EventManager.OnShowGuanLiUI.BroadCastEvent(page);

    public void ShowMap() => EventManager.OnPopUI.BroadCastEvent(Popup_Map);

    public void ShowSchedule() => EventManager.OnPopUI.BroadCastEvent(Popup_Schedule);

    public void ShowTask() => EventManager.OnPopUI.BroadCastEvent(Popup_Task);

    public void ShowSetting()
    {
        EventManager.OnAdLoaded.BroadCastEvent(true);
        EventManager.OnPopUI.BroadCastEvent(Popup_Setting);
    }

    public void ShowCard() => EventManager.OnPopUI.BroadCastEvent(Popup_CardBag);

    public void ShowStarPrivilege() => EventManager.OnPopUI.BroadCastEvent(Popup_StarPrivilege);

    public void ShowCustomerAtlas() => EventManager.OnPopUI.BroadCastEvent(Popup_CustomerAtlas);

    public void ShowDoubleIncome()
    {
        EventManager.OnPopUI.BroadCastEvent(Popup_DoubleIncome);
        // This pop-up is an advert offer too, so its opening is recorded under its advert type, as
        // ShowAD does for the offer buttons.
        UserBehavior.instance.AppendOpenAdUIBehavior((int)AdType.DoubleIncome);
    }

    public void ShowNightToDay()
    {
        EventManager.OnPopUI.BroadCastEvent(Popup_NightToDay);
        // Ends the routines running on the icon's button once the player has responded to it. The
        // icon stays visible until OnShowNightToDay is called with false.
        NightToDayImg?.StopAllRoutines();
        UserBehavior.instance.AppendOpenAdUIBehavior((int)AdType.NightToDay);
    }

    public void ShowAnBao() => EventManager.OnPopUI.BroadCastEvent(Popup_AnBao);

    public void ShowAnBao_PendingEvent() => EventManager.OnPopUI.BroadCastEvent(Popup_AnBao_PendingEvent);

    /// <summary>The developer button.</summary>
    public void UpAllLevel() => EventManager.OnPopUI.BroadCastEvent(Popup_DebugPanel);

    protected override void Awake()
    {
        SetLabel(diTuText, diTuStr);
        SetLabel(xiuJianText, xiuJianStr);
        SetLabel(tongJiText, tongJiStr);
        SetLabel(renWuText, renWuStr);
        SetLabel(kaiPaiText, kaiPaiStr);
        SetLabel(xueShengText, xueShengStr);
        SetLabel(YuanGongText, YuanGongStr);
        // Found before Subscribe, so the advert handlers have their container from the first event
        // on.
        _adsBtnContent = Node.Find(AdsPath);
        Subscribe();
        CollectScheduleIcons();
        if (_adsBtnContent != null)
        {
            // Offers start closed; OnAdsArrive opens them one by one through SetAdsBtnStatus.
            foreach (var child in _adsBtnContent.Children)
            {
                child.SetActive(false);
            }
        }

        DebugBtn?.SetActive(Global.IsDebug);
        foreach (var notice in LeftGOs)
        {
            notice.SetActive(false);
        }

        FitScreen();
    }

    protected override void Start()
    {
        // The tasks are renewed before the redraw is broadcast, so OnRefreshTaskUI reads the state
        // this call leaves behind.
        Progression.Tasks.TaskManager.instance.FreshTasks();
        EventManager.OnRefreshTaskUI.BroadCastEvent();
        EventManager.OnShowBuildingRedPoint.BroadCastEvent();
    }

    protected override void Update()
    {
        // Without a clock the last shown time and icons stay as they are.
        if (!TimeManager.HasInstance())
        {
            return;
        }

        var clock = TimeManager.GetInstance();
        var hour = clock.Hour;
        var minute = clock.minute;
        // The hour is compared as well, because a jump from 8:00 to 9:00 leaves the minute equal
        // and would otherwise not redraw the text.
        if (minute != _shownMinute || hour != _showHour)
        {
            _shownMinute = minute;
            TimeText?.Text = HudText.Clock(hour, minute);
        }

        if (hour == _showHour)
        {
            return;
        }

        // Stored only here, since both tests above compare against the hour shown before. The
        // icons are therefore set once per change of hour, not each frame.
        _showHour = hour;
        foreach (var (type, icon) in _scheduleIconDic)
        {
            icon.SetActive(clock.IsBusinessSchedule(type));
        }
    }

    protected override void OnDestroy()
    {
        // Lets go of the handlers so that later events do not reach a destroyed HUD.
        foreach (var release in _releases)
        {
            release.Release();
        }
    }

    /// <summary>
    /// With no label assigned the key is not looked up either, because the null-conditional
    /// assignment skips its right side.
    /// </summary>
    private static void SetLabel(Label? label, string key) => label?.Text = TextManager.instance.GetString(key);

    private void Subscribe()
    {
        _releases.Add(EventManager.OnStudentInfoChange.Subscribe(OnStudentInfoChange));
        _releases.Add(EventManager.OnResetUI.Subscribe(ResetUI));
        _releases.Add(EventManager.OnShowBagUI.Subscribe(OnShowBagUI));
        _releases.Add(EventManager.OnHideBagUI.Subscribe(OnHideBagUI));
        _releases.Add(EventManager.OnNightToDay.Subscribe(OnShowNightToDay));
        _releases.Add(EventManager.OnTaskRedPointShow.Subscribe(OnTaskRedPointShow));
        _releases.Add(EventManager.OnRefreshTaskUI.Subscribe(OnRefreshTaskUI));
        _releases.Add(EventManager.OnShowCustomerRedPoint.Subscribe(OnShowCustomerRedPoint));
        _releases.Add(EventManager.OnCardRedPointShow.Subscribe(OnCardRedPointShow));
        _releases.Add(EventManager.OnShowBuildingRedPoint.Subscribe(OnShowNewBuildingRedPoint));
        _releases.Add(EventManager.OnShowPropertyRedPoint.Subscribe(OnShowPropertyRedPoint));
        _releases.Add(EventManager.OnShowDoubleIncomeTime.Subscribe(OnUpdateDoubleTime));
        _releases.Add(EventManager.OnShowMainUI.Subscribe(OnShowMain));
        _releases.Add(EventManager.OnShowEarnUI.Subscribe(OnShowEarnUI));
        _releases.Add(EventManager.OnLeftUIShow.Subscribe(OnLeftUIShow));
        _releases.Add(EventManager.OnLeftUIHide.Subscribe(OnLeftUIHide));
        // These two handlers are lambdas with no name to unsubscribe by, so the stored release
        // handle is the way to let them go. Both translate the advert kind to a button index
        // before switching it.
        _releases.Add(EventManager.OnAdsArrive.Subscribe(kind => SetAdsBtnStatus(AdsManager.GetAdsBtnIndex(kind), true)));
        _releases.Add(EventManager.OnAdsClose.Subscribe(kind => SetAdsBtnStatus(AdsManager.GetAdsBtnIndex(kind), false)));
    }

    private void CollectScheduleIcons()
    {
        if (WorkIcon == null)
        {
            return;
        }

        // The parent is tried like its children, so it counts as an icon too if its own name is an
        // activity.
        AddScheduleIcon(WorkIcon);
        foreach (var child in WorkIcon.Children)
        {
            AddScheduleIcon(child);
        }

        // Hidden only after all have been collected, because AddScheduleIcon refuses inactive
        // nodes. Were the parent itself an icon and hidden first, none of its children would be
        // taken.
        foreach (var icon in _scheduleIconDic.Values)
        {
            icon.SetActive(false);
        }
    }

    private void AddScheduleIcon(Node node)
    {
        // The name must spell a defined activity. Enum.TryParse also accepts numbers, so "3" would
        // pass as a value, and the digit test turns it away; IsDefined rejects values outside the
        // enum. Name[0] is read only after a successful parse, so the name is not empty there.
        if (node.ActiveInHierarchy && Enum.TryParse<ScheduleType>(node.Name, out var type) && type != ScheduleType.Default
            && Enum.IsDefined(type) && !char.IsDigit(node.Name[0]))
        {
            // If two nodes carry the same name the later one replaces the earlier, which is then
            // no longer switched.
            _scheduleIconDic[type] = node;
        }
    }

    /// <summary>On a screen wider than the reference the layout follows the height, so nothing runs off the sides.</summary>
    private void FitScreen()
    {
        var scaler = Node.GetComponentInParent<CanvasScaler>();
        // A height of zero gives no usable ratio, so the scaler keeps its settings.
        if (scaler == null || Screen.Height <= 0)
        {
            return;
        }

        var reference = scaler.ReferenceResolution;
        // The cast keeps the fraction that integer division would drop. With a reference of 1080
        // by 1920 the limit is 0.5625: a 1200 by 1920 screen gives 0.625 and matches the height,
        // while a narrower screen leaves the scaler as configured.
        if ((float)Screen.Width / Screen.Height > reference.X / reference.Y)
        {
            scaler.MatchWidthOrHeight = 1f;
        }
    }
}
