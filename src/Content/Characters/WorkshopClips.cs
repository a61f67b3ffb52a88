using Quadrangle.Engine.Animation;
using static Quadrangle.Content.Characters.ClipMaker;

namespace Quadrangle.Content.Characters;

/// <summary>
/// The trades of the engineering campus: forging (DuanZao), welding (DianHan), turning at a lathe (CheChuang),
/// woodwork (MuGong), sewing (FengRen), repairing (XiuLi), driving a machine (JiaShi) and a teacher demonstrating (ShiFan).
/// </summary>
internal static class WorkshopClips
{
    public const string DuanZao = "XueSheng_duanzao";
    public const string DianHan = "XueSheng_dianhan";
    public const string CheChuang = "XueSheng_chechuang";
    public const string MuGong = "XueSheng_mugong";
    public const string FengRen = "XueSheng_fengren";
    public const string XiuLi = "XueSheng_xiuli";
    public const string JiaShi = "XueSheng_jiashi";
    public const string ShiFan = "LaoShi_yanshi";

    public static IEnumerable<AnimationClip> Build()
    {
        // The hammer comes down on the anvil, the other hand holds the tongs still.
        yield return Cycle(DuanZao, 0.9f, p => Pose.Stand()
            .ArmR(110f - (70f * MathF.Max(0f, Wave(p))), 16f, 30f + (40f * MathF.Max(0f, Wave(p)))).ArmL(55f, 14f, 60f)
            .Torso(14f + (8f * MathF.Max(0f, Wave(p)))).Look(18f).LegL(6f, 8f).LegR(-4f, 6f).Hips(-0.05f * Bounce(p)));

        // Bent over the seam, the torch drawn slowly along it.
        yield return Cycle(DianHan, 2f, p => ActionClips.Squat(0.35f)
            .ArmR(62f, 10f + (12f * Wave(p)), 50f).ArmL(58f, 6f, 70f)
            .Torso(26f, 6f * Wave(p)).Look(22f, 8f * Wave(p)));

        // One hand on the carriage wheel turning, the other on the tool post.
        yield return Cycle(CheChuang, 1.4f, p => Pose.Stand()
            .ArmR(58f + (14f * Wave(p)), 12f + (10f * Wave(p, 0.25f)), 60f).ArmL(50f, 8f, 72f)
            .Torso(12f).Look(16f, -8f).Hips(0f, 0.02f * Wave(p)));

        // Sawing a plank: the arm pushes and pulls, the body rocks with it.
        yield return Cycle(MuGong, 0.8f, p => Pose.Stand()
            .ArmR(52f + (24f * Wave(p)), 10f, 58f - (30f * Wave(p))).ArmL(48f, 18f, 80f)
            .Torso(20f + (4f * Wave(p)), -6f).Look(16f).LegL(14f, 12f).LegR(-8f, 6f).Hips(-0.06f, 0f, 0.04f * Wave(p)));

        // Seated at the machine, feeding the cloth under the needle.
        yield return Cycle(FengRen, 1f, p => Pose.Sit()
            .ArmL(56f + (6f * Wave(p)), 10f, 64f).ArmR(56f - (6f * Wave(p)), 10f, 64f)
            .Torso(14f).Look(16f, 6f * Wave(p)));

        // Crouched at the engine, the wrench turning in short pulls.
        yield return Cycle(XiuLi, 1.1f, p => ActionClips.Squat(0.6f)
            .ArmR(70f + (20f * MathF.Max(0f, Wave(p))), 12f, 40f).ArmL(62f, 10f, 50f)
            .Torso(28f, 6f * Wave(p)).Look(12f, 10f * Wave(p)));

        // Both hands on the wheel, steering a little and checking the mirror.
        yield return Cycle(JiaShi, 2.4f, p => Pose.Sit()
            .ArmL(60f, 10f + (6f * Wave(p)), 50f).ArmR(60f, 10f - (6f * Wave(p)), 50f)
            .Torso(4f, 4f * Wave(p)).Look(2f, 20f * Wave(p, 0.2f)));

        // The teacher shows the piece and points at the class by turns.
        yield return Cycle(ShiFan, 2.6f, p => Pose.Stand()
            .ArmR(70f + (40f * MathF.Max(0f, Wave(p))), 20f, 40f - (30f * MathF.Max(0f, Wave(p)))).ArmL(60f, 10f, 70f)
            .Torso(8f - (8f * MathF.Max(0f, Wave(p))), 12f * Wave(p)).Look(10f - (14f * MathF.Max(0f, Wave(p))), 18f * Wave(p, 0.1f)));
    }
}
