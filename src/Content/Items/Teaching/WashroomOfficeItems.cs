/*
 * Builds the level models of washroom and office items, plus the curtains and hanging lights that
 * the sports hall and library reuse. Each public method creates a TeachingModel, draws primitives
 * into its Solid, Glass, Light and Water builders, adds effect nodes and returns the result of
 * Finish. Finish has to come last, because it turns the builders into meshes and later drawing
 * would not appear. With five levels, Tier is 0 for levels 1 and 2, 1 for levels 3 and 4, and 2
 * for level 5; Tier picks the shape, while accent colours and small extras separate levels of the
 * same tier.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Teaching.Furniture;

namespace Quadrangle.Content.Items.Teaching;

/// <summary>
/// The teaching building's toilets (urinal XiaoBianChi, cubicles MaTong, basins XiShouChi) and the office:
/// desk (GongWei), computer (DianNao), ceiling light (DiaoDeng), PA system (GuangBo), wall clock (ShiZhong),
/// lace curtains (ChuangLian) and the Wi-Fi router.
/// </summary>
internal static class WashroomOfficeItems
{
    private static readonly Color Porcelain = Palette.TrimWhite;

    public static Node Urinal(int level)
    {
        var m = new TeachingModel("XiaoBianChi", level, 5);
        // The board is 5.2 tall and centred at 2.6, so it starts at the floor. Boxes are placed by
        // their centre throughout, so changing a height means moving the centre by half the
        // change.
        m.Solid.Box(new Vector3(0f, 2.6f, -0.55f), new Vector3(1.6f, 5.2f, 0.1f), m.Tier >= 1 ? Palette.FloorTileDark : Palette.FloorTileLight, 0f);
        if (m.Tier == 0)
        {
            m.Solid.Box(new Vector3(0f, 1.8f, -0.2f), new Vector3(0.9f, 1.4f, 0.6f), Porcelain, 0.2f);
        }
        else
        {
            m.Solid.Frustum(0.35f, 0.5f, 1.8f, Porcelain, Matrix4x4.CreateTranslation(0f, 1.6f, -0.15f), 12);
            m.Solid.Box(new Vector3(0f, 2.3f, 0.05f), new Vector3(0.8f, 0.5f, 0.4f), Porcelain, 0.15f);
        }

        m.Water.Box(new Vector3(0f, 1.3f, 0f), new Vector3(0.55f, 0.05f, 0.3f), Palette.Water, 0f);
        m.Solid.Cylinder(new Vector3(0f, 3.2f, -0.45f), 0.06f, 1.2f, Palette.Metal, 6);
        // Levels 1 and 2 share a tier, as do 3 and 4, so the accent on this box is what tells them
        // apart.
        m.Solid.Box(new Vector3(0f, 3.9f, -0.4f), new Vector3(0.3f, 0.2f, 0.2f), m.Accent, 0.05f);
        if (m.Tier >= 1)
        {
            // Privacy screens either side.
            m.Solid.Box(new Vector3(-0.75f, 2.2f, 0.1f), new Vector3(0.08f, 2.4f, 1.1f), m.AccentAlt, 0.03f);
            m.Solid.Box(new Vector3(0.75f, 2.2f, 0.1f), new Vector3(0.08f, 2.4f, 1.1f), m.AccentAlt, 0.03f);
        }

        if (m.Tier >= 2)
        {
            // Drawn into the Light builder rather than Solid, so it gets the light material in a
            // mesh of its own.
            m.Light.Box(new Vector3(0f, 2.8f, -0.25f), new Vector3(0.2f, 0.2f, 0.05f), Palette.ShirtGreen, 0.03f);
            m.Solid.Box(new Vector3(0f, 0.05f, 0.4f), new Vector3(1.4f, 0.1f, 0.8f), Palette.Stone, 0.03f);
        }

        // A negative rise gives the gravity modifier the opposite sign to the default one, so the
        // specks fall instead of floating up. The node keeps the default name FX, the effect for
        // an item at work.
        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 1.5f, 0f)), Palette.Water, 0.2f, 6f, -1f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Cubicle(int level, bool ladies)
    {
        // The flag selects the root name as well as the door colour; the root name also starts the
        // name of each mesh made in Finish.
        var m = new TeachingModel(ladies ? "MaTong_Nv" : "MaTong_Nan", level, 5);
        var door = ladies ? Palette.Blossom : Palette.ShirtBlue;
        var wall = m.Tier >= 2 ? Palette.TrimWhite : Palette.Kerb;
        const float Height = 3.6f;
        // The centre is raised by 0.2, so the partitions run from 0.2 to 3.8 and leave a gap at
        // the floor.
        m.Solid.Box(new Vector3(-1.2f, Height * 0.5f + 0.2f, 0f), new Vector3(0.12f, Height, 3f), wall, 0.03f);
        m.Solid.Box(new Vector3(1.2f, Height * 0.5f + 0.2f, 0f), new Vector3(0.12f, Height, 3f), wall, 0.03f);
        m.Solid.Box(new Vector3(0f, Height * 0.5f + 0.2f, -1.45f), new Vector3(2.4f, Height, 0.1f), wall, 0f);

        // The door stands open, swung into the aisle.
        var doorTurn = Matrix4x4.CreateTranslation(0.95f, 0f, 0f) * Matrix4x4.CreateRotationY(1.9f) * Matrix4x4.CreateTranslation(-1.15f, (Height * 0.5f) + 0.3f, 1.5f);
        // Transforms apply from left to right. The first shift of 0.95, half the door's width,
        // brings the hinge edge to the origin, so the 1.9 radian turn pivots on that edge; the
        // last shift carries the hinge to the left wall at z 1.5.
        m.Solid.Box(new Vector3(1.9f, Height - 0.2f, 0.1f), door, doorTurn, 0.04f);
        // Placed in the door's own space and then passed through doorTurn, so the panel and the
        // handle below follow the door if its angle changes. The 0.06 offset sets the panel on the
        // door's face, which is 0.05 from its middle.
        m.Solid.Box(new Vector3(0.5f, 0.5f, 0.02f), m.Accent, Matrix4x4.CreateTranslation(0f, 0.8f, 0.06f) * doorTurn);
        m.Solid.Box(new Vector3(0.12f, 0.12f, 0.2f), Palette.Metal, Matrix4x4.CreateTranslation(0.7f, 0f, 0.1f) * doorTurn);
        if (m.Tier == 0)
        {
            // A squat pan set into a raised step.
            m.Solid.Box(new Vector3(0f, 0.1f, -0.2f), new Vector3(2.2f, 0.2f, 2.2f), Palette.FloorTileDark, 0.03f);
            // Step, pan and water overlap with rising tops at 0.2, 0.25 and 0.265, so none of
            // their upper faces coincide and flicker.
            m.Solid.Box(new Vector3(0f, 0.22f, -0.2f), new Vector3(0.8f, 0.06f, 1.3f), Porcelain, 0.1f);
            m.Water.Box(new Vector3(0f, 0.25f, -0.1f), new Vector3(0.45f, 0.03f, 0.8f), Palette.Water, 0f);
        }
        else
        {
            // From tier 1 a seated pan replaces the squat one: the bowl up to height 1, a lid
            // across its rim and a cistern against the back wall.
            m.Solid.Frustum(0.35f, 0.45f, 1f, Porcelain, Matrix4x4.CreateTranslation(0f, 0.5f, -0.6f), 12);
            m.Solid.Cylinder(new Vector3(0f, 1.03f, -0.55f), 0.48f, 0.08f, m.Tier >= 2 ? m.AccentAlt : Porcelain, 12);
            m.Solid.Box(new Vector3(0f, 1.6f, -1.2f), new Vector3(1f, 1.2f, 0.4f), Porcelain, 0.1f);
        }

        m.Solid.Box(new Vector3(0.9f, 2f, -0.6f), new Vector3(0.3f, 0.35f, 0.3f), Palette.MetalDark, 0.05f);
        m.Solid.Cylinder(new Vector3(0.9f, 1.95f, -0.6f), 0.12f, 0.28f, Palette.Paper, 8);
        if (m.Tier >= 2)
        {
            // The back wall ends at 3.8, and this strip rests on it from 3.8 to 4.0.
            m.Solid.Box(new Vector3(0f, Height + 0.3f, -1.45f), new Vector3(2.4f, 0.2f, 0.3f), door, 0.04f);
            Plant(m.Solid, new Vector3(-0.8f, 2.3f, -1.25f), 0.5f);
            // The shelf's top is at 2.29, just under the plant's base at 2.3.
            m.Solid.Box(new Vector3(-0.8f, 2.25f, -1.25f), new Vector3(0.5f, 0.08f, 0.3f), Palette.Metal, 0f);
        }

        // Even levels are the second of their tier, so this plate sets level 2 apart from 1 and
        // level 4 from 3. Its back lies on the wall's front face at z -1.4.
        if (level % 2 == 0)
        {
            m.Solid.Box(new Vector3(0f, 3.2f, -1.39f), new Vector3(0.8f, 0.5f, 0.02f), m.Accent, 0f);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Basins(int level)
    {
        var m = new TeachingModel("XiShouChi_JXL", level, 5);
        var counter = m.Tier >= 1 ? Palette.Stone : Porcelain;
        if (m.Tier == 0)
        {
            // The basin spans heights 1.6 to 2.1 and stands on a pedestal that ends at exactly
            // 1.6.
            m.Solid.Box(new Vector3(0f, 1.85f, 0f), new Vector3(1.6f, 0.5f, 1.1f), Porcelain, 0.15f);
            m.Solid.Box(new Vector3(0f, 0.8f, -0.2f), new Vector3(0.4f, 1.6f, 0.4f), Porcelain, 0.1f);
        }
        else
        {
            // The counter covers 1.85 to 2.05, and the cabinet below fills 0.05 to 1.85, so the
            // two meet without a gap.
            m.Solid.Box(new Vector3(0f, 1.95f, 0f), new Vector3(2.4f, 0.2f, 1.2f), counter, 0.04f);
            m.Solid.Box(new Vector3(0f, 0.95f, -0.1f), new Vector3(2.2f, 1.8f, 0.9f), m.Tier >= 2 ? Palette.WoodDark : Palette.Wood, 0.05f);
            m.Solid.Box(new Vector3(0f, 1.1f, 0.36f), new Vector3(1.8f, 0.08f, 0.02f), m.Accent, 0f);
            m.Solid.Frustum(0.4f, 0.55f, 0.3f, Porcelain, Matrix4x4.CreateTranslation(0f, 2.15f, 0.05f), 12);
        }

        // One water disc serves both shapes. It spans 2.09 to 2.21, which shows just above the
        // tier 0 basin at 2.1 and stays below the rim of the later bowl at 2.3.
        m.Water.Cylinder(new Vector3(0f, 2.15f, 0.05f), 0.38f, 0.12f, Palette.Water, 12);
        m.Solid.Cylinder(new Vector3(0f, 2.35f, -0.45f), 0.06f, 0.5f, Palette.Metal, 6);
        m.Solid.Box(new Vector3(0f, 2.6f, -0.3f), new Vector3(0.1f, 0.1f, 0.35f), Palette.Metal, 0f);

        // The mirror on the wall behind.
        m.Solid.Box(new Vector3(0f, 3.8f, -0.55f), new Vector3(m.Tier >= 1 ? 2.2f : 1.5f, 1.7f, 0.08f), m.Tier >= 2 ? m.AccentAlt : Palette.Metal, 0.04f);
        // The glass is 0.2 smaller than its frame both ways, leaving a 0.1 border, and its face is
        // slightly in front so the frame does not hide it. Change both widths together.
        m.Glass.Box(new Vector3(0f, 3.8f, -0.49f), new Vector3(m.Tier >= 1 ? 2f : 1.3f, 1.5f, 0.03f), Palette.Glass, 0f);
        if (m.Tier >= 1)
        {
            m.Solid.Box(new Vector3(0.85f, 2.2f, -0.3f), new Vector3(0.25f, 0.35f, 0.25f), m.Accent, 0.06f);
        }

        if (m.Tier >= 2)
        {
            m.Light.Box(new Vector3(0f, 4.8f, -0.45f), new Vector3(1.8f, 0.15f, 0.15f), Palette.LampGlow, 0.03f);
            Plant(m.Solid, new Vector3(-0.9f, 2.05f, -0.3f), 0.4f);
        }

        // A small extra for the second level of tiers 0 and 1; the same test serves this purpose
        // in several methods below.
        if (level == 2 || level == 4)
        {
            m.Solid.Box(new Vector3(-0.6f, 2.1f, 0.3f), new Vector3(0.35f, 0.12f, 0.25f), Palette.Blossom, 0.04f);
        }

        // The node sits just under the end of the spout, which reaches z -0.125 at height 2.6.
        var tap = m.Effects(new Vector3(0f, 2.5f, -0.15f));
        // Puffs turns its emitter to point straight down. At 10 particles a second living at most
        // 1.6 seconds, about 16 exist at once, well within its cap of 30.
        TeachingModel.Puffs(tap, Palette.Water, new Vector3(0f, -1f, 0f), 10f, 0.12f, 1.5f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node OfficeDesk(int level)
    {
        var m = new TeachingModel("GongWei", level, 5);
        var top = m.Tier >= 1 ? Palette.WoodDark : Palette.WoodLight;
        // The desk is centred at z 0.4, not at the origin, to leave room for the chair on the
        // negative Z side.
        Table(m.Solid, new Vector3(0f, 0f, 0.4f), new Vector2(3.4f, 1.6f), Scale.TableHeight, top, Palette.MetalDark);
        m.Solid.Box(new Vector3(1.1f, 0.85f, 0.4f), new Vector3(1f, 1.5f, 1.4f), Palette.Metal, 0.04f);
        // The drawer unit's front is at z -0.3, towards the sitter, and the handle's back rests on
        // that face.
        m.Solid.Box(new Vector3(1.1f, 0.85f, -0.31f), new Vector3(0.3f, 0.06f, 0.02f), m.Accent, 0f);
        // Keep this position equal to the seat point registered for GongWei in TeachingItems.
        Chair(m.Solid, new Vector3(0f, 0f, -1.1f), 0f, m.Tier >= 2 ? Palette.HairBlack : Palette.MetalDark, Palette.MetalDark, m.Tier);
        // Origin of the desk top. Things placed relative to it follow a change of
        // Scale.TableHeight, whereas the drawer unit above has fixed heights.
        var surface = new Vector3(0f, Scale.TableHeight, 0.4f);
        // The stack grows with the tier: 2, 3, then 4 books.
        BookStack(m.Solid, surface + new Vector3(-1.2f, 0f, 0.3f), 2 + m.Tier, level);
        m.Solid.Box(surface + new Vector3(0f, 0.03f, -0.2f), new Vector3(0.8f, 0.06f, 0.6f), Palette.Paper, 0f);
        m.Solid.Cylinder(surface + new Vector3(0.6f, 0.18f, -0.3f), 0.12f, 0.35f, m.AccentAlt, 8);
        if (m.Tier >= 1)
        {
            // Turned 180 degrees so that the screen looks towards the chair at negative Z; in
            // Computer the same helper gets 0 because the user's side is positive Z. The keyboard
            // lies between screen and chair.
            Monitor(m, surface + new Vector3(0.2f, 0f, 0.5f), 180f, 1.2f, Palette.MetalDark);
            Keyboard(m.Solid, surface + new Vector3(0.2f, 0f, -0.1f), 0f);
        }

        if (m.Tier >= 2)
        {
            // A low partition with a pin board behind the desk and a plant.
            m.Solid.Box(new Vector3(0f, 1.5f, 1.3f), new Vector3(3.6f, 3f, 0.15f), m.Accent, 0.04f);
            // The pin board is just off the partition's near face at z 1.225, on the side seen
            // from the desk.
            m.Solid.Box(new Vector3(-0.9f, 2.4f, 1.21f), new Vector3(1.2f, 0.8f, 0.02f), Palette.Cushion, 0f);
            Plant(m.Solid, surface + new Vector3(1.35f, 0f, 0.45f), 0.6f);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Computer(int level)
    {
        var m = new TeachingModel("DianNao", level, 5);
        Table(m.Solid, Vector3.Zero, new Vector2(2.4f, 1.4f), Scale.TableHeight, Palette.Stone, Palette.MetalDark);
        var surface = new Vector3(0f, Scale.TableHeight, 0f);
        if (m.Tier == 0)
        {
            // A deep old monitor.
            m.Solid.Box(surface + new Vector3(0f, 0.6f, -0.15f), new Vector3(1.2f, 1.1f, 0.9f), Palette.Kerb, 0.1f);
            // The casing's front is at z 0.3, and the screen's back touches it there. The screen
            // is a separate box because it needs the light material.
            m.Light.Box(surface + new Vector3(0f, 0.65f, 0.31f), new Vector3(0.95f, 0.8f, 0.02f), Palette.Screen, 0f);
        }
        else
        {
            Monitor(m, surface + new Vector3(0f, 0f, -0.15f), 0f, m.Tier >= 2 ? 1.7f : 1.3f, Palette.MetalDark);
        }

        Keyboard(m.Solid, surface + new Vector3(0f, 0f, 0.4f), 0f);
        // The case stands under the table, from height 0.1 to 1.4, with its lamp set on the front
        // face at z 0.5.
        m.Solid.Box(new Vector3(0.85f, 0.75f, 0f), new Vector3(0.45f, 1.3f, 1f), m.Tier >= 2 ? Palette.HairBlack : Palette.Kerb, 0.05f);
        m.Light.Box(new Vector3(0.85f, 1.2f, 0.51f), new Vector3(0.12f, 0.12f, 0.02f), m.Accent, 0f);
        if (m.Tier >= 1)
        {
            m.Solid.Box(surface + new Vector3(-0.9f, 0.4f, -0.2f), new Vector3(0.3f, 0.8f, 0.3f), Palette.MetalDark, 0.06f);
            m.Solid.Box(surface + new Vector3(0.7f, 0.04f, 0.4f), new Vector3(0.2f, 0.08f, 0.3f), m.AccentAlt, 0.04f);
        }

        if (m.Tier >= 2)
        {
            m.Solid.Box(surface + new Vector3(-0.7f, 0.25f, 0.45f), new Vector3(0.7f, 0.5f, 0.5f), Palette.TrimWhite, 0.05f);
            m.Solid.Box(surface + new Vector3(-0.7f, 0.52f, 0.45f), new Vector3(0.5f, 0.04f, 0.35f), Palette.Paper, 0f);
        }

        // FX2 is the effect for an occupied item, as opposed to FX, which Urinal and Basins use
        // while working. It starts above the screen.
        TeachingModel.Sparkles(m.Effects(surface + new Vector3(0f, 1.2f, 0f), "FX2"), Palette.LampGlow, 0.4f, 2f, 0.3f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node CeilingLight(int level, string name, bool pendant)
    {
        // With onFloor false, Finish turns off the contact shadow, which would make no sense for
        // something hung from the ceiling.
        var m = new TeachingModel(name, level, 5, onFloor: false);
        const float Top = 6.4f;
        var shade = pendant ? Palette.ShirtGreen : Palette.TrimWhite;
        // Pendant lights gain a lamp with each tier, 1, 2, then 3; the other style stays a single
        // fitting that changes shape.
        var count = pendant ? 1 + m.Tier : 1;
        for (var i = 0; i < count; i++)
        {
            // Centres the row on x 0 at a spacing of 1.4: two lamps land at -0.7 and 0.7, three at
            // -1.4, 0 and 1.4.
            var x = (i - ((count - 1) * 0.5f)) * 1.4f;
            // Every second pendant hangs 0.3 lower, so three lamps drop by 1.6, 1.9 and 1.6.
            var drop = pendant ? 1.6f + (0.3f * (i % 2)) : 0.6f;
            // The rod is centred halfway down the drop, so it reaches from Top exactly to the lamp
            // position below.
            m.Solid.Cylinder(new Vector3(x, Top - (drop * 0.5f), 0f), 0.03f, drop, Palette.MetalDark, 4);
            var at = new Vector3(x, Top - drop, 0f);
            if (pendant)
            {
                // The first shade takes the level's accent. The others stay green, so a single
                // pendant is wholly in the accent colour.
                m.Solid.Frustum(0.7f, 0.2f, 0.5f, i == 0 ? m.Accent : shade, Matrix4x4.CreateTranslation(at), 12);
                m.Light.Sphere(at - new Vector3(0f, 0.25f, 0f), 0.22f, Palette.LampGlow, 8, 4);
            }
            else if (m.Tier == 0)
            {
                m.Solid.Box(at, new Vector3(2.4f, 0.2f, 0.5f), shade, 0.05f);
                // The glowing panel straddles the casing's underside, so its lower half shows from
                // below.
                m.Light.Box(at - new Vector3(0f, 0.1f, 0f), new Vector3(2.2f, 0.06f, 0.3f), Palette.LampGlow, 0f);
            }
            else if (m.Tier == 1)
            {
                m.Solid.Box(at, new Vector3(2.2f, 0.16f, 2.2f), m.Accent, 0.05f);
                m.Light.Box(at - new Vector3(0f, 0.09f, 0f), new Vector3(2f, 0.04f, 2f), Palette.LampGlow, 0f);
            }
            else
            {
                // A ring chandelier with bulbs round it.
                m.Solid.Cylinder(at, 1.2f, 0.12f, m.Accent, 16);
                // Six bulbs, 60 degrees apart, on the ring's own radius of 1.2. Bulb 1, for
                // example, sits at x 0.6, z 1.04.
                for (var b = 0; b < 6; b++)
                {
                    var a = b * MathF.Tau / 6f;
                    m.Light.Sphere(at + new Vector3(MathF.Cos(a) * 1.2f, -0.2f, MathF.Sin(a) * 1.2f), 0.2f, Palette.LampGlow, 8, 4);
                }

                m.Solid.Cylinder(at + new Vector3(0f, -0.3f, 0f), 0.3f, 0.5f, Palette.Glass, 10);
            }
        }

        if (level == 2 || level == 4)
        {
            m.Solid.Cylinder(new Vector3(0f, Top - 0.05f, 0f), 0.35f, 0.1f, m.AccentAlt, 10);
        }

        // Measured from the ceiling so that the smoke appears at the lamps, not at height 2 as for
        // the floor items.
        m.SmokeAt(new Vector3(0f, Top - 1.5f, 0f));
        return m.Finish();
    }

    public static Node PaSystem(int level)
    {
        var m = new TeachingModel("GuangBo", level, 5);
        Table(m.Solid, Vector3.Zero, new Vector2(2f, 1.2f), Scale.TableHeight, Palette.Wood, Palette.WoodDark);
        var surface = new Vector3(0f, Scale.TableHeight, 0f);
        m.Solid.Box(surface + new Vector3(0f, 0.3f, -0.15f), new Vector3(1.5f, 0.6f, 0.7f), Palette.MetalDark, 0.05f);
        // Three to five knobs, by tier. They start at x -0.55 and step by 0.3, so the fifth is at
        // 0.65, still within the casing's half width of 0.75. The quarter turn about X lays the
        // cylinders' axes along Z so they stick out of the front. Their height is a fixed 2.2, not
        // relative to surface.
        for (var i = 0; i < 3 + m.Tier; i++)
        {
            m.Solid.Cylinder(0.09f, 0.06f, Palette.Metal, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.55f + (i * 0.3f), 2.2f, 0.22f), 8);
        }

        m.Light.Box(surface + new Vector3(0.45f, 0.45f, 0.21f), new Vector3(0.4f, 0.15f, 0.02f), m.Accent, 0f);

        // The microphone on a gooseneck.
        m.Solid.Cylinder(surface + new Vector3(-0.5f, 0.05f, 0.35f), 0.2f, 0.1f, Palette.MetalDark, 10);
        m.Solid.Cylinder(surface + new Vector3(-0.5f, 0.4f, 0.35f), 0.03f, 0.7f, Palette.MetalDark, 6);
        m.Solid.Sphere(surface + new Vector3(-0.5f, 0.8f, 0.35f), 0.12f, Palette.MetalDark, 8, 4);

        // The horn on the wall above.
        var horn = Matrix4x4.CreateRotationX(MathF.PI / 2.4f) * Matrix4x4.CreateTranslation(0f, 4.6f, -0.2f);
        // The horn is turned before it is moved, so it tilts about its own centre. Its wide radius
        // grows from 0.5 to 0.7 at tier 1.
        m.Solid.Frustum(0.15f, m.Tier >= 1 ? 0.7f : 0.5f, 0.9f, Palette.TrimWhite, horn, 12);
        m.Solid.Box(new Vector3(0f, 4.6f, -0.5f), new Vector3(0.3f, 0.6f, 0.15f), Palette.Metal, 0f);
        if (m.Tier >= 1)
        {
            m.Solid.Box(new Vector3(-0.75f, 0.8f, 0f), new Vector3(0.5f, 1.5f, 0.8f), Palette.MetalDark, 0.08f);
            m.Solid.Cylinder(0.2f, 0.04f, m.AccentAlt, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.75f, 0.9f, 0.41f), 10);
        }

        if (m.Tier >= 2)
        {
            // The turn and the sideways shift come before the shared horn transform, so this
            // second horn inherits the tilt and height of the first and ends up 1.2 to its side.
            m.Solid.Frustum(0.15f, 0.7f, 0.9f, Palette.TrimWhite, Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(1.2f, 0f, 0f) * horn, 12);
            // Stacked on the first unit, whose top is 0.6 above the table.
            m.Solid.Box(surface + new Vector3(0.4f, 0.75f, -0.15f), new Vector3(1f, 0.3f, 0.6f), Palette.HairBlack, 0.04f);
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 4.6f, 0.4f), "FX2"), Palette.ShirtYellow, 0.4f, 3f, 0.6f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node WallClock(int level)
    {
        var m = new TeachingModel("ShiZhong", level, 5, onFloor: false);
        var y = 4.6f;
        var radius = m.Tier >= 2 ? 1f : 0.8f;
        var face = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, y, 0f);
        // Cylinders stand along Y, so face turns them to look along Z and then lifts them. The
        // paper disc that follows is slightly thicker than this rim and shows in front of it, at z
        // 0.11 against 0.10.
        m.Solid.Cylinder(radius + 0.1f, 0.2f, m.Accent, face, 20);
        m.Solid.Cylinder(radius - 0.05f, 0.22f, Palette.Paper, face, 20);
        for (var i = 0; i < 12; i++)
        {
            // Twelve marks, 30 degrees apart, with longer ones at every quarter. A mark is first
            // pushed out from the origin, then rotated, then lifted to the clock's centre; lifting
            // it earlier would swing it about the floor instead.
            var a = i * MathF.Tau / 12f;
            var size = i % 3 == 0 ? new Vector3(0.08f, 0.22f, 0.02f) : new Vector3(0.05f, 0.1f, 0.02f);
            m.Solid.Box(size, Palette.HairBlack, Matrix4x4.CreateTranslation(0f, radius - 0.2f, 0f) * Matrix4x4.CreateRotationZ(a) * Matrix4x4.CreateTranslation(0f, y, 0.12f));
        }

        // The node sits at the clock's centre and the hand is drawn relative to it, so rotation
        // pivots there. Marks, hour hand and minute hand occupy successive layers from z 0.11 to
        // 0.17 and do not cut into each other.
        var hour = m.Moving("HourHand", new Vector3(0f, y, 0.14f), out var hourNode);
        // The centre is at half the hand's length, so the hand runs from the pivot out to half the
        // radius.
        hour.Box(new Vector3(0f, radius * 0.25f, 0f), new Vector3(0.09f, radius * 0.5f, 0.02f), Palette.HairBlack, 0f);
        var minute = m.Moving("MinuteHand", new Vector3(0f, y, 0.16f), out var minuteNode);
        minute.Box(new Vector3(0f, radius * 0.38f, 0f), new Vector3(0.06f, radius * 0.75f, 0.02f), Palette.ShirtRed, 0f);
        // One full turn per two-second cycle. With always set, the same keys go into the idle clip
        // too, so the clock runs whether or not it is in use.
        m.Spin(minuteNode, -Vector3.UnitZ, 1, always: true);
        // The hour hand does not go round: it sways 8 degrees either side of upright once a cycle.
        m.Rock(hourNode, new Vector3(0f, 0f, 8f), 1, always: true);
        if (m.Tier >= 1)
        {
            // A pendulum case below the face.
            m.Solid.Box(new Vector3(0f, y - radius - 0.8f, -0.05f), new Vector3(0.8f, 1.4f, 0.15f), Palette.WoodDark, 0.04f);
            // The pivot is at the upper end of the pendulum, level with the top of its case, and
            // the rod and bob are drawn downwards from it. At z 0.06 they swing in front of the
            // case.
            var pendulum = m.Moving("Pendulum", new Vector3(0f, y - radius - 0.1f, 0.06f), out var pendulumNode);
            pendulum.Box(new Vector3(0f, -0.55f, 0f), new Vector3(0.05f, 1f, 0.02f), Palette.Cushion, 0f);
            pendulum.Cylinder(0.17f, 0.05f, Palette.Cushion, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, -1.1f, 0f), 10);
            // Two swings in a two-second cycle make one a second. The count must stay whole for
            // the loop to close on its rest pose.
            m.Rock(pendulumNode, new Vector3(0f, 0f, 18f), 2, always: true);
        }

        if (m.Tier >= 2)
        {
            m.Solid.Cone(new Vector3(0f, y + radius + 0.3f, 0f), 0.6f, 0.5f, m.AccentAlt, 4);
        }

        if (level == 2 || level == 4)
        {
            // A hub cap over the pivot. It belongs to the still mesh, so the hands turn beneath
            // it.
            m.Solid.Sphere(new Vector3(0f, y, 0.17f), 0.08f, Palette.Cushion, 6, 3);
        }

        m.SmokeAt(new Vector3(0f, y, 0.5f));
        return m.Finish();
    }

    public static Node Curtains(int level, string name, float drop, Color cloth, bool lace)
    {
        var m = new TeachingModel(name, level, 5, onFloor: false);
        const float Top = 5.4f;
        // The window, rail, folds and valance all derive from this width, so they widen together
        // at level 5.
        var width = m.Tier >= 2 ? 4.6f : 3.8f;

        // The window behind the curtains.
        m.Solid.Box(new Vector3(0f, Top - 1.7f, -0.15f), new Vector3(width - 0.4f, 2.8f, 0.1f), Palette.TrimWhite, 0.03f);
        m.Glass.Box(new Vector3(0f, Top - 1.7f, -0.08f), new Vector3(width - 0.7f, 2.5f, 0.03f), Palette.Glass, 0f);
        m.Solid.Box(new Vector3(0f, Top - 1.7f, -0.05f), new Vector3(0.08f, 2.5f, 0.04f), Palette.TrimWhite, 0f);
        // Turned a quarter about Z to lie along X, and 0.4 longer than the width so it projects
        // 0.2 at both ends.
        m.Solid.Cylinder(0.06f, width + 0.4f, m.Tier >= 1 ? Palette.Cushion : Palette.MetalDark, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, Top, 0.15f), 8);
        var folds = 3 + m.Tier;
        // Runs twice, for -1 and 1, to mirror the left and right curtain.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var f = 0; f < folds; f++)
            {
                // Folds step inwards from the outer edge by 0.28 but are 0.3 wide, so neighbours
                // overlap and leave no slits. At width 3.8 with three folds, their centres are at
                // 1.7, 1.42 and 1.14, which keeps the middle of the window open.
                var x = side * ((width * 0.5f) - 0.2f - (f * 0.28f));
                var c = f % 2 == 0 ? cloth : Color.Lerp(cloth, Palette.TrimWhite, 0.35f);
                // Odd folds are paler and 0.06 further forward, which gives the look of pleats.
                // The cloth hangs from Top, so drop alone sets the hem.
                m.Solid.Box(new Vector3(x, Top - (drop * 0.5f), 0.15f + (0.06f * (f % 2))), new Vector3(0.3f, drop, 0.08f), c, 0.03f);
            }

            if (m.Tier >= 1)
            {
                // The tie band is centred on the folds: half of their spacing, 0.14, times the
                // number of gaps. With four folds at width 3.8, that gives x 1.28, midway between
                // 1.7 and 0.86.
                m.Solid.Box(new Vector3(side * ((width * 0.5f) - 0.2f - ((folds - 1) * 0.14f)), Top - (drop * 0.55f), 0.25f), new Vector3(folds * 0.3f, 0.12f, 0.12f), m.Accent, 0.04f);
            }
        }

        // Lace curtains have the valance at every level, plain ones from tier 2.
        if (lace || m.Tier >= 2)
        {
            // A scalloped valance across the top.
            m.Solid.Box(new Vector3(0f, Top - 0.3f, 0.25f), new Vector3(width + 0.2f, 0.5f, 0.06f), lace ? Palette.TrimWhite : cloth, 0.02f);
            for (var i = 0; i < 9; i++)
            {
                // Nine beads make eight gaps, so the first and last fall on the two ends of the
                // width. They are centred on the valance's lower edge and half of each hangs below
                // it.
                m.Solid.Sphere(new Vector3(-width * 0.5f + (i * width / 8f), Top - 0.55f, 0.25f), 0.16f, i % 2 == 0 ? m.AccentAlt : Palette.TrimWhite, 6, 3);
            }
        }

        if (level == 2 || level == 4)
        {
            // A sill just below the window frame, which ends at height 2.3.
            m.Solid.Box(new Vector3(0f, Top - 3.2f, 0.05f), new Vector3(width - 0.3f, 0.15f, 0.4f), m.AccentAlt, 0.03f);
        }

        m.SmokeAt(new Vector3(0f, Top - 1.5f, 0.5f));
        return m.Finish();
    }

    public static Node Router(int level)
    {
        var m = new TeachingModel("WIFI", level, 5, onFloor: false);
        var y = 3.2f;
        m.Solid.Box(new Vector3(0f, y - 0.1f, 0f), new Vector3(1.4f, 0.1f, 0.8f), Palette.WoodLight, 0.02f);
        m.Solid.Box(new Vector3(0f, y + 0.15f, 0f), new Vector3(1.1f, 0.3f, 0.6f), m.Tier >= 1 ? Palette.HairBlack : Palette.TrimWhite, 0.08f);
        // Three to five lights, by tier, set on the casing's front at z 0.3; green alternates with
        // the accent.
        for (var i = 0; i < 3 + m.Tier; i++)
        {
            m.Light.Box(new Vector3(-0.35f + (i * 0.15f), y + 0.15f, 0.31f), new Vector3(0.06f, 0.06f, 0.02f), i % 2 == 0 ? Palette.ShirtGreen : m.Accent, 0f);
        }

        var antennas = 1 + m.Tier;
        for (var i = 0; i < antennas; i++)
        {
            // A lone antenna stands at x 0.4. It needs its own case, because the spreading formula
            // divides by antennas - 1, which is 0 there. Two antennas go to -0.45 and 0.45, and
            // three add one at 0.
            var x = antennas == 1 ? 0.4f : -0.45f + (i * 0.9f / (antennas - 1));
            // The lean depends on x, so the outer antennas tilt away from each other: about 0.23
            // radians at x -0.45 and -0.13 at x 0.45.
            var tilt = Matrix4x4.CreateRotationZ((x * -0.4f) + 0.05f) * Matrix4x4.CreateTranslation(x, y + 0.8f, -0.2f);
            m.Solid.Cylinder(0.05f, 1f, Palette.MetalDark, tilt, 6);
            // The antenna is 1 long, so 0.5 up from its centre is the tip. Applying tilt
            // afterwards keeps the ball on the tip at any lean.
            m.Solid.Sphere(0.08f, m.AccentAlt, Matrix4x4.CreateTranslation(0f, 0.5f, 0f) * tilt, 6, 3);
        }

        if (m.Tier >= 2)
        {
            m.Solid.Box(new Vector3(0f, y + 0.35f, 0f), new Vector3(0.9f, 0.1f, 0.4f), Palette.Metal, 0.03f);
        }

        if (level == 2 || level == 4)
        {
            m.Solid.Box(new Vector3(0.5f, y + 0.02f, 0.2f), new Vector3(0.2f, 0.04f, 0.3f), Palette.Cushion, 0f);
        }

        var fx = m.Effects(new Vector3(0f, y + 1f, 0f), "FX2");
        TeachingModel.Sparkles(fx, Palette.Glass, 0.6f, 4f, 0.4f);
        m.SmokeAt(new Vector3(0f, y, 0.3f));
        return m.Finish();
    }
}
