using System.Globalization;
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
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

namespace Quadrangle.Game.Ui.Adverts;

/// <summary>
/// The offer pop-up "AD" of the car, the headmaster and the lack-money offer: one page each. It prices the offer,
/// shows a rewarded advert on the watch button and pays the money once the advert was watched; a refusal makes
/// the next offer of that kind a little richer.
/// </summary>
public sealed class AD : Component, IRewardAdCallBack, NetworkManager.IDataListener
{
    private AdDomain? _shownDomain;
    private int _page;

    // Set once a watched advert is being paid, so the buttons cannot start a second payment before the pop-up hides.
    private bool _paying;

    public Label? titleText { get; set; }

    public Label? desText { get; set; }

    public Image? IconImg { get; set; }

    public Label? awardText { get; set; }

    public Label? tipText { get; set; }

    public Label? watchAdText { get; set; }

    public Label? refuseText { get; set; }

    /// <summary>The watch button.</summary>
    public Button? adBtn { get; set; }

    /// <summary>The pages, in the order headmaster, lack of money, car.</summary>
    public List<AdDomain> Domains { get; } = [];

    /// <summary>The wording shown now.</summary>
    public AdDesc? curDesc { get; private set; }

    /// <summary>The subscription to the rewarded advert's loads.</summary>
    public IRelease? AdEvent { get; private set; }

    /// <summary>The reward factor handed in with the page.</summary>
    public float factor { get; private set; } = 1f;

    /// <summary>The page shown now.</summary>
    public int Page => _page;

    /// <summary>Remembers the page and factor of the next show; the pop-up manager calls it just before showing.</summary>
    public void SetPage(int page, float incomeFactor)
    {
        _page = page;
        factor = incomeFactor;
    }

    /// <summary>Fills the page and prices its offer, each time the pop-up shows.</summary>
    public void OnShow()
    {
        Log.Info("-------OnShow     " + factor.ToString(CultureInfo.InvariantCulture));
        if (_page < 0 || _page >= Domains.Count)
        {
            return;
        }

        _paying = false;
        AdManager.GetInstance();
        SetWatchable(AdManager.adIsLoad);
        var domain = Domains[_page];
        _shownDomain = domain;
        var text = TextManager.instance;
        SetText(titleText, text.GetString(domain.title));
        if (IconImg != null)
        {
            IconImg.Sprite = domain.sp;
        }

        SetText(refuseText, text.GetString(domain.refuseDesc));
        if (domain.adDescList.Count == 0)
        {
            return;
        }

        curDesc = domain.adDescList[GameRandom.Range(0, domain.adDescList.Count)];
        SetText(tipText, text.GetString(curDesc.tip));
        SetText(desText, text.GetString(curDesc.desc));
        SetText(watchAdText, text.GetString(curDesc.watchAdDesc));

        var card = CardSystem.GetInCome(CardSystem.CardInComeType.AD, (int)domain.adsType);
        var value = Config.isFirstLogin
            ? GameDataManager.instance.GetAdIncome(true) * card
            : GameDataManager.instance.GetAdIncome(false) * card * factor;
        var loc = AdsManager.GetType(domain.adsType);
        NetworkManager.GetInstance().PostGetGameData(loc, value, this);
        if (domain.adsType == AdsBehaviourTypeEnum.LackMoney)
        {
            TimeManager.GetInstance().LackMoneyTimer = AdsManager.GetLocalAdCd(loc, AdsManager.TuningOf(loc), false);
        }
    }

    public void getData(float value) => ShowValue(value);

    public void failure(float value) => ShowValue(value);

