/*
 * Assembles the visitors' car under one root. Build makes a child body for each entry in
 * CarBodies.Kinds, with shell, wheels and exhaust, and then puts Car and CarWheels on the root.
 * The bodies exist side by side with the first one active, so changing the look means switching
 * nodes, not building meshes. At run time CarWheels asks Car for its current model and turns that
 * body's wheels.
 */
using System.Numerics;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World.Cars;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Content.Cars;

/// <summary>
/// The visitor's car template: one car agent with every body as a child, each with its four wheels, which turn
/// while the engine runs, and a puffing exhaust "WeiQi" at the back.
/// </summary>
public static class CarTemplates
{
    /// <summary>The car's size for the lanes: cars keep this far apart.</summary>
    public const float CarRadius = 1.6f;

    private static readonly Color Tyre = Color.FromHex("#26252B");
    private static readonly Color Hub = Color.FromHex("#C9CED6");
    private static readonly Color Puff = new(0.85f, 0.85f, 0.9f, 0.7f);

    public static void Register() => Templates.Register(Spawner.CarPrefab, Build);

    public static Node Build(Node? parent)
    {
        var root = new Node("Car", parent);
        for (var i = 0; i < CarBodies.Kinds.Length; i++)
        {
            Body(root, i);
        }

        // Car goes on before CarWheels, whose Awake fetches it from the same node. The stuck
        // timeout is the largest float, so no real wait reaches it.
        var car = root.AddComponent<Car>();
        car.Radius = CarRadius;
        car.StoppingDistance = 0.3f;
        car.SlowdownDistance = 6f;
        car.StuckTimeout = float.MaxValue;
        root.AddComponent<CarWheels>();
        return root;
    }

    private static void Body(Node car, int kind)
    {
        var body = new Node(CarBodies.Kinds[kind].Name, car);
        var shell = body.AddComponent<MeshRenderer>();
        shell.Mesh = CarBodies.Build(kind).ToMesh("Car" + CarBodies.Kinds[kind].Name);
        shell.Material = Materials.Solid;
        // One mesh serves the body's four wheels. The hub is 0.04 wider than the tyre and the bar
        // 0.06 wider, so both show at the sides; without the bar a plain round wheel would hardly
        // be seen to turn.
        var wheel = new MeshBuilder()
            .Cylinder(CarBodies.WheelRadius, CarBodies.WheelWidth, Tyre, Matrix4x4.CreateRotationZ(MathF.PI / 2f), 14)
            .Cylinder(CarBodies.WheelRadius * 0.5f, CarBodies.WheelWidth + 0.04f, Hub, Matrix4x4.CreateRotationZ(MathF.PI / 2f), 8)
            .Box(new Vector3(CarBodies.WheelWidth + 0.06f, 0.12f, CarBodies.WheelRadius * 0.9f), Hub, Matrix4x4.Identity)
            .ToMesh("CarWheel");
        foreach (var z in (ReadOnlySpan<float>)[CarBodies.FrontAxle, CarBodies.RearAxle])
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // CarWheels looks for this name among the body's direct children, so a renamed or
                // more deeply nested wheel would stand still.
                var node = new Node(CarWheels.WheelName, body) { LocalPosition = new Vector3(side * CarBodies.HalfTrack, CarBodies.WheelRadius, z) };
                var renderer = node.AddComponent<MeshRenderer>();
                renderer.Mesh = wheel;
                renderer.Material = Materials.Solid;
            }
        }

        Exhaust(body);
        // Leaves the first kind as the one visible body.
        body.SetActive(kind == 0);
    }

    /// <summary>Soft grey puffs from the back while the engine runs.</summary>
    private static void Exhaust(Node body)
    {
        var node = new Node(Car.ExhaustName, body) { LocalPosition = new Vector3(0.8f, 0.55f, -3.1f), LocalEulerAngles = new Vector3(160f, 0f, 0f) };
        var system = node.AddComponent<ParticleSystem>();
        system.Looping = true;
        system.Duration = 1f;
        // Six puffs a second living at most 0.9 seconds make about five or six at once, well under
        // the cap of 16.
        system.EmissionRate = 6f;
        system.StartLifetime = new ParticleRange(0.6f, 0.9f);
        system.StartSpeed = new ParticleRange(1f, 1.8f);
        system.StartSize = new ParticleRange(0.35f, 0.6f);
        system.SizeOverLifetime = new ParticleCurve().AddFactor(0f, 0.6f).AddFactor(1f, 1.6f);
        system.ColorOverLifetime = new ParticleCurve().AddColor(0f, Color.White).AddColor(1f, new Color(1f, 1f, 1f, 0f));
        system.StartColor = Puff;
        system.ShapeAngle = 10f;
        system.ShapeRadius = 0.1f;
        // In world space the puffs stay where they were let out instead of being dragged along by
        // the moving car.
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.MaxParticles = 16;
        node.SetActive(false);
    }
}
