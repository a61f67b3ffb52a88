/*
 * Exercises WorkManager through the events the game broadcasts and checks the worker lists in the
 * save, the money and the live characters. Automatic staff come from CheckWorker, while recruits
 * come and go through OnGuYong, OnJieGu and OnJieGuCostHighest. A record entry and a character are
 * separate things: dismissal changes both, and the two need not belong to the same building copy.
 * Tests therefore set up records first, then the scene, then characters where they matter.
 */
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Characters.Staff;

/// <summary>The staff lists: automatic staff up to the posts, hiring, dismissal and letting staff go for unpaid wages.</summary>
public sealed class WorkManagerTests : StaffCampusFixture
{
    [Fact]
    public void Automatic_staff_grow_to_the_levelled_posts_of_built_buildings_and_never_shrink()
    {
        Build(BuildingID.Office, 0, 1, 0);
        Build(BuildingID.Delivery, 0, 1, 1, 1, 1);
        // The dormitory does not go through Build: only its keeper room is marked built and
        // levelled in the record. That alone must not earn it a keeper, as the empty list below
        // shows.
        var dorm = Record(BuildingID.Dormitory, 0);
        var keeperRoom = dorm.rooms.FindIndex(static r => r.items.Exists(static i => i.id == 1066));
        dorm.rooms[keeperRoom].isBuilt = 1;
        dorm.rooms[keeperRoom].items.ForEach(static i => i.Lv = 1);
        BuildScene((BuildingID.Register, 0), (BuildingID.Office, 0), (BuildingID.Delivery, 0), (BuildingID.Dormitory, 0));

        WorkManager.CheckWorker();
        // The second call must add nobody, because the posts are already filled. Delivery stays
        // empty despite its levelled posts, since its staff are recruits.
        WorkManager.CheckWorker();
        Assert.Equal([(int)RoleID.DengJiYuan], Record(BuildingID.Register, 0).workers);
        Assert.Equal([(int)RoleID.XiaoZhang], Record(BuildingID.Office, 0).workers);
        Assert.Empty(Record(BuildingID.Delivery, 0).workers);
        Assert.Empty(dorm.workers);

        // Levels the office's second item, which Build left at 0, so a second post opens and the
        // next check fills it.
        EventManager.OnItemLevelUp.BroadCastEvent(BuildingID.Office, 0, 0, 1);
        WorkManager.CheckWorker();
        Assert.Equal(2, WorkManager.WorkerPosNum(BuildingID.Office, 0, RoleID.XiaoZhang));
        Assert.Equal([(int)RoleID.XiaoZhang, (int)RoleID.XiaoZhang], Record(BuildingID.Office, 0).workers);

        // The item goes back to model 0, yet both workers stay on the list.
        Campus.GetBuilding(BuildingID.Office, 0)!.rooms[0].items[1].ChangeModel(0);
        WorkManager.CheckWorker();
        Assert.Equal(2, Record(BuildingID.Office, 0).workers.Count);
    }

    [Fact]
    public void A_hire_for_any_copy_fills_the_first_copy_with_a_free_post_and_needs_the_whole_price()
    {
        Build(BuildingID.Delivery, 0, 1);
        Build(BuildingID.Delivery, 1, 1);
        // Enough for three hires at 250 each, with 50 left over.
        Manager.GetData().money = 800;
        var earn = 0;
        var lack = 0;
        EventManager.OnEarnChanged.AddEventHandler(() => earn++);
        EventManager.OnCheckLackWorker.AddEventHandler(() => lack++);
        var counter = (int)RoleID.GuiTaiYuan;

        // A copy index of -1 means any copy; the first one with a free counter post gets the hire.
        EventManager.OnGuYong.BroadCastEvent(RoleID.GuiTaiYuan, -1);
        Assert.Equal([counter], Record(BuildingID.Delivery, 0).workers);
        Assert.Empty(Record(BuildingID.Delivery, 1).workers);

        EventManager.OnGuYong.BroadCastEvent(RoleID.GuiTaiYuan, -1);
        Assert.Equal([counter], Record(BuildingID.Delivery, 1).workers);

        // Every post filled: the first copy takes the hire.
        EventManager.OnGuYong.BroadCastEvent(RoleID.GuiTaiYuan, -1);
        Assert.Equal([counter, counter], Record(BuildingID.Delivery, 0).workers);
        Assert.Equal(50f, Manager.GetMoney());
        Assert.Equal((3, 3), (earn, lack));

        // With 50 in hand the hire is refused as a whole: no worker, no charge and no earn event.
        EventManager.OnGuYong.BroadCastEvent(RoleID.GuiTaiYuan, 1);
        Assert.Single(Record(BuildingID.Delivery, 1).workers);
        Assert.Equal(50f, Manager.GetMoney());
        Assert.Equal(3, earn);

        Manager.GetData().money = 250;
        // Exactly the price is accepted. Copy 1 has a single post that is already taken, but
        // naming the copy puts the worker there all the same.
        EventManager.OnGuYong.BroadCastEvent(RoleID.GuiTaiYuan, 1);
        Assert.Equal(2, Record(BuildingID.Delivery, 1).workers.Count);
        Assert.Equal(0f, Manager.GetMoney());
    }

