using System.Numerics;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Students;

/// <summary>
/// Holds a student at the spot of a bad special event for as long as it lasts: the students taking part stand in a
/// circle round the spot facing it, each doing its action, and go back to their routine when the event ends.
/// </summary>
public sealed class RE_StudentSpecial : RoleEvent
{
    /// <summary>Radius of the circle the students form round the spot.</summary>
    public const float CircleRadius = 1.5f;

    /// <summary>Actions that put a prop in the hand: holding up a sign, reading an open book.</summary>
    public const int SignAction = 130;

    public const int ReadAction = 80;

    public const string SignProp = "Dj_058_RHAND_paizi";

    public const string OpenBookProp = "Dj_034_RHAND_ZHANKAISHU";

    private readonly GotoTarget _outSchool;

    public RE_StudentSpecial(Role r)
        : base(r)
    {
        _metaEvents[(int)MetaEventName.DoNothing] = new DoNothing(r);
        _metaEvents[(int)MetaEventName.OutRoom] = new OutRoom(r);
        _outSchool = new GotoTarget(r, StudentExit.Point(r), Vector3.Zero);
        _metaEvents[(int)MetaEventName.OutSchool] = _outSchool;
    }

    /// <summary>The steps, by key.</summary>
    public enum MetaEventName
    {
        DoNothing = 0,
        OutRoom = 1,
        OutSchool = 2,
    }

    /// <summary>The running event; set before the switch.</summary>
    public IStudentSpecialSpot? SpecialBad { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();

        // The way out is drawn now, since a requested end may walk a student without a bed straight out.
        _outSchool.SetTarget(StudentExit.Point(role));
        EnterEvent((int)MetaEventName.DoNothing, false);
        if (SpecialBad is not { } spot)
        {
            return;
        }

        var a = IndexOf(spot.TargetRoles, role);
        Place(spot, a);
        CountInRoom(spot.Building);
        var actions = spot.ActionConfigs;
        if (actions.Count == 0)
        {
            return;
        }

        var action = a >= 0 && a < actions.Count ? actions[a] : actions[0];
        role.SetObjectShow(action.id switch
        {
            SignAction => SignProp,
            ReadAction => OpenBookProp,
            _ => Role.HideAllProps,
        });
        if (action.aniName is { Length: > 0 } clip)
        {
            role.PlayAni(clip);
        }
    }

    public override int GetEndName()
    {
        if (role.RegisterPointUid == 0)
        {
            return (int)MetaEventName.OutSchool;
        }

        if (role.IsInRoom)
        {
            return (int)MetaEventName.OutRoom;
        }

        if (CurMEName == (int)MetaEventName.DoNothing)
        {
            // Marked ended, so that a requested switch ends the event at once.
            CurrentMetaEvent.RunState = MetaEventState.Ended;
        }

        return (int)MetaEventName.DoNothing;
    }

    public override void RoleActionCondition()
    {
    }

    public override void MoveNextTarget()
    {
        switch ((MetaEventName)CurMEName)
        {
            case MetaEventName.DoNothing when role.IsInRoom:
                EnterEvent((int)MetaEventName.OutRoom, false);
                break;
            case MetaEventName.DoNothing when role.RegisterPointUid == 0:
            case MetaEventName.OutRoom when role.RegisterPointUid == 0:
                _outSchool.SetTarget(StudentExit.Point(role));
                EnterEvent((int)MetaEventName.OutSchool, false);
                break;
            case MetaEventName.OutSchool:
                GameManager.GetInstance()!.RemoveRole(role);
                OnExit();
                break;
            default:
                OnExit();
                break;
        }
    }

    private static int IndexOf(IReadOnlyList<Role> roles, Role role)
    {
        for (var i = 0; i < roles.Count; i++)
        {
            if (roles[i] == role)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Alone on the spot facing its way; several in a circle round it, facing its centre.</summary>
    private void Place(IStudentSpecialSpot spot, int a)
    {
        var centre = spot.HannpenPoint.Position;
        var n = spot.TargetRoles.Count;
        Vector3 position;
        Vector3 facing;
        if (n <= 1)
        {
            position = centre;
            facing = spot.HannpenPoint.Forward;
        }
        else
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 2f / n * Math.Max(a, 0));
            var d = Vector3.Transform(Vector3.UnitZ, turn);
            position = centre + (CircleRadius * d);
            facing = -d;
        }

        role.Node.Position = position;
        role.AI?.Warp(position);
        role.Node.Rotation = RolePaths.Facing(facing);
    }

    /// <summary>In a building of one room the student counts as inside it, and walks out when the event ends.</summary>
    private void CountInRoom(Building building)
    {
        if (building.rooms.Count == 1)
        {
            var room = building.rooms[0];
            role.IsInRoom = true;
            role.TargetRoomId = room.id;
            role.TargetUid = room.Uid;
        }
        else
        {
            role.IsInRoom = false;
        }
    }
}
