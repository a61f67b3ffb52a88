using Quadrangle.Engine.Animation;
using static Quadrangle.Content.Characters.ClipMaker;

namespace Quadrangle.Content.Characters;

/// <summary>The fish's four dances and the students' own party dance.</summary>
internal static class DanceClips
{
    public static IEnumerable<AnimationClip> Build()
    {
        // Jumping for joy with both arms thrown up.
        yield return Cycle(PeopleClips.YuHuanHu, 0.8f, p => Pose.Stand()
            .Hips(0.35f * MathF.Max(0f, Wave(p)) - 0.12f * MathF.Max(0f, -Wave(p)))
            .ArmL(150f + (20f * Wave(p)), 30f + (20f * Wave(p)), 20f).ArmR(150f + (20f * Wave(p)), 30f + (20f * Wave(p)), 20f)
            .LegL(10f * MathF.Max(0f, Wave(p)), 30f * Bounce(p), 20f * MathF.Max(0f, Wave(p)), 8f)
            .LegR(10f * MathF.Max(0f, Wave(p)), 30f * Bounce(p), 20f * MathF.Max(0f, Wave(p)), 8f)
            .Look(-10f * Wave(p)));

        // Gliding steps backwards: one heel up, the other foot sliding flat.
        yield return Cycle(PeopleClips.YuTaiKong, 1.4f, p => Pose.Stand()
            .LegL(-14f * Wave(p), 30f * MathF.Max(0f, Wave(p)), 30f * MathF.Max(0f, Wave(p)))
            .LegR(14f * Wave(p), 30f * MathF.Max(0f, -Wave(p)), 30f * MathF.Max(0f, -Wave(p)))
            .Hips(-0.05f * Bounce(p), 0f, -0.1f * Wave(p)).Torso(-4f, 6f * Wave(p))
            .ArmL(-20f * Wave(p), 12f, 40f).ArmR(20f * Wave(p), 12f, 40f).Look(-6f, 20f));

        // Fists swung past the hips, in front of one side and behind the other, the hips swaying against them.
        yield return Cycle(PeopleClips.YuFloss, 0.6f, p => Pose.Stand()
            .ArmL(30f * Wave(p), 10f + (14f * Wave(p, 0.25f)), 10f, 0f).ArmR(-30f * Wave(p), 10f - (14f * Wave(p, 0.25f)), 10f, 0f)
            .Hips(0f, -0.14f * Wave(p, 0.25f)).HipTurn(0f, 0f, -10f * Wave(p, 0.25f)).Torso(2f, 0f, 8f * Wave(p, 0.25f))
            .LegL(0f, 10f * Bounce(p)).LegR(0f, 10f * Bounce(p)).Look(0f, 0f, 6f * Wave(p, 0.25f)));

        // Pointing up and down in turn with a bounce in the knees.
        yield return Cycle(PeopleClips.YuWuDao, 1.2f, p => Pose.Stand()
            .ArmR(90f + (80f * Wave(p)), 40f, 10f).ArmL(40f, 20f, 90f + (20f * Wave(p)))
            .Hips(-0.1f * Bounce(p), 0.08f * Wave(p)).HipTurn(0f, 14f * Wave(p))
            .LegL(6f, 24f * Bounce(p), 0f, 10f).LegR(6f, 24f * Bounce(p), 0f, 10f)
            .Torso(0f, -10f * Wave(p), 8f * Wave(p)).Look(-8f * Wave(p), 16f * Wave(p)));

        yield return Cycle(PeopleClips.TiaoWu, 1f, p => Pose.Stand()
            .ArmL(60f + (50f * Wave(p)), 40f, 70f).ArmR(60f - (50f * Wave(p)), 40f, 70f)
            .Hips(-0.1f * Bounce(p), 0.08f * Wave(p)).LegL(10f * Wave(p), 20f * Bounce(p)).LegR(-10f * Wave(p), 20f * Bounce(p))
            .Torso(3f, 12f * Wave(p)).Look(4f * Bounce(p), 0f, 10f * Wave(p)));
    }
}
