/*
 * Builds the walking and running clips from two functions that turn the phase p into a pose. Walk
 * leaves the arms out and Build adds them to suit each load, while Run gives a whole pose and goes
 * to Cycle as it stands. PeopleClips collects the results by name.
 */
using Quadrangle.Engine.Animation;
using static Quadrangle.Content.Characters.ClipMaker;

namespace Quadrangle.Content.Characters;

/// <summary>Walks and runs, plain and loaded; each is timed for 5 units a second at speed 1, the way the game scales it.</summary>
internal static class LocomotionClips
{
    /// <summary>
    /// At 5 units a second one pass covers 3.1 units, against 2.3 for the run, so a new length also
    /// needs a new leg swing to keep the feet in step with the ground.
    /// </summary>
    public const float WalkSeconds = 0.62f;
    public const float RunSeconds = 0.46f;

    public static IEnumerable<AnimationClip> Build()
    {
        // Each arm swings against the leg on its own side: when Walk gives the left leg 34, the
        // left arm has -26.
        yield return Cycle(PeopleClips.Zou, WalkSeconds, p => Walk(p).ArmL(-26f * Wave(p), 8f, 22f + (10f * Wave(p))).ArmR(26f * Wave(p), 8f, 22f - (10f * Wave(p))));
        yield return Cycle(PeopleClips.Pao, RunSeconds, Run);
        yield return Cycle(PeopleClips.BaoZheZou, WalkSeconds, p => Walk(p).ArmL(48f, 12f, 62f + (3f * Wave(p))).ArmR(48f, 12f, 62f - (3f * Wave(p))));
        yield return Cycle(PeopleClips.TuoXiang, WalkSeconds, p => Walk(p).ArmL(-26f * Wave(p), 8f, 22f).ArmR(-24f, 12f, 4f).Torso(5f, -6f));
        yield return Cycle(PeopleClips.KangBao, WalkSeconds, p => Walk(p).ArmL(-24f * Wave(p), 8f, 20f).ArmR(30f, 38f, 135f, 20f).Torso(7f, 0f, -6f));
    }

    /// <summary>The legs, hips and trunk of a walk; arms are added by each kind of walk.</summary>
    public static Pose Walk(float p)
    {
        var s = Wave(p);
        // Offset from s by 0.25, this value picks the leg that bends: at 1 the left has 50 and the
        // right 8, at -1 the reverse.
        var swing = Wave(p, 0.25f);
        return Pose.Stand()
            .LegL(34f * s, 8f + (42f * MathF.Max(0f, swing)), -6f * swing)
            .LegR(-34f * s, 8f + (42f * MathF.Max(0f, -swing)), 6f * swing)
            .Hips(0.07f * (1f - MathF.Abs(s)) - 0.05f, 0.03f * swing)
            .HipTurn(0f, 9f * s, 3f * swing)
            .Torso(6f, -7f * s)
            .Look(-2f + (2f * Bounce(p)), -2f * s);
    }

    private static Pose Run(float p)
    {
        var s = Wave(p);
        var swing = Wave(p, 0.25f);
        // The hips go from 0.06 when s is 0 down to -0.1 when s is 1 or -1, a wider range than the
        // walk's 0.02 to -0.05.
        return Pose.Stand()
            .LegL(52f * s, 14f + (80f * MathF.Max(0f, swing)), -10f * swing)
            .LegR(-52f * s, 14f + (80f * MathF.Max(0f, -swing)), 10f * swing)
            .ArmL(-50f * s, 12f, 85f)
            .ArmR(50f * s, 12f, 85f)
            .Hips(0.16f * (1f - MathF.Abs(s)) - 0.1f, 0f)
            .HipTurn(0f, 12f * s)
            .Torso(16f, -10f * s)
            .Look(-10f, -3f * s);
    }
}
