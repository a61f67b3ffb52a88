using Quadrangle.Engine.Diagnostics;

namespace Quadrangle.Game.Services.Bridge;

/// <summary>
/// The bridge of a run without a host, such as a test or a scripted player: empty texts, the debug flag it is
/// given, and calls that only leave a line in the log.
/// </summary>
public sealed class PlainNativeBridge(bool debug = false) : INativeBridge
{
    public const string Channel = "headless";

    public string GetChannel() => Channel;

    public string GetDeviceId() => "";

    public string GetImei() => "";

    public string GetOaid() => "";

    public string GetAndroidId() => "";

    public string GetPositionId() => "";

    public string GetInterPositionId() => "";

    public string GetSign() => "";

    public string GetUrl() => "";

    public string GetUa() => "";

    public bool IsDebug() => debug;

    public void SendStatsEvent(string eventName) => Log.Debug($"Stats event {eventName}");

    public void HideSplashImage() => Log.Debug("Splash hidden (no splash without a host)");

    public void ShowAddictionDialog() => Log.Info("Play-time limit reached (no window to show the notice in)");
}
