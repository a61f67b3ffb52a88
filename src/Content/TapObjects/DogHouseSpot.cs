using System.Numerics;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Effects;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World.Services;
using Quadrangle.Game.World.TapObjects;

namespace Quadrangle.Content.TapObjects;

/// <summary>
/// The campus dog in front of its house, under the scene group "Gods": tapping it pays a few coins and counts
/// towards the tourist's unlock. A gold coin turns over its head while it has money to give.
/// </summary>
public static class DogHouseSpot
{
    public const string GroupName = TapMoney.GodsGroup;
    public const string HouseName = "DogHouse";
    public const string DogName = "Dog";

    /// <summary>Where the dog lies, from the house's foot: before its door, which faces the camera's side.</summary>
    private static readonly Vector3 DogOffset = new(-0.6f, 0f, -2.5f);

    private const float CoinHeight = 3.6f;
    private const float CoinRadius = 0.95f;

    private static readonly Color Fur = Color.FromHex("#D9A066");
    private static readonly Color FurDark = Color.FromHex("#8A5A2B");
    private static readonly Color Nose = Color.FromHex("#2A2228");
    private static readonly Color Collar = Color.FromHex("#E0463A");
    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color GoldDeep = Color.FromHex("#F5A623");

    /// <summary>Adds the group, the dog with its tap target and coin, beside the house the grounds already show.</summary>
    public static Node Build(Node environment, CampusPlan plan)
    {
        var group = new Node(GroupName, environment);
        var house = new Node(HouseName, group) { LocalPosition = plan.DogHouse };
        var dog = new Node(DogName, house) { LocalPosition = DogOffset };
        var body = dog.AddComponent<MeshRenderer>();
        body.Mesh = Dog().ToMesh(DogName);
        body.Material = Materials.Solid;
        dog.AddComponent<DogWag>();

        var money = new Node(TapMoney.MoneyChild, dog) { LocalPosition = new Vector3(0f, CoinHeight, 0f) };
        var coin = money.AddComponent<MeshRenderer>();
        coin.Mesh = new MeshBuilder()
            .Cylinder(CoinRadius, 0.16f, GoldDeep, Matrix4x4.CreateRotationX(MathF.PI / 2f), 18)
            .Cylinder(CoinRadius * 0.7f, 0.2f, Gold, Matrix4x4.CreateRotationX(MathF.PI / 2f), 18)
            .ToMesh("DogCoin");
        coin.Material = Materials.Light;
        money.AddComponent<CoinSpin>();

        var tap = dog.AddComponent<TapMoney>();
        tap.particlePrefab = EffectTemplates.PathOf(ParticleName.ObjectMoney);
        var target = dog.AddComponent<TapTarget>();
        target.Center = new Vector3(0.6f, 1.6f, 3.2f);
        target.Size = new Vector3(6f, 3.2f, 7f);
        target.Handler = tap;
        return group;
    }

    /// <summary>A chunky dog lying down, head up, facing out of its house.</summary>
    private static MeshBuilder Dog()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.55f, 0.2f), new Vector3(1.1f, 0.9f, 1.9f), Fur, 0.35f);
        b.Box(new Vector3(0f, 1.25f, -0.85f), new Vector3(0.95f, 0.9f, 0.85f), Fur, 0.3f);
        b.Box(new Vector3(0f, 1.05f, -1.35f), new Vector3(0.55f, 0.4f, 0.35f), Fur.Scaled(1.08f), 0.12f);
        b.Sphere(new Vector3(0f, 1.15f, -1.55f), 0.12f, Nose, 8, 5);
        b.Sphere(new Vector3(-0.22f, 1.45f, -1.28f), 0.08f, Nose, 6, 4);
        b.Sphere(new Vector3(0.22f, 1.45f, -1.28f), 0.08f, Nose, 6, 4);
        b.Box(new Vector3(-0.5f, 1.45f, -0.8f), new Vector3(0.18f, 0.6f, 0.4f), FurDark, 0.08f);
        b.Box(new Vector3(0.5f, 1.45f, -0.8f), new Vector3(0.18f, 0.6f, 0.4f), FurDark, 0.08f);
        b.Box(new Vector3(0f, 0.85f, -0.55f), new Vector3(1.0f, 0.16f, 0.2f), Collar, 0.05f);
        b.Box(new Vector3(-0.35f, 0.18f, -0.85f), new Vector3(0.3f, 0.3f, 0.7f), Fur, 0.1f);
        b.Box(new Vector3(0.35f, 0.18f, -0.85f), new Vector3(0.3f, 0.3f, 0.7f), Fur, 0.1f);
        return b;
    }
}
