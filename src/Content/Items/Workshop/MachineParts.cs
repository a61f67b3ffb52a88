using System.Numerics;
using Quadrangle.Content.Items.Teaching;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using static Quadrangle.Content.Items.Workshop.WorkshopColors;

namespace Quadrangle.Content.Items.Workshop;

/// <summary>Pieces the ridden machines share: wheels, crawler tracks, the driver's cab, a warning beacon and a seat.</summary>
internal static class MachineParts
{
    private const int WheelSegments = 14;

    /// <summary>A wheel turning about X, with a hub.</summary>
    public static void Wheel(MeshBuilder b, Vector3 at, float radius, float width, Color hub)
    {
        var turn = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        b.Cylinder(radius, width, Rubber, turn * Matrix4x4.CreateTranslation(at), WheelSegments);
        var side = MathF.Sign(at.X) * ((width * 0.5f) + 0.01f);
        b.Cylinder(radius * 0.5f, 0.04f, hub, turn * Matrix4x4.CreateTranslation(at + new Vector3(side, 0f, 0f)), 10);
    }

    /// <summary>A crawler track along Z: the belt, its road wheels and tread bars.</summary>
    public static void Track(MeshBuilder b, float x, float length, float height, Color frame)
    {
        b.Box(new Vector3(x, height * 0.5f, 0f), new Vector3(0.9f, height, length), Rubber, 0.25f);
        b.Box(new Vector3(x, height * 0.5f, 0f), new Vector3(0.95f, height * 0.45f, length - 1.2f), frame, 0.05f);
        for (var i = 0; i < 4; i++)
        {
            var z = (-length * 0.5f) + 0.8f + (i * (length - 1.6f) / 3f);
            Wheel(b, new Vector3(x, height * 0.5f, z), height * 0.28f, 1f, SteelLight);
        }

        var bars = (int)(length / 0.45f);
        for (var i = 0; i < bars; i++)
        {
            var z = (-length * 0.5f) + 0.3f + (i * 0.45f);
            b.Box(new Vector3(x, height + 0.02f, z), new Vector3(0.92f, 0.06f, 0.16f), HazardBlack, 0f);
        }
    }

    /// <summary>
    /// An open-fronted cab: floor, a back and side walls with windows, four posts and a roof, so the driver shows
    /// from above; from tier 2 tinted glass and a roof light bar.
    /// </summary>
    public static void Cab(TeachingModel m, MeshBuilder b, Vector3 floor, Vector3 size, Color paint)
    {
        var half = size * 0.5f;
        b.Box(floor + new Vector3(0f, 0.1f, 0f), new Vector3(size.X, 0.2f, size.Z), paint, 0.05f);
        b.Box(floor + new Vector3(0f, half.Y * 0.5f, -half.Z + 0.08f), new Vector3(size.X, half.Y, 0.16f), paint, 0.04f);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(floor + new Vector3(side * (half.X - 0.08f), half.Y * 0.35f, 0f), new Vector3(0.16f, half.Y * 0.7f, size.Z), paint, 0.04f);
            for (var end = -1; end <= 1; end += 2)
            {
                b.Box(floor + new Vector3(side * (half.X - 0.08f), half.Y, end * (half.Z - 0.08f)), new Vector3(0.14f, size.Y, 0.14f), HazardBlack, 0f);
            }
        }

        b.Box(floor + new Vector3(0f, size.Y + 0.08f, 0f), new Vector3(size.X + 0.2f, 0.16f, size.Z + 0.2f), paint, 0.06f);

