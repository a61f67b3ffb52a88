using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Rooms;

/// <summary>
/// The low swing door in a room's doorway: hinged at the doorway's left post, closed across the opening and swung
/// into the room while the animator's "Opening" flag is set, which the clock sets by the room's hours and guests.
/// </summary>
public static class RoomDoor
{
    /// <summary>The node name the clock looks for under the room's dressing.</summary>
    public const string NodeName = "door";

    public const string OpeningFlag = "Opening";

    private const float LeafHeight = 1.1f;
    private const float LeafThickness = 0.12f;
    private const float OpenYaw = -100f;
    private const float SwingSeconds = 0.5f;

    private static AnimatorController? _controller;

    /// <summary>Hangs the door in the doorway whose centre is at <paramref name="doorX"/> on the front wall at <paramref name="frontZ"/>.</summary>
    public static Node Build(Node dressing, float doorX, float frontZ, float doorWidth, Color leaf, Color trim)
    {
        var hinge = new Node(NodeName, dressing) { LocalPosition = new Vector3(doorX - (doorWidth / 2f), 0f, frontZ) };
        var b = new MeshBuilder();
        var width = doorWidth - 0.15f;
        b.Box(new Vector3(width / 2f, 0.15f + (LeafHeight / 2f), 0f), new Vector3(width, LeafHeight, LeafThickness), leaf, 0.04f);
        b.Box(new Vector3(width / 2f, 0.15f + LeafHeight + 0.04f, 0f), new Vector3(width + 0.08f, 0.08f, LeafThickness + 0.06f), trim, 0.02f);
        b.Sphere(new Vector3(width - 0.25f, 0.75f, -0.12f), 0.08f, trim, 8, 4);
        var leafNode = new Node("Leaf", hinge);
        var renderer = leafNode.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh("RoomDoorLeaf");
        renderer.Material = Materials.Solid;
        hinge.AddComponent<Animator>().Controller = Controller();
        return hinge;
    }

    private static AnimatorController Controller()
    {
        if (_controller != null)
        {
            return _controller;
        }

        var closed = new AnimationClip("DoorClosed").Euler("Leaf", 0f, Vector3.Zero).Euler("Leaf", SwingSeconds, Vector3.Zero);
        var open = new AnimationClip("DoorOpen").Euler("Leaf", 0f, new Vector3(0f, OpenYaw, 0f)).Euler("Leaf", SwingSeconds, new Vector3(0f, OpenYaw, 0f));
        var controller = new AnimatorController("RoomDoor");
        controller.AddState("Closed", closed);
        controller.AddState("Open", open);
        controller.AddParameter(OpeningFlag, AnimatorParameterType.Bool);
        controller.AddTransition("Closed", "Open").When(OpeningFlag, AnimatorConditionMode.If).Fade(SwingSeconds);
        controller.AddTransition("Open", "Closed").When(OpeningFlag, AnimatorConditionMode.IfNot).Fade(SwingSeconds);
        return _controller = controller;
    }
}
