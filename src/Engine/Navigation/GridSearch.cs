/*
 * Answers one PathRequest at a time, over as many calls to Run as the budget demands. The first
 * call goes through Begin, which picks the end cells, marks the corridor and queues the start;
 * later calls with the same request carry on from the kept heap. Expand feeds that heap until the
 * goal is popped or nothing is left, and Finish then writes the outcome into the request's path.
 * The arrays are shared by successive searches and never cleared: an entry counts only when it
 * holds the current stamp.
 */
using System.Numerics;

namespace Quadrangle.Engine.Navigation;

/// <summary>
/// A* on the walk grid in two levels: across the regions first, then cell by cell inside the corridor of
/// regions found (and their neighbours). The cell search can pause when its budget runs out and resume later.
/// </summary>
internal sealed class GridSearch(NavGrid grid)
{
    private const int Straight = 10;
    private const int Diagonal = 14;
    /// <summary>
    /// Added to a step that lands beside a blocked cell, so a diagonal one costs 14 + 8 = 22 and
    /// routes keep off walls where there is room.
    /// </summary>
    private const int NearWall = 8;

    // A little greed (five quarters) trades a few percent of length, pulled out again by smoothing, for far fewer cells.
    private const int HeuristicWeight = 5;

    // What the search knows of each cell, side by side, so that a step reads one cache line and not four.
    private readonly CellState[] _state = new CellState[grid.CellCount];
    private readonly MinHeap _open = new(1024);
    private readonly MinHeap _regionOpen = new(256);
    private readonly IntBuffer _cells = new(1024);
    private float[] _regionG = [];
    private int[] _regionParent = [];
    private int[] _regionSeen = [];
    private int[] _corridor = [];
    private PathRequest? _current;
    /// <summary>
    /// Raised by each Begin before anything is marked, so it is at least 1 and the zeros of a fresh
    /// array never pass for a mark.
    /// </summary>
    private int _stamp;
    private int _startCell;
    private int _goalCell;
    private int _goalX;
    private int _goalZ;
    private Vector3 _from;
    private Vector3 _to;

    /// <summary>Cells expanded by the last finished search; the benchmark reads it.</summary>
    public int LastExpanded { get; private set; }

    private int _expanded;
    private int _regionsVersion;

    /// <summary>
    /// Returns true once the request is dealt with, found or not, and false only when paused.
    /// </summary>
    public bool Run(PathRequest request, ref int budget)
    {
        grid.Regions.Refresh();
        // Another request, or a rebuild that renumbered the regions, throws the paused progress
        // away and starts over.
        if (!ReferenceEquals(_current, request) || _regionsVersion != grid.Regions.Version)
        {
            _current = request;
            if (!Begin(request, ref budget))
            {
                return Finish(request, found: false);
            }
        }

        while (_open.Count > 0)
        {
            // Checked before the pop, so a pause loses no cell. The region search may already have
            // driven the budget below zero.
            if (budget <= 0)
            {
                return false;
            }

            budget--;
            var cell = _open.Pop();
            // A cell is pushed again whenever a cheaper way to it turns up; the first pop closes
            // it and the leftover entries are dropped here.
            if (_state[cell].Closed == _stamp)
            {
                continue;
            }

            _state[cell].Closed = _stamp;
            _expanded++;
            if (cell == _goalCell)
            {
                return Finish(request, found: true);
            }

            Expand(cell);
        }

        return Finish(request, found: false);
    }

    private bool Begin(PathRequest request, ref int budget)
    {
        _stamp++;
        _expanded = 0;
        _regionsVersion = grid.Regions.Version;
        _open.Clear();
        _startCell = grid.NearestOpenCell(request.From, staticOnly: false);
        _goalCell = grid.NearestOpenCell(request.To, staticOnly: false);
        if (_startCell < 0 || _goalCell < 0)
        {
            return false;
        }

        // The exact point is kept only when it lies in the chosen cell; otherwise the route starts
        // from that cell's centre.
        _from = grid.CellOf(request.From) == _startCell ? request.From : grid.CellCenter(_startCell);
        _to = grid.CellOf(request.To) == _goalCell ? request.To : grid.CellCenter(_goalCell);
        if (!MarkCorridor(grid.Regions.RegionOf(_startCell), grid.Regions.RegionOf(_goalCell), ref budget))
        {
            return false;
        }

        _goalX = _goalCell % grid.Width;
        _goalZ = _goalCell / grid.Width;
        ref var start = ref _state[_startCell];
        start.G = 0;
        start.Seen = _stamp;
        start.Parent = -1;
        // This is the sole entry in the heap, so its priority decides nothing.
        _open.Push(_startCell, Heuristic(_startCell % grid.Width, _startCell / grid.Width));
        return true;
    }

