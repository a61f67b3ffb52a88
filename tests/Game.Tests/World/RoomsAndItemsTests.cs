/*
 * Covers what buildings, rooms and items do by themselves: where queues stand, which point an item
 * hands out, how models follow levels, what becomes buyable and what buffs change. The tests use
 * the fixture's two dormitories and buy through the same events as the game, OnBuildingCreate
 * before OnRoomCreate. They then read the result from the objects, the save data, the log or the
 * events raised.
 */
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Tests.World;

/// <summary>Queues, use points, level models, room preference and the build flow of buildings and rooms.</summary>
public sealed class RoomsAndItemsTests : CampusFixture
{
    [Fact]
    public void Queue_slots_lie_about_every_two_units_and_a_full_queue_turns_the_newcomer_away()
    {
        var owner = new Node("owner");
        // Markers at 0, 5 and 6 give slots at 0, 2.5 and 6, so a marker in the middle need not
        // become a slot. The slots look back towards the first marker, hence the direction of -1.
        var slots = QueueLayout.Build(Line(owner, 0, 5, 6), "owner");
        Assert.Equal([0f, 2.5f, 6f], [slots[0].pos.X, slots[1].pos.X, slots[2].pos.X]);
        Assert.All(slots, s => Assert.Equal(-1f, s.dir.X));

        var queue = new List<ICampusRole>();
        var roles = new[] { TestRole.Make(RoleID.XueSheng), TestRole.Make(RoleID.XueSheng), TestRole.Make(RoleID.XueSheng), TestRole.Make(RoleID.XueSheng) };
        foreach (var role in roles[..3])
        {
            Assert.True(QueueLayout.StartQueue(slots, queue, role, out _));
        }

        Assert.False(QueueLayout.StartQueue(slots, queue, roles[3], out _));
        Assert.DoesNotContain(roles[3], queue);
        queue.Remove(roles[0]);
        // This role is already in the queue and has moved up to the front, so it is given the
        // first slot instead of being treated as a newcomer.
        Assert.True(QueueLayout.StartQueue(slots, queue, roles[1], out var moved));
        Assert.Equal(0f, moved.pos.X);

        // A single marker is too few for a queue: the result is empty and one error is logged.
        ExpectedErrors = 1;
        Assert.Empty(QueueLayout.Build(Line(owner, 3), "owner"));
    }

    [Fact]
    public void Use_points_fall_back_from_visitors_to_students_and_from_missing_roles_to_everyone()
    {
        BuildCampus();
        var bed = Dorms[0].rooms[0].items[0];
        var other = Dorms[0].rooms[0].items[1];

        // The bed has points for students only, so a Customer is given a student's point. LaoShi
        // gets no such fallback, as the null below shows.
        Assert.Same(bed.points[0], bed.GetNoUsingPoint(RoleID.Customer));
        Assert.Same(other.points[0], other.GetNoUsingPoint(RoleID.XueSheng));
        Assert.Null(bed.GetPoint(RoleID.LaoShi));

        bed.points[3].roleId = RoleID.LaoShi;
        // With its one LaoShi point in use, GetNoUsingPoint finds nothing, while GetPoint still
        // returns it because it does not look at use.
        bed.StartUsePoint(bed.points[3].uid);
        Assert.Null(bed.GetNoUsingPoint(RoleID.LaoShi));
        Assert.Same(bed.points[3], bed.GetPoint(RoleID.LaoShi));
        // Nobody is queuing at the bed, and then any role may count as the first.
        Assert.True(bed.IsFirstQueueRole(TestRole.Make(RoleID.XueSheng)));
    }

