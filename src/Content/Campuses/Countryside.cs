/*
 * Surrounds a campus with farmland by laying a grid of cells over the campus bounds, widened by
 * Reach on each side. Build walks the cells, asks Clear whether each may be used, has Field,
 * Hedgerow and sometimes Clump fill it, and ends by ringing the land with Horizon. The cell
 * helpers share one Random seeded from the plan's Id, so a campus gets the same land each time for
 * the same plan, and adding or reordering a draw changes the cells that come after it.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// The land round a campus, so no zoom shows an edge: a patchwork of crop rows, rape in flower, ploughed earth,
/// meadows and orchards between hedgerows, clumps of trees, and a tall line of trees on the horizon.
/// </summary>
internal static class Countryside
{
    private const float CellX = 64f;
    private const float CellZ = 52f;
    private const float Reach = 260f;
    private const float CampusClear = 14f;
    private const float RoadClear = 20f;
    private const int Seed = 7919;

    public static void Build(MeshBuilder fields, MeshBuilder trees, CampusPlan plan)
    {
        var random = new Random(Seed + (int)plan.Id);
        var min = plan.Min - new Vector2(Reach);
        var max = plan.Max + new Vector2(Reach);
        for (var x = min.X; x < max.X - 1f; x += CellX)
        {
            for (var z = min.Y; z < max.Y - 1f; z += CellZ)
            {
                // The 1.5 inset on both sides leaves a 3-unit strip between neighbouring fields,
                // and Hedgerow centres its hedges in that strip.
                var cMin = new Vector2(x, z) + new Vector2(1.5f);
                var cMax = new Vector2(MathF.Min(x + CellX, max.X), MathF.Min(z + CellZ, max.Y)) - new Vector2(1.5f);
                // A rejected cell draws no random numbers, so changing the clearances or the
                // campus bounds also reshuffles the fields that follow.
                if (!Clear(plan, cMin, cMax))
                {
                    continue;
                }

                Field(fields, trees, cMin, cMax, random.Next(5), random);
                Hedgerow(fields, cMin, cMax, random);
                if (random.Next(3) == 0)
                {
                    Clump(trees, new Vector3(cMin.X, 0f, cMin.Y), random);
                }
            }
        }

        Horizon(trees, min, max, plan.RoadX);
    }

    private static bool Clear(CampusPlan plan, Vector2 min, Vector2 max)
    {
        var inCampus = max.X > plan.Min.X - CampusClear && min.X < plan.Max.X + CampusClear && max.Y > plan.Min.Y - CampusClear && min.Y < plan.Max.Y + CampusClear;
        // There is no z test, so the road clears its columns through the full depth. A road at
        // 158.2 blocks 138.2 to 178.2, which for ChuShi drops the columns from 96 to 160 and from
        // 160 to 224.
        var onRoad = max.X > plan.RoadX - RoadClear && min.X < plan.RoadX + RoadClear;
        return !inCampus && !onRoad;
    }

    private static void Field(MeshBuilder b, MeshBuilder trees, Vector2 min, Vector2 max, int kind, Random random)
    {
        var c = (min + max) / 2f;
        var s = max - min;
        // The kind indexes this table and must be 0 to 4, matching Next(5) in Build. A new kind
        // needs a colour here as well as a case below.
        Color[] bases = [Palette.LawnLight, Palette.FlowerYellow, Palette.Soil, Palette.Lawn, Palette.LawnDark];
        b.Box(new Vector3(c.X, 0.03f, c.Y), new Vector3(s.X, 0.04f, s.Y), bases[kind]);
        switch (kind)
        {
            case 0:
            case 1:
            case 2:
                // Rows along the longer side.
                var row = kind == 0 ? Palette.Leaf : kind == 1 ? Palette.LeafLight : Palette.Soil.Scaled(0.82f);
                for (var z = min.Y + 1.5f; z < max.Y - 1f; z += 3f)
                {
                    b.Box(new Vector3(c.X, 0.08f, z), new Vector3(s.X - 2f, kind == 2 ? 0.06f : 0.3f, 1.2f), row);
                }

                break;
            case 3:
                for (var i = 0; i < 12; i++)
                {
                    var at = new Vector3(min.X + 3f + (random.NextSingle() * (s.X - 6f)), 0f, min.Y + 3f + (random.NextSingle() * (s.Y - 6f)));
                    b.Sphere(at + new Vector3(0f, 0.3f, 0f), 0.5f + random.NextSingle(), i % 3 == 0 ? Palette.FlowerYellow : Palette.LeafLight, 6, 3);
                }

                break;
            default:
                // Orchard trees go into the trees builder, unlike the plants of the other kinds. A
                // full field of 61 by 49 holds 7 by 6 of them.
                for (var x = min.X + 5f; x < max.X - 3f; x += 8f)
                {
                    for (var z = min.Y + 5f; z < max.Y - 3f; z += 8f)
                    {
                        trees.Cylinder(new Vector3(x, 0.8f, z), 0.3f, 1.6f, Palette.Bark, 5);
                        trees.Sphere(new Vector3(x, 2.6f, z), 1.6f, (int)(x + z) % 3 == 0 ? Palette.Blossom : Palette.Leaf, 7, 4);
                    }
                }

                break;
        }
    }

    /// <summary>Hedges along the field's back and left edges, with a gap for the farm track.</summary>
    private static void Hedgerow(MeshBuilder b, Vector2 min, Vector2 max, Random random)
    {
        // The gap is 6 wide and its centre lies 30 to 70 percent along the edge. Both hedge pieces
        // are sure of a positive length only if the field is wider than 10.
        var gap = 0.3f + (random.NextSingle() * 0.4f);
        var w = max.X - min.X;
        var gapX = min.X + (w * gap);
        b.Box(new Vector3((min.X + gapX - 3f) / 2f, 0.9f, max.Y + 1.5f), new Vector3(gapX - 3f - min.X, 1.8f, 1.6f), Palette.Hedge, 0.5f);
        b.Box(new Vector3((gapX + 3f + max.X) / 2f, 0.9f, max.Y + 1.5f), new Vector3(max.X - gapX - 3f, 1.8f, 1.6f), Palette.Hedge, 0.5f);
        // Only two sides are planted here; the fields next door bring the hedges for the other
        // two, so no boundary gets a double row.
        b.Box(new Vector3(min.X - 1.5f, 0.9f, (min.Y + max.Y) / 2f), new Vector3(1.6f, 1.8f, max.Y - min.Y), Palette.LeafDark, 0.5f);
    }

    private static void Clump(MeshBuilder b, Vector3 at, Random random)
    {
        var n = 3 + random.Next(4);
        for (var i = 0; i < n; i++)
        {
            var p = at + new Vector3((random.NextSingle() - 0.5f) * 10f, 0f, (random.NextSingle() - 0.5f) * 10f);
            var h = 2f + (random.NextSingle() * 1.5f);
            b.Cylinder(p + new Vector3(0f, h / 2f, 0f), 0.4f, h, Palette.Bark, 6);
            if (i % 2 == 0)
            {
                b.Cone(p + new Vector3(0f, h + 2f, 0f), 2.4f, 5f, Palette.LeafDark, 8);
            }
            else
            {
                b.Sphere(p + new Vector3(0f, h + 1.8f, 0f), 2.6f, Palette.Leaf, 8, 5);
            }
        }
    }

    /// <summary>A tall line of poplars all round, where the land runs out of view.</summary>
    private static void Horizon(MeshBuilder b, Vector2 min, Vector2 max, float roadX)
    {
        for (var x = min.X; x <= max.X; x += 7f)
        {
            // The road runs along z, so only the two rows that cross it need an opening.
            if (MathF.Abs(x - roadX) < RoadClear / 2f)
            {
                continue;
            }

            Poplar(b, new Vector3(x, 0f, min.Y));
            Poplar(b, new Vector3(x + 3.5f, 0f, max.Y));
        }

        for (var z = min.Y; z <= max.Y; z += 7f)
        {
            Poplar(b, new Vector3(min.X, 0f, z));
            Poplar(b, new Vector3(max.X, 0f, z + 3.5f));
        }
    }

    private static void Poplar(MeshBuilder b, Vector3 at)
    {
        b.Cylinder(at + new Vector3(0f, 1f, 0f), 0.4f, 2f, Palette.Bark, 5);
        // Narrowing the sphere in x and z before moving it gives a slim crown from y 1.5 to 10.5,
        // which overlaps the top of the 2-unit trunk.
        b.Sphere(4.5f, Palette.LeafDark, Matrix4x4.CreateScale(0.45f, 1f, 0.45f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 6f, 0f)), 7, 5);
    }
}
