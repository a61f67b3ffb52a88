/*
 * Paints the icons of the five student needs, which IconKit.Need picks by enum value and Rasterise
 * draws on a grid of 100 units a side. The methods layer shapes from back to front, so moving a
 * call changes what is hidden. Bubble paints straight onto the pen, while Heart only builds an
 * outline, which Health and PropertyBuff colour and dispose themselves.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures;

/// <summary>The drawings of the five student needs.</summary>
internal static partial class IconDrawings
{
    /// <summary>A water drop with soap bubbles.</summary>
    public static void Clean(IconPen pen)
    {
        pen.Ground(46f, 93f, 50f);
        using var drop = new IconPath();
        drop.MoveTo(46f, 8f);
        // The four curves are mirrored about x 46, widest at y 62 from x 16 to 76; a change on one
        // side needs its twin on the other.
        drop.CubicTo(60f, 30f, 76f, 46f, 76f, 62f);
        drop.CubicTo(76f, 80f, 62f, 90f, 46f, 90f);
        drop.CubicTo(30f, 90f, 16f, 80f, 16f, 62f);
        drop.CubicTo(16f, 46f, 32f, 30f, 46f, 8f);
        drop.Close();
        pen.Shape(drop, IconPen.Hex("#9BE3FF"), IconPen.Hex("#3AA6F0"), IconPen.Hex("#1F62A8"));
        pen.Gloss(drop, 0.5f);
        Bubble(pen, 80f, 26f, 11f);
        Bubble(pen, 88f, 50f, 7f);
    }

    /// <summary>A bowl of rice with chopsticks.</summary>
    public static void Satiety(IconPen pen)
    {
        pen.Ground(50f, 92f, 70f);
        pen.Line(58f, 8f, 90f, 44f, IconPen.Hex("#8A5A36"), 7f);
        pen.Line(70f, 6f, 94f, 38f, IconPen.Hex("#8A5A36"), 7f);
        // A full circle is enough for the heap: the bowl, painted later with its flat edge at y
        // 50, hides the lower half. The chopsticks come first and so seem to stand in the rice.
        using var rice = IconPen.Circle(50f, 50f, 34f);
        pen.Shape(rice, White, IconPen.Hex("#F1EBDD"), IconPen.Hex("#B9AE97"));
        using var bowl = new IconPath();
        bowl.MoveTo(8f, 50f);
        bowl.LineTo(92f, 50f);
        bowl.CubicTo(92f, 74f, 74f, 88f, 50f, 88f);
        bowl.CubicTo(26f, 88f, 8f, 74f, 8f, 50f);
        bowl.Close();
        pen.Shape(bowl, IconPen.Hex("#FF8A7A"), IconPen.Hex("#E2453F"), IconPen.Hex("#9E2A2F"));
        pen.Line(22f, 62f, 78f, 62f, White.WithAlpha(200), 4f);
    }

    /// <summary>A round smiling face.</summary>
    public static void Mood(IconPen pen)
    {
        pen.Ground(50f, 94f, 60f);
        using var face = IconPen.Circle(50f, 50f, 42f);
        pen.Shape(face, IconPen.Hex("#FFE680"), IconPen.Hex("#FFC23A"), IconPen.Hex("#C98512"));
        using var left = IconPen.Circle(36f, 42f, 6f);
        using var right = IconPen.Circle(64f, 42f, 6f);
        pen.Fill(left, Ink);
        pen.Fill(right, Ink);
        using var cheekL = IconPen.Circle(26f, 58f, 7f);
        using var cheekR = IconPen.Circle(74f, 58f, 7f);
        pen.Fill(cheekL, IconPen.Hex("#FF8FA0").WithAlpha(170));
        pen.Fill(cheekR, IconPen.Hex("#FF8FA0").WithAlpha(170));
        using var mouth = new IconPath();
        mouth.MoveTo(33f, 60f);
        // The control point pulls the curve only halfway: from 60 towards 80, the smile's lowest
        // point is y 70.
        mouth.QuadTo(50f, 80f, 67f, 60f);
        pen.Stroke(mouth, Ink, 6f);
        pen.Gloss(face, 0.35f);
    }

    /// <summary>A red heart with a white cross.</summary>
    public static void Health(IconPen pen)
    {
        pen.Ground(50f, 94f, 56f);
        using var heart = Heart(50f, 52f, 1f);
        pen.Shape(heart, IconPen.Hex("#FF8C8C"), IconPen.Hex("#EE3B4B"), IconPen.Hex("#A3202E"));
        // Two bars of 14 by 36 cross at (50, 50) and are filled together as one path.
        using var cross = new IconPath();
        cross.AddRoundRect(new SKRect(43f, 32f, 57f, 68f), 3f, 3f);
        cross.AddRoundRect(new SKRect(32f, 43f, 68f, 57f), 3f, 3f);
        pen.Fill(cross, White);
        pen.Gloss(heart, 0.3f);
    }

    /// <summary>An open book with a pencil.</summary>
    public static void Study(IconPen pen)
    {
        pen.Ground(50f, 92f, 80f);
        using var cover = IconPen.Polygon(6f, 26f, 50f, 34f, 94f, 26f, 94f, 82f, 50f, 90f, 6f, 82f);
        pen.Shape(cover, IconPen.Hex("#6FA8FF"), IconPen.Hex("#3466D8"), IconPen.Hex("#22408F"));
        // The pages leave a strip from x 48 to 52 open, where the cover shows through as the
        // spine.
        using var leftPage = IconPen.Polygon(12f, 20f, 48f, 28f, 48f, 80f, 12f, 74f);
        using var rightPage = IconPen.Polygon(52f, 28f, 88f, 20f, 88f, 74f, 52f, 80f);
        pen.Fill(leftPage, White);
        pen.Fill(rightPage, IconPen.Hex("#F4F1E8"));
        pen.Stroke(leftPage, IconPen.Hex("#22408F"), 3f);
        pen.Stroke(rightPage, IconPen.Hex("#22408F"), 3f);
        for (var i = 0; i < 3; i++)
        {
            // Gives rows at 40, 51 and 62. Left lines drop by 4 towards the spine and right lines
            // rise by 4 away from it, following the slope of the pages.
            var y = 40f + (i * 11f);
            pen.Line(19f, y - 2f, 41f, y + 2f, IconPen.Hex("#A9B6D6"), 3f);
            pen.Line(59f, y + 2f, 81f, y - 2f, IconPen.Hex("#A9B6D6"), 3f);
        }
    }

    /// <summary>
    /// The highlight scales with r and stays inside the bubble: for r = 11 it sits 3.85 left of and
    /// above the centre with a radius of 2.75. The outline is 3 wide at any size.
    /// </summary>
    private static void Bubble(IconPen pen, float cx, float cy, float r)
    {
        using var bubble = IconPen.Circle(cx, cy, r);
        pen.Fill(bubble, IconPen.Hex("#E6F8FF").WithAlpha(220));
        pen.Stroke(bubble, IconPen.Hex("#3AA6F0"), 3f);
        using var shine = IconPen.Circle(cx - (r * 0.35f), cy - (r * 0.35f), r * 0.25f);
        pen.Fill(shine, White);
    }

    /// <summary>
    /// Builds the outline without painting it. Offsets from (cx, cy) are multiplied by s: with (50,
    /// 52) and 1 the lower point is at y 88 and the notch at 30; with (42, 54) and 0.9 they are at
    /// 86.4 and 34.2.
    /// </summary>
    private static SKPath Heart(float cx, float cy, float s)
    {
        using var p = new IconPath();
        p.MoveTo(cx, cy + (36f * s));
        p.CubicTo(cx - (46f * s), cy + (6f * s), cx - (44f * s), cy - (40f * s), cx - (20f * s), cy - (38f * s));
        p.CubicTo(cx - (8f * s), cy - (37f * s), cx - (2f * s), cy - (30f * s), cx, cy - (22f * s));
        p.CubicTo(cx + (2f * s), cy - (30f * s), cx + (8f * s), cy - (37f * s), cx + (20f * s), cy - (38f * s));
        p.CubicTo(cx + (44f * s), cy - (40f * s), cx + (46f * s), cy + (6f * s), cx, cy + (36f * s));
        p.Close();
        // A copy, because p is disposed on return; the caller disposes the copy.
        return new SKPath(p.Path);
    }
}
