using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// Places an interface node inside its parent's rectangle. Anchors and pivot run from 0 to 1 with (0, 0) at the
/// bottom left; positions and sizes are in canvas units with y up. The interface resolves it to
/// <see cref="Rect"/> in screen pixels every frame; the node's local scale scales it about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the distance between the anchors, in canvas units.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Where the rectangle was on screen at the last layout, in pixels from the top left.</summary>
    public UiRect Rect { get; private set; }

    /// <summary>Screen pixels per canvas unit at the last layout, canvas scale and node scales included.</summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>Width and height in canvas units at the last layout, before the node's own scale.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The frame of the last layout that placed this rectangle.</summary>
    public long LayoutFrame { get; private set; } = -1;

    public RectTransform? ParentRect => Node.Parent?.GetComponent<RectTransform>();

    /// <summary>Anchors at one point with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent between the anchors, inset by the given canvas units on each side.</summary>
    public RectTransform Stretch(Vector2 anchorMin, Vector2 anchorMax, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Fills the whole parent, inset on every side.</summary>
    public RectTransform StretchFull(float inset = 0f) => Stretch(Vector2.Zero, Vector2.One, inset, inset, inset, inset);

    /// <summary>Screen point to a point of this rectangle in canvas units, relative to the pivot, y up.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, out Vector2 local)
    {
        if (PixelScale <= 0f || LayoutFrame < 0)
        {
            local = default;
            return false;
        }

        var pivot = PivotOnScreen;
        local = new Vector2((screen.X - pivot.X) / PixelScale, (pivot.Y - screen.Y) / PixelScale);
        return true;
    }

    /// <summary>A point of this rectangle in canvas units (relative to the pivot, y up) to screen pixels.</summary>
    public Vector2 LocalPointToScreenPoint(Vector2 local)
    {
        var pivot = PivotOnScreen;
        return new Vector2(pivot.X + (local.X * PixelScale), pivot.Y - (local.Y * PixelScale));
    }

    /// <summary>
    /// Where a world point appears in this rectangle: projected through the camera, then converted as
    /// <see cref="ScreenPointToLocalPoint"/>. False when the point is behind the camera or nothing was laid out yet.
    /// </summary>
    public bool WorldPointToLocalPoint(Rendering.Camera camera, Vector3 world, out Vector2 local)
    {
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z < 0f)
        {
            local = default;
            return false;
        }

        return ScreenPointToLocalPoint(new Vector2(screen.X, screen.Y), out local);
    }

    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(screen);

    private Vector2 PivotOnScreen => new(Rect.X + (Pivot.X * Rect.Width), Rect.Y + ((1f - Pivot.Y) * Rect.Height));

    /// <summary>Places this rectangle inside a parent rectangle of that many pixels per unit.</summary>
    internal void Resolve(UiRect parent, float parentScale)
    {
        var left = parent.X + (AnchorMin.X * parent.Width);
        var right = parent.X + (AnchorMax.X * parent.Width);
        var bottom = parent.Y + ((1f - AnchorMin.Y) * parent.Height);
        var top = parent.Y + ((1f - AnchorMax.Y) * parent.Height);
        var width = right - left + (SizeDelta.X * parentScale);
        var height = bottom - top + (SizeDelta.Y * parentScale);
        var pivotX = left + (Pivot.X * (right - left)) + (AnchoredPosition.X * parentScale);
        var pivotY = bottom - (Pivot.Y * (bottom - top)) - (AnchoredPosition.Y * parentScale);
        var scale = Node.LocalScale;
        Size = parentScale > 0f ? new Vector2(width / parentScale, height / parentScale) : Vector2.Zero;
        width *= scale.X;
        height *= scale.Y;
        Rect = new UiRect(pivotX - (Pivot.X * width), pivotY - ((1f - Pivot.Y) * height), width, height);
        PixelScale = parentScale * scale.X;
        LayoutFrame = Time.FrameCount;
    }

    /// <summary>Places a canvas root over the whole screen.</summary>
    internal void ResolveRoot(UiRect screen, float scale)
    {
        Rect = screen;
        PixelScale = scale;
        Size = scale > 0f ? screen.Size / scale : Vector2.Zero;
        LayoutFrame = Time.FrameCount;
    }
}
