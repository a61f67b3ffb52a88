/*
 * Assembles the outdoor props of one campus by adding primitive shapes at fixed world coordinates
 * to two mesh builders that the caller owns. Build is the entry point; it runs the prop helpers
 * one after another, and they share nothing but the builders, the palettes and the three size
 * constants. Solid parts go to b, while lamp panels and beacons go to lit, so a glowing part put
 * in the wrong builder would end up in the wrong mesh. Each helper places its shapes relative to
 * the ground point or span it receives.
 */
using System.Numerics;
using Quadrangle.Content.Items.Workshop;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// The engineering campus's own outdoor props: a container yard under a gantry crane, a water tower, a boiler
/// house with its chimney, a pipe rack along the back, a gear on a plinth by the gate, oil drums and floodlights.
/// </summary>
internal static class JiXieScenery
{
    private const float ContainerLength = 13f;
    /// <summary>
    /// Serves as both width and height, so a container's end is square and each level of a stack
    /// rises by 4.6.
    /// </summary>
    private const float ContainerSize = 4.6f;
    /// <summary>
    /// Top of the gantry legs. A stack of three containers ends at 0.1 + 3 * 4.6 = 13.9 and the
    /// girder's underside is at 15.9, so a lower value or a taller stack eats into that 2 unit gap.
    /// </summary>
    private const float GantryHeight = 16f;

    /// <summary>
    /// Taken in turn by a counter that runs on across the stacks, so two containers on top of each
    /// other get neighbouring entries and differ in colour. The yard holds twelve containers, which
    /// uses each of the six entries twice.
    /// </summary>
    private static readonly Color[] ContainerColors =
    [
        Palette.ShirtRed, Palette.ShirtBlue, WorkshopColors.MachineOrange, WorkshopColors.MachineGreen, Palette.ShirtYellow, WorkshopColors.Steel,
    ];

    public static void Build(MeshBuilder b, MeshBuilder lit)
    {
        // Props that take a position are given the ground point under them with Y at 0; the
        // heights inside the helpers count up from there.
        ContainerYard(b, lit, new Vector3(198f, 0f, 92f));
        WaterTower(b, new Vector3(-12f, 0f, -84f));
        BoilerHouse(b, lit, new Vector3(-27f, 0f, 108f));
        PipeRack(b, 4f, 172f, 172f);
        Gear(b, lit, new Vector3(186f, 0f, -22f));
        Drums(b, new Vector3(-14f, 0f, 18f));
        Drums(b, new Vector3(-14f, 0f, 40f));
        Drums(b, new Vector3(186f, 0f, 10f));
        foreach (var x in (ReadOnlySpan<float>)[104f, 141f, 178f])
        {
            Floodlight(b, lit, new Vector3(x, 0f, 57.5f));
        }
    }

