using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Items.Teaching;

/// <summary>
/// Assembles one level model of a teaching-building item: still parts merged into one mesh per material, moving
/// parts on their own nodes driven by looping clips (while "isWorking" is set, or always), and the effect children.
/// </summary>
internal sealed class TeachingModel
{
    /// <summary>The animator flag the item sets while someone uses it.</summary>
    public const string WorkingFlag = "isWorking";

    /// <summary>Seconds of one loop of the clips; every motion repeats a whole number of times in it.</summary>
    public const float Cycle = 2f;

    private const string WorkState = "Work";
    private const string IdleState = "Idle";

    /// <summary>The rest state of a ridden machine, which the rider waits for before climbing down.</summary>
    private const string RideRestState = "New State";

    private static readonly Color[] Accents =
    [
        Palette.ShirtBlue, Palette.ShirtGreen, Palette.ShirtYellow, Palette.ShirtRed, Palette.Blossom,
        Palette.Carpet, Palette.CarpetRed, Palette.Cushion, Palette.LeafLight, Palette.RoofTrim,
    ];

    private readonly List<(Node Node, MeshBuilder Builder, Material Material, bool Static)> _parts = [];
    private readonly AnimationClip _work = new(WorkState) { SmoothKeys = false };
    private readonly AnimationClip _idle;
    private readonly bool _onFloor;
    private bool _moves;

    /// <param name="ridden">A machine someone rides: its rest state carries the name the rider waits for.</param>
    public TeachingModel(string name, int level, int levels, bool onFloor = true, bool ridden = false)
    {
        _idle = new AnimationClip(ridden ? RideRestState : IdleState) { SmoothKeys = false };
        Root = new Node(name);
        Level = level;
        Tier = levels > 5 ? Math.Min(3, (level - 1) * 4 / levels) : Math.Min(2, (level - 1) / 2);
        _onFloor = onFloor;
        Solid = Part(Root, Materials.Solid, true);
        Glass = Part(Root, Materials.Glass, true);
        Light = Part(Root, Materials.Light, true);
        Water = Part(Root, Materials.Water, true);
    }

    public int Level { get; }

    /// <summary>The shape stage of the level: 0, 1, 2 for five levels; 0 to 3 for ten.</summary>
    public int Tier { get; }

    public Node Root { get; }

    public MeshBuilder Solid { get; }

    public MeshBuilder Glass { get; }

    public MeshBuilder Light { get; }

    public MeshBuilder Water { get; }

    /// <summary>The level's own trim colour, different at every level.</summary>
    public Color Accent => Accents[(Level - 1) % Accents.Length];

    /// <summary>A trim colour a few steps on from <see cref="Accent"/>, for a second painted part.</summary>
    public Color AccentAlt => Accents[(Level + 3) % Accents.Length];

    /// <summary>True from <paramref name="level"/> up.</summary>
    public bool From(int level) => Level >= level;

    /// <summary>A child node for a moving part, with a builder for its solid mesh drawn relative to the node.</summary>
    public MeshBuilder Moving(string name, Vector3 at, out Node node, Node? parent = null, Material? material = null)
    {
        node = new Node(name, parent ?? Root) { LocalPosition = at };
        return Part(node, material ?? Materials.Solid, false);
    }

    /// <summary>A further material on an existing moving part.</summary>
    public MeshBuilder Also(Node node, Material material) => Part(node, material, false);

    /// <summary>Turns a part about an axis, whole turns a cycle; <paramref name="always"/> keeps it turning when idle.</summary>
    public void Spin(Node part, Vector3 axis, int turns, bool always = false)
    {
        var path = PathOf(part);
        var rest = part.LocalRotation;
        const int KeysPerTurn = 4;
        var keys = KeysPerTurn * Math.Abs(turns);
        for (var k = 0; k <= keys; k++)
        {
            var angle = MathF.Tau * k / KeysPerTurn * Math.Sign(turns);
            var key = rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
            _work.Rotation(path, Cycle * k / keys, key);
            if (always)
            {
                _idle.Rotation(path, Cycle * k / keys, key);
            }
        }

        if (!always)
        {
            _idle.Rotation(path, 0f, rest);
        }

        _moves = true;
    }

    /// <summary>Rocks a part by Euler <paramref name="degrees"/> either side of its rest pose, a number of swings a cycle.</summary>
    public void Rock(Node part, Vector3 degrees, int swings, bool always = false)
    {
        var path = PathOf(part);
        var rest = part.LocalRotation;
        var steps = swings * 4;
        for (var k = 0; k <= steps; k++)
        {
            var phase = (k % 4) switch { 1 => 1f, 3 => -1f, _ => 0f };
            var key = rest * MathUtil.FromEulerDegrees(degrees * phase);
            _work.Rotation(path, Cycle * k / steps, key);
            if (always)
            {
                _idle.Rotation(path, Cycle * k / steps, key);
            }
        }

        if (!always)
        {
            _idle.Rotation(path, 0f, rest);
        }

        _moves = true;
    }

