using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Login;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Progression.Income;

/// <summary>
/// The double-income pop-up: each video adds 15 minutes of doubled income on the current campus, up to two hours
/// in store; nine videos a day count, and every third also gives 50 diamonds. The count-down itself is
/// <see cref="DoubleIncomeClock"/>'s, which this pop-up only shows.
/// </summary>
public sealed class DoubleIncome : UIFEventAutoRelease, IRewardAdCallBack
{
    public const int REWARD_DOUBLE_INCOME_TIME = 900;
    public const int OneDayTotalTimes = 9;
    public const int RewardNeedTimes = 3;
    public const int RewardDomainCount = 50;

    public const string MaxAddTimeKey = "text_21";
    public const string DurationKey = "text_22";

    private const string RewardMinutes = "15";

    /// <summary>Text key of the badge caption (shouRu: income).</summary>
    public string shouRuStr { get; set; } = "";

    public Label? shouRuText { get; set; }

    public DoubleIncomeDomain curDomain { get; set; } = new();

    public Label? titleText { get; set; }

    public Label? tipText { get; set; }

    public Label? watchAdDescText { get; set; }

    public Image? icon { get; set; }

    public Label? earnRatioText { get; set; }

    public Label? durationTimeText { get; set; }

    public Label? leftTimeText { get; set; }

    public Label? maxAddTimeText { get; set; }

    /// <summary>The remaining-time bar.</summary>
    public ProgressBar? leftTimeProgressor { get; set; }

    /// <summary>The bar of the day's videos towards the next diamond bonus.</summary>
    public ProgressBar? adTimesProgress { get; set; }

    public Label? desText { get; set; }

    public Label? countText { get; set; }

    public Label? remainingText { get; set; }

    public Button? adBtn { get; set; }

    private static DoubleIncomeClock Clock => DoubleIncomeClock.GetInstance();

    /// <summary>Bound to the pop-up's show.</summary>
    public void OnShow()
    {
        adBtn?.Interactable = AdManager.adIsLoad;
        SetTime(false);
        ShowBottomUI();
    }

    public void WatchAd() => AdManager.GetInstance().ShowRewardAd(this);

    /// <summary>Hides the pop-up; the offer counts as closed.</summary>
    public void OnClose()
    {
        var popup = Node.GetComponent<Popup>();
        if (popup != null)
        {
            Popups.Hide(popup);
        }

        UserBehavior.instance.AppendCloseAdUIBehavior((int)AdType.DoubleIncome);
    }

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        GetReward();
        GetAdReward();
        NetworkManager.GetInstance().PostAD((int)AdType.DoubleIncome, 1, 1, 0, plf, codeId, param);
        UserBehavior.instance.AppendWatchAdBehavior((int)AdType.DoubleIncome);
    }

    public void WatchFailed(int opt, int errorCode, int plf, string codeId) =>
        NetworkManager.GetInstance().PostAD((int)AdType.DoubleIncome, 1, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);

    /// <summary>Fifteen more minutes, never past the two-hour store.</summary>
    public void GetReward()
    {
        var data = GameDataManager.instance;
        var time = data.GetDoubleIncomeTime();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "双倍收益 观看前剩余时间{0}", time));
        if (time + REWARD_DOUBLE_INCOME_TIME > DoubleIncomeClock.MAX_DOUBLE_INCOME_TIME)
        {
            data.SetDoubleIncomeTime(DoubleIncomeClock.MAX_DOUBLE_INCOME_TIME);
        }
        else
        {
            data.AddDoubleIncomeTime(REWARD_DOUBLE_INCOME_TIME);
        }

        Clock.SetTime(false);
    }

    /// <summary>Counts the video towards the day; every third gives the diamond bonus at once.</summary>
    public void GetAdReward()
    {
        var map = GameDataManager.instance.GetMapData();
        map.doubleIncomeAdTimes++;
        if (map.doubleIncomeAdTimes % RewardNeedTimes == 0)
        {
            EffectManager.GetInstance().PlayParticle(ParticleName.UIDiamond, Vector3.Zero, Vector3.Zero, Vector3.Zero, null);
            GameDataManager.instance.AddDiamond(RewardDomainCount);
        }

        ShowBottomUI();
    }

    /// <summary>The day's videos: resets on a new server day, then draws the count and the bonus bar.</summary>
    public void ShowBottomUI()
    {
        var map = GameDataManager.instance.GetMapData();
        if (ServerDay.IsKnown && !ServerDay.IsToday(map.doubleIncomeDate))
        {
            map.doubleIncomeDate = ServerDay.Today();
            map.doubleIncomeAdTimes = 0;
        }

        desText?.Text = string.Format(CultureInfo.InvariantCulture, "累计观看<color=#4C51EA>{0}次</color>获得额外钻石", RewardNeedTimes);
        remainingText?.Text = string.Format(CultureInfo.InvariantCulture, "当日剩余观看次数：{0}", Math.Max(OneDayTotalTimes - map.doubleIncomeAdTimes, 0));
        if (map.doubleIncomeAdTimes >= OneDayTotalTimes)
        {
            adBtn?.Interactable = false;
        }

        var step = map.doubleIncomeAdTimes % RewardNeedTimes;
        countText?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", step, RewardNeedTimes);
        adTimesProgress?.Value = (float)step / RewardNeedTimes;
    }

    protected override void Awake()
    {
        AutoRelease(EventManager.OnAdLoaded.Subscribe(OnAdLoaded));

        // The advert manager starts loading when it is first made; an offer must not wait for another screen to make it.
        AdManager.GetInstance();
        adBtn?.Interactable = false;
        shouRuText?.Text = TextManager.instance.GetString(shouRuStr);
        Clock.Changed += DrawTime;
        Init();
    }

    protected override void OnDestroy()
    {
        if (DoubleIncomeClock.HasInstance())
        {
            Clock.Changed -= DrawTime;
        }

        base.OnDestroy();
    }

    private void Init()
    {
        var text = TextManager.instance;
        titleText?.Text = text.GetString(curDomain.title);
        tipText?.Text = text.GetString(curDomain.tip);
        watchAdDescText?.Text = text.GetString(curDomain.watchAdDesc);
        icon?.Sprite = curDomain.sp;
        earnRatioText?.Text = "×2";
        maxAddTimeText?.Text = string.Format(CultureInfo.InvariantCulture, text.GetString(MaxAddTimeKey),
            TimeUtil.TimeFormatToMin(DoubleIncomeClock.MAX_DOUBLE_INCOME_TIME));
        durationTimeText?.Text = string.Format(CultureInfo.InvariantCulture, text.GetString(DurationKey), RewardMinutes);
    }

    private void SetTime(bool isInit)
    {
        Clock.SetTime(isInit);
        DrawTime();
    }

    private void DrawTime()
    {
        var left = Clock.curTime;
        leftTimeProgressor?.Value = Clock.percent;
        // Run out shows as a time too ("0 min 0 s"), not as a bare number without its unit.
        leftTimeText?.Text = TimeUtil.TimeFormatToMinSeconds(Math.Max(left, 0), true);
    }

    private void OnAdLoaded(bool loaded)
    {
        Log.Info("接收到广告加载消息" + (loaded ? "True" : "False"));
        var map = GameDataManager.instance.GetMapData(Global.curMapID);
        adBtn?.Interactable = loaded && map.doubleIncomeAdTimes < OneDayTotalTimes;
    }
}
