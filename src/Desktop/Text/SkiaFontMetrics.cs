using Quadrangle.Engine.Ui;
using SkiaSharp;

namespace Quadrangle.Desktop.Text;

/// <summary>
/// The real font's measures for wrapping and fitting labels. Advances are taken once per glyph at a reference
/// size and scaled, so measuring a label allocates nothing after its glyphs were first seen.
/// </summary>
internal sealed class SkiaFontMetrics : IFontMetrics, IDisposable
{
    private const float ReferenceSize = 64f;

    private readonly SKFont _regular;
    private readonly SKFont _bold;
    private readonly Dictionary<int, float> _regularAdvances = [];
    private readonly Dictionary<int, float> _boldAdvances = [];
    private readonly float _ascent;
    private readonly float _lineHeight;

    public SkiaFontMetrics(SKTypeface typeface)
    {
        Typeface = typeface;
        _regular = CreateFont(typeface, ReferenceSize, bold: false);
        _bold = CreateFont(typeface, ReferenceSize, bold: true);
        _regular.GetFontMetrics(out var m);
        _ascent = -m.Ascent / ReferenceSize;
        _lineHeight = (m.Descent - m.Ascent + m.Leading) / ReferenceSize;
    }

    public SKTypeface Typeface { get; }

    public float Advance(int codepoint, float size, bool bold)
    {
        var cache = bold ? _boldAdvances : _regularAdvances;
        if (!cache.TryGetValue(codepoint, out var em))
        {
            em = MeasureEm(bold ? _bold : _regular, codepoint);
            cache[codepoint] = em;
        }

        return em * size;
    }

    public float Ascent(float size) => _ascent * size;

    public float LineHeight(float size) => _lineHeight * size;

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    /// <summary>A font of the interface's face at a size, set up the same way for measuring and for drawing.</summary>
    public static SKFont CreateFont(SKTypeface typeface, float size, bool bold) => new(typeface, size)
    {
        Embolden = bold,
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
    };

    private static float MeasureEm(SKFont font, int codepoint)
    {
        Span<ushort> glyph = [font.GetGlyph(codepoint)];
        Span<float> width = [0f];
        font.GetGlyphWidths(glyph, width, [], null);
        return width[0] / ReferenceSize;
    }
}
