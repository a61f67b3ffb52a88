using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Ui.Widgets;

/// <summary>
/// Shows a flat widget's turn about its vertical axis: the interface draws no 3D rotation, so the children are
/// narrowed by how far the widget has turned, down to nothing when it stands edge-on.
/// </summary>
public sealed class EdgeTurn : Component
{
    protected override void LateUpdate()
    {
        var facing = MathF.Abs(Vector3.Transform(Vector3.UnitZ, Node.LocalRotation).Z);
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var scale = child.LocalScale;
            if (MathF.Abs(scale.X - facing) > 1e-4f)
            {
                child.LocalScale = new Vector3(facing, scale.Y, scale.Z);
            }
        }
    }
}
