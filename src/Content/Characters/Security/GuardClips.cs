using Quadrangle.Engine.Animation;
using static Quadrangle.Content.Characters.ClipMaker;

namespace Quadrangle.Content.Characters.Security;

/// <summary>
/// The seven guards' own idles and acts, one pair per kind so that each can be told by how it stands and how it
/// deals with trouble, and the intruders' clips, one per incident.
/// </summary>
public static class GuardClips
{
    public const int Kinds = 7;

    public const string IdlePrefix = "BaoAn_daiji_";
    public const string ActPrefix = "BaoAn_chuzhi_";
    public const string IntruderPrefix = "BadRole_";

    public static string Idle(int kind) => IdlePrefix + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Act(int kind) => ActPrefix + kind.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Intruder(int incident) => IntruderPrefix + incident.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static IEnumerable<AnimationClip> Build()
    {
        foreach (var clip in Idles())
        {
            yield return clip;
        }

        foreach (var clip in Acts())
        {
            yield return clip;
        }

        foreach (var clip in Intruders())
        {
            yield return clip;
        }
    }

    private static IEnumerable<AnimationClip> Idles()
    {
        // The old gatekeeper dozes on his feet, hands behind his back, and jerks awake.
        yield return Keys(Idle(1), true,
            (0f, Pose.Stand().ArmL(-26f, 14f, 40f, -30f).ArmR(-26f, 14f, 40f, -30f).Look(-4f, 20f)),
            (1.4f, Pose.Stand().ArmL(-26f, 14f, 40f, -30f).ArmR(-26f, 14f, 40f, -30f).Look(4f, -20f)),
            (2.8f, Pose.Stand().ArmL(-24f, 14f, 40f, -30f).ArmR(-24f, 14f, 40f, -30f).Torso(6f).Look(34f, 0f, 8f).Hips(-0.03f)),
            (3.2f, Pose.Stand().ArmL(-24f, 14f, 40f, -30f).ArmR(-24f, 14f, 40f, -30f).Torso(6f).Look(38f, 0f, 10f).Hips(-0.03f)),
            (3.4f, Pose.Stand().ArmL(-30f, 18f, 40f, -30f).ArmR(-30f, 18f, 40f, -30f).Torso(-4f).Look(-12f, 0f)),
            (4.4f, Pose.Stand().ArmL(-26f, 14f, 40f, -30f).ArmR(-26f, 14f, 40f, -30f).Look(-4f, 20f)));

        // Slow tai chi: the arms sweep round in front while the weight moves from leg to leg.
        yield return Cycle(Idle(2), 5f, p => ActionClips.Squat(0.25f)
            .ArmL(60f + (30f * Wave(p)), 30f + (25f * Wave(p, 0.25f)), 50f + (20f * Wave(p, 0.5f)))
            .ArmR(60f - (30f * Wave(p)), 30f - (25f * Wave(p, 0.25f)), 50f - (20f * Wave(p, 0.5f)))
            .Torso(4f, 20f * Wave(p)).Look(0f, 24f * Wave(p)).Hips(-0.25f, 0.12f * Wave(p)));

        // Arms folded, sunglasses on, the head snapping from one side to the other.
        yield return Keys(Idle(3), true,
            (0f, Folded().Look(-2f, -30f)),
            (1.1f, Folded().Look(-2f, -30f)),
            (1.3f, Folded().Look(-2f, 30f)),
            (2.4f, Folded().Look(-2f, 30f)),
            (2.6f, Folded().Look(-6f, 0f).Torso(-4f)),
            (3.4f, Folded().Look(-2f, -30f)));

        // Chin in hand, thinking, the other arm across the waist, looking the scene over.
        yield return Cycle(Idle(4), 3.6f, p => Pose.Stand()
            .ArmR(40f, 10f, 140f, 30f).ArmL(30f, -10f, 100f, 20f)
            .Torso(4f, 8f * Wave(p)).Look(8f + (4f * Wave(2f * p)), 26f * Wave(p), 10f)
            .Hips(0f, 0.05f * Wave(p)).LegL(0f, 4f + (8f * MathF.Max(0f, Wave(p))), 0f, 4f));

        // On the phone, the free hand making a point to nobody.
        yield return Cycle(Idle(5), 2.8f, p => Pose.Stand()
            .ArmR(40f, 40f, 150f, 20f).ArmL(40f + (30f * MathF.Max(0f, Wave(p))), 20f + (25f * Wave(2f * p)), 60f + (30f * Wave(p)))
            .Look(2f + (6f * Wave(2f * p)), 14f * Wave(p), 12f).Torso(4f, 10f * Wave(p)).Hips(0f, 0.04f * Wave(p)));

        // At attention, with a crisp salute now and then.
        yield return Keys(Idle(6), true,
            (0f, Pose.Stand().ArmL(0f, 4f, 4f).ArmR(0f, 4f, 4f).Look(-6f)),
            (1.6f, Pose.Stand().ArmL(0f, 4f, 4f).ArmR(0f, 4f, 4f).Look(-6f)),
            (1.9f, Pose.Stand().ArmL(0f, 4f, 4f).ArmR(100f, 60f, 150f, 10f).Look(-8f)),
            (2.9f, Pose.Stand().ArmL(0f, 4f, 4f).ArmR(100f, 60f, 150f, 10f).Look(-8f)),
            (3.2f, Pose.Stand().ArmL(0f, 4f, 4f).ArmR(0f, 4f, 4f).Look(-6f)),
            (4f, Pose.Stand().ArmL(0f, 4f, 4f).ArmR(0f, 4f, 4f).Look(-6f)));

        // A double-biceps flex with a proud little bounce.
        yield return Cycle(Idle(7), 2.2f, p => Pose.Stand()
            .ArmL(90f, 80f, 120f + (15f * Wave(p)), 0f).ArmR(90f, 80f, 120f + (15f * Wave(p)), 0f)
            .Torso(-6f, 0f, 4f * Wave(p)).Look(-10f, 10f * Wave(p)).Hips(-0.05f * Bounce(p)).LegL(6f, 10f, 0f, 10f).LegR(6f, 10f, 0f, 10f));
    }

