/*
 * Builds one campus scene in memory from its plan and checks the finished node tree. xUnit makes a
 * new instance for each test, so the constructor gives every test a cleared engine, a fresh scene
 * and a flat list of its buildings. The tests walk that list down through rooms, items and use
 * points, except the lectern test, which reads the room layouts directly. Dispose then fails a
 * test that logged an error, even if its own assertions held.
 */
using System.Numerics;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Rooms;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Tests.Campuses;

/// <summary>
/// Campus 1 built from its plan: its keepers live in their rooms, it sleeps enough students, faces its classes the
/// right way and holds the marker nodes the rules look up.
/// </summary>
public sealed class CampusSceneTests : IDisposable
{
    private readonly CampusPlan _plan;
    private readonly Node _environment;
    private readonly List<Building> _buildings = [];

    /// <summary>
    /// The order matters: the statics are cleared first, and the plan's items are registered before
    /// the build, because a slot whose shape is not yet known is filled with a construction crate
    /// and a cached layout keeps it.
    /// </summary>
    public CampusSceneTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        _plan = QingBeiPlan.Create();
        CampusScenes.RegisterItems(_plan);
        _environment = CampusBuilder.Build(_plan, activate: false);
        // The scene was built with activate: false, so the search has to take in inactive nodes or
        // it could miss buildings.
        _environment.GetComponentsInChildren(_buildings, includeInactive: true);
    }

    [Fact]
    public void EveryKeeperRoomHoldsItsKeeperWithCallingAndBedPointsAndItsOwnBasinAndToilet()
    {
        // Counts the keeper rooms met, so that the loop cannot pass merely by finding none.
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
                // The keeper sits two levels below the room. The node between them also carries
                // the call and bed points, which is why both are looked up from the keeper's
                // parent.
                Assert.Same(room.Node, keeper.Node.Parent?.Parent);
                Assert.NotNull(keeper.Node.Parent!.Find(SuGuan.CallPointName));
                var bed = keeper.Node.Parent.Find(SuGuan.BedPointName);
                // A missing bed item, a bed without a keeper point and a point without an act
                // position all end as null here, and the NotNull below reports any of them.
                var keeperBed = room.items.Find(i => i.id == ItemID.SuguanChuang)?.GetPoint(RoleID.SuGuan)?.actPoint;
                Assert.NotNull(bed);
                Assert.NotNull(keeperBed);
                // The bed marker and the bed item's own use point must name the same place. The
                // tolerance of 0.01 allows for rounding in the node transforms.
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
        // The count is read before the reset and asserted after it, so the statics are cleared for
        // the next test even when this one fails here.
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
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

        // The loop above is content with a single dormitory, so the number of them needs its own
        // check.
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
                    // A bed counts once for each student point it has, so an item with two such
                    // points adds two. Points for other roles add nothing.
                    beds += item.points.Count(p => p.roleId == RoleID.XueSheng);
                }
            }
        }

        Assert.True(beds >= 120, $"{beds} beds");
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
            // Relies on the layout listing its lectern first; every other slot is measured against
            // this one.
            var lectern = slots[0];
            Assert.Equal(ItemSlot.FacingFront, lectern.Yaw);
            var desks = 0;
            foreach (var slot in slots)
            {
                // Slots without use points seat nobody, so their direction and place are left
                // unchecked.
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
                    // The point's yaw is relative to its slot, so the two are added before the
                    // forward axis +Z is turned by them. A positive dot product puts the lectern
                    // less than 90° off the line of sight: with the seat at Z 2, the lectern at Z
                    // 6 and a total yaw of 0 it is 4, and with a yaw of 180 it is -4.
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
        // One incident spot is owed to each building, so the expected number follows the plan
        // instead of being fixed.
        Assert.Equal(_buildings.Count, markers.Find(CampusBuilder.IncidentSpots)!.Children.Count);
        // The advert positions are pinned exactly; moving either in the plan means changing it
        // here too.
        Assert.Equal(new Vector3(193.91f, 0f, -107.76f), markers.Find(CampusBuilder.AdvertCar)!.Position);
        Assert.Equal(new Vector3(74.04f, 0.27f, 13.27f), markers.Find(CampusBuilder.AdvertSchoolMaster)!.Position);
        foreach (var building in _buildings)
        {
            var node = building.Node;
            Assert.NotNull(node.Find(WorldNames.InteractArea + "/" + WorldNames.OutRoomGround + "/" + WorldNames.BuyMarker));
            Assert.NotNull(node.Find(WorldNames.LackWorkerTip));
            // Only children named "Point…" count under Good, so it may hold other nodes as well,
            // while under Bad every child counts.
            Assert.Equal(2, node.Find("SEPoints/Good")!.Children.Count(c => c.Name.StartsWith("Point", StringComparison.Ordinal)));
            Assert.Equal(2, node.Find("SEPoints/Bad")!.Children.Count);
            foreach (var room in building.rooms)
            {
                Assert.Single(room.inPoints);
                Assert.Single(room.outPoints);
                Assert.NotNull(room.Node.Find(WorldNames.RoomDressing));
                // Checks both ways: a room kind with a queue needs queue points, and one without a
                // queue must have none.
                Assert.Equal(RoomKinds.Get(room.id).HasQueue, room.queuePoints.Count > 0);
                if (room.id == RoomID.BedRoom)
                {
                    var spots = room.Node.Find("RubbishPoints")!.Children;
                    Assert.Equal(RoomBuilder.RubbishSpotsPerBedroom, spots.Count);
                    // A spot without the component yields null, which equals no index, so this
                    // also proves that the component is there.
                    Assert.All(spots, s => Assert.Equal(room.index, s.GetComponent<RubbishPoint>()?.roomIndex));
                }
            }
        }
    }
}
