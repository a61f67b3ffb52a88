namespace Quadrangle.Game.Core.Data;

/// <summary>The script of a visit to one room kind, run by students and visitors.</summary>
public sealed record EventConfig
{
    public int roomId { get; init; }

    public int roomGetType { get; init; }

    public bool isHaveIdle { get; init; }

    public int[]? startTargetItemIds { get; init; }

    public ItemEventConfig[]? events { get; init; }
}
