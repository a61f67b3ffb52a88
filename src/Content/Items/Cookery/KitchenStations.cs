/*
 * Builds the worktops at which students practise, with moving tools at each of four places. Every
 * public builder starts with Frame, which creates the model and both benches, then loops over
 * CookSpots and uses PlaceTop to get the point on which a place's tools are laid. Tools that move
 * are built in their own node through Moving and handed to Shuttle, Rock or Spin, while still
 * parts go straight into the model's shared builders. Tier checks add extras on top of the basic
 * set, and Finish closes the model and returns its node. Changing CookSpots, Top or Ahead
 * therefore shifts benches and tools together.
 */
using System.Numerics;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Items.Cookery;

/// <summary>
/// The student stations (KeZhuo) of the six kitchens: two worktops of two places each, everybody standing and facing
/// +Z towards the demonstration bench. Each kitchen dresses the places with its own tools, and the tools work
/// while the place is in use: a rolling pin, a knife, a wok, a turntable, skewers, a shaker.
/// </summary>
internal static class KitchenStations
{
    /// <summary>Where the four cooks stand: two rows of two, facing +Z.</summary>
    public static readonly Vector3[] CookSpots = [new(-1.4f, 0f, -1.9f), new(1.4f, 0f, -1.9f), new(-1.4f, 0f, 0.7f), new(1.4f, 0f, 0.7f)];

    /// <summary>Width of the station's floor.</summary>
    public const float Width = 5f;

    /// <summary>How far out to the side a cook steps in from.</summary>
    public const float AisleX = 3f;

    /// <summary>Height of a worktop: a little above a table, for working on foot.</summary>
    public const float Top = 2f;

    /// <summary>
    /// Distance in z from a cook to the middle of the bench. The back row at -1.9 gets a bench at
    /// -0.85 and the front row at 0.7 gets one at 1.75. With Depth 1.1 the bench body starts 0.5 in
    /// front of the cook.
    /// </summary>
    private const float Ahead = 1.05f;
    private const float Depth = 1.1f;
    /// <summary>
    /// Covers both places of a row at x = -1.4 and 1.4. The slab on top is 0.2 longer, 4.8 in all,
    /// and so stays inside the floor's Width of 5.
    /// </summary>
    private const float Length = 4.6f;

    /// <summary>
    /// The tools are laid out in offsets from the place's centre, with negative z towards the cook.
    /// This holds for the other stations too.
    /// </summary>
    public static Node Pastry(int level)
    {
        var m = Frame("KeZhuo_MianDianKeZhuo", level, Palette.WoodLight, Palette.TrimWhite);
        for (var i = 0; i < CookSpots.Length; i++)
        {
            var at = PlaceTop(i);
            m.Solid.Box(at + new Vector3(0f, 0.03f, 0f), new Vector3(1.5f, 0.06f, 0.8f), Palette.Wood, 0.02f);
            m.Solid.Cylinder(at + new Vector3(-0.35f, 0.16f, 0.05f), 0.3f, 0.16f, Palette.Chalk, 10);
            var pin = m.Moving("Pin" + i, at + new Vector3(0.3f, 0.16f, 0f), out var pinNode);
            // The pin must lie along x, so the upright cylinder is turned a quarter about z. It
            // then shuttles along z, across its own axis, as a rolling pin does.
            pin.Cylinder(0.09f, 0.9f, Palette.WoodLight, Matrix4x4.CreateRotationZ(MathF.PI / 2f), 8);
            // A thinner cylinder through the same centre, 1.3 long against 0.9, shows 0.2 at each
            // end as the handles.
            pin.Cylinder(0.05f, 1.3f, Palette.WoodDark, Matrix4x4.CreateRotationZ(MathF.PI / 2f), 6);
            m.Shuttle(pinNode, new Vector3(0f, 0f, 0.25f), 2);
            if (m.Tier >= 1)
            {
                // A mixing bowl of batter beside the board.
                m.Solid.Frustum(0.22f, 0.38f, 0.3f, Palette.TrimWhite, Matrix4x4.CreateTranslation(at + new Vector3(0.95f, 0.15f, 0.2f)), 12);
                // The batter's surface ends at 0.29, just below the bowl's rim at 0.3, and its
                // radius is smaller than the bowl's at that height.
                m.Solid.Cylinder(at + new Vector3(0.95f, 0.27f, 0.2f), 0.32f, 0.04f, Palette.FlowerYellow, 12);
            }

            if (m.Tier >= 2)
            {
                // A cake on a stand, taller and more ornate at the top level.
                m.Solid.Cylinder(at + new Vector3(-0.95f, 0.15f, 0.25f), 0.06f, 0.3f, Palette.Metal, 6);
                m.Solid.Cylinder(at + new Vector3(-0.95f, 0.32f, 0.25f), 0.35f, 0.04f, Palette.Metal, 12);
                m.Solid.Cylinder(at + new Vector3(-0.95f, 0.5f, 0.25f), 0.3f, 0.32f, Palette.Blossom, 12);
                m.Solid.Sphere(at + new Vector3(-0.95f, 0.7f, 0.25f), 0.08f, Palette.ShirtRed, 6, 3);
            }

            if (m.Tier >= 3)
            {
                m.Solid.Cylinder(at + new Vector3(-0.95f, 0.8f, 0.25f), 0.2f, 0.22f, Palette.TrimWhite, 12);
            }
        }

        // One effect serves the whole station, so it stays outside the loop.
        TeachingModel.Sparkles(m.Effects(new Vector3(0f, Top + 0.4f, 0.4f)), Palette.TrimWhite, 2f, 8f, 0.6f);
        return Finish(m);
    }

