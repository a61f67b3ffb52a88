namespace Quadrangle.Game.Core.Data;

/// <summary>
/// Puts right the values of a loaded save that no play can produce and that the rules would trip over later: staff,
/// guards and guard events of kinds the tables do not have, needs that are missing or out of range, rest and lapse
/// times that are not numbers. The format stays as it is; the count of changes tells the load to keep the original.
/// </summary>
internal static class SaveRepair
{
    /// <summary>The number of needs a student record holds: Clean, Satiety, Mood, Health, Study.</summary>
    private const int NeedCount = 5;

    /// <summary>
    /// Mends <paramref name="data"/> in place and returns a line for each kind of change made. Money or diamonds
    /// that are not a number cannot be guessed back, so such a save is refused with a <see cref="FormatException"/>.
    /// </summary>
    public static List<string> Mend(SaveData data)
    {
        RefuseLostMoney(data);
        var changes = new List<string>();
        var tables = GameConfigManager.instance;
        foreach (var map in data.maps)
        {
            foreach (var building in map.buildings)
            {
                // A staff entry of an unknown role would stop every wage and post count of the campus.
                var dropped = building.workers.RemoveAll(role => role != 0 && !tables.RoleConfig.ContainsKey((RoleID)role));
                Note(changes, dropped, $"staff of unknown roles in building {building.id} of campus {map.id}");
            }

            foreach (var student in map.students)
            {
                Note(changes, MendNeeds(student.property), $"needs of a student on campus {map.id}");
            }
        }

        Note(changes, data.anBaos.RemoveAll(guard => !tables.AnBaoRoleConfigDic.ContainsKey((AnBaoID)guard.id)), "guards of unknown kinds");
        Note(changes, data.anBaoEvents.RemoveAll(incident => !IsKnownIncident(tables, incident.id)), "security events of unknown kinds");
        foreach (var guard in data.anBaos)
        {
            var level = Math.Clamp(guard.lv, 1, Config.ANBAO_MAXLV);
            Note(changes, level != guard.lv ? 1 : 0, "a guard's level");
            guard.lv = level;
            Note(changes, float.IsFinite(guard.cdTime) ? 0 : 1, "a guard's rest time");
            guard.cdTime = float.IsFinite(guard.cdTime) ? guard.cdTime : 0f;
        }

        foreach (var incident in data.anBaoEvents)
        {
            Note(changes, float.IsFinite(incident.timeLeft) ? 0 : 1, "a security event's time left");
            incident.timeLeft = float.IsFinite(incident.timeLeft) ? incident.timeLeft : 0f;
        }

        return changes;
    }

    /// <summary>Five needs, each a number from 0 to the most a need holds; returns how many entries changed.</summary>
    private static int MendNeeds(List<float> needs)
    {
        var changed = 0;
        if (needs.Count > NeedCount)
        {
            changed += needs.Count - NeedCount;
            needs.RemoveRange(NeedCount, needs.Count - NeedCount);
        }

        for (var i = 0; i < needs.Count; i++)
        {
            var need = float.IsNaN(needs[i]) ? 0f : Math.Clamp(needs[i], 0f, Config.STUDENT_PORPERTY_MAX);
            changed += need.Equals(needs[i]) ? 0 : 1;
            needs[i] = need;
        }

        // A missing need starts half full, as a student's needs do between the empty and the full mark.
        for (; needs.Count < NeedCount; changed++)
        {
            needs.Add(Config.STUDENT_PORPERTY_MAX / 2f);
        }

        return changed;
    }

    private static void RefuseLostMoney(SaveData data)
    {
        // Money past the float range reads as infinity, which no later payment could bring back.
        var finite = float.IsFinite(data.money) && float.IsFinite(data.diamond);
        foreach (var map in data.maps)
        {
            finite &= float.IsFinite(map.money);
        }

        if (!finite)
        {
            throw new FormatException("the money or the diamonds are not a number the game can hold");
        }
    }

    private static bool IsKnownIncident(GameConfigManager tables, int id)
    {
        foreach (var row in tables.AnBaoEventConfigList)
        {
            if (row.id == id)
            {
                return true;
            }
        }

        return false;
    }

    private static void Note(List<string> changes, int count, string what)
    {
        if (count > 0 && !changes.Contains(what))
        {
            changes.Add(what);
        }
    }
}
