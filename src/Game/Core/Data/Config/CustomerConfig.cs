namespace Quadrangle.Game.Core.Data;

/// <summary>A visitor kind: where it spends, what it adds and how it is unlocked.</summary>
public sealed record CustomerConfig
{
    public int id { get; init; }

    public string? name { get; init; }

    public string? des { get; init; }

    public int[]? building { get; init; }

    public int addType { get; init; }

    public float addValue { get; init; }

    public int unlockType { get; init; }

    public int unlockValue { get; init; }

    public int prop { get; init; }
}
