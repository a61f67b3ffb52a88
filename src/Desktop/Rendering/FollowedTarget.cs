using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// An off-screen colour and depth target that is made again whenever the frame it is drawn for changes size. A target
/// made for pictures that are only copied has no depth.
/// </summary>
internal sealed class FollowedTarget(bool depth = true) : IDisposable
{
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
        _target = depth ? Raylib.LoadRenderTexture(_size.Width, _size.Height) : ColourOnly(_size.Width, _size.Height);
        return true;
    }

    public void Dispose() => Unload();

    private static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTexture(null, width, height, format, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            throw new InvalidOperationException("The GL driver refused an off-screen colour target.");
        }

        Rlgl.DisableFramebuffer();
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = format },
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
