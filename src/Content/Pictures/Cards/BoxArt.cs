/*
 * Draws a card box in two independent halves from one row of five colours, picked by box number.
 * Body paints the shadow on the ground, the box and its trim, with Band, Nails and Rivets adding
 * the details of the chests; Lid paints the cover, either a flat board or the curve from Arched.
 * To show a closed box, Body has to be drawn before Lid, because the lid reaches down to y 46 over
 * a body that starts at y 42. No state is kept between calls, and every path is disposed by the
 * method that draws it.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures.Cards;

/// <summary>The four card boxes, each a body and a lid drawn apart so that the lid can fly off when it opens.</summary>
internal static class BoxArt
{
    // Per box (1 wooden, 2 silver, 3 golden, 4 the free gift): light, dark and rim of the body, then of the trim.
    private static readonly string[][] Colours =
    [
        ["#E3A868", "#A8672F", "#5A3212", "#F4D19A", "#8A5424"],
        ["#E6EEF7", "#8E9CB3", "#3E4A63", "#7FD3FF", "#2E6FB0"],
        ["#FFE27A", "#E79A12", "#7A4A0B", "#FF6F91", "#A3173E"],
        ["#FF8FA8", "#E0406A", "#7A1232", "#FFF1A8", "#D9A21B"],
    ];

    /// <summary>The box's body from its rim down: the lid sits on it at y 40.</summary>
    public static void Body(IconPen pen, int box)
    {
        // Box numbers start at 1, so box 3 reads row 2; a number outside 1 to 4 throws here, which
        // means the default case below is reached by box 4 alone.
        var c = Colours[box - 1];
        pen.Ground(50f, 94f, 84f);
        using var body = IconPen.RoundRect(12f, 42f, 76f, 50f, 8f);
        pen.Shape(body, IconPen.Hex(c[0]), IconPen.Hex(c[1]), IconPen.Hex(c[2]));
        switch (box)
        {
            case 1:
                // Two seams split the front into three planks, and the nail rows at y 50, 66 and
                // 84 fall between them.
                pen.Line(14f, 58f, 86f, 58f, IconPen.Hex(c[4]), 3f);
                pen.Line(14f, 74f, 86f, 74f, IconPen.Hex(c[4]), 3f);
                Nails(pen, c[4]);
                break;
            case 2:
                Band(pen, 24f, c);
                Band(pen, 68f, c);
                Rivets(pen, c[2]);
                break;
            case 3:
                Band(pen, 22f, c);
                Band(pen, 70f, c);
                // The braces give the gem a scope of its own, since C# does not allow a using
                // declaration directly inside a switch section. The gem fills the space between
                // the bands, which end at x 30 and start again at x 70.
                using (var gem = IconPen.Polygon(50f, 54f, 60f, 64f, 50f, 76f, 40f, 64f))
                {
                    pen.Shape(gem, IconPen.Hex("#9FF5FF"), IconPen.Hex("#21B5D8"), IconPen.Hex("#0B5266"));
                    pen.Gloss(gem, 0.6f);
                }

                break;
            default:
                using (var ribbon = IconPen.RoundRect(43f, 42f, 14f, 50f, 2f))
                {
                    pen.Shape(ribbon, IconPen.Hex(c[3]), IconPen.Hex(c[4]), IconPen.Hex(c[2]));
                }

                break;
        }

        // Comes after the trim so that the shine runs over bands, ribbon and nails as well as the
        // bare body.
        pen.Gloss(body, 0.25f);
    }

    /// <summary>The lid, with a bow on the gift and a clasp on the chests.</summary>
    public static void Lid(IconPen pen, int box)
    {
        var c = Colours[box - 1];
        // Both branches hand over a path that this method owns and disposes.
        using var lid = box == 1 ? IconPen.RoundRect(8f, 30f, 84f, 16f, 4f) : Arched();
        pen.Shape(lid, IconPen.Hex(c[0]), IconPen.Hex(c[1]), IconPen.Hex(c[2]));
        if (box == 4)
        {
            // Same x and width as the ribbon on the body, so the two run on as one strip when the
            // lid is closed.
            using var ribbon = IconPen.RoundRect(43f, 28f, 14f, 18f, 2f);
            pen.Shape(ribbon, IconPen.Hex(c[3]), IconPen.Hex(c[4]), IconPen.Hex(c[2]));
            using var left = IconPen.Polygon(50f, 28f, 26f, 12f, 24f, 30f);
            using var right = IconPen.Polygon(50f, 28f, 74f, 12f, 76f, 30f);
            pen.Shape(left, IconPen.Hex(c[3]), IconPen.Hex(c[4]), IconPen.Hex(c[2]));
            pen.Shape(right, IconPen.Hex(c[3]), IconPen.Hex(c[4]), IconPen.Hex(c[2]));
            // Drawn last to hide the point at (50, 28) where the two loops of the bow meet.
            using var knot = IconPen.Circle(50f, 27f, 6f);
            pen.Shape(knot, IconPen.Hex(c[3]), IconPen.Hex(c[4]), IconPen.Hex(c[2]));
        }
        else if (box > 1)
        {
            // Hangs down to y 50, four units below the lid's edge, and so laps over the body.
            using var clasp = IconPen.RoundRect(42f, 36f, 16f, 14f, 3f);
            pen.Shape(clasp, IconPen.Hex(c[3]), IconPen.Hex(c[4]), IconPen.Hex(c[2]));
        }
        else
        {
            pen.Line(12f, 38f, 88f, 38f, IconPen.Hex(c[4]), 2.5f);
        }

        pen.Gloss(lid, 0.35f);
    }

    /// <summary>
    /// With both control points at y 14 the curve peaks at y 19.5, not 14: (36 + 3 × 14 + 3 × 14 +
    /// 36) / 8. The builder is disposed on return, so the caller receives a copy of its path and
    /// must dispose it.
    /// </summary>
    private static SKPath Arched()
    {
        using var p = new IconPath();
        p.MoveTo(8f, 46f);
        p.LineTo(8f, 36f);
        p.CubicTo(8f, 14f, 92f, 14f, 92f, 36f);
        p.LineTo(92f, 46f);
        p.Close();
        return new SKPath(p.Path);
    }

    private static void Band(IconPen pen, float x, string[] c)
    {
        using var band = IconPen.RoundRect(x, 42f, 8f, 50f, 2f);
        pen.Shape(band, IconPen.Hex(c[3]), IconPen.Hex(c[4]), IconPen.Hex(c[2]));
    }

    private static void Nails(IconPen pen, string colour)
    {
        foreach (var x in new[] { 18f, 82f })
        {
            foreach (var y in new[] { 50f, 66f, 84f })
            {
                using var nail = IconPen.Circle(x, y, 2f);
                pen.Fill(nail, IconPen.Hex(colour));
            }
        }
    }

    /// <summary>
    /// The four x positions mirror around x 50 and stay clear of the silver box's bands, which
    /// cover 24 to 32 and 68 to 76.
    /// </summary>
    private static void Rivets(IconPen pen, string colour)
    {
        foreach (var x in new[] { 17f, 40f, 60f, 83f })
        {
            using var rivet = IconPen.Circle(x, 86f, 2.2f);
            pen.Fill(rivet, IconPen.Hex(colour));
        }
    }
}
