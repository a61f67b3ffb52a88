using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Behaviour;

namespace Quadrangle.Game.Progression.Cards;

// The free box's count-down of play time, the daily reset of every box's counters, and the date and time
// helpers the daily features share.
public static partial class CardSystem
{
    /// <summary>The free-box text when a free box can be taken now.</summary>
    public const string FreeBoxReady = "00:00";

    /// <summary>The free-box text before the first count-down step.</summary>
    public const string FreeBoxUnknown = "0";

    /// <summary>A server year before this is a clock that has not been set: no daily reset runs.</summary>
    public const int FirstServerYear = 2020;

    private const float SecondLength = 1f;

    private static bool _beginTimer;
    private static float _realTimer;

    /// <summary>The last free-box text: "00:00" ready, empty when none is left today, else the wait still to go.</summary>
    public static string BoxFreeTime { get; private set; } = FreeBoxUnknown;

    /// <summary>True while the free box's count-down runs.</summary>
    public static bool IsTimerRunning => _beginTimer;

    public static void StartTimer() => _beginTimer = true;

    public static void StopTimer() => _beginTimer = false;

    /// <summary>
    /// The count-down step, every frame while the game is loaded: a whole second of play is counted once gathered,
    /// at most one a frame, so time away and load pauses never count.
    /// </summary>
    public static void SaveTimeSinceStart(float deltaTime)
    {
        if (!_beginTimer)
        {
            return;
        }

        _realTimer += deltaTime;
        if (_realTimer <= SecondLength)
        {
            return;
        }

        _realTimer -= SecondLength;
        GetBoxData(FreeBoxId).curTimer++;
        SetBoxFreeTime();
    }

    /// <summary>The free-box text from the save; unless <paramref name="isInit"/>, a ready or spent box also stops the count-down.</summary>
    public static string FreeBoxCanGet(bool isInit)
    {
        var data = GetBoxData(FreeBoxId);
        var waits = FreeBoxWaits();
        string text;
        if (data.curTimerIndex < waits.Length)
        {
            var remainder = waits[data.curTimerIndex] - data.curTimer;
            text = remainder > 0 ? FormatTime(remainder) : FreeBoxReady;
        }
        else
        {
            text = "";
        }

        if (!isInit && (text == FreeBoxReady || text.Length == 0))
        {
            StopTimer();
        }

        return text;
    }

    /// <summary>Refreshes <see cref="BoxFreeTime"/> and tells the red points when it changed.</summary>
    public static void SetBoxFreeTime()
    {
        var text = FreeBoxCanGet(false);
        if (text == BoxFreeTime)
        {
            return;
        }

        BoxFreeTime = text;
        EventManager.OnCardRedPointShow.BroadCastEvent(text);
    }

    /// <summary>Takes the free box when it is ready: counts it, restarts the wait, records the opening and saves. False when it is not ready.</summary>
    public static bool ClaimFreeBox()
    {
        if (FreeBoxCanGet(true) != FreeBoxReady
            || !GameConfigManager.instance.CardBoxConfigDic.TryGetValue(FreeBoxId, out var box))
        {
            return false;
        }

        var data = GetBoxData(FreeBoxId);
        data.curTimerIndex++;
        if (data.curTimerIndex < FreeBoxWaits().Length)
        {
            StartTimer();
        }

        data.curTimer = 0;
        BeginOpening(box);
        GameDataManager.instance.SaveGame();
        SetBoxFreeTime();
        UserBehavior.instance.AppendGetCardBoxBehavior();
        return true;
    }

    /// <summary>
    /// The daily reset of the box counters, run when the loading screen's server time arrives: on a new server
    /// day every box's claims and the free box's count-down start again. The first start only notes the day.
    /// </summary>
    public static void RefreshBoxGetCounts()
    {
        var manager = GameDataManager.instance;
        if (!GameDataManager.IsInit)
        {
            return;
        }

        var data = manager.GetData();
        var today = TimeUtil.ServerTime;
        if (string.IsNullOrEmpty(data.lastOpenCardDate))
        {
            data.lastOpenCardDate = SaveDates.ToShortDate(DateOnly.FromDateTime(today));
            Log.Info("第一次打开卡牌  lastOpenCardDate 为空");
            return;
        }

        Log.Info("------------卡牌存档日期------------- " + data.lastOpenCardDate);
        if (today.Year < FirstServerYear
            || (SaveDates.TryParseShortDate(data.lastOpenCardDate, out var last) && IsOneDay(last.ToDateTime(TimeOnly.MinValue), today)))
        {
            return;
        }

        Log.Info("第二天刷新");
        EnsureBoxRecords(data.CardBoxSaveDic);
        foreach (var box in data.CardBoxSaveDic.Values)
        {
            box.curTimer = 0;
            box.curTimerIndex = 0;
        }

        data.lastOpenCardDate = SaveDates.ToShortDate(DateOnly.FromDateTime(today));
        GameDataManager.instance.SaveGame();
        SetBoxFreeTime();
    }

    /// <summary>True when both times fall on the same calendar day.</summary>
    public static bool IsOneDay(DateTime t1, DateTime t2) => t1.Year == t2.Year && t1.Month == t2.Month && t1.Day == t2.Day;

    /// <summary>A count-down text of two-digit fields joined by colons; hours only when there are some, whole days dropped.</summary>
    public static string FormatTime(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return span.Hours > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}")
            : span.Minutes > 0
                ? string.Create(CultureInfo.InvariantCulture, $"{span.Minutes:D2}:{span.Seconds:D2}")
                : string.Create(CultureInfo.InvariantCulture, $"00:{span.Seconds:D2}");
    }

    private static int[] FreeBoxWaits() =>
        GameConfigManager.instance.CardBoxConfigDic.TryGetValue(FreeBoxId, out var box) ? box.time ?? [] : [];
}
