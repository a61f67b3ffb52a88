using System.Numerics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Cars;

namespace Quadrangle.Game.Characters.Visitors;

/// <summary>
/// A paying guest from outside, on foot or by car: it picks one open, staffed public room kind when it starts, visits
/// it like a student, pays the room's income times its kind's bonus (or in diamonds), and leaves the way it came.
/// </summary>
public sealed class Customer : Role
{
    /// <summary>Walking speed is the card speed factor times this.</summary>
    public const float WalkSpeed = 10f;

    public const float AccelerationFactor = 5f;

    /// <summary>The public room kinds that visitors go to, in the order they are considered.</summary>
    public static readonly RoomID[] BusinessRooms =
        [RoomID.CanteenRoom, RoomID.ShopRoom, RoomID.DeliveryRoom, RoomID.ClinicRoom, RoomID.TuShuGuanRoom, RoomID.TiYuGuanRoom];

    private readonly List<Room> _candidates = [];
    private RE_Customer? _routine;

    /// <summary>The car that brought the visitor; null for one who walked in.</summary>
    public Car? DriverCar { get; private set; }

    /// <summary>0 or 1, set by the spawner.</summary>
    public int Sex { get; set; }

    /// <summary>The visitor kind: the id of its row of the visitor table.</summary>
    public int CustomerId { get; set; }

    /// <summary>A copy of the path follower's destination, refreshed every frame for inspection.</summary>
    public Vector3 des { get; private set; }

    public RE_Customer Routine => _routine ??= new RE_Customer(this);

    public override void Init()
    {
        base.Init();
        DriverCar = null;
        IsInRoom = false;
        IsInSchool = false;
        SetObjectShow(HideAllProps);
    }

    /// <summary>
    /// The room kind a new visitor heads for: the most preferred open, staffed public room; the canteen when none is.
    /// A room that is the only one of its kind among the candidates is counted as awaited at once.
    /// </summary>
    public RoomID GetBusinessRoom()
    {
        _candidates.Clear();
        var campus = GameManager.GetInstance()!;
        var clock = TimeManager.GetInstance();
        foreach (var id in BusinessRooms)
        {
            if (!clock.IsBusiness(id, out _))
            {
                continue;
            }

            foreach (var room in campus.GetRoomsByRoomId(id))
            {
                if (room.IsBuilt && room.Parent is { } building
                    && GameDataManager.instance.GetBuildingData(building.id, building.index).workers.Count > 0)
                {
                    _candidates.Add(room);
                }
            }
        }

        if (_candidates.Count == 0)
        {
            return RoomID.CanteenRoom;
        }

        var target = _candidates[0];
        for (var i = 1; i < _candidates.Count; i++)
        {
            if (_candidates[i].CompareTo(target) < 0)
            {
                target = _candidates[i];
            }
        }

        var alone = true;
        foreach (var room in _candidates)
        {
            alone &= room == target || room.id != target.id;
        }

        if (alone)
        {
            target.WillEnterRoleNum++;
        }

        return target.id;
    }

    /// <summary>A ring over the visitor that fills over the use; 0 stands for the use time of the targeted item.</summary>
    public void ShowMyCircleUI(float checkTime)
    {
        if (checkTime == 0f && GameManager.GetInstance() != null && Global.IsItem(TargetUid))
        {
            checkTime = GameConfigManager.instance.GetItemCheckTime(TargetUid);
        }

        EventManager.OnShowObjUI.BroadCastEvent(Node, new CircleProgressParameter(checkTime));
    }

    /// <summary>The car has parked: the visitor walks back to its door at the end of the visit.</summary>
    public void SetCar(Car car)
    {
        DriverCar = car;
        Routine.SetOutSchoolTarget(car.Door);
    }

    protected override void Awake()
    {
        base.Awake();
        RoleId = RoleID.Customer;
        _ = Routine;
        if (AI != null)
        {
            AI.MaxSpeed = CardSystem.SpeedFactor * WalkSpeed;
            AI.Acceleration = AccelerationFactor * AI.MaxSpeed;
        }
    }

    protected override void Start()
    {
        base.Start();
        TargetRoomId = GetBusinessRoom();
        SetRoleEvent(Routine);
    }

    protected override void Update()
    {
        base.Update();
        if (AI != null)
        {
            des = AI.Destination;
        }
    }
}
