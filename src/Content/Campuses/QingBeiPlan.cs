/*
 * Holds the hand-laid layout of one campus as plain data in world units, with X running along the
 * rows and Z from the avenue towards the back. Create builds a new CampusPlan on each call,
 * filling in buildings, ground, traffic and patrol routes and furniture, and calls Trees and Lamps
 * for the repeated planting and lighting. The row constants tie these together: moving a row
 * shifts its buildings and the paths, patrol points and lamps written in terms of it. Coordinates
 * given as bare numbers do not follow and must be edited by hand.
 */
using System.Numerics;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// The first campus, QingBei: the service row along the avenue by the gate, a green middle with the canteen,
/// library, graduation lawn, sports ground and car park, then the teaching row and the dormitories at the back.
/// </summary>
public static class QingBeiPlan
{
    /// <summary>
    /// Left edge shared by the rows; building offsets are added to it.
    /// </summary>
    private const float West = -12f;
    /// <summary>
    /// This and the other row constants are the Z of the buildings' front corners. Paths and lamps
    /// lie at smaller Z, in front of the row.
    /// </summary>
    private const float RowA = -62f;
    private const float Middle = -28f;
    private const float RowB = 22f;
    private const float RowC = 71f;
    /// <summary>
    /// Z of the avenue's centre line, 5 in front of the first row.
    /// </summary>
    private const float Avenue = -67f;
    /// <summary>
    /// X of the road's centre line. The lanes run 2.5 to either side of it, inbound at 191.5 and
    /// outbound at 196.5.
    /// </summary>
    private const float Road = 194f;
    /// <summary>
    /// Space added per neighbour when a corner is worked out from the run of buildings to its left.
    /// The third dormitory stands at -12 + 67.6 + 40.8 + 2 * 3 + 1 = 103.4, so a change of width in
    /// that row has to be carried into the later offsets.
    /// </summary>
    private const float Gap = 3f;

    /// <summary>
    /// Vector2 values here hold X and Z, not height. Paths and lawns are pairs of centre and size:
    /// centre 87 with length 198 covers X from -12 to 186. Copies of the same building need
    /// different index numbers, as the dormitories 0 to 2 have. Lane points are listed in driving
    /// order.
    /// </summary>
    public static CampusPlan Create() => new()
    {
        Id = MapID.QingBei,
        Buildings =
        [
            new(BuildingID.Register, 0, new Vector3(West + 125.2f, 0f, RowA)),
            new(BuildingID.Dormitory, 0, new Vector3(West, 0f, RowC)),
            new(BuildingID.Dormitory, 1, new Vector3(West + 84f + Gap + 1f, 0f, RowC)),
            new(BuildingID.Dormitory, 2, new Vector3(West + 67.6f + 40.8f + (Gap * 2f) + 1f, 0f, RowB)),
            new(BuildingID.Canteen, 0, new Vector3(West, 0f, Middle)),
            new(BuildingID.Teaching, 0, new Vector3(West, 0f, RowB)),
            new(BuildingID.Shop, 0, new Vector3(West + 67.6f, 0f, RowA)),
            new(BuildingID.Delivery, 0, new Vector3(West + 99.4f, 0f, RowA)),
            new(BuildingID.Clinic, 0, new Vector3(West + 26.8f + Gap, 0f, RowA)),
            new(BuildingID.Office, 0, new Vector3(West, 0f, RowA)),
            new(BuildingID.TiYuGuan, 0, new Vector3(West + 67.6f + Gap, 0f, RowB)),
            new(BuildingID.TuShuGuan, 0, new Vector3(West + 43f, 0f, Middle)),
            new(BuildingID.park1, 0, new Vector3(151f, 0f, Middle)),
            new(BuildingID.BaoAnLou, 0, new Vector3(West + 151f, 0f, RowA)),
        ],
        Min = new Vector2(-48f, -84f),
        Max = new Vector2(214f, 135f),
        Gate = new Vector3(180f, 0f, Avenue),
        RoadX = Road,
        Paths =
        [
            (new Vector2(87f, Avenue), new Vector2(198f, 7f)),
            (new Vector2(87f, Middle - 2.5f), new Vector2(198f, 4f)),
            (new Vector2(87f, RowB - 2f), new Vector2(198f, 4f)),
            (new Vector2(80f, RowC - 2f), new Vector2(184f, 4f)),
            (new Vector2(-16.5f, 30f), new Vector2(5f, 200f)),
            (new Vector2(84f, -5f), new Vector2(5f, 46f)),
            (new Vector2(66.5f, -47f), new Vector2(4f, 36f)),
            (new Vector2(188f, Avenue + 26f), new Vector2(4f, 56f)),
        ],
        Lawns =
        [
            (new Vector2(84f, -5f), new Vector2(32f, 44f)),
            (new Vector2(175f, 10f), new Vector2(22f, 20f)),
            (new Vector2(180f, 100f), new Vector2(36f, 50f)),
            (new Vector2(30f, 12f), new Vector2(80f, 12f)),
            (new Vector2(87f, -78f), new Vector2(198f, 8f)),
        ],
        GraduationLawn = new Vector3(84f, 0f, -14f),
        SportsGround = new Vector3(125f, 0f, -8f),
        DogHouse = new Vector3(178f, 0f, 6f),
        SpawnPoints =
        [
            new(Road - 5f, 0f, Avenue - 3f),
            new(Road - 5f, 0f, Avenue + 3f),
            new(Road - 5f, 0f, Avenue - 7f),
            new(Road - 5f, 0f, Avenue + 7f),
            new(Road - 5f, 0f, -110f),
            new(Road - 5f, 0f, 20f),
        ],
        LaneIn = [new(Road - 2.5f, 0f, -170f), new(Road - 2.5f, 0f, -33f), new(180f, 0f, -31f)],
        LaneOut = [new(160f, 0f, -31f), new(Road + 2.5f, 0f, -33f), new(Road + 2.5f, 0f, 40f), new(Road + 2.5f, 0f, 200f)],
        PatrolPoints =
        [
            new(170f, 0f, Avenue + 1f), new(100f, 0f, Avenue + 1f), new(20f, 0f, Avenue + 1f),
            new(84f, 0f, -30f), new(84f, 0f, RowB - 2f), new(20f, 0f, RowB - 2f), new(40f, 0f, RowC - 2f), new(140f, 0f, RowC - 2f),
        ],
        AdvertCar = new Vector3(193.91f, 0f, -107.76f),
        AdvertSchoolMaster = new Vector3(74.04f, 0.27f, 13.27f),
        Trees = Trees(),
        Lamps = Lamps(),
        Benches =
        [
            (new Vector3(73f, 0f, -24f), 90f), (new Vector3(95f, 0f, -24f), -90f), (new Vector3(73f, 0f, 4f), 90f), (new Vector3(95f, 0f, 4f), -90f),
            (new Vector3(40f, 0f, Avenue - 5f), 0f), (new Vector3(120f, 0f, Avenue - 5f), 0f), (new Vector3(125f, 0f, 13f), 180f),
        ],
    };

