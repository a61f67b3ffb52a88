using System.Globalization;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Cards;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>The texts of a card's effect, its level and its chips, the same on every machine.</summary>
public static class CardTexts
{
    public const string LevelSuffix = "级";
    public const string MinuteSuffix = "分钟";
    public const string NoDescription = "描述";
    private const float SecondsPerMinute = 60f;

    /// <summary>Between a value before and after a draw: a dash would read as a minus beside signed values.</summary>
    private const string EffectArrow = "  →  ";
    private const string LevelArrow = " → ";

    /// <summary>The effect kind: the first comma-separated field of the card's attribute text; -1 when it is not a number.</summary>
    public static int Kind(CardConfig config)
    {
        var text = (config.attributeType ?? "").AsSpan();
        var comma = text.IndexOf(',');
        return int.TryParse(comma < 0 ? text : text[..comma], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind) ? kind : -1;
    }

    /// <summary>A shown number: one decimal, halves to even, no separators or trailing zeros.</summary>
    public static string Number(float value) => Bases.UiNumber.OneDecimal(value);

    /// <summary>A whole-number percentage: 0.15 is "15%".</summary>
    public static string Percent(float value) =>
        Math.Round(value * 100.0, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>A level as the detail and level-up panels show it, as "3级".</summary>
    public static string Level(int level) => level.ToString(CultureInfo.InvariantCulture) + LevelSuffix;

    /// <summary>Chips held over chips needed, as "3 / 4".</summary>
    public static string Chips(int chips, int need) =>
        chips.ToString(CultureInfo.InvariantCulture) + " / " + need.ToString(CultureInfo.InvariantCulture);

    /// <summary>One effect value with its sign and unit: "+2", "+15%", "-8%", "+10分钟"; empty for an unknown kind.</summary>
    public static string Effect(int kind, float value) => kind switch
    {
        (int)CardSystem.CardMainType.Property => "+" + Number(value),
        (int)CardSystem.CardMainType.Income or (int)CardSystem.CardMainType.Speed => "+" + Percent(value),
        (int)CardSystem.CardMainType.Cost => "-" + Percent(value),
        (int)CardSystem.CardMainType.Time => "+" + Number(value / SecondsPerMinute) + MinuteSuffix,
        _ => "",
    };

    /// <summary>The effect before and after a draw: from nothing for a new card, from the old to the new value after a level-up, else the value alone.</summary>
    public static string EffectChange(int kind, int oldLevel, int lvAdd, float before, float after)
    {
        if (Effect(kind, after).Length == 0)
        {
            return "";
        }

        if (oldLevel == 0)
        {
            return Zero(kind) + EffectArrow + Effect(kind, after);
        }

        return lvAdd > 0 ? Effect(kind, before) + EffectArrow + Effect(kind, after) : Effect(kind, before) + " ";
    }

    /// <summary>The level range of a draw: "LV.1 → LV.3" when levels were gained, else "LV.3".</summary>
    public static string LevelRange(int oldLevel, int newLevel, int lvAdd) => lvAdd > 0
        ? "LV." + oldLevel.ToString(CultureInfo.InvariantCulture) + LevelArrow + "LV." + newLevel.ToString(CultureInfo.InvariantCulture)
        : "LV." + newLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>Nothing yet, in the unit of the kind and without a sign: "0%", "0", "0分钟"; never "-0".</summary>
    private static string Zero(int kind) => Effect(kind, 0f)[1..];
}
