using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;

namespace Quadrangle.Game.Tests.Core;

/// <summary>Gives each test a fresh game, collects the log and fails the test on any error it did not expect.</summary>
public abstract class CoreTest : IDisposable, ILogSink
{
    protected CoreTest()
    {
        Runtime.Reset();
        Log.ResetCounters();
        Log.AddSink(this);
    }

    /// <summary>Errors the test expects the game to log; the rest fail it.</summary>
    protected int ExpectedErrors { get; set; }

    protected List<(LogLevel Level, string Message)> Logged { get; } = [];

    public void Dispose()
    {
        Log.RemoveSink(this);
        var errors = Log.ErrorCount;
        Runtime.Reset();
        GC.SuppressFinalize(this);
        Assert.Equal(ExpectedErrors, errors);
    }

    void ILogSink.Write(LogLevel level, string message) => Logged.Add((level, message));

    protected static void Frames(int count, float dt = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step(dt);
        }
    }
}
