/*
 * Builds the main screen's node tree in code and wires it to one UIMainUICtrl. Build calls a
 * helper for each area (clock, counters, double income, task bar, notices), collects the nodes,
 * labels and buttons they return, then switches the root off, adds the controller, fills its
 * fields and connects the clicks. Column, Row, Small and AdButton place one button each by its
 * index in a stack. BuildEarnBar stands apart: it makes a single income bar, which the controller
 * knows only by a template path. The root is returned inactive, so the caller has to activate it.
 */
using System.Numerics;
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Content.Screens.Main;

/// <summary>The main heads-up display: clock and counters top left, buttons down the right, notices on the left.</summary>
internal static class MainHudLayout
{
    /// <summary>
    /// The controller gets this path through EarnPrefab instead of a node, so it must match the
    /// name under which the bar's template can be found.
    /// </summary>
    public const string EarnBarTemplate = "Prefabs/UI/EarnBar";

    private const float BigButton = 92f;
    private const float ButtonGap = 10f;
    private const float NoticeWidth = 190f;
    private const float NoticeHeight = 52f;
    private const float NoticeGap = 5f;
    private const float FreeTimeLift = 4f;

    /// <summary>Notices one above another in a column; a fifth at once starts a second column beside the first.</summary>
    private const int NoticeSlots = 4;

    /// <summary>Income bars on screen at once; more wait for a place.</summary>
    private const int ShownBars = 2;

    /// <summary>The task bar's status: the progress count, or the claim word on its pill.</summary>
    private static readonly Vector2 StatusSize = new(96f, 34f);

    /// <summary>
    /// Sizes both the icons and their tray: the tray is 32 + 6 = 38 high, which leaves the 3 of
    /// padding above and below each icon.
    /// </summary>
    private const float WorkIconSize = 32f;

    private static readonly Color WorkTray = new(0.03f, 0.05f, 0.16f, 0.45f);

    private static readonly Color StatusPill = Color.FromHex("#146B34");
    private static readonly Color StatusOutline = new(0.02f, 0.2f, 0.08f, 0.85f);

    /// <summary>
    /// The notices start below the clock, the counters and the two income bars (which stack down from the counters
    /// and rise into place from just below it), and end above the task bar, so a notice never covers either.
    /// </summary>
    private const float NoticeTop = 384f;

    /// <summary>Management panel tabs opened by the build, statistics and students buttons.</summary>
    private const int BuildPage = 0;
    private const int StudentsPage = 1;
    private const int StatisticsPage = 2;

    /// <summary>The picture of each timetable activity, shared with the timetable pop-up.</summary>
    internal static readonly (ScheduleType Type, string Icon)[] ScheduleIcons =
    [
        (ScheduleType.XiShu, IconKit.Clean), (ScheduleType.BaoDao, IconKit.Students), (ScheduleType.ShuiJiao, IconKit.NightToDay),
        (ScheduleType.ChiFan, IconKit.Satiety), (ScheduleType.ShangKe, IconKit.Study), (ScheduleType.GouWu, IconKit.Money),
        (ScheduleType.KuaiDi, IconKit.Task), (ScheduleType.YiSheng, IconKit.Health), (ScheduleType.ZiYouHuoDong, IconKit.Mood),
        (ScheduleType.TiYuHuoDong, IconKit.SpeedBuff), (ScheduleType.TuShuGuan, IconKit.Atlas),
    ];

    /// <summary>
    /// The order matters: entry i takes notice slot i and position i in the controller's LeftGOs.
    /// The enum name becomes the node name, the key is looked up as the title, and the last text is
    /// the panel colour.
    /// </summary>
    private static readonly (LeftUIName Name, string Icon, string Key, string Color)[] Notices =
    [
        (LeftUIName.GoodNews, IconKit.GoodNews, "text_207", "#3BBF5A"),
        (LeftUIName.BadNews, IconKit.BadNews, "text_208", "#6B7A99"),
        (LeftUIName.MoneyBuff, IconKit.MoneyBuff, "text_209", "#F0A713"),
        (LeftUIName.SpeedBuff, IconKit.SpeedBuff, "text_210", "#3D8BE0"),
        (LeftUIName.PropertyBuff, IconKit.PropertyBuff, "text_211", "#E8507E"),
        (LeftUIName.AnBaoEvent, IconKit.GuardPending, "text_212", "#3466D8"),
        (LeftUIName.TiYanScene, IconKit.Trial, "text_213", "#FF9F1C"),
    ];