    [Fact]
    public void A_level_change_loads_the_level_template_once_and_keeps_a_working_item_working()
    {
        var loads = 0;
        // The template names its node "model", yet the test expects "Chuang_2" further down, so it
        // is ChangeModel that names the model after its level.
        Templates.Register("Prefabs/Items/1001/Chuang_2", parent =>
        {
            loads++;
            var model = new Node("model", parent);
            new Node(WorldNames.WorkFx, model);
            return model;
        });
        BuildCampus();
        var bed = Dorms[0].rooms[0].items[0];
        // Level 1 needs no template, because the fixture has already put Chuang_1 under the item.
        bed.ChangeModel(1);
        bed.StartItemWork();

        bed.ChangeModel(2);
        // The second call with the same level must leave the model alone; the load counter would
        // show 2 otherwise.
        bed.ChangeModel(2);

        Assert.Equal(1, loads);
        Assert.Equal("Chuang_2", bed.Model!.Name);
        Assert.Null(bed.Node.Find("Chuang_1"));
        Assert.True(bed.IsWorking);
        // The effect belongs to the new model, so the working state has to be carried over to it
        // and not just kept as a flag.
        Assert.True(bed.FXs[0].ActiveSelf);
        Templates.Unregister("Prefabs/Items/1001/Chuang_2");

        // Level 3 has no template: the item keeps its level 2 model and logs the missing path.
        bed.ChangeModel(3);
        Assert.Equal("Chuang_2", bed.Model!.Name);
        Assert.Contains(Logged, l => l.Message == "路径没有找到对应预制体:Prefabs/Items/1001/Chuang_3");
    }

    [Fact]
    public void Copies_and_rooms_become_buyable_in_order_and_a_too_high_saved_level_is_lowered()
    {
        BuildCampus();
        var (dorm0, dorm1) = (Dorms[0], Dorms[1]);
        Assert.True(dorm0.IsPreBuilt);
        Assert.False(dorm1.IsPreBuilt);

        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        Assert.True(dorm0.IsBuilt);
        Assert.True(dorm1.IsPreBuilt);
        // The path is spelled out here while the fixture builds it from WorldNames, so a changed
        // name there makes Find return null and the test fail.
        Assert.True(dorm1.Node.Find("交互区域/outRoomGround/+HAO")!.ActiveSelf);
        Assert.True(dorm0.rooms[0].IsPreBuilt);
        Assert.False(dorm0.rooms[1].IsPreBuilt);

        // The level is set before the room is created, since creating the room is what lowers it
        // to the number of levels in the item's table.
        dorm0.Data.rooms[0].items[0].Lv = 99;
        var studentInfo = 0;
        // Added after the building was created, the handler counts only what the creation of the
        // room raises.
        EventManager.OnStudentInfoChange.AddEventHandler(() => studentInfo++);
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);

