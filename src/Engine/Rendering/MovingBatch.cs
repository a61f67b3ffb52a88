using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// The moving renderers below one animated node (a person and what it holds, a door leaf) gathered into chunks
/// that are drawn at once, each renderer placed by its own world matrix every frame. Renderers that must be drawn
/// alone (see-through, blinking, previewed) are kept in <see cref="Loose"/>. The chunks are built again only when
/// the node's structure or the look of one of the materials changes.
/// </summary>
public sealed class MovingBatch
{
    /// <summary>The most renderers one chunk places, which bounds the matrices sent with each draw.</summary>
    public const int MaxBones = 32;

    private readonly List<MeshRenderer> _members = [];
    private readonly List<MeshRenderer> _merged = [];
    private readonly List<MeshRenderer> _loose = [];
    private readonly List<RigidChunk> _chunks = [];
    private readonly MaterialWatch _materials = new();
    private int _mergedStructure = -1;

    internal MovingBatch(Node node) => Node = node;

    /// <summary>The node carrying the <see cref="Animator"/>.</summary>
    public Node Node { get; }

    /// <summary>Counts rebuilds; whoever holds GPU copies of the chunks uploads again when it moves.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<RigidChunk> Chunks => _chunks;

    /// <summary>The renderers the chunks draw, in bone order.</summary>
    public IReadOnlyList<MeshRenderer> Merged => _merged;

    public IReadOnlyList<MeshRenderer> Loose => _loose;

    /// <summary>Every moving renderer of the group, merged or loose.</summary>
    public IReadOnlyList<MeshRenderer> Members => _members;

    internal bool Seen { get; set; }

    internal void BeginCollect()
    {
        _members.Clear();
        Seen = true;
    }

    internal void Add(MeshRenderer renderer) => _members.Add(renderer);

    /// <summary>Builds again when the group's structure or the look of one of its materials changed; true if it did.</summary>
    internal bool RefreshIfChanged()
    {
        if (_mergedStructure == Node.StructureVersion && !_materials.Changed())
        {
            return false;
        }

        Build();
        return true;
    }

    private void Build()
    {
        _mergedStructure = Node.StructureVersion;
        _merged.Clear();
        _loose.Clear();
        _materials.Clear();
        _chunks.Clear();
        var writer = new Writer(_chunks);
        foreach (var renderer in _members)
        {
            var material = renderer.Material;
            var mesh = renderer.Mesh;
            if (material == null || mesh == null)
            {
                continue;
            }

            _materials.Track(material);
            if (StaticBatch.DrawsAlone(material) || mesh.Positions.Length > StaticBatch.MaxChunkVertices)
            {
                _loose.Add(renderer);
                continue;
            }

            writer.Append(mesh, material, _merged.Count);
            _merged.Add(renderer);
        }

        writer.Finish(_merged.Count);
        Version++;
    }

    /// <summary>Appends meshes as bones of chunks, starting a new chunk when indices or bones would overflow.</summary>
    private sealed class Writer(List<RigidChunk> output)
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Color> _colors = [];
        private readonly List<Vector4> _extras = [];
        private readonly List<float> _bones = [];
        private readonly List<ushort> _indices = [];
        private int _firstBone;

        public void Append(Mesh mesh, Material material, int member)
        {
            if (member - _firstBone >= MaxBones || mesh.Positions.Length > StaticBatch.MaxChunkVertices - _positions.Count)
            {
                Flush(member);
            }

            var bone = member - _firstBone;
            var start = _positions.Count;
            var extra = new Vector4(material.Emission.R, material.Emission.G, material.Emission.B, material.Unlit ? 1f : 0f);
            for (var v = 0; v < mesh.Positions.Length; v++)
            {
                _positions.Add(mesh.Positions[v]);
                _normals.Add(mesh.Normals[v]);
                _colors.Add(mesh.Colors[v] * material.Tint);
                _extras.Add(extra);
                _bones.Add(bone);
            }

            foreach (var index in mesh.Indices)
            {
                _indices.Add((ushort)(start + index));
            }
        }

        public void Finish(int end) => Flush(end);

        private void Flush(int end)
        {
            if (_indices.Count > 0)
            {
                output.Add(new RigidChunk(
                    [.. _positions], [.. _normals], [.. _colors], [.. _extras], [.. _bones], [.. _indices], _firstBone, end - _firstBone));
            }

            _firstBone = end;
            _positions.Clear();
            _normals.Clear();
            _colors.Clear();
            _extras.Clear();
            _bones.Clear();
            _indices.Clear();
        }
    }
}
