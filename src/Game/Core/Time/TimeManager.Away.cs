using System.Collections;
using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Routines;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Guide;

namespace Quadrangle.Game.Core.Time;

// Time away: the check on start and return, saving the time data, and what happens on pause, quit and a change of campus.
public sealed partial class TimeManager
{
    /// <summary>A shorter time away than this moves nothing on and opens no pop-up.</summary>
    public const int MinimumAwayMinutes = 5;

    /// <summary>Each real second away counts as this many game minutes.</summary>
    public const int GameMinutesPerSecondAway = 2;

    /// <summary>The hour a new player and the trial campus start at.</summary>
    public const int StartHour = 9;

    public const string OfflineProfitPopup = "OfflineProfit";

    /// <summary>Real seconds between two looks for the tutorial's start-up decision.</summary>
    private const float GuideDecisionPollSeconds = 0.5f;

    public const int HoursPerDay = 24;

    private const int FirstGuideStep = 1;

    /// <summary>The day track plays from 07:00 to the end of 18:00; the night track at other hours.</summary>
    private const int DayMusicFromHour = 7;

    private const int DayMusicToHour = 18;

    private const string NeverSavedLog = "第一次登陆，没有保存离线时间";
    private const string ShortAwayLog = "离线时间少于5分钟，离线了{0}秒";
    private const string AwayLog = "{0} + 离线时间为:{1}";

    /// <summary>
    /// Whole hours, minutes or seconds since the time data was last saved; 0 when it never was or the stored
    /// moment does not read. A clock set back counts as no time away, and a very long absence stops at the largest
    /// count. With <paramref name="doubleIncomeUse"/> the exact seconds; without it, 0 for less than five minutes away.
    /// </summary>
    public int GetOfflineTimeToInt(TimeType type, bool doubleIncomeUse)
    {
        var stored = StoredOfflineTime();
        if (string.IsNullOrEmpty(stored))
        {
            Log.Info(NeverSavedLog);
            return 0;
        }

        if (!TryReadMoment(stored, out var savedAt))
        {
            Log.Warning($"The stored time of the last save, '{stored}', does not read; it counts as never saved");
            return 0;
        }

        // A clock set back would otherwise lengthen double income, incidents and guard rests.
        var span = WallClock.Now.DateTime - savedAt;
        if (span < TimeSpan.Zero)
        {
            span = TimeSpan.Zero;
        }

        if (doubleIncomeUse)
        {
            return Saturate(span.TotalSeconds);
        }

        if (span.TotalMinutes < MinimumAwayMinutes)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, ShortAwayLog, span.TotalSeconds));
            return 0;
        }

        return type switch
        {
            TimeType.Hour => Saturate(span.TotalHours),
            TimeType.Minute => Saturate(span.TotalMinutes),
            _ => Saturate(span.TotalSeconds),
        };
    }

    /// <summary>The present local moment as it is stored: the date's 64-bit serialised value in decimal.</summary>
    public static string NowAsStoredMoment() =>
        DateTime.SpecifyKind(WallClock.Now.DateTime, DateTimeKind.Unspecified).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stored moment; false for anything but a decimal 64-bit date value.</summary>
    public static bool TryReadMoment(string? text, out DateTime moment)
    {
        moment = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary))
        {
            return false;
        }

        try
        {
            moment = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// The time away that the start's check found, in seconds; the offline-profit pop-up counts it, since the moment
    /// it was measured from is stamped afresh on every hourly save once the check has run.
    /// </summary>
    public int? AwaySeconds { get; private set; }

    /// <summary>Moves the clock on by the time away, sets the music of the hour and lowers the timers that run while away.</summary>
    public IEnumerator CheckOffline()
    {
        while (!GuideManager.IsStart)
        {
            yield return Wait.Realtime(GuideDecisionPollSeconds);
        }

        var seconds = GetOfflineTimeToInt(TimeType.Second, false);
        AwaySeconds = seconds;
        // In 64 bits: the game minutes of a long absence pass the 32-bit range.
        var hoursAway = (long)GameMinutesPerSecondAway * seconds / MinutesPerHour;
        Hour = (int)((Math.Max(SavedHour(), 0) + hoursAway) % HoursPerDay);
        Log.Info(string.Format(CultureInfo.InvariantCulture, AwayLog, Hour, seconds));
        if (GuideStep() == FirstGuideStep || _curMapID == MapID.TiYan)
        {
            Hour = StartHour;
        }

        updateBusinessDic();
        if (seconds != 0 && !GuideManager.IsGuideRunning)
        {
            EventManager.OnPopUI.BroadCastEvent(OfflineProfitPopup);
        }

        IsCheckedOffline = true;
        CheckDoor();
        var night = Hour < DayMusicFromHour || Hour > DayMusicToHour;
        AudioManager.GetInstance().PlayMusic(night ? MusicName.HeiYe : MusicName.BaiTian1, false);
        ResetDoubleIncomeTime();
        EventManager.OnCheckBusiness.BroadCastEvent();
        yield break;
    }

    /// <summary>Truncates toward zero and stops at the largest 32-bit count.</summary>
    private static int Saturate(double amount) => amount >= int.MaxValue ? int.MaxValue : (int)amount;

    /// <summary>Lowers the timers that run while away by the exact time away, however short.</summary>
    public void ResetDoubleIncomeTime() => ReduceAwayTimers(GetOfflineTimeToInt(TimeType.Second, true));
}
