using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Items.Living;

/// <summary>
/// Assembles one level model of an item: the still parts merged into one mesh per material, moving parts on
/// their own nodes driven by a looping clip while the "isWorking" flag is set, and the named effect children.
/// </summary>
internal sealed class ItemModel
{
    /// <summary>The animator flag the item sets while someone uses it.</summary>
    public const string WorkingFlag = "isWorking";

    /// <summary>Seconds of one loop of the working clip; every motion repeats a whole number of times in it.</summary>
    public const float Cycle = 2f;

    private const string WorkState = "Work";
    private const string IdleState = "Idle";

    private readonly Node _root;
    private readonly List<(Node Node, MeshBuilder Builder, Material Material, bool Static)> _parts = [];
    private readonly AnimationClip _work = new(WorkState) { SmoothKeys = false };
    private readonly AnimationClip _idle = new(IdleState);
    private bool _moves;

    public ItemModel(string name, int level)
    {
        _root = new Node(name);
        Level = level;
        Solid = Part(_root, Materials.Solid, true);
        Glass = Part(_root, Materials.Glass, true);
        Light = Part(_root, Materials.Light, true);
        Water = Part(_root, Materials.Water, true);
    }

    public int Level { get; }

    /// <summary>Stands on the floor and so casts a contact shadow; false for things hung on walls or ceilings.</summary>
    public bool OnFloor { get; set; } = true;

    /// <summary>Moves whenever shown (fans, air conditioners), not only while someone uses it.</summary>
    public bool AlwaysWorking { get; set; }

    public Node Root => _root;

    public MeshBuilder Solid { get; }

    public MeshBuilder Glass { get; }

    public MeshBuilder Light { get; }

    public MeshBuilder Water { get; }

    /// <summary>True from <paramref name="level"/> up: the shorthand for "this level adds that part".</summary>
    public bool From(int level) => Level >= level;

    /// <summary>The colour given for this level; levels past the list keep its last one.</summary>
    public Color Pick(params ReadOnlySpan<Color> byLevel) => byLevel[Math.Clamp(Level - 1, 0, byLevel.Length - 1)];

    /// <summary>A child node for a moving part, with a builder for its solid mesh (drawn relative to the node).</summary>
    public MeshBuilder Moving(string name, Vector3 at, out Node node, Node? parent = null, Material? material = null)
    {
        node = new Node(name, parent ?? _root) { LocalPosition = at };
        return Part(node, material ?? Materials.Solid, false);
    }

    /// <summary>A further material on an existing moving part.</summary>
    public MeshBuilder Also(Node node, Material material) => Part(node, material, false);

