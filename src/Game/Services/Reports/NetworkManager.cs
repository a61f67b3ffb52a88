using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Routines;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Bridge;

namespace Quadrangle.Game.Services.Reports;

/// <summary>
/// The game's only network client: it announces each start, sends the game-data heartbeat, reports advert results
/// and uploads the behaviour log, and takes the server time, the interstitial tuning values and the behaviour-log
/// switch from the answers. Every request is a routine of this persistent manager, so answers are handled on the
/// main thread on a later frame; a request that fails or never ends leaves the defaults in place.
/// </summary>
public sealed partial class NetworkManager : MonoSingleton<NetworkManager>
{
    public const string OnlineKvPath = "/report/online/kv";
    public const string StartPath = "/report/count/start";
    public const string ServerTimePath = "/game/time/latest";
    public const string GamePath = "/report/count/data";
    public const string AdPath = "/report/count/adv";
    public const string UserBehaviorPath = "/report/user/behavior/report";

    /// <summary>Stands for the signature in the log; the request itself carries the real one.</summary>
    public const string MaskedSign = "***";

    /// <summary>Answers are logged up to this many characters.</summary>
    private const int LoggedAnswerLength = 1000;

    private const int LimitReached = 1;

    /// <summary>Coin taps between two interstitial attempts, from the parameter answer; 0 until it comes.</summary>
    public static int TapMoneyTime;

    /// <summary>Pop-up closes between two interstitial attempts, from the parameter answer; 0 until it comes.</summary>
    public static int PopUpMoneyTime;

    /// <summary>Seconds of interstitial cool-down, from the parameter answer; 0 until it comes.</summary>
    public static int inter_CD;

    static NetworkManager() => Runtime.OnReset(() =>
    {
        TapMoneyTime = 0;
        PopUpMoneyTime = 0;
        inter_CD = 0;
    });

    /// <summary>True while a server-time request is in flight; later ones are ignored until it ends.</summary>
    public bool IsGettingNetWork { get; private set; }

    /// <summary>True while a behaviour-log upload is in flight; the log starts no second one.</summary>
    public bool IsPostingUserBehavior { get; private set; }

    /// <summary>Asks the server for the interstitial tuning values and the behaviour-log switch.</summary>
    public void PostOnlineKV()
    {
        var body = Write(new OnlineKvRequest(MakeAppInfo() with { ua = null }), ReportJson.Wire.OnlineKvRequest);
        Request(OnlineKvPath, body, OnParameters);
    }

    /// <summary>Announces a start of the game.</summary>
    public void PostStart()
    {
        var info = MakeAppInfo();
        var body = Write(info, ReportJson.Wire.AppInfo);
        Log.Info("Start数据:" + Write(Masked(info), ReportJson.Wire.AppInfo));
        Request(StartPath, body, static answer => Log.Info("Start 发送成功:" + Clip(answer.Text)));
    }

    /// <summary>Refreshes the server time, then runs <paramref name="cb"/>; ignored, callbacks and all, while one is in flight.</summary>
    public void GetServerTime(Action? cb = null, Action? error = null)
    {
        if (IsGettingNetWork)
        {
            return;
        }

        IsGettingNetWork = true;
        Request(ServerTimePath, null, answer => OnServerTime(answer, cb, error));
    }

    /// <summary>The game-data heartbeat; an answer that says the play-time limit is reached shows the bridge's notice.</summary>
    public void PostGame(bool isFirstSend, bool isEnd)
    {
        var app = MakeAppInfo();
        var info = new GameInfo(app, new UserInfo(0, 0, 0, 0, 0, 0), "", isFirstSend, isEnd, app.sceneId);
        var body = Write(info, ReportJson.Wire.GameInfo);
        Log.Info("游戏数据:" + Write(info with { appInfo = Masked(app) }, ReportJson.Wire.GameInfo));
        Request(GamePath, body, OnGame);
    }

