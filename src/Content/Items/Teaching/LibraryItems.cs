/*
 * Builds low-poly library furniture as scene nodes, one item per method, for a given upgrade
 * level. Each method opens a TeachingModel, reads its Tier to pick sizes, colours and extras, and
 * adds primitives to its solid, light or glass mesh, partly through the Furniture helpers. It then
 * sets a smoke point and returns the node from Finish, so all geometry must be added before that
 * call. The methods do not call one another; the seat positions are the one piece of data kept
 * between calls. The level also seeds book colours and sizes, so it must not be negative: a
 * negative remainder would index outside the colour table.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Teaching.Furniture;

namespace Quadrangle.Content.Items.Teaching;

/// <summary>
/// The library: front desk (QianTai), catalogue computers (DianNaoZhuo), bookcases (ShuGui), open shelves (ShuJia),
/// reading tables (ShuZhuo) and the reading lamp (BiDeng).
/// </summary>
internal static class LibraryItems
{
    /// <summary>The four seats of a reading table: two each side, facing across it.</summary>
    public static readonly Vector3[] TableSeats = [new(-1.2f, 0f, -1.5f), new(1.2f, 0f, -1.5f), new(-1.2f, 0f, 1.5f), new(1.2f, 0f, 1.5f)];

    /// <summary>
    /// Floor level is y = 0 and the visitor stands on the +Z side; the chair is on the -Z side.
    /// Tier extras build on one another, so a tier 3 desk also has the wings and the sign.
    /// </summary>
    public static Node FrontDesk(int level)
    {
        var m = new TeachingModel("QianTai", level, 10);
        var wood = m.Tier >= 2 ? Palette.WoodDark : Palette.Wood;

        // A counter with a raised front towards the visitor and a low work top for the librarian.
        m.Solid.Box(new Vector3(0f, 1.05f, 0.7f), new Vector3(4.6f, Scale.CounterHeight, 0.6f), wood, 0.06f);
        // The slab is 0.1 thick and centred 0.05 above the counter, so its upper face is at
        // CounterHeight + 0.1. Things standing on it need that extra 0.1.
        m.Solid.Box(new Vector3(0f, Scale.CounterHeight + 0.05f, 0.75f), new Vector3(4.8f, 0.1f, 0.8f), Palette.WoodLight, 0.03f);
        // Centred half its thickness below TableHeight, which puts the upper face exactly at
        // TableHeight, where the screen and keyboard are placed.
        m.Solid.Box(new Vector3(0f, Scale.TableHeight - 0.05f, 0.1f), new Vector3(4.4f, 0.1f, 1f), Palette.WoodLight, 0.02f);
        // The counter front is at z = 0.7 + 0.3 = 1.0. This 0.02 thick strip spans 1.00 to 1.02,
        // so its visible face stays clear of the wood instead of flickering against it.
        m.Solid.Box(new Vector3(0f, 1.2f, 1.01f), new Vector3(4f, 0.25f, 0.02f), m.Accent, 0f);
        if (m.Tier >= 1)
        {
            // Returning wings make the counter a U.
            m.Solid.Box(new Vector3(-2.5f, 1.05f, -0.2f), new Vector3(0.6f, Scale.CounterHeight, 2.4f), wood, 0.06f);
            m.Solid.Box(new Vector3(2.5f, 1.05f, -0.2f), new Vector3(0.6f, Scale.CounterHeight, 2.4f), wood, 0.06f);
            // The wings have no slab of their own, so this stack starts at CounterHeight without
            // the extra 0.1.
            BookStack(m.Solid, new Vector3(-2.5f, Scale.CounterHeight, -0.6f), 3, level);
        }

        Chair(m.Solid, new Vector3(0f, 0f, -1f), 0f, Palette.ShirtGreen, Palette.MetalDark, m.Tier);
        Monitor(m, new Vector3(-0.8f, Scale.TableHeight, 0.3f), 0f, 1.1f, Palette.MetalDark);
        Keyboard(m.Solid, new Vector3(-0.8f, Scale.TableHeight, -0.15f), 0f);
        // The remainder keeps the stack between one and three books: level 2 gives three, level 3
        // drops back to one.
        BookStack(m.Solid, new Vector3(1.2f, Scale.CounterHeight + 0.1f, 0.8f), 1 + (level % 3), level);
        m.Solid.Box(new Vector3(0.4f, Scale.CounterHeight + 0.14f, 0.8f), new Vector3(0.3f, 0.08f, 0.3f), Palette.MetalDark, 0.03f);
        if (m.Tier >= 2)
        {
            // A lit sign over the desk.
            m.Solid.Cylinder(new Vector3(-1.5f, 4f, 0.7f), 0.04f, 1.8f, Palette.MetalDark, 4);
            m.Solid.Cylinder(new Vector3(1.5f, 4f, 0.7f), 0.04f, 1.8f, Palette.MetalDark, 4);
            // The sign spans y 4.75 to 5.45 while the poles end at 4.9, so they run 0.15 into it
            // and leave no gap.
            m.Solid.Box(new Vector3(0f, 5.1f, 0.7f), new Vector3(3.4f, 0.7f, 0.15f), m.AccentAlt, 0.05f);
            // Very thin books in the light mesh serve as the sign's glowing pattern. The sign face
            // is at z = 0.775 and they start at 0.79, just in front of it.
            Books(m.Light, new Vector3(-1.3f, 4.85f, 0.8f), 2.6f, 0.02f, 0.5f, level);
        }

        if (m.Tier >= 3)
        {
            // Stands on the right wing, which exists here because tier 3 also passes the tier 1
            // check above.
            Plant(m.Solid, new Vector3(2.5f, Scale.CounterHeight, 0.6f), 0.7f);
            m.Solid.Box(new Vector3(0f, 0.05f, 1.9f), new Vector3(4.6f, 0.1f, 1.4f), Palette.CarpetRed, 0.02f);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node CatalogueComputers(int level)
    {
        var m = new TeachingModel("DianNaoZhuo", level, 5);
        // The top covers z -0.1 to 1.3, which leaves the chairs at z = -0.6 in front of its near
        // edge, facing +Z.
        Table(m.Solid, new Vector3(0f, 0f, 0.6f), new Vector2(5f, 1.4f), Scale.TableHeight, m.Tier >= 1 ? Palette.TrimWhite : Palette.WoodLight, Palette.MetalDark);
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -1.3f : 1.3f;
            Chair(m.Solid, new Vector3(x, 0f, -0.6f), 0f, m.Tier >= 2 ? m.Accent : Palette.ShirtBlue, Palette.MetalDark, m.Tier);
            Monitor(m, new Vector3(x, Scale.TableHeight, 0.9f), 0f, m.Tier >= 2 ? 1.4f : 1.1f, Palette.MetalDark);
            Keyboard(m.Solid, new Vector3(x, Scale.TableHeight, 0.35f), 0f);
        }

        m.Solid.Box(new Vector3(0f, 2.5f, 1.25f), new Vector3(0.8f, 1.4f, 0.05f), m.Tier >= 1 ? m.AccentAlt : Palette.Cushion, 0.02f);
        if (m.Tier >= 1)
        {
            // Dividers between the places.
            m.Solid.Box(new Vector3(0f, 2.5f, 0.6f), new Vector3(0.08f, 1.4f, 1.3f), m.Accent, 0.02f);
        }

        if (m.Tier >= 2)
        {
            m.Solid.Box(new Vector3(0f, 3.4f, 0.9f), new Vector3(5f, 0.1f, 0.6f), Palette.WoodLight, 0.02f);
            // The shelf is centred at 3.4 and 0.1 thick, so 3.45 is its upper face. Move both
            // values together or the books will float or sink.
            Books(m.Solid, new Vector3(-2.3f, 3.45f, 0.9f), 4.6f, 0.4f, 0.6f, level);
        }

        // Tests the exact level rather than the tier, so this extra is absent again at level 3.
        // The other items use the same test for their own small extras.
        if (level == 2 || level == 4)
        {
            BookStack(m.Solid, new Vector3(2.1f, Scale.TableHeight, 0.6f), 2, level);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Bookcase(int level)
    {
        var m = new TeachingModel("ShuGui", level, 5);
        var width = m.Tier >= 1 ? 4.4f : 3f;
        var height = m.Tier >= 2 ? 5f : 4.2f;
        var wood = m.Tier >= 2 ? Palette.WoodDark : Palette.Wood;
        m.Solid.Box(new Vector3(0f, height * 0.5f, -0.35f), new Vector3(width, height, 0.1f), Palette.WoodDark, 0f);
        m.Solid.Box(new Vector3(-width * 0.5f, height * 0.5f, 0f), new Vector3(0.15f, height, 0.8f), wood, 0.03f);
        m.Solid.Box(new Vector3(width * 0.5f, height * 0.5f, 0f), new Vector3(0.15f, height, 0.8f), wood, 0.03f);
        // The cast rounds down, so both heights give four gaps: 4.2 / 1.05 is 4 and 5 / 1.05 is
        // about 4.76. The taller case therefore gets wider gaps, not more shelves.
        var shelves = (int)(height / 1.05f);
        // Runs one past the gap count because four gaps need five boards, the last one closing the
        // top.
        for (var s = 0; s <= shelves; s++)
        {
            // Spreads the boards from 0.1 to height - 0.1. At height 4.2 they are 1.0 apart, at
            // height 5 they are 1.2 apart, which leaves room for books at most 0.8 tall.
            var y = 0.1f + (s * (height - 0.2f) / shelves);
            m.Solid.Box(new Vector3(0f, y, 0f), new Vector3(width, 0.12f, 0.8f), wood, 0.02f);
            if (s < shelves)
            {
                // Books steps its counter by 3, so one row has a single book thickness set by the
                // seed's remainder by 3. Adding the shelf index makes neighbouring shelves differ.
                Books(m.Solid, new Vector3((-width * 0.5f) + 0.15f, y + 0.06f, 0f), width - 0.3f, 0.6f, 0.8f, s + level);
            }
        }

        // Glazed doors.
        m.Glass.Box(new Vector3(0f, height * 0.5f, 0.42f), new Vector3(width - 0.2f, height - 0.2f, 0.04f), Palette.Glass, 0f);
        m.Solid.Box(new Vector3(0f, height * 0.5f, 0.43f), new Vector3(0.08f, height - 0.2f, 0.05f), wood, 0f);
        m.Solid.Box(new Vector3(0f, height + 0.1f, 0.05f), new Vector3(width + 0.2f, 0.2f, 0.95f), m.Accent, 0.04f);
        if (m.Tier >= 2)
        {
            // A carved crest and a library ladder.
            m.Solid.Box(new Vector3(0f, height + 0.45f, 0.05f), new Vector3(width * 0.5f, 0.5f, 0.2f), wood, 0.08f);
            m.Solid.Sphere(new Vector3(0f, height + 0.45f, 0.18f), 0.2f, Palette.Cushion, 8, 4);
            // Parts are placed in ladder space first, then tilted, then moved, so this matrix must
            // stay on the right of each product. The angle is in radians, unlike the degrees Place
            // takes, and its negative sign leans the top towards the case.
            var ladder = Matrix4x4.CreateRotationX(-0.25f) * Matrix4x4.CreateTranslation(width * 0.3f, height * 0.45f, 0.95f);
            m.Solid.Box(new Vector3(0.1f, height * 0.95f, 0.1f), Palette.WoodLight, Matrix4x4.CreateTranslation(-0.4f, 0f, 0f) * ladder);
            m.Solid.Box(new Vector3(0.1f, height * 0.95f, 0.1f), Palette.WoodLight, Matrix4x4.CreateTranslation(0.4f, 0f, 0f) * ladder);
            for (var r = 0; r < 6; r++)
            {
                // Rungs are spaced evenly about the ladder's middle: at height 5 they run from
                // -2.0 to 2.0 in steps of 0.8. Their 0.8 length matches the rails at -0.4 and 0.4.
                m.Solid.Box(new Vector3(0.8f, 0.07f, 0.07f), Palette.WoodLight, Matrix4x4.CreateTranslation(0f, (-height * 0.4f) + (r * height * 0.16f), 0f) * ladder);
            }
        }

        if (level == 2 || level == 4)
        {
            // Starts at z = 0.445, just in front of the glass that ends at 0.44, so it stays
            // visible.
            m.Solid.Box(new Vector3(-width * 0.25f, height * 0.3f, 0.46f), new Vector3(0.3f, 0.3f, 0.03f), Palette.Cushion, 0f);
        }

        m.SmokeAt(new Vector3(0f, 2.5f, 0.5f));
        return m.Finish();
    }

    public static Node OpenShelves(int level)
    {
        var m = new TeachingModel("ShuJia", level, 5);
        var width = 4.4f;
        var height = m.Tier >= 1 ? 3.6f : 2.8f;
        var frame = m.Tier >= 2 ? Palette.WoodDark : Palette.Metal;
        for (var side = -1; side <= 1; side += 2)
        {
            // The factor -1 or 1 mirrors the end panel; only the +X end takes the accent colour.
            m.Solid.Box(new Vector3(side * width * 0.5f, height * 0.5f, 0f), new Vector3(0.15f, height, 1.4f), side < 0 ? frame : m.Accent, 0.03f);
        }

        m.Solid.Box(new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, 0.06f), frame, 0f);
        var shelves = m.Tier >= 1 ? 4 : 3;
        for (var s = 0; s < shelves; s++)
        {
            // Dividing by shelves - 0.5 leaves half a gap above the top board. At tier 0 the
            // boards are 1.0 apart at 0.15, 1.15 and 2.15, under a height of 2.8.
            var y = 0.15f + (s * (height - 0.3f) / (shelves - 0.5f));
            m.Solid.Box(new Vector3(0f, y, 0f), new Vector3(width, 0.1f, 1.4f), frame, 0.02f);

            // Books face both aisles.
            Books(m.Solid, new Vector3((-width * 0.5f) + 0.1f, y + 0.05f, 0.35f), width - 0.2f, 0.55f, 0.7f, s + level);
            // The offset of 2 changes the seed's remainder by 3, so the two sides of a shelf
            // differ in book thickness as well as colour order.
            Books(m.Solid, new Vector3((-width * 0.5f) + 0.1f, y + 0.05f, -0.35f), width - 0.2f, 0.55f, 0.7f, s + level + 2);
        }

        if (m.Tier >= 1)
        {
            m.Solid.Box(new Vector3(0f, height + 0.25f, 0f), new Vector3(width * 0.6f, 0.45f, 0.1f), m.AccentAlt, 0.05f);
        }

        if (m.Tier >= 2)
        {
            // A step stool and a globe on top.
            m.Solid.Box(new Vector3(1.5f, 0.35f, 1.2f), new Vector3(0.8f, 0.7f, 0.6f), Palette.WoodLight, 0.05f);
            // The globe's lowest point is height + 0.1 and the stand's top is height + 0.12, so it
            // sinks slightly into the stand.
            m.Solid.Sphere(new Vector3(-1.5f, height + 0.55f, 0f), 0.45f, Palette.Water, 10, 6);
            m.Solid.Cylinder(new Vector3(-1.5f, height + 0.06f, 0f), 0.25f, 0.12f, Palette.WoodDark, 8);
        }

        if (level == 2 || level == 4)
        {
            BookStack(m.Solid, new Vector3(1.6f, height - 0.05f, 0f), 2, level);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node ReadingTable(int level)
    {
        var m = new TeachingModel("ShuZhuo", level, 10);
        var top = m.Tier >= 2 ? Palette.WoodDark : Palette.WoodLight;
        Table(m.Solid, Vector3.Zero, new Vector2(4.6f, 2f), Scale.TableHeight, top, Palette.WoodDark, 0.2f);
        for (var i = 0; i < TableSeats.Length; i++)
        {
            var seat = TableSeats[i];
            // Seats at negative Z look towards +Z and the others are turned half round, so
            // everyone faces the table. A seat moved to z = 0 would count as the far side.
            var facing = seat.Z < 0f ? 0f : 180f;
            Chair(m.Solid, seat, facing, m.Tier >= 3 ? Palette.CarpetRed : Palette.Wood, Palette.WoodDark, m.Tier);
            // Pulls the place setting in from the seat towards the table: 1.5 * 0.35 = 0.525, so
            // the 0.6 deep sheet ends at 0.825, inside the top's edge at 1.0.
            var place = new Vector3(seat.X, Scale.TableHeight, seat.Z * 0.35f);
            m.Solid.Box(place + new Vector3(0f, 0.03f, 0f), new Vector3(0.9f, 0.05f, 0.6f), Palette.Paper, 0f);
            m.Solid.Box(place + new Vector3(0.45f, 0.06f, 0f), new Vector3(0.06f, 0.03f, 0.5f), (i + level) % 2 == 0 ? m.Accent : Palette.ShirtBlue, 0f);
        }

        BookStack(m.Solid, new Vector3(0f, Scale.TableHeight, 0f), 1 + (level % 4), level);
        if (m.Tier >= 1)
        {
            // A lamp in the middle of the table.
            m.Solid.Cylinder(new Vector3(1.9f, Scale.TableHeight + 0.45f, 0f), 0.05f, 0.9f, Palette.Cushion, 6);
            // The shade's lower rim is at 0.775 above the table and the bulb is centred at 0.78,
            // so about half the bulb shows below it. The lamp stands near the +X end, as the top
            // reaches 2.3.
            m.Solid.Frustum(0.4f, 0.15f, 0.35f, Palette.LeafDark, Matrix4x4.CreateTranslation(1.9f, Scale.TableHeight + 0.95f, 0f), 10);
            m.Light.Sphere(new Vector3(1.9f, Scale.TableHeight + 0.78f, 0f), 0.14f, Palette.LampGlow, 8, 4);
        }

        if (m.Tier >= 2)
        {
            // A low book divider along the middle.
            m.Solid.Box(new Vector3(-0.6f, Scale.TableHeight + 0.3f, 0f), new Vector3(2.6f, 0.6f, 0.2f), Palette.Wood, 0.04f);
            // Rests on the divider's upper edge, TableHeight + 0.6, and is inset 0.1 at both ends.
            Books(m.Solid, new Vector3(-1.8f, Scale.TableHeight + 0.6f, 0f), 2.4f, 0.18f, 0.5f, level);
        }

        if (m.Tier >= 3)
        {
            m.Solid.Box(new Vector3(0f, 0.03f, 0f), new Vector3(6.4f, 0.06f, 5.4f), Palette.CarpetRed, 0.02f);
            Plant(m.Solid, new Vector3(-1.9f, Scale.TableHeight, 0.4f), 0.45f);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node ReadingLamp(int level)
    {
        var m = new TeachingModel("BiDeng", level, 5);
        var brass = m.Tier >= 2 ? Palette.Cushion : Palette.MetalDark;
        // Tier 0 is a separate design that higher tiers replace; tier 2 then extends the standing
        // lamp.
        if (m.Tier == 0)
        {
            // A small lamp on a side table.
            Table(m.Solid, Vector3.Zero, new Vector2(1.2f, 1.2f), Scale.TableHeight - 0.3f, Palette.WoodLight, Palette.WoodDark);
            // Surface point of the lowered side table. The lamp parts are offset from it, so the
            // same height change must be made in the Table call.
            var top = new Vector3(0f, Scale.TableHeight - 0.3f, 0f);
            m.Solid.Cylinder(top + new Vector3(0f, 0.05f, 0f), 0.3f, 0.1f, brass, 10);
            m.Solid.Cylinder(top + new Vector3(0f, 0.5f, 0f), 0.05f, 0.9f, brass, 6);
            m.Solid.Frustum(0.45f, 0.25f, 0.5f, m.Accent, Matrix4x4.CreateTranslation(top + new Vector3(0f, 1.05f, 0f)), 12);
            m.Light.Sphere(top + new Vector3(0f, 0.85f, 0f), 0.15f, Palette.LampGlow, 8, 4);
        }
        else
        {
            // A standing lamp, then an arched double lamp.
            m.Solid.Cylinder(new Vector3(0f, 0.06f, 0f), 0.55f, 0.12f, brass, 12);
            m.Solid.Cylinder(new Vector3(0f, 2f, 0f), 0.07f, 4f, brass, 6);
            m.Solid.Frustum(0.8f, 0.45f, 0.8f, m.Accent, Matrix4x4.CreateTranslation(0f, 4.2f, 0f), 14);
            m.Light.Sphere(new Vector3(0f, 3.9f, 0f), 0.22f, Palette.LampGlow, 8, 4);
            if (m.Tier >= 2)
            {
                m.Solid.Box(new Vector3(0.7f, 3.4f, 0f), new Vector3(1.4f, 0.08f, 0.08f), brass, 0f);
                // Hangs at the end of the arm, which runs from the pole at x = 0 to x = 1.4.
                m.Solid.Frustum(0.45f, 0.25f, 0.45f, m.AccentAlt, Matrix4x4.CreateTranslation(1.4f, 3.2f, 0f), 12);
                m.Light.Sphere(new Vector3(1.4f, 3f, 0f), 0.15f, Palette.LampGlow, 8, 4);
                m.Solid.Box(new Vector3(0f, 1.2f, 0f), new Vector3(1f, 0.08f, 1f), Palette.WoodLight, 0.03f);
                BookStack(m.Solid, new Vector3(0f, 1.24f, 0f), 2, level);
            }
        }

        if (level == 2 || level == 4)
        {
            m.Solid.Cylinder(new Vector3(0f, 0.02f, 0f), 0.9f, 0.04f, Palette.Carpet, 14);
        }

        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }
}
