namespace Quadrangle.Game.Core.Data;

/// <summary>A room of the trial (TiYan) campus: its price, extra income and the needs it serves.</summary>
public sealed record TiYanRoomProperty
{
    public int id { get; init; }

    public float cost { get; init; }

    public float extra { get; init; }

    public int[]? properties { get; init; }
}
