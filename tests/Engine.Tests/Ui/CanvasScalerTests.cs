/*
 * Checks CanvasScaler.ScaleFor directly, without running a frame, against a 1280 by 800 reference
 * size.
 */
using Quadrangle.Engine.Ui;

namespace Quadrangle.Engine.Tests.Ui;

public sealed class CanvasScalerTests : EngineTest
{
    /// <summary>
    /// The limit is the smaller of width / 1280 and height / 800. For 1366 by 768 these are 1.067
    /// and 0.96, so the blend is cut to 0.96.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 0.5f, 1f)]
    [InlineData(2560, 1600, 0.5f, 2f)]
    [InlineData(960, 600, 1f, 0.75f)]
    // Portrait and wide windows: the reference size is shrunk until it fits, whatever the match says.
    [InlineData(800, 1280, 0.5f, 0.625f)]
    [InlineData(800, 1280, 1f, 0.625f)]
    [InlineData(1366, 768, 0.5f, 0.96f)]
    [InlineData(3840, 1080, 0f, 1.35f)]
    public void The_scale_blends_the_ratios_but_never_lets_the_reference_size_leave_the_window(int width, int height, float match, float expected)
    {
        var scaler = new Quadrangle.Engine.Scenes.Node("Canvas").AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;

        var scale = scaler.ScaleFor(width, height);

        Assert.Equal(expected, scale, 3);
        // The small margin absorbs float rounding in the product.
        Assert.True(1280f * scale <= width + 0.01f && 800f * scale <= height + 0.01f);
    }
}
