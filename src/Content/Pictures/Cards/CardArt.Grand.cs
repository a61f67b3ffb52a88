/*
 * Paints the pictures of the epic cards, one method per card, straight onto the pen it is given.
 * Each starts with Backdrop and then layers shapes from back to front, so the order of the calls
 * decides what hides what, and moving a call can bury a detail. Holes and gaps are not cut out but
 * painted over in a colour close to the backdrop, so they must be recoloured along with it. Paths
 * live only until their method ends, and a method that turns the canvas restores it before drawing
 * anything upright.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures.Cards;

// The epic cards: whole campuses, masters' tools and the grandest rewards, finished in gold.
internal static partial class CardArt
{
    private static void MasterChef(IconPen pen)
    {
        Backdrop(pen, "#FFF3D6", "#F5B55C");
        using var puff = new IconPath();
        puff.AddCircle(34f, 34f, 14f);
        puff.AddCircle(50f, 26f, 16f);
        puff.AddCircle(66f, 34f, 14f);
        pen.Shape(puff, Paper, H("#E6DFD0"), H("#8E7E63"));
        // Covers the undersides of the three puffs, which reach down to y 42 and 48, so the hat
        // gets a straight lower edge.
        using var band = IconPen.RoundRect(30f, 38f, 40f, 26f, 4f);
        pen.Shape(band, Paper, H("#EDE6D6"), H("#8E7E63"));
        pen.Line(40f, 42f, 40f, 60f, H("#D9CFBB"), 2.5f);
        pen.Line(60f, 42f, 60f, 60f, H("#D9CFBB"), 2.5f);
        using var pan = IconPen.RoundRect(20f, 70f, 46f, 12f, 6f);
        pen.Shape(pan, H("#4A4F6A"), H("#23263A"), Ink);
        pen.Line(64f, 76f, 88f, 70f, H("#23263A"), 5f);
        Twinkle(pen, 80f, 20f, 8f, "#FFE27A");
    }

    /// <summary>
    /// The centres lie about 39.7 apart and the radii add up to 39, so the gears seem to mesh
    /// without overlapping; a change to one position or radius has to keep that sum.
    /// </summary>
    private static void GoldenGears(IconPen pen)
    {
        Backdrop(pen, "#FFF0C2", "#E8B54A");
        Gear(pen, 40f, 56f, 24f, 10);
        Gear(pen, 70f, 30f, 15f, 8);
        Twinkle(pen, 82f, 62f, 7f);
    }

    /// <summary>
    /// Walks round the centre in twice as many equal steps as there are teeth, even steps at the
    /// full radius and odd ones at 78 percent of it. With 10 teeth a step spans 18 degrees: step 0
    /// runs from -9 to 9 degrees at r, and step 1 from 9 to 27 degrees at 0.78 r.
    /// </summary>
    private static void Gear(IconPen pen, float cx, float cy, float r, int teeth)
    {
        using var p = new IconPath();
        for (var i = 0; i < teeth * 2; i++)
        {
            var a = i * MathF.PI / teeth;
            var rr = i % 2 == 0 ? r : r * 0.78f;
            // Each step begins at the angle where the last one ended, so the line joining them
            // changes only the radius and forms the straight flank of a tooth.
            var a0 = a - (MathF.PI / teeth / 2f);
            var a1 = a + (MathF.PI / teeth / 2f);
            if (i == 0)
            {
                p.MoveTo(cx + (rr * MathF.Cos(a0)), cy + (rr * MathF.Sin(a0)));
            }
            else
            {
                p.LineTo(cx + (rr * MathF.Cos(a0)), cy + (rr * MathF.Sin(a0)));
            }

            p.LineTo(cx + (rr * MathF.Cos(a1)), cy + (rr * MathF.Sin(a1)));
        }

        p.Close();
        pen.Shape(p, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        // The hole is a painted disc with its own rim, so it does not show what lies behind the
        // gear.
        using var hole = IconPen.Circle(cx, cy, r * 0.3f);
        pen.Fill(hole, H("#F7E3B0"));
        pen.Stroke(hole, H("#7A4A0B"), 2.5f);
    }

    private static void MasterArchitect(IconPen pen)
    {
        Backdrop(pen, "#D6E6FF", "#6F98E8");
        using var sheet = IconPen.RoundRect(14f, 24f, 60f, 56f, 4f);
        pen.Shape(sheet, H("#5C8FE6"), H("#2D5CB8"), H("#123070"));
        pen.Line(22f, 40f, 66f, 40f, SKColors.White.WithAlpha(170), 2f);
        pen.Line(22f, 40f, 22f, 72f, SKColors.White.WithAlpha(170), 2f);
        using var plan = IconPen.RoundRect(30f, 48f, 26f, 18f, 1f);
        pen.Stroke(plan, SKColors.White, 2f);
        using var square = IconPen.Polygon(56f, 86f, 90f, 86f, 90f, 46f);
        pen.Shape(square, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        // Painted over the set square to look like its opening, inset 6 units from the right and
        // bottom edges.
        using var cut = IconPen.Polygon(66f, 80f, 84f, 80f, 84f, 60f);
        pen.Fill(cut, H("#F7E3B0"));
        Twinkle(pen, 80f, 20f, 8f, "#FFE27A");
    }

    private static void GoldenSpanner(IconPen pen)
    {
        Backdrop(pen, "#FFE9C2", "#E89E3C");
        // The spanner is laid out upright along x 50 and turned as a whole by 45 degrees about
        // (50, 50). The head at (50, 22) ends up near (70, 30) and the ring at (50, 84) near (26,
        // 74).
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(45f, 50f, 50f);
        using var shaft = IconPen.RoundRect(43f, 26f, 14f, 58f, 6f);
        pen.Shape(shaft, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        using var head = IconPen.Circle(50f, 22f, 16f);
        pen.Shape(head, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        // Starts at y 4, two units above the top of the head, so that it also covers the rim there
        // and the jaw looks open. Its colour lies between the two of the backdrop.
        using var notch = IconPen.RoundRect(44f, 4f, 12f, 18f, 3f);
        pen.Fill(notch, H("#F5C57A"));
        using var ring = IconPen.Circle(50f, 84f, 9f);
        pen.Shape(ring, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        using var ringHole = IconPen.Circle(50f, 84f, 4f);
        pen.Fill(ringHole, H("#F5C57A"));
        pen.Gloss(shaft, 0.6f);
        // Must come before the twinkles, whose positions are meant for the unturned canvas: they
        // fill the two corners the spanner leaves free.
        pen.Canvas.Restore();
        Twinkle(pen, 24f, 26f, 9f);
        Twinkle(pen, 78f, 74f, 6f);
    }

    private static void ExpressLegs(IconPen pen)
    {
        Backdrop(pen, "#FFE0D6", "#F58A6A");
        // The wing goes down before the shoe, so the shoe lies on top wherever the two overlap.
        using var wing = new IconPath();
        wing.MoveTo(26f, 46f);
        wing.CubicTo(14f, 30f, 10f, 20f, 8f, 14f);
        wing.CubicTo(20f, 18f, 30f, 24f, 40f, 40f);
        wing.Close();
        pen.Shape(wing, Paper, H("#E6DFD0"), H("#8E7E63"));
        pen.Line(16f, 26f, 30f, 40f, H("#D9CFBB"), 2f);
        Shoe(pen, "#FFD35C", "#F0A113");
        SpeedLines(pen, 18f, 60f);
    }

    private static void DeansEndowment(IconPen pen)
    {
        Backdrop(pen, "#E9FFD6", "#8DD65C");
        using var sack = new IconPath();
        sack.MoveTo(40f, 30f);
        sack.CubicTo(14f, 46f, 14f, 84f, 50f, 84f);
        sack.CubicTo(86f, 84f, 86f, 46f, 60f, 30f);
        sack.Close();
        pen.Shape(sack, H("#E3C08A"), H("#B7894A"), H("#5A3A12"));
        // Covers the straight top edge of the sack at y 30, which closing the path creates.
        using var neck = IconPen.RoundRect(38f, 22f, 24f, 10f, 4f);
        pen.Shape(neck, H("#E0403A"), H("#A3171E"), H("#5A0A10"));
        using var top = IconPen.Polygon(40f, 22f, 34f, 10f, 50f, 16f, 66f, 10f, 60f, 22f);
        pen.Shape(top, H("#E3C08A"), H("#B7894A"), H("#5A3A12"));
        Coin(pen, 50f, 60f, 13f);
        Coin(pen, 78f, 78f, 9f);
        Coin(pen, 22f, 80f, 8f);
    }

    private static void DreamDorms(IconPen pen)
    {
        Backdrop(pen, "#F2E0FF", "#B88CF0");
        Bed(pen, "#FFD35C", "#F0A113");
        using var cloud = new IconPath();
        cloud.AddCircle(62f, 20f, 10f);
        cloud.AddCircle(74f, 18f, 12f);
        cloud.AddCircle(86f, 22f, 8f);
        pen.Shape(cloud, Paper, H("#E6E0F5"), H("#6F5AA8"));
        // Two mirrored curves around x 74, from the tip at y 28 up to the notch at y 19 and back;
        // it lies on the middle puff of the cloud.
        using var heart = new IconPath();
        heart.MoveTo(74f, 28f);
        heart.CubicTo(66f, 22f, 70f, 14f, 74f, 19f);
        heart.CubicTo(78f, 14f, 82f, 22f, 74f, 28f);
        pen.Fill(heart, H("#FF6F91"));
        Twinkle(pen, 22f, 18f, 7f, "#FFE27A");
    }

    private static void StarryNight(IconPen pen)
    {
        Backdrop(pen, "#3C3F9E", "#141645");
        using var moon = new IconPath();
        moon.AddCircle(40f, 40f, 22f);
        pen.Shape(moon, H("#FFF4C2"), H("#F2C94C"), H("#8A6A10"));
        // Turns the full moon into a crescent by covering its upper right with a colour about
        // midway between the two of the backdrop. It has to follow the moon and precede the star
        // and its trail, which both cross this disc.
        using var shade = IconPen.Circle(52f, 32f, 20f);
        pen.Fill(shade, H("#26296E"));
        using var shooting = IconPen.Star(72f, 26f, 9f, 3.6f);
        pen.Shape(shooting, H("#FFF4C2"), H("#F2C94C"), H("#8A6A10"));
        pen.Line(64f, 32f, 46f, 46f, SKColors.White.WithAlpha(160), 3f);
        for (var i = 0; i < 5; i++)
        {
            // Odd houses start 8 higher and are 8 taller, so all five stand on y 88: 66 + 22 and
            // 58 + 30. The window uses the same shift and stays 6 below its roof.
            using var house = IconPen.RoundRect(14f + (i * 15f), 66f - ((i % 2) * 8f), 12f, 22f + ((i % 2) * 8f), 2f);
            pen.Fill(house, H("#0E1030"));
            using var light = IconPen.RoundRect(18f + (i * 15f), 72f - ((i % 2) * 8f), 4f, 4f, 1f);
            pen.Fill(light, H("#FFD35C"));
        }

        Twinkle(pen, 22f, 22f, 4f);
        Twinkle(pen, 84f, 48f, 4f);
    }
}
