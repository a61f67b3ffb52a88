using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// The static renderers of one batch group merged into world-space chunks small enough for 16-bit indices,
/// with their contact shadows merged beside them. Renderers that must be drawn alone (see-through, blinking,
/// previewed) are kept in <see cref="Loose"/>. Far chunks are drawn only by orthographic views, all looking the way
/// the main camera looks, so they hold only the triangles turned towards it, and merge again if it turns.
/// </summary>
public sealed class StaticBatch
{
    /// <summary>The most vertices one chunk holds, so that its indices fit 16 bits.</summary>
    public const int MaxChunkVertices = 65535;

    /// <summary>The most world units a pixel may span for the full chunks to be drawn; past it the far ones are.</summary>
    public const float FarUnitsPerPixel = 0.12f;

    /// <summary>The cell that far chunks are simplified on: under two pixels of the nearest view that draws them.</summary>
    public const float FarCellSize = 0.2f;

    /// <summary>Segments round a contact shadow's disc.</summary>
    public const int ShadowSegments = 20;

    /// <summary>How far the shadow patch reaches beyond the footprint of the renderer's bounds.</summary>
    public const float ShadowSpread = 1.2f;

    /// <summary>How close to 1 the dot product of two view directions must be for the far chunks to serve both.</summary>
    private const float SameView = 0.9999f;

    private readonly List<MeshRenderer> _members = [];
    private readonly List<MeshRenderer> _loose = [];
    private readonly MaterialWatch _materials = new();
    private readonly MemberWatch _mergedMembers = new();
    private readonly List<MergedChunk> _chunks = [];
    private readonly List<MergedChunk> _farChunks = [];
    private readonly List<MergedChunk> _shadowChunks = [];
    private int _mergedStructure = -1;
    private Vector3? _farView;

    internal StaticBatch(Node node) => Node = node;

    /// <summary>The group's node: the nearest ancestor with a <see cref="BatchGroup"/>, else the renderer's root.</summary>
    public Node Node { get; }

    /// <summary>Counts merges; whoever holds GPU copies of the chunks uploads again when it moves.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<MergedChunk> Chunks => _chunks;

    /// <summary>
    /// The same renderers as <see cref="Chunks"/> with coarser meshes and without the faces turned away from the main
    /// camera, for views where a pixel spans more than <see cref="FarUnitsPerPixel"/>.
    /// </summary>
    public IReadOnlyList<MergedChunk> FarChunks => _farChunks;

    public IReadOnlyList<MergedChunk> ShadowChunks => _shadowChunks;

    public IReadOnlyList<MeshRenderer> Loose => _loose;

    /// <summary>Every static renderer of the group, merged or loose.</summary>
    public IReadOnlyList<MeshRenderer> Members => _members;

    internal bool Seen { get; set; }

    /// <summary>Whether a renderer with this material is drawn on its own rather than merged.</summary>
    public static bool DrawsAlone(Material material) =>
        material.Transparent || material.GetFloat(MaterialParameters.Blink) > 0f || material.GetFloat(MaterialParameters.Preview) > 0f
        || material.HasParameter(MaterialParameters.NightGlow);

    /// <summary>The contact shadow of one box on its own, as a chunk, with the given segments round its disc.</summary>
    public static MergedChunk ShadowPatch(Bounds bounds, int segments = ShadowSegments)
    {
        var chunks = new List<MergedChunk>(1);
        var writer = new ChunkWriter(chunks);
        writer.AppendShadow(bounds, segments);
        writer.Finish();
        return chunks[0];
    }

    /// <summary>
    /// Lets the chunks go once whoever draws them holds copies of its own, so the campus is not kept twice; the next
    /// merge makes them again.
    /// </summary>
    public void ReleaseChunks()
    {
        _chunks.Clear();
        _farChunks.Clear();
        _shadowChunks.Clear();
    }

    internal void BeginCollect()
    {
        _members.Clear();
        Seen = true;
    }

    internal void Add(MeshRenderer renderer) => _members.Add(renderer);

    /// <summary>
    /// Whether the group must merge again: its members, the look of one of their materials or the way the main
    /// camera looks changed.
    /// </summary>
    internal bool NeedsMerge()
    {
        var seen = _materials.Changed() || Turned();
        if (_mergedStructure == Node.StructureVersion && !seen)
        {
            return false;
        }

        if (!seen && !_mergedMembers.Differs(_members, placed: true))
        {
            _mergedStructure = Node.StructureVersion;
            return false;
        }

        return true;
    }

    /// <summary>The way the main camera looks if it is orthographic; a perspective view never draws far chunks.</summary>
    private static Vector3? FarView() => Camera.Main is { IsPerspective: false } camera ? camera.Node.Forward : null;

    /// <summary>Whether the far chunks were merged for another view than the main camera's.</summary>
    private bool Turned() => FarView() is { } view && (_farView is not { } merged || Vector3.Dot(view, merged) < SameView);

    /// <summary>The vertices of the members' meshes, which a merge's time follows.</summary>
    internal int MemberVertices()
    {
        var count = 0;
        foreach (var renderer in _members)
        {
            count += renderer.Mesh?.Positions.Length ?? 0;
        }

        return count;
    }

    /// <summary>
    /// Merges the members into chunks. Reads only the group's own members and shared meshes, so groups may merge on
    /// threads of their own once the world matrices above their nodes are worked out.
    /// </summary>
    internal void Merge()
    {
        _mergedStructure = Node.StructureVersion;
        _mergedMembers.Take(_members, placed: true);
        _loose.Clear();
        _materials.Clear();
        _chunks.Clear();
        _farChunks.Clear();
        _shadowChunks.Clear();
        _farView = FarView() ?? _farView;
        var geometry = new ChunkGrid(_chunks);
        var far = new ChunkGrid(_farChunks);
        var shadows = new ChunkGrid(_shadowChunks);
        foreach (var renderer in _members)
        {
            var material = renderer.Material;
            var mesh = renderer.Mesh;
            if (material == null || mesh == null)
            {
                continue;
            }

            _materials.Track(material);
            if (renderer.CastsContactShadow)
            {
                shadows.AppendShadow(renderer.WorldBounds);
            }

            if (DrawsAlone(material))
            {
                _loose.Add(renderer);
                continue;
            }

            var world = renderer.Node.LocalToWorld;
            geometry.Append(mesh, world, material);
            var coarse = MeshSimplifier.Coarse(mesh, FarCellSize, world);
            far.Append(_farView is { } view ? MeshSimplifier.FrontFacing(coarse, world, view) : coarse, world, material);
        }

        geometry.Finish();
        far.Finish();
        shadows.Finish();
        Version++;
    }
}
