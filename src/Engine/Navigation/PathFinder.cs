using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Navigation;

/// <summary>
/// The path service of the engine: navigation graphs by name, nearest-node queries, and a queue of searches and
/// floods worked off a fixed amount each frame, so that no long search ever lands inside one frame. The work
/// is counted in cells, not in time, so the same seed gives the same frames.
/// </summary>
public static class PathFinder
{
    /// <summary>Cells a frame may spend on queued work, unless a game sets its own.</summary>
    public const int DefaultWorkPerFrame = 120_000;

    private static readonly Dictionary<string, NavGraph> Graphs = [];
    private static readonly List<NavGraph> GraphOrder = [];
    private static readonly Queue<PathRequest> Pending = new();
    private static readonly Stack<PathRequest> Pool = new();
    private static readonly NavigationSystem System = new();
    private static bool _systemAdded;

    static PathFinder() => Runtime.OnReset(Reset);

    /// <summary>How many cells of queued work each frame may expand.</summary>
    public static int WorkPerFrame { get; set; } = DefaultWorkPerFrame;

    /// <summary>Searches and floods waiting or under way.</summary>
    public static int PendingCount => Pending.Count;

    public static IReadOnlyList<NavGraph> AllGraphs => GraphOrder;

    /// <summary>Moves whenever a graph is added or removed, so agents find theirs again.</summary>
    public static int GraphsVersion { get; private set; }

    /// <summary>Adds a graph under its name, taking the place of one with the same name.</summary>
    public static void AddGraph(NavGraph graph)
    {
        if (Graphs.Remove(graph.Name, out var old))
        {
            GraphOrder.Remove(old);
        }

        Graphs[graph.Name] = graph;
        GraphsVersion++;
        GraphOrder.Add(graph);
        EnsureSystem();
    }

    public static void RemoveGraph(string name)
    {
        if (Graphs.Remove(name, out var old))
        {
            GraphOrder.Remove(old);
            GraphsVersion++;
        }
    }

    public static NavGraph? FindGraph(string name) => Graphs.GetValueOrDefault(name);

    public static NavGraph Graph(string name) =>
        Graphs.TryGetValue(name, out var graph) ? graph : throw new KeyNotFoundException($"No navigation graph named '{name}'.");

    /// <summary>The walkable node of the named graph nearest to the point; the point itself when it has none.</summary>
    public static Vector3 Nearest(string graphName, Vector3 point) =>
        Graph(graphName).TryNearest(point, out var node) ? node : point;

    /// <summary>
    /// Queues a search on the named graph; <paramref name="path"/> is pending until the search finishes, then
    /// ready or failed, and <paramref name="done"/> is called. Giving the path new content first drops the result.
    /// </summary>
    public static void Search(string graphName, Vector3 from, Vector3 to, NavPath path, Action<NavPath>? done = null)
    {
        var graph = Graph(graphName);
        path.Begin(graph.Name);
        var request = Rent(graph);
        request.From = from;
        request.To = to;
        request.Path = path;
        request.PathVersion = path.Version;
        request.OnPath = done;
        Pending.Enqueue(request);
    }

    /// <summary>Searches at once, whatever the frame's budget; for start-up work and tools.</summary>
    public static bool SearchNow(string graphName, Vector3 from, Vector3 to, NavPath path)
    {
        var graph = Graph(graphName);
        path.Begin(graph.Name);
        var request = Rent(graph);
        request.From = from;
        request.To = to;
        request.Path = path;
        request.PathVersion = path.Version;
        var budget = int.MaxValue;
        if (graph is NavGrid grid)
        {
            grid.ImmediateSearch.Run(request, ref budget);
        }
        else
        {
            graph.RunSearch(request, ref budget);
        }

        Return(request);
        return path.IsReady;
    }

    /// <summary>Queues a flood from the given origins on the named walk grid; <paramref name="done"/> is called once it is finished.</summary>
    public static FloodField Flood(string graphName, ReadOnlySpan<Vector3> origins, Action<FloodField>? done = null)
    {
        var flood = NewFlood(graphName, origins);
        var request = Rent(flood.Grid);
        request.Flood = flood;
        request.OnFlood = done;
        Pending.Enqueue(request);
        return flood;
    }

    /// <summary>Floods at once, whatever the frame's budget.</summary>
    public static FloodField FloodNow(string graphName, ReadOnlySpan<Vector3> origins)
    {
        var flood = NewFlood(graphName, origins);
        flood.Complete();
        return flood;
    }

    /// <summary>Works off every queued search and flood now.</summary>
    public static void RunPending()
    {
        while (Pending.Count > 0)
        {
            StepWork(int.MaxValue);
        }
    }

    /// <summary>Stamps switched-on furniture into every walk grid whose scene holds it.</summary>
    internal static void StampFurniture(NavObstacle obstacle)
    {
        for (var i = 0; i < GraphOrder.Count; i++)
        {
            if (GraphOrder[i] is NavGrid { Root: { } root } grid && IsUnder(obstacle.Node, root))
            {
                obstacle.StampInto(grid);
            }
        }
    }

    internal static void StepWork(int budget)
    {
        while (Pending.Count > 0 && budget > 0)
        {
            var request = Pending.Peek();
            if (!request.Graph.RunSearch(request, ref budget))
            {
                return;
            }

            Pending.Dequeue();
            Notify(request);
            Return(request);
        }
    }

    internal static void EnsureSystem()
    {
        if (!_systemAdded)
        {
            _systemAdded = true;
            Runtime.AddSystem(System);
        }
    }

    private static void Notify(PathRequest request)
    {
        try
        {
            if (request.Flood != null)
            {
                request.OnFlood?.Invoke(request.Flood);
            }
            else if (request.IsCurrent)
            {
                request.OnPath?.Invoke(request.Path!);
            }
        }
        catch (Exception e)
        {
            Log.Error("A path callback failed", e);
        }
    }

    private static FloodField NewFlood(string graphName, ReadOnlySpan<Vector3> origins)
    {
        if (Graph(graphName) is not NavGrid grid)
        {
            throw new ArgumentException($"Floods run on walk grids; '{graphName}' is not one.", nameof(graphName));
        }

        if (origins.Length == 0)
        {
            throw new ArgumentException("A flood needs at least one origin.", nameof(origins));
        }

        return new FloodField(grid, origins);
    }

    private static bool IsUnder(Node node, Node root)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n == root)
            {
                return true;
            }
        }

        return false;
    }

    private static PathRequest Rent(NavGraph graph)
    {
        EnsureSystem();
        var request = Pool.Count > 0 ? Pool.Pop() : new PathRequest();
        request.Graph = graph;
        return request;
    }

    private static void Return(PathRequest request)
    {
        request.Clear();
        Pool.Push(request);
    }

    private static void Reset()
    {
        Graphs.Clear();
        GraphOrder.Clear();
        Pending.Clear();
        WorkPerFrame = DefaultWorkPerFrame;
        _systemAdded = false;
        GraphsVersion++;
        Crowd.Clear();
    }
}
