/*
 * Turns an effect's name into its icon, drawn in a box 100 units a side. Draw handles four names
 * with its own shapes and passes the rest to NeedIcon, which picks a drawing from IconDrawings.
 * CardPictures calls it once for each attribute picture, with the same name it puts in the
 * resource path. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures.Cards;

/// <summary>The small effect icons beside a card's effect text: the needs come from the icon kit, the rest are drawn here.</summary>
internal static class EffectIcons
{
    public static void Draw(IconPen pen, string kind)
    {
        switch (kind)
        {
            case "Income":
                Coin(pen);
                break;
            case "Cost":
                Tag(pen);
                break;
            case "Time":
                Clock(pen);
                break;
            case "Speed":
                Arrows(pen);
                break;
            // Names are compared exactly, including case, so "income" would not reach the coin but
            // end up here.
            default:
                NeedIcon(pen, kind);
                break;
        }
    }

    private static void NeedIcon(IconPen pen, string kind)
    {
        // Study has no arm of its own and is reached through the discard. An unknown or misspelt
        // name therefore yields the Study icon instead of an exception, so a new attribute needs a
        // case here or in Draw.
        Action<IconPen> draw = kind switch
        {
            "Clean" => IconDrawings.Clean,
            "Satiety" => IconDrawings.Satiety,
            "Mood" => IconDrawings.Mood,
            "Health" => IconDrawings.Health,
            _ => IconDrawings.Study,
        };
        draw(pen);
    }

    private static void Coin(IconPen pen)
    {
        using var coin = IconPen.Circle(46f, 54f, 34f);
        pen.Shape(coin, IconPen.Hex("#FFE27A"), IconPen.Hex("#F0A81C"), IconPen.Hex("#7A4A0B"));
        using var inner = IconPen.Circle(46f, 54f, 24f);
        pen.Stroke(inner, IconPen.Hex("#C98512"), 3f);
        // The arrow is painted over the coin's upper right: the coin reaches x 80, while the arrow
        // spans x 54 to 94.
        using var up = IconPen.Polygon(74f, 8f, 94f, 30f, 82f, 30f, 82f, 46f, 66f, 46f, 66f, 30f, 54f, 30f);
        pen.Shape(up, IconPen.Hex("#8CF08A"), IconPen.Hex("#2FB344"), IconPen.Hex("#15602A"));
        pen.Gloss(coin);
    }

    private static void Tag(IconPen pen)
    {
        using var tag = IconPen.Polygon(12f, 40f, 44f, 10f, 90f, 10f, 90f, 56f, 58f, 88f);
        pen.Shape(tag, IconPen.Hex("#FF9C8A"), IconPen.Hex("#E0503F"), IconPen.Hex("#7A1F16"));
        using var hole = IconPen.Circle(74f, 26f, 7f);
        // The hole is a painted cream disc, so whatever lies behind the icon does not show through
        // it.
        pen.Fill(hole, IconPen.Hex("#FFF6EA"));
        pen.Line(36f, 56f, 62f, 30f, IconPen.Hex("#FFFFFF"), 7f);
        pen.Gloss(tag, 0.3f);
    }

    private static void Clock(IconPen pen)
    {
        using var face = IconPen.Circle(50f, 52f, 40f);
        pen.Shape(face, IconPen.Hex("#BFE6FF"), IconPen.Hex("#5AA8F0"), IconPen.Hex("#1E4F8C"));
        using var dial = IconPen.Circle(50f, 52f, 30f);
        pen.Fill(dial, IconPen.Hex("#FFFDF6"));
        // Both hands start at the dial's centre, (50, 52). The upright one is 22 long and the
        // other about 18, both well inside the dial's radius of 30.
        pen.Line(50f, 52f, 50f, 30f, IconPen.Hex("#3B2A4A"), 6f);
        pen.Line(50f, 52f, 66f, 60f, IconPen.Hex("#3B2A4A"), 6f);
        // The badge spans x 68 to 96 and y 6 to 34, overlapping the clock's rim, so it has to
        // follow the face and dial.
        using var plus = IconPen.Circle(82f, 20f, 14f);
        pen.Shape(plus, IconPen.Hex("#8CF08A"), IconPen.Hex("#2FB344"), IconPen.Hex("#15602A"));
        pen.Line(82f, 13f, 82f, 27f, SKColors.White, 4f);
        pen.Line(75f, 20f, 89f, 20f, SKColors.White, 4f);
    }

    private static void Arrows(IconPen pen)
    {
        for (var i = 0; i < 2; i++)
        {
            // The chevrons start at x 10 and 44. Each is 22 thick, so a step of 34 leaves an even
            // gap of 12, and the second tip ends at x 94.
            var x = 10f + (i * 34f);
            using var chevron = IconPen.Polygon(x, 18f, x + 22f, 18f, x + 50f, 50f, x + 22f, 82f, x, 82f, x + 28f, 50f);
            pen.Shape(chevron, IconPen.Hex("#9FF5FF"), IconPen.Hex("#21B5D8"), IconPen.Hex("#0B5266"));
        }
    }
}
