namespace Quadrangle.Game.Core.Data;

/// <summary>One step of a visit script: the item to use, how to pick it and where to go next.</summary>
public sealed record ItemEventConfig
{
    public int targetItemId { get; init; }

    public int useCount { get; init; }

    public int itemGetType { get; init; }

    public int successTarget { get; init; }

    public int failedTarget { get; init; }

    public int conditionType { get; init; }

    public int headUIType { get; init; }

    public int addValueType { get; init; }
}
