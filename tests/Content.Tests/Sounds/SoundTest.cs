using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;

namespace Quadrangle.Content.Tests.Sounds;

/// <summary>Gives each sound test a fresh engine and fails it on any error that the log saw.</summary>
public abstract class SoundTest : IDisposable
{
    protected SoundTest()
    {
        Runtime.Reset();
        Log.ResetCounters();
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        GC.SuppressFinalize(this);
        Assert.Equal(0, errors);
    }
}
