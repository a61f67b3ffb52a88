using System.Collections;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.World.Spawner;

/// <summary>
/// Makes the campus's characters from the role templates: at start-up it restores the saved students and the staff
/// of the slots already open, one a frame; then, every fifth of a second, it tops up missing staff and admits new
/// students while beds are free and registration is open. It owns the spawn points and the pool of live characters.
/// </summary>
public sealed partial class Spawner : MonoSingletonAuto<Spawner>
{
    /// <summary>Seconds between the spawner's steps.</summary>
    public const float spawnerInterval = 0.2f;

    /// <summary>The first points serve students and staff; the others only visitors.</summary>
    public const int StudentPointCount = 4;

    public const string PointsName = "Points";
    public const string ActivePoolName = "ActivePool";
    public const string NegativePoolName = "NegativePool";
    public const string RolesFolder = "Prefabs/Roles/";

    /// <summary>Seconds between checks whether the time-away check has run.</summary>
    public const float OfflinePoll = 0.5f;

    public const int StudentBodies = 3;
    public const int StaffBodies = 2;

    private static bool _isInit;

    private readonly List<Node> _spawnerPoints = [];
    private readonly Dictionary<string, string> _templates = [];
    private Node? _activePool;
    private float _timer = float.MaxValue;

    static Spawner()
    {
        Runtime.OnReset(static () => _isInit = false);
        Global.SpawnerReady = static () => _isInit;
    }

    /// <summary>Where a character appears: students and staff use the first four points, visitors and cars all of them.</summary>
    public enum SpawnerPointType
    {
        Student = 0,
        Worker = 1,
        LuRen = 2,
        Car = 3,
    }

    /// <summary>The start-up restore has finished: the spawner's ready flag. Cleared by a change of campus.</summary>
    public static bool IsInit
    {
        get => _isInit;
        set => _isInit = value;
    }

    /// <summary>The children of the child "Points", in child order.</summary>
    public IReadOnlyList<Node> spawnerPoints => _spawnerPoints;

    /// <summary>The parent of every character the spawner makes.</summary>
    public Node? ActivePool => _activePool;

    /// <summary>The name of a role's template; body -1 draws one. A role without a template logs an error and gives "".</summary>
    public static string getFileName(RoleID id, int body)
    {
        switch (id)
        {
            case RoleID.XueSheng:
                return TemplateName(id, Math.Clamp(body == -1 ? GameRandom.Range(0, StudentBodies) : body, 0, StudentBodies - 1));
            case RoleID.KuaiDiYuan or RoleID.LaoShi or RoleID.YiSheng or RoleID.ChuShi:
                return TemplateName(id, Math.Clamp(body == -1 ? GameRandom.Range(0, StaffBodies) : body, 0, StaffBodies - 1));
            case RoleID.GuiTaiYuan:
                return "KuaiDiYuan_1";
            case RoleID.ShouYinYuan:
                return "ShouYinYuan_0";
            case RoleID.SuGuan:
                return "SuGuan_1";
            case RoleID.DaFan:
                return "ChuShi_1";
            case RoleID.DengJiYuan or RoleID.TuShuGuan:
                return "DengJiYuan_1";
            case RoleID.Customer:
                return "NPC_SJSJ_" + body.ToString(System.Globalization.CultureInfo.InvariantCulture);
            default:
                Log.Error("没有找到该类型:" + id);
                return "";
        }
    }

    /// <summary>The staff kinds of a timetable slot, in the order they are created; empty for slots without staff.</summary>
    public static ReadOnlySpan<RoleID> StaffOf(ScheduleType type) => type switch
    {
        ScheduleType.BaoDao => [RoleID.DengJiYuan],
        ScheduleType.ChiFan => [RoleID.ChuShi, RoleID.DaFan],
        ScheduleType.ShangKe => [RoleID.LaoShi],
        ScheduleType.GouWu => [RoleID.ShouYinYuan],
        ScheduleType.KuaiDi => [RoleID.KuaiDiYuan, RoleID.GuiTaiYuan],
        ScheduleType.YiSheng => [RoleID.YiSheng],
        ScheduleType.TuShuGuan => [RoleID.TuShuGuan],
        _ => [],
    };

    /// <summary>
    /// A spawn point: an index below -1, or no points, gives the spawner's own node; -1 or an index past the points
    /// draws one of the usable points; any other index is clamped to them.
    /// </summary>
    public Node GetSpawnerPoint(int pointIdx, SpawnerPointType type)
    {
        var usable = type is SpawnerPointType.Student or SpawnerPointType.Worker ? Math.Min(StudentPointCount, _spawnerPoints.Count) : _spawnerPoints.Count;
        if (pointIdx < -1 || usable == 0)
        {
            return Node;
        }

        if (pointIdx == -1 || pointIdx >= _spawnerPoints.Count)
        {
            return _spawnerPoints[GameRandom.Range(0, usable)];
        }

        return _spawnerPoints[Math.Max(0, Math.Min(pointIdx, usable - 1))];
    }

