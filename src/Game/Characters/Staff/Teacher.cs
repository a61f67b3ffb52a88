using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Staff;

/// <summary>A worker that, while on duty, leaves its work item in lesson periods to teach at a free lectern and comes back after.</summary>
public sealed class Teacher : Worker
{
    /// <summary>From this minute of the hour before a lesson the teacher sets out for a lectern.</summary>
    public const int SetOutMinute = 30;

    private readonly List<Timeline> _tables = [];
    private RE_GoToShangKe? _goToShangKe;

    public RE_GoToShangKe GoToShangKe => _goToShangKe ??= new RE_GoToShangKe(this);

    /// <summary>The lesson periods: the business periods of the lesson schedule.</summary>
    public IReadOnlyList<Timeline> Tables => _tables;

    /// <summary>Whether the clock lies in the lesson window of a period: from half past the hour before it to its end.</summary>
    public static bool IsInLessonWindow(Timeline lesson, int hour, int minute) =>
        (hour == lesson.startTime - 1 && minute > SetOutMinute) || (hour >= lesson.startTime && hour < lesson.endTime);

    protected override void Awake()
    {
        base.Awake();
        _ = GoToShangKe;
    }

    protected override void Start()
    {
        base.Start();
        _tables.Clear();
        _tables.AddRange(TimeManager.GetInstance().BusinessTimeDic[ScheduleType.ShangKe]);
    }

    protected override void Update()
    {
        if (!IsGameReady)
        {
            return;
        }

        var clock = TimeManager.GetInstance();
        var current = m_CurrentRE;
        var inWindow = false;
        foreach (var lesson in _tables)
        {
            if (!IsInLessonWindow(lesson, clock.Hour, clock.minute))
            {
                continue;
            }

            inWindow = true;
            if (current == GoToWork && !current.isCompleting && GameManager.GetInstance()!.GetNoTeacherTargetJiangTaiPoint() is var lectern and not 0)
            {
                WishTargetUid = lectern;
                TransitionToEvent(GoToShangKe);
                return;
            }
        }

        if (!inWindow && current == GoToShangKe && !current.isCompleting)
        {
            TransitionToEvent(GoToWork);
            return;
        }

        WorkerStep();
    }
}
