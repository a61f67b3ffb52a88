/*
 * Checks how the saved per-kind counts of plays and refusals turn into a cool-down and a reward
 * factor, and when the daily reset clears them. GetLocalAdCd counts a play unless told it is only
 * reading, SaveRefuseCount counts a refusal, and GetLocalAdRewardFactor turns the refusals into a
 * multiplier. A play also clears the refusals of its kind, so the order of these calls decides the
 * results. The last test covers the mapping between advert kinds, types and page indexes.
 */
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Tests.Core;

namespace Quadrangle.Game.Tests.Services.Adverts;

/// <summary>The offers' daily counts: cool-downs that grow with plays, reward factors that grow with refusals, and the daily reset.</summary>
public sealed class AdsManagerRulesTests : CoreTest
{
    /// <summary>
    /// Five numbers, as the expected values bear out: base cool-down in seconds, plays per step,
    /// seconds added per step, then the coefficient and exponent of the reward factor.
    /// </summary>
    private const string CarTuning = "60,10,5,0.1,0.5";
    private const string LackMoneyTuning = "60,10,3,0.08,0.45";
    private const int Car = (int)AdType.Car;
    private const int LackMoney = (int)AdType.LackMoney;

    private static Dictionary<int, AdData> Counts => GameDataManager.instance.GetData().AdDataDic;

    /// <summary>
    /// Whole steps count: 9 plays give 60, and 10 give 60 + 5 = 65. Growth stops at ten steps, so
    /// 150 plays give 60 + 10 × 5 = 110 and not 135.
    /// </summary>
    [Theory]
    [InlineData(CarTuning, 1, 60f)]
    [InlineData(CarTuning, 9, 60f)]
    [InlineData(CarTuning, 10, 65f)]
    [InlineData(CarTuning, 150, 110f)]
    [InlineData(LackMoneyTuning, 100, 90f)]
    public void Each_counted_play_prices_the_next_cool_down(string tuning, int plays, float expected)
    {
        var last = 0f;
        for (var i = 0; i < plays; i++)
        {
            // Each call counts one play and returns the cool-down that includes it, so the last
            // result belongs to the full number of plays.
            last = AdsManager.GetLocalAdCd(Car, tuning, false);
        }

        Assert.Equal(expected, last);
        Assert.Equal(plays, Counts[Car].playAdCount);

        // Reading the cool-down at start-up counts nothing.
        Assert.Equal(expected, AdsManager.GetLocalAdCd(Car, tuning, true));
        Assert.Equal(plays, Counts[Car].playAdCount);
    }

    /// <summary>
    /// The values fit 1 + coefficient × refusals ^ exponent. One refusal gives 1.1, and four give 1
    /// + 0.1 × 2 = 1.2.
    /// </summary>
    [Fact]
    public void Refusals_in_a_row_raise_the_factor_and_a_play_brings_it_back()
    {
        Assert.Equal(1f, AdsManager.GetLocalAdRewardFactor(Car, CarTuning));
        AdsManager.SaveRefuseCount(Car);
        Assert.Equal(1.1f, AdsManager.GetLocalAdRewardFactor(Car, CarTuning));
        for (var i = 0; i < 3; i++)
        {
            AdsManager.SaveRefuseCount(Car);
        }

        Assert.Equal(1.2f, AdsManager.GetLocalAdRewardFactor(Car, CarTuning));
        for (var i = 0; i < 20; i++)
        {
            AdsManager.SaveRefuseCount(Car);
        }

        // 24 refusals are on record but count as 10: 1 + 0.1 × √10 is 1.316, rounded to 1.32.
        // Uncapped, the factor would be about 1.49.
        Assert.Equal(1.32f, AdsManager.GetLocalAdRewardFactor(Car, CarTuning));

        // Called for its side effect: counting a play clears the refusals of this kind.
        AdsManager.GetLocalAdCd(Car, CarTuning, false);
        Assert.Equal(1f, AdsManager.GetLocalAdRewardFactor(Car, CarTuning));

        AdsManager.SaveRefuseCount(LackMoney);
        Assert.Equal(1.08f, AdsManager.GetLocalAdRewardFactor(LackMoney, LackMoneyTuning));
    }

