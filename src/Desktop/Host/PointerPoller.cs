using System.Numerics;
using Quadrangle.Engine.Input;
using Raylib_cs;

namespace Quadrangle.Desktop.Host;

/// <summary>
/// Turns the window's mouse state into pointer events. It is read after every poll of the window, between
/// frames too, because a press and a release that fall inside one poll leave no trace in the state.
/// </summary>
internal sealed class PointerPoller
{
    private bool _down;
    private Vector2 _position = new(float.NaN);

    /// <summary>Reads the state the last poll left and queues what changed.</summary>
    public void Read()
    {
        var position = Raylib.GetMousePosition();
        if (position != _position)
        {
            _position = position;
            Pointer.Move(position);
        }

        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != _down)
        {
            _down = down;
            if (down)
            {
                Pointer.Down(position);
            }
            else
            {
                Pointer.Up(position);
            }
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            Pointer.Scroll(position, wheel);
        }
    }

    /// <summary>Ends a gesture that the window can no longer follow, as when it is minimised.</summary>
    public void Cancel()
    {
        if (_down)
        {
            _down = false;
            Pointer.Enqueue(new PointerEvent(PointerPhase.Cancel, _position));
        }
    }
}