    /// <summary>Makes a character of the role at a spawn point and registers it; null when the role has no template or no character kind.</summary>
    public Role? CreateRole(RoleID id, int pointIdx, int bodyIdx)
    {
        var node = Instantiate(getFileName(id, bodyIdx));
        if (node == null)
        {
            return null;
        }

        var point = GetSpawnerPoint(pointIdx, id == RoleID.Customer ? SpawnerPointType.LuRen : SpawnerPointType.Student);
        node.Position = point.Position;
        node.Rotation = RolePaths.Facing(point.Forward);
        var role = AddRoleComponent(id, node);
        if (role == null)
        {
            return null;
        }

        role.RoleId = id;
        GameManager.GetInstance()!.AddRole(id, role);
        return role;
    }

    /// <summary>Restores a saved student inside its bedroom, or, without a record, admits a newcomer at a spawn point.</summary>
    public Student? CreateStudent(StudentData? data, int pointIdx)
    {
        if (data == null)
        {
            var body = GameRandom.Range(0, StudentBodies);
            if (CreateRole(RoleID.XueSheng, pointIdx, body) is not Student newcomer)
            {
                return null;
            }

            newcomer.Init();
            newcomer.Sex = body != 0 ? 1 : 0;
            return newcomer;
        }

        var node = Instantiate(getFileName(RoleID.XueSheng, data.sex == 1 ? GameRandom.Range(1, StudentBodies) : 0));
        if (node == null)
        {
            return null;
        }

        node.AddComponent<CustomAI>();
        var student = node.AddComponent<Student>();
        student.InitBySaveData(data);
        GameManager.GetInstance()!.AddRole(RoleID.XueSheng, student);
        return student;
    }

    /// <summary>Creates one missing worker of the kind in the first building copy that has fewer on the campus than it hired; false when none is missing.</summary>
    public bool CreateWorker(RoleID id)
    {
        var records = HiringRecords(id);
        var manager = GameManager.GetInstance()!;
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (manager.GetWorkerAmountInBuilding(id, (BuildingID)record.id, i) < Count(record.workers, id))
            {
                CreateWorker(id, (BuildingID)record.id, i, false);
                return true;
            }
        }

