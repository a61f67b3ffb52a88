/*
 * Renders a node's meshes with an orthographic camera and returns the pixels as image data on the
 * CPU. Render gathers the mesh renderers into a shared list, Frame fits a view and projection
 * round their bounds, DrawModel draws them into a temporary render texture, and ReadBack averages
 * that texture down to the asked size. The list is refilled by Render and read by the two methods
 * after it, so renders must not overlap. Everything here uses raylib's graphics context, so calls
 * belong on the thread that owns the window.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Raylib_cs;
using EngineColor = Quadrangle.Engine.Rendering.Color;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Draws models alone into a render texture for the interface's pictures, twice as large as asked and then
/// averaged down so that the edges are smooth, under a soft studio light that lets a small icon read.
/// </summary>
public sealed unsafe class ModelPictureRenderer : IModelPictureRenderer, IDisposable
{
    /// <summary>
    /// Samples along each axis, so 2 gives four samples for each finished pixel. Render sizes the
    /// target with it and ReadBack steps by it.
    /// </summary>
    private const int Supersample = 2;
    /// <summary>
    /// Room in view units before and behind the bounds. It keeps the outermost points off the clip
    /// planes and gives a flat model a depth of 4 instead of a division by zero.
    /// </summary>
    private const float DepthPadding = 2f;
    /// <summary>
    /// The values rlgl's cull setting takes for the faces to drop.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>
    /// Fixed values used in place of the scene's own lighting, so a picture comes out the same at
    /// any hour of the world.
    /// </summary>
    private static readonly Vector3 StudioSun = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
    private static readonly EngineColor StudioSunColor = new(1f, 0.97f, 0.92f);
    private static readonly EngineColor StudioAmbient = new(0.72f, 0.74f, 0.8f);
    private static readonly EngineColor StudioSky = new(0.8f, 0.88f, 1f);

    private readonly WorldShader _shader = new();
    private readonly List<MeshRenderer> _renderers = [];
    private bool _disposed;

    /// <summary>Pictures drawn so far.</summary>
    public int Drawn { get; private set; }

    /// <summary>
    /// Draws every model picture that the interface will show this frame and has not been drawn yet. Call it
    /// before the frame begins, so that no picture is drawn inside the interface's clipping.
    /// </summary>
    public static void MakePending(IReadOnlyList<UiDrawCommand> commands)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var sprite = commands[i].Sprite;
            if (sprite != null && !sprite.IsMade)
            {
                // The getter is read for its effect of making the picture; the value itself is not
                // needed here.
                _ = sprite.Image;
            }
        }
    }

    public ImageData Render(Node model, int width, int height, PictureView view)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _renderers.Clear();
        model.GetComponentsInChildren(_renderers);
        var rotation = MathUtil.FromEulerDegrees(new Vector3(view.Pitch, view.Yaw, 0f));
        // The inverse of the camera's rotation turns world space into view space. A rotation can
        // be inverted, so the success flag is ignored.
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation), out var turn);
        // The cast keeps the fraction: 96 by 64 gives 1.5, where whole numbers would give 1.
        var (viewMatrix, projection) = Frame(turn, width / (float)height, view.Margin);

        var w = width * Supersample;
        var h = height * Supersample;
        var target = Raylib.LoadRenderTexture(w, h);
        try
        {
            Raylib.BeginTextureMode(target);
            // Clears to fully transparent, so that after drawing a sample's alpha tells whether
            // the model covers it.
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            DrawModel(viewMatrix, projection);
            Raylib.EndTextureMode();
            Drawn++;
            return ReadBack(target.Texture, width, height);
        }
        finally
        {
            // Runs even when reading back throws, so the texture is not leaked; clearing the list
            // then lets go of the model's renderers.
            Raylib.UnloadRenderTexture(target);
            _renderers.Clear();
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _shader.Dispose();
    }

    /// <summary>A view that centres the meshes' bounds and a projection that fits them, with a margin, into the aspect.</summary>
    private (Matrix4x4 View, Matrix4x4 Projection) Frame(Matrix4x4 turn, float aspect, float margin)
    {
        // Starts inside out, so the first corner replaces both ends.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in _renderers)
        {
            if (renderer.Mesh == null)
            {
                continue;
            }

            var toView = renderer.Node.LocalToWorld * turn;
            var b = renderer.Mesh.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                // Each bit of the corner number picks one axis: 5 is binary 101, so X and Z come
                // from Max and Y from Min. All eight corners are needed because after the turn any
                // of them may be the outermost.
                var p = new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, (corner & 2) == 0 ? b.Min.Y : b.Max.Y, (corner & 4) == 0 ? b.Min.Z : b.Max.Z);
                var v = Vector3.Transform(p, toView);
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        }

        // Still inside out means no renderer had a mesh; a box from -1 to 1 keeps the divisions
        // below finite.
        if (min.X > max.X)
        {
            min = -Vector3.One;
            max = Vector3.One;
        }

        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        // A margin of 0.1 on each side leaves 0.8 of the picture, so the extents grow by 1.25. The
        // floor of 0.1 caps the growth at 10 for margins of 0.45 and more.
        var fill = 1f / MathF.Max(1f - (2f * margin), 0.1f);
        // The tighter axis decides. Half extents of 3 by 1 at aspect 2 need a half height of 1.5
        // before the margin, which gives a half width of 3.
        var halfHeight = MathF.Max(half.Y, half.X / aspect) * fill;
        var halfWidth = halfHeight * aspect;
        var near = min.Z - DepthPadding;
        var far = max.Z + DepthPadding;
        // Moves the centre to the axis and the near plane to zero. The view looks along positive
        // Z, so the smallest Z is nearest.
        var view = turn * Matrix4x4.CreateTranslation(-center.X, -center.Y, -near);
        var depth = far - near;
        // Maps depth 0 to -1 and the full depth to 1, the range GL clips to, with no perspective
        // divide. Bounds from -1 to 1 give a depth of 6, and their nearest point, at 2, lands on
        // about -0.33.
        var projection = new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / depth, 0f,
            0f, 0f, -1f, 1f);
        return (view, projection);
    }

    private void DrawModel(Matrix4x4 view, Matrix4x4 projection)
    {
        // Sends out what rlgl has queued before the matrices and state change, since queued
        // vertices are drawn with the state in force at the flush.
        Rlgl.DrawRenderBatchActive();
        // System.Numerics multiplies row vectors and raylib column vectors, hence the transposes
        // here and for the world matrix.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Drops the faces GL counts as front, so the ones that show are those wound clockwise on
        // the screen.
        Rlgl.SetCullFace(CullFront);
        _shader.SetLighting(StudioSun, StudioSunColor, StudioAmbient, StudioSky, 0f);
        foreach (var renderer in _renderers)
        {
            var material = renderer.Material;
            if (renderer.Mesh == null || material == null || !renderer.IsActiveAndEnabled)
            {
                continue;
            }

            // Pictures show the item itself, so effects that ghost or pulse it in the world are left out.
            _shader.SetSurface(material.Tint, material.Emission, material.Unlit, 0f, 0f, EngineColor.Black);
            // Uploaded for this draw alone and freed at the end of the iteration; DrawMesh draws
            // at once, so nothing still needs the buffers by then.
            using var gpu = GpuMesh.FromMesh(renderer.Mesh);
            var world = Matrix4x4.Transpose(renderer.Node.LocalToWorld);
            for (var p = 0; p < gpu.PartCount; p++)
            {
                Raylib.DrawMesh(gpu.Part(p), _shader.Material, world);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
    }

    /// <summary>The texture's pixels, turned upright and averaged down by the supersampling factor, weighting colour by coverage.</summary>
    private static ImageData ReadBack(Texture2D texture, int width, int height)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            // Forces four bytes a pixel, which the indexing below relies on. The data pointer is
            // taken only afterwards because the conversion may move the pixels.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var source = (byte*)image.Data;
            var w = image.Width;
            var h = image.Height;
            // Starts zeroed, so pixels with no coverage stay transparent black.
            var rgba = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    float r = 0f, g = 0f, b = 0f, a = 0f;
                    for (var sy = 0; sy < Supersample; sy++)
                    {
                        // GL rows run from the bottom.
                        var row = h - 1 - ((y * Supersample) + sy);
                        for (var sx = 0; sx < Supersample; sx++)
                        {
                            var i = ((row * w) + (x * Supersample) + sx) * 4;
                            var alpha = source[i + 3] / 255f;
                            // Weighting by alpha keeps the empty background from darkening edges.
                            // With one opaque sample of red 200 among four, the sums are 200 and
                            // 1, so red stays 200 while alpha becomes 63.
                            r += source[i] * alpha;
                            g += source[i + 1] * alpha;
                            b += source[i + 2] * alpha;
                            a += alpha;
                        }
                    }

                    var o = ((y * width) + x) * 4;
                    if (a > 0f)
                    {
                        rgba[o] = (byte)Math.Clamp(r / a, 0f, 255f);
                        rgba[o + 1] = (byte)Math.Clamp(g / a, 0f, 255f);
                        rgba[o + 2] = (byte)Math.Clamp(b / a, 0f, 255f);
                        rgba[o + 3] = (byte)Math.Clamp(a / (Supersample * Supersample) * 255f, 0f, 255f);
                    }
                }
            }

            return new ImageData(width, height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
