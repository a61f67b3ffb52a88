using System.Numerics;

namespace Quadrangle.Engine.Ui;

/// <summary>Children one after another, top to bottom or left to right, each keeping its own length and stretched across.</summary>
public sealed class ListLayout : LayoutGroup
{
    public bool Horizontal { get; set; }

    public float Spacing { get; set; } = UiTheme.Spacing;

    /// <summary>Stretches every child across the list; otherwise each keeps its own width (or height).</summary>
    public bool StretchAcross { get; set; } = true;

    protected override (bool Width, bool Height) FitAxes => Horizontal ? (true, false) : (false, true);

    protected override Vector2 Place(IReadOnlyList<RectTransform> items, Vector2 size)
    {
        var cursor = Horizontal ? Padding.Left : Padding.Top;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var own = item.SizeDelta;
            if (Horizontal)
            {
                var across = StretchAcross ? size.Y - Padding.Top - Padding.Bottom : own.Y;
                PutAt(item, cursor, Padding.Top, new Vector2(own.X, across));
                cursor += own.X + Spacing;
            }
            else
            {
                var across = StretchAcross ? size.X - Padding.Left - Padding.Right : own.X;
                PutAt(item, Padding.Left, cursor, new Vector2(across, own.Y));
                cursor += own.Y + Spacing;
            }
        }

        if (items.Count > 0)
        {
            cursor -= Spacing;
        }

        return Horizontal ? new Vector2(cursor + Padding.Right, size.Y) : new Vector2(size.X, cursor + Padding.Bottom);
    }
}
