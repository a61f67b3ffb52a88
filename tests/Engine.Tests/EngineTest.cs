using Quadrangle.Engine.Diagnostics;

namespace Quadrangle.Engine.Tests;

/// <summary>Gives each test a fresh engine and fails it on any error that the log saw.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Runtime.Reset();
        Log.ResetCounters();
    }

    /// <summary>Errors the test expects the engine to log; the rest fail it.</summary>
    protected int ExpectedErrors { get; set; }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        OnDispose();
        GC.SuppressFinalize(this);
        Assert.Equal(ExpectedErrors, errors);
    }

    /// <summary>Releases what the test made outside the engine, such as its folders.</summary>
    protected virtual void OnDispose()
    {
    }

    /// <summary>Runs whole frames of the given length.</summary>
    protected static void Frames(int count, float dt = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step(dt);
        }
    }
}
