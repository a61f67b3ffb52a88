using Raylib_cs;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// The front layer's picture with its edges smoothed, made once each time the layer is drawn anew. A frame that keeps
/// the layer copies this into the window and smooths afresh only where something moved, instead of the whole frame.
/// </summary>
internal sealed class SmoothedLayer : IDisposable
{
    private readonly FollowedTarget _target = new(TargetDepth.None);
    private StaticLayer? _from;
    private int _fromVersion;
    private bool _disposed;

    /// <summary>Makes the smoothed picture of <paramref name="layer"/> unless it already holds the layer as it stands.</summary>
    public void Follow(StaticLayer layer, EdgeSmoother edges)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var remade = _target.Follow(layer.Width, layer.Height);
        if (!remade && _from == layer && _fromVersion == layer.Version)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        edges.Smooth(layer.Texture, _target.Target);
        _from = layer;
        _fromVersion = layer.Version;
    }

    /// <summary>Copies the picture into the window's framebuffer, which is being drawn to and has the picture's size.</summary>
    public void CopyIntoFrame() => FrameCopy.Copy(_target.Target.Id, 0, _target.Width, _target.Height, FrameCopy.Colour);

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
