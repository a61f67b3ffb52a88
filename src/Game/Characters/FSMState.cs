namespace Quadrangle.Game.Characters;

/// <summary>One state of the animation state machine: entered with an owner and a completion action, finished by its clip.</summary>
public abstract class FSMState
{
    /// <summary>Playback speed of one-shot clips, so that an action does not hold up the script for long.</summary>
    public const float OneShotSpeed = 3f;

    protected Role _role = null!;
    protected bool _isExiting;
    protected StateName _nextStateName = StateName.Idle;
    protected Action? _exitCallBack;

    /// <summary>The prop the role showed when the state was entered, or the prop the state shows.</summary>
    public string RoleObjName { get; set; } = "";

    public bool IsExiting => _isExiting;

    public StateName NextStateName => _nextStateName;

    public virtual void onEnter(Role role, Action? cb, int actionID, string objName)
    {
        _role = role;
        _isExiting = false;
        _nextStateName = StateName.Idle;
        _exitCallBack = cb;
    }

    public virtual void onEnter(Role role, Action? cb) => onEnter(role, cb, -1, "");

    public virtual void onExit(StateName name)
    {
        _isExiting = true;
        _nextStateName = name;
        if (_role.AI is { } ai)
        {
            ai.CanMove = false;
        }
    }

    public virtual void onUpdate(float dt, FiniteStateMachine machine) => FinishRule(machine);

    /// <summary>A looping clip ends when asked to; a one-shot clip plays fast and ends when it has played through.</summary>
    protected void FinishRule(FiniteStateMachine machine)
    {
        var animator = _role.Animator;
        if (animator == null)
        {
            if (_isExiting)
            {
                Finish(machine);
            }

            return;
        }

        var info = animator.NextStateInfo;
        if (info.IsLooping || info.Name.Length == 0)
        {
            if (_isExiting)
            {
                Finish(machine);
            }

            return;
        }

        animator.Speed = OneShotSpeed;
        if (info.NormalizedTime >= 1f && !animator.IsInTransition)
        {
            if (!_isExiting)
            {
                onExit(_nextStateName);
            }

            Finish(machine);
        }
    }

    protected void Finish(FiniteStateMachine machine)
    {
        var cb = _exitCallBack;
        _exitCallBack = null;
        cb?.Invoke();
        machine.ChangeToState(_nextStateName);
    }
}
