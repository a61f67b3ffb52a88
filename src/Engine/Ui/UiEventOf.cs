/*
 * Calls handlers with a value, persistent ones before listeners, from an array that is rebuilt
 * only after either list has changed.
 */
namespace Quadrangle.Engine.Ui;

/// <summary>An interface event with a value, kept like <see cref="UiEvent"/>: persistent bindings and removable listeners.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _persistent = [];
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _snapshot = [];
    private bool _dirty;

    public void AddPersistentListener(Action<T> action)
    {
        _persistent.Add(action);
        _dirty = true;
    }

    public void AddListener(Action<T> action)
    {
        _listeners.Add(action);
        _dirty = true;
    }

    public void RemoveListener(Action<T> action)
    {
        // Removes only the first match; |= keeps an earlier change marked when nothing matched.
        _dirty |= _listeners.Remove(action);
    }

    public void RemoveAllListeners()
    {
        _dirty |= _listeners.Count > 0;
        _listeners.Clear();
    }

    public void Invoke(T value)
    {
        if (_dirty)
        {
            _snapshot = [.. _persistent, .. _listeners];
            _dirty = false;
        }

        // The loop holds its own array, so a handler that adds or removes listeners affects the
        // next Invoke, not this one.
        foreach (var action in _snapshot)
        {
            try
            {
                action(value);
            }
            catch (Exception e)
            {
                Diagnostics.Log.Error("An interface event handler failed", e);
            }
        }
    }
}
