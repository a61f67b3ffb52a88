using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content;

/// <summary>
/// The few shared materials every model is drawn with; colour comes from the vertices. Names matter: the upgrade
/// preview leaves renderers whose material name starts with "Shadow" or "Light" alone.
/// </summary>
public static class Materials
{
    /// <summary>
    /// What a signal adds at full night, times its colour: the night's sun and ambient light a face by about a
    /// third of what the day's do, and this makes up the rest, a touch warm against the blue.
    /// </summary>
    private static readonly Color SignalNightGlow = new(0.6f, 0.5f, 0.3f);

    private static Material? _solid;
    private static Material? _glass;
    private static Material? _light;
    private static Material? _shadow;
    private static Material? _water;
    private static Material? _signal;

    static Materials() => Runtime.OnReset(Reset);

    /// <summary>Opaque, lit: almost everything.</summary>
    public static Material Solid => _solid ??= new Material("Solid");

    /// <summary>See-through windows, screens and cabinet fronts.</summary>
    public static Material Glass => _glass ??= new Material("Glass") { Transparent = true, Tint = new Color(1f, 1f, 1f, 0.45f) };

    /// <summary>Lamp heads, lit screens and signs that glow at night.</summary>
    public static Material Light => _light ??= new Material("Light") { Emission = new Color(0.45f, 0.4f, 0.2f) };

    /// <summary>Painted-on dark patches under objects that the contact shadows do not cover.</summary>
    public static Material Shadow => _shadow ??= new Material("Shadow") { Transparent = true, Unlit = true, Tint = new Color(0f, 0f, 0f, 0.25f) };

    /// <summary>
    /// Warning signs a player must find at any hour: lit as <see cref="Solid"/> by day, and as night falls they
    /// light up from within by about what the sun took away, so they keep their daytime colours in the dark.
    /// </summary>
    public static Material Signal => _signal ??= NewSignal();

    /// <summary>Pools, basins and fountains.</summary>
    public static Material Water => _water ??= new Material("Water") { Transparent = true, Tint = new Color(1f, 1f, 1f, 0.8f) };

    private static void Reset()
    {
        _solid = null;
        _glass = null;
        _light = null;
        _shadow = null;
        _water = null;
        _signal = null;
    }

    private static Material NewSignal()
    {
        var signal = new Material("Signal");
        signal.SetColor(MaterialParameters.NightGlow, SignalNightGlow);
        return signal;
    }
}