        return false;
    }

    /// <summary>Creates a worker for that building copy; a restored one counts as already at work.</summary>
    public Worker? CreateWorker(RoleID id, BuildingID workBId, int workBIdx, bool isWorking)
    {
        if (CreateRole(id, -1, -1) is not Worker worker)
        {
            return null;
        }

        worker.WorkBuildingId = workBId;
        worker.WorkBuildingIdx = workBIdx;
        if (isWorking)
        {
            worker.InitBySaveData();
        }
        else
        {
            worker.Init();
        }

        return worker;
    }

    /// <summary>Restores every hired worker of the kind, one a frame, also those already on the campus.</summary>
    public IEnumerator CreateWorkerCoroutine(RoleID id)
    {
        var records = HiringRecords(id);
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            var hired = Count(record.workers, id);
            for (var n = 0; n < hired; n++)
            {
                CreateWorker(id, (BuildingID)record.id, i, true);
                yield return Wait.EndOfFrame;
            }
        }
    }

    protected override void Init()
    {
        _spawnerPoints.Clear();
        if (Node.Find(PointsName) is { } points)
        {
            _spawnerPoints.AddRange(points.Children);
        }

        _templates.Clear();
        foreach (var path in Templates.Paths())
        {
            if (path.StartsWith(RolesFolder, StringComparison.Ordinal) && path.IndexOf('/', RolesFolder.Length) < 0)
            {
                _templates[path[RolesFolder.Length..]] = path;
            }
        }

        InitCars();
    }

    protected override void Start()
    {
        _activePool = Node.Find(ActivePoolName) ?? new Node(ActivePoolName, Node);
        if (Node.Find(NegativePoolName) == null)
        {
            _ = new Node(NegativePoolName, Node);
        }

        StartRoutine(InitRole());
    }

    /// <summary>The regular tick: after the restore, one step every fifth of a second.</summary>
    protected override void Update()
    {
        if (PathManager.GetInstance() is not { IsCalculated: true })
        {
            Log.Info("还在解析路径");
            return;
        }

        if (!IsInit || !TimeManager.IsInit)
        {
            return;
        }

        if (_timer < spawnerInterval)
        {
            _timer += Time.DeltaTime;
            return;
        }

        _timer = 0f;
        Step();
    }

    private static string TemplateName(RoleID id, int n) => id + "_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int Count(List<int> workers, RoleID id)
    {
        var count = 0;
        foreach (var worker in workers)
        {
            count += worker == (int)id ? 1 : 0;
        }

        return count;
    }

    /// <summary>The records of the first of the kind's target buildings that the campus has, in index order; none when it has none.</summary>
    private static List<BuildingData> HiringRecords(RoleID id)
    {
        var manager = GameManager.GetInstance()!;
        foreach (var bid in GameConfigManager.instance.RoleConfig[id].targetBuildIds ?? [])
        {
            if (manager.GetBuildings((BuildingID)bid).Count > 0)
            {
                return GameDataManager.instance.GetBuildingsData(bid);
            }
        }

        return NoRecords;
    }

    private static readonly List<BuildingData> NoRecords = [];

    private static bool IsGuideFirstStep => GameDataManager.instance.GetGuideStepId() == Student.GuideFirstStep;

    /// <summary>The character component of a role; every character walks with a path follower added first.</summary>
    private static Role? AddRoleComponent(RoleID id, Node node)
    {
        switch (id)
        {
            case RoleID.XueSheng:
                node.AddComponent<CustomAI>();
                return node.AddComponent<Student>();
            case RoleID.LaoShi:
                node.AddComponent<CustomAI>();
                return node.AddComponent<Teacher>();
            case RoleID.Customer:
                node.AddComponent<CustomAI>();
                return node.AddComponent<Characters.Visitors.Customer>();
            case RoleID.KuaiDiYuan or RoleID.GuiTaiYuan or RoleID.ShouYinYuan or RoleID.YiSheng or RoleID.ChuShi or RoleID.DaFan or RoleID.DengJiYuan or RoleID.TuShuGuan:
                node.AddComponent<CustomAI>();
                return node.AddComponent<Worker>();
            default:
                Log.Error("没有该类型的角色:" + id);
                Node.Destroy(node);
                return null;
        }
    }

    private Node? Instantiate(string name)
    {
        if (name.Length == 0)
        {
            return null;
        }

        if (!_templates.TryGetValue(name, out var path))
        {
            Log.Error("没有找到角色模板:" + name);
            return null;
        }

        return Templates.Instantiate(path, _activePool ?? Node);
    }

    /// <summary>The start-up restore: the saved students, then the staff of the slots open an hour ago and still open.</summary>
    private IEnumerator InitRole()
    {
        while (!TimeManager.IsCheckedOffline)
        {
            yield return Wait.Seconds(OfflinePoll);
        }

        if (!IsGuideFirstStep)
        {
            var saved = GameDataManager.instance.GetMapData().students;
            var unregistered = new List<StudentData>();
            foreach (var data in saved.ToArray())
            {
                if (data.registerUid == 0)
                {
                    unregistered.Add(data);
                    continue;
                }

                CreateStudent(data, -1);
                yield return Wait.EndOfFrame;
            }

            foreach (var data in unregistered)
            {
                saved.Remove(data);
            }

            EventManager.OnShowPropertyRedPoint.BroadCastEvent();
        }

        var clock = TimeManager.GetInstance();
        foreach (var type in new List<ScheduleType>(GameConfigManager.instance.ActivitySchedule.Keys))
        {
            if (!clock.IsOpenedSchedule(type, 1))
            {
                continue;
            }

            foreach (var id in StaffOf(type).ToArray())
            {
                yield return CreateWorkerCoroutine(id);
            }
        }

        IsInit = true;

        // The settlement reads and raises the trip's students by their beds; one restored while the hourly pass
        // held it back is not in the registry yet, and would count as gone.
        while (GameManager.GetInstance() is { HasWaitingStudents: true })
        {
            yield return Wait.EndOfFrame;
        }

        Quadrangle.Game.Trial.ExperienceDataMgr.instance.ShowJieSuan();
    }

    /// <summary>One step: the first missing worker of an open slot, else one newcomer while beds are free and registration is open.</summary>
    private void Step()
    {
        var clock = TimeManager.GetInstance();
        foreach (var (type, _) in GameConfigManager.instance.ActivitySchedule)
        {
            if (!clock.IsOpenedSchedule(type, 0))
            {
                continue;
            }

            foreach (var id in StaffOf(type))
            {
                if (CreateWorker(id))
                {
                    return;
                }
            }
        }

        if (IsGuideFirstStep)
        {
            return;
        }

        var manager = GameManager.GetInstance()!;
        if (clock.IsBusinessSchedule(ScheduleType.BaoDao)
            && manager.GetRoleAmount(RoleID.XueSheng) < manager.GetItemPointAmount(ItemID.Chuang, RoleID.XueSheng))
        {
            CreateStudent(null, -1);
            return;
        }

        StepVisitors();
    }
}
