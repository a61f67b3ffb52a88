using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Input;

/// <summary>
/// The engine system that drains <see cref="Pointer"/> at the start of each frame. A gesture that starts where
/// the interface's <see cref="Router"/> claims belongs to the router alone until it ends; every other gesture
/// becomes a world gesture: a drag once it moves past the threshold, otherwise a tap on release, which is
/// raised globally and then handed to the nearest <see cref="TapTarget"/> under the pointer.
/// </summary>
public sealed class InputSystem : IEngineSystem
{
    private static readonly InputSystem Instance = new();
    private static readonly List<TapEvent> Hits = [];
    private static readonly Queue<(float Scale, Vector2 Center)> Pinches = new();
    private static IPointerRouter? _router;
    private static GestureOwner _owner;
    private static Vector2 _pressAt;
    private static Vector2 _lastAt;

    static InputSystem() => Runtime.OnReset(Reset);

    private InputSystem()
    {
    }

    private enum GestureOwner
    {
        None,
        Interface,
        World,
    }

    /// <summary>The interface kit's router; null while there is no interface.</summary>
    public static IPointerRouter? Router
    {
        get => _router;
        set
        {
            _router = value;
            Install();
        }
    }

    public SystemPhase Phase => SystemPhase.Input;

    /// <summary>True while a gesture that the interface claimed is under way.</summary>
    public static bool InterfaceHasPointer => _owner == GestureOwner.Interface;

    /// <summary>Adds the system to the runtime; safe to call again.</summary>
    public static void Install() => Runtime.AddSystem(Instance);

    public void Step()
    {
        while (Pointer.TryDequeue(out var e))
        {
            try
            {
                Dispatch(e);
            }
            catch (Exception ex)
            {
                Log.Error($"Pointer {e.Phase} at {e.Position} failed", ex);
            }
        }

        while (Pinches.TryDequeue(out var pinch))
        {
            try
            {
                if (Router?.Claims(pinch.Center) != true)
                {
                    Gestures.RaiseZoomed(pinch.Scale, pinch.Center);
                }
            }
            catch (Exception ex)
            {
                Log.Error("Pinch failed", ex);
            }
        }
    }

    internal static void QueuePinch(float scale, Vector2 center)
    {
        Install();
        if (scale > 0f)
        {
            Pinches.Enqueue((scale, center));
        }
    }

    private static void Dispatch(PointerEvent e)
    {
        switch (e.Phase)
        {
            case PointerPhase.Down:
                Press(e);
                break;
            case PointerPhase.Move:
                Move(e);
                break;
            case PointerPhase.Up:
            case PointerPhase.Cancel:
                Release(e);
                break;
            case PointerPhase.Wheel:
                Wheel(e);
                break;
        }
    }

    private static void Press(PointerEvent e)
    {
        if (_owner != GestureOwner.None)
        {
            // A release was lost: the old gesture ends without a tap.
            Release(e with { Phase = PointerPhase.Cancel });
        }

        _pressAt = e.Position;
        _lastAt = e.Position;
        if (Router is { } router && router.Claims(e.Position))
        {
            _owner = GestureOwner.Interface;
            router.Handle(e);
            return;
        }

        _owner = GestureOwner.World;
    }

    private static void Move(PointerEvent e)
    {
        switch (_owner)
        {
            case GestureOwner.Interface:
            case GestureOwner.None:
                // Without a press, moves reach the interface as hover.
                Router?.Handle(e);
                return;
        }

        if (!Gestures.IsDragging)
        {
            if (Vector2.Distance(e.Position, _pressAt) < Gestures.DragThreshold)
            {
                return;
            }

            Gestures.IsDragging = true;
            Gestures.RaiseDragStarted(_pressAt);
        }

        var delta = e.Position - _lastAt;
        _lastAt = e.Position;
        Gestures.RaiseDragged(delta, e.Position);
    }

    private static void Release(PointerEvent e)
    {
        var owner = _owner;
        _owner = GestureOwner.None;
        if (owner == GestureOwner.Interface)
        {
            Router?.Handle(e);
            return;
        }

        if (owner != GestureOwner.World)
        {
            return;
        }

        if (Gestures.IsDragging)
        {
            Gestures.IsDragging = false;
            if (e.Position != _lastAt && e.Phase == PointerPhase.Up)
            {
                Gestures.RaiseDragged(e.Position - _lastAt, e.Position);
            }

            Gestures.RaiseDragEnded(e.Position);
            return;
        }

        if (e.Phase == PointerPhase.Up)
        {
            Tap(e.Position);
        }
    }

    private static void Tap(Vector2 position)
    {
        Gestures.RaiseTapped(position);
        var camera = Camera.Main;
        if (camera == null || !camera.IsActiveAndEnabled)
        {
            return;
        }

        TapTarget.Raycast(camera.ScreenPointToRay(position), position, Gestures.TapLayerMask, Hits);
        for (var i = 0; i < Hits.Count; i++)
        {
            // The nearest target with a handler takes the tap; one without a handler lets it pass.
            var handler = Hits[i].Target.ResolveHandler();
            if (handler != null)
            {
                handler.OnTap(Hits[i]);
                break;
            }
        }

        Hits.Clear();
    }

    private static void Wheel(PointerEvent e)
    {
        if (Router is { } router && router.Claims(e.Position))
        {
            router.Handle(e);
            return;
        }

        if (e.Wheel != 0f)
        {
            Gestures.RaiseZoomed(MathF.Pow(Gestures.WheelZoomStep, e.Wheel), e.Position);
        }
    }

    private static void Reset()
    {
        _router = null;
        Hits.Clear();
        Pinches.Clear();
        _owner = GestureOwner.None;
        _pressAt = Vector2.Zero;
        _lastAt = Vector2.Zero;
    }
}
