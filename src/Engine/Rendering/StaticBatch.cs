using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// The static renderers of one batch group merged into world-space chunks small enough for 16-bit indices,
/// with their contact shadows merged beside them. Renderers that must be drawn alone (see-through, blinking,
/// previewed) are kept in <see cref="Loose"/>.
/// </summary>
public sealed class StaticBatch
{
    /// <summary>The most vertices one chunk holds, so that its indices fit 16 bits.</summary>
    public const int MaxChunkVertices = 65535;

    /// <summary>How far the shadow patch reaches beyond the footprint of the renderer's bounds.</summary>
    public const float ShadowSpread = 1.2f;

    private readonly List<MeshRenderer> _members = [];
    private readonly List<MeshRenderer> _loose = [];
    private readonly List<MaterialState> _materials = [];
    private readonly List<MergedChunk> _chunks = [];
    private readonly List<MergedChunk> _shadowChunks = [];
    private int _mergedStructure = -1;

    internal StaticBatch(Node node) => Node = node;

    /// <summary>The group's node: the nearest ancestor with a <see cref="BatchGroup"/>, else the renderer's root.</summary>
    public Node Node { get; }

    /// <summary>Counts merges; whoever holds GPU copies of the chunks uploads again when it moves.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<MergedChunk> Chunks => _chunks;

    public IReadOnlyList<MergedChunk> ShadowChunks => _shadowChunks;

    public IReadOnlyList<MeshRenderer> Loose => _loose;

    /// <summary>Every static renderer of the group, merged or loose.</summary>
    public IReadOnlyList<MeshRenderer> Members => _members;

    internal bool Seen { get; set; }

    /// <summary>Whether a renderer with this material is drawn on its own rather than merged.</summary>
    public static bool DrawsAlone(Material material) =>
        material.Transparent || material.GetFloat(MaterialParameters.Blink) > 0f || material.GetFloat(MaterialParameters.Preview) > 0f
        || material.HasParameter(MaterialParameters.NightGlow);

    /// <summary>The contact shadow of one box on its own, as a chunk.</summary>
    public static MergedChunk ShadowPatch(Bounds bounds)
    {
        var chunks = new List<MergedChunk>(1);
        var writer = new ChunkWriter(chunks);
        writer.AppendShadow(bounds);
        writer.Finish();
        return chunks[0];
    }

    internal void BeginCollect()
    {
        _members.Clear();
        Seen = true;
    }

    internal void Add(MeshRenderer renderer) => _members.Add(renderer);

    /// <summary>Merges again when the group's structure or the look of one of its materials changed; true if it did.</summary>
    internal bool RefreshIfChanged()
    {
        if (_mergedStructure == Node.StructureVersion && !MaterialsChanged())
        {
            return false;
        }

        Merge();
        return true;
    }

    private bool MaterialsChanged()
    {
        var changed = false;
        for (var i = 0; i < _materials.Count; i++)
        {
            var state = _materials[i];
            if (state.Material.Version == state.Version)
            {
                continue;
            }

            var look = MaterialLook.Of(state.Material);
            changed |= look != state.Look;
            _materials[i] = new MaterialState(state.Material, state.Material.Version, look);
        }

        return changed;
    }

    private void Merge()
    {
        _mergedStructure = Node.StructureVersion;
        _loose.Clear();
        _materials.Clear();
        _chunks.Clear();
        _shadowChunks.Clear();
        var geometry = new ChunkWriter(_chunks);
        var shadows = new ChunkWriter(_shadowChunks);
        foreach (var renderer in _members)
        {
            var material = renderer.Material;
            var mesh = renderer.Mesh;
            if (material == null || mesh == null)
            {
                continue;
            }

            TrackMaterial(material);
            if (renderer.CastsContactShadow)
            {
                shadows.AppendShadow(renderer.WorldBounds);
            }

            if (DrawsAlone(material))
            {
                _loose.Add(renderer);
                continue;
            }

            geometry.Append(mesh, renderer.Node.LocalToWorld, material);
        }

        geometry.Finish();
        shadows.Finish();
        Version++;
    }

    private void TrackMaterial(Material material)
    {
        foreach (var state in _materials)
        {
            if (state.Material == material)
            {
                return;
            }
        }

        _materials.Add(new MaterialState(material, material.Version, MaterialLook.Of(material)));
    }

    private readonly record struct MaterialState(Material Material, int Version, MaterialLook Look);

