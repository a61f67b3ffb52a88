using Quadrangle.Game.Services.Bridge;

namespace Quadrangle.Game.Tests.Services;

/// <summary>A device bridge whose every answer names the call it answers, and which keeps the calls that return nothing.</summary>
internal sealed class RecordingBridge : INativeBridge
{
    public bool Debug { get; set; }

    public List<string> Calls { get; } = [];

    public string GetChannel() => "channel";

    public string GetDeviceId() => "device";

    public string GetImei() => "imei";

    public string GetOaid() => "oaid";

    public string GetAndroidId() => "android";

    public string GetPositionId() => "position";

    public string GetInterPositionId() => "inter-position";

    public string GetSign() => "sign";

    public string GetUrl() => "url";

    public string GetUa() => "ua";

    public bool IsDebug() => Debug;

    public void SendStatsEvent(string eventName) => Calls.Add($"stats:{eventName}");

    public void HideSplashImage() => Calls.Add("hideSplash");

    public void ShowAddictionDialog() => Calls.Add("addiction");

    /// <summary>Connects a bridge for one test and returns the plain bridge to the game when disposed.</summary>
    public static IDisposable Connect(Func<INativeBridge> getInstance)
    {
        NativeBridgeManager.Connect(getInstance);
        return new Disconnect();
    }

    private sealed class Disconnect : IDisposable
    {
        public void Dispose() => NativeBridgeManager.Connect(null);
    }
}
