/*
 * Plays the offer pop-up through its main paths: opened by lack of money, paid after a watched
 * advert, left open after an advert closed early, and refused. The constructor registers the
 * sounds, templates and pop-up that the managers look up by name, and only then creates the
 * managers and waits for adverts to load. Tests open the offer through PopUpManager.LackMoney or
 * the OnShowADUI event, step frames, and then check money, counts, behaviour entries and the close
 * events gathered in _closed.
 */
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Tests.Core;
using Quadrangle.Game.Ui.Adverts;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World.Services;
using BehaviourType = Quadrangle.Game.Services.Behaviour.UserBehavior.UserBehaviorType;

namespace Quadrangle.Game.Tests.Ui.Adverts;

/// <summary>The offer pop-up on its three pages: the lack-money action opens it, a watched advert pays once, a refusal counts.</summary>
public sealed class OfferPopupTests : CoreTest
{
    private const float Frame = 1f / 60f;
    private const string FlyInPath = "Test/Effects/FlyIn";
    /// <summary>
    /// Page numbers are positions in the offer's Domains list, so they must match the order of
    /// kinds in BuildOffer.
    /// </summary>
    private const int CarPage = 2;
    private const int LackMoneyPage = 1;

    private readonly List<AdsBehaviourTypeEnum> _closed = [];

    public OfferPopupTests()
    {
        // Each catalogued sound gets a short silent clip, so that code under test can play any of
        // them without real assets.
        foreach (var sound in AudioCatalogue.Sounds)
        {
            Assets.Register(sound.ClipPath, new AudioClip(sound.Name.ToString(), 100, new float[300]));
        }

        Templates.Register(AdvertLayer.PosterPath + "0", parent => new Node("Poster", parent).AddComponent<AdvertPoster>().Node);
        Templates.Register(FlyInPath, parent =>
        {
            var root = new Node("FlyIn", parent);
            // The particle systems must not start by themselves; the effect code decides when they
            // play.
            root.AddComponent<ParticleSystem>().PlayOnStart = false;
            new Node(EffectManager.BurstChild, root).AddComponent<ParticleSystem>().PlayOnStart = false;
            new Node(EffectManager.GlowChild, root).AddComponent<ParticleSystem>().PlayOnStart = false;
            return root;
        });
        PopupDatabase.Register(UIConst.Popup_AD, BuildOffer);
        var effects = new Node("Effects");
        // The node is switched off while the manager is added, so that its particle map is filled
        // before it first becomes active.
        effects.SetActive(false);
        effects.AddComponent<EffectManager>().ParticleMaps.Add(new(ParticleName.UIMoney, FlyInPath));
        effects.SetActive(true);
        EventManager.OnAdsClose.AddEventHandler(_closed.Add);
        PopUpManager.GetInstance();
        AdManager.GetInstance();
        // The cast rounds the frame count down, so ten extra frames make sure the advert has
        // finished loading.
        Frames((int)(AdvertLayer.LoadSeconds / Frame) + 10);
    }