        // The school's livery stripe along the roof, in the level's colour: the part of a machine seen best from above.
        b.Box(floor + new Vector3(0f, size.Y + 0.17f, 0f), new Vector3(size.X * 0.35f, 0.02f, size.Z + 0.2f), m.Accent, 0f);
        if (m.Tier >= 2)
        {
            m.Glass.Box(floor + new Vector3(0f, size.Y * 0.6f, -half.Z + 0.02f), new Vector3(size.X - 0.3f, size.Y * 0.6f, 0.04f), Palette.Glass, 0f);
            m.Light.Box(floor + new Vector3(0f, size.Y + 0.22f, half.Z - 0.1f), new Vector3(size.X * 0.7f, 0.1f, 0.12f), Palette.LampGlow, 0.02f);
        }
    }

    /// <summary>A driver's seat and the steering wheel ahead of it; <paramref name="seat"/> is where the rider's feet rest.</summary>
    public static void Seat(MeshBuilder b, Vector3 seat)
    {
        var top = seat + new Vector3(0f, Scale.SeatHeight, 0f);
        b.Box(top - new Vector3(0f, 0.1f, 0f), new Vector3(0.9f, 0.2f, 0.8f), HazardBlack, 0.06f);
        b.Box(top + new Vector3(0f, 0.6f, -0.42f), new Vector3(0.9f, 1.2f, 0.16f), HazardBlack, 0.06f);
        b.Box(new Vector3(seat.X, (seat.Y + top.Y) * 0.5f - 0.1f, seat.Z), new Vector3(0.3f, top.Y - seat.Y - 0.2f, 0.3f), Steel, 0f);
        var wheel = Matrix4x4.CreateRotationX(-0.9f) * Matrix4x4.CreateTranslation(top + new Vector3(0f, 0.7f, 0.85f));
        b.Cylinder(0.32f, 0.06f, HazardBlack, wheel, 12);
        b.Cylinder(top + new Vector3(0f, 0.3f, 1.05f), 0.06f, 0.8f, Steel, 6);
    }

    /// <summary>An amber beacon on the roof; it lights from tier 1 and glows while the machine works.</summary>
    public static void Beacon(TeachingModel m, MeshBuilder b, Node body, Vector3 at)
    {
        if (m.Tier < 1)
        {
            return;
        }

        b.Cylinder(at + new Vector3(0f, 0.06f, 0f), 0.2f, 0.12f, HazardBlack, 10);
        m.Light.Cylinder(at + new Vector3(0f, 0.25f, 0f), 0.16f, 0.28f, MachineOrange, 10);
        TeachingModel.Sparkles(Fx(body, at + new Vector3(0f, 0.3f, 0f)), MachineOrange, 0.2f, 4f, 0.2f);
    }

    /// <summary>Diagonal hazard stripes across a plate facing +Z at <paramref name="at"/>.</summary>
    public static void Stripes(MeshBuilder b, Vector3 at, float width, float height)
    {
        var count = Math.Max(2, (int)(width / 0.5f));
        for (var i = 0; i < count; i++)
        {
            var x = (-width * 0.5f) + 0.25f + (i * (width - 0.5f) / (count - 1));
            var color = i % 2 == 0 ? MachineYellow : HazardBlack;
            b.Box(new Vector3(width / count, height, 0.03f), color, Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(at + new Vector3(x, 0f, 0f)), 0f);
        }
    }

    /// <summary>Exhaust from a stack while the engine runs.</summary>
    public static void Exhaust(TeachingModel m, MeshBuilder b, Node body, Vector3 at, float height)
    {
        b.Cylinder(at + new Vector3(0f, height * 0.5f, 0f), 0.14f, height, HazardBlack, 8);
        if (m.Tier >= 3)
        {
            b.Cylinder(at + new Vector3(0f, height + 0.05f, 0f), 0.2f, 0.1f, SteelLight, 8);
        }

        TeachingModel.Puffs(Fx(body, at + new Vector3(0f, height + 0.1f, 0f)), Palette.Stone with { A = 0.7f }, Vector3.UnitY, 6f, 0.45f, 1.2f);
    }

    /// <summary>A working-effects node that rides on a moving part.</summary>
    public static Node Fx(Node body, Vector3 at) => new("FX", body) { LocalPosition = at };
}
