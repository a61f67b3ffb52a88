/*
 * Pins four static rules as tables of inputs and expected results: which star-privilege rows are
 * lit, how a privilege value is written, which icon a kind gets, and how the remaining
 * double-income seconds are worded. The cases share no state, so their order does not matter.
 */
using Quadrangle.Game.Progression.Income;
using Quadrangle.Game.Progression.Privileges;

namespace Quadrangle.Game.Tests.Progression.Privileges;

/// <summary>The star-privilege rows' rules and the double-income time text.</summary>
public sealed class RewardTextTests
{
    /// <summary>
    /// Rows 0, 1 and 2 need one, two and three stars, while rows 3 and 4 both need five, so a
    /// fourth star lights nothing new.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { true, true, false, false, false })] // 2.6 stars
    [InlineData(4, new[] { true, true, true, false, false })] // 4.9 stars: the five-star rows wait
    [InlineData(5, new[] { true, true, true, true, true })]
    [InlineData(0, new[] { false, false, false, false, false })]
    public void Rows_of_one_to_three_stars_light_star_by_star_and_the_rest_at_five(int stars, bool[] earned)
    {
        for (var row = 0; row < earned.Length; row++)
        {
            Assert.Equal(earned[row], StarPrivilege.IsEarned(row, stars));
        }
    }

    [Theory]
    [InlineData(0.1f, "+10%")]
    [InlineData(-0.15f, "-15%")]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "+50%")]
    public void A_privilege_value_is_a_whole_percentage_with_a_plus_only_for_a_gain(float value, string text) =>
        Assert.Equal(text, StarPrivilege.ValueText(value));

    /// <summary>
    /// Kinds 0 and 13 lie just outside the listed range and fall back to MoneyAdd, the icon that
    /// kind 5 also gets.
    /// </summary>
    [Theory]
    [InlineData(1, StarPrivilege.IconType.PriceReduce)]
    [InlineData(4, StarPrivilege.IconType.CustomerAdd)]
    [InlineData(10, StarPrivilege.IconType.CustomerAdd)]
    [InlineData(11, StarPrivilege.IconType.DiamondAdd)]
    [InlineData(12, StarPrivilege.IconType.BoxPriceReduce)]
    [InlineData(5, StarPrivilege.IconType.MoneyAdd)]
    [InlineData(0, StarPrivilege.IconType.MoneyAdd)]
    [InlineData(13, StarPrivilege.IconType.MoneyAdd)]
    public void Each_privilege_kind_has_its_icon_and_unknown_kinds_the_money_one(int addType, StarPrivilege.IconType icon) =>
        Assert.Equal(icon, StarPrivilege.IconOf(addType));

    /// <summary>
    /// The unit pair changes exactly at 60 and 3600: 3599 still reads in minutes and seconds, while
    /// 3600 reads in hours and minutes with the seconds dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    [InlineData(59, "59<Size=16>秒</Size>")]
    [InlineData(60, "01<Size=16>分</Size>00<Size=16>秒</Size>")]
    [InlineData(3599, "59<Size=16>分</Size>59<Size=16>秒</Size>")]
    [InlineData(3600, "01<Size=16>小时</Size>00<Size=16>分</Size>")]
    [InlineData(7200, "02<Size=16>小时</Size>00<Size=16>分</Size>")]
    public void The_double_income_time_reads_in_hours_minutes_or_seconds(long seconds, string text) =>
        Assert.Equal(text, DoubleIncomeClock.TimeFormat(seconds));
}
