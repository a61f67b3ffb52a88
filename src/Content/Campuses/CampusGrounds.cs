/*
 * Builds everything outdoors on a campus from its plan, under one Grounds node. Build gathers
 * boxes and other shapes into mesh builders grouped by purpose, then hands each to Mesh as a named
 * child; glowing parts get their own builders because they use the light material. The helpers
 * either add to a builder they are given or return a new one. Flat layers overlap freely, so their
 * small height differences decide which one is seen.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Campuses.SceneParts;

namespace Quadrangle.Content.Campuses;

/// <summary>The outdoors of a campus: ground to the horizon, road, paths, lawns, the gate, sports ground, trees, lamps and benches.</summary>
internal static class CampusGrounds
{
    /// <summary>
    /// Added on each side of the campus, so a campus 200 wide gets ground 800 wide.
    /// </summary>
    private const float Margin = 300f;
    private const float RoadWidth = 12f;
    private const float DrivewayWidth = 7f;

    /// <summary>Drives sit just above the paths they cross, so the two never flicker.</summary>
    private const float DrivewayLift = 0.11f;

    public static void Build(Node environment, CampusPlan plan)
    {
        var grounds = Group(environment, CampusBuilder.Grounds);
        var b = new MeshBuilder();
        // Min and Max are two-dimensional: their Y is the world's Z, here and in the lawns and
        // paths below.
        var center = (plan.Min + plan.Max) / 2f;
        var size = plan.Max - plan.Min;
        // Ground well past the campus, so no zoom shows an edge.
        b.Box(new Vector3(center.X, -0.5f, center.Y), new Vector3(size.X + Margin * 2f, 1f, size.Y + Margin * 2f), plan.Look.Surround);
        // Its top is at 0.02, just above the surrounding land at 0. Lawns top out at 0.055 and
        // paths at 0.09, so each layer covers the one below without sharing a plane.
        b.Box(new Vector3(center.X, -0.48f, center.Y), new Vector3(size.X, 1f, size.Y), plan.Look.Grass);
        foreach (var (c, s) in plan.Lawns)
        {
            b.Box(new Vector3(c.X, 0.035f, c.Y), new Vector3(s.X, 0.04f, s.Y), plan.Look.Lawn, 0.02f);
        }

        var planting = new MeshBuilder();
        CampusLandscape.Build(b, planting, plan, RoadWidth);

        foreach (var (c, s) in plan.Paths)
        {
            // The edging is 0.6 larger than the path and 0.02 lower, so a 0.3 border shows on each
            // side. Where paths cross, the higher surfaces cover the other path's edging.
            b.Box(new Vector3(c.X, 0.04f, c.Y), new Vector3(s.X + 0.6f, 0.06f, s.Y + 0.6f), plan.Look.PathEdge, 0.02f);
            b.Box(new Vector3(c.X, 0.06f, c.Y), new Vector3(s.X, 0.06f, s.Y), plan.Look.Path, 0.02f);
        }

        Road(b, plan.RoadX, center.Y, size.Y + Margin * 2f);
        Driveway(b, plan.LaneIn, plan.RoadX);
        Driveway(b, plan.LaneOut, plan.RoadX);
        Mesh(grounds, "Ground", b);
        Mesh(grounds, "Planting", planting);
        var fields = new MeshBuilder();
        var woods = new MeshBuilder();
        Countryside.Build(fields, woods, plan);
        Mesh(grounds, "Fields", fields);
        Mesh(grounds, "Woods", woods);
        Mesh(grounds, "SportsGround", SportsGround(plan.SportsGround));
        Mesh(grounds, "GraduationLawn", GraduationStage(plan.GraduationLawn));
        var gate = new MeshBuilder();
        var gateLights = new MeshBuilder();
        CampusGate.Build(gate, gateLights, plan.Gate, plan.Id.ToString());
        Mesh(grounds, "Gate", gate, null, true);
        Mesh(grounds, "GateLamps", gateLights, Materials.Light);
        Mesh(grounds, "DogHouse", DogHouse(plan.DogHouse), null, true);
        var trees = new MeshBuilder();
        var i = 0;
        foreach (var t in plan.Trees)
        {
            // Kinds are dealt out in turn: with three kinds, trees 0 and 3 match. A plan with
            // trees needs at least one kind, or the remainder divides by zero.
            Tree(trees, t, plan.Look.TreeKinds[i++ % plan.Look.TreeKinds.Length]);
        }

        Mesh(grounds, "Trees", trees);
        var posts = new MeshBuilder();
        var heads = new MeshBuilder();
        foreach (var l in plan.Lamps)
        {
            // Foot, post and globe overlap: the post ends at 5.0 and the globe begins at 4.75, so
            // no gap shows.
            posts.Cylinder(l + new Vector3(0f, 0.2f, 0f), 0.35f, 0.4f, Palette.LampPost, 10);
            posts.Cylinder(l + new Vector3(0f, 2.6f, 0f), 0.1f, 4.8f, Palette.LampPost, 8);
            heads.Sphere(l + new Vector3(0f, 5.2f, 0f), 0.45f, Palette.LampGlow, 12, 8);
        }

        Mesh(grounds, "LampPosts", posts);
        Mesh(grounds, "LampHeads", heads, Materials.Light);
        var benches = new MeshBuilder();
        foreach (var (at, yaw) in plan.Benches)
        {
            Bench(benches, at, yaw);
        }

        Mesh(grounds, "Benches", benches);
        // Props is an optional callback that fills a solid and a lit builder; when it is null
        // neither node is created.
        if (plan.Props is { } props)
        {
            var solid = new MeshBuilder();
            var lit = new MeshBuilder();
            props(solid, lit);
            Mesh(grounds, "Props", solid, null, true);
            Mesh(grounds, "PropLights", lit, Materials.Light);
        }
    }

    private static void Road(MeshBuilder b, float x, float z, float length)
    {
        b.Box(new Vector3(x, 0.03f, z), new Vector3(RoadWidth, 0.06f, length), Palette.Road);
        b.Box(new Vector3(x - (RoadWidth / 2f), 0.12f, z), new Vector3(0.6f, 0.24f, length), Palette.Kerb, 0.05f);
        b.Box(new Vector3(x + (RoadWidth / 2f), 0.12f, z), new Vector3(0.6f, 0.24f, length), Palette.Kerb, 0.05f);
        // Dashes 3.2 long start every 7 units, which leaves gaps of 3.8. They top out at 0.08,
        // above the asphalt at 0.06.
        for (var d = -length / 2f; d < length / 2f; d += 7f)
        {
            b.Box(new Vector3(x, 0.07f, z + d), new Vector3(0.35f, 0.02f, 3.2f), Palette.RoadLine);
        }
    }

    /// <summary>Asphalt under the off-road stretches of a car lane, so cars never cross the grass.</summary>
    private static void Driveway(MeshBuilder b, IReadOnlyList<Vector3> lane, float roadX)
    {
        // Works on pairs of neighbouring points, so a lane with fewer than two points draws
        // nothing.
        for (var i = 1; i < lane.Count; i++)
        {
            var from = lane[i - 1];
            var to = lane[i];
            // A stretch is skipped only when both ends lie on the road. With the road at x = 100,
            // going from 98 to 97 is skipped, but from 98 to 80 is paved in full.
            if (MathF.Abs(from.X - roadX) < RoadWidth / 2f && MathF.Abs(to.X - roadX) < RoadWidth / 2f)
            {
                continue;
            }

            var d = to - from;
            // Atan2 with X first gives the turn about Y that points the box's length, its Z axis,
            // along the stretch. Turning comes before moving, or the box would swing round the
            // world's origin. The box stays level, so a slope between two points is not followed.
            var m = Matrix4x4.CreateRotationY(MathF.Atan2(d.X, d.Z)) * Matrix4x4.CreateTranslation((from + to) / 2f + new Vector3(0f, DrivewayLift, 0f));
            // The added width carries the asphalt 3.5 past each point, which fills the corner
            // where two stretches meet: one 18 long gets a box of 25.
            b.Box(new Vector3(DrivewayWidth, 0.08f, d.Length() + DrivewayWidth), Palette.Road, m);
        }
    }

    private static MeshBuilder SportsGround(Vector3 at)
    {
        var b = new MeshBuilder();
        b.Box(at + new Vector3(0f, 0.03f, 0f), new Vector3(47f, 0.06f, 36f), Palette.CarpetRed, 0.02f);
        // The field is 12 smaller than the red ground both ways, which leaves a track 6 wide all
        // round.
        b.Box(at + new Vector3(0f, 0.06f, 0f), new Vector3(35f, 0.06f, 24f), Palette.LawnLight, 0.02f);
        for (var k = -1; k <= 1; k += 2)
        {
            // The lane line runs down the middle of the track, whose long sides reach from 12 to
            // 18; the goals stand 1.5 inside the field's ends at 17.5.
            b.Box(at + new Vector3(0f, 0.07f, k * 15f), new Vector3(41f, 0.02f, 0.25f), Palette.TrimWhite);
            b.Box(at + new Vector3(k * 16f, 1.4f, 0f), new Vector3(0.3f, 2.8f, 7f), Palette.TrimWhite, 0.05f);
        }

        b.Box(at + new Vector3(0f, 0.09f, 0f), new Vector3(0.25f, 0.02f, 24f), Palette.TrimWhite);
        return b;
    }

    /// <summary>
    /// The given point is the lawn where the line-up marker stands; the stage lies beyond it, from
    /// 7.5 to 12.5 towards +Z.
    /// </summary>
    private static MeshBuilder GraduationStage(Vector3 at)
    {
        var b = new MeshBuilder();
        b.Box(at + new Vector3(0f, 0.4f, 10f), new Vector3(18f, 0.8f, 5f), Palette.WoodLight, 0.1f);
        b.Box(at + new Vector3(0f, 4f, 12.2f), new Vector3(18f, 6f, 0.4f), Palette.CarpetRed, 0.1f);
        // The banner sits 0.05 in front of the backdrop, whose face is at 12.
        b.Box(at + new Vector3(0f, 6.4f, 12f), new Vector3(14f, 1.2f, 0.1f), Palette.FlowerYellow, 0.05f);
        // Four balloons at -6, -2, 2 and 6 rest on the backdrop's top edge at y = 7; the sign of x
        // picks the colour.
        for (var x = -6f; x <= 6f; x += 4f)
        {
            b.Sphere(at + new Vector3(x, 7.6f, 12.2f), 0.6f, x < 0 ? Palette.Blossom : Palette.ShirtBlue, 10, 6);
        }

        return b;
    }

    private static MeshBuilder DogHouse(Vector3 at)
    {
        var b = new MeshBuilder();
        b.Box(at + new Vector3(0f, 1.2f, 0f), new Vector3(4f, 2.4f, 3.4f), Palette.WoodLight, 0.1f);
        b.Box(at + new Vector3(0f, 2.9f, 0f), new Vector3(4.6f, 0.5f, 4f), Palette.ShirtRed, 0.1f);
        // The doorway is a dark panel standing just proud of the front wall at z = -1.7, not a
        // hole.
        b.Box(at + new Vector3(0f, 0.9f, -1.72f), new Vector3(1.6f, 1.6f, 0.05f), Palette.WoodDark);
        b.Cylinder(at + new Vector3(2.8f, 0.15f, -1.8f), 0.6f, 0.3f, Palette.ShirtBlue, 12);
        return b;
    }

    /// <summary>
    /// Kind 3 is a fruit tree, 2 a conifer and 0 a green round tree; each other number falls
    /// through to the blossom colours. The shade and trunk are shared by all kinds.
    /// </summary>
    private static void Tree(MeshBuilder b, Vector3 at, int kind)
    {
        // A shade disc of its own: one contact shadow for every tree would darken the whole campus.
        b.Cylinder(at + new Vector3(0f, 0.04f, 0f), 2.6f, 0.02f, Palette.LawnDark.Scaled(0.85f), 14);
        b.Cylinder(at + new Vector3(0f, 1.2f, 0f), 0.4f, 2.4f, Palette.Bark, 8);
        if (kind == 3)
        {
            // A fruit tree: a low round crown hung with oranges.
            b.Sphere(at + new Vector3(0f, 3.6f, 0f), 2.3f, Palette.LeafDark, 12, 8);
            for (var k = 0; k < 7; k++)
            {
                var a = k * MathF.Tau / 7f;
                b.Sphere(at + new Vector3(MathF.Cos(a) * 1.9f, 3.2f + (0.6f * (k % 3)), MathF.Sin(a) * 1.9f), 0.32f, Palette.FlowerYellow.Scaled(1.05f) with { G = 0.6f }, 6, 4);
            }

            return;
        }

        if (kind == 2)
        {
            b.Cone(at + new Vector3(0f, 3f, 0f), 2.2f, 2.6f, Palette.LeafDark, 10);
            b.Cone(at + new Vector3(0f, 4.6f, 0f), 1.6f, 2.4f, Palette.Leaf, 10);
            return;
        }

        b.Sphere(at + new Vector3(0f, 4f, 0f), 2.4f, kind == 0 ? Palette.Leaf : Palette.Blossom, 12, 8);
        b.Sphere(at + new Vector3(0.8f, 5f, -0.6f), 1.4f, kind == 0 ? Palette.LeafLight : Palette.Flower, 10, 6);
    }

    private static void Bench(MeshBuilder b, Vector3 at, float yaw)
    {
        // Yaw is in degrees. Each part is first set in the bench's own space and then multiplied
        // by m, which turns and moves the bench as one piece. The back is at -Z, so at yaw 0 the
        // seat faces +Z, and at 90 it faces +X.
        var m = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at);
        for (var i = 0; i < 3; i++)
        {
            b.Box(new Vector3(3f, 0.1f, 0.28f), Palette.BenchSlat, Matrix4x4.CreateTranslation(0f, 0.75f, -0.35f + (i * 0.35f)) * m, 0.03f);
        }

        b.Box(new Vector3(3f, 0.5f, 0.1f), Palette.BenchSlat, Matrix4x4.CreateTranslation(0f, 1.4f, -0.62f) * m, 0.03f);
        b.Box(new Vector3(0.15f, 0.74f, 0.9f), Palette.LampPost, Matrix4x4.CreateTranslation(-1.3f, 0.37f, 0f) * m, 0.03f);
        b.Box(new Vector3(0.15f, 0.74f, 0.9f), Palette.LampPost, Matrix4x4.CreateTranslation(1.3f, 0.37f, 0f) * m, 0.03f);
    }
}
