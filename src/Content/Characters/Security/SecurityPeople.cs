using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Characters.Security;

namespace Quadrangle.Content.Characters.Security;

/// <summary>
/// The guard template "Prefabs/Roles/AnBao" (one dressed model per guard kind, a path follower and the guard's
/// rules) and the intruder template "Prefabs/Roles/BadRole" (three bodies, an exclamation mark, the scuffle's dust
/// and a tap box), with the animator controllers that carry the guards' and intruders' own clips.
/// </summary>
public static class SecurityPeople
{
    public const string GuardPath = AnBaoEventManager.BaoAnPrefabPath;
    public const string IntruderPath = AnBaoEventManager.BadRolePrefabPath;
    public const int IntruderBodies = 3;

    /// <summary>Height of the exclamation mark's foot above the intruder's feet: clear of the head and any hat.</summary>
    public const float MarkHeight = 5.4f;

    /// <summary>Between the intruder and the guard before it, about waist high.</summary>
    private static readonly Vector3 ScufflePosition = new(0f, 1.6f, 1.4f);

    private static readonly Vector3 TapBoxCentre = new(0f, 2f, 0f);
    private static readonly Vector3 TapBoxSize = new(3f, 4.5f, 3f);
    private static readonly Color MarkColor = Color.FromHex("#FF5A3C");
    private static readonly Color Dust = new(0.86f, 0.8f, 0.68f, 1f);

    private static AnimatorController? _guards;
    private static AnimatorController? _intruders;
    private static Dictionary<string, AnimationClip>? _clips;

    static SecurityPeople() => Runtime.OnReset(() =>
    {
        _guards = null;
        _intruders = null;
        _clips = null;
    });

    public static void Register()
    {
        Templates.Register(GuardPath, Guards);
        Templates.Register(IntruderPath, Intruders);
    }

    /// <summary>A clip of the guards or intruders, or an everyday one.</summary>
    public static AnimationClip? Clip(string name) => Clips.GetValueOrDefault(name) ?? PeopleClips.Get(name);

