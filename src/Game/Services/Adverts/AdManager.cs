using System.Collections;
using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Routines;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Bridge;
using Quadrangle.Game.Services.Reports;

namespace Quadrangle.Game.Services.Adverts;

/// <summary>
/// Keeps one rewarded advert and one interstitial loaded, mutes the game while an advert plays, turns the advert
/// layer's events into one result per rewarded advert, delivered from the per-frame update 0.2 seconds after the
/// poster closed, and reports every result. A closed interstitial pays a small reward through its pop-up.
/// </summary>
public sealed partial class AdManager : MonoSingleton<AdManager>, IRewardedVideoListener
{
    /// <summary>Seconds between a rewarded advert's close and the delivery of its result.</summary>
    public const float RewardDelay = 0.2f;

    /// <summary>Seconds of game time between an interstitial's close and its reward pop-up.</summary>
    public const float InterRewardDelay = 1.5f;

    public const int InterDiamondReward = 20;
    public const float InterGoldShare = 0.6f;

    /// <summary>The outcome and error codes reported for a rewarded advert that closed early or failed.</summary>
    public const int ClosedOpt = 2;

    public const int LoadErrorCode = 10000;

    /// <summary>Advert report kinds: a rewarded advert and an interstitial.</summary>
    public const int RewardedReportType = 1;

    public const int InterReportType = 4;

    public const string RewardStatsEvent = "Reward_CallBack_Total";
    public const string NetworkToast = "网络异常，请检查网络权限。";
    public const string LoadingToast = "广告正在加载中，请稍后再试";

    private const string ToastName = "Toast";
    private const float Muted = 0f;
    private const float Audible = 1f;

    private static readonly Dictionary<string, string> RewardedExtras = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> InterExtras = new(StringComparer.Ordinal) { ["UseRewardedVideoAsInterstitial"] = "0" };

    private string _posID = "";
    private string _interPosID = "";
    private IRewardAdCallBack? _callback;
    private bool _isShowAdIng;
    private bool _isWaitAd;
    private bool _isWillAward;
    private float _showRewardDelay;
    private float _loadTimer;
    private int _opt;
    private int _errorCode;
    private int _plf;
    private NetworkManager.AdInfoParam _param = NetworkManager.AdInfoParam.Empty;
    private bool _isShowInterFirst = true;
    private InterstitalCallback? mInterstitalCallback;
    private bool _rewardedListening;

    static AdManager() => Runtime.OnReset(static () => adIsLoad = false);

    /// <summary>A rewarded advert is loaded.</summary>
    public static bool adIsLoad { get; private set; }

    /// <summary>Whether adverts can be reached; the posters are part of the game, so this holds unless a test cuts it.</summary>
    public static bool GetNetWorkState() => AdvertLayer.IsReachable;

    /// <summary>Offers a rewarded advert; the result comes later through the callback, or never when it cannot start.</summary>
    public void ShowRewardAd(IRewardAdCallBack callback)
    {
        _callback = callback;
        if (Config.DEBUG)
        {
            AudioListener.Volume = Muted;
            _isWaitAd = true;
            _isWillAward = true;
            _isShowAdIng = false;
            return;
        }

        if (!GetNetWorkState())
        {
            EventManager.OnShowToast.BroadCastEvent(ToastName, NetworkToast);
            return;
        }

        if (!adIsLoad)
        {
            EventManager.OnShowToast.BroadCastEvent(ToastName, LoadingToast);
            return;
        }

        AdvertLayer.GetInstance().ShowRewarded(_posID);
    }

    /// <summary>The advert layer has an interstitial ready for the configured placement.</summary>
    public bool IsInterReady() => AdvertLayer.GetInstance().IsInterstitialReady(_interPosID);

    /// <summary>Shows an interstitial now and restarts its cool-down; without one ready, tells the caller and loads one.</summary>
    public void ShowInterAd(InterAdCallBack callback)
    {
        Config.INTER_SHOW_CD = NetworkManager.inter_CD;
        if (Config.DEBUG)
        {
            // Nothing plays in the debug branch, so the sound comes straight back.
            AudioListener.Volume = Muted;
            callback.WatchInterSuccess(_plf, _interPosID, _param);
            AudioListener.Volume = Audible;
            return;
        }

        if (IsInterReady())
        {
            AudioListener.Volume = Muted;
            AdvertLayer.GetInstance().ShowInterstitial(_interPosID);
            return;
        }

        Log.Info("无广告缓存");
        callback.WatchInterFailed(_opt, _errorCode, _plf, _posID);
        LoadInterAd();
    }

