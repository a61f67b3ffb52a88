/*
 * Counts hired staff and work posts, and keeps the student, guard and guard-event records of the
 * loaded save. Staff counts walk the building copies from GetBuildingsData, whose worker lists
 * hold one role id per hired person. Students belong to the campus record that GetMapData returns,
 * while guards and their events sit at the root of _data, each event carrying its own campus id.
 * Changes are made in memory and none of these methods calls SaveGame, so they reach storage only
 * with a later save.
 */
namespace Quadrangle.Game.Core.Data;

// Staff counts, students and security guards in the save.
public sealed partial class GameDataManager
{
    /// <summary>The staff of that role in the built copies of the first of its buildings that the campus has.</summary>
    public int GetWorkerNumById(RoleID roleId)
    {
        var role = GameConfigManager.instance.RoleConfig[roleId];
        var count = 0;
        foreach (var building in GetBuildingsData(role.targetBuildIds ?? []))
        {
            if (building.isBuilt != 1)
            {
                continue;
            }

            foreach (var worker in building.workers)
            {
                // Each entry is one person: for role 3, a list of 3, 3, 5 adds 2.
                if (worker == (int)roleId)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// For the role's workplace: built copies, staff of the role in them, their wages an hour, and the work posts
    /// for the role on levelled target items.
    /// </summary>
    public void GetBuildingAboutWorkers(RoleConfig config, out int builtBuildingCount, out int curWorker, out int sumWorker, out float sumCost)
    {
        builtBuildingCount = 0;
        curWorker = 0;
        sumWorker = 0;
        sumCost = 0;
        var items = GameConfigManager.instance.ItemConfig;
        foreach (var building in GetBuildingsData(config.targetBuildIds ?? []))
        {
            if (building.isBuilt != 1)
            {
                continue;
            }

            builtBuildingCount++;
            // Counted per copy because both the headcount and the wages need it: at an hourly cost
            // of 10, copies with 2 and 1 staff give curWorker 3 and sumCost 30.
            var n = 0;
            foreach (var worker in building.workers)
            {
                if (worker == config.id)
                {
                    n++;
                }
            }

            curWorker += n;
            sumCost += config.hourCost * n;
            foreach (var targetId in config.targetItemIds ?? [])
            {
                // Despite its name, sumWorker counts posts offered, whether or not anyone fills
                // them. A target id listed twice would count its posts twice.
                sumWorker += PostsFor(building, targetId, config.id, items);
            }
        }
    }

    public void RemoveStudent(uint registerUid)
    {
        var students = GetMapData().students;
        for (var i = 0; i < students.Count; i++)
        {
            if (students[i].registerUid == registerUid)
            {
                // Removal shifts the later entries down, which is harmless because the loop ends
                // here; an unknown bed leaves the list as it was.
                students.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Gives the student of that bed these needs (the list itself, shared) and sex, adding it when new.</summary>
    public void UpdateStudentData(uint registerUid, List<float> property, int sex)
    {
        var students = GetMapData().students;
        foreach (var student in students)
        {
            if (student.registerUid == registerUid)
            {
                student.property = property;
                student.sex = sex;
                return;
            }
        }

        students.Add(new StudentData { registerUid = registerUid, property = property, sex = sex });
    }

    /// <summary>
    /// Hands out the save's own list, so a caller's edits change the save, and recruiting through
    /// UpgradeAnBao while looping over it breaks the loop.
    /// </summary>
    public List<AnBaoData> GetAnBaoDataList() => _data.anBaos;

    /// <summary>
    /// Null means the guard has not been recruited; UpgradeAnBao relies on this to choose between
    /// raising and adding.
    /// </summary>
    public AnBaoData? GetAnBaoData(int anBaoId)
    {
        foreach (var guard in _data.anBaos)
        {
            if (guard.id == anBaoId)
            {
                return guard;
            }
        }

        return null;
    }

    /// <summary>Raises the guard a level, or recruits it at level 1.</summary>
    public AnBaoData UpgradeAnBao(int anBaoId)
    {
        var guard = GetAnBaoData(anBaoId);
        if (guard != null)
        {
            // No top level is enforced here, and a running cooldown is left as it is.
            guard.lv++;
            return guard;
        }

        guard = new AnBaoData { id = anBaoId, lv = 1, cdTime = 0 };
        _data.anBaos.Add(guard);
        return guard;
    }

    /// <summary>
    /// The list is new, so events may be removed while walking it, but the records in it are the
    /// save's own.
    /// </summary>
    public List<AnBaoEventData> GetAnBaoEventDatas(MapID mapId)
    {
        var events = new List<AnBaoEventData>();
        foreach (var e in _data.anBaoEvents)
        {
            if (e.mapId == (int)mapId)
            {
                events.Add(e);
            }
        }

        return events;
    }

    public AnBaoEventData? GetAnBaoEventData(MapID mapID, int anBaoEventId)
    {
        var index = AnBaoEventIndex(mapID, anBaoEventId);
        return index < 0 ? null : _data.anBaoEvents[index];
    }

    /// <summary>
    /// Duplicates are not checked: with the same id and campus twice, lookups and removal reach the
    /// earlier one first.
    /// </summary>
    public void AddAnBaoEvent(AnBaoEventData data) => _data.anBaoEvents.Add(data);

    public void RemoveAnBaoEvent(MapID mapID, int eventId)
    {
        var index = AnBaoEventIndex(mapID, eventId);
        if (index >= 0)
        {
            _data.anBaoEvents.RemoveAt(index);
        }
    }

    /// <summary>Every waiting event loses the seconds; those left with none lapse.</summary>
    public void ReduceAnBaoEventTimeLeft(int offLineTime)
    {
        foreach (var e in _data.anBaoEvents)
        {
            e.timeLeft -= offLineTime;
        }

        // A separate pass, since a list cannot shrink inside its own foreach. After 30 seconds,
        // events with 30 and 90 left become 0, which is dropped, and 60.
        _data.anBaoEvents.RemoveAll(static e => e.timeLeft <= 0);
    }

    public void ReduceAnBaoCdTime(int offLineTime)
    {
        foreach (var guard in _data.anBaos)
        {
            // Stops at 0, so 20 less 50 gives 0 and no negative cooldown is stored.
            guard.cdTime = Math.Max(guard.cdTime - offLineTime, 0);
        }
    }

    private static int PostsFor(BuildingData building, int targetId, int roleId, Dictionary<int, ItemConfig> items)
    {
        var posts = 0;
        foreach (var room in building.rooms)
        {
            if (room.isBuilt == 0)
            {
                continue;
            }

            foreach (var item in room.items)
            {
                // Levels 0 and -1 offer no posts; above that the level does not matter, so an item
                // with two matching points gives 2 at level 1 or 5.
                if (item.id != targetId || item.Lv < 1)
                {
                    continue;
                }

                foreach (var point in items[item.id].points ?? [])
                {
                    if (point.RoleId == roleId)
                    {
                        posts++;
                    }
                }
            }
        }

        return posts;
    }

    private int AnBaoEventIndex(MapID mapID, int eventId)
    {
        for (var i = 0; i < _data.anBaoEvents.Count; i++)
        {
            var e = _data.anBaoEvents[i];
            // Both parts must match, as events of all campuses share one list and an id alone may
            // occur on several.
            if (e.id == eventId && e.mapId == (int)mapID)
            {
                return i;
            }
        }

        return -1;
    }
}
