/*
 * Describes the JiXie campus as data: where its buildings, paths, lawns, vehicle lanes, patrol
 * points and planting lie, with x rising towards the road and z running along it. Create builds a
 * new CampusPlan on each call and takes its tree and lamp lists from Trees and Lamps. The
 * constants are shared among these methods, so moving one shifts much of what stands along it, but
 * many neighbouring positions are literals and have to be moved by hand. Paths and lawns are pairs
 * of centre and size.
 */
using System.Numerics;
using Quadrangle.Content.Items.Workshop;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// The engineering campus, JiXie: the gate in the middle of the road side opens on a boulevard between the
/// service row and the workshop row with its machine yards; two dormitories stand at the back with the third
/// behind them, reached by a walk between the two, the sports ground, graduation lawn and car park at the front,
/// a container yard and a water tower in the far corner.
/// </summary>
public static class JiXiePlan
{
    /// <summary>
    /// The row's path runs 4 below this, at z -54, and its lamps 7 below, half a unit off the
    /// path's edge.
    /// </summary>
    private const float RowFront = -50f;
    /// <summary>
    /// Centre of the 8-wide main path, which covers z -12 to -4. The gate, four spawn points and
    /// part of the patrol route are placed from it.
    /// </summary>
    private const float Boulevard = -8f;
    private const float RowWork = 0f;
    private const float RowHome = 66f;
    private const float RowBack = 120f;
    /// <summary>
    /// Not derived from RowBack, so keep it 4 below by hand; the paths of the front and home rows
    /// compute that same offset.
    /// </summary>
    private const float BackPath = 116f;
    /// <summary>
    /// The walk is 4 wide and ends at x 88.8, just short of the second dormitory's x of 90. It
    /// links the centres of two paths, from z 62 to 116, hence its length of 116 - 66 + 4 = 54.
    /// </summary>
    private const float BetweenDorms = 86.8f;
    /// <summary>
    /// Vehicles arrive 2.5 below this x and leave 2.5 above it. The gate's x of 208 is a literal
    /// and does not follow a change here.
    /// </summary>
    private const float Road = 222f;
    private const float South = -90f;
    private const float ParkX = 150f;
    private const float ParkFront = -86f;
    /// <summary>
    /// Both lanes meet the car park on this z of -88.5: the way in ends at x 179 and the way out
    /// starts at x 159.
    /// </summary>
    private const float ParkLane = ParkFront - 2.5f;