    private static IEnumerable<AnimationClip> Acts()
    {
        // A wagging finger and a long lecture.
        yield return Cycle(Act(1), 0.8f, p => Pose.Stand()
            .ArmR(95f, 10f + (16f * Wave(p)), 30f).ArmL(-20f, 14f, 40f, -30f)
            .Torso(10f, 0f, 3f * Wave(p)).Look(-2f + (6f * Wave(2f * p)), 6f * Wave(p)));

        // Palm strikes from a wide stance, left and right.
        yield return Cycle(Act(2), 0.9f, p => ActionClips.Squat(0.45f)
            .ArmL(80f + (10f * Wave(p)), 10f, 60f - (55f * MathF.Max(0f, Wave(p))))
            .ArmR(80f - (10f * Wave(p)), 10f, 60f - (55f * MathF.Max(0f, -Wave(p))))
            .Torso(8f, 22f * Wave(p)).Look(0f, -10f * Wave(p)).Hips(-0.45f, 0.1f * Wave(p)));

        // An arm lock: both hands low and forward, twisting and pulling back.
        yield return Cycle(Act(3), 1.2f, p => Pose.Stand()
            .ArmL(60f, -6f, 70f + (20f * Wave(p))).ArmR(50f, 6f, 90f + (20f * Wave(p)))
            .Torso(18f, 20f * Wave(p)).Look(10f, -10f * Wave(p)).LegL(24f, 24f).LegR(-18f, 8f).Hips(-0.12f, 0f, -0.1f * Wave(p)));

        // Points at the culprit, then writes it all down.
        yield return Keys(Act(4), true,
            (0f, Pose.Stand().ArmR(100f, 10f, 0f).ArmL(20f, 10f, 40f).Torso(-2f).Look(-4f)),
            (0.6f, Pose.Stand().ArmR(105f, 14f, 0f).ArmL(20f, 10f, 40f).Torso(-4f).Look(-6f)),
            (0.9f, Pose.Stand().ArmL(60f, 10f, 90f).ArmR(55f, 20f, 100f).Torso(10f).Look(24f)),
            (1.2f, Pose.Stand().ArmL(60f, 10f, 90f).ArmR(58f, 24f, 95f).Torso(10f).Look(24f, 4f)),
            (1.5f, Pose.Stand().ArmL(60f, 10f, 90f).ArmR(55f, 18f, 100f).Torso(10f).Look(24f, -4f)),
            (2f, Pose.Stand().ArmR(100f, 10f, 0f).ArmL(20f, 10f, 40f).Torso(-2f).Look(-4f)));

        // Open palms, a calm voice and a lot of nodding.
        yield return Cycle(Act(5), 1.6f, p => Pose.Stand()
            .ArmL(55f + (15f * Wave(p)), 30f + (15f * Wave(p, 0.25f)), 70f).ArmR(55f - (15f * Wave(p)), 30f - (15f * Wave(p, 0.25f)), 70f)
            .Torso(6f, 6f * Wave(p)).Look(6f + (10f * Bounce(p)), 8f * Wave(p)).Hips(0f, 0.03f * Wave(p)));

        // Leaning in with both hands together low in front: the cuffs click on.
        yield return Cycle(Act(6), 0.7f, p => Pose.Stand()
            .ArmL(45f + (8f * Wave(p)), -8f, 60f).ArmR(45f + (8f * Wave(p)), -8f, 60f)
            .Torso(24f).Look(20f).LegL(20f, 20f).LegR(-10f, 6f).Hips(-0.15f));

        // A bear hug that lifts off the ground, squat and heave.
        yield return Cycle(Act(7), 1.4f, p => ActionClips.Squat(0.15f + (0.35f * MathF.Max(0f, Wave(p))))
            .ArmL(85f, 40f, 110f, -20f).ArmR(85f, 40f, 110f, -20f)
            .Torso(-10f + (16f * MathF.Max(0f, Wave(p)))).Look(-16f));
    }

