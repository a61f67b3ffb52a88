using System.Numerics;

namespace Quadrangle.Engine.Navigation;

/// <summary>
/// Steps every live agent once a frame, in the order they came: path steering, local avoidance over a spatial
/// hash, then movement. In a doorway only one direction walks at a time; the others wait outside until it is
/// clear, because sideways dodging inside a narrow gap jams it.
/// </summary>
public static class Crowd
{
    /// <summary>How far ahead of its body an agent looks for a doorway it is about to enter.</summary>
    public const float DoorwayLookahead = 1.25f;

    private const float HashCell = 2f;
    private const int HashSize = 4096;
    private const float Horizon = 1f;
    private const float Margin = 0.1f;
    private const float SeparationGain = 6f;
    private const float SameDoorway = 2.5f;
    private const float DoorwayQueryRange = 4f;

    private static readonly List<NavAgent> Agents = [];
    private static readonly int[] Heads = new int[HashSize];
    private static NavAgent[] _step = [];
    private static int[] _next = [];
    private static int[] _visited = [];
    private static int _query;
    private static float _largestRadius;

    public static int Count => Agents.Count;

    /// <summary>Agents that have counted as stuck since the last reset.</summary>
    public static int StuckCount { get; private set; }

    internal static void Add(NavAgent agent)
    {
        Agents.Add(agent);
        PathFinder.EnsureSystem();
    }

    internal static void Remove(NavAgent agent) => Agents.Remove(agent);

    internal static void CountStuck() => StuckCount++;

    internal static void Clear()
    {
        Agents.Clear();
        Array.Clear(_step);
        StuckCount = 0;
    }

    internal static void Step(float dt)
    {
        if (dt <= 0f || Agents.Count == 0)
        {
            return;
        }

        // A snapshot, so agents switched off or on by their own callbacks do not disturb this pass.
        var n = Agents.Count;
        if (_step.Length < n)
        {
            _step = new NavAgent[Math.Max(n, _step.Length * 2)];
            _next = new int[_step.Length];
            _visited = new int[_step.Length];
        }

        Agents.CopyTo(_step);
        _largestRadius = 0f;
        for (var i = 0; i < n; i++)
        {
            _step[i].CrowdIndex = i;
            _step[i].Steer();
            _largestRadius = Math.Max(_largestRadius, _step[i].Radius);
        }

        BuildHash(n);
        for (var i = 0; i < n; i++)
        {
            Avoid(_step[i]);
        }

        for (var i = 0; i < n; i++)
        {
            var agent = _step[i];
            if (agent.IsActiveAndEnabled)
            {
                agent.Tick(dt);
            }
        }
    }

    private static void BuildHash(int n)
    {
        Array.Fill(Heads, -1);
        for (var i = 0; i < n; i++)
        {
            var a = _step[i];
            if (!a.AvoidanceEnabled)
            {
                continue;
            }

            var p = a.Node.Position;
            var key = Key(Cell(p.X), Cell(p.Z));
            _next[i] = Heads[key];
            Heads[key] = i;
        }
    }

    private static void Avoid(NavAgent a)
    {
        a.IsYielding = false;
        var desired = a.DesiredVelocity;
        var speed = Planar.Length(desired);
        if (!a.AvoidanceEnabled || speed < 1e-4f)
        {
            a.TargetVelocity = desired;
            return;
        }

        var p = a.Node.Position;
        var right = new Vector3(desired.Z, 0f, -desired.X) / speed;
        var push = Vector3.Zero;
        var dodge = Vector3.Zero;
        var yield = false;
        var range = Math.Max(a.Radius + _largestRadius + Math.Min(speed * Horizon, 3f), DoorwayQueryRange);
        _query++;
        for (var cz = Cell(p.Z - range); cz <= Cell(p.Z + range); cz++)
        {
            for (var cx = Cell(p.X - range); cx <= Cell(p.X + range); cx++)
            {
                for (var j = Heads[Key(cx, cz)]; j >= 0; j = _next[j])
                {
                    if (_visited[j] == _query)
                    {
                        continue;
                    }

                    _visited[j] = _query;
                    var b = _step[j];
                    if (b == a || (b.AvoidanceLayer & a.AvoidanceMask) == 0)
                    {
                        continue;
                    }

                    yield |= MustYield(a, b);
                    Respond(a, b, p, desired, right, ref push, ref dodge);
                }
            }
        }

        var target = yield ? push : desired + dodge + push + a.WallPush();
        var length = Planar.Length(target);
        if (length > a.MaxSpeed)
        {
            target *= a.MaxSpeed / length;
        }

        a.IsYielding = yield;
        a.TargetVelocity = target;
    }

    /// <summary>Two bodies that overlap push apart; one that will pass too near within the horizon makes the agent dodge to a side.</summary>
    private static void Respond(NavAgent a, NavAgent b, Vector3 p, Vector3 desired, Vector3 right, ref Vector3 push, ref Vector3 dodge)
    {
        var dp = Planar.Flat(b.Node.Position - p);
        var distance = Planar.Length(dp);
        var reach = a.Radius + b.Radius;
        if (distance < 1e-4f)
        {
            // Two agents on one spot part by the order they came in, so every run parts them alike.
            dp = a.CrowdIndex < b.CrowdIndex ? right * 1e-4f : -right * 1e-4f;
            distance = 1e-4f;
        }

        if (distance < reach)
        {
            push -= dp / distance * (reach - distance) * SeparationGain;
        }

        var dv = desired - Planar.Flat(b.Velocity);
        var dvv = dv.LengthSquared();
        if (dvv < 1e-4f || distance > reach + (Planar.Length(dv) * Horizon))
        {
            return;
        }

        var t = Vector3.Dot(dp, dv) / dvv;
        if (t <= 0f || t > Horizon)
        {
            return;
        }

        var closest = dp - (dv * t);
        var miss = Planar.Length(closest);
        var wanted = reach + Margin;
        if (miss >= wanted)
        {
            return;
        }

        // Head-on, both keep right; otherwise each turns away from the side the other will pass on.
        var side = Vector3.Dot(closest, right) > 0.01f ? -1f : 1f;
        var strength = (1f - (t / Horizon)) * Planar.Length(desired) * ((wanted - miss) / wanted);
        dodge += right * (side * strength);
    }

    /// <summary>
    /// An agent about to enter a doorway waits when somebody comes the other way through the same doorway and is
    /// already inside it, or nearer to it (the earlier comer when equally near).
    /// </summary>
    private static bool MustYield(NavAgent a, NavAgent b)
    {
        if (a.DoorState != 1 || b.DoorState == 0 || Vector3.Dot(a.DesiredVelocity, b.DesiredVelocity) >= 0f
            || Planar.Distance(a.DoorPoint, b.DoorPoint) > SameDoorway)
        {
            return false;
        }

        return b.DoorState == 2 || b.DoorDistance < a.DoorDistance
            || (b.DoorDistance == a.DoorDistance && b.CrowdIndex < a.CrowdIndex);
    }

    private static int Cell(float v) => (int)MathF.Floor(v / HashCell);

    private static int Key(int cx, int cz) => ((cx * 73856093) ^ (cz * 19349663)) & (HashSize - 1);
}
