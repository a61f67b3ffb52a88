using System.Numerics;
using Quadrangle.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// The contact shadows of everything that moves, written into one dynamic mesh each frame and drawn in one call
/// (a few when very many are in view), instead of a draw for each foot on the campus.
/// </summary>
internal sealed unsafe class MovingShadows : IDisposable
{
    /// <summary>Discs one draw holds; their vertices stay within 16-bit indices.</summary>
    private const int Capacity = 1024;

    private readonly MergedChunk _disc;
    private readonly Vector3[] _positions;
    private RlMesh _mesh;
    private int _count;

    /// <summary>Shadows whose discs have the given segments round them.</summary>
    public MovingShadows(int segments)
    {
        _disc = StaticBatch.ShadowPatch(new Bounds(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, 1f)), segments);
        _positions = new Vector3[Capacity * _disc.Positions.Length];
        _mesh = Build();
    }

    /// <summary>Adds the shadow of a box if the view sees it, marking where it falls; flushes when the mesh is full.</summary>
    public void Add(Bounds bounds, in ViewBox view, Material material, ChangedTiles? tiles, ref FrameStats stats)
    {
        var scale = new Vector3(bounds.Size.X * 0.5f, 1f, bounds.Size.Z * 0.5f);
        var origin = new Vector3(bounds.Center.X, bounds.Min.Y, bounds.Center.Z);
        var reach = new Bounds((_disc.Bounds.Min * scale) + origin, (_disc.Bounds.Max * scale) + origin);
        if (!view.Sees(reach))
        {
            stats.Culled++;
            return;
        }

        tiles?.Add(reach);
        if (_count == Capacity)
        {
            Flush(material, ref stats);
        }

        var vertices = _disc.Positions;
        var start = _count * vertices.Length;
        for (var i = 0; i < vertices.Length; i++)
        {
            _positions[start + i] = (vertices[i] * scale) + origin;
        }

        _count++;
    }

    /// <summary>Draws the shadows added since the last flush with the shader's surface as it stands.</summary>
    public void Flush(Material material, ref FrameStats stats)
    {
        if (_count == 0)
        {
            return;
        }

        var vertices = _count * _disc.Positions.Length;
        Raylib.UpdateMeshBuffer(_mesh, 0, (ReadOnlySpan<Vector3>)_positions.AsSpan(0, vertices), 0);
        var part = _mesh;
        part.VertexCount = vertices;
        part.TriangleCount = _count * _disc.TriangleCount;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        stats.DrawCalls++;
        stats.Triangles += part.TriangleCount;
        _count = 0;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    /// <summary>A mesh of <see cref="Capacity"/> discs whose colours and indices never change; only positions are sent again.</summary>
    private RlMesh Build()
    {
        var perDisc = _disc.Positions.Length;
        var count = Capacity * perDisc;
        var indexCount = Capacity * _disc.Indices.Length;
        var mesh = new RlMesh
        {
            VertexCount = count,
            TriangleCount = indexCount / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
            Tangents = (float*)Raylib.MemAlloc((uint)(count * 4 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort))),
        };
        for (var d = 0; d < Capacity; d++)
        {
            for (var i = 0; i < perDisc; i++)
            {
                var v = (d * perDisc) + i;
                var n = _disc.Normals[i];
                var e = _disc.Extras[i];
                var (r, g, b, a) = _disc.Colors[i].ToBytes();
                mesh.Vertices[v * 3] = 0f;
                mesh.Vertices[(v * 3) + 1] = 0f;
                mesh.Vertices[(v * 3) + 2] = 0f;
                mesh.Normals[v * 3] = n.X;
                mesh.Normals[(v * 3) + 1] = n.Y;
                mesh.Normals[(v * 3) + 2] = n.Z;
                mesh.Colors[v * 4] = r;
                mesh.Colors[(v * 4) + 1] = g;
                mesh.Colors[(v * 4) + 2] = b;
                mesh.Colors[(v * 4) + 3] = a;
                mesh.Tangents[v * 4] = e.X;
                mesh.Tangents[(v * 4) + 1] = e.Y;
                mesh.Tangents[(v * 4) + 2] = e.Z;
                mesh.Tangents[(v * 4) + 3] = e.W;
            }

            for (var i = 0; i < _disc.Indices.Length; i++)
            {
                mesh.Indices[(d * _disc.Indices.Length) + i] = (ushort)((d * perDisc) + _disc.Indices[i]);
            }
        }

        Raylib.UploadMesh(ref mesh, true);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Tangents);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Tangents = null;
        return mesh;
    }
}