    [Fact]
    public void After_a_new_game_a_hire_still_happens_once()
    {
        Manager.Clear();
        // Init runs again after the data is cleared. If the hire handler were then subscribed
        // twice, this single event would add two workers and leave 500 instead of 750.
        WorkManager.Init();
        Build(BuildingID.Delivery, 0, 1);
        Manager.GetData().money = 1000;

        EventManager.OnGuYong.BroadCastEvent(RoleID.GuiTaiYuan, -1);

        Assert.Single(Record(BuildingID.Delivery, 0).workers);
        Assert.Equal(750f, Manager.GetMoney());
    }

    [Fact]
    public void Dismissal_takes_the_last_recruit_of_the_fullest_copy_and_sends_the_last_working_character_away()
    {
        Build(BuildingID.Delivery, 0);
        Build(BuildingID.Delivery, 1);
        // In these lists 2 is KuaiDiYuan and 3 is GuiTaiYuan. Copy 1 is the fullest, with three
        // entries against two.
        Record(BuildingID.Delivery, 0).workers.AddRange([3, 3]);
        Record(BuildingID.Delivery, 1).workers.AddRange([2, 3, 2]);
        BuildScene((BuildingID.Register, 0), (BuildingID.Delivery, 0), (BuildingID.Delivery, 1));
        var first = Live(RoleID.KuaiDiYuan, BuildingID.Delivery, 1);
        var last = Live(RoleID.KuaiDiYuan, BuildingID.Delivery, 0);
        // Added last but off duty, so the search for a character to send away has to pass over it.
        var leaving = Live(RoleID.KuaiDiYuan, BuildingID.Delivery, 0, working: false);
        int[] delivery = [(int)BuildingID.Delivery];

        // The last entry of copy 1 is a 2, so one 2 leaves: the first in the list, turning [2, 3,
        // 2] into [3, 2]. The character sent off is the last working courier, even though it
        // belongs to copy 0.
        EventManager.OnJieGu.BroadCastEvent(delivery, -1);
        Assert.Equal([3, 2], Record(BuildingID.Delivery, 1).workers);
        Assert.Equal((true, false, false), (first.IsWorking, last.IsWorking, leaving.IsWorking));

        // Two recruits each: the tie keeps the earlier copy.
        EventManager.OnJieGu.BroadCastEvent(delivery, -1);
        Assert.Equal([3], Record(BuildingID.Delivery, 0).workers);

        // Fills the register's automatic post. The counter is attached only afterwards, so it sees
        // nothing but the refused dismissal of that automatic worker.
        WorkManager.CheckWorker();
        var earn = 0;
        EventManager.OnEarnChanged.AddEventHandler(() => earn++);
        EventManager.OnJieGu.BroadCastEvent([(int)BuildingID.Register], 0);
        Assert.Equal([(int)RoleID.DengJiYuan], Record(BuildingID.Register, 0).workers);
        Assert.Equal(0, earn);
    }

    [Fact]
    public void Unpaid_wages_let_one_of_the_dearest_kind_on_the_campus_go()
    {
        Build(BuildingID.Delivery, 0);
        Build(BuildingID.Delivery, 1);
        Build(BuildingID.Clinic, 0);
        Record(BuildingID.Delivery, 0).workers.AddRange([3, 2]);
        Record(BuildingID.Delivery, 1).workers.Add(2);
        Record(BuildingID.Clinic, 0).workers.Add((int)RoleID.YiSheng);
        BuildScene((BuildingID.Delivery, 0), (BuildingID.Delivery, 1), (BuildingID.Clinic, 0));
        // Only a clerk and a courier are present as characters. The courier is the dearer of these
        // two, so that kind is let go.
        var counter = Live(RoleID.GuiTaiYuan, BuildingID.Delivery, 0);
        var courier = Live(RoleID.KuaiDiYuan, BuildingID.Delivery, 1);

        EventManager.OnJieGuCostHighest.BroadCastEvent();

        // The doctor earns more but has no character on the campus.
        Assert.Equal([(int)RoleID.YiSheng], Record(BuildingID.Clinic, 0).workers);
        Assert.Equal([3], Record(BuildingID.Delivery, 0).workers);
        // The record entry is taken from copy 0, while the courier character that leaves belongs
        // to copy 1.
        Assert.Equal([2], Record(BuildingID.Delivery, 1).workers);
        Assert.Equal((true, false), (counter.IsWorking, courier.IsWorking));
    }
}
