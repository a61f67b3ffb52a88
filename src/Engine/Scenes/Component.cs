using System.Collections;
using Quadrangle.Engine.Routines;

namespace Quadrangle.Engine.Scenes;

/// <summary>
/// A piece of behaviour attached to a node. The engine calls, in this order: <see cref="Awake"/> when the
/// component first sits in an active hierarchy, <see cref="OnEnable"/>, <see cref="Start"/> before its first
/// frame, then <see cref="Update"/> and <see cref="LateUpdate"/> every frame, <see cref="OnDisable"/> when it
/// leaves the active hierarchy and <see cref="OnDestroy"/> when it is destroyed.
/// </summary>
public abstract class Component
{
    private Node? _node;
    private bool _enabled = true;
    private bool _awoken;
    private bool _isLive;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public string Name => Node.Name;

    /// <summary>True after the component or its node was destroyed; such a component counts as absent.</summary>
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshEnabledState();
        }
    }

    /// <summary>Enabled and in an active hierarchy: the engine calls its per-frame callbacks.</summary>
    public bool IsActiveAndEnabled => _isLive;

    internal bool Started { get; set; }

    /// <summary>True while Awake runs; the component goes live right after, so it may start routines.</summary>
    internal bool IsAwakening { get; private set; }

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => Node.AddComponent<T>();

    /// <summary>Starts an iterator routine owned by this component; it stops when the component leaves the active hierarchy.</summary>
    public Routine StartRoutine(IEnumerator body) => RoutineScheduler.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Destroys only this component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed)
        {
            return;
        }

        if (Runtime.IsStepping)
        {
            Runtime.DeferDestroy(component);
        }
        else
        {
            component.DestroyComponentNow();
        }
    }

    internal void Attach(Node node)
    {
        if (_node != null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_node.Name}'.");
        }

        _node = node;
    }

    internal void RunAwake()
    {
        if (_awoken || IsDestroyed)
        {
            return;
        }

        _awoken = true;
        IsAwakening = true;
        try
        {
            Runtime.Guard(this, nameof(Awake), Awake);
        }
        finally
        {
            IsAwakening = false;
        }

        // A routine started in Awake belongs to a component about to go live; one that will not, keeps none.
        if (IsDestroyed || !_enabled || _node is not { ActiveInHierarchy: true })
        {
            RoutineScheduler.StopAll(this);
        }
    }

    internal void RefreshEnabledState()
    {
        var live = !IsDestroyed && _enabled && _awoken && _node is { ActiveInHierarchy: true };
        if (live == _isLive)
        {
            return;
        }

        _isLive = live;
        if (live)
        {
            Runtime.Register(this);
            Runtime.Guard(this, nameof(OnEnable), OnEnable);
        }
        else
        {
            Runtime.Unregister(this);
            RoutineScheduler.StopAll(this);
            Runtime.Guard(this, nameof(OnDisable), OnDisable);
        }
    }

    internal void RunDisable()
    {
        if (_isLive)
        {
            _isLive = false;
            Runtime.Unregister(this);
            RoutineScheduler.StopAll(this);
            Runtime.Guard(this, nameof(OnDisable), OnDisable);
        }
    }

    internal void RunDestroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        RunDisable();
        IsDestroyed = true;
        if (_awoken)
        {
            Runtime.Guard(this, nameof(OnDestroy), OnDestroy);
        }
    }

    internal void DestroyComponentNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        RunDestroy();
        _node?.RemoveComponent(this);
    }

    /// <summary>The creation handler: runs once, when the component first sits in an active hierarchy.</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>The destruction handler: runs once when the component or its node is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void RunStart()
    {
        Started = true;
        Runtime.Guard(this, nameof(Start), Start);
    }
}
