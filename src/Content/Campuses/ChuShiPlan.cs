using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// The second campus, ChuShi (the cookery school): a tree-lined boulevard runs in from the gate with the cookery
/// building (PengRen), the canteen, registration and guard house on its north side and a long green behind the
/// service row on its south; two dormitories and the cookery office stand at the back with the third dormitory
/// behind them, reached by a lane past the office, and the front holds the sports ground, the kitchen garden and
/// the car park by the road.
/// </summary>
public static class ChuShiPlan
{
    private const float West = -54f;
    private const float DormRow = -187f;
    private const float BackRow = -133f;
    private const float BackPath = -137f;
    private const float BackLane = 150f;
    private const float NorthRow = -237f;
    private const float SouthRow = -305f;
    private const float Boulevard = -241f;
    private const float DormPath = -189.5f;
    private const float SouthPath = -309f;
    private const float FrontRow = -336f;
    private const float CrossPath = 100f;
    private const float Road = 158.2f;

    /// <summary>Where the kitchen garden's beds lie, between the sports ground and the guard house.</summary>
    public static readonly Vector2 GardenCenter = new(55f, -333f);

    public static readonly Vector2 GardenSize = new(80f, 28f);

    /// <summary>The green between the boulevard and the service row, where the landmarks and stalls stand.</summary>
    public static readonly Vector2 GreenCenter = new(46f, -260f);

    public static readonly Vector2 GreenSize = new(198f, 28f);

    /// <summary>The open corner of the cookery building beside its toilets, laid out as a herb courtyard.</summary>
    public static readonly Vector2 CourtyardCenter = new(66f, -201f);

    public static readonly Vector2 CourtyardSize = new(26f, 15f);

    /// <summary>The line along the boulevard's green edge that the lantern strings hang over.</summary>
    public const float LanternLine = -245.5f;

    /// <summary>The warm brick-and-herb colours of the campus: sun-yellowed grass, terracotta paths.</summary>
    public static readonly CampusLook Look = new(
        Color.FromHex("#8DBE52"), Color.FromHex("#7AAE48"), Color.FromHex("#A3CF62"), Color.FromHex("#E0B48A"), Color.FromHex("#B9785A"), [3, 1, 0, 3, 2]);

