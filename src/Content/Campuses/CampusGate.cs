/*
 * Models the campus entrance as plain geometry around one ground point, with the road on the +X
 * side and the opening running along Z. Build places the parts, mirroring pillars, railings and
 * tubs with a factor of -1 or 1, and adds the beam, plaque, crest and sliding gate once. Solid
 * parts go to one builder and lamp globes to another, because CampusGrounds gives the globes a
 * light material. The constants for Z and the beam height tie the parts together, so moving one
 * shifts its neighbours too.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// The school gate facing the road (+X): brick pillars on stone plinths under a blue beam with the campus name cast
/// in gold on a red plaque, side gates for walkers, a folded sliding gate, railings on low walls and flower tubs.
/// </summary>
internal static class CampusGate
{
    /// <summary>
    /// Distances along Z from the gate's centre: main pillars, side pillars, then the railing's end
    /// post.
    /// </summary>
    private const float PillarZ = 7.5f;
    private const float SideZ = 12f;
    private const float WallEnd = 22f;
    private const float BeamY = 9.4f;

    /// <summary>How far along Z from its centre the gate and its railings reach.</summary>
    public const float Reach = WallEnd + 1f;

    public static void Build(MeshBuilder b, MeshBuilder lights, Vector3 at, string name)
    {
        for (var k = -1; k <= 1; k += 2)
        {
            Pillar(b, lights, at + new Vector3(0f, 0f, k * PillarZ), 2.6f, 8.4f);
            Pillar(b, lights, at + new Vector3(0f, 0f, k * SideZ), 1.6f, 5f);
            Railing(b, at, k);
            Tub(b, at + new Vector3(3f, 0f, k * 9.8f));
            // The lintel over the side gate is centred between the pillars at 9.75 and is 2.9
            // long, so it runs from 8.3, inside the main pillar, to 11.2, the side pillar's face.
            b.Box(at + new Vector3(0f, 4.6f, k * (PillarZ + SideZ) / 2f), new Vector3(0.5f, 0.4f, SideZ - PillarZ - 1.6f), Palette.RoofTrim, 0.05f);
        }

        // The beam, its trim and the name plaque on the road side.
        b.Box(at + new Vector3(0f, BeamY, 0f), new Vector3(2f, 2.6f, (PillarZ * 2f) + 3.4f), Palette.RoofTrim, 0.12f);
        b.Box(at + new Vector3(0f, BeamY + 1.45f, 0f), new Vector3(2.4f, 0.3f, (PillarZ * 2f) + 4f), Palette.TrimWhite, 0.06f);
        b.Box(at + new Vector3(0f, BeamY - 1.35f, 0f), new Vector3(2.2f, 0.2f, (PillarZ * 2f) + 3.6f), Palette.TrimWhite, 0.04f);
        // The plaque is layered outwards from the beam's face at x = 1: gold reaches 1.07, red
        // 1.11, and the letters start there. The red is smaller than the gold, which leaves a gold
        // frame.
        b.Box(at + new Vector3(1.02f, BeamY, 0f), new Vector3(0.1f, 2f, 12.6f), Palette.FlowerYellow, 0.03f);
        b.Box(at + new Vector3(1.08f, BeamY, 0f), new Vector3(0.06f, 1.7f, 12.2f), Palette.CarpetRed);
        // Nothing scales the name to fit. Seven letters are 7 * 1.68 - 0.28 = 11.48 wide and fit
        // the 12.2 red panel, while eight need 13.16.
        BlockLetters.Lay(b, name, at + new Vector3(1.11f, BeamY, 0f), Vector3.UnitZ, Vector3.UnitX, 0.28f, 0.12f, Palette.FlowerYellow);
        // The school crest atop the beam.
        b.Cylinder(0.9f, 0.3f, Palette.FlowerYellow, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, BeamY + 2.4f, 0f)), 20);
        // A little thicker than the gold disc, 0.34 against 0.3, so it shows on both faces and
        // leaves a gold rim. The quarter turn about Z points the disc's axis along X, towards the
        // road.
        b.Cylinder(0.7f, 0.34f, Palette.RoofTrim, Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, BeamY + 2.4f, 0f)), 20);
        b.Box(at + new Vector3(0.2f, BeamY + 2.4f, 0f), new Vector3(0.1f, 0.7f, 0.25f), Palette.TrimWhite);
        b.Box(at + new Vector3(0.2f, BeamY + 2.55f, 0f), new Vector3(0.1f, 0.2f, 0.7f), Palette.TrimWhite);
        FoldedGate(b, at + new Vector3(-0.6f, 0f, PillarZ - 2.4f));
        b.Box(at + new Vector3(0f, 0.07f, 0f), new Vector3(0.3f, 0.05f, PillarZ * 2f), Palette.MetalDark);
    }

    private static void Pillar(MeshBuilder b, MeshBuilder lights, Vector3 at, float width, float height)
    {
        b.Box(at + new Vector3(0f, 0.5f, 0f), new Vector3(width + 0.5f, 1f, width + 0.5f), Palette.Stone, 0.08f);
        // The shaft starts on top of the one-unit plinth and ends at height: for 8.4 it is centred
        // at 4.7 and is 7.4 tall.
        b.Box(at + new Vector3(0f, (height / 2f) + 0.5f, 0f), new Vector3(width, height - 1f, width), Palette.Brick, 0.1f);
        // Dark courses stand 0.04 proud of the brick and stop short of the cap: a pillar 5 high
        // gets them at 1.8, 3.1 and 4.4.
        for (var y = 1.8f; y < height - 0.5f; y += 1.3f)
        {
            b.Box(at + new Vector3(0f, y, 0f), new Vector3(width + 0.08f, 0.08f, width + 0.08f), Palette.BrickDark);
        }

        b.Box(at + new Vector3(0f, height, 0f), new Vector3(width + 0.5f, 0.5f, width + 0.5f), Palette.Stone, 0.08f);
        b.Cylinder(at + new Vector3(0f, height + 0.45f, 0f), 0.3f, 0.4f, Palette.LampPost, 8);
        lights.Sphere(at + new Vector3(0f, height + 1.05f, 0f), 0.5f, Palette.LampGlow, 12, 8);
    }

    /// <summary>Iron railings on a low brick wall from the side gate out to the end.</summary>
    private static void Railing(MeshBuilder b, Vector3 at, int side)
    {
        var from = SideZ + 1f;
        // Only positions are multiplied by side; length stays positive, so both halves are built
        // alike. Here mid is 17.5 and length 9.
        var mid = (from + WallEnd) / 2f * side;
        var length = WallEnd - from;
        b.Box(at + new Vector3(0f, 0.5f, mid), new Vector3(0.9f, 1f, length), Palette.Brick, 0.05f);
        b.Box(at + new Vector3(0f, 1.05f, mid), new Vector3(1.1f, 0.15f, length), Palette.Stone, 0.04f);
        b.Box(at + new Vector3(0f, 3.1f, mid), new Vector3(0.12f, 0.12f, length), Palette.LampPost);
        // Bars run from 13.4 to 21.9, half a unit apart, and stop before the end post's centre at
        // 22.
        for (var z = from + 0.4f; z < WallEnd; z += 0.5f)
        {
            b.Box(at + new Vector3(0f, 2.1f, z * side), new Vector3(0.07f, 2f, 0.07f), Palette.LampPost);
            b.Cone(at + new Vector3(0f, 3.25f, z * side), 0.1f, 0.3f, Palette.FlowerYellow, 4);
        }

        b.Box(at + new Vector3(0f, 1.6f, side * WallEnd), new Vector3(1.2f, 3.2f, 1.2f), Palette.Brick, 0.08f);
        b.Box(at + new Vector3(0f, 3.3f, side * WallEnd), new Vector3(1.5f, 0.3f, 1.5f), Palette.Stone, 0.05f);
    }

    /// <summary>The sliding lattice gate, folded back against a pillar by day.</summary>
    private static void FoldedGate(MeshBuilder b, Vector3 at)
    {
        b.Box(at + new Vector3(0f, 1.9f, 0f), new Vector3(0.5f, 0.25f, 2.6f), Palette.Metal);
        b.Box(at + new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.5f, 2.6f), Palette.MetalDark, 0.04f);
        // Eight bars, from -1.1 to 1.0, join the bottom and top rails.
        for (var z = -1.1f; z <= 1.1f; z += 0.3f)
        {
            b.Box(at + new Vector3(0f, 1.1f, z), new Vector3(0.12f, 1.6f, 0.08f), Palette.Metal);
        }
    }

    private static void Tub(MeshBuilder b, Vector3 at)
    {
        b.Box(at + new Vector3(0f, 0.5f, 0f), new Vector3(2.2f, 1f, 2.2f), Palette.Stone, 0.1f);
        b.Box(at + new Vector3(0f, 1.02f, 0f), new Vector3(1.9f, 0.05f, 1.9f), Palette.Soil);
        b.Sphere(at + new Vector3(0f, 1.5f, 0f), 0.8f, Palette.LeafDark, 10, 6);
        for (var k = 0; k < 6; k++)
        {
            // Six blooms stand 60 degrees apart, with height and colour both alternating on odd
            // and even k.
            var a = k * MathF.PI / 3f;
            b.Sphere(at + new Vector3(MathF.Cos(a) * 0.6f, 1.9f + ((k % 2) * 0.2f), MathF.Sin(a) * 0.6f), 0.22f, k % 2 == 0 ? Palette.Flower : Palette.FlowerYellow, 6, 4);
        }
    }
}
