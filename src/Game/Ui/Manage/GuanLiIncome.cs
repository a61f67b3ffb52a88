using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Schedule;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>The report's three lists: income by building kind, income by dormitory room, and the recruited staff.</summary>
public static class GuanLiIncome
{
    /// <summary>The guard house is open all day.</summary>
    private static readonly Timeline AllDay = new(0, Timeline.HoursPerDay);

    /// <summary>One row per building kind with a built copy and opening hours, its copies' levels and earnings summed.</summary>
    public static List<SubBuidldingShouRuDomain> BuildingRows(MapData map)
    {
        var data = GameDataManager.instance;
        var configs = GameConfigManager.instance;
        var rows = new List<SubBuidldingShouRuDomain>();
        var seen = new HashSet<BuildingID>();
        foreach (var record in map.buildings)
        {
            var id = (BuildingID)record.id;
            if (!seen.Add(id) || !data.IsBuildingBuilt(id, out _) || OpenTime(id) is not { } open)
            {
                continue;
            }

            configs.BuildingConfig.TryGetValue(id, out var config);
            var row = new SubBuidldingShouRuDomain(id, config?.name ?? "", ScheduleBar.PeriodText(open));
            foreach (var copy in data.GetBuildingsData((int)id))
            {
                foreach (var room in copy.rooms)
                {
                    var (cur, max, earn) = Levels(room);
                    row.maxLv += max;
                    row.curLv += cur;
                    row.earn += earn;
                }
            }

            rows.Add(row);
        }

        return rows;
    }

    /// <summary>One row per built room of each built dormitory copy, in save order.</summary>
    public static List<SubSuSheShouRuDomain> DormitoryRows(MapData map)
    {
        var rows = new List<SubSuSheShouRuDomain>();
        var copy = -1;
        foreach (var record in map.buildings)
        {
            if ((BuildingID)record.id != BuildingID.Dormitory)
            {
                continue;
            }

            copy++;
            if (record.isBuilt != 1)
            {
                continue;
            }

            for (var r = 0; r < record.rooms.Count; r++)
            {
                var room = record.rooms[r];
                if (room.isBuilt != 1)
                {
                    continue;
                }

                var (cur, max, earn) = Levels(room);
                rows.Add(new SubSuSheShouRuDomain(copy, r, (RoomID)room.id, cur, max, earn));
            }
        }

        return rows;
    }

    /// <summary>One row per recruited kind whose workplace is built and has posts for it, in role-table order.</summary>
    public static List<SubWorkerDomain> StaffRows()
    {
        var data = GameDataManager.instance;
        var rows = new List<SubWorkerDomain>();
        foreach (var role in GameConfigManager.instance.RoleConfig.Values)
        {
            if (!role.isNeedZhaoMu || role.targetBuildIds is not { Length: > 0 } targets)
            {
                continue;
            }

            var copies = data.GetBuildingsData(targets);
            if (copies.Count == 0 || copies[0].isBuilt != 1)
            {
                continue;
            }

            var hours = WorkingHours((BuildingID)copies[0].id);
            data.GetBuildingAboutWorkers(role, out _, out var hired, out var posts, out var wages);
            if (posts >= 1)
            {
                rows.Add(new SubWorkerDomain((RoleID)role.id, role.name ?? "", hours, wages, hired, posts));
            }
        }

        return rows;
    }

    /// <summary>
    /// The earliest start and the latest end over the business periods of the building's first room. Midnight is
    /// a true start hour, not an unset one.
    /// </summary>
    public static string WorkingHours(BuildingID id) => WorkingHours(FirstRoomSchedule(id)?.businessTime);

    /// <summary>The earliest start and the latest end over "start~end" periods; empty without any.</summary>
    public static string WorkingHours(string[]? periods)
    {
        var start = -1;
        var end = -1;
        foreach (var text in periods ?? [])
        {
            var period = Timeline.Parse(text);
            start = start < 0 ? period.startTime : Math.Min(start, period.startTime);
            end = Math.Max(end, period.endTime);
        }

        return start < 0 ? "" : ScheduleBar.PeriodText(new Timeline(start, end));
    }

    /// <summary>The levels reached, the top levels and the hourly earnings of a room; an unbuilt room earns and reaches nothing.</summary>
    public static (int Cur, int Max, float Earn) Levels(RoomData room)
    {
        var items = GameConfigManager.instance.ItemConfig;
        var cur = 0;
        var max = 0;
        var sum = 0f;
        foreach (var item in room.items)
        {
            var levels = items.TryGetValue(item.id, out var config) ? config.datachangearray ?? [] : [];
            max += levels.Length > 0 ? levels[^1].level : 0;
            if (item.Lv >= 1 && room.isBuilt == 1 && levels.Length > 0)
            {
                cur += item.Lv;
                sum += Global.SaveGetValue(levels, item.Lv - 1).price;
            }
        }

        return (cur, max, sum * Global.MoneyAddition(room.id));
    }

    private static Timeline? OpenTime(BuildingID id)
    {
        if (id is BuildingID.park1 or BuildingID.park2 or BuildingID.park3)
        {
            return new Timeline(Config.PARK_OPEN_TIME[0], Config.PARK_OPEN_TIME[1]);
        }

        if (id == BuildingID.BaoAnLou)
        {
            return AllDay;
        }

        var configs = GameConfigManager.instance;
        if (!configs.BuildingConfig.TryGetValue(id, out var building))
        {
            return null;
        }

        foreach (var roomId in building.roomIds ?? [])
        {
            var open = configs.GetScheduleByBuildingId((int)id, roomId).openCLoseTime;
            if (!string.IsNullOrEmpty(open))
            {
                return Timeline.Parse(open);
            }
        }

        return null;
    }

    private static ActivitySchedule? FirstRoomSchedule(BuildingID id)
    {
        var configs = GameConfigManager.instance;
        var roomIds = configs.BuildingConfig.TryGetValue(id, out var building) ? building.roomIds ?? [] : [];
        return roomIds.Length > 0 ? configs.GetScheduleByBuildingId((int)id, roomIds[0]) : null;
    }
}
