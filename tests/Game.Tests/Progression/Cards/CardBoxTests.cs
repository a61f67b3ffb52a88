/*
 * Exercises card boxes from payment to credit on two small tables that StartBoxes writes before it
 * starts the game on a one-campus save. A purchase, an advert claim or a free claim leaves a
 * pending draw, TakePendingDraw hands out its list of cards, and CreditDraw turns that list into
 * levels and chips in the save. The card and box state is static, reached through the static
 * import of CardSystem, so a test has to call StartBoxes or Start before it looks up a box. Tests
 * that depend on the day set TimeUtil.ServerTime themselves, and the free box advances through
 * SaveTimeSinceStart.
 */
using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Tests.Core.Data.Economy;
using static Quadrangle.Game.Progression.Cards.CardSystem;

namespace Quadrangle.Game.Tests.Progression.Cards;

/// <summary>Draws and their guarantees, box prices, advert and free claims, the daily reset, and crediting a paid box once.</summary>
public sealed class CardBoxTests : EconomyCampus
{
    /// <summary>
    /// Rarity 0 has weights 1, 3 and 0, so card 1 should come in 1 of 4 draws and card 3 not at
    /// all. Rarities 1 and 2 hold one card apiece, so a rare slot must give card 4 and an epic slot
    /// card 5, which lets tests name the exact card without a seed.
    /// </summary>
    private const string ThreeCards = """
        [
          { "id": 1, "type": 0, "chipFactor": 1, "probWeight": 1, "attributeType": "1", "targetData": "0" },
          { "id": 2, "type": 0, "chipFactor": 1, "probWeight": 3, "attributeType": "1", "targetData": "1" },
          { "id": 3, "type": 0, "chipFactor": 1, "probWeight": 0, "attributeType": "1", "targetData": "2" },
          { "id": 4, "type": 1, "chipFactor": 2, "probWeight": 1, "attributeType": "4", "attributeBase": 0.5, "targetData": "0" },
          { "id": 5, "type": 2, "chipFactor": 3, "probWeight": 1, "attributeType": "1", "targetData": "3" }
        ]
        """;

    /// <summary>
    /// The odds put the whole chance on one rarity, so the rolls are certain and changes come from
    /// the guarantees xiYouCount (rare) and shiShiCount (epic). Box 3 rolls epics and sets no
    /// guarantee. Box 4 is the free one: its time row lists waits in seconds, 0 and then 600.
    /// </summary>
    private const string Boxes = """
        [
          { "id": 1, "type": 0, "costCount": 25, "costAdCount": 3, "totalCount": 5, "xiYouCount": 1, "shiShiCount": 1, "time": [2], "odds": [100, 0, 0] },
          { "id": 2, "type": 1, "costCount": 10, "costAdCount": 1, "totalCount": 2, "xiYouCount": 2, "shiShiCount": 1, "time": [1], "odds": [100, 0, 0] },
          { "id": 3, "type": 2, "costCount": 10, "costAdCount": 1, "totalCount": 4, "time": [1], "odds": [0, 0, 1] },
          { "id": 4, "type": 3, "totalCount": 3, "time": [0, 600], "odds": [1, 0, 0] }
        ]
        """;

    /// <summary>
    /// The diamond balance is a parameter because purchases compare it with the price; tests that
    /// claim or draw without paying leave it at 0.
    /// </summary>
    private GameDataManager StartBoxes(float diamond = 0f)
    {
        Cards(ThreeCards);
        Folder.Write("cardBoxConfig", Boxes);
        return Start(new SaveData { money = 0, diamond = diamond, maps = [Campus(1, true)] });
    }

    private static CardBoxConfig Box(int id) => GameConfigManager.instance.CardBoxConfigDic[id];

    /// <summary>
    /// The card's type is the index, so the result reads as [normal, rare, epic].
    /// </summary>
    private static int[] Rarities(List<CardConfig> cards)
    {
        var counts = new int[RarityCount];
        foreach (var card in cards)
        {
            counts[card.type]++;
        }

        return counts;
    }

