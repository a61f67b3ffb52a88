using Quadrangle.Engine.Animation;
using static Quadrangle.Content.Characters.ClipMaker;

namespace Quadrangle.Content.Characters;

/// <summary>
/// The kitchen clips of the cookery campus: the students' work at the stations (rolling dough, chopping, carving,
/// turning skewers, shaking a cocktail; the wok is the cook's own clip) and the chef-teacher's demonstration.
/// </summary>
internal static class CookeryClips
{
    /// <summary>Rolling out dough with both hands on the pin (RouMian).</summary>
    public const string RouMian = "XueSheng_roumian";

    /// <summary>Chopping with the knife hand while the other holds the vegetable (QieCai).</summary>
    public const string QieCai = "XueSheng_qiecai";

    /// <summary>Carving a fruit in small strokes, head bent close (DiaoKe).</summary>
    public const string DiaoKe = "XueSheng_diaoke";

    /// <summary>Turning skewers over the coals and fanning them (ShaoKao).</summary>
    public const string ShaoKao = "XueSheng_shaokao";

    /// <summary>Shaking a cocktail shaker at shoulder height (TiaoJiu).</summary>
    public const string TiaoJiu = "XueSheng_tiaojiu";

    /// <summary>A chef-teacher cooking at the bench and turning to show the class (ShiFan).</summary>
    public const string ShiFan = "LaoShi_shifan";

    /// <summary>The clips students play at the kitchen stations.</summary>
    public static IReadOnlyList<string> StudentClips { get; } = [RouMian, QieCai, DiaoKe, ShaoKao, TiaoJiu, PeopleClips.ChaoCai];

    public static IEnumerable<AnimationClip> Build()
    {
        yield return Cycle(RouMian, 1.2f, p => Pose.Stand()
            .ArmL(58f + (14f * Wave(p)), 10f, 55f - (25f * Wave(p))).ArmR(58f + (14f * Wave(p)), 10f, 55f - (25f * Wave(p)))
            .Torso(14f + (6f * Wave(p))).Look(16f).Hips(-0.03f, 0f, 0.04f * Wave(p)));

        // Two cuts a pass, in time with the chopping sound's four a turn.
        yield return Cycle(QieCai, 0.6f, p => Pose.Stand()
            .ArmL(55f, 14f, 85f, -10f).ArmR(56f + (14f * Bounce(p)), 10f, 62f - (22f * Bounce(p)))
            .Torso(16f, -6f).Look(20f, -4f).Hips(-0.02f * Bounce(p)));

        yield return Cycle(DiaoKe, 1.6f, p => Pose.Stand()
            .ArmL(62f, 6f + (6f * Wave(p)), 78f, 20f * Wave(p)).ArmR(64f + (4f * Wave(3f * p)), 4f, 82f + (8f * Wave(3f * p)))
            .Torso(22f, 4f * Wave(p)).Look(24f, 8f * Wave(p)));

        yield return Cycle(ShaoKao, 1f, p => Pose.Stand()
            .ArmL(56f, 8f, 60f + (16f * Wave(p)), 30f * Wave(p)).ArmR(48f, 20f + (26f * Wave(2f * p)), 64f)
            .Torso(10f, 6f * Wave(p)).Look(14f, 10f * Wave(2f * p)).Hips(-0.02f * Bounce(p)));

        yield return Cycle(TiaoJiu, 0.6f, p => Pose.Stand()
            .ArmL(96f + (14f * Wave(2f * p)), 18f, 110f).ArmR(96f + (14f * Wave(2f * p)), 18f, 110f)
            .Torso(-4f, 6f * Wave(p)).Look(-6f, 10f * Wave(p)).Hips(0.04f * Bounce(2f * p)));

        // Working the pan with one hand, then sweeping the other out to the class as the head turns to them.
        yield return Cycle(ShiFan, 2.4f, p => Pose.Stand()
            .ArmR(60f + (12f * Wave(2f * p)), 16f, 68f).ArmL(50f + (40f * MathF.Max(0f, Wave(p))), 20f + (30f * MathF.Max(0f, Wave(p))), 60f - (40f * MathF.Max(0f, Wave(p))))
            .Torso(6f, 12f * Wave(p)).Look(4f - (8f * MathF.Max(0f, Wave(p))), 22f * Wave(p)).Hips(0f, 0.03f * Wave(p)));
    }
}
