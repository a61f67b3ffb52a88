namespace Quadrangle.Game.Core.Data;

/// <summary>A privilege a campus grants at a number of stars.</summary>
public sealed record StarPrivilegeConfig
{
    public int map { get; init; }

    public int starCount { get; init; }

    public string? des { get; init; }

    public int addType { get; init; }

    public float addValue { get; init; }
}
