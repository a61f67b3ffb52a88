using System.Numerics;
using Quadrangle.Content.Items.Workshop;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Rooms;

/// <summary>
/// The edges of each campus's car park, so the three lots can be told apart: a verge of trees and a blue sign at
/// the first campus, brick kerbs and flower boxes at the cookery campus, hazard kerbs, bollards and cones at the engineering
/// campus. Everything stays on the lot's rim, clear of the bays and the lane.
/// </summary>
internal static class CarParkDressings
{
    private const float Kerb = 0.8f;
    private const float Inset = 0.6f;

    /// <summary>A green verge of round trees along the left edge, and a blue parking sign at the back-left corner.</summary>
    public static void Leafy(MeshBuilder b, RoomFrame f)
    {
        var x = f.Left + Inset;
        b.Box(new Vector3(x, 0.15f, f.CenterZ + 0.5f), new Vector3(Kerb + 0.4f, 0.3f, f.Depth - 2f), Palette.LawnDark, 0.1f);
        var canopies = new[] { Palette.Leaf, Palette.Blossom, Palette.LeafDark };
        var k = 0;
        for (var z = f.Front + 2.5f; z < f.Back - 2.5f; z += 3.2f)
        {
            b.Cylinder(new Vector3(x, 1.1f, z), 0.2f, 2.2f, Palette.Bark, 6)
                .Sphere(new Vector3(x, 2.9f, z), 1.2f, canopies[k++ % canopies.Length], 12, 8);
        }

        Sign(b, new Vector3(f.Left + 1.6f, 0f, f.Back - 1f), Palette.ShirtBlue);
    }

    /// <summary>Red brick kerbs along the back and left, with terracotta boxes of flowers on them.</summary>
    public static void Brick(MeshBuilder b, RoomFrame f)
    {
        var z = f.Back - Inset;
        b.Box(new Vector3((f.Left + f.Right) / 2f, 0.3f, z), new Vector3(f.Width - 1f, 0.6f, Kerb), Palette.BrickDark, 0.08f);
        b.Box(new Vector3(f.Left + Inset, 0.3f, f.CenterZ + 1f), new Vector3(Kerb, 0.6f, f.Depth - 3f), Palette.BrickDark, 0.08f);
        var flowers = new[] { Palette.Flower, Palette.FlowerYellow, Palette.Blossom };
        var k = 0;
        for (var x = f.Left + 3f; x < f.Right - 2f; x += 5f)
        {
            b.Box(new Vector3(x, 0.95f, z), new Vector3(2.2f, 0.7f, 0.9f), Palette.PlantPot, 0.1f);
            b.Box(new Vector3(x, 1.4f, z), new Vector3(1.9f, 0.3f, 0.7f), Palette.LeafDark, 0.12f);
            for (var i = -1; i <= 1; i++)
            {
                b.Sphere(new Vector3(x + (i * 0.6f), 1.65f, z), 0.28f, flowers[(k + i + 3) % flowers.Length], 8, 5);
            }

            k++;
        }

        Sign(b, new Vector3(f.Left + 1.2f, 0f, f.Back - 2f), Palette.ShirtRed);
    }

    /// <summary>Black and orange hazard kerbs, a row of yellow bollards on the left, a stack of tyres and cones.</summary>
    public static void Hazard(MeshBuilder b, RoomFrame f)
    {
        var z = f.Back - Inset;
        var stripe = 1.2f;
        var n = 0;
        for (var x = f.Left + 0.5f; x + stripe <= f.Right - 0.5f; x += stripe)
        {
            var color = n++ % 2 == 0 ? WorkshopColors.HazardBlack : WorkshopColors.MachineOrange;
            b.Box(new Vector3(x + (stripe / 2f), 0.3f, z), new Vector3(stripe, 0.6f, Kerb), color, 0.03f);
        }

        for (var bz = f.Front + 3f; bz < f.Back - 2f; bz += 2.5f)
        {
            b.Cylinder(new Vector3(f.Left + Inset, 0.6f, bz), 0.22f, 1.2f, WorkshopColors.Steel, 8)
                .Cylinder(new Vector3(f.Left + Inset, 1.25f, bz), 0.26f, 0.2f, WorkshopColors.MachineYellow, 8);
        }

        var tyres = new Vector3(f.Right - 1.4f, 0f, f.Back - 1.8f);
        for (var i = 0; i < 3; i++)
        {
            b.Cylinder(tyres + new Vector3(0f, 0.3f + (i * 0.55f), 0f), 0.75f, 0.5f, WorkshopColors.HazardBlack, 12);
        }

        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(f.Right - 3.4f - (i * 1.3f), 0f, f.Back - 1.8f);
            b.Box(at + new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.1f, 0.8f), WorkshopColors.HazardBlack)
                .Cone(at + new Vector3(0f, 0.6f, 0f), 0.32f, 1f, WorkshopColors.MachineOrange, 10)
                .Cylinder(at + new Vector3(0f, 0.65f, 0f), 0.21f, 0.18f, Palette.TrimWhite, 10);
        }
    }

    /// <summary>A square parking sign on a post in the campus's colour, its white letter facing the camera (+X).</summary>
    private static void Sign(MeshBuilder b, Vector3 foot, Color color)
    {
        b.Cylinder(foot + new Vector3(0f, 1.5f, 0f), 0.1f, 3f, Palette.MetalDark, 6)
            .Box(foot + new Vector3(0f, 3.4f, 0f), new Vector3(0.12f, 1.5f, 1.5f), color, 0.08f)
            .Box(foot + new Vector3(0.08f, 3.4f, 0.25f), new Vector3(0.04f, 0.9f, 0.18f), Palette.TrimWhite)
            .Box(foot + new Vector3(0.08f, 3.78f, 0f), new Vector3(0.04f, 0.16f, 0.5f), Palette.TrimWhite)
            .Box(foot + new Vector3(0.08f, 3.46f, 0f), new Vector3(0.04f, 0.16f, 0.5f), Palette.TrimWhite)
            .Box(foot + new Vector3(0.08f, 3.62f, -0.22f), new Vector3(0.04f, 0.4f, 0.14f), Palette.TrimWhite);
    }
}
