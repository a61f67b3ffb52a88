/*
 * Holds the arrays of one triangle mesh, checked for matching lengths and measured for bounds
 * once, on construction.
 */
using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>Triangles with per-vertex normals and colours, in the node's local space. Shared between renderers.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh '{name}' needs one normal and one colour per position.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not whole triangles.");
        }

        // The arrays are kept, not copied, so the caller shares them; moving a position later
        // leaves Bounds as computed here.
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Bounds = Bounds.Enclosing(positions);
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    public int[] Indices { get; }

    public Bounds Bounds { get; }

    /// <summary>
    /// Exact, because the constructor rejects a count that is not a multiple of three: 36 indices
    /// give 12.
    /// </summary>
    public int TriangleCount => Indices.Length / 3;
}
