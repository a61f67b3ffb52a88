/*
 * Checks ResetScript, a component that rounds the local positions, rotations and scales of nodes.
 * Its roots list picks the nodes to change, and for positions IsAll widens this to the whole
 * scene. Each test builds a small tree, runs the tool and compares the nodes it should change with
 * those it should leave.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core;

public sealed class ResetScriptTests : CoreTest
{
    [Fact]
    public void Positions_round_for_the_whole_scene_or_the_listed_roots_and_their_direct_children()
    {
        SceneManager.Register(1, "Layout", _ => { });
        // The scene is loaded before the nodes are made, because the IsAll pass must reach Other,
        // which is not among the roots.
        SceneManager.Load(1, LoadMode.Single);
        var tool = new Node("Tool").AddComponent<ResetScript>();
        var root = new Node("Root") { LocalPosition = new Vector3(1.234f, 0.005f, -2.346f) };
        var child = new Node("Child", root) { LocalPosition = new Vector3(0.111f, 0f, 0f) };
        var grandChild = new Node("GrandChild", child) { LocalPosition = new Vector3(0.333f, 0f, 0f) };
        var other = new Node("Other") { LocalPosition = new Vector3(9.876f, 0f, 0f) };

        tool.IsAll = false;
        tool.roots = [root];
        tool.ResetPosition();
        Assert.Equal(new Vector3(1.23f, 0f, -2.35f), root.LocalPosition);
        Assert.Equal(0.11f, child.LocalPosition.X);
        // With listed roots the rounding goes one level down, so the grandchild keeps 0.333.
        Assert.Equal(0.333f, grandChild.LocalPosition.X);
        Assert.Equal(9.876f, other.LocalPosition.X);

        // IsAll takes over even though roots is still set.
        tool.IsAll = true;
        tool.ResetPosition();
        Assert.Equal(0.33f, grandChild.LocalPosition.X);
        Assert.Equal(9.88f, other.LocalPosition.X);
    }

    [Fact]
    public void Rotations_and_scales_round_for_the_listed_roots_only()
    {
        var tool = new Node("Tool").AddComponent<ResetScript>();
        var root = new Node("Root") { LocalEulerAngles = new Vector3(10.4f, 33f, -4.6f), LocalScale = new Vector3(1.004f, 2.456f, 1f) };
        var child = new Node("Child", root) { LocalScale = new Vector3(1.004f, 1f, 1f) };

        // Without roots both calls must run through and change nothing.
        tool.ResetRotate();
        tool.ResetScale();
        Assert.Equal(new Vector3(1.004f, 2.456f, 1f), root.LocalScale);

        tool.roots = [root];
        tool.ResetRotate();
        tool.ResetScale();

        var euler = root.LocalEulerAngles;
        Assert.Equal(10f, euler.X, 3);
        // Y goes from 33 to 90, while X and Z go to the nearest whole degree.
        Assert.Equal(90f, euler.Y, 3);
        Assert.Equal(-5f, euler.Z, 3);
        Assert.Equal(new Vector3(1f, 2.46f, 1f), root.LocalScale);
        Assert.Equal(1.004f, child.LocalScale.X);
    }
}
