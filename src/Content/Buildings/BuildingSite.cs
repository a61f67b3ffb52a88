/*
 * Gathers all the geometry of a building plot into one MeshBuilder, which Build returns for the
 * caller to turn into a mesh. Build halves the plot size into hx and hz and passes them to the
 * helpers for soil, hoarding and fence, which work straight in site space. Most loose props are
 * instead modelled around their own origin at ground level and set down by a matrix from Place.
 * The helpers keep no state and just append to the builder they are given.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Buildings;

/// <summary>
/// The look of an unbuilt plot: churned soil behind tall hoarding at the back and a low mesh fence at the front, a
/// sign with a picture of what will stand here, sand and gravel heaps, a cement mixer, pallets of bricks, a stack
/// of planks, a wheelbarrow, cones and, on a big plot, a site cabin. Site space: centred on the plot, front at −Z.
/// </summary>
public static class BuildingSite
{
    /// <summary>
    /// Height of the soil's top face, on which Place and the cones stand things. The hoarding,
    /// fence and sign start from y = 0 instead.
    /// </summary>
    private const float Ground = 0.14f;
    /// <summary>
    /// Spacing of the fence posts; the hoarding uses twice this, 5 units.
    /// </summary>
    private const float PostStep = 2.5f;
    private const float HoardingHeight = 2.6f;
    /// <summary>
    /// Compared with half the shorter side, so the cabin needs both sides of the plot to be over
    /// 28.
    /// </summary>
    private const float CabinPlot = 14f;

    public static MeshBuilder Build(Vector2 size)
    {
        var b = new MeshBuilder();
        var hx = size.X / 2f;
        var hz = size.Y / 2f;
        // Scales the loose props with the shorter side, within limits. A 24 by 24 plot gives 1, a
        // 12 by 12 plot gives 0.5 raised to 0.6, and a 40 by 40 plot gives 1.67 cut to 1.3.
        var s = Math.Clamp(MathF.Min(hx, hz) / 12f, 0.6f, 1.3f);
        Soil(b, hx, hz);
        Hoarding(b, hx, hz);
        Fence(b, hx, hz);
        // Stands 0.4 in front of the fence, so the wires and band don't cover it.
        Sign(b, new Vector3(-hx + 5f, 0f, -hz - 0.4f));
        Heap(b, Place(hx * 0.55f, -hz * 0.4f, 0f, s), 3f, 2f, Palette.Path, Palette.PathEdge);
        Heap(b, Place(hx * 0.78f, -hz * 0.05f, 0f, s), 2f, 1.4f, Palette.Stone, Palette.Metal);
        Mixer(b, Place(hx * 0.28f, hz * 0.5f, 30f, s));
        Barrow(b, Place(hx * 0.3f, -hz * 0.45f, -60f, s));
        for (var i = 0; i < 3; i++)
        {
            // The step scales with the pallets: they are 2.8 wide before scaling, so a step of 3.4
            // keeps a gap between them at any s. The index also picks the load.
            Pallet(b, Place((-hx * 0.55f) + (i * 3.4f * s), hz * 0.5f, 0f, s), i);
        }

        Planks(b, Place(-hx * 0.55f, -hz * 0.35f, 15f, s));
        for (var i = 0; i < 4; i++)
        {
            // Cones ignore s: they keep their size and their 2.2 spacing on all plots, 1.4 inside
            // the front fence.
            Cone(b, new Vector3((-hx * 0.2f) + (i * 2.2f), Ground, -hz + 1.4f));
        }

        if (MathF.Min(hx, hz) > CabinPlot)
        {
            // Placed at full size, unlike the other props, with its distances measured from the
            // back left corner.
            Cabin(b, Place(-hx + 5f, hz - 3.5f, 0f, 1f));
        }

        return b;
    }

    /// <summary>
    /// The order matters: scale and turn act about the prop's own origin, and the move comes last
    /// so that x and z are not scaled. Local y = 0 lands on the soil. Yaw is in degrees.
    /// </summary>
    private static Matrix4x4 Place(float x, float z, float yaw, float scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, Ground, z);

    private static void Soil(MeshBuilder b, float hx, float hz)
    {
        // Stops half a unit short of the plot's edge on each side.
        b.Box(new Vector3(0f, Ground - 0.02f, 0f), new Vector3((hx * 2f) - 1f, 0.04f, (hz * 2f) - 1f), Palette.Soil, 0.02f);
        var dark = Palette.Soil.Scaled(0.85f);
        // Tyre tracks from the front gap to the heaps.
        for (var k = -1; k <= 1; k += 2)
        {
            // Stepping k by 2 gives the pair -1 and 1, two strips 1.8 apart. With hz = 10 they run
            // from z = -9.5 to 3.5. Their underside is level with the soil's top, so they show
            // 0.01 above it.
            b.Box(new Vector3(hx * 0.1f + (k * 0.9f), Ground + 0.005f, -hz * 0.3f), new Vector3(0.6f, 0.01f, hz * 1.3f), dark);
        }

        b.Box(new Vector3(-hx * 0.35f, Ground + 0.005f, hz * 0.1f), new Vector3(hx * 0.5f, 0.01f, hz * 0.35f), dark, 0.02f);
    }

    /// <summary>Tall painted boards along the back and the left, the sides the camera looks over.</summary>
    private static void Hoarding(MeshBuilder b, float hx, float hz)
    {
        var y = HoardingHeight / 2f;
        b.Box(new Vector3(0f, y, hz), new Vector3(hx * 2f, HoardingHeight, 0.15f), Palette.RoofTrim);
        b.Box(new Vector3(-hx, y, 0f), new Vector3(0.15f, HoardingHeight, hz * 2f), Palette.RoofTrim);
        // Offset to the inner side of the boards, so the white strip is seen from within the site.
        b.Box(new Vector3(0f, HoardingHeight - 0.35f, hz - 0.1f), new Vector3(hx * 2f, 0.35f, 0.04f), Palette.TrimWhite);
        b.Box(new Vector3(-hx + 0.1f, HoardingHeight - 0.35f, 0f), new Vector3(0.04f, 0.35f, hz * 2f), Palette.TrimWhite);
        // The extra 0.01 absorbs rounding from the repeated additions, so a post due exactly at hx
        // isn't lost. With hx = 15 there are seven posts, one at each corner and five between.
        for (var x = -hx; x <= hx + 0.01f; x += PostStep * 2f)
        {
            b.Box(new Vector3(x, y, hz - 0.1f), new Vector3(0.2f, HoardingHeight, 0.2f), Palette.TrimWhite);
        }

        for (var z = -hz; z <= hz + 0.01f; z += PostStep * 2f)
        {
            b.Box(new Vector3(-hx + 0.1f, y, z), new Vector3(0.2f, HoardingHeight, 0.2f), Palette.TrimWhite);
        }
    }

    /// <summary>A low mesh fence along the front and the right, so the camera sees into the site.</summary>
    private static void Fence(MeshBuilder b, float hx, float hz)
    {
        const float Height = 1.8f;
        for (var x = -hx; x <= hx + 0.01f; x += PostStep)
        {
            b.Box(new Vector3(x, Height / 2f, -hz), new Vector3(0.16f, Height, 0.16f), Palette.Metal);
        }

        for (var z = -hz; z <= hz + 0.01f; z += PostStep)
        {
            b.Box(new Vector3(hx, Height / 2f, z), new Vector3(0.16f, Height, 0.16f), Palette.Metal);
        }

        // Bottom and top rails, each run along the front and then the right side.
        foreach (var y in new[] { 0.15f, Height - 0.05f })
        {
            b.Box(new Vector3(0f, y, -hz), new Vector3(hx * 2f, 0.08f, 0.08f), Palette.Metal);
            b.Box(new Vector3(hx, y, 0f), new Vector3(0.08f, 0.08f, hz * 2f), Palette.Metal);
        }

        // Mesh wires, and a red and white band across the middle.
        for (var x = -hx + 0.5f; x < hx; x += 0.5f)
        {
            // Wires are 0.2 shorter than the posts, spanning y 0.1 to 1.7.
            b.Box(new Vector3(x, Height / 2f, -hz), new Vector3(0.03f, Height - 0.2f, 0.03f), Palette.Stone);
        }

        for (var z = -hz + 0.5f; z < hz; z += 0.5f)
        {
            b.Box(new Vector3(hx, Height / 2f, z), new Vector3(0.03f, Height - 0.2f, 0.03f), Palette.Stone);
        }

        var i = 0;
        // Pieces are 1.2 long and placed by their centre, so starting at -hx + 0.6 puts the first
        // end on the corner. With hx = 6 ten pieces fill the front exactly; at other widths the
        // last one passes the corner by less than 0.1.
        for (var x = -hx + 0.6f; x < hx - 0.5f; x += 1.2f)
        {
            b.Box(new Vector3(x, 1f, -hz - 0.05f), new Vector3(1.2f, 0.25f, 0.04f), i++ % 2 == 0 ? Palette.ShirtRed : Palette.TrimWhite);
        }

        // Restarts the count so the right side also begins with red at the front corner.
        i = 0;
        for (var z = -hz + 0.6f; z < hz - 0.5f; z += 1.2f)
        {
            b.Box(new Vector3(hx + 0.05f, 1f, z), new Vector3(0.04f, 0.25f, 1.2f), i++ % 2 == 0 ? Palette.ShirtRed : Palette.TrimWhite);
        }
    }

    /// <summary>The site sign on two legs: a blue frame, a picture of the coming building and lines of print.</summary>
    private static void Sign(MeshBuilder b, Vector3 at)
    {
        // Takes the point on the ground midway between the legs. The viewer is on the −Z side, so
        // each layer of the picture has a lower z than the one it covers; equal values would make
        // them flicker.
        b.Box(at + new Vector3(-2.4f, 1.8f, 0f), new Vector3(0.22f, 3.6f, 0.22f), Palette.MetalDark);
        b.Box(at + new Vector3(2.4f, 1.8f, 0f), new Vector3(0.22f, 3.6f, 0.22f), Palette.MetalDark);
        b.Box(at + new Vector3(0f, 3.4f, -0.1f), new Vector3(6f, 3f, 0.2f), Palette.RoofTrim, 0.06f);
        b.Box(at + new Vector3(0f, 3.4f, -0.22f), new Vector3(5.5f, 2.5f, 0.04f), Palette.TrimWhite);
        b.Box(at + new Vector3(-1.2f, 3.4f, -0.25f), new Vector3(2.6f, 1.9f, 0.03f), Palette.Glass);
        b.Box(at + new Vector3(-1.2f, 2.75f, -0.27f), new Vector3(2.6f, 0.6f, 0.03f), Palette.LawnLight);
        b.Box(at + new Vector3(-1.5f, 3.3f, -0.29f), new Vector3(1.4f, 1.1f, 0.03f), Palette.Brick);
        b.Box(at + new Vector3(-0.6f, 3.2f, -0.29f), new Vector3(0.8f, 0.9f, 0.03f), Palette.PlasterPeach);
        b.Box(at + new Vector3(-1.5f, 3.9f, -0.31f), new Vector3(1.6f, 0.15f, 0.03f), Palette.RoofTrim);
        for (var k = 0; k < 3; k++)
        {
            // The first line is a wider, taller red heading; the two below it are thin dark lines,
            // at 0.55 steps down.
            b.Box(at + new Vector3(1.4f, 4.1f - (k * 0.55f), -0.25f), new Vector3(k == 0 ? 2f : 1.6f, k == 0 ? 0.3f : 0.14f, 0.03f), k == 0 ? Palette.ShirtRed : Palette.MetalDark);
        }

        b.Box(at + new Vector3(0f, 5.05f, -0.1f), new Vector3(6f, 0.3f, 0.3f), Palette.ShirtYellow, 0.05f);
    }

    private static void Heap(MeshBuilder b, Matrix4x4 at, float radius, float height, Color color, Color shade)
    {
        // Shapes are centred on their origin, so lifting this one by half its own height, 0.375 of
        // the total, rests it on the ground.
        b.Frustum(radius, radius * 0.35f, height * 0.75f, color, Matrix4x4.CreateTranslation(0f, height * 0.375f, 0f) * at, 14);
        // Slightly wider than the frustum's top, 0.38 against 0.35 of the radius, so the flattened
        // ball hides the flat rim.
        b.Sphere(radius * 0.38f, color, Matrix4x4.CreateScale(1f, 0.6f, 1f) * Matrix4x4.CreateTranslation(0f, height * 0.75f, 0f) * at, 10, 5);
        b.Frustum(radius * 0.55f, radius * 0.2f, height * 0.4f, shade, Matrix4x4.CreateTranslation(radius * 0.85f, height * 0.2f, radius * 0.3f) * at, 10);
        // A spade stuck in the heap.
        var spade = Matrix4x4.CreateRotationZ(-0.35f) * Matrix4x4.CreateTranslation(radius * 0.3f, height * 0.9f, -radius * 0.3f) * at;
        b.Cylinder(0.06f, 1.8f, Palette.Wood, spade, 6);
        // Placed in the handle's space, so the blade takes the same tilt. It reaches from -1.25 to
        // -0.75 and overlaps the handle's lower end at -0.9.
        b.Box(new Vector3(0.4f, 0.5f, 0.05f), Palette.MetalDark, Matrix4x4.CreateTranslation(0f, -1f, 0f) * spade);
    }

    private static void Mixer(MeshBuilder b, Matrix4x4 at)
    {
        b.Box(new Vector3(2.6f, 0.25f, 1.2f), Palette.MetalDark, Matrix4x4.CreateTranslation(0f, 0.9f, 0f) * at, 0.04f);
        for (var k = -1; k <= 1; k += 2)
        {
            // Turned so the axle lies along Z. The height equals the radius, so the wheels touch
            // the soil; the leg at x = 1.1 holds up the other end.
            b.Cylinder(0.45f, 0.25f, Palette.Eye, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.6f, 0.45f, k * 0.75f) * at, 12);
            b.Box(new Vector3(0.15f, 1.9f, 0.15f), Palette.MetalDark, Matrix4x4.CreateTranslation(0.6f, 1.8f, k * 0.5f) * at);
        }

        b.Box(new Vector3(0.15f, 0.9f, 0.15f), Palette.MetalDark, Matrix4x4.CreateTranslation(1.1f, 0.45f, 0f) * at);
        // The drum, tipped towards its mouth.
        var drum = Matrix4x4.CreateRotationZ(-0.8f) * Matrix4x4.CreateTranslation(0.2f, 2.2f, 0f) * at;
        // In drum space Y is the drum's axis. The two frustums meet at y = 0, where both have
        // radius 1, and the red band of 1.04 covers the joint. The tilt of -0.8 radians, about 46
        // degrees, leans the mouth towards +X.
        b.Frustum(0.75f, 1f, 0.9f, Palette.Cushion, Matrix4x4.CreateTranslation(0f, -0.45f, 0f) * drum, 16);
        b.Frustum(1f, 0.5f, 1f, Palette.Cushion, Matrix4x4.CreateTranslation(0f, 0.5f, 0f) * drum, 16);
        b.Cylinder(0.52f, 0.1f, Palette.MetalDark, Matrix4x4.CreateTranslation(0f, 1.02f, 0f) * drum, 16);
        b.Cylinder(1.04f, 0.14f, Palette.ShirtRed, drum, 16);
        b.Box(new Vector3(0.9f, 0.6f, 0.6f), Palette.ShirtRed, Matrix4x4.CreateTranslation(-1f, 1.3f, 0f) * at, 0.05f);
    }

    private static void Barrow(MeshBuilder b, Matrix4x4 at)
    {
        // Scaling before the move stretches the round tub into an oval without shifting it.
        b.Frustum(0.55f, 0.8f, 0.6f, Palette.ShirtGreen, Matrix4x4.CreateScale(1.3f, 1f, 0.9f) * Matrix4x4.CreateTranslation(0f, 0.9f, 0f) * at, 12);
        // A cylinder flattened to 0.09 thick, centred at the tub's rim height of 1.2 so the load
        // shows from above.
        b.Cylinder(0.45f, 0.6f, Palette.Path, Matrix4x4.CreateScale(1.2f, 0.15f, 0.8f) * Matrix4x4.CreateTranslation(0f, 1.2f, 0f) * at, 12);
        b.Cylinder(0.35f, 0.15f, Palette.Eye, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(1.1f, 0.35f, 0f) * at, 12);
        for (var k = -1; k <= 1; k += 2)
        {
            b.Box(new Vector3(2.6f, 0.1f, 0.1f), Palette.MetalDark, Matrix4x4.CreateRotationZ(0.18f) * Matrix4x4.CreateTranslation(-0.2f, 0.75f, k * 0.45f) * at);
            b.Box(new Vector3(0.1f, 0.6f, 0.1f), Palette.MetalDark, Matrix4x4.CreateTranslation(-0.6f, 0.3f, k * 0.45f) * at);
        }
    }

    /// <summary>A wooden pallet with a stack of bricks, or bags of cement on every third one.</summary>
    private static void Pallet(MeshBuilder b, Matrix4x4 at, int kind)
    {
        for (var k = -1; k <= 1; k++)
        {
            b.Box(new Vector3(0.3f, 0.3f, 2.4f), Palette.WoodDark, Matrix4x4.CreateTranslation(k * 1.1f, 0.15f, 0f) * at);
            b.Box(new Vector3(2.8f, 0.1f, 0.6f), Palette.WoodLight, Matrix4x4.CreateTranslation(0f, 0.35f, k * 0.85f) * at);
        }

        if (kind == 2)
        {
            for (var i = 0; i < 4; i++)
            {
                // The remainder picks the column and the whole-number division the layer: i = 3
                // gives x = 0.63 and y = 0.96, the upper right bag.
                b.Box(new Vector3(1.2f, 0.35f, 0.9f), Palette.Paper, Matrix4x4.CreateTranslation(((i % 2) * 1.25f) - 0.62f, 0.6f + ((i / 2) * 0.36f), 0f) * at, 0.12f);
            }

            return;
        }

        // Kind 0 gets three layers and kind 1 four, so neighbouring stacks differ in height.
        for (var layer = 0; layer < 3 + kind; layer++)
        {
            for (var k = -1; k <= 1; k++)
            {
                // Shifts the colours by one in each layer, like a chequerboard. For layer 0 and k
                // = -1 the remainder is -1, not 1, which still counts as odd because the test is
                // against zero.
                var colour = (layer + k) % 2 == 0 ? Palette.Brick : Palette.BrickDark;
                b.Box(new Vector3(2.4f, 0.36f, 0.7f), colour, Matrix4x4.CreateTranslation(0f, 0.6f + (layer * 0.38f), k * 0.75f) * at, 0.03f);
            }
        }
    }

    private static void Planks(MeshBuilder b, Matrix4x4 at)
    {
        for (var layer = 0; layer < 3; layer++)
        {
            b.Box(new Vector3(0.3f, 0.2f, 2f), Palette.WoodDark, Matrix4x4.CreateTranslation(0f, 0.1f + (layer * 0.55f), 0f) * at);
            for (var k = 0; k < 4; k++)
            {
                // Odd layers slide 0.4 along X so the stack looks uneven. Planks are 0.4 wide at
                // steps of 0.46, which leaves narrow gaps.
                b.Box(new Vector3(5f, 0.3f, 0.4f), k % 2 == 0 ? Palette.WoodLight : Palette.Wood, Matrix4x4.CreateTranslation(0.4f * (layer % 2), 0.35f + (layer * 0.55f), -0.7f + (k * 0.46f)) * at, 0.02f);
            }
        }
    }

    /// <summary>
    /// Takes a point instead of a matrix, so the caller adds the ground height itself.
    /// </summary>
    private static void Cone(MeshBuilder b, Vector3 at)
    {
        b.Box(at + new Vector3(0f, 0.04f, 0f), new Vector3(0.9f, 0.08f, 0.9f), Palette.ShirtRed);
        b.Cone(at + new Vector3(0f, 0.55f, 0f), 0.38f, 1f, Palette.ShirtRed, 10);
        // Wider than the cone at the same height, so the white band lies outside the red.
        b.Frustum(0.26f, 0.18f, 0.2f, Palette.TrimWhite, Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.6f, 0f)), 10);
    }

    /// <summary>
    /// Modelled with its door and windows towards −Z, so with no yaw it faces the front of the
    /// plot.
    /// </summary>
    private static void Cabin(MeshBuilder b, Matrix4x4 at)
    {
        b.Box(new Vector3(7f, 0.4f, 3.2f), Palette.MetalDark, Matrix4x4.CreateTranslation(0f, 0.2f, 0f) * at);
        b.Box(new Vector3(7f, 2.8f, 3f), Palette.TrimWhite, Matrix4x4.CreateTranslation(0f, 1.8f, 0f) * at, 0.06f);
        b.Box(new Vector3(7.2f, 0.25f, 3.2f), Palette.RoofTrim, Matrix4x4.CreateTranslation(0f, 3.3f, 0f) * at, 0.05f);
        for (var k = -1; k <= 1; k += 2)
        {
            // The wall's face is at -1.5 and the pane reaches -1.545, so the glass stands just
            // outside it.
            b.Box(new Vector3(1.6f, 1f, 0.05f), Palette.Glass, Matrix4x4.CreateTranslation(k * 2f, 2.2f, -1.52f) * at);
        }

        b.Box(new Vector3(1f, 2f, 0.05f), Palette.RoofTrim, Matrix4x4.CreateTranslation(0f, 1.4f, -1.52f) * at);
        // The top of the step is at y = 0.4, level with the bottom of the door.
        b.Box(new Vector3(1.2f, 0.2f, 0.8f), Palette.Metal, Matrix4x4.CreateTranslation(0f, 0.3f, -1.9f) * at);
    }
}
