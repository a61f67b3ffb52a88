/*
 * Keeps a directed graph as parallel lists, where a node's index finds both its position and its
 * outgoing links. RunSearch snaps both ends of a request to their nearest nodes, and Search runs
 * A* between them, leaving the node indices in a shared route buffer that RunSearch copies into
 * the path. The search arrays, heap and route are reused, so one graph can run only one search at
 * a time.
 */
using System.Numerics;

namespace Quadrangle.Engine.Navigation;

/// <summary>Lanes for cars: points joined by one-way or two-way links, searched whole at once since they are few.</summary>
public sealed class NavLaneGraph(string name) : NavGraph(name)
{
    private readonly List<Vector3> _nodes = [];
    private readonly List<List<int>> _links = [];
    private readonly MinHeap _open = new(64);
    private readonly IntBuffer _route = new(64);
    private float[] _g = [];
    private int[] _parent = [];
    private int[] _seen = [];
    /// <summary>
    /// Number of the current search. Entries of _g and _parent count only where _seen holds this
    /// number, so nothing is wiped between searches.
    /// </summary>
    private int _stamp;

    public IReadOnlyList<Vector3> Nodes => _nodes;

    public int AddNode(Vector3 position)
    {
        _nodes.Add(position);
        _links.Add([]);
        return _nodes.Count - 1;
    }

    public void Link(int from, int to, bool bothWays = false)
    {
        _links[from].Add(to);
        if (bothWays)
        {
            _links[to].Add(from);
        }
    }

    /// <summary>Adds the points as a chain of one-way links and returns the first node's index.</summary>
    public int AddLane(ReadOnlySpan<Vector3> points)
    {
        var first = _nodes.Count;
        for (var i = 0; i < points.Length; i++)
        {
            var n = AddNode(points[i]);
            // AddNode appends, so the previous point is n - 1; a single point gets no link.
            if (i > 0)
            {
                Link(n - 1, n);
            }
        }

        return first;
    }

    /// <summary>The index of the node nearest to the point on the ground plane; -1 for an empty graph.</summary>
    public int NearestIndex(Vector3 point)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _nodes.Count; i++)
        {
            var d = Planar.DistanceSquared(point, _nodes[i]);
            // Strictly less, so of equally near nodes the lowest index wins.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }

        return best;
    }

    public override bool TryNearest(Vector3 point, out Vector3 node)
    {
        var i = NearestIndex(point);
        node = i >= 0 ? _nodes[i] : point;
        return i >= 0;
    }

    internal override bool RunSearch(PathRequest request, ref int budget)
    {
        var start = NearestIndex(request.From);
        var goal = NearestIndex(request.To);
        var found = start >= 0 && goal >= 0 && Search(start, goal, ref budget);
        // Checked before writing, since the path may hold newer content that this result must not
        // touch.
        if (!request.IsCurrent)
        {
            return true;
        }

        var path = request.Path!;
        if (found)
        {
            path.Add(request.From);
            for (var i = 0; i < _route.Count; i++)
            {
                path.Add(_nodes[_route[i]]);
            }

            path.Add(request.To);
        }

        path.Finish(found);
        return true;
    }

    private bool Search(int start, int goal, ref int budget)
    {
        // New arrays start at zero and the stamp is raised before use, so every node begins
        // unseen.
        if (_g.Length < _nodes.Count)
        {
            _g = new float[_nodes.Count];
            _parent = new int[_nodes.Count];
            _seen = new int[_nodes.Count];
        }

        _stamp++;
        _open.Clear();
        _g[start] = 0f;
        _parent[start] = -1;
        _seen[start] = _stamp;
        _open.Push(start, 0);
        while (_open.Count > 0)
        {
            // Counted but not tested here, so the budget may end below zero.
            budget--;
            var n = _open.Pop();
            if (n == goal)
            {
                _route.Clear();
                // Parents lead from goal back to start, whose -1 ends the walk; hence the
                // reversal.
                for (var r = goal; r >= 0; r = _parent[r])
                {
                    _route.Add(r);
                }

                _route.Reverse();
                return true;
            }

            foreach (var next in _links[n])
            {
                var g = _g[n] + Vector3.Distance(_nodes[n], _nodes[next]);
                // Skipping equal costs keeps zero-length loops from cycling forever.
                if (_seen[next] == _stamp && g >= _g[next])
                {
                    continue;
                }

                _seen[next] = _stamp;
                _g[next] = g;
                _parent[next] = n;
                // Cost so far plus straight-line distance left, in 1/64 units for the integer key:
                // 1.5 + 1 gives 160.
                _open.Push(next, (int)((g + Vector3.Distance(_nodes[next], _nodes[goal])) * 64f));
            }
        }

        return false;
    }
}
