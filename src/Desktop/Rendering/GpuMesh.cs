using System.Numerics;
using Quadrangle.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Triangles uploaded to the GPU as one or more raylib meshes (each within 16-bit indices). The CPU copies but the
/// indices are freed after upload; <see cref="Dispose"/> frees the GPU buffers.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly List<(RlMesh Mesh, Bounds Bounds)> _parts = [];

    public int PartCount => _parts.Count;

    public RlMesh Part(int index) => _parts[index].Mesh;

    public Bounds PartBounds(int index) => _parts[index].Bounds;

    public int TriangleCount { get; private set; }

    /// <summary>Last frame it was drawn; unused meshes are freed after a while.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>One part a chunk, in the chunk's order; a moving group's vertices carry their bones.</summary>
    public static GpuMesh FromChunks(IReadOnlyList<MergedChunk> chunks)
    {
        var gpu = new GpuMesh();
        foreach (var chunk in chunks)
        {
            gpu.Upload(chunk.Positions, chunk.Normals, chunk.Colors, chunk.Extras, chunk.Indices, chunk.Bounds, chunk.Bones);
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
        foreach (var (mesh, _) in _parts)
        {
            Raylib_cs.Raylib.UnloadMesh(mesh);
        }

        _parts.Clear();
    }

    private void Upload(Vector3[] positions, Vector3[] normals, Color[] colors, Vector4[]? extras, ushort[] indices, Bounds bounds, float[]? bones = null)
    {
        var count = positions.Length;
        var mesh = new RlMesh
        {
            VertexCount = count,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(count * 4)),
            Tangents = (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * 4 * sizeof(float))),
            Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
            TexCoords = bones != null ? (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * 2 * sizeof(float))) : null,
        };
        for (var i = 0; i < count; i++)
        {
            var p = positions[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = p.Z;
            var n = normals[i];
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[(i * 3) + 1] = n.Y;
            mesh.Normals[(i * 3) + 2] = n.Z;
            var (r, g, b, a) = colors[i].ToBytes();
            mesh.Colors[i * 4] = r;
            mesh.Colors[(i * 4) + 1] = g;
            mesh.Colors[(i * 4) + 2] = b;
            mesh.Colors[(i * 4) + 3] = a;
            var e = extras != null ? extras[i] : Vector4.Zero;
            mesh.Tangents[i * 4] = e.X;
            mesh.Tangents[(i * 4) + 1] = e.Y;
            mesh.Tangents[(i * 4) + 2] = e.Z;
            mesh.Tangents[(i * 4) + 3] = e.W;
            if (bones != null)
            {
                mesh.TexCoords[i * 2] = bones[i];
                mesh.TexCoords[(i * 2) + 1] = 0f;
            }
        }

        for (var i = 0; i < indices.Length; i++)
        {
            mesh.Indices[i] = indices[i];
        }

        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        FreeCpuCopies(ref mesh);
        _parts.Add((mesh, bounds));
        TriangleCount += indices.Length / 3;
    }

    /// <summary>Frees what the GPU now holds; the indices stay, since raylib draws a mesh without them as a plain triangle list.</summary>
    private static void FreeCpuCopies(ref RlMesh mesh)
    {
        Raylib_cs.Raylib.MemFree(mesh.Vertices);
        Raylib_cs.Raylib.MemFree(mesh.Normals);
        Raylib_cs.Raylib.MemFree(mesh.Colors);
        Raylib_cs.Raylib.MemFree(mesh.Tangents);
        Raylib_cs.Raylib.MemFree(mesh.TexCoords);
        mesh.TexCoords = null;
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Tangents = null;
    }
}
