/*
 * Checks Timeline's hour test by asking it about each hour of a day, and its text form by parsing
 * good and bad strings.
 */
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Tests.Core.Time;

/// <summary>Which hours a timeline holds, and how its text reads.</summary>
public sealed class TimelineTests
{
    /// <summary>
    /// The start hour is held and the end hour is not, so 8 to 8 is empty while 0 to 24 is the full
    /// day. A start above the end wraps, and 23 to 0 holds 23 alone.
    /// </summary>
    [Theory]
    [InlineData(22, 6, "22 23 0 1 2 3 4 5")]
    [InlineData(8, 18, "8 9 10 11 12 13 14 15 16 17")]
    [InlineData(8, 8, "")]
    [InlineData(0, 24, "0 1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18 19 20 21 22 23")]
    [InlineData(23, 0, "23")]
    public void A_timeline_holds_its_hours_and_wraps_past_midnight(int start, int end, string held)
    {
        var timeline = new Timeline(start, end);
        var hours = new List<string>();
        for (var h = 0; h < 24; h++)
        {
            if (timeline.Holds(h))
            {
                hours.Add(h.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        // The loop collects 0 to 5 before 22 and 23. Sorting by distance from the start undoes
        // that: with start 22, hour 23 ranks 1 and hour 0 ranks (0 - 22 + 24) % 24 = 2.
        hours.Sort((a, b) => Order(a, start).CompareTo(Order(b, start)));
        Assert.Equal(held, string.Join(' ', hours));
    }

    [Fact]
    public void A_timeline_text_is_two_decimal_hours_joined_by_a_tilde()
    {
        Assert.Equal(new Timeline(22, 7), Timeline.Parse("22~7"));
        Assert.Equal(new Timeline(0, 24), Timeline.Parse("0~24"));
        Assert.Equal("6~23", Timeline.Parse("6~23").ToString());
        foreach (var bad in new[] { "22-7", "8", "a~b", "", "1~2~3", "8~" })
        {
            Assert.Throws<FormatException>(() => Timeline.Parse(bad));
        }

        Assert.Throws<FormatException>(() => Timeline.Parse(null));
    }

    // Lists wrapped hours from the start, as the case table writes them.
    private static int Order(string hour, int start) => (int.Parse(hour, System.Globalization.CultureInfo.InvariantCulture) - start + 24) % 24;
}
