/*
 * Draws the money, diamond, star and earnings icons in a box 100 units a side. The public methods
 * each take a pen and paint from back to front; Money and Earnings share the private Coin, and
 * Earnings adds UpArrow on top. The colours at the head are shared by the drawings, so a change to
 * one of the golds alters both the coins and the filled star.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures;

/// <summary>The drawings behind the icon kit, each in a 100 by 100 box.</summary>
internal static partial class IconDrawings
{
    private static readonly SKColor Ink = IconPen.Hex("#3B2A4A");
    private static readonly SKColor GoldLight = IconPen.Hex("#FFE27A");
    private static readonly SKColor Gold = IconPen.Hex("#FFBE24");
    private static readonly SKColor GoldDark = IconPen.Hex("#D98A0B");
    private static readonly SKColor White = SKColors.White;

    /// <summary>
    /// With radius 40 the coin's lower edge ends at y 96 (52 + 4 + 40), which leaves little room to
    /// enlarge it.
    /// </summary>
    public static void Money(IconPen pen) => Coin(pen, 50f, 52f, 40f);

    public static void Diamond(IconPen pen)
    {
        pen.Ground(50f, 92f, 56f);
        using var gem = IconPen.Polygon(26f, 14f, 74f, 14f, 94f, 38f, 50f, 90f, 6f, 38f);
        pen.Shape(gem, IconPen.Hex("#9EF3FF"), IconPen.Hex("#2DB6E8"), IconPen.Hex("#1D6E9E"));
        using var table = IconPen.Polygon(26f, 14f, 74f, 14f, 64f, 38f, 36f, 38f);
        pen.Fill(table, White.WithAlpha(140));
        using var left = IconPen.Polygon(36f, 38f, 50f, 86f, 6f, 38f);
        pen.Fill(left, White.WithAlpha(60));
        pen.Line(9f, 38f, 91f, 38f, IconPen.Hex("#1D6E9E"), 3f);
        pen.Line(36f, 38f, 50f, 86f, IconPen.Hex("#1D6E9E"), 2.5f);
        pen.Line(64f, 38f, 50f, 86f, IconPen.Hex("#1D6E9E"), 2.5f);
        // The outline is stroked again because the pale facets and the lines were painted over its
        // inner half.
        pen.Stroke(gem, IconPen.Hex("#1D6E9E"), IconPen.Rim);
    }

    public static void Star(IconPen pen)
    {
        pen.Ground(50f, 93f, 60f);
        using var star = IconPen.Star(50f, 52f, 46f, 21f);
        pen.Shape(star, GoldLight, Gold, GoldDark);
        pen.Gloss(star, 0.5f);
    }

    public static void StarEmpty(IconPen pen)
    {
        // The same star as in Star, so a filled one can take its place without a shift. It has no
        // ground shadow, and alpha 235 leaves it slightly see-through.
        using var star = IconPen.Star(50f, 52f, 46f, 21f);
        pen.Fill(star, new SKColor(255, 255, 255, 235));
        pen.Stroke(star, IconPen.Hex("#C9C1B0"), IconPen.Rim);
    }

    /// <summary>A coin above a green arrow: money earned each hour.</summary>
    public static void Earnings(IconPen pen)
    {
        Coin(pen, 44f, 54f, 34f);
        UpArrow(pen, 76f, 58f, 1f);
    }

    private static void Coin(IconPen pen, float cx, float cy, float r)
    {
        pen.Ground(cx, cy + r + 2f, r * 1.5f);
        // A dark disc 4 units lower shows below the face as the coin's thickness. The 4 is fixed,
        // while the ring, mark and shadow width scale with r: the ring is 3.6 wide at radius 40
        // and 3.06 at 34.
        using var edge = IconPen.Circle(cx, cy + 4f, r);
        pen.Fill(edge, GoldDark);
        using var face = IconPen.Circle(cx, cy, r);
        pen.Shape(face, GoldLight, Gold, GoldDark);
        using var ring = IconPen.Circle(cx, cy, r * 0.7f);
        pen.Stroke(ring, GoldDark.WithAlpha(170), r * 0.09f);
        using var mark = IconPen.Star(cx, cy + (r * 0.03f), r * 0.42f, r * 0.19f);
        pen.Fill(mark, GoldDark);
        pen.Gloss(face, 0.5f);
    }

    private static void UpArrow(IconPen pen, float cx, float cy, float scale)
    {
        var s = scale;
        // The point (cx, cy) is not the middle: the arrow reaches 34 above it and 24 below, times
        // the scale. For Earnings, cy 58 at scale 1 puts the tip at y 24 and the foot at 82, with
        // the head 40 wide and the shaft 16.
        using var arrow = IconPen.Polygon(
            cx, cy - (34f * s), cx + (20f * s), cy - (10f * s), cx + (8f * s), cy - (10f * s),
            cx + (8f * s), cy + (24f * s), cx - (8f * s), cy + (24f * s), cx - (8f * s), cy - (10f * s), cx - (20f * s), cy - (10f * s));
        pen.Shape(arrow, IconPen.Hex("#8BEA6A"), IconPen.Hex("#2FB344"), IconPen.Hex("#1E7A33"));
    }
}
