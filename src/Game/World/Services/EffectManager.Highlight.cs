using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Game.World.Services;

// The next-level highlight of the upgrade drawer, and the fixed places and moments of the effects.
public sealed partial class EffectManager
{
    /// <summary>Child of a screen fly-in that bursts in the middle of the view.</summary>
    public const string BurstChild = "DollarbillBlast";

    /// <summary>Child of a screen fly-in whose start delay is the moment of the credit and whose duration is the tail.</summary>
    public const string GlowChild = "Glow";

    /// <summary>Seconds after the start at which coins and diamonds above an object credit their reward.</summary>
    public const float ObjectCreditDelay = 0.2f;

    private const float ObjectTailTrim = 0.1f;

    /// <summary>How far in front of the camera the screen fly-ins play.</summary>
    private const float ScreenEffectDepth = 20f;

    private const float BlinkFloor = 0.2f;
    private const float BlinkSwing = 0.5f;
    private const float GreenFloor = 0.2f;
    private const float GreenSwing = 0.3f;

    private static readonly Vector2 MoneyCounter = new(0.1f, 0.92f);
    private static readonly Vector2 DiamondCounter = new(0.4f, 0.92f);
    private static readonly Vector2 CardCounter = new(0.85f, 0.25f);
    private static readonly Vector2 ViewCentre = new(0.5f, 0.5f);

    /// <summary>True when every material's name begins with the name of a level-up material; true for none.</summary>
    public bool isLvUpMaterial(IReadOnlyList<Material> materials)
    {
        foreach (var material in materials)
        {
            if (FirstLvUpFor(material.Name) == null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>For each name in order, the first level-up material whose name begins it; names without one are left out.</summary>
    public List<Material> getLvUpMaterialByName(IReadOnlyList<string> names)
    {
        var found = new List<Material>(names.Count);
        foreach (var name in names)
        {
            if (FirstLvUpFor(name) is { } material)
            {
                found.Add(material);
            }
        }

        return found;
    }

    /// <summary>Starts pulsing level-up materials; any other material is left alone.</summary>
    public void Blink(IReadOnlyList<Material> materials)
    {
        if (!isLvUpMaterial(materials))
        {
            return;
        }

        isBlink = true;
        blinkMaterials.AddRange(materials);
    }

    /// <summary>Stops the pulsing and gives the renderer back the plain level-up material its own one was made from.</summary>
    public void StopBlink(MeshRenderer renderer)
    {
        if (renderer.Material is not { } current || !isLvUpMaterial([current]))
        {
            return;
        }

        isBlink = false;
        foreach (var material in blinkMaterials)
        {
            material.SetFloat(MaterialParameters.Blink, 0f);
        }

        blinkMaterials.Clear();
        var restored = getLvUpMaterialByName([current.Name]);
        if (restored.Count > 0)
        {
            renderer.Material = restored[0];
        }
    }

    /// <summary>Shows the renderer as a pulsing green ghost, first noting what it was drawn with; renderers sharing a name share one note.</summary>
    public void Green(MeshRenderer renderer)
    {
        if (renderer.Material is not { } current || GreenLvItemMaterial == null || !isLvUpMaterial([current]))
        {
            return;
        }

        var name = renderer.Node.Name;
        if (!current.Name.StartsWith(GreenLvItemMaterial.Name, StringComparison.Ordinal) && !tempBeforeGreenItemMaterials.ContainsKey(name))
        {
            tempBeforeGreenItemMaterials[name] = [current.Name];
        }

        renderer.Material = GreenLvItemMaterial;
        isGreenBlink = true;
    }

    /// <summary>Ends the green pulse and restores the renderer's noted materials, when it has a note.</summary>
    public void StopGreen(MeshRenderer renderer)
    {
        if (tempBeforeGreenItemMaterials.TryGetValue(renderer.Node.Name, out var names))
        {
            var restored = getLvUpMaterialByName(names);
            if (restored.Count > 0)
            {
                renderer.Material = restored[0];
            }
        }

        isGreenBlink = false;
        GreenLvItemMaterial?.SetFloat(MaterialParameters.Preview, GreenFloor);
    }

    private Material? FirstLvUpFor(string name)
    {
        foreach (var material in _lvUpMaterials)
        {
            if (name.StartsWith(material.Name, StringComparison.Ordinal))
            {
                return material;
            }
        }

        return null;
    }

    /// <summary>The materials of one shading kind, as the scene hands them over.</summary>
    public readonly record struct MaterialMap(MaterialType Type, IReadOnlyList<Material> Materials);

    /// <summary>The effect template (a resource path) played under a name.</summary>
    public readonly record struct ParticleMap(ParticleName name, string particle);
}
