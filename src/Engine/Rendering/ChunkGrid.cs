using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// Sorts a group's merged triangles into square cells of the ground, a chunk writer each, so that the view can
/// leave out what it does not see: a lawn or a wood spread over the whole campus is otherwise one chunk that every
/// frame draws whole. A renderer no larger than a cell goes whole to the cell of its centre; a larger one is split
/// by triangle.
/// </summary>
internal sealed class ChunkGrid(List<MergedChunk> output)
{
    /// <summary>Side of a cell in world units: about a third of the player's view across, so that a view draws a few cells of each wide group.</summary>
    public const float CellSize = 64f;

    private readonly Dictionary<(int X, int Z), ChunkWriter> _cells = [];

    public void Append(Mesh mesh, Matrix4x4 world, Material material)
    {
        var bounds = mesh.Bounds.Transformed(world);
        if (bounds.Size.X <= CellSize && bounds.Size.Z <= CellSize)
        {
            WriterAt(CellOf(bounds.Center)).Append(mesh, world, material);
            return;
        }

        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var centre = (positions[indices[t]] + positions[indices[t + 1]] + positions[indices[t + 2]]) / 3f;
            var writer = WriterAt(CellOf(Vector3.Transform(centre, world)));
            writer.Begin(mesh, world, material);
            writer.AppendTriangle(t);
        }
    }

    public void AppendShadow(Bounds bounds) => WriterAt(CellOf(bounds.Center)).AppendShadow(bounds);

    public void Finish()
    {
        foreach (var writer in _cells.Values)
        {
            writer.Finish();
        }
    }

    private static (int X, int Z) CellOf(Vector3 point) => ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Z / CellSize));

    private ChunkWriter WriterAt((int X, int Z) cell)
    {
        if (!_cells.TryGetValue(cell, out var writer))
        {
            writer = new ChunkWriter(output);
            _cells[cell] = writer;
        }

        return writer;
    }
}
