/*
 * Builds the template of one fixed car: a body node carrying the van shell from CarBodies plus
 * some extra boxes, with four wheel nodes under it. Register ties Build to Path, and TiYanScene
 * calls it and hands the same Path to its driver as the car prefab. Axle, track and wheel sizes
 * come from CarBodies, so a change there moves this car as well.
 */
using System.Numerics;
using Quadrangle.Content.Cars;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Campuses;

/// <summary>The trip's car: the white van with the trial invitation's orange sign on its roof and a stripe along its sides.</summary>
public static class TiYanCar
{
    public const string Path = "Prefabs/TiYan/Car";

    /// <summary>
    /// Index into CarBodies.Kinds and its build switch, so it must follow the van if the kinds are
    /// reordered.
    /// </summary>
    private const int VanBody = 2;

    private static readonly Color Sign = Color.FromHex("#FF9F1C");
    private static readonly Color SignFace = Color.FromHex("#FFF4C2");
    private static readonly Color Tyre = Color.FromHex("#26252B");
    private static readonly Color Hub = Color.FromHex("#C9CED6");

    public static void Register() => Templates.Register(Path, Build);

    private static Node Build(Node? parent)
    {
        var root = new Node("TiYanCar", parent);
        var body = new Node("Body", root);
        var shell = body.AddComponent<MeshRenderer>();
        // The sign's top is 3.35 + 0.25 = 3.60, above the van's roof panel at 3.44. The pale face
        // is 0.02 deeper than the orange box, so the two don't share a plane in front or behind.
        shell.Mesh = CarBodies.Build(VanBody)
            .Box(new Vector3(2.2f, 0.5f, 1.4f), Sign, Matrix4x4.CreateTranslation(0f, 3.35f, -0.2f))
            .Box(new Vector3(1.7f, 0.3f, 1.42f), SignFace, Matrix4x4.CreateTranslation(0f, 3.35f, -0.2f))
            .Box(new Vector3(2.62f, 0.22f, 4.2f), Sign, Matrix4x4.CreateTranslation(0f, 1.25f, -0.3f))
            .ToMesh("TiYanCar");
        shell.Material = Materials.Solid;
        var wheel = new MeshBuilder()
            .Cylinder(CarBodies.WheelRadius, CarBodies.WheelWidth, Tyre, Matrix4x4.CreateRotationZ(MathF.PI / 2f), 14)
            .Cylinder(CarBodies.WheelRadius * 0.5f, CarBodies.WheelWidth + 0.04f, Hub, Matrix4x4.CreateRotationZ(MathF.PI / 2f), 8)
            .ToMesh("TiYanCarWheel");
        foreach (var z in (ReadOnlySpan<float>)[CarBodies.FrontAxle, CarBodies.RearAxle])
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var node = new Node("Wheel", body) { LocalPosition = new Vector3(side * CarBodies.HalfTrack, CarBodies.WheelRadius, z) };
                var renderer = node.AddComponent<MeshRenderer>();
                renderer.Mesh = wheel;
                renderer.Material = Materials.Solid;
            }
        }

        return root;
    }
}