    /// <summary>A guard kind's model (index 0 to 6), dressed and animated, under <paramref name="parent"/>.</summary>
    public static Node GuardModel(Node parent, int index)
    {
        var model = Dressed(parent, BaoAn.ModelPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture), GuardLook(index), [Props.Phone]);
        Animate(model, GuardController);
        return model;
    }

    /// <summary>An intruder's body (index 0 to 2) with every incident's prop hidden under its bones.</summary>
    public static Node IntruderModel(Node parent, int index)
    {
        var look = Looks.Intruder(index % 2);
        if (index == 2)
        {
            look = look with { Top = Color.FromHex("#3E4A3A"), HatColor = Color.FromHex("#F0C419"), Sex = 1, HairStyle = HairStyle.Ponytail };
        }

        var model = Dressed(parent, BadRole.ModelPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture), look, []);
        Animate(model, IntruderController);
        return model;
    }

    /// <summary>The guard uniform with each kind's own marks: the old hand's grey hair, the master's bare head, the bodyguard's dark glasses and coat, the detective's trench coat, the negotiator's tie, the captain's white cap, the big one's bare arms.</summary>
    public static Look GuardLook(int index)
    {
        var look = Looks.Guard(index);
        return index switch
        {
            0 => look with { Hair = Palette.Stone, HairStyle = HairStyle.Balding, Glasses = true, BrowTilt = 6f },
            1 => look with { Headwear = Headwear.None, HairStyle = HairStyle.Buns, Trim = Palette.ShirtRed, LongSleeves = false },
            2 => look with { Headwear = Headwear.None, HairStyle = HairStyle.SidePart, Glasses = true, Coat = Color.FromHex("#22242C"), Tie = Palette.HairBlack },
            3 => look with { Coat = Color.FromHex("#C9A877"), Headwear = Headwear.Cap, HatColor = Color.FromHex("#8A6A45") },
            4 => look with { Headwear = Headwear.None, HairStyle = HairStyle.Crop, Tie = Palette.ShirtRed, Hair = Palette.HairBrown },
            5 => look with { Headwear = Headwear.Cap, HatColor = Palette.TrimWhite, Badge = Palette.FlowerYellow },
            _ => look with { Headwear = Headwear.Helmet, HatColor = Color.FromHex("#3A4A2A"), LongSleeves = false, Skin = Palette.SkinDark },
        };
    }

    private static Dictionary<string, AnimationClip> Clips
    {
        get
        {
            if (_clips == null)
            {
                _clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
                foreach (var clip in GuardClips.Build())
                {
                    _clips[clip.Name] = clip;
                }
            }

            return _clips;
        }
    }

    private static AnimatorController GuardController => _guards ??= Controller("Guards", GuardClips.IdlePrefix, GuardClips.ActPrefix);

    private static AnimatorController IntruderController => _intruders ??= Controller("Intruders", GuardClips.IntruderPrefix, GuardClips.IntruderPrefix);

    private static AnimatorController Controller(string name, string first, string second)
    {
        var controller = new AnimatorController(name);
        foreach (var (clipName, clip) in Clips)
        {
            if (clipName.StartsWith(first, StringComparison.Ordinal) || clipName.StartsWith(second, StringComparison.Ordinal))
            {
                controller.AddState(clipName, clip);
            }
        }

        foreach (var moving in PeopleClips.Moving)
        {
            if (PeopleClips.Get(moving) is { } clip && controller.GetState(moving) == null)
            {
                controller.AddState(moving, clip);
            }
        }

        controller.AddParameter(People.SpeedParameter, AnimatorParameterType.Float);
        return controller;
    }

    private static Node Dressed(Node parent, string name, Look look, IEnumerable<string> props)
    {
        var model = new Node(name, parent);
        var bones = Rig.Build(model);
        BodyBuilder.Dress(bones, look);
        Props.Attach(bones, props);
        return model;
    }

    private static void Animate(Node model, AnimatorController controller)
    {
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Evaluate(0f);
    }

    private static Node Guards(Node? parent)
    {
        var root = new Node("AnBao", parent);
        for (var i = 0; i < People.GuardKinds; i++)
        {
            GuardModel(root, i).SetActive(i == 0);
        }

        root.AddComponent<CustomAI>();
        root.AddComponent<BaoAn>();
        return root;
    }

    private static Node Intruders(Node? parent)
    {
        var root = new Node("BadRole", parent);
        for (var i = 0; i < IntruderBodies; i++)
        {
            IntruderModel(root, i).SetActive(false);
        }

        var mark = Mark(root);
        var dust = Scuffle(root);
        var tap = root.AddComponent<TapTarget>();
        tap.Center = TapBoxCentre;
        tap.Size = TapBoxSize;
        var intruder = root.AddComponent<BadRole>();
        intruder.gantanhao = mark;
        intruder.effectParticle = dust;
        return root;
    }

    /// <summary>A fat red exclamation mark floating over the head.</summary>
    private static Node Mark(Node root)
    {
        var mark = new Node("Gantanhao", root) { LocalPosition = new Vector3(0f, MarkHeight, 0f) };
        var mesh = new MeshBuilder()
            .Box(new Vector3(0f, 1.3f, 0f), new Vector3(0.8f, 1.9f, 0.8f), MarkColor, 0.25f)
            .Sphere(new Vector3(0f, 0f, 0f), 0.45f, MarkColor, 12, 8);
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("Gantanhao");
        renderer.Material = Materials.Light;
        mark.SetActive(false);
        return mark;
    }

    /// <summary>A rolling cloud of dust while a guard deals with the intruder.</summary>
    private static Node Scuffle(Node root)
    {
        var node = new Node("Scuffle", root) { LocalPosition = ScufflePosition };
        var system = node.AddComponent<ParticleSystem>();
        system.Looping = true;
        system.Duration = 1f;
        system.EmissionRate = 22f;
        system.StartLifetime = new ParticleRange(0.5f, 0.9f);
        system.StartSpeed = new ParticleRange(1.5f, 3f);
        system.StartSize = new ParticleRange(1.4f, 2.4f);
        system.StartRotation = new ParticleRange(0f, 360f);
        system.Shape = ParticleEmitterShape.Sphere;
        system.ShapeRadius = 1.1f;
        system.StartColor = Dust;
        system.SizeOverLifetime = ParticleCurve.Factor(0.6f, 1.5f);
        system.ColorOverLifetime = ParticleCurve.Colors(Color.White, new Color(1f, 1f, 1f, 0f));
        system.GravityModifier = -0.1f;
        node.SetActive(false);
        return node;
    }
}
