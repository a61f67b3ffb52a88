/*
 * Drives GameDataManager from outside: a test puts a save into the folder store or leaves it
 * empty, then touches Manager, and compares the live data with the JSON on disk. The first access
 * to Manager loads the save, so whatever a test stores has to be written before it. Folder, file
 * paths and the sample save come from SaveFolderTest.
 */
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core.Data.Save;

/// <summary>Loading, completing and writing the save over the real tables and initial save.</summary>
public sealed class GameDataManagerLoadTests : SaveFolderTest
{
    [Fact]
    public void A_first_start_stores_a_new_game_with_the_start_money_moved_to_the_player()
    {
        var data = Manager.GetData();

        Assert.True(GameDataManager.IsInit);
        Assert.Equal(StartMoney, data.money);
        Assert.Equal(5f, data.diamond);
        Assert.Equal(1, data.guideStepId);
        Assert.Equal([1, 2, 3, 4], data.CardBoxSaveDic.Keys);
        // The initial save keeps the 3000 in the campus QingBei; the load moves it to the player
        // and leaves the campuses at 0.
        Assert.All(data.maps, m => Assert.Equal(0f, m.money));
        Assert.Equal(1, Manager.GetMapData(MapID.QingBei).isUnLocked);
        Assert.Equal(3, Manager.GetBuildingsData((int)BuildingID.Dormitory).Count);
        var stored = SaveDocument.Read(File.ReadAllText(MainFile));
        Assert.Equal(StartMoney, stored.money);
        Assert.Empty(TakeNotices());
    }

    [Fact]
    public void A_stored_save_is_completed_and_old_campus_money_replaces_the_players_money()
    {
        var data = SaveDocument.Read(PlayedSave(money: 77));
        // The campus sum 200 + 300 = 500 replaces the stored 77; it is not added to it.
        data.maps[0].money = 200;
        data.maps[1].money = 300;
        data.maps[0].buildings[1].isBuilt = 1;
        // Two of the thirteen rooms stay, and completion has to bring back the other eleven.
        data.maps[0].buildings[1].rooms.RemoveRange(2, 11);
        data.maps[0].buildings[1].rooms[0].isBuilt = 0;
        // With the abandoned mark at the root, the loaded root time comes from the campus, here
        // "123".
        data.offLineTime = GameDataManager.AbandonedTime;
        data.maps[0].offLineTime = "123";
        DataStore.Saves.Save(GameDataManager.SaveKey, SaveDocument.Write(data));

        var loaded = Manager.GetData();
        var dorm = Manager.GetBuildingData(BuildingID.Dormitory, 0);

        Assert.Equal(500f, loaded.money);
        Assert.Equal((0f, 0f), (loaded.maps[0].money, loaded.maps[1].money));
        Assert.Equal(5, loaded.guideStepId);
        Assert.Equal("123", loaded.offLineTime);
        Assert.Equal(1, dorm.isBuilt);
        Assert.Equal(13, dorm.rooms.Count);
        Assert.Equal(0, dorm.rooms[0].isBuilt);
        Assert.Empty(TakeNotices());
    }

    [Fact]
    public void A_stored_save_without_campuses_is_replaced_by_a_new_game()
    {
        // An empty campus list discards the whole save, its money of 5 included.
        DataStore.Saves.Save(GameDataManager.SaveKey, """{ "money": 5, "maps": [] }""");

        Assert.Equal(StartMoney, Manager.GetData().money);
        Assert.Equal(4, Manager.GetData().maps.Count);
    }

    [Fact]
    public void The_level_total_counts_built_rooms_and_stays_within_the_campus_maximum()
    {
        var events = 0;
        EventManager.OnMapStarChange.AddEventHandler(() => events++);
        Assert.Equal(3, TotalOf(MapID.QingBei));

        var bedroom = Manager.GetRoomData(BuildingID.Dormitory, 0, 0)!;
        bedroom.isBuilt = 1;
        bedroom.items[0].Lv = 2;
        // The total goes from 3 to 5 here, matching the level 2 just given to the bedroom's first
        // item.
        Manager.ChangeTotalLv(BuildingID.Dormitory, 0);
        Assert.Equal(5, TotalOf(MapID.QingBei));
        Manager.ChangeTotalLv(BuildingID.Dormitory, 0, 1);
        Assert.Equal(5, TotalOf(MapID.QingBei));

        Manager.ChangeTotalLv(1_000_000);
        Assert.Equal(MaxOf(MapID.QingBei), TotalOf(MapID.QingBei));
        Manager.ChangeTotalLv(1);
        Assert.Equal(MaxOf(MapID.QingBei), TotalOf(MapID.QingBei));
        // Four calls of ChangeTotalLv give four events, although two of them left the total where
        // it was.
        Assert.Equal(4, events);
    }

    [Fact]
    public void The_old_root_hour_moves_to_campus_one_once_and_is_saved()
    {
        var data = SaveDocument.Read(PlayedSave(money: 10));
        data.offLineHour = 7;
        DataStore.Saves.Save(GameDataManager.SaveKey, SaveDocument.Write(data));

        Assert.Equal(7, Manager.GetOfflineHour(MapID.QingBei));
        Assert.Equal(GameDataManager.OfflineHourMoved, SaveDocument.Read(File.ReadAllText(MainFile)).offLineHour);
        // The 9 lives in memory until the next save, so the file below still shows the 7 that was
        // moved. Reading 9 back also shows that the old root hour is not moved a second time.
        Manager.SetOfflineHour(MapID.QingBei, 9);
        Assert.Equal(9, Manager.GetOfflineHour(MapID.QingBei));
        Assert.Equal(7, SaveDocument.Read(File.ReadAllText(MainFile)).maps[0].offLineHour);
    }

    [Fact]
    public void Clear_starts_a_new_game_and_keeps_the_old_save_as_the_backup()
    {
        DataStore.Saves.Save(GameDataManager.SaveKey, PlayedSave(money: 4321));
        Assert.Equal(4321f, Manager.GetData().money);

        Manager.Clear();

        Assert.True(GameDataManager.IsInit);
        Assert.Equal(StartMoney, Manager.GetData().money);
        // The backup holds the file that the last write replaced. Finding 4321 there means the new
        // game was written over the played save, with no further write to push it out.
        Assert.Equal(4321f, SaveDocument.Read(File.ReadAllText(BackupFile)).money);
    }

    private static int TotalOf(MapID map) => Manager.GetMapTotalLv(map);

    private static int MaxOf(MapID map) => Manager.GetMapTotalMaxLv(map);
}
