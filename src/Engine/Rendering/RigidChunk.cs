using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// Triangles of several moving renderers in their own mesh spaces, each vertex naming the renderer (its bone) whose
/// world matrix places it; colours are tinted and extras hold emission and unlit as in <see cref="MergedChunk"/>.
/// Bone b of the chunk is the batch's merged renderer <see cref="FirstBone"/> + b.
/// </summary>
public sealed record RigidChunk(
    Vector3[] Positions, Vector3[] Normals, Color[] Colors, Vector4[] Extras, float[] Bones, ushort[] Indices, int FirstBone, int BoneCount)
{
    public int TriangleCount => Indices.Length / 3;
}