    public static Node KnifeSkills(int level)
    {
        // The colour is passed as a function because it depends on Tier, which can be read only
        // once Frame has created the model.
        var m = Frame("KeZhuo_QieCaiKeZhuo", level, t => t.Tier >= 3 ? Palette.Metal : Palette.WoodLight, Palette.PlasterMint);
        for (var i = 0; i < CookSpots.Length; i++)
        {
            var at = PlaceTop(i);
            m.Solid.Box(at + new Vector3(0f, 0.05f, 0f), new Vector3(1.3f, 0.1f, 0.8f), m.Tier >= 2 ? Palette.LeafLight : Palette.Wood, 0.03f);
            // System.Numerics applies the left matrix first: the cylinder is laid on its side and
            // then moved. In the other order the turn would also swing the offset around the
            // origin. At 0.19 with radius 0.09 it rests on the board's top at 0.1.
            m.Solid.Cylinder(0.09f, 0.6f, Palette.ShirtRed with { G = 0.5f }, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(-0.25f, 0.19f, 0.1f)), 8);
            m.Solid.Sphere(at + new Vector3(0.9f, 0.3f, 0.15f), 0.28f, Palette.LeafLight, 8, 5);
            var knife = m.Moving("Knife" + i, at + new Vector3(0.25f, 0.35f, 0f), out var knifeNode);
            knife.Box(new Vector3(0f, 0f, 0f), new Vector3(0.06f, 0.3f, 0.7f), Palette.Metal, 0.01f);
            // The handle lies at negative z, on the cook's side, and overlaps the blade slightly
            // so that no gap shows. Both parts share the moving node and so chop as one.
            knife.Box(new Vector3(0f, 0.05f, -0.5f), new Vector3(0.08f, 0.12f, 0.35f), Palette.MetalDark, 0.02f);
            m.Shuttle(knifeNode, new Vector3(0f, -0.15f, 0f), 4);
            if (m.Tier >= 1)
            {
                // Bowls of chopped vegetables waiting to be cooked.
                m.Solid.Frustum(0.18f, 0.3f, 0.22f, Palette.TrimWhite, Matrix4x4.CreateTranslation(at + new Vector3(-0.95f, 0.11f, 0.25f)), 10);
                m.Solid.Cylinder(at + new Vector3(-0.95f, 0.2f, 0.25f), 0.26f, 0.04f, Palette.ShirtYellow, 10);
            }

            if (m.Tier >= 2)
            {
                // The bar hangs at the far edge of the bench, above the splash-back that Frame
                // adds from the same tier, which ends at 0.4 above the worktop.
                m.Solid.Box(at + new Vector3(0f, 0.9f, 0.5f), new Vector3(1.2f, 0.16f, 0.05f), Palette.MetalDark, 0.02f);
                for (var k = 0; k < 3; k++)
                {
                    m.Solid.Box(at + new Vector3(-0.35f + (k * 0.35f), 0.6f, 0.54f), new Vector3(0.08f, 0.5f, 0.02f), Palette.Metal, 0f);
                }
            }
        }

