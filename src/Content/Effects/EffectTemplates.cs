using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Content.Effects;

/// <summary>
/// The shared effects, one template per effect name, and the effect manager that plays them: puffs and smoke,
/// balls, coins and diamonds over objects, and the fly-ins of money, diamonds and cards.
/// </summary>
public static class EffectTemplates
{
    /// <summary>The template of the effect manager with its maps in place.</summary>
    public const string ManagerPath = "Prefabs/EffectManager";

    private const string Folder = "Prefabs/Effects/";

    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color GoldDeep = Color.FromHex("#F5A623");
    private static readonly Color Diamond = Color.FromHex("#6FE3FF");
    private static readonly Color DiamondDeep = Color.FromHex("#4C8DFF");
    private static readonly Color CardViolet = Color.FromHex("#B58CFF");
    private static readonly Color Puff = new(0.97f, 0.97f, 1f, 0.9f);
    private static readonly Color Smoke = new(0.86f, 0.86f, 0.9f, 0.85f);
    private static readonly Color BallSpark = Color.FromHex("#FF9F43");

    /// <summary>The resource path of an effect's template.</summary>
    public static string PathOf(ParticleName name) => Folder + name;

    /// <summary>Registers every effect template and the manager's template.</summary>
    public static void Register()
    {
        Templates.Register(PathOf(ParticleName.QieHuan), p => Burst(p, nameof(ParticleName.QieHuan), Puff, 14, 0.6f, 1.4f, 3f));
        Templates.Register(PathOf(ParticleName.YanWu), p => Burst(p, nameof(ParticleName.YanWu), Smoke, 22, 1.1f, 2.2f, 2.2f));
        Templates.Register(PathOf(ParticleName.PaiQiu), p => Burst(p, nameof(ParticleName.PaiQiu), BallSpark, 10, 0.5f, 0.5f, 4f));
        Templates.Register(PathOf(ParticleName.TouLan), p => Burst(p, nameof(ParticleName.TouLan), BallSpark, 12, 0.6f, 0.5f, 5f));
        Templates.Register(PathOf(ParticleName.ObjectMoney), p => Fountain(p, nameof(ParticleName.ObjectMoney), Gold, GoldDeep));
        Templates.Register(PathOf(ParticleName.ObjectDiamond), p => Fountain(p, nameof(ParticleName.ObjectDiamond), Diamond, DiamondDeep));
        Templates.Register(PathOf(ParticleName.UIMoney), p => FlyIn(p, nameof(ParticleName.UIMoney), Gold, GoldDeep));
        Templates.Register(PathOf(ParticleName.UIDiamond), p => FlyIn(p, nameof(ParticleName.UIDiamond), Diamond, DiamondDeep));
        Templates.Register(PathOf(ParticleName.UICard), p => FlyIn(p, nameof(ParticleName.UICard), CardViolet, Gold));
        Templates.Register(ManagerPath, BuildManager);
    }

    /// <summary>
    /// The manager's object, made inactive so that its maps are in place when it wakes: every effect name has its
    /// template, and the three shading kinds their materials.
    /// </summary>
    public static Node BuildManager(Node? parent)
    {
        var node = new Node(nameof(EffectManager), parent);
        node.SetActive(false);
        var manager = node.AddComponent<EffectManager>();
        manager.GreenLvItemMaterial = EffectMaterials.Green;
        manager.MaterialMaps.AddRange(EffectMaterials.Maps());
        foreach (var name in Enum.GetValues<ParticleName>())
        {
            manager.ParticleMaps.Add(new EffectManager.ParticleMap(name, PathOf(name)));
        }

        node.SetActive(true);
        return node;
    }

