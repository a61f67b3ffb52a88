namespace Quadrangle.Game.Services.Adverts;

/// <summary>The events of a rewarded advert of the advert layer, in the order they can come.</summary>
public interface IRewardedVideoListener
{
    void OnLoaded(string placementId, AdCallbackInfo info);

    void OnLoadFailed(string placementId, string code, string message);

    void OnVideoStarted(AdCallbackInfo info);

    void OnVideoEnded(AdCallbackInfo info);

    void OnVideoFailed(AdCallbackInfo info);

    void OnClicked(AdCallbackInfo info);

    void OnReward(AdCallbackInfo info);

    void OnClosed(AdCallbackInfo info);
}
