namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// The pixel size of an off-screen target that follows the frame it is drawn for: a frame of another size means the
/// target must be made again, and a frame with no area still gets a target of one pixel rather than none.
/// </summary>
internal struct FollowedSize
{
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Takes the size of this frame; true when the target must be made again at the new size.</summary>
    public bool Follow(int frameWidth, int frameHeight)
    {
        var width = Math.Max(frameWidth, 1);
        var height = Math.Max(frameHeight, 1);
        if (width == Width && height == Height)
        {
            return false;
        }

        Width = width;
        Height = height;
        return true;
    }
}
