namespace Quadrangle.Game.Core.Data;

/// <summary>The kinds of campus tasks.</summary>
public enum TaskType
{
    Default = 0,
    BuildBuilding = 1,
    BuildRoom = 2,
    LvUpItem = 3,
    HireWorker = 4,
    CompleteEvent = 5,
    Graduation = 6,
    UnLockMap = 7,
}
