/*
 * Builds the blackboard, the air conditioner and the screen as nodes. A call makes a TeachingModel
 * for its level, fills that model's Solid and Light meshes, adds moving parts or effects where the
 * fitting has them and returns what Finish gives, so Finish has to come after the last part. Tier
 * picks between the big differences in shape, while level itself sets small ones. The methods
 * don't call each other and share no state. The models are made with onFloor false and carry their
 * mounting height in their own coordinates.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Content.Items.Teaching;

/// <summary>The fittings every classroom shares: the blackboard (HeiBan), the air conditioner (KongTiao) and the screen.</summary>
internal static class ClassroomFittings
{
    public static Node Blackboard(int level)
    {
        var m = new TeachingModel("HeiBan", level, 5, onFloor: false);
        var width = m.Tier >= 2 ? 9f : 7f;
        var frame = m.Tier == 0 ? Palette.Wood : Palette.TrimWhite;
        // The frame is 0.3 larger than the writing surface both ways, a border of 0.15, and the
        // surface stands 0.025 in front of it.
        m.Solid.Box(new Vector3(0f, 3.6f, 0f), new Vector3(width + 0.3f, 2.9f, 0.2f), frame, 0.05f);
        m.Solid.Box(new Vector3(0f, 3.6f, 0.1f), new Vector3(width, 2.6f, 0.05f), Palette.Blackboard, 0f);
        m.Solid.Box(new Vector3(0f, 2.12f, 0.25f), new Vector3(width, 0.1f, 0.4f), frame, 0.03f);
        // Counts by level, not by tier, so the chalk grows by one piece a level: 2 at level 0, 6
        // at level 4.
        for (var i = 0; i < 2 + level; i++)
        {
            m.Solid.Box(new Vector3(-width * 0.4f + (i * 0.35f), 2.2f, 0.3f), new Vector3(0.25f, 0.07f, 0.07f), i % 2 == 0 ? Palette.Chalk : Palette.FlowerYellow, 0f);
        }

        // Chalk writing: a few lines and a sum.
        for (var i = 0; i < 3; i++)
        {
            // The strokes lie right on the board's front at 0.125 and get shorter downwards: on a
            // board 7 wide, 3.15, 2.59 and 2.03.
            m.Solid.Box(new Vector3(-width * 0.18f, 4.4f - (i * 0.5f), 0.13f), new Vector3(width * (0.45f - (0.08f * i)), 0.08f, 0.01f), Palette.Chalk, 0f);
        }

        if (m.Tier >= 1)
        {
            // A sliding upper board and side panels in the level's colour.
            m.Solid.Box(new Vector3(width * 0.5f + 0.6f, 3.6f, 0f), new Vector3(1f, 2.9f, 0.2f), m.Accent, 0.04f);
            m.Solid.Box(new Vector3(-width * 0.5f - 0.6f, 3.6f, 0f), new Vector3(1f, 2.9f, 0.2f), m.Accent, 0.04f);
            m.Solid.Box(new Vector3(width * 0.5f + 0.6f, 3.6f, 0.1f), new Vector3(0.8f, 2.6f, 0.05f), Palette.Paper, 0f);
            m.Solid.Sphere(new Vector3(width * 0.25f, 3.8f, 0.13f), 0.35f, Palette.Chalk, 8, 2);
        }

        if (m.Tier >= 2)
        {
            // A bright screen in the middle of the board.
            m.Solid.Box(new Vector3(0f, 3.6f, 0.15f), new Vector3(3.2f, 2f, 0.1f), Palette.MetalDark, 0.03f);
            m.Light.Box(new Vector3(0f, 3.6f, 0.21f), new Vector3(2.9f, 1.75f, 0.02f), Palette.Glass, 0f);
            // The side panels end 1.1 beyond the board on either side, so width + 2.6 covers them
            // with 0.2 to spare at each end: 11.6 over 11.2.
            m.Solid.Box(new Vector3(0f, 5.3f, 0.2f), new Vector3(width + 2.6f, 0.25f, 0.3f), m.AccentAlt, 0.04f);
        }

        // These are two exact levels, not a threshold: the patch shown at level 2 is gone at level
        // 3 and back at 4.
        if (level == 4 || level == 2)
        {
            m.Solid.Box(new Vector3(width * 0.3f, 4.7f, 0.13f), new Vector3(0.6f, 0.6f, 0.01f), Palette.Blossom, 0f);
        }

        m.SmokeAt(new Vector3(0f, 3.5f, 0.5f));
        return m.Finish();
    }

    public static Node AirConditioner(int level)
    {
        var m = new TeachingModel("KongTiao_JS", level, 5, onFloor: false);
        // Made before the branch because both shapes use it. The position suits the wall unit,
        // just under and in front of its vane; the tower moves the node to its fan further down.
        var fx = m.Effects(new Vector3(0f, 4.3f, 0.6f), "FX2");
        if (m.Tier < 2)
        {
            var width = m.Tier == 0 ? 2.6f : 3.2f;
            m.Solid.Box(new Vector3(0f, 4.8f, 0f), new Vector3(width, 1f, 0.8f), Palette.TrimWhite, 0.2f);
            m.Solid.Box(new Vector3(0f, 5.05f, 0.41f), new Vector3(width - 0.5f, 0.3f, 0.02f), Palette.Stone, 0f);
            var vane = m.Moving("Vane", new Vector3(0f, 4.38f, 0.3f), out var vaneNode);
            vane.Box(Vector3.Zero, new Vector3(width - 0.3f, 0.08f, 0.35f), Palette.Kerb, 0.02f);
            m.Rock(vaneNode, new Vector3(20f, 0f, 0f), 1, always: true);
            m.Light.Box(new Vector3(width * 0.35f, 4.75f, 0.41f), new Vector3(0.3f, 0.12f, 0.02f), m.Accent, 0f);
            if (m.Tier == 1)
            {
                m.Solid.Box(new Vector3(0f, 5.32f, 0.1f), new Vector3(width - 0.2f, 0.06f, 0.6f), m.AccentAlt, 0f);
            }
        }
        else
        {
            // A standing tower unit with a tall grille and a round fan behind it.
            m.Solid.Box(new Vector3(0f, 2.2f, 0f), new Vector3(1.3f, 4.4f, 1f), Palette.TrimWhite, 0.25f);
            m.Solid.Box(new Vector3(0f, 2.9f, 0.5f), new Vector3(0.9f, 2.2f, 0.04f), Palette.Stone, 0f);
            var fan = m.Moving("Fan", new Vector3(0f, 2.9f, 0.53f), out var fanNode);
            for (var b = 0; b < 3; b++)
            {
                // Moving out first and turning second fans the blades round the hub at 0, 120 and
                // 240 degrees; the other way round they would all be centred 0.3 to the right. A
                // blade runs from -0.05 to 0.65, so the three overlap in the middle.
                fan.Box(new Vector3(0.7f, 0.16f, 0.03f), Palette.Kerb, Matrix4x4.CreateTranslation(0.3f, 0f, 0f) * Matrix4x4.CreateRotationZ(b * MathF.Tau / 3f));
            }

            m.Spin(fanNode, Vector3.UnitZ, 2, always: true);
            m.Light.Box(new Vector3(0f, 1.3f, 0.51f), new Vector3(0.5f, 0.25f, 0.02f), m.Accent, 0f);
            m.Solid.Box(new Vector3(0f, 0.1f, 0f), new Vector3(1.4f, 0.2f, 1.1f), m.AccentAlt, 0.05f);
            fx.LocalPosition = new Vector3(0f, 2.9f, 0.7f);
        }

        TeachingModel.Puffs(fx, new Color(0.85f, 0.95f, 1f, 0.6f), new Vector3(0f, -0.6f, 1f), 4f, 0.45f, 1.2f);
        m.SmokeAt(new Vector3(0f, 4f, 0.5f));
        return m.Finish();
    }

    public static Node Screen(int level)
    {
        var m = new TeachingModel("TV", level, 5, onFloor: false);
        var width = m.Tier switch { 0 => 3f, 1 => 4.2f, _ => 5.4f };
        var height = width * 0.58f;
        var y = 3.9f;
        m.Solid.Box(new Vector3(0f, y, 0f), new Vector3(width + 0.2f, height + 0.2f, 0.25f), Palette.MetalDark, 0.06f);
        m.Light.Box(new Vector3(0f, y, 0.13f), new Vector3(width - 0.1f, height - 0.1f, 0.02f), Palette.Screen, 0f);
        var glow = m.Effects(new Vector3(0f, y, 0.16f), "FX2");
        // The picture is a child of the effects node with a mesh of its own, so its parts are
        // measured from the middle of the screen. At z 0.16 it stands before the lit face, whose
        // front is at 0.14; further back it would be hidden.
        var picture = new Node("Picture", glow);
        // The lower band ends at -0.025 of the height and the upper one starts at -0.05, so no gap
        // shows between them.
        var pictureMesh = new MeshBuilder()
            .Box(new Vector3(0f, -height * 0.2f, 0f), new Vector3(width - 0.3f, height * 0.35f, 0.01f), Palette.LawnLight)
            .Box(new Vector3(0f, height * 0.15f, 0f), new Vector3(width - 0.3f, height * 0.4f, 0.01f), Palette.Glass)
            .Sphere(new Vector3(width * 0.25f, height * 0.2f, 0f), height * 0.12f, Palette.LampGlow, 8, 4);
        var renderer = picture.AddComponent<MeshRenderer>();
        renderer.Mesh = pictureMesh.ToMesh("TV_Picture_" + level);
        renderer.Material = Materials.Light;
        if (m.Tier == 0)
        {
            m.Solid.Box(new Vector3(0f, y - (height * 0.5f) - 0.5f, -0.2f), new Vector3(0.3f, 0.8f, 0.2f), Palette.MetalDark, 0f);
            m.Solid.Box(new Vector3(0f, y - (height * 0.5f) - 0.95f, -0.1f), new Vector3(1.6f, 0.15f, 0.6f), Palette.MetalDark, 0.04f);
        }

        m.Solid.Box(new Vector3(width * 0.4f, y - (height * 0.5f) - 0.02f, 0.14f), new Vector3(0.2f, 0.06f, 0.02f), m.Accent, 0f);
        if (m.Tier >= 1)
        {
            m.Solid.Box(new Vector3(-width * 0.5f - 0.4f, y, 0f), new Vector3(0.5f, height * 0.8f, 0.4f), Palette.MetalDark, 0.08f);
            m.Solid.Box(new Vector3(width * 0.5f + 0.4f, y, 0f), new Vector3(0.5f, height * 0.8f, 0.4f), Palette.MetalDark, 0.08f);
            m.Solid.Cylinder(0.16f, 0.04f, m.AccentAlt, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation((width * 0.5f) + 0.4f, y, 0.2f), 10);
            m.Solid.Cylinder(0.16f, 0.04f, m.AccentAlt, Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation((-width * 0.5f) - 0.4f, y, 0.2f), 10);
        }

        if (m.Tier >= 2)
        {
            // Hangs 0.05 below the housing: the bar's top is half the height + 0.15 under the
            // centre, the housing's edge half the height + 0.1.
            m.Solid.Box(new Vector3(0f, y - (height * 0.5f) - 0.3f, 0.15f), new Vector3(width * 0.7f, 0.3f, 0.35f), Palette.MetalDark, 0.08f);
            m.Light.Box(new Vector3(0f, y - (height * 0.5f) - 0.3f, 0.33f), new Vector3(width * 0.6f, 0.06f, 0.02f), m.Accent, 0f);
        }

        m.SmokeAt(new Vector3(0f, y, 0.5f));
        return m.Finish();
    }
}
