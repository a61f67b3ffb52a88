using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Items.Living;

/// <summary>Small pieces that many items share: legs, shelves of goods, pot plants, cabinet doors, a wall air conditioner.</summary>
internal static class Parts
{
    private static readonly Color[] GoodsColors =
        [Palette.ShirtRed, Palette.ShirtYellow, Palette.ShirtGreen, Palette.ShirtBlue, Palette.Blossom, Palette.Paper, Palette.Cushion];

    /// <summary>Four legs under a top of width w and depth d whose underside is at height h, the item centred at (cx, cz).</summary>
    public static void Legs(MeshBuilder b, float cx, float cz, float w, float d, float h, Color color, float thick = 0.16f)
    {
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sz = -1; sz <= 1; sz += 2)
            {
                b.Box(new Vector3(cx + (sx * ((w / 2f) - thick)), h / 2f, cz + (sz * ((d / 2f) - thick))), new Vector3(thick, h, thick), color, 0.03f);
            }
        }
    }

    /// <summary>A row of goods (boxes of varied height and colour) standing on a shelf at height y, from x0 to x1 at depth z.</summary>
    public static void Goods(MeshBuilder b, float y, float x0, float x1, float z, float depth, int seed, float size = 0.35f)
    {
        var i = 0;
        for (var x = x0 + (size / 2f); x <= x1 - (size / 2f); x += size * 1.2f, i++)
        {
            var h = size * (0.9f + (((i * 7) + seed) % 4 * 0.25f));
            b.Box(new Vector3(x, y + (h / 2f), z), new Vector3(size, h, depth), GoodsColors[((i * 3) + seed) % GoodsColors.Length], 0.03f);
        }
    }

    /// <summary>A row of taped cardboard parcels of varied size on a shelf at height y, from x0 to x1 at depth z.</summary>
    public static void Parcels(MeshBuilder b, float y, float x0, float x1, float z, float depth, int seed)
    {
        Color[] card = [Palette.Cushion, Palette.WoodLight, Palette.Paper, Palette.Cushion.Scaled(0.85f)];
        var x = x0;
        for (var i = 0; x < x1 - 0.3f; i++)
        {
            var w = MathF.Min(0.5f + (((i * 5) + seed) % 3 * 0.2f), x1 - x);
            var h = 0.35f + (((i * 3) + seed) % 3 * 0.12f);
            b.Box(new Vector3(x + (w / 2f), y + (h / 2f), z), new Vector3(w - 0.05f, h, depth), card[(i + seed) % card.Length], 0.03f);
            b.Box(new Vector3(x + (w / 2f), y + h + 0.005f, z), new Vector3(0.12f, 0.02f, depth), Palette.ShirtBlue);
            x += w;
        }
    }

    /// <summary>A pot with a round leafy plant, its base at <paramref name="at"/>.</summary>
    public static void Plant(MeshBuilder b, Vector3 at, float size, Color pot, bool flowers = false)
    {
        b.Frustum(size * 0.3f, size * 0.38f, size * 0.6f, pot, Matrix4x4.CreateTranslation(at + new Vector3(0f, size * 0.3f, 0f)), 10);
        b.Sphere(at + new Vector3(0f, size * 0.95f, 0f), size * 0.45f, Palette.Leaf, 10, 6);
        b.Sphere(at + new Vector3(size * 0.2f, size * 1.25f, size * 0.1f), size * 0.3f, Palette.LeafLight, 8, 5);
        if (flowers)
        {
            b.Sphere(at + new Vector3(-size * 0.2f, size * 1.3f, size * 0.25f), size * 0.13f, Palette.Flower, 6, 4);
            b.Sphere(at + new Vector3(size * 0.3f, size * 1.1f, size * 0.35f), size * 0.13f, Palette.FlowerYellow, 6, 4);
        }
    }

    /// <summary>A cabinet open at the front (+Z): back, sides, top and bottom of a box of that size whose base is at y = 0.</summary>
    public static void Shell(MeshBuilder b, Vector3 at, Vector3 size, Color color, float wall = 0.12f)
    {
        var h = size / 2f;
        b.Box(at + new Vector3(0f, h.Y, -h.Z + (wall / 2f)), new Vector3(size.X, size.Y, wall), color, 0.03f);
        b.Box(at + new Vector3(-h.X + (wall / 2f), h.Y, 0f), new Vector3(wall, size.Y, size.Z), color, 0.03f);
        b.Box(at + new Vector3(h.X - (wall / 2f), h.Y, 0f), new Vector3(wall, size.Y, size.Z), color, 0.03f);
        b.Box(at + new Vector3(0f, size.Y - (wall / 2f), 0f), new Vector3(size.X, wall, size.Z), color, 0.03f);
        b.Box(at + new Vector3(0f, 0.2f, 0f), new Vector3(size.X, 0.4f, size.Z), color, 0.03f);
    }

    /// <summary>A front door panel with a handle on a cabinet face at z, centred at (x, y).</summary>
    public static void Door(MeshBuilder b, float x, float y, float z, float w, float h, Color panel, float handleSide = 1f)
    {
        b.Box(new Vector3(x, y, z + 0.03f), new Vector3(w - 0.1f, h - 0.1f, 0.06f), panel, 0.02f);
        b.Box(new Vector3(x + (handleSide * ((w / 2f) - 0.22f)), y, z + 0.1f), new Vector3(0.08f, MathF.Min(0.6f, h * 0.4f), 0.08f), Palette.Metal, 0.02f);
    }

    /// <summary>
    /// A wall-hung air conditioner whose back is at z = 0 and whose top is at <paramref name="top"/>; its flap
    /// rocks and cold air falls from it while the room is in use. Higher levels widen it and add a display and a vent grille.
    /// </summary>
    public static void AirConditioner(ItemModel m, float width, float top, Color body)
    {
        var s = m.Solid;
        var h = m.From(4) ? 1.3f : 1.1f;
        var y = top - (h / 2f);
        s.Box(new Vector3(0f, y, 0.5f), new Vector3(width, h, 1f), body, 0.3f);
        s.Box(new Vector3(0f, y + (h * 0.3f), 1.0f), new Vector3(width - 0.5f, 0.08f, 0.04f), Palette.Stone);
        var flap = m.Moving("Flap", new Vector3(0f, y - (h * 0.38f), 0.95f), out var flapNode);
        flap.Box(new Vector3(0f, 0f, 0f), new Vector3(width - 0.4f, 0.14f, 0.3f), Palette.Stone, 0.04f);
        m.Rock(flapNode, new Vector3(18f, 0f, 0f), 1);
        m.AlwaysWorking = true;
        m.OnFloor = false;
        if (m.From(2))
        {
            m.Light.Box(new Vector3((width / 2f) - 0.6f, y + 0.05f, 1.02f), new Vector3(0.5f, 0.22f, 0.04f), Palette.ShirtGreen);
        }

        if (m.From(4))
        {
            for (var i = 0; i < 5; i++)
            {
                s.Box(new Vector3(-width * 0.2f + (i * 0.2f), y + 0.05f, 1.02f), new Vector3(0.08f, 0.35f, 0.04f), Palette.MetalDark);
            }
        }

        if (m.From(5))
        {
            s.Box(new Vector3(0f, top + 0.06f, 0.5f), new Vector3(width + 0.1f, 0.12f, 1.05f), Palette.FlowerYellow, 0.05f);
        }

        var cold = m.Effects(new Vector3(0f, y - (h / 2f), 1.1f), "FX2");
        var mist = ItemModel.Puffs(cold, Palette.PlasterBlue.WithAlpha(0.6f), 5f, 0.4f, -0.8f);
        mist.GravityModifier = 0.05f;
        m.SmokeAt(y);
    }
}
