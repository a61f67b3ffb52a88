using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Navigation;

/// <summary>
/// A node that walks a path: steers corner to corner, slows into its end, turns towards where it moves, and
/// gives way to others through the crowd. A subclass extends the movement, rotation and arrival steps.
/// </summary>
public class NavAgent : Component
{
    private const float StuckCheckInterval = 1f;

    /// <summary>The most the walls and furniture a body brushes push it off its line, as a share of its top speed.</summary>
    private const float WallPushShare = 0.5f;

    /// <summary>How far short of its end, beyond its body, a walker stops being pushed: its last step to a spot by furniture.</summary>
    private const float LastStepReach = 0.3f;

    /// <summary>The length of the push of a straight wall: one probe square on and the two diagonals beside it.</summary>
    private const float WallProbesAlongside = 2.4f;

    private static readonly Vector3[] Around =
    [
        new(1f, 0f, 0f), new(-1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 0f, -1f),
        Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.Normalize(new Vector3(1f, 0f, -1f)),
        Vector3.Normalize(new Vector3(-1f, 0f, 1f)), Vector3.Normalize(new Vector3(-1f, 0f, -1f)),
    ];

    private readonly Action<NavPath> _onSearched;
    private NavGraph? _graph;
    private string? _graphResolvedFor;
    private int _graphsVersion = -1;
    private int _pathVersion = -1;
    private float _stuckClock;
    private Vector3 _stuckSample;

    public NavAgent() => _onSearched = OnSearched;

    /// <summary>The graph the agent searches on and, while <see cref="KeepOnGraph"/>, keeps its feet on.</summary>
    public string GraphName { get; set; } = "";

    public float MaxSpeed { get; set; } = 10f;

    public float Acceleration { get; set; } = 80f;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 720f;

    public float Radius { get; set; } = 0.5f;

    /// <summary>How near to the end of its path the agent counts as arrived.</summary>
    public float StoppingDistance { get; set; } = 0.2f;

    /// <summary>The distance before the end over which the agent slows down.</summary>
    public float SlowdownDistance { get; set; } = 1f;