        return Finish(m);
    }

    public static Node Wok(int level)
    {
        var m = Frame("KeZhuo_ChaoCaiKeZhuo", level, _ => Palette.Metal, Palette.MetalDark);
        for (var i = 0; i < CookSpots.Length; i++)
        {
            var at = PlaceTop(i);
            m.Solid.Cylinder(at + new Vector3(0f, 0.06f, 0f), 0.45f, 0.12f, Palette.MetalDark, 10);
            m.Light.Cylinder(at + new Vector3(0f, 0.14f, 0f), 0.3f, 0.04f, Palette.ShirtYellow, 10);
            var pan = m.Moving("Wok" + i, at + new Vector3(0f, 0.3f, 0f), out var panNode);
            // The pan's height of 0.28 is centred on a node at 0.3, so its bottom sits at 0.16,
            // exactly on top of the flame disc. Changing the node's height alone would lift the
            // pan off or sink it in.
            pan.Frustum(0.22f, 0.55f, 0.28f, Palette.MetalDark, Matrix4x4.Identity, 12);
            pan.Cylinder(new Vector3(0f, 0.12f, 0f), 0.46f, 0.04f, m.Accent, 12);
            pan.Box(new Vector3(0f, 0.1f, -0.75f), new Vector3(0.1f, 0.1f, 0.6f), Palette.Wood, 0.02f);
            // Rocking about x tips the pan towards and away from the cook, in line with its
            // handle. The food disc belongs to the same node and tips with it.
            m.Rock(panNode, new Vector3(14f, 0f, 0f), 2);
            m.Solid.Box(at + new Vector3(0.95f, 0.12f, 0.2f), new Vector3(0.3f, 0.24f, 0.3f), Palette.ShirtRed, 0.04f);
            if (m.Tier >= 1)
            {
                m.Solid.Cylinder(at + new Vector3(-0.95f, 0.2f, 0.25f), 0.18f, 0.4f, Palette.TrimWhite, 8);
                m.Solid.Cylinder(at + new Vector3(-0.95f, 0.45f, 0.25f), 0.06f, 0.16f, Palette.ShirtRed, 6);
            }

            // Each place gets its own puffs, starting above the pan's rim, which is at 0.44.
            TeachingModel.Puffs(m.Effects(at + new Vector3(0f, 0.6f, 0f)), Palette.TrimWhite with { A = 0.7f }, Vector3.UnitY, 4f, 0.5f, 1.2f);
        }

        if (m.Tier >= 2)
        {
            // A steel hood over each row that draws the smoke away.
            for (var row = 0; row < 2; row++)
            {
                // Both cooks in a row share one z, so the first of each pair, index 0 or 2, gives
                // the row's position. The hoods come out at z = -0.55 and 2.05.
                var z = CookSpots[row * 2].Z + Ahead + 0.3f;
                m.Solid.Box(new Vector3(0f, Top + 2.4f, z), new Vector3(Length, 0.5f, 0.8f), Palette.Metal, 0.06f);
                // The post ends at 4.2, a little inside the hood, whose underside is at 4.15.
                m.Solid.Box(new Vector3(0f, Top + 1.2f, z + 0.35f), new Vector3(0.12f, 2f, 0.12f), Palette.Metal, 0f);
            }
        }

        return Finish(m);
    }

    public static Node Carving(int level)
    {
        var m = Frame("KeZhuo_DiaoKeKeZhuo", level, _ => Palette.WoodDark, Palette.Wood);
        Color[] produce = [Palette.ShirtGreen, Palette.Blossom, Palette.ShirtYellow, Palette.ShirtRed];
        for (var i = 0; i < CookSpots.Length; i++)
        {
            var at = PlaceTop(i);
            var plate = m.Moving("Turntable" + i, at + new Vector3(0f, 0.06f, 0f), out var plateNode);
            plate.Cylinder(Vector3.Zero, 0.5f, 0.08f, Palette.TrimWhite, 14);
            // Four colours for four places give each cook a different fruit, and the next level
            // moves the colours on by one place.
            var carving = produce[(i + level) % produce.Length];
            plate.Sphere(new Vector3(0f, 0.35f, 0f), 0.3f, carving, 10, 6);
            if (m.Tier >= 1)
            {
                // Petals cut around the fruit turn it into a flower.
                for (var p = 0; p < 5; p++)
                {
                    var angle = MathF.Tau * p / 5f;
                    // The petals sit at the fruit's own radius of 0.3, so they half sink into it.
                    // They go into the plate's builder, not Solid, in order to turn with it.
                    plate.Sphere(new Vector3(0.3f * MathF.Cos(angle), 0.2f, 0.3f * MathF.Sin(angle)), 0.14f, Palette.Blossom, 6, 3);
                }
            }

            // Only what was built into the turntable spins; the paper and the tools beside it go
            // into Solid and stay still.
            m.Spin(plateNode, Vector3.UnitY, 1);
            m.Solid.Box(at + new Vector3(0.9f, 0.03f, 0f), new Vector3(0.5f, 0.06f, 0.6f), Palette.Paper, 0f);
            m.Solid.Box(at + new Vector3(0.9f, 0.09f, -0.05f), new Vector3(0.04f, 0.04f, 0.45f), Palette.Metal, 0f);
            m.Solid.Box(at + new Vector3(1f, 0.09f, -0.05f), new Vector3(0.04f, 0.04f, 0.4f), Palette.Metal, 0f);
            if (m.Tier >= 2)
            {
                m.Solid.Cylinder(at + new Vector3(-0.95f, 0.4f, 0.3f), 0.04f, 0.8f, Palette.MetalDark, 6);
                m.Light.Sphere(at + new Vector3(-0.85f, 0.85f, 0.2f), 0.16f, Palette.LampGlow, 8, 4);
            }

            if (m.Tier >= 3)
            {
                // The dome spans 0.1 to 0.6 above the worktop and encloses the flower placed at
                // the same x and z.
                m.Glass.Cylinder(at + new Vector3(-0.95f, 0.35f, -0.15f), 0.28f, 0.5f, Palette.Glass, 10);
                m.Solid.Sphere(at + new Vector3(-0.95f, 0.25f, -0.15f), 0.16f, Palette.Flower, 8, 4);
            }
        }

        return Finish(m);
    }

    public static Node Grill(int level)
    {
        var m = Frame("KeZhuo_ShaoKaoKeZhuo", level, _ => Palette.Concrete, Palette.BrickDark);
        for (var i = 0; i < CookSpots.Length; i++)
        {
            var at = PlaceTop(i);
            m.Solid.Box(at + new Vector3(0f, 0.12f, 0f), new Vector3(1.6f, 0.24f, 0.7f), Palette.MetalDark, 0.03f);
            m.Light.Box(at + new Vector3(0f, 0.25f, 0f), new Vector3(1.4f, 0.04f, 0.5f), Palette.ShirtRed with { G = 0.35f }, 0f);
            var rack = m.Moving("Skewers" + i, at + new Vector3(0f, 0.45f, 0f), out var rackNode);
            for (var s = 0; s < 3; s++)
            {
                var z = -0.18f + (s * 0.18f);
                // Each stick is turned to lie along x, then moved to its own z. At 1.7 long it
                // reaches 0.05 past each end of the 1.6 wide grill.
                rack.Cylinder(0.02f, 1.7f, Palette.Wood, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, z), 4);
                for (var k = 0; k < 4; k++)
                {
                    rack.Box(new Vector3(-0.45f + (k * 0.3f), 0f, z), new Vector3(0.18f, 0.16f, 0.14f), k % 2 == 0 ? Palette.Soil : Palette.LeafDark, 0.04f);
                }
            }

            // The three skewers share one node, so they are lifted from the coals together.
            m.Shuttle(rackNode, new Vector3(0f, 0.12f, 0f), 2);
            if (m.Tier >= 1)
            {
                m.Solid.Cylinder(at + new Vector3(1.05f, 0.15f, 0.25f), 0.14f, 0.3f, Palette.ShirtRed, 8);
                m.Solid.Cylinder(at + new Vector3(1.05f, 0.35f, 0.25f), 0.03f, 0.3f, Palette.Wood, 4);
            }

            TeachingModel.Puffs(m.Effects(at + new Vector3(0f, 0.6f, 0f)), Palette.Concrete with { A = 0.6f }, Vector3.UnitY, 4f, 0.55f, 1f);
        }

        if (m.Tier >= 2)
        {
            for (var row = 0; row < 2; row++)
            {
                var z = CookSpots[row * 2].Z + Ahead + 0.3f;
                // The scale comes first and stretches the round shape into a wide hood: the lower
                // radius of 0.9 becomes 2.16 along x and 0.54 along z. Placed after the
                // translation, it would also scale the hood's position.
                m.Solid.Frustum(0.9f, 0.3f, 0.6f, Palette.MetalDark, Matrix4x4.CreateScale(2.4f, 1f, 0.6f) * Matrix4x4.CreateTranslation(0f, Top + 2.4f, z), 8);
            }
        }

        return Finish(m);
    }

    public static Node Bar(int level)
    {
        var m = Frame("KeZhuo_TiaoJiuKeZhuo", level, _ => Palette.WoodDark, Palette.Screen);
        Color[] drinks = [Palette.ShirtBlue, Palette.Blossom, Palette.FlowerYellow, Palette.LeafLight];
        for (var i = 0; i < CookSpots.Length; i++)
        {
            var at = PlaceTop(i);
            var shaker = m.Moving("Shaker" + i, at + new Vector3(0f, 0.3f, -0.1f), out var shakerNode);
            shaker.Cylinder(Vector3.Zero, 0.13f, 0.5f, Palette.Metal, 10);
            // The cap starts at 0.25, half the body's height, so it sits directly on the shaker's
            // top and moves with it.
            shaker.Cone(new Vector3(0f, 0.33f, 0f), 0.13f, 0.16f, Palette.Metal, 10);
            m.Shuttle(shakerNode, new Vector3(0f, 0.25f, 0f), 4);
            for (var g = 0; g < 2; g++)
            {
                var glass = at + new Vector3(0.55f + (g * 0.4f), 0f, 0.15f);
                m.Glass.Frustum(0.08f, 0.2f, 0.35f, Palette.Glass, Matrix4x4.CreateTranslation(glass + new Vector3(0f, 0.18f, 0f)), 10);
                // The two glasses of a place get neighbouring colours. At level 1, place 0 uses
                // entries 1 and 2, and place 3 uses 0 and 1 after wrapping round.
                m.Water.Cylinder(glass + new Vector3(0f, 0.16f, 0f), 0.11f, 0.2f, drinks[(i + g + level) % drinks.Length], 8);
            }

            m.Solid.Cylinder(at + new Vector3(-0.8f, 0.35f, 0.25f), 0.12f, 0.7f, Palette.ShirtGreen, 8);
            m.Solid.Cylinder(at + new Vector3(-0.8f, 0.8f, 0.25f), 0.05f, 0.2f, Palette.ShirtGreen, 6);
            if (m.Tier >= 1)
            {
                // An ice bucket full of cubes.
                m.Solid.Frustum(0.2f, 0.26f, 0.32f, Palette.Metal, Matrix4x4.CreateTranslation(at + new Vector3(-1.2f, 0.16f, -0.1f)), 10);
                m.Glass.Box(at + new Vector3(-1.2f, 0.34f, -0.1f), new Vector3(0.3f, 0.08f, 0.3f), Palette.Glass, 0.02f);
            }
        }

        if (m.Tier >= 2)
        {
            for (var row = 0; row < 2; row++)
            {
                // Half the depth is subtracted to reach the bench's front, on the cooks' side. The
                // extra 0.04 brings the strip 0.01 further out than the drawer fronts that Frame
                // adds at Tier 3, so they do not cover it.
                var z = CookSpots[row * 2].Z + Ahead - (Depth * 0.5f) - 0.04f;
                m.Light.Box(new Vector3(0f, Top - 0.5f, z), new Vector3(Length - 0.2f, 0.08f, 0.04f), drinks[(level + row) % drinks.Length], 0f);
            }
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, Top + 0.8f, 0.4f)), Palette.FlowerYellow, 2f, 6f, 0.8f);
        return Finish(m);
    }

    /// <summary>
    /// Wraps a fixed colour in a function that ignores the model, so both overloads share one
    /// construction path.
    /// </summary>
    private static TeachingModel Frame(string name, int level, Color top, Color body) => Frame(name, level, _ => top, body);

    /// <summary>The two worktops; from the middle levels on a tiled splash-back rail and a towel bar on each.</summary>
    private static TeachingModel Frame(string name, int level, Func<TeachingModel, Color> top, Color body)
    {
        // The model has to exist before top is called, since the function may read its Tier.
        var m = new TeachingModel(name, level, 10);
        for (var row = 0; row < 2; row++)
        {
            var z = CookSpots[row * 2].Z + Ahead;
            // The body stops 0.12 short of Top and the slab fills that gap, so the working surface
            // lies exactly at Top, the height PlaceTop returns.
            m.Solid.Box(new Vector3(0f, (Top - 0.12f) * 0.5f, z), new Vector3(Length, Top - 0.12f, Depth), body, 0.05f);
            m.Solid.Box(new Vector3(0f, Top - 0.06f, z), new Vector3(Length + 0.2f, 0.12f, Depth + 0.2f), top(m), 0.03f);
            // Cooks face +Z, so trim meant for their side goes at z minus half the depth, while
            // the splash-back goes at plus half.
            m.Solid.Box(new Vector3(0f, Top - 0.4f, z - (Depth * 0.5f) - 0.02f), new Vector3(Length - 0.3f, 0.12f, 0.04f), m.Accent, 0f);
            if (m.Tier >= 1)
            {
                m.Solid.Box(new Vector3(0f, 0.7f, z - (Depth * 0.5f) - 0.06f), new Vector3(Length - 0.6f, 0.06f, 0.06f), Palette.Metal, 0f);
                m.Solid.Box(new Vector3(1.2f, 0.55f, z - (Depth * 0.5f) - 0.08f), new Vector3(0.6f, 0.3f, 0.03f), m.AccentAlt, 0f);
            }

            if (m.Tier >= 2)
            {
                // Stands on the worktop from 2 to 2.4, with its back flush with the bench body's
                // rear face.
                m.Solid.Box(new Vector3(0f, Top + 0.2f, z + (Depth * 0.5f) - 0.03f), new Vector3(Length, 0.4f, 0.06f), Palette.TrimWhite, 0.01f);
            }

            if (m.Tier >= 3)
            {
                // Drawers with brass handles under the top.
                for (var d = -1; d <= 1; d += 2)
                {
                    m.Solid.Box(new Vector3(d * 1.4f, 1.3f, z - (Depth * 0.5f) - 0.03f), new Vector3(1.4f, 0.5f, 0.04f), m.AccentAlt, 0.02f);
                    // The handle begins at the depth where the drawer front ends, so it stands out
                    // in full.
                    m.Solid.Box(new Vector3(d * 1.4f, 1.3f, z - (Depth * 0.5f) - 0.07f), new Vector3(0.4f, 0.06f, 0.04f), Palette.FlowerYellow, 0f);
                }
            }
        }

        return m;
    }

    /// <summary>The middle of a cook's place on the worktop in front of it.</summary>
    private static Vector3 PlaceTop(int i) => CookSpots[i] + new Vector3(0f, Top, Ahead);

    /// <summary>
    /// Closing step shared by the builders. It sets the smoke point at worktop height in the middle
    /// of the station before finishing the model, so nothing should be added to the model
    /// afterwards.
    /// </summary>
    private static Node Finish(TeachingModel m)
    {
        m.SmokeAt(new Vector3(0f, Top, 0f));
        return m.Finish();
    }
}
