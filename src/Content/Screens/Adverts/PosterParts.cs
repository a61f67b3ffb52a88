/*
 * Draws the small pictures that move on the posters, plus the glow used behind rewards and offers.
 * Each method is a callback for PosterArt.Part, which supplies a pen scaled so that 100 units fill
 * the sprite. The methods keep no state, and paint from back to front, so the order of the calls
 * decides what covers what. Content outside the box from 0 to 100 is cut off by the bitmap.
 */
using Quadrangle.Content.Pictures;
using SkiaSharp;

namespace Quadrangle.Content.Screens.Adverts;

/// <summary>The posters' moving parts, each drawn in a 100 by 100 box.</summary>
internal static class PosterParts
{
    /// <summary>
    /// Shared dark outline, so that the book, pennant string, note and guitar match.
    /// </summary>
    private static readonly SKColor Ink = IconPen.Hex("#3B2A4A");

    public static void OpenBook(IconPen pen)
    {
        pen.Ground(50f, 90f, 70f);
        using var left = IconPen.Polygon(50f, 30f, 8f, 20f, 8f, 76f, 50f, 86f);
        pen.Shape(left, IconPen.Hex("#FFFFFF"), IconPen.Hex("#EDE4D3"), Ink);
        using var right = IconPen.Polygon(50f, 30f, 92f, 20f, 92f, 76f, 50f, 86f);
        pen.Shape(right, IconPen.Hex("#FFFFFF"), IconPen.Hex("#E3D8C4"), Ink);
        for (var i = 0; i < 4; i++)
        {
            // Baselines at 38, 48, 58 and 68. The lines drop 6 units towards the spine, nearly the
            // slope of the page's top edge, and the right page mirrors the left.
            var y = 38f + (i * 10f);
            pen.Line(16f, y - 4f, 42f, y + 2f, IconPen.Hex("#9C93A8"), 2.5f);
            pen.Line(58f, y + 2f, 84f, y - 4f, IconPen.Hex("#9C93A8"), 2.5f);
        }

        using var ribbon = IconPen.Polygon(64f, 24f, 72f, 22f, 72f, 44f, 68f, 40f, 64f, 44f);
        pen.Fill(ribbon, IconPen.Hex("#F05A4E"));
    }

    public static void Sparkle(IconPen pen)
    {
        // Four points with an outer radius of 44 and an inner one of 12; the large difference
        // makes the thin, twinkling shape.
        using var star = IconPen.Star(50f, 50f, 44f, 12f, 4);
        pen.Shape(star, IconPen.Hex("#FFF6B0"), IconPen.Hex("#FFC933"), IconPen.Hex("#D98A0B"));
        pen.Gloss(star, 0.5f);
    }

    public static void Ball(IconPen pen)
    {
        using var ball = IconPen.Circle(50f, 50f, 40f);
        pen.Shape(ball, IconPen.Hex("#FFB067"), IconPen.Hex("#F07A2A"), IconPen.Hex("#9C4512"));
        // One path holds three separate contours, since each MoveTo starts a new one. Their ends
        // at 10 and 90 lie on the edge of the ball, whose radius is 40.
        using var seam = new SKPathBuilder();
        seam.MoveTo(50f, 10f);
        seam.CubicTo(30f, 35f, 30f, 65f, 50f, 90f);
        seam.MoveTo(10f, 50f);
        seam.LineTo(90f, 50f);
        seam.MoveTo(50f, 10f);
        seam.CubicTo(70f, 35f, 70f, 65f, 50f, 90f);
        using var lines = seam.Detach();
        pen.Stroke(lines, IconPen.Hex("#9C4512"), 3.5f);
        pen.Gloss(ball, 0.4f);
    }

