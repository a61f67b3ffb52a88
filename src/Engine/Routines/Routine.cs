using System.Collections;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Routines;

/// <summary>An iterator routine owned by a component; another routine can yield it to wait for its end.</summary>
public sealed class Routine : IYieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IYieldInstruction.KeepWaiting => IsRunning;

    internal object? Waiting { get; set; }

    internal long SteppedFrame { get; set; } = -1;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next wait; false once it has ended.</summary>
    internal bool MoveNext()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }

            Waiting = yielded;
            return true;
        }

        IsRunning = false;
        return false;
    }
}
