namespace Quadrangle.Desktop.Rendering;

/// <summary>What one frame of the world cost: draw calls, triangles drawn, parts culled by the view, groups merged again, particles drawn.</summary>
public record struct FrameStats(int DrawCalls, int Triangles, int Culled, int Merges, int Particles = 0);
