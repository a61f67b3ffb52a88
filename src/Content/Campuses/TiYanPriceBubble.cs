using System.Numerics;
using Quadrangle.Content.TapObjects;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Campuses;

/// <summary>The price bubble over a trial visitor: a big turning gold coin on a white ring, easy to tap.</summary>
public static class TiYanPriceBubble
{
    public const string Path = "Prefabs/TiYan/PriceBubble";

    private const float CoinRadius = 1.3f;

    /// <summary>The tap box is larger than the coin: a moving visitor's bubble must still be easy to hit.</summary>
    private static readonly Vector3 TapSize = new(4f, 4f, 4f);

    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color GoldDeep = Color.FromHex("#F5A623");
    private static readonly Color Ring = Color.FromHex("#FFFFFF");

    public static void Register() => Templates.Register(Path, Build);

    private static Node Build(Node? parent)
    {
        var root = new Node("PriceBubble", parent);
        var coin = new Node("Coin", root);
        var renderer = coin.AddComponent<MeshRenderer>();
        var face = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        renderer.Mesh = new MeshBuilder()
            .Cylinder(CoinRadius * 1.18f, 0.12f, Ring, face, 20)
            .Cylinder(CoinRadius, 0.22f, GoldDeep, face, 20)
            .Cylinder(CoinRadius * 0.72f, 0.28f, Gold, face, 20)
            .Box(new Vector3(0.22f, 1.1f, 0.32f), GoldDeep, Matrix4x4.Identity)
            .ToMesh("TiYanPriceCoin");
        renderer.Material = Materials.Light;
        coin.AddComponent<CoinSpin>();
        var target = root.AddComponent<TapTarget>();
        target.Center = Vector3.Zero;
        target.Size = TapSize;
        return root;
    }
}
