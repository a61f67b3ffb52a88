using System.Globalization;
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Progression.Login;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Progression.Offline;

/// <summary>
/// The offline-profit pop-up: how long the player was away and what the campus earned meanwhile (for at most an
/// hour plus the cards' offline bonus), paid on collecting, or twice after a video. The first collect of a server
/// day then offers the seven-day login.
/// </summary>
public sealed class OfflineProfit : Component, IRewardAdCallBack, NetworkManager.IDataListener
{
    /// <summary>Seconds of absence that are paid without a card bonus.</summary>
    public const int MAX_OFFLINETIME = 3600;

    public const string AwayCappedKey = "text_26";
    public const string AwayKey = "text_27";
    public const string EarnedKey = "text_28";
    public const string MaxTimeKey = "text_29";

    /// <summary>The unit of whole days away, which the duration text leaves out.</summary>
    public const string DayUnitKey = "text_2700";

    private const int SecondsPerDay = 86400;

    private IRelease? _adEvent;
    private float _offlineIncome;
    private bool _isPaid;

    public string welcomeStr { get; set; } = "";

    public string continueStr { get; set; } = "";

    public string doubleBtnDescStr { get; set; } = "";

    public string tribleBtnDescStr { get; set; } = "";

    public string doubleTipStr { get; set; } = "";

    public string offlineExcuteTipStr { get; set; } = "";

    public Label? welcomeText { get; set; }

    public Label? continueText { get; set; }

    public Label? doubleBtnDescText { get; set; }

    public Label? tribleBtnDescText { get; set; }

    public Label? doubleTipText { get; set; }

    public Label? offlineExcuteTipText { get; set; }

    /// <summary>The time away.</summary>
    public Label? offlineTip { get; set; }

    public Label? offlineTipText { get; set; }

    public Label? offlineProfitText { get; set; }

    public Label? doubleEarnText { get; set; }

    public Label? tribleBtnCountText { get; set; }

    public Image? addIcon { get; set; }

    public Label? addIconDesc { get; set; }

    public Label? addIconCount { get; set; }

    public Label? maxTimeTipText { get; set; }

    /// <summary>The button that offers a video to double the amount.</summary>
    public Button? adBtn { get; set; }

    public OfflineProfitDomain offlineProfitDomain { get; set; } = new();

    /// <summary>What collecting pays now.</summary>
    public float OfflineIncome => _offlineIncome;

    /// <summary>Bound to the pop-up's show: works out the time away and the amount anew.</summary>
    public void Show()
    {
        _isPaid = false;
        UpdateDomain();
    }

    /// <summary>The collect button: the money flies in and is credited when it lands; then the day's login is offered.</summary>
    public void OnClose()
    {
        // The hide animation leaves the button live for a moment: a second press must not pay again.
        if (_isPaid)
        {
            return;
        }

        _isPaid = true;
        var income = _offlineIncome;
        EffectManager.GetInstance().PlayParticle(ParticleName.UIMoney, Vector3.Zero, Vector3.Zero, Vector3.Zero, () =>
        {
            GameDataManager.instance.AddMoney(income);
            ShowSevenDayLogin();
        });
        AudioManager.GetInstance()?.PlaySound(SoundName.LingQuJiangLi, doubleEarnText?.Node, false, false);
        Hide();
    }

    /// <summary>The double button.</summary>
    public void WatchAd()
    {
        if (!_isPaid)
        {
            AdManager.GetInstance().ShowRewardAd(this);
        }
    }

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        if (_isPaid)
        {
            return;
        }

