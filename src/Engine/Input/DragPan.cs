using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Input;

/// <summary>Pans the camera on its node with world drags, so the ground under the pointer stays under it.</summary>
public sealed class DragPan : Component
{
    /// <summary>Height of the ground plane that the drag holds on to.</summary>
    public float GroundHeight { get; set; }

    protected override void OnEnable() => Gestures.Dragged += OnDragged;

    protected override void OnDisable() => Gestures.Dragged -= OnDragged;

    private void OnDragged(Vector2 delta, Vector2 position)
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            return;
        }

        var before = camera.ScreenToGround(position - delta, GroundHeight);
        var now = camera.ScreenToGround(position, GroundHeight);
        if (before is { } b && now is { } n)
        {
            Node.Position += b - n;
        }
    }
}
