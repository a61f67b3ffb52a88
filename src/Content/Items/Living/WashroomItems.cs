/*
 * Puts washroom furniture together from boxes, cylinders, frustums and spheres. Register passes
 * one builder per item to Add, along with the footprint and the points where people use it. A
 * builder gets an ItemModel, draws the basic shape into its Solid, Light, Glass or Water mesh,
 * lets From decide on extras and Pick on colours, and ends with SmokeAt. Builders keep no state of
 * their own; what they make lives in the model passed in. Y is up, the floor is at 0 and +Z is the
 * front, where the use points lie.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using static Quadrangle.Content.Items.Living.LivingItems;

namespace Quadrangle.Content.Items.Living;

/// <summary>The laundry and washroom of a dormitory: washing machine, basins, shower, hot water taps and toilet cubicle.</summary>
internal static class WashroomItems
{
    /// <summary>
    /// The third argument, 10 or 5, equals the highest number the item's builder tests with From,
    /// so change the two together. The vectors in the last list start 2 beyond the use point's z
    /// and go on 4 further: the washing machine is used at 2.4 and has 4.4 and 8.4.
    /// </summary>
    public static void Register()
    {
        // The basin's and the toilet's last point is the dormitory keeper's, used where they stand in its room.
        Add(ItemID.XiYiJi, new Vector2(2.6f, 2.6f), 10, WashingMachine, [Stand(0f, 2.4f, 180f)], [new(0f, 0f, 4.4f), new(0f, 0f, 8.4f)]);
        // The lambda fixes count and wall, since the other builders take a model alone. With two
        // basins the width is 4.2 and the bowls stand at x -1.1 and 1.1, so the first two points
        // face one bowl each and the third stands between them. A different count needs new points
        // here.
        Add(ItemID.XiShouChi_SS, new Vector2(4.4f, 1.6f), 5, m => Basins(m, 2, Palette.PlasterBlue), [Stand(-1.1f, 1.9f, 180f), Stand(1.1f, 1.9f, 180f), Stand(0f, 1.9f, 180f)]);
        Add(ItemID.LinYu, new Vector2(3f, 3f), 10, Shower, [Rest(0f, 2.6f, new Vector3(0f, 0.1f, -0.2f), 180f)], [new(0f, 0f, 4.6f), new(0f, 0f, 8.6f)]);
        Add(ItemID.ShuiFangLongTou, new Vector2(2.4f, 1.4f), 5, HotTaps, [Stand(0f, 1.8f, 180f)], [new(0f, 0f, 3.8f), new(0f, 0f, 7.8f)]);
        // Both entries hold the same position; what tells them apart is their place in the list,
        // so dropping one as a duplicate would take away the keeper's.
        Add(ItemID.MaTong, new Vector2(3f, 3.4f), 5, Toilet, [Rest(0f, 2.6f, new Vector3(0f, 0f, -0.2f), 180f), Rest(0f, 2.6f, new Vector3(0f, 0f, -0.2f), 180f)], [new(0f, 0f, 4.6f), new(0f, 0f, 8.6f)]);
    }

    private static void WashingMachine(ItemModel m)
    {
        var s = m.Solid;
        var body = m.Pick(Palette.TrimWhite, Palette.PlasterBlue, Palette.PlasterBlue, Palette.PlasterMint, Palette.PlasterMint, Palette.Plaster, Palette.Plaster, Palette.Stone, Palette.Stone, Palette.TrimWhite);
        // The height drives the panel, the lid and whatever stands on top, which are placed from
        // h, while door and drum keep their centre at 1.25 in both sizes.
        var h = m.From(5) ? 3.3f : 2.9f;
        s.Box(new Vector3(0f, h / 2f, 0f), new Vector3(2.4f, h, 2.3f), body, 0.18f);
        s.Box(new Vector3(0f, h - 0.35f, 1.12f), new Vector3(2.2f, 0.5f, 0.1f), Palette.Stone, 0.04f);
        // A cylinder is built along Y, so a quarter turn about X points it at the front.
        // System.Numerics multiplies row vectors, so the left matrix acts first; with the order
        // swapped the translation would be turned too and the knob would land elsewhere.
        s.Cylinder(0.16f, 0.12f, Palette.MetalDark, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.7f, h - 0.35f, 1.2f), 10);
        // The round door and the drum behind it.
        s.Cylinder(0.85f, 0.14f, Palette.Metal, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 1.25f, 1.15f), 20);
        m.Glass.Cylinder(0.68f, 0.06f, Palette.Glass, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 1.25f, 1.24f), 20);
        // Parts put in this builder are measured from the pivot at the door's centre, not from the
        // floor, so the spin about Z turns them round the door's axis.
        var drum = m.Moving("Drum", new Vector3(0f, 1.25f, 1.1f), out var drumNode);
        drum.Cylinder(0.62f, 0.05f, Palette.MetalDark, Matrix4x4.CreateRotationX(MathF.PI / 2f), 16);
        drum.Box(new Vector3(0.3f, 0.15f, 0.05f), new Vector3(0.45f, 0.3f, 0.06f), Palette.ShirtRed, 0.05f);
        drum.Box(new Vector3(-0.25f, -0.25f, 0.05f), new Vector3(0.4f, 0.3f, 0.06f), Palette.Blanket, 0.05f);
        m.Spin(drumNode, Vector3.UnitZ, 3);
        m.Light.Box(new Vector3(-0.5f, h - 0.35f, 1.18f), new Vector3(0.6f, 0.22f, 0.04f), m.Pick(Palette.LampGlow, Palette.LampGlow, Palette.ShirtGreen));
        if (m.From(3))
        {
            // A detergent drawer and a basket of laundry on top.
            s.Box(new Vector3(-0.7f, h - 0.35f, 1.2f), new Vector3(0.5f, 0.3f, 0.08f), Palette.Paper, 0.02f);
            // Solids are placed by their centre: a basket 0.6 tall at h + 0.3 has its bottom on
            // the lid, and the laundry sphere centred on its rim at h + 0.6 heaps up above it.
            s.Frustum(0.55f, 0.7f, 0.6f, Palette.ShirtBlue, Matrix4x4.CreateTranslation(0.3f, h + 0.3f, -0.2f), 12);
            s.Sphere(new Vector3(0.3f, h + 0.6f, -0.2f), 0.5f, Palette.Blossom, 10, 6);
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, 0.12f, 0f), new Vector3(2.6f, 0.24f, 2.5f), Palette.MetalDark, 0.06f);
        }

        if (m.From(7))
        {
            // A second, stacked dryer unit.
            s.Box(new Vector3(-0.9f, h + 0.35f, 0.5f), new Vector3(0.5f, 0.7f, 0.5f), Palette.ShirtYellow, 0.08f);
            s.Cylinder(0.2f, 0.06f, Palette.Metal, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.9f, h + 0.35f, 0.77f), 10);
        }

        if (m.From(9))
        {
            s.Box(new Vector3(0f, 1.25f, 1.19f), new Vector3(2.3f, 0.1f, 0.05f), Palette.RoofTrim);
            s.Box(new Vector3(0f, h + 0.02f, 0f), new Vector3(2.5f, 0.08f, 2.4f), Palette.RoofTrim, 0.03f);
        }

        if (m.From(10))
        {
            s.Sphere(new Vector3(1f, h + 0.2f, 1f), 0.18f, Palette.FlowerYellow, 8, 5);
            s.Box(new Vector3(0f, h - 0.05f, 1.16f), new Vector3(2.42f, 0.1f, 0.06f), Palette.FlowerYellow);
        }

        ItemModel.Sparkles(m.Effects(new Vector3(0f, 1.25f, 1.4f)), Palette.PlasterBlue, 0.6f);
        m.SmokeAt(h / 2f);
    }

    /// <summary>A row of basins under mirrors; one basin per use point.</summary>
    internal static void Basins(ItemModel m, int count, Color wall)
    {
        var s = m.Solid;
        // Basins repeat every 2.2 and the last one needs no gap after it: two give 4.4 - 0.2 =
        // 4.2, one gives 2. Count must be at least 1, as 0 would make the width negative.
        var width = (count * 2.2f) - 0.2f;
        s.Box(new Vector3(0f, 1.2f, -0.1f), new Vector3(width, 0.3f, 1.4f), m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.Stone, Palette.Concrete, Palette.TrimWhite), 0.08f);
        if (!m.From(4))
        {
            Parts.Legs(s, 0f, -0.1f, width, 1.4f, 1.05f, Palette.Metal, 0.14f);
        }
        else
        {
            s.Box(new Vector3(0f, 0.55f, -0.15f), new Vector3(width - 0.1f, 1.1f, 1.2f), Palette.Wood, 0.06f);
            for (var i = 0; i < count; i++)
            {
                Parts.Door(s, -width / 2f + 1.1f + (i * 2.2f), 0.55f, 0.45f, 1.8f, 1f, Palette.WoodLight);
            }
        }

        for (var i = 0; i < count; i++)
        {
            var x = -width / 2f + 1f + (i * 2.2f);
            // The bowl spans 1.27 to 1.57 and so sinks a little into the counter, whose top is at
            // 1.35. The water's top at 1.58 has to stay above the rim or the bowl would hide it.
            s.Frustum(0.45f, 0.6f, 0.3f, Palette.TrimWhite, Matrix4x4.CreateTranslation(x, 1.42f, 0f), 14);
            m.Water.Cylinder(new Vector3(x, 1.56f, 0f), 0.45f, 0.04f, Palette.Water, 14);
            s.Cylinder(new Vector3(x, 1.7f, -0.55f), 0.07f, 0.5f, Palette.Metal, 8);
            s.Box(new Vector3(x, 1.95f, -0.4f), new Vector3(0.1f, 0.1f, 0.4f), Palette.Metal, 0.03f);
            if (m.From(2))
            {
                // The backing is 0.15 larger than the mirror and lies behind it, leaving a rim of
                // 0.075 in the wall colour. This is the one use of wall, so the argument changes
                // nothing until From(2) holds.
                m.Glass.Box(new Vector3(x, 3.2f, -0.75f), new Vector3(1.6f, 1.6f, 0.06f), Palette.Glass, 0.05f);
                s.Box(new Vector3(x, 3.2f, -0.8f), new Vector3(1.75f, 1.75f, 0.05f), wall, 0.04f);
            }

            if (m.From(5))
            {
                m.Light.Box(new Vector3(x, 4.15f, -0.7f), new Vector3(1.2f, 0.15f, 0.2f), Palette.LampGlow, 0.04f);
                s.Cylinder(new Vector3(x + 0.6f, 1.5f, -0.5f), 0.1f, 0.3f, Palette.Blossom, 8);
            }
        }

        if (m.From(4))
        {
            s.Cylinder(new Vector3(-width / 2f + 0.3f, 1.55f, -0.55f), 0.12f, 0.4f, Palette.ShirtGreen, 8);
        }

        m.SmokeAt(1.5f);
    }

    private static void Shower(ItemModel m)
    {
        var s = m.Solid;
        var tile = m.Pick(Palette.PlasterBlue, Palette.PlasterMint, Palette.PlasterMint, Palette.PlasterBlue, Palette.PlasterBlue, Palette.Plaster, Palette.Plaster, Palette.FloorTileDark, Palette.FloorTileDark, Palette.Plaster);
        s.Box(new Vector3(0f, 0.08f, 0f), new Vector3(3f, 0.16f, 3f), Palette.FloorTileLight, 0.05f);
        s.Box(new Vector3(0f, 2.6f, -1.4f), new Vector3(3f, 5.2f, 0.2f), tile, 0.04f);
        s.Box(new Vector3(1.4f, 2.6f, 0f), new Vector3(0.2f, 5.2f, 3f), tile, 0.04f);
        s.Cylinder(new Vector3(0f, 0.17f, 0f), 0.2f, 0.03f, Palette.MetalDark, 10);
        s.Cylinder(new Vector3(0f, 3.8f, -1.25f), 0.07f, 2f, Palette.Metal, 8);
        s.Box(new Vector3(0f, 4.75f, -0.9f), new Vector3(0.12f, 0.12f, 0.8f), Palette.Metal, 0.03f);
        // Frustum takes the lower radius first, so half a turn about X puts the wide end, 0.35, at
        // the bottom. The head then reaches down to 4.5, where the spray starts.
        s.Frustum(0.2f, 0.35f, 0.2f, Palette.Metal, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, 4.6f, -0.5f), 12);
        if (m.From(3))
        {
            s.Box(new Vector3(1.25f, 2.4f, -0.6f), new Vector3(0.1f, 0.1f, 0.9f), Palette.Metal);
            s.Box(new Vector3(1.2f, 2.3f, -0.6f), new Vector3(0.12f, 0.9f, 0.7f), m.Pick(Palette.Blanket, Palette.Blanket, Palette.Blanket, Palette.ShirtYellow, Palette.ShirtYellow, Palette.Blossom), 0.04f);
        }

        if (m.From(5))
        {
            // A glass screen and a curtain rail along the front.
            m.Glass.Box(new Vector3(-1.45f, 2.3f, 0f), new Vector3(0.08f, 4.4f, 3f), Palette.Glass);
            // Rail and glass stand at x -1.45, on the side facing the tiled wall at 1.4, and the
            // rail covers the pane's top edge at 4.5.
            s.Box(new Vector3(-1.45f, 4.55f, 0f), new Vector3(0.14f, 0.14f, 3f), Palette.Metal);
        }

        if (m.From(7))
        {
            // Corner shelf with bottles.
            s.Box(new Vector3(1.05f, 2.9f, -1.05f), new Vector3(0.6f, 0.08f, 0.6f), Palette.TrimWhite, 0.02f);
            s.Cylinder(new Vector3(1.1f, 3.15f, -1.1f), 0.1f, 0.4f, Palette.ShirtRed, 8);
            s.Cylinder(new Vector3(0.9f, 3.12f, -1.15f), 0.09f, 0.35f, Palette.ShirtGreen, 8);
        }

        if (m.From(9))
        {
            s.Box(new Vector3(0.2f, 0.2f, 0.3f), new Vector3(1.6f, 0.06f, 1.2f), Palette.ShirtGreen, 0.02f);
            s.Frustum(0.5f, 0.55f, 0.1f, Palette.Metal, Matrix4x4.CreateTranslation(0f, 5.2f, -0.2f), 14);
        }

        if (m.From(10))
        {
            s.Box(new Vector3(0f, 5.25f, -1.4f), new Vector3(3.1f, 0.16f, 0.3f), Palette.FlowerYellow, 0.05f);
            s.Box(new Vector3(1.4f, 5.25f, 0f), new Vector3(0.3f, 0.16f, 3.1f), Palette.FlowerYellow, 0.05f);
        }

        var spray = m.Effects(new Vector3(0f, 4.5f, -0.5f));
        var water = ItemModel.Puffs(spray, Palette.Water.WithAlpha(0.8f), 20f, 0.15f, -3f);
        // Puffs returns the effect it has set up, which lets gravity be added here; the second
        // effect below keeps the settings it gets from Puffs.
        water.GravityModifier = 0.4f;
        ItemModel.Puffs(m.Effects(new Vector3(0f, 3f, 0f), "FX"), Palette.TrimWhite.WithAlpha(0.5f), 3f, 0.9f, 0.6f);
        m.SmokeAt(2.5f);
    }

    private static void HotTaps(ItemModel m)
    {
        var s = m.Solid;
        var boiler = m.Pick(Palette.Metal, Palette.Metal, Palette.TrimWhite, Palette.TrimWhite, Palette.Stone);
        var taps = m.From(4) ? 3 : 2;
        s.Box(new Vector3(0f, 2.4f, -0.25f), new Vector3(2.2f, 2.2f, 0.9f), boiler, 0.15f);
        s.Box(new Vector3(0f, 0.55f, 0f), new Vector3(2.2f, 0.12f, 1.2f), Palette.MetalDark, 0.03f);
        Parts.Legs(s, 0f, 0f, 2.2f, 1.2f, 0.5f, Palette.MetalDark, 0.12f);
        s.Box(new Vector3(0f, 0.66f, 0f), new Vector3(2f, 0.1f, 1f), Palette.Stone);
        for (var i = 0; i < taps; i++)
        {
            // Centres the row for either number of taps: three give -0.7, 0 and 0.7, two give
            // -0.35 and 0.35. The 2f matters, because an integer division would turn 1 / 2 into 0
            // and push two taps to one side.
            var x = (i - ((taps - 1) / 2f)) * 0.7f;
            s.Box(new Vector3(x, 1.45f, 0.3f), new Vector3(0.12f, 0.12f, 0.3f), Palette.MetalDark, 0.03f);
            s.Box(new Vector3(x, 1.35f, 0.45f), new Vector3(0.25f, 0.15f, 0.1f), Palette.ShirtRed, 0.03f);
        }

        m.Light.Box(new Vector3(0.6f, 3f, 0.22f), new Vector3(0.5f, 0.3f, 0.04f), Palette.ShirtRed);
        if (m.From(2))
        {
            s.Cylinder(new Vector3(-0.5f, 3f, 0.25f), 0.25f, 0.06f, Palette.TrimWhite, 12);
            s.Box(new Vector3(0f, 3.65f, -0.25f), new Vector3(2.3f, 0.15f, 1f), Palette.RoofTrim, 0.04f);
        }

        if (m.From(5))
        {
            s.Cylinder(new Vector3(0f, 4.1f, -0.3f), 0.12f, 0.8f, Palette.Metal, 8);
            // The two flasks are 0.5 tall and end at 1.2, clear of the tap handles, whose
            // underside is at 1.275.
            s.Cylinder(new Vector3(-0.6f, 0.95f, 0.2f), 0.22f, 0.5f, Palette.ShirtBlue, 10);
            s.Cylinder(new Vector3(0.6f, 0.95f, 0.2f), 0.22f, 0.5f, Palette.Blossom, 10);
        }

        ItemModel.Puffs(m.Effects(new Vector3(0f, 1.2f, 0.45f)), Palette.TrimWhite.WithAlpha(0.6f), 5f, 0.5f, 1f);
        m.SmokeAt(2f);
    }

    private static void Toilet(ItemModel m)
    {
        var s = m.Solid;
        var panel = m.Pick(Palette.PlasterMint, Palette.PlasterMint, Palette.PlasterBlue, Palette.PlasterBlue, Palette.PlasterPeach);
        s.Box(new Vector3(0f, 0.06f, 0f), new Vector3(3f, 0.12f, 3.4f), Palette.FloorTileLight, 0.03f);
        // A squat pan with its step, the cistern on the wall.
        s.Box(new Vector3(0f, 0.17f, -0.2f), new Vector3(0.9f, 0.1f, 1.6f), Palette.TrimWhite, 0.06f);
        // The inset rises 0.01 above the pan, 0.23 against 0.22, so the two tops don't fall in one
        // plane and flicker.
        s.Box(new Vector3(0f, 0.2f, -0.2f), new Vector3(0.55f, 0.06f, 1.1f), Palette.Stone, 0.02f);
        s.Box(new Vector3(0f, 2.8f, -1.45f), new Vector3(1.1f, 0.7f, 0.4f), Palette.TrimWhite, 0.1f);
        s.Cylinder(new Vector3(0f, 1.6f, -1.4f), 0.06f, 1.8f, Palette.Metal, 6);
        s.Box(new Vector3(1.45f, 2.2f, 0f), new Vector3(0.1f, 4.4f, 3.4f), panel, 0.03f);
        s.Box(new Vector3(0f, 2.2f, -1.65f), new Vector3(3f, 4.4f, 0.1f), panel, 0.03f);
        if (m.From(2))
        {
            // This side stops at 1.8 instead of 4.4 and at z 0.5 instead of 1.7, so the cubicle
            // stays open towards the front left.
            s.Box(new Vector3(-1.45f, 0.9f, -0.6f), new Vector3(0.1f, 1.8f, 2.2f), panel, 0.03f);
            s.Cylinder(0.3f, 0.3f, Palette.Paper, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(1.3f, 1.5f, -0.5f), 10);
        }

        if (m.From(4))
        {
            s.Cylinder(new Vector3(1.1f, 0.4f, -1.3f), 0.28f, 0.6f, Palette.ShirtBlue, 10);
            Parts.Plant(s, new Vector3(-1.05f, 0.12f, -1.25f), 0.7f, Palette.PlantPot);
            s.Box(new Vector3(1.35f, 1.3f, 0.2f), new Vector3(0.12f, 0.12f, 0.5f), Palette.Metal);
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, 4.45f, -1.65f), new Vector3(3.1f, 0.14f, 0.2f), Palette.FlowerYellow, 0.04f);
            m.Light.Box(new Vector3(0f, 4f, -1.55f), new Vector3(1f, 0.2f, 0.1f), Palette.LampGlow);
        }

        m.SmokeAt(1.5f);
    }
}
