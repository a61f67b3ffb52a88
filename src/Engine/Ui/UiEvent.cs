namespace Quadrangle.Engine.Ui;

/// <summary>
/// An interface event. Bindings made when a screen is built are persistent; listeners added while the game runs
/// can be removed all at once without touching the bindings.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _persistent = [];
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private bool _dirty;

    public int ListenerCount => _listeners.Count;

    public int PersistentCount => _persistent.Count;

    /// <summary>Binds an action that <see cref="RemoveAllListeners"/> keeps.</summary>
    public void AddPersistentListener(Action action)
    {
        _persistent.Add(action);
        _dirty = true;
    }

    public void AddListener(Action action)
    {
        _listeners.Add(action);
        _dirty = true;
    }

    public void RemoveListener(Action action)
    {
        _dirty |= _listeners.Remove(action);
    }

    /// <summary>Removes the listeners added while the game runs; persistent bindings stay.</summary>
    public void RemoveAllListeners()
    {
        _dirty |= _listeners.Count > 0;
        _listeners.Clear();
    }

    /// <summary>Runs persistent bindings first, then listeners, each guarded so one failure does not stop the rest.</summary>
    public void Invoke()
    {
        if (_dirty)
        {
            _snapshot = [.. _persistent, .. _listeners];
            _dirty = false;
        }

        foreach (var action in _snapshot)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Diagnostics.Log.Error("An interface event handler failed", e);
            }
        }
    }
}
