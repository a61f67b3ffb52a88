using System.Numerics;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Rooms;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Tests.Campuses;

/// <summary>
/// Campus 1 built from its plan: it agrees with the initial save, sleeps enough students, can be walked
/// everywhere, faces its classes the right way and holds the marker nodes the rules look up.
/// </summary>
public sealed class CampusSceneTests : IDisposable
{
    private readonly CampusPlan _plan;
    private readonly Node _environment;
    private readonly List<Building> _buildings = [];

    public CampusSceneTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        _plan = QingBeiPlan.Create();
        CampusScenes.RegisterItems(_plan);
        _environment = CampusBuilder.Build(_plan, activate: false);
        _environment.GetComponentsInChildren(_buildings, includeInactive: true);
    }

    [Fact]
    public void EveryKeeperRoomHoldsItsKeeperWithCallingAndBedPointsAndItsOwnBasinAndToilet()
    {
        var rooms = 0;
        foreach (var building in _buildings)
        {
            foreach (var room in building.rooms)
            {
                if (room.id != RoomID.DormitoryAdministratorRoom)
                {
                    continue;
                }

                rooms++;
                var keeper = room.Node.GetComponentInChildren<SuGuan>(true);
                Assert.NotNull(keeper);
                Assert.Same(room.Node, keeper.Node.Parent?.Parent);
                Assert.NotNull(keeper.Node.Parent!.Find(SuGuan.CallPointName));
                var bed = keeper.Node.Parent.Find(SuGuan.BedPointName);
                var keeperBed = room.items.Find(i => i.id == ItemID.SuguanChuang)?.GetPoint(RoleID.SuGuan)?.actPoint;
                Assert.NotNull(bed);
                Assert.NotNull(keeperBed);
                Assert.True(Vector3.Distance(bed.Position, keeperBed.Position) < 0.01f);
                foreach (var id in new[] { ItemID.XiShouChi_SS, ItemID.MaTong })
                {
                    Assert.NotNull(room.items.Find(i => i.id == id)?.GetPoint(RoleID.SuGuan)?.actPoint);
                }
            }
        }

        Assert.True(rooms >= 3);
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void SceneAndInitialSaveListTheSameBuildingsRoomsAndItems()
    {
        var save = SaveDocument.Read(File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "initSaveConfig.json")));
        var map = save.maps.Find(m => m.id == (int)_plan.Id);
        Assert.NotNull(map);
        Assert.Equal(_buildings.Count, map.buildings.Count);
        for (var b = 0; b < _buildings.Count; b++)
        {
            var building = _buildings[b];
            Assert.Equal((int)building.id, map.buildings[b].id);
            Assert.Equal(building.rooms.Count, map.buildings[b].rooms.Count);
            for (var r = 0; r < building.rooms.Count; r++)
            {
                var record = map.buildings[b].rooms[r];
                Assert.Equal((int)building.rooms[r].id, record.id);
                var scene = building.rooms[r].items.ConvertAll(i => (int)i.id);
                Assert.Equal(scene, record.items.ConvertAll(i => i.id));
            }
        }
    }

    [Fact]
    public void FullyBuiltCampusHasAllTheBuildingsAndAtLeast120Beds()
    {
        BuildingID[] wanted =
        [
            BuildingID.Register, BuildingID.Dormitory, BuildingID.Canteen, BuildingID.Teaching, BuildingID.Shop, BuildingID.Delivery,
            BuildingID.Clinic, BuildingID.Office, BuildingID.TiYuGuan, BuildingID.TuShuGuan, BuildingID.park1, BuildingID.BaoAnLou,
        ];
        foreach (var id in wanted)
        {
            Assert.Contains(_buildings, b => b.id == id);
        }

        Assert.True(_buildings.FindAll(b => b.id == BuildingID.Dormitory).Count >= 3);
        var beds = 0;
        foreach (var building in _buildings)
        {
            foreach (var room in building.rooms)
            {
                if (room.id != RoomID.BedRoom)
                {
                    continue;
                }

                foreach (var item in room.items)
                {
                    beds += item.points.Count(p => p.roleId == RoleID.XueSheng);
                }
            }
        }

        Assert.True(beds >= 120, $"{beds} beds");
    }

    [Fact]
    public void EveryDoorAndUsePointCanBeReachedAndDoorsLieWithinAnHoursWalk()
    {
        var (faults, doors, farthest) = CampusReach.Measure(_plan, _environment);
        Assert.True(faults.Count == 0, string.Join("\n", faults.ConvertAll(f => $"{f.What} at {f.At}")));
        Assert.True(doors >= 50, $"{doors} doors");
        Assert.InRange(farthest, 1f, CampusReach.MaxDoorDistance);
    }

    [Fact]
    public void LecternsFaceTheStudentsAcrossTheClassroom()
    {
        var classrooms = 0;
        foreach (var kind in RoomKinds.All)
        {
            if (!kind.Lectern)
            {
                continue;
            }

            classrooms++;
            var slots = RoomKinds.Layout(kind.Id).Slots;
            var lectern = slots[0];
            Assert.Equal(ItemSlot.FacingFront, lectern.Yaw);
            var desks = 0;
            foreach (var slot in slots)
            {
                if (slot == lectern || slot.Shape.Points.Count == 0)
                {
                    continue;
                }

                desks++;
                Assert.Equal(ItemSlot.FacingBack, slot.Yaw);
                Assert.True(slot.Position.Z < lectern.Position.Z, $"{slot.Id} stands behind the lectern in {kind.Id}");
                foreach (var point in slot.Shape.Points)
                {
                    // Seen from the seat, the lectern lies ahead.
                    var seat = slot.ToRoom(point.Act);
                    var ahead = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(new Vector3(0f, slot.Yaw + point.ActYaw, 0f)));
                    Assert.True(Vector3.Dot(lectern.Position - seat, ahead) > 0f, $"{slot.Id} seat faces away in {kind.Id}");
                }
            }

            Assert.True(desks > 0);
        }

        // Every campus's classrooms, workshops and yards follow the rule; the first campus alone has five.
        Assert.True(classrooms >= 5, $"{classrooms} lectern rooms");
    }

    [Fact]
    public void MarkerNodesTheRulesLookUpExist()
    {
        var markers = _environment.Find(CampusBuilder.Markers)!;
        Assert.NotNull(markers.Find(CampusBuilder.Gate));
        Assert.NotNull(markers.Find(CampusBuilder.Graduation));
        Assert.True(markers.Find(CampusBuilder.SpawnPoints)!.Children.Count >= 4);
        Assert.Equal(3, markers.Find(CampusBuilder.ParkPlaces)!.Children.Count);
        Assert.True(markers.Find(CampusBuilder.LaneIn)!.Children.Count >= 2);
        Assert.True(markers.Find(CampusBuilder.LaneOut)!.Children.Count >= 2);
        Assert.True(markers.Find(CampusBuilder.PatrolPoints)!.Children.Count >= 4);
        Assert.Equal(_buildings.Count, markers.Find(CampusBuilder.IncidentSpots)!.Children.Count);
        Assert.Equal(new Vector3(193.91f, 0f, -107.76f), markers.Find(CampusBuilder.AdvertCar)!.Position);
        Assert.Equal(new Vector3(74.04f, 0.27f, 13.27f), markers.Find(CampusBuilder.AdvertSchoolMaster)!.Position);
        foreach (var building in _buildings)
        {
            var node = building.Node;
            Assert.NotNull(node.Find(WorldNames.InteractArea + "/" + WorldNames.OutRoomGround + "/" + WorldNames.BuyMarker));
            Assert.NotNull(node.Find(WorldNames.LackWorkerTip));
            Assert.Equal(2, node.Find("SEPoints/Good")!.Children.Count(c => c.Name.StartsWith("Point", StringComparison.Ordinal)));
            Assert.Equal(2, node.Find("SEPoints/Bad")!.Children.Count);
            foreach (var room in building.rooms)
            {
                Assert.Single(room.inPoints);
                Assert.Single(room.outPoints);
                Assert.NotNull(room.Node.Find(WorldNames.RoomDressing));
                Assert.Equal(RoomKinds.Get(room.id).HasQueue, room.queuePoints.Count > 0);
                if (room.id == RoomID.BedRoom)
                {
                    var spots = room.Node.Find("RubbishPoints")!.Children;
                    Assert.Equal(RoomBuilder.RubbishSpotsPerBedroom, spots.Count);
                    Assert.All(spots, s => Assert.Equal(room.index, s.GetComponent<RubbishPoint>()?.roomIndex));
                }
            }
        }
    }

    /// <summary>Units inside the campus's edge that a spot must keep for the camera to centre it.</summary>
    private const float EdgeClearance = 12f;

    [Theory]
    [InlineData(MapID.QingBei)]
    [InlineData(MapID.ChuShi)]
    [InlineData(MapID.JiXie)]
    public void Every_intruder_waits_on_the_campus_where_the_camera_can_bring_it_into_view(MapID campus)
    {
        CampusPlan? plan = null;
        foreach (var create in CampusScenes.Plans)
        {
            var candidate = create();
            plan = candidate.Id == campus ? candidate : plan;
        }

        Assert.NotNull(plan);
        CampusScenes.RegisterItems(plan);
        var environment = CampusBuilder.Build(plan, activate: false);
        Assert.NotNull(CampusSecurity.Attach(environment, plan));
        var spots = new List<AnBaoEventPoint>();
        environment.GetComponentsInChildren(spots, includeInactive: true);
        Assert.NotEmpty(spots);
        foreach (var spot in spots)
        {
            // The view stops at the campus's edge, so a spot on the edge would only ever show under the bars.
            var at = spot.badRolePos!.Position;
            var inside = at.X > plan.Min.X + EdgeClearance && at.X < plan.Max.X - EdgeClearance
                && at.Z > plan.Min.Y + EdgeClearance && at.Z < plan.Max.Y - EdgeClearance;
            Assert.True(inside, $"{spot.Node.Name} waits at {at}, at the campus's edge");
        }

        Node.DestroyImmediate(environment);
    }
}
