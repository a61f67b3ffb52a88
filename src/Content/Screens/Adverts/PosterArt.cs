/*
 * Turns drawing callbacks into named sprites and supplies the shapes that the poster pictures
 * share. Scene and Part choose a pixel size and a scale, then go through Get, which returns the
 * cached sprite for a name or makes one whose pixels come from Rasterise. The drawing helpers work
 * in the caller's units on the pen they are given, so they are meant to be called from inside such
 * a callback. Later shapes cover earlier ones.
 */
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using SkiaSharp;

namespace Quadrangle.Content.Screens.Adverts;

/// <summary>Rasterises the posters' vector pictures, once each on first use, in the icon kit's chunky rimmed look.</summary>
internal static class PosterArt
{
    /// <summary>Size in pixels of a poster's scene picture; its drawing box is the same size in units.</summary>
    public const int SceneWidth = 1000;

    public const int SceneHeight = 560;

    /// <summary>Pixels a side of a moving part, drawn in a 100 by 100 box like the icons.</summary>
    public const int PartSize = 192;

    /// <summary>
    /// Scenes and parts share this cache under one path prefix, so their names must differ from one
    /// another. Ordinal comparison makes the keys case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    public static Sprite Scene(string name, Action<IconPen> draw) => Get("Pictures/Adverts/" + name, SceneWidth, SceneHeight, 1f, draw);

    /// <summary>
    /// The scale is 192 / 100 = 1.92 pixels a unit, so a part drawn in the 100 unit box fills the
    /// bitmap.
    /// </summary>
    public static Sprite Part(string name, Action<IconPen> draw) => Get("Pictures/Adverts/" + name, PartSize, PartSize, PartSize / 100f, draw);

