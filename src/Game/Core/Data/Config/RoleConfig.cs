namespace Quadrangle.Game.Core.Data;

/// <summary>A staff or student role: whether it is recruited, its wages and where it works.</summary>
public sealed record RoleConfig
{
    public int id { get; init; }

    public bool isNeedZhaoMu { get; init; }

    public string? name { get; init; }

    public string? des { get; init; }

    public float guYongCost { get; init; }

    public float hourCost { get; init; }

    public int[]? targetBuildIds { get; init; }

    public int[]? targetItemIds { get; init; }
}