    public bool CanMove { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Steps that would leave the walkable cells of the graph slide along them or are refused.</summary>
    public bool KeepOnGraph { get; set; } = true;

    /// <summary>Whether the agent avoids others and is avoided; off, it walks its path as if alone.</summary>
    public bool AvoidanceEnabled { get; set; } = true;

    /// <summary>The avoidance layers the agent is on, as bits.</summary>
    public int AvoidanceLayer { get; set; } = 1;

    /// <summary>The avoidance layers the agent gives way to, as bits.</summary>
    public int AvoidanceMask { get; set; } = -1;

    /// <summary>Seconds without real progress before the agent counts as stuck.</summary>
    public float StuckTimeout { get; set; } = 5f;

    /// <summary>Less than this in a second of trying to walk counts as no progress.</summary>
    public float StuckDistance { get; set; } = 0.5f;

    public Vector3 Destination { get; set; }

    /// <summary>The agent's own path; searches write into it and ready-made paths are copied into it.</summary>
    public NavPath Path { get; } = new();

    public Vector3 Velocity { get; protected set; }

    /// <summary>Where the path alone would take the agent this frame, before anybody is avoided.</summary>
    public Vector3 DesiredVelocity { get; internal set; }

    /// <summary>The velocity the crowd settled on this frame, which the movement step approaches.</summary>
    public Vector3 TargetVelocity { get; internal set; }

    public float CurrentSpeed => Planar.Length(Velocity);

    public int CornerIndex { get; private set; }

    public bool ReachedEndOfPath { get; private set; }

    public bool PathPending => Path.Status == PathStatus.Pending;

    /// <summary>The agent waits outside a doorway for somebody coming the other way.</summary>
    public bool IsYielding { get; internal set; }

    public bool IsStuck { get; private set; }

    /// <summary>Seconds spent trying to walk without real progress.</summary>
    public float StuckTime { get; private set; }

    public NavGraph? Graph
    {
        get
        {
            if (!ReferenceEquals(_graphResolvedFor, GraphName) || _graphsVersion != PathFinder.GraphsVersion)
            {
                _graphResolvedFor = GraphName;
                _graphsVersion = PathFinder.GraphsVersion;
                _graph = GraphName.Length > 0 ? PathFinder.FindGraph(GraphName) : null;
            }

            return _graph;
        }
    }

    internal int CrowdIndex { get; set; }

    internal byte DoorState { get; set; }

    internal Vector3 DoorPoint { get; set; }

    internal float DoorDistance { get; set; }

    /// <summary>Asks for a path from where the agent stands to <see cref="Destination"/>; it walks once the path is ready.</summary>
    public void SearchPath()
    {
        PathFinder.Search(GraphName, Node.Position, Destination, Path, _onSearched);
    }

    /// <summary>Sets <see cref="Destination"/> and asks for a path there.</summary>
    public void SetDestination(Vector3 destination)
    {
        Destination = destination;
        SearchPath();
    }

    /// <summary>Walks a ready-made path; its last point becomes the destination.</summary>
    public void SetPath(NavPath path)
    {
        Path.CopyFrom(path);
        if (Path.IsReady)
        {
            Destination = Path.End;
        }
    }

    public void Stop()
    {
        Path.Clear();
        Velocity = Vector3.Zero;
        DesiredVelocity = Vector3.Zero;
        TargetVelocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at a point at once, keeping its path, and forgets that it was stuck.</summary>
    public void Warp(Vector3 position)
    {
        Node.Position = position;
        Velocity = Vector3.Zero;
        ResetStuck();
    }

    internal void Steer()
    {
        SyncPath();
        DesiredVelocity = Vector3.Zero;
        DoorState = 0;
        if (!CanMove || !Path.IsReady || ReachedEndOfPath)
        {
            return;
        }

        var p = Node.Position;
        var corners = Path.Corners;
        var last = corners.Count - 1;
        var cornerReach = Math.Max(0.3f, Radius * 0.6f);
        while (CornerIndex < last && Planar.Distance(p, corners[CornerIndex]) <= cornerReach)
        {
            CornerIndex++;
        }

        var to = Planar.Flat(corners[CornerIndex] - p);
        var distance = Planar.Length(to);
        if (distance < 1e-5f)
        {
            return;
        }

        var factor = CornerIndex == last ? Math.Clamp(distance / Math.Max(SlowdownDistance, 1e-3f), 0.25f, 1f) : 1f;
        DesiredVelocity = to / distance * MaxSpeed * factor;
        FindDoorway(p);
    }

    /// <summary>
    /// A push off the blocked cells under the rim of the body, so a walker keeps its whole body, not just its
    /// centre, out of furniture and walls; none on the last stretch, where it means to come close to what it uses.
    /// </summary>
    internal Vector3 WallPush()
    {
        if (!KeepOnGraph || Graph is not NavGrid grid || !Path.IsReady)
        {
            return Vector3.Zero;
        }

        var p = Node.Position;
        if ((CornerIndex == Path.Corners.Count - 1 && Planar.Distance(p, Path.End) < Radius + LastStepReach) || !grid.IsWalkable(p))
        {
            return Vector3.Zero;
        }

        var push = Vector3.Zero;
        foreach (var direction in Around)
        {
            if (!grid.IsWalkable(p + (direction * Radius)))
            {
                push -= direction;
            }
        }

        // A brushed corner nudges; a wall alongside (three probes) pushes with nearly the full share.
        var most = MaxSpeed * WallPushShare;
        push *= most / WallProbesAlongside;
        var length = Planar.Length(push);
        return length > most ? push * (most / length) : push;
    }

    internal void Tick(float dt)
    {
        MovementStep(dt);
        RotationStep(dt);
        if (CanMove && Path.IsReady && !ReachedEndOfPath && CornerIndex == Path.Corners.Count - 1
            && Planar.Distance(Node.Position, Path.End) <= StoppingDistance)
        {
            ReachedEndOfPath = true;
            Velocity = Vector3.Zero;
            OnTargetReached();
        }

        TrackProgress(dt);
    }

    /// <summary>Moves towards <see cref="TargetVelocity"/> within the acceleration, keeping to the graph when asked.</summary>
    protected internal virtual void MovementStep(float dt)
    {
        var change = TargetVelocity - Velocity;
        var most = Acceleration * dt;
        if (change.Length() > most)
        {
            change = Vector3.Normalize(change) * most;
        }

        Velocity += change;
        var p = Node.Position;
        var next = p + (new Vector3(Velocity.X, 0f, Velocity.Z) * dt);
        var graph = Graph;
        if (KeepOnGraph && graph != null && !graph.IsWalkable(next) && graph.IsWalkable(p))
        {
            var alongX = new Vector3(next.X, p.Y, p.Z);
            var alongZ = new Vector3(p.X, p.Y, next.Z);
            next = graph.IsWalkable(alongX) ? alongX : graph.IsWalkable(alongZ) ? alongZ : p;
        }

        if (next != p)
        {
            Node.Position = next;
        }
    }

    /// <summary>Turns towards the direction of movement at <see cref="TurnSpeed"/>.</summary>
    protected internal virtual void RotationStep(float dt)
    {
        if (!UpdateRotation || dt <= 0f || CurrentSpeed < 0.1f)
        {
            return;
        }

        var current = MathUtil.YawTowards(Node.Forward);
        var wanted = MathUtil.YawTowards(Velocity);
        var delta = ((wanted - current + 540f) % 360f) - 180f;
        var most = TurnSpeed * dt;
        var yaw = current + Math.Clamp(delta, -most, most);
        Node.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathUtil.Deg2Rad, 0f, 0f);
    }

    /// <summary>Called once when the agent comes within <see cref="StoppingDistance"/> of its path's end.</summary>
    protected virtual void OnTargetReached()
    {
    }

    /// <summary>Called when a search the agent asked for has finished, ready or failed.</summary>
    protected virtual void OnPathSearched(NavPath path)
    {
    }

    /// <summary>Called once when the agent has been trying to walk for <see cref="StuckTimeout"/> seconds without getting on.</summary>
    protected virtual void OnStuck()
    {
    }

    protected override void OnEnable()
    {
        _stuckSample = Node.Position;
        Crowd.Add(this);
    }

    protected override void OnDisable() => Crowd.Remove(this);

    private void OnSearched(NavPath path) => OnPathSearched(path);

    /// <summary>A path with new content restarts the walk from its first corner.</summary>
    private void SyncPath()
    {
        if (_pathVersion == Path.Version)
        {
            return;
        }

        _pathVersion = Path.Version;
        if (Path.Status == PathStatus.Pending)
        {
            // The version moves again when the search result lands.
            _pathVersion = -1;
            return;
        }

        CornerIndex = Math.Min(1, Math.Max(0, Path.Corners.Count - 1));
        ReachedEndOfPath = false;
        ResetStuck();
    }

    private void FindDoorway(Vector3 p)
    {
        if (Graph is not NavGrid grid)
        {
            return;
        }

        var here = grid.CellOf(p);
        if (grid.IsDoor(here))
        {
            DoorState = 2;
            DoorPoint = grid.CellCenter(here);
            DoorDistance = 0f;
            return;
        }

        var heading = Vector3.Normalize(DesiredVelocity);
        var step = grid.CellSize * 0.5f;
        var reach = Radius + Crowd.DoorwayLookahead;
        for (var d = step; d <= reach; d += step)
        {
            var cell = grid.CellOf(p + (heading * d));
            if (grid.IsDoor(cell))
            {
                DoorState = 1;
                DoorPoint = grid.CellCenter(cell);
                DoorDistance = d;
                return;
            }
        }
    }

    private void TrackProgress(float dt)
    {
        var trying = CanMove && Path.IsReady && !ReachedEndOfPath;
        if (!trying)
        {
            ResetStuck();
            return;
        }

        _stuckClock += dt;
        if (_stuckClock < StuckCheckInterval)
        {
            return;
        }

        var p = Node.Position;
        if (Planar.Distance(p, _stuckSample) < StuckDistance)
        {
            StuckTime += _stuckClock;
        }
        else
        {
            StuckTime = 0f;
            IsStuck = false;
        }

        _stuckSample = p;
        _stuckClock = 0f;
        if (!IsStuck && StuckTime >= StuckTimeout)
        {
            IsStuck = true;
            Crowd.CountStuck();
            OnStuck();
        }
    }

    private void ResetStuck()
    {
        _stuckClock = 0f;
        StuckTime = 0f;
        IsStuck = false;
        _stuckSample = IsDestroyed ? _stuckSample : Node.Position;
    }
}