    /// <summary>Moves a part out by <paramref name="offset"/> and back, a number of times a cycle.</summary>
    public void Shuttle(Node part, Vector3 offset, int times)
    {
        var path = PathOf(part);
        var rest = part.LocalPosition;
        var steps = times * 2;
        for (var k = 0; k <= steps; k++)
        {
            _work.Position(path, Cycle * k / steps, k % 2 == 1 ? rest + offset : rest);
        }

        _idle.Position(path, 0f, rest);
        _moves = true;
    }

    /// <summary>A named effect child ("FX" working, "FX2" occupied) at a point of the model.</summary>
    public Node Effects(Vector3 at, string name = "FX") => new(name, Root) { LocalPosition = at };

    /// <summary>Soft puffs drifting from an effects node along <paramref name="direction"/>: steam, mist or exhaust.</summary>
    public static ParticleSystem Puffs(Node fx, Color color, Vector3 direction, float rate = 5f, float size = 0.5f, float speed = 1f)
    {
        var node = new Node("Puffs", fx);
        node.LocalRotation = Look(direction);
        var puffs = node.AddComponent<ParticleSystem>();
        puffs.StartLifetime = new ParticleRange(1f, 1.6f);
        puffs.StartSpeed = new ParticleRange(speed * 0.6f, speed);
        puffs.StartSize = new ParticleRange(size * 0.6f, size);
        puffs.StartColor = color;
        puffs.ColorOverLifetime = ParticleCurve.Colors(color, color with { A = 0f });
        puffs.SizeOverLifetime = ParticleCurve.Factor(0.6f, 1.8f);
        puffs.EmissionRate = rate;
        puffs.ShapeAngle = 15f;
        puffs.ShapeRadius = 0.3f;
        puffs.MaxParticles = 30;
        return puffs;
    }

    /// <summary>Small bright specks around an effects node: bubbles, notes of colour or sparkles.</summary>
    public static ParticleSystem Sparkles(Node fx, Color color, float radius = 0.5f, float rate = 6f, float rise = 0.5f)
    {
        var sparkles = fx.AddComponent<ParticleSystem>();
        sparkles.Shape = ParticleEmitterShape.Sphere;
        sparkles.ShapeRadius = radius;
        sparkles.StartLifetime = new ParticleRange(0.6f, 1.1f);
        sparkles.StartSpeed = new ParticleRange(0.2f, 0.6f);
        sparkles.StartSize = new ParticleRange(0.12f, 0.24f);
        sparkles.StartColor = color;
        sparkles.ColorOverLifetime = ParticleCurve.Colors(color, color with { A = 0f });
        sparkles.GravityModifier = -rise / ParticleSystem.Gravity;
        sparkles.EmissionRate = rate;
        sparkles.MaxParticles = 24;
        return sparkles;
    }

    /// <summary>Marks where the level-up smoke plays.</summary>
    public void SmokeAt(Vector3 at) => _ = new Node("FX3", Root) { LocalPosition = at };

    /// <summary>Turns the builders into renderers, adds the animator when something moves, and returns the model.</summary>
    public Node Finish()
    {
        foreach (var (node, builder, material, isStatic) in _parts)
        {
            if (builder.TriangleCount == 0)
            {
                continue;
            }

            var renderer = (isStatic && node == Root ? new Node(material.Name, node) : node).AddComponent<MeshRenderer>();
            renderer.Mesh = builder.ToMesh(Root.Name + "_" + node.Name + "_" + material.Name);
            renderer.Material = material;
            renderer.IsStatic = isStatic;
            renderer.CastsContactShadow = _onFloor && isStatic && material == Materials.Solid;
        }

        if (_moves)
        {
            var controller = new AnimatorController(Root.Name);
            controller.AddParameter(WorkingFlag, AnimatorParameterType.Bool);
            var rest = _idle.Name;
            controller.AddState(rest, _idle).IsLooping = true;
            controller.AddState(WorkState, _work).IsLooping = true;
            controller.AddTransition(rest, WorkState).When(WorkingFlag, AnimatorConditionMode.If).Fade(0.2f);
            controller.AddTransition(WorkState, rest).When(WorkingFlag, AnimatorConditionMode.IfNot).Fade(0.3f);
            Root.AddComponent<Animator>().Controller = controller;
        }

        return Root;
    }

    /// <summary>The rotation that turns a node's forward (+Z) towards a direction.</summary>
    private static Quaternion Look(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var yaw = MathF.Atan2(d.X, d.Z);
        var pitch = -MathF.Asin(Math.Clamp(d.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    private MeshBuilder Part(Node node, Material material, bool isStatic)
    {
        var builder = new MeshBuilder(withPlainModel: true);
        _parts.Add((node, builder, material, isStatic));
        return builder;
    }

    private string PathOf(Node part)
    {
        var path = part.Name;
        for (var n = part.Parent; n != null && n != Root; n = n.Parent)
        {
            path = n.Name + "/" + path;
        }

        return path;
    }
}
