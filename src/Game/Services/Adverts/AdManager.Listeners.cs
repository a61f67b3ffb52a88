/*
 * Turns the advert layer's events into state for the manager and, for interstitials, into a reward
 * and a report. A rewarded advert raises _isShowAdIng and _isWaitAd when its video starts, notes
 * an earned reward, and drops _isShowAdIng on close; Update then waits out RewardDelay before
 * DeliverRewardResult reads the flags. The interstitial listener is a separate object that works
 * on the same manager fields but acts within the event itself. LoadRewardAd and LoadInterAd attach
 * the two listeners.
 */
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>The advert layer's events, which only set the manager's fields; results leave from the per-frame update.</summary>
public sealed partial class AdManager
{
    void IRewardedVideoListener.OnLoaded(string placementId, AdCallbackInfo info)
    {
        Log.Info("Developer callback onAdLoad :" + placementId);
        adIsLoad = true;
        EventManager.OnAdLoaded.BroadCastEvent(true);
    }

    void IRewardedVideoListener.OnLoadFailed(string placementId, string code, string message)
    {
        Log.Info("Developer callback onAdLoadFail :" + placementId + "--erg.code:" + code + "--msg:" + message);
        _isShowAdIng = false;
        _opt = ClosedOpt;
        _errorCode = LoadErrorCode;
        // Starts no load itself: while this is false, Update's timer runs and calls LoadRewardAd
        // once Config.Ad_ReLoad_Interval has passed.
        adIsLoad = false;
    }

    void IRewardedVideoListener.OnVideoStarted(AdCallbackInfo info)
    {
        AudioListener.Volume = Muted;
        _isShowAdIng = true;
        // Stays set after the close, until DeliverRewardResult clears it; without it Update would
        // return early and deliver no result.
        _isWaitAd = true;
        Log.Info("onRewardedVideoAdPlayStart");
    }

    void IRewardedVideoListener.OnVideoEnded(AdCallbackInfo info) => Log.Info("onRewardedVideoAdPlayEnd");

    void IRewardedVideoListener.OnVideoFailed(AdCallbackInfo info) => adIsLoad = false;

    void IRewardedVideoListener.OnClicked(AdCallbackInfo info) => Log.Info("onRewardedVideoAdPlayClicked");

    void IRewardedVideoListener.OnReward(AdCallbackInfo info)
    {
        _param = ParamOf(info);
        // Read only at delivery, so a reward event that comes just after the close, but within the
        // 0.2 seconds, still counts as a success.
        _isWillAward = true;
        _plf = 1;
        Log.Info("rewardVideoAd complete");
    }

    void IRewardedVideoListener.OnClosed(AdCallbackInfo info)
    {
        _opt = ClosedOpt;
        // Lets Update start counting: with frames of 0.1 seconds the result leaves on the second
        // update. The sound stays muted until then, as DeliverRewardResult restores it.
        _isShowAdIng = false;
        // Must precede the load, or it would overwrite a true set by an OnLoaded raised during
        // that call.
        adIsLoad = false;
        LoadRewardAd();
    }

    /// <summary>The interstitial listener: mutes while a poster plays, and on its close pays the reward and reports it.</summary>
    private sealed class InterstitalCallback(AdManager manager) : IInterstitialListener
    {
        public void OnLoaded(string placementId) => Log.Info("onInterstitialAdLoaded :" + placementId);

        public void OnLoadFailed(string placementId, string code, string message) =>
            Log.Info("onInterstitialAdLoadFail :" + placementId + "--code:" + code + "--msg:" + message);

        public void OnShown(string placementId, AdCallbackInfo info) => Log.Info("onInterstitialAdShow :" + placementId);

        public void OnFailedToShow(string placementId, string code, string message)
        {
            Log.Info("onInterstitialAdShowFail :" + placementId + "--code:" + code + "--msg:" + message);

            // Showing muted the game and nothing plays now, so the sound comes back, unless a rewarded advert holds the screen.
            AudioListener.Volume = manager._isWaitAd ? Muted : Audible;
        }

        public void OnClosed(string placementId, AdCallbackInfo info)
        {
            Log.Info("onInterstitialAdClose :" + placementId);
            AudioListener.Volume = Audible;
            manager._param = ParamOf(info);
            // Chosen at the close, so a money reward uses the income of this moment, although the
            // pop-up follows 1.5 seconds later; an income of 1000 pays about 600.
            var reward = manager.ChooseInterReward();
            manager.StartRoutine(manager.ShowInterReward(reward));
            Report(1, 0, 1, manager._param);
            manager.LoadInterAd();
            Log.Info("关闭加载广告");
        }

        public void OnClicked(string placementId, AdCallbackInfo info) => Log.Info("onInterstitialAdClicked :" + placementId);

        public void OnVideoStarted(string placementId)
        {
            AudioListener.Volume = Muted;
            Log.Info("onInterstitialAdVideoStart :" + placementId);
        }

        public void OnVideoEnded(string placementId) => Log.Info("onInterstitialAdVideoEnd :" + placementId);

        public void OnVideoFailedToPlay(string placementId, string code, string message)
        {
            Log.Info("onInterstitialAdFailedToPlayVideo :" + placementId + "--code:" + code + "--msg:" + message);
            AudioListener.Volume = Audible;
            Report(1, manager._errorCode, 0, manager._param);
            manager.LoadInterAd();
        }
    }
}
