namespace Quadrangle.Engine.Routines;

/// <summary>The waits a routine can yield. Yielding <c>null</c> waits for the next frame.</summary>
public static class Wait
{
    /// <summary>Waits that many seconds of scaled game time.</summary>
    public static IYieldInstruction Seconds(float seconds) => new TimedWait(seconds, scaled: true);

    /// <summary>Waits that many real seconds, whatever the time scale.</summary>
    public static IYieldInstruction Realtime(float seconds) => new TimedWait(seconds, scaled: false);

    public static IYieldInstruction Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static IYieldInstruction While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>Resumes after every component's LateUpdate of the current frame.</summary>
    public static readonly object EndOfFrame = new();

    private sealed class TimedWait(float seconds, bool scaled) : IYieldInstruction
    {
        private readonly double _until = (scaled ? Time.Elapsed : Time.UnscaledElapsed) + seconds;

        public bool KeepWaiting => (scaled ? Time.Elapsed : Time.UnscaledElapsed) < _until;
    }

    private sealed class ConditionWait(Func<bool> condition, bool expected) : IYieldInstruction
    {
        public bool KeepWaiting => condition() != expected;
    }
}
