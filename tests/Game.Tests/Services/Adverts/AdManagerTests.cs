/*
 * Plays rewarded and interstitial adverts through the real manager and poster layer, stepping
 * frames instead of waiting, and checks the callbacks, the sound volume, the toasts and the load
 * state. The constructor registers a bare poster template that the layer can show. ReadyManager
 * then runs the loading time down, and each test shows an advert, steps past its end or closes it,
 * and reads what Caller recorded. The order matters: an advert asked for before loading finishes
 * takes the refusal path.
 */
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Tests.Core;

namespace Quadrangle.Game.Tests.Services.Adverts;

public sealed class AdManagerTests : CoreTest
{
    /// <summary>
    /// Length of one step in seconds, used to turn durations into frame counts. A delay of 0.2
    /// seconds is about 12 frames; the 2 added at each use covers the fraction lost in the cast and
    /// a frame of lag.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Stands in for the poster asset with a node that carries only the AdvertPoster component,
    /// which is what the timing and closing here depend on.
    /// </summary>
    public AdManagerTests() => Templates.Register(AdvertLayer.PosterPath + "0", parent =>
    {
        var node = new Node("Poster", parent);
        node.AddComponent<AdvertPoster>();
        return node;
    });

    [Fact]
    public void A_poster_watched_to_the_end_pays_once_a_fifth_of_a_second_after_it_closes_and_gives_the_sound_back()
    {
        var caller = new Caller();
        var adverts = ReadyManager();

        adverts.ShowRewardAd(caller);
        Frames(2);
        Assert.NotNull(AdvertLayer.GetInstance().Showing);
        Assert.Equal(0f, AudioListener.Volume);

        Frames((int)((AdvertPoster.CountdownSeconds + AdvertPoster.EndHoldSeconds) / Frame) + 2);
        Assert.Null(AdvertLayer.GetInstance().Showing);
        // The poster has gone but the reward is still pending, which separates the closing from
        // the payment.
        Assert.Empty(caller.Results);

        Frames((int)(AdManager.RewardDelay / Frame) + 2);
        Assert.Equal(["success plf 1"], caller.Results);
        Assert.Equal(1f, AudioListener.Volume);

        // Another second of frames shows that the success is not reported again.
        Frames(60);
        Assert.Single(caller.Results);
    }

    [Fact]
    public void A_poster_closed_early_earns_nothing_and_reports_the_close()
    {
        var caller = new Caller();
        var adverts = ReadyManager();

        adverts.ShowRewardAd(caller);
        // 60 frames are one second, before the countdown ends, so the close counts as a refusal.
        Frames(60);
        AdvertLayer.GetInstance().Showing!.Close();
        Frames(30);

        Assert.Equal(["failed opt 2 error 0 plf 0"], caller.Results);
        Assert.Equal(1f, AudioListener.Volume);
        // The advert just used is spent; the next one becomes available after a full loading time.
        Assert.False(AdManager.adIsLoad);
        Frames((int)(AdvertLayer.LoadSeconds / Frame) + 2);
        Assert.True(AdManager.adIsLoad);
    }

    [Fact]
    public void An_offer_that_cannot_start_shows_a_toast_and_never_calls_back()
    {
        var toasts = new List<string>();
        var subscription = EventManager.OnShowToast.Subscribe((_, text) => toasts.Add(text));
        var caller = new Caller();

        var adverts = AdManager.GetInstance();
        // No frames have run since the manager was fetched, so nothing is loaded yet and the
        // loading toast appears. The second call is still unloaded but gets the network toast, so
        // the network check takes precedence.
        adverts.ShowRewardAd(caller);
        AdvertLayer.IsReachable = false;
        adverts.ShowRewardAd(caller);
        Frames(120);
        subscription.Release();

        Assert.Equal([AdManager.LoadingToast, AdManager.NetworkToast], toasts);
        Assert.Empty(caller.Results);
    }

