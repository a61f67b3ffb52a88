/*
 * Tests the engineering campus at two levels: single item models, fetched from the registered
 * catalogue, and the whole scene built from its plan. The machine test drives each model's
 * animator through rest, work and rest again, and uses Ride to find the part that carries the
 * driver. The scene test gathers what was built into sets and compares them with the expected
 * buildings, rooms and incidents. The constructor resets the statics and registers the catalogue
 * before each test, and Dispose fails a test that logged errors.
 */
using System.Numerics;
using Quadrangle.Content.Campuses;
using Quadrangle.Content.Items;
using Quadrangle.Content.Tests.Items;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Tests.Campuses;

/// <summary>
/// The engineering campus (JiXie): its items match their table rows at every level, its machines carry their
/// drivers and come back to rest, its scene holds every building and room of its tables, and its incidents have their
/// doorsteps.
/// </summary>
public sealed class JiXieCampusTests : IDisposable
{
    /// <summary>
    /// The item ids form one unbroken run, both ends included, so the test below casts 24 numbers
    /// to ItemID. A new item beyond the last id is not covered until the bound is moved.
    /// </summary>
    private const int FirstItem = 3001;
    private const int LastItem = 3024;

    private static readonly ItemID[] Machines =
    [
        ItemID.KeZhuoIn_TuiTuJi, ItemID.KeZhuoIn_WaJueJi, ItemID.KeZhuoIn_ChaChe, ItemID.KeZhuoIn_YaLuJi, ItemID.KeZhuoIn_ZhaTuChe, ItemID.KeZhuoIn_TaDiao,
    ];

    public JiXieCampusTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        ItemCatalogue.RegisterAll();
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Every_engineering_item_matches_its_table_row_and_builds_each_level_with_the_parts_it_moves()
    {
        var faults = new List<string>();
        for (var id = FirstItem; id <= LastItem; id++)
        {
            ItemModelChecks.AssertMatchesTableRow((ItemID)id, actMargin: 0f);
            // Level faults are collected over the whole run of ids and reported together at the
            // end.
            faults.AddRange(ItemModelChecks.LevelFaults((ItemID)id, minShapes: 1));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_machine_moves_its_driver_while_worked_and_returns_to_the_rest_the_driver_waits_for()
    {
        foreach (var id in Machines)
        {
            var shape = ItemShapes.Get(id);
            var model = shape.BuildModel(1);
            // The first use point is taken as the driver's seat, so a machine's shape must list it
            // first.
            var seat = shape.Points[0].Act;
            Assert.True(seat.Y > 0.5f, $"{id}: the driver sits on the ground");
            var ride = Ride(model);
            Assert.True(ride.StartsWith(WorldNames.BonePrefix, StringComparison.Ordinal) || ride == WorldNames.RidingSpot, $"{id}: no ridden part");
            // The riding spot lies under the first child of the model's first child, the same path
            // Ride tests, while a bone is a direct child and is found by name.
            var carried = ride == WorldNames.RidingSpot ? model.Children[0].Children[0].Find(ride)! : model.Find(ride)!;
            if (ride == WorldNames.RidingSpot)
            {
                // The turning driver is placed at the spot itself, so at rest it must be the seat.
                Assert.True(Vector3.Distance(carried.Position, seat) < 0.01f, $"{id}: the riding spot {carried.Position} is not the seat {seat}");
            }

            // Taken before any frame runs, so the working position is compared with the pose the
            // model was built in.
            var rest = carried.Position;
            var animator = model.GetComponent<Animator>()!;
            ItemModelChecks.Frames(5);
            // The rest state is checked before work as well as after it, which shows that the
            // machine starts at rest and does not only reach it by working.
            Assert.Equal(WorkState.RideRestState, animator.CurrentStateName);
            animator.SetBool(WorldNames.WorkingFlag, true);
            ItemModelChecks.Frames(20);
            // A part that turns on the spot may hardly shift, so a rotation is accepted in place
            // of a movement of more than 0.2.
            Assert.True(Vector3.Distance(rest, carried.Position) > 0.2f || carried.Rotation != Quaternion.Identity, $"{id}: the driver's part stays still at work");
            animator.SetBool(WorldNames.WorkingFlag, false);
            // Gives the machine 30 frames after the flag is cleared to get back to the rest state;
            // one that stays in its work state fails.
            ItemModelChecks.Frames(30);
            Assert.Equal(WorkState.RideRestState, animator.CurrentStateName);
            Node.DestroyImmediate(model);
        }
    }

    [Fact]
    public void The_scene_holds_every_building_room_and_item_of_the_campus_with_real_models()
    {
        var plan = JiXiePlan.Create();
        CampusScenes.RegisterItems(plan);
        var environment = CampusBuilder.Build(plan, activate: false);
        var buildings = new List<Building>();
        environment.GetComponentsInChildren(buildings, includeInactive: true);
        var kinds = new HashSet<BuildingID>();
        var rooms = new HashSet<RoomID>();
        foreach (var building in buildings)
        {
            kinds.Add(building.id);
            foreach (var room in building.rooms)
            {
                rooms.Add(room.id);
            }
        }

        BuildingID[] expected =
        [
            BuildingID.Register, BuildingID.Dormitory, BuildingID.Canteen, BuildingID.Shop, BuildingID.Delivery, BuildingID.Clinic,
            BuildingID.JiXieLou, BuildingID.JiXieWaiLou, BuildingID.Office3, BuildingID.park3, BuildingID.BaoAnLou,
        ];
        // Set equality works both ways: a missing kind fails and so does an unexpected one.
        // Several dormitories count as one entry.
        Assert.Equal(new HashSet<BuildingID>(expected), kinds);
        // Walks the enum by value, so every id between these two has to be a room of this campus.
        // Inserting an unrelated room id into that range would break the test.
        for (var id = RoomID.DuanZaoRoom; id <= RoomID.Office3Room; id++)
        {
            Assert.Contains(id, rooms);
        }

        Assert.Contains(RoomID.Park3Room, rooms);

        // Every incident whose building the campus has finds a doorstep here: the workshops stand in for the teaching building.
        Assert.NotNull(CampusSecurity.Attach(environment, plan));
        // The search must follow Attach, as in the intruder test. Several spots may share an
        // incident, so their ids go into a set.
        var spots = new List<AnBaoEventPoint>();
        environment.GetComponentsInChildren(spots, includeInactive: true);
        var incidents = new HashSet<int>();
        foreach (var spot in spots)
        {
            incidents.Add(spot.eventId);
        }

        // Just these five incident ids may have a spot here; a sixth fails as much as a missing
        // one.
        Assert.Equal(new HashSet<int> { 1, 2, 3, 4, 5 }, incidents);
        Node.DestroyImmediate(environment);
    }

    /// <summary>The part a driver rides: the turning seat's riding spot when the model has one, else its "Bone" child.</summary>
    private static string Ride(Node model)
    {
        // The nested riding spot is tried first and wins over a bone. The count is checked before
        // indexing because the first child may have no children, but the model itself must have at
        // least one child.
        if (model.Children[0].Children.Count > 0 && model.Children[0].Children[0].Find(WorldNames.RidingSpot) != null)
        {
            return WorldNames.RidingSpot;
        }

        foreach (var child in model.Children)
        {
            if (child.Name.StartsWith(WorldNames.BonePrefix, StringComparison.Ordinal))
            {
                return child.Name;
            }
        }

        return "";
    }
}