    /// <summary>The watch button: the advert starts, and a play counts whatever its outcome.</summary>
    public void WatchAd()
    {
        if (_shownDomain is not { } domain || _paying)
        {
            return;
        }

        // A guide shows the gift without an advert: it pays at once and counts nothing.
        if (GuideManager.IsGuideRunning)
        {
            _paying = true;
            var gift = domain.awardValue;
            EffectManager.GetInstance().PlayParticle(ParticleName.UIMoney, Vector3.Zero, Vector3.Zero, Vector3.Zero, () => GameDataManager.instance.AddMoney(gift));
            OnClose();
            return;
        }

        AdManager.GetInstance().ShowRewardAd(this);
        var loc = AdsManager.GetType(domain.adsType);
        var cd = AdsManager.GetLocalAdCd(loc, AdsManager.TuningOf(loc), false);
        switch (domain.adsType)
        {
            case AdsBehaviourTypeEnum.Schoolmaster:
                AdsManager.GetInstance().adsSchoolMaster?.ReSetDelayTime(cd);
                break;
            case AdsBehaviourTypeEnum.Car:
                AdsManager.GetInstance().adsCar?.ReSetDelayTime(cd);
                break;
            case AdsBehaviourTypeEnum.LackMoney:
                TimeManager.GetInstance().LackMoneyTimer = cd;
                break;
        }
    }

    public void WatchSuccess(int plf, string codeId, NetworkManager.AdInfoParam param)
    {
        if (_shownDomain is not { } domain)
        {
            return;
        }

        // The reward is paid once per watched advert, even if the pop-up is asked to pay again before the fly-in lands.
        _paying = true;
        var award = domain.awardValue;
        var loc = AdsManager.GetType(domain.adsType);
        AudioManager.GetInstance().PlaySound(SoundName.LingQuJiangLi, adBtn?.Node, false, false);
        EffectManager.GetInstance().PlayParticle(ParticleName.UIMoney, Vector3.Zero, Vector3.Zero, Vector3.Zero, () => GameDataManager.instance.AddMoney(award));
        NetworkManager.GetInstance().PostAD(loc, AdManager.RewardedReportType, 1, 0, plf, codeId, param);
        OnClose();
        UserBehavior.instance.AppendWatchAdBehavior(loc);
    }

    public void WatchFailed(int opt, int errorCode, int plf, string codeId)
    {
        if (_shownDomain is not { } domain)
        {
            return;
        }

        NetworkManager.GetInstance().PostAD(AdsManager.GetType(domain.adsType), AdManager.RewardedReportType, opt, errorCode, plf, codeId, NetworkManager.AdInfoParam.Empty);
    }

    /// <summary>The refusal button: one refusal more for this offer, and the pop-up closes.</summary>
    public void RefuseBtn()
    {
        if (_shownDomain is not { } domain || _paying)
        {
            return;
        }

        var loc = AdsManager.GetType(domain.adsType);
        AdsManager.SaveRefuseCount(loc);
        OnClose();
        UserBehavior.instance.AppendCloseAdUIBehavior(loc);
    }

    /// <summary>Hides the pop-up; the prop of the offer's kind leaves, and the first-login pricing ends.</summary>
    public void OnClose()
    {
        if (Node.GetComponent<Popup>() is { } popup)
        {
            Popups.Hide(popup);
        }

        EventManager.OnAdsClose.BroadCastEvent(_shownDomain?.adsType ?? AdsManager.GetAdsBehaviourTypeEnumByIndex(_page));
        Config.isFirstLogin = false;
    }

    protected override void Awake()
    {
        AdEvent = EventManager.OnAdLoaded.Subscribe(SetWatchable);
        SetWatchable(false);
    }

    protected override void OnDestroy()
    {
        AdEvent?.Release();
        AdEvent = null;
    }

    private void ShowValue(float value)
    {
        SetText(awardText, "+" + UiNumber.OneDecimal(value));
        if (_page >= 0 && _page < Domains.Count)
        {
            Domains[_page].awardValue = value;
        }
    }

    private void SetWatchable(bool isOn)
    {
        if (adBtn != null)
        {
            adBtn.Interactable = isOn || GuideManager.IsGuideRunning;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
