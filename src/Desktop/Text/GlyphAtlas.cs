/*
 * Draws font glyphs as white texels with their coverage in alpha and packs them in rows on square
 * texture pages. Get returns a stored glyph at once; a new key goes through Rasterise, which
 * measures the outline, draws it into a bitmap, has Place reserve a rectangle and Upload copy the
 * texels there. The pen fields describe only the last page, so Upload must use the page and corner
 * that Place returned. A first request creates or updates textures, so it needs raylib's graphics
 * context to be alive, as does Dispose.
 */
using Raylib_cs;
using SkiaSharp;

namespace Quadrangle.Desktop.Text;

/// <summary>
/// Glyphs of the interface font rasterised by Skia into texture pages, once for each size bucket, weight and
/// outline. A glyph first asked for is drawn and uploaded then; every later frame only looks it up.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;
    private const int MinBucket = 4;
    private const int MaxBucket = 256;
    private const int Padding = 1;
    private const float BoldStrokeShare = 0.045f;

    private readonly SKTypeface _typeface;
    private readonly Dictionary<GlyphKey, Glyph> _glyphs = [];
    private readonly Dictionary<(int Size, bool Bold), SKFont> _fonts = [];
    private readonly List<Texture2D> _pages = [];
    /// <summary>
    /// The pen is the top left corner of the next free place on the last page; _rowHeight is the
    /// tallest glyph of the current row, and so the step down to the next one.
    /// </summary>
    private int _penX;
    private int _penY;
    private int _rowHeight;

    public GlyphAtlas(SKTypeface typeface) => _typeface = typeface;

    public int GlyphCount => _glyphs.Count;

    public int PageCount => _pages.Count;

    /// <summary>The size at which glyphs for text of <paramref name="size"/> pixels are rasterised.</summary>
    public static int Bucket(float size) => Math.Clamp((int)MathF.Round(size), MinBucket, MaxBucket);

    public Texture2D Page(int index) => _pages[index];

    /// <summary>The glyph of a code point at a bucket, rasterised on first use; outline 0 is the plain glyph.</summary>
    public Glyph Get(int codepoint, int bucket, bool bold, int outline)
    {
        var key = new GlyphKey(codepoint, bucket, bold, outline);
        if (!_glyphs.TryGetValue(key, out var glyph))
        {
            glyph = Rasterise(key);
            // Blank glyphs are stored too, so a space is measured only once per key.
            _glyphs[key] = glyph;
        }

        return glyph;
    }

    public void Dispose()
    {
        // The typeface was handed in and is not disposed here; the fonts and pages were made here
        // and are.
        foreach (var page in _pages)
        {
            Raylib.UnloadTexture(page);
        }

        _pages.Clear();
        foreach (var font in _fonts.Values)
        {
            font.Dispose();
        }

        _fonts.Clear();
        _glyphs.Clear();
    }

    private Glyph Rasterise(GlyphKey key)
    {
        var font = Font(key.Size, key.Bold);
        Span<ushort> ids = [font.GetGlyph(key.Codepoint)];
        Span<float> widths = [0f];
        Span<SKRect> bounds = [default];
        font.GetGlyphWidths(ids, widths, bounds, null);
        var box = bounds[0];
        // A glyph with no ink, such as a space, takes no room in the atlas; page -1 tells the
        // caller to draw nothing.
        if (box.Width <= 0 || box.Height <= 0)
        {
            return new Glyph(-1, default, 0, 0);
        }

        // A glyph path carries no emboldening, so bold is drawn with a thin stroke around the fill.
        var boldStroke = key.Bold ? key.Size * BoldStrokeShare : 0f;
        // Half of a stroke falls outside the outline. At size 32, bold, with outline 2, the stroke
        // is 4 + 1.44 wide and reaches 2.72 pixels out; the pad is 1 + 2 + 2 = 5, which leaves a
        // clear border against bleeding between neighbours.
        var pad = Padding + key.Outline + (int)MathF.Ceiling(boldStroke);
        var left = (int)MathF.Floor(box.Left) - pad;
        var top = (int)MathF.Floor(box.Top) - pad;
        // Capping at the page size crops an oversized glyph at its right or bottom, so that Place
        // can fit it on an empty page.
        var width = Math.Min((int)MathF.Ceiling(box.Right) + pad - left, PageSize);
        var height = Math.Min((int)MathF.Ceiling(box.Bottom) + pad - top, PageSize);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            if (key.Outline > 0 || key.Bold)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                // The stroke is centred on the outline, hence twice the outline's width to reach
                // that far outwards.
                paint.StrokeWidth = (key.Outline * 2f) + boldStroke;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }

            using var path = font.GetGlyphPath(ids[0]);
            // Moves the padded box's corner to the bitmap's origin; left and top go into the Glyph
            // so that drawing can undo this.
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }

        var (page, x, y) = Place(width, height);
        Upload(page, x, y, width, height, bitmap);
        return new Glyph(page, new Rectangle(x, y, width, height), left, top);
    }

    private SKFont Font(int size, bool bold)
    {
        if (!_fonts.TryGetValue((size, bold), out var font))
        {
            font = SkiaFontMetrics.CreateFont(_typeface, size, bold);
            _fonts[(size, bold)] = font;
        }

        return font;
    }

    private (int Page, int X, int Y) Place(int width, int height)
    {
        if (_pages.Count == 0)
        {
            AddPage();
        }

        if (_penX + width > PageSize)
        {
            _penX = 0;
            _penY += _rowHeight;
            _rowHeight = 0;
        }

        // Tested after the row wrap, which may have pushed the pen past the bottom. AddPage
        // returns the pen to the corner, so the place is then read from the new page.
        if (_penY + height > PageSize)
        {
            AddPage();
        }

        var place = (_pages.Count - 1, _penX, _penY);
        _penX += width;
        _rowHeight = Math.Max(_rowHeight, height);
        return place;
    }

    private void AddPage()
    {
        // White even where transparent, so bilinear filtering at a glyph's edge fades alpha
        // without darkening the colour.
        var blank = Raylib.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _pages.Add(texture);
        _penX = 0;
        _penY = 0;
        _rowHeight = 0;
    }

    private void Upload(int page, int x, int y, int width, int height, SKBitmap coverage)
    {
        var rgba = new byte[width * height * 4];
        var source = (byte*)coverage.GetPixels();
        // Bitmap rows may be longer than their width, so the source is stepped by its stride while
        // the target is packed tight.
        var stride = coverage.RowBytes;
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var i = ((row * width) + col) * 4;
                rgba[i] = 255;
                rgba[i + 1] = 255;
                rgba[i + 2] = 255;
                rgba[i + 3] = source[(row * stride) + col];
            }
        }

        fixed (byte* pixels = rgba)
        {
            Raylib.UpdateTextureRec(_pages[page], new Rectangle(x, y, width, height), pixels);
        }
    }

    private readonly record struct GlyphKey(int Codepoint, int Size, bool Bold, int Outline);
}

/// <summary>Where a rasterised glyph lies in the atlas and where its box sits from the pen on the baseline; page -1 is blank.</summary>
internal readonly record struct Glyph(int Page, Rectangle Source, int Left, int Top);
