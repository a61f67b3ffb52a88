/*
 * Paints the icons of the privileges that raise one kind of income, each a subject on the left
 * with a coin and an arrow on the right. Coin and UpArrow are called last, with nearly the same
 * position and size in all three methods, so they lie over the subject and the icons look like a
 * set. Move them in one method and the others should follow.
 */
namespace Quadrangle.Content.Pictures;

/// <summary>The drawings of the star privileges that raise one kind of income: the earner, with a rising coin.</summary>
internal static partial class IconDrawings
{
    /// <summary>A shop stall with a striped awning: the facilities earn more.</summary>
    public static void FacilityIncome(IconPen pen)
    {
        pen.Ground(42f, 92f, 70f);
        using var counter = IconPen.RoundRect(10f, 48f, 64f, 40f, 6f);
        pen.Shape(counter, IconPen.Hex("#FFF3DC"), IconPen.Hex("#E6CFA6"), IconPen.Hex("#8E6A3C"));
        using var window = IconPen.RoundRect(20f, 56f, 44f, 16f, 4f);
        pen.Fill(window, IconPen.Hex("#7FC8F2"));
        using var awning = IconPen.Polygon(4f, 48f, 12f, 22f, 72f, 22f, 80f, 48f);
        pen.Shape(awning, IconPen.Hex("#FF8A8A"), IconPen.Hex("#E8414B"), IconPen.Hex("#8E1F28"));
        for (var i = 0; i < 3; i++)
        {
            // Stripes start at x 17, 37 and 57. Each widens from 10 at the top to 14 at the
            // bottom, following the awning's flare; the first runs from 17 to 27 above and 15 to
            // 29 below.
            var x = 17f + (i * 20f);
            using var stripe = IconPen.Polygon(x, 22f, x + 10f, 22f, x + 12f, 48f, x - 2f, 48f);
            pen.Fill(stripe, White.WithAlpha(215));
        }

        Coin(pen, 76f, 66f, 16f);
        UpArrow(pen, 82f, 28f, 0.55f);
    }

    /// <summary>A made bed with its pillow: the dormitory rooms earn more.</summary>
    public static void DormIncome(IconPen pen)
    {
        pen.Ground(42f, 92f, 74f);
        using var head = IconPen.RoundRect(6f, 30f, 14f, 58f, 5f);
        pen.Shape(head, IconPen.Hex("#E8B274"), IconPen.Hex("#B77B45"), IconPen.Hex("#6E4322"));
        using var frame = IconPen.RoundRect(10f, 62f, 66f, 22f, 5f);
        pen.Shape(frame, IconPen.Hex("#E8B274"), IconPen.Hex("#B77B45"), IconPen.Hex("#6E4322"));
        using var blanket = IconPen.RoundRect(34f, 46f, 42f, 22f, 7f);
        pen.Shape(blanket, IconPen.Hex("#8FB8FF"), IconPen.Hex("#4E7FE0"), IconPen.Hex("#27468C"));
        // Spans x 18 to 38 and so overlaps the blanket, which starts at 34; painted later, it lies
        // on top.
        using var pillow = IconPen.RoundRect(18f, 46f, 20f, 16f, 7f);
        pen.Shape(pillow, White, IconPen.Hex("#DCE6F5"), IconPen.Hex("#3F5C8C"));
        Coin(pen, 78f, 64f, 16f);
        UpArrow(pen, 82f, 26f, 0.55f);
    }

    /// <summary>A mortarboard with its tassel over a scroll: each graduate brings more.</summary>
    public static void GraduateIncome(IconPen pen)
    {
        pen.Ground(40f, 92f, 66f);
        using var scroll = IconPen.RoundRect(10f, 66f, 56f, 18f, 9f);
        pen.Shape(scroll, Paper, IconPen.Hex("#EADFC6"), PaperEdge);
        // The ribbon crosses the scroll at its middle, 10 + 28 = 38, which is also the centre line
        // of the cap and board above it.
        pen.Line(38f, 66f, 38f, 84f, IconPen.Hex("#E8414B"), 5f);
        using var cap = IconPen.RoundRect(20f, 38f, 36f, 22f, 6f);
        pen.Shape(cap, IconPen.Hex("#5A6478"), IconPen.Hex("#2F3646"), IconPen.Hex("#1A1E28"));
        using var board = IconPen.Polygon(38f, 14f, 72f, 30f, 38f, 46f, 4f, 30f);
        pen.Shape(board, IconPen.Hex("#5A6478"), IconPen.Hex("#2F3646"), IconPen.Hex("#1A1E28"));
        // The cord leaves the board's centre, passes its edge and hangs down from (62, 40), the
        // point shared with the next line.
        pen.Line(38f, 30f, 62f, 40f, Gold, 3.5f);
        pen.Line(62f, 40f, 62f, 56f, Gold, 3.5f);
        Coin(pen, 78f, 66f, 16f);
        UpArrow(pen, 84f, 30f, 0.55f);
    }
}
