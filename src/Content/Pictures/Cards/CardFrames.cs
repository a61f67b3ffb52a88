/*
 * Paints the card faces by rarity, the common back, and three white light effects used in a
 * reveal. Background and Back work in a box 100 wide and FaceHeight tall: they fill a rounded
 * face, clip to it for the pattern, then lift the clip and add the border details. Glow, Sparkle
 * and Rays are centred on (50, 50) in a square box and draw only in white with varying alpha. The
 * methods are independent of one another and are registered by CardPictures as drawing delegates.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures.Cards;

/// <summary>The card's frames and reveal lights: a background per rarity, the shared back, the glow, the sparkle and the rays behind an opening box.</summary>
internal static class CardFrames
{
    /// <summary>Height of a card drawing in box units; the width is 100.</summary>
    public const float FaceHeight = 140f;

    // Per rarity: the top and bottom of the face, the frame and its inner line.
    private static readonly string[] Top = ["#7B86F0", "#B55AD6", "#FFB347"];
    /// <summary>
    /// The four arrays run in parallel and are indexed by rarity, so a new rarity needs an entry in
    /// each.
    /// </summary>
    private static readonly string[] Bottom = ["#3E46B0", "#55206E", "#B4441C"];
    private static readonly string[] Frame = ["#2A2F7A", "#3A1250", "#6E2A0E"];
    private static readonly string[] Trim = ["#B9C6FF", "#F0B6FF", "#FFE7A0"];

    /// <summary>
    /// Accepts rarity 0 to 2; any other value fails on the array lookup before anything but the
    /// path is made. The caller counts up to CardSystem.RarityCount, which therefore must not
    /// exceed the arrays' length.
    /// </summary>
    public static void Background(IconPen pen, int rarity)
    {
        using var face = IconPen.RoundRect(3f, 3f, 94f, FaceHeight - 6f, 12f);
        pen.Shape(face, IconPen.Hex(Top[rarity]), IconPen.Hex(Bottom[rarity]), IconPen.Hex(Frame[rarity]));
        var canvas = pen.Canvas;
        canvas.Save();
        // The patterns below overrun the face on purpose and rely on this clip to trim them at the
        // rounded edge. It has to be restored before the inner line and the studs.
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        if (rarity == 0)
        {
            // Soft diagonal stripes.
            for (var x = -140f; x < 100f; x += 18f)
            {
                // Each stripe climbs 140 units across and 140 up. The first starts at x -140 and
                // so ends at the top left corner, which is why the loop begins that far outside.
                pen.Line(x, FaceHeight, x + 140f, 0f, SKColors.White.WithAlpha(22), 6f);
            }
        }
        else if (rarity == 1)
        {
            // A lattice of small diamonds.
            for (var y = 10f; y < FaceHeight; y += 16f)
            {
                // Shifts every other row by half a step: y 10 gives 0.625 * 8 = 5, y 26 gives 13,
                // and y 42 gives 5 again.
                for (var x = (y / 16f % 2f) * 8f; x < 100f; x += 16f)
                {
                    using var gem = IconPen.Polygon(x, y - 4f, x + 4f, y, x, y + 4f, x - 4f, y);
                    pen.Fill(gem, SKColors.White.WithAlpha(30));
                }
            }
        }
        else
        {
            // Rays from behind the picture.
            for (var i = 0; i < 16; i++)
            {
                // Sixteen rays stand 22.5 degrees apart, each 0.09 radians to either side of its
                // axis. Their length of 120 exceeds the roughly 94 units to the farthest corner,
                // so they run off the face in all directions.
                var a = i * MathF.PI / 8f;
                using var ray = IconPen.Polygon(50f, 56f, 50f + (120f * MathF.Cos(a - 0.09f)), 56f + (120f * MathF.Sin(a - 0.09f)), 50f + (120f * MathF.Cos(a + 0.09f)), 56f + (120f * MathF.Sin(a + 0.09f)));
                pen.Fill(ray, SKColors.White.WithAlpha(34));
            }
        }

        using var halo = new SKPaint { IsAntialias = true };
        // The alpha reaches 0 at radius 40, exactly where the circle ends, so the halo shows no
        // rim.
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(50f, 56f), 40f, [SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(50f, 56f, 40f, halo);
        canvas.Restore();
        using var inner = IconPen.RoundRect(8f, 8f, 84f, FaceHeight - 16f, 8f);
        pen.Stroke(inner, IconPen.Hex(Trim[rarity]).WithAlpha(200), 2f);
        if (rarity == 2)
        {
            foreach (var (x, y) in new[] { (10f, 10f), (90f, 10f), (10f, FaceHeight - 10f), (90f, FaceHeight - 10f) })
            {
                using var stud = IconPen.Star(x, y, 6f, 2.6f, 4, -90f);
                pen.Shape(stud, IconPen.Hex("#FFF6C8"), IconPen.Hex("#F5B52E"), IconPen.Hex("#8A4B10"));
            }
        }
    }

    /// <summary>The back every card shows before it is turned: deep blue with a golden crest.</summary>
    public static void Back(IconPen pen)
    {
        // The same rectangle as in Background, so the outline stays put when a card is turned
        // over.
        using var face = IconPen.RoundRect(3f, 3f, 94f, FaceHeight - 6f, 12f);
        pen.Shape(face, IconPen.Hex("#3C4FC9"), IconPen.Hex("#1B2470"), IconPen.Hex("#0E1340"));
        pen.Canvas.Save();
        pen.Canvas.ClipPath(face, SKClipOperation.Intersect, true);
        for (var y = 0f; y < FaceHeight + 10f; y += 14f)
        {
            // Rows alternate between a start of 0 and 7, half the step of 14: y 0 gives 0, y 14
            // gives 7, y 28 gives 0.
            for (var x = (y / 14f % 2f) * 7f; x < 104f; x += 14f)
            {
                using var dot = IconPen.Star(x, y, 3f, 1.2f, 4);
                pen.Fill(dot, SKColors.White.WithAlpha(40));
            }
        }

        pen.Canvas.Restore();
        using var inner = IconPen.RoundRect(9f, 9f, 82f, FaceHeight - 18f, 8f);
        pen.Stroke(inner, IconPen.Hex("#F7C948"), 2.5f);
        using var ring = IconPen.Circle(50f, FaceHeight / 2f, 26f);
        pen.Shape(ring, IconPen.Hex("#FFE58A"), IconPen.Hex("#E3A11B"), IconPen.Hex("#7A4A0B"));
        using var hole = IconPen.Circle(50f, FaceHeight / 2f, 18f);
        // The disc covers the middle of the ring and leaves a golden band 8 units wide (26 - 18);
        // the star, 14 in radius, fits inside it.
        pen.Fill(hole, IconPen.Hex("#24308F"));
        using var star = IconPen.Star(50f, FaceHeight / 2f, 14f, 6f);
        pen.Shape(star, IconPen.Hex("#FFF4C2"), IconPen.Hex("#F2B824"), IconPen.Hex("#7A4A0B"));
    }

    /// <summary>A soft white glow, tinted by the rarity where it is shown.</summary>
    public static void Glow(IconPen pen)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The fall is uneven: alpha drops from 255 to 150 within the first 17.5 units and then
        // fades to 0 at the rim.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(50f, 50f), 50f,
            [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        pen.Canvas.DrawCircle(50f, 50f, 50f, paint);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(IconPen pen)
    {
        using var star = IconPen.Star(50f, 50f, 48f, 9f, 4);
        pen.Fill(star, SKColors.White);
        // The core's radius of 10 is just over the star's inner radius of 9, so it fills the
        // notches and rounds the middle.
        using var core = IconPen.Circle(50f, 50f, 10f);
        pen.Fill(core, SKColors.White);
    }

    /// <summary>Light rays fanning from the middle, turned slowly behind an opening box.</summary>
    public static void Rays(IconPen pen)
    {
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            // Rays stand 30 degrees apart and are about 14 wide, leaving gaps of about 16. Their
            // gradient ends at 52, slightly beyond the box edge at 50, so they are almost clear
            // where the picture stops.
            using var ray = IconPen.Polygon(50f, 50f, 50f + (52f * MathF.Cos(a - 0.12f)), 50f + (52f * MathF.Sin(a - 0.12f)), 50f + (52f * MathF.Cos(a + 0.12f)), 50f + (52f * MathF.Sin(a + 0.12f)));
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(50f, 50f), 52f, [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            pen.Canvas.DrawPath(ray, paint);
        }
    }
}
