using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Navigation;

/// <summary>
/// The walk grid of people: one byte per cell and layer over a rectangle of the ground. Walls and doors make a
/// static layer that never changes after building; furniture is counted on top of it and switches live.
/// </summary>
public sealed class NavGrid : NavGraph
{
    /// <summary>Extra room kept between a smoothed path and a blocked cell, so corners are not cut.</summary>
    public const float DefaultClearance = 0.3f;

    internal static readonly int[] StepX = [1, 0, -1, 0, 1, -1, -1, 1];
    internal static readonly int[] StepZ = [0, 1, 0, -1, 1, 1, -1, -1];

    internal static readonly byte[] Opposite = [2, 3, 0, 1, 6, 7, 4, 5];

    private const byte WallBit = 1;
    private const byte DoorBit = 2;
    private const int NearestRings = 96;
    private const int RoomyReach = 4;

    private readonly byte[] _static;
    private readonly byte[] _furniture;
    private readonly byte[] _open;
    private readonly byte[] _openStatic;
    private readonly byte[] _nearBlocked;
    private readonly byte[] _nearBlockedStatic;
    private GridSearch? _queuedSearch;
    private GridSearch? _immediateSearch;
    private FloodScratch? _floodScratch;

    public NavGrid(string name, Vector2 origin, int width, int depth, float cellSize, float height = 0f)
        : base(name)
    {
        if (width <= 0 || depth <= 0 || cellSize <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A grid needs a positive size and cell size.");
        }

        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        Height = height;
        _static = new byte[width * depth];
        _furniture = new byte[width * depth];
        _open = new byte[width * depth];
        _openStatic = new byte[width * depth];
        _nearBlocked = new byte[width * depth];
        _nearBlockedStatic = new byte[width * depth];
        Array.Fill(_open, (byte)1);
        Array.Fill(_openStatic, (byte)1);
        Regions = new GridRegions(this);
    }

    /// <summary>The corner of the grid with the smallest X and Z.</summary>
    public Vector2 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    /// <summary>The ground height given to the nodes the grid hands out.</summary>
    public float Height { get; }

    public int CellCount => Width * Depth;

    /// <summary>The scene subtree whose obstacles the grid follows; null for a grid filled by hand.</summary>
    public Node? Root { get; private set; }

    internal GridRegions Regions { get; }

    /// <summary>Regions of the coarse level, brought up to date first; building them is the cost of the first search after a change.</summary>
    public int RegionCount
    {
        get
        {
            Regions.Refresh();
            return Regions.Count;
        }
    }

    /// <summary>Cells the last search made at once expanded.</summary>
    public int LastSearchExpanded => _immediateSearch?.LastExpanded ?? 0;

    internal GridSearch QueuedSearch => _queuedSearch ??= new GridSearch(this);

    /// <summary>The grid's flood working memory, or a fresh one while another flood holds it.</summary>
    internal FloodScratch TakeFloodScratch()
    {
        _floodScratch ??= new FloodScratch(CellCount, FloodField.BucketCount);
        return _floodScratch.TryTake() ? _floodScratch : new FloodScratch(CellCount, FloodField.BucketCount);
    }

    internal GridSearch ImmediateSearch => _immediateSearch ??= new GridSearch(this);

    /// <summary>
    /// A grid covering the given rectangle with every obstacle below <paramref name="root"/>: walls and doors whether
    /// active or not, furniture while it is enabled. Furniture switched later updates the grid by itself.
    /// </summary>
    public static NavGrid FromObstacles(string name, Node root, Vector2 min, Vector2 max, float cellSize, float height = 0f)
    {
        var width = (int)MathF.Ceiling((max.X - min.X) / cellSize);
        var depth = (int)MathF.Ceiling((max.Y - min.Y) / cellSize);
        var grid = new NavGrid(name, min, width, depth, cellSize, height) { Root = root };
        var obstacles = new List<NavObstacle>();
        root.GetComponentsInChildren(obstacles, includeInactive: true);
        foreach (var o in obstacles)
        {
            if (o.Kind == NavObstacleKind.Wall)
            {
                grid.StampBox(o.Footprint(), WallBit);
            }
        }

        foreach (var o in obstacles)
        {
            if (o.Kind == NavObstacleKind.Door)
            {
                grid.StampBox(o.Footprint(), DoorBit);
            }
        }

        grid.RefreshAll();
        foreach (var o in obstacles)
        {
            if (o.Kind == NavObstacleKind.Furniture && o.IsActiveAndEnabled)
            {
                o.StampInto(grid);
            }
        }

        return grid;
    }

