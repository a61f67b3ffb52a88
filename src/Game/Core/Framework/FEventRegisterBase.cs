namespace Quadrangle.Game.Core.Framework;

/// <summary>
/// The handler list of one event. The list is immutable: every add or remove replaces it, so a raise that has
/// taken the list goes on with it whatever its handlers add or remove.
/// </summary>
public abstract class FEventRegisterBase
{
    private Delegate? _delegate;

    /// <summary>The handler list as it stands; a raise reads it once.</summary>
    protected Delegate? CurrentHandlers => _delegate;

    /// <summary>Appends the handler; a handler added twice runs twice.</summary>
    protected void _AddEventHandler(Delegate handler) => _delegate = Delegate.Combine(_delegate, handler);

    /// <summary>Removes every entry equal to the handler: same target and same method.</summary>
    protected void _RemoveEventHandler(Delegate handler) => _delegate = Delegate.RemoveAll(_delegate, handler);

    protected IRelease _Subscribe(Delegate handler)
    {
        _AddEventHandler(handler);
        return new HandlerRemover(this, handler);
    }

    /// <summary>Handlers now on the list, and how many of them belong to a component that has been destroyed.</summary>
    internal (int Handlers, int Stale) CountHandlers()
    {
        var handlers = _delegate?.GetInvocationList() ?? [];
        var stale = 0;
        foreach (var handler in handlers)
        {
            if (handler.Target is Engine.Scenes.Component { IsDestroyed: true })
            {
                stale++;
            }
        }

        return (handlers.Length, stale);
    }

    /// <summary>Drops every handler; a fresh game starts with empty events.</summary>
    internal void Clear() => _delegate = null;

    /// <summary>The release handle of one subscription.</summary>
    public sealed class HandlerRemover : IRelease
    {
        private readonly FEventRegisterBase _soruce;
        private readonly Delegate _value;

        internal HandlerRemover(FEventRegisterBase source, Delegate value)
        {
            _soruce = source;
            _value = value;
        }

        /// <summary>Removes every entry of the handler, also entries that were added separately.</summary>
        public void Release() => _soruce._RemoveEventHandler(_value);
    }
}
