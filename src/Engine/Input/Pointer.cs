using System.Numerics;

namespace Quadrangle.Engine.Input;

/// <summary>
/// The queue of pointer events between the window and the engine. The host enqueues whenever it polls, so a
/// press and release inside one frame both arrive; the input system drains the queue at the start of a frame.
/// </summary>
public static class Pointer
{
    private static readonly Queue<PointerEvent> Events = new();

    static Pointer() => Runtime.OnReset(Reset);

    public static Vector2 Position { get; private set; }

    public static bool IsDown { get; private set; }

    public static int Pending => Events.Count;

    public static void Enqueue(PointerEvent e) => Events.Enqueue(e);

    public static void Down(Vector2 position) => Enqueue(new PointerEvent(PointerPhase.Down, position));

    public static void Move(Vector2 position) => Enqueue(new PointerEvent(PointerPhase.Move, position));

    public static void Up(Vector2 position) => Enqueue(new PointerEvent(PointerPhase.Up, position));

    public static void Scroll(Vector2 position, float notches) => Enqueue(new PointerEvent(PointerPhase.Wheel, position, notches));

    /// <summary>Takes the next event, updating <see cref="Position"/> and <see cref="IsDown"/>.</summary>
    public static bool TryDequeue(out PointerEvent e)
    {
        if (!Events.TryDequeue(out e))
        {
            return false;
        }

        Position = e.Position;
        if (e.Phase == PointerPhase.Down)
        {
            IsDown = true;
        }
        else if (e.Phase is PointerPhase.Up or PointerPhase.Cancel)
        {
            IsDown = false;
        }

        return true;
    }

    private static void Reset()
    {
        Events.Clear();
        Position = Vector2.Zero;
        IsDown = false;
    }
}