    /// <summary>Asks the advert layer for a rewarded advert.</summary>
    public void LoadRewardAd()
    {
        _posID = Config.CodeId ?? "";
        if (Config.DEBUG)
        {
            EventManager.OnAdLoaded.BroadCastEvent(true);
            return;
        }

        var layer = AdvertLayer.GetInstance();
        if (!_rewardedListening)
        {
            _rewardedListening = true;
            layer.RewardedListener = this;
        }

        RewardedExtras["UserId"] = NativeBridgeManager.GetDeviceID();
        layer.LoadRewarded(_posID, RewardedExtras);
    }

    /// <summary>Asks the advert layer for an interstitial.</summary>
    public void LoadInterAd()
    {
        _interPosID = Config.InterCodeId ?? "";
        Log.Info("-------正在加载广告:" + _interPosID);
        var layer = AdvertLayer.GetInstance();
        if (mInterstitalCallback == null)
        {
            mInterstitalCallback = new InterstitalCallback(this);
            layer.InterstitialListener = mInterstitalCallback;
        }

        layer.LoadInterstitial(_interPosID, InterExtras);
    }

    protected override void Init()
    {
        base.Init();
        Log.Info("当前机型为:" + NativeBridgeManager.getDev().ToLowerInvariant().Trim());
        Config.CodeId = NativeBridgeManager.GetPositionID();
        Log.Info("初始化ttAd=" + Config.CodeId);
        Config.InterCodeId = NativeBridgeManager.GetInterPositionID();
        Log.Info("初始化Ad=" + Config.InterCodeId);
        LoadRewardAd();
        LoadInterAd();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (adIsLoad)
        {
            _loadTimer = 0f;
        }
        else
        {
            _loadTimer += dt;
            if (_loadTimer >= Config.Ad_ReLoad_Interval)
            {
                _loadTimer = 0f;
                LoadRewardAd();
            }
        }

        if (!_isWaitAd || _isShowAdIng)
        {
            return;
        }

        _showRewardDelay += dt;
        if (_showRewardDelay < RewardDelay)
        {
            return;
        }

        DeliverRewardResult();
    }

    private void DeliverRewardResult()
    {
        var callback = _callback;
        if (_isWillAward)
        {
            callback?.WatchSuccess(_plf, _posID, _param);
            Characters.Visitors.CustomerManager.instance.RefreshUnlockCustomer(CustomerUnlockType.PlayAdCounts, true);
        }
        else
        {
            callback?.WatchFailed(_opt, _errorCode, _plf, _posID);
        }

        NativeBridgeManager.SendStatsEvent(RewardStatsEvent);
        AudioListener.Volume = Audible;
        _isWillAward = false;
        _isWaitAd = false;
        _showRewardDelay = 0f;
    }

    /// <summary>Chooses the reward of a closed interstitial: diamonds the first time, then mostly money.</summary>
    private InterReward.RewardObj ChooseInterReward()
    {
        if (_isShowInterFirst)
        {
            _isShowInterFirst = false;
            return InterReward.RewardObj.Diamonds(InterDiamondReward);
        }

        if (GameRandom.Range(0f, 100f) < Config.INTER_REWARD_GOLD)
        {
            var income = GameDataManager.instance.GetAdIncome(true, Core.Time.TimeManager.GetSumEarnAllMap(true)) * InterGoldShare;
            Log.Info("income = " + income.ToString(CultureInfo.InvariantCulture));
            return InterReward.RewardObj.Money(income);
        }

        return InterReward.RewardObj.Diamonds(InterDiamondReward);
    }

    private IEnumerator ShowInterReward(InterReward.RewardObj reward)
    {
        yield return Wait.Seconds(InterRewardDelay);
        EventManager.OnInterReward.BroadCastEvent(reward);
    }

    private static NetworkManager.AdInfoParam ParamOf(AdCallbackInfo info) => new(
        info.AdsourceId,
        info.AdsourceIndex.ToString(CultureInfo.InvariantCulture),
        info.AdsourcePrice.ToString(CultureInfo.InvariantCulture),
        info.PublisherRevenue.ToString(CultureInfo.InvariantCulture));

    private static void Report(int opt, int errorCode, int plf, NetworkManager.AdInfoParam param) =>
        NetworkManager.GetInstance().PostAD((int)AdType.InterVideo, InterReportType, opt, errorCode, plf, "", param);
}
