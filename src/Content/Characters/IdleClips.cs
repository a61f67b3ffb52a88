/*
 * Describes what people do while standing or sitting in place, each clip being either a pose
 * worked out from the phase p of one pass or a short list of timed keys. Build yields them one by
 * one under names from PeopleClips, whose BuildAll stores them by name for the animators to share.
 * Each pose starts from Pose.Stand or Pose.Sit, and the chained calls then adjust the parts that
 * matter.
 */
using Quadrangle.Engine.Animation;
using static Quadrangle.Content.Characters.ClipMaker;

namespace Quadrangle.Content.Characters;

/// <summary>Lively standing and seated idles: breathing, looking about, shifting weight, stretching, bouncing.</summary>
internal static class IdleClips
{
    public static IEnumerable<AnimationClip> Build()
    {
        // Arms, hips and nod run on 2 * p and the wide turn of the head on p, so the small motions
        // repeat within one slow look around.
        yield return Cycle(PeopleClips.Idle1, 4f, p => Pose.Stand()
            .Torso(1f + (2f * Wave(p, 0.5f)))
            .Look(3f * Wave(2f * p), 28f * Wave(p), 4f * Wave(p, 0.25f))
            .ArmL(4f + (3f * Wave(2f * p)), 7f, 14f).ArmR(4f + (3f * Wave(2f * p)), 7f, 14f)
            .Hips(0.015f * Wave(2f * p)));

        // Taking Max of Wave and of its negative bends one leg at a time: at Wave 1 the right
        // leg's second value is 22 and the left's stays 4, and at -1 they swap.
        yield return Cycle(PeopleClips.Idle2, 3.2f, p => Pose.Stand()
            .Hips(-0.03f * Bounce(p), 0.09f * Wave(p))
            .HipTurn(0f, 0f, 6f * Wave(p))
            .Torso(2f, 0f, -8f * Wave(p))
            .LegL(2f, 4f + (18f * MathF.Max(0f, -Wave(p))), 0f, 3f).LegR(2f, 4f + (18f * MathF.Max(0f, Wave(p))), 0f, 3f)
            .ArmL(8f * Wave(p), 8f + (4f * Wave(p)), 18f).ArmR(-8f * Wave(p), 8f - (4f * Wave(p)), 18f)
            .Look(2f, 10f * Wave(p, 0.2f), 6f * Wave(p)));

        // Hands clasped behind the back, rocking from heel to toe.
        yield return Cycle(PeopleClips.Idle3, 2.4f, p => Pose.Stand()
            .ArmL(-28f, 14f, 40f, -30f).ArmR(-28f, 14f, 40f, -30f)
            .LegL(0f, 3f, -6f * Wave(p)).LegR(0f, 3f, -6f * Wave(p))
            .Hips(0.04f * MathF.Max(0f, Wave(p)), 0f, 0.04f * Wave(p))
            .Torso(-3f * Wave(p)).Look(-4f * Wave(p), 14f * Wave(p, 0.3f)));

        // The first and last keys are the same plain stand, so the end of the stretch meets its
        // start. The keys at 1.5 and 2.1 seconds differ only in the sign of the sideways lean.
        yield return Keys(PeopleClips.Idle4, true,
            (0f, Pose.Stand()),
            (0.9f, Pose.Stand().ArmL(170f, 12f, 20f).ArmR(170f, 12f, 20f).Torso(-8f).Look(-14f).Hips(0.04f).LegL(0f, 0f, 18f).LegR(0f, 0f, 18f)),
            (1.5f, Pose.Stand().ArmL(175f, 20f, 10f).ArmR(175f, 20f, 10f).Torso(-10f, 0f, 8f).Look(-14f, 0f, 6f).Hips(0.04f).LegL(0f, 0f, 18f).LegR(0f, 0f, 18f)),
            (2.1f, Pose.Stand().ArmL(175f, 20f, 10f).ArmR(175f, 20f, 10f).Torso(-10f, 0f, -8f).Look(-14f, 0f, -6f).Hips(0.04f).LegL(0f, 0f, 18f).LegR(0f, 0f, 18f)),
            (2.8f, Pose.Stand().ArmL(12f, 30f, 30f).ArmR(12f, 30f, 30f).Torso(3f)),
            (4f, Pose.Stand()));

        // A happy little bounce on the spot.
        yield return Cycle(PeopleClips.Idle5, 1.1f, p => Pose.Stand()
            .Hips(-0.09f * Bounce(p))
            .LegL(6f * Bounce(p), 14f * Bounce(p)).LegR(6f * Bounce(p), 14f * Bounce(p))
            .ArmL(20f + (18f * Wave(p)), 16f, 60f).ArmR(20f - (18f * Wave(p)), 16f, 60f)
            .Torso(2f, 6f * Wave(p)).Look(3f * Bounce(p), 0f, 10f * Wave(p)));

        // The legs swing in opposition around 70: at Wave 1 the left has 96 and the right 44.
        yield return Cycle(PeopleClips.SitIdle1, 2.6f, p => Pose.Sit()
            .LegL(80f, 70f + (26f * Wave(p))).LegR(80f, 70f - (26f * Wave(p)))
            .ArmL(50f, 8f, 40f).ArmR(50f + (10f * Wave(p, 0.1f)), 8f, 40f + (14f * Bounce(p)))
            .Torso(6f + (2f * Wave(2f * p))).Look(4f * Wave(2f * p), 14f * Wave(p, 0.4f)));

        // Writing: the right hand scribbles, the head follows the page.
        yield return Cycle(PeopleClips.SitIdle2, 1.6f, p => Pose.Sit()
            .ArmL(46f, 14f, 50f).ArmR(52f + (4f * Wave(2f * p)), 10f + (6f * Wave(p)), 58f + (5f * Wave(3f * p)))
            .Torso(16f, 3f * Wave(p)).Look(18f, 6f * Wave(p)));

        // Working at a desk: both hands tap the keys, now and then a look up.
        yield return Cycle(PeopleClips.SitDesk, 2f, p => Pose.Sit()
            .ArmL(56f + (4f * MathF.Max(0f, Wave(4f * p))), 12f, 60f).ArmR(56f + (4f * MathF.Max(0f, -Wave(4f * p))), 12f, 60f)
            .Torso(10f).Look(8f + (8f * Wave(p)), 12f * Wave(p, 0.25f)));

        // ArmR takes the same four values as in the KangBao walk, which keeps the loaded arm in
        // place when the carrier stops; change both together.
        yield return Cycle(PeopleClips.IdleSack, 3f, p => Pose.Stand()
            .ArmR(30f, 38f, 135f, 20f).ArmL(6f * Wave(p), 8f, 18f)
            .Torso(3f, 0f, -6f).Hips(0.02f * Wave(2f * p), 0.05f * Wave(p)).Look(2f, 18f * Wave(p)));

        // The right arm keeps fixed values because it has the suitcase, so only the left one
        // swings.
        yield return Cycle(PeopleClips.IdleSuitcase, 3.4f, p => Pose.Stand()
            .ArmR(-6f, 14f, 4f).ArmL(6f * Wave(p), 8f, 16f)
            .Torso(2f + Wave(2f * p), 0f, 3f).Hips(0.015f * Wave(2f * p), 0.03f * Wave(p)).Look(-3f, 24f * Wave(p, 0.1f)));
    }
}
