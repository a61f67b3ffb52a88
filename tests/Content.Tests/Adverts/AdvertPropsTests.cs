/*
 * Drives the advert van and the headmaster through simulated time and checks the arrivals and
 * offers they broadcast. The constructor resets the runtime, registers sounds and props, picks a
 * campus and subscribes two recording lists to the events. A test then gets the props from
 * AdsManager, starts or taps them, and lets Seconds step the engine before it compares the lists.
 * xUnit builds a new instance for each test, so the lists start empty, and Dispose turns errors
 * logged along the way into a failure.
 */
using System.Numerics;
using Quadrangle.Content.Adverts;
using Quadrangle.Engine;
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Ui.Debug;

namespace Quadrangle.Content.Tests.Adverts;

/// <summary>The van and the headmaster on their real models and clips: they come in on their delays, wait to be tapped and leave.</summary>
public sealed class AdvertPropsTests : IDisposable
{
    private const float Frame = 1f / 30f;

    private readonly List<AdsBehaviourTypeEnum> _arrived = [];
    private readonly List<(int Page, float Factor)> _offers = [];

    public AdvertPropsTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        foreach (var sound in AudioCatalogue.Sounds)
        {
            Assets.Register(sound.ClipPath, new AudioClip(sound.Name.ToString(), 100, new float[300]));
        }

