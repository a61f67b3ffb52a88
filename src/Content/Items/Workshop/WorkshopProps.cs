/*
 * Builds the models of the fittings that have no use point, one static method per item, each
 * returning a finished node for a level. Every method creates its own TeachingModel, adds boxes
 * and cylinders by hand-set coordinates, sets a smoke point and ends with Finish. Tier drives the
 * upgrades in two ways: thresholds add single parts, and formulas set sizes or counts. Rows of
 * repeated parts are centred with (i - (count - 1) / 2) * spacing, so they stay symmetrical as the
 * count grows.
 */
using System.Numerics;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Workshop.WorkshopColors;

namespace Quadrangle.Content.Items.Workshop;

/// <summary>
/// The fittings of workshops and yards that nobody uses from a spot: the lesson display (XianShiQi), the fire
/// point (XiaoFang), the safety gear on its barriers (FangHu), floodlights (TanZhaoDeng) and loudspeakers (YinXiang).
/// </summary>
internal static class WorkshopProps
{
    public const int Levels = 5;

    public static Node Display(int level)
    {
        var m = new TeachingModel("XianShiQi", level, Levels);
        // The screen is 2.4 wide at tier 0, 3.0 at tier 1 and 3.6 at tier 2. The housing adds 0.2
        // to leave a rim of 0.1 on each side.
        var width = 2.4f + (m.Tier * 0.6f);
        m.Solid.Box(new Vector3(0f, 0.1f, 0f), new Vector3(1.2f, 0.2f, 0.8f), HazardBlack, 0.04f);
        m.Solid.Box(new Vector3(0f, 1.3f, 0f), new Vector3(0.16f, 2.4f, 0.16f), Steel, 0f);
        m.Solid.Box(new Vector3(0f, 3f, 0f), new Vector3(width + 0.2f, 1.6f, 0.2f), HazardBlack, 0.05f);
        // The layers step forward in z: the housing ends at 0.10, the screen at 0.12 and the
        // picture on it at 0.14. Equal depths would make the faces fight for the same pixels.
        m.Light.Box(new Vector3(0f, 3f, 0.11f), new Vector3(width, 1.4f, 0.02f), Palette.Screen, 0f);
        // Positions and sizes on the screen are fractions of its width, so the picture scales with
        // the tier. This panel covers -0.425 to -0.075 of the width and the bar below runs from 0
        // to 0.4, both inside the edges at 0.5.
        m.Light.Box(new Vector3(-width * 0.25f, 3.2f, 0.13f), new Vector3(width * 0.35f, 0.5f, 0.02f), m.Accent, 0f);
        m.Light.Box(new Vector3(width * 0.2f, 2.75f, 0.13f), new Vector3(width * 0.4f, 0.12f, 0.02f), Palette.TrimWhite, 0f);
        if (m.Tier >= 2)
        {
            m.Solid.Box(new Vector3(0f, 3.9f, 0.05f), new Vector3(0.3f, 0.16f, 0.16f), HazardBlack, 0.03f);
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 3f, 0.2f), "FX2"), Palette.Screen, 0.6f, 3f, 0.2f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node FirePoint(int level)
    {
        var m = new TeachingModel("XiaoFang", level, Levels);
        m.Solid.Box(new Vector3(0f, 1.6f, -0.2f), new Vector3(1.6f, 2.4f, 0.3f), Palette.ShirtRed, 0.05f);
        m.Solid.Box(new Vector3(0f, 2.5f, -0.04f), new Vector3(1.2f, 0.3f, 0.02f), Palette.TrimWhite, 0f);
        m.Solid.Box(new Vector3(0f, 2.83f, -0.2f), new Vector3(1.6f, 0.06f, 0.3f), m.Accent, 0.01f);
        // One extinguisher at tier 0, two at tier 1 and three from tier 2; the cap keeps the row
        // within the 1.6-wide board.
        var count = 1 + Math.Min(2, m.Tier);
        for (var i = 0; i < count; i++)
        {
            // Three land at x -0.5, 0 and 0.5, two at -0.25 and 0.25. With a radius of 0.2 there
            // is a gap of 0.1 between neighbours.
            var x = (i - ((count - 1) * 0.5f)) * 0.5f;
            m.Solid.Cylinder(new Vector3(x, 0.5f, 0.15f), 0.2f, 1f, Palette.ShirtRed, 10);
            m.Solid.Box(new Vector3(x, 1.1f, 0.15f), new Vector3(0.14f, 0.2f, 0.14f), HazardBlack, 0.02f);
        }

        if (m.Tier >= 1)
        {
            // The quarter turn about X points the cylinder's axis along Z, so the reel shows its
            // round face to the front.
            m.Solid.Cylinder(0.35f, 0.16f, Palette.ShirtRed, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 1.4f, 0f), 12);
        }

