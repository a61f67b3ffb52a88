/*
 * Builds the six demonstration benches, one public method per kitchen, each taking a level and
 * returning the finished node. Each method starts with Bench, which creates the TeachingModel and
 * the shared body, then adds its own tools and ends with Finish, which adds the mirror and closes
 * the model. The Tier checks add up: a bench at tier 2 also has what tier 1 brought. The origin is
 * on the floor at the bench's middle, with the chef towards -Z and the class towards +Z. Heights
 * are written as Top plus an offset, and a part rests on the worktop when that offset is half its
 * height.
 */
using System.Numerics;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Items.Cookery;

/// <summary>
/// The demonstration benches (JiangTai) the chef-teacher cooks at before the class: a long worktop with the
/// kitchen's own tools, a name strip in the level's colour, and at the top levels a tilted mirror over it so that
/// the back rows see the chef's hands.
/// </summary>
internal static class DemoBenches
{
    /// <summary>Where the chef stands behind the bench, facing the class.</summary>
    public static readonly Vector3 ChefSpot = new(0f, 0f, -1.7f);

    /// <summary>
    /// Taken from the student stations, so both kinds of worktop keep one height and the tools here
    /// move with it.
    /// </summary>
    private const float Top = KitchenStations.Top;
    private const float Length = 3.4f;
    private const float Depth = 1.6f;

    public static Node Pastry(int level)
    {
        var m = Bench("JiangTai_MianDianJiangTai", level, Palette.WoodLight, Palette.TrimWhite);
        m.Solid.Box(new Vector3(-0.5f, Top + 0.04f, 0f), new Vector3(1.6f, 0.08f, 1f), Palette.Wood, 0.02f);
        m.Solid.Sphere(new Vector3(-0.5f, Top + 0.3f, 0f), 0.32f, Palette.Chalk, 10, 6);
        m.Solid.Frustum(0.3f, 0.5f, 0.45f, Palette.Metal, Matrix4x4.CreateTranslation(0.9f, Top + 0.23f, 0.1f), 12);
        // Parts of a moving piece are placed relative to its pivot, not the bench. The pivot
        // shares the bowl's X and Z, so the whisk turns on the bowl's axis, its head reaching down
        // to Top + 0.39, just under the rim at Top + 0.455.
        var whisk = m.Moving("Whisk", new Vector3(0.9f, Top + 0.55f, 0.1f), out var whiskNode);
        whisk.Cylinder(new Vector3(0f, 0.3f, 0f), 0.04f, 0.6f, Palette.Wood, 6);
        whisk.Sphere(Vector3.Zero, 0.16f, Palette.Metal, 6, 4);
        m.Spin(whiskNode, Vector3.UnitY, 3);
        if (m.Tier >= 1)
        {
            // A small deck oven behind the bench with a glowing window.
            m.Solid.Box(new Vector3(-1.1f, Top + 0.5f, -0.45f), new Vector3(1f, 1f, 0.7f), Palette.MetalDark, 0.06f);
            // The oven's front is at -0.45 + 0.35 = -0.10; a pane 0.02 thick centred at -0.09
            // starts right there and stands proud, so it isn't hidden inside the oven.
            m.Light.Box(new Vector3(-1.1f, Top + 0.45f, -0.09f), new Vector3(0.7f, 0.45f, 0.02f), Palette.LampGlow, 0f);
        }

        if (m.Tier >= 2)
        {
            m.Solid.Cylinder(new Vector3(0.2f, Top + 0.3f, 0.45f), 0.4f, 0.5f, Palette.Blossom, 14);
            // The upper cake layer begins where the lower one ends: 0.3 + 0.25 = 0.55 = 0.7 -
            // 0.15. Changing one height means moving the other layer.
            m.Solid.Cylinder(new Vector3(0.2f, Top + 0.7f, 0.45f), 0.28f, 0.3f, Palette.TrimWhite, 14);
        }

        return Finish(m, Palette.TrimWhite);
    }

