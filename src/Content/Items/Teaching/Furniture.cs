using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Items.Teaching;

/// <summary>Small pieces that many teaching-building items share: chairs, stools, tables, screens and book rows.</summary>
internal static class Furniture
{
    private const float Deg = MathF.PI / 180f;

    private static readonly Color[] BookColors =
    [
        Palette.ShirtRed, Palette.ShirtBlue, Palette.ShirtYellow, Palette.ShirtGreen, Palette.Blossom, Palette.Paper, Palette.Carpet,
    ];

    /// <summary>A placement: turned by <paramref name="yaw"/> degrees about Y (0 faces +Z), then moved to <paramref name="at"/>.</summary>
    public static Matrix4x4 Place(Vector3 at, float yaw = 0f) => Matrix4x4.CreateRotationY(yaw * Deg) * Matrix4x4.CreateTranslation(at);

    /// <summary>A box given in the local space of a placement.</summary>
    public static void Box(MeshBuilder b, Matrix4x4 place, Vector3 center, Vector3 size, Color color, float bevel = 0.04f) =>
        b.Box(size, color, Matrix4x4.CreateTranslation(center) * place, bevel);

    /// <summary>A chair whose sitter faces <paramref name="yaw"/>; its seat is at seat height over <paramref name="at"/>.</summary>
    public static void Chair(MeshBuilder b, Vector3 at, float yaw, Color seat, Color frame, int tier)
    {
        var m = Place(at, yaw);
        var s = Scale.SeatHeight;
        Box(b, m, new Vector3(0f, s - 0.08f, 0f), new Vector3(1.1f, 0.16f, 1f), seat, 0.06f);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.45f : 0.45f;
            var z = i < 2 ? -0.4f : 0.4f;
            Box(b, m, new Vector3(x, (s - 0.16f) * 0.5f, z), new Vector3(0.12f, s - 0.16f, 0.12f), frame, 0f);
        }

        var backHeight = tier >= 2 ? 1.5f : 1.1f;
        Box(b, m, new Vector3(0f, s + (backHeight * 0.5f), -0.46f), new Vector3(1.1f, backHeight, 0.14f), seat, 0.06f);
        if (tier >= 1)
        {
            Box(b, m, new Vector3(0f, s + 0.02f, 0.02f), new Vector3(0.95f, 0.1f, 0.85f), Palette.Cushion, 0.05f);
        }
    }

    /// <summary>A round-topped stool at seat height.</summary>
    public static void Stool(MeshBuilder b, Vector3 at, Color seat, Color frame)
    {
        b.Cylinder(at + new Vector3(0f, Scale.SeatHeight - 0.08f, 0f), 0.5f, 0.16f, seat, 12);
        b.Cylinder(at + new Vector3(0f, (Scale.SeatHeight - 0.16f) * 0.5f, 0f), 0.1f, Scale.SeatHeight - 0.16f, frame, 6);
        b.Cylinder(at + new Vector3(0f, 0.05f, 0f), 0.4f, 0.1f, frame, 10);
    }

    /// <summary>A table of a given top size and height on four legs.</summary>
    public static void Table(MeshBuilder b, Vector3 center, Vector2 top, float height, Color topColor, Color legColor, float thickness = 0.16f)
    {
        b.Box(center + new Vector3(0f, height - (thickness * 0.5f), 0f), new Vector3(top.X, thickness, top.Y), topColor, 0.05f);
        var leg = height - thickness;
        for (var i = 0; i < 4; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * ((top.X * 0.5f) - 0.2f);
            var z = (i < 2 ? -1f : 1f) * ((top.Y * 0.5f) - 0.2f);
            b.Box(center + new Vector3(x, leg * 0.5f, z), new Vector3(0.14f, leg, 0.14f), legColor);
        }
    }

    /// <summary>A flat screen on a foot, facing <paramref name="yaw"/>, standing on a surface at <paramref name="at"/>.</summary>
    public static void Monitor(TeachingModel m, Vector3 at, float yaw, float width, Color frame)
    {
        var p = Place(at, yaw);
        var height = width * 0.62f;
        Box(m.Solid, p, new Vector3(0f, 0.04f, 0f), new Vector3(width * 0.4f, 0.08f, 0.4f), frame);
        Box(m.Solid, p, new Vector3(0f, 0.3f, -0.05f), new Vector3(0.1f, 0.5f, 0.1f), frame, 0f);
        Box(m.Solid, p, new Vector3(0f, 0.45f + (height * 0.5f), -0.1f), new Vector3(width, height, 0.12f), frame);
        Box(m.Light, p, new Vector3(0f, 0.45f + (height * 0.5f), -0.03f), new Vector3(width - 0.14f, height - 0.14f, 0.04f), Palette.Screen, 0f);
    }

    /// <summary>A keyboard lying on a surface.</summary>
    public static void Keyboard(MeshBuilder b, Vector3 at, float yaw) => Box(b, Place(at, yaw), new Vector3(0f, 0.04f, 0f), new Vector3(0.9f, 0.08f, 0.32f), Palette.MetalDark, 0.02f);

    /// <summary>A row of upright books along X, from <paramref name="start"/> (bottom left) filling <paramref name="width"/>.</summary>
    public static void Books(MeshBuilder b, Vector3 start, float width, float depth, float height, int seed)
    {
        var x = 0f;
        var i = seed;
        while (x < width - 0.15f)
        {
            var w = 0.14f + (0.06f * (i % 3));
            var h = height * (0.75f + (0.08f * (i % 4)));
            b.Box(start + new Vector3(x + (w * 0.5f), h * 0.5f, 0f), new Vector3(w - 0.02f, h, depth), BookColors[i % BookColors.Length]);
            x += w;
            i += 3;
        }
    }

    /// <summary>A book or a stack of them lying flat.</summary>
    public static void BookStack(MeshBuilder b, Vector3 at, int count, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            b.Box(at + new Vector3(0.03f * (i % 2), 0.06f + (i * 0.12f), 0f), new Vector3(0.7f - (i * 0.05f), 0.11f, 0.5f), BookColors[(seed + i) % BookColors.Length], 0.01f);
        }
    }

    /// <summary>A plant in a pot standing at <paramref name="at"/>.</summary>
    public static void Plant(MeshBuilder b, Vector3 at, float size)
    {
        b.Frustum(0.3f * size, 0.4f * size, 0.6f * size, Palette.PlantPot, Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.3f * size, 0f)), 10);
        b.Sphere(at + new Vector3(0f, 0.95f * size, 0f), 0.5f * size, Palette.Leaf, 8, 5);
        b.Sphere(at + new Vector3(0.2f * size, 1.25f * size, 0.1f * size), 0.32f * size, Palette.LeafLight, 8, 4);
    }
}
