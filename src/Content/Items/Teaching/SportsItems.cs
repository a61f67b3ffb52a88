/*
 * Builds scene nodes for a basketball court and three kinds of gym equipment from simple shapes.
 * As with the other teaching models, a method creates a TeachingModel for the level, adds shapes
 * according to Tier and level, and returns the result of Finish. Animated parts take two steps:
 * Moving gives a builder and a node, the shapes are added relative to that node, and Shuttle or
 * Rock then receives the node with its movement. The treadmill and strength machine methods loop
 * over the public position arrays, so the equipment and the places where people go stay together.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Teaching.Furniture;

namespace Quadrangle.Content.Items.Teaching;

/// <summary>The sports hall: basketball court (LanQiuChang), treadmills (PaoBu), weight bench (JuZhong) and strength machines (LiLiangXunLian).</summary>
internal static class SportsItems
{
    /// <summary>
    /// The length runs along X, with a hoop end at x = 8 or -8, and the width runs along Z. The
    /// bench, balls and scoreboard stand beyond the -Z edge.
    /// </summary>
    public const float CourtLength = 16f;
    public const float CourtWidth = 10f;

    /// <summary>Where the four players stand on the court.</summary>
    public static readonly Vector3[] CourtSpots = [new(-4f, 0f, -2f), new(-4f, 0f, 2f), new(4f, 0f, -2f), new(4f, 0f, 2f)];

    /// <summary>The two treadmill belts, runners facing +Z.</summary>
    public static readonly Vector3[] TreadmillSpots = [new(-1.3f, BeltTop, -0.3f), new(1.3f, BeltTop, -0.3f)];

    /// <summary>The two strength machine seats, facing +Z.</summary>
    public static readonly Vector3[] MachineSeats = [new(-1.6f, 0f, 0f), new(1.6f, 0f, 0f)];

    /// <summary>
    /// This has to stay a constant. TreadmillSpots is declared above it, and static fields are set
    /// in the order they are written, so a static field here would still be 0 when that array is
    /// filled. The belt stripes reach 0.44, so runners stand just above them.
    /// </summary>
    private const float BeltTop = 0.45f;

    public static Node Court(int level)
    {
        var m = new TeachingModel("LanQiuChang", level, 10);
        // Kept in a variable because the centre circle uses the same colour again at tier 0.
        var floor = m.Tier >= 2 ? Palette.FloorWood : Palette.WoodLight;
        m.Solid.Box(new Vector3(0f, 0.04f, 0f), new Vector3(CourtLength, 0.08f, CourtWidth), floor, 0.02f);
        var line = Palette.TrimWhite;
        m.Solid.Box(new Vector3(0f, 0.09f, (CourtWidth * 0.5f) - 0.3f), new Vector3(CourtLength - 0.6f, 0.02f, 0.12f), line, 0f);
        m.Solid.Box(new Vector3(0f, 0.09f, (-CourtWidth * 0.5f) + 0.3f), new Vector3(CourtLength - 0.6f, 0.02f, 0.12f), line, 0f);
        m.Solid.Box(new Vector3(0f, 0.09f, 0f), new Vector3(0.12f, 0.02f, CourtWidth - 0.6f), line, 0f);
        m.Solid.Cylinder(new Vector3(0f, 0.09f, 0f), 1.5f, 0.02f, line, 20);
        // This smaller disc lies 0.01 higher than the line-coloured one, so only a ring 0.15 wide
        // stays visible. At tier 0 it takes the floor's colour and looks like a painted circle;
        // later it is filled with the accent.
        m.Solid.Cylinder(new Vector3(0f, 0.1f, 0f), 1.35f, 0.02f, m.Tier >= 1 ? m.Accent : floor, 20);
        for (var side = -1; side <= 1; side += 2)
        {
            // Gives the signed x of the hoop post, 7.7 or -7.7. Subtracting side times a distance
            // from it moves a part towards the centre at either end.
            var end = side * ((CourtLength * 0.5f) - 0.3f);
            m.Solid.Box(new Vector3(side * ((CourtLength * 0.5f) - 2.3f), 0.09f, 0f), new Vector3(4f, 0.02f, 3.2f), m.Tier >= 1 ? m.AccentAlt : Palette.ShirtRed, 0f);
            // Tier 0 has a hoop only at the -X end. The painted area is added before this test, so
            // both ends have one.
            var hoopsHere = m.Tier >= 1 || side < 0;
            if (!hoopsHere)
            {
                continue;
            }

            // The hoop: a post, the backboard and the ring facing the court.
            m.Solid.Cylinder(new Vector3(end, 2.5f, 0f), 0.15f, 5f, Palette.MetalDark, 8);
            // Each part steps further in from the post: at the +X end the post is at 7.7, the
            // board at 7.3 and the ring at 6.75. The ring's outer edge at 7.2 then stops just
            // short of the board's face at 7.225.
            m.Solid.Box(new Vector3(end - (side * 0.4f), 5.6f, 0f), new Vector3(0.15f, 1.6f, 2.6f), Palette.TrimWhite, 0.03f);
            m.Solid.Box(new Vector3(end - (side * 0.48f), 5.35f, 0f), new Vector3(0.02f, 0.6f, 0.8f), Palette.ShirtRed, 0f);
            m.Solid.Box(new Vector3(end - (side * 0.25f), 5.2f, 0f), new Vector3(0.5f, 0.1f, 0.1f), Palette.MetalDark, 0f);
            m.Solid.Frustum(0.45f, 0.45f, 0.06f, Palette.ShirtRed, Matrix4x4.CreateTranslation(end - (side * 0.95f), 5f, 0f), 14);
            // The net covers y = 4.35 to 4.95, just under the ring, and shares its x so that the
            // two stay in line.
            m.Glass.Frustum(0.42f, 0.28f, 0.6f, Palette.TrimWhite, Matrix4x4.CreateTranslation(end - (side * 0.95f), 4.65f, 0f), 10);
            if (m.Tier >= 3)
            {
                m.Solid.Box(new Vector3(end, 0.3f, 0f), new Vector3(0.9f, 0.6f, 1.8f), Palette.ShirtBlue, 0.1f);
            }
        }

        if (m.Tier >= 2)
        {
            // A players' bench along the far side and a rack of balls.
            m.Solid.Box(new Vector3(0f, Scale.SeatHeight - 0.1f, (-CourtWidth * 0.5f) - 0.7f), new Vector3(6f, 0.2f, 0.9f), Palette.BenchSlat, 0.05f);
            for (var i = 0; i < 3; i++)
            {
                m.Solid.Box(new Vector3(-2.8f + (i * 2.8f), 0.5f, (-CourtWidth * 0.5f) - 0.7f), new Vector3(0.2f, 1f, 0.7f), Palette.MetalDark, 0f);
            }

            m.Solid.Box(new Vector3(4.5f, 0.6f, (-CourtWidth * 0.5f) - 0.7f), new Vector3(1.6f, 1.2f, 0.8f), Palette.Metal, 0.03f);
            for (var i = 0; i < 3; i++)
            {
                // The rack's top is at 1.2, so balls of radius 0.25 centred at 1.45 rest on it.
                // The 0.5 spacing equals their diameter, so they touch.
                m.Solid.Sphere(new Vector3(4f + (i * 0.5f), 1.45f, (-CourtWidth * 0.5f) - 0.7f), 0.25f, Palette.Cushion, 8, 5);
            }
        }

        if (m.Tier >= 3)
        {
            // A scoreboard on a stand.
            m.Solid.Box(new Vector3(0f, 5.5f, (-CourtWidth * 0.5f) - 1.1f), new Vector3(3.2f, 1.6f, 0.3f), Palette.HairBlack, 0.05f);
            // The scoreboard's face is 0.95 beyond the court's edge. Placing the panels at 0.94
            // brings them out on the side facing the court.
            m.Light.Box(new Vector3(-0.8f, 5.5f, (-CourtWidth * 0.5f) - 0.94f), new Vector3(1f, 0.8f, 0.02f), Palette.ShirtRed, 0f);
            m.Light.Box(new Vector3(0.8f, 5.5f, (-CourtWidth * 0.5f) - 0.94f), new Vector3(1f, 0.8f, 0.02f), Palette.FlowerYellow, 0f);
            m.Solid.Box(new Vector3(0f, 2.4f, (-CourtWidth * 0.5f) - 1.1f), new Vector3(0.3f, 4.6f, 0.3f), Palette.MetalDark, 0f);
        }

        // The ball bounces at the centre while the game is on.
        var ball = m.Moving("Ball", new Vector3(-1.5f, 0.35f, 1f), out var ballNode);
        // The ball is drawn at the node's own origin, because the node already holds its place on
        // the court and is what moves.
        ball.Sphere(Vector3.Zero, 0.3f, Palette.Cushion, 10, 6);
        m.Shuttle(ballNode, new Vector3(0f, 1.8f, 0f), 2);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Treadmills(int level)
    {
        var m = new TeachingModel("PaoBu", level, 5);
        // Only X is taken from the spots, since their Y and Z say where the runner stands on the
        // belt. A new spot gets a machine, but the mat below has a fixed width of 5.4.
        for (var i = 0; i < TreadmillSpots.Length; i++)
        {
            var at = new Vector3(TreadmillSpots[i].X, 0f, 0f);
            var frame = m.Tier >= 2 ? Palette.HairBlack : Palette.MetalDark;
            m.Solid.Box(at + new Vector3(0f, 0.2f, 0f), new Vector3(1.5f, 0.4f, 3.6f), frame, 0.08f);
            m.Solid.Box(at + new Vector3(-0.72f, 0.32f, 0f), new Vector3(0.1f, 0.2f, 3.6f), m.Accent, 0f);
            m.Solid.Box(at + new Vector3(0.72f, 0.32f, 0f), new Vector3(0.1f, 0.2f, 3.6f), m.Accent, 0f);

            // The belt: stripes that run backwards while someone runs.
            var belt = m.Moving("Belt" + i, at + new Vector3(0f, 0.42f, 0f), out var beltNode);
            for (var s = 0; s < 6; s++)
            {
                // Six stripes are centred from -1.5 to 1.5 in steps of 0.6. Each is 0.3 deep, so
                // the gaps are as wide as the stripes and the movement can be seen.
                belt.Box(new Vector3(0f, 0f, -1.5f + (s * 0.6f)), new Vector3(1.2f, 0.04f, 0.3f), s % 2 == 0 ? Palette.HairBlack : Palette.MetalDark, 0f);
            }

            // Runners face +Z, so the belt moves towards -Z. The distance, 0.6, is exactly one
            // stripe step.
            m.Shuttle(beltNode, new Vector3(0f, 0f, -0.6f), 4);

            // Uprights, handrails and the console in front of the runner.
            for (var side = -1; side <= 1; side += 2)
            {
                m.Solid.Box(at + new Vector3(side * 0.65f, 1.6f, 1.5f), new Vector3(0.12f, 2.6f, 0.12f), Palette.Metal, 0f);
                // The handrail covers z = 0.3 to 1.5, so it ends at the upright and reaches back
                // beside the runner.
                m.Solid.Box(at + new Vector3(side * 0.65f, 2.5f, 0.9f), new Vector3(0.1f, 0.1f, 1.2f), Palette.Metal, 0f);
            }

            m.Solid.Box(at + new Vector3(0f, 2.9f, 1.5f), new Vector3(1.4f, 0.5f, 0.4f), frame, 0.06f);
            // The console's near face is at z = 1.3, so 1.28 puts the display on the side towards
            // the runner. From tier 1 it is twice as wide.
            m.Light.Box(at + new Vector3(0f, 2.95f, 1.28f), new Vector3(m.Tier >= 1 ? 1f : 0.5f, 0.3f, 0.02f), m.Tier >= 1 ? Palette.Screen : Palette.ShirtGreen, 0f);
            if (m.Tier >= 1)
            {
                m.Solid.Cylinder(at + new Vector3(0.55f, 3.25f, 1.4f), 0.1f, 0.3f, Palette.Water, 8);
            }

            if (m.Tier >= 2)
            {
                m.Solid.Box(at + new Vector3(0f, 3.6f, 1.6f), new Vector3(1.2f, 0.8f, 0.1f), Palette.MetalDark, 0.03f);
                m.Light.Box(at + new Vector3(0f, 3.6f, 1.54f), new Vector3(1f, 0.6f, 0.02f), m.AccentAlt, 0f);
            }
        }

        if (level == 2 || level == 4)
        {
            m.Solid.Box(new Vector3(0f, 0.03f, 0f), new Vector3(5.4f, 0.06f, 4.2f), m.AccentAlt, 0.02f);
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 3.8f, 0f)), Palette.Water, 1.6f, 5f, -0.6f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node WeightBench(int level)
    {
        var m = new TeachingModel("JuZhong", level, 5);

        // The lifter stands at the front; the bench and the rack are behind.
        m.Solid.Box(new Vector3(0f, 0.9f, -1.2f), new Vector3(1.1f, 0.3f, 2.6f), m.Tier >= 1 ? m.Accent : Palette.CarpetRed, 0.1f);
        m.Solid.Box(new Vector3(0f, 0.4f, -0.3f), new Vector3(0.2f, 0.8f, 0.2f), Palette.MetalDark, 0f);
        m.Solid.Box(new Vector3(0f, 0.4f, -2.2f), new Vector3(0.2f, 0.8f, 0.2f), Palette.MetalDark, 0f);
        for (var side = -1; side <= 1; side += 2)
        {
            // The posts stand on the floor and end at y = 3.2, where the tier 1 crossbar joins
            // them. That bar is 2.95 wide, 2.8 between centres plus one post's thickness, so its
            // ends are flush.
            m.Solid.Box(new Vector3(side * 1.4f, 1.6f, -0.2f), new Vector3(0.15f, 3.2f, 0.15f), Palette.MetalDark, 0f);
            m.Solid.Box(new Vector3(side * 1.4f, 0.05f, -0.2f), new Vector3(0.5f, 0.1f, 0.9f), Palette.MetalDark, 0f);
        }

        if (m.Tier >= 1)
        {
            m.Solid.Box(new Vector3(0f, 3.2f, -0.2f), new Vector3(2.95f, 0.15f, 0.15f), Palette.MetalDark, 0f);
        }

        // The bar and its plates share one builder, so they rise as one piece. The node sits at z
        // = 0.3, in front of the posts, where the lifter stands.
        var bar = m.Moving("Barbell", new Vector3(0f, 2.2f, 0.3f), out var barNode);
        bar.Cylinder(0.05f, 3.6f, Palette.Metal, Matrix4x4.CreateRotationZ(MathF.PI / 2f), 6);
        var plates = 1 + m.Tier;
        for (var side = -1; side <= 1; side += 2)
        {
            for (var p = 0; p < plates; p++)
            {
                // Plates shrink by 0.1 going outwards, giving radii of 0.6, 0.5 and 0.4 at tier 2.
                // More plates would go on shrinking, and a seventh would have a radius of 0.
                var size = 0.6f - (p * 0.1f);
                // The disc has to be turned before it is moved. In the other order the quarter
                // turn would also swing the sideways offset into a vertical one. Steps of 0.16
                // leave 0.02 between plates 0.14 thick.
                bar.Cylinder(size, 0.14f, p == 0 ? Palette.HairBlack : m.AccentAlt, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * (1.5f + (p * 0.16f)), 0f, 0f), 12);
            }
        }

        // Lifts the bar by 1.2, between y = 2.2 and 3.4.
        m.Shuttle(barNode, new Vector3(0f, 1.2f, 0f), 2);
        if (m.Tier >= 2)
        {
            // A rack of dumbbells beside the bench.
            m.Solid.Box(new Vector3(2.3f, 0.7f, -1.2f), new Vector3(0.7f, 1.4f, 2f), Palette.Metal, 0.04f);
            for (var d = 0; d < 3; d++)
            {
                // The turn about X lays each dumbbell along Z. They are 0.6 long and 0.6 apart, so
                // they run end to end along the rack.
                m.Solid.Cylinder(0.18f, 0.6f, Palette.HairBlack, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(2.3f, 1.55f, -1.8f + (d * 0.6f)), 8);
            }
        }

        if (level == 2 || level == 4)
        {
            m.Solid.Box(new Vector3(0f, 0.03f, -0.6f), new Vector3(3.6f, 0.06f, 3.8f), Palette.MetalDark, 0.02f);
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 3.8f, 0.8f)), Palette.Water, 0.5f, 4f, -0.5f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node StrengthMachines(int level)
    {
        var m = new TeachingModel("LiLiangXunLian", level, 5);
        // Everything in the loop is placed from the seat position, so moving an entry in
        // MachineSeats moves the whole machine. The tie beam and the mat after the loop have fixed
        // places.
        for (var i = 0; i < MachineSeats.Length; i++)
        {
            var seat = MachineSeats[i];
            var frame = m.Tier >= 2 ? Palette.HairBlack : Palette.MetalDark;
            Chair(m.Solid, seat, 0f, m.Tier >= 1 ? m.Accent : Palette.CarpetRed, frame, 2);

            // The frame with its weight stack behind the seat, and the handles in front.
            m.Solid.Box(seat + new Vector3(0f, 0.08f, -0.6f), new Vector3(1.4f, 0.16f, 2.6f), frame, 0.03f);
            m.Solid.Box(seat + new Vector3(-0.55f, 2f, -1.5f), new Vector3(0.15f, 4f, 0.15f), frame, 0f);
            m.Solid.Box(seat + new Vector3(0.55f, 2f, -1.5f), new Vector3(0.15f, 4f, 0.15f), frame, 0f);
            m.Solid.Box(seat + new Vector3(0f, 4f, -1.2f), new Vector3(1.3f, 0.15f, 0.8f), frame, 0f);
            // The stack is 0.8 wide and the posts leave 0.95 between them, so it can travel
            // without touching them. The index keeps the two machines' node names apart.
            var stack = m.Moving("Stack" + i, seat + new Vector3(0f, 0.6f, -1.5f), out var stackNode);
            for (var p = 0; p < 3 + m.Tier; p++)
            {
                // Plates are stacked upwards from the node in steps of 0.2 and are 0.17 thick, so
                // a thin gap separates them. A higher tier adds plates at the top and leaves the
                // lowest where it is.
                stack.Box(new Vector3(0f, p * 0.2f, 0f), new Vector3(0.8f, 0.17f, 0.4f), p % 2 == 0 ? Palette.Metal : Palette.MetalDark, 0.02f);
            }

            m.Shuttle(stackNode, new Vector3(0f, 0.9f, 0f), 2);
            var arms = m.Moving("Arms" + i, seat + new Vector3(0f, 2.6f, -0.2f), out var armsNode);
            arms.Box(new Vector3(0f, 0f, 0.4f), new Vector3(1.8f, 0.1f, 0.1f), Palette.Metal, 0f);
            arms.Box(new Vector3(-0.9f, 0f, 0.4f), new Vector3(0.16f, 0.16f, 0.5f), Palette.HairBlack, 0.04f);
            arms.Box(new Vector3(0.9f, 0f, 0.4f), new Vector3(0.16f, 0.16f, 0.5f), Palette.HairBlack, 0.04f);
            // The handles are 0.4 in front of the node, so rocking about X swings them up and down
            // in an arc and does not spin them in place.
            m.Rock(armsNode, new Vector3(25f, 0f, 0f), 2);
            if (m.Tier >= 2)
            {
                m.Light.Box(seat + new Vector3(0.7f, 1.8f, -1.4f), new Vector3(0.05f, 0.5f, 0.4f), m.AccentAlt, 0f);
            }
        }

        if (m.Tier >= 1)
        {
            // The beam spans x = -0.95 to 0.95. The machines' top beams, centred at 1.6 either way
            // and 1.3 wide, end at just those points, so it joins the two frames.
            m.Solid.Box(new Vector3(0f, 4f, -1.2f), new Vector3(1.9f, 0.15f, 0.3f), Palette.MetalDark, 0f);
        }

        if (level == 2 || level == 4)
        {
            m.Solid.Box(new Vector3(0f, 0.02f, -0.6f), new Vector3(5.2f, 0.04f, 3f), Palette.Carpet, 0.01f);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }
}
