/*
 * Holds the table that pairs each card id with its drawing method, together with the palette and
 * the helpers the motifs share. CardPictures.Register walks the table and registers each delegate
 * under a path built from the id; the delegate runs later, when the picture's pixels are made. A
 * motif lays down Backdrop and then adds its own shapes or shared ones such as Coin and Twinkle.
 * The helpers keep no state between calls beyond what they paint on the pen's canvas.
 */
using SkiaSharp;

namespace Quadrangle.Content.Pictures.Cards;

/// <summary>The picture of every card by id: one motif a card, drawn in the icon kit's chunky style on a soft backdrop.</summary>
internal static partial class CardArt
{
    private static readonly SKColor Ink = IconPen.Hex("#3B2A4A");
    private static readonly SKColor Paper = IconPen.Hex("#FFFDF6");

    /// <summary>
    /// Building the table draws nothing, as it stores only method references. The number becomes
    /// the last part of the resource path, so it must be unique and match the card's id; the order
    /// of entries carries no meaning for the lookup.
    /// </summary>
    public static readonly (int Id, Action<IconPen> Draw)[] All =
    [
        (1, TidyDorms), (2, HeartyCanteen), (3, SparklingWashroom), (4, LaundryDay), (5, OpenDay), (6, FundAppeal),
        (7, DormRent), (8, CanteenTill), (9, ShopWindow), (10, ParcelRush), (11, BargainBricks), (12, HandyToolkit),
        (13, NightOwl), (14, BriskWalk), (15, LectureNotes), (16, ClinicCare), (17, SportsDay), (18, QuietReading),
        (19, GraduationGala), (20, AwayEarnings), (21, PrincipalsFriend), (22, BuildersDiscount), (23, ClassroomKit),
        (24, LongHoliday), (25, PrideOfQingBei), (26, MasterChef), (27, GoldenGears), (28, MasterArchitect),
        (29, GoldenSpanner), (30, ExpressLegs), (31, DeansEndowment), (32, DreamDorms), (33, StarryNight),
        (34, CarWashSponsor),
    ];

    private static SKColor H(string hex) => IconPen.Hex(hex);

    /// <summary>A tinted disc behind the motif and its shadow on the ground.</summary>
    private static void Backdrop(IconPen pen, string light, string dark)
    {
        using var disc = IconPen.Circle(50f, 48f, 44f);
        using var paint = new SKPaint { IsAntialias = true };
        // The light's centre is up and left of the disc's, about 11.7 units away. The disc's
        // farthest edge is thus 55.7 from it, so a radius of 56 reaches the dark colour just at
        // the lower right.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(44f, 38f), 56f, [H(light), H(dark)], SKShaderTileMode.Clamp);
        pen.Canvas.DrawPath(disc, paint);
        pen.Stroke(disc, SKColors.White.WithAlpha(140), 2.5f);
        pen.Ground(50f, 88f, 64f);
    }

    private static void Coin(IconPen pen, float cx, float cy, float r)
    {
        using var coin = IconPen.Circle(cx, cy, r);
        pen.Shape(coin, H("#FFE27A"), H("#F0A81C"), H("#7A4A0B"));
        using var inner = IconPen.Circle(cx, cy, r * 0.62f);
        // The ring's width follows the radius but stops at 1.5 to stay visible: radius 10 would
        // give 1.2 and takes 1.5, and the proportion takes over above 12.5.
        pen.Stroke(inner, H("#C98512"), MathF.Max(1.5f, r * 0.12f));
        pen.Gloss(coin, 0.5f);
    }

    private static void Twinkle(IconPen pen, float cx, float cy, float r, string colour = "#FFFFFF")
    {
        using var star = IconPen.Star(cx, cy, r, r * 0.28f, 4);
        pen.Fill(star, H(colour));
    }

    private static void Bed(IconPen pen, string blanket, string blanketDark)
    {
        using var frame = IconPen.RoundRect(14f, 44f, 72f, 30f, 6f);
        pen.Shape(frame, H("#E3A868"), H("#B77B45"), H("#6E4322"));
        using var head = IconPen.RoundRect(12f, 28f, 14f, 50f, 5f);
        pen.Shape(head, H("#E3A868"), H("#B77B45"), H("#6E4322"));
        using var pillow = IconPen.RoundRect(26f, 38f, 20f, 12f, 5f);
        pen.Shape(pillow, Paper, H("#E6DFD0"), H("#8E7E63"));
        // The cover starts at x 40 and the pillow ends at x 46, so the cover must come later to
        // tuck the pillow in.
        using var cover = IconPen.RoundRect(40f, 40f, 46f, 22f, 6f);
        pen.Shape(cover, H(blanket), H(blanketDark), Ink);
        pen.Line(18f, 74f, 18f, 84f, H("#6E4322"), 5f);
        pen.Line(82f, 74f, 82f, 84f, H("#6E4322"), 5f);
    }

    private static void Shoe(IconPen pen, string upper, string upperDark)
    {
        using var sole = IconPen.RoundRect(14f, 66f, 70f, 12f, 6f);
        pen.Shape(sole, Paper, H("#DDD5C4"), Ink);
        using var top = new IconPath();
        // The upper's base at y 68 reaches 2 units below the sole's top edge, closing the seam
        // between them.
        top.MoveTo(16f, 68f);
        top.LineTo(22f, 38f);
        top.CubicTo(30f, 34f, 38f, 40f, 44f, 46f);
        top.CubicTo(60f, 50f, 80f, 54f, 84f, 68f);
        top.Close();
        pen.Shape(top, H(upper), H(upperDark), Ink);
        pen.Line(36f, 50f, 44f, 46f, Paper, 3f);
        pen.Line(42f, 56f, 50f, 52f, Paper, 3f);
    }

    private static void SpeedLines(IconPen pen, float x, float y)
    {
        for (var i = 0; i < 3; i++)
        {
            // Each line is 16 long, and the next starts 4 further left and 9 lower. From x 16 the
            // third runs from 8 to -8, and the part below 0 falls off the picture.
            pen.Line(x - (i * 4f), y + (i * 9f), x - 16f - (i * 4f), y + (i * 9f), SKColors.White.WithAlpha(220), 4f);
        }
    }
}