    /// <summary>Turns a part about an axis, <paramref name="turns"/> whole turns a cycle (negative turns the other way).</summary>
    public void Spin(Node part, Vector3 axis, int turns)
    {
        var path = PathOf(part);
        var rest = part.LocalRotation;
        const int KeysPerTurn = 4;
        var keys = KeysPerTurn * Math.Abs(turns);
        for (var k = 0; k <= keys; k++)
        {
            var angle = MathF.Tau * k / KeysPerTurn * Math.Sign(turns);
            _work.Rotation(path, Cycle * k / keys, rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
        }

        _idle.Rotation(path, 0f, rest);
        _moves = true;
    }

    /// <summary>Rocks a part by <paramref name="degrees"/> (Euler) either side of its rest pose, <paramref name="swings"/> times a cycle.</summary>
    public void Rock(Node part, Vector3 degrees, int swings)
    {
        var path = PathOf(part);
        var rest = part.LocalRotation;
        var steps = swings * 4;
        for (var k = 0; k <= steps; k++)
        {
            var phase = (k % 4) switch { 1 => 1f, 3 => -1f, _ => 0f };
            _work.Rotation(path, Cycle * k / steps, rest * MathUtil.FromEulerDegrees(degrees * phase));
        }

        _idle.Rotation(path, 0f, rest);
        _moves = true;
    }

    /// <summary>Moves a part out by <paramref name="offset"/> and back, <paramref name="times"/> times a cycle.</summary>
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

    /// <summary>Pulses a part's size between its rest scale and <paramref name="factor"/> times it.</summary>
    public void Pulse(Node part, float factor, int times)
    {
        var path = PathOf(part);
        var rest = part.LocalScale;
        var steps = times * 2;
        for (var k = 0; k <= steps; k++)
        {
            _work.Scale(path, Cycle * k / steps, k % 2 == 1 ? rest * factor : rest);
        }

        _idle.Scale(path, 0f, rest);
        _moves = true;
    }

    /// <summary>The working-effects child "FX" (or "FX2" for the occupied effect) at a point of the model.</summary>
    public Node Effects(Vector3 at, string name = "FX") => new(name, _root) { LocalPosition = at };

    /// <summary>Soft puffs rising from an effects node: steam, smoke or a cold mist, by colour.</summary>
    public static ParticleSystem Puffs(Node fx, Color color, float rate = 6f, float size = 0.6f, float rise = 1.2f)
    {
        fx.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-90f, 0f, 0f));
        var puffs = fx.AddComponent<ParticleSystem>();
        puffs.StartLifetime = new ParticleRange(1.2f, 1.8f);
        puffs.StartSpeed = new ParticleRange(rise * 0.6f, rise);
        puffs.StartSize = new ParticleRange(size * 0.6f, size);
        puffs.StartColor = color;
        puffs.ColorOverLifetime = ParticleCurve.Colors(color, color with { A = 0f });
        puffs.SizeOverLifetime = ParticleCurve.Factor(0.6f, 1.6f);
        puffs.EmissionRate = rate;
        puffs.ShapeAngle = 15f;
        puffs.ShapeRadius = 0.3f;
        puffs.MaxParticles = 40;
        return puffs;
    }

    /// <summary>Small bright specks bursting from an effects node: bubbles, sparkles or sparks.</summary>
    public static ParticleSystem Sparkles(Node fx, Color color, float radius = 0.6f, float rate = 8f)
    {
        var sparkles = fx.AddComponent<ParticleSystem>();
        sparkles.Shape = ParticleEmitterShape.Sphere;
        sparkles.ShapeRadius = radius;
        sparkles.StartLifetime = new ParticleRange(0.5f, 1f);
        sparkles.StartSpeed = new ParticleRange(0.3f, 0.8f);
        sparkles.StartSize = new ParticleRange(0.12f, 0.25f);
        sparkles.StartColor = color;
        sparkles.ColorOverLifetime = ParticleCurve.Colors(color, color with { A = 0f });
        sparkles.EmissionRate = rate;
        sparkles.MaxParticles = 30;
        return sparkles;
    }

    /// <summary>Marks where the level-up smoke plays: above the model's middle.</summary>
    public void SmokeAt(float height) => _ = new Node("FX3", _root) { LocalPosition = new Vector3(0f, height, 0f) };

    /// <summary>Turns the builders into renderers, adds the working animator when something moves, and returns the model.</summary>
    public Node Finish()
    {
        foreach (var (node, builder, material, isStatic) in _parts)
        {
            if (builder.TriangleCount == 0)
            {
                continue;
            }

            var renderer = (isStatic && node == _root ? new Node(material.Name, node) : node).AddComponent<MeshRenderer>();
            renderer.Mesh = builder.ToMesh(_root.Name + "_" + node.Name + "_" + material.Name);
            renderer.Material = material;
            renderer.IsStatic = isStatic;
            renderer.CastsContactShadow = OnFloor && isStatic && material == Materials.Solid;
        }

        if (_moves)
        {
            var controller = new AnimatorController(_root.Name);
            controller.AddParameter(WorkingFlag, AnimatorParameterType.Bool);
            if (AlwaysWorking)
            {
                controller.AddState(WorkState, _work).IsLooping = true;
                _root.AddComponent<Animator>().Controller = controller;
                return _root;
            }

            controller.AddState(IdleState, _idle).IsLooping = true;
            controller.AddState(WorkState, _work).IsLooping = true;
            controller.AddTransition(IdleState, WorkState).When(WorkingFlag, AnimatorConditionMode.If).Fade(0.2f);
            controller.AddTransition(WorkState, IdleState).When(WorkingFlag, AnimatorConditionMode.IfNot).Fade(0.3f);
            _root.AddComponent<Animator>().Controller = controller;
        }

        return _root;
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
        for (var n = part.Parent; n != null && n != _root; n = n.Parent)
        {
            path = n.Name + "/" + path;
        }

        return path;
    }
}
