using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.World.Services;

/// <summary>
/// The characters' paths between rooms and use points. At scene start it floods the walk graph from every room
/// entrance and from the gate, so that a walk to an entrance is traced back along its flood instead of searched;
/// crossing a doorway is a straight two-point path.
/// </summary>
public sealed class PathManager : MonoSingletonAuto<PathManager>
{
    /// <summary>The walking graph of every character.</summary>
    public const string WalkGraph = "Recast Graph";

    /// <summary>The car lanes into and out of the car park.</summary>
    public const string InPointGraph = "InPoint Graph";

    public const string OutPointGraph = "OutPoint Graph";

    /// <summary>How near a target must lie to a flood's origin to use that flood.</summary>
    public const float FloodOriginReach = 0.5f;

    private readonly List<FloodField> m_FloodPaths = [];
    private readonly Action<FloodField> _onPathDelegate;
    private int floodPathSum;

    public PathManager() => _onPathDelegate = OnPathDelegate;

    /// <summary>How a role moves relative to a room: to its entrance, across the doorway either way, or away from its exit.</summary>
    public enum SeekDir
    {
        ToIn = 0,
        InToOut = 1,
        OutToIn = 2,
        ToOut = 3,
    }

    /// <summary>Every flood path has finished; the spawner waits for this.</summary>
    public bool IsCalculated { get; private set; }

    /// <summary>The school gate.</summary>
    public Node? Gate { get; set; }

    /// <summary>Where graduates line up.</summary>
    public Node? Graduation { get; set; }

    /// <summary>The fireworks of a graduation.</summary>
    public Node? LiHua { get; set; }

    /// <summary>The flood paths in the order they were started: rooms' entrances in registration order, then the gate.</summary>
    public IReadOnlyList<FloodField> FloodPaths => m_FloodPaths;

    /// <summary>A ready path of exactly the two positions.</summary>
    public static NavPath GetFakePath(Vector3 from, Vector3 to) => NavPath.Direct(from, to);

    /// <summary>A searched path on the walk graph; pending until the search queue reaches it.</summary>
    public static NavPath GetABPath(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        PathFinder.Search(WalkGraph, from, to, path);
        return path;
    }

    public static NavPath GetABPath(Node from, Node to) => GetABPath(from.Position, to.Position);

    /// <summary>The point nearest to <paramref name="from"/> seen from above; the first of equals; null for none.</summary>
    public static Node? GetNearPoint(Node from, IReadOnlyList<Node> points)
    {
        Node? best = null;
        var bestDistance = float.MaxValue;
        foreach (var point in points)
        {
            var d = Global.GetDistanceOnYPlane(from.Position, point.Position);
            if (d < bestDistance)
            {
                best = point;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>The path from <paramref name="from"/> back along the flood whose origin is <paramref name="to"/>; a searched one when no flood starts there.</summary>
    public NavPath GetFloodPath(Node from, Node to)
    {
        foreach (var flood in m_FloodPaths)
        {
            if (Global.GetDistanceOnYPlane(flood.Origins[0], to.Position) < FloodOriginReach)
            {
                var path = new NavPath();
                flood.TracePath(from.Position, path);
                return path;
            }
        }

        Log.Info("没有找到FLood路径");
        return GetABPath(from, to);
    }

    /// <summary>The point of the role's target use point it walks to (<see cref="SeekDir.ToIn"/>) or acts at (<see cref="SeekDir.ToOut"/>); its own node when missing.</summary>
    public static Node? GetRoleItemPoint(ICampusRole role, SeekDir dir)
    {
        var point = GameManager.GetInstance()!.GetPoint(role.TargetUid);
        var chosen = dir switch
        {
            SeekDir.ToOut => point.actPoint,
            SeekDir.ToIn => point.walkPoint,
            _ => null,
        };
        if (dir is not (SeekDir.ToOut or SeekDir.ToIn))
        {
            return null;
        }

        return chosen ?? role.Node;
    }

    /// <summary>
    /// The role's path into or out of its target room through the nearest door point, or the one at
    /// <paramref name="fixedIdx"/> unless it is -1; the role's agent is kept on the walk graph for the searched ways only.
    /// </summary>
    public NavPath? GetRoleRoomPath(ICampusRole role, SeekDir dir, int fixedIdx)
    {
        if (dir is < SeekDir.ToIn or > SeekDir.ToOut)
        {
            return null;
        }

        var room = GameManager.GetInstance()!.GetRoom(role.TargetUid)!;
        var from = role.Node;
        var doors = dir is SeekDir.ToIn or SeekDir.OutToIn ? room.inPoints : room.outPoints;
        var door = fixedIdx == -1 ? GetNearPoint(from, doors)! : doors[fixedIdx];
        var agent = from.GetComponent<NavAgent>();
        if (agent != null)
        {
            agent.KeepOnGraph = dir is SeekDir.ToIn or SeekDir.ToOut;
        }

        return dir switch
        {
            SeekDir.ToIn => GetFloodPath(from, door),
            SeekDir.InToOut or SeekDir.OutToIn => GetFakePath(from.Position, door.Position),
            _ => GetABPath(from, door),
        };
    }

    protected override void Start()
    {
        IsCalculated = false;
        m_FloodPaths.Clear();
        floodPathSum = 0;
        var registry = GameManager.GetInstance();
        if (registry != null)
        {
            foreach (var room in registry.GetRooms())
            {
                foreach (var point in room.inPoints)
                {
                    StartFlood(point.Position);
                }
            }
        }

        if (Gate != null)
        {
            StartFlood(Gate.Position);
        }
    }

    private void StartFlood(Vector3 origin)
    {
        Span<Vector3> origins = [origin];
        m_FloodPaths.Add(PathFinder.Flood(WalkGraph, origins, _onPathDelegate));
    }

    private void OnPathDelegate(FloodField flood)
    {
        floodPathSum++;
        if (floodPathSum == m_FloodPaths.Count)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}个路径计算完毕", floodPathSum));
            IsCalculated = true;
        }
    }
}