    private static IEnumerable<AnimationClip> Intruders()
    {
        // Crouched by the sack, glancing round between handfuls.
        yield return Cycle(Intruder(1), 1.8f, p => ActionClips.Squat(0.5f)
            .ArmL(60f + (20f * MathF.Max(0f, Wave(p))), 20f, 60f).ArmR(40f, 20f, 80f)
            .Torso(28f, 14f * Wave(p)).Look(-10f, 50f * Wave(p)));

        // A parcel hugged close, shuffling on the spot.
        yield return Cycle(Intruder(2), 1.2f, p => Pose.Stand()
            .ArmL(50f, 10f, 100f).ArmR(50f, 10f, 100f).Torso(12f, 10f * Wave(p)).Look(4f, 40f * Wave(p))
            .LegL(10f * Wave(p), 6f + (10f * MathF.Max(0f, Wave(p)))).LegR(-10f * Wave(p), 6f + (10f * MathF.Max(0f, -Wave(p)))));

        // Suitcase in one hand, beckoning with the other.
        yield return Cycle(Intruder(3), 1.4f, p => Pose.Stand()
            .ArmR(10f, 10f, 20f).ArmL(70f, 10f, 60f + (50f * MathF.Max(0f, Wave(p))), 40f)
            .Torso(8f, -10f).Look(-4f, 10f * Wave(p)).Hips(0f, 0.05f * Wave(p)));

        // The sign held high and pumped.
        yield return Cycle(Intruder(4), 1f, p => Pose.Stand()
            .ArmR(150f + (14f * Wave(p)), 10f, 20f).ArmL(60f + (50f * MathF.Max(0f, Wave(p))), 30f, 90f)
            .Torso(-6f).Look(-16f + (6f * Wave(p))).Hips(0.04f * Bounce(p)));

        // Pacing on the phone, sweet-talking.
        yield return Cycle(Intruder(5), 2f, p => Pose.Stand()
            .ArmR(40f, 40f, 150f, 20f).ArmL(30f + (20f * MathF.Max(0f, Wave(p))), 20f, 90f)
            .Torso(4f, 16f * Wave(p)).Look(6f, 20f * Wave(p), 10f).Hips(0f, 0.08f * Wave(p)).HipTurn(0f, 16f * Wave(p)));

        // Bouncing the ball and grinning.
        yield return Cycle(Intruder(6), 0.7f, p => Pose.Stand()
            .ArmR(40f + (20f * Wave(p)), 16f, 40f + (20f * Wave(p))).ArmL(20f, 30f, 50f)
            .Torso(16f, 10f).Look(0f, 20f).LegL(20f, 30f).LegR(-6f, 18f).Hips(-0.12f + (0.03f * Wave(p))));

        // Arms clamped over a coat full of books, rustling from foot to foot.
        yield return Cycle(Intruder(7), 0.9f, p => Pose.Stand()
            .ArmL(30f, -10f, 110f).ArmR(30f, -10f, 110f).Torso(10f, 0f, 6f * Wave(p)).Look(2f, 30f * Wave(p, 0.2f))
            .Hips(0.03f * Bounce(p), 0.05f * Wave(p)));
    }

    private static Pose Folded() => Pose.Stand().ArmL(50f, -14f, 125f, 20f).ArmR(46f, -14f, 125f, 20f).Torso(-3f);
}
