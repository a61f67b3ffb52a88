/*
 * Checks what rooms and buildings earn and what their staff cost. StartSchool writes the star and
 * card tables and one campus that the tests share: a built building with a classroom and an
 * unbuilt dormitory, and a second building not built. The expected figures grow in steps, from
 * item prices by level to the star factor and then the card factors.
 */
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data.Economy;

/// <summary>Room earnings, their card factors and the staff wages.</summary>
public sealed class EarningTests : EconomyCampus
{
    private GameDataManager StartSchool(int lecternLv = 2)
    {
        // The row asks for 0 stars, so it is reached from the start and gives the factor 1.5 in
        // the sums below.
        Stars("""[ { "map": 1, "starCount": 0, "addType": 5, "addValue": 0.5 } ]""");
        Cards("""
            [
              { "id": 1, "attributeBase": 0.2, "attributeType": "1", "targetData": "6,1" },
              { "id": 2, "attributeBase": 0.1, "attributeType": "1", "targetData": "5,7" },
              { "id": 3, "attributeBase": 0.9, "attributeType": "1", "targetData": "5,2" }
            ]
            """);
        var data = new SaveData
        {
            money = 0,
            diamond = 0,
            maps =
            [
                Campus(1, true,
                    Building(2, true, [2, 8, 0, 2],
                        Room(Classroom, true, (Lectern, lecternLv), (Desk, 1), (Counter, 0)),
                        Room(Dormitory, false, (Lectern, 1))),
                    Building(3, false, [2], Room(Canteen, true, (Counter, 1)))),
            ],
        };
        // At level 1 a card adds its plain attributeBase: card 1 gives x 1.2 to campus 1, card 2 x
        // 1.1 to rooms of type 7.
        data.CardSaveDic[1] = new CardData { curLv = 1 };
        data.CardSaveDic[2] = new CardData { curLv = 1 };
        data.CardSaveDic[3] = new CardData { curLv = 1 };
        return Start(data);
    }

    [Fact]
    public void A_room_earns_the_prices_of_its_bought_items_times_the_star_factor_built_or_not()
    {
        var manager = StartSchool();
        var rooms = manager.GetMapData().buildings[0].rooms;

        // The lectern at level 2 gives 20, the desk 5 and the counter at level 0 nothing: 25 x 1.5
        // = 37.5. The cards leave this figure alone, and the building's sum leaves out the unbuilt
        // dormitory's 15.
        Assert.Equal((20f + 5f) * 1.5f, manager.GetRoomEarn(rooms[0]));
        Assert.Equal(10f * 1.5f, manager.GetRoomEarn(rooms[1]));
        Assert.Equal((20f + 5f) * 1.5f, manager.GetBuildEarn(manager.GetMapData().buildings[0]));
    }

    [Fact]
    public void A_level_beyond_the_table_earns_the_last_row_with_a_warning()
    {
        var manager = StartSchool(lecternLv: 5);

        Assert.Equal((20f + 5f) * 1.5f, manager.GetRoomEarn(manager.GetMapData().buildings[0].rooms[0]));
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void Card_income_factors_multiply_each_built_room_by_its_room_type_and_campus()
    {
        var manager = StartSchool();

        // The dormitory card (5,2) would apply to room 3, which is not built.
        Assert.Equal((20f + 5f) * 1.5f * 1.1f * 1.2f, manager.GetBuildEarnMulCardCoefficient(manager.GetMapData().buildings[0]), 3);
    }

    [Fact]
    public void Wages_are_paid_for_recruited_staff_of_built_buildings_only()
    {
        var manager = StartSchool();

        // The workers are 2, 8, 0 and 2: role 2 is paid once per entry, so twice 6.
        Assert.Equal(6f + 6f, manager.GetSumCost());
    }
}
