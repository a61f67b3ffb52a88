namespace Quadrangle.Desktop.Rendering;

/// <summary>What one frame of the world cost: draw calls, triangles drawn, parts culled by the view, groups merged again, particles drawn, and whether the still part was drawn again rather than copied from its layer.</summary>
public record struct FrameStats(int DrawCalls, int Triangles, int Culled, int Merges, int Particles = 0, bool StillDrawn = false);
