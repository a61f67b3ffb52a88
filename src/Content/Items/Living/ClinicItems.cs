/*
 * Defines the clinic's furniture: Register lists each item with its floor size, level count,
 * builder and use points, and the private methods build the models. Each builder works on the
 * ItemModel it is given, adding parts as the level rises, and ends by setting the smoke height.
 * Chair is shared by the desk, eye and dental corners, and takes a position and a facing that must
 * equal those of the matching use point. Sizes that concern people come from Scale, so seats, beds
 * and tables stay in step with the positions where users sit or lie.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using static Quadrangle.Content.Items.Living.LivingItems;

namespace Quadrangle.Content.Items.Living;

/// <summary>The clinic: consultation desk, sickbed, medicine cabinet, ECG cart, air conditioner and the eye, dental and X-ray corners.</summary>
internal static class ClinicItems
{
    /// <summary>
    /// One colour for the crosses on both the privacy screen and the medicine cabinet.
    /// </summary>
    private static readonly Color MedicalCross = Palette.ShirtRed;

    public static void Register()
    {
        var seat = Scale.SeatHeight;
        // The seats face each other across the desk, the back one with yaw 0 and the front one
        // with 180. Both are reached from x 2.7, outside the half width of 2.
        Add(ItemID.WenZhenTai, new Vector2(4f, 5.4f), 10, ConsultationDesk,
            [Rest(2.7f, -2f, new Vector3(0f, seat, -2f), 0f), Rest(2.7f, 2f, new Vector3(0f, seat, 2f), 180f)]);
        // The extra 1.4 of width leaves 0.7 on each side of the bed for the drip stand and the
        // bedside cabinet. The patient walks up beyond the foot end, 0.8 past the footprint's
        // edge, and lies at the mattress top with the same yaw as sleepers in the dormitory.
        Add(ItemID.BingChuang, new Vector2(Scale.BedWidth + 1.4f, Scale.BedLength + 0.6f), 5, Sickbed,
            [Rest(0.8f, (Scale.BedLength / 2f) + 1.1f, new Vector3(0f, Scale.BedHeight, 0f), DormItems.SleeperYaw)]);
        Add(ItemID.YaoWuGui, new Vector2(3.2f, 1.4f), 5, MedicineCabinet, []);
        Add(ItemID.XinDianTuGui, new Vector2(1.8f, 1.6f), 5, EcgCart, []);
        Add(ItemID.KongTiao_ZS, new Vector2(3.2f, 1.2f), 5, static m => Parts.AirConditioner(m, 3f, 5.4f, m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.PlasterMint)), []);
        // The back seat is approached from the left and the front one from beyond the item's front
        // edge at 2.5, so the two users do not share a way in.
        Add(ItemID.YanKe, new Vector2(4.4f, 5f), 5, EyeClinic,
            [Rest(-2.9f, -1.8f, new Vector3(0f, seat, -1.8f), 0f), Rest(1.2f, 3.4f, new Vector3(0f, seat, 1.6f), 180f)]);
        // The first point is the stool beside the patient: yaw 90 faces +X, towards the chair. The
        // second is the patient, who looks along +Z like the chair itself.
        Add(ItemID.YaKe, new Vector2(4.4f, 5f), 5, DentalChair,
            [Rest(-2.9f, -0.6f, new Vector3(-1.6f, seat, -0.6f), 90f), Rest(1.2f, 3.4f, new Vector3(0f, seat, 0.4f), 0f)]);
        // The first user acts at floor height, standing behind the console at z -2.6. The second
        // lies at BedHeight + 0.3, which is 0.05 above the table's upper face.
        Add(ItemID.FangSheKe, new Vector2(5f, 5.6f), 5, XRay,
            [Rest(-3.2f, -2f, new Vector3(-1.6f, 0f, -2.6f), 0f), Rest(1.6f, 3.5f, new Vector3(0f, Scale.BedHeight + 0.3f, 0.4f), 180f)]);
    }

    /// <summary>
    /// Builds a swivel chair at a floor position. Facing is in degrees, with 0 towards +Z, the same
    /// convention as the yaw of the use points, so callers can pass equal numbers.
    /// </summary>
    private static void Chair(MeshBuilder s, Vector3 at, float facing, Color seat, bool back)
    {
        // Parts are offset in the chair's own space, then turned, then moved to their place. For a
        // chair at z 2 facing 180, the back at local z -0.5 turns to 0.5 and lands at 2.5, behind
        // the sitter. Moving before turning would swing the chair around the item's origin.
        var turn = Matrix4x4.CreateRotationY(facing * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at);
        // The cushion's upper face is exactly SeatHeight, the Y of the acting positions.
        s.Box(new Vector3(1.2f, 0.16f, 1.1f), seat, Matrix4x4.CreateTranslation(0f, Scale.SeatHeight - 0.08f, 0f) * turn, 0.05f);
        s.Cylinder(0.08f, Scale.SeatHeight - 0.16f, Palette.MetalDark, Matrix4x4.CreateTranslation(0f, (Scale.SeatHeight - 0.16f) / 2f, 0f) * turn, 6);
        s.Cylinder(0.45f, 0.08f, Palette.MetalDark, Matrix4x4.CreateTranslation(0f, 0.04f, 0f) * turn, 10);
        if (back)
        {
            s.Box(new Vector3(1.1f, 1.1f, 0.14f), seat, Matrix4x4.CreateTranslation(0f, Scale.SeatHeight + 0.65f, -0.5f) * turn, 0.05f);
        }
    }

    private static void ConsultationDesk(ItemModel m)
    {
        var s = m.Solid;
        var top = m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.WoodLight, Palette.WoodLight, Palette.WoodLight, Palette.Wood, Palette.Wood, Palette.WoodDark, Palette.WoodDark, Palette.WoodDark);
        s.Box(new Vector3(0f, Scale.TableHeight - 0.08f, 0f), new Vector3(3.6f, 0.16f, 2f), top, 0.05f);
        // The drawer unit fills x -1.75 to -0.65, so the legs shift to a narrower span from -0.6
        // to 1.8. Their right edge still meets the board's, and the left pair stands clear of the
        // drawers.
        if (m.From(3))
        {
            s.Box(new Vector3(-1.2f, (Scale.TableHeight - 0.16f) / 2f, 0f), new Vector3(1.1f, Scale.TableHeight - 0.16f, 1.8f), top.Scaled(0.9f), 0.05f);
            Parts.Legs(s, 0.6f, 0f, 2.4f, 1.9f, Scale.TableHeight - 0.16f, Palette.MetalDark);
        }
        else
        {
            Parts.Legs(s, 0f, 0f, 3.6f, 2f, Scale.TableHeight - 0.16f, Palette.MetalDark);
        }

        Chair(s, new Vector3(0f, 0f, -2f), 0f, Palette.ShirtBlue, true);
        // The front chair gets its backrest at level 5, while the one behind the desk has it from
        // the start.
        Chair(s, new Vector3(0f, 0f, 2f), 180f, m.Pick(Palette.Stone, Palette.Cushion, Palette.Cushion, Palette.ShirtGreen), m.From(5));
        // Notes, a pen pot and a stethoscope.
        s.Box(new Vector3(0.4f, Scale.TableHeight + 0.03f, 0.1f), new Vector3(0.9f, 0.06f, 0.7f), Palette.Paper, 0.02f);
        s.Cylinder(new Vector3(-1f, Scale.TableHeight + 0.2f, -0.4f), 0.14f, 0.4f, Palette.ShirtBlue, 8);
        if (m.From(2))
        {
            s.Box(new Vector3(1.2f, Scale.TableHeight + 0.5f, -0.5f), new Vector3(1.2f, 0.8f, 0.1f), Palette.MetalDark, 0.03f);
            // The picture lies against the case's front at z -0.45; its own mesh makes it glow.
            m.Light.Box(new Vector3(1.2f, Scale.TableHeight + 0.5f, -0.44f), new Vector3(1.05f, 0.65f, 0.02f), Palette.Screen);
            s.Box(new Vector3(1.2f, Scale.TableHeight + 0.05f, -0.5f), new Vector3(0.4f, 0.1f, 0.3f), Palette.MetalDark);
        }

        if (m.From(5))
        {
            // A privacy screen with a red cross.
            s.Box(new Vector3(1.9f, 1.8f, -0.8f), new Vector3(0.1f, 3.6f, 0.1f), Palette.Metal);
            // The panel's left face is at x 1.87, and the two bars of the cross reach out to 1.84,
            // so the cross shows on the side towards the desk.
            s.Box(new Vector3(1.9f, 2.2f, 0.3f), new Vector3(0.06f, 2.6f, 2.2f), Palette.PlasterMint, 0.02f);
            s.Box(new Vector3(1.86f, 2.6f, 0.3f), new Vector3(0.04f, 0.8f, 0.25f), MedicalCross);
            // The same box with height and depth exchanged completes the cross.
            s.Box(new Vector3(1.86f, 2.6f, 0.3f), new Vector3(0.04f, 0.25f, 0.8f), MedicalCross);
        }

        if (m.From(7))
        {
            Parts.Plant(s, new Vector3(-1.4f, Scale.TableHeight, 0.6f), 0.6f, Palette.TrimWhite, true);
            s.Box(new Vector3(-0.4f, Scale.TableHeight + 0.3f, -0.7f), new Vector3(0.6f, 0.5f, 0.3f), Palette.ShirtRed, 0.04f);
        }

        if (m.From(9))
        {
            m.Light.Cylinder(new Vector3(1.4f, Scale.TableHeight + 1.5f, 0.6f), 0.3f, 0.1f, Palette.LampGlow, 12);
            // The pole is 1.5 tall from the table top, so its tip ends in the middle of the shade.
            s.Cylinder(new Vector3(1.4f, Scale.TableHeight + 0.75f, 0.6f), 0.05f, 1.5f, Palette.MetalDark, 6);
        }

        if (m.From(10))
        {
            s.Box(new Vector3(0f, Scale.TableHeight - 0.12f, 1.02f), new Vector3(3.6f, 0.1f, 0.06f), Palette.FlowerYellow);
        }

        m.SmokeAt(Scale.TableHeight);
    }

    private static void Sickbed(ItemModel m)
    {
        var s = m.Solid;
        // Half the length: -hl is the head end and +hl the foot end in everything below.
        var hl = Scale.BedLength / 2f;
        var w = Scale.BedWidth;
        var frame = m.Pick(Palette.Metal, Palette.Metal, Palette.TrimWhite, Palette.TrimWhite, Palette.Metal);
        // The bed is stacked downwards from BedHeight: the mattress takes the top 0.34, this frame
        // lies between 0.35 and 0.55 below, and the legs end where the frame begins.
        s.Box(new Vector3(0f, Scale.BedHeight - 0.45f, 0f), new Vector3(w + 0.2f, 0.2f, Scale.BedLength), frame, 0.05f);
        Parts.Legs(s, 0f, 0f, w + 0.2f, Scale.BedLength, Scale.BedHeight - 0.55f, frame, 0.12f);
        s.Box(new Vector3(0f, Scale.BedHeight - 0.17f, 0f), new Vector3(w, 0.34f, Scale.BedLength - 0.1f), Palette.Paper, 0.12f);
        // Shifted 0.5 towards the foot and 1.4 shorter than the bed, it leaves the first 1.2 at
        // the head free, where the pillow takes 0.25 to 0.95. The extra width lets it overlap the
        // mattress's sides.
        s.Box(new Vector3(0f, Scale.BedHeight + 0.02f, 0.5f), new Vector3(w + 0.06f, 0.14f, Scale.BedLength - 1.4f), m.Pick(Palette.PlasterBlue, Palette.PlasterBlue, Palette.PlasterMint), 0.06f);
        s.Box(new Vector3(0f, Scale.BedHeight + 0.1f, -hl + 0.6f), new Vector3(1.4f, 0.3f, 0.7f), Palette.Pillow, 0.12f);
        s.Box(new Vector3(0f, Scale.BedHeight + 0.45f, -hl), new Vector3(w + 0.2f, 1.1f, 0.1f), frame, 0.04f);
        // Only the -X side gets a rail; the other, where the use point's x of 0.8 lies, stays
        // open.
        if (m.From(2))
        {
            // Side rails and wheels.
            s.Box(new Vector3(-w / 2f - 0.15f, Scale.BedHeight + 0.35f, 0f), new Vector3(0.08f, 0.08f, 2.4f), Palette.Metal);
            // Wheels have radius and height 0.15, so they just touch the floor at each corner.
            for (var z = -1; z <= 1; z += 2)
            {
                s.Sphere(new Vector3(-w / 2f, 0.15f, z * (hl - 0.2f)), 0.15f, Palette.MetalDark, 8, 4);
                s.Sphere(new Vector3(w / 2f, 0.15f, z * (hl - 0.2f)), 0.15f, Palette.MetalDark, 8, 4);
            }
        }

        // The pole stands 0.6 outside the mattress on the +X side, and the bag hangs at its top,
        // between y 3 and 3.6.
        if (m.From(4))
        {
            // A drip stand with its bag.
            s.Cylinder(new Vector3(w / 2f + 0.6f, 1.8f, -hl + 0.6f), 0.05f, 3.6f, Palette.Metal, 6);
            s.Cylinder(new Vector3(w / 2f + 0.6f, 0.05f, -hl + 0.6f), 0.35f, 0.1f, Palette.MetalDark, 10);
            m.Glass.Box(new Vector3(w / 2f + 0.6f, 3.3f, -hl + 0.6f), new Vector3(0.4f, 0.6f, 0.15f), Palette.PlasterBlue, 0.06f);
        }

        if (m.From(5))
        {
            // Stands on the side opposite the drip stand, so the two never meet; its top at 1.2
            // carries the red ball.
            s.Box(new Vector3(-w / 2f - 0.7f, 0.6f, -hl + 0.6f), new Vector3(0.9f, 1.2f, 0.9f), Palette.TrimWhite, 0.05f);
            s.Sphere(new Vector3(-w / 2f - 0.7f, 1.4f, -hl + 0.6f), 0.3f, Palette.ShirtRed, 8, 5);
            s.Box(new Vector3(0f, Scale.BedHeight + 1f, -hl), new Vector3(w + 0.3f, 0.12f, 0.16f), Palette.FlowerYellow);
        }

        m.SmokeAt(Scale.BedHeight);
    }

    private static void MedicineCabinet(ItemModel m)
    {
        var s = m.Solid;
        // The shell, cross, trim and smoke are placed from this height, while the shelves and
        // doors stay where they are. The fixed light at y 3.9 appears at level 5, when the cabinet
        // is already 4.4 tall.
        var height = m.From(4) ? 4.4f : 3.8f;
        var body = m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.PlasterMint, Palette.PlasterMint, Palette.TrimWhite);
        Parts.Shell(s, new Vector3(0f, 0f, -0.1f), new Vector3(3f, height, 1.2f), body);
        s.Box(new Vector3(0f, 0.65f, -0.1f), new Vector3(2.9f, 1.3f, 1.1f), body, 0.04f);
        for (var t = 0; t < 3; t++)
        {
            var y = 1.6f + (t * 0.8f);
            s.Box(new Vector3(0f, y, 0.25f), new Vector3(2.7f, 0.06f, 0.5f), Palette.Stone);
            for (var i = 0; i < 6; i++)
            {
                // Adding the shelf number shifts the three-colour cycle by one per shelf: the
                // first starts red, paper, cushion and the next paper, cushion, red, so equal
                // colours do not line up in columns.
                var c = (i + t) % 3 == 0 ? Palette.ShirtRed : (i + t) % 3 == 1 ? Palette.Paper : Palette.Cushion;
                // Six bottles spread evenly from x -1.1 to 1.1; each base is 0.01 below the
                // shelf's upper face, which avoids a visible gap.
                s.Cylinder(new Vector3(-1.1f + (i * 0.44f), y + 0.22f, 0.25f), 0.13f, 0.4f, c, 8);
            }
        }

        Parts.Door(s, -0.72f, 0.65f, 0.5f, 1.4f, 1.1f, body.Scaled(0.95f));
        Parts.Door(s, 0.72f, 0.65f, 0.5f, 1.4f, 1.1f, body.Scaled(0.95f), -1f);
        if (m.From(2))
        {
            // The pane covers the shelves only and starts at y 1.25, about where the cupboard
            // below ends at 1.3.
            m.Glass.Box(new Vector3(0f, 2.4f, 0.55f), new Vector3(2.8f, 2.3f, 0.06f), Palette.Glass);
        }

        s.Box(new Vector3(0f, height - 0.3f, 0.52f), new Vector3(0.5f, 0.16f, 0.06f), MedicalCross);
        s.Box(new Vector3(0f, height - 0.3f, 0.52f), new Vector3(0.16f, 0.5f, 0.06f), MedicalCross);
        if (m.From(5))
        {
            s.Box(new Vector3(0f, height + 0.06f, -0.1f), new Vector3(3.1f, 0.12f, 1.25f), Palette.FlowerYellow, 0.04f);
            m.Light.Box(new Vector3(0f, 3.9f, 0.5f), new Vector3(2.6f, 0.1f, 0.1f), Palette.LampGlow);
        }

        m.SmokeAt(height / 2f);
    }

    private static void EcgCart(ItemModel m)
    {
        var s = m.Solid;
        var body = m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.PlasterBlue);
        s.Box(new Vector3(0f, 1.1f, 0f), new Vector3(1.4f, 0.12f, 1.2f), body, 0.04f);
        s.Box(new Vector3(0f, 0.3f, 0f), new Vector3(1.4f, 0.12f, 1.2f), body, 0.04f);
        Parts.Legs(s, 0f, 0f, 1.4f, 1.2f, 1.2f, Palette.Metal, 0.1f);
        s.Box(new Vector3(0f, 1.7f, -0.1f), new Vector3(1.3f, 1f, 0.9f), Palette.Stone, 0.08f);
        m.Light.Box(new Vector3(0f, 1.8f, 0.36f), new Vector3(1f, 0.6f, 0.03f), Palette.Screen);
        // The trace sweeps across the screen.
        var blip = m.Moving("Trace", new Vector3(-0.4f, 1.8f, 0.39f), out var trace, material: Materials.Light);
        // Drawn around its own node and at z 0.39, in front of the screen's face at 0.375, or the
        // glow would hide it.
        blip.Box(Vector3.Zero, new Vector3(0.1f, 0.25f, 0.02f), Palette.ShirtGreen);
        // Travels from x -0.4 to 0.4. With its half width of 0.05 the mark reaches 0.45 at most
        // and stays on the screen, which ends at 0.5.
        m.Shuttle(trace, new Vector3(0.8f, 0f, 0f), 2);
        // The cart has no use points, so its trace cannot wait for a user.
        m.AlwaysWorking = true;
        if (m.From(2))
        {
            s.Cylinder(new Vector3(0.6f, 2.6f, -0.3f), 0.04f, 0.9f, Palette.MetalDark, 6);
            s.Sphere(new Vector3(0.6f, 3.05f, -0.3f), 0.12f, Palette.ShirtRed, 8, 5);
        }

        if (m.From(4))
        {
            s.Box(new Vector3(0f, 0.55f, 0f), new Vector3(1f, 0.4f, 0.8f), Palette.ShirtBlue, 0.04f);
            for (var i = 0; i < 3; i++)
            {
                // Three tubes stand on the cart's top at x -0.5, -0.3 and -0.1, the middle one
                // red.
                s.Cylinder(new Vector3(-0.5f + (i * 0.2f), 1.35f, 0.5f), 0.05f, 0.4f, i == 1 ? Palette.ShirtRed : Palette.ShirtYellow, 6);
            }
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, 2.24f, -0.1f), new Vector3(1.35f, 0.08f, 0.95f), Palette.FlowerYellow, 0.02f);
        }

        m.SmokeAt(1.5f);
    }

    private static void EyeClinic(ItemModel m)
    {
        var s = m.Solid;
        // Both chairs repeat the positions and facings of the eye corner's use points.
        Chair(s, new Vector3(0f, 0f, -1.8f), 0f, Palette.ShirtBlue, true);
        Chair(s, new Vector3(0f, 0f, 1.6f), 180f, m.Pick(Palette.Stone, Palette.Stone, Palette.Cushion), true);
        // A small table with the eye-test machine between them.
        s.Box(new Vector3(0f, Scale.TableHeight - 0.08f, 0f), new Vector3(1.8f, 0.16f, 1.2f), Palette.TrimWhite, 0.04f);
        s.Cylinder(new Vector3(0f, (Scale.TableHeight - 0.16f) / 2f, 0f), 0.12f, Scale.TableHeight - 0.16f, Palette.MetalDark, 8);
        s.Box(new Vector3(0f, Scale.TableHeight + 0.4f, 0f), new Vector3(0.8f, 0.7f, 0.6f), Palette.Stone, 0.08f);
        // The quarter turn points the eyepiece along Z. It runs from z 0.25 to 0.55 and so sticks
        // out of the machine's front at 0.3, towards the front chair.
        s.Cylinder(0.14f, 0.3f, Palette.MetalDark, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.18f, Scale.TableHeight + 0.5f, 0.4f), 10);
        s.Cylinder(0.14f, 0.3f, Palette.MetalDark, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.18f, Scale.TableHeight + 0.5f, 0.4f), 10);
        // The letter chart on a stand.
        s.Box(new Vector3(1.8f, 1.6f, -1f), new Vector3(0.1f, 3.2f, 0.1f), Palette.Metal);
        s.Box(new Vector3(1.8f, 3f, -0.95f), new Vector3(1.2f, 1.6f, 0.08f), Palette.Paper, 0.03f);
        for (var r = 0; r < 4; r++)
        {
            // Each row is lower, narrower and thinner, like an eye chart: widths 0.8, 0.65, 0.5
            // and 0.35, heights 0.12 down to 0.06. The formula bears few more rows, since at r = 6
            // the height reaches zero and the width is negative.
            s.Box(new Vector3(1.8f, 3.5f - (r * 0.3f), -0.9f), new Vector3(0.8f - (r * 0.15f), 0.12f - (r * 0.02f), 0.02f), Palette.Eye);
        }

        if (m.From(2))
        {
            // Sits behind the chart and is 0.05 larger on every side, so that it shows as a
            // glowing border.
            m.Light.Box(new Vector3(1.8f, 3f, -0.99f), new Vector3(1.3f, 1.7f, 0.02f), Palette.LampGlow);
            s.Box(new Vector3(-1.8f, 0.6f, -1.2f), new Vector3(0.8f, 1.2f, 0.8f), Palette.TrimWhite, 0.05f);
        }

        if (m.From(4))
        {
            // A trial-lens case and a pair of glasses on display.
            s.Box(new Vector3(-1.8f, 1.35f, -1.2f), new Vector3(0.7f, 0.3f, 0.6f), Palette.RoofTrim, 0.04f);
            // Turned upright so that the two discs face +Z like lenses.
            s.Cylinder(0.15f, 0.05f, Palette.Shoe, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.5f, Scale.TableHeight + 0.1f, 0.35f), 10);
            s.Cylinder(0.15f, 0.05f, Palette.Shoe, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.15f, Scale.TableHeight + 0.1f, 0.35f), 10);
        }

        if (m.From(5))
        {
            s.Box(new Vector3(1.8f, 3.86f, -0.95f), new Vector3(1.3f, 0.12f, 0.12f), Palette.FlowerYellow);
            s.Box(new Vector3(0f, 0.03f, 0f), new Vector3(3.6f, 0.06f, 4.4f), Palette.Carpet, 0.02f);
        }

        m.SmokeAt(Scale.TableHeight);
    }

    /// <summary>
    /// The patient looks along +Z, so legs go forward and the back leans towards -Z.
    /// </summary>
    private static void DentalChair(ItemModel m)
    {
        var s = m.Solid;
        var upholstery = m.Pick(Palette.ShirtBlue, Palette.ShirtBlue, Palette.ShirtGreen, Palette.ShirtGreen, Palette.PlasterBlue);
        // The reclining chair: base, seat, back tilted away, head rest.
        s.Cylinder(new Vector3(0f, 0.3f, 0.4f), 0.5f, 0.6f, Palette.TrimWhite, 12);
        s.Box(new Vector3(0f, Scale.SeatHeight - 0.1f, 0.4f), new Vector3(1.4f, 0.3f, 1.6f), upholstery, 0.12f);
        // A positive turn about X lowers the +Z end, so the leg rest slopes down from the seat
        // towards the feet.
        s.Box(new Vector3(1.3f, 0.25f, 3.8f), upholstery, Matrix4x4.CreateRotationX(0.2f) * Matrix4x4.CreateTranslation(0f, Scale.SeatHeight - 0.3f, 1.9f), 0.1f);
        // A negative turn takes the upper end towards -Z: about 29 degrees of recline. Reversing
        // the sign would fold the back over the patient.
        s.Box(new Vector3(1.3f, 1.8f, 0.3f), upholstery, Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0f, Scale.SeatHeight + 0.6f, -0.7f), 0.12f);
        // Same place and facing as the first dental use point; it has no back.
        Chair(s, new Vector3(-1.6f, 0f, -0.6f), 90f, Palette.Stone, false);
        // The lamp arm over the chair.
        s.Cylinder(new Vector3(1.2f, 2f, -0.8f), 0.1f, 4f, Palette.TrimWhite, 8);
        // The arm spans x 0.4 to 1.2, from the top of the pole to the lamp hanging at its end.
        s.Box(new Vector3(0.8f, 0.1f, 0.1f), Palette.TrimWhite, Matrix4x4.CreateTranslation(0.8f, 3.95f, -0.5f), 0.03f);
        m.Light.Sphere(new Vector3(0.4f, 3.8f, -0.3f), 0.3f, Palette.LampGlow, 10, 6);
        if (m.From(2))
        {
            // A tray of tools and the rinse cup beside the chair.
            s.Cylinder(new Vector3(1f, 1.5f, 0.8f), 0.06f, 1.2f, Palette.Metal, 6);
            // The tray is centred on the top of its pole at y 2.1, and the cup stands on it from
            // 2.15.
            s.Box(new Vector3(1f, 2.1f, 0.8f), new Vector3(0.8f, 0.08f, 0.6f), Palette.Metal, 0.02f);
            s.Cylinder(new Vector3(1f, 2.25f, 0.8f), 0.12f, 0.2f, Palette.Blossom, 8);
        }

        if (m.From(4))
        {
            s.Box(new Vector3(-1.8f, 1.4f, 1.6f), new Vector3(0.8f, 2.8f, 1f), Palette.TrimWhite, 0.06f);
            s.Box(new Vector3(-1.8f, 3.2f, 1.6f), new Vector3(0.1f, 0.8f, 1f), Palette.MetalDark);
            // Set on the case's +X face, so the picture is turned towards the chair.
            m.Light.Box(new Vector3(-1.74f, 3.2f, 1.6f), new Vector3(0.06f, 0.65f, 0.85f), Palette.Screen);
        }

        if (m.From(5))
        {
            s.Sphere(new Vector3(1.2f, 4.1f, -0.8f), 0.15f, Palette.FlowerYellow, 8, 5);
            s.Box(new Vector3(0f, 0.03f, 0.6f), new Vector3(3.8f, 0.06f, 4.4f), Palette.PlasterMint, 0.02f);
            // The paper starts at SeatHeight + 0.05, exactly the upper face of the seat cushion.
            s.Box(new Vector3(0f, Scale.SeatHeight + 0.08f, 0.4f), new Vector3(1.45f, 0.06f, 1.2f), Palette.Paper, 0.02f);
        }

        m.SmokeAt(Scale.SeatHeight);
    }

    private static void XRay(ItemModel m)
    {
        var s = m.Solid;
        var body = m.Pick(Palette.TrimWhite, Palette.TrimWhite, Palette.PlasterBlue, Palette.PlasterBlue, Palette.TrimWhite);
        // The table the patient lies on.
        s.Box(new Vector3(0f, Scale.BedHeight + 0.1f, 0.4f), new Vector3(2.2f, 0.3f, 4.4f), Palette.Paper, 0.1f);
        s.Box(new Vector3(0f, (Scale.BedHeight - 0.1f) / 2f, 0.4f), new Vector3(1.4f, Scale.BedHeight - 0.1f, 3f), body, 0.08f);
        // The gantry arm above it, which travels along the table while working.
        s.Box(new Vector3(-1.6f, 2.6f, 0.4f), new Vector3(0.5f, 5.2f, 0.8f), body, 0.08f);
        var head = m.Moving("Head", new Vector3(-0.4f, 3.6f, 0.4f), out var headNode);
        // The arm's left end is at -0.4 - 1 = -1.4, just inside the column, whose face is at
        // -1.35, so it looks attached. It remains so only near the column's own z, as the arm
        // slides along it.
        head.Box(Vector3.Zero, new Vector3(2f, 0.3f, 0.5f), Palette.Metal, 0.06f);
        head.Box(new Vector3(0.8f, -0.35f, 0f), new Vector3(0.9f, 0.5f, 0.9f), body, 0.1f);
        // Adds a second mesh, in the light material, to the same node, so the lamp travels with
        // the head. It starts at -0.6, the underside of the head.
        m.Also(headNode, Materials.Light).Cylinder(new Vector3(0.8f, -0.62f, 0f), 0.3f, 0.04f, Palette.ShirtGreen, 12);
        // Goes from z 0.4 to -1, which keeps the head above the table, whose far end is at -1.8.
        m.Shuttle(headNode, new Vector3(0f, 0f, -1.4f), 1);
        // The operator's console behind.
        s.Box(new Vector3(-1.6f, 0.6f, -1.8f), new Vector3(1.6f, 1.2f, 0.6f), Palette.Stone, 0.05f);
        s.Box(new Vector3(-1.6f, 1.6f, -1.6f), new Vector3(1.3f, 0.9f, 0.1f), Palette.MetalDark, 0.03f);
        // On the -Z side of the monitor, because the operator stands behind it at z -2.6.
        m.Light.Box(new Vector3(-1.6f, 1.6f, -1.66f), new Vector3(1.15f, 0.75f, 0.02f), Palette.Screen);
        if (m.From(2))
        {
            // A light box with a film of a rib cage.
            s.Box(new Vector3(1.8f, 3.2f, -2.2f), new Vector3(1.2f, 1.4f, 0.1f), Palette.Stone, 0.03f);
            m.Light.Box(new Vector3(1.8f, 3.2f, -2.14f), new Vector3(1f, 1.2f, 0.02f), Palette.PlasterBlue);
            for (var r = 0; r < 4; r++)
            {
                // The ribs lie just in front of the glowing film, which ends at z -2.13; at the
                // same depth they would merge with it.
                s.Box(new Vector3(1.8f, 3.55f - (r * 0.22f), -2.12f), new Vector3(0.6f, 0.06f, 0.02f), Palette.TrimWhite);
            }
        }

        if (m.From(4))
        {
            // A yellow-and-black warning border on the floor.
            for (var i = 0; i < 8; i++)
            {
                // Eight tiles, each 0.5 wide and 0.5 apart, join into one strip from x -2 to 2.
                // Even ones are yellow and odd ones dark.
                s.Box(new Vector3(-1.75f + (i * 0.5f), 0.02f, 2.75f), new Vector3(0.5f, 0.04f, 0.2f), i % 2 == 0 ? Palette.FlowerYellow : Palette.Shoe);
            }

            m.Light.Sphere(new Vector3(-1.6f, 5.35f, 0.4f), 0.25f, Palette.ShirtRed, 8, 5);
        }

        if (m.From(5))
        {
            // The pane stands between the console and the table, from the floor up to y 3, where
            // the trim caps it.
            m.Glass.Box(new Vector3(-0.4f, 1.5f, -1.5f), new Vector3(2.4f, 3f, 0.08f), Palette.Glass);
            s.Box(new Vector3(-0.4f, 3.05f, -1.5f), new Vector3(2.5f, 0.12f, 0.14f), Palette.FlowerYellow);
        }

        // Shares x 0.4 with the lamp in the head and lies below it, so the sparkles appear between
        // head and patient.
        ItemModel.Sparkles(m.Effects(new Vector3(0.4f, 2.5f, 0.4f)), Palette.ShirtGreen, 0.5f, 6f);
        m.SmokeAt(Scale.BedHeight);
    }
}
