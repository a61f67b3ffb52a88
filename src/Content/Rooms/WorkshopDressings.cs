using System.Numerics;
using Quadrangle.Content.Items.Workshop;
using Quadrangle.Engine.Rendering;
using static Quadrangle.Content.Rooms.RoomDecor;

namespace Quadrangle.Content.Rooms;

/// <summary>
/// The engineering campus's room dressings: workshops get painted walkways, a tool wall and safety posters in
/// their trade's colour; the open yards get tyre ruts, cones and heaps of their own material.
/// </summary>
internal static class WorkshopDressings
{
    private const float LineWidth = 0.22f;

    /// <summary>The top of a room's floor slab, where painted lines and heaps sit.</summary>
    private const float FloorTop = 0.25f;

    public static Action<MeshBuilder, RoomFrame> Workshop(Color trade) => (b, f) =>
    {
        Walkway(b, f);
        ToolWall(b, f, trade);
        PosterBack(b, f, f.Left + 3.2f, 3.6f, 2.2f, 2.8f, WorkshopColors.MachineYellow, trade);
        PosterBack(b, f, f.Right - 3.2f, 3.6f, 2.2f, 2.8f, Palette.TrimWhite, Palette.ShirtGreen);
        Clock(b, f, f.Back - 1.6f);
        DoorMat(b, f, WorkshopColors.HazardBlack);
    };

    public static Action<MeshBuilder, RoomFrame> Yard(Color heap) => (b, f) =>
    {
        Ruts(b, f);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side < 0 ? f.Left + 0.8f : f.Right - 0.8f;
            for (var i = 0; i < 3; i++)
            {
                Cone(b, new Vector3(x, 0f, f.Front + 1.2f + (i * 2.4f)));
            }
        }

        // A heap of the yard's material in the far corner, and a few pallets by it.
        b.Sphere(new Vector3(f.Right - 2.2f, FloorTop, f.Back - 2.2f), 1.8f, heap, 12, 6);
        b.Sphere(new Vector3(f.Right - 3.6f, FloorTop, f.Back - 1.4f), 1.1f, heap, 10, 5);
        b.Box(new Vector3(f.Left + 1.6f, FloorTop + 0.15f, f.Back - 1.4f), new Vector3(2f, 0.3f, 1.6f), Palette.WoodLight, 0.02f);
        b.Box(new Vector3(f.Left + 1.6f, FloorTop + 0.45f, f.Back - 1.4f), new Vector3(2f, 0.3f, 1.6f), Palette.Wood, 0.02f);
    };

    /// <summary>Yellow lines around the floor's edge that keep the walkway clear of machines.</summary>
    private static void Walkway(MeshBuilder b, RoomFrame f)
    {
        var y = FloorTop + 0.01f;
        var inset = 1f;
        var width = f.Width - (2f * inset);
        var depth = f.Depth - (2f * inset);
        var color = WorkshopColors.MachineYellow;
        b.Box(new Vector3((f.Left + f.Right) / 2f, y, f.Back - inset), new Vector3(width, 0.02f, LineWidth), color);
        b.Box(new Vector3(f.Left + inset, y, f.CenterZ), new Vector3(LineWidth, 0.02f, depth), color);
        b.Box(new Vector3(f.Right - inset, y, f.CenterZ), new Vector3(LineWidth, 0.02f, depth), color);
    }

    /// <summary>A pegboard of tools and a row of hard hats along the left wall.</summary>
    private static void ToolWall(MeshBuilder b, RoomFrame f, Color trade)
    {
        var x = f.Left + 0.06f;
        var z = f.CenterZ;
        b.Box(new Vector3(x, 3.4f, z), new Vector3(0.1f, 2.2f, 5f), Palette.WoodLight, 0.02f);
        for (var i = 0; i < 7; i++)
        {
            var tz = z - 2.1f + (i * 0.7f);
            var color = i % 3 == 0 ? trade : WorkshopColors.Steel;
            b.Box(new Vector3(x + 0.12f, 3.3f + (0.2f * (i % 2)), tz), new Vector3(0.08f, 1f, 0.14f), color);
        }

        for (var i = 0; i < 4; i++)
        {
            b.Sphere(new Vector3(x + 0.3f, 2f, z - 1.5f + i), 0.3f, i % 2 == 0 ? WorkshopColors.MachineYellow : Palette.TrimWhite, 8, 4);
        }

        b.Box(new Vector3(x + 0.2f, 1.7f, z), new Vector3(0.3f, 0.08f, 4.2f), Palette.WoodDark);
    }

    /// <summary>Two tyre ruts across the yard from front to back.</summary>
    private static void Ruts(MeshBuilder b, RoomFrame f)
    {
        var y = FloorTop + 0.01f;
        foreach (var x in (ReadOnlySpan<float>)[-5f, -2.4f, 2.4f, 5f])
        {
            b.Box(new Vector3(x, y, f.CenterZ), new Vector3(0.7f, 0.02f, f.Depth - 2f), WorkshopColors.Dirt);
        }
    }

    private static void Cone(MeshBuilder b, Vector3 at)
    {
        b.Box(at + new Vector3(0f, FloorTop + 0.05f, 0f), new Vector3(0.8f, 0.1f, 0.8f), WorkshopColors.HazardBlack, 0.02f);
        b.Cone(at + new Vector3(0f, FloorTop + 0.5f, 0f), 0.32f, 0.8f, WorkshopColors.MachineOrange, 10);
        b.Cylinder(at + new Vector3(0f, FloorTop + 0.5f, 0f), 0.22f, 0.12f, Palette.TrimWhite, 10);
    }
}
