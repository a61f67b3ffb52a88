using System.Globalization;

namespace Quadrangle.Game.Core.Time;

/// <summary>A range of whole game hours; an end below the start wraps past midnight, and 0~24 is the whole day.</summary>
public readonly record struct Timeline(int startTime, int endTime)
{
    public const int HoursPerDay = 24;

    private const char Separator = '~';

    /// <summary>True for the all-day range 0~24.</summary>
    public bool IsAllDay => startTime == 0 && endTime == HoursPerDay;

    public bool Holds(int hour)
    {
        if (IsAllDay)
        {
            return true;
        }

        return endTime >= startTime
            ? hour >= startTime && hour < endTime
            : hour >= startTime || hour < endTime;
    }

    /// <summary>Reads "start~end", two decimal integers; anything else is a <see cref="FormatException"/>.</summary>
    public static Timeline Parse(string? text)
    {
        var parts = (text ?? throw new FormatException("A timeline text is missing.")).Split(Separator);
        if (parts.Length != 2)
        {
            throw new FormatException($"'{text}' is not two hours joined by '{Separator}'.");
        }

        return new Timeline(ParseHour(parts[0], text), ParseHour(parts[1], text));
    }

    public override string ToString() =>
        startTime.ToString(CultureInfo.InvariantCulture) + Separator + endTime.ToString(CultureInfo.InvariantCulture);

    private static int ParseHour(string part, string text) =>
        int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var hour)
            ? hour
            : throw new FormatException($"'{text}' is not two hours joined by '{Separator}'.");
}