    /// <summary>
    /// Takes a centre and two radii. The detached path belongs to the caller, who has to dispose
    /// it.
    /// </summary>
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p.Detach();
    }

    /// <summary>A sky from top to bottom colour with a soft sun glow.</summary>
    public static void Sky(IconPen pen, SKColor top, SKColor bottom, float sunX, float sunY, SKColor sun)
    {
        // The gradient is opaque when its colours are and covers the full scene, so a scene has to
        // call this before drawing anything else.
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, SceneHeight), [top, bottom], SKShaderTileMode.Clamp);
        pen.Canvas.DrawRect(0f, 0f, SceneWidth, SceneHeight, paint);
        using var glow = new SKPaint { IsAntialias = true };
        // The glow fades to zero alpha at 220 units, the radius of the circle drawn, so no hard
        // rim appears.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(sunX, sunY), 220f, [sun.WithAlpha(150), sun.WithAlpha(0)], SKShaderTileMode.Clamp);
        pen.Canvas.DrawCircle(sunX, sunY, 220f, glow);
    }

    public static void Cloud(IconPen pen, float x, float y, float s)
    {
        // The puffs and the base form one path, so the translucent white is laid down once and the
        // overlaps do not look denser. With s = 1 the cloud reaches from x - 28 to x + 98.
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, 28f * s);
        b.AddCircle(x + (34f * s), y - (14f * s), 36f * s);
        b.AddCircle(x + (72f * s), y, 26f * s);
        b.AddRoundRect(new SKRoundRect(new SKRect(x - (20f * s), y - (6f * s), x + (92f * s), y + (26f * s)), 16f * s));
        using var path = b.Detach();
        pen.Fill(path, SKColors.White.WithAlpha(230));
    }

    /// <summary>A rolling lawn across the bottom of the scene from height y.</summary>
    public static void Lawn(IconPen pen, float y, SKColor light, SKColor dark)
    {
        // The top edge starts at y + 20 on the left and ends at y on the right; the path then runs
        // down to the scene's bottom corners, so everything below the curve is covered.
        using var b = new SKPathBuilder();
        b.MoveTo(0f, y + 20f);
        b.CubicTo(SceneWidth * 0.3f, y - 30f, SceneWidth * 0.6f, y + 40f, SceneWidth, y);
        b.LineTo(SceneWidth, SceneHeight);
        b.LineTo(0f, SceneHeight);
        b.Close();
        using var path = b.Detach();
        pen.Shape(path, light, dark, dark);
    }

    /// <summary>A toy-town campus block: a plaster front, a coloured trim band, rows of windows and a door.</summary>
    public static void Building(IconPen pen, float x, float y, float w, float h, SKColor wall, SKColor trim)
    {
        using var body = IconPen.RoundRect(x, y, w, h, 10f);
        pen.Shape(body, wall, Darken(wall, 0.9f), Darken(trim, 0.7f));
        using var band = IconPen.RoundRect(x - 6f, y - 14f, w + 12f, 26f, 8f);
        pen.Shape(band, trim, Darken(trim, 0.85f), Darken(trim, 0.6f));
        // Whole windows that fit, with at least two columns and one row. A block 300 wide and 200
        // high gets 5 columns of 60 and 2 rows. Keeping back 70 units of height makes the lowest
        // panes end at or above the door's top, y + h - 62, provided that h is at least 130.
        var columns = Math.Max(2, (int)(w / 56f));
        var rows = Math.Max(1, (int)((h - 70f) / 60f));
        var gap = w / columns;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                using var pane = IconPen.RoundRect(x + (c * gap) + (gap * 0.22f), y + 30f + (r * 60f), gap * 0.56f, 38f, 6f);
                pen.Shape(pane, IconPen.Hex("#D6F1FF"), IconPen.Hex("#8CCBEB"), Darken(trim, 0.6f));
            }
        }

        using var door = IconPen.RoundRect(x + (w * 0.5f) - 24f, y + h - 62f, 48f, 62f, 8f);
        pen.Shape(door, IconPen.Hex("#C98A52"), IconPen.Hex("#9A6337"), IconPen.Hex("#5E3A20"));
    }

    /// <summary>
    /// The trunk runs from y - 30s to y + 4s, so y is roughly the ground line. The crown reaches
    /// down to y - 22s and is drawn second to hide the trunk's top.
    /// </summary>
    public static void Tree(IconPen pen, float x, float y, float s)
    {
        using var trunk = IconPen.RoundRect(x - (7f * s), y - (30f * s), 14f * s, 34f * s, 4f * s);
        pen.Shape(trunk, IconPen.Hex("#B77B45"), IconPen.Hex("#80522F"), IconPen.Hex("#5A3820"));
        using var crown = IconPen.Circle(x, y - (56f * s), 34f * s);
        pen.Shape(crown, IconPen.Hex("#8FD862"), IconPen.Hex("#4E9E3A"), IconPen.Hex("#2F6B26"));
        pen.Gloss(crown, 0.3f);
    }

    /// <summary>
    /// Scales the colour channels, drops fractions and keeps alpha: 255 at 0.9 gives 229. Use
    /// factors from 0 to 1, as larger ones can exceed a byte.
    /// </summary>
    public static SKColor Darken(SKColor c, float f) => new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    private static Sprite Get(string name, int width, int height, float scale, Action<IconPen> draw)
    {
        if (Made.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        // No drawing happens here; the sprite gets a callback for its pixels. On a later call with
        // the same name the size and callback are ignored, so a name must stand for one picture.
        sprite = new Sprite(name, width, height, () => Rasterise(width, height, scale, draw));
        Made[name] = sprite;
        return sprite;
    }

    private static ImageData Rasterise(int width, int height, float scale, Action<IconPen> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        // The canvas is disposed before the pixels are read, and the pen is valid just for the
        // length of the callback. The result has four bytes a pixel: 192 * 192 * 4 = 147,456 for a
        // part.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            draw(new IconPen(canvas));
        }

        return new ImageData(width, height, bitmap.Bytes);
    }
}
