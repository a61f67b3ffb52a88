/*
 * Sends a role to a random spot near a centre, lets it stand, then ends the atom.
 * SetRandomPosition supplies the area and must come before entry, since Walk draws its spot there.
 * OnUpdate replaces the base version to add two timers: one gives up a walk that makes no headway,
 * the other holds the standing step. A pending hand-over is checked before both, so it can cut the
 * wander short.
 */
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Characters.Events;

/// <summary>Wanders: walks to a random spot around a centre (or until it has been stuck for a second), stands for two seconds, ends.</summary>
public sealed class IdleWalk : MetaEvent
{
    /// <summary>Seconds of frame time standing in place after which the walk to the spot is given up.</summary>
    public const float GiveUpSeconds = 1f;

    /// <summary>Spots drawn before the wander settles for the last one, in an area too small for a spot beyond the arrival tolerance.</summary>
    public const int MaxDraws = 16;

    private readonly float _standTime = 2f;
    private float _standTimer;
    private bool _isWaiting;
    private Vector3 _prePosition;
    private float _stopTimer;
    private Vector3 _center;
    private float _radius;

    public IdleWalk(Role role)
        : base(role, true)
    {
        _stepActions[(int)Steps.IdleWalk] = Walk;
        _stepActions[(int)Steps.Stand] = Stand;
    }

    public enum Steps
    {
        IdleWalk = 0,
        Stand = 1,
    }

    public void SetRandomPosition(Vector3 center, float radius)
    {
        _center = center;
        _radius = radius;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        _standTimer = 0f;
        isCanStop = true;
        Walk();
    }

    public override void OnUpdate(float dt)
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

        if (_isWaiting)
        {
            _standTimer += dt;
            if (_standTimer >= _standTime)
            {
                _standTimer = 0f;
                // Only the flag is cleared here; the next update finds the step complete and, with
                // no step 2, exits.
                _isWaiting = false;
            }

            return;
        }

        var position = _role.Node.Position;
        // Measured from the last recorded position, not the last frame, so slow movement still
        // adds up to progress.
        if (Vector3.Distance(position, _prePosition) >= WalkState.ProgressDistance)
        {
            _stopTimer = 0f;
            _prePosition = position;
        }
        else
        {
            _stopTimer += Time.DeltaTime;
        }

        if (_isNeedReachTarget)
        {
            if (_isStepCompleted && (_isReachTarget || _stopTimer > GiveUpSeconds))
            {
                _stopTimer = 0f;
                NextStep();
            }
        }
        else if (_isStepCompleted)
        {
            NextStep();
        }
    }

    private void Walk()
    {
        var ai = _role.AI;
        var tolerance = _role.GetMinPointDistance();
        var here = _role.Node.Position;
        var spot = here;
        for (var i = 0; i < MaxDraws; i++)
        {
            // Only the offset is flattened, so the drawn point keeps the centre's height before it
            // is moved to a node.
            spot = RolePaths.NearestRoomyNode(_center + (InsideUnitSphere() * _radius) with { Y = 0f });
            // A spot within the arrival tolerance would leave the role nowhere to walk, so another
            // is drawn.
            if (Global.GetDistanceOnYPlane(spot, here) > tolerance)
            {
                break;
            }
        }

        _role.FSM.TransitionToState(StateName.Walk, null, false);
        if (ai != null)
        {
            ai.Path.SetDirect(here, spot);
            ai.Destination = spot;
        }

        _isReachTarget = _role.IsReachDestination();
        _isStepCompleted = true;
        _isNeedReachTarget = true;
    }

    private void Stand()
    {
        _isReachTarget = false;
        _role.FSM.TransitionToState(StateName.Idle, null, false);
        // Makes OnUpdate run the stand timer before it looks at the completed step set below.
        _isWaiting = true;
        _isStepCompleted = true;
        _isNeedReachTarget = false;
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
            // Redraws points in the cube's corners: (1, 1, 0) has squared length 2 and is
            // rejected, (0.5, 0.5, 0.5) has 0.75 and is kept.
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