    public bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public int CellX(float worldX) => (int)MathF.Floor((worldX - Origin.X) / CellSize);

    public int CellZ(float worldZ) => (int)MathF.Floor((worldZ - Origin.Y) / CellSize);

    public int CellOf(Vector3 p)
    {
        var x = CellX(p.X);
        var z = CellZ(p.Z);
        return InBounds(x, z) ? (z * Width) + x : -1;
    }

    public Vector3 CellCenter(int cell)
    {
        var x = cell % Width;
        var z = cell / Width;
        return new Vector3(Origin.X + ((x + 0.5f) * CellSize), Height, Origin.Y + ((z + 0.5f) * CellSize));
    }

    public bool IsOpen(int cell) => cell >= 0 && _open[cell] != 0;

    /// <summary>Open when only walls and doors count: the layer that floods run on.</summary>
    public bool IsOpenStatic(int cell) => cell >= 0 && _openStatic[cell] != 0;

    /// <summary>An open cell touching a blocked one; searches pay extra to step there, so paths keep off walls.</summary>
    public bool IsNearBlocked(int cell) => _nearBlocked[cell] != 0;

    public bool IsNearBlockedStatic(int cell) => _nearBlockedStatic[cell] != 0;

    public bool IsDoor(int cell) => cell >= 0 && (_static[cell] & DoorBit) != 0;

    public override bool IsWalkable(Vector3 point) => IsOpen(CellOf(point));

    public bool IsDoorAt(Vector3 point) => IsDoor(CellOf(point));

    /// <summary>Blocks or opens one cell by hand, as a wall; for grids not built from a scene.</summary>
    public void SetWall(int x, int z, bool wall)
    {
        var cell = (z * Width) + x;
        _static[cell] = (byte)(wall ? _static[cell] | WallBit : _static[cell] & ~WallBit);
        Refresh(cell);
        RefreshNear(x - 1, z - 1, x + 1, z + 1);
        Regions.MarkDirty();
    }

    public override bool TryNearest(Vector3 point, out Vector3 node)
    {
        var cell = NearestOpenCell(point, staticOnly: false);
        node = cell >= 0 ? CellCenter(cell) : point;
        return cell >= 0;
    }

    /// <summary>
    /// The centre of the open cell nearest to the point that no blocked cell touches, so a body of a cell's width
    /// stands there clear of walls and furniture, on the point's side of any wall; false when none lies within a
    /// few cells of the point.
    /// </summary>
    public bool TryNearestRoomy(Vector3 point, out Vector3 node)
    {
        node = point;
        var near = NearestOpenCell(point, staticOnly: false);
        if (near < 0)
        {
            return false;
        }

        var from = CellCenter(near);
        var cx = CellX(point.X);
        var cz = CellZ(point.Z);
        var bestDistance = float.MaxValue;
        for (var z = cz - RoomyReach; z <= cz + RoomyReach; z++)
        {
            for (var x = cx - RoomyReach; x <= cx + RoomyReach; x++)
            {
                if (!InBounds(x, z))
                {
                    continue;
                }

                var cell = (z * Width) + x;
                if (_open[cell] == 0 || _nearBlocked[cell] != 0)
                {
                    continue;
                }

                var centre = CellCenter(cell);
                var d = Planar.DistanceSquared(point, centre);
                if (d < bestDistance && IsClear(from, centre, 0f, staticOnly: true))
                {
                    bestDistance = d;
                    node = centre;
                }
            }
        }

        return bestDistance < float.MaxValue;
    }

