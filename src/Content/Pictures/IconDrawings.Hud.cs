/*
 * Paints the main screens' button icons on a 100 by 100 grid with y growing downwards. IconKit
 * keeps these methods as delegates and Rasterise calls one with a new pen on a cleared canvas,
 * scaled from 100 units to Size pixels, so no drawing can build on an earlier one. Within a method
 * the order of calls is the depth: later shapes cover earlier ones. Paths sit in using
 * declarations and are released when the method or loop pass ends. Private helpers paint what
 * several icons share, such as the bust and the shield.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures;

/// <summary>The drawings of the main screens' buttons.</summary>
internal static partial class IconDrawings
{
    /// <summary>
    /// GraduateIncome also paints its scroll with this colour and PaperEdge, so a new value
    /// recolours that icon as well as the ones here.
    /// </summary>
    private static readonly SKColor Paper = IconPen.Hex("#FFFDF6");
    private static readonly SKColor PaperEdge = IconPen.Hex("#8E7E63");

    /// <summary>A folded map with a red pin.</summary>
    public static void Map(IconPen pen)
    {
        pen.Ground(50f, 92f, 78f);
        // The folds lie at x 36 and 64. Top and bottom edges zigzag by the same 8 units, which
        // keeps the vertical edges 64 long, from 24 to 88 or from 16 to 80.
        using var sheet = IconPen.Polygon(8f, 24f, 36f, 16f, 64f, 24f, 92f, 16f, 92f, 80f, 64f, 88f, 36f, 80f, 8f, 88f);
        pen.Shape(sheet, IconPen.Hex("#C8F0A8"), IconPen.Hex("#7CCB62"), IconPen.Hex("#3E7F3A"));
        // Repeats the corners of the sheet's middle panel, so the two must be moved together. The
        // translucent white lightens that panel alone and lets the green show through.
        using var fold = IconPen.Polygon(36f, 16f, 64f, 24f, 64f, 88f, 36f, 80f);
        pen.Fill(fold, IconPen.Hex("#FFFFFF").WithAlpha(90));
        using var road = new IconPath();
        road.MoveTo(14f, 70f);
        road.CubicTo(34f, 52f, 52f, 76f, 86f, 40f);
        pen.Stroke(road, IconPen.Hex("#FFF1C4"), 5f);
        // The fold ends exactly on the sheet's outline and tints part of it, so the outline is
        // stroked again, before the pin goes on top.
        pen.Stroke(sheet, IconPen.Hex("#3E7F3A"), IconPen.Rim);
        Pin(pen, 62f, 40f);
    }

    /// <summary>A hammer over a brick wall.</summary>
    public static void Build(IconPen pen)
    {
        pen.Ground(50f, 92f, 78f);
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Row 0 puts bricks at 10, 37 and 64; row 1 is shifted left by 13, to -3, 24 and
                // 51. The clamp below moves -3 to 8, so that brick spans 8 to 32, and the next
                // one, painted later from 24, covers its end and leaves a short brick in view.
                var x = 10f + (col * 27f) - (row * 13f);
                using var brick = IconPen.RoundRect(MathF.Max(x, 8f), 62f + (row * 14f) - 8f, 24f, 12f, 3f);
                pen.Shape(brick, IconPen.Hex("#F29A7A"), IconPen.Hex("#D9745A"), IconPen.Hex("#8E3F2B"));
            }
        }

        // The hammer is laid out upright and tilted as a whole by turning the canvas,
        // counter-clockwise for a negative angle. Save and Restore must stay paired, or whatever
        // is drawn afterwards would be tilted too.
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(-35f, 50f, 40f);
        using var handle = IconPen.RoundRect(45f, 28f, 11f, 56f, 5f);
        pen.Shape(handle, IconPen.Hex("#E8B274"), IconPen.Hex("#B77B45"), IconPen.Hex("#6E4322"));
        // Starts at 12 and ends at 34, over the top of the handle at 28, so it has to be painted
        // after the handle to hide the joint.
        using var head = IconPen.RoundRect(26f, 12f, 50f, 22f, 6f);
        pen.Shape(head, IconPen.Hex("#D7DEE8"), IconPen.Hex("#8C97A6"), IconPen.Hex("#454E5C"));
        pen.Gloss(head, 0.5f);
        pen.Canvas.Restore();
    }

    /// <summary>Three rising bars on a card.</summary>
    public static void Statistics(IconPen pen)
    {
        pen.Ground(50f, 92f, 80f);
        using var card = IconPen.RoundRect(8f, 10f, 84f, 80f, 14f);
        pen.Shape(card, Paper, IconPen.Hex("#EDE6D6"), PaperEdge);
        // These three arrays are read with the same index, so entry i of each belongs to bar i;
        // adding a bar means extending all three and the loop bound.
        string[] light = ["#FF9C8A", "#FFD35C", "#7EDB7A"];
        string[] dark = ["#E0503F", "#F0A713", "#2FB344"];
        float[] heights = [22f, 38f, 54f];
        for (var i = 0; i < 3; i++)
        {
            // Bars stand on a common base at y 78, so the top is 78 minus the height: heights 22,
            // 38 and 54 give tops at 56, 40 and 24. Left edges are 20, 42 and 64.
            using var bar = IconPen.RoundRect(20f + (i * 22f), 78f - heights[i], 16f, heights[i], 4f);
            pen.Shape(bar, IconPen.Hex(light[i]), IconPen.Hex(dark[i]), Ink);
        }
    }

    /// <summary>A clipboard with a green tick.</summary>
    public static void Task(IconPen pen)
    {
        pen.Ground(50f, 94f, 66f);
        using var board = IconPen.RoundRect(16f, 12f, 68f, 82f, 10f);
        pen.Shape(board, IconPen.Hex("#E3A868"), IconPen.Hex("#B77B45"), IconPen.Hex("#6E4322"));
        using var sheet = IconPen.RoundRect(24f, 22f, 52f, 64f, 5f);
        pen.Fill(sheet, Paper);
        using var clip = IconPen.RoundRect(36f, 6f, 28f, 14f, 5f);
        pen.Shape(clip, IconPen.Hex("#D7DEE8"), IconPen.Hex("#8C97A6"), IconPen.Hex("#454E5C"));
        pen.Line(32f, 70f, 68f, 70f, IconPen.Hex("#CFC6B4"), 4f);
        using var tick = new IconPath();
        tick.MoveTo(33f, 46f);
        tick.LineTo(45f, 58f);
        tick.LineTo(68f, 32f);
        // The same path is stroked twice, dark at width 12 and then light at width 6, which leaves
        // a dark edge of 3 on both sides. Swapping the two would hide the light stroke.
        pen.Stroke(tick, IconPen.Hex("#1E7A33"), 12f);
        pen.Stroke(tick, IconPen.Hex("#43C85A"), 6f);
    }

    /// <summary>Two fanned playing cards with a star.</summary>
    public static void Cards(IconPen pen)
    {
        pen.Ground(50f, 94f, 70f);
        pen.Canvas.Save();
        // Both cards turn about the same point near their lower edge, which makes them fan out.
        // The Restore before the second turn matters: without it the angles would add up to -2
        // degrees instead of giving the front card its own 12.
        pen.Canvas.RotateDegrees(-14f, 50f, 90f);
        using var back = IconPen.RoundRect(18f, 14f, 50f, 70f, 9f);
        pen.Shape(back, IconPen.Hex("#C79BFF"), IconPen.Hex("#8A55E0"), IconPen.Hex("#4B2590"));
        pen.Canvas.Restore();
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(12f, 50f, 90f);
        using var front = IconPen.RoundRect(34f, 12f, 50f, 70f, 9f);
        pen.Shape(front, IconPen.Hex("#7FC1FF"), IconPen.Hex("#3D8BE0"), IconPen.Hex("#1F4F95"));
        using var inner = IconPen.RoundRect(40f, 18f, 38f, 58f, 6f);
        pen.Stroke(inner, White.WithAlpha(160), 3f);
        // Centred on the front card, whose middle is 34 + 25 = 59 and 12 + 35 = 47, and drawn
        // before Restore so that it tilts with the card.
        using var star = IconPen.Star(59f, 47f, 15f, 7f);
        pen.Shape(star, GoldLight, Gold, GoldDark);
        pen.Canvas.Restore();
    }

    /// <summary>Two students side by side.</summary>
    public static void Students(IconPen pen)
    {
        pen.Ground(50f, 94f, 84f);
        // The student at the back comes first: the shirts span x 40 to 92 and 10 to 62, and the
        // second call covers the shared strip.
        Person(pen, 66f, 10f, IconPen.Hex("#5FB4FF"), IconPen.Hex("#2E6FC2"), IconPen.Hex("#6B4129"));
        Person(pen, 36f, 16f, IconPen.Hex("#FF8A8F"), IconPen.Hex("#D8434E"), IconPen.Hex("#2B2628"));
    }

    /// <summary>A staff member with a name badge.</summary>
    public static void Staff(IconPen pen)
    {
        pen.Ground(50f, 94f, 66f);
        Person(pen, 50f, 8f, IconPen.Hex("#5E7FC9"), IconPen.Hex("#2E4A7D"), IconPen.Hex("#2B2628"));
        using var badge = IconPen.RoundRect(56f, 66f, 20f, 14f, 3f);
        pen.Shape(badge, Paper, IconPen.Hex("#E6DECB"), Ink);
        // With top at 8, Person's shirt begins at y 56, just where the head ends, so a tie from 60
        // to 86 lies wholly on the shirt.
        using var tie = IconPen.Polygon(50f, 60f, 56f, 68f, 50f, 86f, 44f, 68f);
        pen.Fill(tie, IconPen.Hex("#F05A4E"));
    }

    /// <summary>A gear.</summary>
    public static void Settings(IconPen pen)
    {
        pen.Ground(50f, 94f, 66f);
        using var gear = new IconPath();
        const int Teeth = 8;
        for (var i = 0; i < Teeth * 4; i++)
        {
            // Four points make one tooth: two on the outer radius 44, then two on the inner 33.
            // Eight teeth give 32 points, 11.25 degrees apart.
            var r = (i % 4) < 2 ? 44f : 33f;
            // The half step back centres a tooth on its angle: points 0 and 1 fall at -0.5 and
            // +0.5 steps. The added 0.2 radians, about 11.5 degrees, turns the whole gear.
            var a = ((i - 0.5f) * MathF.PI * 2f / (Teeth * 4)) + 0.2f;
            var x = 50f + (r * MathF.Cos(a));
            var y = 50f + (r * MathF.Sin(a));
            // The first point has to open the contour; the others extend it, and Close joins the
            // last one back to it.
            if (i == 0)
            {
                gear.MoveTo(x, y);
            }
            else
            {
                gear.LineTo(x, y);
            }
        }

        gear.Close();
        pen.Shape(gear, IconPen.Hex("#DDE3EC"), IconPen.Hex("#97A3B3"), IconPen.Hex("#4A5462"));
        // The hole is painted on the gear, not cut out of its path, so the centre shows blue
        // instead of being transparent.
        using var hole = IconPen.Circle(50f, 50f, 14f);
        pen.Fill(hole, IconPen.Hex("#4E8BF0"));
        pen.Stroke(hole, IconPen.Hex("#4A5462"), IconPen.Rim);
        pen.Gloss(gear, 0.35f);
    }

    /// <summary>An alarm clock.</summary>
    public static void Schedule(IconPen pen)
    {
        pen.Ground(50f, 95f, 64f);
        // The bells are painted before the body because the circles overlap: their centres are
        // about 42.8 apart while the radii add up to 50.
        using var bellL = IconPen.Circle(24f, 20f, 12f);
        using var bellR = IconPen.Circle(76f, 20f, 12f);
        pen.Shape(bellL, IconPen.Hex("#FF9C8A"), IconPen.Hex("#E0503F"), IconPen.Hex("#8E2A22"));
        pen.Shape(bellR, IconPen.Hex("#FF9C8A"), IconPen.Hex("#E0503F"), IconPen.Hex("#8E2A22"));
        using var body = IconPen.Circle(50f, 54f, 38f);
        pen.Shape(body, IconPen.Hex("#FF9C8A"), IconPen.Hex("#E0503F"), IconPen.Hex("#8E2A22"));
        using var face = IconPen.Circle(50f, 54f, 29f);
        pen.Fill(face, Paper);
        pen.Line(50f, 54f, 50f, 34f, Ink, 6f);
        pen.Line(50f, 54f, 64f, 62f, Ink, 6f);
        // Painted last to cover the point where both hands start.
        using var hub = IconPen.Circle(50f, 54f, 4f);
        pen.Fill(hub, IconPen.Hex("#E0503F"));
    }

    /// <summary>A catalogue of visitors: a book with a face on its cover.</summary>
    public static void Atlas(IconPen pen)
    {
        pen.Ground(50f, 94f, 70f);
        using var book = IconPen.RoundRect(18f, 8f, 66f, 82f, 9f);
        pen.Shape(book, IconPen.Hex("#7EE0C2"), IconPen.Hex("#25A98A"), IconPen.Hex("#146651"));
        using var spine = IconPen.RoundRect(18f, 8f, 14f, 82f, 6f);
        pen.Fill(spine, IconPen.Hex("#146651").WithAlpha(110));
        using var frame = IconPen.Circle(57f, 44f, 20f);
        pen.Fill(frame, Paper);
        using var head = IconPen.Circle(57f, 40f, 8f);
        pen.Fill(head, IconPen.Hex("#E8B48A"));
        using var shoulders = new IconPath();
        // Angles run clockwise from the right, so 180 plus a sweep of 180 is the upper half of the
        // oval, a dome from y 48 down to 60. Filling closes the open arc with a straight line.
        shoulders.AddArc(new SKRect(43f, 48f, 71f, 72f), 180f, 180f);
        pen.Fill(shoulders, IconPen.Hex("#3D8BE0"));
        // Must follow the shoulders: their lower corners lie about 21.3 from the frame's centre,
        // beyond its radius of 20, and this stroke, reaching to 21.75, hides them.
        pen.Stroke(frame, IconPen.Hex("#146651"), 3.5f);
        pen.Line(40f, 76f, 74f, 76f, White.WithAlpha(170), 4f);
    }

    /// <summary>A gold crown.</summary>
    public static void StarPrivilege(IconPen pen)
    {
        pen.Ground(50f, 90f, 80f);
        using var crown = IconPen.Polygon(10f, 30f, 30f, 52f, 50f, 18f, 70f, 52f, 90f, 30f, 82f, 82f, 18f, 82f);
        pen.Shape(crown, GoldLight, Gold, GoldDark);
        using var band = IconPen.RoundRect(18f, 68f, 64f, 14f, 3f);
        pen.Fill(band, GoldDark.WithAlpha(150));
        using var gem = IconPen.Circle(50f, 75f, 5f);
        pen.Fill(gem, IconPen.Hex("#E8505B"));
        foreach (var x in new[] { 10f, 50f, 90f })
        {
            // Each ball sits 2 above a crown tip, at y 18 in the middle and 30 at the sides. The
            // exact float comparison holds because x comes unchanged from the array.
            using var ball = IconPen.Circle(x, x == 50f ? 16f : 28f, 6f);
            pen.Shape(ball, GoldLight, Gold, GoldDark);
        }

        pen.Gloss(crown, 0.35f);
    }

    /// <summary>Two stacked coins and an up arrow: income doubled.</summary>
    public static void DoubleIncome(IconPen pen)
    {
        Coin(pen, 34f, 62f, 26f);
        // Painted second, so this coin lies over the lower left one, and the arrow over both.
        Coin(pen, 54f, 44f, 26f);
        UpArrow(pen, 80f, 56f, 0.85f);
    }

    /// <summary>A moon giving way to a rising sun.</summary>
    public static void NightToDay(IconPen pen)
    {
        pen.Ground(50f, 94f, 76f);
        using var sun = IconPen.Circle(62f, 60f, 26f);
        for (var i = 0; i < 8; i++)
        {
            // Eight rays, 45 degrees apart, run from 32 to 42 units from the sun's centre, clear
            // of its radius of 26. For i = 4 the ray goes from about (30, 60) to (20, 60).
            var a = i * MathF.PI / 4f;
            pen.Line(62f + (32f * MathF.Cos(a)), 60f + (32f * MathF.Sin(a)), 62f + (42f * MathF.Cos(a)), 60f + (42f * MathF.Sin(a)), Gold, 6f);
        }

        pen.Shape(sun, GoldLight, IconPen.Hex("#FF9F1C"), GoldDark);
        using var moon = new IconPath();
        moon.AddCircle(34f, 36f, 26f);
        using var bite = new IconPath();
        bite.AddCircle(46f, 28f, 22f);
        // Cutting one circle from the other gives a real crescent path, so its rim follows the
        // inner curve and the sun stays visible in the bite. The result is a new path, with its
        // own using.
        using var crescent = moon.Path.Op(bite.Path, SKPathOp.Difference);
        pen.Shape(crescent, IconPen.Hex("#C7D3FF"), IconPen.Hex("#6C7FD8"), IconPen.Hex("#2F3C8C"));
    }

    /// <summary>A guard's shield with a star.</summary>
    public static void Guard(IconPen pen)
    {
        // Shield has already painted the ground and the shield when it returns; the outline it
        // hands back is kept for the gloss, which goes on after the star, and is disposed here.
        using var shield = Shield(pen);
        using var star = IconPen.Star(50f, 48f, 20f, 9f);
        pen.Shape(star, GoldLight, Gold, GoldDark);
        pen.Gloss(shield, 0.3f);
    }

    /// <summary>A guard's shield with an exclamation mark: incidents wait.</summary>
    public static void GuardPending(IconPen pen)
    {
        using var shield = Shield(pen);
        using var bar = IconPen.RoundRect(44f, 24f, 12f, 32f, 6f);
        pen.Fill(bar, White);
        using var dot = IconPen.Circle(50f, 68f, 7f);
        pen.Fill(dot, White);
        pen.Gloss(shield, 0.3f);
    }

    /// <summary>A wrench, for developer tools.</summary>
    public static void Debug(IconPen pen)
    {
        pen.Ground(50f, 92f, 60f);
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(45f, 50f, 50f);
        using var shaft = IconPen.RoundRect(42f, 30f, 16f, 62f, 8f);
        using var jaw = IconPen.Circle(50f, 24f, 20f);
        using var gap = IconPen.RoundRect(43f, 0f, 14f, 24f, 3f);
        // Joining shaft and jaw first gives one outline, so no rim is drawn across the joint. The
        // gap then cuts the jaw from above its top edge at y 4 down to its centre at 24, which
        // leaves it open at the end.
        using var tool = shaft.Op(jaw, SKPathOp.Union);
        using var shaped = tool.Op(gap, SKPathOp.Difference);
        pen.Shape(shaped, IconPen.Hex("#DDE3EC"), IconPen.Hex("#97A3B3"), IconPen.Hex("#4A5462"));
        pen.Canvas.Restore();
    }

    /// <summary>A mortarboard: the graduates.</summary>
    public static void Graduates(IconPen pen)
    {
        pen.Ground(50f, 90f, 60f);
        using var cap = IconPen.RoundRect(28f, 44f, 44f, 30f, 8f);
        pen.Shape(cap, IconPen.Hex("#5A6478"), IconPen.Hex("#2F3646"), IconPen.Hex("#1A1E28"));
        using var board = IconPen.Polygon(50f, 18f, 94f, 38f, 50f, 58f, 6f, 38f);
        pen.Shape(board, IconPen.Hex("#5A6478"), IconPen.Hex("#2F3646"), IconPen.Hex("#1A1E28"));
        // The cord runs from the board's centre past its edge, and the next line starts where this
        // one ends, so the point (82, 50) has to be changed in both.
        pen.Line(50f, 38f, 82f, 50f, Gold, 4f);
        pen.Line(82f, 50f, 82f, 72f, Gold, 4f);
        using var tassel = IconPen.Circle(82f, 74f, 5f);
        pen.Fill(tassel, Gold);
    }

    /// <summary>Two forward arrows.</summary>
    public static void Skip(IconPen pen)
    {
        pen.Ground(50f, 86f, 76f);
        using var first = IconPen.Polygon(10f, 20f, 50f, 50f, 10f, 80f);
        // The first arrow moved right by 38. Its base at x 48 overlaps the first tip at 50, and
        // being painted later it covers that tip.
        using var second = IconPen.Polygon(48f, 20f, 88f, 50f, 48f, 80f);
        pen.Shape(first, IconPen.Hex("#FFFFFF"), IconPen.Hex("#DCE6F5"), IconPen.Hex("#3F5C8C"));
        pen.Shape(second, IconPen.Hex("#FFFFFF"), IconPen.Hex("#DCE6F5"), IconPen.Hex("#3F5C8C"));
    }

    /// <summary>A small screen with a play mark: an advert offer.</summary>
    public static void Advert(IconPen pen)
    {
        pen.Ground(50f, 92f, 74f);
        using var screen = IconPen.RoundRect(8f, 16f, 84f, 64f, 12f);
        pen.Shape(screen, IconPen.Hex("#FF9CC0"), IconPen.Hex("#E8507E"), IconPen.Hex("#8E1F48"));
        using var play = IconPen.Polygon(40f, 32f, 66f, 48f, 40f, 64f);
        pen.Fill(play, White);
        pen.Gloss(screen, 0.3f);
    }

    /// <summary>A small car: the visitors' car offer.</summary>
    public static void Car(IconPen pen)
    {
        pen.Ground(50f, 88f, 84f);
        using var top = IconPen.RoundRect(24f, 22f, 48f, 30f, 10f);
        pen.Shape(top, IconPen.Hex("#7FC1FF"), IconPen.Hex("#3D8BE0"), IconPen.Hex("#1F4F95"));
        using var window = IconPen.RoundRect(31f, 28f, 34f, 16f, 5f);
        pen.Fill(window, IconPen.Hex("#D8F2FF"));
        // Covers the cabin's lower part, from y 44 to 52, so cabin and body read as one car; the
        // wheels come last and overlap its lower edge at 72.
        using var body = IconPen.RoundRect(8f, 44f, 84f, 28f, 12f);
        pen.Shape(body, IconPen.Hex("#7FC1FF"), IconPen.Hex("#3D8BE0"), IconPen.Hex("#1F4F95"));
        foreach (var x in new[] { 28f, 72f })
        {
            using var wheel = IconPen.Circle(x, 74f, 11f);
            pen.Shape(wheel, IconPen.Hex("#59616D"), IconPen.Hex("#2F343C"), IconPen.Hex("#1A1E24"));
            using var hub = IconPen.Circle(x, 74f, 4f);
            pen.Fill(hub, IconPen.Hex("#C9CDD3"));
        }
    }

    /// <summary>The principal: a person in a dark suit with glasses.</summary>
    public static void Principal(IconPen pen)
    {
        pen.Ground(50f, 94f, 66f);
        Person(pen, 50f, 8f, IconPen.Hex("#6B7387"), IconPen.Hex("#3A4152"), IconPen.Hex("#9AA0A8"));
        using var lensL = IconPen.Circle(43f, 28f, 5f);
        using var lensR = IconPen.Circle(57f, 28f, 5f);
        pen.Stroke(lensL, Ink, 2.5f);
        pen.Stroke(lensR, Ink, 2.5f);
    }

    /// <summary>
    /// The point is at top + 40 and the highest edge at top - 8, so top is not the upper bound:
    /// Map's call with 62 and 40 reaches from y 32 to 80. The curves mirror each other about cx, 16
    /// to either side.
    /// </summary>
    private static void Pin(IconPen pen, float cx, float top)
    {
        using var pin = new IconPath();
        pin.MoveTo(cx, top + 40f);
        pin.CubicTo(cx - 8f, top + 26f, cx - 16f, top + 20f, cx - 16f, top + 10f);
        pin.CubicTo(cx - 16f, top - 2f, cx - 8f, top - 8f, cx, top - 8f);
        pin.CubicTo(cx + 8f, top - 8f, cx + 16f, top - 2f, cx + 16f, top + 10f);
        pin.CubicTo(cx + 16f, top + 20f, cx + 8f, top + 26f, cx, top + 40f);
        pin.Close();
        pen.Shape(pin, IconPen.Hex("#FF8A7A"), IconPen.Hex("#E2453F"), IconPen.Hex("#8E2A22"));
        using var dot = IconPen.Circle(cx, top + 9f, 6f);
        pen.Fill(dot, White);
    }

    /// <summary>A chunky bust: round head with hair and a shirt, its head top at <paramref name="top"/>.</summary>
    private static void Person(IconPen pen, float cx, float top, SKColor shirtLight, SKColor shirtDark, SKColor hair)
    {
        // The parts hang from top: the head circle runs from top + 4 to top + 48, where the shirt
        // begins, and the shirt ends at top + 90.
        using var body = new IconPath();
        body.AddRoundRect(new SKRect(cx - 26f, top + 48f, cx + 26f, top + 90f), 22f, 22f);
        pen.Shape(body, shirtLight, shirtDark, Ink);
        using var head = IconPen.Circle(cx, top + 26f, 22f);
        pen.Shape(head, IconPen.Hex("#FFE1C6"), IconPen.Hex("#F2BE94"), Ink);
        using var hairCap = new IconPath();
        // Uses the head's own bounding box, so the cap matches the skull; Close adds a flat
        // hairline at the head's centre, top + 26, just above the eyes.
        hairCap.AddArc(new SKRect(cx - 22f, top + 4f, cx + 22f, top + 48f), 180f, 180f);
        hairCap.Close();
        pen.Fill(hairCap, hair);
        // The hair has covered the inner half of the head's outline, so it is stroked once more.
        pen.Stroke(head, Ink, IconPen.Rim);
        using var eyeL = IconPen.Circle(cx - 8f, top + 30f, 3f);
        using var eyeR = IconPen.Circle(cx + 8f, top + 30f, 3f);
        pen.Fill(eyeL, Ink);
        pen.Fill(eyeR, Ink);
    }

    /// <summary>
    /// Paints the ground and the shield and also returns the outline, so the caller can lay a gloss
    /// over its own emblem. The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Shield(IconPen pen)
    {
        pen.Ground(50f, 95f, 60f);
        using var shield = new IconPath();
        shield.MoveTo(50f, 6f);
        shield.LineTo(88f, 20f);
        shield.CubicTo(88f, 56f, 74f, 80f, 50f, 94f);
        shield.CubicTo(26f, 80f, 12f, 56f, 12f, 20f);
        shield.Close();
        pen.Shape(shield, IconPen.Hex("#6FA8FF"), IconPen.Hex("#3466D8"), IconPen.Hex("#1D3C8A"));
        // The local path is disposed on return, so a copy is handed out.
        return new SKPath(shield.Path);
    }
}
