using System.Globalization;
using System.Net;
using System.Text;
using Quadrangle.Engine;

namespace Quadrangle.Game.Services.Reports;

/// <summary>
/// The report server of a game run without one: it answers every request in process, the server time from the
/// game's wall clock and the tuning values from the constants below, keeps the behaviour log switched off and
/// sends nothing anywhere.
/// </summary>
public sealed class LocalReportHandler : HttpMessageHandler
{
    /// <summary>A name that never resolves, so that even a request that somehow bypassed this handler goes nowhere.</summary>
    public static readonly Uri BaseAddress = new("http://reports.invalid/");

    /// <summary>Coin taps between two interstitial attempts.</summary>
    public const int TapMoneyTime = 40;

    /// <summary>Pop-up closes between two interstitial attempts.</summary>
    public const int PopUpMoneyTime = 8;

    /// <summary>Seconds between two interstitials: one comes at most every few minutes.</summary>
    public const int InterCooldown = 240;

    /// <summary>The behaviour log stays off: nothing the player does is recorded for upload.</summary>
    public const int BehaviourSwitch = 0;

    private const string Ok = "\"busCode\":0,\"busMsg\":\"ok\"";

    private static readonly string Parameters = "{" + Ok + ",\"keyValue\":{\"verifyIdcard\":0,"
        + "\"TapMoneyTime\":" + Number(TapMoneyTime)
        + ",\"PopUpMoneyTime\":" + Number(PopUpMoneyTime)
        + ",\"inter_CD\":" + Number(InterCooldown)
        + ",\"userBehaviorSwitch\":" + Number(BehaviourSwitch) + "}}";

    private static readonly string NoLimit = "{" + Ok + ",\"data\":{\"isLimit\":0}}";
    private static readonly string Advert = "{" + Ok + ",\"data\":{\"appId\":null,\"codeId\":null}}";
    private static readonly string Plain = "{" + Ok + "}";

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(Send(request));

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) => Send(request);

    private static HttpResponseMessage Send(HttpRequestMessage request)
    {
        var path = request.RequestUri?.AbsolutePath ?? "";
        var post = request.Method == HttpMethod.Post;
        var text = (post, path) switch
        {
            (false, NetworkManager.ServerTimePath) => ServerTime(),
            (true, NetworkManager.OnlineKvPath) => Parameters,
            (true, NetworkManager.GamePath) => NoLimit,
            (true, NetworkManager.AdPath) => Advert,
            (true, NetworkManager.StartPath or NetworkManager.UserBehaviorPath) => Plain,
            _ => null,
        };

        return new HttpResponseMessage(text == null ? HttpStatusCode.NotFound : HttpStatusCode.OK)
        {
            RequestMessage = request,
            Content = new StringContent(text ?? "", Encoding.UTF8, "application/json"),
        };
    }

    private static string ServerTime() => "{" + Ok + ",\"data\":{\"time\":" + Number(WallClock.UnixMilliseconds) + "}}";

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
