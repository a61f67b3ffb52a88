using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// Sorts a group's merged triangles into square cells of the ground, so that the view can leave out what it does
/// not see: a lawn or a wood spread over the whole campus is otherwise one chunk that every frame draws whole. A
/// renderer no larger than a cell goes whole to the cell of its centre; a larger one is split by triangle. The
/// cells only note what they hold until <see cref="Finish"/>, which writes them one after another through a
/// single writer whose buffers this thread keeps, so that a campus loading grows no list per cell and leaves
/// behind only the finished chunks.
/// </summary>
internal sealed class ChunkGrid(List<MergedChunk> output)
{
    /// <summary>Side of a cell in world units: about a third of the player's view across, so that a view draws a few cells of each wide group.</summary>
    public const float CellSize = 64f;

    /// <summary>Marks an entry that takes its source whole rather than one triangle of it.</summary>
    private const int Whole = -1;

    [ThreadStatic]
    private static ChunkWriter? _writer;

    private readonly List<Source> _sources = [];
    private readonly List<Bounds> _shadows = [];
    private readonly Dictionary<(int X, int Z), List<Entry>> _cells = [];
    private readonly List<List<Entry>> _order = [];

    public void Append(Mesh mesh, Matrix4x4 world, Material material)
    {
        var source = _sources.Count;
        _sources.Add(new Source(mesh, world, material));
        var bounds = mesh.Bounds.Transformed(world);
        if (bounds.Size.X <= CellSize && bounds.Size.Z <= CellSize)
        {
            CellAt(CellOf(bounds.Center)).Add(new Entry(source, Whole));
            return;
        }

        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var centre = (positions[indices[t]] + positions[indices[t + 1]] + positions[indices[t + 2]]) / 3f;
            CellAt(CellOf(Vector3.Transform(centre, world))).Add(new Entry(source, t));
        }
    }

    public void AppendShadow(Bounds bounds)
    {
        _shadows.Add(bounds);
        CellAt(CellOf(bounds.Center)).Add(new Entry(~(_shadows.Count - 1), Whole));
    }

    /// <summary>Writes every cell's chunks into the output, the cells in the order they were first used.</summary>
    public void Finish()
    {
        var writer = _writer ??= new ChunkWriter();
        writer.Reset(output);
        foreach (var cell in _order)
        {
            foreach (var (source, triangle) in cell)
            {
                if (source < 0)
                {
                    writer.AppendShadow(_shadows[~source]);
                    continue;
                }

                var (mesh, world, material) = _sources[source];
                if (triangle == Whole)
                {
                    writer.Append(mesh, world, material);
                    continue;
                }

                writer.Begin(mesh, world, material);
                writer.AppendTriangle(triangle);
            }

            writer.Finish();
        }

        writer.Reset(null);
    }

    private static (int X, int Z) CellOf(Vector3 point) => ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Z / CellSize));

    private List<Entry> CellAt((int X, int Z) cell)
    {
        if (!_cells.TryGetValue(cell, out var entries))
        {
            entries = [];
            _cells[cell] = entries;
            _order.Add(entries);
        }

        return entries;
    }

    private readonly record struct Source(Mesh Mesh, Matrix4x4 World, Material Material);

    /// <summary>A source's whole mesh or one triangle of it (its first index); a negative source is the complement of a shadow's index.</summary>
    private readonly record struct Entry(int Source, int Triangle);
}
