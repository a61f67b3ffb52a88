using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Characters;

/// <summary>
/// Builds ready characters (a root node whose first child "Model" holds the rig, the body, hidden props and an
/// animator) and registers them as templates under "Prefabs/Roles" and "Prefabs/SERole".
/// </summary>
public static class People
{
    private static readonly Vector3 PersonTapCentre = new(0f, 2f, 0f);
    private static readonly Vector3 PersonTapSize = new(1.4f, 4f, 1.4f);

    public const string ModelName = "Model";

    /// <summary>The animator parameter that carries the walker's speed.</summary>
    public const string SpeedParameter = "currentSpeed";

    /// <summary>Seconds of the cross-fade from one clip to the next.</summary>
    public const float FadeSeconds = 0.18f;

    public const int StudentBodies = 3;

    /// <summary>How many different students each student body dresses as, in turn.</summary>
    public const int StudentLooksPerBody = 12;
    public const int VisitorBodies = 6;

    /// <summary>The trial visitor template with the female student look.</summary>
    public const int TrialFemaleBody = 2;
    public const int GuardKinds = 7;

    private static readonly Dictionary<RoleKind, AnimatorController> Controllers = [];

    static People() => Runtime.OnReset(Controllers.Clear);

    /// <summary>The clips each kind of character plays.</summary>
    public static IReadOnlyList<string> ClipsOf(RoleKind kind)
    {
        IReadOnlyList<string> moving = PeopleClips.Moving;
        return kind switch
        {
            RoleKind.Fish => [.. ActionName.Yu_TiaoWu, .. ActionName.DaiJi_Zhan],
            RoleKind.Guard => [PeopleClips.BaoAnIdle, .. ActionName.DaiJi_Zhan, .. moving, PeopleClips.BaoAnZhiFu, PeopleClips.DaDianHua],
            RoleKind.Intruder => [PeopleClips.BadRoleIdle, .. ActionName.DaiJi_Zhan, .. moving, PeopleClips.DaRen],
            RoleKind.Keeper => [.. ActionName.DaiJi_Zhan, .. ActionName.DaiJi_Zuo, .. moving, PeopleClips.HuHan, PeopleClips.DaSao, PeopleClips.ShuiJiao, PeopleClips.XiShu, PeopleClips.LaShi],
            RoleKind.Staff => [.. ActionName.DaiJi_Zhan, .. ActionName.DaiJi_Zuo, .. moving, PeopleClips.ShouYin, PeopleClips.DiDongXi, PeopleClips.NaDongXi, PeopleClips.DunXiaNa, PeopleClips.JiangKe, PeopleClips.XieZi, PeopleClips.ChaoCai, PeopleClips.DaZi, PeopleClips.DaSao, PeopleClips.KanShu, CookeryClips.ShiFan],
            RoleKind.Visitor => [.. ActionName.DaiJi_Zhan, .. ActionName.DaiJi_Zuo, .. moving, PeopleClips.DaRen, PeopleClips.JieZhang, PeopleClips.NaDongXi, PeopleClips.DaDianHua, PeopleClips.KanShu, PeopleClips.ChiFan],
            _ => [.. PeopleClips.GameClipNames, PeopleClips.ChiFan, PeopleClips.DaZi, PeopleClips.XieZi, PeopleClips.JuZhong, PeopleClips.PaiQiu, PeopleClips.TouLan, PeopleClips.KanShu, PeopleClips.DaDianHua, PeopleClips.TiaoWu, PeopleClips.BiYe, .. CookeryClips.StudentClips],
        };
    }

    /// <summary>The props placed on each kind's models.</summary>
    public static IReadOnlyList<string> PropsOf(RoleKind kind) => kind switch
    {
        RoleKind.Student => [Props.Parcel, Props.Suitcase, Props.Sack, Props.Tray, Props.Book, Props.OpenBook, Props.Basketball, Props.Phone, Props.GraduationCap, Props.Gown, Props.Sign],
        RoleKind.Keeper => [Props.Broom, Props.Bell],
        RoleKind.Staff => [Props.Parcel, Props.Tray, Props.Book, Props.Broom, Props.ChefHat],
        RoleKind.Visitor => [Props.Sign, Props.Phone, Props.Parcel, Props.OpenBook],
        RoleKind.Guard => [Props.Phone],
        RoleKind.Intruder => [Props.Sack],
        _ => [],
    };

    public static RoleKind KindOf(RoleID role) => role switch
    {
        RoleID.XueSheng => RoleKind.Student,
        RoleID.SuGuan => RoleKind.Keeper,
        RoleID.Customer => RoleKind.Visitor,
        _ => RoleKind.Staff,
    };

    /// <summary>The shared controller of a kind: a state per clip, the speed parameter, the first idle by default.</summary>
    public static AnimatorController ControllerOf(RoleKind kind)
    {
        if (Controllers.TryGetValue(kind, out var found))
        {
            return found;
        }

        var controller = new AnimatorController(kind.ToString());
        foreach (var name in ClipsOf(kind))
        {
            if (PeopleClips.Get(name) is { } clip && controller.GetState(name) == null)
            {
                controller.AddState(name, clip);
            }
        }

        controller.AddParameter(SpeedParameter, AnimatorParameterType.Float);
        Controllers[kind] = controller;
        return controller;
    }

