/*
 * Builds blocky people from rigid meshes and moves them with keyframed clips written in code.
 * Build makes a root node, hangs Hips beneath it and the body parts beneath Hips, then adds an
 * Animator that starts the requested clip. The clips find their targets by node path, such as
 * "Hips/Leg.L", so the names given in Build and the paths in the clip methods must change
 * together. Everybody shares one cached controller, which is made on first use and dropped when
 * the engine resets.
 */
using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Demo;

/// <summary>The demo's people: chunky rigid parts on one small rig (hips, body, head, arms, legs) with code-built walk, sit and idle clips.</summary>
public static class DemoPeople
{
    public const string Walk = "Walk";
    public const string Sit = "Sit";
    public const string Idle = "Idle";

    /// <summary>
    /// Must equal the reach of the Leg mesh, whose shoe ends at -0.88 - 0.12 = -1.0 below the hip,
    /// or the feet leave the ground.
    /// </summary>
    private const float HipHeight = 1.0f;
    private const float ShoulderHeight = 1.95f;
    /// <summary>
    /// The legs are 0.4 deep, so hips at 0.95 put their underside near 0.75, about level with the
    /// demo chair's seat top at 0.77.
    /// </summary>
    private const float SeatHeight = 0.95f;

    private static AnimatorController? _controller;

    /// <summary>
    /// Only the cache is cleared here; the next read of Controller builds the clips afresh.
    /// </summary>
    static DemoPeople() => Engine.Runtime.OnReset(() => _controller = null);

    /// <summary>The clips every demo person shares; the first is the default.</summary>
    public static AnimatorController Controller => _controller ??= AnimatorController.FromClips("DemoPerson", WalkClip(), IdleClip(), SitClip());

    /// <summary>A person facing +Z with its feet at the node, playing <paramref name="state"/>.</summary>
    public static Node Build(Node parent, string name, Material material, Color skin, Color hair, Color shirt, string state)
    {
        var root = new Node(name, parent);
        // Parts hang from Hips at heights measured from it, so one Hips key lifts or lowers the
        // whole figure.
        var hips = new Node("Hips", root) { LocalPosition = new Vector3(0f, HipHeight, 0f) };
        Part(hips, "Body", Body(shirt), material);
        // The head box reaches 0.2 below its node, so 1.25 rests it on the body's top at 1.05.
        Part(hips, "Head", Head(skin, hair), material).LocalPosition = new Vector3(0f, 1.25f, 0f);
        Part(hips, "Arm.L", Arm(skin, shirt), material).LocalPosition = new Vector3(-0.66f, ShoulderHeight - HipHeight, 0f);
        Part(hips, "Arm.R", Arm(skin, shirt), material).LocalPosition = new Vector3(0.66f, ShoulderHeight - HipHeight, 0f);
        Part(hips, "Leg.L", Leg(), material).LocalPosition = new Vector3(-0.25f, 0f, 0f);
        Part(hips, "Leg.R", Leg(), material).LocalPosition = new Vector3(0.25f, 0f, 0f);

        // An unseen footprint gives the whole person one contact shadow on the ground.
        var footprint = Part(root, "Footprint", Footprint(), Footprints);
        footprint.GetComponent<MeshRenderer>()!.CastsContactShadow = true;

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        // The second argument runs from 0 to 6/7 by name length: "Walker" gives 6/7, "Student"
        // gives 0, and names of equal length get the same value.
        animator.Play(state, (name.Length % 7) / 7f);
        return root;
    }

    private static Material Footprints { get; } = new("DemoFootprint") { Transparent = true, Tint = Color.Clear };

    private static AnimationClip WalkClip()
    {
        // Five keys 0.275 apart make a cycle of 1.1, which is two steps. The last key repeats the
        // first, so the clip can start over without a jump.
        const float Step = 0.55f;
        var clip = new AnimationClip(Walk);
        for (var k = 0; k <= 4; k++)
        {
            var t = k * Step / 2f;
            // Runs 1, 0, -1, 0, 1 over the five keys.
            var swing = k % 4 == 0 ? 1f : k % 4 == 2 ? -1f : 0f;
            // The hips rise on the odd keys, when swing is 0 and the legs pass each other upright,
            // and drop back when the legs are spread.
            var bob = k % 2 == 0 ? 0f : 0.12f;
            // Each arm swings against the leg on its own side: at k = 0 the left leg is at 32
            // degrees and the left arm at -28.
            clip.Euler("Hips/Leg.L", t, new Vector3(32f * swing, 0f, 0f))
                .Euler("Hips/Leg.R", t, new Vector3(-32f * swing, 0f, 0f))
                .Euler("Hips/Arm.L", t, new Vector3(-28f * swing, 0f, 4f))
                .Euler("Hips/Arm.R", t, new Vector3(28f * swing, 0f, -4f))
                .Position("Hips", t, new Vector3(0f, HipHeight + bob, 0f))
                .Euler("Hips/Head", t, new Vector3(0f, 0f, 3f * swing));
        }

        return clip;
    }

    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(Idle);
        for (var k = 0; k <= 2; k++)
        {
            var t = k * 1.4f;
            var breathe = k == 1 ? 1f : 0f;
            // Head and arms are siblings of Body under Hips, so scaling the body does not stretch
            // them. The middle key holds the full breath and the outer two match.
            clip.Scale("Hips/Body", t, new Vector3(1f + (0.03f * breathe), 1f + (0.04f * breathe), 1f))
                .Euler("Hips/Head", t, new Vector3(-4f * breathe, 10f * breathe, 0f))
                .Euler("Hips/Arm.L", t, new Vector3(0f, 0f, 4f + (3f * breathe)))
                .Euler("Hips/Arm.R", t, new Vector3(0f, 0f, -4f - (3f * breathe)));
        }

