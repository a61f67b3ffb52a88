using Quadrangle.Engine;
using Quadrangle.Game.Characters.Staff.Hiring;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Staff;

/// <summary>
/// Keeps the staff lists of the save (one role id per staff member in each building copy's record): fills the
/// kinds that need no recruiting up to their work posts, hires and dismisses the recruited kinds, and lets one go
/// when the hour's wages cannot be paid. The spawner turns the lists into characters.
/// </summary>
public static class WorkManager
{
    private static bool _isSubscribed;

    static WorkManager() => Runtime.OnReset(static () => _isSubscribed = false);

    /// <summary>Subscribes the hire and dismiss handlers; a second call in the same game adds nothing.</summary>
    public static void Init()
    {
        if (_isSubscribed)
        {
            return;
        }

        _isSubscribed = true;
        EventManager.OnGuYong.AddEventHandler(OnGuYong);
        EventManager.OnJieGu.AddEventHandler(OnJieGu);
        EventManager.OnJieGuCostHighest.AddEventHandler(OnJieGuCostHighest);
    }

    /// <summary>Work posts of the kind in the building on the campus: its levelled target items in built rooms, each once.</summary>
    public static int workerPosNumInBuidling(Building building, RoleConfig roleConfig)
    {
        var count = 0;
        foreach (var targetId in roleConfig.targetItemIds ?? [])
        {
            foreach (var room in building.rooms)
            {
                if (room == null || !room.IsBuilt)
                {
                    continue;
                }

                foreach (var item in room.items)
                {
                    if (item.Lv != 0 && (int)item.id == targetId)
                    {
                        count++;
                    }
                }
            }
        }

        return count;
    }

    /// <summary>Work posts of the kind in that building copy of the campus; 0 when the copy is not in the scene.</summary>
    public static int WorkerPosNum(BuildingID bid, int bidx, RoleID roleID)
    {
        var building = GameManager.GetInstance()?.GetBuilding(bid, bidx);
        return building == null ? 0 : workerPosNumInBuidling(building, GameConfigManager.instance.RoleConfig[roleID]);
    }

    /// <summary>Gives every built building the staff of the automatic kinds, one per work post; entries are never taken away here.</summary>
    public static void CheckWorker()
    {
        var manager = GameManager.GetInstance();
        if (manager == null)
        {
            return;
        }

        var save = GameDataManager.instance;
        foreach (var config in GameConfigManager.instance.RoleConfig.Values)
        {
            var roleId = (RoleID)config.id;
            if (config.isNeedZhaoMu || Global.isStudentOrCustomer(roleId) || config.targetBuildIds is not { Length: > 0 })
            {
                continue;
            }

            foreach (var bid in config.targetBuildIds)
            {
                foreach (var building in manager.GetBuildings((BuildingID)bid))
                {
                    if (!building.IsBuilt)
                    {
                        continue;
                    }

                    var workers = save.GetBuildingData(building.id, building.index).workers;
                    var missing = workerPosNumInBuidling(building, config) - Count(workers, config.id);
                    for (var i = 0; i < missing; i++)
                    {
                        workers.Add(config.id);
                    }
                }
            }
        }
    }

    /// <summary>Hires one of the kind for copy <paramref name="bIdx"/>, or with -1 for the first built copy that has a free post.</summary>
    public static void OnGuYong(RoleID roleID, int bIdx)
    {
        var config = GameConfigManager.instance.RoleConfig[roleID];
        var save = GameDataManager.instance;
        var list = save.GetBuildingsData(config.targetBuildIds ?? []);
        var chosen = bIdx == -1 ? FirstCopyWithFreePost(list, config) : bIdx;
        if (chosen >= list.Count || save.GetMoney() < config.guYongCost)
        {
            return;
        }

        save.CostMoney(config.guYongCost);
        list[chosen].workers.Add(config.id);
        EventManager.OnEarnChanged.BroadCastEvent();
        Progression.Tasks.TaskManager.instance.UpdateHireWorkerTask();
        EventManager.OnCheckLackWorker.BroadCastEvent();
    }

