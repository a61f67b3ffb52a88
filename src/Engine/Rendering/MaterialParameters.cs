namespace Quadrangle.Engine.Rendering;

/// <summary>Names of the material parameters that the renderer reads.</summary>
public static class MaterialParameters
{
    /// <summary>0 to 1: how far the surface is pulsed towards white (the next level of an item).</summary>
    public const string Blink = "_Blink";

    /// <summary>Above 0: the renderer is drawn as a see-through green ghost with this opacity.</summary>
    public const string Preview = "_Preview";

    /// <summary>Light a surface gives off at night, times its own colour and <see cref="Lighting.Night"/>: lit rooms, windows and lamps.</summary>
    public const string NightGlow = "_NightGlow";
}
