using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// Appends meshes, or single triangles of them, into chunks, starting a new chunk when the next mesh would overflow
/// 16-bit indices. A static group's meshes go in placed in the world; a moving group's go in their own mesh space,
/// each vertex naming its bone (<see cref="AppendPart"/>), and the chunk records which bones it spans.
/// </summary>
internal sealed class ChunkWriter
{
    private static readonly float[] ShadowRings = [0f, 0.7f, 1f];
    private static readonly float[] ShadowAlphas = [1f, 0.85f, 0f];
    private const float ShadowLift = 0.03f;

    private List<MergedChunk>? _output;
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector4> _extras = [];
    private readonly List<float> _bones = [];
    private readonly List<ushort> _indices = [];
    private int[] _remap = [];
    private int _firstBone;
    private int _nextBone;

    private Mesh? _mesh;
    private Material? _material;
    private Matrix4x4 _world;
    private Matrix4x4 _normalMatrix;
    private Vector4 _extra;
    private Color _tint;
    private bool _flips;

    /// <summary>A writer with no output yet; see <see cref="Reset"/>.</summary>
    public ChunkWriter()
    {
    }

    public ChunkWriter(List<MergedChunk> output) => _output = output;

    /// <summary>
    /// Starts over into another output, dropping anything not finished and keeping the buffers' room, so one writer
    /// serves merge after merge; null lets the last output go.
    /// </summary>
    public void Reset(List<MergedChunk>? output)
    {
        Clear();
        _output = output;
        _mesh = null;
        _material = null;
        _firstBone = 0;
        _nextBone = 0;
    }

    public void Append(Mesh mesh, Matrix4x4 world, Material material)
    {
        if (mesh.Positions.Length > StaticBatch.MaxChunkVertices - _positions.Count)
        {
            Flush();
        }

        Begin(mesh, world, material);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            AppendTriangle(t);
        }

