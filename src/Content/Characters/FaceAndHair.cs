/*
 * Appends a person's face, hair and headwear to the head's mesh builder, after BodyBuilder has
 * added the skull. Positions are in the head bone's space, with +Z pointing out of the face and y
 * = 0 at the neck pivot. Front and Top tie many shapes to the skull's size, while features such as
 * the eyes sit at fixed heights. Hair and hats are closed shapes laid over the skull and each
 * other, so each layer must be slightly larger than the one it covers. The methods keep no state
 * between calls.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using static Quadrangle.Content.Characters.BodyBuilder;

namespace Quadrangle.Content.Characters;

/// <summary>The face, the hair cuts and the headwear, built onto the head bone.</summary>
internal static class FaceAndHair
{
    /// <summary>
    /// The face plane, 1.28 / 2 = 0.64.
    /// </summary>
    private const float Front = HeadDepth / 2f;
    /// <summary>
    /// The crown, 0.72 + 0.67 = 1.39.
    /// </summary>
    private const float Top = HeadCentre + (HeadHeight / 2f);

    public static void Face(MeshBuilder head, Look look)
    {
        var lip = new Color(0.6f, 0.22f, 0.24f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Centred on the face plane, so the back half is buried and the eye bulges 0.06.
            head.Sphere(0.5f, Palette.Eye, Ellipsoid(new Vector3(0.1f, 0.15f, 0.06f), new Vector3(0.3f * side, 0.68f, Front)), 8, 4);
            // The 0.03 is added after mirroring, so both glints shift the same way, to x = 0.33
            // and -0.27, as if lit from one side. They reach just past the eye's front at 0.70.
            head.Sphere(new Vector3((0.3f * side) + 0.03f, 0.74f, Front + 0.04f), 0.028f, Palette.Paper, 6, 4);
            // BrowTilt is in degrees. Multiplying by the side mirrors it: a positive tilt lifts
            // the outer ends and lowers the inner ones. Turning before moving keeps each brow
            // rotating about its own centre.
            var brow = Matrix4x4.CreateRotationZ(look.BrowTilt * side * MathF.PI / 180f) * Matrix4x4.CreateTranslation(0.3f * side, 0.92f, Front - 0.01f);
            head.Box(new Vector3(0.24f, 0.055f, 0.06f), look.Hair, brow, 0.02f);
            head.Sphere(0.5f, Palette.Cheek, Ellipsoid(new Vector3(0.14f, 0.08f, 0.04f), new Vector3(0.46f * side, 0.48f, Front - 0.04f)), 8, 4);
        }

        head.Sphere(new Vector3(0f, 0.55f, Front + 0.01f), 0.07f, Shade(look.Skin, 0.92f), 6, 3);
        if (look.Mask)
        {
            // Takes the place of the mouth, standing 0.03 in front of the face and 0.02 beyond
            // each side of the head.
            head.Box(new Vector3(0f, 0.38f, Front - 0.12f), new Vector3(HeadWidth + 0.04f, 0.42f, 0.3f), Palette.HairBlack, 0.1f);
        }
        else
        {
            // A smile: a flat arc of three short strokes.
            head.Box(new Vector3(0.09f, 0.04f, 0.04f), lip, Matrix4x4.CreateRotationZ(0.45f) * Matrix4x4.CreateTranslation(-0.09f, 0.38f, Front), 0.01f);
            head.Box(new Vector3(0f, 0.355f, Front), new Vector3(0.1f, 0.04f, 0.04f), lip, 0.01f);
            head.Box(new Vector3(0.09f, 0.04f, 0.04f), lip, Matrix4x4.CreateRotationZ(-0.45f) * Matrix4x4.CreateTranslation(0.09f, 0.38f, Front), 0.01f);
        }

        if (look.Glasses)
        {
            var frame = Palette.MetalDark;
            foreach (var side in new[] { -1f, 1f })
            {
                // The sum gives 0.82, which is 0.12 above the rim's centre at 0.7; the lower bar
                // is as far below it.
                head.Box(new Vector3(0.3f * side, 0.92f - 0.24f + 0.14f, Front + 0.05f), new Vector3(0.34f, 0.04f, 0.03f), frame);
                head.Box(new Vector3(0.3f * side, 0.58f, Front + 0.05f), new Vector3(0.34f, 0.04f, 0.03f), frame);
                // At 0.26 long, the uprights run 0.01 past the centre lines of both bars, which
                // closes the corners.
                head.Box(new Vector3((0.3f * side) - 0.15f, 0.7f, Front + 0.05f), new Vector3(0.04f, 0.26f, 0.03f), frame);
                head.Box(new Vector3((0.3f * side) + 0.15f, 0.7f, Front + 0.05f), new Vector3(0.04f, 0.26f, 0.03f), frame);
            }
        }
    }

    public static void Hair(MeshBuilder head, Look look)
    {
        var c = look.Hair;
        // Hair stands 0.05 outside the skull on each side, so their surfaces do not coincide.
        var w = HeadWidth + 0.1f;
        var d = HeadDepth + 0.1f;
        if (look.HairStyle == HairStyle.Balding)
        {
            head.Box(new Vector3(-HeadWidth / 2f, 0.85f, -0.15f), new Vector3(0.16f, 0.5f, 0.9f), c, 0.06f);
            head.Box(new Vector3(HeadWidth / 2f, 0.85f, -0.15f), new Vector3(0.16f, 0.5f, 0.9f), c, 0.06f);
            head.Box(new Vector3(0f, 0.85f, -Front), new Vector3(w - 0.1f, 0.5f, 0.14f), c, 0.06f);
            // Leaves before the cap is added, so the crown stays bare between the side and back
            // pads.
            return;
        }

        // Every cut starts from a cap over the crown and the back of the head.
        head.Box(new Vector3(0f, Top - 0.12f, -0.04f), new Vector3(w, 0.42f, d), c, 0.2f);
        // Runs from 0.52 up to 1.32 and so overlaps the cap, whose lower edge is at 1.06.
        head.Box(new Vector3(0f, 0.92f, -Front + 0.02f), new Vector3(w, 0.8f, 0.24f), c, 0.1f);
        // A style without a case keeps just the cap and the back slab.
        switch (look.HairStyle)
        {
            case HairStyle.Crop:
                head.Box(new Vector3(0f, Top - 0.22f, Front - 0.02f), new Vector3(w - 0.1f, 0.2f, 0.16f), c, 0.06f);
                break;
            case HairStyle.Spiky:
                for (var i = 0; i < 5; i++)
                {
                    // Five spikes at x = -0.56, -0.28, 0, 0.28 and 0.56; the odd ones sit 0.08
                    // further back to break up the row.
                    var x = -0.56f + (i * 0.28f);
                    head.Cone(0.2f, 0.42f, c, Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(x, Top + 0.18f, 0.1f - (0.08f * (i % 2))), 8);
                }

                head.Box(new Vector3(0f, Top - 0.24f, Front - 0.02f), new Vector3(w - 0.1f, 0.22f, 0.16f), c, 0.06f);
                break;
            case HairStyle.SidePart:
                // The unit box is scaled first and then rolled, so it tilts without shearing. The
                // roll lowers its +x end towards the tuft added next.
                head.Box(Vector3.One, c, Matrix4x4.CreateScale(0.95f, 0.3f, 0.2f) * Matrix4x4.CreateRotationZ(-0.2f) * Matrix4x4.CreateTranslation(-0.2f, Top - 0.22f, Front), 0.08f);
                head.Box(new Vector3(0.52f, Top - 0.3f, Front - 0.02f), new Vector3(0.36f, 0.16f, 0.16f), c, 0.05f);
                break;
            case HairStyle.Bob:
                Fringe(head, c, w);
                // Spans 0.60 to 0.80 in x, from inside the skull to 0.04 beyond the cap, and its
                // top at 1.095 tucks under the cap's edge.
                head.Box(new Vector3(-w / 2f + 0.06f, 0.62f, -0.05f), new Vector3(0.2f, 0.95f, d - 0.2f), c, 0.08f);
                head.Box(new Vector3(w / 2f - 0.06f, 0.62f, -0.05f), new Vector3(0.2f, 0.95f, d - 0.2f), c, 0.08f);
                head.Box(new Vector3(0f, 0.6f, -Front + 0.02f), new Vector3(w, 0.6f, 0.26f), c, 0.1f);
                break;
            case HairStyle.Ponytail:
                Fringe(head, c, w);
                head.Sphere(new Vector3(0f, 1.05f, -Front - 0.2f), 0.22f, c, 10, 6);
                // The tail's top reaches 1.05, the centre of the knot, so the two stay joined.
                head.Sphere(0.5f, c, Ellipsoid(new Vector3(0.22f, 0.45f, 0.22f), new Vector3(0f, 0.6f, -Front - 0.3f)), 10, 6);
                break;
            case HairStyle.Long:
                Fringe(head, c, w);
                // Hangs to y = -0.5, below the neck pivot. It belongs to the head's mesh, so it
                // turns stiffly with the head and does not bend over the back.
                head.Box(new Vector3(0f, 0.2f, -Front + 0.04f), new Vector3(w, 1.4f, 0.3f), c, 0.12f);
                head.Box(new Vector3(-w / 2f + 0.06f, 0.4f, -0.1f), new Vector3(0.2f, 1.1f, d - 0.4f), c, 0.08f);
                head.Box(new Vector3(w / 2f - 0.06f, 0.4f, -0.1f), new Vector3(0.2f, 1.1f, d - 0.4f), c, 0.08f);
                break;
            case HairStyle.Buns:
                Fringe(head, c, w);
                head.Sphere(new Vector3(-0.5f, Top + 0.1f, -0.2f), 0.3f, c, 12, 6);
                head.Sphere(new Vector3(0.5f, Top + 0.1f, -0.2f), 0.3f, c, 12, 6);
                break;
        }
    }

    /// <summary>
    /// The hair beneath is not trimmed, so a hat has to enclose whatever it should hide. A headwear
    /// value without a case adds nothing.
    /// </summary>
    public static void Hat(MeshBuilder head, Look look)
    {
        var c = look.HatColor;
        switch (look.Headwear)
        {
            case Headwear.Cap:
                // Spans 1.23 to 1.59 in height and is 0.06 wider than the hair, which covers the
                // hair cap's top at 1.48.
                head.Box(new Vector3(0f, Top + 0.02f, -0.02f), new Vector3(HeadWidth + 0.16f, 0.36f, HeadDepth + 0.16f), c, 0.16f);
                // The peak starts at 0.65, 0.05 inside the cap's front at 0.70, so it looks
                // attached.
                head.Box(new Vector3(0f, Top - 0.14f, Front + 0.26f), new Vector3(HeadWidth - 0.2f, 0.06f, 0.5f), c, 0.03f);
                head.Box(new Vector3(0f, Top, Front + 0.09f), new Vector3(0.34f, 0.22f, 0.04f), Palette.ShirtYellow, 0.02f);
                break;
            case Headwear.Toque:
                head.Cylinder(new Vector3(0f, Top + 0.05f, 0f), 0.66f, 0.3f, c, 16);
                // The puff spans 1.42 to 2.46 and is wider than the band, 0.78 against 0.66, so it
                // bulges over it.
                head.Sphere(0.5f, c, Ellipsoid(new Vector3(0.78f, 0.52f, 0.78f), new Vector3(0f, Top + 0.55f, 0f)), 16, 8);
                break;
            case Headwear.Visor:
                // The band ends at 1.29, below the hair's top, which leaves the crown open.
                head.Box(new Vector3(0f, Top - 0.18f, 0f), new Vector3(HeadWidth + 0.14f, 0.16f, HeadDepth + 0.14f), c, 0.06f);
                head.Box(new Vector3(0f, Top - 0.24f, Front + 0.24f), new Vector3(HeadWidth - 0.2f, 0.05f, 0.46f), c, 0.02f);
                break;
            case Headwear.Beanie:
                head.Box(new Vector3(0f, Top - 0.02f, -0.02f), new Vector3(HeadWidth + 0.16f, 0.56f, HeadDepth + 0.16f), c, 0.24f);
                // The rolled rim is 0.02 wider than the beanie on each side and darker, which sets
                // it off from the same colour.
                head.Box(new Vector3(0f, Top - 0.3f, -0.02f), new Vector3(HeadWidth + 0.2f, 0.16f, HeadDepth + 0.2f), Shade(c, 0.8f), 0.06f);
                break;
            case Headwear.Hairnet:
                // Set back so that its front stops at 0.61, short of the face plane, and a fringe
                // still shows before it.
                head.Box(new Vector3(0f, Top + 0.02f, -0.08f), new Vector3(HeadWidth + 0.16f, 0.4f, HeadDepth + 0.1f), c, 0.18f);
                break;
            case Headwear.Helmet:
                head.Sphere(0.5f, c, Ellipsoid(new Vector3(0.84f, 0.62f, 0.8f), new Vector3(0f, Top - 0.3f, -0.02f)), 16, 8);
                head.Box(new Vector3(0f, Top - 0.2f, Front + 0.12f), new Vector3(0.3f, 0.2f, 0.05f), Palette.ShirtYellow, 0.02f);
                break;
        }
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha: a factor of 0.8 turns 0.5 into 0.4. Nothing is
    /// clamped here, so factors above 1 can push a channel past 1.
    /// </summary>
    public static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>
    /// Covers 0.98 to 1.28 in height, ending above the brows at 0.92, and stands 0.07 in front of
    /// the face.
    /// </summary>
    private static void Fringe(MeshBuilder head, Color c, float w) =>
        head.Box(new Vector3(0f, Top - 0.26f, Front - 0.02f), new Vector3(w - 0.08f, 0.3f, 0.18f), c, 0.08f);

    /// <summary>Scales a sphere of radius 0.5 to the given radii.</summary>
    private static Matrix4x4 Ellipsoid(Vector3 radii, Vector3 at) => Matrix4x4.CreateScale(radii * 2f) * Matrix4x4.CreateTranslation(at);
}