    /// <summary>
    /// The open cell whose centre lies nearest to the point, searched in growing rings from the point's cell
    /// (clamped onto the grid when the point lies off it); -1 when none lies within reach.
    /// </summary>
    public int NearestOpenCell(Vector3 point, bool staticOnly)
    {
        var cx = Math.Clamp(CellX(point.X), 0, Width - 1);
        var cz = Math.Clamp(CellZ(point.Z), 0, Depth - 1);
        var best = -1;
        var bestDistance = float.MaxValue;
        var lastRing = NearestRings;
        for (var ring = 0; ring <= lastRing; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            {
                var edge = dz == -ring || dz == ring;
                for (var dx = -ring; dx <= ring; dx += edge ? 1 : ring * 2)
                {
                    var x = cx + dx;
                    var z = cz + dz;
                    if (!InBounds(x, z))
                    {
                        continue;
                    }

                    var cell = (z * Width) + x;
                    if (staticOnly ? _openStatic[cell] == 0 : _open[cell] == 0)
                    {
                        continue;
                    }

                    var d = Planar.DistanceSquared(point, CellCenter(cell));
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = cell;
                    }

                    if (ring == 0)
                    {
                        break;
                    }
                }
            }

            if (best >= 0 && lastRing == NearestRings)
            {
                // A cell of a later ring can still lie nearer, up to the diagonal of this one.
                lastRing = Math.Min(NearestRings, (int)MathF.Ceiling(ring * 1.4143f) + 1);
            }
        }

