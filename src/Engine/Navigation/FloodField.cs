using System.Numerics;

namespace Quadrangle.Engine.Navigation;

/// <summary>
/// Every cell's way back to the nearest of a set of origins, one byte a cell: the step towards the origin.
/// Runs on walls and doors only, which never change, so a flood made at start stays valid for the whole scene.
/// </summary>
public sealed class FloodField
{
    private const byte Unreached = 255;
    private const byte AtOrigin = 8;
    private const int Straight = 2;
    private const int Diagonal = 3;
    private const int NearWall = 2;

    // One more bucket than the dearest step, so a step never lands in the bucket being worked.
    private const int Buckets = Diagonal + NearWall + 1;

    internal const int BucketCount = Buckets;

    private readonly NavGrid _grid;
    private readonly byte[] _toward;
    private readonly Vector3[] _origins;
    private readonly IntBuffer _trace = new(256);
    private FloodScratch? _scratch;
    private int _distance;
    private int _bucketIndex;
    private int _emptyRun;

    internal FloodField(NavGrid grid, ReadOnlySpan<Vector3> origins)
    {
        _grid = grid;
        _toward = new byte[grid.CellCount];
        Array.Fill(_toward, Unreached);
        _origins = origins.ToArray();
    }

    public NavGrid Grid => _grid;

    public IReadOnlyList<Vector3> Origins => _origins;

    public bool IsDone { get; private set; }

    /// <summary>Cells that have a way back to an origin.</summary>
    public int ReachedCells { get; private set; }

    public bool Reaches(Vector3 point)
    {
        var cell = _grid.NearestOpenCell(point, staticOnly: true);
        return IsDone && cell >= 0 && _toward[cell] != Unreached;
    }

    /// <summary>
    /// Writes the path from <paramref name="from"/> back to its origin into <paramref name="path"/>, pulled tight;
    /// false, with a failed path, when the point has no way back or the flood is not finished.
    /// </summary>
    public bool TracePath(Vector3 from, NavPath path)
    {
        path.Begin(_grid.Name);
        var cell = _grid.NearestOpenCell(from, staticOnly: true);
        if (!IsDone || cell < 0 || _toward[cell] == Unreached)
        {
            path.Finish(false);
            return false;
        }

        _trace.Clear();
        while (_toward[cell] != AtOrigin)
        {
            _trace.Add(cell);
            var d = _toward[cell];
            cell += NavGrid.StepX[d] + (NavGrid.StepZ[d] * _grid.Width);
        }

        _trace.Add(cell);
        var start = _grid.CellOf(from) == _trace[0] ? from : _grid.CellCenter(_trace[0]);
        _grid.WriteSmoothed(_trace, start, NearestOrigin(_grid.CellCenter(cell)), path, staticOnly: false);
        path.Finish(true);
        return true;
    }

    /// <summary>Runs the flood to its end at once.</summary>
    internal void Complete()
    {
        var budget = int.MaxValue;
        Run(ref budget);
    }

    /// <summary>
    /// A bucket queue over whole-number distances (2 straight, 3 diagonal, more beside walls), so the flood costs one pass and gives
    /// nearly true distances; it pauses when the budget is spent.
    /// </summary>
    internal bool Run(ref int budget)
    {
        if (IsDone)
        {
            return true;
        }

        if (_scratch == null)
        {
            _scratch = _grid.TakeFloodScratch();
            Seed(_scratch);
        }

        var s = _scratch;
        while (_emptyRun < Buckets)
        {
            var bucket = s.Buckets[_distance % Buckets];
            if (_bucketIndex >= bucket.Count)
            {
                _emptyRun = bucket.Count == 0 ? _emptyRun + 1 : 0;
                bucket.Clear();
                _bucketIndex = 0;
                _distance++;
                continue;
            }

            if (budget <= 0)
            {
                return false;
            }

            budget--;
            var cell = bucket[_bucketIndex++];
            if (s.Distance[cell] == _distance)
            {
                Relax(s, cell);
            }
        }

        _scratch.Release();
        _scratch = null;
        IsDone = true;
        return true;
    }

    private void Seed(FloodScratch s)
    {
        Array.Fill(s.Distance, int.MaxValue);
        for (var i = 0; i < Buckets; i++)
        {
            s.Buckets[i].Clear();
        }

        foreach (var origin in _origins)
        {
            var cell = _grid.NearestOpenCell(origin, staticOnly: true);
            if (cell >= 0 && s.Distance[cell] != 0)
            {
                s.Distance[cell] = 0;
                _toward[cell] = AtOrigin;
                ReachedCells++;
                s.Buckets[0].Add(cell);
            }
        }
    }

    private void Relax(FloodScratch s, int cell)
    {
        var x = cell % _grid.Width;
        var z = cell / _grid.Width;
        for (var d = 0; d < 8; d++)
        {
            var nx = x + NavGrid.StepX[d];
            var nz = z + NavGrid.StepZ[d];
            if (!_grid.InBounds(nx, nz))
            {
                continue;
            }

            var next = (nz * _grid.Width) + nx;
            if (!_grid.IsOpenStatic(next))
            {
                continue;
            }

            if (d >= 4 && (!_grid.IsOpenStatic((z * _grid.Width) + nx) || !_grid.IsOpenStatic((nz * _grid.Width) + x)))
            {
                continue;
            }

            var distance = _distance + (d < 4 ? Straight : Diagonal) + (_grid.IsNearBlockedStatic(next) ? NearWall : 0);
            if (distance >= s.Distance[next])
            {
                continue;
            }

            if (_toward[next] == Unreached)
            {
                ReachedCells++;
            }

            s.Distance[next] = distance;
            _toward[next] = NavGrid.Opposite[d];
            s.Buckets[distance % Buckets].Add(next);
        }
    }

    private Vector3 NearestOrigin(Vector3 near)
    {
        var best = _origins[0];
        for (var i = 1; i < _origins.Length; i++)
        {
            if (Planar.DistanceSquared(_origins[i], near) < Planar.DistanceSquared(best, near))
            {
                best = _origins[i];
            }
        }

        return best;
    }
}
