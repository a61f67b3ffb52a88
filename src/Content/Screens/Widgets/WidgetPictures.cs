using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using SkiaSharp;

namespace Quadrangle.Content.Screens.Widgets;

/// <summary>
/// The vector pictures the widgets need beyond the icon kit: the sad and angry faces, the progress ring and its
/// track, and the bubble's tail; each drawn once, on first use, in the kit's style.
/// </summary>
internal static class WidgetPictures
{
    public const string Folder = "Pictures/Widgets/";

    private const float RingRadius = 38f;
    private const float RingWidth = 16f;

    private static readonly SKColor Ink = IconPen.Hex("#3B2A4A");
    private static readonly Dictionary<string, Sprite> Sprites = [];

    public static Sprite Sad => Get("Sad", DrawSad);

    public static Sprite Angry => Get("Angry", DrawAngry);

    public static Sprite Ring => Get("Ring", DrawRing);

    public static Sprite RingTrack => Get("RingTrack", DrawRingTrack);

    public static Sprite Tail => Get("Tail", DrawTail);

    private static Sprite Get(string name, Action<IconPen> draw)
    {
        if (!Sprites.TryGetValue(name, out var sprite))
        {
            sprite = new Sprite(Folder + name, IconKit.Size, IconKit.Size, () => IconKit.Rasterise(draw));
            Sprites[name] = sprite;
        }

        return sprite;
    }

    /// <summary>A pale, drooping face with a tear.</summary>
    private static void DrawSad(IconPen pen)
    {
        using var face = IconPen.Circle(50f, 52f, 40f);
        pen.Shape(face, IconPen.Hex("#FFF0A8"), IconPen.Hex("#F2C54B"), IconPen.Hex("#B8861A"));
        pen.Line(27f, 36f, 41f, 31f, Ink, 5f);
        pen.Line(59f, 31f, 73f, 36f, Ink, 5f);
        using var left = IconPen.Circle(36f, 47f, 5.5f);
        using var right = IconPen.Circle(64f, 47f, 5.5f);
        pen.Fill(left, Ink);
        pen.Fill(right, Ink);
        using var mouth = new IconPath();
        mouth.MoveTo(35f, 74f);
        mouth.QuadTo(50f, 60f, 65f, 74f);
        pen.Stroke(mouth, Ink, 6f);
        using var tear = new IconPath();
        tear.MoveTo(70f, 54f);
        tear.CubicTo(76f, 63f, 80f, 67f, 80f, 71f);
        tear.CubicTo(80f, 77f, 75f, 80f, 70f, 80f);
        tear.CubicTo(65f, 80f, 60f, 77f, 60f, 71f);
        tear.CubicTo(60f, 67f, 64f, 63f, 70f, 54f);
        tear.Close();
        pen.Shape(tear, IconPen.Hex("#BDEBFF"), IconPen.Hex("#4BA8F0"), IconPen.Hex("#2466B0"));
        pen.Gloss(face, 0.35f);
    }

    /// <summary>A red, frowning face with knitted brows and a cross-shaped vein.</summary>
    private static void DrawAngry(IconPen pen)
    {
        using var face = IconPen.Circle(50f, 52f, 40f);
        pen.Shape(face, IconPen.Hex("#FF9B6A"), IconPen.Hex("#E8452F"), IconPen.Hex("#9C2418"));
        pen.Line(25f, 33f, 43f, 42f, Ink, 6f);
        pen.Line(75f, 33f, 57f, 42f, Ink, 6f);
        using var left = IconPen.Circle(36f, 51f, 5.5f);
        using var right = IconPen.Circle(64f, 51f, 5.5f);
        pen.Fill(left, Ink);
        pen.Fill(right, Ink);
        using var mouth = new IconPath();
        mouth.MoveTo(34f, 76f);
        mouth.QuadTo(50f, 63f, 66f, 76f);
        pen.Stroke(mouth, Ink, 6f);
        var vein = IconPen.Hex("#B0121A");
        pen.Line(74f, 10f, 80f, 20f, vein, 4.5f);
        pen.Line(90f, 12f, 84f, 20f, vein, 4.5f);
        pen.Line(74f, 30f, 80f, 24f, vein, 4.5f);
        pen.Line(90f, 30f, 84f, 24f, vein, 4.5f);
        pen.Gloss(face, 0.3f);
    }

    /// <summary>The ring's fill: a thick green band with a light upper edge.</summary>
    private static void DrawRing(IconPen pen)
    {
        using var ring = IconPen.Circle(50f, 50f, RingRadius);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = RingWidth };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 10f), new SKPoint(0f, 90f), [IconPen.Hex("#6BF0A0"), IconPen.Hex("#00B85A")], SKShaderTileMode.Clamp);
        pen.Canvas.DrawPath(ring, paint);
    }

    /// <summary>The ring's track: a soft groove the fill runs along.</summary>
    private static void DrawRingTrack(IconPen pen)
    {
        using var ring = IconPen.Circle(50f, 50f, RingRadius);
        pen.Stroke(ring, IconPen.Hex("#DCD5C6"), RingWidth);
        using var inner = IconPen.Circle(50f, 50f, RingRadius - (RingWidth * 0.5f));
        pen.Stroke(inner, IconPen.Hex("#C9C0AE"), 2f);
    }

    /// <summary>The bubble's pointer, a rounded wedge that joins the bubble's bottom edge.</summary>
    private static void DrawTail(IconPen pen)
    {
        using var tail = new IconPath();
        tail.MoveTo(20f, 0f);
        tail.LineTo(80f, 0f);
        tail.QuadTo(58f, 40f, 46f, 96f);
        tail.QuadTo(40f, 40f, 20f, 0f);
        tail.Close();
        pen.Fill(tail, SKColors.White);
    }
}
