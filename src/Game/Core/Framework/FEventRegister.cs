namespace Quadrangle.Game.Core.Framework;

/// <summary>The subscribing side of an event with handlers without arguments: add, remove, subscribe.</summary>
public class FEventRegister : FEventRegisterBase
{
    public void AddEventHandler(Action handler) => _AddEventHandler(handler);

    public void RemoveEventHandler(Action handler) => _RemoveEventHandler(handler);

    public IRelease Subscribe(Action handler) => _Subscribe(handler);

    /// <summary>Calls each handler of the list as it stands, in the order of adding; an empty list does nothing.</summary>
    protected void _BroadCastEvent() => (CurrentHandlers as Action)?.Invoke();
}

/// <summary>The subscribing side of an event with handlers of 1 argument: add, remove, subscribe.</summary>
public class FEventRegister<T1> : FEventRegisterBase
{
    public void AddEventHandler(Action<T1> handler) => _AddEventHandler(handler);

    public void RemoveEventHandler(Action<T1> handler) => _RemoveEventHandler(handler);

    public IRelease Subscribe(Action<T1> handler) => _Subscribe(handler);

    /// <summary>Calls each handler of the list as it stands, in the order of adding; an empty list does nothing.</summary>
    protected void _BroadCastEvent(T1 arg1) => (CurrentHandlers as Action<T1>)?.Invoke(arg1);
}

/// <summary>The subscribing side of an event with handlers of 2 arguments: add, remove, subscribe.</summary>
public class FEventRegister<T1, T2> : FEventRegisterBase
{
    public void AddEventHandler(Action<T1, T2> handler) => _AddEventHandler(handler);

    public void RemoveEventHandler(Action<T1, T2> handler) => _RemoveEventHandler(handler);

    public IRelease Subscribe(Action<T1, T2> handler) => _Subscribe(handler);

    /// <summary>Calls each handler of the list as it stands, in the order of adding; an empty list does nothing.</summary>
    protected void _BroadCastEvent(T1 arg1, T2 arg2) => (CurrentHandlers as Action<T1, T2>)?.Invoke(arg1, arg2);
}

/// <summary>The subscribing side of an event with handlers of 3 arguments: add, remove, subscribe.</summary>
public class FEventRegister<T1, T2, T3> : FEventRegisterBase
{
    public void AddEventHandler(Action<T1, T2, T3> handler) => _AddEventHandler(handler);

    public void RemoveEventHandler(Action<T1, T2, T3> handler) => _RemoveEventHandler(handler);

    public IRelease Subscribe(Action<T1, T2, T3> handler) => _Subscribe(handler);

    /// <summary>Calls each handler of the list as it stands, in the order of adding; an empty list does nothing.</summary>
    protected void _BroadCastEvent(T1 arg1, T2 arg2, T3 arg3) => (CurrentHandlers as Action<T1, T2, T3>)?.Invoke(arg1, arg2, arg3);
}

/// <summary>The subscribing side of an event with handlers of 4 arguments: add, remove, subscribe.</summary>
public class FEventRegister<T1, T2, T3, T4> : FEventRegisterBase
{
    public void AddEventHandler(Action<T1, T2, T3, T4> handler) => _AddEventHandler(handler);

    public void RemoveEventHandler(Action<T1, T2, T3, T4> handler) => _RemoveEventHandler(handler);

    public IRelease Subscribe(Action<T1, T2, T3, T4> handler) => _Subscribe(handler);

    /// <summary>Calls each handler of the list as it stands, in the order of adding; an empty list does nothing.</summary>
    protected void _BroadCastEvent(T1 arg1, T2 arg2, T3 arg3, T4 arg4) => (CurrentHandlers as Action<T1, T2, T3, T4>)?.Invoke(arg1, arg2, arg3, arg4);
}

/// <summary>The subscribing side of an event with handlers of 5 arguments: add, remove, subscribe.</summary>
public class FEventRegister<T1, T2, T3, T4, T5> : FEventRegisterBase
{
    public void AddEventHandler(Action<T1, T2, T3, T4, T5> handler) => _AddEventHandler(handler);

    public void RemoveEventHandler(Action<T1, T2, T3, T4, T5> handler) => _RemoveEventHandler(handler);

    public IRelease Subscribe(Action<T1, T2, T3, T4, T5> handler) => _Subscribe(handler);

    /// <summary>Calls each handler of the list as it stands, in the order of adding; an empty list does nothing.</summary>
    protected void _BroadCastEvent(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) => (CurrentHandlers as Action<T1, T2, T3, T4, T5>)?.Invoke(arg1, arg2, arg3, arg4, arg5);
}

/// <summary>The subscribing side of an event with handlers of 6 arguments: add, remove, subscribe.</summary>
public class FEventRegister<T1, T2, T3, T4, T5, T6> : FEventRegisterBase
{
    public void AddEventHandler(Action<T1, T2, T3, T4, T5, T6> handler) => _AddEventHandler(handler);

    public void RemoveEventHandler(Action<T1, T2, T3, T4, T5, T6> handler) => _RemoveEventHandler(handler);

    public IRelease Subscribe(Action<T1, T2, T3, T4, T5, T6> handler) => _Subscribe(handler);

    /// <summary>Calls each handler of the list as it stands, in the order of adding; an empty list does nothing.</summary>
    protected void _BroadCastEvent(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6) => (CurrentHandlers as Action<T1, T2, T3, T4, T5, T6>)?.Invoke(arg1, arg2, arg3, arg4, arg5, arg6);
}
