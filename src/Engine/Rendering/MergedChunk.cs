using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// Merged triangles, colours already tinted, and per vertex an extra of the material's emission (x, y, z) and
/// whether it is unlit (w = 1). A static group's chunk is in world space. A moving group's chunk is in the mesh
/// spaces of its renderers: each vertex names its bone, the renderer whose world matrix places it, and bone b of
/// the chunk is the group's merged renderer <see cref="FirstBone"/> + b.
/// </summary>
public sealed record MergedChunk(Vector3[] Positions, Vector3[] Normals, Color[] Colors, Vector4[] Extras, ushort[] Indices, Bounds Bounds)
{
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The bone of each vertex, or null for a chunk in world space.</summary>
    public float[]? Bones { get; init; }

    public int FirstBone { get; init; }

    public int BoneCount { get; init; }
}
