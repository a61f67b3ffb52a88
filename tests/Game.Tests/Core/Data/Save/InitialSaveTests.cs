/*
 * Checks the initial save against the config tables, then loads a stored save with null lists
 * through Manager. The first test reads the raw document, so it sees the start money still in its
 * campus, before a load moves it to the player.
 */
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data.Save;

/// <summary>The initial save agrees with the building, room, item and campus tables.</summary>
public sealed class InitialSaveTests : SaveFolderTest
{
    [Fact]
    public void Every_building_copy_lists_its_rooms_and_every_room_its_items_in_table_order()
    {
        var config = GameConfigManager.instance;
        var template = SaveDocument.Read(InitialSaveText());

        Assert.Equal(config.MapConfig.Count, template.maps.Count);
        foreach (var map in template.maps)
        {
            Assert.True(config.MapConfig.ContainsKey((MapID)map.id), $"campus {map.id}");
            Assert.Contains(map.isUnLocked, (int[])[0, 1]);
            Assert.Equal(map.id == (int)MapID.QingBei ? StartMoney : 0f, map.money);
            foreach (var building in map.buildings)
            {
                var roomIds = config.BuildingConfig[(BuildingID)building.id].roomIds!;
                // List equality includes the order. Completion pairs stored rooms and items with
                // the initial save by position, so the same ids in another order would not do.
                Assert.Equal(roomIds, building.rooms.ConvertAll(r => r.id));
                foreach (var room in building.rooms)
                {
                    Assert.Equal(config.RoomConfig[room.id].itemIDs!, room.items.ConvertAll(i => i.id));
                }
            }
        }
    }

    [Fact]
    public void A_stored_save_with_null_lists_loads_and_is_completed()
    {
        // Null lists read as empty and are then filled from the initial save. The campus money of
        // 0 leaves the player's 42 in place.
        Quadrangle.Engine.Storage.DataStore.Saves.Save(GameDataManager.SaveKey,
            """{ "money": 42, "anBaos": null, "maps": [ { "id": 1, "money": 0, "buildings": null, "students": null } ] }""");

        Assert.Equal(42f, Manager.GetData().money);
        Assert.True(GameDataManager.IsInit);
        Assert.Equal(3, Manager.GetBuildingsData((int)BuildingID.Dormitory).Count);
        Assert.Empty(Manager.GetMapData().students);
        Assert.Empty(TakeNotices());
    }
}
