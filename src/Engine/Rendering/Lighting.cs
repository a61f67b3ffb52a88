using System.Numerics;

namespace Quadrangle.Engine.Rendering;

/// <summary>The one sun and the ambient light of the scene; day and night shading changes them.</summary>
public static class Lighting
{
    static Lighting()
    {
        Runtime.OnReset(Reset);
        Reset();
    }

    /// <summary>Direction the sunlight travels, normalised.</summary>
    public static Vector3 SunDirection { get; set; }

    public static Color SunColor { get; set; }

    public static Color Ambient { get; set; }

    /// <summary>Clear colour behind everything; the ground covers most of it.</summary>
    public static Color Sky { get; set; }

    /// <summary>How dark the contact shadows are, 0 to 1.</summary>
    public static float ShadowStrength { get; set; }

    /// <summary>0 by day to 1 at full night: how brightly night-glow surfaces (windows, lamps) shine.</summary>
    public static float Night { get; set; }

    public static void Reset()
    {
        SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.55f));
        SunColor = new Color(1f, 0.97f, 0.9f);
        Ambient = new Color(0.55f, 0.6f, 0.68f);
        Sky = new Color(0.55f, 0.78f, 0.95f);
        ShadowStrength = 0.35f;
        Night = 0f;
    }
}
