using SkiaSharp;

namespace Quadrangle.Content.Pictures;

/// <summary>A path being drawn for an icon; it turns into a finished path where a path is wanted.</summary>
internal sealed class IconPath : IDisposable
{
    private readonly SKPathBuilder _builder = new();
    private SKPath? _path;

    /// <summary>The path drawn so far; drawing more afterwards makes a new one.</summary>
    public SKPath Path => _path ??= _builder.Snapshot();

    public static implicit operator SKPath(IconPath path) => path.Path;

    public void MoveTo(float x, float y) => Edit().MoveTo(x, y);

    public void LineTo(float x, float y) => Edit().LineTo(x, y);

    public void QuadTo(float x0, float y0, float x1, float y1) => Edit().QuadTo(x0, y0, x1, y1);

    public void CubicTo(float x0, float y0, float x1, float y1, float x2, float y2) => Edit().CubicTo(x0, y0, x1, y1, x2, y2);

    public void Close() => Edit().Close();

    public void AddCircle(float cx, float cy, float r) => Edit().AddCircle(cx, cy, r);

    public void AddRoundRect(SKRect rect, float rx, float ry) => Edit().AddRoundRect(new SKRoundRect(rect, rx, ry));

    public void AddArc(SKRect oval, float startAngle, float sweepAngle) => Edit().AddArc(oval, startAngle, sweepAngle);

    public void Dispose()
    {
        _path?.Dispose();
        _builder.Dispose();
    }

    private SKPathBuilder Edit()
    {
        _path?.Dispose();
        _path = null;
        return _builder;
    }
}
