namespace Quadrangle.Game.Characters;

/// <summary>
/// A character's animation states (idle, walk, work). A requested change never cuts the running clip: the active
/// state is marked as exiting and the switch happens when it finishes.
/// </summary>
public sealed class FiniteStateMachine
{
    public readonly IdleState idle = new();
    public readonly WalkState walk = new();
    public readonly WorkState work = new();

    private Action? _nextAction;
    private int _nextActionID = WorkState.ItemAction;
    private string _nextObjName = "";

    public FiniteStateMachine(Role role) => m_role = role;

    public FSMState? preState { get; private set; }

    public FSMState? activeState { get; private set; }

    public Role m_role { get; private set; }

    /// <summary>The name of the active state; <see cref="StateName.None"/> without one.</summary>
    public StateName ActiveName => activeState == idle ? StateName.Idle
        : activeState == walk ? StateName.Walk
        : activeState == work ? StateName.Work
        : StateName.None;

    public void Start(Role role)
    {
        m_role = role;
        activeState = idle;
        idle.onEnter(role, _nextAction);
    }

    public void Update(float dt) => activeState?.onUpdate(dt, this);

    public void Destroy()
    {
    }

    public FSMState? getStateByName(StateName name) => name switch
    {
        StateName.Idle => idle,
        StateName.Walk => walk,
        StateName.Work => work,
        _ => null,
    };

    /// <summary>Switches at once, entering the state with the pending callback, action and prop.</summary>
    public void ChangeToState(StateName name)
    {
        if (activeState != null)
        {
            preState = activeState;
        }

        activeState = getStateByName(name);
        if (activeState == null)
        {
            return;
        }

        var cb = _nextAction;
        _nextAction = null;
        if (_nextActionID == WorkState.ItemAction)
        {
            activeState.onEnter(m_role, cb);
        }
        else
        {
            var id = _nextActionID;
            var obj = _nextObjName;
            _nextActionID = WorkState.ItemAction;
            _nextObjName = "";
            activeState.onEnter(m_role, cb, id, obj);
        }
    }

    /// <summary>Asks for a state with an action id and prop; the active state finishes first unless there is none.</summary>
    public void TransitionToState(StateName name, int actionID, string objName, Action? cb, bool isForceChange)
    {
        if (!isForceChange && !isNeedChangeState(name))
        {
            return;
        }

        if (activeState != null)
        {
            _nextAction = cb;
            _nextActionID = actionID;
            _nextObjName = objName;
            activeState.onExit(name);
            return;
        }

        activeState = getStateByName(name);
        activeState?.onEnter(m_role, cb, actionID, objName);
    }

    /// <summary>Asks for a state; a pending action id and prop stay as they are.</summary>
    public void TransitionToState(StateName name, Action? cb, bool isForceChange)
    {
        if (!isForceChange && !isNeedChangeState(name))
        {
            return;
        }

        if (activeState != null)
        {
            _nextAction = cb;
            activeState.onExit(name);
            return;
        }

        activeState = getStateByName(name);
        activeState?.onEnter(m_role, cb);
    }

    /// <summary>False only for the active state while the role still shows the prop it had when that state began.</summary>
    public bool isNeedChangeState(StateName name)
    {
        var state = getStateByName(name);
        return state == null || state != activeState || state.RoleObjName != m_role.GetObjectShow();
    }
}
