/*
 * Draws the campus badges with SkiaSharp on a 100 by 100 design grid and serves them as sprites.
 * Get turns a campus id into an index and keeps one Sprite per campus, whose pixels come from
 * Rasterise running the matching entry of Drawings. Each drawing starts with Lawn and paints from
 * back to front, so the order of statements decides what covers what. The order of Drawings is the
 * order of campus ids, and its length sets Count.
 */
using Quadrangle.Content.Pictures;
using Quadrangle.Engine.Rendering;
using SkiaSharp;

namespace Quadrangle.Content.Screens.Map;

/// <summary>
/// The badges of the campuses, drawn as vectors in the icon kit's style: the first campus's school house, the
/// cookery campus's chef's hat over a steaming pot, the engineering campus's gear and spanner, the trial's tour bus.
/// </summary>
public static class CampusIcons
{
    /// <summary>Pixels a side: the badge stands large on the change-of-campus curtain.</summary>
    public const int Size = 256;

    private static readonly Action<IconPen>[] Drawings = [School, Kitchen, Workshop, TourBus];
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// Drawings, whose length it reads.
    /// </summary>
    private static readonly Sprite?[] Sprites = new Sprite?[Drawings.Length];

    private static readonly SKColor Cream = IconPen.Hex("#FFF6E0");
    private static readonly SKColor Ink = IconPen.Hex("#3A2E2A");

    /// <summary>The number of campuses with a badge; campus id less one indexes them.</summary>
    public static int Count => Drawings.Length;

    /// <summary>The badge of the campus with that id (1 on).</summary>
    public static Sprite Get(int campusId)
    {
        // Valid ids run from 1 to Count: id 1 gives index 0 and id 4 gives index 3. Anything else
        // throws when the array is read.
        var index = campusId - 1;
        // The sprite is made on the first request and shared by later callers. The lambda holds
        // the drawing back until the sprite asks for its pixels.
        return Sprites[index] ??= new Sprite("Pictures/Campuses/" + campusId, Size, Size, () => Rasterise(Drawings[index]));
    }

    private static ImageData Rasterise(Action<IconPen> draw)
    {
        // Four bytes a pixel with alpha not multiplied in, so the array handed to ImageData holds
        // 256 * 256 * 4 = 262,144 bytes.
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Maps design units to pixels at 2.56 to one, so the grid's centre at 50 lands on
            // pixel 128. A change of Size needs no change in the drawings.
            canvas.Scale(Size / 100f);
            draw(new IconPen(canvas));
        }

