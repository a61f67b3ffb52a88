using System.Buffers;
using System.Runtime.InteropServices;
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Raylib_cs;
using Color = Quadrangle.Engine.Rendering.Color;
using Mesh = Quadrangle.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Triangles uploaded to the GPU as one or more raylib meshes (each within 16-bit indices) in the packed layout of
/// <see cref="PackedVertex"/>, with no copy left on the CPU; <see cref="Dispose"/> frees the GPU buffers.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Stands in every uploaded part's index pointer, which raylib checks only for null once the GPU holds the indices.</summary>
    private static readonly ushort* IndexMark = (ushort*)NativeMemory.AllocZeroed(3, sizeof(ushort));

    // Where raylib binds the world shader's vertexPosition, vertexTexCoord (a moving vertex's bone), vertexNormal,
    // vertexColor and vertexTangent (the extra) when it links a program.
    private const uint PositionLocation = 0;
    private const uint BoneLocation = 1;
    private const uint NormalLocation = 2;
    private const uint ColorLocation = 3;
    private const uint ExtraLocation = 4;

    private const int GlByte = 0x1400;
    private const int GlUnsignedByte = 0x1401;
    private const int GlFloat = 0x1406;

    // The mesh's buffer names: the interleaved vertices and the indices.
    private const int VertexBuffer = 0;
    private const int IndexBuffer = 1;
    private const int BufferCount = 2;

    private readonly List<(RlMesh Mesh, Bounds Bounds, int FirstBone, int BoneCount)> _parts = [];

    public int PartCount => _parts.Count;

    public RlMesh Part(int index) => _parts[index].Mesh;

    public Bounds PartBounds(int index) => _parts[index].Bounds;

    /// <summary>The group's first bone that a moving part places, and how many.</summary>
    public (int First, int Count) PartBones(int index) => (_parts[index].FirstBone, _parts[index].BoneCount);

    public int TriangleCount { get; private set; }

    /// <summary>Last frame it was drawn; unused meshes are freed after a while.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>One part a chunk, in the chunk's order; a moving group's vertices carry their bones.</summary>
    public static GpuMesh FromChunks(IReadOnlyList<MergedChunk> chunks)
    {
        var gpu = new GpuMesh();
        foreach (var chunk in chunks)
        {
            gpu.Upload(chunk);
        }

        return gpu;
    }

    /// <summary>Uploads a content mesh as it stands (local space); large meshes are split through the chunk writer's rules.</summary>
    public static GpuMesh FromMesh(Mesh mesh)
    {
        var gpu = new GpuMesh();
        if (mesh.Positions.Length <= StaticBatch.MaxChunkVertices)
        {
            var indices = new ushort[mesh.Indices.Length];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = (ushort)mesh.Indices[i];
            }

            gpu.Upload(mesh.Positions, mesh.Normals, mesh.Colors, null, indices, mesh.Bounds);
            return gpu;
        }

        // Split by triangles, remapping vertices into each part.
        var remap = new int[mesh.Positions.Length];
        var t = 0;
        while (t < mesh.Indices.Length)
        {
            Array.Fill(remap, -1);
            var positions = new List<Vector3>();
            var normals = new List<Vector3>();
            var colors = new List<Color>();
            var part = new List<ushort>();
            while (t < mesh.Indices.Length && positions.Count + 3 <= StaticBatch.MaxChunkVertices)
            {
                for (var k = 0; k < 3; k++)
                {
                    var source = mesh.Indices[t + k];
                    if (remap[source] < 0)
                    {
                        remap[source] = positions.Count;
                        positions.Add(mesh.Positions[source]);
                        normals.Add(mesh.Normals[source]);
                        colors.Add(mesh.Colors[source]);
                    }

                    part.Add((ushort)remap[source]);
                }

                t += 3;
            }

            var p = positions.ToArray();
            gpu.Upload(p, [.. normals], [.. colors], null, [.. part], Bounds.Enclosing(p));
        }

        return gpu;
    }

    public void Dispose()
    {
        foreach (var (mesh, _, _, _) in _parts)
        {
            Rlgl.UnloadVertexArray(mesh.VaoId);
            Rlgl.UnloadVertexBuffer(mesh.VboId[VertexBuffer]);
            Rlgl.UnloadVertexBuffer(mesh.VboId[IndexBuffer]);
            Raylib.MemFree(mesh.VboId);
        }

        _parts.Clear();
    }

    private void Upload(MergedChunk chunk) =>
        Upload(chunk.Positions, chunk.Normals, chunk.Colors, chunk.Extras, chunk.Indices, chunk.Bounds, chunk.Bones, chunk.FirstBone, chunk.BoneCount);

    /// <summary>
    /// Packs the vertices into one interleaved buffer (<see cref="PackedVertex"/>) and sends it and the indices
    /// through a vertex array of this mesh's own, whose attributes sit where raylib binds the world shader's inputs,
    /// so that DrawMesh only binds it. The GPU's copy is the only one kept.
    /// </summary>
    private void Upload(
        Vector3[] positions, Vector3[] normals, Color[] colors, Vector4[]? extras, ushort[] indices, Bounds bounds,
        float[]? bones = null, int firstBone = 0, int boneCount = 0)
    {
        var count = positions.Length;
        var packed = ArrayPool<PackedVertex>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                packed[i] = new PackedVertex(positions[i], normals[i], colors[i], extras?[i] ?? Vector4.Zero, bones != null ? (int)bones[i] : 0);
            }

            var mesh = new RlMesh
            {
                VertexCount = count,
                TriangleCount = indices.Length / 3,
                VboId = (uint*)Raylib.MemAlloc(BufferCount * sizeof(uint)),

                // Raylib draws a mesh without indices as a plain triangle list; it only asks whether they exist.
                Indices = IndexMark,
            };
            mesh.VaoId = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(mesh.VaoId);
            fixed (PackedVertex* v = packed)
            fixed (ushort* i = indices)
            {
                mesh.VboId[VertexBuffer] = Rlgl.LoadVertexBuffer(v, count * PackedVertex.Size, false);
                Attribute(PositionLocation, 3, GlFloat, false, 0);
                Attribute(NormalLocation, 3, GlByte, true, PackedVertex.NormalOffset);
                Attribute(ColorLocation, 4, GlUnsignedByte, true, PackedVertex.ColorOffset);
                Attribute(ExtraLocation, 4, GlUnsignedByte, true, PackedVertex.ExtraOffset);
                if (bones != null)
                {
                    Attribute(BoneLocation, 1, GlUnsignedByte, false, PackedVertex.BoneOffset);
                }

                mesh.VboId[IndexBuffer] = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
            }

            Rlgl.DisableVertexArray();
            _parts.Add((mesh, bounds, firstBone, boneCount));
        }
        finally
        {
            ArrayPool<PackedVertex>.Shared.Return(packed);
        }

        TriangleCount += indices.Length / 3;
    }

    private static void Attribute(uint location, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(location, size, type, normalized, PackedVertex.Size, offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
