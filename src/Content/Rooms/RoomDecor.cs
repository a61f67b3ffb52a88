/*
 * Builds room decorations from boxes, cylinders and spheres added to the caller's mesh builder,
 * placed from the walls the room frame gives. The back wall lies at the high end of z and the left
 * wall at the low end of x, so a piece comes forward into the room by a smaller z or a larger x.
 * Many pieces are stacks of thin layers, and the growing offset from the wall is what keeps the
 * front layers visible. No state is kept between calls, but TileJoints relies on the depth and
 * height of Wainscot, and CornerPlants places its pots through Plant.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Rooms;

/// <summary>The small kit rooms are dressed from: skirting, wall bands, windows, posters, boards, a clock, plants and rugs.</summary>
public static class RoomDecor
{
    private const float SkirtingHeight = 0.35f;
    private const float Flat = 0.06f;
    /// <summary>
    /// Height of the floor's surface. Plant and Rug add it themselves, so their callers pass points
    /// with y = 0. RoomDressings writes 0.265 and 0.27 by hand for its own floor marks, and those
    /// must move with this value.
    /// </summary>
    private const float FloorTop = 0.25f;

    /// <summary>A skirting board along the foot of the two tall walls.</summary>
    public static void Skirting(MeshBuilder b, RoomFrame f, Color color)
    {
        b.Box(new Vector3((f.Left + f.Right) / 2f, FloorTop + (SkirtingHeight / 2f), f.Back - 0.05f), new Vector3(f.Width, SkirtingHeight, 0.1f), color);
        b.Box(new Vector3(f.Left + 0.05f, FloorTop + (SkirtingHeight / 2f), f.CenterZ), new Vector3(0.1f, SkirtingHeight, f.Depth), color);
    }

    /// <summary>The lower part of the tall walls painted or tiled in a second colour, topped by a rail.</summary>
    public static void Wainscot(MeshBuilder b, RoomFrame f, Color color, Color rail, float height = 1.8f)
    {
        var y = FloorTop + (height / 2f);
        // The band's front face ends 0.055 from the wall (0.03 plus half of 0.05). TileJoints
        // starts its strips at exactly that depth, so change the two together.
        b.Box(new Vector3((f.Left + f.Right) / 2f, y, f.Back - 0.03f), new Vector3(f.Width, height, 0.05f), color);
        b.Box(new Vector3(f.Left + 0.03f, y, f.CenterZ), new Vector3(0.05f, height, f.Depth), color);
        b.Box(new Vector3((f.Left + f.Right) / 2f, FloorTop + height, f.Back - 0.07f), new Vector3(f.Width, 0.14f, 0.12f), rail);
        b.Box(new Vector3(f.Left + 0.07f, FloorTop + height, f.CenterZ), new Vector3(0.12f, 0.14f, f.Depth), rail);
    }

    /// <summary>Wall tiles: a grid of joints over a wainscot band.</summary>
    public static void TileJoints(MeshBuilder b, RoomFrame f, Color joint, float height = 1.8f, float step = 0.9f)
    {
        // Stops 0.1 short of the band's top, which keeps the joints below the rail. With height
        // 2.4 and step 0.9 they fall at 1.15 and 2.05, while 2.95 is past the limit of 2.55.
        // Height must match the Wainscot call, and step must be above zero or the loops never end.
        for (var y = FloorTop + step; y < FloorTop + height - 0.1f; y += step)
        {
            b.Box(new Vector3((f.Left + f.Right) / 2f, y, f.Back - 0.065f), new Vector3(f.Width, 0.04f, 0.02f), joint);
            b.Box(new Vector3(f.Left + 0.065f, y, f.CenterZ), new Vector3(0.02f, 0.04f, f.Depth), joint);
        }

        for (var x = f.Left + step; x < f.Right; x += step)
        {
            b.Box(new Vector3(x, FloorTop + (height / 2f), f.Back - 0.065f), new Vector3(0.04f, height, 0.02f), joint);
        }

        for (var z = f.Back - step; z > f.Front; z -= step)
        {
            b.Box(new Vector3(f.Left + 0.065f, FloorTop + (height / 2f), z), new Vector3(0.02f, height, 0.04f), joint);
        }
    }

    /// <summary>A window in the back wall: frame, glass, glazing bars and a curtain either side.</summary>
    public static void Window(MeshBuilder b, RoomFrame f, float x, float width, Color frame, Color curtain)
    {
        const float Y = 3.7f;
        const float Height = 2.2f;
        var z = f.Back - 0.05f;
        // The frame is one solid box, so the glass shows only because it lies in front. Measured
        // from the wall, the frame ends at 0.1, the glass at 0.13, the bars at 0.17 and the
        // curtains at 0.31.
        b.Box(new Vector3(x, Y, z), new Vector3(width + 0.4f, Height + 0.4f, 0.1f), frame, 0.03f);
        b.Box(new Vector3(x, Y, z - 0.06f), new Vector3(width, Height, 0.04f), Palette.Glass);
        b.Box(new Vector3(x, Y, z - 0.1f), new Vector3(0.12f, Height, 0.04f), frame);
        b.Box(new Vector3(x, Y + 0.2f, z - 0.1f), new Vector3(width, 0.12f, 0.04f), frame);
        b.Box(new Vector3(x, Y - (Height / 2f) - 0.25f, z - 0.2f), new Vector3(width + 0.8f, 0.12f, 0.4f), frame, 0.03f);
        for (var k = -1; k <= 1; k += 2)
        {
            // k takes -1 and 1, one curtain a side. For a width of 3 each curtain covers 1.3 to 2
            // from the middle, hiding 0.2 of the glass and the side of the frame.
            b.Box(new Vector3(x + (k * ((width / 2f) + 0.15f)), Y, z - 0.2f), new Vector3(0.7f, Height + 0.6f, 0.12f), curtain, 0.05f);
        }

        b.Box(new Vector3(x, Y + (Height / 2f) + 0.35f, z - 0.22f), new Vector3(width + 1.6f, 0.1f, 0.1f), Palette.MetalDark);
    }

    /// <summary>A framed poster on the back wall: a coloured sheet with a picture block and two lines of print.</summary>
    public static void PosterBack(MeshBuilder b, RoomFrame f, float x, float y, float w, float h, Color sheet, Color picture)
    {
        var z = f.Back - 0.04f;
        b.Box(new Vector3(x, y, z), new Vector3(w, h, Flat), Palette.WoodDark);
        b.Box(new Vector3(x, y, z - 0.04f), new Vector3(w - 0.2f, h - 0.2f, 0.03f), sheet);
        // Picture and print scale with w and h, while the sheet's border is a fixed 0.1 a side, so
        // both sizes must be above 0.2. For h = 3.2 the picture is 1.44 tall.
        b.Box(new Vector3(x, y + (h * 0.12f), z - 0.06f), new Vector3(w * 0.6f, h * 0.45f, 0.02f), picture);
        b.Box(new Vector3(x, y - (h * 0.28f), z - 0.06f), new Vector3(w * 0.6f, 0.08f, 0.02f), Palette.Eye);
        // The shift of 0.08 w plus half the length, 0.22 w, makes 0.3 w, so this shorter line
        // starts flush with the one above.
        b.Box(new Vector3(x - (w * 0.08f), y - (h * 0.36f), z - 0.06f), new Vector3(w * 0.44f, 0.08f, 0.02f), Palette.Eye);
    }

    /// <summary>A framed poster on the left wall, facing into the room.</summary>
    public static void PosterLeft(MeshBuilder b, RoomFrame f, float z, float y, float w, float h, Color sheet, Color picture)
    {
        var x = f.Left + 0.04f;
        // Same layers as PosterBack with the axes exchanged: w runs along z, and depth grows with
        // x.
        b.Box(new Vector3(x, y, z), new Vector3(Flat, h, w), Palette.WoodDark);
        b.Box(new Vector3(x + 0.04f, y, z), new Vector3(0.03f, h - 0.2f, w - 0.2f), sheet);
        b.Box(new Vector3(x + 0.06f, y + (h * 0.12f), z), new Vector3(0.02f, h * 0.45f, w * 0.6f), picture);
        b.Box(new Vector3(x + 0.06f, y - (h * 0.28f), z), new Vector3(0.02f, 0.08f, w * 0.6f), Palette.Eye);
        b.Box(new Vector3(x + 0.06f, y - (h * 0.36f), z + (w * 0.08f)), new Vector3(0.02f, 0.08f, w * 0.44f), Palette.Eye);
    }

    /// <summary>A cork notice board on the left wall with pinned notes.</summary>
    public static void NoticeBoard(MeshBuilder b, RoomFrame f, float z, float w)
    {
        var x = f.Left + 0.05f;
        b.Box(new Vector3(x, 3.3f, z), new Vector3(0.1f, 2.2f, w), Palette.WoodDark, 0.03f);
        b.Box(new Vector3(x + 0.05f, 3.3f, z), new Vector3(0.04f, 1.9f, w - 0.3f), Palette.WoodLight);
        Color[] notes = [Palette.Paper, Palette.FlowerYellow, Palette.Blossom, Palette.Glass, Palette.Paper, Palette.LeafLight];
        for (var i = 0; i < notes.Length; i++)
        {
            // i % 3 picks the column and i / 3, a whole-number division, the row. For w = 4.5 the
            // columns lie at z - 1.65, z and z + 1.65. A seventh note would land at height 1.95,
            // below the cork's lower edge at 2.35.
            var nz = z - (w / 2f) + 0.6f + ((i % 3) * ((w - 1.2f) / 2f));
            b.Box(new Vector3(x + 0.08f, 3.75f - ((i / 3) * 0.9f), nz), new Vector3(0.02f, 0.6f, 0.55f), notes[i]);
            b.Box(new Vector3(x + 0.1f, 4f - ((i / 3) * 0.9f), nz), new Vector3(0.04f, 0.1f, 0.1f), Palette.ShirtRed);
        }
    }

    /// <summary>A round wall clock on the left wall: rim, face, hour marks and hands.</summary>
    public static void Clock(MeshBuilder b, RoomFrame f, float z, float y = 4.5f)
    {
        var x = f.Left + 0.06f;
        // Lays the cylinder's upright axis along x so its flat end faces the room. It must come
        // before the translation in the product, or the turn would swing the clock about the
        // origin.
        var axis = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        b.Cylinder(0.62f, 0.12f, Palette.MetalDark, axis * Matrix4x4.CreateTranslation(x, y, z), 20);
        b.Cylinder(0.52f, 0.06f, Palette.Paper, axis * Matrix4x4.CreateTranslation(x + 0.07f, y, z), 20);
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.PI / 6f;
            b.Box(new Vector3(x + 0.11f, y + (MathF.Cos(a) * 0.42f), z + (MathF.Sin(a) * 0.42f)), new Vector3(0.02f, 0.08f, 0.08f), Palette.Eye);
        }

        b.Box(new Vector3(x + 0.12f, y + 0.15f, z), new Vector3(0.02f, 0.32f, 0.06f), Palette.Eye);
        b.Box(new Vector3(x + 0.13f, y, z + 0.18f), new Vector3(0.02f, 0.05f, 0.4f), Palette.ShirtRed);
    }

    /// <summary>A potted plant: a leafy bush, a tall palm-like stem, or a flowering one.</summary>
    public static void Plant(MeshBuilder b, Vector3 at, int kind)
    {
        b.Frustum(0.42f, 0.5f, 0.8f, Palette.PlantPot, Matrix4x4.CreateTranslation(at + new Vector3(0f, FloorTop + 0.4f, 0f)), 12);
        b.Cylinder(at + new Vector3(0f, FloorTop + 0.78f, 0f), 0.44f, 0.06f, Palette.Soil, 12);
        var top = at + new Vector3(0f, FloorTop + 0.8f, 0f);
        // The remainder lets CornerPlants pass kind + 1 unchecked: 3 wraps round to the bush. A
        // remainder of -1 or -2, from a negative kind, falls to the flowering plant.
        switch (kind % 3)
        {
            case 0:
                b.Sphere(top + new Vector3(0f, 0.6f, 0f), 0.65f, Palette.Leaf, 10, 6);
                b.Sphere(top + new Vector3(0.25f, 1.05f, -0.2f), 0.45f, Palette.LeafLight, 8, 6);
                break;
            case 1:
                b.Cylinder(top + new Vector3(0f, 0.9f, 0f), 0.07f, 1.8f, Palette.Bark, 6);
                for (var k = 0; k < 5; k++)
                {
                    var a = k * MathF.PI * 0.4f;
                    var leaf = Matrix4x4.CreateRotationZ(0.9f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(top + new Vector3(0f, 1.8f, 0f));
                    // The product applies left to right: the blade slides until one end is near
                    // the origin, tilts by 0.9 radians, turns to its place among five set 72
                    // degrees apart, then rises to the stem's top. Its far end, 1.15 out, hangs
                    // about 0.9 below that top.
                    b.Box(new Vector3(1.2f, 0.06f, 0.35f), Palette.LeafDark, Matrix4x4.CreateTranslation(-0.55f, 0f, 0f) * leaf);
                }

                break;
            default:
                b.Sphere(top + new Vector3(0f, 0.45f, 0f), 0.55f, Palette.LeafDark, 10, 6);
                for (var k = 0; k < 4; k++)
                {
                    var a = k * MathF.PI / 2f;
                    b.Sphere(top + new Vector3(MathF.Cos(a) * 0.35f, 0.75f, MathF.Sin(a) * 0.35f), 0.16f, k % 2 == 0 ? Palette.Flower : Palette.FlowerYellow, 6, 4);
                }

                break;
        }
    }

    /// <summary>Plants in the two back corners, clear of the furniture rows.</summary>
    public static void CornerPlants(MeshBuilder b, RoomFrame f, int kind)
    {
        Plant(b, new Vector3(f.Left + 0.75f, 0f, f.Back - 0.75f), kind);
        Plant(b, new Vector3(f.Right - 0.75f, 0f, f.Back - 0.75f), kind + 1);
    }

    /// <summary>A rug with a border, lying on the floor.</summary>
    public static void Rug(MeshBuilder b, Vector3 center, Vector2 size, Color color, Color border)
    {
        b.Box(center + new Vector3(0f, FloorTop + 0.015f, 0f), new Vector3(size.X, 0.03f, size.Y), border, 0.01f);
        // The tops of the three layers rise from 0.28 to 0.295 and 0.305, since faces at one
        // height would flicker. Size must exceed 1.3 by 0.5 to leave room for the stripe and the
        // inner field.
        b.Box(center + new Vector3(0f, FloorTop + 0.03f, 0f), new Vector3(size.X - 0.5f, 0.03f, size.Y - 0.5f), color, 0.01f);
        b.Box(center + new Vector3(0f, FloorTop + 0.045f, 0f), new Vector3(size.X - 1.3f, 0.02f, 0.12f), border);
    }

    /// <summary>A doormat just inside the door.</summary>
    public static void DoorMat(MeshBuilder b, RoomFrame f, Color color) =>
        b.Box(new Vector3(f.DoorX, FloorTop + 0.02f, f.Front + 1.1f), new Vector3(2.6f, 0.04f, 1.4f), color, 0.02f);

    /// <summary>A board on the back wall in a wooden frame, with chalk lines.</summary>
    public static void Board(MeshBuilder b, RoomFrame f, Color color, float width = 8.4f)
    {
        var z = f.Back;
        // Centred on x = 0, not on the middle of Left and Right, so the room must be laid out
        // about that axis.
        b.Box(new Vector3(0f, 3.4f, z - 0.08f), new Vector3(width, 2.6f, 0.1f), Palette.WoodDark, 0.04f);
        b.Box(new Vector3(0f, 3.4f, z - 0.14f), new Vector3(width - 0.4f, 2.2f, 0.06f), color);
        b.Box(new Vector3(-width * 0.18f, 3.9f, z - 0.18f), new Vector3(width * 0.36f, 0.1f, 0.02f), Palette.Chalk);
        b.Box(new Vector3(width * 0.07f, 3.2f, z - 0.18f), new Vector3(width * 0.48f, 0.1f, 0.02f), Palette.Chalk);
        b.Box(new Vector3(0f, 2.05f, z - 0.25f), new Vector3(width - 0.4f, 0.1f, 0.3f), Palette.WoodDark);
    }

    /// <summary>A row of little flags strung across the back wall.</summary>
    public static void Bunting(MeshBuilder b, RoomFrame f, float y)
    {
        Color[] colours = [Palette.ShirtRed, Palette.ShirtYellow, Palette.ShirtBlue, Palette.ShirtGreen];
        var z = f.Back - 0.15f;
        b.Box(new Vector3((f.Left + f.Right) / 2f, y, z), new Vector3(f.Width - 1f, 0.04f, 0.04f), Palette.MetalDark);
        var i = 0;
        for (var x = f.Left + 1f; x < f.Right - 1f; x += 1.2f)
        {
            // Stands the square on its corner before moving it into place. Half the diagonal is
            // about 0.35, so a flag reaches from y + 0.15, across the string, down to about y -
            // 0.55.
            var m = Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateTranslation(x, y - 0.2f, z);
            b.Box(new Vector3(0.5f, 0.5f, 0.03f), colours[i++ % colours.Length], m);
        }
    }
}
