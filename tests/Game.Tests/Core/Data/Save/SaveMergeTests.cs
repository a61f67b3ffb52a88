/*
 * Calls CheckProperty and the copying constructor of SaveData on small hand-built records, without
 * files or tables. CheckProperty walks the loaded data and the template side by side, pairing list
 * entries by position. Which fields it fills, overwrites or leaves alone differs from field to
 * field, and the second test fixes those differences one by one. The private helpers build a
 * campus from nested buildings, rooms and items.
 */
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data.Save;

/// <summary>How a loaded save is completed from the initial save, and how a new game is copied from it.</summary>
public sealed class SaveMergeTests : CoreTest
{
    [Fact]
    public void Longer_lists_are_cut_and_shorter_ones_take_the_templates_own_records()
    {
        var template = Campus(Building(1, Room(7, 1), Room(8, 1), Room(9, 1), Room(10, 1)), Building(2), Building(3));
        var loaded = Campus(Building(1, Room(7, 1), Room(8, 1)), Building(2), Building(3), Building(4), Building(5));
        var keptFirst = loaded.buildings[0];

        loaded.CheckProperty(template);

        Assert.Equal([1, 2, 3], Ids(loaded.buildings));
        Assert.Same(keptFirst, loaded.buildings[0]);
        Assert.Equal(4, loaded.buildings[0].rooms.Count);
        // The added rooms are the template's own objects, not copies, so a later change to one
        // shows in both.
        Assert.Same(template.buildings[0].rooms[2], loaded.buildings[0].rooms[2]);
        Assert.Same(template.buildings[0].rooms[3], loaded.buildings[0].rooms[3]);
    }

    [Fact]
    public void Unfilled_and_contradicting_fields_take_the_templates_values_and_the_rest_stay()
    {
        var template = Campus(Building(2, Room(3, 1, (1001, 1), (1004, 2))));
        template.money = 1000;
        template.isUnLocked = 1;
        template.doubleIncomeTime = 0;
        template.buildings[0].isBuilt = 1;
        template.buildings[0].workers.AddRange([8, 7]);
        template.tasks.Add(new TaskData { id = 5, value = 0 });
        template.taskCompletedIds.AddRange([11, 12]);

        // The first item differs from the template in its id and the second in its level, so each
        // shows a different rule.
        var loaded = Campus(Building(2, Room(3, 0, (1002, 4), (1004, -1))));
        loaded.money = -3;
        loaded.graduationNum = 9;
        loaded.buildings[0].isBuilt = -1;
        loaded.buildings[0].workers.AddRange([0, 9, 0]);
        loaded.tasks.AddRange([new TaskData { value = 3 }, new TaskData()]);
        loaded.taskCompletedIds.Add(0);

        loaded.CheckProperty(template);

        var building = loaded.buildings[0];
        Assert.Equal((1000f, 1, 9, 0), (loaded.money, loaded.isUnLocked, loaded.graduationNum, loaded.doubleIncomeTime));
        // A building's -1 stays even though the template says 1, while the room below does take
        // the template's mark over its own 0.
        Assert.Equal(-1, building.isBuilt);
        // Template [8, 7] against [0, 9, 0]: the 0 in first place takes the 8, the 9 stays, and
        // the third entry is neither filled nor cut.
        Assert.Equal([8, 9, 0], building.workers);
        Assert.Equal(1, building.rooms[0].isBuilt);
        // The template's id wins by position, 1001 over 1002, while the stored level 4 is kept. In
        // the next item the id agrees and the unfilled level -1 becomes 2.
        Assert.Equal((1001, 4), (building.rooms[0].items[0].id, building.rooms[0].items[0].Lv));
        Assert.Equal((1004, 2), (building.rooms[0].items[1].id, building.rooms[0].items[1].Lv));
        // Tasks are not cut to the template's length of one; the first takes the id 5 and keeps
        // its value 3.
        Assert.Equal(2, loaded.tasks.Count);
        Assert.Equal((5, 3), (loaded.tasks[0].id, loaded.tasks[0].value));
        // The 0 becomes 11, but the list does not grow to take the 12 as well.
        Assert.Equal([11], loaded.taskCompletedIds);
    }

    [Fact]
    public void The_root_takes_unfilled_values_and_the_four_card_boxes_but_never_money_or_counters()
    {
        var template = new SaveData { diamond = 5, money = 1000, guideStepId = 99, offLineTime = "7", goodEventCounts = 4 };
        var loaded = new SaveData { money = 12, offLineHour = -1, goodEventCounts = 2 };
        loaded.CardSaveDic.Add(3, new CardData());

        loaded.CheckProperty(template);

        // Diamond, guide step and time were unfilled and come from the template, and the hour -1
        // becomes the template's default 0. The player's 12 stays against 1000 and the counter 2
        // against 4.
        Assert.Equal((5f, 12f, 99, "7", 0, 2), (loaded.diamond, loaded.money, loaded.guideStepId, loaded.offLineTime, loaded.offLineHour, loaded.goodEventCounts));
        // The template has no card boxes, so CheckProperty creates these four itself.
        Assert.Equal([1, 2, 3, 4], loaded.CardBoxSaveDic.Keys);
    }

    [Fact]
    public void A_new_game_shares_the_templates_records_in_new_lists_with_its_counters_at_zero()
    {
        var template = new SaveData { money = 7, loginDays = 2, playAdTotalCounts = 3, clickDogRoomCounts = 1 };
        template.maps.Add(Campus());
        template.CardBoxSaveDic.Add(1, new CardBoxData());

        var copy = new SaveData(template);

        // Adding a campus to the copy's list leaves the template's list alone, but a change inside
        // a shared campus shows in both.
        Assert.Same(template.maps[0], copy.maps[0]);
        Assert.NotSame(template.maps, copy.maps);
        Assert.Same(template.CardBoxSaveDic[1], copy.CardBoxSaveDic[1]);
        // Not all numbers are reset: loginDays is copied as 2, while the two counts start again at
        // 0.
        Assert.Equal((7f, 2, 0, 0), (copy.money, copy.loginDays, copy.playAdTotalCounts, copy.clickDogRoomCounts));
    }

    private static MapData Campus(params BuildingData[] buildings)
    {
        var map = new MapData { id = 1 };
        map.buildings.AddRange(buildings);
        return map;
    }

    private static BuildingData Building(int id, params RoomData[] rooms)
    {
        var building = new BuildingData { id = id, isBuilt = 0 };
        building.rooms.AddRange(rooms);
        return building;
    }

    /// <summary>
    /// Each tuple is an item's id and then its level, so (1004, -1) is item 1004 with an unfilled
    /// level.
    /// </summary>
    private static RoomData Room(int id, int isBuilt, params (int Id, int Lv)[] items)
    {
        var room = new RoomData { id = id, isBuilt = isBuilt };
        foreach (var (itemId, lv) in items)
        {
            room.items.Add(new ItemData { id = itemId, Lv = lv });
        }

        return room;
    }

    private static List<int> Ids(List<BuildingData> buildings)
    {
        var ids = new List<int>();
        foreach (var building in buildings)
        {
            ids.Add(building.id);
        }

        return ids;
    }
}
