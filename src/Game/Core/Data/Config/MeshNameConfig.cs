namespace Quadrangle.Game.Core.Data;

/// <summary>A named group of mesh names; kept for the designers, read by no rule.</summary>
public sealed record MeshNameConfig
{
    public int id { get; init; }

    public string? markName { get; init; }

    public string[]? names { get; init; }
}
