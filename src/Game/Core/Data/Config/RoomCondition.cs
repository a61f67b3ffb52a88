namespace Quadrangle.Game.Core.Data;

/// <summary>When a student chooses a room type: its priority, the needs it serves and its limit.</summary>
public sealed record RoomCondition
{
    public int roomType { get; init; }

    public int priority { get; init; }

    public int[]? targetProperties { get; init; }

    public int roomLimitType { get; init; }
}
