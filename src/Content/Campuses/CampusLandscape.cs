/*
 * Covers a campus's open ground with thin grass bands, hedges, flower beds and loose plants and
 * rocks, all made of simple shapes written into two mesh builders. Build first gathers
 * axis-aligned rectangles on the X/Z plane that planting must avoid, and the hedges, beds and
 * scattered plants are tested against that list. Each scattered item then adds its own square to
 * the list, so later ones keep clear of it. A single random generator supplies positions, kinds
 * and rock shapes, so the order of the passes and of the draws within them decides the layout.
 */
using System.Numerics;
using Quadrangle.Content.Buildings;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// The planting between the buildings: mowing stripes on the grass, hedged lawns with flower beds at their corners,
/// and shrubs, flower tufts and rocks scattered wherever nothing stands or walks. Placement is seeded, so a campus
/// always looks the same.
/// </summary>
internal static class CampusLandscape
{
    /// <summary>
    /// A mown band and the plain gap after it are each this wide, so the pattern repeats every 16
    /// units.
    /// </summary>
    private const float StripeWidth = 8f;
    private const float HedgeStep = 3f;
    private const int Seed = 20240611;
    /// <summary>
    /// These counts are tries, not results: a try that lands on occupied ground is dropped and not
    /// repeated.
    /// </summary>
    private const int Shrubs = 160;
    private const int Rocks = 50;
    private const int Tufts = 140;

    public static void Build(MeshBuilder ground, MeshBuilder plants, CampusPlan plan, float roadWidth)
    {
        var taken = Taken(plan, roadWidth);
        Stripes(ground, plan);
        foreach (var (c, s) in plan.Lawns)
        {
            LawnEdge(plants, c, s, taken);
        }

        // Adding the id gives each campus its own sequence. The kind and shape draws happen only
        // for accepted spots, so moving one obstacle can change everything scattered after it.
        var random = new Random(Seed + (int)plan.Id);
        Scatter(random, plan, taken, Shrubs, 2f, at => Shrub(plants, at, random.Next(3)));
        Scatter(random, plan, taken, Rocks, 1.2f, at => Rock(plants, at, random));
        Scatter(random, plan, taken, Tufts, 0.8f, at => Tuft(plants, at, random.Next(3)));
    }

    /// <summary>Everything the planting keeps off: buildings, paths, the road and drives, the sports ground, the stage, the gate, trees, lamps and benches.</summary>
    private static List<(Vector2 Min, Vector2 Max)> Taken(CampusPlan plan, float roadWidth)
    {
        var taken = new List<(Vector2, Vector2)>();
        foreach (var placed in plan.Buildings)
        {
            var size = BuildingKinds.Layout(placed.Id).Size;
            var corner = new Vector2(placed.Corner.X, placed.Corner.Z);
            // The corner is the low X/Z one and the layout extends from it. A 12 by 8 building at
            // (10, 20) blocks (8.5, 18.5) to (23.5, 29.5).
            taken.Add((corner - new Vector2(1.5f), corner + size + new Vector2(1.5f)));
        }

        foreach (var (c, s) in plan.Paths)
        {
            // Around takes a full size, so adding 2 leaves a margin of 1 on each side.
            taken.Add(Around(c, s + new Vector2(2f)));
        }

        taken.Add(Around(new Vector2(plan.RoadX, (plan.Min.Y + plan.Max.Y) / 2f), new Vector2(roadWidth + 4f, 10000f)));
        taken.Add(Around(Flat(plan.SportsGround), new Vector2(50f, 39f)));
        taken.Add(Around(Flat(plan.GraduationLawn) + new Vector2(0f, 6f), new Vector2(22f, 20f)));
        taken.Add(Around(Flat(plan.Gate), new Vector2(8f, (CampusGate.Reach * 2f) + 2f)));
        taken.Add(Around(Flat(plan.DogHouse), new Vector2(9f, 8f)));
        foreach (var lane in (IReadOnlyList<Vector3>[])[plan.LaneIn, plan.LaneOut])
        {
            // Each pair of neighbouring points blocks the box spanning both, grown by 6, so a
            // diagonal stretch blocks its whole rectangle. A lane with fewer than two points
            // blocks nothing.
            for (var i = 1; i < lane.Count; i++)
            {
                var a = Flat(lane[i - 1]);
                var b = Flat(lane[i]);
                taken.Add((Vector2.Min(a, b) - new Vector2(6f), Vector2.Max(a, b) + new Vector2(6f)));
            }
        }

        foreach (var t in plan.Trees)
        {
            taken.Add(Around(Flat(t), new Vector2(5f)));
        }

        foreach (var l in plan.Lamps)
        {
            taken.Add(Around(Flat(l), new Vector2(2f)));
        }

        foreach (var (at, _) in plan.Benches)
        {
            taken.Add(Around(Flat(at), new Vector2(5f)));
        }

        return taken;
    }

