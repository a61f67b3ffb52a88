using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Tests.Wiring;

/// <summary>The campus's effects manager as a test campus needs it: the level-up smoke has a template to play.</summary>
public static class CampusEffects
{
    public const string SmokePath = "Test/Effects/YanWu";

    /// <summary>The coins over an object that pays: they credit their amount a moment after they start.</summary>
    public const string CoinsPath = "Test/Effects/ObjectMoney";

    /// <summary>The name of the one level-up material that the manager highlights.</summary>
    public const string LvUpMaterialName = "Solid";

    /// <summary>Makes the effects manager with a short smoke effect, the coins over a paying object and one level-up material.</summary>
    public static EffectManager Install()
    {
        Templates.Register(SmokePath, static parent =>
        {
            var root = new Node(nameof(ParticleName.YanWu), parent);
            var smoke = root.AddComponent<ParticleSystem>();
            smoke.PlayOnStart = false;
            smoke.Duration = 0.5f;
            return root;
        });
        Templates.Register(CoinsPath, static parent =>
        {
            var root = new Node(nameof(ParticleName.ObjectMoney), parent);
            var coins = root.AddComponent<ParticleSystem>();
            coins.PlayOnStart = false;
            coins.Duration = 1f;
            return root;
        });
        var node = new Node(nameof(EffectManager));
        node.SetActive(false);
        var manager = node.AddComponent<EffectManager>();
        manager.GreenLvItemMaterial = new Material("Green");
        manager.MaterialMaps.Add(new(EffectManager.MaterialType.LvUpItem, [new Material(LvUpMaterialName)]));
        manager.ParticleMaps.Add(new(ParticleName.YanWu, SmokePath));
        manager.ParticleMaps.Add(new(ParticleName.ObjectMoney, CoinsPath));
        node.SetActive(true);
        return manager;
    }
}
