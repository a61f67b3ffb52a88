using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// The light of each hour of the day: a low warm sun in the morning and at dusk, a high white one at noon, and a
/// deep blue night in which lit windows and lamps take over. Keys are blended smoothly, wrapping past midnight.
/// </summary>
public static class DayLight
{
    public const float HoursPerDay = 24f;

    private static readonly Key[] Keys =
    [
        new(0f, new Color(0.3f, 0.38f, 0.72f), new Color(0.22f, 0.28f, 0.55f), new Color(0.05f, 0.08f, 0.2f), 0.25f, 1f),
        new(4.5f, new Color(0.32f, 0.4f, 0.72f), new Color(0.24f, 0.29f, 0.52f), new Color(0.06f, 0.09f, 0.22f), 0.25f, 1f),
        new(6f, new Color(1f, 0.7f, 0.55f), new Color(0.48f, 0.44f, 0.56f), new Color(0.96f, 0.72f, 0.66f), 0.3f, 0.45f),
        new(8f, new Color(1f, 0.93f, 0.8f), new Color(0.54f, 0.58f, 0.66f), new Color(0.62f, 0.8f, 0.95f), 0.34f, 0f),
        new(12f, new Color(1f, 0.98f, 0.92f), new Color(0.56f, 0.61f, 0.69f), new Color(0.55f, 0.78f, 0.95f), 0.35f, 0f),
        new(16f, new Color(1f, 0.94f, 0.8f), new Color(0.55f, 0.58f, 0.64f), new Color(0.6f, 0.78f, 0.93f), 0.34f, 0f),
        new(18f, new Color(1f, 0.74f, 0.52f), new Color(0.58f, 0.5f, 0.52f), new Color(0.98f, 0.66f, 0.48f), 0.3f, 0.15f),
        new(19.5f, new Color(0.7f, 0.5f, 0.56f), new Color(0.4f, 0.36f, 0.54f), new Color(0.42f, 0.3f, 0.5f), 0.27f, 0.8f),
        new(21f, new Color(0.3f, 0.38f, 0.72f), new Color(0.22f, 0.28f, 0.55f), new Color(0.05f, 0.08f, 0.2f), 0.25f, 1f),
    ];

    /// <summary>Sets <see cref="Lighting"/> for the hour of the day (0 to 24; any value wraps).</summary>
    public static void Apply(float hour)
    {
        var h = hour % HoursPerDay;
        if (h < 0f)
        {
            h += HoursPerDay;
        }

        var i = 0;
        while (i < Keys.Length - 2 && h >= Keys[i + 1].Hour)
        {
            i++;
        }

        var a = Keys[i];
        var b = Keys[i + 1];
        var t = Math.Clamp((h - a.Hour) / (b.Hour - a.Hour), 0f, 1f);
        t = t * t * (3f - (2f * t));
        Lighting.SunColor = Color.Lerp(a.Sun, b.Sun, t);
        Lighting.Ambient = Color.Lerp(a.Ambient, b.Ambient, t);
        Lighting.Sky = Color.Lerp(a.Sky, b.Sky, t);
        Lighting.ShadowStrength = a.Shadow + ((b.Shadow - a.Shadow) * t);
        Lighting.Night = a.Night + ((b.Night - a.Night) * t);
        Lighting.SunDirection = SunDirection(h);
    }

    /// <summary>
    /// The sun travels from the east (+X) in the morning to the west at dusk and stays high enough all day that
    /// walls never throw the rooms into darkness; at night the same path gives the moon.
    /// </summary>
    public static Vector3 SunDirection(float hour)
    {
        var day = ((((hour - 6f) % HoursPerDay) + HoursPerDay) % HoursPerDay) / 12f;
        var across = MathF.Cos(day * MathF.PI);
        var height = 0.55f + (0.45f * MathF.Abs(MathF.Sin(day * MathF.PI)));
        return Vector3.Normalize(new Vector3(-across * 0.8f, -height * 1.4f, 0.45f));
    }

    private readonly record struct Key(float Hour, Color Sun, Color Ambient, Color Sky, float Shadow, float Night);
}