    private void Expand(int cell)
    {
        var width = grid.Width;
        var x = cell % width;
        var z = cell / width;
        var regionOf = grid.Regions.CellRegions;
        var g0 = _state[cell].G;
        for (var d = 0; d < 8; d++)
        {
            var nx = x + NavGrid.StepX[d];
            var nz = z + NavGrid.StepZ[d];
            if (!grid.InBounds(nx, nz))
            {
                continue;
            }

            var next = (nz * width) + nx;
            // The open test must come first: a blocked cell has region -1, which would index
            // outside the corridor.
            if (!grid.IsOpen(next) || _corridor[regionOf[next]] != _stamp)
            {
                continue;
            }

            // A diagonal step may not clip the corner of a blocked cell.
            if (d >= 4 && (!grid.IsOpen((z * width) + nx) || !grid.IsOpen((nz * width) + x)))
            {
                continue;
            }

            var g = g0 + (d < 4 ? Straight : Diagonal) + (grid.IsNearBlocked(next) ? NearWall : 0);
            ref var state = ref _state[next];
            if (state.Seen == _stamp && g >= state.G)
            {
                continue;
            }

            state.Seen = _stamp;
            state.G = g;
            state.Parent = cell;
            _open.Push(next, g + (Heuristic(nx, nz) * HeuristicWeight / 4));
        }
    }

    /// <summary>
    /// The cost of the shortest way on an empty grid: 5 by 3 cells gives 80 - 18 = 62, the same as
    /// three diagonal and two straight steps.
    /// </summary>
    private int Heuristic(int x, int z)
    {
        var dx = Math.Abs(x - _goalX);
        var dz = Math.Abs(z - _goalZ);
        return (Straight * (dx + dz)) + ((Diagonal - (2 * Straight)) * Math.Min(dx, dz));
    }

    /// <summary>Searches the region graph and marks the regions of its route, with their neighbours, as the corridor.</summary>
    private bool MarkCorridor(int startRegion, int goalRegion, ref int budget)
    {
        var regions = grid.Regions;
        // These arrays only grow; marks left under old region numbers carry older stamps and are
        // ignored.
        if (_corridor.Length < regions.Count)
        {
            _corridor = new int[regions.Count];
            _regionG = new float[regions.Count];
            _regionParent = new int[regions.Count];
            _regionSeen = new int[regions.Count];
        }

        var goalCenter = regions.Center(goalRegion);
        _regionOpen.Clear();
        _regionG[startRegion] = 0f;
        _regionSeen[startRegion] = _stamp;
        _regionParent[startRegion] = -1;
        _regionOpen.Push(startRegion, 0);
        var found = false;
        while (_regionOpen.Count > 0)
        {
            // Region steps are charged but never pause, since this search keeps no state to resume
            // from.
            budget--;
            var r = _regionOpen.Pop();
            if (r == goalRegion)
            {
                found = true;
                break;
            }

            for (var i = regions.LinkStart(r); i < regions.LinkEnd(r); i++)
            {
                var next = regions.Link(i);
                var g = _regionG[r] + Planar.Distance(regions.Center(r), regions.Center(next));
                if (_regionSeen[next] == _stamp && g >= _regionG[next])
                {
                    continue;
                }

                _regionSeen[next] = _stamp;
                _regionG[next] = g;
                _regionParent[next] = r;
                var f = g + Planar.Distance(regions.Center(next), goalCenter);
                // The heap orders by whole numbers, so sixteenths are kept: 10.3 becomes 164.
                _regionOpen.Push(next, (int)(f * 16f));
            }
        }

        if (!found)
        {
            return false;
        }

        for (var r = goalRegion; r >= 0; r = _regionParent[r])
        {
            _corridor[r] = _stamp;
            for (var i = regions.LinkStart(r); i < regions.LinkEnd(r); i++)
            {
                _corridor[regions.Link(i)] = _stamp;
            }
        }

        return true;
    }

    private bool Finish(PathRequest request, bool found)
    {
        // Forgetting the request means that running it again begins afresh.
        _current = null;
        LastExpanded = _expanded;
        // An outdated request still counts as dealt with, but its path is left untouched.
        if (!request.IsCurrent)
        {
            return true;
        }

        var path = request.Path!;
        if (found)
        {
            _cells.Clear();
            // Parents lead from the goal to the start, whose -1 ends the walk; G falls at each
            // link, so the chain cannot loop.
            for (var c = _goalCell; c >= 0; c = _state[c].Parent)
            {
                _cells.Add(c);
            }

            _cells.Reverse();
            grid.WriteSmoothed(_cells, _from, _to, path, staticOnly: false);
        }

        path.Finish(found);
        return true;
    }

    /// <summary>
    /// G and Parent mean something only while Seen equals the current stamp.
    /// </summary>
    private struct CellState
    {
        public int G;
        public int Parent;

        /// <summary>The stamp of the search that last reached the cell, and of the one that last closed it.</summary>
        public int Seen;
        public int Closed;
    }
}
