using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.World.Cars;

/// <summary>
/// A visitor's car: drives in on the lane to a free bay, lets its visitor out, waits for them, charges the car
/// park's fee as it leaves, backs out of the bay, and drives off along the lane out to be pooled by the spawner.
/// A turn sharper than <see cref="ReverseAngle"/> ahead is taken by reversing and swinging round.
/// </summary>
public sealed partial class Car : NavAgent
{
    /// <summary>The child of a body that puffs while the engine runs.</summary>
    public const string ExhaustName = "WeiQi";

    /// <summary>Degrees of a turn ahead beyond which the car backs up instead.</summary>
    public const float ReverseAngle = 160f;

    /// <summary>A bend below this many degrees is no bend: the car keeps backing.</summary>
    public const float MinBend = 1f;

    public const float ReverseSpeed = 10f;
    public const float ReverseAcceleration = 30f;
    public const float ReverseTurnSpeed = 1f;

    /// <summary>The driving values after a reversing manoeuvre.</summary>
    public const float AfterReverseSpeed = 30f;

    public const float AfterReverseAcceleration = 300f;
    public const float AfterReverseTurnSpeed = 480f;

    /// <summary>How far behind the node the swing round ends, against the way on.</summary>
    public const float SwingBack = 5f;

    public const float SwingSeconds = 1f;

    /// <summary>Seconds of settling into place at the end of a drive.</summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>Below this speed the car keeps its heading.</summary>
    private const float TurnMinSpeed = 0.1f;

    /// <summary>Turning slows to nothing over the last part of the slowdown towards the end of a path.</summary>
    private const float SlowTurnFloor = 0.3f;

    /// <summary>The avoidance layer of cars: they give way to each other, and people give way to them while they drive.</summary>
    public const int CarLayer = 2;

    /// <summary>The child beside the driver's door where the visitor gets out and back in.</summary>
    public const string DoorName = "Door";

    /// <summary>
    /// Where the visitor gets out, from the car's middle: beside its tail, out in the aisle, since between two
    /// parked cars and the kerb there is hardly room to walk.
    /// </summary>
    public static readonly Vector3 DoorOffset = new(-2.3f, 0f, -4.2f);

    private Node? _model;
    private Node? _door;
    private Manoeuvre _manoeuvre;

    /// <summary>What the car does now.</summary>
    public CarState State { get; private set; } = CarState.Stop;

    public bool IsReversing { get; private set; }

    /// <summary>The visitor is in the car: true on the way in, false while they visit, true again once they are back.</summary>
    public bool IsHaveCustomer { get; set; }

    /// <summary>Where the car came onto the campus.</summary>
    public Node? startPositionTarget { get; private set; }

    /// <summary>Its parking place.</summary>
    public Node? stopPositionTarget { get; private set; }

    /// <summary>Where it leaves the campus.</summary>
    public Node? exitPositionTarget { get; private set; }

    /// <summary>The wheels turn.</summary>
    public bool Run { get; private set; }

    /// <summary>The body shown, one child of the car.</summary>
    public Node? Model => _model;

    /// <summary>Where its visitor gets out and comes back to.</summary>
    public Node Door => _door ??= new Node(DoorName, Node) { LocalPosition = DoorOffset };

    /// <summary>The driving values of the template, restored for every visit.</summary>
    public float DriveSpeed { get; set; } = 22f;

    public float DriveAcceleration { get; set; } = 40f;

    public float DriveTurnSpeed { get; set; } = 240f;

    /// <summary>Sets the car at the start for a new visitor, with a body drawn anew, and sends it to its place.</summary>
    public void Init(Node start, Node stop, Node exit)
    {
        IsHaveCustomer = true;
        IsReversing = false;
        _manoeuvre = default;
        startPositionTarget = start;
        stopPositionTarget = stop;
        exitPositionTarget = exit;
        Warp(start.Position);
        Node.Rotation = Facing(start.Forward);
        State = CarState.In;
        AvoidanceEnabled = true;
        SetDriving(DriveSpeed, DriveAcceleration, DriveTurnSpeed);
        CanMove = true;
        ChooseBody();
        SetEngine(true);
        GraphName = PathManager.InPointGraph;
        SetDestination(stop.Position);
    }

    /// <summary>Forgets the visit before the car is pooled.</summary>
    public void Release()
    {
        startPositionTarget = null;
        stopPositionTarget = null;
        exitPositionTarget = null;
        _manoeuvre = default;
        Stop();
    }

    /// <summary>
    /// The node before the first occurrence of <paramref name="node"/> on the path, from its second corner on; the
    /// node itself when absent. A path begins where the car stands and often on a node there, so corners at the
    /// same spot are passed over.
    /// </summary>
    public Vector3 getPreGraphNode(Vector3 node)
    {
        var corners = Path.Corners;
        for (var i = 1; i < corners.Count; i++)
        {
            if (!Same(corners[i], node))
            {
                continue;
            }

            for (var j = i - 1; j >= 0; j--)
            {
                if (!Same(corners[j], node))
                {
                    return corners[j];
                }
            }

            return node;
        }

        return node;
    }