    public static void Trophy(IconPen pen)
    {
        pen.Ground(50f, 93f, 54f);
        using var cup = new SKPathBuilder();
        cup.MoveTo(24f, 14f);
        cup.LineTo(76f, 14f);
        cup.CubicTo(76f, 48f, 64f, 60f, 50f, 60f);
        cup.CubicTo(36f, 60f, 24f, 48f, 24f, 14f);
        cup.Close();
        using var bowl = cup.Detach();
        // The handles are full circles, stroked before the bowl is painted, so the bowl hides
        // their inner parts and leaves two loops. The bowl also covers the top of the stem, which
        // is why its path is built early but painted late.
        using var handles = new SKPathBuilder();
        handles.AddCircle(22f, 30f, 12f);
        handles.AddCircle(78f, 30f, 12f);
        using var rings = handles.Detach();
        pen.Stroke(rings, IconPen.Hex("#D98A0B"), 6f);
        using var stem = IconPen.RoundRect(43f, 58f, 14f, 18f, 3f);
        pen.Shape(stem, IconPen.Hex("#FFE27A"), IconPen.Hex("#D98A0B"), IconPen.Hex("#9C5E08"));
        using var foot = IconPen.RoundRect(28f, 74f, 44f, 14f, 4f);
        pen.Shape(foot, IconPen.Hex("#8A5A3A"), IconPen.Hex("#5E3A20"), IconPen.Hex("#3B2414"));
        pen.Shape(bowl, IconPen.Hex("#FFE27A"), IconPen.Hex("#FFBE24"), IconPen.Hex("#9C5E08"));
        using var star = IconPen.Star(50f, 32f, 11f, 5f);
        pen.Fill(star, IconPen.Hex("#FFF6D0"));
        pen.Gloss(bowl, 0.45f);
    }

    public static void Pennants(IconPen pen)
    {
        pen.Line(2f, 20f, 98f, 26f, Ink, 2.5f);
        SKColor[] colours = [IconPen.Hex("#F05A4E"), IconPen.Hex("#FFBE24"), IconPen.Hex("#4E8BF0"), IconPen.Hex("#00C763"), IconPen.Hex("#B46CE0")];
        for (var i = 0; i < colours.Length; i++)
        {
            // Flags start at 6, 25, 44, 63 and 82, and the last ends at 98. A sixth colour would
            // start at 101, outside the box.
            var x = 6f + (i * 19f);
            // Follows the sloping string, which falls 6 units over 96: at x = 82 this gives 24.92,
            // against 25 on the string.
            var y = 20f + (x * 0.06f);
            using var flag = IconPen.Polygon(x, y, x + 16f, y + 1f, x + 8f, y + 26f);
            pen.Shape(flag, colours[i], PosterArt.Darken(colours[i], 0.85f), PosterArt.Darken(colours[i], 0.55f));
        }
    }

    public static void Noodles(IconPen pen)
    {
        pen.Ground(50f, 92f, 76f);
        // Soup, strands, egg and leaf come before the bowl, whose front starts at y = 46 and hides
        // their lower parts. Painted later, they would seem to float in front of it.
        using var soup = PosterArt.Oval(50f, 46f, 42f, 12f);
        pen.Fill(soup, IconPen.Hex("#E8843C"));
        for (var i = 0; i < 5; i++)
        {
            var x = 22f + (i * 13f);
            using var strand = new SKPathBuilder();
            strand.MoveTo(x, 40f);
            strand.CubicTo(x + 6f, 44f, x - 4f, 48f, x + 4f, 52f);
            using var s = strand.Detach();
            pen.Stroke(s, IconPen.Hex("#FFE6A0"), 4f);
        }

        using var egg = PosterArt.Oval(66f, 44f, 9f, 6f);
        pen.Shape(egg, IconPen.Hex("#FFFFFF"), IconPen.Hex("#F2EEE4"), IconPen.Hex("#C9C1B0"));
        using var yolk = IconPen.Circle(66f, 44f, 3.5f);
        pen.Fill(yolk, IconPen.Hex("#FFBE24"));
        using var leaf = PosterArt.Oval(36f, 43f, 6f, 3f);
        pen.Fill(leaf, IconPen.Hex("#4E9E3A"));
        using var bowl = new SKPathBuilder();
        bowl.MoveTo(6f, 46f);
        bowl.LineTo(94f, 46f);
        bowl.CubicTo(92f, 74f, 74f, 86f, 50f, 86f);
        bowl.CubicTo(26f, 86f, 8f, 74f, 6f, 46f);
        bowl.Close();
        using var body = bowl.Detach();
        pen.Shape(body, IconPen.Hex("#FF7A6B"), IconPen.Hex("#D8464A"), IconPen.Hex("#8A2030"));
        pen.Line(20f, 62f, 80f, 62f, IconPen.Hex("#FFF3E0"), 3f);
        pen.Gloss(body, 0.35f);
        // The chopsticks come last and end at 44 and 42, just above the rim, so they seem to rest
        // in the soup.
        pen.Line(58f, 6f, 86f, 44f, IconPen.Hex("#B77B45"), 4.5f);
        pen.Line(66f, 4f, 90f, 42f, IconPen.Hex("#B77B45"), 4.5f);
    }

