using System.Numerics;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// The trial campus, TiYan: two rows of buildings, each row with a drive in front that the trip's car comes up from
/// the road. The front row holds the machine yards and the sports hall, the back row the trial classrooms (six
/// workshops, six kitchens) and the library; a lawn with the headmaster's stand lies behind.
/// </summary>
public static class TiYanPlan
{
    /// <summary>The road along Z that the car comes in from.</summary>
    public const float Road = 209f;

    /// <summary>The drives' centre lines, in front of the front row and the back row.</summary>
    public const float FrontDrive = -262f;

    public const float BackDrive = -172f;

    /// <summary>Where the drives end at the campus's west side.</summary>
    public const float DriveWest = -6f;

    private const float FrontRow = -256f;
    private const float BackRow = -166f;
    private const float DriveWidth = 9f;

    public static CampusPlan Create() => new()
    {
        Id = MapID.TiYan,
        Buildings =
        [
            new(BuildingID.HD_ShiNeiJiaoShi, 0, new Vector3(10f, 0f, BackRow)),
            new(BuildingID.HD_ShiWaiJiaoShi, 0, new Vector3(10f, 0f, FrontRow)),
            new(BuildingID.HD_TuShuGuan, 0, new Vector3(158f, 0f, BackRow)),
            new(BuildingID.HD_TiYuGuan, 0, new Vector3(124f, 0f, FrontRow)),
        ],
        Min = new Vector2(-14f, -284f),
        Max = new Vector2(Road + 20f, -62f),
        Gate = new Vector3(Road - 14f, 0f, FrontDrive),
        RoadX = Road,
        Paths =
        [
            (new Vector2((DriveWest + Road) / 2f, FrontDrive), new Vector2(Road - DriveWest, DriveWidth)),
            (new Vector2((DriveWest + Road) / 2f, BackDrive), new Vector2(Road - DriveWest, DriveWidth)),
            (new Vector2(110f, -214f), new Vector2(4f, 40f)),
            (new Vector2(104f, -100f), new Vector2(170f, 4f)),
        ],
        Lawns =
        [
            (new Vector2(100f, -90f), new Vector2(200f, 44f)),
            (new Vector2(190f, -214f), new Vector2(30f, 70f)),
            (new Vector2(100f, -276f), new Vector2(210f, 10f)),
        ],
        GraduationLawn = new Vector3(110f, 0f, -214f),
        SportsGround = new Vector3(186f, 0f, -226f),
        DogHouse = new Vector3(196f, 0f, -200f),
        SpawnPoints =
        [
            new(Road - 5f, 0f, FrontDrive - 2f),
            new(Road - 5f, 0f, FrontDrive + 2f),
            new(Road - 5f, 0f, BackDrive - 2f),
            new(Road - 5f, 0f, BackDrive + 2f),
            new(Road - 5f, 0f, -120f),
            new(Road - 5f, 0f, -230f),
        ],
        LaneIn = [new(Road - 2.5f, 0f, -300f), new(Road - 2.5f, 0f, FrontDrive - 2f), new(Road - 14f, 0f, FrontDrive - 2f)],
        LaneOut = [new(Road - 14f, 0f, FrontDrive + 2f), new(Road + 2.5f, 0f, FrontDrive + 2f), new(Road + 2.5f, 0f, -40f)],
        PatrolPoints = [new(30f, 0f, FrontDrive), new(150f, 0f, FrontDrive), new(30f, 0f, BackDrive), new(150f, 0f, BackDrive)],
        AdvertCar = new Vector3(208.9f, 0f, -244.8f),
        AdvertSchoolMaster = new Vector3(71.2f, 0f, -100.2f),
        Trees = Trees(),
        Lamps = Lamps(),
        Benches =
        [
            (new Vector3(60f, 0f, -96f), 0f), (new Vector3(140f, 0f, -96f), 0f), (new Vector3(186f, 0f, -190f), -90f),
        ],
    };

    private static List<Vector3> Trees()
    {
        var trees = new List<Vector3>();
        for (var z = -290f; z <= -60f; z += 12f)
        {
            trees.Add(new Vector3(Road + 11f, 0f, z));
            trees.Add(new Vector3(-18f, 0f, z));
        }

        for (var x = -6f; x <= Road; x += 14f)
        {
            trees.Add(new Vector3(x, 0f, -70f));
            trees.Add(new Vector3(x + 7f, 0f, -281f));
        }

        return trees;
    }

    private static List<Vector3> Lamps()
    {
        var lamps = new List<Vector3>();
        for (var x = 6f; x <= Road - 10f; x += 24f)
        {
            lamps.Add(new Vector3(x, 0f, FrontDrive - (DriveWidth / 2f) - 1.5f));
            lamps.Add(new Vector3(x + 12f, 0f, BackDrive - (DriveWidth / 2f) - 1.5f));
        }

        return lamps;
    }
}