        AdvertProps.Register();
        // Set before a test first asks for AdsManager, since the props are placed by campus: the
        // van test expects the start position of this one.
        Global.curMapID = MapID.QingBei;
        EventManager.OnAdsArrive.AddEventHandler(_arrived.Add);
        EventManager.OnShowADUI.AddEventHandler((page, factor) => _offers.Add((page, factor)));
    }

    public static TheoryData<MapID> Campuses => [MapID.QingBei, MapID.ChuShi, MapID.JiXie, MapID.TiYan];

    public void Dispose()
    {
        // Read before the reset and asserted after it, so a failing count still leaves the runtime
        // reset for the next test.
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void The_van_comes_after_its_cool_down_waits_for_a_tap_and_leaves_when_its_offer_closes()
    {
        var car = AdsManager.GetInstance().adsCar!;
        Seconds(1f);
        Assert.Equal(60f, car.delayTime);
        Assert.False(car.IsWaitingForTap);

        car.StartDelay();
        // Brackets the 60-second delay: nothing may arrive by 59 s, and the next 6 s cover the
        // last second and the drive in.
        Seconds(59f);
        Assert.Empty(_arrived);
        Seconds(6f);

        Assert.Equal([AdsBehaviourTypeEnum.Car], _arrived);
        Assert.True(car.IsWaitingForTap);
        Assert.True(car.arriveParticle!.ActiveSelf);
        Assert.Equal(AdsCar.StartPositions[MapID.QingBei], car.tran!.Position);
        Assert.Equal(Vector3.One, car.Node.Find("Body")!.LocalScale);

        car.OnTap(default(TapEvent));
        // The second tap comes while the offer is open and must add nothing: the list holds
        // exactly one entry, page 2 with factor 1.
        car.OnTap(default(TapEvent));
        Assert.Equal([(2, 1f)], _offers);
        Assert.False(car.IsWaitingForTap);
        var opened = UserBehavior.instance.Entries[^1];
        Assert.Equal(((int)UserBehavior.UserBehaviorType.OpenAdUI, "2"), (opened.behaviorType, opened.dataStr));

        EventManager.OnAdsClose.BroadCastEvent(AdsBehaviourTypeEnum.Car);
        Seconds(4f);
        Assert.True(car.IsDelaying);
        Assert.False(car.arriveParticle.ActiveSelf);
        Assert.Equal(Vector3.Zero, car.Node.Find("Body")!.LocalScale);

        // Exactly two arrivals by now show that closing the offer began a new delay without
        // another StartDelay call.
        Seconds(car.delayTime + 5f);
        Assert.Equal([AdsBehaviourTypeEnum.Car, AdsBehaviourTypeEnum.Car], _arrived);
    }

    [Fact]
    public void The_headmaster_takes_one_call_per_appearance_however_long_it_lasts()
    {
        var master = AdsManager.GetInstance().adsSchoolMaster!;
        Seconds(0.5f);
        Assert.InRange(master.randomStatus, 1, AdsSchoolMaster.IdlePoses);

        // Brings him in without waiting out the delay; the 12 s that follow must still yield a
        // single arrival.
        master.PlayIn();
        Seconds(12f);
        Assert.Equal([AdsBehaviourTypeEnum.Schoolmaster], _arrived);
        Assert.True(master.cellPhone!.ActiveSelf);
        Assert.True(master.IsWaitingForTap);

        master.OnSelect();
        Assert.Equal([(0, 1f)], _offers);
        EventManager.OnAdsClose.BroadCastEvent(AdsBehaviourTypeEnum.Schoolmaster);
        Seconds(1f);
        Assert.InRange(master.randomStatus, 1, AdsSchoolMaster.IdlePoses);
        // The pose is drawn at random, so the expected phone state is worked out from it: shown in
        // the last idle pose, hidden in the others.
        Assert.Equal(master.randomStatus == AdsSchoolMaster.IdlePoses, master.cellPhone.ActiveSelf);
        Assert.False(master.IsWaitingForTap);
        Assert.True(master.IsDelaying);

        Seconds(master.delayTime + 1f);
        Assert.Equal([AdsBehaviourTypeEnum.Schoolmaster, AdsBehaviourTypeEnum.Schoolmaster], _arrived);
    }

    [Fact]
    public void A_delay_started_again_replaces_the_one_counting_so_the_prop_comes_once()
    {
        // During the tutorial the headmaster's offer can close while the campus start has already begun his wait.
        var master = AdsManager.GetInstance().adsSchoolMaster!;
        master.StartDelay();
        Seconds(30f);
        EventManager.OnAdsClose.BroadCastEvent(AdsBehaviourTypeEnum.Schoolmaster);

        // With a delay of D, the restart at 30 s moves the end from D to D + 30. This check falls
        // at D + 20, when the first wait would already have run out; the next falls at D + 35,
        // just after the second.
        Seconds(master.delayTime - 10f);
        Assert.Empty(_arrived);
        Seconds(15f);
        Assert.Equal([AdsBehaviourTypeEnum.Schoolmaster], _arrived);
        Seconds(40f);
        Assert.Equal([AdsBehaviourTypeEnum.Schoolmaster], _arrived);
    }

    [Theory]
    [InlineData(3, AdsBehaviourTypeEnum.Schoolmaster)]
    [InlineData(1, AdsBehaviourTypeEnum.Car)]
    [InlineData(2, AdsBehaviourTypeEnum.None)]
    public void The_developer_tools_bring_a_prop_in_at_once(int adType, AdsBehaviourTypeEnum comes)
    {
        _ = AdsManager.GetInstance();
        var panel = new Node("DebugPanel").AddComponent<DebugPanel>();

        panel.ShowAd(adType);
        // Far shorter than the van's 60-second delay, so its arrival can only come from the panel.
        Seconds(12f);

        Assert.Equal(comes == AdsBehaviourTypeEnum.None ? [] : [comes], _arrived);
    }

    [Theory]
    [InlineData(3, new[] { AdsBehaviourTypeEnum.Schoolmaster })]
    [InlineData(1, new[] { AdsBehaviourTypeEnum.Car })]
    [InlineData(2, new AdsBehaviourTypeEnum[0])]
    [InlineData(4, new AdsBehaviourTypeEnum[0])]
    public void The_debug_panel_brings_a_prop_in_at_once_before_its_cool_down(int adType, AdsBehaviourTypeEnum[] arrived)
    {
        AdsManager.GetInstance();
        // Lets the props run for a second first, whereas the test above calls the panel before any
        // frame has passed.
        Seconds(1f);
        new Engine.Scenes.Node("Debug").AddComponent<Game.Ui.Debug.DebugPanel>().ShowAd(adType);
        Seconds(12f);
        Assert.Equal(arrived, _arrived);
    }

    [Theory]
    [MemberData(nameof(Campuses))]
    public void A_change_of_campus_moves_both_props_to_that_campus(MapID campus)
    {
        var ads = AdsManager.GetInstance();
        Global.curMapID = campus;
        ads.ResetPosition();

        Assert.Equal(AdsCar.StartPositions[campus], ads.adsCar!.tran!.Position);
        Assert.Equal(AdsSchoolMaster.StartPositions[campus], ads.adsSchoolMaster!.tran!.Position);
        if (campus == MapID.TiYan)
        {
            // This campus shares the van's start position with JiXie.
            Assert.Equal(AdsCar.StartPositions[MapID.JiXie], ads.adsCar.tran.Position);
        }
    }

    private static void Seconds(float seconds)
    {
        // Steps whole frames until the sum reaches the request, so it can overshoot by up to a
        // frame; the tests therefore leave margins of a second or more around a delay's end.
        for (var t = 0f; t < seconds; t += Frame)
        {
            Runtime.Step(Frame);
        }
    }
}
