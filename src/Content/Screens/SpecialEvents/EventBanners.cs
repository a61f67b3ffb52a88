/*
 * Turns a table of designs into banner sprites. Register gives the asset registry one factory per
 * design, and the sprite from it gets a delegate that calls Rasterise for the pixels. Rasterise
 * paints on a bitmap of its own through Draw, which layers sky, clouds, lawn, trees, building and
 * motif from back to front. The Good flag picks the weather and lawn colours, and whether the fish
 * with sparkles or the crowd of signs comes last.
 */
using System.Globalization;
using Quadrangle.Content.Pictures;
using Quadrangle.Content.Screens.Adverts;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Ui.SpecialEvents;
using SkiaSharp;

namespace Quadrangle.Content.Screens.SpecialEvents;

/// <summary>
/// The banners of the special-event dialogs, drawn as vector scenes: the event's building under a sunny sky for
/// good news, under a stormy one for bad, with the event's motif in front. Registered as "Image/SpecialImage/banner_N".
/// </summary>
internal static class EventBanners
{
    /// <summary>
    /// The coordinates in the drawing methods are absolute within this 1000 by 360 space, so
    /// changing the size alone crops the scene or leaves it short instead of scaling it.
    /// </summary>
    public const int Width = 1000;
    public const int Height = 360;

    /// <summary>Where the motif icons stand, in banner units, and how large (the icon drawings are 100 units square).</summary>
    private const float MotifX = 690f;
    private const float MotifY = 120f;
    private const float MotifScale = 2.2f;

    /// <summary>
    /// The image id becomes the end of the asset path, so each must be unique. Good events use 1 to
    /// 6 and bad ones 11 to 16, but the mood comes from the flag and not from the number. Some
    /// pairs share wall and trim colours to show the same building in both moods, such as 1 and 11.
    /// </summary>
    private static readonly BannerDesign[] Designs =
    [
        new(1, true, "#FFE3B8", "#F28C38", IconDrawings.Satiety),
        new(2, true, "#D9F0FF", "#3D8BE0", IconDrawings.Money),
        new(3, true, "#FFF1C9", "#E0A526", Parcel),
        new(4, true, "#F4FBFF", "#E8507E", IconDrawings.Health),
        new(5, true, "#E8E2FF", "#6C5CE7", IconDrawings.Study),
        new(6, true, "#EFE4D2", "#8E5A2E", IconDrawings.Earnings),
        new(11, false, "#FFE3B8", "#F28C38", IconDrawings.Satiety),
        new(12, false, "#E6F2E0", "#4F9A4A", IconDrawings.Clean),
        new(13, false, "#E8E2FF", "#6C5CE7", IconDrawings.Study),
        new(14, false, "#F4FBFF", "#E8507E", IconDrawings.Health),
        new(15, false, "#EFE4D2", "#8E5A2E", IconDrawings.Mood),
        new(16, false, "#D9F0FF", "#3D8BE0", IconDrawings.Mood),
    ];

    /// <summary>The numbers of every banner, for checks.</summary>
    public static IEnumerable<int> ImageIds
    {
        get
        {
            foreach (var design in Designs)
            {
                yield return design.ImageId;
            }
        }
    }

    public static void Register()
    {
        foreach (var design in Designs)
        {
            var path = Dialog.SpecialBannerFolder + design.ImageId.ToString(CultureInfo.InvariantCulture);
            var shown = design;
            // Nothing is painted here: both the sprite and its pixels sit behind delegates.
            Assets.Register<Sprite>(path, () => new Sprite(path, Width, Height, () => Rasterise(shown)));
        }
    }