        return clip;
    }

    /// <summary>Seated with thighs forward and hands on the desk, tapping and nodding as if writing.</summary>
    private static AnimationClip SitClip()
    {
        var clip = new AnimationClip(Sit);
        for (var k = 0; k <= 4; k++)
        {
            var t = k * 0.3f;
            var tap = k % 2 == 1 ? 1f : 0f;
            // A leg is one mesh without a knee, so -85 degrees points all of it forward. The arms
            // tap in turn: on odd keys the left goes to -78 and the right to -62.
            clip.Position("Hips", t, new Vector3(0f, SeatHeight, 0f))
                .Euler("Hips/Leg.L", t, new Vector3(-85f, 0f, 0f))
                .Euler("Hips/Leg.R", t, new Vector3(-85f, 0f, 0f))
                .Euler("Hips/Arm.L", t, new Vector3(-70f - (8f * tap), 0f, 0f))
                .Euler("Hips/Arm.R", t, new Vector3(-70f + (8f * tap), 0f, 0f))
                .Euler("Hips/Head", t, new Vector3(10f + (5f * tap), 0f, 0f));
        }

        return clip;
    }

    private static Mesh Body(Color shirt)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.05f, 1.1f, 0.7f), shirt, 0.22f);
        b.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.95f, 0.2f, 0.62f), Palette.Trousers, 0.08f);
        return b.ToMesh("PersonBody");
    }

    private static Mesh Head(Color skin, Color hair)
    {
        // The face looks along +Z. Its front is at 0.675, and eyes, cheeks and mouth reach
        // slightly past that so they are not buried in the skin box.
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.5f, 1.4f, 1.35f), skin, 0.4f);
        b.Box(new Vector3(0f, 1.15f, -0.12f), new Vector3(1.62f, 0.45f, 1.3f), hair, 0.2f);
        b.Box(new Vector3(0f, 0.65f, -0.6f), new Vector3(1.6f, 1.1f, 0.35f), hair, 0.15f);
        b.Box(new Vector3(-0.32f, 0.53f, 0.68f), new Vector3(0.16f, 0.26f, 0.04f), Palette.Eye, 0.03f);
        b.Box(new Vector3(0.32f, 0.53f, 0.68f), new Vector3(0.16f, 0.26f, 0.04f), Palette.Eye, 0.03f);
        b.Box(new Vector3(-0.5f, 0.25f, 0.67f), new Vector3(0.24f, 0.12f, 0.03f), Palette.Cheek, 0.03f);
        b.Box(new Vector3(0.5f, 0.25f, 0.67f), new Vector3(0.24f, 0.12f, 0.03f), Palette.Cheek, 0.03f);
        b.Box(new Vector3(0f, 0.13f, 0.68f), new Vector3(0.3f, 0.06f, 0.03f), Palette.BrickDark, 0.02f);
        return b.ToMesh("PersonHead");
    }

    /// <summary>An arm hanging from its shoulder at the origin.</summary>
    private static Mesh Arm(Color skin, Color shirt)
    {
        // The mesh hangs below the origin because the clips rotate the node about that point. The
        // hand's top at -0.74 overlaps the sleeve's end at -0.825, which hides the joint.
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.4f, 0f), new Vector3(0.26f, 0.85f, 0.3f), shirt, 0.1f);
        b.Sphere(new Vector3(0f, -0.9f, 0f), 0.16f, skin, 8, 6);
        return b.ToMesh("PersonArm");
    }

    /// <summary>A leg hanging from its hip at the origin, shoe at the bottom.</summary>
    private static Mesh Leg()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.42f, 0f), new Vector3(0.36f, 0.8f, 0.4f), Palette.Trousers, 0.08f);
        b.Box(new Vector3(0f, -0.88f, 0.05f), new Vector3(0.4f, 0.24f, 0.6f), Palette.Shoe, 0.08f);
        return b.ToMesh("PersonLeg");
    }

    /// <summary>
    /// Hung on the root, not on Hips, so the shadow's source stays on the ground while the hips
    /// bob.
    /// </summary>
    private static Mesh Footprint()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 0.01f, 0f), new Vector3(1.5f, 0.02f, 1.3f), Color.White);
        return b.ToMesh("PersonFootprint");
    }

    private static Node Part(Node parent, string name, Mesh mesh, Material material)
    {
        var node = new Node(name, parent);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return node;
    }
}
