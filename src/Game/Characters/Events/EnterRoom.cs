namespace Quadrangle.Game.Characters.Events;

/// <summary>Walks to the nearest entrance of the target room, then straight through the doorway inside.</summary>
public sealed class EnterRoom : MetaEvent
{
    /// <summary>Avoidance layer and mask of roles walking in, so that they give way to those walking out.</summary>
    public const int EnterLayer = 8;

    /// <summary>
    /// How near the entrance point a role counts as at the door. Arrivals within it go straight on through the
    /// three-unit doorway, so a busy door is not crowded by everyone pressing onto one spot before it.
    /// </summary>
    public const float DoorReach = 0.9f;

    private float? _stoppingDistance;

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
        RestoreReach();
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
            _stoppingDistance ??= ai.StoppingDistance;
            ai.StoppingDistance = Math.Max(ai.StoppingDistance, DoorReach);
        }

        RolePaths.WalkRoomPath(_role, SeekDir.ToIn, -1);
        BeginWalk();
    }

    private void Enter()
    {
        isCanStop = false;
        RestoreReach();
        RolePaths.WalkRoomPath(_role, SeekDir.InToOut, -1);
        BeginWalk();
        _role.IsInRoom = true;
        RolePaths.SetAvoidance(_role, false);
    }

    private void RestoreReach()
    {
        if (_stoppingDistance is { } reach && _role.AI is { } ai)
        {
            ai.StoppingDistance = reach;
        }

        _stoppingDistance = null;
    }
}