        var levels = GameConfigManager.instance.ItemConfig[(int)ItemID.Chuang].datachangearray!.Length;
        Assert.Equal(levels, dorm0.Data.rooms[0].items[0].Lv);
        Assert.Contains(Logged, l => l.Message.Contains("的等级超出最大等级，强制改为" + levels, StringComparison.Ordinal));
        Assert.True(dorm0.rooms[1].IsPreBuilt);
        Assert.True(dorm0.rooms[1].Node.Find("交互区域/inRoomGround/+HAO")!.ActiveSelf);
        Assert.False(dorm0.rooms[2].IsPreBuilt);
        Assert.Equal(1, studentInfo);
    }

    /// <summary>
    /// A TimeBuff of 2 halves the 30 s of a use to 15 s; a MoneyBuff of the same value leaves it at
    /// 30 s.
    /// </summary>
    [Theory]
    [InlineData(SpecialAwardType.TimeBuff, 2f, 15f)]
    [InlineData(SpecialAwardType.MoneyBuff, 2f, 30f)]
    public void A_good_events_time_buff_shortens_each_use_in_its_building(SpecialAwardType buff, float value, float expected)
    {
        BuildCampus();
        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);
        var bed = Dorms[0].rooms[0].items[0];
        var config = GameConfigManager.instance;
        Assert.Equal(30f, config.GetItemCheckTime(bed.Uid));

        Dorms[0].StartGoodSEBuff(isDouble: false, buff, value);

        Assert.Equal(expected, config.GetItemCheckTime(bed.Uid));
        Assert.Equal(30f, config.GetItemCheckTime(Dorms[1].rooms[0].items[0]));
    }

    /// <summary>
    /// Read as 10 divided by the count in floating point, 0 gives infinity, 4 gives 2.5 and -1
    /// gives -10, and the higher score sorts first. That is why a count of -1 loses to 0 and does
    /// not beat it as the smaller number would.
    /// </summary>
    [Theory]
    [InlineData(0, 4, -1)]
    [InlineData(4, 0, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(-1, 0, 1)]
    [InlineData(0, -1, -1)]
    public void Rooms_that_are_no_classrooms_score_ten_over_those_on_their_way(int mine, int theirs, int expected)
    {
        BuildCampus();
        var (a, b) = (Dorms[0].rooms[0], Dorms[0].rooms[1]);
        a.WillEnterRoleNum = mine;
        b.WillEnterRoleNum = theirs;

        Assert.Equal(expected, a.CompareTo(b));
    }

    [Fact]
    public void The_staff_tip_shows_only_in_rooms_of_hired_staff_and_hides_while_a_staff_target_lies_in_the_room()
    {
        // The fixture puts a tip under the building only, so the room gets its own here, before
        // the campus becomes active.
        BuildCampus(env => Child(Dorms[0].rooms[0].Node, WorldNames.LackWorkerTip));
        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);
        var room = Dorms[0].rooms[0];
        var student = TestRole.Make(RoleID.XueSheng);
        // The student heads for this room too, which shows later that a student's target does not
        // hide the tip.
        student.TargetUid = room.items[0].points[0].uid;
        Campus.AddRole(RoleID.XueSheng, student);

        // A bedroom has nobody to hire, so it never lacks a worker.
        room.CheckLackWorker();
        Assert.False(room.LackWorkerTip!.ActiveSelf);

        // Given a post for a cook, the same room lacks one until a member of staff heads for it.
        room.items[1].points[0].roleId = RoleID.ChuShi;
        room.CheckLackWorker();
        Assert.True(room.LackWorkerTip.ActiveSelf);

        // The post is for a ChuShi but a SuGuan heads for it: the tip asks only whether some
        // member of staff is on the way.
        var keeper = TestRole.Make(RoleID.SuGuan);
        keeper.TargetUid = room.items[1].points[0].uid;
        Campus.AddRole(RoleID.SuGuan, keeper);
        room.CheckLackWorker();
        Assert.False(room.LackWorkerTip.ActiveSelf);

        keeper.TargetUid = 0;
        // Nobody is heading for the post any more, yet CheckBusiness(true) leaves the tip hidden.
        room.CheckBusiness(true);
        Assert.False(room.LackWorkerTip.ActiveSelf);
    }

    [Fact]
    public void A_good_buff_shows_its_notice_for_its_own_length_and_only_ever_lengthens_the_time_left()
    {
        BuildCampus();
        var dorm = Dorms[0];
        var notices = new List<(LeftUIName Name, int Seconds)>();
        EventManager.OnLeftUIShow.AddEventHandler((name, seconds) => notices.Add((name, seconds)));

        // A plain buff lasts 600 s and a double one 1200 s. The third call still announces its own
        // 600 s but leaves the 1200 s that remain untouched, and Money, which is no lasting buff,
        // gives no notice.
        dorm.StartGoodSEBuff(isDouble: false, SpecialAwardType.MoneyBuff, 2f);
        dorm.StartGoodSEBuff(isDouble: true, SpecialAwardType.TimeBuff, 2f);
        dorm.StartGoodSEBuff(isDouble: false, SpecialAwardType.StudyBuff, 1.5f);
        dorm.StartGoodSEBuff(isDouble: false, SpecialAwardType.Money, 1f);

        Assert.Equal([(LeftUIName.MoneyBuff, 600), (LeftUIName.SpeedBuff, 1200), (LeftUIName.PropertyBuff, 600)], notices);
        Assert.Equal(1200, dorm.BuffTimeLeft);
        Assert.True(dorm.IsBuffed);
    }
}
