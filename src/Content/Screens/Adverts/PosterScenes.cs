/*
 * Paints four still scenes, one per public method, on the pen the caller passes in, and keeps
 * nothing between calls. Each method works from back to front: the sky first, then clouds, ground
 * and buildings, and the small props last, so moving a call changes what covers what. Shared
 * scenery comes from PosterArt, while shapes peculiar to one scene are built in place as paths and
 * disposed once drawn. Nearly all positions are fixed numbers in the scene picture's own units, so
 * shapes that belong together have to be moved together.
 */
using Quadrangle.Content.Pictures;
using SkiaSharp;

namespace Quadrangle.Content.Screens.Adverts;

/// <summary>The still scene behind each poster, in a box of the scene picture's size.</summary>
internal static class PosterScenes
{
    /// <summary>
    /// Only the sports field and track are measured from W and H; the other scenes use literal
    /// positions and would not follow a change of the picture's size.
    /// </summary>
    private const float W = PosterArt.SceneWidth;
    private const float H = PosterArt.SceneHeight;

    public static void Library(IconPen pen)
    {
        PosterArt.Sky(pen, IconPen.Hex("#B9A7F0"), IconPen.Hex("#FFD9E6"), 820f, 90f, IconPen.Hex("#FFF2B0"));
        PosterArt.Cloud(pen, 90f, 90f, 1f);
        PosterArt.Cloud(pen, 600f, 60f, 0.8f);
        PosterArt.Lawn(pen, 430f, IconPen.Hex("#8CCB5C"), IconPen.Hex("#5E9E40"));
        PosterArt.Building(pen, 520f, 170f, 420f, 270f, IconPen.Hex("#FFF3E0"), IconPen.Hex("#7E8FD6"));
        PosterArt.Tree(pen, 480f, 450f, 1.2f);
        PosterArt.Tree(pen, 970f, 460f, 1f);
        // The stack grows upwards from this point, so 440 is the top edge of the lowest book, not
        // of the pile.
        Books(pen, 250f, 440f);
    }

    public static void Sports(IconPen pen)
    {
        PosterArt.Sky(pen, IconPen.Hex("#6EC6FF"), IconPen.Hex("#D8F3FF"), 160f, 80f, IconPen.Hex("#FFF6B0"));
        PosterArt.Cloud(pen, 420f, 70f, 1.1f);
        PosterArt.Cloud(pen, 780f, 110f, 0.8f);
        using var stand = IconPen.RoundRect(560f, 210f, 400f, 120f, 12f);
        pen.Shape(stand, IconPen.Hex("#CFE6F5"), IconPen.Hex("#9FC3DE"), IconPen.Hex("#3F6FB5"));
        SKColor[] crowd = [IconPen.Hex("#F05A4E"), IconPen.Hex("#FFBE24"), IconPen.Hex("#00C763"), IconPen.Hex("#B46CE0"), IconPen.Hex("#4E8BF0")];
        // Fourteen heads, 27 apart, run from x 585 to 936, inside the stand's 560 to 960. The
        // remainder i % 2 puts odd heads 28 lower, which makes two staggered rows at y 250 and
        // 278, and the five colours repeat from the sixth head on.
        for (var i = 0; i < 14; i++)
        {
            using var head = IconPen.Circle(585f + (i * 27f), 250f + ((i % 2) * 28f), 11f);
            pen.Shape(head, crowd[i % crowd.Length], PosterArt.Darken(crowd[i % crowd.Length], 0.8f), IconPen.Hex("#3B2A4A"));
        }

        // The field starts 40 left of the picture and ends 40 beyond its right side, so the side
        // outlines fall out of view. Its top at 320 covers the last 10 units of the stand, which
        // ends at 330.
        using var field = IconPen.RoundRect(-40f, 320f, W + 80f, 300f, 0f);
        pen.Shape(field, IconPen.Hex("#8CCB5C"), IconPen.Hex("#5E9E40"), IconPen.Hex("#3E7A2E"));
        using var track = new SKPathBuilder();
        // The track is one very wide stroke along a rounded rectangle that runs off the left,
        // right and bottom, leaving only its upper part in the picture.
        track.AddRoundRect(new SKRoundRect(new SKRect(-60f, 360f, W + 60f, H + 200f), 260f));
        using var lanes = track.Detach();
        pen.Stroke(lanes, IconPen.Hex("#D9745A"), 70f);
        for (var i = 0; i < 3; i++)
        {
            using var lane = new SKPathBuilder();
            // Each pass shrinks the rectangle by 24 on every side. The tops lie at 336, 360 and
            // 384, and the middle line (i = 1) matches the track's own rectangle exactly, so a
            // change to the track's bounds must be repeated here.
            lane.AddRoundRect(new SKRoundRect(new SKRect(-60f - 24f + (i * 24f), 336f + (i * 24f), W + 84f - (i * 24f), H + 224f - (i * 24f)), 260f));
            using var line = lane.Detach();
            pen.Stroke(line, IconPen.Hex("#FFF3E0"), 3f);
        }
    }