        _offlineIncome *= 2f;
        NetworkManager.GetInstance().PostAD((int)AdType.DoubleOffline, 1, 1, 0, plf, codeId, param);
        OnClose();
        UserBehavior.instance.AppendWatchAdBehavior((int)AdType.DoubleOffline);
    }

    public void WatchFailed(int opt, int errorCode, int plf, string codeId) =>
        NetworkManager.GetInstance().PostAD((int)AdType.DoubleOffline, 1, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);

    public void getData(float value) => SetIncome(value);

    public void failure(float value) => SetIncome(value);

    /// <summary>Offers the seven-day login on the first collect of a server day.</summary>
    public static void ShowSevenDayLogin()
    {
        if (!ServerDay.IsKnown)
        {
            return;
        }

        var data = GameDataManager.instance.GetData();
        if (data.lastLoginDate.Length != 0 && ServerDay.IsToday(data.lastLoginDate))
        {
            return;
        }

        data.lastLoginDate = ServerDay.Today();
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_SevenLogin);
        GameDataManager.instance.SaveGame();
    }

    /// <summary>The time away as the pop-up writes it: whole days first, since the duration text counts only up to a day.</summary>
    public static string AwayText(int seconds)
    {
        var days = seconds / SecondsPerDay;
        var rest = TimeUtil.TimeFormat(seconds % SecondsPerDay);
        if (days == 0)
        {
            return rest.Trim(TimeUtil.NoBreakSpace);
        }

        var text = days.ToString(CultureInfo.InvariantCulture) + TextManager.instance.GetString(DayUnitKey);
        return rest.Length == 0 ? text : text + TimeUtil.NoBreakSpace + rest.Trim(TimeUtil.NoBreakSpace);
    }

    protected override void Awake()
    {
        var text = TextManager.instance;
        welcomeText?.Text = text.GetString(welcomeStr);
        continueText?.Text = text.GetString(continueStr);
        doubleBtnDescText?.Text = text.GetString(doubleBtnDescStr);
        tribleBtnDescText?.Text = text.GetString(tribleBtnDescStr);
        doubleTipText?.Text = text.GetString(doubleTipStr);
        offlineExcuteTipText?.Text = text.GetString(offlineExcuteTipStr);
        Config.isFirstLogin = true;
        _adEvent = EventManager.OnAdLoaded.Subscribe(OnAdLoaded);

        // The advert manager starts loading when it is first made; an offer must not wait for another screen to make it.
        AdManager.GetInstance();
        adBtn?.Interactable = AdManager.adIsLoad;
    }

    protected override void OnDestroy() => _adEvent?.Release();

    private void OnAdLoaded(bool loaded) => adBtn?.Interactable = loaded;

    private void UpdateDomain()
    {
        if (!TimeManager.HasInstance())
        {
            return;
        }

        var clock = TimeManager.GetInstance();
        var away = clock.AwaySeconds ?? clock.GetOfflineTimeToInt(TimeType.Second, false);
        var cap = MAX_OFFLINETIME + CardSystem.GetAddOffLineTime();
        var text = TextManager.instance;
        offlineTip?.Text = string.Format(CultureInfo.InvariantCulture, text.GetString(away > cap ? AwayCappedKey : AwayKey), AwayText(away));
        var counted = Math.Min(away, cap);
        _offlineIncome = GameDataManager.instance.GetOfflineIncome(counted);
        DrawAmounts();
        NetworkManager.GetInstance().PostGetGameData((int)AdType.DoubleOffline, _offlineIncome, this);
        offlineTipText?.Text = text.GetString(EarnedKey);
        tribleBtnCountText?.Text = text.GetString(offlineProfitDomain.tribleProfit);
        addIcon?.Sprite = offlineProfitDomain.icon;
        addIconDesc?.Text = text.GetString(offlineProfitDomain.iconDesc);
        addIconCount?.Text = offlineProfitDomain.iconAdd;
        maxTimeTipText?.Text = text.GetString(MaxTimeKey);
    }

    private void SetIncome(float value)
    {
        _offlineIncome = value;
        DrawAmounts();
    }

    private void DrawAmounts()
    {
        offlineProfitText?.Text = "+" + UiNumber.OneDecimal(_offlineIncome);
        doubleEarnText?.Text = "+" + UiNumber.OneDecimal(_offlineIncome * 2f);
    }

    private void Hide()
    {
        var popup = Node.GetComponent<Popup>();
        if (popup != null)
        {
            Popups.Hide(popup);
        }
    }
}
