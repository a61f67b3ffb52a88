using System.Globalization;
using Quadrangle.Engine;

namespace Quadrangle.Game.Core.Data;

/// <summary>
/// The date texts of the save, written and read the same on every machine: short dates ("2025-03-07", the
/// player's local calendar day) for the daily features, and the save time as a decimal tick count. A text
/// that does not parse counts as empty: never the same day as any other.
/// </summary>
public static class SaveDates
{
    public const string ShortDateFormat = "yyyy-MM-dd";

    // Bit 63 marks a tick count taken from local time; the two top bits are the kind, the rest the UTC ticks.
    private const ulong LocalKind = 0x8000000000000000;
    private const ulong KindMask = 0xC000000000000000;
    private const long TicksMask = 0x3FFFFFFFFFFFFFFF;

    /// <summary>The short date of the local calendar day of <paramref name="time"/>.</summary>
    public static string ToShortDate(DateTimeOffset time) => ToShortDate(DateOnly.FromDateTime(time.DateTime));

    public static string ToShortDate(DateOnly day) => day.ToString(ShortDateFormat, CultureInfo.InvariantCulture);

    /// <summary>Today's short date by the game's wall clock.</summary>
    public static string Today() => ToShortDate(WallClock.Now);

    public static bool TryParseShortDate(string? text, out DateOnly day) =>
        DateOnly.TryParseExact(text, ShortDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);

    /// <summary>True when the stored short date names the same calendar day as <paramref name="time"/>.</summary>
    public static bool IsSameDay(string? stored, DateTimeOffset time) =>
        TryParseShortDate(stored, out var day) && day == DateOnly.FromDateTime(time.DateTime);

    /// <summary>True when the stored short date is today by the game's wall clock.</summary>
    public static bool IsToday(string? stored) => IsSameDay(stored, WallClock.Now);

    /// <summary>
    /// Calendar days from the stored date to <paramref name="time"/>'s day (1 = yesterday); null when the text
    /// does not parse.
    /// </summary>
    public static int? DaysSince(string? stored, DateTimeOffset time) =>
        TryParseShortDate(stored, out var day) ? DateOnly.FromDateTime(time.DateTime).DayNumber - day.DayNumber : null;

    /// <summary>The save time of <paramref name="time"/>: its UTC ticks with the local-time mark, in decimal.</summary>
    public static string ToOfflineTime(DateTimeOffset time) =>
        unchecked((long)((ulong)time.UtcTicks | LocalKind)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a save time back as an instant; false for an empty or unreadable text.</summary>
    public static bool TryParseOfflineTime(string? text, out DateTimeOffset time)
    {
        time = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // Both marked kinds hold UTC ticks; an unmarked count is taken as UTC too.
        var kind = unchecked((ulong)value) & KindMask;
        var ticks = value & TicksMask;
        if (kind == KindMask || ticks > DateTimeOffset.MaxValue.UtcTicks)
        {
            return false;
        }

        time = new DateTimeOffset(ticks, TimeSpan.Zero);
        return true;
    }
}