    public static CampusPlan Create() => new()
    {
        Id = MapID.JiXie,
        Buildings =
        [
            new(BuildingID.Register, 0, new Vector3(152f, 0f, RowFront)),
            new(BuildingID.Dormitory, 0, new Vector3(0f, 0f, RowHome)),
            new(BuildingID.Dormitory, 1, new Vector3(90f, 0f, RowHome)),
            new(BuildingID.Canteen, 0, new Vector3(12f, 0f, RowFront)),
            new(BuildingID.Shop, 0, new Vector3(120f, 0f, RowFront)),
            new(BuildingID.Delivery, 0, new Vector3(94f, 0f, RowFront)),
            new(BuildingID.Clinic, 0, new Vector3(56f, 0f, RowFront)),
            new(BuildingID.JiXieLou, 0, new Vector3(0f, 0f, RowWork)),
            new(BuildingID.JiXieWaiLou, 0, new Vector3(98f, 0f, RowWork)),
            new(BuildingID.Office3, 0, new Vector3(-18f, 0f, RowFront)),
            new(BuildingID.park3, 0, new Vector3(ParkX, 0f, ParkFront)),
            new(BuildingID.BaoAnLou, 0, new Vector3(178f, 0f, RowFront)),
            // Last in the list, so a save made before this dormitory stood lines up and gains its record.
            new(BuildingID.Dormitory, 2, new Vector3(76f, 0f, RowBack)),
        ],
        Min = new Vector2(-36f, -112f),
        Max = new Vector2(240f, 182f),
        Gate = new Vector3(208f, 0f, Boulevard),
        RoadX = Road,
        Look = CampusLook.Default with { Surround = WorkshopColors.Scrub, Grass = WorkshopColors.Hardstand, Lawn = WorkshopColors.Turf },
        Props = JiXieScenery.Build,
        Paths =
        [
            (new Vector2(95f, Boulevard), new Vector2(230f, 8f)),
            (new Vector2(88f, RowFront - 4f), new Vector2(232f, 5f)),
            (new Vector2(86f, RowHome - 4f), new Vector2(196f, 5f)),
            (new Vector2(-26f, 6f), new Vector2(5f, 124f)),
            (new Vector2(94f, 27f), new Vector2(5f, 70f)),
            (new Vector2(190f, 27f), new Vector2(5f, 70f)),
            (new Vector2(200f, -32f), new Vector2(5f, 52f)),
            (new Vector2(88f, -72f), new Vector2(5f, 32f)),
            (new Vector2(190f, -72f), new Vector2(4f, 32f)),
            (new Vector2(120f, BackPath), new Vector2(72f, 4f)),
            (new Vector2(BetweenDorms, (RowHome - 4f + BackPath) / 2f), new Vector2(4f, BackPath - RowHome + 4f)),
        ],
        Lawns =
        [
            (new Vector2(112f, South), new Vector2(40f, 24f)),
            (new Vector2(-26f, 82f), new Vector2(10f, 18f)),
            (new Vector2(204f, -74f), new Vector2(18f, 26f)),
        ],
        GraduationLawn = new Vector3(112f, 0f, South - 4f),
        SportsGround = new Vector3(40f, 0f, -82f),
        DogHouse = new Vector3(204f, 0f, -82f),
        SpawnPoints =
        [
            new(Road - 5f, 0f, Boulevard - 3f),
            new(Road - 5f, 0f, Boulevard + 3f),
            new(Road - 5f, 0f, Boulevard - 7f),
            new(Road - 5f, 0f, Boulevard + 7f),
            new(Road - 5f, 0f, -130f),
            new(Road - 5f, 0f, 60f),
        ],
        LaneIn = [new(Road - 2.5f, 0f, -200f), new(Road - 2.5f, 0f, ParkLane - 2f), new(ParkX + 29f, 0f, ParkLane)],
        LaneOut = [new(ParkX + 9f, 0f, ParkLane), new(Road + 2.5f, 0f, ParkLane - 2f), new(Road + 2.5f, 0f, 60f), new(Road + 2.5f, 0f, 220f)],
        PatrolPoints =
        [
            new(196f, 0f, Boulevard), new(140f, 0f, Boulevard), new(60f, 0f, Boulevard), new(-20f, 0f, Boulevard),
            new(94f, 0f, 40f), new(150f, 0f, RowHome - 4f), new(20f, 0f, RowHome - 4f), new(60f, 0f, RowFront - 4f), new(180f, 0f, RowFront - 4f),
            new(BetweenDorms, 0f, BackPath), new(150f, 0f, BackPath),
        ],
        AdvertCar = new Vector3(Road - 1.5f, 0f, -150f),
        AdvertSchoolMaster = new Vector3(126f, 0.27f, South - 6f),
        Trees = Trees(),
        Lamps = Lamps(),
        Benches =
        [
            (new Vector3(96f, 0f, South + 6f), 180f), (new Vector3(128f, 0f, South + 6f), 180f),
            (new Vector3(40f, 0f, Boulevard - 5f), 0f), (new Vector3(150f, 0f, Boulevard - 5f), 0f), (new Vector3(-24f, 0f, 90f), 90f),
        ],
    };

    private static List<Vector3> Trees()
    {
        var trees = new List<Vector3>();
        // This row runs past the campus bounds of z -112 to 182 at both ends, so the road stays
        // lined beyond them.
        for (var z = -190f; z <= 210f; z += 14f)
        {
            trees.Add(new Vector3(Road + 11f, 0f, z));
        }

        for (var x = -30f; x <= 176f; x += 16f)
        {
            trees.Add(new Vector3(x, 0f, 178f));
        }

        for (var z = -100f; z <= 172f; z += 16f)
        {
            trees.Add(new Vector3(-33f, 0f, z));
        }

        Vector3[] inner = [new(94f, 0f, South - 10f), new(134f, 0f, South - 2f), new(198f, 0f, -64f), new(210f, 0f, -64f), new(-26f, 0f, 76f)];
        trees.AddRange(inner);
        return trees;
    }

    private static List<Vector3> Lamps()
    {
        var lamps = new List<Vector3>();
        // Eleven passes from x -14 to 196 light three paths at once. The x offsets of 0, 10 and 4
        // stagger the rows, and each z lies 0.5 to 0.8 outside its path's edge.
        for (var x = -14f; x <= 196f; x += 21f)
        {
            lamps.Add(new Vector3(x, 0f, Boulevard - 4.8f));
            lamps.Add(new Vector3(x + 10f, 0f, RowFront - 7f));
            lamps.Add(new Vector3(x + 4f, 0f, RowHome - 7f));
        }

        // Single lamps for the paths that run along z, each on the path's edge or half a unit
        // beyond it.
        lamps.Add(new Vector3(96.5f, 0f, 40f));
        lamps.Add(new Vector3(192.5f, 0f, 20f));
        lamps.Add(new Vector3(BetweenDorms + 2.5f, 0f, 84f));
        // Starts at 92 to stay clear of the walk between the dormitories, which reaches x 88.8.
        for (var x = 92f; x <= 152f; x += 20f)
        {
            lamps.Add(new Vector3(x, 0f, BackPath - 2.8f));
        }
        return lamps;
    }
}
