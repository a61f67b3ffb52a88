using System.Collections;
using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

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

    private const int FirstGuideStep = 1;
    /// <summary>The day track plays from 07:00 to the end of 18:00; the night track at other hours.</summary>
    private const int DayMusicFromHour = 7;

    private const int DayMusicToHour = 18;

    private const string NeverSavedLog = "第一次登陆，没有保存离线时间";
    private const string ShortAwayLog = "离线时间少于5分钟，离线了{0}秒";
    private const string AwayLog = "{0} + 离线时间为:{1}";

    private bool _isAddHour = true;

    /// <summary>
    /// Whole hours, minutes or seconds since the time data was last saved; 0 when it never was or the stored
    /// moment does not read. With <paramref name="doubleIncomeUse"/> the exact seconds, negative when the clock
    /// went back; without it, 0 for less than five minutes away.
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

        var span = WallClock.Now.DateTime - savedAt;
        if (doubleIncomeUse)
        {
            return (int)span.TotalSeconds;
        }

        if (span.TotalMinutes < MinimumAwayMinutes)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, ShortAwayLog, span.TotalSeconds));
            return 0;
        }

        return type switch
        {
            TimeType.Hour => (int)span.TotalHours,
            TimeType.Minute => (int)span.TotalMinutes,
            _ => (int)span.TotalSeconds,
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

    /// <summary>Moves the clock on by the time away, sets the music of the hour and lowers the timers that run while away.</summary>
    public IEnumerator CheckOffline()
    {
        var seconds = GetOfflineTimeToInt(TimeType.Second, false);
        var hour = (Math.Max(SavedHour(), 0) + (GameMinutesPerSecondAway * seconds / MinutesPerHour)) % 24;
        Hour = hour;
        Log.Info(string.Format(CultureInfo.InvariantCulture, AwayLog, Hour, seconds));
        if (GuideStep() == FirstGuideStep || _curMapID == MapID.TiYan)
        {
            Hour = StartHour;
        }

        updateBusinessDic();
        if (seconds != 0)
        {
            EventManager.OnPopUI.BroadCastEvent(OfflineProfitPopup);
        }

        IsCheckedOffline = true;
        var night = Hour < DayMusicFromHour || Hour > DayMusicToHour;
        AudioManager.GetInstance().PlayMusic(night ? MusicName.HeiYe : MusicName.BaiTian1, false);
        ResetDoubleIncomeTime();
        EventManager.OnCheckBusiness.BroadCastEvent();
        yield break;
    }

    /// <summary>Lowers the timers that run while away by the exact time away, however short.</summary>
    public void ResetDoubleIncomeTime() => ReduceAwayTimers(GetOfflineTimeToInt(TimeType.Second, true));

    /// <summary>Stores the online time and the present moment, then writes the save document.</summary>
    public void SaveTimeData()
    {
        DataStore.Preferences.SetFloat(OnlineTimeKey, OnlineTime);
        StoreOfflineTime(NowAsStoredMoment());
        SaveHour();
    }

    /// <summary>At a change of campus: stops the clock's routines, saves the time data and clears the ready flag.</summary>
    public void ResetManager()
    {
        StopAllRoutines();
        SaveTimeData();
        IsInit = false;
    }

    private void OnApplicationPause(bool isPause)
    {
        if (isPause && IsCheckedOffline)
        {
            _isAddHour = false;
            SaveTimeData();
            return;
        }

        // A return signal before any saved pause, as at start-up, starts no check.
        if (!_isAddHour)
        {
            _isAddHour = true;
            StartRoutine(CheckOffline());
        }
    }

    private void OnApplicationQuit() => SaveTimeData();
}
