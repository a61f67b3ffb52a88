using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Events;

/// <summary>Walks to the nearest exit of the room, then straight out through the doorway.</summary>
public sealed class OutRoom : MetaEvent
{
    /// <summary>Avoidance layer and mask of roles walking out.</summary>
    public const int LeaveLayer = 4;

    private readonly DoorApproach _approach = new();
    private Room? _targetRoom;

    public OutRoom(Role role)
        : base(role, true)
    {
        _stepActions[(int)Steps.WalkToRoomDoor] = WalkToDoor;
        _stepActions[(int)Steps.OutRoom] = Leave;
    }

    public enum Steps
    {
        WalkToRoomDoor = 0,
        OutRoom = 1,
    }

    /// <summary>The role hides its props as it steps out.</summary>
    public bool IsHideObj { get; set; } = true;

    public override void OnEnter()
    {
        base.OnEnter();
        _targetRoom = GameManager.GetInstance()!.GetRoom(_role.TargetUid);
        if (_targetRoom != null)
        {
            _targetRoom.RemoveQueue(_role);
            _role.TargetUid = _targetRoom.Uid;
        }

        WalkToDoor();
    }

    public override void OnExit()
    {
        base.OnExit();
        _approach.End(_role);
        _role.IsInRoom = false;
        if (_role.AI is { } ai)
        {
            ai.KeepOnGraph = true;
        }

        RolePaths.SetAvoidance(_role, true);
    }

    private void WalkToDoor()
    {
        if (_role.AI is { } ai)
        {
            ai.AvoidanceLayer = LeaveLayer;
            ai.AvoidanceMask = LeaveLayer;
        }

        _approach.Begin(_role);

        // A registered student leaves the registration hall by its first exit, the one that leads on into the campus.
        var first = _role.IsRegistered && _targetRoom?.id == RoomID.RegisterRoom;
        RolePaths.WalkRoomPath(_role, SeekDir.ToOut, first ? 0 : -1);
        BeginWalk();
    }

    private void Leave()
    {
        _approach.End(_role);
        if (IsHideObj)
        {
            _role.SetObjectShow(Role.HideAllProps);
        }

        RolePaths.WalkRoomPath(_role, SeekDir.OutToIn, -1);
        BeginWalk();
        RolePaths.SetAvoidance(_role, false);
    }
}
