using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>What an off-screen target keeps of depth.</summary>
internal enum TargetDepth
{
    /// <summary>None: the picture is only copied.</summary>
    None,

    /// <summary>A depth buffer for drawing into, which can be copied but not read.</summary>
    Buffer,

    /// <summary>
    /// A depth texture of 32-bit floats, which shaders can read and copies keep exactly; a depth buffer where the
    /// driver's calls for it are out of reach (<see cref="Gl.Offered"/>).
    /// </summary>
    Texture,
}

/// <summary>An off-screen colour target, with depth as asked, that is made again whenever the frame it is drawn for changes size.</summary>
internal sealed class FollowedTarget(TargetDepth depth = TargetDepth.Buffer) : IDisposable
{
    private const PixelFormat ColourFormat = PixelFormat.UncompressedR8G8B8A8;

    private RenderTexture2D _target;
    private FollowedSize _size;

    public RenderTexture2D Target => _target;

    public int Width => _size.Width;

    public int Height => _size.Height;

    /// <summary>Whether the target has the size a frame of this size needs.</summary>
    public bool Fits(int frameWidth, int frameHeight) => _size.Fits(frameWidth, frameHeight);

    /// <summary>Takes the size of this frame; true when the target was made again, which loses what it held.</summary>
    public bool Follow(int frameWidth, int frameHeight)
    {
        if (!_size.Follow(frameWidth, frameHeight))
        {
            return false;
        }

        Unload();
        _target = depth == TargetDepth.Buffer || (depth == TargetDepth.Texture && !Gl.Offered)
            ? Raylib.LoadRenderTexture(_size.Width, _size.Height)
            : Make(_size.Width, _size.Height, depth);
        return true;
    }

    public void Dispose() => Unload();

    private static unsafe RenderTexture2D Make(int width, int height, TargetDepth depth)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var colour = Rlgl.LoadTexture(null, width, height, ColourFormat, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var depthTexture = default(Texture2D);
        if (depth == TargetDepth.Texture)
        {
            var id = Gl.FloatDepthTexture(width, height);
            Rlgl.FramebufferAttach(framebuffer, id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            depthTexture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1 };
        }

        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            throw new InvalidOperationException("The GL driver refused an off-screen target.");
        }

        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = ColourFormat },
            Depth = depthTexture,
        };
    }

    private void Unload()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