    public static CampusPlan Create() => new()
    {
        Id = MapID.ChuShi,
        Buildings =
        [
            new(BuildingID.Register, 0, new Vector3(86f, 0f, NorthRow)),
            new(BuildingID.Dormitory, 0, new Vector3(West - 2f, 0f, DormRow)),
            new(BuildingID.Dormitory, 1, new Vector3(31f, 0f, DormRow)),
            new(BuildingID.Canteen, 0, new Vector3(West, 0f, NorthRow)),
            new(BuildingID.PengRen, 0, new Vector3(-10f, 0f, NorthRow)),
            new(BuildingID.Shop, 0, new Vector3(112f, 0f, NorthRow)),
            new(BuildingID.Delivery, 0, new Vector3(66f, 0f, SouthRow)),
            new(BuildingID.Clinic, 0, new Vector3(28f, 0f, SouthRow)),
            new(BuildingID.TiYuGuan, 0, new Vector3(West, 0f, SouthRow)),
            new(BuildingID.TuShuGuan, 0, new Vector3(-10f, 0f, SouthRow)),
            new(BuildingID.Office2, 0, new Vector3(118f, 0f, DormRow)),
            new(BuildingID.park2, 0, new Vector3(111f, 0f, SouthRow)),
            new(BuildingID.BaoAnLou, 0, new Vector3(118f, 0f, FrontRow)),
            // Last in the list, so a save made before this dormitory stood lines up and gains its record.
            new(BuildingID.Dormitory, 2, new Vector3(31f, 0f, BackRow)),
        ],
        Min = new Vector2(-92f, -362f),
        Max = new Vector2(176f, -74f),
        Gate = new Vector3(Road - 14f, 0f, Boulevard),
        RoadX = Road,
        Paths =
        [
            (new Vector2(45f, Boulevard), new Vector2(202f, 7f)),
            (new Vector2(45f, DormPath), new Vector2(202f, 4f)),
            (new Vector2(45f, SouthPath), new Vector2(202f, 5f)),
            (new Vector2(-60f, -225f), new Vector2(5f, 168f)),
            (new Vector2(83f, -214f), new Vector2(3f, 46f)),
            (new Vector2(CrossPath, -289f), new Vector2(4f, 90f)),
            (new Vector2(119f, FrontRow - 3f), new Vector2(40f, 4f)),
            (new Vector2(90f, BackPath), new Vector2(124f, 4f)),
            (new Vector2(BackLane, (DormPath + BackPath) / 2f), new Vector2(4f, BackPath - DormPath)),
        ],
        Lawns =
        [
            (GreenCenter, GreenSize),
            (new Vector2(GardenCenter.X, GardenCenter.Y), new Vector2(GardenSize.X + 6f, GardenSize.Y + 6f)),
            (new Vector2(160f, -160f), new Vector2(10f, 50f)),
            (new Vector2(-14f, -112f), new Vector2(76f, 36f)),
        ],
        GraduationLawn = new Vector3(20f, 0f, -268f),
        SportsGround = new Vector3(-30f, 0f, -336f),
        DogHouse = new Vector3(135f, 0f, -262f),
        SpawnPoints =
        [
            new(Road - 5f, 0f, Boulevard - 3f),
            new(Road - 5f, 0f, Boulevard + 3f),
            new(Road - 5f, 0f, Boulevard - 7f),
            new(Road - 5f, 0f, Boulevard + 7f),
            new(Road - 5f, 0f, Boulevard - 43f),
            new(Road - 5f, 0f, Boulevard + 87f),
        ],
        LaneIn = [new(Road - 2.5f, 0f, -440f), new(Road - 2.5f, 0f, SouthRow - 5f), new(140f, 0f, SouthRow - 3f)],
        LaneOut = [new(120f, 0f, SouthRow - 3f), new(Road + 2.5f, 0f, SouthRow - 5f), new(Road + 2.5f, 0f, -250f), new(Road + 2.5f, 0f, -60f)],
        PatrolPoints =
        [
            new(130f, 0f, Boulevard + 1f), new(60f, 0f, Boulevard + 1f), new(-10f, 0f, Boulevard + 1f), new(-50f, 0f, Boulevard + 1f),
            new(-40f, 0f, SouthPath), new(40f, 0f, SouthPath), new(CrossPath, 0f, SouthPath), new(80f, 0f, DormPath), new(-20f, 0f, DormPath),
            new(BackLane, 0f, BackPath), new(60f, 0f, BackPath),
        ],
        AdvertCar = new Vector3(158.2f, 0f, -320.2f),
        AdvertSchoolMaster = new Vector3(73.24f, 0f, -261.88f),
        Trees = Trees(),
        Lamps = Lamps(),
        Benches =
        [
            (new Vector3(-45f, 0f, -255f), 90f), (new Vector3(38f, 0f, -254f), 180f), (new Vector3(90f, 0f, -254f), 180f),
            (new Vector3(-5f, 0f, -315f), 0f), (new Vector3(105f, 0f, -330f), -90f),
            (new Vector3(-30f, 0f, -118f), 180f), (new Vector3(0f, 0f, -118f), 180f),
        ],
        Look = Look,
        Props = ChuShiProps.Build,
    };

    private static List<Vector3> Trees()
    {
        var trees = new List<Vector3>();
        for (var z = -440f; z <= -60f; z += 12f)
        {
            trees.Add(new Vector3(Road + 11f, 0f, z));
        }

        for (var x = West; x <= 140f; x += 14f)
        {
            trees.Add(new Vector3(x, 0f, -80f));
        }

        for (var z = -356f; z <= -80f; z += 12f)
        {
            trees.Add(new Vector3(-68f, 0f, z));
        }

        // A row along the south edge of the green, broken by the cross path and the stalls.
        for (var x = -50f; x <= 130f; x += 12f)
        {
            if (MathF.Abs(x - CrossPath) > 5f)
            {
                trees.Add(new Vector3(x + 3f, 0f, -271.5f));
            }
        }

        Vector3[] inner =
        [
            new(147f, 0f, -200f), new(156f, 0f, -110f), new(-60f, 0f, -356f), new(0f, 0f, -356f), new(100f, 0f, -352f),
            new(145f, 0f, -345f), new(145f, 0f, -330f), new(-62f, 0f, -320f), new(-48f, 0f, -100f), new(20f, 0f, -100f),
        ];
        trees.AddRange(inner);
        return trees;
    }

    private static List<Vector3> Lamps()
    {
        var lamps = new List<Vector3>();
        for (var x = -50f; x <= 140f; x += 20f)
        {
            lamps.Add(new Vector3(x, 0f, SouthPath - 3.5f));
            lamps.Add(new Vector3(x + 10f, 0f, DormPath - 1.6f));
        }

        lamps.Add(new Vector3(CrossPath - 3f, 0f, -280f));
        lamps.Add(new Vector3(-60f + 3.5f, 0f, -270f));
        for (var x = 40f; x <= 140f; x += 25f)
        {
            lamps.Add(new Vector3(x, 0f, BackPath - 2.8f));
        }
        return lamps;
    }
}
