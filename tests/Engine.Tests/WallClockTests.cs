/*
 * Checks that a manual clock handed to WallClock.Use drives the UTC, local and millisecond
 * readings, and that Runtime.Reset puts TimeProvider.System back.
 */
namespace Quadrangle.Engine.Tests;

public sealed class WallClockTests : EngineTest
{
    [Fact]
    public void A_handed_in_clock_moves_only_when_moved_and_a_reset_returns_to_the_system_clock()
    {
        var start = new DateTimeOffset(2024, 3, 1, 23, 30, 0, TimeSpan.Zero);
        var clock = new WallClock.ManualClock(start, TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8"));
        WallClock.Use(clock);

        Assert.Equal(start, WallClock.UtcNow);
        // 23:30 UTC plus the eight-hour offset crosses midnight, so the local reading is 07:30 on
        // 2 March.
        Assert.Equal(new DateTime(2024, 3, 2, 7, 30, 0), WallClock.Now.DateTime);
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(start.AddHours(1), WallClock.UtcNow);
        Assert.Equal(start.AddHours(1).ToUnixTimeMilliseconds(), WallClock.UnixMilliseconds);

        Runtime.Reset();
        Assert.Same(TimeProvider.System, WallClock.Provider);
    }
}
