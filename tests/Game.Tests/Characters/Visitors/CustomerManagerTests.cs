/*
 * Exercises the visitor manager against the real table, with the save as the place where results
 * are read back. Unlock tests drive RefreshUnlockCustomer, whose second argument decides whether
 * the call also raises the condition's counter, and then look at the unlocked ids and at the red
 * dot event. Draw and diamond tests set the seed of GameRandom first, so their counts come out the
 * same on each run. The last test holds the table itself to the bonus and unlock types that the
 * others rely on.
 */
using Quadrangle.Engine;
using Quadrangle.Game.Characters.Visitors;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Tests.Core.Data.Save;

namespace Quadrangle.Game.Tests.Characters.Visitors;

/// <summary>Visitor kinds over the real visitor table: their unlocks and counters, the weighted draw and the bonus factors.</summary>
public sealed class CustomerManagerTests : SaveFolderTest
{
    private static CustomerManager Visitors => CustomerManager.instance;

    /// <summary>
    /// Asks the data manager again on each use, so an assertion reads the data it holds at that
    /// moment.
    /// </summary>
    private static SaveData Save => GameDataManager.instance.GetData();

    [Theory]
    [InlineData(1, "×1.2", false)] // spends campus-wide
    [InlineData(2, "×1.5", false)] // spends in one building
    [InlineData(5, "+2", true)] // may pay in diamonds
    public void Bonus_factors_read_with_a_times_sign_and_diamonds_with_a_plus(int id, string count, bool diamond)
    {
        var (des, shown, isDiamond) = CustomerAtlas.BonusText(Visitors.Find(id)!);

        Assert.NotEmpty(des);
        Assert.Equal((count, diamond), (shown, isDiamond));
    }

    [Fact]
    public void Campus_start_unlocks_the_default_kinds_silently_and_once()
    {
        var dots = 0;
        // The handler counts calls whatever their argument, so a dot event carrying false would
        // fail the test too.
        EventManager.OnShowCustomerRedPoint.AddEventHandler(_ => dots++);

        Visitors.InitCustomerData();
        // The second call must find both kinds present; a plain append would leave [1, 2, 1, 2].
        Visitors.InitCustomerData();

        Assert.Equal([1, 2], Save.customerUnLockList);
        Assert.Equal(0, dots);
    }

    [Fact]
    public void Dog_house_taps_count_and_unlock_the_tourist_at_its_value_with_a_red_dot()
    {
        var dots = new List<bool>();
        EventManager.OnShowCustomerRedPoint.AddEventHandler(dots.Add);
        var tourist = Visitors.Find(6)!;

        // Starting at 1 makes one tap fewer than the unlock value: for a value of 10, nine taps
        // here and the tenth below, which must be the one that unlocks.
        for (var i = 1; i < tourist.unlockValue; i++)
        {
            Visitors.RefreshUnlockCustomer(CustomerUnlockType.ClickDogRoomCounts, true);
        }

        Assert.DoesNotContain(6, Save.customerUnLockList);
        Visitors.RefreshUnlockCustomer(CustomerUnlockType.ClickDogRoomCounts, true);

        Assert.Equal(tourist.unlockValue, Save.clickDogRoomCounts);
        Assert.Contains(6, Save.customerUnLockList);
        Assert.Equal([true], dots);
    }

    [Fact]
    public void Without_refresh_a_condition_is_tested_but_not_counted()
    {
        // The counter is set by hand because a call with false must judge the stored value as it
        // stands: 1 is enough for kind 7, and it must still be 1 afterwards.
        Save.badEventCounts = 1;
        Visitors.RefreshUnlockCustomer(CustomerUnlockType.BadEventCounts, false);

        Assert.Equal(1, Save.badEventCounts);
        Assert.Contains(7, Save.customerUnLockList);
    }

