/*
 * Paints the icons of the left-side notices, reached through IconKit's table and drawn back to
 * front on the 100-unit grid. The buff icons combine a subject with helpers used by other icons
 * too, Coin, UpArrow and Heart, so changing one of those alters them all. Cloud returns a path
 * that its caller must dispose, whereas Megaphone paints directly.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures;

/// <summary>The drawings of the left-side notices.</summary>
internal static partial class IconDrawings
{
    /// <summary>A green megaphone with sparkles: good news.</summary>
    public static void GoodNews(IconPen pen) => Megaphone(pen, IconPen.Hex("#8BEA6A"), IconPen.Hex("#2FB344"), IconPen.Hex("#1E7A33"));

    /// <summary>A storm cloud with a bolt: bad news.</summary>
    public static void BadNews(IconPen pen)
    {
        pen.Ground(50f, 94f, 60f);
        // Painted before the cloud, whose lower edge at y 62 hides the bolt's top at 52, so the
        // bolt seems to come out of it.
        using var bolt = IconPen.Polygon(52f, 52f, 36f, 78f, 48f, 78f, 40f, 98f, 66f, 68f, 54f, 68f, 62f, 52f);
        pen.Shape(bolt, GoldLight, Gold, GoldDark);
        using var cloud = Cloud();
        pen.Shape(cloud, IconPen.Hex("#B9C3D6"), IconPen.Hex("#7B879E"), IconPen.Hex("#3E475A"));
        pen.Gloss(cloud, 0.3f);
    }

    /// <summary>
    /// One large coin with the arrow painted over it; DoubleIncome uses the same helpers with two
    /// smaller coins.
    /// </summary>
    public static void MoneyBuff(IconPen pen)
    {
        Coin(pen, 42f, 54f, 34f);
        UpArrow(pen, 78f, 56f, 0.9f);
    }

    /// <summary>A lightning bolt: people walk faster.</summary>
    public static void SpeedBuff(IconPen pen)
    {
        pen.Ground(50f, 94f, 50f);
        using var bolt = IconPen.Polygon(60f, 4f, 18f, 56f, 46f, 56f, 36f, 96f, 84f, 40f, 56f, 40f, 70f, 4f);
        pen.Shape(bolt, GoldLight, IconPen.Hex("#FF9F1C"), GoldDark);
        pen.Gloss(bolt, 0.4f);
        pen.Line(8f, 30f, 22f, 30f, IconPen.Hex("#3D8BE0"), 5f);
        pen.Line(4f, 44f, 14f, 44f, IconPen.Hex("#3D8BE0"), 5f);
    }

    /// <summary>A heart with an arrow: the needs fill faster.</summary>
    public static void PropertyBuff(IconPen pen)
    {
        pen.Ground(44f, 94f, 56f);
        using var heart = Heart(42f, 54f, 0.9f);
        pen.Shape(heart, IconPen.Hex("#FF9CC0"), IconPen.Hex("#E8507E"), IconPen.Hex("#8E1F48"));
        pen.Gloss(heart, 0.35f);
        UpArrow(pen, 80f, 54f, 0.8f);
    }

    /// <summary>A ticket: an invitation to the open-day campus.</summary>
    public static void Trial(IconPen pen)
    {
        pen.Ground(50f, 88f, 80f);
        using var ticket = IconPen.RoundRect(6f, 24f, 88f, 54f, 10f);
        using var notchL = IconPen.Circle(6f, 51f, 10f);
        using var notchR = IconPen.Circle(94f, 51f, 10f);
        // The notch circles are centred on the ticket's side edges at mid height, 24 + 27 = 51, so
        // each cut takes a half circle 10 deep. Op joins two paths at a time, hence the
        // intermediate path with its own using.
        using var cut = ticket.Op(notchL, SKPathOp.Difference);
        using var shape = cut.Op(notchR, SKPathOp.Difference);
        pen.Shape(shape, IconPen.Hex("#FFD27A"), IconPen.Hex("#FF9F1C"), IconPen.Hex("#A65A0B"));
        // Draws five dashes of length 4, at y 30, 39, 48, 57 and 66; the next value, 75, ends the
        // loop before the ticket's lower edge at 78.
        for (var y = 30f; y < 74f; y += 9f)
        {
            pen.Line(68f, y, 68f, y + 4f, IconPen.Hex("#A65A0B"), 3f);
        }

        using var star = IconPen.Star(38f, 51f, 16f, 7f);
        pen.Fill(star, White);
    }

    /// <summary>
    /// The colours passed in tint the horn and the rims; grip, handle and sound lines keep their
    /// own. Grip and handle follow the horn because they overlap it.
    /// </summary>
    private static void Megaphone(IconPen pen, SKColor light, SKColor dark, SKColor rim)
    {
        pen.Ground(46f, 92f, 66f);
        using var horn = IconPen.Polygon(16f, 38f, 66f, 14f, 66f, 82f, 16f, 60f);
        pen.Shape(horn, light, dark, rim);
        using var grip = IconPen.RoundRect(8f, 36f, 16f, 26f, 6f);
        pen.Shape(grip, IconPen.Hex("#FFFFFF"), IconPen.Hex("#D9D2C3"), rim);
        using var handle = IconPen.RoundRect(28f, 58f, 12f, 26f, 5f);
        pen.Shape(handle, IconPen.Hex("#FFFFFF"), IconPen.Hex("#D9D2C3"), rim);
        pen.Line(78f, 30f, 90f, 22f, Gold, 6f);
        pen.Line(80f, 48f, 94f, 48f, Gold, 6f);
        pen.Line(78f, 66f, 90f, 74f, Gold, 6f);
    }

    private static SKPath Cloud()
    {
        using var cloud = new IconPath();
        cloud.AddCircle(32f, 44f, 18f);
        cloud.AddCircle(54f, 34f, 22f);
        cloud.AddCircle(74f, 46f, 16f);
        cloud.AddRoundRect(new SKRect(14f, 42f, 90f, 62f), 10f, 10f);
        // Simplify merges the overlapping lobes into one outer outline, so no rim is drawn through
        // the cloud's inside. It returns null on failure; then a plain copy is returned, since the
        // local path is disposed here.
        return cloud.Path.Simplify() ?? new SKPath(cloud.Path);
    }
}
