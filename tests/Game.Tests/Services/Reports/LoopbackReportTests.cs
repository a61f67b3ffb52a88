/*
 * Runs the report client against a LoopbackServer and checks both directions: the exact requests
 * that arrive, and what the game does with the answers. Each test connects the client to a server,
 * sends one request of each kind through SendAll and steps frames until none is in flight, because
 * answers take effect while the game runs. The failure test repeats this with servers that refuse,
 * fail, stall or send unusable text, and expects the game's values to stay at their defaults.
 */
using System.Text.Json;
using Quadrangle.Engine;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Bridge;
using Quadrangle.Game.Services.Reports;
using static Quadrangle.Game.Services.Reports.NetworkManager;
using BehaviourLog = Quadrangle.Game.Services.Behaviour.UserBehavior;

namespace Quadrangle.Game.Tests.Services.Reports;

/// <summary>The report client against a real HTTP server on 127.0.0.1: the bodies on the wire, and every way a server can let the game down.</summary>
public sealed class LoopbackReportTests : ReportTest
{
    private const long ServerMilliseconds = 1767225600000; // 2026-01-01 00:00 UTC

    /// <summary>
    /// Its four values come back in the upload body as timestamp, onlineTime, behaviorType and
    /// dataStr.
    /// </summary>
    private static readonly UserBehaviorData Entry = new(1700000000000, 12, 3, "1|2|0|5|1");

    /// <summary>
    /// Counts runs of the upload's success handler, which SendAll passes along with the entry.
    /// </summary>
    private int _successes;

    [Fact]
    public void All_six_endpoints_receive_their_exact_bodies_and_their_answers_take_effect()
    {
        using var server = new LoopbackServer(ServerMood.Answers);
        // The odd busCode 7 is deliberate: the tuning values must be taken over all the same.
        server.Answers[OnlineKvPath] = """{"busCode":7,"busMsg":"odd","keyValue":{"verifyIdcard":0,"TapMoneyTime":12,"PopUpMoneyTime":5,"inter_CD":90,"userBehaviorSwitch":1}}""";
        server.Answers[StartPath] = """{"busCode":0}""";
        server.Answers[ServerTimePath] = $$$"""{"busCode":0,"data":{"time":{{{ServerMilliseconds}}}}}""";
        server.Answers[GamePath] = """{"busCode":0,"busMsg":"ok","data":{"isLimit":1}}""";
        server.Answers[AdPath] = """{"busCode":0,"data":{"appId":"a","codeId":"c"}}""";
        server.Answers[UserBehaviorPath] = """{"busCode":0}""";
        Connect(server.Address, ReportServer.DefaultTimeout);
        // Step 1 with no stored player state, together with userBehaviorSwitch 1 in the answer, is
        // what makes the player New further down.
        GameDataManager.instance.SetGuideStepId(1);

        SendAll();
        StepUntilQuiet();

        // Bodies are compared as whole strings, so field order and spacing count. Values that
        // depend on the machine or the build are filled in from the same sources the client uses.
        var app = $$$"""{"pkg":"quadrangle","chn":"channel","ver":"{{{Application.Version}}}","uid":"device","dev":{{{Text(NativeBridgeManager.getDev())}}},"os":{{{Text(NativeBridgeManager.getOS())}}},"deviceId":"device","imei":"imei","androidId":"android","sceneId":{{{(int)Global.curMapID}}},"oaid":"oaid","sig":"sign","ua":"ua"}""";
        var expected = new Dictionary<string, (string Method, string Body)>
        {
            // The parameter request carries the same app block except that its ua is null, where
            // the other bodies that hold the block have "ua".
            [OnlineKvPath] = ("POST", $$$"""{"appInfo":{{{app.Replace("\"ua\":\"ua\"", "\"ua\":null", StringComparison.Ordinal)}}}}"""),
            [StartPath] = ("POST", app),
            [ServerTimePath] = ("GET", ""),
            [GamePath] = ("POST", $$$"""{"appInfo":{{{app}}},"userInfo":{"activeDate":0,"shareNum":0,"shareCount":0,"pass":0,"level":0,"guide":0},"dataInfo":"","isFirstSend":true,"isEnd":false,"sceneId":{{{(int)Global.curMapID}}}}"""),
            [AdPath] = ("POST", $$$"""{"loc":10,"type":1,"opt":1,"errorCode":0,"pkg":"quadrangle","chn":"channel","ver":"{{{Application.Version}}}","uid":"device","dev":{{{Text(NativeBridgeManager.getDev())}}},"os":{{{Text(NativeBridgeManager.getOS())}}},"plf":3,"codeId":"code-7","sceneId":{{{(int)Global.curMapID}}},"sig":"sign","url":"url","ua":"ua","adInfo":{"adsourceId":"src","adsourceIndex":"2","adsourcePrice":"0.5","publisherRevenue":null}}"""),
            [UserBehaviorPath] = ("POST", $$$"""{"appInfo":{"pkg":"quadrangle","chn":"channel","ver":"{{{Application.Version}}}","uid":"device"},"behaviorInfo":[{"timestamp":1700000000000,"onlineTime":12,"behaviorType":3,"dataStr":"1|2|0|5|1"}]}"""),
        };
        // ToDictionary throws on a repeated key, so this line also fails if an endpoint was called
        // twice. The "/api" prefix is cut to match the path constants.
        var received = server.Requests.ToDictionary(r => r.Path["/api".Length..]);
        Assert.Equal(expected.Keys.Order(), received.Keys.Order());
        foreach (var (path, (method, body)) in expected)
        {
            Assert.Equal(method, received[path].Method);
            Assert.Equal(body, received[path].Body);
            // The GET request has no body and so must carry no content type.
            Assert.Equal(method == "POST" ? "application/json" : null, received[path].ContentType);
        }

        // The answers: tuning values whatever busCode says, a New player, the server time, one notice, the upload's handler.
        Assert.Equal((12, 5, 90), (TapMoneyTime, PopUpMoneyTime, inter_CD));
        Assert.Equal(BehaviourLog.UserState.New, BehaviourLog.State);
        Assert.Equal(1, DataStore.Preferences.GetInt(BehaviourLog.NewUserKey));
        Assert.Equal(TimeUtil.LongTimeStampToDateTime(ServerMilliseconds), TimeUtil.ServerTime);
        Assert.Equal(["addiction"], Bridge.Calls);
        Assert.Equal(1, _successes);
    }

