/*
 * Keeps the state of one pointer gesture from Down to Up and decides whether it ends as a click or
 * a drag. Handle dispatches each phase; hits come from UiSystem.HitTest, so they reflect the last
 * layout. From the hit node the router climbs the parents to find the control, drag handler or
 * scroll handler that responds. UiSystem.Layout also calls UpdateHover, so hover stays right when
 * controls move under a still pointer.
 */
using System.Numerics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// Turns pointer gestures on the interface into hover, press and click on buttons and toggles, and into drags
/// of scroll views and drawers. A press that moves past the drag threshold over something draggable becomes
/// a drag and is then no click; a release away from the pressed control is no click either.
/// </summary>
public sealed class UiPointerRouter : IPointerRouter
{
    /// <summary>
    /// The control that a release may still click; it becomes null once the gesture turns into a
    /// drag.
    /// </summary>
    private Selectable? _pressed;
    private Selectable? _hovered;
    private IUiDragHandler? _drag;
    private Vector2 _downPosition;
    private Vector2 _lastPosition;
    private bool _down;

    /// <summary>The node of the graphic the current press landed on, until release.</summary>
    public Node? PressedNode { get; private set; }

    public bool IsDragging => _drag != null;

    /// <summary>
    /// Any graphic that takes the pointer claims it, even one with no control, so a plain panel
    /// also blocks what lies behind.
    /// </summary>
    public bool Claims(Vector2 screenPosition) => UiSystem.HitTest(screenPosition) != null;

    public void Handle(PointerEvent e)
    {
        switch (e.Phase)
        {
            case PointerPhase.Down:
                Down(e.Position);
                break;
            case PointerPhase.Move:
                Move(e.Position);
                break;
            case PointerPhase.Up:
                Up(e.Position, cancelled: false);
                break;
            case PointerPhase.Cancel:
                Up(e.Position, cancelled: true);
                break;
            case PointerPhase.Wheel:
                Wheel(e.Position, e.Wheel);
                break;
        }
    }

    internal void UpdateHover(Vector2 position)
    {
        // While the pointer is down, hover stays on the pressed control; during a drag that is
        // null, so nothing is hovered.
        var hovered = _down ? _pressed : FindSelectable(UiSystem.HitTest(position)?.Node);
        if (hovered == _hovered)
        {
            return;
        }

        if (_hovered.IsAlive())
        {
            _hovered.IsHovered = false;
        }

        _hovered = hovered;
        if (_hovered != null)
        {
            _hovered.IsHovered = true;
        }
    }

    private void Down(Vector2 position)
    {
        // A second Down without an Up cancels the first gesture, so no control stays pressed and
        // no drag is left without its EndDrag.
        if (_down)
        {
            Up(_lastPosition, cancelled: true);
        }

        _down = true;
        _downPosition = position;
        _lastPosition = position;
        // PressedNode is the exact graphic hit, while _pressed is the nearest active control at or
        // above it.
        PressedNode = UiSystem.HitTest(position)?.Node;
        _pressed = FindSelectable(PressedNode);
        if (_pressed != null)
        {
            _pressed.IsPressed = true;
        }
    }

    private void Move(Vector2 position)
    {
        if (!_down)
        {
            UpdateHover(position);
            return;
        }

        if (_drag != null)
        {
            _drag.Drag(position, position - _lastPosition);
            _lastPosition = position;
            return;
        }

        var travelled = position - _downPosition;
        // Travel is measured from the press, not the last move: an offset of (6, 8) has length 10
        // and just reaches the threshold. If no handler wants the drag, later moves ask again.
        if (travelled.Length() >= UiTheme.DragThreshold && FindDrag(PressedNode, travelled) is { } handler)
        {
            if (_pressed.IsAlive())
            {
                _pressed.IsPressed = false;
            }

            _pressed = null;
            _drag = handler;
            handler.BeginDrag(_downPosition);
            // The first Drag carries the whole travel since the press, so the distance spent
            // reaching the threshold is not lost.
            handler.Drag(position, travelled);
        }
        else if (_pressed.IsAlive())
        {
            // Sliding off the control releases its pressed look, and sliding back restores it,
            // since the gesture can still click.
            _pressed.IsPressed = FindSelectable(UiSystem.HitTest(position)?.Node) == _pressed;
        }

        _lastPosition = position;
    }

    private void Up(Vector2 position, bool cancelled)
    {
        var drag = _drag;
        var pressed = _pressed;
        // State is cleared before any handler runs, so a click or EndDrag that calls back into the
        // router finds it idle.
        _down = false;
        _drag = null;
        _pressed = null;
        PressedNode = null;
        if (drag != null)
        {
            // A cancelled drag ends here too; the handler is not told the difference.
            drag.EndDrag(position);
            return;
        }

        if (!pressed.IsAlive())
        {
            return;
        }

        pressed.IsPressed = false;
        // A click needs a real release over the same control, and that control must be
        // interactable at this moment.
        if (!cancelled && FindSelectable(UiSystem.HitTest(position)?.Node) == pressed && pressed.IsInteractable)
        {
            pressed.ClickPosition = position;
            pressed.OnPointerClick();
        }
    }

    private static void Wheel(Vector2 position, float notches)
    {
        for (var n = UiSystem.HitTest(position)?.Node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // The innermost active handler takes the notches and the climb stops, so an outer
                // scroll view does not move as well.
                if (components[i] is IUiScrollHandler handler && components[i].IsActiveAndEnabled)
                {
                    handler.Scroll(notches);
                    return;
                }
            }
        }
    }

    private static Selectable? FindSelectable(Node? node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            // An inactive or disabled control is passed over in favour of one further up; one that
            // is merely not interactable is still returned.
            if (n.GetComponent<Selectable>() is { IsActiveAndEnabled: true } selectable)
            {
                return selectable;
            }
        }

        return null;
    }

    private static IUiDragHandler? FindDrag(Node? node, Vector2 delta)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // WantsDrag sees the travel, so an inner handler can refuse a direction and leave
                // the drag to an outer one.
                if (components[i] is IUiDragHandler handler && components[i].IsActiveAndEnabled && handler.WantsDrag(delta))
                {
                    return handler;
                }
            }
        }

        return null;
    }
}
