/*
 * Puts a role on its work point and alternates between waiting (WaitForClient) and serving (Serve)
 * until its shift ends. NextStep turns the usual advance from the Work step back to Idle, so
 * StopUse is entered from WaitForClient once the shift is over and nobody is held in CheckRole.
 * Client and worker meet through role properties: UseItem sets IsInPosition on the client, this
 * class records it in CheckRole and sets IsChecked when done, and UseItem.OnExit clears both on
 * the worker.
 */
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Events;

/// <summary>A staff member takes its work point and serves the roles that come to the paired point, over and over, until its shift ends.</summary>
public sealed class Work : MetaEvent
{
    /// <summary>A worker this close to its walk point is placed on it rather than walked.</summary>
    public const float PlaceDistance = 1f;

    private readonly Action _onServed;
    private readonly IWorkShift? _worker;
    private Item? _targetItem;
    private uint _targetPointUid;

    public Work(Role role, bool islasting)
        : base(role, islasting)
    {
        // Null for a role without a shift; both shift tests in WaitForClient then fail, and it
        // completes at once without looking for a client.
        _worker = role as IWorkShift;
        _stepActions[(int)Steps.WalkToItem] = WalkToItem;
        _stepActions[(int)Steps.WalkToAct] = WalkToAct;
        _stepActions[(int)Steps.Idle] = WaitForClient;
        _stepActions[(int)Steps.Work] = Serve;
        _stepActions[(int)Steps.StopUse] = StopUse;
        _onServed = OnServed;
    }

    public enum Steps
    {
        WalkToItem = 0,
        WalkToAct = 1,
        Idle = 2,
        Work = 3,
        StopUse = 4,
    }

    public override void OnEnter()
    {
        base.OnEnter();
        _targetPointUid = _role.TargetUid;
        _targetItem = GameManager.GetInstance()!.GetItem(_targetPointUid);
        WalkToItem();
    }

    /// <summary>
    /// Only a running Work step is handled here. A lasting job goes straight back to waiting;
    /// otherwise one Work clip is requested first, and _step stays on Work until OnServed moves it
    /// to Idle.
    /// </summary>
    public override void NextStep()
    {
        if (_step != (int)Steps.Work || RunState != MetaEventState.Running)
        {
            base.NextStep();
            return;
        }

        if (_isLasting)
        {
            _step = (int)Steps.Idle;
            _role.IsChecked = true;
            WaitForClient();
            return;
        }

        IsActing = false;
        _isStepCompleted = false;
        _role.IsChecked = true;
        _role.FSM.TransitionToState(StateName.Work, _onServed, false);
    }

    private void WalkToItem()
    {
        _isReachTarget = false;
        var ai = _role.AI;
        if (ai != null)
        {
            ai.KeepOnGraph = true;
        }

        _role.FSM.TransitionToState(StateName.Walk, null, false);
        var walk = RolePaths.GetRoleItemPoint(_role, SeekDir.ToIn).Position;
        var here = _role.Node.Position;
        if (Global.GetDistanceOnYPlane(here, walk) <= PlaceDistance)
        {
            var step = walk - here;
            // Turns the role along the short step, unless it is under about 0.001 long (squared
            // length 1e-6), which gives no usable direction; the role then keeps its rotation.
            RolePaths.Jump(_role, walk, step.LengthSquared() > 1e-6f ? RolePaths.Facing(step) : null);
            if (ai != null)
            {
                // IsReachDestination below measures against this value, so it must name the walk
                // point even though no walk was started.
                ai.Destination = walk;
            }
        }
        else
        {
            ai?.SetDestination(walk);
        }

        _isStepCompleted = true;
        _isReachTarget = _role.IsReachDestination();
        _isNeedReachTarget = true;
    }

    private void WalkToAct()
    {
        isCanStop = false;
        _isReachTarget = false;
        if (_role.AI is { } ai)
        {
            ai.KeepOnGraph = false;
        }

        var act = RolePaths.GetRoleItemPoint(_role, SeekDir.ToOut);
        RolePaths.Jump(_role, act.Position, RolePaths.Facing(act.Forward));
        _targetPointUid = _targetItem!.GetPointUid(act);
        _role.TargetUid = _targetPointUid;
        _role.IsInPosition = true;
        _isStepCompleted = true;
        _isNeedReachTarget = false;
    }

    private void WaitForClient()
    {
        isCanStop = true;
        _isStepCompleted = false;
        _isNeedReachTarget = false;
        _isReachTarget = false;
        _isRepeat = true;
        IsActing = false;
        // The shift may end only between clients: with IsWorking false but CheckRole still set,
        // the worker stays until that client's UseItem.OnExit clears it.
        if (_worker is { IsWorking: false } && _role.CheckRole == null)
        {
            _isStepCompleted = true;
            _isRepeat = false;
            _step = (int)Steps.StopUse;
            StopUse();
            return;
        }

        if (_worker is { IsToStudentWork: true })
        {
            _role.FSM.TransitionToState(StateName.Idle, null, false);
            // Accepts a role at the paired point only once it stands in position and is not the
            // one already served. Until then _isRepeat stays true and the step uncompleted.
            if (GameManager.GetInstance()!.GetOtherRole(_role.RoleId, _targetPointUid) is Role client
                && client != _role.CheckRole && client.IsInPosition)
            {
                _role.CheckRole = client;
                _isRepeat = false;
                _isStepCompleted = true;
            }

            return;
        }

        _isRepeat = false;
        _isStepCompleted = true;
    }

    private void Serve()
    {
        _isReachTarget = false;
        _isStepCompleted = false;
        _isNeedReachTarget = false;
        IsActing = true;
        var act = RolePaths.GetRoleItemPoint(_role, SeekDir.ToOut);
        RolePaths.Jump(_role, act.Position, RolePaths.Facing(act.Forward));
        _role.FSM.TransitionToState(_isLasting ? StateName.Work : StateName.Idle, null, false);
        _targetItem!.StartItemWork();
    }

    private void OnServed()
    {
        _step = (int)Steps.Idle;
        WaitForClient();
    }

    private void StopUse()
    {
        _isReachTarget = false;
        if (_role.AI is { } ai)
        {
            ai.KeepOnGraph = true;
        }

        var act = RolePaths.GetRoleItemPoint(_role, SeekDir.ToOut);
        var node = RolePaths.NearestWalkingNode(act.Position);
        RolePaths.Jump(_role, node);
        // Must follow the act point lookup, which needs the point's uid; from here on the role
        // targets only the room.
        _role.TargetUid = Global.GetRoomUid(_role.TargetUid);
        IsActing = false;
        _isStepCompleted = true;
        _isNeedReachTarget = false;
        _targetItem!.EndItemWork();
        // The registered point is given up only when the shift is over; leaving for another reason
        // keeps it. Role.IsIdle is false while it is 0.
        if (_worker is { IsWorking: false })
        {
            _role.RegisterPointUid = 0;
        }
    }
}
