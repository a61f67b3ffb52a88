using System.Numerics;
using Quadrangle.Content.Characters;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Services.Adverts;
using static Quadrangle.Content.Characters.ClipMaker;

namespace Quadrangle.Content.Adverts;

/// <summary>
/// The headmaster in his dark suit and red tie, on the shared rig: four idle poses on the lawn (hands behind his
/// back, looking over the campus, checking his watch, a glance at his phone) and an animated phone call.
/// </summary>
public static class SchoolMasterModel
{
    public const string CallClip = "XiaoZhang_dadianhua";

    private static readonly string[] IdleClips = ["XiaoZhang_daiji_01", "XiaoZhang_daiji_02", "XiaoZhang_daiji_03", "XiaoZhang_daiji_04"];

    /// <summary>Builds his template: a root, and under it the prop with its rig, phone, animator, tap box and sign.</summary>
    public static Node Build(Node? parent)
    {
        var root = new Node("XiaoZhang", parent);
        var prop = new Node(People.ModelName, root);
        var bones = Rig.Build(prop);
        BodyBuilder.Dress(bones, Looks.Staff(RoleID.XiaoZhang, 0));
        Props.Attach(bones, [Props.Phone]);
        var phone = prop.FindDeep(Props.Phone);
        var marker = AdvertMarker.Build(prop, new Vector3(0f, 7.4f, 0f));

        var animator = prop.AddComponent<Animator>();
        animator.Controller = Controller();
        var tap = prop.AddComponent<TapTarget>();
        tap.Center = new Vector3(0f, 2.4f, 0f);
        tap.Size = new Vector3(3.2f, 5f, 3.2f);

        var master = prop.AddComponent<AdsSchoolMaster>();
        master.behaviourType = AdsBehaviourTypeEnum.Schoolmaster;
        master.ani = animator;
        master.aniArriveName = CallClip;
        master.startPos = AdsSchoolMaster.StartPositions[MapID.QingBei];
        master.startRotation = new Vector3(0f, 225f, 0f);
        master.collider = tap;
        master.arriveParticle = marker;
        master.cellPhone = phone;
        animator.Evaluate(0f);
        return root;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("AdvertSchoolMaster") { DefaultState = IdleClips[0] };
        var clips = Clips();
        for (var i = 0; i < clips.Length; i++)
        {
            controller.AddState(clips[i].Name, clips[i]);
            var status = i < IdleClips.Length ? i + 1 : AdsSchoolMaster.PhoneCall;
            controller.AddTransition(null, clips[i].Name).When(AdsBehaviourBase.StatusParameter, AnimatorConditionMode.Equals, status).Fade(People.FadeSeconds);
        }

        controller.AddParameter(AdsBehaviourBase.StatusParameter, AnimatorParameterType.Int, 1f);
        return controller;
    }

    private static AnimationClip[] Clips() =>
    [
        // Hands behind his back, surveying his school with some pride.
        Cycle(IdleClips[0], 4.4f, p => Pose.Stand()
            .ArmL(-26f, 14f, 42f, -30f).ArmR(-26f, 14f, 42f, -30f)
            .Torso(-3f + (1.5f * Wave(p))).Look(-4f, 30f * Wave(p), 3f * Wave(p, 0.25f))
            .Hips(0.015f * Wave(2f * p))),

        // Hands on hips, nodding at what he sees.
        Cycle(IdleClips[1], 3f, p => Pose.Stand()
            .ArmL(10f, 40f, 95f, 20f).ArmR(10f, 40f, 95f, 20f)
            .Look(6f + (6f * Bounce(p)), 12f * Wave(p, 0.2f)).Torso(-2f).Hips(0.01f * Wave(2f * p))),

        // Checking his watch, then looking up again.
        Keys(IdleClips[2], true,
            (0f, Pose.Stand()),
            (0.6f, Pose.Stand().ArmL(60f, 10f, 100f, 40f).Look(24f, -10f)),
            (1.8f, Pose.Stand().ArmL(62f, 10f, 102f, 40f).Look(26f, -12f)),
            (2.4f, Pose.Stand().Look(-2f, 16f)),
            (3.6f, Pose.Stand().Look(0f, -10f))),

        // A glance at the phone in his hand.
        Cycle(IdleClips[3], 3.2f, p => Pose.Stand()
            .ArmR(48f, 10f, 90f, 10f).ArmL(4f, 7f, 14f)
            .Look(22f + (3f * Wave(p)), 4f * Wave(p, 0.3f)).Torso(4f).Hips(0.01f * Wave(2f * p))),

        // On the phone, pacing in place and waving the free hand as he talks.
        Cycle(CallClip, 2.4f, p => Pose.Stand()
            .ArmR(40f, 40f, 150f, 20f)
            .ArmL(25f + (35f * MathF.Max(0f, Wave(p))), 20f + (25f * MathF.Max(0f, Wave(p))), 70f)
            .LegL(6f * Wave(p), 8f * MathF.Max(0f, Wave(p))).LegR(-6f * Wave(p), 8f * MathF.Max(0f, -Wave(p)))
            .Look(4f, 18f * Wave(p), 10f).Hips(0.03f * Bounce(p), 0.05f * Wave(p)).Torso(2f, 8f * Wave(p), 4f)),
    ];
}
