using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// Watches a scripted game: counts admissions, graduations, drop-outs and visitors, notes which kinds of room have
/// had someone in them, and looks for students left at zero health or mood past the drop-out time and for places
/// still held by characters that have gone.
/// </summary>
internal sealed class PlayWatch
{
    /// <summary>Game hours a student may stay at zero beyond the drop-out time, for the sampling and a logic tick.</summary>
    private const float ZeroSlackHours = 0.5f;

    private float _lastLook;

    private readonly HashSet<RoomID> _visited = [];
    private readonly HashSet<RoomType> _open = [];
    private readonly HashSet<Node> _visitors = [];
    private readonly Dictionary<Student, float> _zeroFor = [];
    private readonly List<Student> _gone = [];
    private readonly HashSet<uint> _held = [];
    private readonly HashSet<ICampusRole> _live = [];
    private readonly Action _onAdmit;
    private List<SuGuan>? _keepers;
    private readonly Action _onGraduate;
    private readonly Action _onDropOut;

    public PlayWatch()
    {
        _onAdmit = () => Admitted++;
        _onGraduate = () => Graduated++;
        _onDropOut = () => DroppedOut++;
    }

    /// <summary>Starts counting; after a reset of the game, whose events forget their listeners.</summary>
    public void Listen()
    {
        EventManager.OnStudentRegister.AddEventHandler(_onAdmit);
        EventManager.OnStudentBiYe.AddEventHandler(_onGraduate);
        EventManager.OnStudentTuiXue.AddEventHandler(_onDropOut);
    }

    public int Admitted { get; private set; }

    public int Graduated { get; private set; }

    public int DroppedOut { get; private set; }

    public int Visitors => _visitors.Count;

    /// <summary>What went wrong, one line each; empty when the run is sound.</summary>
    public List<string> Faults { get; } = [];

    public void Stop()
    {
        EventManager.OnStudentRegister.RemoveEventHandler(_onAdmit);
        EventManager.OnStudentBiYe.RemoveEventHandler(_onGraduate);
        EventManager.OnStudentTuiXue.RemoveEventHandler(_onDropOut);
    }

    /// <summary>One look at the campus; <paramref name="gameHours"/> is the game time since the start.</summary>
    public void Sample(float gameHours)
    {
        var manager = GameManager.GetInstance()!;
        var clock = TimeManager.GetInstance();
        foreach (var building in manager.GetBuildings())
        {
            foreach (var room in building.rooms)
            {
                if (room is { IsBuilt: true, RoleNum: > 0 })
                {
                    _visited.Add(room.id);
                }

                if (clock.IsBusiness(room.id, out _))
                {
                    _open.Add(GameConfigManager.instance.GetRoomType(room.id));
                }
            }
        }

        foreach (var keeper in Keepers())
        {
            if (keeper.IsInRoom && manager.GetRoom(Global.GetRoomUid(keeper.TargetUid)) is { } room)
            {
                _visited.Add(room.id);
            }
        }

        if (manager.RoleDic.TryGetValue(RoleID.Customer, out var customers))
        {
            foreach (var customer in customers)
            {
                _visitors.Add(customer.Node);
            }
        }

        WatchZeroNeeds(manager, gameHours);
    }

    /// <summary>
    /// Kinds of room built on the campus that nobody has been inside, among those someone has business in: the rooms
    /// of the students' visit table whose hours were open at some look (a kind outside the timetable always counts),
    /// and the keeper's room where a keeper stands.
    /// </summary>
    public List<RoomID> Unvisited()
    {
        var missing = new List<RoomID>();
        var visits = GameConfigManager.instance.EventConfig;
        var hasKeeper = Keepers().Count > 0;
        var scheduled = new HashSet<int>();
        var closedRooms = new HashSet<RoomID>();
        foreach (var schedule in GameConfigManager.instance.ActivitySchedule.Values)
        {
            scheduled.UnionWith(schedule.impactRoomTypes ?? []);
        }

        foreach (var building in GameManager.GetInstance()!.GetBuildings())
        {
            foreach (var room in building.rooms)
            {
                var type = GameConfigManager.instance.GetRoomType(room.id);
                var closed = scheduled.Contains((int)type) && !_open.Contains(type);
                var expected = (visits.ContainsKey(room.id) && !closed) || (hasKeeper && room.id == RoomID.DormitoryAdministratorRoom);
                if (!room.IsBuilt || _visited.Contains(room.id) || missing.Contains(room.id))
                {
                    continue;
                }

                if (expected)
                {
                    missing.Add(room.id);
                }
                else if (closed && visits.ContainsKey(room.id) && closedRooms.Add(room.id))
                {
                    Console.Error.WriteLine($"play: the {room.id} was closed all the while the campus was watched");
                }
            }
        }

        return missing;
    }

