using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Storage;

namespace Quadrangle.Content.Tests;

/// <summary>
/// A reset runtime over an empty data folder of its own, for tests that build screens without loading a campus. The
/// folder goes when the test ends, and any error logged meanwhile fails it.
/// </summary>
public abstract class FreshDataFolder : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quadrangle-" + Guid.NewGuid().ToString("N"));

    protected FreshDataFolder()
    {
        Runtime.Reset();
        Log.ResetCounters();
        Directory.CreateDirectory(_folder);
        DataStore.Open(_folder);
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Equal(0, errors);
    }
}
