using SkiaSharp;

namespace Quadrangle.Content.Pictures;

/// <summary>
/// Draws the kit's icons in a 100 by 100 box: chunky filled shapes with a dark rim and a soft gloss, so every
/// icon reads as one family at any size.
/// </summary>
internal sealed class IconPen(SKCanvas canvas)
{
    /// <summary>Width of the dark rim around each shape, in box units.</summary>
    public const float Rim = 5f;

    public SKCanvas Canvas { get; } = canvas;

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>A shape filled with a top-to-bottom gradient, then its rim.</summary>
    public void Shape(SKPath path, SKColor light, SKColor dark, SKColor rim)
    {
        var bounds = path.Bounds;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0f, bounds.Top), new SKPoint(0f, bounds.Bottom), [light, dark], SKShaderTileMode.Clamp);
        Canvas.DrawPath(path, fill);
        Stroke(path, rim, Rim);
    }

    public void Fill(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        Canvas.DrawPath(path, paint);
    }

    public void Stroke(SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        Canvas.DrawPath(path, paint);
    }

    public void Line(float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var path = new IconPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        Stroke(path, color, width);
    }

    /// <summary>A white sheen over the upper part of a shape, clipped to it.</summary>
    public void Gloss(SKPath path, float alpha = 0.45f)
    {
        var b = path.Bounds;
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(alpha * 255f)) };
        Canvas.DrawOval(new SKRect(b.Left + (b.Width * 0.12f), b.Top + (b.Height * 0.04f), b.Right - (b.Width * 0.3f), b.Top + (b.Height * 0.42f)), paint);
        Canvas.Restore();
    }

    /// <summary>A soft dark ellipse under the icon, as if it stood on the panel.</summary>
    public void Ground(float cx, float y, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 30, 45) };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        Canvas.DrawOval(new SKRect(cx - (width * 0.5f), y - 4f, cx + (width * 0.5f), y + 4f), paint);
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(cx, cy, r);
        return p.Detach();
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(new SKRoundRect(new SKRect(x, y, x + w, y + h), r, r));
        return p.Detach();
    }

    public static SKPath Polygon(params float[] xy)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            p.LineTo(xy[i], xy[i + 1]);
        }

        p.Close();
        return p.Detach();
    }

    /// <summary>A star of <paramref name="points"/> tips with rounded corners.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = -90f)
    {
        using var p = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (turn + (i * 180f / points)) * MathF.PI / 180f;
            var x = cx + (r * MathF.Cos(a));
            var y = cy + (r * MathF.Sin(a));
            if (i == 0)
            {
                p.MoveTo(x, y);
            }
            else
            {
                p.LineTo(x, y);
            }
        }

        p.Close();
        return p.Detach();
    }
}