    private static ImageData Rasterise(BannerDesign design)
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        // The canvas is disposed before the pixels are read, so its drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Draw(new IconPen(canvas), design);
        }

        // Bytes yields a managed array, which outlives the bitmap disposed on return. At four
        // bytes a pixel it holds 1,440,000 bytes.
        return new ImageData(Width, Height, bitmap.Bytes);
    }

    private static void Draw(IconPen pen, BannerDesign design)
    {
        if (design.Good)
        {
            PosterArt.Sky(pen, IconPen.Hex("#5CC8FF"), IconPen.Hex("#D8F4FF"), 880f, 60f, IconPen.Hex("#FFE27A"));
            PosterArt.Cloud(pen, 90f, 70f, 1.1f);
            PosterArt.Cloud(pen, 520f, 50f, 0.8f);
        }
        else
        {
            PosterArt.Sky(pen, IconPen.Hex("#5B5F8C"), IconPen.Hex("#B8B5CF"), 880f, 60f, IconPen.Hex("#9AA0C8"));
            StormCloud(pen, 80f, 70f, 1.2f);
            StormCloud(pen, 540f, 46f, 0.9f);
        }

        // From here on both moods share the scenery, painted over the sky and clouds; only the
        // lawn's colours still depend on the mood.
        PosterArt.Lawn(pen, 290f, IconPen.Hex(design.Good ? "#8BD66A" : "#7DAF68"), IconPen.Hex(design.Good ? "#4FA64A" : "#4C7D45"));
        PosterArt.Tree(pen, 70f, 300f, 1.1f);
        PosterArt.Building(pen, 150f, 130f, 360f, 180f, IconPen.Hex(design.Wall), IconPen.Hex(design.Trim));
        PosterArt.Tree(pen, 560f, 310f, 0.9f);
        Motif(pen, design.Motif);
        if (design.Good)
        {
            BannerFish.Draw(pen, 880f, 250f, 1f);
            Sparkles(pen);
        }
        else
        {
            Crowd(pen);
        }
    }

    /// <summary>
    /// Maps the motif's 100-unit square onto the banner. The offset is (690 - 110, 120 - 110 + 60)
    /// = (580, 70) and the scale 2.2 * 0.8 = 1.76, so the square covers x 580 to 756 and y 70 to
    /// 246. Restore undoes this, since the fish, sparkles and crowd drawn next use banner units.
    /// </summary>
    private static void Motif(IconPen pen, Action<IconPen> motif)
    {
        pen.Canvas.Save();
        pen.Canvas.Translate(MotifX - (50f * MotifScale), MotifY - (50f * MotifScale) + 60f);
        pen.Canvas.Scale(MotifScale * 0.8f);
        motif(pen);
        pen.Canvas.Restore();
    }

    /// <summary>
    /// The point x, y is the centre of the left puff, not a corner. The cloud spans 28s to the
    /// left, 98s to the right, 50s up and 28s down: at (80, 70) with scale 1.2 that is x 46.4 to
    /// 197.6 and y 10 to 103.6.
    /// </summary>
    private static void StormCloud(IconPen pen, float x, float y, float s)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, 28f * s);
        b.AddCircle(x + (34f * s), y - (14f * s), 36f * s);
        b.AddCircle(x + (72f * s), y, 26f * s);
        b.AddRoundRect(new SKRoundRect(new SKRect(x - (20f * s), y - (6f * s), x + (92f * s), y + (26f * s)), 16f * s));
        using var path = b.Detach();
        pen.Shape(path, IconPen.Hex("#C9CCDA"), IconPen.Hex("#8F93AB"), IconPen.Hex("#5A5E78"));
    }

    private static void Sparkles(IconPen pen)
    {
        // Flat x, y pairs, read two at a time, so the length must stay even.
        float[] spots = [610f, 70f, 780f, 110f, 960f, 150f, 720f, 40f];
        for (var i = 0; i < spots.Length; i += 2)
        {
            using var star = IconPen.Star(spots[i], spots[i + 1], 16f, 6f, 4);
            pen.Shape(star, IconPen.Hex("#FFF3A6"), IconPen.Hex("#FFD23F"), IconPen.Hex("#C98A00"));
        }
    }

    /// <summary>Three students' signs raised over the lawn, each with a shout on it.</summary>
    private static void Crowd(IconPen pen)
    {
        // Positions and colours are matched by index, so a new sign needs an entry in both arrays.
        float[] xs = [830f, 900f, 965f];
        string[] colours = ["#FF7A59", "#FFD23F", "#6FD3FF"];
        for (var i = 0; i < xs.Length; i++)
        {
            var x = xs[i];
            // The middle sign hangs 24 lower, giving tops of 150, 174 and 150.
            var top = 150f + (i % 2 * 24f);
            // The pole starts 40 below the board's top, inside its height of 52, and is painted
            // first so that the board covers its upper end.
            pen.Line(x, top + 40f, x, 330f, IconPen.Hex("#8E5A2E"), 8f);
            using var board = IconPen.RoundRect(x - 34f, top, 68f, 52f, 8f);
            pen.Shape(board, SKColors.White, IconPen.Hex(colours[i]), IconPen.Hex("#3A3350"));
            // This stroke and the dot below it form an exclamation mark.
            pen.Line(x, top + 10f, x, top + 30f, IconPen.Hex("#3A3350"), 8f);
            using var dot = IconPen.Circle(x, top + 42f, 4.5f);
            pen.Fill(dot, IconPen.Hex("#3A3350"));
        }
    }

    /// <summary>A parcel with tape and a label, for the delivery station's surprise.</summary>
    private static void Parcel(IconPen pen)
    {
        // Coordinates are in the 100-unit icon square, because Motif has already moved and scaled
        // the canvas.
        pen.Ground(50f, 92f, 70f);
        using var box = IconPen.RoundRect(12f, 30f, 76f, 60f, 6f);
        pen.Shape(box, IconPen.Hex("#E7B77A"), IconPen.Hex("#C98C4A"), IconPen.Hex("#7A4D22"));
        using var tape = IconPen.RoundRect(44f, 30f, 12f, 60f, 2f);
        pen.Fill(tape, IconPen.Hex("#F5E2B8"));
        using var label = IconPen.RoundRect(60f, 64f, 22f, 16f, 3f);
        pen.Fill(label, SKColors.White);
        // Painted last and centred 4 units above the box's top edge at 30, so the bow overlaps
        // both box and tape.
        using var bow = IconPen.Star(50f, 26f, 16f, 7f, 4);
        pen.Shape(bow, IconPen.Hex("#FF8FB1"), IconPen.Hex("#E8507E"), IconPen.Hex("#8E1F48"));
    }
}
