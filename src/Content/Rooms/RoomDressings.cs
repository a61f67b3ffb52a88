/*
 * Dresses one kind of room per method, adding to the caller's mesh builder partly through the
 * shared pieces of RoomDecor and partly with boxes, cylinders and spheres of its own. Positions
 * measured from the frame's walls follow the room's size, while those written as plain x values
 * are laid out about x = 0. Heights are absolute and count on a floor surface at 0.25. Nothing
 * checks for overlaps, so the gaps between neighbours on a wall hold only through the numbers
 * chosen here, and moving one piece means working out its neighbours' edges again. No state is
 * kept between calls.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using static Quadrangle.Content.Rooms.RoomDecor;

namespace Quadrangle.Content.Rooms;

/// <summary>Each room kind's own dressing: what hangs on its walls and lies on its floor beyond the furniture.</summary>
internal static class RoomDressings
{
    public static void Register(MeshBuilder b, RoomFrame f)
    {
        // The string runs level with the posters' top edge at 5, and the flags hang in front of
        // them, 0.15 from the wall against the posters' 0.11.
        Bunting(b, f, 5f);
        PosterBack(b, f, f.Left + 4f, 3.4f, 2.6f, 3.2f, Palette.ShirtYellow, Palette.RoofTrim);
        PosterBack(b, f, f.Right - 4f, 3.4f, 2.6f, 3.2f, Palette.Glass, Palette.ShirtRed);
        // The board reaches 2.25 past the centre and the clock's rim comes to 2.62 from the back
        // wall, so the two stay apart only in a room deeper than 9.74.
        NoticeBoard(b, f, f.CenterZ, 4.5f);
        Clock(b, f, f.Back - 2f);
        // Taking 4 off the length and moving the centre 1 towards the front makes the carpet run
        // from 1 inside the front wall to 3 short of the back wall. The room must be deeper than
        // 4.
        b.Box(new Vector3(f.DoorX, 0.27f, (f.Front + f.Back) / 2f - 1f), new Vector3(2.4f, 0.03f, f.Depth - 4f), Palette.CarpetRed, 0.01f);
        CornerPlants(b, f, 0);
    }

    public static void Bedroom(MeshBuilder b, RoomFrame f)
    {
        PosterLeft(b, f, f.Back - 2.2f, 3.6f, 1.6f, 2.2f, Palette.FlowerYellow, Palette.ShirtBlue);
        PosterLeft(b, f, f.Back - 4.6f, 3.9f, 1.4f, 1.8f, Palette.Blossom, Palette.ShirtGreen);
        Rug(b, new Vector3(0f, 0f, f.Front + 2.6f), new Vector2(4f, 2.4f), Palette.Carpet, Palette.Cushion);
        // A coat hook rail with two towels by the door.
        b.Box(new Vector3(f.Left + 0.1f, 3.2f, f.Front + 2.2f), new Vector3(0.12f, 0.16f, 2f), Palette.WoodDark);
        // Both towels end at 3.15 at the top (2.6 + 0.55 here, 2.7 + 0.45 for the next), just
        // above the rail's lower edge at 3.12. A change of length needs a new centre to keep them
        // hanging from it.
        b.Box(new Vector3(f.Left + 0.2f, 2.6f, f.Front + 1.7f), new Vector3(0.08f, 1.1f, 0.6f), Palette.ShirtRed, 0.02f);
        b.Box(new Vector3(f.Left + 0.2f, 2.7f, f.Front + 2.6f), new Vector3(0.08f, 0.9f, 0.6f), Palette.ShirtYellow, 0.02f);
        // Kind 2 is the flowering plant.
        Plant(b, new Vector3(f.Right - 0.75f, 0f, f.Front + 2f), 2);
    }

    public static void Keeper(MeshBuilder b, RoomFrame f)
    {
        Window(b, f, f.Left + 4f, 3f, Palette.Wood, Palette.ShirtGreen);
        // Ends 3 past the room's centre, while the clock's rim reaches 2.22 from the back wall, so
        // this pair needs a depth above 10.44.
        NoticeBoard(b, f, f.CenterZ + 1f, 4f);
        Clock(b, f, f.Back - 1.6f);
        Rug(b, new Vector3(f.DoorX - 1f, 0f, f.Front + 2.6f), new Vector2(5f, 2.6f), Palette.ShirtGreen, Palette.Cushion);
        CornerPlants(b, f, 1);
    }

    public static void Laundry(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.Glass, Palette.TrimWhite, 2.4f);
        // The height repeats the 2.4 given to Wainscot, because the joints are drawn on that band
        // and must end under its rail.
        TileJoints(b, f, Palette.TrimWhite, 2.4f);
        // A washing line with shirts pegged along it.
        Color[] shirts = [Palette.ShirtRed, Palette.ShirtYellow, Palette.Blanket, Palette.ShirtGreen, Palette.Pillow];
        var z = f.Back - 0.5f;
        b.Box(new Vector3((f.Left + f.Right) / 2f, 5f, z), new Vector3(f.Width - 1f, 0.04f, 0.04f), Palette.MetalDark);
        for (var i = 0; i < 7; i++)
        {
            // Seven shirts make six gaps, hence the division by 6: the first hangs 1.6 from the
            // left wall and the last 1.6 from the right. In a room 20 wide they are 2.8 apart.
            var x = f.Left + 1.6f + (i * (f.Width - 3.2f) / 6f);
            // The centre is half a shirt below the line at 5, so the top edge touches it. Five
            // colours serve seven shirts, and the sixth starts again at red.
            b.Box(new Vector3(x, 4.55f, z), new Vector3(0.9f, 0.9f, 0.06f), shirts[i % shirts.Length], 0.03f);
        }

        PosterLeft(b, f, f.Back - 3f, 4f, 1.8f, 1.6f, Palette.Paper, Palette.Water);
        DoorMat(b, f, Palette.ShirtBlue);
    }

    public static void Washroom(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.Water, Palette.TrimWhite, 2.6f);
        // With step 0.8 the level joints fall at 1.05, 1.85 and 2.65, the last just inside the
        // limit of 2.75.
        TileJoints(b, f, Palette.TrimWhite, 2.6f, 0.8f);
        // A long mirror above the basins.
        b.Box(new Vector3((f.Left + f.Right) / 2f, 3.9f, f.Back - 0.05f), new Vector3(f.Width - 3f, 1.4f, 0.08f), Palette.Metal, 0.03f);
        // Smaller than the metal behind it by 0.3 each way, which leaves a rim of 0.15 on every
        // side.
        b.Box(new Vector3((f.Left + f.Right) / 2f, 3.9f, f.Back - 0.1f), new Vector3(f.Width - 3.3f, 1.1f, 0.04f), Palette.Glass);
        DoorMat(b, f, Palette.ShirtBlue);
    }

    public static void Canteen(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.ShirtYellow, Palette.ShirtRed, 1.4f);
        // The menu: a dark board with coloured dishes and price lines.
        b.Box(new Vector3(0f, 4.3f, f.Back - 0.08f), new Vector3(10f, 2.2f, 0.1f), Palette.WoodDark, 0.04f);
        b.Box(new Vector3(0f, 4.3f, f.Back - 0.14f), new Vector3(9.6f, 1.8f, 0.06f), Palette.Blackboard);
        Color[] dishes = [Palette.ShirtRed, Palette.FlowerYellow, Palette.LeafLight, Palette.Cushion];
        for (var i = 0; i < 4; i++)
        {
            // Gives -3.6, -1.2, 1.2 and 3.6, four columns even about the middle of a menu that
            // ends at 4.8 either way.
            var x = -3.6f + (i * 2.4f);
            // With no matrix the cylinder keeps its upright axis, as the soil in Plant does, so
            // each dish lies level and juts out from the board.
            b.Cylinder(new Vector3(x - 0.5f, 4.5f, f.Back - 0.2f), 0.35f, 0.04f, dishes[i], 10);
            b.Box(new Vector3(x + 0.3f, 3.8f, f.Back - 0.19f), new Vector3(1.2f, 0.1f, 0.02f), Palette.Chalk);
        }

        Bunting(b, f, 5.6f);
        PosterLeft(b, f, f.Back - 3f, 3.6f, 2f, 2.4f, Palette.Paper, Palette.LeafLight);
        Clock(b, f, f.CenterZ);
        CornerPlants(b, f, 0);
        DoorMat(b, f, Palette.CarpetRed);
    }

    public static void Classic(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.WoodLight, Palette.Wood, 1.4f);
        // The board's frame ends at 4.7, and the flag's lower edge at 4.85 leaves a small gap
        // above it.
        Board(b, f, Palette.Blackboard);
        // The flag above the board.
        b.Box(new Vector3(0f, 5.3f, f.Back - 0.08f), new Vector3(1.4f, 0.9f, 0.04f), Palette.ShirtRed);
        b.Box(new Vector3(-0.4f, 5.45f, f.Back - 0.11f), new Vector3(0.25f, 0.25f, 0.02f), Palette.FlowerYellow);
        PosterLeft(b, f, f.Back - 2.4f, 3.6f, 1.6f, 2.2f, Palette.Paper, Palette.ShirtBlue);
        PosterLeft(b, f, f.Back - 5f, 3.6f, 1.6f, 2.2f, Palette.Paper, Palette.ShirtGreen);
        // Posters and clock are spaced about 1 apart along the left wall, and the clock's rim ends
        // 8.02 from the back, so the room must be deeper than that.
        Clock(b, f, f.Back - 7.4f);
        CornerPlants(b, f, 0);
    }

    public static void Chemistry(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.TrimWhite, Palette.ShirtGreen, 1.4f);
        Board(b, f, Palette.ShirtGreen);
        // A table of the elements: rows of coloured cells.
        var x = f.Left + 0.09f;
        // The chart's middle. Its sheet covers 3.2 to 6.8 from the back wall, between the poster,
        // which ends at 2.5, and the clock, which starts at 7.38.
        var z0 = f.Back - 5f;
        b.Box(new Vector3(x - 0.03f, 3.7f, z0), new Vector3(0.04f, 2f, 3.6f), Palette.Paper);
        Color[] groups = [Palette.ShirtRed, Palette.FlowerYellow, Palette.LeafLight, Palette.Glass, Palette.Blossom];
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 9; col++)
            {
                // Leaves just the first and last cells in the top row, as in the periodic table,
                // so 29 of the 36 places are filled.
                if (row == 0 && col is > 0 and < 8)
                {
                    continue;
                }

                // Adding row to col shifts the colours by one in each row, which makes diagonal
                // stripes.
                b.Box(new Vector3(x, 4.35f - (row * 0.42f), z0 - 1.5f + (col * 0.37f)), new Vector3(0.02f, 0.32f, 0.3f), groups[(col + row) % groups.Length]);
            }
        }

        PosterLeft(b, f, f.Back - 1.8f, 3.6f, 1.4f, 1.8f, Palette.FlowerYellow, Palette.Eye);
        Clock(b, f, f.Back - 8f);
        CornerPlants(b, f, 1);
    }

    public static void Music(MeshBuilder b, RoomFrame f)
    {
        // Acoustic panels in two colours on both tall walls.
        for (var x = f.Left + 1.5f; x < f.Right - 1f; x += 2.4f)
        {
            // The colour comes from the panel's position, not from a counter: x = 3.5 gives 35 /
            // 24 = 1, odd, so Carpet, and 5.9 gives 2, so Blossom. The 24 is the loop's step of
            // 2.4 times ten, and the two must change together.
            b.Box(new Vector3(x, 2.2f, f.Back - 0.1f), new Vector3(2f, 2f, 0.2f), ((int)(x * 10f) / 24) % 2 == 0 ? Palette.Blossom : Palette.Carpet, 0.08f);
        }

        // Stops 3 short of the front wall, leaving that end of the left wall bare.
        for (var z = f.Back - 1.5f; z > f.Front + 3f; z -= 2.4f)
        {
            b.Box(new Vector3(f.Left + 0.1f, 2.2f, z), new Vector3(0.2f, 2f, 2f), Palette.Carpet, 0.08f);
        }

        for (var i = 0; i < 5; i++)
        {
            b.Box(new Vector3(-6f + (i * 3f), 4.2f + ((i % 2) * 0.6f), f.Back - 0.1f), new Vector3(0.5f, 0.5f, 0.06f), Palette.Eye, 0.1f);
            // The stem is 0.3 to the side of its note head and 0.7 higher, half its own length, so
            // its foot is level with the head's centre. Both use the same i % 2 lift to stay
            // joined.
            b.Box(new Vector3(-5.7f + (i * 3f), 4.9f + ((i % 2) * 0.6f), f.Back - 0.1f), new Vector3(0.12f, 1.4f, 0.06f), Palette.Eye);
        }

        Clock(b, f, f.Back - 1.5f, 4.8f);
        Rug(b, new Vector3(0f, 0f, f.Front + 2.4f), new Vector2(6f, 2.4f), Palette.Blossom, Palette.WoodDark);
    }

    public static void Computer(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.Stone, Palette.Screen, 1.2f);
        Board(b, f, Palette.Screen);
        b.Box(new Vector3(0f, 3.4f, f.Back - 0.18f), new Vector3(3f, 1.2f, 0.02f), Palette.Glass);
        PosterLeft(b, f, f.Back - 2.4f, 3.6f, 1.8f, 1.6f, Palette.Screen, Palette.ShirtGreen);
        PosterLeft(b, f, f.Back - 5f, 3.6f, 1.8f, 1.6f, Palette.Screen, Palette.FlowerYellow);
        Clock(b, f, f.Back - 7.4f);
        CornerPlants(b, f, 1);
    }

    public static void Art(MeshBuilder b, RoomFrame f)
    {
        Color[] colors = [Palette.ShirtRed, Palette.ShirtBlue, Palette.ShirtYellow, Palette.ShirtGreen];
        for (var i = 0; i < 4; i++)
        {
            // Gives -7.5, -2.5, 2.5 and 7.5. With frames 3 wide the outer edges reach 9 either
            // side of zero, so the back wall must extend that far.
            var x = -7.5f + (i * 5f);
            b.Box(new Vector3(x, 4.2f, f.Back - 0.08f), new Vector3(3f, 2.2f, 0.08f), Palette.WoodLight, 0.04f);
            b.Box(new Vector3(x, 4.2f, f.Back - 0.13f), new Vector3(2.5f, 1.7f, 0.04f), colors[i]);
            // The sphere's centre lies on the canvas's front face, so half of it stands out as a
            // dome. Adding 2 to the index picks a colour other than the canvas's own.
            b.Sphere(new Vector3(x + 0.5f, 4.4f, f.Back - 0.15f), 0.4f, colors[(i + 2) % 4], 8, 4);
        }

        // Paint splashes on the floor and drawings pinned to the side wall.
        for (var i = 0; i < 6; i++)
        {
            // Discs 0.01 thick centred at 0.265 lie just above the floor at 0.25. The two
            // remainders vary row and size separately, so the pattern repeats only after six.
            b.Cylinder(new Vector3(-4f + (i * 1.7f), 0.265f, f.Front + 1.6f + ((i % 2) * 1.1f)), 0.35f + ((i % 3) * 0.1f), 0.01f, colors[i % 4], 10);
        }

        for (var i = 0; i < 3; i++)
        {
            PosterLeft(b, f, f.Back - 2f - (i * 2.2f), 3.4f + ((i % 2) * 0.5f), 1.4f, 1.4f, Palette.Paper, colors[(i + 1) % 4]);
        }

        Bunting(b, f, 5.6f);
        // Kind 2 puts the flowering plant on the left, and 3 wraps to the bush on the right.
        CornerPlants(b, f, 2);
    }

    public static void Toilet(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.ShirtBlue.Scaled(1.15f), Palette.TrimWhite, 2.4f);
        TileJoints(b, f, Palette.TrimWhite, 2.4f, 0.8f);
        // Signs: a blue and a red figure.
        for (var k = 0; k < 2; k++)
        {
            var z = f.Back - 2f - (k * 1.6f);
            var colour = k == 0 ? Palette.ShirtBlue : Palette.ShirtRed;
            b.Box(new Vector3(f.Left + 0.06f, 3.8f, z), new Vector3(0.06f, 1.4f, 1.1f), Palette.Paper, 0.03f);
            b.Sphere(new Vector3(f.Left + 0.12f, 4.2f, z), 0.16f, colour, 8, 4);
            // The two figures differ only in colour and in body width, 0.3 against 0.5.
            b.Box(new Vector3(f.Left + 0.12f, 3.65f, z), new Vector3(0.04f, 0.7f, k == 0 ? 0.3f : 0.5f), colour);
        }

        DoorMat(b, f, Palette.ShirtBlue);
    }

    public static void Shop(MeshBuilder b, RoomFrame f)
    {
        // A striped awning along the back wall above the shelves.
        var i = 0;
        // The step equals the slat width of 1.2, so the stripes meet edge to edge from the left
        // wall on. A change to one needs the other.
        for (var x = f.Left + 0.6f; x < f.Right - 0.5f; x += 1.2f)
        {
            b.Box(new Vector3(x, 5.2f, f.Back - 0.6f), new Vector3(1.2f, 0.1f, 1.2f), i++ % 2 == 0 ? Palette.ShirtGreen : Palette.TrimWhite);
        }

        b.Box(new Vector3((f.Left + f.Right) / 2f, 5.1f, f.Back - 1.2f), new Vector3(f.Width - 1f, 0.3f, 0.08f), Palette.ShirtGreen);
        PosterLeft(b, f, f.Back - 2.5f, 3.8f, 2.2f, 2.2f, Palette.ShirtRed, Palette.FlowerYellow);
        PosterLeft(b, f, f.Back - 5.2f, 3.8f, 2.2f, 2.2f, Palette.FlowerYellow, Palette.ShirtRed);
        Clock(b, f, f.Back - 7.6f);
        DoorMat(b, f, Palette.ShirtGreen);
        Plant(b, new Vector3(f.Right - 0.75f, 0f, f.Front + 1.4f), 0);
    }

    public static void Delivery(MeshBuilder b, RoomFrame f)
    {
        // Black and yellow warning bands at the foot of the walls, and a loading line on the floor.
        for (var x = f.Left + 0.4f; x < f.Right; x += 1.6f)
        {
            // Stands 0.03 in front of the yellow band added after the loop. Blocks 0.8 wide every
            // 1.6 leave equal gaps in which the yellow shows.
            b.Box(new Vector3(x, 0.6f, f.Back - 0.06f), new Vector3(0.8f, 0.7f, 0.08f), Palette.Eye);
        }

        b.Box(new Vector3((f.Left + f.Right) / 2f, 0.6f, f.Back - 0.04f), new Vector3(f.Width, 0.7f, 0.06f), Palette.ShirtYellow);
        b.Box(new Vector3((f.Left + f.Right) / 2f, 0.265f, f.Front + 3.6f), new Vector3(f.Width - 2f, 0.01f, 0.3f), Palette.ShirtYellow);
        PosterBack(b, f, f.Right - 3f, 4f, 2.4f, 2f, Palette.WoodLight, Palette.ShirtYellow);
        // Ends 5 from the back wall, and the clock's rim reaches 3.62 from the front, so the room
        // must be deeper than 8.62.
        NoticeBoard(b, f, f.Back - 3f, 4f);
        Clock(b, f, f.Front + 3f);
    }

    public static void Clinic(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.PlasterMint, Palette.ShirtGreen, 1.6f);
        b.Box(new Vector3(0f, 4.3f, f.Back - 0.1f), new Vector3(2.4f, 0.8f, 0.08f), Palette.ShirtRed);
        b.Box(new Vector3(0f, 4.3f, f.Back - 0.1f), new Vector3(0.8f, 2.4f, 0.08f), Palette.ShirtRed);
        // An eye chart: rows of letters growing smaller.
        var x = f.Left + 0.06f;
        var z = f.Back - 2.6f;
        b.Box(new Vector3(x, 3.6f, z), new Vector3(0.05f, 2.6f, 1.6f), Palette.Paper, 0.02f);
        for (var row = 0; row < 5; row++)
        {
            // Letters shrink from 0.36 to 0.12 over five rows. A seventh row would bring the size
            // to zero.
            var size = 0.36f - (row * 0.06f);
            for (var k = 0; k <= row; k++)
            {
                // Letters are 1.4 sizes apart, and taking off 0.7 sizes per row number centres the
                // line. Row 2 has size 0.24 and letters at z - 0.336, z and z + 0.336.
                b.Box(new Vector3(x + 0.04f, 4.5f - (row * 0.45f), z - (row * size * 0.7f) + (k * size * 1.4f)), new Vector3(0.02f, size, size), Palette.Eye);
            }
        }

        PosterLeft(b, f, f.Back - 5f, 3.6f, 1.8f, 2.2f, Palette.Paper, Palette.ShirtRed);
        Clock(b, f, f.Back - 7f);
        CornerPlants(b, f, 0);
        DoorMat(b, f, Palette.ShirtGreen);
    }

    public static void Office(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.WoodDark, Palette.Wood, 2f);
        // With its curtain rod a window 3.4 wide reaches 2.5 either side of its centre, so the
        // pair needs a room more than 15 wide.
        Window(b, f, f.Left + 5f, 3.4f, Palette.TrimWhite, Palette.RoofTrim);
        Window(b, f, f.Right - 5f, 3.4f, Palette.TrimWhite, Palette.RoofTrim);
        for (var i = 0; i < 3; i++)
        {
            PosterLeft(b, f, f.Back - 2f - (i * 1.8f), 3.8f, 1.2f, 1f, Palette.Paper, Palette.FlowerYellow);
        }

        Clock(b, f, f.Back - 7.4f);
        Rug(b, new Vector3(0f, 0f, f.Front + 2.4f), new Vector2(7f, 2.6f), Palette.CarpetRed, Palette.FlowerYellow);
        CornerPlants(b, f, 1);
    }

    public static void Gym(MeshBuilder b, RoomFrame f)
    {
        var cz = f.CenterZ;
        b.Box(new Vector3(0f, 0.27f, cz), new Vector3(0.2f, 0.02f, f.Depth - 2f), Palette.TrimWhite);
        b.Box(new Vector3(0f, 0.27f, cz), new Vector3(f.Width - 2f, 0.02f, 0.2f), Palette.TrimWhite);
        b.Cylinder(new Vector3(0f, 0.27f, cz), 3f, 0.02f, Palette.TrimWhite, 28);
        // Covers the white disc except for a ring 0.2 wide. Its top is 0.01 higher, so it also
        // hides the court lines inside the circle, and its colour has to match the floor.
        b.Cylinder(new Vector3(0f, 0.28f, cz), 2.8f, 0.02f, Palette.FloorWood, 28);
        // Padding along the foot of the walls, and a scoreboard.
        for (var x = f.Left + 1f; x < f.Right - 0.5f; x += 2.1f)
        {
            // Pads 2 wide every 2.1 leave a seam of 0.1 between them.
            b.Box(new Vector3(x, 1.3f, f.Back - 0.15f), new Vector3(2f, 2f, 0.3f), Palette.ShirtBlue, 0.1f);
        }

        b.Box(new Vector3(0f, 4.6f, f.Back - 0.1f), new Vector3(4.4f, 1.6f, 0.2f), Palette.Eye, 0.05f);
        b.Box(new Vector3(-1.1f, 4.6f, f.Back - 0.22f), new Vector3(1.2f, 0.9f, 0.04f), Palette.ShirtRed);
        b.Box(new Vector3(1.1f, 4.6f, f.Back - 0.22f), new Vector3(1.2f, 0.9f, 0.04f), Palette.FlowerYellow);
        Bunting(b, f, 5.6f);
        Clock(b, f, f.Back - 3f, 4.8f);
    }

    public static void Library(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.WoodDark, Palette.Wood, 1.6f);
        Window(b, f, f.Left + 5f, 3f, Palette.WoodDark, Palette.ShirtGreen);
        Window(b, f, f.Right - 5f, 3f, Palette.WoodDark, Palette.ShirtGreen);
        PosterLeft(b, f, f.Back - 2.6f, 3.8f, 1.8f, 2.4f, Palette.Paper, Palette.Carpet);
        PosterLeft(b, f, f.Back - 5.4f, 3.8f, 1.8f, 2.4f, Palette.Paper, Palette.Blossom);
        Clock(b, f, f.Back - 8f);
        Rug(b, new Vector3(0f, 0f, f.Front + 2.4f), new Vector2(8f, 2.6f), Palette.ShirtGreen, Palette.FlowerYellow);
        CornerPlants(b, f, 0);
    }

    public static void Guard(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.Uniform, Palette.FlowerYellow, 1.2f);
        // A campus plan on the wall: green ground with blocks and a path.
        var x = f.Left + 0.06f;
        var z = f.Back - 3f;
        b.Box(new Vector3(x, 3.6f, z), new Vector3(0.05f, 2f, 2.8f), Palette.WoodDark, 0.02f);
        b.Box(new Vector3(x + 0.04f, 3.6f, z), new Vector3(0.02f, 1.7f, 2.5f), Palette.LawnLight);
        // The plan is built up in layers from the wall: board, ground, path, then blocks, each
        // slightly further out so that it shows over the one before.
        b.Box(new Vector3(x + 0.06f, 3.6f, z), new Vector3(0.02f, 0.15f, 2.3f), Palette.Path);
        b.Box(new Vector3(x + 0.07f, 4.05f, z - 0.6f), new Vector3(0.02f, 0.5f, 0.8f), Palette.Brick);
        b.Box(new Vector3(x + 0.07f, 3.15f, z + 0.5f), new Vector3(0.02f, 0.5f, 1f), Palette.RoofTrim);
        Clock(b, f, f.Back - 1.2f);
        PosterBack(b, f, f.Right - 2.5f, 4f, 2f, 1.8f, Palette.FlowerYellow, Palette.Uniform);
        DoorMat(b, f, Palette.Uniform);
    }
}