    /// <summary>
    /// Looked up afresh on each use; it fails if the pop-up has not been created.
    /// </summary>
    private static AD Offer => PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_AD)!.Node.GetComponent<AD>()!;

    private static Dictionary<int, AdData> Counts => GameDataManager.instance.GetData().AdDataDic;

    [Fact]
    public void A_lack_money_click_opens_the_offer_only_off_cool_down_and_counts_a_play()
    {
        var hidden = 0;
        var clock = TimeManager.GetInstance();
        // Five seconds of cool-down are left, so the click must neither open the offer nor run the
        // callback that counts in hidden.
        clock.LackMoneyTimer = 5f;
        PopUpManager.LackMoney(() => hidden++);
        Frames(2);
        Assert.Equal(0, hidden);
        Assert.False(Popups.IsVisible(PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_AD)));

        clock.LackMoneyTimer = 0f;
        PopUpManager.LackMoney(() => hidden++);
        Frames(2);

        Assert.Equal(1, hidden);
        Assert.True(Popups.IsVisible(PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_AD)));
        Assert.Equal((LackMoneyPage, 1f), (Offer.Page, Offer.factor));
        Assert.Equal(1, Counts[(int)AdType.LackMoney].playAdCount);
        // Opening restarts the cool-down at 60 seconds, and the two frames stepped since take off
        // about 0.03.
        Assert.InRange(clock.LackMoneyTimer, 59f, 60f);
        var opened = UserBehavior.instance.Entries[^1];
        Assert.Equal((BehaviourType.OpenAdUI, "3"), ((BehaviourType)opened.behaviorType, opened.dataStr));

        // Refused: one more refusal, so the next lack-money offer pays a little more.
        Offer.RefuseBtn();
        Assert.Equal(1, Counts[(int)AdType.LackMoney].refuseAdCount);
        // One refusal raises the factor by 0.08, from 1 to 1.08.
        Assert.Equal(1.08f, AdsManager.GetLocalAdRewardFactor((int)AdType.LackMoney, AdsManager.TuningOf((int)AdType.LackMoney)));
        Assert.Equal([AdsBehaviourTypeEnum.LackMoney], _closed);
    }

    [Fact]
    public void A_watched_advert_pays_the_offered_money_once_after_the_fly_in()
    {
        EventManager.OnShowADUI.BroadCastEvent(CarPage, 1.2f);
        Frames(2);
        // Sets the offered amount by hand, since the one made on opening is not known to the test.
        // The label shows one decimal, so 1234.56 reads as 1234.6, while the full amount is paid.
        Offer.getData(1234.56f);
        Assert.Equal("+1234.6", Offer.awardText!.Text);
        var before = GameDataManager.instance.GetMoney();

        Offer.WatchAd();
        Assert.Equal(1, Counts[(int)AdType.Car].playAdCount);
        // Covers the advert's countdown and its closing hold, plus three seconds for the money to
        // fly in, since payment comes after that.
        Frames((int)((AdvertPoster.CountdownSeconds + AdvertPoster.EndHoldSeconds + 3f) / Frame));

        // Compared to two decimals because the money is a floating-point sum.
        Assert.Equal(before + 1234.56f, GameDataManager.instance.GetMoney(), 2);
        Assert.Equal([AdsBehaviourTypeEnum.Car], _closed);
        var watched = UserBehavior.instance.Entries[^1];
        Assert.Equal((BehaviourType.WatchAd, "2"), ((BehaviourType)watched.behaviorType, watched.dataStr));

        // A result that arrives again pays nothing more: the offer has closed.
        Frames(120);
        Assert.Equal(before + 1234.56f, GameDataManager.instance.GetMoney(), 2);
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_leaves_the_offer_open()
    {
        EventManager.OnShowADUI.BroadCastEvent(CarPage, 1f);
        Frames(2);
        var before = GameDataManager.instance.GetMoney();

        Offer.WatchAd();
        // Half a second lets the advert come up, so that Showing is set when it is closed.
        Frames(30);
        AdvertLayer.GetInstance().Showing!.Close();
        Frames(60);

        Assert.Equal(before, GameDataManager.instance.GetMoney());
        Assert.True(Popups.IsVisible(PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_AD)));
        // No close event either: the player can still watch again or refuse.
        Assert.Empty(_closed);
    }

    [Fact]
    public void The_first_offer_after_the_offline_reward_ignores_the_factor_and_closing_it_ends_that()
    {
        var values = new List<float>();
        foreach (var factor in new[] { 1f, 3f })
        {
            // Set in each round, because OnClose clears it at the end of the one before.
            Config.isFirstLogin = true;
            // The same seed gives both rounds the same draws, so only the factor, 1 and then 3,
            // could make the award values differ.
            GameRandom.SetSeed(7);
            EventManager.OnShowADUI.BroadCastEvent(CarPage, factor);
            Frames(2);
            values.Add(Offer.Domains[CarPage].awardValue);
            Offer.OnClose();
            Assert.False(Config.isFirstLogin);
            // Lets the pop-up finish closing before the next round shows it again.
            Frames(30);
        }

        Assert.Equal(values[0], values[1]);
        Assert.True(values[0] > 0f);
    }

    private static Popup BuildOffer(RectTransform parent)
    {
        var popup = UiFactory.Popup(UIConst.Popup_AD, parent, "", new Vector2(400f, 400f));
        var offer = popup.Node.AddComponent<AD>();
        offer.awardText = UiFactory.Label("Award", popup.Node, "");
        offer.adBtn = UiFactory.Button("Watch", popup.Node, "");
        // The order sets the page numbers: LackMoney at 1 and Car at 2, as the constants above
        // expect.
        AdsBehaviourTypeEnum[] kinds = [AdsBehaviourTypeEnum.Schoolmaster, AdsBehaviourTypeEnum.LackMoney, AdsBehaviourTypeEnum.Car];
        foreach (var kind in kinds)
        {
            offer.Domains.Add(new AdDomain { title = "text_1", adDescList = [new AdDesc("text_2", "text_3", "text_4")], refuseDesc = "text_5", adsType = kind });
        }

        // Without this hook the pop-up would appear but the offer's OnShow would not run.
        popup.ShowStarted.AddPersistentListener(offer.OnShow);
        return popup;
    }
}
