using System.Collections;
using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Schedule;

/// <summary>
/// The timetable pop-up: one row per business period of every activity of the campus, sorted by the time of day,
/// and on top the part of the students' day that runs now, with the clock and how far that period has gone.
/// </summary>
public sealed class Schedule : UIFEventAutoRelease
{
    public const string IconPath = "Image";
    public const string NamePath = "Group/Text";
    public const string DesPath = "Group/des";
    public const string PeriodPath = "time_bg/Text";
    public const string BarIconPath = "Activity/Image";
    public const string BarNamePath = "Activity/Text";
    public const string RowIconFolder = "Image/ScheduleIcon/";
    public const string CurrentIconFolder = "Image/CurScheduleIcon/";

    /// <summary>Seconds between two looks at the clock while the pop-up shows.</summary>
    public const float TrackInterval = 0.5f;

    /// <summary>Seconds the bar takes to glide to a new value.</summary>
    private const float GlideSeconds = 0.4f;

    /// <summary>The parts of the students' day that the top of the pop-up follows; the other activities never show there.</summary>
    private static readonly ScheduleType[] DayParts =
        [ScheduleType.XiShu, ScheduleType.ShuiJiao, ScheduleType.ChiFan, ScheduleType.ShangKe, ScheduleType.ZiYouHuoDong];

    private readonly List<ItemDomain> _domains = [];
    private readonly List<Node> _items = [];
    private ScheduleType _curScheduleId;
    private Popup? _popup;
    private Routine? _tracker;
    private bool _barAnimates;

    public Label? TitleText { get; set; }

    public Label? TimeText { get; set; }

    public ProgressBar? TimeProgressor { get; set; }

    /// <summary>A panel laid out like a row, for the activity that runs now.</summary>
    public Node? CurTargetScheduleItem { get; set; }

    public ScrollView? ScrollView { get; set; }

    /// <summary>Makes one row under the container it is given.</summary>
    public Func<Node, Node>? ScheduleItemPrefab { get; set; }

    public IReadOnlyList<ItemDomain> Domains => _domains;

    public IReadOnlyList<Node> Items => _items;

    /// <summary>The activity whose details the top part shows; Default before any.</summary>
    public ScheduleType CurScheduleId => _curScheduleId;

    /// <summary>Every business period of the timetable, sorted by start and then by end.</summary>
    public static List<ItemDomain> BuildDomains(Dictionary<ScheduleType, ActivitySchedule> schedules)
    {
        var domains = new List<ItemDomain>();
        foreach (var (type, schedule) in schedules)
        {
            foreach (var text in schedule.businessTime ?? [])
            {
                domains.Add(new ItemDomain(type, schedule.name ?? "", schedule.des ?? "", Timeline.Parse(text)));
            }
        }

        // A stable sort: periods with equal bounds keep the table's order.
        var ordered = new List<ItemDomain>(domains.Count);
        foreach (var domain in domains)
        {
            var at = ordered.Count;
            while (at > 0 && Later(ordered[at - 1], domain))
            {
                at--;
            }

            ordered.Insert(at, domain);
        }

        return ordered;
    }

    /// <summary>
    /// The first period, in sorted order, of a part of the day that holds the hour; null when none does. An
    /// all-day period always holds and sorts first, so it counts only when no bounded period runs: otherwise the
    /// top would never show lessons or meals.
    /// </summary>
    public static ItemDomain? Running(IReadOnlyList<ItemDomain> domains, int hour) =>
        FirstRunning(domains, hour, allDay: false) ?? FirstRunning(domains, hour, allDay: true);

    /// <summary>Rebuilds the entries and the rows from the current campus's timetable.</summary>
    public void ResetUI()
    {
        _domains.Clear();
        _domains.AddRange(BuildDomains(GameConfigManager.instance.ActivitySchedule));
        for (var i = _items.Count - 1; i >= _domains.Count; i--)
        {
            Node.Destroy(_items[i]);
            _items.RemoveAt(i);
        }

        var content = ScrollView?.Content.Node;
        for (var i = 0; i < _domains.Count; i++)
        {
            if (i == _items.Count)
            {
                if (ScheduleItemPrefab == null || content == null)
                {
                    return;
                }

                _items.Add(ScheduleItemPrefab(content));
            }

            FillRow(_items[i], _domains[i], RowIconFolder);
        }
    }

