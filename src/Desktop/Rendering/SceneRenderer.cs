using System.Numerics;
using Quadrangle.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quadrangle.Engine.Rendering.Color;
using Material = Quadrangle.Engine.Rendering.Material;
using Mesh = Quadrangle.Engine.Rendering.Mesh;
using RlColor = Raylib_cs.Color;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Draws every active mesh renderer of the loaded scenes through a camera into the current raylib target:
/// merged static groups and single renderers culled by the view, contact shadows, see-through ones from
/// back to front, then particles. The still part (the static groups and their shadows) is kept in a layer that is
/// drawn again only when the view, the light or the groups change. The world goes through an off-screen picture whose
/// edges are smoothed on the way into the target, so the window needs no multisampling. While the layer serves, the
/// picture keeps it from frame to frame: only the tiles that moving things drew on last frame are put back, and only
/// those they draw on now are smoothed afresh over the layer's own smoothed picture. Needs an open window; owns its
/// GPU resources until disposed.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    /// <summary>Frames a single mesh may stay undrawn before its GPU copy is freed.</summary>
    private const int UnusedMeshFrames = 600;

    /// <summary>Vertices let go after upload within one frame (about 60 bytes each on the CPU) before a collection gives their memory back.</summary>
    private const int CollectAfterVertices = 1_000_000;

    /// <summary>
    /// The most of a frame's tiles that what moves may have drawn on for the frame to be filled from the smoothed
    /// still layer and smoothed afresh only there; past it smoothing the whole frame costs less.
    /// </summary>
    private const float MostChangedShare = 0.6f;

    /// <summary>Segments round a moving shadow's disc in a far view, where the disc is a few pixels wide.</summary>
    private const int FarShadowSegments = 6;

    // Raylib's rlgl face culling constant for front faces; the engine's left-handed frame mirrors GL's winding.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly RenderList _list = new();
    private readonly WorldShader _shader = new();
    private readonly WorldShader _rigidShader = new(rigid: true);
    private readonly WorldShader _lastCornerShader = new(rigid: true, byLastCorner: true);
    private readonly Dictionary<StaticBatch, (GpuMesh Geometry, GpuMesh Far, GpuMesh Shadows)> _batches = [];
    private readonly Dictionary<Mesh, GpuMesh> _meshes = [];
    private readonly List<(MeshRenderer Renderer, float Depth)> _transparent = [];
    private readonly List<StaticBatch> _dropBatches = [];
    private readonly List<Mesh> _dropMeshes = [];
    private readonly EdgeSmoother _edges = new();
    private readonly SmoothedLayer _smoothed = new();
    private readonly TileCopier _tileCopier = new();
    private readonly ParticleDrawer _particles = new();
    private readonly MovingBatchDrawer _movingBatches = new();
    private readonly MovingShadows _movingShadows = new(StaticBatch.ShadowSegments);
    private readonly MovingShadows _farMovingShadows = new(FarShadowSegments);
    private readonly Comparison<(MeshRenderer Renderer, float Depth)> _farthestFirst = static (a, b) => b.Depth.CompareTo(a.Depth);
    private readonly Action<StaticBatch> _uploadStatic;
    private readonly Action<MovingBatch> _uploadMoving;
    private ChangedTiles _tiles = new();
    private ChangedTiles _lastTiles = new();

    // The layer and its version whose still part the frame's picture holds outside _lastTiles, and the picture's own
    // version; a frame that matches all three puts back only those tiles instead of copying the whole layer.
    private (StaticLayer? Layer, int Version, int Picture) _pictureHolds;
    private int _frame;
    private int _releasedVertices;
    private int _walkSeen = -1;
    private LayerState _light;
    private bool _disposed;

    public SceneRenderer()
    {
        _uploadStatic = Upload;
        _uploadMoving = Upload;
    }

    /// <summary>Counts of the last frame drawn.</summary>
    public FrameStats Stats { get; private set; }

    /// <summary>
    /// Copies the whole still layer into every frame that keeps it and smooths the frame's edges whole, as a frame
    /// that cannot keep the layer does, instead of putting back and smoothing only where something moved; the picture
    /// must come out the same either way.
    /// </summary>
    internal bool SmoothWholeFrames { get; set; }

    /// <summary>Draws through <see cref="Camera.Main"/>; clears to the sky colour first. Draws only the sky without a camera.</summary>
    public void Render()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Raylib.ClearBackground(ToRl(Lighting.Sky));
            Stats = default;
            return;
        }

        Render(camera);
    }

    public void Render(Camera camera)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _frame++;
        _releasedVertices = 0;
        var merges = _list.Refresh(_uploadStatic, _uploadMoving);
        SyncBatches();
        var view = new ViewBox(camera);
        var stats = new FrameStats { Merges = merges };
        var direct = PrepareLayer(view, ref stats);
        var light = direct ? LayerState.Now(view, _groups) : _front.State;
        var tiles = direct ? null : TrackChanges(view);

        _edges.Begin();
        if (direct)
        {
            Raylib.ClearBackground(ToRl(light.Sky));
        }
        else if (tiles != null && !SmoothWholeFrames && Gl.Offered && _pictureHolds == (_front, _front.Version, _edges.Version))
        {
            _tileCopier.Copy(_front, _lastTiles.DrawnRuns());
        }
        else
        {
            _front.CopyInto(_edges.Framebuffer);
        }

        BeginWorld(view, light, out var savedProjection, out var savedModelView);
        if (direct)
        {
            CollectStillParts(view);
            DrawStillParts(view, light, _stillParts.Count, ref stats);
            Rlgl.EnableDepthMask();
        }

        DrawMoving(view, tiles, ref stats);
        Rlgl.DisableDepthMask();
        DrawMovingShadows(view, tiles, ref stats);
        DrawTransparent(ref stats);
        _particles.Draw(_list.Particles, camera, view, tiles, ref stats);
        EndWorld(savedProjection, savedModelView);
        if (tiles != null && !SmoothWholeFrames && tiles.Share <= MostChangedShare)
        {
            _edges.End(tiles, _smoothed);
            stats.SmoothedShare = tiles.Share;
        }
        else
        {
            _edges.End();
            stats.SmoothedShare = 1f;
        }

        _pictureHolds = tiles != null ? (_front, _front.Version, _edges.Version) : default;
        if (tiles != null)
        {
            (_tiles, _lastTiles) = (_lastTiles, _tiles);
        }

        Stats = stats;
        if (_frame % UnusedMeshFrames == 0)
        {
            FreeUnusedMeshes();
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var (geometry, far, shadows) in _batches.Values)
        {
            geometry.Dispose();
            far.Dispose();
            shadows.Dispose();
        }

        foreach (var mesh in _meshes.Values)
        {
            mesh.Dispose();
        }

        _batches.Clear();
        _meshes.Clear();
        _particles.Dispose();
        _edges.Dispose();
        _smoothed.Dispose();
        _tileCopier.Dispose();
        _front.Dispose();
        _back.Dispose();
        _movingBatches.Dispose();
        _movingShadows.Dispose();
        _farMovingShadows.Dispose();
        _shader.Dispose();
        _rigidShader.Dispose();
        _lastCornerShader.Dispose();
    }

    /// <summary>
    /// For a frame that keeps the front layer: has the layer's smoothed picture ready and starts the tiles that what
    /// moves marks as it is drawn. Null where the view's changes cannot be told apart, so the whole frame is smoothed.
    /// </summary>
    private ChangedTiles? TrackChanges(in ViewBox view)
    {
        _tiles.Begin(view, _front.Width, _front.Height);
        if (_tiles.Whole)
        {
            return null;
        }

        _smoothed.Follow(_front, _edges);
        return _tiles;
    }

    /// <summary>Sets the view's matrices, the world's GL state and the light, keeping raylib's own matrices to give back.</summary>
    private void BeginWorld(in ViewBox view, in LayerState light, out Matrix4x4 savedProjection, out Matrix4x4 savedModelView)
    {
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        _shader.SetLighting(light.SunDirection, light.SunColor, light.Ambient, light.Sky, Lighting.Night);
        _rigidShader.SetLighting(light.SunDirection, light.SunColor, light.Ambient, light.Sky, Lighting.Night);
        _lastCornerShader.SetLighting(light.SunDirection, light.SunColor, light.Ambient, light.Sky, Lighting.Night);
        _light = light;
    }

    private static void EndWorld(Matrix4x4 savedProjection, Matrix4x4 savedModelView)
    {
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    /// <summary>What moves, over the still part: the moving groups and the single renderers, the see-through ones kept for last.</summary>
    private void DrawMoving(in ViewBox view, ChangedTiles? tiles, ref FrameStats stats)
    {
        _movingBatches.Draw(_list, _rigidShader, _lastCornerShader, view, tiles, ref stats);
        Released(_movingBatches.TakeBuiltVertices());
        _transparent.Clear();
        var singles = _list.Singles;
        for (var i = 0; i < singles.Count; i++)
        {
            var renderer = singles[i];
            if (!renderer.IsActiveAndEnabled || renderer.Mesh == null || renderer.Material == null)
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            if (!view.Sees(bounds))
            {
                stats.Culled++;
                continue;
            }

            tiles?.Add(bounds);
            var material = renderer.Material;
            if (material.Transparent || material.GetFloat(MaterialParameters.Preview) > 0f)
            {
                _transparent.Add((renderer, view.Depth(bounds.Center)));
                continue;
            }

            DrawSingle(renderer, material, ref stats);
        }
    }

    private void SetShadowSurface(in LayerState light) =>
        _shader.SetSurface(new EngineColor(0f, 0f, 0f, light.ShadowStrength), EngineColor.Black, true, 0f, 0f, EngineColor.Black);

    private void DrawMovingShadows(in ViewBox view, ChangedTiles? tiles, ref FrameStats stats)
    {
        SetShadowSurface(_light);
        var far = view.UnitsPerPixel > StaticBatch.FarUnitsPerPixel;
        var shadows = far ? _farMovingShadows : _movingShadows;
        var singles = _list.Singles;
        for (var i = 0; i < singles.Count; i++)
        {
            var renderer = singles[i];
            if (!renderer.CastsContactShadow || renderer.IsStatic || !renderer.IsActiveAndEnabled || renderer.Mesh == null)
            {
                continue;
            }

            shadows.Add(renderer.WorldBounds, view, _shader.Material, tiles, ref stats);
        }

        foreach (var batch in _list.MovingBatches)
        {
            // Far off, where a foot is a pixel or two, the feet of one group share a disc.
            var merged = batch.Merged;
            Bounds? feet = null;
            for (var i = 0; i < merged.Count; i++)
            {
                if (!merged[i].CastsContactShadow)
                {
                    continue;
                }

                if (far)
                {
                    feet = feet is { } others ? others.Encapsulate(merged[i].WorldBounds) : merged[i].WorldBounds;
                }
                else
                {
                    shadows.Add(merged[i].WorldBounds, view, _shader.Material, tiles, ref stats);
                }
            }

            if (feet is { } all)
            {
                shadows.Add(all, view, _shader.Material, tiles, ref stats);
            }
        }

        shadows.Flush(_shader.Material, ref stats);
    }

    private void DrawTransparent(ref FrameStats stats)
    {
        _transparent.Sort(_farthestFirst);
        foreach (var (renderer, _) in _transparent)
        {
            DrawSingle(renderer, renderer.Material!, ref stats);
        }
    }

    private void DrawSingle(MeshRenderer renderer, Material material, ref FrameStats stats)
    {
        var gpu = MeshFor(renderer.Mesh!);
        _shader.SetSurface(
            material.Tint,
            material.Emission,
            material.Unlit,
            material.GetFloat(MaterialParameters.Blink),
            material.GetFloat(MaterialParameters.Preview),
            material.GetColor(MaterialParameters.NightGlow));
        var world = Matrix4x4.Transpose(renderer.Node.LocalToWorld);
        for (var p = 0; p < gpu.PartCount; p++)
        {
            Raylib.DrawMesh(gpu.Part(p), _shader.Material, world);
        }

        stats.DrawCalls += gpu.PartCount;
        stats.Triangles += gpu.TriangleCount;
    }

    private void DrawPart(GpuMesh gpu, int index, in ViewBox view, ref FrameStats stats)
    {
        if (!view.Sees(gpu.PartBounds(index)))
        {
            stats.Culled++;
            return;
        }

        var part = gpu.Part(index);
        Raylib.DrawMesh(part, _shader.Material, Matrix4x4.Identity);
        stats.DrawCalls++;
        stats.Triangles += part.TriangleCount;
    }

    private GpuMesh MeshFor(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = GpuMesh.FromMesh(mesh);
            _meshes[mesh] = gpu;
        }

        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    /// <summary>Uploads a group that merged again, in place of its old copy, and lets its chunks go.</summary>
    private void Upload(StaticBatch batch)
    {
        if (_batches.TryGetValue(batch, out var held))
        {
            held.Geometry.Dispose();
            held.Far.Dispose();
            held.Shadows.Dispose();
        }

        _groups++;
        _batches[batch] = (GpuMesh.FromChunks(batch.Chunks), GpuMesh.FromChunks(batch.FarChunks), GpuMesh.FromChunks(batch.ShadowChunks));
        Released(batch.Chunks);
        Released(batch.FarChunks);
        batch.ReleaseChunks();
    }

    /// <summary>Uploads a moving group that was built again and lets its chunks go.</summary>
    private void Upload(MovingBatch batch)
    {
        _movingBatches.Upload(batch);
        Released(batch.FarChunks);
        Released(batch.WideChunks);
        batch.ReleaseChunks();
    }

    /// <summary>
    /// Counts the vertices whose CPU copies a group lets go after upload. They sit on the large-object heap, which
    /// only a full collection clears. A frame that lets go of very many (a campus loading, never a person picking
    /// something up) collects every so often, so that the load does not hold the whole campus twice.
    /// </summary>
    private void Released(IReadOnlyList<MergedChunk> chunks)
    {
        var vertices = 0;
        foreach (var chunk in chunks)
        {
            vertices += chunk.Positions.Length;
        }

        Released(vertices);
    }

    private void Released(int vertices)
    {
        _releasedVertices += vertices;
        if (_releasedVertices >= CollectAfterVertices)
        {
            _releasedVertices = 0;
            GC.Collect();
        }
    }

    /// <summary>Frees the GPU copies of groups that are gone.</summary>
    private void SyncBatches()
    {
        var walked = _walkSeen != _list.WalkCount;
        _movingBatches.Sync(_list, walked);
        if (!walked)
        {
            return;
        }

        _walkSeen = _list.WalkCount;
        foreach (var batch in _batches.Keys)
        {
            if (!_list.Contains(batch))
            {
                _dropBatches.Add(batch);
            }
        }

        foreach (var batch in _dropBatches)
        {
            var (geometry, far, shadows) = _batches[batch];
            geometry.Dispose();
            far.Dispose();
            shadows.Dispose();
            _batches.Remove(batch);
            _groups++;
        }

        _dropBatches.Clear();
    }

    private void FreeUnusedMeshes()
    {
        foreach (var (mesh, gpu) in _meshes)
        {
            if (_frame - gpu.LastUsedFrame >= UnusedMeshFrames)
            {
                _dropMeshes.Add(mesh);
            }
        }

        foreach (var mesh in _dropMeshes)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }

        _dropMeshes.Clear();
    }

    private static RlColor ToRl(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }
}
