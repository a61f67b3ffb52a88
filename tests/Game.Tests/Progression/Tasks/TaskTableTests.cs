using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Tasks;
using Quadrangle.Game.Tests.Core.Data.Save;

namespace Quadrangle.Game.Tests.Progression.Tasks;

/// <summary>The first campus's task table against its buildings, rooms, items and staff in the tables and the initial save.</summary>
public sealed class TaskTableTests : SaveFolderTest
{
    [Fact]
    public void Every_first_campus_task_can_be_reached_there_and_every_kind_that_progresses_is_used()
    {
        var tables = GameConfigManager.instance;
        var rows = tables.MapTaskConfig[MapID.QingBei];
        var campus = GameDataManager.instance.GetMapData(MapID.QingBei);
        var copies = new Dictionary<BuildingID, int>();
        var roomSlots = new Dictionary<RoomID, int>();
        foreach (var building in campus.buildings)
        {
            var id = (BuildingID)building.id;
            copies[id] = copies.GetValueOrDefault(id) + 1;
            foreach (var room in tables.BuildingConfig[id].roomIds ?? [])
            {
                roomSlots[(RoomID)room] = roomSlots.GetValueOrDefault((RoomID)room) + 1;
            }
        }

        var kinds = new HashSet<TaskType>();
        var faults = new List<string>();
        foreach (var (id, row) in rows)
        {
            var goal = TaskDomain.Create(row);
            kinds.Add(goal.type);
            var fault = goal switch
            {
                BuildBuildingDomain b => copies.GetValueOrDefault(b.buildingId) < b.targetValue ? "too few copies" : null,
                BuildRoomDomain r => roomSlots.GetValueOrDefault(r.roomId) < r.targetValue ? "too few rooms" : null,
                LvUpItemDomain l => ItemFault(tables, roomSlots, l),
                HireWorkerDomain h => tables.RoleConfig[h.roleId].isNeedZhaoMu && HasAny(copies, tables.RoleConfig[h.roleId].targetBuildIds) ? null : "no post to hire for",
                CompleteEventDomain e => e.eventItemIDs.TrueForAll(item => OnCampus(tables, roomSlots, item)) ? null : "an item the campus lacks",
                UnLockMapDomain u => tables.MapConfig.ContainsKey(u.targetMapId) ? null : "no such campus",
                _ => goal.targetValue > 0 ? null : "no target",
            };
            if (fault != null)
            {
                faults.Add(id + ": " + fault);
            }
        }

        Assert.Empty(faults);
        Assert.True(rows.Count >= 60);
        Assert.Equal(7, kinds.Count);
        Assert.DoesNotContain(TaskType.Default, kinds);
        var last = TaskDomain.Create(rows[rows.Count]);
        Assert.Equal(MapID.ChuShi, Assert.IsType<UnLockMapDomain>(last).targetMapId);
        var clinic = Assert.IsType<BuildBuildingDomain>(TaskDomain.Create(rows[Config.GUIDE_TRIGGER_MONEY_TASK_ID + 1]));
        Assert.Equal(BuildingID.Clinic, clinic.buildingId);
    }

    private static string? ItemFault(GameConfigManager tables, Dictionary<RoomID, int> roomSlots, LvUpItemDomain goal)
    {
        var room = tables.RoomConfig[(int)goal.roomID];
        var perRoom = 0;
        foreach (var item in room.itemIDs ?? [])
        {
            perRoom += item == (int)goal.itemID ? 1 : 0;
        }

        var levels = tables.ItemConfig[(int)goal.itemID].datachangearray?.Length ?? 0;
        return perRoom * roomSlots.GetValueOrDefault(goal.roomID) < goal.targetValue || goal.needLv > levels ? "items out of reach" : null;
    }

    private static bool HasAny(Dictionary<BuildingID, int> copies, int[]? buildings) =>
        Array.Exists(buildings ?? [], b => copies.ContainsKey((BuildingID)b));

    private static bool OnCampus(GameConfigManager tables, Dictionary<RoomID, int> roomSlots, ItemID item)
    {
        foreach (var room in roomSlots.Keys)
        {
            if (Array.IndexOf(tables.RoomConfig[(int)room].itemIDs ?? [], (int)item) >= 0)
            {
                return true;
            }
        }

        return false;
    }
}
