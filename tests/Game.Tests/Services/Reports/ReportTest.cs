using System.Diagnostics;
using Quadrangle.Engine;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Tests.Core.Time;

namespace Quadrangle.Game.Tests.Services.Reports;

/// <summary>A fresh game whose device bridge names its answers, and helpers to point the report client at a test server.</summary>
public abstract class ReportTest : ClockTest, IDisposable
{
    private readonly IDisposable _bridge;

    protected ReportTest()
    {
        Bridge = new RecordingBridge();
        _bridge = RecordingBridge.Connect(() => Bridge);
    }

    internal RecordingBridge Bridge { get; }

    protected static NetworkManager Network => NetworkManager.GetInstance();

    public new void Dispose()
    {
        ReportConnection.Connect(null);
        _bridge.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Connect(Uri address, TimeSpan timeout) =>
        ReportConnection.Connect(new ReportServer(address, new SocketsHttpHandler(), timeout));

    protected static void Connect(HttpMessageHandler handler) =>
        ReportConnection.Connect(new ReportServer(new Uri("http://test.invalid/"), handler, TimeSpan.FromSeconds(5)));

    /// <summary>Steps frames of real time until <paramref name="done"/>, and says how many frames ran and the slowest one.</summary>
    protected static (int Frames, double SlowestMs) StepUntil(Func<bool> done, double limitSeconds = 15)
    {
        var total = Stopwatch.StartNew();
        var frames = 0;
        var slowest = 0.0;
        while (!done())
        {
            Assert.True(total.Elapsed.TotalSeconds < limitSeconds, $"not done after {limitSeconds} s");
            var frame = Stopwatch.StartNew();
            Runtime.Step(1f / 60f);
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
            frames++;
            Thread.Sleep(2);
        }

        return (frames, slowest);
    }

    protected static void StepUntilQuiet() => StepUntil(() => Network.RequestsInFlight == 0);
}
