/*
 * Pointer drags, wheel notches and leftover throw speed all become steps in canvas units that pass
 * through MoveBy, which adds them to Content.AnchoredPosition and lets Clamp pull the result back
 * inside Range. BeginDrag, Drag and EndDrag run in that order and leave a smoothed speed in
 * _velocity; Update spends that speed once the drag is over. Y runs from 0 at the top up to
 * Range.Y at the bottom, while X runs from 0 at the left down to -Range.X.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// A clipped window onto a larger <see cref="Content"/>: dragged with the pointer, thrown with inertia, turned
/// with the wheel, and always kept inside its bounds. Normalized positions run from 0 to 1, vertical 1 at the top.
/// </summary>
public sealed class ScrollView : Component, IUiDragHandler, IUiScrollHandler
{
    private RectTransform? _content;
    private Vector2 _velocity;
    private Vector2 _lastDragPosition;
    private double _lastDragTime;

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the throw speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60f;

    public bool IsDragging { get; private set; }

    public Vector2 Velocity => _velocity;

    public RectTransform Viewport => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>The moving child; made, anchored to the top left, on first use.</summary>
    public RectTransform Content
    {
        // Reading Range or a normalized position goes through this getter too, so even a query can
        // create the child node.
        get
        {
            if (_content == null)
            {
                var node = new Node("Content", Node);
                _content = node.AddComponent<RectTransform>();
                _content.AnchorMin = new Vector2(0f, 1f);
                _content.AnchorMax = new Vector2(1f, 1f);
                _content.Pivot = new Vector2(0f, 1f);
                _content.SizeDelta = Vector2.Zero;
            }

            return _content;
        }
        set => _content = value;
    }

    /// <summary>How far the content can move, in canvas units, on each axis.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size);

    public float VerticalNormalizedPosition
    {
        // With nothing to scroll the view counts as being at the top, which also avoids dividing
        // by zero. With Range.Y 400 and Y 100 the result is 0.75.
        get => Range.Y <= 0f ? 1f : 1f - (Content.AnchoredPosition.Y / Range.Y);
        set => Content.AnchoredPosition = Content.AnchoredPosition with { Y = (1f - Math.Clamp(value, 0f, 1f)) * Range.Y };
    }

    public float HorizontalNormalizedPosition
    {
        get => Range.X <= 0f ? 0f : -Content.AnchoredPosition.X / Range.X;
        set => Content.AnchoredPosition = Content.AnchoredPosition with { X = -Math.Clamp(value, 0f, 1f) * Range.X };
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// The drag is wanted when its larger component lies along an enabled axis: a delta of (3, -8)
    /// suits a vertical view but not a purely horizontal one.
    /// </summary>
    bool IUiDragHandler.WantsDrag(Vector2 delta) =>
        (Vertical && MathF.Abs(delta.Y) >= MathF.Abs(delta.X)) || (Horizontal && MathF.Abs(delta.X) >= MathF.Abs(delta.Y));

    void IUiDragHandler.BeginDrag(Vector2 position)
    {
        IsDragging = true;
        _velocity = Vector2.Zero;
        _lastDragPosition = position;
        _lastDragTime = Time.UnscaledElapsed;
    }

    void IUiDragHandler.Drag(Vector2 position, Vector2 delta)
    {
        var units = ToUnits(delta);
        MoveBy(units);
        var dt = (float)(Time.UnscaledElapsed - _lastDragTime);
        // If no time has passed, the last position and time stay as they were, so the next sample
        // covers the whole distance.
        if (dt > 0f)
        {
            var sample = ToUnits(position - _lastDragPosition) / dt;
            // Blending evens out jittery samples: from rest, two samples of 1000 give 600, then
            // 840.
            _velocity = Vector2.Lerp(_velocity, sample, 0.6f);
            _lastDragPosition = position;
            _lastDragTime = Time.UnscaledElapsed;
        }
    }

    void IUiDragHandler.EndDrag(Vector2 position)
    {
        IsDragging = false;
        // A release more than 0.1 seconds after the last sample means the pointer had come to
        // rest, so the old speed must not throw the content.
        if (!Inertia || Time.UnscaledElapsed - _lastDragTime > 0.1)
        {
            _velocity = Vector2.Zero;
        }
    }

    void IUiScrollHandler.Scroll(float notches)
    {
        _velocity = Vector2.Zero;
        MoveBy(Vertical ? new Vector2(0f, -notches * WheelStep) : new Vector2(notches * WheelStep, 0f));
    }

    protected internal override void Update()
    {
        // Clamp runs even at rest, because the content or viewport may have changed size since the
        // last frame.
        if (IsDragging || _velocity == Vector2.Zero)
        {
            Clamp();
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        MoveBy(_velocity * dt);
        // The power makes the slowdown independent of frame rate: two steps of dt/2 multiply to
        // the same factor as one step of dt.
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f)
        {
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>Screen pixels (y down) to a content move in canvas units (y up).</summary>
    private Vector2 ToUnits(Vector2 pixels)
    {
        var scale = Viewport.PixelScale > 0f ? Viewport.PixelScale : 1f;
        return new Vector2(Horizontal ? pixels.X / scale : 0f, Vertical ? -pixels.Y / scale : 0f);
    }

    private void MoveBy(Vector2 units)
    {
        Content.AnchoredPosition += units;
        Clamp();
    }

    private void Clamp()
    {
        var range = Range;
        var p = Content.AnchoredPosition;
        // Range is never negative, so the limits stay in order. A disabled axis is pinned to 0.
        var clamped = new Vector2(Horizontal ? Math.Clamp(p.X, -range.X, 0f) : 0f, Vertical ? Math.Clamp(p.Y, 0f, range.Y) : 0f);
        // Hitting an edge stops only that axis, so a diagonal throw goes on along the other.
        if (clamped.X != p.X)
        {
            _velocity.X = 0f;
        }

        if (clamped.Y != p.Y)
        {
            _velocity.Y = 0f;
        }

        Content.AnchoredPosition = clamped;
    }
}
