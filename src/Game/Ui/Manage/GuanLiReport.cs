using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>
/// The management panel's (GuanLi) figures, computed from the save and the scene when a tab is shown: the build
/// list, the students' average needs and the hourly report.
/// </summary>
public static class GuanLiReport
{
    /// <summary>Two build prices closer than this count as equal.</summary>
    public const float SameCost = 0.01f;

    /// <summary>The need rows in order: satiety, cleanliness, mood, health, study.</summary>
    public static readonly StudentPropertyName[] NeedRows =
        [StudentPropertyName.Satiety, StudentPropertyName.Clean, StudentPropertyName.Mood, StudentPropertyName.Health, StudentPropertyName.Study];

    /// <summary>The build list: one row per building kind, open kinds by price, complete ones after them.</summary>
    public static List<NewBuidldingDomain> BuildList(MapData map)
    {
        var configs = GameConfigManager.instance.BuildingConfig;
        var rows = new List<NewBuidldingDomain>();
        var byId = new Dictionary<BuildingID, NewBuidldingDomain>();
        foreach (var record in map.buildings)
        {
            var id = (BuildingID)record.id;
            if (!byId.TryGetValue(id, out var row))
            {
                configs.TryGetValue(id, out var config);
                row = new NewBuidldingDomain(id, config?.name ?? "", config?.des1 ?? "");
                byId[id] = row;
                rows.Add(row);
            }

            row.builtMax++;
            if (record.isBuilt == 1)
            {
                row.builtNum++;
            }

            row.cost = Config.GetBuidlingCost(id, row.builtNum);
        }

        return StableSorted(rows);
    }

    /// <summary>
    /// The share of the maximum that the registered students' needs reach together, per need row. Without a
    /// registered student every bar is empty.
    /// </summary>
    public static float[] NeedFills(IReadOnlyList<ICampusRole>? students)
    {
        var sums = new float[NeedRows.Length];
        var registered = 0;
        foreach (var role in students ?? [])
        {
            if (role is not Characters.Students.Student { IsRegistered: true } student)
            {
                continue;
            }

            registered++;
            for (var i = 0; i < NeedRows.Length; i++)
            {
                sums[i] += student.GetPropertyValue(NeedRows[i]);
            }
        }

        var divisor = Config.STUDENT_PORPERTY_MAX * registered;
        for (var i = 0; i < sums.Length; i++)
        {
            sums[i] = divisor > 0f ? Math.Clamp(sums[i] / divisor, 0f, 1f) : 0f;
        }

        return sums;
    }

    /// <summary>The report page's hourly figures of the current campus.</summary>
    public static ReportSummary Summary(TimeManager clock, GameManager? campus)
    {
        var data = GameDataManager.instance;
        var payment = clock.GetSumEarn(out var facilities, out var dormitories, out var fund);
        var beds = campus?.GetItemPointAmount(ItemID.Chuang, RoleID.XueSheng) ?? 0;
        return new ReportSummary(facilities, dormitories, fund, payment, data.GetMapData().students.Count, beds, data.GetSumCost());
    }

    // Insertion keeps rows of equal price in save order, which List.Sort would not.
    private static List<NewBuidldingDomain> StableSorted(List<NewBuidldingDomain> rows)
    {
        var sorted = new List<NewBuidldingDomain>(rows.Count);
        foreach (var row in rows)
        {
            var at = sorted.Count;
            while (at > 0 && Before(row, sorted[at - 1]))
            {
                at--;
            }

            sorted.Insert(at, row);
        }

        return sorted;
    }

    private static bool Before(NewBuidldingDomain a, NewBuidldingDomain b)
    {
        if (a.IsComplete != b.IsComplete)
        {
            return !a.IsComplete;
        }

        return !a.IsComplete && b.cost - a.cost >= SameCost;
    }
}
