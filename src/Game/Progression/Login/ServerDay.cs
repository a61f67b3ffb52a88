using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Progression.Login;

/// <summary>The server's calendar day, which every daily reward and counter compares with its stored short date.</summary>
public static class ServerDay
{
    /// <summary>Before this year the server has not answered yet, and no daily reset or offer happens.</summary>
    public const int FirstKnownYear = 2020;

    /// <summary>True once the report server (or the in-process handler) has given its time.</summary>
    public static bool IsKnown => TimeUtil.ServerTime.Year >= FirstKnownYear;

    /// <summary>The server's day as it is stored: culture-free "yyyy-MM-dd".</summary>
    public static string Today() => SaveDates.ToShortDate(DateOnly.FromDateTime(TimeUtil.ServerTime));

    /// <summary>True when the stored date reads and names the server's day; an empty or unreadable date is another day.</summary>
    public static bool IsToday(string? stored) =>
        SaveDates.TryParseShortDate(stored, out var day) && day == DateOnly.FromDateTime(TimeUtil.ServerTime);
}
