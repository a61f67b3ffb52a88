using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Services.Bridge;

namespace Quadrangle.Desktop.Host;

/// <summary>
/// The desktop's answers to the game's device bridge: a random id per install instead of hardware ids, fixed
/// settings for the rest, the debug flag from the command line, and the play-time notice as an in-window pop-up.
/// </summary>
internal sealed class DesktopBridge(BridgeSettings settings) : INativeBridge
{
    public DesktopBridge()
        : this(BridgeSettings.Desktop)
    {
    }

    public string GetChannel() => settings.Channel;

    public string GetDeviceId() => InstallId.Get(DataStore.Preferences);

    // A computer gives the game no phone or advertising identifiers, and the game reads none from the machine.
    public string GetImei() => "";

    public string GetOaid() => "";

    public string GetAndroidId() => "";

    public string GetPositionId() => settings.PositionId;

    public string GetInterPositionId() => settings.InterPositionId;

    public string GetSign() => settings.Sign;

    public string GetUrl() => settings.Url;

    public string GetUa() => settings.Ua;

    public bool IsDebug() => LaunchOptions.Current.Debug;

    public void SendStatsEvent(string eventName) => Log.Info($"Stats event {eventName}");

    public void HideSplashImage() => Log.Info("Splash hidden (the window shows the loading scene from its first frame)");

    public void ShowAddictionDialog()
    {
        Log.Info("Play-time limit reached: showing the notice");
        PlayTimeNotice.Show();
    }
}
