using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// The moving renderers below one animated node (a person and what it holds, a door leaf) gathered into chunks
/// that are drawn at once, each renderer placed by its own world matrix every frame. Renderers that must be drawn
/// alone (see-through, blinking, previewed) are kept in <see cref="Loose"/>. The chunks are built again only when
/// the node's structure or the look of one of the materials changes. The full-detail chunks, which only views
/// close up draw, are not kept: <see cref="BuildChunks"/> makes them when such a view first needs them. The far and
/// wide chunks share the corners of their flat faces (<see cref="SharedCorners"/>), so they are drawn lit by each
/// triangle's last corner.
/// </summary>
public sealed class MovingBatch
{
    /// <summary>The most renderers one chunk places, which bounds the matrices sent with each draw.</summary>
    public const int MaxBones = 32;

    /// <summary>The most world units a pixel may span for the far chunks to be drawn; past it the wide ones are.</summary>
    public const float WideUnitsPerPixel = 0.2f;

    /// <summary>The cell that wide chunks are simplified on: two pixels of the nearest view that draws them.</summary>
    public const float WideCellSize = 0.4f;

    /// <summary>
    /// Pieces less than this across are left out of the wide chunks, a little over two pixels of the nearest view
    /// that draws them: a person's eyes, cheeks, mouth and hands, which someone a dozen pixels tall cannot show.
    /// </summary>
    public const float WideSpeckSize = 0.45f;

    /// <summary>
    /// Pieces less than this across are left out of the far chunks, about two pixels of the nearest view that draws
    /// them: the glint in an eye, the blush on a cheek, a nose of the skin's own colour. Eyes, ears and hands stay.
    /// </summary>
    public const float FarSpeckSize = 0.25f;

    private readonly List<MeshRenderer> _members = [];
    private readonly List<MeshRenderer> _merged = [];
    private readonly List<(Mesh Mesh, Material Material)> _mergedParts = [];
    private readonly List<MeshRenderer> _loose = [];
    private readonly List<MergedChunk> _farChunks = [];
    private readonly List<MergedChunk> _wideChunks = [];
    private readonly MaterialWatch _materials = new();
    private readonly MemberWatch _mergedMembers = new();
    private int _mergedStructure = -1;

    internal MovingBatch(Node node) => Node = node;

    /// <summary>The node carrying the <see cref="Animator"/>.</summary>
    public Node Node { get; }

    /// <summary>Counts rebuilds; whoever holds GPU copies of the chunks uploads again when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>The bones with coarse meshes, for views where a person is a few dozen pixels tall.</summary>
    public IReadOnlyList<MergedChunk> FarChunks => _farChunks;

    /// <summary>The same bones again, coarser still, for views zoomed out past <see cref="WideUnitsPerPixel"/>, where a person is a dozen pixels tall.</summary>
    public IReadOnlyList<MergedChunk> WideChunks => _wideChunks;

    /// <summary>The renderers the chunks draw, in bone order.</summary>
    public IReadOnlyList<MeshRenderer> Merged => _merged;

    public IReadOnlyList<MeshRenderer> Loose => _loose;

    /// <summary>Every moving renderer of the group, merged or loose.</summary>
    public IReadOnlyList<MeshRenderer> Members => _members;

    internal bool Seen { get; set; }

    /// <summary>
    /// Lets the chunks go once whoever draws them holds copies of its own, so the campus is not kept twice; the next
    /// merge makes them again.
    /// </summary>
    public void ReleaseChunks()
    {
        _farChunks.Clear();
        _wideChunks.Clear();
    }

    internal void BeginCollect()
    {
        _members.Clear();
        Seen = true;
    }

    internal void Add(MeshRenderer renderer) => _members.Add(renderer);

    /// <summary>Whether the group must be built again: its members or the look of one of their materials changed.</summary>
    internal bool NeedsBuild()
    {
        var looks = _materials.Changed();
        if (_mergedStructure == Node.StructureVersion && !looks)
        {
            return false;
        }

        if (!looks && !_mergedMembers.Differs(_members, placed: false))
        {
            _mergedStructure = Node.StructureVersion;
            return false;
        }

        return true;
    }

    /// <summary>Builds the chunks in mesh space from the members and shared meshes alone, so groups may build on threads of their own.</summary>
    internal void Build()
    {
        _mergedStructure = Node.StructureVersion;
        _mergedMembers.Take(_members, placed: false);
        _merged.Clear();
        _mergedParts.Clear();
        _loose.Clear();
        _materials.Clear();
        _farChunks.Clear();
        _wideChunks.Clear();
        var far = new ChunkWriter(_farChunks);
        var wide = new ChunkWriter(_wideChunks);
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

            // A person's few dozen pixels need no glint in the eye; what moves loses its slender bits too.
            var farMesh = MeshSimplifier.Coarse(mesh, StaticBatch.FarCellSize, Matrix4x4.Identity, keepSlender: false);
            far.AppendPart(SharedCorners.Of(MeshSimplifier.WithoutSpecks(farMesh, FarSpeckSize)), material, _merged.Count);
            var wideMesh = MeshSimplifier.Coarse(mesh, WideCellSize, Matrix4x4.Identity, keepSlender: false);
            wide.AppendPart(SharedCorners.Of(MeshSimplifier.WithoutSpecks(wideMesh, WideSpeckSize)), material, _merged.Count);
            _merged.Add(renderer);
            _mergedParts.Add((mesh, material));
        }

        far.Finish();
        wide.Finish();
        Version++;
    }

    /// <summary>
    /// The merged renderers' own meshes as chunks, for views close up, bone b being <see cref="Merged"/>[b] as in
    /// <see cref="FarChunks"/>: made afresh on each call from the meshes and materials that the last build merged.
    /// </summary>
    public List<MergedChunk> BuildChunks()
    {
        var chunks = new List<MergedChunk>();
        var writer = new ChunkWriter(chunks);
        for (var bone = 0; bone < _mergedParts.Count; bone++)
        {
            writer.AppendPart(_mergedParts[bone].Mesh, _mergedParts[bone].Material, bone);
        }

        writer.Finish();
        return chunks;
    }
}