    [Fact]
    public void The_first_interstitial_pays_twenty_diamonds_a_moment_after_it_closes()
    {
        var rewards = new List<InterReward.RewardObj>();
        var subscription = EventManager.OnInterReward.Subscribe(rewards.Add);
        // Given a value of its own so that the check on INTER_SHOW_CD proves that showing copies
        // the setting.
        NetworkManager.inter_CD = 30;
        var adverts = ReadyManager();

        Assert.True(adverts.IsInterReady());
        adverts.ShowInterAd(new Caller());
        Assert.Equal(30, Config.INTER_SHOW_CD);
        Assert.Equal(0f, AudioListener.Volume);
        Frames((int)((AdvertPoster.CountdownSeconds + AdvertPoster.EndHoldSeconds) / Frame) + 2);
        // The sound returns on closing, while the reward waits for its own delay.
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Empty(rewards);

        Frames((int)(AdManager.InterRewardDelay / Frame) + 2);
        subscription.Release();
        Assert.Equal([InterReward.RewardObj.Diamonds(20)], rewards);
    }

    [Fact]
    public void An_interstitial_that_cannot_show_tells_the_caller_restarts_the_cool_down_and_leaves_the_sound_on()
    {
        NetworkManager.inter_CD = 12;
        var caller = new Caller();
        // The manager is used without loading, so the interstitial cannot show and the failure is
        // reported within the call.
        var adverts = AdManager.GetInstance();

        adverts.ShowInterAd(caller);
        Assert.Equal(["inter failed"], caller.Results);
        Assert.Equal(12, Config.INTER_SHOW_CD);
        Assert.Equal(1f, AudioListener.Volume);

        // In debug mode the same unloaded interstitial reports success, and the sound is not muted
        // because no poster plays.
        Config.DEBUG = true;
        adverts.ShowInterAd(caller);
        Assert.Equal(["inter failed", "inter success"], caller.Results);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void A_failed_show_of_a_loaded_interstitial_gives_the_sound_back_once_nothing_plays()
    {
        var adverts = ReadyManager();
        adverts.ShowRewardAd(new Caller());
        Frames(2);

        // The rewarded poster holds the screen, so the interstitial cannot show; the poster stays silent.
        adverts.ShowInterAd(new Caller());
        Assert.Equal(0f, AudioListener.Volume);

        // With the last playing advert gone, the sound may return. The loading time that follows
        // is needed before an interstitial can show again.
        AdvertLayer.GetInstance().Showing!.Close();
        Frames(30);
        Assert.Equal(1f, AudioListener.Volume);

        Frames((int)(AdvertLayer.LoadSeconds / Frame) + 2);
        adverts.ShowInterAd(new Caller());
        Assert.Equal(0f, AudioListener.Volume);
        // Closing an interstitial restores the sound within the call, with no frame in between.
        AdvertLayer.GetInstance().Showing!.Close();
        Assert.Equal(1f, AudioListener.Volume);
    }

    private static AdManager ReadyManager()
    {
        var adverts = AdManager.GetInstance();
        Frames((int)(AdvertLayer.LoadSeconds / Frame) + 2);
        Assert.True(AdManager.adIsLoad);
        return adverts;
    }

    /// <summary>
    /// Writes each callback as a line of text, so one list comparison covers which callbacks came,
    /// how often and in what order. The rewarded lines include the numeric arguments; the
    /// interstitial ones only say which way it went.
    /// </summary>
    private sealed class Caller : IRewardAdCallBack, InterAdCallBack
    {
        public List<string> Results { get; } = [];

        public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param) => Results.Add($"success plf {plf}");

        public void WatchFailed(int opt, int errorCode, int plf, string codeId) => Results.Add($"failed opt {opt} error {errorCode} plf {plf}");

        public void WatchInterSuccess(int plf, string codeId, NetworkManager.AdInfoParam param) => Results.Add("inter success");

        public void WatchInterFailed(int opt, int errorCode, int plf, string codeId) => Results.Add("inter failed");
    }
}
