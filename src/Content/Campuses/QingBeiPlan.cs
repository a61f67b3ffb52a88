using System.Numerics;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Campuses;

/// <summary>The first campus, QingBei: its buildings and grounds.</summary>
public static class QingBeiPlan
{
    private const float RowA = -50f;
    private const float RowB = 55f;
    private const float RowC = 112f;
    private const float Avenue = -62f;
    private const float Road = 194f;

    public static CampusPlan Create()
    {
        var trees = new List<Vector3>();
        for (var z = -150f; z <= 190f; z += 14f)
        {
            trees.Add(new Vector3(Road + 11f, 0f, z));
        }

        for (var x = -20f; x <= 170f; x += 16f)
        {
            trees.Add(new Vector3(x, 0f, 190f));
            trees.Add(new Vector3(x + 6f, 0f, -76f));
        }

        for (var z = -40f; z <= 180f; z += 16f)
        {
            trees.Add(new Vector3(-24f, 0f, z));
        }

        trees.Add(new Vector3(50f, 0f, -8f));
        trees.Add(new Vector3(98f, 0f, -8f));
        trees.Add(new Vector3(50f, 0f, 36f));
        trees.Add(new Vector3(98f, 0f, 36f));

        var lamps = new List<Vector3>();
        for (var x = 0f; x <= 180f; x += 24f)
        {
            lamps.Add(new Vector3(x, 0f, Avenue - 5f));
            lamps.Add(new Vector3(x + 12f, 0f, RowB - 8f));
            lamps.Add(new Vector3(x, 0f, RowC - 8f));
        }

        return new CampusPlan
        {
            Id = MapID.QingBei,
            Buildings =
            [
                new(BuildingID.Register, 0, new Vector3(146f, 0f, RowA)),
                new(BuildingID.Dormitory, 0, new Vector3(-10f, 0f, RowC)),
                new(BuildingID.Dormitory, 1, new Vector3(58f, 0f, RowC)),
                new(BuildingID.Dormitory, 2, new Vector3(126f, 0f, RowC)),
                new(BuildingID.Canteen, 0, new Vector3(64f, 0f, RowB)),
                new(BuildingID.Teaching, 0, new Vector3(-10f, 0f, RowB)),
                new(BuildingID.Shop, 0, new Vector3(68f, 0f, RowA)),
                new(BuildingID.Delivery, 0, new Vector3(100f, 0f, RowA)),
                new(BuildingID.Clinic, 0, new Vector3(30f, 0f, RowA)),
                new(BuildingID.Office, 0, new Vector3(-6f, 0f, RowA)),
                new(BuildingID.TiYuGuan, 0, new Vector3(146f, 0f, RowB)),
                new(BuildingID.TuShuGuan, 0, new Vector3(108f, 0f, RowB)),
                new(BuildingID.park1, 0, new Vector3(148f, 0f, -112f)),
                new(BuildingID.BaoAnLou, 0, new Vector3(126f, 0f, RowA)),
            ],
            Min = new Vector2(-60f, -180f),
            Max = new Vector2(240f, 220f),
            Gate = new Vector3(180f, 0f, Avenue),
            RoadX = Road,
            Paths =
            [
                (new Vector2(88f, Avenue), new Vector2(212f, 8f)),
                (new Vector2(88f, RowB - 5f), new Vector2(212f, 6f)),
                (new Vector2(88f, RowC - 5f), new Vector2(212f, 6f)),
                (new Vector2(-16f, 60f), new Vector2(6f, 250f)),
                (new Vector2(104f, 15f), new Vector2(6f, 70f)),
                (new Vector2(74f, 15f), new Vector2(6f, 70f)),
                (new Vector2(170f, -86f), new Vector2(6f, 44f)),
            ],
            Lawns =
            [
                (new Vector2(74f, 13f), new Vector2(44f, 30f)),
                (new Vector2(20f, 13f), new Vector2(54f, 56f)),
                (new Vector2(88f, -140f), new Vector2(160f, 50f)),
            ],
            GraduationLawn = new Vector3(74f, 0f, 20f),
            SportsGround = new Vector3(140f, 0f, 13f),
            DogHouse = new Vector3(118f, 0f, -16f),
            SpawnPoints =
            [
                new(Road - 4f, 0f, Avenue - 3f),
                new(Road - 4f, 0f, Avenue + 3f),
                new(Road - 4f, 0f, Avenue - 9f),
                new(Road - 4f, 0f, Avenue + 9f),
                new(Road - 4f, 0f, -130f),
                new(Road - 4f, 0f, 20f),
            ],
            LaneIn = [new(Road - 2.5f, 0f, -170f), new(Road - 2.5f, 0f, -120f), new(Road - 12f, 0f, -116f)],
            LaneOut = [new(Road - 12f, 0f, -116f), new(Road + 2.5f, 0f, -110f), new(Road + 2.5f, 0f, -40f), new(Road + 2.5f, 0f, 200f)],
            PatrolPoints =
            [
                new(170f, 0f, Avenue + 4f), new(100f, 0f, Avenue + 4f), new(20f, 0f, Avenue + 4f),
                new(74f, 0f, -4f), new(130f, 0f, 46f), new(20f, 0f, 46f), new(80f, 0f, 105f), new(150f, 0f, 105f),
            ],
            AdvertCar = new Vector3(193.91f, 0f, -107.76f),
            AdvertSchoolMaster = new Vector3(74.04f, 0.27f, 13.27f),
            Trees = trees,
            Lamps = lamps,
            Benches = [(new Vector3(60f, 0f, -4f), 0f), (new Vector3(88f, 0f, -4f), 0f), (new Vector3(60f, 0f, 32f), 180f), (new Vector3(88f, 0f, 32f), 180f)],
        };
    }
}
