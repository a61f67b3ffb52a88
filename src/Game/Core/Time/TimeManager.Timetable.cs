using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.Time;

// The timetable: opening hours and business periods of the current campus, and every question asked of them.
public sealed partial class TimeManager
{
    /// <summary>Marks a room type whose business periods are all closed now.</summary>
    public const int NoBusinessPeriod = -1;

    private const string MissingScheduleLog = "时间表里没有类型:";

    /// <summary>Whether the hour lies in the opening hours of <paramref name="type"/> with both bounds moved by <paramref name="delay"/> hours.</summary>
    public bool IsOpenedSchedule(ScheduleType type, int delay)
    {
        var timeline = OpenTimeDic[type];
        if (timeline.IsAllDay)
        {
            return true;
        }

        // The moved bounds do not wrap at 24: an evening closing moved past midnight simply never ends today.
        var start = timeline.startTime + delay;
        var end = timeline.endTime + delay;
        return timeline.endTime >= timeline.startTime
            ? Hour >= start && Hour < end
            : Hour >= start || Hour < end;
    }

    /// <summary>Whether one of the business periods of <paramref name="type"/> holds the hour; Default always does.</summary>
    public bool IsBusinessSchedule(ScheduleType type)
    {
        if (type == ScheduleType.Default)
        {
            return true;
        }

        if (!BusinessTimeDic.TryGetValue(type, out var periods))
        {
            Log.Info(MissingScheduleLog + type);
            return false;
        }

        foreach (var period in periods)
        {
            if (IsBusiness(period))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a room of a building (room 0: its first room) does business now; dormitory rooms always do.</summary>
    public bool IsBusinessSchedule(BuildingID buildingID, int roomId)
    {
        var configs = GameConfigManager.instance;
        if (roomId == 0)
        {
            roomId = (configs.BuildingConfig[buildingID].roomIds ?? [])[0];
        }

        var roomType = (RoomType)configs.RoomConfig[roomId].type;
        if (roomType == RoomType.SuShe)
        {
            return true;
        }

        return IsBusinessSchedule(GoverningSchedule(roomType));
    }

    public bool IsBusiness(Timeline timeline) => timeline.Holds(Hour);

    /// <summary>Whether a business period of the room type is active now; <paramref name="idx"/> is its index, or -1.</summary>
    public bool IsBusiness(RoomType roomType, out int idx)
    {
        idx = _businessDicByRoomType.TryGetValue(roomType, out var active) ? active : NoBusinessPeriod;
        return idx != NoBusinessPeriod;
    }

    public bool IsBusiness(RoomID roomID, out int idx) =>
        IsBusiness((RoomType)GameConfigManager.instance.RoomConfig[(int)roomID].type, out idx);

    /// <summary>Recomputes, per room type, which business period is active at the present hour.</summary>
    public void updateBusinessDic()
    {
        foreach (var (type, schedule) in CurrentSchedules())
        {
            if (schedule.impactRoomTypes == null || !BusinessTimeDic.TryGetValue(type, out var periods))
            {
                continue;
            }

            foreach (var roomType in schedule.impactRoomTypes)
            {
                for (var i = 0; i < periods.Count; i++)
                {
                    var holds = IsBusiness(periods[i]);
                    _businessDicByRoomType[(RoomType)roomType] = holds ? i : NoBusinessPeriod;
                    if (holds)
                    {
                        break;
                    }
                }
            }
        }
    }

    /// <summary>Reads the current campus's timetable when it is not the one loaded; a malformed hour text throws.</summary>
    private void LoadTimetable()
    {
        if (_curMapID == Global.curMapID)
        {
            return;
        }

        OpenTimeDic.Clear();
        BusinessTimeDic.Clear();
        _businessDicByRoomType.Clear();
        foreach (var (type, schedule) in CurrentSchedules())
        {
            OpenTimeDic[type] = Timeline.Parse(schedule.openCLoseTime);
            var periods = new List<Timeline>();
            foreach (var text in schedule.businessTime ?? [])
            {
                periods.Add(Timeline.Parse(text));
            }

            BusinessTimeDic[type] = periods;
        }

        _curMapID = Global.curMapID;
        IsInit = true;
    }

    /// <summary>The type of the last schedule, in table order, that governs the room type; Default when none does.</summary>
    private static ScheduleType GoverningSchedule(RoomType roomType)
    {
        var found = ScheduleType.Default;
        foreach (var (type, schedule) in CurrentSchedules())
        {
            if (schedule.impactRoomTypes != null && Array.IndexOf(schedule.impactRoomTypes, (int)roomType) >= 0)
            {
                found = type;
            }
        }

        return found;
    }

    private static Dictionary<ScheduleType, ActivitySchedule> CurrentSchedules() => GameConfigManager.instance.ActivitySchedule;
}