    /// <summary>
    /// Covers an empty text, too few and too many numbers, text that is not numeric, and a step of
    /// zero plays.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("60,10,5")]
    [InlineData("60,10,5,0.1,0.5,7")]
    [InlineData("a,b,c,d,e")]
    [InlineData("90,0,5,0.3,1")]
    public void A_tuning_text_that_does_not_read_leaves_the_defaults(string tuning)
    {
        for (var i = 0; i < 10; i++)
        {
            AdsManager.SaveRefuseCount(Car);
        }

        // The factor has to be read first, because the counted play on the next line clears the
        // ten refusals.
        var factor = AdsManager.GetLocalAdRewardFactor(Car, tuning);
        var cd = AdsManager.GetLocalAdCd(Car, tuning, false);

        // A step of zero plays would divide by zero; its cool-down falls back, its reward coefficients still read.
        Assert.Equal(tuning == "90,0,5,0.3,1" ? 4f : 1.32f, factor);
        Assert.Equal(60f, cd);
    }

    [Fact]
    public void The_daily_reset_waits_for_the_server_day_and_spares_counts_stamped_with_it()
    {
        // With this early clock the reset holds back, so the play just counted survives.
        TimeUtil.ServerTime = new DateTime(2019, 12, 31, 10, 0, 0);
        AdsManager.GetLocalAdCd(Car, CarTuning, false);
        AdsManager.ClearAdCounts();
        Assert.Equal(1, Counts[Car].playAdCount);

        TimeUtil.ServerTime = new DateTime(2026, 3, 7, 10, 0, 0);

        // Stamped with today by the factor rule, then played: today's counts stand.
        AdsManager.GetLocalAdRewardFactor(LackMoney, LackMoneyTuning);
        AdsManager.GetLocalAdCd(LackMoney, LackMoneyTuning, false);
        // An entry stamped with the day before, with both counts set, shows that the reset clears
        // plays and refusals alike and stamps the new day.
        Counts[(int)AdType.Schoolmaster] = new AdData { lastOpenDate = "2026-03-06", playAdCount = 4, refuseAdCount = 2 };

        AdsManager.ClearAdCounts();

        Assert.Equal((1, "2026-03-07"), (Counts[LackMoney].playAdCount, Counts[LackMoney].lastOpenDate));
        Assert.Equal((0, "2026-03-07"), (Counts[Car].playAdCount, Counts[Car].lastOpenDate));
        var master = Counts[(int)AdType.Schoolmaster];
        Assert.Equal((0, 0, "2026-03-07"), (master.playAdCount, master.refuseAdCount, master.lastOpenDate));
    }

    [Fact]
    public void Kinds_pages_and_placements_map_onto_each_other()
    {
        AdsBehaviourTypeEnum[] kinds = [AdsBehaviourTypeEnum.None, AdsBehaviourTypeEnum.Car, AdsBehaviourTypeEnum.LackMoney, AdsBehaviourTypeEnum.Schoolmaster, AdsBehaviourTypeEnum.DayToNight];
        // None has no advert type and gives -1.
        Assert.Equal([-1, 2, 3, 4, 6], Array.ConvertAll(kinds, AdsManager.GetType));
        Assert.Equal([0, 2, 1, 0, 0], Array.ConvertAll(kinds, AdsManager.GetAdsBtnIndex));
        // The round trip holds from page to kind and back. It cannot hold from kind to page, since
        // None, Schoolmaster and DayToNight share index 0.
        for (var page = 0; page < 3; page++)
        {
            Assert.Equal(page, AdsManager.GetAdsBtnIndex(AdsManager.GetAdsBehaviourTypeEnumByIndex(page)));
        }

        Assert.Equal(AdsBehaviourTypeEnum.None, AdsManager.GetAdsBehaviourTypeEnumByIndex(3));
    }
}