        if (m.Tier >= 2)
        {
            m.Light.Box(new Vector3(0f, 3f, -0.1f), new Vector3(0.6f, 0.3f, 0.1f), Palette.ShirtGreen, 0.02f);
        }

        m.SmokeAt(new Vector3(0f, 1.5f, 0f));
        return m.Finish();
    }

    public static Node Barrier(int level)
    {
        var m = new TeachingModel("FangHu", level, Levels);
        var panels = 2 + m.Tier;
        for (var i = 0; i < panels; i++)
        {
            // Two panels stand at x -1.1 and 1.1, three at -2.2, 0 and 2.2. Each base is 2 wide,
            // which leaves 0.2 between panels.
            var x = (i - ((panels - 1) * 0.5f)) * 2.2f;
            m.Solid.Box(new Vector3(x, 0.15f, 0f), new Vector3(2f, 0.3f, 0.9f), MachineOrange, 0.05f);
            m.Solid.Box(new Vector3(x, 0.31f, 0.25f), new Vector3(1.8f, 0.02f, 0.2f), m.Accent, 0f);
            // The two rails swap red and white, and the order flips on every other panel, so no
            // rail has its own colour directly above, below or beside it.
            m.Solid.Box(new Vector3(x, 0.9f, 0f), new Vector3(1.9f, 0.2f, 0.14f), i % 2 == 0 ? Palette.ShirtRed : Palette.TrimWhite, 0.03f);
            m.Solid.Box(new Vector3(x, 1.5f, 0f), new Vector3(1.9f, 0.2f, 0.14f), i % 2 == 0 ? Palette.TrimWhite : Palette.ShirtRed, 0.03f);
            for (var side = -1; side <= 1; side += 2)
            {
                m.Solid.Box(new Vector3(x + (side * 0.9f), 0.9f, 0f), new Vector3(0.1f, 1.5f, 0.1f), HazardBlack, 0f);

                // The gear the yard hands out: a hard hat on each post, a high-visibility vest on the rail.
                m.Solid.Sphere(new Vector3(x + (side * 0.9f), 1.75f, 0f), 0.3f, i % 2 == 0 ? MachineYellow : Palette.TrimWhite, 10, 5);
                m.Solid.Box(new Vector3(x + (side * 0.9f), 1.67f, 0.12f), new Vector3(0.62f, 0.06f, 0.3f), i % 2 == 0 ? MachineYellow : Palette.TrimWhite, 0.02f);
            }

            if (m.Tier >= 1)
            {
                m.Solid.Box(new Vector3(x, 1.05f, 0.12f), new Vector3(0.7f, 0.8f, 0.08f), MachineOrange, 0.03f);
                m.Solid.Box(new Vector3(x, 1.1f, 0.17f), new Vector3(0.7f, 0.1f, 0.02f), Palette.TrimWhite, 0f);
            }
        }

        if (m.Tier >= 1)
        {
            // The row ends at panels * 1.1 - 0.1, so this offset keeps the cone 0.15 clear of it
            // at any count: with three panels the row ends at -3.2 and the cone's edge is at
            // -3.35.
            m.Solid.Cone(new Vector3(-(panels * 1.1f) - 0.4f, 0.4f, 0f), 0.35f, 0.8f, MachineOrange, 8);
        }

        if (m.Tier >= 2)
        {
            m.Light.Sphere(new Vector3(0f, 1.75f, 0f), 0.14f, MachineOrange, 8, 4);
        }

        m.SmokeAt(new Vector3(0f, 1f, 0f));
        return m.Finish();
    }

    public static Node Floodlight(int level)
    {
        var m = new TeachingModel("TanZhaoDeng", level, Levels);
        // The mast keeps growing by one unit per tier even after the lamps stop at three.
        // Everything at the top is placed relative to this height.
        var height = 5f + m.Tier;
        m.Solid.Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.2f, 0.4f, 1.2f), Palette.Concrete, 0.05f);
        m.Solid.Box(new Vector3(0f, 0.41f, 0f), new Vector3(0.9f, 0.02f, 0.9f), m.Accent, 0f);
        // Centred at half its height, the mast always has its foot at y 0, however tall it gets.
        m.Solid.Cylinder(new Vector3(0f, height * 0.5f, 0f), 0.12f, height, Steel, 8);
        var lamps = 1 + Math.Min(2, m.Tier);
        for (var i = 0; i < lamps; i++)
        {
            var x = (i - ((lamps - 1) * 0.5f)) * 0.8f;
            m.Solid.Box(new Vector3(x, height + 0.2f, 0.2f), new Vector3(0.7f, 0.5f, 0.4f), HazardBlack, 0.05f);
            m.Light.Box(new Vector3(x, height + 0.2f, 0.41f), new Vector3(0.55f, 0.38f, 0.02f), Palette.LampGlow, 0f);
        }

        // The bar allows 0.8 per lamp, the same as their spacing, so it reaches just past the
        // outer ones. Its top is at height - 0.05, exactly where the lamp housings begin.
        m.Solid.Box(new Vector3(0f, height - 0.1f, 0.2f), new Vector3(lamps * 0.8f, 0.1f, 0.1f), Steel, 0f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }

    public static Node Loudspeaker(int level)
    {
        var m = new TeachingModel("YinXiang", level, Levels);
        m.Solid.Box(new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.2f, 1f), Palette.Concrete, 0.04f);
        m.Solid.Cylinder(new Vector3(0f, 3.3f, 0f), 0.14f, 0.25f, m.Accent, 8);
        m.Solid.Cylinder(new Vector3(0f, 2f, 0f), 0.08f, 4f, Steel, 6);
        var horns = 1 + Math.Min(2, m.Tier);
        for (var i = 0; i < horns; i++)
        {
            // The horns fan out evenly in radians: one points straight ahead, two turn by -0.35
            // and 0.35, three by -0.7, 0 and 0.7.
            var yaw = (i - ((horns - 1) * 0.5f)) * 0.7f;
            // The order matters: first tip the upright horn to point along Z, then turn it about
            // the mast, then lift it to 3.8. Turning before tipping would only spin the round horn
            // on its own axis, and all horns would point the same way.
            var place = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(0f, 3.8f, 0f);
            m.Solid.Frustum(0.12f, 0.45f, 0.8f, Palette.TrimWhite, place, 10);
        }

        if (m.Tier >= 2)
        {
            m.Solid.Box(new Vector3(0f, 1.2f, 0.1f), new Vector3(0.6f, 0.8f, 0.3f), HazardBlack, 0.05f);
        }

        TeachingModel.Sparkles(m.Effects(new Vector3(0f, 3.9f, 0.6f), "FX2"), MachineYellow, 0.3f, 3f, 0.5f);
        m.SmokeAt(new Vector3(0f, 2f, 0f));
        return m.Finish();
    }
}
