using System.Globalization;

namespace Quadrangle.Game.Ui.Bases;

/// <summary>Numbers as the player reads them: one decimal with halves to even and no trailing zeros, or whole prices rounded down.</summary>
public static class UiNumber
{
    /// <summary>1500 stays 1500, 1234.56 becomes 1234.6, 12.0 becomes 12; a small loss that rounds away reads 0, not -0.</summary>
    public static string OneDecimal(float value) =>
        (MathF.Round(value, 1, MidpointRounding.ToEven) + 0f).ToString(CultureInfo.InvariantCulture);

    /// <summary>A price on a button: 1234.9 shows as 1234.</summary>
    public static string Floor(float value) => Math.Floor(value).ToString(CultureInfo.InvariantCulture);
}
