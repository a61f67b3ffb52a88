using System.Runtime.InteropServices;
using Quadrangle.Engine;

namespace Quadrangle.Game.Services.Bridge;

/// <summary>
/// The one place where the game asks the platform it runs on: channel, device ids, advert placement ids, report
/// texts, the debug flag, analytics events, the splash picture and the play-time notice. Answers are handed back
/// unchanged; callers keep their own fallbacks for empty ones. A few answers come from the game itself.
/// </summary>
public static class NativeBridgeManager
{
    /// <summary>Tuning texts of the advert offers by placement code: cool-down base, plays per step, seconds per step, reward coefficient, exponent.</summary>
    private static readonly Dictionary<int, string> adParam = new()
    {
        [2] = "60,10,5,0.1,0.5",
        [3] = "60,10,3,0.08,0.45",
        [4] = "60,10,5,0.1,0.5",
    };

    private static readonly string DeviceModel = $"PC {RuntimeInformation.OSArchitecture}";

    private static readonly Func<INativeBridge> Plain = () => new PlainNativeBridge();

    private static Func<INativeBridge> _getInstance = Plain;
    private static INativeBridge? sNativeBridge;

    static NativeBridgeManager() => Runtime.OnReset(() => sNativeBridge = null);

    /// <summary>
    /// Sets how the bridge object is obtained; null returns to the plain bridge of a run without a host. The host
    /// calls it once before the first frame, and it outlives <see cref="Runtime.Reset"/> as the host does.
    /// </summary>
    public static void Connect(Func<INativeBridge>? getInstance)
    {
        _getInstance = getInstance ?? Plain;
        sNativeBridge = null;
    }

    /// <summary>The bridge object, obtained on the first call and kept for the rest of the game.</summary>
    public static INativeBridge GetNativeBridge() => sNativeBridge ??= _getInstance();

    public static string getChannel() => GetNativeBridge().GetChannel();

    /// <summary>The device id, which is also the player's uid in reports.</summary>
    public static string GetDeviceID() => GetNativeBridge().GetDeviceId();

    public static string GetImei() => GetNativeBridge().GetImei();

    public static string GetOaid() => GetNativeBridge().GetOaid();

    public static string GetAndroidID() => GetNativeBridge().GetAndroidId();

    public static string GetPositionID() => GetNativeBridge().GetPositionId();

    public static string GetInterPositionID() => GetNativeBridge().GetInterPositionId();

    public static void SendStatsEvent(string eventName) => GetNativeBridge().SendStatsEvent(eventName);

    public static string GetSign() => GetNativeBridge().GetSign();

    public static bool IsDebug() => GetNativeBridge().IsDebug();

    public static string GetUrl() => GetNativeBridge().GetUrl();

    public static string GetUa() => GetNativeBridge().GetUa();

    /// <summary>Called when the loading scene starts.</summary>
    public static void HideSplashView() => GetNativeBridge().HideSplashImage();

    /// <summary>Called when the report server says the play-time limit is reached.</summary>
    public static void getAddTips() => GetNativeBridge().ShowAddictionDialog();

    public static string GetVer() => Application.Version;

    public static string getDev() => DeviceModel;

    public static string getOS() => RuntimeInformation.OSDescription;

    /// <summary>The tuning text of an advert placement; empty for a placement without one, so the caller's defaults apply.</summary>
    public static string GetAdParam(int type) => adParam.TryGetValue(type, out var text) ? text : "";

    /// <summary>Where a store-rating prompt would go; a computer has no store to rate in.</summary>
    public static void OpenRating()
    {
    }

    /// <summary>Called when the loading scene goes; the splash is already gone by then.</summary>
    public static void ShowSplash()
    {
    }
}