    private static List<Vector3> Trees()
    {
        var trees = new List<Vector3>();
        // The roadside row runs from -180 to 192, well past the campus bounds in Z, so the road
        // stays lined beyond the grounds.
        for (var z = -180f; z <= 200f; z += 12f)
        {
            trees.Add(new Vector3(Road + 11f, 0f, z));
        }

        // Adds fifteen pairs, from X -12 to 184. The front tree of each pair is shifted by half a
        // step, 7, so the two rows are staggered.
        for (var x = West; x <= 186f; x += 14f)
        {
            trees.Add(new Vector3(x, 0f, 118f));
            trees.Add(new Vector3(x + 7f, 0f, Avenue - 11f));
        }

        for (var z = -70f; z <= 118f; z += 12f)
        {
            trees.Add(new Vector3(-22f, 0f, z));
        }

        // Single trees placed by hand; the first four mark the corners of the middle lawn.
        Vector3[] inner =
        [
            new(71f, 0f, -26f), new(97f, 0f, -26f), new(71f, 0f, 10f), new(97f, 0f, 10f), new(167f, 0f, 16f), new(185f, 0f, 16f),
            new(166f, 0f, 90f), new(178f, 0f, 84f), new(192f - 8f, 0f, 106f), new(170f, 0f, 108f), new(150f, 0f, 14f),
        ];
        trees.AddRange(inner);
        return trees;
    }

    private static List<Vector3> Lamps()
    {
        var lamps = new List<Vector3>();
        // Ten steps, X -6 to 174, with three lamps each. The middle row is shifted by half a step
        // so its lamps fall between those of the others.
        for (var x = West + 6f; x <= 180f; x += 20f)
        {
            // The avenue is 7 wide, so its near edge is 3.5 from the centre line and the lamp
            // stands 1 unit clear of the paving. The other two rows clear their paths by 0.5.
            lamps.Add(new Vector3(x, 0f, Avenue - 4.5f));
            lamps.Add(new Vector3(x + 10f, 0f, RowB - 4.5f));
            lamps.Add(new Vector3(x, 0f, RowC - 4.5f));
        }

        // These two flank the path across the middle lawn, which covers X 81.5 to 86.5, one on
        // each side.
        lamps.Add(new Vector3(81f, 0f, -26f));
        lamps.Add(new Vector3(87f, 0f, 10f));
        return lamps;
    }
}
