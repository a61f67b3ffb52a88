namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// The pixel size of an off-screen target that follows the frame it is drawn for: a frame of another size means the
/// target must be made again, and a frame with no area still gets a target of one pixel rather than none.
/// </summary>
internal struct FollowedSize
{
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether a target of the held size serves a frame of this size.</summary>
    public readonly bool Fits(int frameWidth, int frameHeight) => Width == Math.Max(frameWidth, 1) && Height == Math.Max(frameHeight, 1);

    /// <summary>Takes the size of this frame; true when the target must be made again at the new size.</summary>
    public bool Follow(int frameWidth, int frameHeight)
    {
        if (Fits(frameWidth, frameHeight))
        {
            return false;
        }

        Width = Math.Max(frameWidth, 1);
        Height = Math.Max(frameHeight, 1);
        return true;
    }
}
