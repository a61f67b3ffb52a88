namespace Quadrangle.Game.Characters.Events;

/// <summary>
/// One atom of a role event's script: numbered steps, each starting a walk, a wait or an animation and marking when
/// it is done. A hand-over to another atom waits until this one may stop.
/// </summary>
public abstract class MetaEvent
{
    public bool IsFailed;
    public bool IsActing;
    public MetaEventState RunState = MetaEventState.NoInit;
    protected bool _isPreParingToNext;
    protected MetaEvent? _nextEvent;
    protected bool _isStepCompleted;
    protected bool _isNeedReachTarget;
    protected bool _isReachTarget;
    protected bool _isRepeat;
    protected bool _isLasting;
    protected int _step;
    protected readonly Dictionary<int, Action> _stepActions = [];
    protected readonly Role _role;
    protected RoleEvent? _re;
    protected int _nextMeName;

    protected MetaEvent(Role role, bool islasting)
    {
        _role = role;
        _isLasting = islasting;
    }

    /// <summary>The atom may be left now by a hand-over that is not forced.</summary>
    public bool isCanStop { get; set; }

    public int Step => _step;

    public bool IsLasting => _isLasting;

    public bool IsStepCompleted => _isStepCompleted;

    public bool IsPreparingToNext => _isPreParingToNext;

    public virtual void OnEnter()
    {
        isCanStop = false;
        RunState = MetaEventState.Running;
        IsFailed = false;
        IsActing = false;
        _isPreParingToNext = false;
        _isStepCompleted = false;
        _isNeedReachTarget = false;
        _isReachTarget = false;
        _isRepeat = false;
        _nextEvent ??= this;
        _step = 0;
    }

    public virtual void OnUpdate(float dt)
    {
        if (RunState != MetaEventState.Running)
        {
            if (_isPreParingToNext)
            {
                HandOver();
            }

            return;
        }

        if (isCanStop && _isPreParingToNext)
        {
            OnExit();
            HandOver();
            return;
        }

        var targetDone = !_isNeedReachTarget || _isReachTarget;
        if (_isRepeat)
        {
            if (targetDone)
            {
                RunStep();
            }
        }
        else if (targetDone && _isStepCompleted)
        {
            NextStep();
        }
    }

    public virtual void OnExit()
    {
        isCanStop = true;
        RunState = MetaEventState.Ended;
    }

    public virtual void OnTargetReached() => _isReachTarget = true;

    public virtual void NextStep()
    {
        _step++;
        if (_stepActions.TryGetValue(_step, out var action))
        {
            action();
        }
        else
        {
            OnExit();
        }
    }

    public virtual void SetStepCompleted() => _isStepCompleted = true;

    public void SetActionLasting(bool lasting) => _isLasting = lasting;

    /// <summary>Hands over to <paramref name="metaEvent"/>: at once when forced or when this atom is not running, else once it may stop.</summary>
    public bool RunNextEvent(MetaEvent metaEvent, RoleEvent curRE, int meName, bool isForce)
    {
        if (isForce)
        {
            OnExit();
            metaEvent.OnEnter();
            curRE.CurMEName = meName;
            return true;
        }

        if (RunState == MetaEventState.Running)
        {
            _nextEvent = metaEvent;
            _re = curRE;
            _isPreParingToNext = true;
            _nextMeName = meName;
            return false;
        }

        metaEvent.OnEnter();
        curRE.CurMEName = meName;
        return true;
    }

    protected void RunStep()
    {
        if (_stepActions.TryGetValue(_step, out var action))
        {
            action();
        }
    }

    protected void HandOver()
    {
        _isPreParingToNext = false;
        var next = _nextEvent!;
        next.OnEnter();
        if (_re != null)
        {
            _re.CurMEName = _nextMeName;
        }
    }
}
