using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Progression.Income;

/// <summary>The night-skip pop-up: for one video the clock jumps to 05:30 and an advert's worth of money flies in.</summary>
public sealed class NightToDay : Component, IRewardAdCallBack, NetworkManager.IDataListener
{
    public const int MorningHour = 5;
    public const int MorningMinute = 30;

    private IRelease? _adEvent;
    private float _income;
    private bool _isPaid;

    /// <summary>Text key of the title (tiaoGuo: skip).</summary>
    public string tiaoGuoStr { get; set; } = "";

    /// <summary>Text key of the watch button (guanKan: watch).</summary>
    public string guanKanStr { get; set; } = "";

    /// <summary>Text key of the refuse button (buLe: no thanks).</summary>
    public string buLeStr { get; set; } = "";

    /// <summary>Text key of the offer line (maShang: at once).</summary>
    public string maShangStr { get; set; } = "";

    public Label? tiaoGuoText { get; set; }

    public Label? guanKanText { get; set; }

    public Label? buLeText { get; set; }

    public Label? maShangText { get; set; }

    /// <summary>The amount the skip pays.</summary>
    public Label? money { get; set; }

    public Button? adBtn { get; set; }

    public float Income => _income;

    /// <summary>Bound to the pop-up's show: an advert's money with the cards' advert bonus, as the report server tunes it.</summary>
    public void OnShow()
    {
        _isPaid = false;
        var value = GameDataManager.instance.GetAdIncome(false) * CardSystem.GetInCome(CardSystem.CardInComeType.AD, 4);
        SetIncome(value);
        NetworkManager.GetInstance().PostGetGameData((int)AdType.NightToDay, value, this);
        adBtn?.Interactable = AdManager.adIsLoad;
    }

    /// <summary>Plays the advert for the night skip; while a guide runs the offer only closes.</summary>
    public void WatchAd()
    {
        if (GuideManager.IsGuideRunning)
        {
            OnClose();
            return;
        }

        AdManager.GetInstance().ShowRewardAd(this);
    }

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        if (_isPaid)
        {
            return;
        }

        _isPaid = true;
        NetworkManager.GetInstance().PostAD((int)AdType.NightToDay, 1, 1, 0, plf, codeId, param);
        TimeManager.GetInstance().SetHourAndMinute(MorningHour, MorningMinute);
        AudioManager.GetInstance()?.PlaySound(SoundName.LingQuJiangLi, adBtn?.Node, false, false);
        var income = _income;
        EffectManager.GetInstance().PlayParticle(ParticleName.UIMoney, Vector3.Zero, Vector3.Zero, Vector3.Zero,
            () => GameDataManager.instance.AddMoney(income));
        OnClose();
        UserBehavior.instance.AppendWatchAdBehavior((int)AdType.NightToDay);
    }

    public void WatchFailed(int opt, int errorCode, int plf, string codeId)
    {
        NetworkManager.GetInstance().PostAD((int)AdType.NightToDay, 1, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);
        OnClose();
    }

    /// <summary>Hides the pop-up and the HUD's skip icon.</summary>
    public void OnClose()
    {
        EventManager.OnNightToDay.BroadCastEvent(false);
        var popup = Node.GetComponent<Popup>();
        if (popup != null)
        {
            Popups.Hide(popup);
        }
    }

    public void getData(float value) => SetIncome(value);

    public void failure(float value) => SetIncome(value);

    protected override void Awake()
    {
        _adEvent = EventManager.OnAdLoaded.Subscribe(loaded => adBtn?.Interactable = loaded);

        // The advert manager starts loading when it is first made; an offer must not wait for another screen to make it.
        AdManager.GetInstance();
        adBtn?.Interactable = false;
    }

    protected override void Start()
    {
        var text = TextManager.instance;
        tiaoGuoText?.Text = text.GetString(tiaoGuoStr);
        guanKanText?.Text = text.GetString(guanKanStr);
        buLeText?.Text = text.GetString(buLeStr);
        maShangText?.Text = text.GetString(maShangStr);
        SetIncome(GameDataManager.instance.GetAdIncome(false));
    }

    protected override void OnDestroy() => _adEvent?.Release();

    private void SetIncome(float value)
    {
        _income = value;
        money?.Text = "+" + UiNumber.Floor(value);
    }
}
