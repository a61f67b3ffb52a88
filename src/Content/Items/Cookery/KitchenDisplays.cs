/*
 * Builds upright room decorations from coloured primitives and returns each as a finished scene
 * node. Each builder creates a TeachingModel from its level and reads the model's Tier to decide
 * how many shelves, rows or extras to add. It then fills the model's mesh builders, places the
 * smoke point and ends with Finish, whose node it returns. Where a builder has a colour list, the
 * raw level is also added to the index, so colours shift at each level even when the tier stays
 * the same. The methods keep no state between calls.
 */
using System.Numerics;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Items.Cookery;

/// <summary>
/// The kitchens' wall displays (ZhuangShi), one per kitchen, that raise the room's mood: a pastry case, vegetable
/// baskets, a spice wall, a carving showcase, a string of lanterns and a bottle wall; and the cookery office's
/// screen. Each stands against the back wall and fills out as it levels up.
/// </summary>
internal static class KitchenDisplays
{
    /// <summary>
    /// Pieces are centred on x = 0, so this width puts their ends at -2.1 and 2.1.
    /// </summary>
    private const float Width = 4.2f;
    private const float Depth = 1f;

    public static Node PastryCase(int level)
    {
        var m = new TeachingModel("ZhuangShi_MianDian", level, 5);
        m.Solid.Box(new Vector3(0f, 0.8f, 0f), new Vector3(Width, 1.6f, Depth), Palette.TrimWhite, 0.05f);
        m.Solid.Box(new Vector3(0f, 1.2f, (Depth * 0.5f) + 0.02f), new Vector3(Width - 0.4f, 0.14f, 0.04f), m.Accent, 0f);
        m.Glass.Box(new Vector3(0f, 2.2f, 0.1f), new Vector3(Width - 0.2f, 1.2f, Depth - 0.3f), Palette.Glass, 0.04f);
        // Rows start at 1.7 and rise by 0.4 inside glass that spans 1.6 to 2.8. With Tier 2 the
        // third row stands at 2.5 and its icing ends at 2.76, just under the glass top; a fourth
        // row would start at 2.9, above it.
        var shelves = 1 + m.Tier;
        for (var s = 0; s < shelves; s++)
        {
            var y = 1.7f + (s * 0.4f);
            for (var k = 0; k < 5; k++)
            {
                var at = new Vector3(-1.6f + (k * 0.8f), y, 0.1f);
                Color[] icing = [Palette.Blossom, Palette.FlowerYellow, Palette.Chalk, Palette.ShirtRed];
                m.Solid.Cylinder(at + new Vector3(0f, 0.1f, 0f), 0.22f, 0.2f, Palette.Soil, 10);
                // The sum shifts the colours by one per cake, shelf and level. With four colours
                // and five cakes, the first and last in a row match. The level must not be
                // negative, because % keeps the sign and could give an index below zero.
                m.Solid.Cylinder(at + new Vector3(0f, 0.23f, 0f), 0.2f, 0.06f, icing[(k + s + level) % icing.Length], 10);
            }
        }

        if (m.Tier >= 2)
        {
            // The layers stack edge to edge: this one ends at 3.55, where the next begins, and
            // that one ends at 3.95, where the topping sphere starts.
            m.Solid.Cylinder(new Vector3(0f, 3.3f, 0f), 0.45f, 0.5f, Palette.Blossom, 14);
            m.Solid.Cylinder(new Vector3(0f, 3.75f, 0f), 0.3f, 0.4f, Palette.TrimWhite, 14);
            m.Solid.Sphere(new Vector3(0f, 4.05f, 0f), 0.1f, Palette.ShirtRed, 6, 3);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node VegetableBaskets(int level)
    {
        var m = new TeachingModel("ZhuangShi_QieCai", level, 5);
        Color[] produce = [Palette.LeafLight, Palette.ShirtRed, Palette.FlowerYellow, Palette.ShirtGreen, Palette.Blossom];
        var tiers = 2 + m.Tier;
        for (var t = 0; t < tiers; t++)
        {
            var y = 0.5f + (t * 1f);
            // Higher boards are shallower and also sit further back, so the front steps back
            // faster than the rear. At t = 2 the board is 0.7 deep and centred on z = -0.2, which
            // puts its front at 0.15 instead of 0.5 and its back at -0.55.
            var depth = Depth - (t * 0.15f);
            m.Solid.Box(new Vector3(0f, y - 0.3f, -t * 0.1f), new Vector3(Width, 0.1f, depth), Palette.Wood, 0.02f);
            for (var k = 0; k < 4; k++)
            {
                var at = new Vector3(-1.55f + (k * 1.03f), y, -t * 0.1f);
                m.Solid.Box(at, new Vector3(0.9f, 0.45f, depth - 0.1f), Palette.WoodLight, 0.04f);
                for (var v = 0; v < 3; v++)
                {
                    m.Solid.Sphere(at + new Vector3(-0.25f + (v * 0.25f), 0.3f, 0f), 0.17f, produce[(k + t + level) % produce.Length], 8, 4);
                }
            }
        }

        // The posts are as tall as the number of tiers because boards are one unit apart. With
        // three tiers they end at 3, above the top basket's centre at 2.5.
        m.Solid.Box(new Vector3(-Width * 0.5f, tiers * 0.5f, 0f), new Vector3(0.12f, tiers, 0.12f), Palette.WoodDark, 0f);
        m.Solid.Box(new Vector3(Width * 0.5f, tiers * 0.5f, 0f), new Vector3(0.12f, tiers, 0.12f), Palette.WoodDark, 0f);
        if (m.Tier >= 2)
        {
            m.Solid.Box(new Vector3(0f, tiers + 0.5f, -0.2f), new Vector3(2.4f, 0.6f, 0.08f), m.Accent, 0.04f);
        }

        m.SmokeAt(new Vector3(0f, 1.5f, 0f));
        return m.Finish();
    }

    public static Node SpiceWall(int level)
    {
        var m = new TeachingModel("ZhuangShi_ChaoCai", level, 5);
        m.Solid.Box(new Vector3(0f, 2.2f, -0.35f), new Vector3(Width, 4.4f, 0.2f), Palette.WoodDark, 0.04f);
        Color[] spices = [Palette.ShirtRed, Palette.FlowerYellow, Palette.Soil, Palette.LeafDark, Palette.Blossom, Palette.HairBrown];
        var rows = 2 + m.Tier;
        for (var r = 0; r < rows; r++)
        {
            var y = 0.8f + (r * 1.1f);
            m.Solid.Box(new Vector3(0f, y, 0f), new Vector3(Width - 0.2f, 0.08f, 0.6f), Palette.Wood, 0.02f);
            for (var j = 0; j < 6; j++)
            {
                // A jar is centred 0.25 above its shelf, so its 0.42 height starts exactly on the
                // shelf top at y + 0.04. The spice is narrower and shorter to stay inside the
                // glass, and the lid begins at the glass rim, y + 0.46.
                var at = new Vector3(-1.65f + (j * 0.66f), y + 0.25f, 0.05f);
                m.Glass.Cylinder(at, 0.2f, 0.42f, Palette.Glass, 8);
                // Six colours for six jars put each colour once in a row; the next row starts one
                // colour later.
                m.Solid.Cylinder(at - new Vector3(0f, 0.05f, 0f), 0.17f, 0.3f, spices[(j + r + level) % spices.Length], 8);
                m.Solid.Cylinder(at + new Vector3(0f, 0.24f, 0f), 0.21f, 0.06f, m.Accent, 8);
            }
        }

        if (m.Tier >= 1)
        {
            // Dried chillies and garlic hanging at the sides.
            for (var c = 0; c < 5; c++)
            {
                // The 0.35 step equals the cone's height, so the five cones join into one unbroken
                // string from about 4.2 down to 2.4.
                m.Solid.Cone(new Vector3(-Width * 0.5f - 0.1f, 4f - (c * 0.35f), 0.1f), 0.1f, 0.35f, Palette.ShirtRed, 6);
                m.Solid.Sphere(new Vector3((Width * 0.5f) + 0.1f, 4f - (c * 0.35f), 0.1f), 0.14f, Palette.Chalk, 6, 4);
            }
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node CarvingShowcase(int level)
    {
        var m = new TeachingModel("ZhuangShi_DiaoKe", level, 5);
        m.Solid.Box(new Vector3(0f, 0.6f, 0f), new Vector3(Width, 1.2f, Depth), Palette.WoodDark, 0.05f);
        m.Solid.Box(new Vector3(0f, 0.9f, (Depth * 0.5f) + 0.02f), new Vector3(Width - 0.4f, 0.14f, 0.04f), m.Accent, 0f);
        var pieces = 2 + m.Tier;
        Color[] colours = [Palette.ShirtRed, Palette.FlowerYellow, Palette.ShirtGreen, Palette.Blossom];
        for (var p = 0; p < pieces; p++)
        {
            // Splits the width into equal slots and takes the middle of each, so spacing adapts to
            // the count: two pieces stand at -1.05 and 1.05, three at -1.4, 0 and 1.4.
            var x = -Width * 0.5f + (Width * (p + 0.5f) / pieces);
            var c = colours[(p + level) % colours.Length];
            m.Solid.Cylinder(new Vector3(x, 1.3f, 0f), 0.35f, 0.2f, Palette.TrimWhite, 10);
            m.Solid.Sphere(new Vector3(x, 1.75f, 0f), 0.35f, c, 10, 6);
            for (var k = 0; k < 5; k++)
            {
                // Five leaves, 72 degrees apart, form a ring of radius 0.3 around the top of the
                // fruit.
                var a = MathF.Tau * k / 5f;
                m.Solid.Cone(new Vector3(x + (0.3f * MathF.Cos(a)), 2f, 0.3f * MathF.Sin(a)), 0.12f, 0.35f, Palette.LeafLight, 5);
            }
        }

        if (m.Tier >= 1)
        {
            m.Glass.Box(new Vector3(0f, 1.95f, 0f), new Vector3(Width - 0.1f, 1.5f, Depth - 0.1f), Palette.Glass, 0.03f);
        }

        if (m.Tier >= 2)
        {
            // The lamp's underside is at 2.71, just clear of the glass top at 2.7.
            m.Light.Box(new Vector3(0f, 2.75f, 0f), new Vector3(Width - 0.4f, 0.08f, 0.3f), Palette.LampGlow, 0f);
        }

        m.SmokeAt(new Vector3(0f, 1.5f, 0f));
        return m.Finish();
    }

    public static Node LanternString(int level)
    {
        var m = new TeachingModel("ZhuangShi_ShaoKao", level, 5);
        for (var side = -1; side <= 1; side += 2)
        {
            m.Solid.Cylinder(new Vector3(side * Width * 0.5f, 2.5f, 0f), 0.1f, 5f, Palette.WoodDark, 6);
        }

        m.Solid.Box(new Vector3(0f, 4.9f, 0f), new Vector3(Width, 0.06f, 0.06f), Palette.HairBlack, 0f);
        var lanterns = 3 + m.Tier;
        for (var l = 0; l < lanterns; l++)
        {
            var x = -Width * 0.5f + (Width * (l + 0.5f) / lanterns);
            // The moving node's origin lies on the cord at 4.9 and the parts are built below it
            // with negative y, so the rocking turns the lantern about its hanging point. The index
            // gives each node its own name.
            var sway = m.Moving("Lantern" + l, new Vector3(x, 4.9f, 0f), out var lanternNode, material: Materials.Light);
            sway.Box(new Vector3(0f, -0.25f, 0f), new Vector3(0.04f, 0.5f, 0.04f), Palette.HairBlack, 0f);
            sway.Sphere(new Vector3(0f, -0.75f, 0f), 0.35f, l % 2 == 0 ? Palette.ShirtRed : Palette.FlowerYellow, 10, 6);
            sway.Cylinder(new Vector3(0f, -1.15f, 0f), 0.08f, 0.2f, Palette.FlowerYellow, 6);
            // No one works at a decoration, so the swing is requested with always: true, unlike
            // the tools at the student stations.
            m.Rock(lanternNode, new Vector3(0f, 0f, 6f), 1, always: true);
        }

        // A chalked menu board of skewers below the string.
        m.Solid.Box(new Vector3(0f, 1.8f, -0.3f), new Vector3(2.6f, 1.8f, 0.12f), m.Accent, 0.04f);
        // The layers meet face to face in z: the frame's front is at -0.24, where this panel
        // starts, and the panel's front is at -0.2, where the chalk starts. Moving one alone would
        // bury or detach the writing.
        m.Solid.Box(new Vector3(0f, 1.8f, -0.22f), new Vector3(2.3f, 1.5f, 0.04f), Palette.Blackboard, 0f);
        // Five lines at Tier 2 reach down to 1.15, still on the panel, whose lower edge is at
        // 1.05. A sixth would land at 0.85, below it.
        for (var line = 0; line < 3 + m.Tier; line++)
        {
            m.Solid.Box(new Vector3(-0.2f, 2.35f - (line * 0.3f), -0.19f), new Vector3(1.4f - (0.2f * (line % 2)), 0.06f, 0.02f), Palette.Chalk, 0f);
        }

        m.SmokeAt(new Vector3(0f, 2.5f, 0f));
        return m.Finish();
    }

    public static Node BottleWall(int level)
    {
        var m = new TeachingModel("ZhuangShi_TiaoJiu", level, 5);
        m.Solid.Box(new Vector3(0f, 2.3f, -0.35f), new Vector3(Width, 4.6f, 0.2f), Palette.WoodDark, 0.04f);
        Color[] bottles = [Palette.ShirtGreen, Palette.FlowerYellow, Palette.ShirtBlue, Palette.Blossom, Palette.WoodLight];
        var rows = 2 + m.Tier;
        for (var r = 0; r < rows; r++)
        {
            // The 1.2 step leaves room for a bottle, which ends 0.94 above its shelf's centre,
            // under the next shelf's light strip, whose lower edge is at 1.1.
            var y = 0.9f + (r * 1.2f);
            m.Solid.Box(new Vector3(0f, y, 0f), new Vector3(Width - 0.2f, 0.08f, 0.6f), m.Tier >= 2 ? Palette.Metal : Palette.Wood, 0.02f);
            if (m.Tier >= 1)
            {
                m.Light.Box(new Vector3(0f, y - 0.08f, 0.25f), new Vector3(Width - 0.3f, 0.04f, 0.04f), m.Accent, 0f);
            }

            for (var b = 0; b < 7; b++)
            {
                var at = new Vector3(-1.8f + (b * 0.6f), y + 0.04f, 0.05f);
                // The with expression makes a changed copy, so the shared palette colour keeps its
                // own alpha.
                var c = bottles[(b + r + level) % bottles.Length] with { A = 0.85f };
                m.Glass.Cylinder(at + new Vector3(0f, 0.3f, 0f), 0.15f, 0.6f, c, 8);
                m.Glass.Cylinder(at + new Vector3(0f, 0.75f, 0f), 0.06f, 0.3f, c, 6);
            }
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    /// <summary>The cookery office's wall screen, showing a steaming dish; it grows and gains speakers with its levels.</summary>
    public static Node OfficeScreen(int level)
    {
        // Unlike the other pieces here, the screen is built with onFloor: false, since it hangs
        // with its centre at Y.
        var m = new TeachingModel("TV_S2", level, 5, onFloor: false);
        var width = m.Tier switch { 0 => 3.2f, 1 => 4.2f, _ => 5.2f };
        // Height follows width at a fixed ratio, 3.2 giving about 1.86 and 5.2 about 3.02. The
        // later parts are placed from these two values, so picture, sound bar and speakers move
        // with the size.
        var height = width * 0.58f;
        const float Y = 3.9f;
        m.Solid.Box(new Vector3(0f, Y, 0f), new Vector3(width + 0.2f, height + 0.2f, 0.25f), Palette.MetalDark, 0.06f);
        m.Light.Box(new Vector3(0f, Y, 0.13f), new Vector3(width - 0.1f, height - 0.1f, 0.02f), Palette.Screen, 0f);
        // The dish is modelled around its own origin, so its place on the wall comes from this
        // effects node, set at 0.16 to lie in front of the screen surface, which ends at 0.14.
        var picture = new Node("Picture", m.Effects(new Vector3(0f, Y, 0.16f), "FX2"));
        var dish = new MeshBuilder()
            .Box(new Vector3(0f, -height * 0.25f, 0f), new Vector3(width - 0.3f, height * 0.3f, 0.01f), Palette.WoodLight)
            .Sphere(new Vector3(0f, -height * 0.05f, 0.01f), height * 0.22f, Palette.TrimWhite, 10, 4)
            .Sphere(new Vector3(0f, 0f, 0.02f), height * 0.14f, Palette.ShirtRed, 10, 4)
            .Sphere(new Vector3(width * 0.3f, height * 0.25f, 0.01f), height * 0.1f, Palette.LampGlow, 8, 4);
        var renderer = picture.AddComponent<MeshRenderer>();
        // The picture's dimensions change with the level's tier, so the level is part of the mesh
        // name.
        renderer.Mesh = dish.ToMesh("TV_S2_Picture_" + level);
        renderer.Material = Materials.Light;
        m.Solid.Box(new Vector3(width * 0.4f, Y - (height * 0.5f) - 0.02f, 0.14f), new Vector3(0.2f, 0.06f, 0.02f), m.Accent, 0f);
        if (m.Tier >= 1)
        {
            m.Solid.Box(new Vector3(0f, Y - (height * 0.5f) - 0.35f, 0f), new Vector3(width * 0.7f, 0.4f, 0.4f), Palette.MetalDark, 0.08f);
        }

        if (m.Tier >= 2)
        {
            // Speakers are placed from the screen's edge, leaving a gap of 0.05 to the housing at
            // each size.
            m.Solid.Box(new Vector3((-width * 0.5f) - 0.4f, Y, 0f), new Vector3(0.5f, height * 0.8f, 0.4f), Palette.MetalDark, 0.08f);
            m.Solid.Box(new Vector3((width * 0.5f) + 0.4f, Y, 0f), new Vector3(0.5f, height * 0.8f, 0.4f), Palette.MetalDark, 0.08f);
        }

        m.SmokeAt(new Vector3(0f, Y, 0f));
        return m.Finish();
    }
}
