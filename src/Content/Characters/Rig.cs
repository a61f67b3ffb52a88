using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Characters;

/// <summary>
/// The shared rig: bone names, their paths below the model and the joint offsets of a person 4 units tall who
/// faces +Z with the feet on the model's origin. Each bone's pivot sits at its joint, so a rotation bends there.
/// </summary>
public static class Rig
{
    public const float HipHeight = 1.25f;
    public const float ThighLength = 0.55f;
    public const float CalfLength = 0.55f;
    public const float AnkleHeight = 0.15f;
    public const float SpineOffset = 0.15f;
    public const float TorsoLength = 0.9f;
    public const float NeckLength = 0.1f;
    public const float ShoulderHalfWidth = 0.62f;
    public const float ShoulderDrop = 0.14f;
    public const float UpperArmLength = 0.46f;
    public const float ForearmLength = 0.4f;
    public const float HipHalfWidth = 0.26f;

    /// <summary>Depth of the body behind the spine: a lying person's back is this far below the hips.</summary>
    public const float BackDepth = 0.32f;

    /// <summary>How far the hip joints sit above a seat that the person sits on.</summary>
    public const float SeatToHip = 0.18f;

    private static readonly string[] Names =
    [
        "Bip001", "Bip001 Pelvis", "Bip001 Spine", "Bip001 Neck", "Bip001 Head",
        "Bip001 L Clavicle", "Bip001 L UpperArm", "Bip001 L Forearm", "Bip001 L Hand",
        "Bip001 R Clavicle", "Bip001 R UpperArm", "Bip001 R Forearm", "Bip001 R Hand", "Bip001 R Finger0",
        "Bip001 L Thigh", "Bip001 L Calf", "Bip001 L Foot", "Bip001 R Thigh", "Bip001 R Calf", "Bip001 R Foot",
    ];

    private static readonly Bone[] Parents =
    [
        Bone.Root, Bone.Root, Bone.Pelvis, Bone.Spine, Bone.Neck,
        Bone.Neck, Bone.LClavicle, Bone.LUpperArm, Bone.LForearm,
        Bone.Neck, Bone.RClavicle, Bone.RUpperArm, Bone.RForearm, Bone.RHand,
        Bone.Pelvis, Bone.LThigh, Bone.LCalf, Bone.Pelvis, Bone.RThigh, Bone.RCalf,
    ];

    private static readonly Vector3[] Offsets =
    [
        Vector3.Zero,
        new(0f, HipHeight, 0f),
        new(0f, SpineOffset, 0f),
        new(0f, TorsoLength, 0f),
        new(0f, NeckLength, 0f),
        new(-ShoulderHalfWidth, -ShoulderDrop, 0f),
        Vector3.Zero,
        new(0f, -UpperArmLength, 0f),
        new(0f, -ForearmLength, 0f),
        new(ShoulderHalfWidth, -ShoulderDrop, 0f),
        Vector3.Zero,
        new(0f, -UpperArmLength, 0f),
        new(0f, -ForearmLength, 0f),
        new(0f, -0.12f, 0.05f),
        new(-HipHalfWidth, 0f, 0f),
        new(0f, -ThighLength, 0f),
        new(0f, -CalfLength, 0f),
        new(HipHalfWidth, 0f, 0f),
        new(0f, -ThighLength, 0f),
        new(0f, -CalfLength, 0f),
    ];

    private static readonly string[] Paths = MakePaths();

    public static int BoneCount => Names.Length;

    /// <summary>The paths below the model of the four prop bones, in the order left hand, right hand, spine, head.</summary>
    public static IReadOnlyList<string> PropBonePaths { get; } = [Path(Bone.LHand), Path(Bone.RHand), Path(Bone.Spine), Path(Bone.Head)];

    public static string Name(Bone bone) => Names[(int)bone];

    /// <summary>The bone's path below the model, as clips and props address it.</summary>
    public static string Path(Bone bone) => Paths[(int)bone];

    public static Bone Parent(Bone bone) => Parents[(int)bone];

    /// <summary>The bone's rest position in its parent's space.</summary>
    public static Vector3 Offset(Bone bone) => Offsets[(int)bone];

    /// <summary>Builds the bones under <paramref name="model"/> at their rest pose and returns them by <see cref="Bone"/>.</summary>
    public static Node[] Build(Node model)
    {
        var nodes = new Node[BoneCount];
        for (var i = 0; i < nodes.Length; i++)
        {
            var parent = i == 0 ? model : nodes[(int)Parents[i]];
            nodes[i] = new Node(Names[i], parent) { LocalPosition = Offsets[i] };
        }

        return nodes;
    }

    /// <summary>Finds the bones of a model built by <see cref="Build"/>; null when one is missing.</summary>
    public static Node[]? Find(Node model)
    {
        var nodes = new Node[BoneCount];
        for (var i = 0; i < nodes.Length; i++)
        {
            var found = model.Find(Paths[i]);
            if (found == null)
            {
                return null;
            }

            nodes[i] = found;
        }

        return nodes;
    }

    private static string[] MakePaths()
    {
        var paths = new string[Names.Length];
        for (var i = 0; i < paths.Length; i++)
        {
            paths[i] = i == 0 ? Names[0] : paths[(int)Parents[i]] + "/" + Names[i];
        }

        return paths;
    }
}