    /// <summary>What of a material is baked into merged vertices, plus whether it takes its renderer out of the merge.</summary>
    private readonly record struct MaterialLook(Color Tint, Color Emission, bool Unlit, bool Alone)
    {
        public static MaterialLook Of(Material m) => new(m.Tint, m.Emission, m.Unlit, DrawsAlone(m));
    }

    /// <summary>Appends meshes into chunks, starting a new chunk when the next mesh would overflow 16-bit indices.</summary>
    private sealed class ChunkWriter(List<MergedChunk> output)
    {
        private static readonly float[] ShadowRings = [0f, 0.7f, 1f];
        private static readonly float[] ShadowAlphas = [1f, 0.85f, 0f];
        private const int ShadowSegments = 20;
        private const float ShadowLift = 0.03f;

        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Color> _colors = [];
        private readonly List<Vector4> _extras = [];
        private readonly List<ushort> _indices = [];
        private int[] _remap = [];

        public void Append(Mesh mesh, Matrix4x4 world, Material material)
        {
            var normalMatrix = Matrix4x4.Invert(world with { M41 = 0f, M42 = 0f, M43 = 0f }, out var inv) ? Matrix4x4.Transpose(inv) : world;
            var extra = new Vector4(material.Emission.R, material.Emission.G, material.Emission.B, material.Unlit ? 1f : 0f);
            var flips = world.GetDeterminant() < 0f;
            if (mesh.Positions.Length > MaxChunkVertices - _positions.Count)
            {
                Flush();
            }

            if (_remap.Length < mesh.Positions.Length)
            {
                _remap = new int[mesh.Positions.Length];
            }

            Array.Fill(_remap, -1, 0, mesh.Positions.Length);
            var indices = mesh.Indices;
            for (var t = 0; t < indices.Length; t += 3)
            {
                if (_positions.Count + 3 > MaxChunkVertices)
                {
                    Flush();
                    Array.Fill(_remap, -1, 0, mesh.Positions.Length);
                }

                for (var k = 0; k < 3; k++)
                {
                    var source = indices[t + (flips && k > 0 ? 3 - k : k)];
                    if (_remap[source] < 0)
                    {
                        _remap[source] = _positions.Count;
                        _positions.Add(Vector3.Transform(mesh.Positions[source], world));
                        var n = Vector3.TransformNormal(mesh.Normals[source], normalMatrix);
                        _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
                        _colors.Add(mesh.Colors[source] * material.Tint);
                        _extras.Add(extra);
                    }

                    _indices.Add((ushort)_remap[source]);
                }
            }
        }

        /// <summary>A soft dark disc on the ground under the bounds, stretched to their footprint.</summary>
        public void AppendShadow(Bounds bounds)
        {
            var ringCount = ShadowRings.Length;
            if (_positions.Count + 1 + (ShadowSegments * (ringCount - 1)) > MaxChunkVertices)
            {
                Flush();
            }

            var center = bounds.Center;
            var radius = new Vector2(bounds.Size.X, bounds.Size.Z) * (0.5f * ShadowSpread);
            var y = bounds.Min.Y + ShadowLift;
            var start = _positions.Count;
            AddShadowVertex(new Vector3(center.X, y, center.Z), ShadowAlphas[0]);
            for (var r = 1; r < ringCount; r++)
            {
                for (var s = 0; s < ShadowSegments; s++)
                {
                    var angle = MathF.Tau * s / ShadowSegments;
                    var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * ShadowRings[r];
                    AddShadowVertex(new Vector3(center.X + offset.X, y, center.Z + offset.Y), ShadowAlphas[r]);
                }
            }

            for (var s = 0; s < ShadowSegments; s++)
            {
                var next = (s + 1) % ShadowSegments;
                AddTriangle(start, start + 1 + next, start + 1 + s);
                for (var r = 1; r < ringCount - 1; r++)
                {
                    var inner = start + 1 + ((r - 1) * ShadowSegments);
                    var outer = inner + ShadowSegments;
                    AddTriangle(inner + s, inner + next, outer + next);
                    AddTriangle(inner + s, outer + next, outer + s);
                }
            }
        }

        public void Finish() => Flush();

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
            output.Add(new MergedChunk(positions, [.. _normals], [.. _colors], [.. _extras], [.. _indices], Bounds.Enclosing(positions)));
            Clear();
        }

        private void Clear()
        {
            _positions.Clear();
            _normals.Clear();
            _colors.Clear();
            _extras.Clear();
            _indices.Clear();
        }
    }
}