    /// <summary>
    /// Box 1 rolls five normals, then one becomes rare and one epic, which leaves 3, 1, 1. In box 2
    /// the two rare guarantees use up both slots before the epic one has its turn, so the order of
    /// the guarantees shows in the result.
    /// </summary>
    [Fact]
    public void Guarantees_turn_normal_slots_only_and_never_touch_epic_rolls()
    {
        StartBoxes();

        Assert.Equal([3, 1, 1], Rarities(DrawCards(Box(1))));
        Assert.Equal([0, 2, 0], Rarities(DrawCards(Box(2)))); // the epic guarantee finds no normal slot left
        Assert.Equal([0, 0, 4], Rarities(DrawCards(Box(3)))); // rolled epics count and stay epic
    }

    /// <summary>
    /// The expected shares are 1 / (1 + 3) = 0.25 for card 1 and 1/3 for the first element ending
    /// last. Over 4000 rounds the standard deviation is about 0.007, so both ranges leave more than
    /// four deviations on either side, and the fixed seed makes the run repeatable.
    /// </summary>
    [Fact]
    public void Cards_come_by_weight_and_every_reveal_order_is_possible()
    {
        StartBoxes();
        GameRandom.SetSeed(7);
        var counts = new int[6];
        var firstIsLast = 0;
        const int Rounds = 4000;
        for (var i = 0; i < Rounds; i++)
        {
            foreach (var card in GetCard(1, Normal))
            {
                counts[card.id]++;
            }

            // RandomSort works in place, so the list is rebuilt each round to start from the same
            // order; otherwise a round would shuffle the previous result.
            List<int> order = [1, 2, 3];
            RandomSort(order);
            firstIsLast += order[2] == 1 ? 1 : 0;
        }

        Assert.Equal(0, counts[3]);
        Assert.InRange(counts[1] / (float)Rounds, 0.22f, 0.28f);
        Assert.InRange(firstIsLast / (float)Rounds, 0.3f, 0.37f);
    }

    /// <summary>
    /// The balance is a float but is compared as a rounded number: 24.4 counts as 24 and fails
    /// against 25, while 24.6 counts as 25 and passes.
    /// </summary>
    [Fact]
    public void A_box_is_bought_when_the_rounded_diamonds_cover_the_price_and_only_then_opens()
    {
        var manager = StartBoxes(24.4f);
        Assert.Equal(25, GetBoxPrice(Box(1), 1f));
        Assert.Equal(12, GetBoxPrice(Box(2), 1.25f)); // 12.5 rounds to even

        // A refused purchase must leave no trace: no pending draw, and the balance still at its
        // unrounded 24.4.
        Assert.False(BuyBox(Box(1), 25));
        Assert.False(HasPendingDraw);
        Assert.Equal(24.4f, manager.GetData().diamond);

        manager.GetData().diamond = 24.6f;
        Assert.True(BuyBox(Box(1), 25));
        Assert.True(HasPendingDraw);
        // Taking 25 from 24.6 would give -0.4; the balance has to end at 0 instead.
        Assert.Equal(0f, manager.GetData().diamond);
    }

    /// <summary>
    /// Box 1 asks for three adverts per claim and has time [2], which allows two claims in the day.
    /// A claim sets curAdCount back to 0 and moves curTimerIndex on by one, and data stays the live
    /// record throughout, so its fields can be read after each call.
    /// </summary>
    [Fact]
    public void Adverts_earn_claims_that_carry_extra_adverts_until_the_day_is_spent()
    {
        StartBoxes();
        var box = Box(1);
        var data = GetBoxData(1);
        for (var claim = 1; claim <= 2; claim++)
        {
            Assert.False(ClaimBoxByAdverts(box));
            for (var i = 0; i < 3; i++)
            {
                CountBoxAdvert(box);
            }

            Assert.True(ClaimBoxByAdverts(box));
            Assert.Equal((0, claim), (data.curAdCount, data.curTimerIndex));
            // The draw is taken and credited before the next round, so no claim starts with an
            // unopened box behind it.
            CreditDraw(TakePendingDraw()!);
        }

        // With both claims used, a further advert is not even counted: curAdCount stays 0 rather
        // than going to 1.
        CountBoxAdvert(box);
        Assert.False(ClaimBoxByAdverts(box));
        Assert.Equal((0, 2), (data.curAdCount, data.curTimerIndex));
    }

