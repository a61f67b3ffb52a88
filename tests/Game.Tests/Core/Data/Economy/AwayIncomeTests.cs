/*
 * Pins down what a player gets for time away and for adverts, and how the double-income seconds
 * are kept. StartCampuses builds four campuses without buildings, so the hourly income comes in as
 * an argument and not from rooms. Where a random factor is drawn, a test either checks a range
 * over repeated calls or reseeds GameRandom to predict the draw.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data.Economy;

/// <summary>The offline and advert incomes, and the double-income seconds.</summary>
public sealed class AwayIncomeTests : EconomyCampus
{
    private GameDataManager StartCampuses(int unlocked, int doubleIncome = 0)
    {
        var campuses = new MapData[4];
        for (var i = 0; i < campuses.Length; i++)
        {
            // Ids run from 1 to 4; with unlocked = 2, campuses 1 and 2 are open. Campus 1 is the
            // one Start makes current.
            campuses[i] = Campus(i + 1, i < unlocked);
        }

        campuses[0].doubleIncomeTime = doubleIncome;
        return Start(campuses);
    }

    [Theory]
    [InlineData(29, 1f)] // no whole game hour: raised to 1
    [InlineData(3600, 50f * 0.08f * 120f)]
    [InlineData(3629, 50f * 0.08f * 120f)] // 120.97 hours count as 120
    public void Offline_income_pays_a_share_of_the_hourly_income_per_whole_game_hour(int seconds, float income)
    {
        var manager = StartCampuses(1);

        // A game hour lasts 30 seconds: 3629 / 30 = 120.97 is cut to 120, and 50 x 0.08 x 120 pays
        // 480.
        Assert.Equal(income, manager.GetOfflineIncome(seconds, 50f), 2);
    }

    [Theory]
    [InlineData(1, 50000f)]
    [InlineData(2, 150000f)]
    [InlineData(3, 300000f)]
    public void Offline_income_is_capped_by_the_campuses_unlocked_with_a_random_factor(int unlocked, float cap)
    {
        var manager = StartCampuses(unlocked);

        var seen = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            // 360000 seconds are 12000 game hours, which at 1e9 an hour is far above each cap, so
            // the result is the cap times the drawn factor.
            var income = manager.GetOfflineIncome(360000, 1e9f);
            Assert.InRange(income, cap * 0.8f, cap * 1.1f);
            seen.Add(income);
        }

        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void The_first_advert_always_pays_the_good_income_but_still_rolls_and_logs()
    {
        var manager = StartCampuses(1);

        for (var i = 0; i < 10; i++)
        {
            var income = manager.GetAdIncome(isFirst: true, sumEarnAllMap: 0f);

            // With no income the good floor of 1000 x 0.82 to 1.13 pays.
            Assert.InRange(income, 820, 1130);
        }

        Assert.Equal(10, Logged.FindAll(static l => l.Message.StartsWith("random=", StringComparison.Ordinal)).Count);
        Assert.Equal(10, Logged.FindAll(static l => l.Message.StartsWith("优质=", StringComparison.Ordinal)).Count);
    }

    [Fact]
    public void Advert_income_follows_the_roll_and_never_falls_below_its_floor()
    {
        var manager = StartCampuses(1);

        for (var i = 0; i < 60; i++)
        {
            var income = manager.GetAdIncome(isFirst: false, sumEarnAllMap: -1000f);
            // The last message logged tells which kind this call rolled, so it has to be read
            // before the next call logs. The poor range is half the good one.
            var good = Logged[^1].Message.StartsWith("优质=", StringComparison.Ordinal);
            Assert.InRange(income, good ? 820 : 410, good ? 1130 : 565);
        }

        // Without a poor roll among the 60 calls, the lower range above would have gone unchecked.
        Assert.Contains(Logged, static l => l.Message.StartsWith("劣质=", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(60, 0.75)] // double income running
    public void Advert_income_scales_the_hourly_profit_by_stars_and_campus(int doubleIncome, double m)
    {
        var manager = StartCampuses(1, doubleIncome);
        const float earn = 100000f;

        GameRandom.SetSeed(7);
        var r = (double)GameRandom.Range(Config.AD_MIN_GOOD, Config.AD_MAX_GOOD);
        // Seeding again makes the call draw the same r, which holds only while this factor is the
        // first number _GetAdIncome draws.
        GameRandom.SetSeed(7);
        var income = manager._GetAdIncome(true, earn);

        // Campus 1, the only unlocked one, holds no items and so has all 5 stars; it pays no wages.
        var p = Math.Pow((5f * 0.3f) + 1.25f, 0.35);
        // Here p is 2.75 to the power 0.35, about 1.425, and the last factor is about 1.149, so
        // with m = 1 the income is roughly 163,700 x r.
        var expected = m * earn * r * p * Math.Pow(2, 0.2);
        Assert.Equal((int)Math.Round(expected, MidpointRounding.ToEven), income);
    }

    [Fact]
    public void Reducing_double_income_empties_short_or_unset_campuses_and_returns_the_current_one()
    {
        var manager = StartCampuses(4);
        var maps = manager.GetData().maps;
        maps[0].doubleIncomeTime = 250;
        maps[1].doubleIncomeTime = 80;
        maps[2].doubleIncomeTime = -1;
        maps[3].doubleIncomeTime = 100;

        // 250 - 100 leaves 150, while 80 - 100 stops at 0 and the unset -1 becomes 0 too. The
        // calls below then work on campus 1 alone: 150 + 900 = 1050, and Set replaces the value.
        Assert.Equal(150, manager.ReduceDoubleIncomeTime(100));
        Assert.Equal([150, 0, 0, 0], [maps[0].doubleIncomeTime, maps[1].doubleIncomeTime, maps[2].doubleIncomeTime, maps[3].doubleIncomeTime]);
        Assert.Equal(1050, manager.AddDoubleIncomeTime(900));
        Assert.Equal(5, manager.SetDoubleIncomeTime(5));
        Assert.Equal(5, manager.GetDoubleIncomeTime());
        Assert.DoesNotContain(Logged, static l => l.Level == LogLevel.Error);
    }
}