    /// <summary>
    /// Drops the height and stores world Z in Y, so Y on a flat vector here means Z.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static (Vector2 Min, Vector2 Max) Around(Vector2 center, Vector2 size) => (center - (size / 2f), center + (size / 2f));

    /// <summary>
    /// Tests a square reaching radius to each side of the point, not a circle. The comparisons are
    /// strict, so squares that only touch count as free.
    /// </summary>
    private static bool Free(List<(Vector2 Min, Vector2 Max)> taken, Vector2 at, float radius)
    {
        foreach (var (min, max) in taken)
        {
            if (at.X + radius > min.X && at.X - radius < max.X && at.Y + radius > min.Y && at.Y - radius < max.Y)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Alternate bands of grass mown the other way, across the whole campus ground.</summary>
    private static void Stripes(MeshBuilder b, CampusPlan plan)
    {
        var mown = plan.Look.Grass.Scaled(1.07f);
        var width = plan.Max.X - plan.Min.X;
        // A band starts only if more than half its width fits. Over a depth of 21 bands start at 0
        // and 16; over 20 only the one at 0 does.
        for (var z = plan.Min.Y; z < plan.Max.Y - (StripeWidth / 2f); z += StripeWidth * 2f)
        {
            b.Box(new Vector3((plan.Min.X + plan.Max.X) / 2f, 0.0275f, z + (StripeWidth / 2f)), new Vector3(width, 0.015f, StripeWidth), mown);
        }
    }

    /// <summary>A low clipped hedge round a lawn, broken wherever a path or building crosses, with flower beds at the corners.</summary>
    private static void LawnEdge(MeshBuilder b, Vector2 c, Vector2 s, List<(Vector2 Min, Vector2 Max)> taken)
    {
        // Half the lawn, drawn in by 0.8, gives the hedge's centre line; being 1 thick, its outer
        // face lies 0.3 inside the lawn's edge.
        var h = s / 2f - new Vector2(0.8f);
        // The 0.1 slack keeps rounding error from adding one more piece when the length divides
        // evenly.
        for (var x = -h.X; x < h.X - 0.1f; x += HedgeStep)
        {
            foreach (var z in new[] { -h.Y, h.Y })
            {
                var at = c + new Vector2(x + (HedgeStep / 2f), z);
                // Only the middle 1.2 units of a piece are tested, and a blocked piece is left out
                // whole.
                if (Free(taken, at, 0.6f))
                {
                    b.Box(new Vector3(at.X, 0.6f, at.Y), new Vector3(HedgeStep, 1.1f, 1f), Palette.Hedge, 0.3f);
                }
            }
        }

        for (var z = -h.Y; z < h.Y - 0.1f; z += HedgeStep)
        {
            foreach (var x in new[] { -h.X, h.X })
            {
                var at = c + new Vector2(x, z + (HedgeStep / 2f));
                if (Free(taken, at, 0.6f))
                {
                    b.Box(new Vector3(at.X, 0.6f, at.Y), new Vector3(1f, 1.1f, HedgeStep), Palette.Hedge, 0.3f);
                }
            }
        }

        var k = 0;
        foreach (var corner in (Vector2[])[new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)])
        {
            var at = c + (corner * (h - new Vector2(3.2f)));
            // The counter rises only when a bed is placed, so the two colour sets alternate among
            // the beds that exist, not among the corners.
            if (h.X > 5f && h.Y > 5f && Free(taken, at, 2.2f))
            {
                FlowerBed(b, new Vector3(at.X, 0f, at.Y), k++);
            }
        }
    }

    private static void FlowerBed(MeshBuilder b, Vector3 at, int kind)
    {
        b.Cylinder(at + new Vector3(0f, 0.2f, 0f), 2.1f, 0.4f, Palette.Stone, 18);
        // Narrower than the stone and 0.05 higher, so the soil shows on top with the stone as a
        // rim.
        b.Cylinder(at + new Vector3(0f, 0.25f, 0f), 1.85f, 0.4f, Palette.Soil, 18);
        Color[] colours = kind % 2 == 0 ? [Palette.Flower, Palette.FlowerYellow, Palette.TrimWhite] : [Palette.ShirtRed, Palette.Blossom, Palette.FlowerYellow];
        for (var ring = 0; ring < 2; ring++)
        {
            var count = ring == 0 ? 9 : 4;
            var r = ring == 0 ? 1.35f : 0.6f;
            for (var i = 0; i < count; i++)
            {
                // The inner ring is turned by 0.4 radians so that its flowers don't start in line
                // with the outer ring's.
                var a = (i * MathF.Tau / count) + (ring * 0.4f);
                var p = at + new Vector3(MathF.Cos(a) * r, 0.65f + (ring * 0.2f), MathF.Sin(a) * r);
                b.Sphere(p - new Vector3(0f, 0.2f, 0f), 0.28f, Palette.LeafDark, 6, 4);
                b.Sphere(p + new Vector3(0f, 0.1f, 0f), 0.22f, colours[(i + ring) % colours.Length], 6, 4);
            }
        }

        b.Sphere(at + new Vector3(0f, 1.2f, 0f), 0.35f, colours[0], 8, 5);
    }

    private static void Scatter(Random random, CampusPlan plan, List<(Vector2 Min, Vector2 Max)> taken, int count, float radius, Action<Vector3> place)
    {
        for (var i = 0; i < count; i++)
        {
            // Both coordinates are drawn even if the spot is then refused. The 2 and 4 keep
            // centres at least 2 units inside the campus edge.
            var at = new Vector2(
                plan.Min.X + 2f + (random.NextSingle() * (plan.Max.X - plan.Min.X - 4f)),
                plan.Min.Y + 2f + (random.NextSingle() * (plan.Max.Y - plan.Min.Y - 4f)));
            if (Free(taken, at, radius))
            {
                place(new Vector3(at.X, 0f, at.Y));
                // With radius 2, two shrubs must therefore lie at least 4 apart along X or Z.
                taken.Add(Around(at, new Vector2(radius * 2f)));
            }
        }
    }

    private static void Shrub(MeshBuilder b, Vector3 at, int kind)
    {
        var colour = kind == 0 ? Palette.LeafDark : kind == 1 ? Palette.Hedge : Palette.Leaf;
        b.Sphere(at + new Vector3(0f, 0.7f, 0f), 1f, colour, 10, 6);
        b.Sphere(at + new Vector3(0.8f, 0.5f, 0.3f), 0.7f, colour.Scaled(1.1f), 8, 5);
        b.Sphere(at + new Vector3(-0.6f, 0.45f, -0.4f), 0.6f, colour.Scaled(0.92f), 8, 5);
        if (kind == 2)
        {
            for (var k = 0; k < 4; k++)
            {
                var a = k * MathF.PI / 2f;
                b.Sphere(at + new Vector3(MathF.Cos(a) * 0.7f, 1.2f, MathF.Sin(a) * 0.7f), 0.16f, Palette.Blossom, 6, 4);
            }
        }
    }

    private static void Rock(MeshBuilder b, Vector3 at, Random random)
    {
        var size = 0.5f + (random.NextSingle() * 0.7f);
        // Applied left to right: the stone is flattened along its own axes, then turned, then
        // moved into place. Turning first would stretch every rock in the same world direction.
        var m = Matrix4x4.CreateScale(1.3f, 0.7f, 1f) * Matrix4x4.CreateRotationY(random.NextSingle() * MathF.Tau) * Matrix4x4.CreateTranslation(at + new Vector3(0f, size * 0.35f, 0f));
        b.Sphere(size, Palette.Stone, m, 7, 4);
        // The offset comes before the shared matrix, so the small stone is squashed and turned
        // with the large one. At size 1 its offset (0.9, -0.2, 0.3) becomes (1.17, -0.14, 0.3)
        // before the turn.
        b.Sphere(size * 0.55f, Palette.Metal, Matrix4x4.CreateTranslation(size * 0.9f, -size * 0.2f, size * 0.3f) * m, 6, 4);
    }

    private static void Tuft(MeshBuilder b, Vector3 at, int kind)
    {
        var colour = kind == 0 ? Palette.FlowerYellow : kind == 1 ? Palette.TrimWhite : Palette.Flower;
        for (var k = 0; k < 3; k++)
        {
            var a = k * MathF.Tau / 3f;
            var p = at + new Vector3(MathF.Cos(a) * 0.35f, 0f, MathF.Sin(a) * 0.35f);
            b.Cylinder(p + new Vector3(0f, 0.25f, 0f), 0.04f, 0.5f, Palette.LeafDark, 4);
            b.Sphere(p + new Vector3(0f, 0.55f, 0f), 0.15f, colour, 6, 4);
        }
    }
}