    [Fact]
    public void With_every_kind_unlocked_the_counters_stop()
    {
        // Ids are put straight into the save, so no unlock condition has to be met and both
        // counters start from 0.
        foreach (var config in Visitors.Configs)
        {
            Save.customerUnLockList.Add(config.id);
        }

        Visitors.RefreshUnlockCustomer(CustomerUnlockType.PlayAdCounts, true);
        Visitors.RefreshUnlockCustomer(CustomerUnlockType.GoodEventCounts, true);

        Assert.Equal(0, Save.playAdTotalCounts);
        Assert.Equal(0, Save.goodEventCounts);
    }

    /// <summary>
    /// The table uses conditions -1 and 1 to 8, so these values probe the gap at 0 and the first
    /// number beyond each end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(9)]
    public void An_unknown_condition_is_an_argument_error(int type) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Visitors.RefreshUnlockCustomer((CustomerUnlockType)type, false));

    [Fact]
    public void The_draw_is_by_weight_among_the_unlocked_kinds_only()
    {
        Save.customerUnLockList.AddRange([1, 4]);
        GameRandom.SetSeed(7);
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < 2000; i++)
        {
            var kind = Visitors.RandomOneCustomer();
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }

        // Comparing the full key list proves two things: no locked kind was drawn, and both
        // unlocked kinds were.
        Assert.Equal([1, 4], counts.Keys.Order());
        // The cast comes before the division to keep the fraction. With weights of 30 and 10 the
        // expected share of kind 4 would be 0.25, and 420 to 580 of the 2000 draws would pass.
        var expected = (float)Visitors.Find(4)!.prop / (Visitors.Find(1)!.prop + Visitors.Find(4)!.prop);
        Assert.InRange(counts[4] / 2000f, expected - 0.04f, expected + 0.04f);
    }

    [Fact]
    public void With_nothing_unlocked_the_draw_gives_the_first_kind() => Assert.Equal(1, Visitors.RandomOneCustomer());

    /// <summary>
    /// Kind 2 gets its factor in the canteen but not in the shop, while kind 1 gets it in the shop
    /// as well. An unknown kind such as 99 gives 1, which leaves a payment unchanged when
    /// multiplied.
    /// </summary>
    [Theory]
    [InlineData(2, (int)BuildingID.Canteen, 1.5f)]
    [InlineData(2, (int)BuildingID.Shop, 1f)]
    [InlineData(1, (int)BuildingID.Shop, 1.2f)]
    [InlineData(5, 0, 2f)]
    [InlineData(99, (int)BuildingID.Canteen, 1f)]
    public void The_bonus_factor_follows_the_kind_and_the_building(int kind, int building, float factor) =>
        Assert.Equal(factor, Visitors.GetAdditionByType(kind, building));

    [Fact]
    public void A_diamond_kind_pays_in_diamonds_about_half_the_time_and_others_never()
    {
        GameRandom.SetSeed(3);
        var diamonds = 0;
        for (var i = 0; i < 1000; i++)
        {
            diamonds += Visitors.IsAddDiamond(5) ? 1 : 0;
            Assert.False(Visitors.IsAddDiamond(1));
        }

        // An even chance gives 500 on average with a standard deviation of about 16, so the range
        // allows a little over four deviations either way.
        Assert.InRange(diamonds, 430, 570);
    }

    [Fact]
    public void The_table_covers_every_bonus_and_every_unlock_condition()
    {
        // Sets drop repeats, so the comparisons below fail on a missing type as well as on a new
        // one that the code may not handle.
        var adds = new HashSet<int>();
        var unlocks = new HashSet<int>();
        foreach (var config in Visitors.Configs)
        {
            adds.Add(config.addType);
            unlocks.Add(config.unlockType);
        }

        Assert.True(Visitors.Configs.Count >= 12);
        Assert.Equal([1, 2, 3], adds.Order());
        Assert.Equal([-1, 1, 2, 3, 4, 5, 6, 7, 8], unlocks.Order());
    }
}
