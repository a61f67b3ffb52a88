/*
 * Drives the task manager through game events and direct claims, then checks the live list, the
 * claimed ids and the events it sends back. Start builds the campus, marks tasks as claimed,
 * resets the manager and only then subscribes the recorders, so tests see just what happens after
 * start-up. The live list holds up to three tasks, taken in table order from those not yet
 * claimed. Progress is read from the saved map data, and errors a test provokes are declared
 * through ExpectedErrors.
 */
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Tasks;
using Quadrangle.Game.Tests.World;

namespace Quadrangle.Game.Tests.Progression.Tasks;

/// <summary>The task manager over the real task table, the initial save and a campus of two dormitories.</summary>
public sealed class TaskManagerTests : CampusFixture
{
    /// <summary>
    /// Keeps the red-point values in order, so a test can tell one announcement from two. xUnit
    /// creates a new instance per test, so this list and the counter start empty.
    /// </summary>
    private readonly List<bool> _redPoints = [];
    private int _refreshes;

    private static MapData Map => GameDataManager.instance.GetMapData();

    private static List<int> LiveIds()
    {
        var ids = new List<int>();
        foreach (var task in Map.tasks)
        {
            ids.Add(task.id);
        }

        return ids;
    }

    /// <summary>
    /// The claimed ids must be in the save before ResetTask, which fills the live list from what
    /// remains: Start(2) gives 1, 3 and 4.
    /// </summary>
    private TaskManager Start(params int[] claimed)
    {
        BuildCampus();
        Frames(2);
        Map.taskCompletedIds.AddRange(claimed);
        var manager = TaskManager.instance;
        manager.ResetTask();
        EventManager.OnTaskRedPointShow.AddEventHandler(_redPoints.Add);
        EventManager.OnRefreshTaskUI.AddEventHandler(() => _refreshes++);
        return manager;
    }

    [Fact]
    public void A_new_campus_offers_the_first_three_unclaimed_tasks_in_the_saved_list_itself()
    {
        var manager = Start(2);

        Assert.Equal([1, 3, 4], LiveIds());
        // The same object, not an equal copy: progress written through the manager's list is
        // thereby already in the save.
        Assert.Same(Map.tasks, manager.CurTaskDatas);
        Assert.All(Map.tasks, t => Assert.Equal(0, t.value));
        Assert.Equal(GameConfigManager.instance.TaskConfig.Count, manager.TaskDic.Count);
    }

    [Fact]
    public void Building_announces_completion_once_and_the_claim_moves_the_task_and_refills_in_table_order()
    {
        var manager = Start();

        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);

        Assert.Equal(1, Map.tasks[0].value);
        Assert.Equal(1, Map.tasks[1].value);
        // Two tasks moved to 1, yet a single true was sent.
        Assert.Equal([true], _redPoints);
        Assert.True(_refreshes > 0);

        // Task 3 is live but short of its target, so this claim is ignored. Task 1 has reached its
        // target, so claiming it removes it and lets task 4 in at the end.
        manager.CompleteTask(3);
        Assert.Equal([1, 2, 3], LiveIds());

