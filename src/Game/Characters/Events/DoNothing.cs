namespace Quadrangle.Game.Characters.Events;

/// <summary>Stands and waits, with an idle clip at once, until the role event hands over to another atom.</summary>
public sealed class DoNothing : MetaEvent
{
    public DoNothing(Role role)
        : base(role, true) => _stepActions[0] = Wait;

    public override void OnEnter()
    {
        base.OnEnter();
        _role.FSM.ChangeToState(StateName.Idle);
        isCanStop = true;
        Wait();
    }

    private void Wait() => _isRepeat = true;
}
