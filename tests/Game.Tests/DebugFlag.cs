using Quadrangle.Game.Services.Bridge;

namespace Quadrangle.Game.Tests;

/// <summary>Sets the debug flag of the device bridge for one test, and takes it back after.</summary>
internal sealed class DebugFlag : IDisposable
{
    public DebugFlag(bool debug) => NativeBridgeManager.Connect(() => new PlainNativeBridge(debug));

    public void Dispose() => NativeBridgeManager.Connect(null);
}
