using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Game.World;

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

    /// <summary>A queue place nearer than this to the follower's destination is not walked to again.</summary>
    public const float QueueWalkDistance = 1f;

    /// <summary>A queueing role turns to its place's direction when it is further off than this many degrees.</summary>
    public const float QueueTurnDegrees = 5f;

    public const float TurnSeconds = 0.5f;

    private readonly Action _onTurned;

    protected MetaEvent(Role role, bool islasting)
    {
        _role = role;
        _isLasting = islasting;
        _onTurned = () => _isReachTarget = true;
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

    /// <summary>The end of a walking step: the walk state is asked for and the step waits for arrival.</summary>
    protected void BeginWalk()
    {
        _role.FSM.TransitionToState(StateName.Walk, null, false);
        _isReachTarget = _role.IsReachDestination();
        _isStepCompleted = true;
        _isNeedReachTarget = true;
    }

    /// <summary>Walks to the queue place, or turns to face along it, or stands; a standing role has reached it.</summary>
    protected void WaitInPlace(QueuePoint place)
    {
        var ai = _role.AI;
        if (ai != null && Core.Framework.Global.GetDistanceOnYPlane(ai.Destination, place.pos) > QueueWalkDistance)
        {
            isCanStop = true;
            _role.FSM.TransitionToState(StateName.Walk, null, false);
            ai.SetDestination(place.pos);
            _isReachTarget = _role.IsReachDestination();
            _isNeedReachTarget = true;
            return;
        }

        _role.FSM.TransitionToState(StateName.Idle, null, false);
        if (AngleTo(place.dir) > QueueTurnDegrees)
        {
            _isReachTarget = _role.IsReachDestination();
            _isNeedReachTarget = true;
            TurnTo(place.dir);
            return;
        }

        isCanStop = true;
        _isNeedReachTarget = false;
    }

    /// <summary>Turns the role to face along <paramref name="direction"/> over half a second; the turn's end counts as arrival.</summary>
    protected void TurnTo(Vector3 direction)
    {
        _role.Node.KillTweens();
        _role.Node.TweenRotation(RolePaths.Facing(direction), TurnSeconds).OnComplete(_onTurned);
    }

    private float AngleTo(Vector3 direction)
    {
        var have = MathUtil.YawTowards(_role.Node.Forward);
        var want = MathUtil.YawTowards(direction);
        return MathF.Abs(((want - have + 540f) % 360f) - 180f);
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
