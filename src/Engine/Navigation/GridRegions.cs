using System.Numerics;

namespace Quadrangle.Engine.Navigation;

/// <summary>
/// The coarse level of the walk grid: each square cluster of cells is split into its connected open regions, and
/// regions that touch across a cluster border are linked. A long search first crosses this small graph, then
/// refines inside the corridor of regions it found. Rebuilt lazily after furniture switches.
/// </summary>
internal sealed class GridRegions(NavGrid grid)
{
    public const int ClusterSize = 16;

    private readonly List<long> _pairs = [];
    private readonly IntBuffer _queue = new(ClusterSize * ClusterSize);
    private int[] _regionOf = [];
    private Vector3[] _centers = [];
    private int[] _linkStart = [];
    private int[] _links = [];
    private bool _dirty = true;

    public int Count { get; private set; }

    /// <summary>Counts rebuilds, so a paused search can tell that its corridor went stale.</summary>
    public int Version { get; private set; }

    public void MarkDirty() => _dirty = true;

    public int RegionOf(int cell)
    {
        Refresh();
        return cell >= 0 ? _regionOf[cell] : -1;
    }

    /// <summary>The region of every cell, -1 for a blocked one, as of the last <see cref="Refresh"/>: for loops that refreshed first.</summary>
    public int[] CellRegions => _regionOf;

    public Vector3 Center(int region) => _centers[region];

    public int LinkStart(int region) => _linkStart[region];

    public int LinkEnd(int region) => _linkStart[region + 1];

    public int Link(int index) => _links[index];

    /// <summary>Brings the regions up to date; costs a pass over the grid, so it runs only after a change.</summary>
    public void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        _dirty = false;
        Version++;
        if (_regionOf.Length != grid.CellCount)
        {
            _regionOf = new int[grid.CellCount];
        }

        Array.Fill(_regionOf, -1);
        Count = 0;
        var sums = new List<Vector3>();
        for (var cz = 0; cz < grid.Depth; cz += ClusterSize)
        {
            for (var cx = 0; cx < grid.Width; cx += ClusterSize)
            {
                LabelCluster(cx, cz, sums);
            }
        }

        _centers = sums.ToArray();
        LinkRegions();
    }

    private void LabelCluster(int cx, int cz, List<Vector3> sums)
    {
        var x1 = Math.Min(grid.Width, cx + ClusterSize);
        var z1 = Math.Min(grid.Depth, cz + ClusterSize);
        for (var z = cz; z < z1; z++)
        {
            for (var x = cx; x < x1; x++)
            {
                var seed = (z * grid.Width) + x;
                if (_regionOf[seed] >= 0 || !grid.IsOpen(seed))
                {
                    continue;
                }

                var region = Count++;
                var sum = Vector3.Zero;
                var n = 0;
                _queue.Clear();
                _queue.Add(seed);
                _regionOf[seed] = region;
                for (var head = 0; head < _queue.Count; head++)
                {
                    var cell = _queue[head];
                    sum += grid.CellCenter(cell);
                    n++;
                    var px = cell % grid.Width;
                    var pz = cell / grid.Width;
                    for (var d = 0; d < 4; d++)
                    {
                        var nx = px + NavGrid.StepX[d];
                        var nz = pz + NavGrid.StepZ[d];
                        if (nx < cx || nz < cz || nx >= x1 || nz >= z1)
                        {
                            continue;
                        }

                        var next = (nz * grid.Width) + nx;
                        if (_regionOf[next] < 0 && grid.IsOpen(next))
                        {
                            _regionOf[next] = region;
                            _queue.Add(next);
                        }
                    }
                }

                sums.Add(sum / n);
            }
        }
    }

    private void LinkRegions()
    {
        _pairs.Clear();
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var a = _regionOf[(z * grid.Width) + x];
                if (a < 0)
                {
                    continue;
                }

                if ((x + 1) % ClusterSize == 0 && x + 1 < grid.Width)
                {
                    AddPair(a, _regionOf[(z * grid.Width) + x + 1]);
                }

                if ((z + 1) % ClusterSize == 0 && z + 1 < grid.Depth)
                {
                    AddPair(a, _regionOf[((z + 1) * grid.Width) + x]);
                }
            }
        }

        _pairs.Sort();
        _linkStart = new int[Count + 1];
        var unique = 0;
        for (var i = 0; i < _pairs.Count; i++)
        {
            if (i == 0 || _pairs[i] != _pairs[i - 1])
            {
                _pairs[unique++] = _pairs[i];
                _linkStart[(int)(_pairs[i] >> 32) + 1]++;
            }
        }

        _pairs.RemoveRange(unique, _pairs.Count - unique);
        for (var r = 0; r < Count; r++)
        {
            _linkStart[r + 1] += _linkStart[r];
        }

        _links = new int[unique];
        for (var i = 0; i < unique; i++)
        {
            _links[i] = (int)(_pairs[i] & 0xffffffff);
        }
    }

    private void AddPair(int a, int b)
    {
        if (b < 0 || a == b)
        {
            return;
        }

        _pairs.Add(((long)a << 32) | (uint)b);
        _pairs.Add(((long)b << 32) | (uint)a);
    }
}
