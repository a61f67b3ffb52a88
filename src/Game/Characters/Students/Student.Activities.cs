using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Students;

// The choice of the next room: the activity list built hourly from the table and the needs, and the walk over it.
public sealed partial class Student
{
    /// <summary>A room type serving the lowest need moves this far ahead; one serving the highest need this far back.</summary>
    public const int NeedPriorityShift = 500;

    /// <summary>Outside lessons, or with a need under this, the needs reorder the list.</summary>
    public const float ContentNeed = 100f;

    /// <summary>Game hours between two visits of a room type limited by hours.</summary>
    public const int HourLimitHours = 3;

    private static readonly Comparison<REDomain> ByPriority = static (a, b) => a.Priority.CompareTo(b.Priority);

    private readonly List<REDomain> _rePriorityList = [];
    private readonly Dictionary<RoomType, int> _LimitDic = [];
    private Action? _onRoutineEnded;
    private Action? _onVisitStarted;
    private RoomType _pendingRoomType;
    private Action? _pendingCallback;
    private LimitVisit _pendingLimit;
    private LimitVisit _visitLimit;

    public IReadOnlyList<REDomain> ActivityList => _rePriorityList;

    public IReadOnlyDictionary<RoomType, int> Limits => _LimitDic;

    /// <summary>Rebuilds the activity list: one candidate per room type with a built room, by corrected priority.</summary>
    public void CheckEventPriority()
    {
        _rePriorityList.Clear();
        var (low, lowNeed) = LowestNeed();
        var highNeed = HighestNeed();
        var steady = low >= ContentNeed && IsLessonOpen();
        foreach (var row in GameConfigManager.instance.StudentActivity.Values)
        {
            var type = (RoomType)row.roomType;
            if ((type == RoomType.BaoDaoShi && IsStudentRegistered) || !HasBuiltRoom(type))
            {
                continue;
            }

            var domain = new REDomain(type, row.targetProperties ?? [], row.priority, (StudentActivityLimitType)row.roomLimitType);
            if (!steady)
            {
                if (domain.Serves(lowNeed))
                {
                    domain.Priority -= NeedPriorityShift;
                }
                else if (domain.Serves(highNeed))
                {
                    domain.Priority += NeedPriorityShift;
                }
            }

            _rePriorityList.Add(domain);
        }

        Global.Shuffle(_rePriorityList);
        _rePriorityList.Sort(ByPriority);
    }