    /// <summary>Reports one advert result; sends nothing while the build's debug switch is on.</summary>
    public void PostAD(int loc, int type, int opt, int errorCode, int plf, string? codeId, AdInfoParam? param)
    {
        if (Config.DEBUG)
        {
            return;
        }

        var info = new AdInfo(
            loc,
            type,
            opt,
            errorCode,
            Config.Pkg,
            Config.Channel,
            NativeBridgeManager.GetVer(),
            Config.UID,
            NativeBridgeManager.getDev(),
            NativeBridgeManager.getOS(),
            plf,
            codeId,
            (int)Global.curMapID,
            NativeBridgeManager.GetSign(),
            NativeBridgeManager.GetUrl(),
            NativeBridgeManager.GetUa(),
            param ?? AdInfoParam.Empty);
        var body = Write(info, ReportJson.Wire.AdInfo);
        Log.Info("广告数据:" + Write(info with { sig = Mask(info.sig) }, ReportJson.Wire.AdInfo));
        Request(AdPath, body, static answer =>
        {
            if (answer.Text.Length > 0)
            {
                Log.Info("广告数据 发送成功:" + Clip(answer.Text));
            }
        });
    }

    /// <summary>Uploads the entries <paramref name="list"/> holds now; <paramref name="successCallback"/> runs on status 200 only.</summary>
    public void PostUserBehavior(IReadOnlyList<UserBehaviorData> list, Action? successCallback)
    {
        IsPostingUserBehavior = true;
        var entries = new UserBehaviorData[list.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = list[i];
        }

        var info = new UserBehavior(new UserBehaviorAppInfo(Config.Pkg, Config.Channel, NativeBridgeManager.GetVer(), Config.UID), entries);
        var body = Write(info, ReportJson.Wire.UserBehavior);
        Request(UserBehaviorPath, body, answer =>
        {
            IsPostingUserBehavior = false;
            if (answer.IsOk)
            {
                Log.Info("玩家行为 发送成功:" + Clip(answer.Text));
                successCallback?.Invoke();
            }
        });
    }

    /// <summary>Answers an advert offer's value request at once with the value it brought; nothing is sent.</summary>
    public void PostGetGameData(int loc, float value, IDataListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);