    /// <summary>
    /// Walks box 4 through its two waits of 0 and 600 seconds: ready at once, then a ten-minute
    /// count-down, then ready again, and an empty text once no wait is left. The timer runs during
    /// a count-down and stands still while a box is ready.
    /// </summary>
    [Fact]
    public void The_free_box_counts_play_seconds_through_its_daily_waits()
    {
        StartBoxes();
        var shown = new List<string>();
        // Subscribed before StartTimer so that the first ready text is caught too.
        EventManager.OnCardRedPointShow.Subscribe(shown.Add);
        StartTimer();
        SaveTimeSinceStart(1.5f);
        Assert.Equal(FreeBoxReady, BoxFreeTime); // the first wait of the day is 0
        Assert.False(IsTimerRunning);

        Assert.True(ClaimFreeBox());
        Assert.Equal("10:00", BoxFreeTime);
        Assert.True(IsTimerRunning);
        Assert.False(ClaimFreeBox());
        CreditDraw(TakePendingDraw()!);

        // At most one second a frame, and only while the count-down runs.
        for (var i = 0; i < 601; i++)
        {
            // The 600-second wait needs 600 of these frames, so 601 are enough to finish it.
            SaveTimeSinceStart(5f);
        }

        Assert.Equal(FreeBoxReady, BoxFreeTime);
        Assert.True(ClaimFreeBox());
        Assert.Equal("", BoxFreeTime);
        // The third text shows the limit per frame: a frame of 5 seconds moves the display from
        // 10:00 to 09:59, not to 09:55. The later texts of the count-down are left out of the
        // comparison.
        Assert.Equal([FreeBoxReady, "10:00", "09:59"], shown.GetRange(0, 3));
    }

    /// <summary>
    /// The hour field appears from 3600 seconds on. Whole days are dropped: 90000 seconds are 25
    /// hours and read as one hour.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90000, "01:00:00")]
    public void Count_downs_read_in_two_digit_fields(int seconds, string text) => Assert.Equal(text, FormatTime(seconds));

    /// <summary>
    /// The stored date decides, not the time passed: 23:00 to 00:05 of the next date resets, while
    /// another hour of the same date does not.
    /// </summary>
    [Fact]
    public void The_daily_reset_notes_the_first_day_skips_an_unset_clock_and_restarts_the_counters_on_a_new_day()
    {
        var data = StartBoxes().GetData();
        GetBoxData(1).curTimerIndex = 2;
        GetBoxData(1).curAdCount = 1;
        GetBoxData(4).curTimer = 300;

        // No date is stored yet, so this refresh writes one and leaves the counters alone.
        TimeUtil.ServerTime = new DateTime(2026, 3, 7, 23, 0, 0);
        RefreshBoxGetCounts();
        Assert.Equal("2026-03-07", data.lastOpenCardDate);
        Assert.Equal(2, GetBoxData(1).curTimerIndex);

        // If the 2019 clock were stored as a day, the return to 7 March would look like a new day
        // and curTimerIndex would fall to 0.
        TimeUtil.ServerTime = new DateTime(2019, 5, 1);
        RefreshBoxGetCounts();
        TimeUtil.ServerTime = new DateTime(2026, 3, 7, 8, 0, 0);
        RefreshBoxGetCounts();
        Assert.Equal(2, GetBoxData(1).curTimerIndex);

        TimeUtil.ServerTime = new DateTime(2026, 3, 8, 0, 5, 0);
        RefreshBoxGetCounts();
        // The reset clears the claims of the day but keeps adverts already watched towards the
        // next one.
        Assert.Equal((0, 1), (GetBoxData(1).curTimerIndex, GetBoxData(1).curAdCount));
        // The free box goes back to its first wait, which is 0 in this table, so the 300 seconds
        // left over are gone.
        Assert.Equal(0, GetBoxData(4).curTimer);
        Assert.Equal("2026-03-08", data.lastOpenCardDate);
    }

