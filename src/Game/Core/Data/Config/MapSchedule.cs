namespace Quadrangle.Game.Core.Data;

/// <summary>The timetable of one campus.</summary>
public sealed record MapSchedule
{
    public int id { get; init; }

    public ActivitySchedule[]? schedule { get; init; }
}
