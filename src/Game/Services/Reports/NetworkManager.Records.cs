namespace Quadrangle.Game.Services.Reports;

// The records that travel to and from the report server. Members are declared in the order they go on the wire,
// under their wire names; answers are read leniently, so a member the answer lacks keeps its default.
public sealed partial class NetworkManager
{
    /// <summary>Who sends a report: the product, channel, version, player, device and the campus being played.</summary>
    public sealed record AppInfo(
        string? pkg,
        string? chn,
        string? ver,
        string? uid,
        string? dev,
        string? os,
        string? deviceId,
        string? imei,
        string? androidId,
        int sceneId,
        string? oaid,
        string? sig,
        string? ua);

    /// <summary>The body of the parameter request: the sender alone.</summary>
    public sealed record OnlineKvRequest(AppInfo appInfo);

    /// <summary>Progress counters of the game-data report; the game sends zeros.</summary>
    public sealed record UserInfo(int activeDate, int shareNum, int shareCount, int pass, int level, int guide);

    /// <summary>The body of the game-data heartbeat.</summary>
    public sealed record GameInfo(AppInfo appInfo, UserInfo userInfo, string dataInfo, bool isFirstSend, bool isEnd, int sceneId);

    /// <summary>The ad source that served an advert; all four null when none did.</summary>
    public sealed record AdInfoParam(string? adsourceId, string? adsourceIndex, string? adsourcePrice, string? publisherRevenue)
    {
        /// <summary>The ad-source record of an advert that was not served.</summary>
        public static AdInfoParam Empty { get; } = new(null, null, null, null);
    }

    /// <summary>The body of the advert report.</summary>
    public sealed record AdInfo(
        int loc,
        int type,
        int opt,
        int errorCode,
        string? pkg,
        string? chn,
        string? ver,
        string? uid,
        string? dev,
        string? os,
        int plf,
        string? codeId,
        int sceneId,
        string? sig,
        string? url,
        string? ua,
        AdInfoParam adInfo);

    /// <summary>Who uploads a behaviour log.</summary>
    public sealed record UserBehaviorAppInfo(string? pkg, string? chn, string? ver, string? uid);

    /// <summary>One behaviour-log entry: when, after how many seconds online, what kind, and the kind's data text.</summary>
    public readonly record struct UserBehaviorData(long timestamp, int onlineTime, int behaviorType, string dataStr);

    /// <summary>The body of the behaviour upload: the sender and the entries in the order they were recorded.</summary>
    public sealed record UserBehavior(UserBehaviorAppInfo appInfo, UserBehaviorData[] behaviorInfo);

    /// <summary>The answer of the game-data report.</summary>
    public sealed class LimitData
    {
        public int busCode { get; init; }

        public string? busMsg { get; init; }

        public Data? data { get; init; }
    }

    /// <summary>The play-time part of the game-data answer; 1 means the limit is reached.</summary>
    public sealed class Data
    {
        public int isLimit { get; init; }
    }

    /// <summary>The answer of the advert report.</summary>
    public sealed class AdParam
    {
        public int busCode { get; init; }

        public string? busMsg { get; init; }

        public AdData? data { get; init; }
    }

    /// <summary>What the server says about an advert report; nothing reads it.</summary>
    public sealed class AdData
    {
        public string? appId { get; init; }

        public string? codeId { get; init; }
    }

    /// <summary>The answer of the parameter request.</summary>
    public sealed class RemoteConfigResult
    {
        public int busCode { get; init; }

        public string? busMsg { get; init; }

        public KeyValue? keyValue { get; init; }
    }

    /// <summary>The tuning values of the interstitial adverts; the behaviour-log switch beside them is read on its own.</summary>
    public sealed class KeyValue
    {
        public int verifyIdcard { get; init; }

        public int TapMoneyTime { get; init; }

        public int PopUpMoneyTime { get; init; }

        public int inter_CD { get; init; }
    }

    /// <summary>A pop-up that asks for a value of an advert offer; the answer comes through <see cref="getData"/>.</summary>
    public interface IDataListener
    {
        void getData(float value);

        void failure(float value);
    }
}