        // Read after the canvas is disposed and before the bitmap is; the managed array outlives
        // both.
        return new ImageData(Size, Size, bitmap.Bytes);
    }

    /// <summary>A round lawn badge: every campus stands on its own patch of ground.</summary>
    private static void Lawn(IconPen pen, string light, string dark)
    {
        // The disc spans 6 to 94 across and 8 to 96 down, which keeps a margin inside the 100-unit
        // grid.
        using var disc = IconPen.Circle(50f, 52f, 44f);
        pen.Shape(disc, IconPen.Hex(light), IconPen.Hex(dark), IconPen.Hex("#FFFFFF"));
        using var ground = new IconPath();
        ground.AddRoundRect(new SKRect(14f, 70f, 86f, 84f), 7f, 7f);
        pen.Fill(ground, IconPen.Hex("#000000").WithAlpha(28));
    }

    /// <summary>A brick school house with columns, a teal roof, a clock and a flag, between two trees.</summary>
    private static void School(IconPen pen)
    {
        Lawn(pen, "#BFEAA0", "#6CC35A");
        // The trees come before the house, so its walls cover the inner edge of each crown: the
        // left crown reaches x 29, while the wall starts at 26.
        Tree(pen, 20f, 62f);
        Tree(pen, 80f, 62f);
        using var body = IconPen.RoundRect(26f, 44f, 48f, 32f, 4f);
        pen.Shape(body, IconPen.Hex("#F08A73"), IconPen.Hex("#C7513F"), IconPen.Hex("#7A2E22"));
        // Columns start at x 31, 42, 53 and 64. The door, painted later from 45 to 55, covers part
        // of the two middle ones.
        for (var i = 0; i < 4; i++)
        {
            using var column = IconPen.RoundRect(31f + (i * 11f), 50f, 4f, 22f, 2f);
            pen.Fill(column, Cream);
        }

        using var door = IconPen.RoundRect(45f, 60f, 10f, 16f, 3f);
        pen.Fill(door, IconPen.Hex("#8A4B2A"));
        using var roof = IconPen.Polygon(20f, 46f, 50f, 24f, 80f, 46f);
        pen.Shape(roof, IconPen.Hex("#3FB5B5"), IconPen.Hex("#1F8A8A"), IconPen.Hex("#125656"));
        using var clock = IconPen.Circle(50f, 37f, 5f);
        pen.Shape(clock, IconPen.Hex("#FFE07A"), IconPen.Hex("#FFBE24"), IconPen.Hex("#9A6A00"));
        // The pole rises from the roof's peak. It is 2 wide around x 50, so the flag starting at x
        // 51 touches its right edge.
        pen.Line(50f, 24f, 50f, 10f, Ink, 2f);
        using var flag = IconPen.Polygon(51f, 10f, 64f, 13f, 51f, 17f);
        pen.Fill(flag, IconPen.Hex("#FF5A4E"));
    }

    /// <summary>A tall white chef's hat over a copper pot on a flame, with rising steam.</summary>
    private static void Kitchen(IconPen pen)
    {
        Lawn(pen, "#FFE2B8", "#F6A95E");
        using var flame = IconPen.Polygon(40f, 82f, 44f, 72f, 48f, 78f, 52f, 68f, 56f, 78f, 60f, 72f, 62f, 82f);
        pen.Fill(flame, IconPen.Hex("#FF7A1C"));
        // Painted over the flame, which reaches from 68 to 82. The pot ends at 78, so only the
        // flame's foot shows beneath it.
        using var pot = IconPen.RoundRect(26f, 56f, 48f, 22f, 7f);
        pen.Shape(pot, IconPen.Hex("#F3A76B"), IconPen.Hex("#C0652F"), IconPen.Hex("#6E3414"));
        pen.Gloss(pot);
        using var rim = IconPen.RoundRect(22f, 52f, 56f, 7f, 3.5f);
        pen.Shape(rim, IconPen.Hex("#FFD1A6"), IconPen.Hex("#E08A4E"), IconPen.Hex("#6E3414"));
        pen.Line(22f, 62f, 16f, 60f, IconPen.Hex("#6E3414"), 4f);
        pen.Line(78f, 62f, 84f, 60f, IconPen.Hex("#6E3414"), 4f);

        using var steam = new IconPath();
        steam.MoveTo(34f, 48f);
        steam.CubicTo(28f, 40f, 40f, 36f, 34f, 28f);
        // A second MoveTo starts a separate wisp in the same path, the first one shifted 32 to the
        // right, so one Stroke draws both.
        steam.MoveTo(66f, 48f);
        steam.CubicTo(60f, 40f, 72f, 36f, 66f, 28f);
        pen.Stroke(steam, IconPen.Hex("#FFFFFF").WithAlpha(200), 3f);

        using var puff = new IconPath();
        puff.AddCircle(42f, 24f, 9f);
        puff.AddCircle(50f, 18f, 11f);
        puff.AddCircle(58f, 24f, 9f);
        using var band = IconPen.RoundRect(41f, 26f, 18f, 18f, 3f);
        // The union turns three circles and the band into one outline; shaping them one by one
        // would leave edges where they overlap.
        using var hat = ((SKPath)puff).Op(band, SKPathOp.Union);
        pen.Shape(hat, IconPen.Hex("#FFFFFF"), IconPen.Hex("#DCE3EE"), IconPen.Hex("#5F6B7C"));
        pen.Line(43f, 38f, 57f, 38f, IconPen.Hex("#B7C1D0"), 2f);
    }

    /// <summary>A big golden gear with a steel spanner laid across it, on a workshop-grey badge.</summary>
    private static void Workshop(IconPen pen)
    {
        Lawn(pen, "#CFE0F2", "#7FA3C8");
        const int Teeth = 8;
        // Each tooth has four corners of two floats, so 8 teeth need 64 values: 32 points as x, y
        // pairs.
        var points = new float[Teeth * 8];
        for (var i = 0; i < Teeth * 4; i++)
        {
            // Corners are 360 / 32 = 11.25 degrees apart, turned back by half a step. Of every
            // four, corners 1 and 2 lie at radius 32 and form the tooth's tip; corners 0 and 3 lie
            // at 25 and form its root.
            var angle = (i / (float)(Teeth * 4) * MathF.Tau) - (MathF.PI / (Teeth * 4));
            var radius = (i % 4) is 1 or 2 ? 32f : 25f;
            points[i * 2] = 50f + (MathF.Cos(angle) * radius);
            points[(i * 2) + 1] = 50f + (MathF.Sin(angle) * radius);
        }

        using var gear = IconPen.Polygon(points);
        pen.Shape(gear, IconPen.Hex("#FFD45C"), IconPen.Hex("#E59A12"), IconPen.Hex("#7A4E00"));
        pen.Gloss(gear, 0.35f);
        using var hub = IconPen.Circle(50f, 50f, 10f);
        pen.Shape(hub, IconPen.Hex("#6E7C90"), IconPen.Hex("#3E4A5C"), IconPen.Hex("#232B38"));

        // The spanner is described upright and turned only when drawn: -40 degrees about the
        // centre leans its jaw to the left. Save and Restore keep the turn from reaching later
        // drawing.
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(-40f, 50f, 50f);
        using var shaft = IconPen.RoundRect(44f, 22f, 12f, 60f, 5f);
        using var jaw = IconPen.Circle(50f, 20f, 12f);
        using var mouth = IconPen.RoundRect(45f, 4f, 10f, 16f, 2f);
        // The mouth cuts the jaw open from the top down to y 20. The shaft starts at 22, so
        // joining it afterwards does not fill the gap again.
        using var head = jaw.Op(mouth, SKPathOp.Difference);
        using var spanner = shaft.Op(head, SKPathOp.Union);
        pen.Shape(spanner, IconPen.Hex("#EEF2F7"), IconPen.Hex("#A7B2C2"), IconPen.Hex("#3E4A5C"));
        pen.Canvas.Restore();
    }

    /// <summary>A round-nosed tour bus with a pennant, for the visitors' day.</summary>
    private static void TourBus(IconPen pen)
    {
        Lawn(pen, "#E4D7FF", "#A98BEF");
        using var bus = IconPen.RoundRect(14f, 38f, 72f, 34f, 10f);
        pen.Shape(bus, IconPen.Hex("#FFD27A"), IconPen.Hex("#FF9F1C"), IconPen.Hex("#A65A0B"));
        // Windows start at x 20, 35, 50 and 65; the last ends at 76, inside the body's right side
        // at 86.
        for (var i = 0; i < 4; i++)
        {
            using var window = IconPen.RoundRect(20f + (i * 15f), 43f, 11f, 11f, 3f);
            pen.Fill(window, IconPen.Hex("#BDE6FF"));
        }

        pen.Line(16f, 60f, 84f, 60f, Cream, 3f);
        foreach (var x in (ReadOnlySpan<float>)[30f, 70f])
        {
            // A wheel spans y 66 to 80 and the body ends at 72, so it must be painted after the
            // body to overlap it.
            using var wheel = IconPen.Circle(x, 73f, 7f);
            pen.Shape(wheel, IconPen.Hex("#59606E"), IconPen.Hex("#2C313B"), IconPen.Hex("#15181E"));
            using var cap = IconPen.Circle(x, 73f, 2.5f);
            pen.Fill(cap, IconPen.Hex("#D7DEE8"));
        }

        pen.Line(24f, 38f, 24f, 20f, Ink, 2f);
        using var pennant = IconPen.Polygon(25f, 20f, 40f, 24f, 25f, 29f);
        pen.Fill(pennant, IconPen.Hex("#FF5A4E"));
        using var star = IconPen.Star(66f, 28f, 8f, 3.5f);
        pen.Fill(star, IconPen.Hex("#FFFFFF"));
    }

    /// <summary>
    /// The point given is the top of the trunk, not its foot. The crown reaches down to y + 7 and
    /// hides that much of the trunk, so 5 of its 12 units show.
    /// </summary>
    private static void Tree(IconPen pen, float x, float y)
    {
        pen.Line(x, y, x, y + 12f, IconPen.Hex("#6E4322"), 3f);
        using var crown = IconPen.Circle(x, y - 2f, 9f);
        pen.Shape(crown, IconPen.Hex("#7EDB7A"), IconPen.Hex("#2F9E44"), IconPen.Hex("#1D5E2A"));
    }
}
