/*
 * Runs against the game's own card and box tables instead of rows written for a test, so an edit
 * to those tables can fail here. The first test checks the rules that the card code depends on,
 * the second compares real prices and incomes before and after cards are put into the save, and
 * the third buys a box, quits and reads the save again from the same folder. They rely on
 * SaveFolderTest for the running game and its folder.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Tests.Core.Data.Save;
using static Quadrangle.Game.Progression.Cards.CardSystem;
using GameConfig = Quadrangle.Game.Core.Data.Config;

namespace Quadrangle.Game.Tests.Progression.Cards;

/// <summary>The real card and box tables: their rules hold, their cards move real prices and incomes, and a paid box survives a quit.</summary>
public sealed class CardTableTests : SaveFolderTest
{
    /// <summary>
    /// Faults are gathered in a list and asserted once after the loop, so a failure names all the
    /// bad cards instead of stopping at the first.
    /// </summary>
    [Fact]
    public void The_tables_cover_every_rarity_and_effect_and_keep_the_card_rules()
    {
        var cards = GameConfigManager.instance.CardConfigDic;
        var kinds = new HashSet<string>();
        var needByRoom = new Dictionary<string, string>();
        var faults = new List<string>();
        foreach (var card in cards.Values)
        {
            var fields = card.attributeType!.Split(',');
            // Income and cost cards are told apart by the first field of targetData as well, so
            // "5,7" under type 1 becomes "1:5". The other effects count by their type alone.
            kinds.Add(fields[0] + (fields[0] is "1" or "2" ? ":" + card.targetData!.Split(',')[0] : ""));
            if (card.chipFactor < 1 || card.probWeight <= 0 || card.name!.StartsWith("text_", StringComparison.Ordinal))
            {
                faults.Add(card.id + ": chip factor, weight or name");
            }

            // A cost card multiplies the price by 1 minus its value, so a value of 1 at the top
            // level would make the purchase free and more would turn the price negative.
            if (fields[0] == "2" && GetAttributeCurLv(Math.Max(card.maxLv, 1), card) >= 1f)
            {
                faults.Add(card.id + ": a cost card must stay below 1");
            }

            // The properties of a room type are summed under the need of its first card, so a card
            // with a different need would add its value to the wrong one.
            if (fields[0] == "0" && needByRoom.TryGetValue(card.targetData!, out var need) && need != fields[1])
            {
                faults.Add(card.id + ": another need for the same room type");
            }

            if (fields[0] == "0")
            {
                needByRoom[card.targetData!] = fields[1];
            }
        }

        Assert.Empty(faults);
        Assert.True(cards.Count >= 30);
        // A rarity whose weights sum to 0 would have no card to give when a slot rolls it.
        for (var rarity = Normal; rarity < RarityCount; rarity++)
        {
            Assert.True(GetWeightSum(rarity) > 0);
        }

        string[] expected = ["0", "1:0", "1:1", "1:2", "1:3", "1:4", "1:5", "1:6", "2:0", "2:1", "2:2", "3", "4"];
        // A HashSet promises no order, so the kinds are sorted by ordinal to match the list. The
        // comparison fails on a missing effect and also on an unknown one.
        Assert.Equal(expected, kinds.Order(StringComparer.Ordinal));
        var boxes = GameConfigManager.instance.CardBoxConfigDic;
        Assert.Equal([1, 2, 3, 4], boxes.Keys.Order());
        foreach (var box in boxes.Values)
        {
            Assert.Equal(box.id - 1, box.type);
            // One chance for each of the rarities normal, rare and epic.
            Assert.Equal(3, box.odds!.Length);
            Assert.NotEmpty(box.time!);
            Assert.True(box.totalCount >= 1);
        }
    }

    /// <summary>
    /// The figures without cards are read first, because the getters take the owned cards into
    /// account at each call. The two building cards multiply: 0.92 × 0.93 leaves about 85.6 % of
    /// the price, not 85 %.
    /// </summary>
    [Fact]
    public void Owned_cards_lower_a_real_building_price_and_raise_real_incomes()
    {
        var data = Manager.GetData();
        var price = GameConfig.GetBuidlingCost(BuildingID.Canteen, 0);
        var admission = Student.AdmissionMoney;
        var dormitory = Global.MoneyAddition((int)RoomID.BedRoom);

        data.CardSaveDic[28] = new CardData { curLv = 1 }; // Master Architect: buildings 8 % cheaper
        data.CardSaveDic[22] = new CardData { curLv = 3 }; // Builder's Discount at level 3: 7 % more on every building
        data.CardSaveDic[5] = new CardData { curLv = 2 }; // Open Day at level 2: admissions 7 % more
        data.CardSaveDic[7] = new CardData { curLv = 1 }; // Dorm Rent: dormitories 5 % more

        Assert.Equal(price * 0.92f * 0.93f, GameConfig.GetBuidlingCost(BuildingID.Canteen, 0), 2);
        Assert.Equal(admission * 1.07f, Student.AdmissionMoney, 3);
        Assert.Equal(dormitory * 1.05f, Global.MoneyAddition((int)RoomID.BedRoom), 4);
    }

    /// <summary>
    /// Nobody opens the box here, so quitting itself has to credit the cards.
    /// </summary>
    [Fact]
    public void A_box_bought_and_still_closed_at_quit_is_in_the_save_after_a_restart()
    {
        var data = Manager.GetData();
        data.diamond = 200f;
        var box = GameConfigManager.instance.CardBoxConfigDic[3];
        Assert.True(BuyBox(box, GetBoxPrice(box, GetBoxStarFactor())));

        // The order imitates a restart: quitting stores the credited cards, the reset drops the
        // state in memory, and opening the same folder lets Manager load what was stored.
        Application.Quit();
        Runtime.Reset();
        DataStore.Open(Folder);

        var copies = 0;
        foreach (var card in Manager.GetData().CardSaveDic.Values)
        {
            // A card's copies are the chips it took to reach its level plus those it holds.
            copies += card.curChip + (card.curLv > 0 ? 1 : 0);
        }

        // A level counts as one copy however high it is, so the sum can be lower than the number
        // drawn: four copies at chip factor 3 end at level 2 with no chips and count as 1. That is
        // why a range is checked.
        Assert.InRange(copies, 1, box.totalCount);
        Assert.Equal(200f - box.costCount, Manager.GetData().diamond, 1);
        Assert.False(HasPendingDraw);
    }
}
