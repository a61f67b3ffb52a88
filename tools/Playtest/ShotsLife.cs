/*
 * Plays one full campus through about a day and photographs chosen moments of it. Run starts the
 * game in a window and a temporary data folder of its own, then takes the list from Moments in
 * order: StepTo plays frames until the clock arrives, the moment's subject finds a position, and
 * the camera is moved there for Shots.Shoot. The subject finders read the live game, so they mean
 * something only after StartGame and at the time they are called. Progress goes to the error
 * stream, apart from the line Shoot prints for each picture.
 */
using System.Globalization;
using System.Numerics;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;
using Raylib_cs;

namespace Quadrangle.Playtest;

/// <summary>
/// Close-ups of campus life from the real renderer: a full campus runs its rules through a day, and at set hours the
/// camera looks at the busiest room of a kind, the graduates' line-up, a newcomer or the keeper.
/// </summary>
internal static class ShotsLife
{
    private const int Width = 1280;
    private const int Height = 800;

    /// <summary>Distance of the camera from what it looks at, along its view.</summary>
    private const float CameraDistance = 300f;

    /// <summary>Students within this of a room's middle count as in it.</summary>
    private const float RoomReach = 9f;

    /// <summary>Frames at most to reach the next hour asked for: a little over a game day.</summary>
    private const int FrameLimit = 30 * 30 * 26;

    /// <summary>A picture at a game time: what to look at, and half the height of the view in world units.</summary>
    private sealed record Moment(string Name, int Hour, int Minute, Func<Vector3?> Subject, float Size);

