/*
 * Asks Manager for buildings, rooms, guards and students in a new game, since no test here stores
 * a save first. Hits return the live records, so the tests set up their state by editing what a
 * query gave back. The kind of miss matters to callers: a building gives a detached default
 * record, an index -1, and a room null.
 */
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data.Save;

/// <summary>Lookups over the loaded save and what they give on a miss.</summary>
public sealed class SaveQueriesTests : SaveFolderTest
{
    [Fact]
    public void A_building_copy_that_is_not_there_gives_a_record_that_is_not_kept_and_logs()
    {
        // Three lookups below miss, and three errors are expected.
        ExpectedErrors = 3;

        var missing = Manager.GetBuildingData(BuildingID.Dormitory, 5);
        missing.isBuilt = 1;

        Assert.Equal(-1, missing.id);
        Assert.Contains(Logged, l => l.Message == "想要获取:Dormitory->5 没有获取到。");
        Assert.Equal(-1, Manager.GetBuildingSaveIdx(BuildingID.Dormitory, 5));
        // Copy 2 is the last of the three dormitories; the mark set on the missing copy 5 has not
        // landed there.
        Assert.Equal(0, Manager.GetBuildingData(BuildingID.Dormitory, 2).isBuilt);
        // Room indexes start at 0 but the log message counts from 1, so index 7 is reported as the
        // eighth room.
        Assert.Null(Manager.GetRoomData(BuildingID.Register, 0, 7));
        Assert.Contains(Logged, l => l.Message == "获取:Register-0里的第8个房间失败");
    }

    [Fact]
    public void Built_and_unlocked_checks_follow_the_built_and_staff_marks()
    {
        var dorms = Manager.GetBuildingsData((int)BuildingID.Dormitory);
        dorms[0].workers.Add((int)RoleID.SuGuan);
        dorms[1].isBuilt = 1;

        Assert.True(Manager.IsBuildingBuilt(BuildingID.Dormitory, out var staffed));
        // True although the worker was added to the first copy and the built mark to the second.
        Assert.True(staffed);
        Assert.True(Manager.IsUnlockBuilding(BuildingID.Register));
        Manager.GetMapData(MapID.ChuShi).buildings[4].isBuilt = 1;
        Assert.False(Manager.IsUnlockBuilding(BuildingID.PengRen));
        Assert.Equal(1, Manager.GetBuildingIndex(dorms[1]));
        Assert.Equal(RoomID.BedRoom, Manager.GetNotBuiltRoomID()[0]);
    }

    [Fact]
    public void Guards_and_their_events_count_down_and_lapse()
    {
        // Upgrading a guard the player does not own yet adds it at level 1; the next call raises
        // it to 2.
        Assert.Equal(1, Manager.UpgradeAnBao(3).lv);
        Assert.Equal(2, Manager.UpgradeAnBao(3).lv);
        Manager.GetAnBaoData(3)!.cdTime = 40;
        Manager.AddAnBaoEvent(new AnBaoEventData { id = 1, mapId = 1, timeLeft = 30 });
        Manager.AddAnBaoEvent(new AnBaoEventData { id = 2, mapId = 1, timeLeft = 30.5f });

        // 40 - 100 stops at 0 and does not go negative.
        Manager.ReduceAnBaoCdTime(100);
        // The event with 30 left reaches 0 and is removed; the one with 30.5 stays with 0.5.
        Manager.ReduceAnBaoEventTimeLeft(30);

        Assert.Equal(0f, Manager.GetAnBaoData(3)!.cdTime);
        Assert.Null(Manager.GetAnBaoEventData(MapID.QingBei, 1));
        Assert.Equal(0.5f, Manager.GetAnBaoEventData(MapID.QingBei, 2)!.timeLeft);
    }

    [Fact]
    public void A_students_needs_are_the_callers_list_itself()
    {
        var needs = new List<float> { 100, 100, 100, 100, 0 };
        Manager.UpdateStudentData(42, needs, 1);
        // The save holds this very list, so the 7 arrives without another update call. A caller
        // that reuses the list for another student would change this one too.
        needs[4] = 7;

        Assert.Equal(7f, Manager.GetMapData().students[0].property[4]);
        Manager.RemoveStudent(42);
        Assert.Empty(Manager.GetMapData().students);
    }
}
