namespace Quadrangle.Game.Core.Data;

/// <summary>A campus: its name and what unlocking it takes.</summary>
public sealed record MapConfig
{
    public int id { get; init; }

    public string? name { get; init; }

    public string? des { get; init; }

    public int needStar { get; init; }

    public float unlockCost { get; init; }
}
