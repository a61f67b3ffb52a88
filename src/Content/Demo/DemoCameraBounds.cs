using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Demo;

/// <summary>Keeps the ground point at the middle of the demo camera's view inside a box, so panning never leaves the diorama.</summary>
public sealed class DemoCameraBounds : Component
{
    public Vector2 Min { get; set; } = new(-30f, -36f);

    public Vector2 Max { get; set; } = new(30f, 30f);

    protected override void LateUpdate()
    {
        var camera = GetComponent<Camera>();
        if (camera == null || MathF.Abs(Node.Forward.Y) < 1e-4f)
        {
            return;
        }

        // Where the view's centre line meets the ground.
        var forward = Node.Forward;
        var position = Node.Position;
        var ground = position - (forward * (position.Y / forward.Y));
        var clamped = new Vector3(Math.Clamp(ground.X, Min.X, Max.X), 0f, Math.Clamp(ground.Z, Min.Y, Max.Y));
        if (clamped != ground with { Y = 0f })
        {
            Node.Position = position + (clamped - ground);
        }
    }
}