    public static Node KnifeSkills(int level)
    {
        var m = Bench("JiangTai_QieCaiJiangTai", level, Palette.WoodLight, Palette.PlasterMint);
        m.Solid.Box(new Vector3(0f, Top + 0.06f, 0f), new Vector3(1.6f, 0.12f, 1f), Palette.Wood, 0.03f);
        // At X 0.2 the blade stays clear of the vegetable lying on the board, whose end is at
        // -0.35 + 0.4 = 0.05.
        var knife = m.Moving("Cleaver", new Vector3(0.2f, Top + 0.45f, 0f), out var knifeNode);
        knife.Box(Vector3.Zero, new Vector3(0.06f, 0.45f, 0.7f), Palette.Metal, 0.01f);
        knife.Box(new Vector3(0f, 0.1f, -0.55f), new Vector3(0.1f, 0.14f, 0.4f), Palette.WoodDark, 0.02f);
        m.Shuttle(knifeNode, new Vector3(0f, -0.2f, 0f), 4);
        // The quarter turn about Z lays the upright cylinder along X. It must stand before the
        // translation, since the left matrix applies first and the turn would otherwise swing the
        // piece around the origin. The with expression makes a changed copy, so the palette's own
        // yellow stays as it is.
        m.Solid.Cylinder(0.12f, 0.8f, Palette.FlowerYellow with { G = 0.55f }, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.35f, Top + 0.25f, 0f), 8);
        m.Solid.Sphere(new Vector3(1.2f, Top + 0.3f, 0.2f), 0.3f, Palette.LeafLight, 8, 5);
        m.Solid.Sphere(new Vector3(1.25f, Top + 0.25f, -0.35f), 0.2f, Palette.ShirtRed, 8, 5);
        if (m.Tier >= 1)
        {
            // A magnetic knife rack on a post, the blades in a fan.
            m.Solid.Box(new Vector3(-1.3f, Top + 0.6f, -0.55f), new Vector3(0.1f, 1.2f, 0.1f), Palette.MetalDark, 0f);
            m.Solid.Box(new Vector3(-1.3f, Top + 1.1f, -0.5f), new Vector3(0.9f, 0.14f, 0.06f), Palette.MetalDark, 0f);
            for (var k = 0; k < 4; k++)
            {
                // Blades sit at X -1.6, -1.4, -1.2 and -1.0, centred on the rail's -1.3, and their
                // tops at Top + 1.05 overlap the rail's lower edge at Top + 1.03 so that they
                // appear to hang from it.
                m.Solid.Box(new Vector3(-1.6f + (k * 0.2f), Top + 0.85f, -0.45f), new Vector3(0.08f, 0.4f, 0.02f), Palette.Metal, 0f);
            }
        }

