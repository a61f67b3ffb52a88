using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Characters.Staff.Hiring;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Staff;

/// <summary>
/// A staff member hired for one building copy: claims a free work point on one of its kind's target items, walks in
/// through the gate, works or serves clients there and leaves the campus when its schedule's opening hours end.
/// </summary>
public class Worker : Role, IWorkShift, IDismissibleWorker
{
    public const float WalkSpeed = 10f;

    public const float WalkAcceleration = 5f * WalkSpeed;

    /// <summary>A walker above this is hurrying.</summary>
    public const float HurrySpeed = 15f;

    /// <summary>A walker below this may start to hurry.</summary>
    public const float HurryBelowSpeed = 11f;

    public const float HurryMinSpeed = 16f;

    public const float HurryMaxSpeed = 25f;

    public const float HurryAccelerationFactor = 10f;

    /// <summary>A worker hurries when its path is longer than this minus the hour's passed share of <see cref="HurryPerHour"/>.</summary>
    public const float HurryPathLength = 246f;

    public const float HurryPerHour = 250f;

    private RE_GoToWork? _goToWork;
    private bool _isComputeSpeed;

    /// <summary>The worker serves clients who come to a point paired with its own.</summary>
    public bool IsToStudentWork { get; set; }

    public BuildingID WorkBuildingId { get; set; }

    public int WorkBuildingIdx { get; set; }

    /// <summary>On duty; set by <see cref="Init"/>, cleared at the end of the shift or by dismissal.</summary>
    public bool IsWorking { get; set; }

    public RE_GoToWork GoToWork => _goToWork ??= new RE_GoToWork(this);

    /// <summary>The worker is hurrying to its point.</summary>
    public bool IsHurrying => _isComputeSpeed;

    /// <summary>Claims a free work point of the kind in its building copy; without one the hire is taken back and the worker leaves the campus.</summary>
    public override void Init()
    {
        if (WorkBuildingId == 0)
        {
            Log.Error("工作人员没有赋值工作地点");
        }

        base.Init();
        IsWorking = true;
        var manager = GameManager.GetInstance()!;
        var item = ClaimWorkPoint(manager);
        if (item == null)
        {
            GameDataManager.instance.GetBuildingData(WorkBuildingId, WorkBuildingIdx).workers.Remove((int)RoleId);
            Leave(manager);
            Log.Error(RoleId + "没找到工作点");
            return;
        }

        foreach (var point in item.points)
        {
            if (Global.isStudentOrCustomer(point.roleId))
            {
                IsToStudentWork = true;
                break;
            }
        }

        SetObjectShow(HideAllProps);
    }

    /// <summary>Restores a worker of the save: it counts as already at work and stands on the walking node nearest its item.</summary>
    public void InitBySaveData()
    {
        Init();
        if (!Node.ActiveSelf)
        {
            return;
        }

        IsInSchool = true;
        IsInRoom = true;
        if (RegisterPointUid != 0)
        {
            RolePaths.Jump(this, RolePaths.NearestWalkingNode(GameManager.GetInstance()!.GetItem(RegisterPointUid).Node.Position));
        }
    }

    /// <summary>Sends the worker off duty; false when it was already leaving.</summary>
    public bool Dismissal()
    {
        if (!IsWorking)
        {
            return false;
        }

        IsWorking = false;
        return true;
    }

    /// <summary>The opening hours of the schedule that bounds the kind's shift; all day when the campus lacks it.</summary>
    public Timeline GetScheduleByRoleID()
    {
        var type = ScheduleOf(RoleId);
        return TimeManager.GetInstance().OpenTimeDic.TryGetValue(type, out var timeline) ? timeline : new Timeline(0, Timeline.HoursPerDay);
    }

