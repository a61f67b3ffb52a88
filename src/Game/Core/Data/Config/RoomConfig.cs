namespace Quadrangle.Game.Core.Data;

/// <summary>A room kind: its type, name, price, the needs it serves and the items it holds.</summary>
public sealed record RoomConfig
{
    public int id { get; init; }

    public int type { get; init; }

    public string? name { get; init; }

    public string? des1 { get; init; }

    public string? des2 { get; init; }

    public float cost { get; init; }

    public int[]? properties { get; init; }

    public int[]? itemIDs { get; init; }
}
