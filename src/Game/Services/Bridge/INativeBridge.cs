namespace Quadrangle.Game.Services.Bridge;

/// <summary>
/// The device side of the bridge: what the platform the game runs on answers about itself. The host hands one to
/// <see cref="NativeBridgeManager.Connect"/>; every call runs on the main thread and returns at once.
/// </summary>
public interface INativeBridge
{
    /// <summary>The distribution channel.</summary>
    string GetChannel();

    /// <summary>The id that stands for this player in reports and advert requests.</summary>
    string GetDeviceId();

    string GetImei();

    /// <summary>The advertising id.</summary>
    string GetOaid();

    string GetAndroidId();

    /// <summary>The rewarded-video placement id.</summary>
    string GetPositionId();

    /// <summary>The interstitial placement id.</summary>
    string GetInterPositionId();

    /// <summary>The signature sent with reports.</summary>
    string GetSign();

    /// <summary>The address sent with advert reports.</summary>
    string GetUrl();

    /// <summary>The user-agent text sent with reports.</summary>
    string GetUa();

    bool IsDebug();

    /// <summary>Records one analytics event.</summary>
    void SendStatsEvent(string eventName);

    /// <summary>Takes away the platform's start-up picture.</summary>
    void HideSplashImage();

    /// <summary>Tells the player that the play-time limit is reached.</summary>
    void ShowAddictionDialog();
}