    public static void Steam(IconPen pen)
    {
        for (var i = 0; i < 3; i++)
        {
            // Three curls at x = 28, 50 and 72, rising from 92 to 4. The white is partly
            // transparent so that the scene shows through.
            var x = 28f + (i * 22f);
            using var curl = new SKPathBuilder();
            curl.MoveTo(x, 92f);
            curl.CubicTo(x - 14f, 70f, x + 14f, 52f, x, 30f);
            curl.CubicTo(x - 10f, 18f, x + 6f, 10f, x, 4f);
            using var s = curl.Detach();
            pen.Stroke(s, SKColors.White.WithAlpha(200), 7f);
        }
    }

    public static void Note(IconPen pen)
    {
        using var stem = IconPen.RoundRect(56f, 14f, 9f, 58f, 3f);
        pen.Shape(stem, IconPen.Hex("#FFFFFF"), IconPen.Hex("#E6E0F5"), Ink);
        using var flag = IconPen.Polygon(60f, 12f, 88f, 26f, 86f, 40f, 62f, 28f);
        pen.Shape(flag, IconPen.Hex("#FFFFFF"), IconPen.Hex("#E6E0F5"), Ink);
        // Painted last so that the head, which spans y from 60 to 88, covers the stem's lower end
        // at 72.
        using var head = PosterArt.Oval(46f, 74f, 19f, 14f);
        pen.Shape(head, IconPen.Hex("#FFE27A"), IconPen.Hex("#FFBE24"), Ink);
        pen.Gloss(head, 0.4f);
    }

    public static void Guitar(IconPen pen)
    {
        // Save and Restore confine the rotation to this drawing. Turning by -30 degrees about the
        // box's centre leans the neck to the upper left and moves the lower body circle from (50,
        // 80) to about (65, 76). Its bottom edge is then near 98 instead of 102, inside the box.
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(-30f, 50f, 50f);
        using var neck = IconPen.RoundRect(45f, 2f, 10f, 48f, 3f);
        pen.Shape(neck, IconPen.Hex("#8A5A3A"), IconPen.Hex("#5E3A20"), Ink);
        // Both circles go into one path, so the body gets a single outline. It is painted after
        // the neck and covers the neck's last 10 units.
        using var b = new SKPathBuilder();
        b.AddCircle(50f, 58f, 18f);
        b.AddCircle(50f, 80f, 22f);
        using var body = b.Detach();
        pen.Shape(body, IconPen.Hex("#FF9F5A"), IconPen.Hex("#E0622A"), Ink);
        using var hole = IconPen.Circle(50f, 70f, 7f);
        pen.Fill(hole, Ink);
        pen.Gloss(body, 0.3f);
        pen.Canvas.Restore();
    }

    /// <summary>A soft gold glow behind a reward.</summary>
    public static void Glow(IconPen pen)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The fade reaches zero alpha at radius 50, exactly the edge of the box, so the sprite's
        // square border does not show.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(50f, 50f), 50f, [IconPen.Hex("#FFE27A").WithAlpha(220), IconPen.Hex("#FFE27A").WithAlpha(0)], SKShaderTileMode.Clamp);
        pen.Canvas.DrawCircle(50f, 50f, 50f, paint);
    }

    public static void Spotlight(IconPen pen)
    {
        // The beam widens from 12 units at the top to 92 at the bottom, while its white fades from
        // alpha 170 to 0, so the lower end has no visible edge.
        using var beam = IconPen.Polygon(44f, 0f, 56f, 0f, 96f, 100f, 4f, 100f);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, 100f), [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        pen.Canvas.DrawPath(beam, paint);
    }
}
