using Quadrangle.Desktop.Rendering;

namespace Quadrangle.Desktop.Tests;

/// <summary>The off-screen world picture follows the window's size: made on the first frame, again on each resize, never at no area.</summary>
public sealed class FollowedSizeTests
{
    [Fact]
    public void TheTargetIsMadeAgainOnlyWhenTheFrameChangesSize()
    {
        var size = default(FollowedSize);
        (int Width, int Height, bool Remade, int HeldWidth, int HeldHeight)[] frames =
        [
            (1280, 800, true, 1280, 800),
            (1280, 800, false, 1280, 800),
            (960, 800, true, 960, 800),
            (960, 600, true, 960, 600),
            (960, 600, false, 960, 600),
            (3840, 2160, true, 3840, 2160),
            (0, 0, true, 1, 1),
            (0, 0, false, 1, 1),
            (3840, 2160, true, 3840, 2160),
        ];

        foreach (var frame in frames)
        {
            var remade = size.Follow(frame.Width, frame.Height);

            Assert.Equal((frame.Remade, frame.HeldWidth, frame.HeldHeight), (remade, size.Width, size.Height));
        }
    }
}
