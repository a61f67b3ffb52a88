namespace Quadrangle.Engine.Ui;

/// <summary>
/// Glyph widths without a font file: Chinese, Japanese and Korean glyphs a full em, Latin about half.
/// Headless runs use it; the desktop host replaces it with the real font's measures.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float Advance(int codepoint, float size, bool bold)
    {
        var em = IsWide(codepoint) ? 1f : codepoint == ' ' ? 0.3f : 0.56f;
        return em * size * (bold ? 1.05f : 1f);
    }

    public float Ascent(float size) => size * 0.95f;

    public float LineHeight(float size) => size * 1.3f;

    /// <summary>True for the wide scripts and full-width punctuation.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFF60 or >= 0x3000 and <= 0x303F;
}
