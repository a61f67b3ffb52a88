using System.Numerics;
using Quadrangle.Engine.Rendering;
using static Quadrangle.Content.Rooms.RoomDecor;

namespace Quadrangle.Content.Rooms;

/// <summary>
/// The dressing of the cookery building's six kitchens: every one is tiled to shoulder height in its own colour,
/// with a rail of hanging tools on the side wall and a recipe poster; each adds what tells it apart.
/// </summary>
internal static class KitchenDressings
{
    private const float TileHeight = 2.6f;

    public static void Pastry(MeshBuilder b, RoomFrame f)
    {
        Tiles(b, f, Palette.Blossom);
        ToolRail(b, f, Palette.WoodLight, Palette.Metal);
        Bunting(b, f, 5.4f);
        PosterLeft(b, f, f.Back - 7f, 3.9f, 1.6f, 1.8f, Palette.Paper, Palette.Blossom);
        Clock(b, f, f.Back - 9.5f);
    }

    public static void KnifeSkills(MeshBuilder b, RoomFrame f)
    {
        Tiles(b, f, Palette.LeafLight);
        ToolRail(b, f, Palette.Metal, Palette.MetalDark);
        // A chart of the cuts: strips, dice and slices.
        PosterLeft(b, f, f.Back - 7f, 3.9f, 2.2f, 1.8f, Palette.Paper, Palette.ShirtGreen);
        for (var i = 0; i < 3; i++)
        {
            b.Box(new Vector3(f.Left + 0.14f, 4.3f - (i * 0.4f), f.Back - 7.6f + (i * 0.5f)), new Vector3(0.02f, 0.2f, 0.3f), Palette.FlowerYellow);
        }

        Clock(b, f, f.Back - 9.8f);
    }

    public static void Wok(MeshBuilder b, RoomFrame f)
    {
        Tiles(b, f, Palette.ShirtRed);
        ToolRail(b, f, Palette.MetalDark, Palette.MetalDark);
        // A steel duct along the top of the back wall that the hoods feed.
        b.Box(new Vector3((f.Left + f.Right) / 2f, 5.4f, f.Back - 0.5f), new Vector3(f.Width - 1f, 0.7f, 0.8f), Palette.Metal, 0.06f);
        PosterLeft(b, f, f.Back - 7f, 3.9f, 1.6f, 1.8f, Palette.FlowerYellow, Palette.ShirtRed);
    }

    public static void Carving(MeshBuilder b, RoomFrame f)
    {
        Tiles(b, f, Palette.PlasterMint);
        ToolRail(b, f, Palette.WoodDark, Palette.Metal);
        PosterLeft(b, f, f.Back - 7f, 3.9f, 1.6f, 2f, Palette.Paper, Palette.Flower);
        PosterLeft(b, f, f.Back - 9.2f, 3.9f, 1.6f, 2f, Palette.Paper, Palette.ShirtYellow);
        CornerPlants(b, f, 2);
    }

    public static void Grill(MeshBuilder b, RoomFrame f)
    {
        Tiles(b, f, Palette.Brick);
        ToolRail(b, f, Palette.HairBlack, Palette.Metal);
        // Charcoal sacks stacked in the corner by the door.
        for (var i = 0; i < 3; i++)
        {
            b.Box(new Vector3(f.Left + 0.9f, 0.6f + (i * 0.6f), f.Front + 2f), new Vector3(1.2f, 0.6f, 0.9f), i % 2 == 0 ? Palette.Soil : Palette.Bark, 0.15f);
        }

        PosterLeft(b, f, f.Back - 7f, 3.9f, 1.6f, 1.8f, Palette.Paper, Palette.ShirtRed);
    }

    public static void Bar(MeshBuilder b, RoomFrame f)
    {
        Tiles(b, f, Palette.Screen);
        // A neon strip and a round sign over the bar.
        b.Box(new Vector3((f.Left + f.Right) / 2f, 5.4f, f.Back - 0.1f), new Vector3(f.Width - 2f, 0.12f, 0.06f), Palette.Blossom);
        b.Cylinder(0.9f, 0.08f, Palette.FlowerYellow, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(f.Left + 0.2f, 4.2f, f.Back - 3f), 16);
        b.Cylinder(0.7f, 0.1f, Palette.ShirtBlue, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(f.Left + 0.15f, 4.2f, f.Back - 6f), 16);
        Rug(b, new Vector3(f.DoorX, 0f, f.Front + 2.4f), new Vector2(3.4f, 2.4f), Palette.CarpetRed, Palette.FlowerYellow);
        Clock(b, f, f.Back - 9f);
    }

    /// <summary>The cookery office: a wall of framed dishes and a tall chef's-hat trophy case.</summary>
    public static void Office(MeshBuilder b, RoomFrame f)
    {
        Wainscot(b, f, Palette.WoodLight, Palette.WoodDark, 1.4f);
        Color[] dishes = [Palette.ShirtRed, Palette.FlowerYellow, Palette.LeafLight, Palette.Blossom];
        for (var i = 0; i < dishes.Length; i++)
        {
            var z = f.Back - 2f - (i * 2.2f);
            PosterLeft(b, f, z, 3.9f, 1.6f, 1.4f, Palette.TrimWhite, dishes[i]);
        }

        b.Box(new Vector3(f.Right - 1.2f, 2.2f, f.Back - 0.6f), new Vector3(1.8f, 4f, 0.9f), Palette.WoodDark, 0.05f);
        b.Box(new Vector3(f.Right - 1.2f, 2.6f, f.Back - 1.06f), new Vector3(1.5f, 3f, 0.04f), Palette.Glass);
        b.Cylinder(new Vector3(f.Right - 1.2f, 3.2f, f.Back - 0.6f), 0.35f, 0.5f, Palette.TrimWhite, 10);
        b.Sphere(new Vector3(f.Right - 1.2f, 3.6f, f.Back - 0.6f), 0.45f, Palette.TrimWhite, 10, 5);
        Plant(b, new Vector3(f.Left + 0.75f, 0f, f.Back - 0.75f), 1);
    }

    private static void Tiles(MeshBuilder b, RoomFrame f, Color color)
    {
        Wainscot(b, f, color, Palette.TrimWhite, TileHeight);
        TileJoints(b, f, Palette.TrimWhite, TileHeight);
    }

    /// <summary>A rail on the side wall with pans and ladles hanging from it.</summary>
    private static void ToolRail(MeshBuilder b, RoomFrame f, Color pans, Color ladles)
    {
        var x = f.Left + 0.15f;
        var start = f.Back - 1.2f;
        b.Box(new Vector3(x, 4.6f, start - 2f), new Vector3(0.1f, 0.1f, 4.2f), Palette.Metal);
        for (var i = 0; i < 5; i++)
        {
            var z = start - (i * 0.95f);
            b.Box(new Vector3(x + 0.05f, 4.35f, z), new Vector3(0.03f, 0.5f, 0.03f), Palette.MetalDark);
            if (i % 2 == 0)
            {
                b.Cylinder(0.35f, 0.08f, pans, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x + 0.1f, 3.8f, z), 12);
            }
            else
            {
                b.Box(new Vector3(x + 0.06f, 3.7f, z), new Vector3(0.04f, 1f, 0.06f), ladles);
                b.Sphere(new Vector3(x + 0.1f, 3.15f, z), 0.16f, ladles, 8, 4);
            }
        }
    }
}
