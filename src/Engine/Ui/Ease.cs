namespace Quadrangle.Engine.Ui;

/// <summary>Easing curves of the interface's own animations, from 0 to 1.</summary>
public static class Ease
{
    public static float OutCubic(float t)
    {
        var u = 1f - t;
        return 1f - (u * u * u);
    }

    public static float InCubic(float t) => t * t * t;

    /// <summary>Overshoots a little before it settles: the kit's pop.</summary>
    public static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var u = t - 1f;
        return 1f + (c3 * u * u * u) + (c1 * u * u);
    }
}
