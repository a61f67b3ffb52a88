using Raylib_cs;
using SkiaSharp;

namespace Quadrangle.Desktop.Ui;

/// <summary>
/// Antialiased rounded-rectangle pieces drawn once by Skia for each radius, border and blur in whole pixels, and
/// nine-sliced over panels of any size: the corners stay pixel-exact and only the straight middles stretch.
/// </summary>
internal sealed unsafe class PanelTextures : IDisposable
{
    /// <summary>How far a shadow reaches past its shape, in multiples of its blur.</summary>
    public const float ShadowReach = 1.5f;

    private readonly Dictionary<(int Radius, int Border), Texture2D> _fills = [];
    private readonly Dictionary<(int Radius, int Border), Texture2D> _borders = [];
    private readonly Dictionary<(int Radius, int Blur), Texture2D> _shadows = [];

    /// <summary>The patch margin of a panel piece: the corner plus the border, so both fit the unstretched corner.</summary>
    public static int Margin(int radius, int border) => Math.Max(radius, border) + 1;

    public static int ShadowExtent(int blur) => (int)MathF.Ceiling(blur * ShadowReach);

    /// <summary>The whole rounded shape in white.</summary>
    public Texture2D Fill(int radius, int border)
    {
        if (!_fills.TryGetValue((radius, border), out var texture))
        {
            texture = UploadAndFree(DrawPanel(radius, border, ring: false));
            _fills[(radius, border)] = texture;
        }

        return texture;
    }

    /// <summary>The ring of the border in white, lying inside the shape's edge.</summary>
    public Texture2D Border(int radius, int border)
    {
        if (!_borders.TryGetValue((radius, border), out var texture))
        {
            texture = UploadAndFree(DrawPanel(radius, border, ring: true));
            _borders[(radius, border)] = texture;
        }

        return texture;
    }

    /// <summary>The shape blurred, with <see cref="ShadowExtent"/> of clear room on every side.</summary>
    public Texture2D Shadow(int radius, int blur)
    {
        if (!_shadows.TryGetValue((radius, blur), out var texture))
        {
            texture = UploadAndFree(DrawShadow(radius, blur));
            _shadows[(radius, blur)] = texture;
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (var cache in new[] { _fills, _borders })
        {
            foreach (var t in cache.Values)
            {
                Raylib.UnloadTexture(t);
            }

            cache.Clear();
        }

        foreach (var t in _shadows.Values)
        {
            Raylib.UnloadTexture(t);
        }

        _shadows.Clear();
    }

    private static Texture2D UploadAndFree(SKBitmap bitmap)
    {
        using (bitmap)
        {
            return Upload(bitmap);
        }
    }

    private static SKBitmap DrawPanel(int radius, int border, bool ring)
    {
        var margin = Margin(radius, border);
        var side = (margin * 2) + 2;
        var bitmap = NewBitmap(side);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var outer = new SKRoundRect(new SKRect(0, 0, side, side), radius);
        if (!ring)
        {
            canvas.DrawRoundRect(outer, paint);
            return bitmap;
        }

        var inner = new SKRoundRect(new SKRect(border, border, side - border, side - border), Math.Max(0, radius - border));
        canvas.DrawRoundRectDifference(outer, inner, paint);
        return bitmap;
    }

    private static SKBitmap DrawShadow(int radius, int blur)
    {
        var extent = ShadowExtent(blur);
        var margin = Margin(radius, 0) + extent;
        var side = (margin * 2) + 2;
        var bitmap = NewBitmap(side);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        if (blur > 0)
        {
            // Skia's sigma for a blur that fades out over about the given distance.
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * 0.5f);
        }

        canvas.DrawRoundRect(new SKRoundRect(new SKRect(extent, extent, side - extent, side - extent), radius), paint);
        return bitmap;
    }

    private static SKBitmap NewBitmap(int side)
    {
        var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    private static Texture2D Upload(SKBitmap bitmap)
    {
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
