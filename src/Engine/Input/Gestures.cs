using System.Numerics;

namespace Quadrangle.Engine.Input;

/// <summary>
/// The world's gestures, as recognised by <see cref="InputSystem"/> from presses that the interface did not
/// claim: taps, drags (with screen deltas) and zooms. Cameras and the rules subscribe here.
/// </summary>
public static class Gestures
{
    /// <summary>Default pixels a press must travel before it counts as a drag instead of a tap.</summary>
    public const float DefaultDragThreshold = 10f;

    /// <summary>Default zoom factor of one wheel notch.</summary>
    public const float DefaultWheelZoomStep = 1.1f;

    private static Action<Vector2>? _tapped;
    private static Action<Vector2>? _dragStarted;
    private static Action<Vector2, Vector2>? _dragged;
    private static Action<Vector2>? _dragEnded;
    private static Action<float, Vector2>? _zoomed;

    static Gestures() => Runtime.OnReset(Reset);

    /// <summary>Any world tap, with its screen position, before the tapped object's own handler runs.</summary>
    public static event Action<Vector2>? Tapped
    {
        add { InputSystem.Install(); _tapped += value; }
        remove => _tapped -= value;
    }

    /// <summary>A press became a drag, at this screen position.</summary>
    public static event Action<Vector2>? DragStarted
    {
        add { InputSystem.Install(); _dragStarted += value; }
        remove => _dragStarted -= value;
    }

    /// <summary>A drag moved by a screen delta (first argument) to a screen position (second).</summary>
    public static event Action<Vector2, Vector2>? Dragged
    {
        add { InputSystem.Install(); _dragged += value; }
        remove => _dragged -= value;
    }

    public static event Action<Vector2>? DragEnded
    {
        add { InputSystem.Install(); _dragEnded += value; }
        remove => _dragEnded -= value;
    }

    /// <summary>A zoom by a factor (above 1 brings the world closer) about a screen point.</summary>
    public static event Action<float, Vector2>? Zoomed
    {
        add { InputSystem.Install(); _zoomed += value; }
        remove => _zoomed -= value;
    }

    public static float DragThreshold { get; set; } = DefaultDragThreshold;

    public static float WheelZoomStep { get; set; } = DefaultWheelZoomStep;

    /// <summary>Layers that world taps can hit.</summary>
    public static int TapLayerMask { get; set; } = ~0;

    public static bool IsDragging { get; internal set; }

    /// <summary>
    /// The host's stand-in for a two-finger pinch (a touchpad pinch or zoom keys): a zoom by
    /// <paramref name="scale"/> about <paramref name="center"/>, unless the interface lies under that point.
    /// </summary>
    public static void Pinch(float scale, Vector2 center) => InputSystem.QueuePinch(scale, center);

    internal static void RaiseTapped(Vector2 position) => _tapped?.Invoke(position);

    internal static void RaiseDragStarted(Vector2 position) => _dragStarted?.Invoke(position);

    internal static void RaiseDragged(Vector2 delta, Vector2 position) => _dragged?.Invoke(delta, position);

    internal static void RaiseDragEnded(Vector2 position) => _dragEnded?.Invoke(position);

    internal static void RaiseZoomed(float factor, Vector2 center) => _zoomed?.Invoke(factor, center);

    private static void Reset()
    {
        _tapped = null;
        _dragStarted = null;
        _dragged = null;
        _dragEnded = null;
        _zoomed = null;
        DragThreshold = DefaultDragThreshold;
        WheelZoomStep = DefaultWheelZoomStep;
        TapLayerMask = ~0;
        IsDragging = false;
    }
}