    /// <summary>
    /// Dismisses the last recruited staff member of copy <paramref name="bIdx"/> of the first of the kinds the campus
    /// has, or with -1 of the built copy with the most recruited staff; the last working character of that role leaves.
    /// </summary>
    public static void OnJieGu(int[] bids, int bIdx)
    {
        var list = GameDataManager.instance.GetBuildingsData(bids);
        var chosen = bIdx == -1 ? CopyWithMostRecruited(list) : bIdx;
        if (chosen >= list.Count)
        {
            return;
        }

        var workers = list[chosen].workers;
        var roleId = LastRecruited(workers);
        if (roleId == 0)
        {
            return;
        }

        SendOneAway((RoleID)roleId);
        workers.Remove(roleId);
        EventManager.OnEarnChanged.BroadCastEvent();
        EventManager.OnCheckLackWorker.BroadCastEvent();
    }

    /// <summary>The wages cannot be paid: one of the dearest recruited kind that has characters on the campus is dismissed.</summary>
    public static void OnJieGuCostHighest()
    {
        var roles = GameManager.GetInstance()?.RoleDic;
        if (roles == null)
        {
            return;
        }

        RoleConfig? dearest = null;
        foreach (var config in GameConfigManager.instance.RoleConfig.Values)
        {
            if (config.isNeedZhaoMu && roles.ContainsKey((RoleID)config.id) && (dearest == null || config.hourCost > dearest.hourCost))
            {
                dearest = config;
            }
        }

        if (dearest != null)
        {
            OnJieGu(dearest.targetBuildIds ?? [], -1);
        }
    }

    private static int FirstCopyWithFreePost(List<BuildingData> list, RoleConfig config)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var record = list[i];
            if (record.isBuilt == 1 && Count(record.workers, config.id) < SavedPosts(record, config))
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>Posts as the save has them: levelled target items in built rooms, each item once.</summary>
    private static int SavedPosts(BuildingData record, RoleConfig config)
    {
        var targets = config.targetItemIds ?? [];
        var posts = 0;
        foreach (var room in record.rooms)
        {
            if (room.isBuilt == 0)
            {
                continue;
            }

            foreach (var item in room.items)
            {
                if (item.Lv != 0 && Array.IndexOf(targets, item.id) >= 0)
                {
                    posts++;
                }
            }
        }

        return posts;
    }

    private static int CopyWithMostRecruited(List<BuildingData> list)
    {
        var chosen = 0;
        var most = list.Count == 0 ? 0 : RecruitedCount(list[0].workers);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].isBuilt != 1)
            {
                continue;
            }

            var count = RecruitedCount(list[i].workers);
            if (count > most)
            {
                most = count;
                chosen = i;
            }
        }

        return chosen;
    }

    private static void SendOneAway(RoleID roleId)
    {
        var manager = GameManager.GetInstance();
        if (manager == null || !manager.RoleDic.TryGetValue(roleId, out var live))
        {
            return;
        }

        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (live[i] is IDismissibleWorker worker && worker.Dismissal())
            {
                return;
            }
        }
    }

    private static int LastRecruited(List<int> workers)
    {
        var roles = GameConfigManager.instance.RoleConfig;
        for (var i = workers.Count - 1; i >= 0; i--)
        {
            if (roles[(RoleID)workers[i]].isNeedZhaoMu)
            {
                return workers[i];
            }
        }

        return 0;
    }

    private static int RecruitedCount(List<int> workers)
    {
        var roles = GameConfigManager.instance.RoleConfig;
        var count = 0;
        foreach (var worker in workers)
        {
            if (roles[(RoleID)worker].isNeedZhaoMu)
            {
                count++;
            }
        }

        return count;
    }

    private static int Count(List<int> workers, int roleId)
    {
        var count = 0;
        foreach (var worker in workers)
        {
            if (worker == roleId)
            {
                count++;
            }
        }

        return count;
    }
}
