using Quadrangle.Engine.Animation;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Core.Time;

// The doors of the rooms that the timetable governs: open around the opening hours and while someone is inside.
public sealed partial class TimeManager
{
    /// <summary>The animator flag that holds a door open.</summary>
    public const string Opening = "Opening";

    /// <summary>Where a room keeps its door, below the room's node.</summary>
    public const string DoorPath = WorldNames.RoomDressing + "/door";

    /// <summary>A door opens this many hours before opening and closes this many after closing.</summary>
    private const int DoorLeadHours = 1;

    private static readonly List<Animator> DoorAnimators = [];

    /// <summary>
    /// Sets the doors of every built room of a governed type in a built building: open from an hour before the
    /// opening hours to an hour after them, and at any hour while someone is inside.
    /// </summary>
    public void CheckDoor()
    {
        var campus = GameManager.GetInstance();
        if (campus == null)
        {
            return;
        }

        foreach (var (type, schedule) in CurrentSchedules())
        {
            if (schedule.impactRoomTypes == null || !OpenTimeDic.ContainsKey(type))
            {
                continue;
            }

            foreach (var roomType in schedule.impactRoomTypes)
            {
                foreach (var room in campus.GetRoomsByType((RoomType)roomType))
                {
                    SetDoor(room, type);
                }
            }
        }
    }

    private void SetDoor(Room room, ScheduleType type)
    {
        if (room.Parent is not { IsBuilt: true } || !room.IsBuilt || room.Node.Find(DoorPath) is not { } door)
        {
            return;
        }

        var open = IsOpenedSchedule(type, -DoorLeadHours) || IsOpenedSchedule(type, DoorLeadHours) || room.RoleNum > 0;
        door.GetComponentsInChildren(DoorAnimators);
        foreach (var animator in DoorAnimators)
        {
            animator.SetBool(Opening, open);
        }

        DoorAnimators.Clear();
    }
}
