using System.Numerics;

namespace Quadrangle.Content.Characters;

/// <summary>
/// One keyed pose of the rig: a (pitch, yaw, roll) in degrees per bone, the hips' offset from standing and the
/// placement of the whole body. Limb helpers take plain words: forward swings, outward lifts, bends.
/// </summary>
public sealed class Pose
{
    private readonly Vector3[] _angles = new Vector3[Rig.BoneCount];

    public Vector3 HipOffset { get; set; }

    /// <summary>Where the rig's root stands in the model; used to lay the body down or lift it.</summary>
    public Vector3 RootPosition { get; set; }

    public Vector3 RootAngles { get; set; }

    /// <summary>A relaxed standing pose: arms a little out and bent, never a stiff rest pose.</summary>
    public static Pose Stand() => new Pose().ArmL(4f, 7f, 12f).ArmR(4f, 7f, 12f);

    public Vector3 Angles(Bone bone) => _angles[(int)bone];

    public Pose Set(Bone bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        _angles[(int)bone] = new Vector3(pitch, yaw, roll);
        return this;
    }

    public Pose Add(Bone bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        _angles[(int)bone] += new Vector3(pitch, yaw, roll);
        return this;
    }

    /// <summary>The left arm: swung forward, lifted out to the side, bent at the elbow, twisted.</summary>
    public Pose ArmL(float forward, float outward, float elbow, float twist = 0f)
    {
        _angles[(int)Bone.LUpperArm] = new Vector3(-forward, twist, -outward);
        _angles[(int)Bone.LForearm] = new Vector3(-elbow, 0f, 0f);
        return this;
    }

    public Pose ArmR(float forward, float outward, float elbow, float twist = 0f)
    {
        _angles[(int)Bone.RUpperArm] = new Vector3(-forward, -twist, outward);
        _angles[(int)Bone.RForearm] = new Vector3(-elbow, 0f, 0f);
        return this;
    }

    /// <summary>The left leg: thigh swung forward, knee bent; the foot stays level unless tilted (toes down positive).</summary>
    public Pose LegL(float forward, float knee, float footTilt = 0f, float outward = 0f)
    {
        _angles[(int)Bone.LThigh] = new Vector3(-forward, 0f, -outward);
        _angles[(int)Bone.LCalf] = new Vector3(knee, 0f, 0f);
        _angles[(int)Bone.LFoot] = new Vector3(forward - knee + footTilt, 0f, outward);
        return this;
    }

    public Pose LegR(float forward, float knee, float footTilt = 0f, float outward = 0f)
    {
        _angles[(int)Bone.RThigh] = new Vector3(-forward, 0f, outward);
        _angles[(int)Bone.RCalf] = new Vector3(knee, 0f, 0f);
        _angles[(int)Bone.RFoot] = new Vector3(forward - knee + footTilt, 0f, -outward);
        return this;
    }

    /// <summary>Bends the back: forward lean, twist to the right, tilt to the right.</summary>
    public Pose Torso(float lean, float twist = 0f, float tilt = 0f) => Set(Bone.Spine, lean, twist, -tilt);

    /// <summary>Nods (down positive), turns to the right and tilts the head.</summary>
    public Pose Look(float nod, float turn = 0f, float tilt = 0f) => Set(Bone.Head, nod, turn, -tilt);

    public Pose Hips(float bob, float sway = 0f, float forward = 0f)
    {
        HipOffset = new Vector3(sway, bob, forward);
        return this;
    }

    public Pose HipTurn(float lean, float turn = 0f, float tilt = 0f) => Set(Bone.Pelvis, lean, turn, -tilt);

    /// <summary>Sits on a seat at <see cref="Scale.SeatHeight"/> above the model's origin, facing +Z, hands in the lap.</summary>
    public static Pose Sit()
    {
        var p = new Pose().LegL(80f, 85f, 0f, 6f).LegR(80f, 85f, 0f, 6f).ArmL(30f, 8f, 50f).ArmR(30f, 8f, 50f);
        p.HipOffset = new Vector3(0f, Scale.SeatHeight + Rig.SeatToHip - Rig.HipHeight, -0.2f);
        return p.Torso(4f);
    }

    /// <summary>Lies on the back along the Z axis, head towards -Z, with the back on a mattress at <see cref="Scale.BedHeight"/>.</summary>
    public static Pose Lie()
    {
        var p = new Pose().ArmL(10f, 14f, 20f).ArmR(10f, 14f, 20f).LegL(4f, 6f, 20f).LegR(4f, 6f, 20f);
        p.RootAngles = new Vector3(-90f, 0f, 0f);

        // Turning the root about its own origin carries the hips from straight above it to behind it.
        p.RootPosition = new Vector3(0f, Scale.BedHeight + Rig.BackDepth, 0.9f + Rig.HipHeight);
        return p;
    }

    public Pose Clone()
    {
        var copy = new Pose { HipOffset = HipOffset, RootPosition = RootPosition, RootAngles = RootAngles };
        _angles.CopyTo(copy._angles, 0);
        return copy;
    }
}
