namespace Quadrangle.Game.Core.Data;

/// <summary>One daily activity of a campus timetable: the room types it opens and its hours.</summary>
public sealed record ActivitySchedule
{
    public int id { get; init; }

    public string? name { get; init; }

    public string? des { get; init; }

    public int[]? impactRoomTypes { get; init; }

    public string? openCLoseTime { get; init; }

    public string[]? businessTime { get; init; }
}
