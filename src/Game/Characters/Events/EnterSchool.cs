/*
 * Walks the role to the school gate as a single step, so arrival ends the atom.
 */
namespace Quadrangle.Game.Characters.Events;

/// <summary>Walks in through the school gate.</summary>
public sealed class EnterSchool : MetaEvent
{
    public EnterSchool(Role role)
        : base(role, true) => _stepActions[0] = Walk;

    public override void OnEnter()
    {
        base.OnEnter();
        Walk();
    }

    private void Walk()
    {
        if (RolePaths.Gate is { } gate && _role.AI is { } ai)
        {
            ai.SetDestination(gate.Position);
        }

        BeginWalk();
        // Set as the walk starts, without waiting for arrival.
        _role.IsInSchool = true;
    }
}