    /// <summary>
    /// Every used point, queue place and room counter must belong to a character still on the campus: a point in use
    /// is some live character's target or post, a queue holds live characters only, and a room counts no more
    /// people inside or on their way than live characters have it as their goal.
    /// </summary>
    public void CheckHeldPlaces()
    {
        var manager = GameManager.GetInstance()!;
        _held.Clear();
        _live.Clear();
        var goals = new Dictionary<uint, int>();
        foreach (var list in manager.RoleDic.Values)
        {
            foreach (var role in list)
            {
                if (!role.Node.IsAlive())
                {
                    continue;
                }

                _live.Add(role);
                _held.Add(role.TargetUid);
                _held.Add(role.RegisterPointUid);
                _held.Add(role.WishTargetUid);
                var rooms = new HashSet<uint> { Global.GetRoomUid(role.TargetUid), Global.GetRoomUid(role.WishTargetUid), Global.GetRoomUid(role.RegisterPointUid) };
                foreach (var room in rooms)
                {
                    goals[room] = goals.GetValueOrDefault(room) + 1;
                }
            }
        }

        foreach (var building in manager.GetBuildings())
        {
            foreach (var room in building.rooms)
            {
                CheckRoom(room, goals.GetValueOrDefault(room.Uid));
            }
        }
    }

    /// <summary>The dormitory keepers, which stand in their rooms rather than in the role registry; found once.</summary>
    private List<SuGuan> Keepers()
    {
        if (_keepers == null)
        {
            _keepers = [];
            foreach (var scene in SceneManager.LoadedScenes)
            {
                foreach (var root in scene.Roots)
                {
                    root.GetComponentsInChildren(_keepers, includeInactive: true);
                }
            }
        }

        return _keepers;
    }

    private void CheckRoom(Room room, int goals)
    {
        if (room.RoleNum < 0 || room.WillEnterRoleNum < 0 || Math.Max(room.RoleNum, room.WillEnterRoleNum) > goals)
        {
            Faults.Add($"room {room.id} {room.Uid:X} counts {room.RoleNum} inside and {room.WillEnterRoleNum} coming or inside, but {goals} live characters have it as their goal");
        }

        CheckQueue(room.QueueRoles, "room " + room.id);
        foreach (var item in room.items)
        {
            CheckQueue(item.QueueRoles, "item " + item.id + " in " + room.id);
            foreach (var point in item.points)
            {
                if (point.isUsing && !_held.Contains(point.uid))
                {
                    Faults.Add($"point {point.uid:X} of item {item.id} in {room.id} is in use by nobody on the campus");
                }
            }
        }
    }

    private void CheckQueue(IReadOnlyList<ICampusRole> queue, string where)
    {
        foreach (var role in queue)
        {
            if (!_live.Contains(role))
            {
                Faults.Add($"the queue of {where} holds a {role.RoleId} that has left");
            }
        }
    }

    /// <summary>
    /// Adds the game hours since the last look to every student at zero health or mood, except while a bad special
    /// event holds it, when its drop-out countdown stands still too; a student past the drop-out time is a fault.
    /// </summary>
    private void WatchZeroNeeds(GameManager manager, float gameHours)
    {
        var hours = gameHours - _lastLook;
        _lastLook = gameHours;
        _gone.Clear();
        foreach (var student in _zeroFor.Keys)
        {
            if (!student.Node.IsAlive() || !student.Node.ActiveInHierarchy || (student.property.Health != 0f && student.property.Mood != 0f))
            {
                _gone.Add(student);
            }
        }

        foreach (var student in _gone)
        {
            _zeroFor.Remove(student);
        }

        if (!manager.RoleDic.TryGetValue(RoleID.XueSheng, out var students))
        {
            return;
        }

        foreach (var role in students)
        {
            if (role is not Student { IsStudentRegistered: true } student || (student.property.Health != 0f && student.property.Mood != 0f))
            {
                continue;
            }

            if (!_zeroFor.TryGetValue(student, out var zero))
            {
                _zeroFor[student] = 0f;
                continue;
            }

            if (student.m_CurrentRE == student.Special)
            {
                continue;
            }

            _zeroFor[student] = zero + hours;
            if (zero + hours > Student.DropOutHours + ZeroSlackHours)
            {
                var counted = student.DeadCutDown / TimeManager.GetRealTimeByGameHour(1f);
                Faults.Add($"a student has been at zero health or mood for {zero + hours:F1} game hours without dropping out (its countdown holds {counted:F1})");
                _zeroFor[student] = float.MinValue;
            }
        }
    }
}
