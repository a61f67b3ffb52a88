using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// Places the active children of its node every frame before they are laid out, and can grow its own rectangle
/// to fit them (as a scroll view's content does). Inactive children take no place, so pooled items can be parked.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _items = [];

    public UiPadding Padding { get; set; }

    /// <summary>Grows or shrinks the node's rectangle along the layout's direction to fit its children.</summary>
    public bool FitContent { get; set; } = true;

    /// <summary>Places the children now from the rectangle's current size; the frame's layout does it anyway.</summary>
    public void ForceLayout()
    {
        var rect = Node.GetComponent<RectTransform>();
        if (rect != null)
        {
            Arrange(rect);
        }
    }

    /// <summary>Positions the children and returns the size the content needs, in canvas units.</summary>
    protected abstract Vector2 Place(IReadOnlyList<RectTransform> items, Vector2 size);

    /// <summary>Which axes <see cref="FitContent"/> changes: x for horizontal growth, y for vertical.</summary>
    protected abstract (bool Width, bool Height) FitAxes { get; }

    /// <summary>Moves a child so that its top-left corner lands at (x, y) from the parent's top left, y down.</summary>
    protected static void PutAt(RectTransform item, float x, float y, Vector2 size)
    {
        item.AnchorMin = new Vector2(0f, 1f);
        item.AnchorMax = new Vector2(0f, 1f);
        item.SizeDelta = size;
        item.AnchoredPosition = new Vector2(x + (item.Pivot.X * size.X), -y - ((1f - item.Pivot.Y) * size.Y));
    }

    internal void Arrange(RectTransform self)
    {
        _items.Clear();
        foreach (var child in Node.Children)
        {
            if (child.ActiveSelf && !child.IsDestroyed && child.GetComponent<RectTransform>() is { } rect)
            {
                _items.Add(rect);
            }
        }

        var needed = Place(_items, self.Size);
        if (!FitContent)
        {
            return;
        }

        var (fitWidth, fitHeight) = FitAxes;
        var delta = self.SizeDelta;
        if (fitWidth)
        {
            delta.X += needed.X - self.Size.X;
        }

        if (fitHeight)
        {
            delta.Y += needed.Y - self.Size.Y;
        }

        self.SizeDelta = delta;
    }
}
