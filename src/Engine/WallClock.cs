namespace Quadrangle.Engine;

/// <summary>
/// The wall clock as the game sees it: offline time, dates and daily resets read it here. The host hands in a
/// <see cref="TimeProvider"/>; tests and the scripted player hand in a <see cref="ManualClock"/> and move it.
/// <see cref="Runtime.Reset"/> returns to the system clock.
/// </summary>
public static class WallClock
{
    static WallClock() => Runtime.OnReset(() => Provider = TimeProvider.System);

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    /// <summary>The present time in the provider's local time zone.</summary>
    public static DateTimeOffset Now => Provider.GetLocalNow();

    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public static long UnixMilliseconds => UtcNow.ToUnixTimeMilliseconds();

    public static void Use(TimeProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        Provider = provider;
    }

    /// <summary>A clock that stands still until it is moved, in a fixed time zone.</summary>
    public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
    {
        private DateTimeOffset _now = start.ToUniversalTime();

        public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => _now;

        public void Advance(TimeSpan by) => _now += by;

        public void Set(DateTimeOffset now) => _now = now.ToUniversalTime();
    }
}
