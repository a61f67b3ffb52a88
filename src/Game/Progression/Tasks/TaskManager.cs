using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Bridge;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Progression.Tasks;

/// <summary>
/// The current campus's tasks: one goal per row of its task table and at most three live tasks, which are the
/// campus's saved task list itself. Progress is recomputed from the campus or counted by item uses; a claim moves
/// a task to the campus's completed list and the next task of the table takes its place. Pays nothing itself.
/// </summary>
public sealed class TaskManager : SingletonBase<TaskManager>
{
    /// <summary>The task whose claim on the first campus asks the player for a store rating.</summary>
    public const int RatingTaskId = 9;

    private readonly Func<TaskDomain, int, int?> _countUse;
    private List<TaskData> _curTaskDatas = [];
    private bool _isHaveCompleted;
    private ItemID _usedItem;

    public TaskManager() => _countUse = CountUse;

    /// <summary>Task id to goal, one for every row of the current campus's task table, in table order.</summary>
    public Dictionary<int, TaskDomain> TaskDic { get; set; } = [];

    /// <summary>The live tasks: the current campus's saved list, not a copy.</summary>
    public IReadOnlyList<TaskData> CurTaskDatas => _curTaskDatas;

    /// <summary>Rebuilds the goals for the current campus, drops saved tasks the table no longer has, and refills.</summary>
    public void ResetTask()
    {
        TaskDic.Clear();
        var rows = GameConfigManager.instance.MapTaskConfig.GetValueOrDefault(Global.curMapID);
        if (rows != null)
        {
            foreach (var (id, row) in rows)
            {
                TaskDic.Add(id, TaskDomain.Create(row));
            }
        }

        var tasks = GameDataManager.instance.GetMapData().tasks;
        tasks.RemoveAll(t => !TaskDic.ContainsKey(t.id));
        _curTaskDatas = tasks;
        FreshTasks();
    }

    /// <summary>Fills the free live places in table order and recomputes every task's progress.</summary>
    public void FreshTasks()
    {
        var completed = GameDataManager.instance.GetMapData().taskCompletedIds;
        var free = Config.TASK_MAX_NUM - _curTaskDatas.Count;
        foreach (var id in TaskDic.Keys)
        {
            if (free <= 0)
            {
                break;
            }

            if (completed.Contains(id) || IsLive(id))
            {
                continue;
            }

            _curTaskDatas.Add(new TaskData { id = id, value = 0 });
            free--;
        }

        _isHaveCompleted = false;
        UpdateBuildBuildingTask();
        UpdateBuildRoomTask();
        UpdateLvUpItemTask();
        UpdateHireWorkerTask();
        UpdateUnLockMap();
        UpdateNormalTask(TaskType.Graduation, 1);
        if (!_isHaveCompleted)
        {
            EventManager.OnTaskRedPointShow.BroadCastEvent(false);
            EventManager.OnRefreshTaskUI.BroadCastEvent();
        }
    }

    /// <summary>Built copies of each building task's building.</summary>
    public void UpdateBuildBuildingTask() => Update(TaskType.BuildBuilding, CountBuilt);

    /// <summary>Built rooms, in built buildings, of each room task's room kind.</summary>
    public void UpdateBuildRoomTask() => Update(TaskType.BuildRoom, CountBuiltRooms);

    /// <summary>Items of each item task's kind at or above its level, in built rooms of built buildings.</summary>
    public void UpdateLvUpItemTask() => Update(TaskType.LvUpItem, CountItemsAtLevel);

    /// <summary>Staff employed of each hiring task's kind.</summary>
    public void UpdateHireWorkerTask() => Update(TaskType.HireWorker, static (goal, _) => GameDataManager.instance.GetWorkerNumById(((HireWorkerDomain)goal).roleId));

    /// <summary>Whether each unlock task's campus is unlocked.</summary>
    public void UpdateUnLockMap() => Update(TaskType.UnLockMap, static (goal, _) =>
        GameDataManager.instance.GetMapData(((UnLockMapDomain)goal).targetMapId).isUnLocked >= 1 ? 1 : 0);

    /// <summary>Sets the progress of the live tasks of that kind; graduation tasks take the campus's graduate count instead.</summary>
    public void UpdateNormalTask(TaskType type, int value) => Update(type, (_, _) =>
        type == TaskType.Graduation ? GameDataManager.instance.GetMapData().graduationNum : value);

    /// <summary>One finished use of an item: every use task listing it counts one more.</summary>
    public void UpdateCompleteEventTask(ItemID itemID)
    {
        _usedItem = itemID;
        Update(TaskType.CompleteEvent, _countUse);
    }

