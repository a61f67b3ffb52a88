using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using static Quadrangle.Content.Items.Living.LivingItems;

namespace Quadrangle.Content.Items.Living;

/// <summary>Dormitory furniture: the students' bunk beds, the bedroom air conditioner, and the keeper's room.</summary>
internal static class DormItems
{
    private const float BunkGap = 0.8f;
    private const float BunkPitch = Scale.BedWidth + 0.4f + BunkGap;

    public static void Register()
    {
        var lowerA = new Vector3(-BunkPitch / 2f, Scale.BedHeight, 0f);
        var lowerB = new Vector3(BunkPitch / 2f, Scale.BedHeight, 0f);
        var up = new Vector3(0f, Scale.UpperBunkHeight - Scale.BedHeight, 0f);
        var front = (Scale.BedLength / 2f) + 1.2f;
        Add(ItemID.Chuang, new Vector2((BunkPitch * 2f) - BunkGap + 0.4f, Scale.BedLength + 0.6f), 10, BunkBeds,
        [
            Rest(lowerA.X, front, lowerA, 180f),
            Rest(lowerA.X + 0.6f, front, lowerA + up, 180f),
            Rest(lowerB.X, front, lowerB, 180f),
            Rest(lowerB.X - 0.6f, front, lowerB + up, 180f),
        ]);
    }

    private static void BunkBeds(ItemModel m)
    {
        var frame = m.Pick(Palette.Metal, Palette.Metal, Palette.Metal, Palette.RoofTrim, Palette.WoodLight, Palette.WoodLight, Palette.Wood, Palette.Wood, Palette.WoodDark, Palette.WoodDark);
        var blanket = m.Pick(Palette.Blanket, Palette.ShirtGreen, Palette.ShirtGreen, Palette.Blossom, Palette.Blossom, Palette.ShirtYellow, Palette.ShirtYellow, Palette.Carpet, Palette.Carpet, Palette.CarpetRed);
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * BunkPitch / 2f;
            Bunk(m, x, frame, blanket);
        }

        m.SmokeAt(Scale.UpperBunkHeight);
    }

    private static void Bunk(ItemModel m, float x, Color frame, Color blanket)
    {
        var s = m.Solid;
        var hw = (Scale.BedWidth / 2f) + 0.1f;
        var hl = Scale.BedLength / 2f;
        var top = Scale.UpperBunkHeight + 1.1f;
        // Four posts and the two bed frames.
        for (var cx = -1; cx <= 1; cx += 2)
        {
            for (var cz = -1; cz <= 1; cz += 2)
            {
                s.Box(new Vector3(x + (cx * hw), top / 2f, cz * hl), new Vector3(0.22f, top, 0.22f), frame, 0.05f);
            }
        }

        foreach (var y in new[] { Scale.BedHeight, Scale.UpperBunkHeight })
        {
            s.Box(new Vector3(x, y - 0.45f, 0f), new Vector3(Scale.BedWidth + 0.2f, 0.2f, Scale.BedLength), frame, 0.05f);
            s.Box(new Vector3(x, y - 0.18f, 0f), new Vector3(Scale.BedWidth, 0.36f, Scale.BedLength - 0.1f), Palette.Paper, 0.12f);
            s.Box(new Vector3(x, y + 0.02f, 0.5f), new Vector3(Scale.BedWidth + 0.04f, 0.14f, Scale.BedLength - 1.3f), blanket, 0.06f);
            s.Box(new Vector3(x, y + 0.08f, -hl + 0.6f), new Vector3(1.4f, 0.28f, 0.7f), Palette.Pillow, 0.12f);
            if (m.From(5))
            {
                // Headboard and footboard panels.
                s.Box(new Vector3(x, y + 0.3f, -hl), new Vector3(Scale.BedWidth + 0.2f, 0.9f, 0.12f), Palette.WoodLight, 0.04f);
                s.Box(new Vector3(x, y + 0.1f, hl), new Vector3(Scale.BedWidth + 0.2f, 0.5f, 0.12f), Palette.WoodLight, 0.04f);
            }
        }

        if (m.From(3))
        {
            // Guard rail on the upper bunk and a ladder at its foot.
            s.Box(new Vector3(x - hw, Scale.UpperBunkHeight + 0.45f, -0.6f), new Vector3(0.12f, 0.12f, Scale.BedLength - 1.6f), frame, 0.03f);
            s.Box(new Vector3(x + hw, Scale.UpperBunkHeight + 0.45f, -0.6f), new Vector3(0.12f, 0.12f, Scale.BedLength - 1.6f), frame, 0.03f);
            for (var rung = 0; rung < 4; rung++)
            {
                s.Box(new Vector3(x + 0.4f, 1.2f + (rung * 0.6f), hl + 0.1f), new Vector3(0.7f, 0.1f, 0.1f), Palette.MetalDark, 0.03f);
            }
        }

        if (m.From(7))
        {
            // A reading lamp clipped to the upper rail.
            s.Cylinder(new Vector3(x - hw + 0.1f, Scale.UpperBunkHeight + 0.9f, -hl + 0.4f), 0.05f, 0.8f, Palette.MetalDark, 6);
            m.Light.Sphere(new Vector3(x - hw + 0.2f, Scale.UpperBunkHeight + 1.3f, -hl + 0.4f), 0.22f, Palette.LampGlow, 10, 6);
        }

        if (m.From(9))
        {
            // Storage drawers under the lower bunk.
            for (var d = -1; d <= 1; d += 2)
            {
                s.Box(new Vector3(x, 0.22f, d * 1.1f), new Vector3(Scale.BedWidth - 0.2f, 0.4f, 2f), Palette.WoodDark, 0.05f);
                s.Box(new Vector3(x + hw - 0.05f, 0.22f, d * 1.1f), new Vector3(0.06f, 0.1f, 0.5f), Palette.Metal);
            }
        }

        if (m.From(10))
        {
            s.Box(new Vector3(x, top + 0.05f, 0f), new Vector3(Scale.BedWidth + 0.5f, 0.1f, Scale.BedLength + 0.3f), Palette.FlowerYellow, 0.04f);
        }
    }
}
