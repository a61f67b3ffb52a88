namespace Quadrangle.Game.Core.Framework;

/// <summary>An event with handlers without arguments that anyone may raise.</summary>
public sealed class FEvent : FEventRegister
{
    public void BroadCastEvent() => _BroadCastEvent();
}

/// <summary>An event with handlers of 1 argument that anyone may raise.</summary>
public sealed class FEvent<T1> : FEventRegister<T1>
{
    public void BroadCastEvent(T1 arg1) => _BroadCastEvent(arg1);
}

/// <summary>An event with handlers of 2 arguments that anyone may raise.</summary>
public sealed class FEvent<T1, T2> : FEventRegister<T1, T2>
{
    public void BroadCastEvent(T1 arg1, T2 arg2) => _BroadCastEvent(arg1, arg2);
}

/// <summary>An event with handlers of 3 arguments that anyone may raise.</summary>
public sealed class FEvent<T1, T2, T3> : FEventRegister<T1, T2, T3>
{
    public void BroadCastEvent(T1 arg1, T2 arg2, T3 arg3) => _BroadCastEvent(arg1, arg2, arg3);
}

/// <summary>An event with handlers of 4 arguments that anyone may raise.</summary>
public sealed class FEvent<T1, T2, T3, T4> : FEventRegister<T1, T2, T3, T4>
{
    public void BroadCastEvent(T1 arg1, T2 arg2, T3 arg3, T4 arg4) => _BroadCastEvent(arg1, arg2, arg3, arg4);
}

/// <summary>An event with handlers of 5 arguments that anyone may raise.</summary>
public sealed class FEvent<T1, T2, T3, T4, T5> : FEventRegister<T1, T2, T3, T4, T5>
{
    public void BroadCastEvent(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) => _BroadCastEvent(arg1, arg2, arg3, arg4, arg5);
}

/// <summary>An event with handlers of 6 arguments that anyone may raise.</summary>
public sealed class FEvent<T1, T2, T3, T4, T5, T6> : FEventRegister<T1, T2, T3, T4, T5, T6>
{
    public void BroadCastEvent(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6) => _BroadCastEvent(arg1, arg2, arg3, arg4, arg5, arg6);
}
