/*
 * Decorates the ChuShi campus with fixed scenery put together from simple solids. ChuShiPlan
 * passes Build as its Props callback, and Build calls one private helper per kind of prop, giving
 * it a ground point where it needs one. The helpers keep no state and only append shapes, so their
 * order is free. The lantern globes go into the second builder and everything else into the first.
 * Garden, greenhouse, stalls and lanterns take their place from ChuShiPlan, while the hat, wok and
 * oven use literal coordinates.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// The cookery campus's own outdoor props: the kitchen garden's raised beds, greenhouse and scarecrow, a giant
/// chef's hat and a steaming wok on the green, a clay oven, and striped market stalls and lantern strings along the
/// boulevard.
/// </summary>
internal static class ChuShiProps
{
    public static void Build(MeshBuilder b, MeshBuilder lit)
    {
        Garden(b);
        Greenhouse(b, new Vector3(ChuShiPlan.GardenCenter.X + 30f, 0f, ChuShiPlan.GardenCenter.Y + 2f));
        // The hat, wok and oven stand on the green at literal x and z, so they stay put if
        // GreenCenter changes and have to be moved by hand.
        ChefsHat(b, new Vector3(-30f, 0f, -261f));
        GiantWok(b, new Vector3(116f, 0f, -259f));
        ClayOven(b, new Vector3(55f, 0f, -257f));
        // Each index goes to Stall as its seed. Four stalls and four stripe colours give each its
        // own awning; a fifth stall would repeat the first.
        float[] stalls = [-40f, 0f, 42f, 86f];
        for (var i = 0; i < stalls.Length; i++)
        {
            Stall(b, new Vector3(stalls[i], 0f, ChuShiPlan.LanternLine - 5f), i);
        }

        Lanterns(b, lit, -50f, 130f, ChuShiPlan.LanternLine);
    }

    /// <summary>Raised timber beds in rows: cabbages, carrots, tomatoes on canes, herbs.</summary>
    private static void Garden(MeshBuilder b)
    {
        var c = ChuShiPlan.GardenCenter;
        var s = ChuShiPlan.GardenSize;
        Color[] crops = [Palette.LeafLight, Palette.ShirtRed, Palette.Leaf, Palette.FlowerYellow];
        const float BedLength = 10f;
        const float BedWidth = 3f;
        for (var col = 0; col < 4; col++)
        {
            for (var row = 0; row < 4; row++)
            {
                // With the present garden size the columns fall at x 23, 37, 51 and 65, with 4
                // units between the 10-unit beds. The last bed ends at x 70, clear of the
                // greenhouse base that starts at 80.
                var at = new Vector3(c.X - (s.X / 2f) + 8f + (col * 14f), 0f, c.Y - (s.Y / 2f) + 4f + (row * 6.5f));
                b.Box(at + new Vector3(0f, 0.35f, 0f), new Vector3(BedLength, 0.7f, BedWidth), Palette.Wood, 0.06f);
                b.Box(at + new Vector3(0f, 0.68f, 0f), new Vector3(BedLength - 0.4f, 0.1f, BedWidth - 0.4f), Palette.Soil);
                var crop = crops[(col + row) % crops.Length];
                for (var k = 0; k < 6; k++)
                {
                    var p = at + new Vector3(-4f + (k * 1.6f), 0.9f, 0f);
                    // The colour doubles as the crop's kind: red grows on canes, yellow gets a
                    // root with leaves, and the rest are plain spheres. A new colour in crops
                    // lands in that last branch unless it gets its own.
                    if (crop == Palette.ShirtRed)
                    {
                        b.Cylinder(p + new Vector3(0f, 0.8f, 0f), 0.05f, 1.8f, Palette.WoodLight, 4);
                        b.Sphere(p + new Vector3(0f, 0.6f, 0f), 0.5f, Palette.Leaf, 8, 4);
                        b.Sphere(p + new Vector3(0.3f, 0.7f, 0.3f), 0.2f, Palette.ShirtRed, 6, 3);
                    }
                    else if (crop == Palette.FlowerYellow)
                    {
                        b.Cone(p + new Vector3(0f, 0.2f, 0f), 0.25f, 0.5f, Palette.FlowerYellow with { G = 0.55f }, 6);
                        b.Cone(p + new Vector3(0f, 0.6f, 0f), 0.2f, 0.5f, Palette.LeafLight, 5);
                    }
                    else
                    {
                        b.Sphere(p + new Vector3(0f, 0.2f, 0f), crop == Palette.Leaf ? 0.35f : 0.55f, crop, 8, 5);
                    }
                }
            }
        }

        // A scarecrow in a chef's hat keeping watch over the beds.
        var sc = new Vector3(c.X - 12f, 0f, c.Y);
        b.Cylinder(sc + new Vector3(0f, 2f, 0f), 0.12f, 4f, Palette.WoodDark, 6);
        b.Box(sc + new Vector3(0f, 3.2f, 0f), new Vector3(3f, 0.15f, 0.15f), Palette.WoodDark);
        b.Box(sc + new Vector3(0f, 2.7f, 0f), new Vector3(1.2f, 1.4f, 0.5f), Palette.ShirtBlue, 0.1f);
        b.Sphere(sc + new Vector3(0f, 3.9f, 0f), 0.5f, Palette.Soil, 10, 6);
        b.Cylinder(sc + new Vector3(0f, 4.5f, 0f), 0.45f, 0.6f, Palette.TrimWhite, 10);
        b.Sphere(sc + new Vector3(0f, 4.9f, 0f), 0.55f, Palette.TrimWhite, 10, 5);
    }

    private static void Greenhouse(MeshBuilder b, Vector3 at)
    {
        b.Box(at + new Vector3(0f, 0.3f, 0f), new Vector3(10f, 0.6f, 7f), Palette.Stone, 0.05f);
        b.Box(at + new Vector3(0f, 2.4f, 0f), new Vector3(9.6f, 3.6f, 6.6f), Palette.Glass with { A = 1f }, 0.02f);
        // The limit is a hair over 4.8 so that rounding in the repeated 1.6 steps cannot drop the
        // seventh bar.
        for (var x = -4.8f; x <= 4.81f; x += 1.6f)
        {
            b.Box(at + new Vector3(x, 2.4f, -3.32f), new Vector3(0.12f, 3.6f, 0.12f), Palette.TrimWhite);
            b.Box(at + new Vector3(x, 2.4f, 3.32f), new Vector3(0.12f, 3.6f, 0.12f), Palette.TrimWhite);
        }

        // The matrices apply left to right: turn the square bar 45 degrees into a diamond, squash
        // its height, then lift its centre to 4.2, level with the wall tops. Only the upper half
        // shows, as a pitched roof. Squashing before turning would leave a tilted slab.
        var ridge = Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateScale(1f, 0.6f, 1f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 4.2f, 0f));
        b.Box(new Vector3(4.6f, 4.6f, 6.6f), Palette.Glass with { A = 1f }, ridge, 0.02f);
        b.Box(at + new Vector3(0f, 5.6f, 0f), new Vector3(0.2f, 0.2f, 6.8f), Palette.TrimWhite);
    }

    /// <summary>A chef's hat as tall as a house on a plinth: the campus's landmark.</summary>
    private static void ChefsHat(MeshBuilder b, Vector3 at)
    {
        b.Cylinder(at + new Vector3(0f, 0.6f, 0f), 3.4f, 1.2f, Palette.Stone, 20);
        b.Cylinder(at + new Vector3(0f, 1.25f, 0f), 3.6f, 0.1f, Palette.BrickDark, 20);
        b.Cylinder(at + new Vector3(0f, 2.8f, 0f), 2.4f, 3f, Palette.TrimWhite, 20);
        b.Cylinder(at + new Vector3(0f, 2f, 0f), 2.45f, 0.6f, Palette.ShirtRed, 20);
        for (var k = 0; k < 6; k++)
        {
            // Six puffs on a ring of 1.6 have neighbouring centres 1.6 apart, the same as their
            // radius, so they overlap without gaps.
            var a = k * MathF.Tau / 6f;
            b.Sphere(at + new Vector3(MathF.Cos(a) * 1.6f, 5.2f, MathF.Sin(a) * 1.6f), 1.6f, Palette.TrimWhite, 12, 8);
        }

        b.Sphere(at + new Vector3(0f, 5.8f, 0f), 2f, Palette.TrimWhite, 14, 8);
    }

    private static void GiantWok(MeshBuilder b, Vector3 at)
    {
        b.Cylinder(at + new Vector3(0f, 0.9f, 0f), 2.6f, 1.8f, Palette.BrickDark, 16);
        // The bowl widens from 1.2 to 3.2. At the height of the filling its radius is about 2.95,
        // so the 2.9 disc fits just inside.
        b.Frustum(1.2f, 3.2f, 1.2f, Palette.MetalDark, Matrix4x4.CreateTranslation(at + new Vector3(0f, 2.4f, 0f)), 18);
        b.Cylinder(at + new Vector3(0f, 2.85f, 0f), 2.9f, 0.1f, Palette.FlowerYellow with { G = 0.6f }, 18);
        b.Box(at + new Vector3(4.4f, 2.9f, 0f), new Vector3(2.6f, 0.3f, 0.4f), Palette.Wood, 0.1f);
        for (var k = 0; k < 5; k++)
        {
            b.Sphere(at + new Vector3(-1.2f + (k * 0.6f), 3f, 0.4f * ((k % 3) - 1)), 0.45f, k % 2 == 0 ? Palette.ShirtRed : Palette.LeafLight, 8, 4);
        }
    }

    private static void ClayOven(MeshBuilder b, Vector3 at)
    {
        b.Box(at + new Vector3(0f, 0.8f, 0f), new Vector3(4f, 1.6f, 4f), Palette.Brick, 0.1f);
        b.Sphere(at + new Vector3(0f, 2f, 0f), 1.9f, Palette.Soil, 14, 8);
        b.Box(at + new Vector3(0f, 2f, -1.7f), new Vector3(1.2f, 1f, 0.4f), Palette.HairBlack, 0.2f);
        b.Cylinder(at + new Vector3(0.8f, 4f, 0.6f), 0.3f, 1.6f, Palette.BrickDark, 8);
        for (var k = 0; k < 4; k++)
        {
            // The quarter turn about z lays an upright cylinder along x. It must come before the
            // translation, or the log would swing round the world origin.
            b.Cylinder(0.2f, 1.8f, Palette.Wood, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(3f, 0.25f + (k % 2 * 0.4f), -1.2f + (k * 0.5f))), 6);
        }
    }

    /// <summary>A market stall with a striped awning and baskets of produce on its counter.</summary>
    private static void Stall(MeshBuilder b, Vector3 at, int seed)
    {
        Color[] stripes = [Palette.ShirtRed, Palette.ShirtGreen, Palette.ShirtBlue, Palette.FlowerYellow];
        // The seed must not be negative, as it picks array entries here and for the produce. Seed
        // 1 gives a green awning and yellow, light leaf and blossom baskets.
        var stripe = stripes[seed % stripes.Length];
        b.Box(at + new Vector3(0f, 1f, 0f), new Vector3(5f, 2f, 2f), Palette.WoodLight, 0.06f);
        for (var k = -1; k <= 1; k += 2)
        {
            b.Box(at + new Vector3(k * 2.4f, 2.4f, 0.8f), new Vector3(0.16f, 4.8f, 0.16f), Palette.WoodDark);
        }

        for (var s = 0; s < 6; s++)
        {
            // Strips 0.92 wide and 0.92 apart meet edge to edge. Tilting each about its own centre
            // before moving it raises the boulevard side by about 0.5 and lowers the back by as
            // much.
            var m = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(at + new Vector3(-2.3f + (s * 0.92f), 4.8f, 0.2f));
            b.Box(new Vector3(0.92f, 0.1f, 3f), s % 2 == 0 ? stripe : Palette.TrimWhite, m);
        }

        Color[] produce = [Palette.ShirtRed, Palette.FlowerYellow, Palette.LeafLight, Palette.Blossom];
        for (var k = 0; k < 3; k++)
        {
            var basket = at + new Vector3(-1.6f + (k * 1.6f), 2f, -0.2f);
            b.Frustum(0.5f, 0.65f, 0.4f, Palette.Wood, Matrix4x4.CreateTranslation(basket + new Vector3(0f, 0.2f, 0f)), 10);
            b.Sphere(basket + new Vector3(0f, 0.45f, 0f), 0.45f, produce[(k + seed) % produce.Length], 8, 4);
        }
    }

    /// <summary>Lantern strings between posts along the north side of the boulevard.</summary>
    private static void Lanterns(MeshBuilder b, MeshBuilder lit, float fromX, float toX, float z)
    {
        const float Span = 20f;
        // Each pass sets the post that starts a span, so the closing post at toX comes after the
        // loop. From -50 to 130 that makes nine spans and ten posts.
        for (var x = fromX; x < toX; x += Span)
        {
            b.Cylinder(new Vector3(x, 3.5f, z), 0.12f, 7f, Palette.WoodDark, 6);
            var end = MathF.Min(x + Span, toX);
            b.Box(new Vector3((x + end) / 2f, 6.8f, z), new Vector3(end - x, 0.05f, 0.05f), Palette.HairBlack);
            for (var l = x + 2.5f; l < end - 1f; l += 3.5f)
            {
                // The colour follows world x, not the place in the span: -47.5 gives -13 and
                // yellow, -44 gives -12 and red.
                lit.Sphere(new Vector3(l, 6.1f, z), 0.45f, ((int)(l / 3.5f) % 2 == 0) ? Palette.ShirtRed : Palette.FlowerYellow, 8, 5);
            }
        }

        b.Cylinder(new Vector3(toX, 3.5f, z), 0.12f, 7f, Palette.WoodDark, 6);
    }
}
