using System.Numerics;
using Quadrangle.Engine.Rendering;
using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Draws each animated node's moving renderers a chunk at a time: the chunks live on the GPU in mesh space and
/// every frame only the members' world matrices travel, which turns a person's twenty draws into one. A view where a
/// pixel spans more than <see cref="StaticBatch.FarUnitsPerPixel"/> draws the coarse copies, and one zoomed out past
/// <see cref="MovingBatch.WideUnitsPerPixel"/> the coarsest. The full-detail copies, four times the size of the
/// others, are uploaded when a view close up first draws the group and let go once none has for a while.
/// </summary>
internal sealed class MovingBatchDrawer : IDisposable
{
    /// <summary>Frames a group's full-detail copy stays on the GPU after it was last drawn.</summary>
    private const int NearKeptFrames = 600;

    private readonly Dictionary<MovingBatch, Copies> _uploaded = [];
    private readonly List<MovingBatch> _drop = [];
    private readonly Vector4[] _bones = new Vector4[MovingBatch.MaxBones * WorldShader.VectorsPerBone];
    private int _frame;
    private int _builtVertices;

    /// <summary>Vertices of the full-detail chunks built and uploaded since the last call, whose CPU copies are garbage now.</summary>
    public int TakeBuiltVertices()
    {
        var built = _builtVertices;
        _builtVertices = 0;
        return built;
    }

    /// <summary>Uploads a group that was built again, in place of its old copy.</summary>
    public void Upload(MovingBatch batch)
    {
        if (_uploaded.TryGetValue(batch, out var held))
        {
            held.Dispose();
        }

        _uploaded[batch] = new Copies(GpuMesh.FromChunks(batch.FarChunks), GpuMesh.FromChunks(batch.WideChunks));
    }

    /// <summary>Frees the groups the list no longer holds.</summary>
    public void Sync(RenderList list, bool walked)
    {
        if (!walked)
        {
            return;
        }

        foreach (var batch in _uploaded.Keys)
        {
            if (!list.Contains(batch))
            {
                _drop.Add(batch);
            }
        }

        foreach (var batch in _drop)
        {
            _uploaded[batch].Dispose();
            _uploaded.Remove(batch);
        }

        _drop.Clear();
    }

    /// <summary>
    /// Draws the groups the view sees with rigid shaders whose surface is the plain white one: <paramref name="near"/>
    /// for the full-detail copies and <paramref name="coarse"/>, lit by each triangle's last corner, for the others.
    /// </summary>
    public void Draw(RenderList list, WorldShader near, WorldShader coarse, in ViewBox view, ChangedTiles? tiles, ref FrameStats stats)
    {
        var level = view.UnitsPerPixel > MovingBatch.WideUnitsPerPixel ? Level.Wide
            : view.UnitsPerPixel > StaticBatch.FarUnitsPerPixel ? Level.Far
            : Level.Near;
        var shader = level == Level.Near ? near : coarse;
        _frame++;
        if (_frame % NearKeptFrames == 0)
        {
            FreeUnusedNear();
        }

        foreach (var batch in list.MovingBatches)
        {
            if (batch.Merged.Count == 0 || !_uploaded.TryGetValue(batch, out var held))
            {
                continue;
            }

            var bounds = BoundsOf(batch);
            if (!view.Sees(bounds))
            {
                stats.Culled++;
                continue;
            }

            tiles?.Add(bounds);
            var gpu = level switch
            {
                Level.Wide => held.Wide,
                Level.Far => held.Far,
                _ => Near(batch, held),
            };
            for (var p = 0; p < gpu.PartCount; p++)
            {
                var (first, count) = gpu.PartBones(p);
                FillBones(batch, first, count);
                shader.SetBones(_bones.AsSpan(0, count * WorldShader.VectorsPerBone));
                var part = gpu.Part(p);
                Raylib.DrawMesh(part, shader.Material, Matrix4x4.Identity);
                stats.DrawCalls++;
                stats.Triangles += part.TriangleCount;
            }
        }
    }

    public void Dispose()
    {
        foreach (var copies in _uploaded.Values)
        {
            copies.Dispose();
        }

        _uploaded.Clear();
    }

    private GpuMesh Near(MovingBatch batch, Copies held)
    {
        if (held.Near == null)
        {
            var chunks = batch.BuildChunks();
            held.Near = GpuMesh.FromChunks(chunks);
            foreach (var chunk in chunks)
            {
                _builtVertices += chunk.Positions.Length;
            }
        }

        held.NearDrawn = _frame;
        return held.Near;
    }

    private void FreeUnusedNear()
    {
        foreach (var copies in _uploaded.Values)
        {
            if (copies.Near != null && _frame - copies.NearDrawn >= NearKeptFrames)
            {
                copies.Near.Dispose();
                copies.Near = null;
            }
        }
    }

    private static Bounds BoundsOf(MovingBatch batch)
    {
        var merged = batch.Merged;
        var bounds = merged[0].WorldBounds;
        for (var i = 1; i < merged.Count; i++)
        {
            bounds = bounds.Encapsulate(merged[i].WorldBounds);
        }

        return bounds;
    }

    /// <summary>
    /// Each bone as the columns of its world matrix (row vectors, as System.Numerics) and the columns of the
    /// matrix that turns its normals, so the shader places a vertex with three dot products.
    /// </summary>
    private void FillBones(MovingBatch batch, int first, int count)
    {
        for (var b = 0; b < count; b++)
        {
            var m = batch.Merged[first + b].Node.LocalToWorld;
            var n = Matrix4x4.Invert(m with { M41 = 0f, M42 = 0f, M43 = 0f }, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            var o = b * WorldShader.VectorsPerBone;
            _bones[o] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            _bones[o + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            _bones[o + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
            _bones[o + 3] = new Vector4(n.M11, n.M21, n.M31, 0f);
            _bones[o + 4] = new Vector4(n.M12, n.M22, n.M32, 0f);
            _bones[o + 5] = new Vector4(n.M13, n.M23, n.M33, 0f);
        }
    }

    /// <summary>Which copies a view draws.</summary>
    private enum Level
    {
        Near,
        Far,
        Wide,
    }

    /// <summary>A group's copies on the GPU: the coarse ones always, the full-detail one while views close up draw it.</summary>
    private sealed class Copies(GpuMesh far, GpuMesh wide) : IDisposable
    {
        public GpuMesh Far { get; } = far;

        public GpuMesh Wide { get; } = wide;

        public GpuMesh? Near { get; set; }

        /// <summary>The last frame that drew <see cref="Near"/>.</summary>
        public int NearDrawn { get; set; }

        public void Dispose()
        {
            Near?.Dispose();
            Far.Dispose();
            Wide.Dispose();
        }
    }
}