    public static void Canteen(IconPen pen)
    {
        PosterArt.Sky(pen, IconPen.Hex("#FFB36B"), IconPen.Hex("#FFE9C2"), 800f, 120f, IconPen.Hex("#FFF2B0"));
        PosterArt.Cloud(pen, 120f, 70f, 0.9f);
        PosterArt.Lawn(pen, 440f, IconPen.Hex("#9BD56A"), IconPen.Hex("#63AD47"));
        PosterArt.Building(pen, 470f, 190f, 480f, 260f, IconPen.Hex("#FFDCC2"), IconPen.Hex("#D8616B"));
        using var sign = IconPen.RoundRect(600f, 140f, 220f, 46f, 20f);
        pen.Shape(sign, IconPen.Hex("#FFE27A"), IconPen.Hex("#FFBE24"), IconPen.Hex("#9C5E08"));
        // Spoon, handle and fork share the sign's middle height: 140 plus half of 46 is 163, and
        // the fork's 153 plus half of 20 gives the same.
        using var spoon = PosterArt.Oval(660f, 163f, 12f, 9f);
        pen.Fill(spoon, IconPen.Hex("#9C5E08"));
        pen.Line(672f, 163f, 700f, 163f, IconPen.Hex("#9C5E08"), 5f);
        using var fork = IconPen.RoundRect(730f, 153f, 40f, 20f, 6f);
        pen.Fill(fork, IconPen.Hex("#9C5E08"));
        PosterArt.Tree(pen, 420f, 460f, 1.1f);
        using var table = IconPen.RoundRect(40f, 470f, 320f, 30f, 10f);
        pen.Shape(table, IconPen.Hex("#DDAA70"), IconPen.Hex("#B77B45"), IconPen.Hex("#80522F"));
    }

    public static void Concert(IconPen pen)
    {
        PosterArt.Sky(pen, IconPen.Hex("#1E2A6E"), IconPen.Hex("#6A4BB0"), 180f, 90f, IconPen.Hex("#FFE6A0"));
        // The moon sits on the same point, 180 by 90, that the sky call above receives; move both
        // together.
        using var moon = IconPen.Circle(180f, 90f, 38f);
        pen.Shape(moon, IconPen.Hex("#FFF6D0"), IconPen.Hex("#FFE27A"), IconPen.Hex("#D9A62B"));
        var stars = new (float X, float Y)[] { (320f, 60f), (480f, 120f), (620f, 50f), (900f, 90f), (60f, 200f), (760f, 170f) };
        foreach (var (x, y) in stars)
        {
            using var star = IconPen.Star(x, y, 9f, 3.5f, 4);
            pen.Fill(star, IconPen.Hex("#FFF6D0"));
        }

        PosterArt.Lawn(pen, 440f, IconPen.Hex("#4E9E3A"), IconPen.Hex("#2F6B26"));
        using var stage = IconPen.RoundRect(500f, 300f, 460f, 150f, 16f);
        pen.Shape(stage, IconPen.Hex("#8A5A3A"), IconPen.Hex("#5E3A20"), IconPen.Hex("#3B2414"));
        using var shell = new SKPathBuilder();
        shell.MoveTo(500f, 310f);
        // Both control points lie at y 120, but the curve only reaches about 167 at its middle.
        // Its ends at 310 overlap the stage, whose top is 300, so no gap shows between them.
        shell.CubicTo(520f, 120f, 940f, 120f, 960f, 310f);
        shell.Close();
        using var arch = shell.Detach();
        pen.Shape(arch, IconPen.Hex("#F2EEE4"), IconPen.Hex("#B9C7D6"), IconPen.Hex("#3B2A4A"));
        for (var i = 0; i < 10; i++)
        {
            // Half a sine wave lifts the bulbs along the arch. The first and last sit at y 308,
            // and the middle two (i = 4 and 5) rise to about 160. Dividing by 9f makes the last of
            // the ten bulbs land on the full half wave.
            using var bulb = IconPen.Circle(520f + (i * 47f), 300f - (MathF.Sin(i / 9f * MathF.PI) * 150f) + 8f, 7f);
            pen.Shape(bulb, IconPen.Hex("#FFF6B0"), IconPen.Hex("#FFBE24"), IconPen.Hex("#9C5E08"));
        }

        for (var i = 0; i < 3; i++)
        {
            // The blankets start at x 40, 190 and 340, so the last ends at 460, short of the stage
            // at 500; the middle one lies 30 lower.
            using var blanket = IconPen.RoundRect(40f + (i * 150f), 470f + ((i % 2) * 30f), 120f, 40f, 10f);
            var colour = i switch { 0 => IconPen.Hex("#F05A4E"), 1 => IconPen.Hex("#4E8BF0"), _ => IconPen.Hex("#FFBE24") };
            pen.Shape(blanket, colour, PosterArt.Darken(colour, 0.8f), PosterArt.Darken(colour, 0.5f));
        }
    }

    /// <summary>
    /// Draws one book per cover colour, from the bottom up. A step of 26 against a height of 24
    /// leaves a gap of 2, and odd books shift 14 to the right so that the pile looks uneven. For y
    /// = 440 the tops are 440, 414, 388 and 362.
    /// </summary>
    private static void Books(IconPen pen, float x, float y)
    {
        SKColor[] covers = [IconPen.Hex("#F05A4E"), IconPen.Hex("#4E8BF0"), IconPen.Hex("#00C763"), IconPen.Hex("#FFBE24")];
        for (var i = 0; i < covers.Length; i++)
        {
            using var book = IconPen.RoundRect(x + ((i % 2) * 14f), y - (i * 26f), 170f, 24f, 5f);
            pen.Shape(book, covers[i], PosterArt.Darken(covers[i], 0.8f), PosterArt.Darken(covers[i], 0.5f));
            // The stripe repeats the book's shift and step, and the added 12 is half the book's
            // height; change these along with the rectangle above.
            pen.Line(x + 20f + ((i % 2) * 14f), y - (i * 26f) + 12f, x + 150f + ((i % 2) * 14f), y - (i * 26f) + 12f, IconPen.Hex("#FFF3E0"), 2.5f);
        }
    }
}
