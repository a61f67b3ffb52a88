/*
 * Checks how owned cards turn into factors, sums and levels, using small tables written for each
 * test. StartCards puts the rows and the owned levels in place, and the queries then combine the
 * matching cards: incomes and costs multiply, room properties and offline seconds add up. A card
 * that is not owned contributes nothing, so a query without a match gives the neutral 1 or 0. The
 * income query sees a card added later through Own at once, while SpeedFactor keeps its cached
 * value until GetStudentSpeedFactor recomputes it.
 */
using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Tests.Core.Data.Economy;
using static Quadrangle.Game.Progression.Cards.CardSystem;

namespace Quadrangle.Game.Tests.Progression.Cards;

/// <summary>Card effect values, the factor queries with their keys, and chips turning into levels.</summary>
public sealed class CardSystemTests : EconomyCampus
{
    /// <summary>Loads the card rows with the given cards owned as (id, level).</summary>
    private void StartCards(string rows, params (int id, int lv)[] owned)
    {
        Cards(rows);
        var data = new SaveData { money = 0, diamond = 0, maps = [Campus(1, true)] };
        // Cards left out of the list have no entry in CardSaveDic, and that is what makes them
        // unowned.
        foreach (var (id, lv) in owned)
        {
            data.CardSaveDic[id] = new CardData { curLv = lv };
        }

        Start(data);
    }

    /// <summary>
    /// Writes straight into the running save and replaces the whole entry. It does not recompute
    /// the cached speed, which the cache test relies on.
    /// </summary>
    private static void Own(int id, int lv) => GameDataManager.instance.GetData().CardSaveDic[id] = new CardData { curLv = lv };

    /// <summary>
    /// The value is the base plus the growth for each level above the first: level 3 gives 0.1 + 2
    /// × 0.05 = 0.2. With maxLv 5, level 9 counts as 5 and gives 0.1 + 4 × 0.05 = 0.3. A maxLv of 0
    /// sets no cap, as the row for level 3 shows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -0.5f, 0.2f, -0.5f)] // level 0 takes the base as it stands
    [InlineData(1, 0, -0.5f, 0.2f, 0f)] // from level 1 never below 0
    [InlineData(3, 0, 0.1f, 0.05f, 0.2f)]
    [InlineData(9, 5, 0.1f, 0.05f, 0.3f)] // growth stops at maxLv
    [InlineData(4, 5, 0.1f, 0.05f, 0.25f)]
    public void The_effect_value_grows_per_level_up_to_the_cap(int lv, int maxLv, float attributeBase, float attributeAdd, float value)
    {
        var config = new CardConfig { maxLv = maxLv, attributeBase = attributeBase, attributeAdd = attributeAdd };

        Assert.Equal(value, GetAttributeCurLv(lv, config), 5);
    }

    /// <summary>
    /// The key is the income type and, for buildings, the target after a comma, so building 7 looks
    /// for "5,7". Two matching cards give 1.1 × 1.2 = 1.32, not the 1.3 of a sum. Card 4 has the
    /// same key and is owned, but attributeType 2 makes it a cost card.
    /// </summary>
    [Fact]
    public void Income_cards_on_one_key_multiply_and_unowned_or_other_keys_give_nothing()
    {
        StartCards("""
            [
              { "id": 1, "attributeBase": 0.1, "attributeType": "1", "targetData": "5,7" },
              { "id": 2, "attributeBase": 0.2, "attributeType": "1", "targetData": "5,7" },
              { "id": 3, "attributeBase": 0.5, "attributeType": "1", "targetData": "5,6" },
              { "id": 4, "attributeBase": 0.5, "attributeType": "2", "targetData": "5,7" },
              { "id": 5, "attributeBase": 0.4, "attributeType": "1", "targetData": "3" }
            ]
            """, (1, 1), (2, 1), (4, 1));

        Assert.Equal(1.1f * 1.2f, GetInCome(CardInComeType.Building, 7));
        Assert.Equal(1f, GetInCome(CardInComeType.Building, 6)); // card 3 not owned
        Assert.Equal(1f, GetInCome(CardInComeType.Building, 0)); // the key 5 matches no 5,n card
        Assert.Equal(1f, GetInCome(CardInComeType.OffLine, 0));

        // Card 5 counts in the very next query, so the income factor is not cached.
        Own(5, 1);
        Assert.Equal(1.4f, GetInCome(CardInComeType.OffLine, 0));
    }

    /// <summary>
    /// A cost card multiplies the price by 1 minus its value, and the target -1 stands for every
    /// target of its cost type. Item 7 matches both cards and pays 0.9 × 0.8 = 0.72, while item 6
    /// matches just the general one.
    /// </summary>
    [Fact]
    public void A_cost_card_for_every_target_applies_together_with_one_for_a_single_target()
    {
        StartCards("""
            [
              { "id": 1, "attributeBase": 0.1, "attributeType": "2", "targetData": "2,-1" },
              { "id": 2, "attributeBase": 0.2, "attributeType": "2", "targetData": "2,7" },
              { "id": 3, "attributeBase": 0.3, "attributeType": "2", "targetData": "0,-1" }
            ]
            """, (1, 1), (2, 1), (3, 1));

        Assert.Equal(0.9f * 0.8f, GetCost(CardCostType.LvUpItem, 7));
        Assert.Equal(0.9f, GetCost(CardCostType.LvUpItem, 6));
        Assert.Equal(0.7f, GetCost(CardCostType.CreateBuilding, 0));
        // The -1 of a card does not reach across cost types, so a room still costs the full price.
        Assert.Equal(1f, GetCost(CardCostType.CreateRoom, 0));
    }