        manager.CompleteTask(1);
        Assert.Equal([2, 3, 4], LiveIds());
        Assert.Equal([1], Map.taskCompletedIds);
        Assert.Equal([true, true], _redPoints);
    }

    [Fact]
    public void Item_uses_count_only_for_listed_items_and_survive_a_refill_and_a_reload()
    {
        var manager = Start(1, 2, 3);
        Assert.Equal([4, 5, 6], LiveIds());

        // Chuang is not an item task 4 counts. If it were, the target of 3 would be met by the
        // second use of item 1034, and a true would show up before the third.
        manager.UpdateCompleteEventTask(ItemID.Chuang);
        manager.UpdateCompleteEventTask((ItemID)1034);
        manager.UpdateCompleteEventTask((ItemID)1034);
        manager.FreshTasks();
        manager.ResetTask();
        Assert.Empty(_redPoints.FindAll(static shown => shown));

        manager.UpdateCompleteEventTask((ItemID)1034);
        Assert.Equal(3, Map.tasks[0].value);
        Assert.Equal([false, false, true], _redPoints);

        // Task 6 asks for the canteen, which this campus lacks: each recount says so and leaves its progress be.
        Assert.Equal(0, Map.tasks[2].value);
        Assert.Contains(Logged, l => l.Message == "任务-id:6没有找到房间 + buildingId: " + BuildingID.Canteen);
        ExpectedErrors = 4;
    }

    [Fact]
    public void Saved_tasks_the_table_does_not_list_are_dropped_and_an_exhausted_table_leaves_the_list_short()
    {
        BuildCampus();
        Frames(2);
        var ids = new List<int>(GameConfigManager.instance.TaskConfig.Keys);
        // Leaves two tasks unclaimed, so once the unknown id 999 is dropped the list cannot be
        // filled to three.
        Map.taskCompletedIds.AddRange(ids.GetRange(0, ids.Count - 2));
        Map.tasks.Add(new TaskData { id = 999, value = 5 });

        var manager = TaskManager.instance;
        manager.ResetTask();

        Assert.Equal(ids.GetRange(ids.Count - 2, 2), LiveIds());
        ExpectedErrors = 2;
    }

    [Fact]
    public void A_claim_below_the_target_or_of_a_task_not_live_changes_nothing()
    {
        var manager = Start();

        // Task 1 is live but still at 0; task 40 is not among the live tasks 1 to 3.
        manager.CompleteTask(1);
        manager.CompleteTask(40);

        Assert.Equal([1, 2, 3], LiveIds());
        Assert.Empty(Map.taskCompletedIds);
    }

    [Fact]
    public void Claiming_task_nine_on_the_first_campus_asks_for_a_rating()
    {
        var manager = Start(1, 2, 3, 4, 5, 6, 7, 8);
        Assert.Equal(9, Map.tasks[0].id);
        // Writing the target straight into the saved progress makes the claim acceptable without
        // playing the goal through.
        Map.tasks[0].value = manager.TaskDic[9].targetValue;

        manager.CompleteTask(9);

        Assert.Contains(Logged, l => l.Message == "展示好评弹窗");
        // Counted from the log instead of fixed, because the number of missing-room messages
        // depends on which tasks come live.
        ExpectedErrors = Logged.FindAll(static l => l.Message.Contains("没有找到房间", StringComparison.Ordinal)).Count;
    }

    [Fact]
    public void A_go_goal_opens_the_first_unbuilt_copy_or_room_and_reports_false_with_nothing_left()
    {
        var manager = Start();
        var buildings = new List<(BuildingID, int)>();
        var rooms = new List<(BuildingID, int, int)>();
        EventManager.OnShowBuildingUI.AddEventHandler((b, i) => buildings.Add((b, i)));
        EventManager.OnShowRoomUI.AddEventHandler((b, i, r) => rooms.Add((b, i, r)));

        // With two dormitories the goal opens index 0, then index 1 once 0 is built, then nothing.
        // The recorded list has two entries, so the call that returned false opened no window.
        Assert.True(manager.TaskDic[1].GotoTarget());
        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        Assert.True(manager.TaskDic[1].GotoTarget());
        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 1);
        Assert.False(manager.TaskDic[1].GotoTarget());
        Assert.Equal([(BuildingID.Dormitory, 0), (BuildingID.Dormitory, 1)], buildings);

        // Room 0 of the first dormitory now exists, so the goal moves on to room 1 of the same
        // building.
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);
        Assert.True(manager.TaskDic[2].GotoTarget());
        Assert.Equal([(BuildingID.Dormitory, 0, 1)], rooms);
        Assert.False(manager.TaskDic[46].GotoTarget());
    }
}
