using System.Globalization;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Ui.Schedule;

/// <summary>How far a business period has run, in game minutes, and the period and clock texts of the timetable.</summary>
public static class ScheduleBar
{
    private const int MinutesPerHour = TimeManager.MinutesPerHour;
    private const string PeriodJoin = ":00 - ";
    private const string HourEnd = ":00";

    /// <summary>
    /// The bar's maximum and value at that time. A period over midnight counts its minutes from its start on the
    /// evening before, so 02:30 in 22~6 is 270 of 480.
    /// </summary>
    public static (int Max, int Value) Measure(Timeline period, int hour, int minute)
    {
        var start = period.startTime;
        var end = period.endTime;
        if (start < end)
        {
            return ((end - start) * MinutesPerHour, ((hour - start) * MinutesPerHour) + minute);
        }

        var offset = hour < start ? Timeline.HoursPerDay - start : -start;
        return ((Timeline.HoursPerDay - start + end) * MinutesPerHour, ((hour + offset) * MinutesPerHour) + minute);
    }

    /// <summary>"08:00 - 12:00" for the period 8~12.</summary>
    public static string PeriodText(Timeline period) =>
        string.Concat(TwoDigits(period.startTime), PeriodJoin, TwoDigits(period.endTime), HourEnd);

    /// <summary>"07:05" for 7 and 5.</summary>
    public static string ClockText(int hour, int minute) => string.Concat(TwoDigits(hour), ":", TwoDigits(minute));

    private static string TwoDigits(int value) => value.ToString("D2", CultureInfo.InvariantCulture);
}
