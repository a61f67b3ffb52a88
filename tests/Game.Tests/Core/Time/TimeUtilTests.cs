/*
 * Checks how TimeUtil turns seconds into texts and a millisecond time stamp into a local date.
 * Unit names come from the text table and the time zone from WallClock.
 */
using Quadrangle.Engine;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Tests.Core.Time;

/// <summary>Durations as texts and server time stamps as local dates.</summary>
public sealed class TimeUtilTests : CoreTest
{
    [Fact]
    public void A_duration_shows_its_hours_of_the_day_minutes_and_seconds_with_units()
    {
        var texts = TextManager.instance;
        var h = texts.GetString(TimeUtil.HourUnitKey);
        var m = texts.GetString(TimeUtil.MinuteUnitKey);
        var s = texts.GetString(TimeUtil.SecondUnitKey);

        // 3725 s is 1 h 2 min 5 s. The minute and second parts each bring their own leading
        // no-break space, which is why 120 s alone starts with one.
        Assert.Equal($"1{h}\u00A02{m}\u00A05{s}", TimeUtil.TimeFormat(3725));
        // 90000 s is 25 hours; the full day drops out, and parts that are zero are left out.
        Assert.Equal($"1{h}", TimeUtil.TimeFormat(90000));
        Assert.Equal($"\u00A02{m}", TimeUtil.TimeFormat(120));
        Assert.Equal($"\u00A07{s}", TimeUtil.TimeFormat(7));
        Assert.Equal("", TimeUtil.TimeFormat(0));
    }

    /// <summary>
    /// 150 s is 2.5 minutes and gives 3, while 89 s is 1.48 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(150, "3")]
    [InlineData(89, "1")]
    [InlineData(7200, "120")]
    [InlineData(0, "0")]
    public void Whole_minutes_round_halves_up(long seconds, string expected) =>
        Assert.Equal(expected, TimeUtil.TimeFormatToMin(seconds));

    [Theory]
    [InlineData(125, false, "02:05")]
    [InlineData(6000, false, "100:00")]
    [InlineData(0, false, "00:00")]
    [InlineData(125, true, "2分5秒")]
    public void Minutes_and_seconds_are_padded_or_worded(long seconds, bool isWord, string expected) =>
        Assert.Equal(expected, TimeUtil.TimeFormatToMinSeconds(seconds, isWord));

    [Fact]
    public void A_duration_beyond_32_bits_of_seconds_overflows()
    {
        // 2 to the power of 40 does not fit an int, and the conversion throws instead of wrapping
        // to a wrong duration.
        Assert.Throws<OverflowException>(() => TimeUtil.TimeFormat(1L << 40));
        Assert.Throws<OverflowException>(() => TimeUtil.TimeFormatToMinSeconds(-(1L << 40), false));
    }

    [Fact]
    public void A_time_stamp_is_read_in_the_players_time_zone()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus8", TimeSpan.FromHours(8), "Plus8", "Plus8");
        WallClock.Use(new WallClock.ManualClock(DateTimeOffset.UnixEpoch, zone));

        // 90,061,000 ms is one day, one hour, one minute and one second; eight hours of zone
        // offset turn 01:01:01 into 09:01:01.
        var moment = TimeUtil.LongTimeStampToDateTime(90_061_000);

        Assert.Equal(new DateTime(1970, 1, 2, 9, 1, 1), moment);
        Assert.Equal(default, TimeUtil.ServerTime);
    }
}
