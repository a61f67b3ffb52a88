using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// A picture and depth of the world's still part, the merged static groups and their contact shadows, kept from one
/// frame to the next together with the state it was drawn in. The software rasteriser pays by the triangle and the
/// still part holds most of them, so while the view and the groups stay as they were a frame copies a layer in and
/// draws only what moves on top of it, depth-tested against the still part as if it had been drawn again.
/// </summary>
internal sealed class StaticLayer : IDisposable
{
    private readonly FollowedTarget _target = new(TargetDepth.Texture);
    private bool _disposed;

    /// <summary>What the layer was drawn from; meaningful while <see cref="Holds"/> is true.</summary>
    public LayerState State { get; private set; }

    /// <summary>Whether the layer holds a whole picture.</summary>
    public bool Holds { get; private set; }

    /// <summary>Counts the whole pictures the layer has held, so that a copy made from it knows when it is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>The layer's colour picture.</summary>
    public Texture2D Texture => _target.Target.Texture;

    /// <summary>The layer's depth, as a texture shaders can read.</summary>
    public Texture2D DepthTexture => _target.Target.Depth;

    public int Width => _target.Width;

    public int Height => _target.Height;

    /// <summary>Whether the layer holds the still part of this frame's view and groups at the frame's size, in a light at most <paramref name="levels"/> away.</summary>
    public bool Shows(in LayerState state, int frameWidth, int frameHeight, float levels) =>
        Holds && Fits(frameWidth, frameHeight) && State.Matches(state, levels);

    /// <summary>Whether the layer has the frame's size.</summary>
    public bool Fits(int frameWidth, int frameHeight) => _target.Fits(frameWidth, frameHeight);

    /// <summary>Forgets the picture, which is to be drawn again from <paramref name="state"/>.</summary>
    public void Restart(in LayerState state)
    {
        State = state;
        Holds = false;
    }

    /// <summary>Marks the picture whole once every part of the still part is in it.</summary>
    public void Complete()
    {
        Holds = true;
        Version++;
    }

    /// <summary>Turns drawing to the layer, made again first when the frame's size has changed (which forgets the picture).</summary>
    public void Begin(int frameWidth, int frameHeight)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_target.Follow(frameWidth, frameHeight))
        {
            Holds = false;
            // Its smoothed copy reads between pixels along edges, as the frame's own smoothing does.
            Raylib.SetTextureFilter(_target.Target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(_target.Target.Texture, TextureWrap.Clamp);
        }

        Raylib.BeginTextureMode(_target.Target);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Copies the layer's colour and depth into the framebuffer being drawn to, which has the layer's size.</summary>
    public void CopyInto(uint framebuffer) =>
        FrameCopy.Copy(_target.Target.Id, framebuffer, _target.Width, _target.Height, FrameCopy.Colour | FrameCopy.Depth);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _target.Dispose();
    }
}
