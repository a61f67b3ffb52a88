namespace Quadrangle.Game.Core.Data;

/// <summary>One task of a campus: its goal and reward.</summary>
public sealed record TaskConfig
{
    public int id { get; init; }

    public int taskType { get; init; }

    public string? des { get; init; }

    public string? minDes { get; init; }

    public string? targetData { get; init; }

    public int awardType { get; init; }

    public float awardValue { get; init; }
}
