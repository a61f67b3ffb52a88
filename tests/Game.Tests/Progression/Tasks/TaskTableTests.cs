/*
 * Cross-checks the task tables against the other configuration tables and the initial save, so
 * that a table edit cannot leave a task players are unable to finish. The first test counts what
 * the first campus can hold and compares each goal with it. The second walks the use tasks of
 * every campus and asks StudentsFinishUses whether some room there lets students complete a use,
 * which in turn relies on IsLedTo and IsServed. Both gather faults as text and assert at the end,
 * so one run lists them all.
 */
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Tasks;
using Quadrangle.Game.Tests.Core.Data.Save;
using SpawnerComponent = Quadrangle.Game.World.Spawner.Spawner;

namespace Quadrangle.Game.Tests.Progression.Tasks;

/// <summary>The campuses' task tables against their buildings, rooms, items and staff in the tables and the initial save.</summary>
public sealed class TaskTableTests : SaveFolderTest
{
    [Fact]
    public void Every_first_campus_task_can_be_reached_there_and_every_kind_that_progresses_is_used()
    {
        var tables = GameConfigManager.instance;
        var rows = tables.MapTaskConfig[MapID.QingBei];
        var campus = GameDataManager.instance.GetMapData(MapID.QingBei);
        // Number of buildings per kind in the initial save; a kind the campus lacks has no key,
        // which HasAny relies on.
        var copies = new Dictionary<BuildingID, int>();
        var roomSlots = new Dictionary<RoomID, int>();
        foreach (var building in campus.buildings)
        {
            var id = (BuildingID)building.id;
            copies[id] = copies.GetValueOrDefault(id) + 1;
            // Runs once per building, not per kind, so a second copy adds its slots again: a room
            // listed once in a building with two copies counts as 2. The slots come from the
            // building table, so they include rooms the player has yet to buy.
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
            // Each arm yields null when the goal can be reached, or a short reason when it cannot.
            // Goals without an arm of their own only need a positive target.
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
        // Indexing by the count works only while the ids run from 1 without gaps; the last task
        // must then be the one that opens the next campus.
        var last = TaskDomain.Create(rows[rows.Count]);
        Assert.Equal(MapID.ChuShi, Assert.IsType<UnLockMapDomain>(last).targetMapId);
        // Ties the guide's constant to the table: the task right after that id has to be the
        // clinic, so inserting or moving rows before it fails here.
        var clinic = Assert.IsType<BuildBuildingDomain>(TaskDomain.Create(rows[Config.GUIDE_TRIGGER_MONEY_TASK_ID + 1]));
        Assert.Equal(BuildingID.Clinic, clinic.buildingId);
    }

    /// <summary>
    /// A use task only counts when students finish uses of one of its items: the item stands in a room of the campus
    /// that students visit, the room's script leads to it, it has a point for students, and where the use waits for
    /// staff, the staff at its other points are brought to work by the campus's timetable.
    /// </summary>
    [Fact]
    public void Every_use_task_of_every_campus_names_an_item_that_students_can_finish_using_there()
    {
        var tables = GameConfigManager.instance;
        var faults = new List<string>();
        foreach (var (campus, rows) in tables.MapTaskConfig)
        {
            // Taken from the rooms in the saved buildings, unlike the slot count of the first
            // test, which reads the building table. A set is enough because only presence matters.
            var rooms = new HashSet<RoomID>();
            foreach (var building in GameDataManager.instance.GetMapData(campus).buildings)
            {
                foreach (var room in building.rooms)
                {
                    rooms.Add((RoomID)room.id);
                }
            }

            foreach (var (id, row) in rows)
            {
                // One usable item is enough here, whereas the first test wants every listed item
                // to be on the campus.
                if (TaskDomain.Create(row) is CompleteEventDomain goal
                    && !goal.eventItemIDs.Exists(item => StudentsFinishUses(tables, campus, rooms, item)))
                {
                    faults.Add(campus + " task " + id + ": no item students can finish using");
                }
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// Looks for one room that meets all the conditions together; an item that is reachable in one
    /// room but served only in another does not pass.
    /// </summary>
    private static bool StudentsFinishUses(GameConfigManager tables, MapID campus, HashSet<RoomID> rooms, ItemID item)
    {
        foreach (var roomId in rooms)
        {
            var room = tables.RoomConfig[(int)roomId];
            // The room must hold the item, be of a type students have an activity for, and own an
            // event script. Failing any of these moves on to the next room, since another may
            // still qualify.
            if (Array.IndexOf(room.itemIDs ?? [], (int)item) < 0
                || !tables.StudentActivity.ContainsKey((RoomType)room.type)
                || !tables.EventConfig.TryGetValue(roomId, out var script))
            {
                continue;
            }

            foreach (var rule in script.events ?? [])
            {
                if (rule.targetItemId == (int)item && IsLedTo(script, item) && IsServed(tables, campus, item, rule))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// An item is led to when the script starts at it or when a rule of a different item names it
    /// as the next target, after success or failure.
    /// </summary>
    private static bool IsLedTo(EventConfig script, ItemID item)
    {
        if (Array.IndexOf(script.startTargetItemIds ?? [], (int)item) >= 0)
        {
            return true;
        }

        // Rules of the item itself are left out: a use that leads back to the same item does not
        // bring anyone to it in the first place.
        return Array.Exists(script.events ?? [], r => r.targetItemId != (int)item && (r.successTarget == (int)item || r.failedTarget == (int)item));
    }

    private static bool IsServed(GameConfigManager tables, MapID campus, ItemID item, ItemEventConfig rule)
    {
        var points = tables.ItemConfig[(int)item].points ?? [];
        // Without a point for students or for everyone, no student can take a place at the item,
        // whatever the staff do.
        if (!Array.Exists(points, p => p.RoleId is (int)RoleID.EveryOne or (int)RoleID.XueSheng))
        {
            return false;
        }

        // Only this condition makes the use depend on staff, so other rules need no look at the
        // timetable.
        if (rule.conditionType != (int)RoleEventItemConditionType.WaitWoker)
        {
            return true;
        }

        // Every staff point has to be covered, so one missing role fails the item. Points for
        // students, everyone or customers are passed over, as no timetable slot brings those roles
        // to work.
        foreach (var point in points)
        {
            var staff = (RoleID)point.RoleId;
            if (staff is RoleID.EveryOne or RoleID.XueSheng or RoleID.Customer)
            {
                continue;
            }

            var slot = Worker.ScheduleOf(staff);
            // Two links are needed: the campus timetable has the slot, and the spawner brings this
            // role in that slot.
            if (!tables.MapSchedule[campus].ContainsKey(slot) || !SpawnerComponent.StaffOf(slot).Contains(staff))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Compares how many copies of the item the campus can hold, copies per room times room slots,
    /// with the target. Two per room in three slots reach a target of 6 but not 7.
    /// </summary>
    private static string? ItemFault(GameConfigManager tables, Dictionary<RoomID, int> roomSlots, LvUpItemDomain goal)
    {
        var room = tables.RoomConfig[(int)goal.roomID];
        var perRoom = 0;
        foreach (var item in room.itemIDs ?? [])
        {
            perRoom += item == (int)goal.itemID ? 1 : 0;
        }

        // An item without a level array has 0 levels, so a goal asking for any level above 0 is
        // reported.
        var levels = tables.ItemConfig[(int)goal.itemID].datachangearray?.Length ?? 0;
        return perRoom * roomSlots.GetValueOrDefault(goal.roomID) < goal.targetValue || goal.needLv > levels ? "items out of reach" : null;
    }

    /// <summary>
    /// A missing or empty building list gives false, which the hiring check reports as a fault.
    /// </summary>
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