        _mesh = null;
    }

    /// <summary>
    /// Appends a whole mesh in its own space as bone <paramref name="bone"/> of the group, which must follow the
    /// bones appended before it; <see cref="MovingBatch.MaxBones"/> bones at most go in one chunk.
    /// </summary>
    public void AppendPart(Mesh mesh, Material material, int bone)
    {
        if (bone - _firstBone >= MovingBatch.MaxBones || mesh.Positions.Length > StaticBatch.MaxChunkVertices - _positions.Count)
        {
            Flush();
            _firstBone = bone;
        }

        Begin(mesh, Matrix4x4.Identity, material);
        var start = _positions.Count;
        for (var v = 0; v < mesh.Positions.Length; v++)
        {
            _positions.Add(mesh.Positions[v]);
            _normals.Add(mesh.Normals[v]);
            _colors.Add(mesh.Colors[v] * _tint);
            _extras.Add(_extra);
            _bones.Add(bone - _firstBone);
        }

        foreach (var index in mesh.Indices)
        {
            _indices.Add((ushort)(start + index));
        }

        _nextBone = bone + 1;
        _mesh = null;
    }

    /// <summary>Makes <paramref name="mesh"/> the one whose triangles follow, unless it already is.</summary>
    public void Begin(Mesh mesh, Matrix4x4 world, Material material)
    {
        if (_mesh == mesh && _material == material && _world == world)
        {
            return;
        }

        _mesh = mesh;
        _material = material;
        _world = world;
        _normalMatrix = Matrix4x4.Invert(world with { M41 = 0f, M42 = 0f, M43 = 0f }, out var inv) ? Matrix4x4.Transpose(inv) : world;
        _extra = new Vector4(material.Emission.R, material.Emission.G, material.Emission.B, material.Unlit ? 1f : 0f);
        _tint = material.Tint;
        _flips = world.GetDeterminant() < 0f;
        if (_remap.Length < mesh.Positions.Length)
        {
            _remap = new int[mesh.Positions.Length];
        }

        Array.Fill(_remap, -1, 0, mesh.Positions.Length);
    }

    /// <summary>Appends the triangle starting at index <paramref name="t"/> of the mesh given to <see cref="Begin"/>.</summary>
    public void AppendTriangle(int t)
    {
        var mesh = _mesh!;
        if (_positions.Count + 3 > StaticBatch.MaxChunkVertices)
        {
            Flush();
            Array.Fill(_remap, -1, 0, mesh.Positions.Length);
        }

        var indices = mesh.Indices;
        for (var k = 0; k < 3; k++)
        {
            var source = indices[t + (_flips && k > 0 ? 3 - k : k)];
            if (_remap[source] < 0)
            {
                _remap[source] = _positions.Count;
                _positions.Add(Vector3.Transform(mesh.Positions[source], _world));
                var n = Vector3.TransformNormal(mesh.Normals[source], _normalMatrix);
                _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
                _colors.Add(mesh.Colors[source] * _tint);
                _extras.Add(_extra);
            }

            _indices.Add((ushort)_remap[source]);
        }
    }

    /// <summary>A soft dark disc on the ground under the bounds, stretched to their footprint, with the given segments round it.</summary>
    public void AppendShadow(Bounds bounds, int segments = StaticBatch.ShadowSegments)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var ringCount = ShadowRings.Length;
        if (_positions.Count + 1 + (segments * (ringCount - 1)) > StaticBatch.MaxChunkVertices)
        {
            Flush();
        }

        var center = bounds.Center;
        var radius = new Vector2(bounds.Size.X, bounds.Size.Z) * (0.5f * StaticBatch.ShadowSpread);
        var y = bounds.Min.Y + ShadowLift;
        var start = _positions.Count;
        AddShadowVertex(new Vector3(center.X, y, center.Z), ShadowAlphas[0]);
        for (var r = 1; r < ringCount; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var angle = MathF.Tau * s / segments;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * ShadowRings[r];
                AddShadowVertex(new Vector3(center.X + offset.X, y, center.Z + offset.Y), ShadowAlphas[r]);
            }
        }

        for (var s = 0; s < segments; s++)
        {
            var next = (s + 1) % segments;
            AddTriangle(start, start + 1 + next, start + 1 + s);
            for (var r = 1; r < ringCount - 1; r++)
            {
                var inner = start + 1 + ((r - 1) * segments);
                var outer = inner + segments;
                AddTriangle(inner + s, inner + next, outer + next);
                AddTriangle(inner + s, outer + next, outer + s);
            }
        }
    }

    /// <summary>Closes the chunk being written; the next triangles start a new one, their vertices numbered afresh.</summary>
    public void Finish()
    {
        Flush();
        _mesh = null;
    }

    private void AddShadowVertex(Vector3 position, float alpha)
    {
        _positions.Add(position);
        _normals.Add(Vector3.UnitY);
        _colors.Add(new Color(0f, 0f, 0f, alpha));
        _extras.Add(new Vector4(0f, 0f, 0f, 1f));
    }

    /// <summary>Adds a triangle facing up: seen from above, (b - a) x (c - a) points along +Y.</summary>
    private void AddTriangle(int a, int b, int c)
    {
        var up = Vector3.Dot(Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]), Vector3.UnitY) >= 0f;
        _indices.Add((ushort)a);
        _indices.Add((ushort)(up ? b : c));
        _indices.Add((ushort)(up ? c : b));
    }

    private void Flush()
    {
        if (_indices.Count == 0)
        {
            Clear();
            return;
        }

        var positions = _positions.ToArray();
        _output!.Add(new MergedChunk(positions, [.. _normals], [.. _colors], [.. _extras], [.. _indices], Bounds.Enclosing(positions))
        {
            Bones = _bones.Count > 0 ? [.. _bones] : null,
            FirstBone = _firstBone,
            BoneCount = _bones.Count > 0 ? _nextBone - _firstBone : 0,
        });
        Clear();
    }

    private void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _extras.Clear();
        _bones.Clear();
        _indices.Clear();
    }
}
