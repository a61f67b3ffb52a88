using System.Numerics;
using Quadrangle.Engine.Rendering;
using Color = Quadrangle.Engine.Rendering.Color;

namespace Quadrangle.Desktop.Rendering;

/// <summary>
/// Everything the still part of the world is drawn from: the view, the light and which static groups there are. Two
/// states match when they give the same picture: the same view and groups exactly, and a light that moved by no more
/// than a step of the 8-bit frame. The clock moves the light a little every game minute, so a layer drawn in one light
/// serves for many frames.
/// </summary>
internal readonly record struct LayerState(
    Matrix4x4 View,
    Matrix4x4 Projection,
    int Groups,
    Vector3 SunDirection,
    Color SunColor,
    Color Ambient,
    Color Sky,
    float ShadowStrength)
{
    /// <summary>One step of an 8-bit channel, the least change of light the frame can show.</summary>
    public const float Level = 1f / 255f;

    /// <summary>
    /// How far the sun may turn for a lit face to change by about one <see cref="Level"/>: a face's light follows the
    /// cosine of its angle to the sun at well under one level a degree.
    /// </summary>
    public const float SunDegreesPerLevel = 1f;

    /// <summary>The state of a frame drawn through the view now, with the static groups counted by <paramref name="groups"/>.</summary>
    public static LayerState Now(in ViewBox view, int groups) => new(
        view.View, view.Projection, groups, Lighting.SunDirection, Lighting.SunColor, Lighting.Ambient, Lighting.Sky, Lighting.ShadowStrength);

    /// <summary>Whether both are drawn through the same view from the same groups, whatever the light.</summary>
    public bool SameScene(in LayerState other) => View == other.View && Projection == other.Projection && Groups == other.Groups;

    /// <summary>Whether both give the same picture but for a light that moved by at most <paramref name="levels"/> steps of a channel.</summary>
    public bool Matches(in LayerState other, float levels = 1f)
    {
        var tolerance = levels * Level;
        var sunCosine = MathF.Cos(levels * SunDegreesPerLevel * (MathF.PI / 180f));
        return SameScene(other)
            && Vector3.Dot(Vector3.Normalize(SunDirection), Vector3.Normalize(other.SunDirection)) >= sunCosine
            && Near(SunColor, other.SunColor, tolerance)
            && Near(Ambient, other.Ambient, tolerance)
            && Near(Sky, other.Sky, tolerance)
            && MathF.Abs(ShadowStrength - other.ShadowStrength) <= tolerance;
    }

    private static bool Near(Color a, Color b, float tolerance) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance
        && MathF.Abs(a.B - b.B) <= tolerance && MathF.Abs(a.A - b.A) <= tolerance;
}
