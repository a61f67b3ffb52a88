/*
 * Receives the events of an interstitial advert, keyed by placement id: failures add a code and
 * message, while shown, clicked and closed carry an AdCallbackInfo; unlike the rewarded listener,
 * it has no reward event.
 */
namespace Quadrangle.Game.Services.Adverts;

/// <summary>The events of an interstitial advert of the advert layer.</summary>
public interface IInterstitialListener
{
    void OnLoaded(string placementId);

    void OnLoadFailed(string placementId, string code, string message);

    void OnShown(string placementId, AdCallbackInfo info);

    void OnFailedToShow(string placementId, string code, string message);

    void OnClosed(string placementId, AdCallbackInfo info);

    void OnClicked(string placementId, AdCallbackInfo info);

    void OnVideoStarted(string placementId);

    void OnVideoEnded(string placementId);

    void OnVideoFailedToPlay(string placementId, string code, string message);
}
