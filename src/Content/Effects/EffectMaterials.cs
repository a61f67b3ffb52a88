using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Content.Effects;

/// <summary>The materials the effect manager shades: what items blink with, the green ghost, and what night darkens.</summary>
public static class EffectMaterials
{
    /// <summary>Suffix of the copies that blink, so that their names still begin with the plain material's.</summary>
    public const string BlinkSuffix = " (Blink)";

    private const float GhostOpacity = 0.35f;

    private static readonly Color GhostGreen = Color.FromHex("#5CE07A");

    private static Material? _green;

    static EffectMaterials() => Runtime.OnReset(() => _green = null);

    /// <summary>The see-through green ghost of an item not built yet.</summary>
    public static Material Green => _green ??= NewGreen();

    /// <summary>A copy of an item's material that can blink without touching every other model drawn with it.</summary>
    public static Material BlinkCopy(Material material) => material.Clone(material.Name + BlinkSuffix);

    /// <summary>The maps of the three shading kinds: item models blink; walls and grounds take the full night, glass and lamps a fifth.</summary>
    public static List<EffectManager.MaterialMap> Maps() =>
    [
        new(EffectManager.MaterialType.LvUpItem, [Materials.Solid, Materials.Glass, Materials.Water]),
        new(EffectManager.MaterialType.Hard, [Materials.Solid, Materials.Water]),
        new(EffectManager.MaterialType.HalfHard, [Materials.Glass, Materials.Light]),
    ];

    private static Material NewGreen()
    {
        var green = new Material("Green") { Tint = GhostGreen, Transparent = true, Unlit = true };
        green.SetFloat(MaterialParameters.Preview, GhostOpacity);
        return green;
    }
}
