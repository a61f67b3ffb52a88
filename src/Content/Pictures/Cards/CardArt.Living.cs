/*
 * Draws fourteen of the card motifs, one method a card, each handed an IconPen and leaving its
 * result on that pen's canvas. The methods are reached through the table CardArt.All, whose
 * delegates run when a picture is rasterised. Coordinates are in a box 100 units a side, since the
 * rasteriser scales the canvas by width / 100. Every motif calls Backdrop first and then paints
 * from back to front, so the order of statements decides what covers what. The shared helpers,
 * colours and hex parser sit in the other half of the class.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures.Cards;

// The normal cards: daily life, small earnings and small savings.
internal static partial class CardArt
{
    private static void TidyDorms(IconPen pen)
    {
        Backdrop(pen, "#CFF3FF", "#7CC8EE");
        Bed(pen, "#7EB6FF", "#3F7BE0");
        Twinkle(pen, 70f, 22f, 9f);
        Twinkle(pen, 84f, 36f, 5f);
    }

    private static void HeartyCanteen(IconPen pen)
    {
        Backdrop(pen, "#FFEFC9", "#F5B869");
        using var rice = new IconPath();
        rice.AddCircle(50f, 52f, 26f);
        pen.Shape(rice, Paper, H("#EFE6D2"), H("#8E7E63"));
        // The rice is a whole circle from y 26 to 78, and the bowl, painted second, hides what
        // lies below its rim at y 54. Swapping the two would put a full ball in front of the bowl.
        using var bowl = IconPen.Polygon(18f, 54f, 82f, 54f, 70f, 80f, 30f, 80f);
        pen.Shape(bowl, H("#FF9C8A"), H("#D9533F"), H("#7A1F16"));
        pen.Line(24f, 62f, 76f, 62f, Paper, 3f);
        pen.Line(60f, 20f, 86f, 44f, H("#B77B45"), 4f);
        pen.Line(66f, 16f, 90f, 40f, H("#B77B45"), 4f);
        // Three wisps start at x 34, 44 and 54, just above the rice's top at y 26. The control
        // points lie 4 units to the left and then 4 to the right, which bends each wisp into an S.
        for (var i = 0; i < 3; i++)
        {
            using var steam = new IconPath();
            steam.MoveTo(34f + (i * 10f), 24f);
            steam.CubicTo(30f + (i * 10f), 18f, 38f + (i * 10f), 14f, 34f + (i * 10f), 8f);
            pen.Stroke(steam, SKColors.White.WithAlpha(200), 3f);
        }
    }

    private static void SparklingWashroom(IconPen pen)
    {
        Backdrop(pen, "#D9F7F3", "#6FD3C5");
        using var pipe = IconPen.RoundRect(20f, 24f, 50f, 14f, 6f);
        pen.Shape(pipe, H("#E6EEF7"), H("#8E9CB3"), H("#3E4A63"));
        // Pipe and spout both end at x 70, so the spout covers the pipe's right end and the two
        // read as one elbow.
        using var spout = IconPen.RoundRect(56f, 24f, 14f, 28f, 6f);
        pen.Shape(spout, H("#E6EEF7"), H("#8E9CB3"), H("#3E4A63"));
        using var knob = IconPen.RoundRect(30f, 14f, 16f, 10f, 4f);
        pen.Shape(knob, H("#FF9C8A"), H("#E0503F"), H("#7A1F16"));
        using var drop = new IconPath();
        // The drop hangs on x 63, the middle of the spout (56 + 14 / 2), 6 units below its mouth
        // at y 52. The second curve returns to the starting point, so the outline needs no Close.
        drop.MoveTo(63f, 58f);
        drop.CubicTo(56f, 70f, 54f, 76f, 63f, 80f);
        drop.CubicTo(72f, 76f, 70f, 70f, 63f, 58f);
        pen.Shape(drop, H("#BFE6FF"), H("#3E9BEA"), H("#1E4F8C"));
        pen.Gloss(drop, 0.6f);
        Twinkle(pen, 30f, 62f, 8f);
        Twinkle(pen, 80f, 66f, 5f);
    }

    private static void LaundryDay(IconPen pen)
    {
        Backdrop(pen, "#E6E0FF", "#A99BF0");
        using var body = IconPen.RoundRect(22f, 16f, 56f, 68f, 8f);
        pen.Shape(body, Paper, H("#DDD5C4"), Ink);
        pen.Line(24f, 30f, 76f, 30f, H("#CFC6B4"), 2.5f);
        using var dial = IconPen.Circle(66f, 23f, 4f);
        pen.Fill(dial, H("#5AA8F0"));
        using var door = IconPen.Circle(50f, 56f, 19f);
        pen.Shape(door, H("#E6EEF7"), H("#8E9CB3"), H("#3E4A63"));
        // The water sits 2 units lower than the door's centre, which leaves 8 units of door above
        // it and 4 below.
        using var water = IconPen.Circle(50f, 58f, 13f);
        pen.Shape(water, H("#BFE6FF"), H("#5AA8F0"), H("#1E4F8C"));
        using var sock = IconPen.RoundRect(44f, 54f, 12f, 6f, 3f);
        pen.Fill(sock, H("#FF6F91"));
        // The gloss follows the door's path but comes after the water and the sock, so that it
        // lies over them like glass.
        pen.Gloss(door, 0.5f);
    }

    private static void OpenDay(IconPen pen)
    {
        Backdrop(pen, "#FFE3EC", "#F59AB6");
        using var envelope = IconPen.RoundRect(16f, 34f, 68f, 46f, 6f);
        pen.Shape(envelope, Paper, H("#EDE6D6"), H("#8E7E63"));
        using var flap = IconPen.Polygon(16f, 36f, 50f, 62f, 84f, 36f);
        pen.Shape(flap, H("#FFF6EA"), H("#E6DFD0"), H("#8E7E63"));
        using var seal = IconPen.Circle(50f, 60f, 9f);
        pen.Shape(seal, H("#FF9C8A"), H("#D9533F"), H("#7A1F16"));
        using var star = IconPen.Star(50f, 60f, 5f, 2.2f);
        pen.Fill(star, H("#FFE27A"));
        // Painted last, the letter's lower edge at y 38 lies over the top of the envelope at y 34.
        // Drawn before the envelope, those 4 units would disappear behind it.
        using var letter = IconPen.RoundRect(28f, 16f, 44f, 22f, 3f);
        pen.Shape(letter, Paper, H("#F6F0E2"), H("#8E7E63"));
        pen.Line(34f, 24f, 64f, 24f, H("#CFC6B4"), 2.5f);
    }

    private static void FundAppeal(IconPen pen)
    {
        Backdrop(pen, "#E7FFD9", "#8ED66E");
        using var jar = IconPen.RoundRect(24f, 30f, 52f, 54f, 14f);
        // Alpha 230 of 255 lets a little of the backdrop through the jar. The coins are painted on
        // top of it, and the closing gloss over the coins puts them behind glass again.
        pen.Shape(jar, H("#E8FBFF").WithAlpha(230), H("#A9DCEB").WithAlpha(230), H("#3E6F80"));
        Coin(pen, 42f, 68f, 10f);
        Coin(pen, 58f, 70f, 10f);
        Coin(pen, 50f, 56f, 10f);
        using var lid = IconPen.RoundRect(28f, 22f, 44f, 10f, 4f);
        pen.Shape(lid, H("#FF9C8A"), H("#D9533F"), H("#7A1F16"));
        Coin(pen, 50f, 12f, 9f);
        pen.Gloss(jar, 0.35f);
    }

    private static void DormRent(IconPen pen)
    {
        Backdrop(pen, "#FFF2C9", "#F2C75C");
        using var bow = IconPen.Circle(34f, 44f, 18f);
        pen.Shape(bow, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        using var hole = IconPen.Circle(34f, 44f, 7f);
        // The hole is painted, not cut out: its colour lies between the two backdrop colours
        // above, so a change to those needs a matching change here.
        pen.Fill(hole, H("#F7D58A"));
        using var shaft = IconPen.RoundRect(48f, 40f, 38f, 9f, 3f);
        pen.Shape(shaft, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        // The teeth begin at y 48, one unit inside the shaft, which ends at y 49, so no gap shows
        // between them.
        using var teeth = IconPen.Polygon(70f, 48f, 78f, 48f, 78f, 60f, 74f, 60f, 74f, 54f, 70f, 54f);
        pen.Shape(teeth, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        using var tag = IconPen.RoundRect(20f, 64f, 30f, 18f, 4f);
        pen.Shape(tag, H("#7EB6FF"), H("#3F7BE0"), Ink);
        pen.Line(35f, 62f, 34f, 60f, Ink, 2f);
        pen.Gloss(bow, 0.5f);
    }

    private static void CanteenTill(IconPen pen)
    {
        Backdrop(pen, "#FFE9D6", "#F2A46B");
        using var body = IconPen.Polygon(18f, 84f, 82f, 84f, 76f, 46f, 24f, 46f);
        pen.Shape(body, H("#7EDB7A"), H("#2FB344"), H("#15602A"));
        using var screen = IconPen.RoundRect(30f, 22f, 40f, 20f, 4f);
        pen.Shape(screen, H("#3B2A4A"), H("#241A2E"), Ink);
        pen.Line(36f, 32f, 64f, 32f, H("#9FF5FF"), 3f);
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Columns start at x 28, 40, 52 and 64 and rows at y 54 and 65. The last key ends
                // at x 72, inside the body even at its narrowest, 24 to 76.
                using var key = IconPen.RoundRect(28f + (col * 12f), 54f + (row * 11f), 8f, 7f, 2f);
                pen.Fill(key, Paper);
            }
        }

        Coin(pen, 80f, 30f, 10f);
    }

    private static void ShopWindow(IconPen pen)
    {
        Backdrop(pen, "#FFE0F0", "#F08CC0");
        using var bag = IconPen.RoundRect(22f, 36f, 56f, 48f, 8f);
        pen.Shape(bag, H("#FF9CC8"), H("#E0508F"), H("#7A1A45"));
        using var handle = new IconPath();
        // An open curve, stroked and not filled. With both control points at y 14 it peaks at y
        // 20, and its ends at y 38 reach 2 units into the bag so that they join.
        handle.MoveTo(36f, 38f);
        handle.CubicTo(36f, 14f, 64f, 14f, 64f, 38f);
        pen.Stroke(handle, H("#7A1A45"), 5f);
        using var heart = new IconPath();
        // Two curves mirrored about x 50 run from the lower tip up to the notch at y 54 and back,
        // which closes the heart.
        heart.MoveTo(50f, 72f);
        heart.CubicTo(30f, 58f, 40f, 44f, 50f, 54f);
        heart.CubicTo(60f, 44f, 70f, 58f, 50f, 72f);
        pen.Shape(heart, Paper, H("#FFE3EC"), H("#7A1A45"));
        pen.Gloss(bag, 0.3f);
    }

    private static void ParcelRush(IconPen pen)
    {
        Backdrop(pen, "#F3E6D3", "#D9B07A");
        using var box = IconPen.Polygon(20f, 40f, 50f, 28f, 80f, 40f, 80f, 74f, 50f, 86f, 20f, 74f);
        pen.Shape(box, H("#E3A868"), H("#B77B45"), H("#6E4322"));
        // The outline is a plain hexagon; these three lines meet at (50, 52) and divide it into a
        // lid and two sides. The tape then joins the midpoints of two opposite lid edges, (35, 34)
        // and (65, 46), so moving a corner means moving the tape as well.
        pen.Line(50f, 52f, 50f, 86f, H("#6E4322"), 3f);
        pen.Line(20f, 40f, 50f, 52f, H("#6E4322"), 3f);
        pen.Line(80f, 40f, 50f, 52f, H("#6E4322"), 3f);
        pen.Line(35f, 34f, 65f, 46f, H("#F4D19A"), 5f);
        SpeedLines(pen, 18f, 52f);
    }

    private static void BargainBricks(IconPen pen)
    {
        Backdrop(pen, "#FFE5DC", "#F29A7A");
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3 - row; col++)
            {
                // Each row holds one brick fewer and shifts by 12, half the column step of 24, so
                // bricks straddle the joints below. Row 0 starts at x 16, 40 and 64, row 1 at 28
                // and 52, row 2 at 40. Steps of 24 by 14 around bricks of 22 by 12 leave joints of
                // 2.
                var x = 16f + (col * 24f) + (row * 12f);
                using var brick = IconPen.RoundRect(x, 70f - (row * 14f), 22f, 12f, 3f);
                pen.Shape(brick, H("#F29A7A"), H("#D9745A"), H("#8E3F2B"));
            }
        }

        using var tag = IconPen.Polygon(58f, 20f, 76f, 12f, 90f, 26f, 82f, 44f, 64f, 38f);
        pen.Shape(tag, H("#FFE27A"), H("#F0A81C"), H("#7A4A0B"));
        pen.Line(68f, 32f, 80f, 22f, H("#7A4A0B"), 3f);
    }

    private static void HandyToolkit(IconPen pen)
    {
        Backdrop(pen, "#E0ECFF", "#8DB0F0");
        using var box = IconPen.RoundRect(16f, 54f, 68f, 30f, 6f);
        pen.Shape(box, H("#FF9C8A"), H("#D9533F"), H("#7A1F16"));
        pen.Line(18f, 64f, 82f, 64f, H("#7A1F16"), 2.5f);
        // The spanner is laid out upright and tilted by the canvas. Without the Restore before the
        // second tool the rotations would add up, and that tool would stand at -2 degrees in place
        // of 28.
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(-30f, 50f, 36f);
        using var spanner = IconPen.RoundRect(46f, 12f, 9f, 46f, 4f);
        pen.Shape(spanner, H("#E6EEF7"), H("#8E9CB3"), H("#3E4A63"));
        using var jaw = IconPen.Circle(50f, 12f, 9f);
        pen.Shape(jaw, H("#E6EEF7"), H("#8E9CB3"), H("#3E4A63"));
        using var notch = IconPen.RoundRect(47f, 2f, 7f, 10f, 2f);
        // The jaw's opening is painted in a tone between the backdrop colours, so it has to follow
        // them if they change.
        pen.Fill(notch, H("#B9CCF5"));
        pen.Canvas.Restore();
        pen.Canvas.Save();
        pen.Canvas.RotateDegrees(28f, 50f, 36f);
        using var handle = IconPen.RoundRect(45f, 30f, 10f, 22f, 4f);
        pen.Shape(handle, H("#FFE27A"), H("#E79A12"), H("#7A4A0B"));
        pen.Line(50f, 30f, 50f, 12f, H("#3E4A63"), 4f);
        pen.Canvas.Restore();
    }

    private static void NightOwl(IconPen pen)
    {
        Backdrop(pen, "#5B5FC7", "#23255E");
        Twinkle(pen, 20f, 20f, 5f, "#FFF4C2");
        Twinkle(pen, 82f, 26f, 4f, "#FFF4C2");
        // A corner radius of 22 is half the width of 44, so head and foot become half circles.
        using var body = IconPen.RoundRect(28f, 30f, 44f, 52f, 22f);
        pen.Shape(body, H("#C89A6A"), H("#8A5A32"), H("#3E2410"));
        using var belly = IconPen.RoundRect(38f, 52f, 24f, 26f, 12f);
        pen.Fill(belly, H("#F4D9B4"));
        foreach (var x in new[] { 40f, 60f })
        {
            using var eye = IconPen.Circle(x, 44f, 8f);
            pen.Shape(eye, Paper, H("#EDE6D6"), H("#3E2410"));
            using var pupil = IconPen.Circle(x, 45f, 3.5f);
            pen.Fill(pupil, Ink);
        }

        using var beak = IconPen.Polygon(46f, 52f, 54f, 52f, 50f, 58f);
        pen.Fill(beak, H("#F0A81C"));
        using var ears = IconPen.Polygon(30f, 34f, 32f, 22f, 40f, 30f);
        // The second ear mirrors the first about x 50: 30, 32 and 40 become 70, 68 and 60. Both
        // must be changed together.
        using var ears2 = IconPen.Polygon(70f, 34f, 68f, 22f, 60f, 30f);
        pen.Shape(ears, H("#C89A6A"), H("#8A5A32"), H("#3E2410"));
        pen.Shape(ears2, H("#C89A6A"), H("#8A5A32"), H("#3E2410"));
        // The perch runs along y 82, the body's lower edge, and is painted last to cover it.
        pen.Line(20f, 82f, 80f, 82f, H("#6E4322"), 5f);
    }

    private static void BriskWalk(IconPen pen)
    {
        Backdrop(pen, "#D9FFF0", "#6FDDB0");
        Shoe(pen, "#5AA8F0", "#2660C0");
        SpeedLines(pen, 16f, 44f);
    }
}