        if (m.Tier >= 2)
        {
            for (var b = 0; b < 3; b++)
            {
                var at = new Vector3(-1.2f + (b * 0.5f), Top, 0.55f);
                m.Solid.Frustum(0.14f, 0.22f, 0.2f, Palette.TrimWhite, Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.1f, 0f)), 10);
                // The filling's top, 0.19 + 0.015 = 0.205, rises just over the bowl's 0.2 rim,
                // which keeps it visible.
                m.Solid.Cylinder(at + new Vector3(0f, 0.19f, 0f), 0.19f, 0.03f, b == 1 ? Palette.ShirtRed : Palette.LeafLight, 10);
            }
        }

        return Finish(m, Palette.LeafLight);
    }

    public static Node Wok(int level)
    {
        var m = Bench("JiangTai_ChaoCaiJiangTai", level, Palette.Metal, Palette.MetalDark);
        // Stepping by 2 from -1 visits only -1 and 1, giving two burners at X -0.8 and 0.8.
        for (var b = -1; b <= 1; b += 2)
        {
            m.Solid.Cylinder(new Vector3(b * 0.8f, Top + 0.06f, 0f), 0.5f, 0.12f, Palette.MetalDark, 12);
            m.Light.Cylinder(new Vector3(b * 0.8f, Top + 0.14f, 0f), 0.34f, 0.04f, Palette.ShirtYellow, 12);
        }

        // The pivot is above the left burner. The pan is 0.32 high and centred on it, so its base
        // rests at Top + 0.19, clear of the glowing disc that ends at Top + 0.16.
        var wok = m.Moving("Wok", new Vector3(-0.8f, Top + 0.35f, 0f), out var wokNode);
        wok.Frustum(0.25f, 0.65f, 0.32f, Palette.MetalDark, Matrix4x4.Identity, 14);
        wok.Cylinder(new Vector3(0f, 0.14f, 0f), 0.55f, 0.04f, Palette.ShirtRed with { G = 0.45f }, 12);
        wok.Box(new Vector3(0f, 0.1f, -0.9f), new Vector3(0.12f, 0.12f, 0.7f), Palette.Wood, 0.02f);
        m.Rock(wokNode, new Vector3(16f, 0f, 0f), 2);
        m.Solid.Cylinder(new Vector3(0.8f, Top + 0.45f, 0f), 0.4f, 0.6f, Palette.Metal, 12);
        // Steam has its own anchors, set in bench coordinates above the wok and the pot; moving
        // either vessel means moving its anchor too.
        TeachingModel.Puffs(m.Effects(new Vector3(-0.8f, Top + 0.7f, 0f)), Palette.TrimWhite with { A = 0.7f }, Vector3.UnitY, 6f, 0.6f, 1.4f);
        TeachingModel.Puffs(m.Effects(new Vector3(0.8f, Top + 0.8f, 0f)), Palette.TrimWhite with { A = 0.6f }, Vector3.UnitY, 3f, 0.5f, 1f);
        if (m.Tier >= 1)
        {
            // A rack of sauce bottles along the back.
            Color[] sauces = [Palette.WoodDark, Palette.ShirtRed, Palette.FlowerYellow, Palette.HairBlack];
            for (var s = 0; s < sauces.Length; s++)
            {
                m.Solid.Cylinder(new Vector3(-1.2f + (s * 0.3f), Top + 0.3f, -0.6f), 0.1f, 0.6f, sauces[s], 8);
            }
        }

        if (m.Tier >= 2)
        {
            m.Solid.Box(new Vector3(0f, Top + 2.6f, -0.2f), new Vector3(Length, 0.6f, 1.4f), Palette.Metal, 0.08f);
            m.Solid.Box(new Vector3(0f, Top + 1.4f, -0.85f), new Vector3(0.15f, 2.4f, 0.15f), Palette.Metal, 0f);
        }

        return Finish(m, Palette.ShirtRed);
    }

    public static Node Carving(int level)
    {
        var m = Bench("JiangTai_DiaoKeJiangTai", level, Palette.WoodDark, Palette.Wood);
        var plate = m.Moving("Turntable", new Vector3(0f, Top + 0.06f, 0f), out var plateNode);
        plate.Cylinder(Vector3.Zero, 0.65f, 0.1f, Palette.TrimWhite, 16);
        plate.Sphere(new Vector3(0f, 0.45f, 0f), 0.42f, Palette.ShirtGreen, 12, 6);
        // Six flowers stand 60 degrees apart on a ring of radius 0.38: p = 0 gives (0.38, 0) and p
        // = 3 gives (-0.38, 0) in X and Z. At that height the melon's radius is about 0.41, so
        // each flower is partly sunk into it. They share the plate's builder and therefore turn
        // with it.
        for (var p = 0; p < 6; p++)
        {
            var angle = MathF.Tau * p / 6f;
            plate.Sphere(new Vector3(0.38f * MathF.Cos(angle), 0.55f, 0.38f * MathF.Sin(angle)), 0.13f, Palette.ShirtRed, 6, 3);
        }

        m.Spin(plateNode, Vector3.UnitY, 1);
        m.Solid.Box(new Vector3(1.1f, Top + 0.04f, 0.1f), new Vector3(0.7f, 0.08f, 0.8f), Palette.Paper, 0f);
        if (m.Tier >= 1)
        {
            // A finished showpiece: a dragon of melon on a stand.
            m.Solid.Cylinder(new Vector3(-1.1f, Top + 0.1f, -0.2f), 0.35f, 0.2f, Palette.WoodDark, 10);
            for (var s = 0; s < 4; s++)
            {
                // The remainder lifts every second ball, giving offsets of 0.35, 0.47, 0.35 and
                // 0.47. The spacing of 0.15 is less than the 0.16 radius, so the balls merge into
                // one wavy body.
                m.Solid.Sphere(new Vector3(-1.3f + (s * 0.15f), Top + 0.35f + (0.12f * (s % 2)), -0.2f), 0.16f, Palette.FlowerYellow, 8, 4);
            }
        }

        if (m.Tier >= 2)
        {
            // The case spans X -1.55 to -0.65 around the tier 1 showpiece, whose balls reach from
            // -1.46 to -0.69. Widening the showpiece means widening the case.
            m.Glass.Box(new Vector3(-1.1f, Top + 0.65f, -0.2f), new Vector3(0.9f, 1.1f, 0.8f), Palette.Glass, 0.03f);
            m.Light.Sphere(new Vector3(0.6f, Top + 1.4f, -0.5f), 0.2f, Palette.LampGlow, 8, 4);
            m.Solid.Cylinder(new Vector3(0.6f, Top + 0.65f, -0.6f), 0.04f, 1.3f, Palette.MetalDark, 6);
        }

        return Finish(m, Palette.Blossom);
    }

    public static Node Grill(int level)
    {
        var m = Bench("JiangTai_ShaoKaoJiangTai", level, Palette.Concrete, Palette.BrickDark);
        m.Solid.Box(new Vector3(0f, Top + 0.15f, 0f), new Vector3(2.6f, 0.3f, 0.9f), Palette.MetalDark, 0.04f);
        // The embers end at Top + 0.33, a little above the tray's top at Top + 0.3, so they show.
        m.Light.Box(new Vector3(0f, Top + 0.31f, 0f), new Vector3(2.3f, 0.04f, 0.6f), Palette.ShirtRed with { G = 0.35f }, 0f);
        var rack = m.Moving("Skewers", new Vector3(0f, Top + 0.55f, 0f), out var rackNode);
        // Five skewers lie along X at Z -0.3 to 0.3, the depth of the ember bed, each with five
        // pieces at X -0.8 to 0.8. Even k takes the soil colour, making three of those and two
        // red. One builder holds them all, so the rack moves as a whole.
        for (var s = 0; s < 5; s++)
        {
            var z = -0.3f + (s * 0.15f);
            rack.Cylinder(0.02f, 2.6f, Palette.Wood, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, z), 4);
            for (var k = 0; k < 5; k++)
            {
                rack.Box(new Vector3(-0.8f + (k * 0.4f), 0f, z), new Vector3(0.2f, 0.16f, 0.12f), k % 2 == 0 ? Palette.Soil : Palette.ShirtRed, 0.04f);
            }
        }

        m.Shuttle(rackNode, new Vector3(0f, 0.14f, 0f), 2);
        TeachingModel.Puffs(m.Effects(new Vector3(0f, Top + 0.8f, 0f)), Palette.Concrete with { A = 0.6f }, Vector3.UnitY, 7f, 0.7f, 1.1f);
        if (m.Tier >= 1)
        {
            m.Solid.Box(new Vector3(1.45f, Top + 0.2f, 0.4f), new Vector3(0.4f, 0.4f, 0.4f), Palette.Wood, 0.03f);
            m.Solid.Sphere(new Vector3(1.45f, Top + 0.45f, 0.4f), 0.15f, Palette.HairBlack, 6, 3);
        }

        if (m.Tier >= 2)
        {
            // Scaling comes first and so leaves the position alone; it stretches the round hood
            // into an oval reaching 1.2 * 1.4 = 1.68 to each side, within the bench's half length
            // of 1.7. Its top at Top + 2.9 is where the flue below begins.
            m.Solid.Frustum(1.2f, 0.35f, 0.8f, Palette.MetalDark, Matrix4x4.CreateScale(1.4f, 1f, 0.7f) * Matrix4x4.CreateTranslation(0f, Top + 2.5f, -0.1f), 10);
            m.Solid.Cylinder(new Vector3(0f, Top + 3.3f, -0.1f), 0.25f, 0.8f, Palette.MetalDark, 8);
        }

        return Finish(m, Palette.FlowerYellow);
    }

    public static Node Bar(int level)
    {
        var m = Bench("JiangTai_TiaoJiuJiangTai", level, Palette.WoodDark, Palette.Screen);
        var shaker = m.Moving("Shaker", new Vector3(-0.2f, Top + 0.4f, 0f), out var shakerNode);
        shaker.Cylinder(Vector3.Zero, 0.16f, 0.6f, Palette.Metal, 10);
        shaker.Cone(new Vector3(0f, 0.4f, 0f), 0.16f, 0.2f, Palette.Metal, 10);
        m.Shuttle(shakerNode, new Vector3(0.1f, 0.3f, 0f), 4);
        Color[] drinks = [Palette.ShirtBlue, Palette.Blossom, Palette.FlowerYellow, Palette.LeafLight];
        for (var g = 0; g < drinks.Length; g++)
        {
            var at = new Vector3(0.4f + (g * 0.32f), Top, 0.35f);
            m.Glass.Frustum(0.06f, 0.2f, 0.4f, Palette.Glass, Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.2f, 0f)), 10);
            m.Water.Cylinder(at + new Vector3(0f, 0.2f, 0f), 0.12f, 0.22f, drinks[g], 8);
        }

        if (m.Tier >= 1)
        {
            // A shelf of bottles behind the bar.
            m.Solid.Box(new Vector3(0f, Top + 1f, -0.65f), new Vector3(Length, 0.08f, 0.3f), Palette.WoodDark, 0.02f);
            for (var b = 0; b < 7; b++)
            {
                // The remainder reuses the four drink colours over seven bottles, so b = 4 starts
                // again with blue. Bottles start at Top + 1.05, just above the shelf's surface at
                // Top + 1.04.
                m.Glass.Cylinder(new Vector3(-1.45f + (b * 0.48f), Top + 1.3f, -0.65f), 0.1f, 0.5f, drinks[b % drinks.Length] with { A = 0.8f }, 8);
            }
        }

        if (m.Tier >= 2)
        {
            // This strip shares the name strip's height but lies 0.01 further out, so it shows as
            // a thin glowing line across it.
            m.Light.Box(new Vector3(0f, Top - 0.5f, (Depth * 0.5f) + 0.03f), new Vector3(Length - 0.2f, 0.1f, 0.04f), Palette.Blossom, 0f);
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(-0.2f, Top + 1f, 0f)), Palette.FlowerYellow, 0.5f, 8f, 0.8f);
        return Finish(m, Palette.ShirtBlue);
    }

    /// <summary>The bench body and top, with the level's name strip on the class's side.</summary>
    private static TeachingModel Bench(string name, int level, Color top, Color body)
    {
        // The 5 is the level count and has to agree with the default in CookeryItems.Add and with
        // the From(5) check in Finish.
        var m = new TeachingModel(name, level, 5);
        m.Solid.Box(new Vector3(0f, (Top - 0.14f) * 0.5f, 0f), new Vector3(Length, Top - 0.14f, Depth), body, 0.06f);
        // Body and slab meet at Top - 0.14, and the slab's upper face lies exactly at Top, the
        // height the tools are placed from.
        m.Solid.Box(new Vector3(0f, Top - 0.07f, 0f), new Vector3(Length + 0.2f, 0.14f, Depth + 0.2f), top, 0.04f);
        // The strip's back touches the body's front at Depth / 2 = 0.8, and its face at 0.84 stays
        // under the slab's edge at 0.9.
        m.Solid.Box(new Vector3(0f, Top - 0.5f, (Depth * 0.5f) + 0.02f), new Vector3(Length - 0.4f, 0.3f, 0.04f), m.Accent, 0f);
        if (m.Tier >= 1)
        {
            m.Solid.Box(new Vector3(0f, 0.12f, 0f), new Vector3(Length + 0.3f, 0.24f, Depth + 0.3f), Palette.MetalDark, 0.04f);
        }

        return m;
    }

    /// <summary>From the top level a mirror hangs tilted over the bench; the edge trim takes the kitchen's colour.</summary>
    private static Node Finish(TeachingModel m, Color trim)
    {
        if (m.From(5))
        {
            // The slab is turned about its own middle and then raised, which leaves its class-side
            // edge higher than the chef's.
            var tilt = Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateTranslation(0f, Top + 3.2f, -0.3f);
            m.Solid.Box(new Vector3(Length, 0.1f, 1.3f), trim, tilt, 0.04f);
            // The shift of 0.07 is half the slab (0.05) plus half the pane (0.02). Applied before
            // the tilt, it runs along the slab's own normal, so the pane lies flush at any angle.
            m.Glass.Box(new Vector3(Length - 0.2f, 0.04f, 1.1f), Palette.Glass, Matrix4x4.CreateTranslation(0f, 0.07f, 0f) * tilt);
        }

        m.SmokeAt(new Vector3(0f, Top, 0f));
        // Closing the model comes last, after the mirror and smoke have been added, and yields the
        // node that each builder returns.
        return m.Finish();
    }
}
