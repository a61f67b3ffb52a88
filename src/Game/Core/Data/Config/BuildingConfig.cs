namespace Quadrangle.Game.Core.Data;

/// <summary>A building kind: name, price, its rooms and the needs it serves.</summary>
public sealed record BuildingConfig
{
    public int id { get; init; }

    public string? name { get; init; }

    public string? des1 { get; init; }

    public string? des2 { get; init; }

    public float cost { get; init; }

    public int[]? roomIds { get; init; }

    public int[]? properties { get; init; }
}
