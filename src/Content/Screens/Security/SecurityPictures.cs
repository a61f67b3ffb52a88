using System.Globalization;
using System.Numerics;
using Quadrangle.Content.Characters;
using Quadrangle.Content.Characters.Security;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Ui.Security;
using Quadrangle.Game.Ui.SpecialEvents;

namespace Quadrangle.Content.Screens.Security;

/// <summary>
/// The guard and incident pictures, rendered from the characters' own models in their own poses: each guard in
/// its idle, each intruder at its mischief with its prop, and the face-offs of guard and intruder for the big
/// pictures of the dispatch list, the option choice and the result dialog.
/// </summary>
public static class SecurityPictures
{
    public const int HeadSize = 150;
    public const int SmallHeadSize = 96;
    public const int IncidentIconSize = 100;
    public const int WideWidth = 420;
    public const int WideHeight = 220;

    /// <summary>Seconds into a clip at which a picture is posed: mid-gesture, never the rest pose.</summary>
    private const float PoseTime = 0.5f;

    /// <summary>From the front and a little to the side, looking slightly down.</summary>
    private static readonly PictureView Portrait = new(160f, 12f, 0.06f);

    /// <summary>A face-off seen from the side, so that both faces show.</summary>
    private static readonly PictureView Scene = new(180f, 18f, 0.05f);

    /// <summary>Units between guard and intruder in a face-off.</summary>
    private const float FaceOffGap = 3.2f;

    /// <summary>Wider while the guard acts: some guards lean right into the act, and their heads met the intruder's.</summary>
    private const float ActingGap = 4.6f;

    /// <summary>The guard of each incident's pictures: the one best suited to it.</summary>
    private static readonly int[] SceneGuard = [0, 0, 3, 2, 4, 1, 5, 6];

    public static void Register(int incidents, IReadOnlyList<string> props)
    {
        for (var kind = 1; kind <= GuardClips.Kinds; kind++)
        {
            var k = kind;
            var id = kind.ToString(CultureInfo.InvariantCulture);
            Assets.Register<Sprite>(AnBaoItem.IconFolder + id, () => ModelPictures.Get("AnBaoIcon/" + id, HeadSize, HeadSize, () => Guard(k, GuardClips.Idle(k)), Portrait));
            Assets.Register<Sprite>(AnBao_PaiQianItem.IconFolder + id, () => ModelPictures.Get("AnBaoSmallIcon/" + id, SmallHeadSize, SmallHeadSize, () => Guard(k, GuardClips.Idle(k)), Portrait));
        }

        for (var incident = 1; incident <= incidents; incident++)
        {
            var n = incident;
            var prop = props[incident - 1];
            var id = incident.ToString(CultureInfo.InvariantCulture);
            Assets.Register<Sprite>(AnBaoEventItem.IconFolder + id, () => ModelPictures.Get("AnBaoEventSmallIcon/" + id, IncidentIconSize, IncidentIconSize, () => Intruder(n, prop), Portrait));
            Assets.Register<Sprite>(AnBao_PaiQian.PictureFolder + id, () => ModelPictures.Get("AnBaoEventA/" + id, WideWidth, WideHeight, () => Intruder(n, prop), Scene));
            Assets.Register<Sprite>(AnBao_SelectDialog.PictureFolder + id, () => ModelPictures.Get("AnBaoEventB/" + id, WideWidth, WideHeight, () => FaceOff(n, prop, false), Scene));
            Assets.Register<Sprite>(Dialog.IncidentBannerFolder + id, () => ModelPictures.Get("AnBaoEventBanner/" + id, WideWidth, WideHeight, () => FaceOff(n, prop, true), Scene));
        }
    }

    private static Node Guard(int kind, string clip)
    {
        var root = new Node("GuardPicture");
        Pose(SecurityPeople.GuardModel(root, kind - 1), clip);
        return root;
    }

    private static Node Intruder(int incident, string prop)
    {
        var root = new Node("IntruderPicture");
        Pose(IntruderWithProp(root, incident, prop), GuardClips.Intruder(incident));
        return root;
    }

    /// <summary>The incident's guard and intruder facing each other; in the result the guard acts, before it the intruder is still at it.</summary>
    private static Node FaceOff(int incident, string prop, bool acting)
    {
        var root = new Node("FaceOffPicture");
        var kind = SceneGuard[incident % SceneGuard.Length] + 1;
        var guard = SecurityPeople.GuardModel(root, kind - 1);
        var gap = acting ? ActingGap : FaceOffGap;
        guard.LocalPosition = new Vector3(-gap / 2f, 0f, 0f);
        guard.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Pose(guard, acting ? GuardClips.Act(kind) : GuardClips.Idle(kind));
        var intruder = IntruderWithProp(root, incident, prop);
        intruder.LocalPosition = new Vector3(gap / 2f, 0f, 0f);
        intruder.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        Pose(intruder, GuardClips.Intruder(incident));
        return root;
    }

    private static Node IntruderWithProp(Node root, int incident, string prop)
    {
        var model = SecurityPeople.IntruderModel(root, incident % SecurityPeople.IntruderBodies);
        model.SetActive(true);
        if (Props.BoneOf(prop) is { } bone && model.Find(Game.Characters.Role.BonePaths[BonePath(bone)]) is { } parent)
        {
            Props.Build(prop, parent);
        }

        return model;
    }

    private static int BonePath(Bone bone) => bone switch
    {
        Bone.LHand => 0,
        Bone.RHand => 1,
        Bone.Spine => 2,
        _ => 3,
    };

    private static void Pose(Node model, string clip)
    {
        if (model.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        SecurityPeople.Clip(clip)?.SampleOnto(model, PoseTime);
    }
}
