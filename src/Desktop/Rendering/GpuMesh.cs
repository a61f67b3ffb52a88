using System.Buffers;
using System.Runtime.InteropServices;
using System.Numerics;
using Quadrangle.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Triangles uploaded to the GPU as one or more raylib meshes (each within 16-bit indices), with no copy left on the
/// CPU; <see cref="Dispose"/> frees the GPU buffers.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Stands in every uploaded part's index pointer, which raylib checks only for null once the GPU holds the indices.</summary>
    private static readonly ushort* IndexMark = (ushort*)NativeMemory.AllocZeroed(3, sizeof(ushort));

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
            // The indices pointer is the shared mark, not the mesh's own memory.
            var own = mesh;
            own.Indices = null;
            Raylib_cs.Raylib.UnloadMesh(own);
        }

        _parts.Clear();
    }

    /// <summary>
    /// Sends the arrays straight from managed memory, pinned for the copy, so that only the colour bytes and the bone
    /// coordinates are made on the way; the GPU's copy is then the only one raylib holds.
    /// </summary>
    private void Upload(MergedChunk chunk) =>
        Upload(chunk.Positions, chunk.Normals, chunk.Colors, chunk.Extras, chunk.Indices, chunk.Bounds, chunk.Bones, chunk.FirstBone, chunk.BoneCount);

    private void Upload(
        Vector3[] positions, Vector3[] normals, Color[] colors, Vector4[]? extras, ushort[] indices, Bounds bounds,
        float[]? bones = null, int firstBone = 0, int boneCount = 0)
    {
        var count = positions.Length;
        var colorBytes = ArrayPool<byte>.Shared.Rent(count * 4);
        var coordinates = bones != null ? ArrayPool<float>.Shared.Rent(count * 2) : null;
        var zeros = extras == null ? ArrayPool<Vector4>.Shared.Rent(count) : null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var (r, g, b, a) = colors[i].ToBytes();
                colorBytes[i * 4] = r;
                colorBytes[(i * 4) + 1] = g;
                colorBytes[(i * 4) + 2] = b;
                colorBytes[(i * 4) + 3] = a;
                if (coordinates != null)
                {
                    coordinates[i * 2] = bones![i];
                    coordinates[(i * 2) + 1] = 0f;
                }
            }

            if (zeros != null)
            {
                Array.Clear(zeros, 0, count);
            }

            fixed (Vector3* p = positions)
            fixed (Vector3* n = normals)
            fixed (byte* c = colorBytes)
            fixed (Vector4* e = extras ?? zeros)
            fixed (float* t = coordinates)
            fixed (ushort* i = indices)
            {
                var mesh = new RlMesh
                {
                    VertexCount = count,
                    TriangleCount = indices.Length / 3,
                    Vertices = (float*)p,
                    Normals = (float*)n,
                    Colors = c,
                    Tangents = (float*)e,
                    TexCoords = t,
                    Indices = i,
                };
                Raylib_cs.Raylib.UploadMesh(ref mesh, false);
                mesh.Vertices = null;
                mesh.Normals = null;
                mesh.Colors = null;
                mesh.Tangents = null;
                mesh.TexCoords = null;

                // Raylib draws a mesh without indices as a plain triangle list; it only asks whether they exist.
                mesh.Indices = IndexMark;
                _parts.Add((mesh, bounds, firstBone, boneCount));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(colorBytes);
            if (coordinates != null)
            {
                ArrayPool<float>.Shared.Return(coordinates);
            }

            if (zeros != null)
            {
                ArrayPool<Vector4>.Shared.Return(zeros);
            }
        }

        TriangleCount += indices.Length / 3;
    }
}
