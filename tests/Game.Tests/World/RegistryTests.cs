/*
 * Asks the campus manager about buildings, rooms, items, points and characters after its walk over
 * the scene, and compares the answers with the objects that the fixture built. Most tests call
 * BuildCampus, make rooms usable through BuildRoom where the query needs it, then add characters
 * made by TestRole and change their fields directly. The order matters in two places: changes to
 * ids and indexes belong in the hook of BuildCampus, before the walk, and some changes to the role
 * lists take effect only after a frame.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Tests.World;

/// <summary>The scene registry's walk, its lookups, the role registry's deferrals and the characters' queries.</summary>
public sealed class RegistryTests : CampusFixture
{
    [Fact]
    public void The_walk_registers_active_buildings_under_their_ids_and_rooms_under_their_set_index()
    {
        BuildCampus(env =>
        {
            var off = new Node("Off", env).AddComponent<Building>();
            off.id = BuildingID.Register;
            // Switched off before the walk, this building must not be found under its id.
            off.Node.SetActive(false);
            // The room keeps third place in its list but gets the set index 5, so the lookup below
            // must succeed with 5 and fail with 2.
            Dorms[1].rooms[2].index = 5;
        });

        var dorm1 = Campus.GetBuilding(BuildingID.Dormitory, 1)!;
        Assert.Same(Dorms[1], dorm1);
        Assert.Equal(0x02200000u, dorm1.Uid);
        Assert.Null(Campus.GetBuilding(BuildingID.Register, 0));
        Assert.Equal([Dorms[0], Dorms[1]], Campus.GetBuildings(BuildingID.Dormitory));
        Assert.Same(Dorms[1].rooms[2], Campus.GetRoom(BuildingID.Dormitory, 1, 5));
        Assert.Null(Campus.GetRoom(BuildingID.Dormitory, 1, 2));
        // Two dormitories with three rooms each make six; none of them has been bought, so the
        // registry lists unbuilt rooms as well.
        Assert.Equal(6, Campus.GetRoomsByRoomId(RoomID.BedRoom).Count);
        Assert.Empty(Campus.GetItemsByItemId(ItemID.KeZhuo_CG));

        var bed = Dorms[0].rooms[1].items[0];
        var point = bed.points[2];
        Assert.Equal(Global.GetPointUid(bed.Uid, 2), point.uid);
        // A point's uid is enough to find its item and its room too, not only the point itself.
        Assert.Same(bed, Campus.GetItem(point.uid));
        Assert.Same(point, Campus.GetPoint(point.uid));
        Assert.Same(bed.Parent, Campus.GetRoom(point.uid));
    }

    [Fact]
    public void Without_a_root_the_registry_stays_empty_with_an_error()
    {
        // Announces the one error that the missing root logs, so that the base class accepts it.
        ExpectedErrors = 1;
        var manager = new Node("GameManager").AddComponent<GameManager>();

        Assert.Contains(Logged, l => l.Message == "没有找到建筑根节点");
        Assert.Empty(manager.GetBuildings());
        Assert.Empty(manager.GetBuildings(BuildingID.Dormitory));
    }

    [Fact]
    public void Students_added_during_the_hourly_pass_and_removed_characters_wait_for_the_frame_step()
    {
        BuildCampus();
        var first = TestRole.Make(RoleID.XueSheng);
        Campus.AddRole(RoleID.XueSheng, first);
        // While this flag is set the role lists must stay as they are: the student added next and
        // the one removed after it both have to wait.
        TimeManager.GetInstance().IsCheckStudentProperty = true;
        var late = TestRole.Make(RoleID.XueSheng);
        Campus.AddRole(RoleID.XueSheng, late);
        first.RegisterPointUid = 0x123;
        Campus.RemoveRole(first);
        Frames(2);

        // The one student counted is still the first: the late one is not in yet and the removed
        // one is not out yet. Only the registered point has been cleared at once.
        Assert.Equal(1, Campus.GetRoleAmount(RoleID.XueSheng));
        Assert.Equal(0u, first.RegisterPointUid);
        Assert.False(first.Node.IsDestroyed);

        // With the flag down, a single frame carries out both changes, so the list holds just the
        // late student and the first one's node is being destroyed.
        TimeManager.GetInstance().IsCheckStudentProperty = false;
        Frames(1);

        Assert.Equal([late], Campus.RoleDic[RoleID.XueSheng]);
        Assert.True(first.Node.IsDestroying);
    }

    [Fact]
    public void Bed_registration_hands_out_free_beds_and_a_leaving_student_frees_its_bed_at_once()
    {
        BuildCampus();
        BuildRoom(0, 0);
        Assert.Equal(4, Campus.GetItemPointAmount(ItemID.Chuang, RoleID.XueSheng));

        // The call only names a free bed. The bed counts as taken once a student in the registry
        // carries its uid in RegisterPointUid, which is why the next call gives the second point.
        var firstBed = Campus.RoleRegisterPoint(ItemID.Chuang, RoleID.XueSheng);
        Assert.DoesNotContain(Logged, l => l.Message.StartsWith("学生 注册点位", StringComparison.Ordinal));
        Assert.Equal(Dorms[0].rooms[0].items[0].points[0].uid, firstBed);

        var student = TestRole.Make(RoleID.XueSheng);
        student.RegisterPointUid = firstBed;
        Campus.AddRole(RoleID.XueSheng, student);
        Assert.Equal(Dorms[0].rooms[0].items[0].points[1].uid, Campus.RoleRegisterPoint(ItemID.Chuang, RoleID.XueSheng));
        Assert.Equal(3, Campus.GetIdleItemPointAmount(ItemID.Chuang, RoleID.XueSheng));
        Assert.Same(student, Campus.GetStudentByReg(firstBed));

        Campus.RemoveRole(student);
        // The bed is free straight after the removal, while the student itself is still counted
        // until a frame has passed.
        Assert.Equal(4, Campus.GetIdleItemPointAmount(ItemID.Chuang, RoleID.XueSheng));
        Assert.Equal(1, Campus.GetRoleAmount(RoleID.XueSheng));
    }

    [Fact]
    public void Room_choice_prefers_fewer_inside_then_fewer_on_the_way_then_the_earlier_room()
    {
        BuildCampus();
        // Unbuilt bedrooms are no candidates, so there is no answer before the first room is
        // built.
        Assert.Null(Campus.GetMinRoleRoom(RoomID.BedRoom));
        BuildRoom(0, 0);
        BuildRoom(0, 1);
        // Both rooms have two inside, so those on their way decide: 1 against 0 picks b. Once b
        // has 1 as well, the tie goes to a, the earlier room.
        var (a, b) = (Dorms[0].rooms[0], Dorms[0].rooms[1]);
        (a.RoleNum, a.WillEnterRoleNum, b.RoleNum, b.WillEnterRoleNum) = (2, 1, 2, 0);
        Assert.Same(b, Campus.GetMinRoleRoom(RoomID.BedRoom));
        b.WillEnterRoleNum = 1;
        Assert.Same(a, Campus.GetMinRoleRoom(RoomID.BedRoom));
        Assert.Same(a, Campus.GetMinRoleRoomInBuilding(RoomID.BedRoom, a.Uid));
    }

    [Fact]
    public void Student_use_of_an_item_kind_looks_at_points_only_once_students_have_joined()
    {
        BuildCampus();
        BuildRoom(0, 0);
        var room = Dorms[0].rooms[0];
        // With no student in the registry yet the answer is true, whatever the state of the
        // points.
        Assert.True(Campus.isHaveStudentUsing(room.Uid, ItemID.Chuang));

        var student = TestRole.Make(RoleID.XueSheng);
        Campus.AddRole(RoleID.XueSheng, student);
        Assert.False(Campus.isHaveStudentUsing(room.Uid, ItemID.Chuang));
        Assert.Equal(room.items[0].points[0].uid, Campus.GetNoStudentTargetItemPointInRoom(room.Uid, ItemID.Chuang));

        // A wish for the point is enough to count as use; the student neither targets it nor
        // stands there.
        student.WishTargetUid = room.items[0].points[0].uid;
        Assert.True(Campus.isHaveStudentUsing(room.Uid, ItemID.Chuang));
        Assert.Equal(0u, Campus.GetNoStudentTargetItemPointInRoom(room.Uid, ItemID.Chuang));
    }

    [Fact]
    public void Who_else_stands_at_an_item_skips_points_of_roles_that_never_joined()
    {
        BuildCampus();
        var bed = Dorms[0].rooms[0].items[0];
        // No SuGuan has joined, so the search meets a role without characters at the first point
        // and must go on to the student at the second.
        bed.points[0].roleId = RoleID.SuGuan;
        var other = TestRole.Make(RoleID.XueSheng);
        other.TargetUid = bed.points[1].uid;
        other.IsInPosition = true;
        Campus.AddRole(RoleID.XueSheng, other);

        Assert.Same(other, Campus.GetOtherRole(RoleID.LaoShi, bed.Uid));
        // The answer depends on who asks: for the same bed and the same student, Customer gets
        // null where LaoShi gets the student.
        Assert.Null(Campus.GetOtherRole(RoleID.Customer, bed.Uid));
    }

    /// <summary>
    /// Each of the last three rows breaks one of the three conditions and leaves the other two
    /// true, so a condition that is dropped shows up as one failing row.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, true)]
    [InlineData(false, true, 0, false)] // still standing there after the shift
    [InlineData(true, false, 0, false)] // on the way
    [InlineData(true, true, 1, false)] // at another item
    public void Staff_man_an_item_only_while_on_duty_in_position_at_it(bool working, bool inPosition, int atItem, bool manned)
    {
        BuildCampus();
        var items = Dorms[0].rooms[0].items;
        var worker = TestRole.Make(RoleID.ChuShi);
        worker.IsWorking = working;
        worker.IsInPosition = inPosition;
        worker.TargetUid = items[atItem].points[0].uid;
        Campus.AddRole(RoleID.ChuShi, worker);

        Assert.Equal(manned, ((IStaffAtWork)Campus).IsWorkingAt(RoleID.ChuShi, items[0].Uid));
        // The role must match too: a ChuShi at the item does not man it for DaFan.
        Assert.False(((IStaffAtWork)Campus).IsWorkingAt(RoleID.DaFan, items[0].Uid));
    }

    /// <summary>
    /// Goes through the same events as a purchase: the building if it is not built yet, then the
    /// room, then a level for item 0, the bed. The check lets a test build several rooms in one
    /// dormitory without creating the building twice.
    /// </summary>
    private static void BuildRoom(int copy, int room)
    {
        if (!GameDataManager.instance.GetBuildingData(BuildingID.Dormitory, copy).isBuilt.Equals(1))
        {
            EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, copy);
        }

        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, copy, room);
        EventManager.OnItemLevelUp.BroadCastEvent(BuildingID.Dormitory, copy, room, 0);
    }
}