    /// <summary>The schedule whose opening hours bound the shift of a staff kind.</summary>
    public static ScheduleType ScheduleOf(RoleID id) => id switch
    {
        RoleID.KuaiDiYuan or RoleID.GuiTaiYuan => ScheduleType.KuaiDi,
        RoleID.ShouYinYuan => ScheduleType.GouWu,
        RoleID.LaoShi => ScheduleType.ShangKe,
        RoleID.YiSheng => ScheduleType.YiSheng,
        RoleID.ChuShi or RoleID.DaFan => ScheduleType.ChiFan,
        RoleID.DengJiYuan => ScheduleType.BaoDao,
        RoleID.TuShuGuan => ScheduleType.TuShuGuan,
        _ => ScheduleType.Default,
    };

    protected override void Awake()
    {
        base.Awake();
        RestoreWalkingSpeed();
        _ = GoToWork;
    }

    protected override void Start()
    {
        base.Start();
        SetRoleEvent(GoToWork);
    }

    /// <summary>The worker's frame step: hurry, the end of the shift, then the role's tick.</summary>
    protected override void Update()
    {
        if (!IsGameReady)
        {
            return;
        }

        WorkerStep();
    }

    /// <summary>The worker's part of the frame step, for kinds that run their own checks first.</summary>
    protected void WorkerStep()
    {
        Hurry();
        var clock = TimeManager.GetInstance();
        if (clock.Hour >= GetScheduleByRoleID().endTime)
        {
            IsWorking = false;
        }

        base.Update();
    }

    private Item? ClaimWorkPoint(GameManager manager)
    {
        var building = manager.GetBuilding(WorkBuildingId, WorkBuildingIdx);
        if (building == null)
        {
            return null;
        }

        manager.RoleDic.TryGetValue(RoleId, out var others);
        foreach (var target in GameConfigManager.instance.RoleConfig[RoleId].targetItemIds ?? [])
        {
            foreach (var room in building.rooms)
            {
                if (room == null || !room.IsBuilt)
                {
                    continue;
                }

                foreach (var item in room.items)
                {
                    if (item.Lv == 0 || (int)item.id != target)
                    {
                        continue;
                    }

                    foreach (var point in item.points)
                    {
                        if (point.roleId == RoleId && !IsHeld(others, point.uid))
                        {
                            RegisterPointUid = point.uid;
                            return item;
                        }
                    }
                }
            }
        }

        return null;
    }

    private bool IsHeld(List<ICampusRole>? others, uint uid)
    {
        if (others == null)
        {
            return false;
        }

        foreach (var other in others)
        {
            if (other != this && other.RegisterPointUid == uid)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A worker without a post leaves the registry as well as the scene, so the spawner's counts stay true.</summary>
    private void Leave(GameManager manager)
    {
        Node.SetActive(false);
        if (manager.RoleDic.TryGetValue(RoleId, out var list) && list.Contains(this))
        {
            manager.RemoveRole(this);
        }
        else
        {
            Engine.Scenes.Node.Destroy(Node);
        }
    }

    private void Hurry()
    {
        if (AI is not { } ai)
        {
            return;
        }

        if (!IsWorking || IsInRoom)
        {
            _isComputeSpeed = false;
            if (ai.MaxSpeed > HurrySpeed)
            {
                RestoreWalkingSpeed();
            }

            return;
        }

        var limit = HurryPathLength - (HurryPerHour * TimeManager.GetInstance().minute / TimeManager.MinutesPerHour);
        var remaining = ai.RemainingPathLength();
        if (_isComputeSpeed && ai.MaxSpeed > HurrySpeed)
        {
            if (remaining < limit)
            {
                _isComputeSpeed = false;
                RestoreWalkingSpeed();
            }
        }
        else if (!_isComputeSpeed && ai.MaxSpeed < HurryBelowSpeed && remaining > limit)
        {
            _isComputeSpeed = true;
            ai.MaxSpeed = GameRandom.Range(HurryMinSpeed, HurryMaxSpeed);
            ai.Acceleration = HurryAccelerationFactor * ai.MaxSpeed;
        }
    }

    private void RestoreWalkingSpeed()
    {
        if (AI is { } ai)
        {
            ai.MaxSpeed = WalkSpeed;
            ai.Acceleration = WalkAcceleration;
        }
    }
}