    /// <summary>The first corner after the first occurrence of <paramref name="node"/> that lies elsewhere; the node itself when none.</summary>
    public Vector3 getNextGraphNode(Vector3 node)
    {
        var corners = Path.Corners;
        for (var i = 0; i < corners.Count - 1; i++)
        {
            if (!Same(corners[i], node))
            {
                continue;
            }

            for (var j = i + 1; j < corners.Count; j++)
            {
                if (!Same(corners[j], node))
                {
                    return corners[j];
                }
            }

            return node;
        }

        return node;
    }

    protected override void Awake()
    {
        AvoidanceLayer = CarLayer;
        AvoidanceMask = CarLayer;
        KeepOnGraph = false;
    }

    protected override void Update()
    {
        if (_manoeuvre.IsRunning)
        {
            StepManoeuvre(Time.DeltaTime);
            return;
        }

        if (startPositionTarget == null || stopPositionTarget == null || State != CarState.Stop)
        {
            return;
        }

        if (!Same(Destination, stopPositionTarget.Position))
        {
            Spawner.Spawner.GetInstance()?.PoolCar(this);
            return;
        }

        if (IsHaveCustomer)
        {
            Leave();
        }
    }

    protected override void OnTargetReached()
    {
        base.OnTargetReached();
        State = CarState.Stop;

        // A parked car is scenery to the people around it: they walk up to its door instead of giving way to it.
        AvoidanceEnabled = false;
        var cur = NearestNode();
        var dir = Planar.Flat(cur - getPreGraphNode(cur));
        var facing = dir.LengthSquared() > 1e-6f ? Facing(dir) : Node.Rotation;
        BeginManoeuvre(Destination, facing, SettleSeconds, Ease.Settle);
        if (stopPositionTarget != null && Same(Destination, stopPositionTarget.Position))
        {
            LetOut();
        }

        SetEngine(false);
    }

    private static bool Same(Vector3 a, Vector3 b) => Planar.DistanceSquared(a, b) < 0.01f;

    private static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(MathUtil.YawTowards(Planar.Flat(direction)) * MathUtil.Deg2Rad, 0f, 0f);

    private void SetDriving(float speed, float acceleration, float turnSpeed)
    {
        MaxSpeed = speed;
        Acceleration = acceleration;
        TurnSpeed = turnSpeed;
    }

    private void ChooseBody()
    {
        var children = Node.Children;
        var bodies = 0;
        foreach (var child in children)
        {
            bodies += child.Name == DoorName ? 0 : 1;
        }

        var chosen = bodies == 0 ? -1 : GameRandom.Range(0, bodies);
        _model = null;
        var n = 0;
        foreach (var child in children)
        {
            if (child.Name == DoorName)
            {
                continue;
            }

            child.SetActive(n == chosen);
            _model = n == chosen ? child : _model;
            n++;
        }
    }

    private void SetEngine(bool on)
    {
        Run = on;
        _model?.Find(ExhaustName)?.SetActive(on);
    }

    /// <summary>The visitor gets out on the walkable ground beside the car, already on the campus.</summary>
    private void LetOut()
    {
        // Without a visitor to wait for, the car leaves again at once.
        IsHaveCustomer = Spawner.Spawner.GetInstance()?.CreateCustomer(this) == null;
    }

    /// <summary>The visitor is back: off along the lane out, and the car park charges its fee.</summary>
    private void Leave()
    {
        State = CarState.Out;
        AvoidanceEnabled = true;
        GraphName = PathManager.OutPointGraph;
        SetEngine(true);
        SetDestination(exitPositionTarget?.Position ?? startPositionTarget!.Position);
        ChargeFee();
    }

    private void ChargeFee()
    {
        if (GameManager.GetInstance() is not { } campus)
        {
            return;
        }

        var parks = campus.GetRoomsByType(RoomType.TingCheChang);
        if (parks.Count == 0 || parks[0].Parent is not { } building)
        {
            return;
        }

        var (bId, bIdx, rIdx) = (building.id, building.index, parks[0].index);
        var node = Node;
        void Credit()
        {
            var data = GameDataManager.instance;
            if (data.GetRoomData(bId, bIdx, rIdx) is not { } room)
            {
                return;
            }

            var amount = data.GetRoomEarn(room) * Global.MoneyAddition(room.id);
            data.AddMoney(amount);
            if (node.IsAlive())
            {
                EventManager.OnShowObjUI.BroadCastEvent(node, new MoneyNumParameter(amount));
            }
        }

        if (EffectManager.HasInstance())
        {
            EffectManager.GetInstance().PlayParticle(ParticleName.ObjectMoney, Node.Position + Config.ROLE_OFFSET, default, default, Credit);
        }
        else
        {
            Credit();
        }
    }
}