    /// <summary>
    /// Areas are built first and the controller last, because its fields and click handlers need
    /// the finished nodes. TextManager must be ready before the call, since captions are looked up
    /// while building.
    /// </summary>
    public static UIMainUICtrl Build(Node canvas)
    {
        var root = UiFactory.Rect("Main", canvas).StretchFull();
        var hud = root.Node;
        // Offsets in this group count down from its top-left corner: the clock fills 0 to -104,
        // the counters -112 to -168, and the income bars start at -176. A taller clock means
        // moving the other two.
        var leftTop = UiFactory.Rect("LeftTop", hud).Place(HudParts.TopLeft, new Vector2(16f, -80f), new Vector2(300f, 200f));
        var (time, workIcon, night) = BuildClock(leftTop.Node);
        var (students, graduates) = BuildCounters(leftTop.Node);
        // Left empty, and no controller field receives it, so its node name and its place under
        // LeftTop are the only ways to reach it.
        var earnGroup = UiFactory.Rect("EarnGroup", leftTop.Node).Place(HudParts.TopLeft, new Vector2(0f, -176f), new Vector2(260f, 40f));
        _ = earnGroup;
        var (doubleTime, doubleButton) = BuildDoubleIncome(hud);

        var rightTop = UiFactory.Rect("RightTop", hud).Place(Vector2.One, new Vector2(-16f, -86f), new Vector2(BigButton, 420f));
        var btns = UiFactory.Rect("Btns", rightTop.Node).StretchFull();
        var map = Column(btns.Node, "Btn_Map", IconKit.Map, 0, out var mapText);
        var build = Column(btns.Node, "Btn_Achieve", IconKit.Build, 1, out var buildText);
        var stats = Column(btns.Node, "Btn_Statistics", IconKit.Statistics, 2, out var statsText);
        var task = Column(btns.Node, "Btn_Task", IconKit.Task, 3, out var taskText);
        // The dots start hidden and the returned nodes are dropped here. They all bear the same
        // name, so a dot has to be looked up under its own button.
        HudParts.RedDot(build.Node);
        HudParts.RedDot(task.Node);

        var rightBottom = UiFactory.Rect("RightBottom", hud).Place(new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(420f, BigButton + 8f));
        var atlas = Row(rightBottom.Node, "TuJian_Button", IconKit.Atlas, 0, out var atlasText);
        var cards = Row(rightBottom.Node, "CardButton", IconKit.Cards, 1, out var cardText);
        var property = Row(rightBottom.Node, "PropertyButton", IconKit.Students, 2, out var studentText);
        var staff = Row(rightBottom.Node, "StaffButton", IconKit.Staff, 3, out var staffText);
        // The atlas caption is written here because the controller is given neither a key nor a
        // label for it, unlike the other captioned buttons. The label cannot be null, since Row
        // asks for a caption.
        atlasText!.Text = TextManager.instance.GetString("text_3130");
        HudParts.RedDot(atlas.Node);
        HudParts.RedDot(cards.Node);
        HudParts.RedDot(property.Node);
        // A child of the card button, so it moves and hides with it. It is anchored to the
        // button's top edge with its pivot at its own bottom, which makes it stand above the
        // button.
        var freeTime = HudParts.LightLabel("Time", cards.Node, "", UiTheme.Caption);
        // Low enough to clear the advert buttons stacked above the card button.
        freeTime.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, FreeTimeLift), new Vector2(120f, 24f), new Vector2(0.5f, 0f));

        // The inset of 124 is the screen margin 16, the button width 92 and a gap of 16, which
        // keeps this stack and the tools below clear of the right-hand column.
        var ads = UiFactory.Rect("Right", hud).Place(new Vector2(1f, 0.5f), new Vector2(-124f, -130f), new Vector2(80f, 260f));
        var principal = AdButton(ads.Node, "Schoolmaster", IconKit.Principal, 0);
        var lackMoney = AdButton(ads.Node, "LackMoney", IconKit.Advert, 1);
        var car = AdButton(ads.Node, "Car", IconKit.Car, 2);

        var small = UiFactory.Rect("Tools", hud).Place(new Vector2(1f, 1f), new Vector2(-124f, -86f), new Vector2(72f, 240f));
        var settings = Small(small.Node, "SettingButton", IconKit.Settings, 0);
        var schedule = Small(small.Node, "ScheduleButton", IconKit.Schedule, 1);
        var guard = Small(small.Node, "AnBaoButton", IconKit.Guard, 2);
        var pending = Small(small.Node, "AnBaoPendingButton", IconKit.GuardPending, 3);

        var debug = HudParts.IconButton("DebugBtn", hud, IconKit.Debug, new Vector2(60f, 64f), false, out _);
        debug.Node.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(16f, 16f), new Vector2(60f, 64f));
        // Takes the same corner as the RightTop column, so it would cover the map button if both
        // were shown. It starts hidden.
        var skip = HudParts.IconButton("TiYanTiaoguo", hud, IconKit.Skip, new Vector2(BigButton, BigButton), false, out _);
        skip.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-16f, -86f), new Vector2(BigButton, BigButton));
        skip.Node.SetActive(false);

        var taskBar = BuildTaskBar(hud, out var taskTexts);
        var notices = BuildNotices(hud);

        // Must come before AddComponent: on an active node the controller could wake while its
        // fields are still empty.
        hud.SetActive(false);
        var ctrl = hud.AddComponent<UIMainUICtrl>();
        // Each text key here has its label among the fields set below, so a new captioned button
        // needs both. The labels themselves are still empty at this point.
        ctrl.diTuStr = "text_200";
        ctrl.xiuJianStr = "text_201";
        ctrl.tongJiStr = "text_202";
        ctrl.renWuStr = "text_203";
        ctrl.kaiPaiStr = "text_204";
        ctrl.xueShengStr = "text_205";
        ctrl.YuanGongStr = "text_206";
        ctrl.diTuText = mapText;
        ctrl.xiuJianText = buildText;
        ctrl.tongJiText = statsText;
        ctrl.renWuText = taskText;
        ctrl.kaiPaiText = cardText;
        ctrl.xueShengText = studentText;
        ctrl.YuanGongText = staffText;
        ctrl.TimeText = time;
        ctrl.WorkIcon = workIcon;
        ctrl.CurStudentText = students;
        ctrl.BiYeNumText = graduates;
        ctrl.leftTaskButton = taskBar;
        // The controller receives these by position: title, description, status, amount. The order
        // is set at the end of BuildTaskBar.
        ctrl.taskUITexts.AddRange(taskTexts);
        ctrl.NightToDayImg = night;
        ctrl.DoubleIncomeTime = doubleTime;
        ctrl.DebugBtn = debug.Node;
        ctrl.TiYanTiaoguo = skip.Node;
        ctrl.EarnPrefab = EarnBarTemplate;
        ctrl.LeftGOs.AddRange(notices);
        ctrl.ShownBars = ShownBars;
        // One slot for each notice, so there is a place for all of them even when they show
        // together. At the start LeftGOs[i] stands at NoticeSlots[i].
        for (var i = 0; i < notices.Count; i++)
        {
            ctrl.NoticeSlots.Add(NoticeSlot(i));
        }
        // Only these groups are listed. The clock and counters, the advert stack, the task bar and
        // the notices are not in it, so a new area has to be added here if it should hide with the
        // rest.
        ctrl.HideAll.AddRange([rightTop.Node, rightBottom.Node, small.Node, doubleButton.Node]);

        map.OnClick.AddPersistentListener(ctrl.ShowMap);
        // The numbers passed to ShowAD are advert kinds for the controller. They match the stack
        // positions given to AdButton above, but nothing links the two, so reordering the stack
        // must leave these alone.
        principal.OnClick.AddPersistentListener(() => ctrl.ShowAD(0));
        lackMoney.OnClick.AddPersistentListener(() => ctrl.ShowAD(1));
        car.OnClick.AddPersistentListener(() => ctrl.ShowAD(2));
        build.OnClick.AddPersistentListener(() => ctrl.ShowGuanLi(BuildPage));
        stats.OnClick.AddPersistentListener(() => ctrl.ShowGuanLi(StatisticsPage));
        task.OnClick.AddPersistentListener(ctrl.ShowTask);
        atlas.OnClick.AddPersistentListener(ctrl.ShowCustomerAtlas);
        cards.OnClick.AddPersistentListener(ctrl.ShowCard);
        property.OnClick.AddPersistentListener(() => ctrl.ShowGuanLi(StudentsPage));
        // The one click that does not go through the controller: it broadcasts the pop-up's id as
        // an event. The static lambda captures nothing.
        skip.OnClick.AddPersistentListener(static () => Game.Core.Framework.EventManager.OnPopUI.BroadCastEvent(Game.Ui.Bases.UIConst.Popup_TiYanTiaoGuo));
        staff.OnClick.AddPersistentListener(ctrl.ShowZhaoMuWorker);
        settings.OnClick.AddPersistentListener(ctrl.ShowSetting);
        schedule.OnClick.AddPersistentListener(ctrl.ShowSchedule);
        guard.OnClick.AddPersistentListener(ctrl.ShowAnBao);
        pending.OnClick.AddPersistentListener(ctrl.ShowAnBao_PendingEvent);
        debug.OnClick.AddPersistentListener(ctrl.UpAllLevel);
        night.OnClick.AddPersistentListener(ctrl.ShowNightToDay);
        doubleButton.OnClick.AddPersistentListener(ctrl.ShowDoubleIncome);
        return ctrl;
    }

    /// <summary>One income or cost bar: a coloured pill with the amount and its caption.</summary>
    public static Node BuildEarnBar(Node? parent)
    {
        // Without a parent the bar gets a fresh holder node of its own. The bar is what is
        // returned, so the holder can be reached only as its parent.
        var bar = UiFactory.Panel("EarnBar", parent ?? new Node("EarnBars"), Color.White);
        bar.RectTransform.Place(HudParts.TopLeft, Vector2.Zero, new Vector2(240f, 38f));
        bar.Radius = 19f;
        bar.BorderWidth = 2.5f;
        bar.BorderColor = new Color(1f, 1f, 1f, 0.85f);
        bar.RaycastTarget = false;
        var coin = UiFactory.Image("Icon", bar.Node, IconKit.Get(IconKit.Money));
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(-4f, 0f), new Vector2(46f, 46f));
        var amount = HudParts.LightLabel("earnnum", bar.Node, "", UiTheme.Subtitle);
        amount.Alignment = TextAlignment.Left;
        // The amount has the left 55% and the caption the rest. At a width of 240 the split is at
        // 132: the amount runs from 44, clear of the coin, to 132, and the caption from 136 to
        // 226.
        amount.RectTransform.Stretch(Vector2.Zero, new Vector2(0.55f, 1f), 44f, 2f, 0f, 2f);
        var des = HudParts.LightLabel("des", bar.Node, "", UiTheme.Body);
        des.Alignment = TextAlignment.Right;
        des.RectTransform.Stretch(new Vector2(0.55f, 0f), Vector2.One, 4f, 4f, 14f, 4f);
        return bar.Node;
    }

    private static (Label Time, Node WorkIcon, Button Night) BuildClock(Node leftTop)
    {
        var panel = UiFactory.Panel("ClockPanel", leftTop, HudParts.PillColor);
        panel.RectTransform.Place(HudParts.TopLeft, Vector2.Zero, new Vector2(250f, 104f));
        panel.Radius = UiTheme.Radius;
        panel.ShadowColor = Color.Clear;
        var icon = UiFactory.Image("ClockIcon", panel.Node, IconKit.Get(IconKit.Schedule));
        icon.RaycastTarget = false;
        icon.RectTransform.Place(HudParts.TopLeft, new Vector2(8f, -6f), new Vector2(48f, 48f));
        var time = HudParts.LightLabel("TimeText", panel.Node, "00:00", UiTheme.Headline);
        time.Alignment = TextAlignment.Left;
        time.RectTransform.Place(HudParts.TopLeft, new Vector2(62f, -2f), new Vector2(180f, 54f));
        // Up to nine activities run at once: the icons sit on a tray that grows to the right with them, past the
        // panel's edge when the busiest hours need it, instead of spilling over the campus.
        var work = UiFactory.Panel("WorkIcon", panel.Node, WorkTray);
        // Starts with no width and leaves that to the list layout. The pivot at the bottom left
        // keeps that corner fixed, so growth goes to the right. Nine icons need 9 × 32 + 8 × 2 + 2
        // × 6 = 316, more than the panel's 250.
        work.RectTransform.Place(new Vector2(0f, 0f), new Vector2(6f, 5f), new Vector2(0f, WorkIconSize + 6f), Vector2.Zero);
        work.Radius = (WorkIconSize + 6f) * 0.5f;
        work.ShadowColor = Color.Clear;
        work.RaycastTarget = false;
        var layout = work.Node.AddComponent<ListLayout>();
        layout.Horizontal = true;
        layout.Spacing = 2f;
        layout.Padding = new UiPadding(6f, 3f, 6f, 3f);
        // An icon is made for each activity, in table order, and named after its enum member,
        // which is how one can be found on the tray. None is hidden here.
        foreach (var (type, name) in ScheduleIcons)
        {
            var image = UiFactory.Image(type.ToString(), work.Node, IconKit.Get(name));
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            image.RectTransform.SizeDelta = new Vector2(WorkIconSize, WorkIconSize);
        }

        // Placed 8 to the right of the 250-wide clock panel, and hidden until something activates
        // it.
        var night = HudParts.IconButton("NightToDayImg", leftTop, IconKit.NightToDay, new Vector2(64f, 68f), false, out _);
        night.Node.GetComponent<RectTransform>()!.Place(HudParts.TopLeft, new Vector2(258f, 0f), new Vector2(64f, 68f));
        night.Node.SetActive(false);
        return (time, work.Node, night);
    }

    private static (Label Students, Label Graduates) BuildCounters(Node leftTop)
    {
        // The pair lines up with the clock above it: it starts 8 below the panel's 104, and 122 +
        // a gap of 6 + 122 gives the same width of 250.
        var students = Counter(leftTop, "Students", IconKit.Students, new Vector2(0f, -112f), TextManager.instance.GetString("text_3010"));
        var graduates = Counter(leftTop, "Graduates", IconKit.Graduates, new Vector2(128f, -112f), TextManager.instance.GetString("text_9"));
        return (students, graduates);
    }

    private static Label Counter(Node parent, string name, string icon, Vector2 position, string caption)
    {
        var panel = UiFactory.Panel(name, parent, HudParts.PillColor);
        panel.RectTransform.Place(HudParts.TopLeft, position, new Vector2(122f, 56f));
        panel.Radius = UiTheme.Radius;
        panel.ShadowColor = Color.Clear;
        var image = UiFactory.Image("Icon", panel.Node, IconKit.Get(icon));
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(44f, 44f));
        var title = HudParts.LightLabel("Caption", panel.Node, caption, UiTheme.Caption * 0.85f);
        title.Color = new Color(1f, 1f, 1f, 0.75f);
        title.Alignment = TextAlignment.Left;
        // Caption and value share the height in bands that overlap slightly, from 0.55 up and from
        // 0.62 down, about 4 of the 56. Moving one band calls for a look at the other.
        title.RectTransform.Stretch(new Vector2(0f, 0.55f), Vector2.One, 50f, 2f, 6f, 0f);
        var value = HudParts.LightLabel("Text", panel.Node, "0", UiTheme.Subtitle);
        value.Alignment = TextAlignment.Left;
        value.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.62f), 50f, 0f, 6f, 4f);
        return value;
    }

    private static (Label Time, Button Open) BuildDoubleIncome(Node hud)
    {
        var open = HudParts.IconButton("DoubleIncomeButton", hud, IconKit.DoubleIncome, new Vector2(60f, 64f), false, out _);
        open.Node.GetComponent<RectTransform>()!.Place(HudParts.TopLeft, new Vector2(430f, -70f), new Vector2(60f, 64f));
        var time = HudParts.LightLabel("DoubleIncomeTime", open.Node, "", UiTheme.Caption);
        // Anchored to the button's bottom edge with the pivot at its own top, so the time hangs
        // just below the button. Only the label starts hidden; the button stays visible.
        time.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, -2f), new Vector2(110f, 22f), new Vector2(0.5f, 1f));
        time.Node.SetActive(false);
        return (time, open);
    }

    private static Button Column(Node parent, string name, string icon, int index, out Label? label)
    {
        var button = HudParts.IconButton(name, parent, icon, new Vector2(BigButton, BigButton + 8f), true, out label);
        // Index 0 is at the top and each further button goes down by 92 + 8 + 10 = 110, so index 3
        // sits at -330. The caption is always requested, so the label that comes out is not null.
        button.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(0f, -index * (BigButton + 8f + ButtonGap)), new Vector2(BigButton, BigButton + 8f));
        return button;
    }

    private static Button Row(Node parent, string name, string icon, int index, out Label? label)
    {
        var button = HudParts.IconButton(name, parent, icon, new Vector2(BigButton, BigButton + 8f), true, out label);
        // Counts from the right edge to the left in steps of 92 + 10 = 102: index 0 is the
        // rightmost button and index 3 sits at -306.
        button.Node.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-index * (BigButton + ButtonGap), 0f), new Vector2(BigButton, BigButton + 8f));
        return button;
    }

    private static Button Small(Node parent, string name, string icon, int index)
    {
        var button = HudParts.IconButton(name, parent, icon, new Vector2(64f, 68f), false, out _);
        // The step of 78 is the button height 68 plus a gap of 10, and has to change with that
        // height.
        button.Node.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(0f, -index * 78f), new Vector2(64f, 68f));
        return button;
    }

    private static Button AdButton(Node parent, string name, string icon, int index)
    {
        var button = HudParts.IconButton(name, parent, icon, new Vector2(76f, 80f), false, out _);
        // The step of 88 is the height 80 plus a gap of 8. Three buttons end at 2 × 88 + 80 = 256,
        // just inside the group's 260.
        button.Node.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -index * 88f), new Vector2(76f, 80f));
        return button;
    }

    private static Button BuildTaskBar(Node hud, out List<Label> texts)
    {
        var face = UiFactory.Panel("TaskBar", hud, UiTheme.Surface);
        face.LipHeight = UiTheme.LipHeight;
        // Starts 96 above the bottom edge, which clears the debug button in the same corner: that
        // one ends at 16 + 64 = 80.
        face.RectTransform.Place(Vector2.Zero, new Vector2(16f, 96f), new Vector2(320f, 92f));
        var button = face.Node.AddComponent<Button>();
        button.Colors = ColorBlock.Of(UiTheme.Surface, UiTheme.SurfaceAlt);
        var icon = UiFactory.Image("Icon", face.Node, IconKit.Get(IconKit.Task));
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8f, 3f), new Vector2(60f, 60f));
        var title = UiFactory.Label("Title", face.Node, "", UiTheme.Body);
        title.Bold = true;
        title.Alignment = TextAlignment.Left;
        // The right inset keeps a long title off the status pill: the pill's width of 96, its
        // margin of 12 and 4 to spare.
        title.RectTransform.Stretch(new Vector2(0f, 0.6f), Vector2.One, 76f, 8f, StatusSize.X + 16f, 0f);
        var description = UiFactory.Label("Des", face.Node, "", UiTheme.Caption);
        description.Alignment = TextAlignment.TopLeft;
        description.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.6f), 76f, 2f, 12f, 10f);
        // Fills the same rectangle as the description, so the two are readable only one at a time.
        // The money and diamond pictures inside it share one spot in the same way.
        var reward = UiFactory.Rect("Reward", face.Node).Stretch(Vector2.Zero, new Vector2(1f, 0.6f), 76f, 2f, 12f, 10f);

        // The status is white for a count and bright green for the claim: a dark green pill behind it keeps
        // either readable on the light bar.
        var pill = UiFactory.Panel("StatusPill", face.Node, StatusPill);
        pill.RectTransform.Place(Vector2.One, new Vector2(-12f, -4f), StatusSize, Vector2.One);
        pill.Radius = StatusSize.Y * 0.5f;
        pill.LipHeight = 3f;
        pill.ShadowColor = Color.Clear;
        pill.RaycastTarget = false;
        var money = UiFactory.Image("Money", reward.Node, IconKit.Get(IconKit.Money));
        money.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(32f, 32f));
        var diamond = UiFactory.Image("Diamond", reward.Node, IconKit.Get(IconKit.Diamond));
        diamond.RectTransform.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(32f, 32f));
        var amount = UiFactory.Label("Amount", reward.Node, "", UiTheme.Subtitle);
        amount.Bold = true;
        amount.Alignment = TextAlignment.Left;
        // The inset of 38 is the 32-wide currency picture plus a gap of 6.
        amount.RectTransform.Stretch(Vector2.Zero, Vector2.One, 38f, 0f, 0f, 0f);

        var status = UiFactory.Label("Status", face.Node, "", UiTheme.Body);
        status.Bold = true;
        status.Wrap = false;
        status.OutlineWidth = 2f;
        status.OutlineColor = StatusOutline;
        // Same place and size as the pill, and created after it so that the text lies on top. Move
        // both together.
        status.RectTransform.Place(Vector2.One, new Vector2(-12f, -4f), StatusSize, Vector2.One);
        // The caller passes this list on by position, so a new label belongs at the end.
        texts = [title, description, status, amount];
        button.SnapLook();
        // The bar starts hidden, since its texts are still empty.
        face.Node.SetActive(false);
        return button;
    }

    /// <summary>
    /// Fills a column downwards before starting the next, using whole-number division. Slot 5 gives
    /// column 5 / 4 = 1 and row 5 % 4 = 1, so x = 195 and y = -57.
    /// </summary>
    private static Vector2 NoticeSlot(int i) =>
        new((i / NoticeSlots) * (NoticeWidth + NoticeGap), -(i % NoticeSlots) * (NoticeHeight + NoticeGap));

    private static List<Node> BuildNotices(Node hud)
    {
        // Four steps of 57 less the gap after the last one, 4 × 57 - 5 = 223. With the top at 384,
        // the area ends 607 below the top of the screen.
        var columnHeight = (NoticeSlots * (NoticeHeight + NoticeGap)) - NoticeGap;
        var column = UiFactory.Rect("LeftNotices", hud).Place(HudParts.TopLeft, new Vector2(0f, -NoticeTop), new Vector2((2 * NoticeWidth) + NoticeGap, columnHeight));
        var list = new List<Node>();
        for (var i = 0; i < Notices.Length; i++)
        {
            var (name, icon, key, color) = Notices[i];
            // The outer slot is what gets placed and returned, and the coloured panel only fills
            // it, so moving or hiding the slot takes the whole notice along.
            var slot = UiFactory.Rect(name.ToString(), column.Node).Place(HudParts.TopLeft, NoticeSlot(i), new Vector2(NoticeWidth, NoticeHeight));
            var panel = UiFactory.Panel("Panel", slot.Node, Color.FromHex(color));
            panel.RectTransform.StretchFull();
            panel.Radius = NoticeHeight * 0.5f;
            panel.LipHeight = 4f;
            panel.BorderWidth = 2.5f;
            panel.BorderColor = new Color(1f, 1f, 1f, 0.9f);
            var button = panel.Node.AddComponent<Button>();
            button.Colors = ColorBlock.Default;
            var image = UiFactory.Image("Icon", panel.Node, IconKit.Get(icon));
            image.RaycastTarget = false;
            image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(4f, 2f), new Vector2(NoticeHeight - 4f, NoticeHeight - 4f));
            var title = HudParts.LightLabel("Title", panel.Node, TextManager.instance.GetString(key), UiTheme.Body);
            title.Alignment = TextAlignment.Left;
            // The left inset equals the notice height of 52, exactly where the icon ends: 4 + 48.
            // The time line below uses the same inset to stay aligned.
            title.RectTransform.Stretch(new Vector2(0f, 0.45f), Vector2.One, NoticeHeight, 4f, 14f, 0f);
            // The node name comes from the controller's own constant, so the layout and any lookup
            // by that constant cannot drift apart. The text stays empty here.
            var time = HudParts.LightLabel(UIMainUICtrl.TimeTextName, panel.Node, "", UiTheme.Body);
            time.Alignment = TextAlignment.Left;
            time.RectTransform.Stretch(Vector2.Zero, new Vector2(1f, 0.5f), NoticeHeight, 0f, 14f, 6f);
            button.SnapLook();
            list.Add(slot.Node);
        }

        return list;
    }
}
