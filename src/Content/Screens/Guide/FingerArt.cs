using Quadrangle.Content.Pictures;
using SkiaSharp;

namespace Quadrangle.Content.Screens.Guide;

/// <summary>The tutorial's pointing hand: a white glove with its index finger raised, turned to point up and to the left.</summary>
internal static class FingerArt
{
    /// <summary>The glove is drawn upright and turned by this much, so its tip lands near the picture's top-left corner.</summary>
    private const float Turn = -45f;

    private static readonly SKColor Rim = IconPen.Hex("#2B2F3A");
    private static readonly SKColor Light = IconPen.Hex("#FFFFFF");
    private static readonly SKColor Dark = IconPen.Hex("#D5DCEA");
    private static readonly SKColor Crease = IconPen.Hex("#9AA3B5");
    private static readonly SKColor CuffLight = IconPen.Hex("#7FB2FF");
    private static readonly SKColor CuffDark = IconPen.Hex("#3E7BE6");

    public static void Draw(IconPen pen)
    {
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.RotateDegrees(Turn, 50f, 50f);

        using var cuff = IconPen.RoundRect(35f, 80f, 34f, 14f, 5f);
        pen.Shape(cuff, CuffLight, CuffDark, Rim);

        using var palm = new IconPath();
        palm.AddRoundRect(new SKRect(33f, 44f, 71f, 84f), 14f, 14f);
        pen.Shape(palm, Light, Dark, Rim);

        using var thumb = new IconPath();
        thumb.AddRoundRect(new SKRect(24f, 52f, 40f, 72f), 8f, 8f);
        pen.Shape(thumb, Light, Dark, Rim);

        using var finger = new IconPath();
        finger.AddRoundRect(new SKRect(43f, 8f, 58f, 58f), 7.5f, 7.5f);
        pen.Shape(finger, Light, Dark, Rim);
        pen.Gloss(finger, 0.35f);

        // The curled fingers, as creases across the back of the hand.
        pen.Line(58f, 56f, 68f, 56f, Crease, 2.5f);
        pen.Line(58f, 66f, 68f, 66f, Crease, 2.5f);
        pen.Line(58f, 75f, 67f, 75f, Crease, 2.5f);
        canvas.Restore();
    }
}
