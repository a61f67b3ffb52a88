using System.Globalization;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Progression.Tasks;

/// <summary>
/// The goal of one configured task: its id, its kind, the target its progress must reach and the fields of its
/// target text. The base class serves the kinds that count on their own (graduation); the others know where to
/// take the player so the task can progress.
/// </summary>
public class TaskDomain
{
    public TaskDomain(TaskConfig config)
    {
        taskId = config.id;
        type = (TaskType)config.taskType;
        datas = (config.targetData ?? "").Split(',');
        if (datas.Length == 1)
        {
            targetValue = ParseField(datas[0]);
        }
    }

    public int taskId { get; }

    public TaskType type { get; }

    /// <summary>The number the task's progress must reach.</summary>
    public int targetValue { get; protected set; }

    /// <summary>The target text split at every comma.</summary>
    public string[] datas { get; }

    /// <summary>The goal of a task row, of the class its kind selects.</summary>
    public static TaskDomain Create(TaskConfig config) => (TaskType)config.taskType switch
    {
        TaskType.BuildBuilding => new BuildBuildingDomain(config),
        TaskType.BuildRoom => new BuildRoomDomain(config),
        TaskType.LvUpItem => new LvUpItemDomain(config),
        TaskType.HireWorker => new HireWorkerDomain(config),
        TaskType.CompleteEvent => new CompleteEventDomain(config),
        TaskType.UnLockMap => new UnLockMapDomain(config),
        _ => new TaskDomain(config),
    };

    /// <summary>Takes the player to where the task progresses; true when something opened or the camera moved.</summary>
    public virtual bool GotoTarget() => false;

    protected static int ParseField(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    protected int Field(int index) => ParseField(datas[index]);
}
