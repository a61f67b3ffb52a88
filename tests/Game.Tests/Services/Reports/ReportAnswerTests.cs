/*
 * Checks how the report client reads single answers: which values it sets, which callback it runs
 * and what it stores. Most tests connect a CannedHandler that returns a fixed status and text,
 * send one request and step frames until it is done. The last test connects no server, so the
 * in-process one answers from the game's own clock.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using static Quadrangle.Game.Services.Reports.NetworkManager;
using BehaviourLog = Quadrangle.Game.Services.Behaviour.UserBehavior;

namespace Quadrangle.Game.Tests.Services.Reports;

/// <summary>What the report client makes of each answer, and the in-process server that answers when no server is named.</summary>
public sealed class ReportAnswerTests : ReportTest
{
    private static readonly DateTimeOffset Now = new(2026, 3, 4, 10, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// A stored value wins over the tutorial step: stored 2 at step 1 stays Old, and stored 1 at
    /// step 5 stays New. With nothing stored, step 1 gives New and step 5 gives Old. Switch 0 makes
    /// the player Old and overwrites a stored 1 with 2. A switch that is missing or is the string
    /// "1" settles nothing and stores nothing.
    /// </summary>
    [Theory]
    // switch answer, stored "IsNewUser" (-1 none), tutorial step, then the state and the stored value.
    [InlineData("1", -1, 1, BehaviourLog.UserState.New, 1)]
    [InlineData("1", -1, 5, BehaviourLog.UserState.Old, 2)]
    [InlineData("1", 2, 1, BehaviourLog.UserState.Old, 2)]
    [InlineData("1", 1, 5, BehaviourLog.UserState.New, 1)]
    [InlineData("0", 1, 1, BehaviourLog.UserState.Old, 2)]
    [InlineData("\"1\"", -1, 1, BehaviourLog.UserState.UnKown, -1)]
    [InlineData(null, -1, 1, BehaviourLog.UserState.UnKown, -1)]
    public void The_parameter_answer_sets_the_tuning_values_and_settles_the_player_state(string? switchValue, int stored, int guideStep, BehaviourLog.UserState state, int storedAfter)
    {
        // A null switch leaves the field out of the answer altogether.
        var behaviour = switchValue == null ? "" : ",\"userBehaviorSwitch\":" + switchValue;
        Connect(new CannedHandler(_ => (200, "{\"busCode\":3,\"keyValue\":{\"TapMoneyTime\":4,\"PopUpMoneyTime\":6,\"inter_CD\":30" + behaviour + "}}")));
        // With -1 the key is left unset, which differs from storing -1; the read at the end uses
        // -1 as its default to tell that nothing was written.
        if (stored >= 0)
        {
            DataStore.Preferences.SetInt(BehaviourLog.NewUserKey, stored);
        }

        GameDataManager.instance.SetGuideStepId(guideStep);

        Network.PostOnlineKV();
        StepUntilQuiet();

        Assert.Equal((4, 6, 30), (TapMoneyTime, PopUpMoneyTime, inter_CD));
        Assert.Equal(state, BehaviourLog.State);
        Assert.Equal(storedAfter, DataStore.Preferences.GetInt(BehaviourLog.NewUserKey, -1));
    }

    /// <summary>
    /// Three outcomes are told apart. A JSON object with status 200 runs the first callback, and a
    /// missing time then counts as 0. Status 200 with empty text or an array runs neither callback.
    /// Any other status here, even 204, runs the error callback.
    /// </summary>
    [Theory]
    [InlineData(200, """{"data":{"time":1767225600000}}""", 1767225600000L, true, false)]
    [InlineData(200, """{"busCode":0,"data":{}}""", 0L, true, false)]
    [InlineData(200, "", null, false, false)]
    [InlineData(200, "[1,2]", null, false, false)]
    [InlineData(204, "", null, false, true)]
    [InlineData(503, "busy", null, false, true)]
    public void A_server_time_answer_sets_the_time_and_runs_the_matching_callback(int status, string text, long? milliseconds, bool cb, bool error)
    {
        Connect(new CannedHandler(_ => (status, text)));
        var ran = (cb: false, error: false);

        Network.GetServerTime(() => ran.cb = true, () => ran.error = true);
        StepUntilQuiet();

        Assert.Equal((cb, error), ran);
        // A null in the table means the server time was never set, which is not the same as the
        // time for 0 milliseconds.
        Assert.Equal(milliseconds is { } ms ? TimeUtil.LongTimeStampToDateTime(ms) : default, TimeUtil.ServerTime);
        // However the answer turned out, the next time request must be free to go.
        Assert.False(Network.IsGettingNetWork);
    }

    [Fact]
    public void A_second_time_request_while_one_is_out_is_ignored_with_its_callbacks()
    {
        var handler = new CannedHandler(_ => (200, """{"data":{"time":5}}"""));
        Connect(handler);
        var calls = new List<string>();

        Network.GetServerTime(() => calls.Add("first"));
        // Sent before a frame has run, so the first request is still out. This one is dropped
        // whole: not even its error callback runs.
        Network.GetServerTime(() => calls.Add("second"), () => calls.Add("second error"));
        StepUntilQuiet();

        Assert.Equal(["first"], calls);
        Assert.Single(handler.Paths);
    }

    /// <summary>
    /// The last answer has no data at all, which must read as no limit and not as an error.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"isLimit":1}}""", 1)]
    [InlineData("""{"data":{"isLimit":0}}""", 0)]
    [InlineData("""{"busCode":0}""", 0)]
    public void Only_a_game_data_answer_with_the_limit_reached_shows_the_notice(string answer, int notices)
    {
        Connect(new CannedHandler(_ => (200, answer)));

        Network.PostGame(false, true);
        StepUntilQuiet();

        Assert.Equal(notices, Bridge.Calls.Count(c => c == "addiction"));
    }

    [Fact]
    public void In_debug_builds_advert_results_send_nothing()
    {
        var handler = new CannedHandler(_ => (200, "{}"));
        Connect(handler);
        // Set after connecting and before the call, so the handler would record the path if the
        // request went out.
        Config.DEBUG = true;

        Network.PostAD(1, 1, 1, 0, 0, null, null);
        Frames(3);

        Assert.Empty(handler.Paths);
        Assert.Equal(0, Network.RequestsInFlight);
    }

    [Fact]
    public void The_value_hook_answers_with_its_own_value_before_it_returns()
    {
        var listener = new Listener();

        Network.PostGetGameData(5, 123.4f, listener);

        // No frame is stepped, so the listener must have been called within PostGetGameData
        // itself, and with the 123.4 passed in.
        Assert.Equal([123.4f], listener.Values);
    }

    [Fact]
    public void Without_a_named_server_the_game_answers_itself_with_its_clock_and_the_log_switched_off()
    {
        // A clock fixed at a known time makes the server time predictable, so it can be compared
        // exactly.
        WallClock.Use(new WallClock.ManualClock(Now));
        var synced = false;

        Network.PostOnlineKV();
        Network.PostStart();
        Network.GetServerTime(() => synced = true);
        Network.PostGame(true, false);
        Network.PostAD(2, 1, 1, 0, 0, "code", null);
        StepUntilQuiet();

        Assert.True(synced);
        // Both sides are turned to UTC because comparing DateTime values ignores their time zone.
        Assert.Equal(Now.UtcDateTime, TimeUtil.ServerTime.ToUniversalTime());
        Assert.True(TimeUtil.ServerTime.Year >= 2020);
        // Old is the result of a switch of 0, so the built-in answer turns the behaviour log off.
        Assert.Equal(BehaviourLog.UserState.Old, BehaviourLog.State);
        Assert.InRange(inter_CD, 120, 600);
        Assert.True(TapMoneyTime > 0 && PopUpMoneyTime > 0);
        Assert.Empty(Bridge.Calls);
        // Answering itself is normal play, so it may log nothing above or below Info.
        Assert.DoesNotContain(Logged, l => l.Level != Engine.Diagnostics.LogLevel.Info);
    }

    /// <summary>An advert offer's value request as a pop-up makes it.</summary>
    private sealed class Listener : IDataListener
    {
        public List<float> Values { get; } = [];

        public void getData(float value) => Values.Add(value);

        public void failure(float value) => throw new InvalidOperationException("the value hook never fails");
    }
}