    /// <summary>
    /// Returns 0 when the list was played to its end, even if some moments had nothing to show, and
    /// 1 when there is no display, the game does not start or the clock misses a time.
    /// </summary>
    public static int Run(string folder)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("life needs a display: none is set (DISPLAY). Run it under xvfb-run -a -s \"-screen 0 1280x800x24\".");
            return 1;
        }

        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Quadrangle life");
        // The process id in the name keeps two runs at the same time out of each other's data.
        var data = Path.Combine(Path.GetTempPath(), "quadrangle-life-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        try
        {
            // The guide is followed only once the game has started; if either fails, the return
            // still passes through the clean-up below.
            if (!PlayCampus.StartGame(1, 1, full: true, data, null) || !PlayGuide.Follow())
            {
                return 1;
            }

            using var renderer = new SceneRenderer();
            foreach (var moment in Moments())
            {
                // A missed time ends the run, but pictures taken before it stay in the folder.
                if (!StepTo(moment.Hour, moment.Minute))
                {
                    Console.Error.WriteLine($"life: the clock never reached {moment.Hour}:{moment.Minute:D2}");
                    return 1;
                }

                Console.Error.WriteLine($"life: {moment.Name} at {moment.Hour}:{moment.Minute:D2}, {GameDataManager.instance.GetMapData().graduationNum} graduated, {GameManager.GetInstance()!.GraduatingStudent} in the line-up");
                // The subject is looked up only now, after stepping, so it gives the position at
                // this moment. Null drops this one picture and the list goes on.
                if (moment.Subject() is not { } at)
                {
                    Console.Error.WriteLine("life: nothing to look at for " + moment.Name);
                    continue;
                }

                Describe(at);
                var camera = Camera.Main!;
                // The camera keeps its angle and only slides, so the subject falls in the middle
                // of the view. No frame of the game runs between this and the shot, so nothing
                // moves the camera or the subject in between.
                camera.Node.Position = at - (camera.Node.Forward * CameraDistance);
                camera.OrthographicSize = moment.Size;
                Shots.Shoot(renderer, Path.Combine(folder, moment.Name + ".png"));
            }

            return 0;
        }
        finally
        {
            // The engine is cleared while the window is still open, and the data folder goes last,
            // once the game no longer runs on it.
            Quadrangle.Engine.Runtime.Reset();
            Raylib.CloseWindow();
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// The order matters, as all moments share one game whose clock only runs forward: 6:20 after
    /// 23:30 is the next morning, and the list spans 12:20 to 11:40, just under a day. An entry
    /// placed out of order makes StepTo play on to the following day, which also shifts every later
    /// picture by a day.
    /// </summary>
    private static List<Moment> Moments() =>
    [
        new("canteen-queue", 12, 20, () => BusiestRoom(RoomID.CanteenRoom), 11f),
        new("walkers", 13, 10, () => Student(registered: true, walking: true), 5f),
        new("lesson", 15, 10, () => BusiestRoom(RoomID.ClassicClassRoom), 8f),
        new("washroom", 21, 40, () => BusiestRoom(RoomID.WaterRoom), 7f),
        new("bedroom", 23, 30, () => BusiestRoom(RoomID.BedRoom), 6f),
        new("graduation", 6, 20, () => PathManager.GetInstance()?.Graduation?.Position, 10f),
        new("graduates", 6, 50, Graduate, 8f),
        new("photo", 7, 15, () => PathManager.GetInstance()?.Graduation?.Position, 9f),
        new("washroom-morning", 7, 25, () => BusiestRoom(RoomID.WaterRoom), 7f),
        new("keeper-morning", 7, 35, Keeper, 5f),
        new("photo-later", 7, 45, () => PathManager.GetInstance()?.Graduation?.Position, 9f),
        new("graduates-leaving", 8, 10, Graduate, 8f),
        new("keeper-sweeping", 8, 25, Keeper, 5f),
        new("newcomer", 8, 40, () => Student(registered: false, walking: true), 5f),
        new("registration", 9, 20, () => BusiestRoom(RoomID.RegisterRoom), 8f),
        new("parcel-counter", 10, 0, () => BusiestRoom(RoomID.DeliveryRoom), 7f),
        new("keeper", 10, 30, Keeper, 5f),
        new("keeper-later", 11, 40, Keeper, 5f),
    ];

    private static bool StepTo(int hour, int minute)
    {
        var clock = TimeManager.GetInstance();
        for (var i = 0; i < FrameLimit; i++)
        {
            // The minute may be passed but the hour must match: for 12:20, a clock at 12:45
            // returns at once without a frame, while one at 13:05 plays on for 23 hours and 15
            // minutes to the next day's 12:20.
            if (clock.Hour == hour && clock.minute >= minute)
            {
                return true;
            }

            PlayCampus.Frame();
            // True on the first frame of every call (i = 0) and then every 900 frames, so a wait
            // that runs to the limit of 23,400 frames closes pop-ups 26 times.
            if (i % (30 * 30) == 0)
            {
                PlayCampus.CloseOpenPopups();
            }
        }

        return false;
    }

    /// <summary>The middle of the room of the kind with the most students in it.</summary>
    private static Vector3? BusiestRoom(RoomID id)
    {
        var campus = GameManager.GetInstance()!;
        Vector3? best = null;
        // Starting below zero lets a built room with no students win, so the result is null only
        // when no room of the kind is built.
        var most = -1;
        foreach (var building in campus.GetBuildings())
        {
            foreach (var room in building.rooms)
            {
                if (room is not { IsBuilt: true } || room.id != id)
                {
                    continue;
                }

                var at = Middle(room);
                var n = StudentsNear(at);
                // Strictly more, so a tie keeps the earlier room: counts of 3, 5 and 5 pick the
                // second.
                if (n > most)
                {
                    most = n;
                    best = at;
                }
            }
        }

        return best;
    }

    /// <summary>The middle of the room's furniture, where its life goes on.</summary>
    private static Vector3 Middle(Room room)
    {
        var sum = Vector3.Zero;
        foreach (var item in room.items)
        {
            sum += item.Node.Position;
        }

        // The plain average of the item positions: items at x = 2, 4 and 9 give 5. A room without
        // items falls back to its own node, which avoids dividing by zero.
        return room.items.Count > 0 ? sum / room.items.Count : room.Node.Position;
    }

    /// <summary>Where the first graduate in cap and gown stands.</summary>
    private static Vector3? Graduate()
    {
        if (GameManager.GetInstance()!.RoleDic.TryGetValue(RoleID.XueSheng, out var students))
        {
            foreach (var s in students)
            {
                // Takes the first match in list order: a student no longer registered whose leave
                // is a graduation. A student without a Leave fails the pattern, and no match gives
                // null, so the picture is skipped.
                if (s is Student { IsRegistered: false, Leave.IsGraduation: true } student)
                {
                    return student.Node.Position;
                }
            }
        }

        return null;
    }

    /// <summary>Names what the students in view are doing, for the log beside the picture.</summary>
    private static void Describe(Vector3 at)
    {
        if (!GameManager.GetInstance()!.RoleDic.TryGetValue(RoleID.XueSheng, out var students))
        {
            return;
        }

        foreach (var s in students)
        {
            // Half the room reach, 4.5 units, keeps the log to those close to the middle of the
            // picture.
            if (s is Student student && Vector3.Distance(student.Node.Position, at) < RoomReach / 2f)
            {
                Console.Error.WriteLine($"life:   {student.DoThingName()} for {student.TargetRoomId}, speed {student.AI?.CurrentSpeed:F1}, at {student.Node.Position.X:F1},{student.Node.Position.Z:F1}");
            }
        }
    }

    /// <summary>
    /// Counts by distance alone, not by the room a student is heading for, so someone just beyond
    /// the wall counts too. Without a student list the count is 0.
    /// </summary>
    private static int StudentsNear(Vector3 at)
    {
        var n = 0;
        if (GameManager.GetInstance()!.RoleDic.TryGetValue(RoleID.XueSheng, out var students))
        {
            foreach (var s in students)
            {
                n += Vector3.Distance(s.Node.Position, at) < RoomReach ? 1 : 0;
            }
        }

        return n;
    }

    /// <summary>
    /// Finds the first student in list order whose registration equals the flag. With walking set,
    /// the student must also have an AI moving faster than 1; without it, speed is ignored and a
    /// moving student may still be chosen.
    /// </summary>
    private static Vector3? Student(bool registered, bool walking)
    {
        if (!GameManager.GetInstance()!.RoleDic.TryGetValue(RoleID.XueSheng, out var students))
        {
            return null;
        }

        foreach (var s in students)
        {
            if (s is Student student && student.IsRegistered == registered && (!walking || student.AI is { CurrentSpeed: > 1f }))
            {
                return student.Node.Position;
            }
        }

        return null;
    }

    /// <summary>
    /// Searches the scene below the environment root instead of the role lists, and logs as it
    /// goes: the keeper's action, position and facing, then the points of each item in the work
    /// room, to compare with the picture. Null means no keeper was found.
    /// </summary>
    private static Vector3? Keeper()
    {
        var keeper = SceneManager.FindRoot(WorldNames.Environment)?.GetComponentInChildren<SuGuan>();
        if (keeper != null)
        {
            Console.Error.WriteLine($"life:   keeper {keeper.DoThingName()} ({keeper.CurAction}) at {keeper.Node.Position.X:F1},{keeper.Node.Position.Z:F1}, facing {keeper.Node.Forward.X:F2},{keeper.Node.Forward.Z:F2}");
            // A keeper without a work room gives an empty list here, so only the first line is
            // logged.
            foreach (var item in keeper.WorkRoom?.items ?? [])
            {
                foreach (var point in item.points)
                {
                    // A point that lacks an act or walk node prints blanks for its coordinates.
                    Console.Error.WriteLine($"life:     {item.id} {point.roleId} act {point.actPoint?.Position.X:F1},{point.actPoint?.Position.Z:F1} walk {point.walkPoint?.Position.X:F1},{point.walkPoint?.Position.Z:F1}");
                }
            }
        }

        return keeper?.Node.Position;
    }
}