        // Every offer asks with its placement code; the value it brought is the answer whatever the code.
        _ = loc;
        listener.getData(value);
    }

    /// <summary>Takes the channel and the player's id from the device bridge for every later report.</summary>
    protected override void Init()
    {
        Config.Channel = NativeBridgeManager.getChannel();
        Config.UID = NativeBridgeManager.GetDeviceID();
    }

    /// <summary>The sender as the identity values stand now; the bridge is asked afresh each time.</summary>
    private static AppInfo MakeAppInfo() => new(
        Config.Pkg,
        Config.Channel,
        NativeBridgeManager.GetVer(),
        Config.UID,
        NativeBridgeManager.getDev(),
        NativeBridgeManager.getOS(),
        NativeBridgeManager.GetDeviceID(),
        NativeBridgeManager.GetImei(),
        NativeBridgeManager.GetAndroidID(),
        (int)Global.curMapID,
        NativeBridgeManager.GetOaid(),
        NativeBridgeManager.GetSign(),
        NativeBridgeManager.GetUa());

    private static AppInfo Masked(AppInfo info) => info with { sig = Mask(info.sig) };

    private static string? Mask(string? sign) => string.IsNullOrEmpty(sign) ? sign : MaskedSign;

    private void Request(string path, string? body, Action<ReportAnswer> onAnswer) =>
        StartRoutine(Exchange(path, ReportConnection.Send(path, body), onAnswer));

    /// <summary>Waits for the request without holding a frame, logs a failure, and hands every ending to the endpoint.</summary>
    private static IEnumerator Exchange(string path, Task<ReportAnswer> request, Action<ReportAnswer> onAnswer)
    {
        yield return new TaskWait(request);
        var answer = request.Result;
        if (answer.Failure != null)
        {
            Log.Warning($"Report {path} failed: {answer.Failure}");
        }

        onAnswer(answer);
    }

    private static void OnParameters(ReportAnswer answer)
    {
        if (!answer.IsOk || !TryRead(answer, ReportJson.Wire.RemoteConfigResult, out var result))
        {
            return;
        }

        var values = result.keyValue;
        TapMoneyTime = values?.TapMoneyTime ?? 0;
        PopUpMoneyTime = values?.PopUpMoneyTime ?? 0;
        inter_CD = values?.inter_CD ?? 0;
        Log.Info(string.Create(
            CultureInfo.InvariantCulture,
            $"---getParamTapMoneyTime{TapMoneyTime} PopUpMoneyTime{PopUpMoneyTime} inter_CD{inter_CD}"));
        Log.Info("OnlineKv 发送成功:" + Clip(answer.Text));
        if (ReadSwitch(answer.Text) is { } value)
        {
            Behaviour.UserBehavior.SettleState(value);
        }
    }

    /// <summary>The behaviour-log switch as a decimal integer; null when the answer has none or another kind of value.</summary>
    private static int? ReadSwitch(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("keyValue", out var values)
            || values.ValueKind != JsonValueKind.Object
            || !values.TryGetProperty("userBehaviorSwitch", out var value))
        {
            return null;
        }

        var raw = value.GetRawText();
        Log.Info("kv:" + raw);
        return int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    private void OnServerTime(ReportAnswer answer, Action? cb, Action? error)
    {
        IsGettingNetWork = false;
        if (!answer.IsOk)
        {
            error?.Invoke();
            return;
        }

        if (answer.Text.Length == 0)
        {
            return;
        }

        if (ReadServerTime(answer.Text) is not { } time)
        {
            Log.Warning("The server time answer could not be read: " + Clip(answer.Text));
            return;
        }

        TimeUtil.ServerTime = time;
        cb?.Invoke();
    }

    /// <summary>The moment of <c>data.time</c> (milliseconds since 1970, 0 when missing); null for an answer of another shape.</summary>
    private static DateTime? ReadServerTime(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var milliseconds = 0L;
            if (root.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Object
                && data.TryGetProperty("time", out var time) && !time.TryGetInt64(out milliseconds))
            {
                return null;
            }

            return TimeUtil.LongTimeStampToDateTime(milliseconds);
        }
        catch (Exception e) when (e is JsonException or ArgumentOutOfRangeException or InvalidOperationException)
        {
            return null;
        }
    }

    private static void OnGame(ReportAnswer answer)
    {
        if (!answer.IsOk || !TryRead(answer, ReportJson.Wire.LimitData, out var limit))
        {
            return;
        }

        if (limit.data?.isLimit == LimitReached)
        {
            NativeBridgeManager.getAddTips();
            Log.Info("isLimit = " + LimitReached.ToString(CultureInfo.InvariantCulture));
        }

        Log.Info("游戏数据 发送成功:" + Clip(answer.Text));
    }

    /// <summary>Reads an answer as its record; an empty or unreadable one is a warning and changes nothing.</summary>
    private static bool TryRead<T>(ReportAnswer answer, JsonTypeInfo<T> type, out T value)
        where T : class
    {
        value = null!;
        if (answer.Text.Length == 0)
        {
            return false;
        }

        try
        {
            if (JsonSerializer.Deserialize(answer.Text, type) is { } read)
            {
                value = read;
                return true;
            }
        }
        catch (JsonException)
        {
        }

        Log.Warning($"A report answer could not be read as {typeof(T).Name}: {Clip(answer.Text)}");
        return false;
    }

    private static string Write<T>(T value, JsonTypeInfo<T> type) => JsonSerializer.Serialize(value, type);

    private static string Clip(string text) => text.Length <= LoggedAnswerLength ? text : string.Concat(text.AsSpan(0, LoggedAnswerLength), "…");

    /// <summary>Keeps a routine waiting until its request has ended, without blocking the frame.</summary>
    private sealed class TaskWait(Task task) : IYieldInstruction
    {
        public bool KeepWaiting => !task.IsCompleted;
    }
}