    /// <summary>
    /// The reveal may ask for the draw and its credit more than once, so both calls have to give
    /// the same objects again without adding chips a second time.
    /// </summary>
    [Fact]
    public void A_draw_is_credited_once_however_often_the_reveal_asks()
    {
        StartBoxes(50f);
        Assert.True(BuyBox(Box(2), 10));
        var drawn = TakePendingDraw()!;
        Assert.Same(drawn, TakePendingDraw());

        var records = CreditDraw(drawn)!;
        Assert.Same(records, CreditDraw(drawn));
        // The spread makes a new list with the same cards. Credit goes by the identity of the
        // list, so a copy gets null.
        Assert.Null(CreditDraw([.. drawn]));
        var card = Assert.Single(records);
        // Both slots of box 2 become rare and can only be card 4. Of the two copies one makes
        // level 1, and the other stays as a chip because level 1 needs 2 at chip factor 2.
        Assert.Equal((4, 0, 1, 2, 1), (card.id, card.lastChipCount, card.curChipCount, card.chipAddCount, card.lvAdd));
        Assert.Equal(1, Manager.GetData().CardSaveDic[4].curLv);
        Assert.Equal(1.5f, SpeedFactor); // the reveal refreshes the cached speed
    }

    /// <summary>
    /// BeginOpening makes the pending draw without a payment, so a balance of 0 is enough. All
    /// three slots roll rare and give card 4, and the copies are merged into one record instead of
    /// three.
    /// </summary>
    [Fact]
    public void Three_copies_of_a_new_card_make_one_record_two_levels_up()
    {
        Cards(ThreeCards);
        Folder.Write("cardBoxConfig", """[ { "id": 1, "totalCount": 3, "time": [1], "odds": [0, 1, 0] } ]""");
        var manager = Start(new SaveData { money = 0, diamond = 0, maps = [Campus(1, true)] });
        BeginOpening(GameConfigManager.instance.CardBoxConfigDic[1]);

        var record = Assert.Single(CreditDraw(TakePendingDraw()!)!);

        // Chip factor 2: level 0 to 1 takes one copy, 1 to 2 takes two.
        Assert.Equal((0, 0, 3, 2), (record.lastChipCount, record.curChipCount, record.chipAddCount, record.lvAdd));
        Assert.Equal(2, manager.GetData().CardSaveDic[4].curLv);
    }

    /// <summary>
    /// Pausing credits the pending draw at once, since the game may not come back from the
    /// background. The list stays available to the reveal, which must then show the cards without
    /// changing the save.
    /// </summary>
    [Fact]
    public void A_paid_box_still_closed_is_credited_before_the_game_goes_to_the_background()
    {
        StartBoxes(50f);
        Assert.True(BuyBox(Box(3), 10));

        Application.SetPaused(true);
        Assert.False(HasPendingDraw);
        var five = Manager.GetData().CardSaveDic[5];
        Assert.Equal((2, 0), (five.curLv, five.curChip)); // four copies at chip factor 3: 1 + 3

        // Back in the game the animation ends: the same cards are revealed and nothing is credited twice.
        Application.SetPaused(false);
        var drawn = TakePendingDraw()!;
        Assert.Equal(4, drawn.Count);
        Assert.NotNull(CreditDraw(drawn));
        five = Manager.GetData().CardSaveDic[5];
        Assert.Equal((2, 0), (five.curLv, five.curChip));
    }
}