    /// <summary>A one-shot puff of soft blobs that swell and fade.</summary>
    private static Node Burst(Node? parent, string name, Color color, int count, float lifetime, float size, float speed)
    {
        var node = new Node(name, parent);
        var system = OneShot(node, lifetime);
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.StartLifetime = new ParticleRange(lifetime * 0.7f, lifetime);
        system.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        system.StartSize = new ParticleRange(size * 0.6f, size);
        system.StartRotation = new ParticleRange(0f, 360f);
        system.Shape = ParticleEmitterShape.Sphere;
        system.ShapeRadius = 0.6f;
        system.StartColor = color;
        system.SizeOverLifetime = ParticleCurve.Factor(0.5f, 1.6f);
        system.ColorOverLifetime = ParticleCurve.Colors(Color.White, new Color(1f, 1f, 1f, 0f));
        system.GravityModifier = -0.05f;
        return node;
    }

    /// <summary>Coins or gems that hop up from an object and drop back, glinting.</summary>
    private static Node Fountain(Node? parent, string name, Color color, Color deep)
    {
        var node = new Node(name, parent) { LocalEulerAngles = new Vector3(-90f, 0f, 0f) };
        var system = OneShot(node, 1.2f);
        system.Bursts.Add(new ParticleBurst(0f, 8));
        system.Bursts.Add(new ParticleBurst(0.15f, 6));
        system.StartLifetime = new ParticleRange(0.8f, 1.1f);
        system.StartSpeed = new ParticleRange(6f, 9f);
        system.StartSize = new ParticleRange(0.7f, 1f);
        system.StartRotation = new ParticleRange(0f, 360f);
        system.AngularVelocity = new ParticleRange(-180f, 180f);
        system.ShapeAngle = 20f;
        system.ShapeRadius = 0.4f;
        system.GravityModifier = 1.4f;
        system.Look = ParticleLook.Square;
        system.StartColor = color;
        system.StartColorMax = deep;
        system.ColorOverLifetime = new ParticleCurve().AddColor(0f, Color.White).AddColor(0.8f, Color.White).AddColor(1f, new Color(1f, 1f, 1f, 0f));
        return node;
    }

    /// <summary>
    /// A reward fly-in: a burst of pieces in the middle of the view, then a glow at the counter the reward flies
    /// to. The glow's start delay is the moment the reward is credited.
    /// </summary>
    private static Node FlyIn(Node? parent, string name, Color color, Color deep)
    {
        var node = new Node(name, parent);
        var burstNode = new Node(EffectManager.BurstChild, node);
        var burst = OneShot(burstNode, 0.9f);
        burst.Bursts.Add(new ParticleBurst(0f, 18));
        burst.StartLifetime = new ParticleRange(0.6f, 0.9f);
        burst.StartSpeed = new ParticleRange(8f, 14f);
        burst.StartSize = new ParticleRange(0.8f, 1.3f);
        burst.StartRotation = new ParticleRange(0f, 360f);
        burst.AngularVelocity = new ParticleRange(-240f, 240f);
        burst.Shape = ParticleEmitterShape.Sphere;
        burst.ShapeRadius = 0.5f;
        burst.Look = ParticleLook.Square;
        burst.StartColor = color;
        burst.StartColorMax = deep;
        burst.SizeOverLifetime = ParticleCurve.Factor(1f, 0.4f);

        var glowNode = new Node(EffectManager.GlowChild, node);
        var glow = OneShot(glowNode, 0.6f);
        glow.StartDelay = 0.7f;
        glow.Bursts.Add(new ParticleBurst(0f, 10));
        glow.StartLifetime = new ParticleRange(0.4f, 0.6f);
        glow.StartSpeed = new ParticleRange(1f, 3f);
        glow.StartSize = new ParticleRange(1.2f, 2f);
        glow.Shape = ParticleEmitterShape.Sphere;
        glow.ShapeRadius = 0.4f;
        glow.StartColor = color;
        glow.SizeOverLifetime = ParticleCurve.Factor(0.6f, 1.8f);
        glow.ColorOverLifetime = ParticleCurve.Colors(Color.White, new Color(1f, 1f, 1f, 0f));
        return node;
    }

    private static ParticleSystem OneShot(Node node, float duration)
    {
        var system = node.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnStart = false;
        system.Duration = duration;
        system.EmissionRate = 0f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.MaxParticles = 32;
        return system;
    }
}
