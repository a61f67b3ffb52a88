/*
 * Animates the node it sits on from one running clock, giving the tail and the breath separate
 * sine waves. Awake hangs the tail below that node, and Update then turns the tail and stretches
 * the node, tail included.
 */
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.TapObjects;

/// <summary>The dog's tail, which wags, and a slow breath that lifts its back: a dog, not a statue.</summary>
public sealed class DogWag : Component
{
    private const float WagSpeed = 9f;
    private const float WagDegrees = 35f;
    private const float BreathSpeed = 1.6f;
    private const float BreathScale = 0.03f;

    private static readonly Color Fur = Color.FromHex("#D9A066");

    private Node? _tail;
    private float _time;

    protected override void Awake()
    {
        _tail = new Node("Tail", Node) { LocalPosition = new Vector3(0f, 0.85f, 1.1f) };
        var renderer = _tail.AddComponent<MeshRenderer>();
        // The box reaches from 0.15 behind the node's origin to 0.55 beyond it, so the tail swings
        // from its root, not its middle.
        renderer.Mesh = new MeshBuilder().Box(new Vector3(0f, 0.3f, 0.2f), new Vector3(0.2f, 0.2f, 0.7f), Fur, 0.08f).ToMesh("DogTail");
        renderer.Material = Materials.Solid;
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        if (_tail != null)
        {
            _tail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Sin(_time * WagSpeed) * WagDegrees * MathF.PI / 180f);
        }

        // Height runs between 0.97 and 1.03, one breath taking 2π / 1.6, about 3.9 seconds.
        var breath = 1f + (MathF.Sin(_time * BreathSpeed) * BreathScale);
        Node.LocalScale = new Vector3(1f, breath, 1f);
    }
}