    /// <summary>Sends the student to the first room type of the list that may be visited now.</summary>
    public void checkPriorityList()
    {
        foreach (var entry in _rePriorityList)
        {
            if (TryActivity(entry))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Asks for a visit of the room type: the current event ends at its next breakable moment and the routine
    /// starts afresh for the chosen room, running <paramref name="cb"/> once the student is inside. False when the
    /// type has no room to go to (or none with staff where staff is needed).
    /// </summary>
    public bool changeRoomTarget(RoomType roomType, Action? cb)
    {
        if (!HasCandidate(roomType) || m_CurrentRE is not { } current)
        {
            return false;
        }

        if (roomType != CurrentRoomType() || current.isCompleted)
        {
            _pendingRoomType = roomType;
            _pendingCallback = cb;
            current.EndingEvent(_onRoutineEnded ??= OnRoutineEnded);
        }

        return true;
    }

    public void ClearLimitDic() => _LimitDic.Clear();

    private static bool IsLessonOpen() =>
        Clock.OpenTimeDic.ContainsKey(ScheduleType.ShangKe) && Clock.IsOpenedSchedule(ScheduleType.ShangKe, 0);

    private static bool HasBuiltRoom(RoomType type)
    {
        foreach (var room in GameManager.GetInstance()!.GetRoomsByType(type))
        {
            if (room.IsBuilt && room.Parent is { IsBuilt: true })
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasCandidate(RoomType type)
    {
        foreach (var room in GameManager.GetInstance()!.GetRoomsByType(type))
        {
            if (IsCandidate(room, type))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsCandidate(Room room, RoomType type) =>
        !Global.IsNeedWorker(type) || room.Parent is { } building && building.Data.workers.Count > 0 && HasWorker(building.Data.workers);

    private static bool HasWorker(List<int> workers)
    {
        foreach (var worker in workers)
        {
            if (worker != 0)
            {
                return true;
            }
        }

        return false;
    }

    private StudentPropertyName HighestNeed()
    {
        var value = property.Clean;
        var need = StudentPropertyName.Clean;
        for (var id = 1; id <= (int)StudentPropertyName.Health; id++)
        {
            var v = property.GetPropertyValue(id);
            if (v > value)
            {
                value = v;
                need = (StudentPropertyName)id;
            }
        }

        return need;
    }

    private RoomType CurrentRoomType() =>
        GameConfigManager.instance.RoomConfig.ContainsKey((int)TargetRoomId) ? GameConfigManager.instance.GetRoomType(TargetRoomId) : RoomType.Default;

    /// <summary>One entry of the walk: true stops the walk there.</summary>
    private bool TryActivity(REDomain entry)
    {
        var type = entry.RoomType;
        if (entry.LimitType == StudentActivityLimitType.NoLimit)
        {
            return changeRoomTarget(type, null);
        }

        if (entry.LimitType is < StudentActivityLimitType.TimeLineLimit or > StudentActivityLimitType.HourLimit
            || !Clock.IsBusiness(type, out var idx))
        {
            return false;
        }

        var has = _LimitDic.TryGetValue(type, out var value);
        var due = entry.LimitType switch
        {
            StudentActivityLimitType.TimeLineLimit => !has || value != idx,
            StudentActivityLimitType.OneDayLimit => !has,
            _ => !has || value == 0,
        };
        if (due)
        {
            var limit = new LimitVisit(type, entry.LimitType == StudentActivityLimitType.HourLimit ? HourLimitHours : idx);
            var pending = _pendingLimit;
            _pendingLimit = limit;
            if (changeRoomTarget(type, _onVisitStarted ??= OnVisitStarted))
            {
                return true;
            }

            _pendingLimit = pending;
            return false;
        }

        return CurrentRoomType() == type && m_CurrentRE is { isCompleted: false };
    }

    /// <summary>The current event has ended: the routine starts afresh for the best room of the chosen type.</summary>
    private void OnRoutineEnded()
    {
        if (!IsStudentRegistered || m_CurrentRE != Routine)
        {
            return;
        }

        var campus = GameManager.GetInstance()!;
        var rooms = campus.GetRoomsByType(_pendingRoomType);
        var home = campus.GetBuilding(RegisterPointUid);
        Room? target = null;
        foreach (var room in rooms)
        {
            if (!IsCandidate(room, _pendingRoomType) || !IsReachable(room, home))
            {
                continue;
            }

            if (target == null || room.CompareTo(target) < 0)
            {
                target = room;
            }
        }

        if (target == null)
        {
            // Every candidate closed or lost its staff since the switch was asked for: stay put, the walk asks again.
            return;
        }

        if (!HasTwin(rooms, target, home))
        {
            target.WillEnterRoleNum++;
        }

        TargetRoomId = target.id;
        _visitLimit = _pendingLimit;
        Routine.StartEvent(_pendingCallback);
    }

    private bool HasTwin(List<Room> rooms, Room target, Building? home)
    {
        foreach (var room in rooms)
        {
            if (room != target && room.id == target.id && IsCandidate(room, _pendingRoomType) && IsReachable(room, home))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Dormitory rooms count only in the student's own dormitory, built or not; other rooms when built.</summary>
    private static bool IsReachable(Room room, Building? home)
    {
        var building = room.Parent;
        if (building?.id == BuildingID.Dormitory)
        {
            return building == home;
        }

        return room.IsBuilt && building is { IsBuilt: true };
    }

    /// <summary>The visit of a limited room type has begun: its limit entry is written.</summary>
    private void OnVisitStarted() => _LimitDic[_visitLimit.Type] = _visitLimit.Value;

    private void CountDownHourLimits()
    {
        foreach (var row in GameConfigManager.instance.StudentActivity.Values)
        {
            var type = (RoomType)row.roomType;
            if (row.roomLimitType == (int)StudentActivityLimitType.HourLimit && _LimitDic.TryGetValue(type, out var left))
            {
                _LimitDic[type] = Math.Max(0, left - 1);
            }
        }
    }

    /// <summary>The limit entry a visit writes once the student is inside.</summary>
    private readonly record struct LimitVisit(RoomType Type, int Value);

    /// <summary>One candidate activity: a room type, the needs it serves, its priority (lower goes first) and its visit limit.</summary>
    public sealed class REDomain(RoomType roomType, IReadOnlyList<int> propertyNames, int priority, StudentActivityLimitType limitType)
    {
        public RoomType RoomType { get; } = roomType;

        public IReadOnlyList<int> PropertyNames { get; } = propertyNames;

        public int Priority { get; set; } = priority;

        public StudentActivityLimitType LimitType { get; } = limitType;

        public bool Serves(StudentPropertyName need)
        {
            foreach (var id in PropertyNames)
            {
                if (id == (int)need)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