    /// <summary>Fades into a clip unless it already plays; the way characters change what they do.</summary>
    public static void Play(Animator animator, string clip)
    {
        if (animator.CurrentStateName == clip && !animator.IsInTransition)
        {
            return;
        }

        animator.CrossFade(clip, animator.HasState ? FadeSeconds : 0f);
    }

    /// <summary>A character of a role; the variant picks the person and, for students, <paramref name="sex"/> the build.</summary>
    public static Node Create(RoleID role, int variant, Node? parent = null, int sex = -1)
    {
        var look = role == RoleID.XueSheng ? Looks.Student(variant, sex < 0 ? variant % 2 : sex)
            : role == RoleID.Customer ? Looks.Visitor(variant)
            : Looks.Staff(role, variant);
        var root = new Node(role + "_" + variant, parent);
        Model(root, ModelName, ChefHats.Dress(look, role), KindOf(role));
        return root;
    }

    /// <summary>Builds a dressed, animated model under <paramref name="parent"/>.</summary>
    public static Node Model(Node parent, string name, Look look, RoleKind kind)
    {
        var model = new Node(name, parent);
        var bones = Rig.Build(model);
        BodyBuilder.Dress(bones, look);
        Props.Attach(bones, PropsOf(kind));
        var animator = model.AddComponent<Animator>();
        animator.Controller = ControllerOf(kind);
        animator.Evaluate(0f);
        if (kind == RoleKind.Student)
        {
            // Students play ball in the sports hall: the ball's bounce and shot come from their clips' events.
            model.AddComponent<AnimationTriggerEvent>();
        }

        return model;
    }

    public static void Register()
    {
        Props.Register();
        for (var n = 0; n < StudentBodies; n++)
        {
            var body = n;
            var worn = 0;

            // The spawner makes a boy of body 0 and a girl of the others; each copy takes the next of the body's
            // looks, so a crowd of students is a crowd of different people.
            Templates.Register("Prefabs/Roles/XueSheng_" + body, parent =>
            {
                var variant = body + (StudentBodies * (worn++ % StudentLooksPerBody));
                return WithTapBox(Named(Create(RoleID.XueSheng, variant, parent, body == 0 ? 0 : 1), "XueSheng_" + body));
            });
        }

        foreach (var role in new[] { RoleID.KuaiDiYuan, RoleID.LaoShi, RoleID.YiSheng, RoleID.ChuShi, RoleID.GuiTaiYuan, RoleID.ShouYinYuan, RoleID.SuGuan, RoleID.DaFan, RoleID.XiaoZhang, RoleID.DengJiYuan, RoleID.TuShuGuan })
        {
            for (var n = 0; n < 2; n++)
            {
                var (r, body) = (role, n);
                Templates.Register("Prefabs/Roles/" + r + "_" + body, parent => Create(r, body, parent));
            }
        }

        // The spawner's table sends the counter clerk, the server and the librarian to these bodies.
        Templates.Register("Prefabs/Roles/KuaiDiYuan_1", parent => Named(Create(RoleID.GuiTaiYuan, 0, parent), "KuaiDiYuan_1"));
        Templates.Register("Prefabs/Roles/ChuShi_1", parent => Named(Create(RoleID.DaFan, 0, parent), "ChuShi_1"));
        for (var n = 0; n < VisitorBodies; n++)
        {
            var body = n;
            Templates.Register("Prefabs/Roles/NPC_SJSJ_" + body, parent => Named(Create(RoleID.Customer, body, parent), "NPC_SJSJ_" + body));
            // The trial's visitors are the campus's own students on a trip: student bodies and clips, female at 2.
            Templates.Register("Prefabs/Roles/TiYan_" + body, parent => Named(Create(RoleID.XueSheng, body % StudentBodies, parent, body == TrialFemaleBody ? 1 : 0), "TiYan_" + body));
        }

        Templates.Register("Prefabs/SERole/DanceFish", DanceFish);
    }

    private static Node Named(Node node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>A box about a person's size that catches taps on it; the student switches it on only for the close camera.</summary>
    private static Node WithTapBox(Node node)
    {
        var tap = node.AddComponent<TapTarget>();
        tap.Center = PersonTapCentre;
        tap.Size = PersonTapSize;
        tap.Enabled = false;
        return node;
    }

    private static Node DanceFish(Node? parent)
    {
        var root = new Node("DanceFish", parent);
        Model(root, "npc_yu", Looks.Fish, RoleKind.Fish);
        var mark = new Node("Gantanhao", root) { LocalPosition = new System.Numerics.Vector3(0f, 5.6f, 0f) };
        var mesh = new Engine.Rendering.MeshBuilder()
            .Box(new System.Numerics.Vector3(0f, 1.1f, 0f), new System.Numerics.Vector3(0.7f, 1.7f, 0.7f), Palette.ShirtYellow, 0.25f)
            .Sphere(new System.Numerics.Vector3(0f, -0.05f, 0f), 0.42f, Palette.ShirtYellow, 12, 8);
        var renderer = mark.AddComponent<Engine.Rendering.MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("Gantanhao");
        renderer.Material = Materials.Light;
        mark.SetActive(false);

        // The fish opens its event's choice when tapped.
        var target = root.AddComponent<Engine.Input.TapTarget>();
        target.Center = new System.Numerics.Vector3(0f, 2.5f, 0f);
        target.Size = new System.Numerics.Vector3(3f, 5.5f, 3f);
        target.Handler = root.AddComponent<Game.Characters.SpecialEvents.TapObject>();
        return root;
    }
}
