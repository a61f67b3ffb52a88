using System.Globalization;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.Ui.Main;

/// <summary>How the main screens write numbers: rounded with halves to even, without separators or trailing zeros.</summary>
public static class HudText
{
    /// <summary>Rounded to one decimal, halves to even, as every screen writes it.</summary>
    public static string OneDecimal(float value) => UiNumber.OneDecimal(value);

    /// <summary>Rounded to a whole number, halves to even; a small loss that rounds away reads 0, not -0.</summary>
    public static string Whole(float value) => (MathF.Round(value, MidpointRounding.ToEven) + 0f).ToString(CultureInfo.InvariantCulture);

    /// <summary>A count of hours and minutes (or minutes and seconds), each padded to two digits.</summary>
    public static string Clock(int high, int low) =>
        string.Concat(high.ToString("00", CultureInfo.InvariantCulture), ":", low.ToString("00", CultureInfo.InvariantCulture));
}
