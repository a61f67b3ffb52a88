/*
 * Turns the role along the target's forward direction, starts a work action and holds the atom
 * until it is reported finished. Act runs on entry and sets IsActing, which makes RoleEvent poll
 * its condition; once the step is marked complete, the next update runs End.
 */
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Characters.Events;

/// <summary>Performs one action of the action table at the spot, facing a node, until the role event says it is done.</summary>
public sealed class DoAction : MetaEvent
{
    private readonly Node _target;
    private readonly int _actionID;
    private readonly string _objName;

    public DoAction(Role role, Node target, int actionID, string objName)
        : base(role, true)
    {
        _target = target;
        _actionID = actionID;
        _objName = objName;
        _stepActions[(int)Steps.DoAction] = Act;
        _stepActions[(int)Steps.EndAction] = End;
    }

    public enum Steps
    {
        DoAction = 0,
        EndAction = 1,
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // Keeps an unforced hand-over waiting while the action runs.
        isCanStop = false;
        Act();
    }

    private void Act()
    {
        _isReachTarget = false;
        IsActing = true;
        _isStepCompleted = false;
        _isNeedReachTarget = false;
        RolePaths.SetAvoidance(_role, false);
        _role.Node.Rotation = RolePaths.Facing(_target.Forward);
        _role.FSM.TransitionToState(StateName.Work, _actionID, _objName, null, true);
    }

    private void End()
    {
        _isNeedReachTarget = false;
        _isReachTarget = false;
        _role.IsInPosition = false;
        IsActing = false;
        // No step 2 exists, so the next update exits the atom.
        _isStepCompleted = true;
        RolePaths.SetAvoidance(_role, true);
    }
}
