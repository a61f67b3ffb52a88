/*
 * Leads a role to its target item's walk point, places it on the act point, starts the item's work
 * there and finally returns the role to the walking graph. OnEnter fetches the item the steps
 * share and runs the first step itself; the others are reached through _stepActions. The steps
 * find their points through the role's TargetUid, so it must keep naming this item until StopUse
 * has run.
 */
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Events;

/// <summary>A teacher walks to a lectern and gives a lesson until the role event ends it.</summary>
public sealed class ShangKe : MetaEvent
{
    private Item? _targetItem;

    public ShangKe(Role role)
        : base(role, true)
    {
        _stepActions[(int)Steps.WalkToItem] = WalkToItem;
        _stepActions[(int)Steps.WalkToAct] = WalkToAct;
        _stepActions[(int)Steps.ShangKe] = Teach;
        _stepActions[(int)Steps.StopUse] = StopUse;
    }

    public enum Steps
    {
        WalkToItem = 0,
        WalkToAct = 1,
        ShangKe = 2,
        StopUse = 3,
    }

    public override void OnEnter()
    {
        base.OnEnter();
        _targetItem = GameManager.GetInstance()!.GetItem(_role.TargetUid);
        WalkToItem();
    }

    private void WalkToItem()
    {
        _isReachTarget = false;
        _role.AI?.SetDestination(RolePaths.GetRoleItemPoint(_role, SeekDir.ToIn).Position);
        BeginWalk();
    }

    private void WalkToAct()
    {
        _isReachTarget = false;
        var act = RolePaths.GetRoleItemPoint(_role, SeekDir.ToOut);
        RolePaths.Jump(_role, act.Position);
        TurnTo(act.Forward);
        // Written after the act point is looked up, because that lookup reads the old TargetUid.
        _role.TargetUid = _targetItem!.GetPointUid(act);
        _isStepCompleted = true;
        _isNeedReachTarget = false;
    }

    /// <summary>
    /// Leaves the step uncompleted and gives the Work state no callback, so nothing in this method
    /// ends the lesson.
    /// </summary>
    private void Teach()
    {
        _isReachTarget = false;
        IsActing = true;
        _isStepCompleted = false;
        _isNeedReachTarget = false;
        _role.FSM.TransitionToState(StateName.Work, null, false);
        _targetItem!.StartItemWork();
    }

    private void StopUse()
    {
        _isReachTarget = false;
        RolePaths.Jump(_role, RolePaths.NearestWalkingNode(RolePaths.GetRoleItemPoint(_role, SeekDir.ToOut).Position));
        IsActing = false;
        _isStepCompleted = true;
        _isNeedReachTarget = false;
        _targetItem!.EndItemWork();
    }
}
