/*
 * Paints the pictures of the rare cards, each method drawing one card on the pen it receives and
 * sharing no state with the others. Every picture begins with Backdrop, then adds its objects from
 * back to front; later shapes deliberately overlap earlier ones by a few units to hide edges and
 * joints. Positions are plain numbers in one coordinate space, so moving an object means moving
 * the parts that lean on it too. Closed outlines are filled with a light tone, a dark tone and a
 * rim, while open curves are only stroked.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures.Cards;

// The rare cards: lessons, care, graduation and the campus's bigger earnings.
internal static partial class CardArt
{
    private static void LectureNotes(IconPen pen)
    {
        Backdrop(pen, "#E5E0FF", "#9C8CF0");
        using var book = IconPen.RoundRect(22f, 16f, 52f, 68f, 5f);
        pen.Shape(book, H("#7EB6FF"), H("#3F7BE0"), Ink);
        using var pages = IconPen.RoundRect(28f, 20f, 42f, 60f, 3f);
        pen.Fill(pages, Paper);
        for (var i = 0; i < 5; i++)
        {
            pen.Line(34f, 32f + (i * 10f), 64f, 32f + (i * 10f), H("#B9C6FF"), 2.5f);
        }

        // Pencil and tip are drawn upright and turned together by 35 degrees about (70, 50), which
        // brings the point from (69.5, 84) to about (50, 78), still on the page. Without the
        // restore below, the turn would stay on the canvas for whatever is drawn next.
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(35f, 70f, 50f);
        using var pencil = IconPen.RoundRect(64f, 20f, 11f, 52f, 3f);
        pen.Shape(pencil, H("#FFE27A"), H("#F0A81C"), H("#7A4A0B"));
        // Shares the pencil's lower edge, x 64 to 75 at y 72, and must follow any change to its
        // width or length.
        using var tip = IconPen.Polygon(64f, 72f, 75f, 72f, 69.5f, 84f);
        pen.Shape(tip, H("#F4D9B4"), H("#D9B07A"), H("#6E4322"));
        pen.Canvas.Restore();
    }

    private static void ClinicCare(IconPen pen)
    {
        Backdrop(pen, "#FFE3E3", "#F59A9A");
        using var kit = IconPen.RoundRect(16f, 32f, 68f, 50f, 8f);
        pen.Shape(kit, Paper, H("#E6DFD0"), H("#8E3F2B"));
        // Only stroked, so the backdrop shows through the grip; its lower bar at y 34 falls just
        // inside the kit, which starts at y 32.
        using var handle = IconPen.RoundRect(38f, 22f, 24f, 12f, 4f);
        pen.Stroke(handle, H("#8E3F2B"), 4f);
        // Twelve corners around (50, 57), the middle of the kit: arms 30 long and 12 thick in both
        // directions.
        using var cross = IconPen.Polygon(44f, 42f, 56f, 42f, 56f, 51f, 65f, 51f, 65f, 63f, 56f, 63f, 56f, 72f, 44f, 72f, 44f, 63f, 35f, 63f, 35f, 51f, 44f, 51f);
        pen.Shape(cross, H("#FF8A7A"), H("#E0403A"), H("#7A1F16"));
        pen.Gloss(kit, 0.3f);
    }

    private static void SportsDay(IconPen pen)
    {
        Backdrop(pen, "#FFEBD6", "#F5A860");
        using var ball = IconPen.Circle(50f, 50f, 32f);
        pen.Shape(ball, H("#FFA85C"), H("#E0651C"), H("#6E2A0E"));
        // Both straight seams are exact diameters, from 18 to 82, so they end on the rim of the
        // ball.
        pen.Line(18f, 50f, 82f, 50f, H("#6E2A0E"), 3f);
        pen.Line(50f, 18f, 50f, 82f, H("#6E2A0E"), 3f);
        // The side seams stay open and are only stroked. Their ends lie about 32.8 from the
        // centre, just past the radius of 32, so they reach the rim; halfway down, the left one
        // has bent in to x 37.5 and the right one to 62.5.
        using var left = new IconPath();
        left.MoveTo(30f, 24f);
        left.CubicTo(40f, 40f, 40f, 60f, 30f, 76f);
        using var right = new IconPath();
        right.MoveTo(70f, 24f);
        right.CubicTo(60f, 40f, 60f, 60f, 70f, 76f);
        pen.Stroke(left, H("#6E2A0E"), 3f);
        pen.Stroke(right, H("#6E2A0E"), 3f);
        pen.Gloss(ball, 0.35f);
    }

    private static void QuietReading(IconPen pen)
    {
        Backdrop(pen, "#E0F5E6", "#7FCB94");
        using var leftPage = new IconPath();
        leftPage.MoveTo(50f, 36f);
        leftPage.CubicTo(38f, 28f, 24f, 28f, 12f, 32f);
        leftPage.LineTo(12f, 76f);
        leftPage.CubicTo(24f, 72f, 38f, 72f, 50f, 80f);
        leftPage.Close();
        // The left page mirrored, each x becoming 100 - x, with the same spine from y 36 to 80. An
        // edit to one page needs the same edit to the other, or they no longer meet.
        using var rightPage = new IconPath();
        rightPage.MoveTo(50f, 36f);
        rightPage.CubicTo(62f, 28f, 76f, 28f, 88f, 32f);
        rightPage.LineTo(88f, 76f);
        rightPage.CubicTo(76f, 72f, 62f, 72f, 50f, 80f);
        rightPage.Close();
        pen.Shape(leftPage, Paper, H("#EDE6D6"), H("#3E7F3A"));
        pen.Shape(rightPage, Paper, H("#EDE6D6"), H("#3E7F3A"));
        for (var i = 0; i < 3; i++)
        {
            // The lines drop 2 units towards the spine, on both sides, to follow the sag of the
            // open pages.
            pen.Line(20f, 44f + (i * 9f), 42f, 46f + (i * 9f), H("#A9D8B0"), 2.5f);
            pen.Line(58f, 46f + (i * 9f), 80f, 44f + (i * 9f), H("#A9D8B0"), 2.5f);
        }

        // The point at (70, 44) lies above the two lower corners and gives the ribbon its notched
        // end.
        using var mark = IconPen.Polygon(66f, 30f, 74f, 30f, 74f, 48f, 70f, 44f, 66f, 48f);
        pen.Fill(mark, H("#E0403A"));
    }

    private static void GraduationGala(IconPen pen)
    {
        Backdrop(pen, "#E6E0FF", "#7B6FD8");
        using var cap = IconPen.RoundRect(32f, 44f, 36f, 20f, 4f);
        pen.Shape(cap, H("#4A4F6A"), H("#23263A"), Ink);
        // Drawn after the cap so that the board hides its upper edge and the cap seems to sit
        // beneath.
        using var board = IconPen.Polygon(50f, 22f, 90f, 38f, 50f, 54f, 10f, 38f);
        pen.Shape(board, H("#4A4F6A"), H("#23263A"), Ink);
        // The cord runs from the middle of the board to (78, 46), just past the board's edge,
        // which is at about y 42.8 there, and then hangs straight down into the tassel.
        pen.Line(50f, 38f, 78f, 46f, H("#FFD35C"), 3f);
        pen.Line(78f, 46f, 78f, 66f, H("#FFD35C"), 3f);
        using var tassel = IconPen.RoundRect(74f, 64f, 8f, 12f, 3f);
        pen.Fill(tassel, H("#FFD35C"));
        using var scroll = IconPen.RoundRect(20f, 70f, 44f, 12f, 6f);
        pen.Shape(scroll, Paper, H("#EDE6D6"), H("#8E7E63"));
        pen.Line(40f, 70f, 40f, 82f, H("#E0403A"), 4f);
    }

    private static void AwayEarnings(IconPen pen)
    {
        Backdrop(pen, "#D6F0FF", "#7ABAF0");
        using var handle = IconPen.RoundRect(38f, 24f, 24f, 12f, 5f);
        pen.Stroke(handle, H("#6E4322"), 4.5f);
        // Follows the handle to cover its lower bar at y 36, leaving only the arch above the bag's
        // top at y 34.
        using var bag = IconPen.RoundRect(16f, 34f, 68f, 46f, 8f);
        pen.Shape(bag, H("#E3A868"), H("#A8672F"), H("#5A3212"));
        pen.Line(16f, 50f, 84f, 50f, H("#5A3212"), 3f);
        using var clasp = IconPen.RoundRect(44f, 46f, 12f, 9f, 2f);
        pen.Shape(clasp, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        Coin(pen, 76f, 74f, 12f);
        using var moon = new IconPath();
        moon.AddCircle(22f, 20f, 9f);
        pen.Fill(moon, H("#FFF4C2"));
    }

    private static void PrincipalsFriend(IconPen pen)
    {
        Backdrop(pen, "#FFF0D6", "#F2C07A");
        using var horn = IconPen.Polygon(30f, 40f, 76f, 18f, 76f, 76f, 30f, 58f);
        pen.Shape(horn, H("#FF9C8A"), H("#D9533F"), H("#7A1F16"));
        // Covers the wide end of the horn, which runs from y 18 to 76, and gives it a rounded
        // opening.
        using var mouth = IconPen.RoundRect(70f, 16f, 12f, 62f, 6f);
        pen.Shape(mouth, Paper, H("#E6DFD0"), H("#7A1F16"));
        using var grip = IconPen.RoundRect(18f, 40f, 14f, 18f, 4f);
        pen.Shape(grip, H("#4A4F6A"), H("#23263A"), Ink);
        pen.Line(40f, 60f, 46f, 80f, H("#23263A"), 5f);
        Coin(pen, 22f, 24f, 9f);
        for (var i = 0; i < 3; i++)
        {
            using var wave = new IconPath();
            // Each arc spans 80 degrees centred on the right-hand side, from -40 to 40. The
            // rectangle grows by 4 to the left and right and by 8 up and down per step, so its
            // centre stays at (85, 47), level with the middle of the horn's mouth, and the radii
            // go 11 by 17, 15 by 25, 19 by 33.
            wave.AddArc(new SKRect(74f - (i * 4f), 30f - (i * 8f), 96f + (i * 4f), 64f + (i * 8f)), -40f, 80f);
            pen.Stroke(wave, SKColors.White.WithAlpha(200), 2.5f);
        }
    }

    private static void BuildersDiscount(IconPen pen)
    {
        Backdrop(pen, "#FFF5C9", "#F5C842");
        using var brim = IconPen.RoundRect(12f, 60f, 76f, 12f, 6f);
        pen.Shape(brim, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        // Closing the path draws the flat base at y 62, two units into the brim, so no gap shows
        // between them. The curve itself peaks at y 33.5, below its control points at 24.
        using var dome = new IconPath();
        dome.MoveTo(20f, 62f);
        dome.CubicTo(20f, 24f, 80f, 24f, 80f, 62f);
        dome.Close();
        pen.Shape(dome, H("#FFE27A"), H("#F0A81C"), H("#7A4A0B"));
        using var ridge = IconPen.RoundRect(44f, 28f, 12f, 34f, 4f);
        pen.Fill(ridge, H("#F7C948"));
        pen.Gloss(dome, 0.45f);
        // Drawn after the gloss so the shine on the dome does not touch the tag; the white bar
        // makes it a minus sign.
        using var tag = IconPen.Circle(78f, 26f, 12f);
        pen.Shape(tag, H("#8CF08A"), H("#2FB344"), H("#15602A"));
        pen.Line(72f, 26f, 84f, 26f, SKColors.White, 4f);
    }

    private static void ClassroomKit(IconPen pen)
    {
        Backdrop(pen, "#E0F5E0", "#86C98A");
        using var frame = IconPen.RoundRect(12f, 18f, 76f, 52f, 5f);
        pen.Shape(frame, H("#E3A868"), H("#B77B45"), H("#6E4322"));
        using var board = IconPen.RoundRect(18f, 24f, 64f, 40f, 3f);
        pen.Fill(board, H("#2F6B4A"));
        pen.Line(26f, 36f, 46f, 36f, Paper.WithAlpha(220), 3f);
        pen.Line(26f, 46f, 58f, 46f, Paper.WithAlpha(220), 3f);
        pen.Line(60f, 32f, 72f, 44f, H("#FFD35C"), 3f);
        pen.Line(72f, 32f, 60f, 44f, H("#FFD35C"), 3f);
        pen.Line(30f, 70f, 24f, 86f, H("#6E4322"), 5f);
        pen.Line(70f, 70f, 76f, 86f, H("#6E4322"), 5f);
        // Lies in the lower border of the frame, between the board's edge at y 64 and the frame's
        // at y 70, as if on a ledge.
        using var chalk = IconPen.RoundRect(56f, 64f, 14f, 5f, 2f);
        pen.Fill(chalk, Paper);
    }

    private static void LongHoliday(IconPen pen)
    {
        Backdrop(pen, "#D6F4FF", "#6FC8EE");
        using var sun = IconPen.Circle(72f, 26f, 11f);
        pen.Shape(sun, H("#FFF1A8"), H("#FFC93C"), H("#C98512"));
        using var sand = IconPen.RoundRect(10f, 74f, 80f, 14f, 7f);
        pen.Shape(sand, H("#FFE7B0"), H("#EFC77A"), H("#8E6A2B"));
        // The foot at y 78 is below the top of the sand at y 74, and the trunk is drawn after the
        // sand, so it stands in front of it. Its upper end at (50, 36) is where all four leaves
        // start.
        using var trunk = new IconPath();
        trunk.MoveTo(38f, 78f);
        trunk.CubicTo(40f, 60f, 44f, 48f, 50f, 36f);
        pen.Stroke(trunk, H("#8A5A32"), 7f);
        for (var i = 0; i < 4; i++)
        {
            // Gives -150, -110, -70 and -30 degrees, a fan even on both sides of straight up,
            // since y grows downwards.
            var a = (-150f + (i * 40f)) * MathF.PI / 180f;
            using var leaf = new IconPath();
            leaf.MoveTo(50f, 36f);
            // The control point sits 16 out and 0.4 radians back from the leaf's direction, which
            // bends it, and the extra 8 on the end lets the tip droop. The first leaf ends at
            // about (27.5, 31) instead of (27.5, 23).
            leaf.QuadTo(50f + (16f * MathF.Cos(a - 0.4f)), 36f + (16f * MathF.Sin(a - 0.4f)), 50f + (26f * MathF.Cos(a)), 36f + (26f * MathF.Sin(a)) + 8f);
            pen.Stroke(leaf, H("#2FB344"), 7f);
        }
    }

    private static void PrideOfQingBei(IconPen pen)
    {
        Backdrop(pen, "#E0E8FF", "#8C9CF0");
        using var hall = IconPen.RoundRect(16f, 44f, 68f, 38f, 3f);
        pen.Shape(hall, H("#FFF6EA"), H("#E6DFD0"), H("#8E7E63"));
        // The eaves at y 46 lie two units below the top of the hall and hide its upper edge.
        using var roof = IconPen.Polygon(10f, 46f, 50f, 24f, 90f, 46f);
        pen.Shape(roof, H("#FF9C8A"), H("#D9533F"), H("#7A1F16"));
        for (var i = 0; i < 4; i++)
        {
            // Columns start at x 24, 39, 54 and 69; the last ends at 75, which leaves about the
            // same margin to the hall's right side at 84 as on the left.
            using var column = IconPen.RoundRect(24f + (i * 15f), 50f, 6f, 28f, 2f);
            pen.Fill(column, H("#D9CFBB"));
        }

        pen.Line(50f, 24f, 50f, 6f, Ink, 2.5f);
        using var flag = IconPen.Polygon(50f, 6f, 66f, 10f, 50f, 15f);
        pen.Fill(flag, H("#E0403A"));
        using var star = IconPen.Star(50f, 38f, 5f, 2.2f);
        pen.Fill(star, H("#FFE27A"));
    }

    private static void CarWashSponsor(IconPen pen)
    {
        Backdrop(pen, "#D9F6FF", "#6ED0F0");
        using var body = IconPen.RoundRect(12f, 50f, 76f, 22f, 9f);
        pen.Shape(body, H("#FF8A7A"), H("#E0403A"), H("#7A1F16"));
        // Reaches down to y 52, over the body's top edge at y 50, so that the two join in one
        // silhouette.
        using var cabin = IconPen.Polygon(28f, 52f, 36f, 34f, 64f, 34f, 74f, 52f);
        pen.Shape(cabin, H("#FF8A7A"), H("#E0403A"), H("#7A1F16"));
        using var window = IconPen.Polygon(34f, 50f, 40f, 38f, 60f, 38f, 67f, 50f);
        pen.Fill(window, H("#BFE6FF"));
        foreach (var x in new[] { 30f, 70f })
        {
            // The wheels reach from y 66 to 82, half over the body, which ends at y 72, and
            // therefore come after it.
            using var wheel = IconPen.Circle(x, 74f, 8f);
            pen.Shape(wheel, H("#4A4F6A"), H("#23263A"), Ink);
        }

        foreach (var (x, y, r) in new[] { (22f, 30f, 7f), (80f, 26f, 9f), (66f, 14f, 5f), (34f, 16f, 5f) })
        {
            using var bubble = IconPen.Circle(x, y, r);
            // Partly transparent, 150 of 255, so the backdrop shows through; the solid white rim
            // then keeps the bubble's outline clear.
            pen.Fill(bubble, SKColors.White.WithAlpha(150));
            pen.Stroke(bubble, SKColors.White, 1.5f);
        }
    }
}
