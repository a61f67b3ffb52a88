using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Game.Core.Time;

/// <summary>Durations as display texts, and the report server's millisecond time stamps as dates.</summary>
public static class TimeUtil
{
    /// <summary>Joins the parts of a duration so that a line never breaks between a number and its unit.</summary>
    public const char NoBreakSpace = '\u00A0';

    public const string HourUnitKey = "text_10";
    public const string MinuteUnitKey = "text_11";
    public const string SecondUnitKey = "text_12";

    private const string MinuteWord = "分";
    private const string SecondWord = "秒";

    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    static TimeUtil() => Runtime.OnReset(() => ServerTime = default);

    /// <summary>The report server's time as last answered; year 1 until the first answer.</summary>
    public static DateTime ServerTime { get; set; }

    /// <summary>The hours of the day, minutes and seconds of a duration, each with its unit and only when above 0.</summary>
    public static string TimeFormat(long second)
    {
        var span = TimeSpan.FromSeconds(ToSeconds(second));
        var text = "";
        if (span.Hours > 0)
        {
            text += Number(span.Hours) + TextManager.instance.GetString(HourUnitKey);
        }

        if (span.Minutes > 0)
        {
            text += NoBreakSpace + Number(span.Minutes) + TextManager.instance.GetString(MinuteUnitKey);
        }

        if (span.Seconds > 0)
        {
            text += NoBreakSpace + Number(span.Seconds) + TextManager.instance.GetString(SecondUnitKey);
        }

        return text;
    }

    /// <summary>The duration in whole minutes, halves rounded up: "3" for 150 seconds.</summary>
    public static string TimeFormatToMin(long second)
    {
        var minutes = ToSeconds(second) / 60f;
        return MathF.Round(minutes, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whole minutes (not limited to 59) and seconds: "2分5秒" in words, else "02:05".</summary>
    public static string TimeFormatToMinSeconds(long second, bool isWord)
    {
        var span = TimeSpan.FromSeconds(ToSeconds(second));
        var minutes = (long)span.TotalMinutes;
        var seconds = span.Seconds;
        if (isWord)
        {
            return Number(minutes) + MinuteWord + Number(seconds) + SecondWord;
        }

        return Number(minutes).PadLeft(2, '0') + ":" + Number(seconds).PadLeft(2, '0');
    }

    /// <summary>The moment of a time stamp in milliseconds since 1970-01-01 UTC, in the player's local time.</summary>
    public static DateTime LongTimeStampToDateTime(long longTimeStamp)
    {
        var epoch = TimeZoneInfo.ConvertTimeFromUtc(UnixEpoch, WallClock.Provider.LocalTimeZone);
        return epoch.AddMilliseconds(longTimeStamp);
    }

    private static int ToSeconds(long second) => checked((int)second);

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