    /// <summary>Rows of stacked containers under a travelling gantry.</summary>
    private static void ContainerYard(MeshBuilder b, MeshBuilder lit, Vector3 at)
    {
        b.Box(at + new Vector3(0f, 0.05f, 0f), new Vector3(32f, 0.1f, 52f), WorkshopColors.Gravel, 0.02f);
        var n = 0;
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 3; i++)
            {
                // Stack heights come out as 1, 2, 3 in the first row and 2, 3, 1 in the second,
                // which varies the outline without any random numbers, so the yard is the same on
                // each build.
                var stack = 1 + ((row + i) % 3);
                for (var level = 0; level < stack; level++)
                {
                    // The extra 0.1 is the top of the gravel slab. The lowest container is centred
                    // at 2.3 + 0.1 = 2.4, so its underside rests on the gravel, and each further
                    // level adds one full container height.
                    var centre = at + new Vector3((row * 12f) - 6f, (ContainerSize * 0.5f) + (level * ContainerSize) + 0.1f, (i * 16f) - 16f);
                    Container(b, centre, ContainerColors[n++ % ContainerColors.Length]);
                }
            }
        }

        // The gantry straddles both rows on its rails.
        var yellow = WorkshopColors.MachineYellow;
        // Side steps from -1 to 1, giving one rail, two legs and one bogie at 14 units either side
        // of the centre. From here on the heights are absolute and ignore at.Y, so the gantry
        // lines up with the containers only while the yard is placed at Y 0, as Build does.
        for (var side = -1; side <= 1; side += 2)
        {
            var x = at.X + (side * 14f);
            b.Box(new Vector3(x, 0.15f, at.Z), new Vector3(0.6f, 0.3f, 50f), WorkshopColors.Steel, 0.02f);
            for (var end = -1; end <= 1; end += 2)
            {
                b.Box(new Vector3(x, GantryHeight * 0.5f, at.Z + (end * 3f)), new Vector3(1f, GantryHeight, 1f), yellow, 0.05f);
            }

            b.Box(new Vector3(x, 0.8f, at.Z), new Vector3(1.6f, 1.2f, 8f), WorkshopColors.HazardBlack, 0.1f);
        }

        b.Box(new Vector3(at.X, GantryHeight + 0.6f, at.Z), new Vector3(30f, 1.4f, 8f), yellow, 0.08f);
        b.Box(new Vector3(at.X + 4f, GantryHeight - 0.6f, at.Z), new Vector3(3f, 1.6f, 3f), WorkshopColors.HazardBlack, 0.08f);
        b.Box(new Vector3(at.X + 4f, GantryHeight - 4f, at.Z), new Vector3(0.1f, 5f, 0.1f), WorkshopColors.HazardBlack, 0f);
        lit.Sphere(new Vector3(at.X - 14f, GantryHeight + 1.6f, at.Z), 0.4f, WorkshopColors.MachineOrange, 8, 4);
        lit.Sphere(new Vector3(at.X + 14f, GantryHeight + 1.6f, at.Z), 0.4f, WorkshopColors.MachineOrange, 8, 4);
    }

    private static void Container(MeshBuilder b, Vector3 centre, Color color)
    {
        b.Box(centre, new Vector3(ContainerSize, ContainerSize, ContainerLength), color, 0.08f);
        for (var k = 0; k < 8; k++)
        {
            // Spreads eight ribs evenly from 1 unit inside one end to 1 unit inside the other:
            // -5.5 for k = 0, then steps of 11 / 7, up to 5.5 for k = 7. The divisor is the rib
            // count less one and must change with the loop bound.
            var z = (-ContainerLength * 0.5f) + 1f + (k * (ContainerLength - 2f) / 7f);
            for (var side = -1; side <= 1; side += 2)
            {
                // The rib's middle lies 0.02 outside the wall and the rib is 0.06 thick, so it
                // stands 0.05 proud and its outer face does not coincide with the wall's.
                b.Box(centre + new Vector3(side * ((ContainerSize * 0.5f) + 0.02f), 0f, z), new Vector3(0.06f, ContainerSize - 0.5f, 0.3f), color.Scaled(0.82f), 0f);
            }
        }

        b.Box(centre + new Vector3(0f, 0f, (ContainerLength * 0.5f) + 0.03f), new Vector3(ContainerSize - 0.4f, ContainerSize - 0.4f, 0.06f), color.Scaled(0.9f), 0f);
    }

    /// <summary>A tank on four braced legs, with a ladder.</summary>
    private static void WaterTower(MeshBuilder b, Vector3 at)
    {
        const float Legs = 12f;
        for (var i = 0; i < 4; i++)
        {
            // The parity of i picks the X side and its half picks the Z side, so 0 to 3 visit the
            // four corners once each.
            var x = i % 2 == 0 ? -2.6f : 2.6f;
            var z = i < 2 ? -2.6f : 2.6f;
            b.Box(at + new Vector3(x, Legs * 0.5f, z), new Vector3(0.5f, Legs, 0.5f), WorkshopColors.Steel, 0.03f);
            b.Box(at + new Vector3(x, 0.3f, z), new Vector3(1.2f, 0.6f, 1.2f), Palette.Concrete, 0.05f);
        }

        // Gives brace rings at 3, 7 and 11; the next step, 15, is above the legs and ends the
        // loop.
        for (var y = 3f; y < Legs; y += 4f)
        {
            b.Box(at + new Vector3(0f, y, -2.6f), new Vector3(5.4f, 0.25f, 0.25f), WorkshopColors.Steel, 0f);
            b.Box(at + new Vector3(0f, y, 2.6f), new Vector3(5.4f, 0.25f, 0.25f), WorkshopColors.Steel, 0f);
            b.Box(at + new Vector3(-2.6f, y, 0f), new Vector3(0.25f, 0.25f, 5.4f), WorkshopColors.Steel, 0f);
            b.Box(at + new Vector3(2.6f, y, 0f), new Vector3(0.25f, 0.25f, 5.4f), WorkshopColors.Steel, 0f);
        }

        // The tank is 6 high and centred 3 above the legs, so it rests on their tops at 12 and
        // ends at 18, where the roof begins. The band below it is 0.1 wider in radius so that it
        // shows.
        b.Cylinder(at + new Vector3(0f, Legs + 3f, 0f), 4.2f, 6f, WorkshopColors.SteelLight, 20);
        b.Cylinder(at + new Vector3(0f, Legs + 4.2f, 0f), 4.3f, 0.6f, Palette.ShirtBlue, 20);
        b.Cone(at + new Vector3(0f, Legs + 7f, 0f), 4.4f, 2f, WorkshopColors.Steel, 20);
        // The ladder is 16 long and centred at 8, so it runs from the ground to partway up the
        // tank. At Z -4.4 it stays just outside the tank's radius of 4.2.
        b.Box(at + new Vector3(0f, Legs * 0.5f + 2f, -4.4f), new Vector3(0.8f, Legs + 4f, 0.1f), WorkshopColors.HazardBlack, 0f);
    }

    /// <summary>A brick boiler house and its tall striped chimney.</summary>
    private static void BoilerHouse(MeshBuilder b, MeshBuilder lit, Vector3 at)
    {
        b.Box(at + new Vector3(0f, 3f, 0f), new Vector3(10f, 6f, 12f), Palette.Brick, 0.1f);
        b.Box(at + new Vector3(0f, 6.2f, 0f), new Vector3(10.6f, 0.4f, 12.6f), WorkshopColors.Steel, 0.05f);
        b.Box(at + new Vector3(5.02f, 2.4f, 0f), new Vector3(0.1f, 4.4f, 3.6f), WorkshopColors.Steel, 0f);
        lit.Box(at + new Vector3(5.05f, 4.8f, -4f), new Vector3(0.06f, 1f, 2f), Palette.LampGlow, 0f);
        lit.Box(at + new Vector3(5.05f, 4.8f, 4f), new Vector3(0.06f, 1f, 2f), Palette.LampGlow, 0f);
        const float Height = 24f;
        b.Frustum(1.8f, 1.2f, Height, Palette.BrickDark, Matrix4x4.CreateTranslation(at + new Vector3(-2f, 0f, 3f)), 14);
        // The stack narrows from 1.8 to 1.2 as it rises, so the lower band needs the larger
        // radius, 1.45 against 1.35; a band thinner than the shaft at its height would be hidden
        // inside it.
        b.Cylinder(at + new Vector3(-2f, Height - 2f, 3f), 1.35f, 1.2f, Palette.TrimWhite, 14);
        b.Cylinder(at + new Vector3(-2f, Height - 5f, 3f), 1.45f, 1.2f, Palette.ShirtRed, 14);
        lit.Sphere(at + new Vector3(-2f, Height + 0.5f, 3f), 0.35f, Palette.ShirtRed, 8, 4);
    }

    /// <summary>Two pipes on posts along the back of the campus.</summary>
    private static void PipeRack(MeshBuilder b, float fromX, float toX, float z)
    {
        // Sets a post every 12 units, both ends included when the span divides evenly: 4 to 172
        // gives 15 posts. With another span the last post falls short of toX, while the pipes
        // still run the full length.
        for (var x = fromX; x <= toX; x += 12f)
        {
            b.Box(new Vector3(x, 2.2f, z), new Vector3(0.4f, 4.4f, 0.4f), WorkshopColors.Steel, 0.02f);
            b.Box(new Vector3(x, 4.4f, z), new Vector3(0.4f, 0.3f, 2.6f), WorkshopColors.Steel, 0.02f);
        }

        // Lays the upright cylinder along X. The turn must come before the translation, as
        // System.Numerics applies the left matrix first; the other way round would swing the pipe
        // about the world origin.
        var turn = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        var length = toX - fromX;
        var mid = (fromX + toX) * 0.5f;
        // The thicker pipe's underside is at 5 - 0.45 = 4.55, exactly the top of the cross-arms.
        b.Cylinder(0.45f, length, WorkshopColors.SteelLight, turn * Matrix4x4.CreateTranslation(mid, 5f, z - 0.7f), 10);
        b.Cylinder(0.35f, length, WorkshopColors.MachineGreen, turn * Matrix4x4.CreateTranslation(mid, 5f, z + 0.7f), 10);
    }

    /// <summary>The school's emblem: a big toothed gear standing on a stone plinth, lit from below at night.</summary>
    private static void Gear(MeshBuilder b, MeshBuilder lit, Vector3 at)
    {
        b.Box(at + new Vector3(0f, 0.6f, 0f), new Vector3(7f, 1.2f, 3f), Palette.Stone, 0.1f);
        var centre = at + new Vector3(0f, 5f, 0f);
        // Tips the cylinders so that their axis runs along Z and the gear stands upright. The hub
        // is 0.1 thicker than the disc and so shows on both faces.
        var face = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        b.Cylinder(3f, 0.8f, WorkshopColors.MachineYellow, face * Matrix4x4.CreateTranslation(centre), 24);
        b.Cylinder(1.1f, 0.9f, WorkshopColors.HazardBlack, face * Matrix4x4.CreateTranslation(centre), 14);
        const int Teeth = 12;
        for (var k = 0; k < Teeth; k++)
        {
            var a = k * MathF.Tau / Teeth;
            // Angle 0 is the top of the gear. The tooth is turned by -a about its own centre and
            // then moved out to radius 3.3, which keeps it pointing outwards: k = 3 lands at (3.3,
            // 0) facing +X. The tooth at k = 6 reaches down to 5 - 3.8 = 1.2, the top of the
            // plinth, so radius, tooth size and centre height depend on each other.
            var tooth = Matrix4x4.CreateRotationZ(-a) * Matrix4x4.CreateTranslation(centre + new Vector3(MathF.Sin(a) * 3.3f, MathF.Cos(a) * 3.3f, 0f));
            b.Box(new Vector3(1f, 1f, 0.8f), WorkshopColors.MachineYellow, tooth, 0.05f);
        }

        lit.Box(at + new Vector3(0f, 1.25f, -1.55f), new Vector3(5f, 0.12f, 0.1f), Palette.LampGlow, 0f);
    }

    private static void Drums(MeshBuilder b, Vector3 at)
    {
        b.Box(at + new Vector3(0f, 0.15f, 0f), new Vector3(4f, 0.3f, 4f), Palette.WoodLight, 0.02f);
        Color[] colours = [Palette.ShirtBlue, Palette.ShirtRed, WorkshopColors.MachineYellow, Palette.ShirtBlue];
        for (var i = 0; i < 4; i++)
        {
            // Places the drums in a two by two square. Centres are 1.9 apart and the radius is
            // 0.85, which leaves 0.2 between drums and keeps them within the pallet's half width
            // of 2.
            var offset = new Vector3(i % 2 == 0 ? -0.95f : 0.95f, 0f, i < 2 ? -0.95f : 0.95f);
            b.Cylinder(at + offset + new Vector3(0f, 1.3f, 0f), 0.85f, 2f, colours[i], 12);
            b.Cylinder(at + offset + new Vector3(0f, 2.32f, 0f), 0.88f, 0.06f, WorkshopColors.HazardBlack, 12);
        }
    }

    private static void Floodlight(MeshBuilder b, MeshBuilder lit, Vector3 at)
    {
        const float Height = 12f;
        b.Box(at + new Vector3(0f, 0.3f, 0f), new Vector3(1.4f, 0.6f, 1.4f), Palette.Concrete, 0.05f);
        b.Cylinder(at + new Vector3(0f, Height * 0.5f, 0f), 0.22f, Height, WorkshopColors.Steel, 8);
        b.Box(at + new Vector3(0f, Height, 0f), new Vector3(3.4f, 0.3f, 0.3f), WorkshopColors.Steel, 0f);
        for (var k = -1; k <= 1; k++)
        {
            b.Box(at + new Vector3(k * 1.1f, Height + 0.5f, -0.3f), new Vector3(0.9f, 0.7f, 0.5f), WorkshopColors.HazardBlack, 0.05f);
            // The housing's front face is at Z -0.55 and this panel covers -0.59 to -0.55, so it
            // sits on the outside, facing -Z. Moving the housing means moving the panel with it.
            lit.Box(at + new Vector3(k * 1.1f, Height + 0.5f, -0.57f), new Vector3(0.7f, 0.5f, 0.04f), Palette.LampGlow, 0f);
        }
    }
}