    /// <summary>
    /// For property cards the second field of attributeType is the need and targetData the room
    /// type. Card 3 has no attributeAdd, so it still gives 4 at level 2.
    /// </summary>
    [Fact]
    public void Property_cards_of_a_room_type_sum_under_the_need_of_the_first()
    {
        StartCards("""
            [
              { "id": 1, "attributeBase": 5, "attributeType": "0,2", "targetData": "7" },
              { "id": 2, "attributeBase": 3, "attributeType": "0,2", "targetData": "7" },
              { "id": 3, "attributeBase": 4, "attributeType": "0,2", "targetData": "7" },
              { "id": 4, "attributeBase": 9, "attributeType": "1", "targetData": "6" }
            ]
            """, (2, 1), (3, 2));

        // Card 1 is not owned: it gives 0 but still names the need.
        Assert.Equal(new CardProperty(StudentPropertyName.Mood, 3f + 4f, CardPropertyAddType.Total), GetProperty(RoomType.JiaoShi));
        // Without a property card for the room type the result is the Default need with 0, not
        // null.
        Assert.Equal(new CardProperty(StudentPropertyName.Default, 0f, CardPropertyAddType.Total), GetProperty(RoomType.ShiTang));
    }

    /// <summary>
    /// 90.6 + 30.6 = 121.2 becomes 121; cutting each card first would give 90 + 30 = 120. Card 3 is
    /// not owned and its 500 seconds stay out.
    /// </summary>
    [Fact]
    public void Offline_seconds_are_summed_then_cut_to_whole_seconds()
    {
        StartCards("""
            [
              { "id": 1, "attributeBase": 90.6, "attributeType": "3", "targetData": "0" },
              { "id": 2, "attributeBase": 30.6, "attributeType": "3", "targetData": "0" },
              { "id": 3, "attributeBase": 500, "attributeType": "3", "targetData": "0" }
            ]
            """, (1, 1), (2, 1));

        Assert.Equal(121, GetAddOffLineTime());
    }

    /// <summary>
    /// The order of reads matters: the first SpeedFactor fills the cache, the second proves that
    /// Own did not touch it, and GetStudentSpeedFactor returns the new product and stores it for
    /// the last read.
    /// </summary>
    [Fact]
    public void The_speed_factor_is_cached_from_its_first_read_until_recomputed_and_a_reset_clears_the_state()
    {
        StartCards("""
            [
              { "id": 1, "attributeBase": 0.1, "attributeType": "4", "targetData": "0" },
              { "id": 2, "attributeBase": 0.2, "attributeType": "4", "targetData": "0" }
            ]
            """, (1, 1));

        Assert.Equal(1.1f, SpeedFactor);
        Own(2, 1);
        Assert.Equal(1.1f, SpeedFactor);
        Assert.Equal(1.1f * 1.2f, GetStudentSpeedFactor());
        Assert.Equal(1.1f * 1.2f, SpeedFactor);

        // CardIsOpen is static and would carry over into the next test if Runtime.Reset left it
        // set.
        CardIsOpen = true;
        Runtime.Reset();
        Assert.False(CardIsOpen);
    }

    /// <summary>
    /// Callers multiply by these factors or add the seconds, so an empty table must give 1 or 0 to
    /// leave their figures unchanged.
    /// </summary>
    [Fact]
    public void With_no_card_table_every_factor_is_neutral()
    {
        StartCards("[]");

        Assert.Equal(1f, GetInCome(CardInComeType.Fund, 0));
        Assert.Equal(1f, GetCost(CardCostType.CreateRoom, 0));
        Assert.Equal(0, GetAddOffLineTime());
        Assert.Equal(1f, SpeedFactor);
        Assert.Equal(StudentPropertyName.Default, GetProperty(RoomType.SuShe).name);
    }

    /// <summary>
    /// Held and new chips are pooled, then spent level by level until the next one costs too much.
    /// Five chips at factor 1 pay 1, 1 and 2 and leave 1 at level 3; one held and one new chip at
    /// factor 3 are 2, short of the 3 that level 1 asks. The result is the pair of new level and
    /// chips left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 2, 1, 0)] // the first copy makes level 1
    [InlineData(1, 0, 2, 2, 2, 0)] // level 1 needs 2 with chipFactor 2
    [InlineData(2, 0, 4, 2, 3, 0)] // then 4 more
    [InlineData(0, 0, 5, 1, 3, 1)] // five new copies: 1 + 1 + 2 used
    [InlineData(1, 1, 1, 3, 1, 2)] // not enough to level up
    [InlineData(1, 0, 3, 0, 3, 0)] // a chip factor of 0 counts as 1
    public void Chips_turn_into_levels_without_a_cap(int lv, int chips, int add, int chipFactor, int newLv, int left)
    {
        Assert.Equal([newLv, left], GetLvUpLvAndChip(lv, chips, add, chipFactor));
    }

    /// <summary>
    /// The ids are out of order in the rows on purpose: sorting by id would give 1, 5, 9.
    /// </summary>
    [Fact]
    public void Cards_of_one_rarity_come_in_table_order()
    {
        StartCards("""
            [ { "id": 5, "type": 1 }, { "id": 2, "type": 0 }, { "id": 9, "type": 1 }, { "id": 1, "type": 1 } ]
            """);

        Assert.Equal([5, 9, 1], GetCardConfigs(1).ConvertAll(static c => c.id));
    }
}