        return best;
    }

    /// <summary>Whether a body of half-width <paramref name="clearance"/> can move straight from a to b.</summary>
    public bool IsClear(Vector3 a, Vector3 b, float clearance, bool staticOnly)
    {
        var length = Planar.Distance(a, b);
        var step = CellSize * 0.25f;
        var count = Math.Max(1, (int)MathF.Ceiling(length / step));
        var side = length > 1e-5f ? new Vector3(-(b.Z - a.Z) / length, 0f, (b.X - a.X) / length) * clearance : Vector3.Zero;
        for (var i = 0; i <= count; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)count);
            if (!OpenAt(p, staticOnly) || !OpenAt(p + side, staticOnly) || !OpenAt(p - side, staticOnly))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Writes the path through the cells into <paramref name="path"/>, pulled tight: from each kept corner the next
    /// kept one is a far cell still in clear sight, found by galloping ahead and halving back.
    /// </summary>
    internal void WriteSmoothed(IntBuffer cells, Vector3 from, Vector3 to, NavPath path, bool staticOnly)
    {
        path.Add(from);
        var anchor = from;
        var last = -1;
        while (last < cells.Count - 1 && !IsClear(anchor, to, DefaultClearance, staticOnly))
        {
            var good = last + 1;
            var stride = 1;
            var bad = cells.Count;
            while (good + stride < cells.Count)
            {
                if (!IsClear(anchor, CellCenter(cells[good + stride]), DefaultClearance, staticOnly))
                {
                    bad = good + stride;
                    break;
                }

                good += stride;
                stride *= 2;
            }

            while (bad - good > 1)
            {
                var mid = (good + bad) / 2;
                if (IsClear(anchor, CellCenter(cells[mid]), DefaultClearance, staticOnly))
                {
                    good = mid;
                }
                else
                {
                    bad = mid;
                }
            }

            anchor = CellCenter(cells[good]);
            path.Add(anchor);
            last = good;
        }

        path.Add(to);
    }

    internal override bool RunSearch(PathRequest request, ref int budget)
    {
        if (request.Flood != null)
        {
            return request.Flood.Run(ref budget);
        }

        return QueuedSearch.Run(request, ref budget);
    }

    internal void StampFurniture(ReadOnlySpan<Vector2> footprint, int delta)
    {
        ForCellsUnder(footprint, out var x0, out var z0, out var x1, out var z1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (!CellOverlaps(x, z, footprint))
                {
                    continue;
                }

                var cell = (z * Width) + x;
                _furniture[cell] = (byte)Math.Clamp(_furniture[cell] + delta, 0, byte.MaxValue);
                Refresh(cell);
            }
        }

        RefreshNear(x0 - 1, z0 - 1, x1 + 1, z1 + 1);

        Regions.MarkDirty();
    }

    private void StampBox(ReadOnlySpan<Vector2> footprint, byte bit)
    {
        ForCellsUnder(footprint, out var x0, out var z0, out var x1, out var z1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (CellOverlaps(x, z, footprint))
                {
                    _static[(z * Width) + x] |= bit;
                }
            }
        }
    }

    private void RefreshAll()
    {
        for (var i = 0; i < CellCount; i++)
        {
            Refresh(i);
        }

        RefreshNear(0, 0, Width - 1, Depth - 1);
        Regions.MarkDirty();
    }

    private void Refresh(int cell)
    {
        var s = _static[cell];
        var open = (s & WallBit) == 0 || (s & DoorBit) != 0;
        _openStatic[cell] = (byte)(open ? 1 : 0);
        _open[cell] = (byte)(open && _furniture[cell] == 0 ? 1 : 0);
    }

    private void RefreshNear(int x0, int z0, int x1, int z1)
    {
        x0 = Math.Max(0, x0);
        z0 = Math.Max(0, z0);
        x1 = Math.Min(Width - 1, x1);
        z1 = Math.Min(Depth - 1, z1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = (z * Width) + x;
                var near = false;
                var nearStatic = false;
                for (var d = 0; d < 8; d++)
                {
                    var nx = x + StepX[d];
                    var nz = z + StepZ[d];
                    if (InBounds(nx, nz))
                    {
                        var next = (nz * Width) + nx;
                        near |= _open[next] == 0;
                        nearStatic |= _openStatic[next] == 0;
                    }
                }

                _nearBlocked[cell] = (byte)(near ? 1 : 0);
                _nearBlockedStatic[cell] = (byte)(nearStatic ? 1 : 0);
            }
        }
    }

    private bool OpenAt(Vector3 p, bool staticOnly)
    {
        var cell = CellOf(p);
        return cell >= 0 && (staticOnly ? _openStatic[cell] : _open[cell]) != 0;
    }

    private void ForCellsUnder(ReadOnlySpan<Vector2> footprint, out int x0, out int z0, out int x1, out int z1)
    {
        var min = footprint[0];
        var max = footprint[0];
        for (var i = 1; i < footprint.Length; i++)
        {
            min = Vector2.Min(min, footprint[i]);
            max = Vector2.Max(max, footprint[i]);
        }

        x0 = Math.Max(0, CellX(min.X));
        z0 = Math.Max(0, CellZ(min.Y));
        x1 = Math.Min(Width - 1, CellX(max.X));
        z1 = Math.Min(Depth - 1, CellZ(max.Y));
    }

    /// <summary>Separating-axis test of a cell's square against a convex footprint, shrunk a hair so touching is not overlap.</summary>
    private bool CellOverlaps(int x, int z, ReadOnlySpan<Vector2> footprint)
    {
        const float Hair = 1e-3f;
        var cMin = new Vector2(Origin.X + (x * CellSize) + Hair, Origin.Y + (z * CellSize) + Hair);
        var cMax = new Vector2(cMin.X + CellSize - (2 * Hair), cMin.Y + CellSize - (2 * Hair));
        Span<Vector2> square = [cMin, new Vector2(cMax.X, cMin.Y), cMax, new Vector2(cMin.X, cMax.Y)];
        return !Separated(square, footprint, footprint) && !Separated(square, footprint, square);
    }

    private static bool Separated(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, ReadOnlySpan<Vector2> edgesOf)
    {
        for (var i = 0; i < edgesOf.Length; i++)
        {
            var e = edgesOf[(i + 1) % edgesOf.Length] - edgesOf[i];
            var axis = new Vector2(-e.Y, e.X);
            Project(a, axis, out var aMin, out var aMax);
            Project(b, axis, out var bMin, out var bMax);
            if (aMax <= bMin || bMax <= aMin)
            {
                return true;
            }
        }

        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var p in points)
        {
            var d = Vector2.Dot(p, axis);
            min = Math.Min(min, d);
            max = Math.Max(max, d);
        }
    }
}
