using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// Scales a canvas with the window: the canvas is laid out for <see cref="ReferenceResolution"/> and scaled by
/// a blend, in log space, of the width ratio (match 0) and the height ratio (match 1), but never larger than lets
/// the reference size fit the window: in a tall or a narrow window a panel laid out for the reference stays whole.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 800f);

    /// <summary>0 follows the window's width, 1 its height, between them a blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }

        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var blend = MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
        return MathF.Min(blend, MathF.Min(screenWidth / ReferenceResolution.X, screenHeight / ReferenceResolution.Y));
    }
}
