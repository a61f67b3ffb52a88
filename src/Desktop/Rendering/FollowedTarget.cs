using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>An off-screen colour and depth target that is made again whenever the frame it is drawn for changes size.</summary>
internal sealed class FollowedTarget : IDisposable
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
        _target = Raylib.LoadRenderTexture(_size.Width, _size.Height);
        return true;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
