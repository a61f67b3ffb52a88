namespace Quadrangle.Game.Characters.Events;

/// <summary>Walks to the nearest entrance of the target room, then straight through the doorway inside.</summary>
public sealed class EnterRoom : MetaEvent
{
    /// <summary>Avoidance layer and mask of roles walking in, so that they give way to those walking out.</summary>
    public const int EnterLayer = 8;

    private readonly DoorApproach _approach = new();

    public EnterRoom(Role role)
        : base(role, true)
    {
        _stepActions[(int)Steps.WalkToRoomDoor] = WalkToDoor;
        _stepActions[(int)Steps.EnterRoom] = Enter;
    }

    public enum Steps
    {
        WalkToRoomDoor = 0,
        EnterRoom = 1,
    }

    public override void OnEnter()
    {
        base.OnEnter();
        WalkToDoor();
    }

    public override void OnExit()
    {
        base.OnExit();
        _approach.End(_role);
        if (_role.AI is { } ai)
        {
            ai.KeepOnGraph = true;
        }

        RolePaths.SetAvoidance(_role, true);
    }

    private void WalkToDoor()
    {
        isCanStop = true;
        if (_role.AI is { } ai)
        {
            ai.AvoidanceLayer = EnterLayer;
            ai.AvoidanceMask = EnterLayer;
        }

        _approach.Begin(_role);

        RolePaths.WalkRoomPath(_role, SeekDir.ToIn, -1);
        BeginWalk();
    }

    private void Enter()
    {
        isCanStop = false;
        _approach.End(_role);
        RolePaths.WalkRoomPath(_role, SeekDir.InToOut, -1);
        BeginWalk();
        _role.IsInRoom = true;
        RolePaths.SetAvoidance(_role, false);
    }
}
