namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// What one frame of the world cost: draw calls, triangles drawn, parts culled by the view, groups merged again,
/// particles drawn, whether the still part was drawn again rather than copied from its layer, and the share of the
/// frame whose edges were smoothed afresh (the rest came from the layer's smoothed picture).
/// </summary>
public record struct FrameStats(
    int DrawCalls, int Triangles, int Culled, int Merges, int Particles = 0, bool StillDrawn = false, float SmoothedShare = 0f);