    /// <summary>Bound to the pop-up's showing: back to the top of the list, and the clock is followed.</summary>
    public void OnShow()
    {
        ScrollView?.VerticalNormalizedPosition = 1f;

        // A quick reopen finds the last tracker still waiting; one is enough.
        StopRoutine(_tracker);
        _tracker = StartRoutine(updateUI());
    }

    public void Close()
    {
        if (_popup != null)
        {
            Popups.Hide(_popup);
        }
    }

    /// <summary>Follows the clock twice a second until the pop-up is found hidden.</summary>
    public IEnumerator updateUI()
    {
        while (_popup != null && _popup.IsShown)
        {
            Track();
            yield return Wait.Seconds(TrackInterval);
        }
    }

    protected override void Awake()
    {
        _popup = Node.GetComponent<Popup>();
        AutoRelease(EventManager.OnResetUI.Subscribe(ResetUI));
        ResetUI();
    }

    private static ItemDomain? FirstRunning(IReadOnlyList<ItemDomain> domains, int hour, bool allDay)
    {
        foreach (var domain in domains)
        {
            if (domain.timeline.IsAllDay == allDay && Array.IndexOf(DayParts, domain.id) >= 0 && domain.timeline.Holds(hour))
            {
                return domain;
            }
        }

        return null;
    }

    private static bool Later(ItemDomain a, ItemDomain b) =>
        a.timeline.startTime > b.timeline.startTime
        || (a.timeline.startTime == b.timeline.startTime && a.timeline.endTime > b.timeline.endTime);

    private static void FillRow(Node row, ItemDomain domain, string iconFolder)
    {
        var text = TextManager.instance;
        ShowIcon(row.Find(IconPath)?.GetComponent<Image>(), iconFolder, domain.id);
        row.Find(NamePath)?.GetComponent<Label>()?.Text = text.GetString(domain.name);
        row.Find(DesPath)?.GetComponent<Label>()?.Text = text.GetString(domain.des);
        row.Find(PeriodPath)?.GetComponent<Label>()?.Text = ScheduleBar.PeriodText(domain.timeline);
    }

    /// <summary>A picture shows only with a sprite: an empty one would draw a blank box.</summary>
    private static void ShowIcon(Image? image, string folder, ScheduleType id)
    {
        if (image != null)
        {
            image.Sprite = Icon(folder, id);
            image.Node.SetActive(image.Sprite != null);
        }
    }

    private static Sprite? Icon(string folder, ScheduleType id) =>
        Assets.Load<Sprite>(folder + ((int)id).ToString(CultureInfo.InvariantCulture));

    private void Track()
    {
        if (!TimeManager.HasInstance() || Running(_domains, TimeManager.GetInstance().GetCurrentHour()) is not { } found)
        {
            return;
        }

        var clock = TimeManager.GetInstance();
        var hour = clock.GetCurrentHour();
        var minute = clock.minute;
        TimeText?.Text = ScheduleBar.ClockText(hour, minute);
        SetBar(found, hour, minute);
        if (found.id == _curScheduleId)
        {
            return;
        }

        _curScheduleId = found.id;
        var name = TextManager.instance.GetString(found.name);
        TitleText?.Text = name;
        if (TimeProgressor != null)
        {
            ShowIcon(TimeProgressor.Node.Find(BarIconPath)?.GetComponent<Image>(), CurrentIconFolder, found.id);
            TimeProgressor.Node.Find(BarNamePath)?.GetComponent<Label>()?.Text = name;
        }

        if (CurTargetScheduleItem != null)
        {
            FillRow(CurTargetScheduleItem, found, RowIconFolder);
        }
    }

    private void SetBar(ItemDomain found, int hour, int minute)
    {
        if (TimeProgressor == null)
        {
            return;
        }

        var (max, value) = ScheduleBar.Measure(found.timeline, hour, minute);
        if (found.timeline.startTime >= found.timeline.endTime)
        {
            // Over midnight the bar glides, except from empty or from full, where the period just began again.
            _barAnimates = TimeProgressor.Value > 0f && TimeProgressor.Value < TimeProgressor.MaxValue;
        }

        TimeProgressor.MaxValue = max;
        if (_barAnimates)
        {
            TimeProgressor.AnimateTo(value, GlideSeconds);
        }
        else
        {
            TimeProgressor.Value = value;
        }
    }
}
