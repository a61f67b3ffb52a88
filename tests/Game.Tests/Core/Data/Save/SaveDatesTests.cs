/*
 * Pins the two text forms in which the save keeps time: a year-month-day text for day checks, and
 * the number from DateTime.ToBinary for the save time. Text that does not parse gives false or
 * null and no exception.
 */
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data.Save;

/// <summary>Short dates and the save time, written and read the same on every machine.</summary>
public sealed class SaveDatesTests : CoreTest
{
    /// <summary>
    /// A fixed offset keeps the expected days independent of the machine's time zone.
    /// </summary>
    private static readonly TimeSpan Beijing = TimeSpan.FromHours(8);

    [Fact]
    public void A_short_date_names_the_local_calendar_day_and_compares_by_day_only()
    {
        var lateEvening = new DateTimeOffset(2025, 3, 7, 23, 59, 0, Beijing);
        var text = SaveDates.ToShortDate(lateEvening);

        Assert.Equal("2025-03-07", text);
        // 00:01 in Beijing is still 6 March in UTC, so comparing UTC days would fail here.
        Assert.True(SaveDates.IsSameDay(text, new DateTimeOffset(2025, 3, 7, 0, 1, 0, Beijing)));
        Assert.False(SaveDates.IsSameDay(text, lateEvening.AddMinutes(2)));
        // Two minutes after 23:59 is already the next calendar day, so the count is 1.
        Assert.Equal(1, SaveDates.DaysSince(text, lateEvening.AddMinutes(2)));
        Assert.Equal(365, SaveDates.DaysSince("2024-03-07", lateEvening));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("2025/03/07")]
    [InlineData("07.03.2025")]
    [InlineData("2025-02-30")]
    [InlineData("yesterday")]
    public void A_date_that_does_not_parse_is_never_the_same_day(string? stored)
    {
        Assert.False(SaveDates.IsSameDay(stored, new DateTimeOffset(2025, 3, 7, 12, 0, 0, TimeSpan.Zero)));
        // Null keeps an unreadable date apart from 0, which would mean the same day.
        Assert.Null(SaveDates.DaysSince(stored, DateTimeOffset.UnixEpoch));
    }

    [Fact]
    public void The_save_time_is_the_local_tick_form_and_reads_back_as_the_same_instant()
    {
        var local = new DateTime(2025, 3, 7, 12, 30, 15, DateTimeKind.Local);
        var text = SaveDates.ToOfflineTime(new DateTimeOffset(local));

        Assert.Equal(local.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.True(SaveDates.TryParseOfflineTime(text, out var back));
        // UTC ticks compare the instant itself, whatever offset the parsed value carries.
        Assert.Equal(new DateTimeOffset(local).UtcTicks, back.UtcTicks);
        Assert.False(SaveDates.TryParseOfflineTime("", out _));
        Assert.False(SaveDates.TryParseOfflineTime(GameDataManager.AbandonedTime, out _));
    }
}
