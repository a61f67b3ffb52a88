/*
 * Draws the emblem with Skia into a bitmap and offers it as one shared sprite. The Sprite property
 * creates the sprite on first use and hands it the Draw method as the source of its pixels. Draw
 * paints from back to front, each shape covering the earlier ones, so the order of the Fill calls
 * is part of the picture.
 */
using Quadrangle.Engine.Rendering;
using SkiaSharp;

namespace Quadrangle.Content.Screens.Loading;

/// <summary>The game's emblem, drawn as vectors: a toy school house with a flag, on a round lawn.</summary>
public static class LoadingLogo
{
    /// <summary>
    /// The shapes in Draw use fixed coordinates within this 320 by 240 area, so changing the size
    /// alone crops or pads the emblem instead of scaling it.
    /// </summary>
    public const int Width = 320;
    public const int Height = 240;

    private static Sprite? _sprite;

    public static Sprite Sprite => _sprite ??= new Sprite("LoadingLogo", Width, Height, Draw);

    private static ImageData Draw()
    {
        // Four bytes a pixel in the order red, green, blue, alpha, with colour not multiplied by
        // alpha; the array handed on holds 320 * 240 * 4 = 307200 bytes.
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var paint = new SKPaint { IsAntialias = true };
            Fill(canvas, paint, "#2E7D32", c => c.DrawOval(new SKRect(20, 176, 300, 232), paint));
            Fill(canvas, paint, "#66BB6A", c => c.DrawOval(new SKRect(28, 170, 292, 222), paint));

            // The house: a brick body with a lip, cream columns, a teal roof and a golden clock.
            Fill(canvas, paint, "#C7513F", c => c.DrawRoundRect(new SKRect(62, 104, 258, 196), 10, 10, paint));
            // Ends 10 above the darker rectangle's bottom, and the strip left showing is the lip.
            Fill(canvas, paint, "#E36B57", c => c.DrawRoundRect(new SKRect(62, 98, 258, 186), 10, 10, paint));
            for (var i = 0; i < 4; i++)
            {
                // Columns start at 84, 130, 176 and 222. The last ends at 236, so 22 of brick
                // remains at either side of the row (62 to 84 and 236 to 258).
                var x = 84 + (i * 46);
                Fill(canvas, paint, "#FFF4DC", c => c.DrawRoundRect(new SKRect(x, 118, x + 14, 186), 5, 5, paint));
            }

            Fill(canvas, paint, "#8A4B2A", c => c.DrawRoundRect(new SKRect(144, 146, 176, 188), 8, 8, paint));
            using (var roof = SKPath.ParseSvgPathData("M44 104 L160 40 L276 104 Z"))
            {
                Fill(canvas, paint, "#1F8A8A", c => c.DrawPath(roof, paint));
            }

            Fill(canvas, paint, "#FFBE24", c => c.DrawCircle(160, 80, 15, paint));
            Fill(canvas, paint, "#FFF4DC", c => c.DrawCircle(160, 80, 9, paint));
            Fill(canvas, paint, "#5D4037", c => c.DrawRect(new SKRect(157, 8, 161, 46), paint));
            using (var flag = SKPath.ParseSvgPathData("M161 10 L196 18 L161 28 Z"))
            {
                Fill(canvas, paint, "#FFBE24", c => c.DrawPath(flag, paint));
            }

            // The bushes just touch the walls: 40 + 22 = 62 on the left and 282 - 24 = 258 on the
            // right.
            Fill(canvas, paint, "#43A047", c => c.DrawCircle(40, 168, 22, paint));
            Fill(canvas, paint, "#43A047", c => c.DrawCircle(282, 166, 24, paint));
        }

        return new ImageData(Width, Height, bitmap.Bytes);
    }

    /// <summary>
    /// Recolours the one shared paint and runs the callback at once. The paint is not passed on, so
    /// the callback must draw with that same object, or the colour set here has no effect.
    /// </summary>
    private static void Fill(SKCanvas canvas, SKPaint paint, string hex, Action<SKCanvas> draw)
    {
        paint.Color = SKColor.Parse(hex);
        draw(canvas);
    }
}