    /// <summary>The claim: a live task that has reached its target leaves the live list for the completed one.</summary>
    public void CompleteTask(int taskId)
    {
        UserBehavior.instance.AppendGetTaskAwardBehavior(taskId);
        var index = _curTaskDatas.FindIndex(t => t.id == taskId);
        if (index < 0 || !TaskDic.TryGetValue(taskId, out var goal) || _curTaskDatas[index].value < goal.targetValue)
        {
            return;
        }

        _curTaskDatas.RemoveAt(index);
        GameDataManager.instance.GetMapData().taskCompletedIds.Add(taskId);
        FreshTasks();
        if (taskId == RatingTaskId && Global.curMapID == MapID.QingBei)
        {
            Log.Info("展示好评弹窗");
            NativeBridgeManager.OpenRating();
        }
    }

    protected override void Init()
    {
        TaskDic = [];
        ResetTask();
    }

    private int? CountUse(TaskDomain goal, int current) =>
        ((CompleteEventDomain)goal).eventItemIDs.Contains(_usedItem) ? current + 1 : current;

    private static int? CountBuilt(TaskDomain goal, int current)
    {
        var domain = (BuildBuildingDomain)goal;
        var buildings = GameManager.GetInstance()!.GetBuildings(domain.buildingId);
        if (buildings.Count == 0)
        {
            Log.Error("任务-id:" + goal.taskId + "没有找到房间 + buildingId: " + domain.buildingId);
            return null;
        }

        var built = 0;
        foreach (var building in buildings)
        {
            if (building.IsBuilt)
            {
                built++;
            }
        }

        return built;
    }

    private static int? CountBuiltRooms(TaskDomain goal, int current)
    {
        var domain = (BuildRoomDomain)goal;
        var rooms = RoomsOf(goal, domain.roomId);
        if (rooms == null)
        {
            return null;
        }

        var built = 0;
        foreach (var room in rooms)
        {
            if (IsBuiltRoom(room))
            {
                built++;
            }
        }

        return built;
    }

    private static int? CountItemsAtLevel(TaskDomain goal, int current)
    {
        var domain = (LvUpItemDomain)goal;
        var rooms = RoomsOf(goal, domain.roomID);
        if (rooms == null)
        {
            return null;
        }

        var count = 0;
        foreach (var room in rooms)
        {
            if (!IsBuiltRoom(room))
            {
                continue;
            }

            foreach (var item in room.items)
            {
                if (item.id == domain.itemID && item.Lv >= domain.needLv)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static List<Room>? RoomsOf(TaskDomain goal, RoomID roomId)
    {
        var rooms = GameManager.GetInstance()!.GetRoomsByRoomId(roomId);
        if (rooms.Count == 0)
        {
            Log.Error("任务-id:" + goal.taskId + "没有找到房间 + roomID: " + roomId);
            return null;
        }

        return rooms;
    }

    private static bool IsBuiltRoom(Room room) => room.IsBuilt && room.Parent != null && room.Parent.IsBuilt;

    /// <summary>Scene-based kinds need a campus; without one there is nothing to count and the saved progress stands.</summary>
    private static bool NeedsCampus(TaskType type) => type is TaskType.BuildBuilding or TaskType.BuildRoom or TaskType.LvUpItem;

    private bool IsLive(int id)
    {
        foreach (var task in _curTaskDatas)
        {
            if (task.id == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The common shape of the progress updates: each live task of the kind gets its new progress (null leaves it
    /// as it was); the first one found complete since the last refill lights the red dot; the list redraws. It
    /// walks the live list in place, as every item use runs it.
    /// </summary>
    private void Update(TaskType type, Func<TaskDomain, int, int?> progress)
    {
        if (NeedsCampus(type) && GameManager.GetInstance() == null)
        {
            return;
        }

        var any = false;
        foreach (var task in _curTaskDatas)
        {
            if (!TaskDic.TryGetValue(task.id, out var goal))
            {
                // Reported once, by the update that every item use runs; the others pass such an entry by.
                if (type == TaskType.CompleteEvent)
                {
                    Log.Error("没有找到任务id：" + task.id);
                }

                continue;
            }

            if (goal.type != type)
            {
                continue;
            }

            any = true;
            var value = progress(goal, task.value);
            if (value == null)
            {
                continue;
            }

            task.value = value.Value;
            if (task.value >= goal.targetValue && !_isHaveCompleted)
            {
                _isHaveCompleted = true;
                EventManager.OnTaskRedPointShow.BroadCastEvent(true);
            }
        }

        if (any)
        {
            EventManager.OnRefreshTaskUI.BroadCastEvent();
        }
    }
}
