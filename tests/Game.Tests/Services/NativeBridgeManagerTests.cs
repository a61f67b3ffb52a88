/*
 * Checks the static NativeBridgeManager, through which the game reaches its host's device bridge.
 * Most tests connect a RecordingBridge through a factory, call the manager and compare the answers
 * or the recorded calls; disposing the connection puts the plain bridge back. The manager and
 * Global keep state between calls, so Runtime.Reset is used to play a fresh game within a test.
 */
using Quadrangle.Engine;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Bridge;
using Quadrangle.Game.Tests.Core;

namespace Quadrangle.Game.Tests.Services;

public sealed class NativeBridgeManagerTests : CoreTest
{
    [Fact]
    public void The_bridge_object_is_fetched_once_per_game_however_many_calls()
    {
        var fetches = 0;
        var bridge = new RecordingBridge();
        // The factory counts its own runs, so the test sees when the manager asks the host and not
        // just which bridge it ends up with.
        using var connection = RecordingBridge.Connect(() =>
        {
            fetches++;
            return bridge;
        });

        for (var i = 0; i < 5; i++)
        {
            NativeBridgeManager.getChannel();
            NativeBridgeManager.GetDeviceID();
            NativeBridgeManager.SendStatsEvent("Reward_CallBack_Total");
        }

        Assert.Equal(1, fetches);
        Assert.Same(bridge, NativeBridgeManager.GetNativeBridge());

        // A fresh game asks the host again; the host itself stays connected.
        Runtime.Reset();
        NativeBridgeManager.GetImei();
        Assert.Equal(2, fetches);
    }

    /// <summary>
    /// The bridge gives a different text for each getter, so two operations wired to each other's
    /// call would fail here.
    /// </summary>
    [Fact]
    public void Each_operation_hands_back_the_answer_of_its_own_bridge_call()
    {
        var bridge = new RecordingBridge();
        using var connection = RecordingBridge.Connect(() => bridge);

        (string Got, string Want)[] answers =
        [
            (NativeBridgeManager.getChannel(), "channel"),
            (NativeBridgeManager.GetDeviceID(), "device"),
            (NativeBridgeManager.GetImei(), "imei"),
            (NativeBridgeManager.GetOaid(), "oaid"),
            (NativeBridgeManager.GetAndroidID(), "android"),
            (NativeBridgeManager.GetPositionID(), "position"),
            (NativeBridgeManager.GetInterPositionID(), "inter-position"),
            (NativeBridgeManager.GetSign(), "sign"),
            (NativeBridgeManager.GetUrl(), "url"),
            (NativeBridgeManager.GetUa(), "ua"),
        ];
        foreach (var (got, want) in answers)
        {
            Assert.Equal(want, got);
        }

        NativeBridgeManager.SendStatsEvent("Reward_CallBack_Total");
        NativeBridgeManager.HideSplashView();
        NativeBridgeManager.getAddTips();
        NativeBridgeManager.OpenRating();
        NativeBridgeManager.ShowSplash();
        // Five calls leave three records: OpenRating and ShowSplash must run without reaching a
        // recording method of the bridge.
        Assert.Equal(["stats:Reward_CallBack_Total", "hideSplash", "addiction"], bridge.Calls);
    }

    [Fact]
    public void The_debug_flag_of_Global_is_asked_once_and_kept_until_a_fresh_game()
    {
        var bridge = new RecordingBridge { Debug = true };
        using var connection = RecordingBridge.Connect(() => bridge);

        Assert.True(Global.IsDebug);
        bridge.Debug = false;
        Assert.True(Global.IsDebug);
        // The manager asks the bridge anew and sees false, while Global still holds the true it
        // read first; only the reset below makes Global ask again.
        Assert.False(NativeBridgeManager.IsDebug());

        Runtime.Reset();
        Assert.False(Global.IsDebug);
    }

    /// <summary>
    /// Types 2 and 4 share one text and type 3 has its own. Another number, zero and negatives
    /// included, gives an empty text and not an exception.
    /// </summary>
    [Theory]
    [InlineData(2, "60,10,5,0.1,0.5")]
    [InlineData(3, "60,10,3,0.08,0.45")]
    [InlineData(4, "60,10,5,0.1,0.5")]
    [InlineData(6, "")]
    [InlineData(0, "")]
    [InlineData(-1, "")]
    public void Advert_tuning_texts_exist_for_the_car_lack_money_and_headmaster_offers_only(int type, string text)
    {
        Assert.Equal(text, NativeBridgeManager.GetAdParam(type));
    }

    [Fact]
    public void Without_a_host_the_plain_bridge_answers_with_empty_ids_and_no_debug_flag()
    {
        // Nothing is connected in this test, so it relies on other tests having disposed their
        // connection, which sets the factory back to null.
        Assert.IsType<PlainNativeBridge>(NativeBridgeManager.GetNativeBridge());
        Assert.Equal(PlainNativeBridge.Channel, NativeBridgeManager.getChannel());
        Assert.Equal("", NativeBridgeManager.GetDeviceID());
        Assert.Equal("", NativeBridgeManager.GetPositionID());
        Assert.False(Global.IsDebug);
        // These calls have no result to check; the test passes them if none throws without a host.
        NativeBridgeManager.SendStatsEvent("Reward_CallBack_Total");
        NativeBridgeManager.HideSplashView();
        NativeBridgeManager.getAddTips();

        Assert.Equal(Application.Version, NativeBridgeManager.GetVer());
        Assert.NotEmpty(NativeBridgeManager.getDev());
        Assert.NotEmpty(NativeBridgeManager.getOS());
    }
}
