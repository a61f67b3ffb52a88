using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// World-space triangles of merged renderers: colours already tinted, and per vertex an extra of the
/// material's emission (x, y, z) and whether it is unlit (w = 1).
/// </summary>
public sealed record MergedChunk(Vector3[] Positions, Vector3[] Normals, Color[] Colors, Vector4[] Extras, ushort[] Indices, Bounds Bounds)
{
    public int TriangleCount => Indices.Length / 3;
}
