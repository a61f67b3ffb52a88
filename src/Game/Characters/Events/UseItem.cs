/*
 * Takes a role through queueing for an item, claiming one of its points, using it and stepping
 * back onto the walking graph. OnEnter resets the flags and runs Queue, which asks to be repeated
 * until a point is free and the role is first in line; WalkToItem then trades the queue place for
 * a claim on the point. Cleanup sits in OnExit, which gives back both. After a non-lasting use,
 * StopUse holds OnExit off until OnActionPlayed runs it.
 */
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Events;

/// <summary>Queues for an item, walks to its point, uses it on the act point until the role event says so, and steps away.</summary>
public sealed class UseItem : MetaEvent
{
    private readonly Action _onActionPlayed;
    private Item? _targetItem;
    /// <summary>
    /// The point to claim, kept apart from the role's TargetUid so that OnExit can release it even
    /// after the role has been given another target.
    /// </summary>
    private uint _targetPointUid;
    /// <summary>
    /// False from the StopUse of a non-lasting use until its clip's callback; OnExit does nothing
    /// meanwhile.
    /// </summary>
    private bool _isCanExit = true;
    private bool _isUsingItem;

    public UseItem(Role role, bool islasting)
        : base(role, islasting)
    {
        _stepActions[(int)Steps.Queue] = Queue;
        _stepActions[(int)Steps.WalkToItem] = WalkToItem;
        _stepActions[(int)Steps.UseItem] = Use;
        _stepActions[(int)Steps.StopUse] = StopUse;
        _onActionPlayed = OnActionPlayed;
    }

    public enum Steps
    {
        Queue = 0,
        WalkToItem = 1,
        UseItem = 2,
        StopUse = 3,
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var campus = GameManager.GetInstance()!;
        _targetPointUid = _role.TargetUid;
        _targetItem = campus.GetItem(_targetPointUid);
        _isCanExit = true;
        _isUsingItem = false;
        // Replaces the constructor's islasting: the aniLoop of the act point's action decides
        // whether this use lasts.
        _isLasting = _targetItem.GetActionConifg(campus.GetPoint(_targetPointUid).actPoint!).aniLoop;
        Queue();
    }

    public override void OnExit()
    {
        if (!_isCanExit)
        {
            return;
        }

        base.OnExit();
        var item = _targetItem!;
        item.RemoveQueue(_role);
        if (_isUsingItem && _targetPointUid != 0)
        {
            // Frees a worker that still holds this role in CheckRole. Work.WaitForClient passes
            // over a client equal to its CheckRole, so a value left behind would keep this role
            // from being served there again.
            if (GameManager.GetInstance()!.GetOtherRole(_role.RoleId, _targetPointUid) is Role server && server.CheckRole == _role)
            {
                server.CheckRole = null;
                server.IsChecked = false;
            }

            item.EndUsePoint(_targetPointUid);
            // Only a target that still names the claimed point is widened to its room; a newer
            // target is kept.
            if (_role.TargetUid == _targetPointUid)
            {
                _role.TargetUid = Global.GetRoomUid(_targetPointUid);
            }
        }

        _role.IsInPosition = false;
    }

    private void Queue()
    {
        _isReachTarget = false;
        RolePaths.SetAvoidance(_role, false);
        var item = _targetItem!;
        if (item.QueueSlots.Count == 0)
        {
            if (item.IsHaveNoUsingPoint(_role.RoleId, out _) && item.IsFirstQueueRole(_role))
            {
                CompleteQueue();
            }
            else
            {
                _isRepeat = true;
            }

            return;
        }

        if (!item.StartQueue(_role, out var place))
        {
            // Without a queue place the step counts as completed, but the event cleans up at once
            // and reports the outcome through IsFailed.
            _isRepeat = false;
            _isStepCompleted = true;
            _isNeedReachTarget = false;
            OnExit();
            IsFailed = true;
            return;
        }

        IsFailed = false;
        if (item.IsHaveNoUsingPoint(_role.RoleId, out var free) && item.IsFirstQueueRole(_role))
        {
            CompleteQueue();
            // The free point may differ from the one first asked for, so both uids move to it
            // before WalkToItem claims it and looks up its walk point.
            _targetPointUid = free!.uid;
            _role.TargetUid = free.uid;
            return;
        }

        WaitInPlace(place);
        _isRepeat = true;
    }

    private void CompleteQueue()
    {
        _isRepeat = false;
        _isStepCompleted = true;
        _isNeedReachTarget = false;
    }

    private void WalkToItem()
    {
        isCanStop = false;
        _isReachTarget = false;
        var item = _targetItem!;
        item.RemoveQueue(_role);
        _isUsingItem = true;
        item.StartUsePoint(_targetPointUid);
        if (_role.AI is { } ai)
        {
            ai.KeepOnGraph = false;
            ai.SetDestination(RolePaths.GetRoleItemPoint(_role, SeekDir.ToIn).Position);
        }

        BeginWalk();
    }

    private void Use()
    {
        _isReachTarget = false;
        _role.IsInPosition = true;
        var act = RolePaths.GetRoleItemPoint(_role, SeekDir.ToOut);
        RolePaths.Jump(_role, act.Position, RolePaths.Facing(act.Forward));
        _targetItem!.StartItemWork();
        IsActing = true;
        _isStepCompleted = false;
        _isNeedReachTarget = false;
        _role.FSM.TransitionToState(_isLasting ? StateName.Work : StateName.Idle, null, false);
    }

    private void StopUse()
    {
        _isReachTarget = false;
        if (_role.AI is { } ai)
        {
            ai.KeepOnGraph = true;
        }

        RolePaths.SetAvoidance(_role, true);
        var act = RolePaths.GetRoleItemPoint(_role, SeekDir.ToOut);
        var node = RolePaths.NearestWalkingNode(act.Position);
        RolePaths.Jump(_role, node);
        if (_isLasting)
        {
            _isNeedReachTarget = false;
            _role.IsInPosition = false;
        }
        else
        {
            _isCanExit = false;
            _isReachTarget = _role.IsReachDestination();
            _isNeedReachTarget = true;
            _role.FSM.TransitionToState(StateName.Work, _onActionPlayed, false);
        }

        IsActing = false;
        _isStepCompleted = true;
        _targetItem!.EndItemWork();
        Progression.Tasks.TaskManager.instance.UpdateCompleteEventTask(_targetItem.id);
    }

    /// <summary>
    /// Sets _isCanExit before calling OnExit, which would otherwise return without releasing the
    /// point.
    /// </summary>
    private void OnActionPlayed()
    {
        _role.IsInPosition = false;
        _isReachTarget = true;
        _isCanExit = true;
        OnExit();
    }
}