    [Fact]
    public void The_log_shows_each_body_with_its_signature_masked()
    {
        // Empty answers are enough here, since only what is sent and logged matters.
        using var server = new LoopbackServer(ServerMood.Empty);
        Connect(server.Address, ReportServer.DefaultTimeout);

        SendAll();
        StepUntilQuiet();

        foreach (var prefix in new[] { "Start数据:", "游戏数据:", "广告数据:" })
        {
            var line = Assert.Single(Logged, l => l.Message.StartsWith(prefix, StringComparison.Ordinal)).Message;
            Assert.Contains("\"sig\":\"***\"", line, StringComparison.Ordinal);
            // The bridge's signature is the word "sign", so its absence from the whole line shows
            // that it did not slip in under another field either.
            Assert.DoesNotContain("sign", line, StringComparison.Ordinal);
        }

        // The mask belongs to the log alone: the server must still get the real signature.
        Assert.All(server.Requests.Where(r => r.Body.Contains("\"sig\"", StringComparison.Ordinal)), r => Assert.Contains("\"sig\":\"sign\"", r.Body, StringComparison.Ordinal));
    }

    /// <summary>
    /// Huge sends status 200 and valid JSON padded to 8 MiB, and must still count as a failure.
    /// Silent never answers, so it ends by the time-out.
    /// </summary>
    [Theory]
    [InlineData("refused")]
    [InlineData(nameof(ServerMood.Status500))]
    [InlineData(nameof(ServerMood.Empty))]
    [InlineData(nameof(ServerMood.Garbled))]
    [InlineData(nameof(ServerMood.Huge))]
    [InlineData(nameof(ServerMood.Silent))]
    public void A_server_that_fails_in_any_way_leaves_the_game_running_on_its_defaults(string how)
    {
        // Short, so that the silent case ends quickly, yet four times the frame limit checked
        // below: a frame that waited for the time-out would stand out.
        var timeout = TimeSpan.FromSeconds(1);
        // A refused connection needs no server, and using accepts the null. The address then comes
        // from a port that was opened and closed again.
        using var server = how == "refused" ? null : new LoopbackServer(Enum.Parse<ServerMood>(how));
        Connect(server?.Address ?? LoopbackServer.Refusing(), timeout);

        SendAll();
        var (frames, slowestMs) = StepUntil(() => Network.RequestsInFlight == 0);

        // Frames went on while the requests were out; none waited on the network.
        Assert.InRange(slowestMs, 0, 250);
        if (how == nameof(ServerMood.Silent))
        {
            // The silent server holds requests for about a second, so 20 frames is a low bar of
            // some 50 ms a frame, which a slow machine should still meet.
            Assert.True(frames >= 20, $"only {frames} frames while the server said nothing");
        }

        Assert.Equal((0, 0, 0), (TapMoneyTime, PopUpMoneyTime, inter_CD));
        Assert.Equal(default, TimeUtil.ServerTime);
        Assert.Equal(BehaviourLog.UserState.UnKown, BehaviourLog.State);
        Assert.Empty(Bridge.Calls);
        Assert.False(Network.IsPostingUserBehavior);

        // Status 200 means the server took the upload, whatever text came with it.
        Assert.Equal(how is nameof(ServerMood.Empty) or nameof(ServerMood.Garbled) ? 1 : 0, _successes);

        // A request that ended in failure, a time-out included, frees the next time request.
        Assert.False(Network.IsGettingNetWork);
        Network.GetServerTime();
        // The flag is true again only if the new request was really started and not ignored as a
        // second one.
        Assert.True(Network.IsGettingNetWork);
        StepUntilQuiet();
        // A further second of frames lets anything the failures left behind show itself before the
        // test ends.
        Frames(60);
    }

    /// <summary>
    /// Sends one request to each of the six endpoints without stepping a frame between them, so
    /// they are all started before the caller steps. The arguments reappear in the expected bodies,
    /// such as loc 10, plf 3 and a null publisherRevenue.
    /// </summary>
    private void SendAll()
    {
        Network.PostOnlineKV();
        Network.PostStart();
        Network.GetServerTime();
        Network.PostGame(true, false);
        Network.PostAD(10, 1, 1, 0, 3, "code-7", new AdInfoParam("src", "2", "0.5", null));
        Network.PostUserBehavior([Entry], () => _successes++);
    }

    /// <summary>
    /// The relaxed encoder leaves characters such as "+" and non-ASCII letters as they are, where
    /// the default one would escape them and the expected body would no longer match.
    /// </summary>
    private static string Text(string value) => JsonSerializer.Serialize(value, new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
}
