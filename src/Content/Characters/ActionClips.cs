/*
 * Describes body movements as code and yields them as named animation clips. Cycle takes a length
 * and a function from phase to pose, and Keys takes poses at set times; both come from ClipMaker.
 * The poses start from Stand, Sit, Lie or the Squat helper below and are then shaped limb by limb,
 * with Wave and Bounce supplying the motion. Two ball clips also carry an event, whose time has to
 * stay matched to the movement.
 */
using Quadrangle.Engine.Animation;
using static Quadrangle.Content.Characters.ClipMaker;

namespace Quadrangle.Content.Characters;

/// <summary>The work and daily-life clips: sleeping, washing, sweeping, parcels, the till, eating, typing, sport, teaching.</summary>
internal static class ActionClips
{
    /// <summary>
    /// An iterator: a clip is made when the caller asks for the next one, and enumerating a second
    /// time runs all of this again.
    /// </summary>
    public static IEnumerable<AnimationClip> Build()
    {
        yield return Cycle(PeopleClips.DaRen, 1.4f, p => Pose.Stand()
            .ArmR(150f + (12f * Wave(2f * p)), 30f + (25f * Wave(2f * p)), 30f).ArmL(40f, 20f, 70f)
            .Torso(-4f, 8f).Look(-10f, 10f * Wave(p)).Hips(-0.04f * Bounce(p)));

        // Both hands on the broom, swept from side to side.
        yield return Cycle(PeopleClips.DaSao, 1.2f, p => Pose.Stand()
            .ArmL(52f, 4f + (10f * Wave(p)), 30f, 12f * Wave(p)).ArmR(40f, 4f - (10f * Wave(p)), 55f)
            .Torso(14f, 22f * Wave(p)).Look(6f, 10f * Wave(p))
            .LegL(8f, 16f).LegR(-6f, 10f).Hips(-0.06f, 0.04f * Wave(p)));

        yield return Cycle(PeopleClips.ShuiJiao, 3.6f, p =>
        {
            // Breathing is added to the root position that Lie has set; plain assignment would
            // lose the lying height.
            var pose = Pose.Lie().Torso(-2f * Wave(p)).Look(-4f, 18f, 10f).ArmL(10f, 14f + (2f * Wave(p)), 22f).ArmR(60f, 40f, 110f);
            pose.RootPosition += new System.Numerics.Vector3(0f, 0.02f * Wave(p), 0f);
            return pose;
        });

        // Ringing the bell up high and calling out with the other hand at the mouth.
        yield return Cycle(PeopleClips.HuHan, 0.8f, p => Pose.Stand()
            .ArmL(150f, 24f + (14f * Wave(p)), 20f + (20f * Wave(2f * p))).ArmR(50f, 30f, 150f, 10f)
            .Torso(-8f, 0f, 3f * Wave(p)).Look(-16f + (4f * Wave(2f * p)), 6f * Wave(p)).Hips(0.03f * Bounce(p)));

        // The arms pitch in opposition, 70 against 54 at a wave of 1. The sideways part runs a
        // quarter phase apart from the pitch, so the hands circle instead of just sawing to and
        // fro.
        yield return Cycle(PeopleClips.XiShu, 1f, p => Pose.Stand()
            .ArmL(62f + (8f * Wave(p)), 10f + (8f * Wave(p, 0.25f)), 55f).ArmR(62f - (8f * Wave(p)), 10f - (8f * Wave(p, 0.25f)), 55f)
            .Torso(24f).Look(12f, 4f * Wave(p)).LegL(6f, 10f).LegR(6f, 10f).Hips(-0.04f, 0f, -0.1f));

        yield return Cycle(PeopleClips.LaShi, 2.2f, p => Squat(0.72f).ArmL(60f, 10f, 40f).ArmR(60f, 10f, 40f)
            .Torso(22f + (4f * Wave(p)), 0f, 3f * Wave(p)).Look(-4f, 18f * Wave(p, 0.2f)));

        // Starts with the arms held as if carrying and ends in an empty stand, the reverse of the
        // next clip.
        yield return Keys(PeopleClips.DiDongXi, false,
            (0f, Pose.Stand().ArmL(45f, 10f, 70f).ArmR(45f, 10f, 70f)),
            (0.5f, Pose.Stand().ArmL(80f, 8f, 10f).ArmR(80f, 8f, 10f).Torso(14f).Look(6f)),
            (0.9f, Pose.Stand().ArmL(82f, 8f, 8f).ArmR(82f, 8f, 8f).Torso(16f).Look(8f)),
            (1.4f, Pose.Stand()));

        // Ends with the arms still holding. The last pose is almost the first one of the clip
        // above (72 against 70 in the third arm value), so the two follow on with hardly a jump.
        yield return Keys(PeopleClips.NaDongXi, false,
            (0f, Pose.Stand()),
            (0.5f, Pose.Stand().ArmL(80f, 8f, 10f).ArmR(80f, 8f, 10f).Torso(18f).Look(8f)),
            (0.9f, Pose.Stand().ArmL(50f, 10f, 70f).ArmR(50f, 10f, 70f).Torso(4f)),
            (1.4f, Pose.Stand().ArmL(45f, 10f, 72f).ArmR(45f, 10f, 72f)));

        // Max cuts off the negative half of the wave, so the right arm rests at 60 and 40 for that
        // time and then reaches out to 82 and 15 at a wave of 1.
        yield return Cycle(PeopleClips.JieZhang, 1.8f, p => Pose.Stand()
            .ArmR(60f + (22f * MathF.Max(0f, Wave(p))), 8f, 40f - (25f * MathF.Max(0f, Wave(p)))).ArmL(10f, 8f, 30f)
            .Torso(6f).Look(8f, 6f * Wave(p)).Hips(0f, 0.03f * Wave(p)));

        // Passing goods over the scanner from one hand to the other.
        yield return Cycle(PeopleClips.ShouYin, 1.2f, p => Pose.Stand()
            .ArmL(58f, 6f + (20f * Wave(p)), 60f, -16f * Wave(p)).ArmR(58f, 6f - (20f * Wave(p)), 60f, 16f * Wave(p))
            .Torso(10f, 14f * Wave(p)).Look(12f, 18f * Wave(p)));

        yield return Cycle(PeopleClips.DunXiaNa, 1.6f, p => Squat(0.6f).ArmL(70f + (14f * Wave(p)), 10f, 20f).ArmR(70f - (14f * Wave(p)), 10f, 20f)
            .Torso(30f, 8f * Wave(p)).Look(10f, 12f * Wave(p)));

        // One clipped wave drives arm, torso and head together: at a wave of 1 the forearm bends
        // from 60 to 120 while the head comes up from 10 to 0, so the hand and mouth meet.
        yield return Cycle(PeopleClips.ChiFan, 1.5f, p => Pose.Sit()
            .ArmL(52f, 12f, 50f).ArmR(40f + (30f * MathF.Max(0f, Wave(p))), 14f, 60f + (60f * MathF.Max(0f, Wave(p))))
            .Torso(12f - (4f * MathF.Max(0f, Wave(p)))).Look(10f - (10f * MathF.Max(0f, Wave(p))), 0f, 4f * Wave(2f * p)));

        // One hand takes the positive half of the wave and the other the negative half, so they
        // strike in turn and never lift together.
        yield return Cycle(PeopleClips.DaZi, 0.8f, p => Pose.Sit()
            .ArmL(58f + (5f * MathF.Max(0f, Wave(2f * p))), 14f, 62f).ArmR(58f + (5f * MathF.Max(0f, -Wave(2f * p))), 14f, 62f)
            .Torso(8f).Look(2f, 4f * Wave(p)));

        yield return Cycle(PeopleClips.XieZi, 1.6f, p => Pose.Stand()
            .ArmR(120f + (8f * Wave(p)), 20f + (10f * Wave(2f * p)), 20f).ArmL(20f, 10f, 60f)
            .Torso(-2f, -20f).Look(-6f, -30f).Hips(0f, 0.02f * Wave(p)));

        // The depth swings round 0.35 by 0.35, so with a wave between -1 and 1 it stays within 0
        // to 0.7 and never goes negative. The arms use the unshifted wave, clipped, and so push up
        // out of step with the legs.
        yield return Cycle(PeopleClips.JuZhong, 1.6f, p => Squat(0.35f + (0.35f * Wave(p, 0.25f)))
            .ArmL(90f + (80f * MathF.Max(0f, Wave(p))), 28f, 120f - (110f * MathF.Max(0f, Wave(p))))
            .ArmR(90f + (80f * MathF.Max(0f, Wave(p))), 28f, 120f - (110f * MathF.Max(0f, Wave(p))))
            .Torso(4f).Look(-6f * MathF.Max(0f, Wave(p))));

        // The event falls at 0.35, half of the 0.7 cycle; change both together.
        yield return Cycle(PeopleClips.PaiQiu, 0.7f, p => Pose.Stand()
            .ArmR(40f + (20f * Wave(p)), 16f, 40f + (20f * Wave(p))).ArmL(20f, 30f, 50f)
            .Torso(16f, 10f).Look(4f).LegL(20f, 30f).LegR(-6f, 18f).Hips(-0.12f + (0.03f * Wave(p))))
            .Event(0.35f, PeopleClips.PaiQiuEvent);

        // The event shares its time, 0.45, with the key where the hips are highest and the arms
        // stretched up. If that key moves, the event must move with it.
        yield return Keys(PeopleClips.TouLan, false,
            (0f, Squat(0.45f).ArmL(70f, 20f, 80f).ArmR(70f, 20f, 80f).Look(-6f)),
            (0.45f, Pose.Stand().ArmL(160f, 14f, 30f).ArmR(170f, 10f, 10f).Look(-18f).Hips(0.25f).LegL(0f, 0f, 40f).LegR(0f, 0f, 40f)),
            (0.8f, Pose.Stand().ArmL(120f, 20f, 20f).ArmR(150f, 10f, 0f).Look(-14f).Hips(0.05f)),
            (1.3f, Pose.Stand()))
            .Event(0.45f, PeopleClips.TouLanEvent);

        yield return Cycle(PeopleClips.KanShu, 3f, p => Pose.Stand()
            .ArmL(60f, 12f, 70f, -10f).ArmR(60f, 12f, 70f, 10f)
            .Torso(4f).Look(20f + (3f * Wave(2f * p)), 10f * Wave(p)).Hips(0.01f * Wave(2f * p), 0.03f * Wave(p)));

        yield return Cycle(PeopleClips.DaDianHua, 2.6f, p => Pose.Stand()
            .ArmR(40f, 40f, 150f, 20f).ArmL(20f + (30f * MathF.Max(0f, Wave(p))), 20f + (20f * MathF.Max(0f, Wave(p))), 60f)
            .Look(4f, 14f * Wave(p), 12f).Hips(0f, 0.05f * Wave(p)).Torso(2f, 0f, 4f));

        // Arm, torso and head run on shifted phases, so the body parts don't all turn back at the
        // same moment.
        yield return Cycle(PeopleClips.JiangKe, 2.4f, p => Pose.Stand()
            .ArmR(90f + (30f * Wave(p)), 30f + (20f * Wave(p, 0.3f)), 20f).ArmL(35f, 10f, 80f)
            .Torso(-2f, 14f * Wave(p)).Look(-4f, 24f * Wave(p, 0.1f)).Hips(0f, 0.04f * Wave(p)));

        // Tossing the wok with one hand and stirring with the other.
        yield return Cycle(PeopleClips.ChaoCai, 0.9f, p => Pose.Stand()
            .ArmL(55f + (16f * Wave(p)), 12f, 70f - (20f * Wave(p))).ArmR(60f, 20f + (10f * Wave(2f * p)), 70f)
            .Torso(10f + (3f * Wave(p))).Look(14f).Hips(-0.02f * Bounce(p)));

        // Crouch, leap, land: the hips are raised by 0.3 in the 0.8 key alone, and the arms stay
        // up through the landing.
        yield return Keys(PeopleClips.BiYe, false,
            (0f, Pose.Stand()),
            (0.4f, Squat(0.3f).ArmL(30f, 20f, 60f).ArmR(30f, 20f, 60f)),
            (0.8f, Pose.Stand().ArmL(170f, 30f, 10f).ArmR(170f, 30f, 10f).Look(-20f).Hips(0.3f).LegL(0f, 20f, 30f).LegR(0f, 20f, 30f)),
            (1.3f, Pose.Stand().ArmL(160f, 40f, 20f).ArmR(160f, 40f, 20f).Look(-12f)),
            (2f, Pose.Stand().ArmL(20f, 20f, 30f).ArmR(20f, 20f, 30f)));

        // Torso and head swing the same way, 10 and 34, so the look sweeps wide while the body
        // barely turns.
        yield return Cycle(PeopleClips.BaoAnIdle, 3f, p => Pose.Stand()
            .ArmL(-20f, 10f, 30f, -20f).ArmR(-20f, 10f, 30f, -20f).LegL(0f, 2f, 0f, 6f).LegR(0f, 2f, 0f, 6f)
            .Torso(-3f, 10f * Wave(p)).Look(-4f, 34f * Wave(p)).Hips(0.01f * Wave(2f * p)));

        // The right arm's third value drops from 60 to 10 as its pitch rises from 80 to 110, which
        // makes a straight thrust; the clipped wave gives a pause between thrusts.
        yield return Cycle(PeopleClips.BaoAnZhiFu, 0.9f, p => Pose.Stand()
            .ArmR(80f + (30f * MathF.Max(0f, Wave(p))), 10f, 60f - (50f * MathF.Max(0f, Wave(p)))).ArmL(60f, 20f, 100f)
            .Torso(10f, -12f * Wave(p)).LegL(24f, 24f).LegR(-20f, 10f).Hips(-0.1f, 0f, 0.08f * Wave(p)).Look(-4f));

        yield return Cycle(PeopleClips.BadRoleIdle, 2.4f, p => Squat(0.3f).ArmL(40f, 30f, 90f).ArmR(40f, 30f, 90f)
            .Torso(24f, 16f * Wave(p)).Look(-10f, 40f * Wave(p)));
    }

    /// <summary>A crouch that lowers the hips by <paramref name="depth"/>, heels down, knees forward.</summary>
    public static Pose Squat(float depth)
    {
        // Share of the leg's length to lose. The upper clamp keeps the angle below just short of
        // 90 degrees, but the hips still drop by the full depth, so the depth should stay below
        // the leg length for the feet to remain on the ground.
        var bend = Math.Clamp(depth / (Rig.ThighLength + Rig.CalfLength), 0f, 0.99f);
        // Thigh and calf each lean by half the knee angle, so the leg's height shrinks by the
        // cosine of that half, taking both bones as equally long. A bend of 0.5 gives 60 degrees
        // for the half and 120 for the knee.
        var knee = 2f * MathF.Acos(1f - bend) * (180f / MathF.PI);
        var half = knee * 0.5f;
        // The hips move back and the torso leans forward as the bend grows, to keep the weight
        // over the feet: at a bend of 0.5 that is 0.125 back and 18 degrees.
        return Pose.Stand().LegL(half + 8f, knee, 0f, 10f).LegR(half + 8f, knee, 0f, 10f).Hips(-depth, 0f, -0.25f * bend).Torso(8f + (20f * bend));
    }
}
