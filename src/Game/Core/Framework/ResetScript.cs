using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Core.Framework;

/// <summary>A layout aid: rounds the local positions, rotations and scales of placed objects to tidy values.</summary>
public sealed class ResetScript : Component
{
    private const int PositionDecimals = 2;
    private const int ScaleDecimals = 2;

    // Placed objects stand turned a quarter round about the vertical axis.
    private const float PlacedYaw = 90f;

    /// <summary>When set, <see cref="ResetPosition"/> works on every object of the scene, else on <see cref="roots"/>.</summary>
    public bool IsAll = true;

    public List<Node>? roots;

    /// <summary>Rounds the local position of each object and of its direct children to 2 decimals.</summary>
    public void ResetPosition()
    {
        var targets = IsAll ? AllNodesOfScene() : roots;
        if (targets == null)
        {
            return;
        }

        foreach (var node in targets)
        {
            if (!node.IsAlive())
            {
                continue;
            }

            RoundPosition(node);
            foreach (var child in node.Children)
            {
                RoundPosition(child);
            }
        }
    }

    /// <summary>Sets each root's local rotation to whole degrees about X and Z and a quarter turn about Y.</summary>
    public void ResetRotate()
    {
        if (roots == null)
        {
            return;
        }

        foreach (var node in roots)
        {
            if (node.IsAlive())
            {
                var euler = node.LocalEulerAngles;
                node.LocalEulerAngles = new Vector3(MathF.Round(euler.X), PlacedYaw, MathF.Round(euler.Z));
            }
        }
    }

    /// <summary>Rounds each root's local scale to 2 decimals.</summary>
    public void ResetScale()
    {
        if (roots == null)
        {
            return;
        }

        foreach (var node in roots)
        {
            if (node.IsAlive())
            {
                node.LocalScale = Round(node.LocalScale, ScaleDecimals);
            }
        }
    }

    private static void RoundPosition(Node node) => node.LocalPosition = Round(node.LocalPosition, PositionDecimals);

    private static Vector3 Round(Vector3 v, int decimals) =>
        new(MathF.Round(v.X, decimals), MathF.Round(v.Y, decimals), MathF.Round(v.Z, decimals));

    private static void Collect(Node node, List<Node> into)
    {
        into.Add(node);
        foreach (var child in node.Children)
        {
            Collect(child, into);
        }
    }

    private List<Node> AllNodesOfScene()
    {
        var all = new List<Node>();
        if (Node.Scene is { } scene)
        {
            foreach (var root in scene.Roots)
            {
                Collect(root, all);
            }
        }

        return all;
    }
}
