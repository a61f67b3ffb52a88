/*
 * Walks the role to a walking node near a target, plus an optional offset, in one step; arrival
 * ends the atom. The goal is computed in Walk on entry, so SetTarget and setOffset affect the next
 * entry, not a walk under way.
 */
using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Characters.Events;

/// <summary>Walks to a node, or to a point offset from it, usually to leave the campus.</summary>
public sealed class GotoTarget : MetaEvent
{
    private Node _target;
    private Vector3 _offset;

    public GotoTarget(Role role, Node target, Vector3 offset)
        : base(role, true)
    {
        _target = target;
        _offset = offset;
        _stepActions[0] = Walk;
    }

    public void SetTarget(Node target) => _target = target;

    public void setOffset(Vector3 offset) => _offset = offset;

    public override void OnEnter()
    {
        base.OnEnter();
        Walk();
    }

    private void Walk()
    {
        _isReachTarget = false;
        _role.FSM.TransitionToState(StateName.Walk, null, false);
        var p = _target.Position;
        if (_offset != Vector3.Zero)
        {
            p += _offset;
            Log.Info(_offset + "真实位置是:" + p);
        }

        _role.AI?.SetDestination(RolePaths.NearestWalkingNode(p));
        // A role already there counts as arrived at once; otherwise OnTargetReached sets this flag
        // later.
        _isReachTarget = _role.IsReachDestination();
        // Cleared as the walk starts, not on arrival.
        _role.IsInSchool = false;
        _isStepCompleted = true;
        _isNeedReachTarget = true;
    }
}
