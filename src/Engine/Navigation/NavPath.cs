using System.Numerics;

namespace Quadrangle.Engine.Navigation;

/// <summary>A walkable polyline of corners; reused by its owner so that new paths allocate nothing.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = [];

    public IReadOnlyList<Vector3> Corners => _corners;

    public PathStatus Status { get; private set; }

    /// <summary>The graph the path was made on; empty for a ready-made path.</summary>
    public string GraphName { get; private set; } = "";

    /// <summary>Changes on every new content, so a late search result for an older request is dropped.</summary>
    public int Version { get; private set; }

    public bool IsReady => Status == PathStatus.Ready;

    public Vector3 End => _corners.Count > 0 ? _corners[^1] : Vector3.Zero;

    /// <summary>A ready-made path of exactly the two points, without search.</summary>
    public static NavPath Direct(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        path.SetDirect(from, to);
        return path;
    }

    /// <summary>A ready-made path of the given points in order.</summary>
    public static NavPath FromPoints(ReadOnlySpan<Vector3> points)
    {
        var path = new NavPath();
        path.SetPoints(points);
        return path;
    }

    public void SetDirect(Vector3 from, Vector3 to)
    {
        Begin("");
        _corners.Add(from);
        _corners.Add(to);
        Status = PathStatus.Ready;
    }

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        Begin("");
        for (var i = 0; i < points.Length; i++)
        {
            _corners.Add(points[i]);
        }

        Status = points.Length > 0 ? PathStatus.Ready : PathStatus.Failed;
    }

    /// <summary>Takes over the corners of another path.</summary>
    public void CopyFrom(NavPath other)
    {
        Begin(other.GraphName);
        for (var i = 0; i < other._corners.Count; i++)
        {
            _corners.Add(other._corners[i]);
        }

        Status = other.Status;
    }

    public void Clear()
    {
        Begin("");
        Status = PathStatus.None;
    }

    /// <summary>Planar length of the polyline.</summary>
    public float Length()
    {
        var total = 0f;
        for (var i = 1; i < _corners.Count; i++)
        {
            total += Planar.Distance(_corners[i - 1], _corners[i]);
        }

        return total;
    }

    internal void Begin(string graphName)
    {
        _corners.Clear();
        GraphName = graphName;
        Status = PathStatus.Pending;
        Version++;
    }

    internal void Add(Vector3 corner) => _corners.Add(corner);

    internal void SetCorner(int index, Vector3 corner) => _corners[index] = corner;

    internal void Finish(bool found)
    {
        Status = found && _corners.Count > 0 ? PathStatus.Ready : PathStatus.Failed;
        if (!found)
        {
            _corners.Clear();
        }
    }
}
