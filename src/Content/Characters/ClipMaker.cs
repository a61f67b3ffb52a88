using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Characters;

/// <summary>
/// Turns poses into clips: every key sets every bone, so any clip can fade into any other. A cycle is sampled
/// from a function of its phase, with the last key equal to the first so that the loop is seamless.
/// </summary>
public static class ClipMaker
{
    /// <summary>Keys per pass of a cycle; with even interpolation this reads as a smooth swing.</summary>
    public const int CycleSamples = 16;

    /// <summary>Bones whose rotation every key sets; the finger follows its hand.</summary>
    private static readonly Bone[] Keyed = MakeKeyed();

    public static AnimationClip Cycle(string name, float seconds, Func<float, Pose> pose, int samples = CycleSamples)
    {
        var clip = new AnimationClip(name, isLooping: true) { SmoothKeys = false };
        var first = pose(0f);
        for (var i = 0; i < samples; i++)
        {
            Key(clip, seconds * i / samples, pose((float)i / samples));
        }

        Key(clip, seconds, first);
        return clip;
    }

    /// <summary>A clip through keyed poses at the given times, eased between keys; a looping one ends on its first pose.</summary>
    public static AnimationClip Keys(string name, bool loop, params ReadOnlySpan<(float Time, Pose Pose)> keys)
    {
        var clip = new AnimationClip(name, loop);
        foreach (var (time, pose) in keys)
        {
            Key(clip, time, pose);
        }

        return clip;
    }

    /// <summary>A one-shot clip sampled from a function of its progress from 0 to 1.</summary>
    public static AnimationClip Shot(string name, float seconds, Func<float, Pose> pose, int samples = CycleSamples)
    {
        var clip = new AnimationClip(name, isLooping: false) { SmoothKeys = false };
        for (var i = 0; i <= samples; i++)
        {
            Key(clip, seconds * i / samples, pose((float)i / samples));
        }

        return clip;
    }

    public static void Key(AnimationClip clip, float time, Pose pose)
    {
        clip.Position(Rig.Path(Bone.Root), time, pose.RootPosition);
        clip.Euler(Rig.Path(Bone.Root), time, pose.RootAngles);
        clip.Position(Rig.Path(Bone.Pelvis), time, Rig.Offset(Bone.Pelvis) + pose.HipOffset);
        foreach (var bone in Keyed)
        {
            clip.Rotation(Rig.Path(bone), time, MathUtil.FromEulerDegrees(pose.Angles(bone)));
        }
    }

    /// <summary>sin of a full turn at <paramref name="phase"/> plus <paramref name="offset"/> turns.</summary>
    public static float Wave(float phase, float offset = 0f) => MathF.Sin(2f * MathF.PI * (phase + offset));

    /// <summary>A wave folded to 0..1, peaking twice a pass: the bob of a walk.</summary>
    public static float Bounce(float phase, float offset = 0f) => MathF.Abs(Wave(phase, offset));

    private static Bone[] MakeKeyed()
    {
        var bones = new List<Bone>();
        for (var b = Bone.Pelvis; b <= Bone.RFoot; b++)
        {
            if (b != Bone.RFinger0)
            {
                bones.Add(b);
            }
        }

        return [.. bones];
    }
}
