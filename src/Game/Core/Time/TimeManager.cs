using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Core.Time;

/// <summary>
/// The game clock: the hour and minute of the current campus, one game minute per half real second, the
/// campus's timetable, the player's total online time, and the music of the time of day.
/// </summary>
public sealed partial class TimeManager : MonoSingleton<TimeManager>
{
    /// <summary>Real seconds per game minute: a game hour lasts 30 real seconds.</summary>
    public const float RealSecondsPerMinute = 0.5f;

    public const int MinutesPerHour = 60;
    public const int LastHour = 23;

    public const string OnlineTimeKey = "OnlineTime";

    /// <summary>The music changes over the last ten minutes of the hour before the switch hour.</summary>
    private const int MusicSwitchMinute = 50;

    private const int MorningMusicHour = 6;
    private const int NoonMusicHour = 12;
    private const int EveningMusicHour = 18;

    /// <summary>The night-skip icon shows at half past each hour before dawn and hides from 06:00.</summary>
    private const int DawnHour = 5;

    private const int NightIconMinute = 30;

    private const float CounterInterval = 1f;

    /// <summary>The behaviour log is offered every 30 online seconds over the first five minutes, then every five minutes.</summary>
    private const float OnlineReportSwitch = 300f;

    private const long EarlyOnlineReportEvery = 30;
    private const long OnlineReportEvery = 300;

    private const string TimeScaleLog = "@@@ ChangeTimeScale:";
    private const string InterCountdownLog = "intercd";

    private static bool _isInit;
    private static bool _isCheckedOffline;

    private int _hour;
    private MapID _curMapID;
    private readonly Dictionary<RoomType, int> _businessDicByRoomType = [];

    static TimeManager() => Runtime.OnReset(() =>
    {
        _isInit = false;
        _isCheckedOffline = false;
        _students = null;
    });

    /// <summary>True while the current campus's timetable is loaded; one of the game's ready flags.</summary>
    public static bool IsInit
    {
        get => _isInit;
        private set => _isInit = value;
    }

    /// <summary>Set when the time-away check has run once in this process; never cleared afterwards.</summary>
    public static bool IsCheckedOffline
    {
        get => _isCheckedOffline;
        private set => _isCheckedOffline = value;
    }

    /// <summary>Real seconds gathered toward the next game minute.</summary>
    public float timer { get; private set; }

    /// <summary>The game minute, 0 to 59.</summary>
    public int minute { get; set; }

    /// <summary>The last hourly net income.</summary>
    public float preEarn { get; set; }

    /// <summary>Opening hours per daily activity of the current campus.</summary>
    public Dictionary<ScheduleType, Timeline> OpenTimeDic { get; } = [];

    /// <summary>Business periods per daily activity of the current campus, in table order.</summary>
    public Dictionary<ScheduleType, List<Timeline>> BusinessTimeDic { get; } = [];

    /// <summary>True while the students' needs are being aged for the new hour.</summary>
    public bool IsCheckStudentProperty { get; set; }

    /// <summary>A cool-down in real seconds that the advert offers set; the clock only counts it down.</summary>
    public float LackMoneyTimer { get; set; }

    /// <summary>Total online seconds over every run of the game.</summary>
    public float OnlineTime { get; private set; }

    /// <summary>Real seconds gathered toward the next whole-second tick.</summary>
    public float shopTime { get; private set; }

    /// <summary>The game hour, 0 to 23; setting it also stores it as the current campus's hour in the save.</summary>
    public int Hour
    {
        get => _hour;
        set
        {
            _hour = value;
            StoreHour(value);
        }
    }

    public int GetCurrentHour() => Hour;

    public int GetCurrentMinute() => minute;

    /// <summary>Sets the clock, as the night skip does, and recomputes the business periods.</summary>
    public void SetHourAndMinute(int hour, int minute)
    {
        Hour = hour;
        this.minute = minute;
        updateBusinessDic();
    }

    /// <summary>Real seconds of that many game hours.</summary>
    public static float GetRealTimeByGameHour(float hour) => hour * MinutesPerHour * RealSecondsPerMinute;

    /// <summary>Sets the engine's time scale from a text such as "2" or "0.5".</summary>
    public static void ChangeTimeScale(string timeScale)
    {
        Log.Info(TimeScaleLog + timeScale);
        Engine.Time.TimeScale = float.Parse(timeScale, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>Loads the current campus's timetable when it changed; then, unless <paramref name="isInit"/>, checks the time away.</summary>
    public void StartCheckOffline(bool isInit)
    {
        LoadTimetable();
        if (!isInit)
        {
            StartRoutine(CheckOffline());
        }
    }

    protected override void Init()
    {
        OnlineTime = DataStore.Preferences.GetFloat(OnlineTimeKey, 0f);
        Application.Paused += OnApplicationPause;
        Application.Quitting += OnApplicationQuit;
        StartCheckOffline(true);
    }

    protected override void OnDestroy()
    {
        Application.Paused -= OnApplicationPause;
        Application.Quitting -= OnApplicationQuit;
        base.OnDestroy();
    }

    protected override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        OnlineTime += dt;
        ReportOnlineTime();
        if (!Global.IsLoadDone)
        {
            return;
        }

        LackMoneyTimer = LackMoneyTimer > 0f ? LackMoneyTimer - dt : 0f;
        AdvanceMinute(dt);
        ShowNightIcon();
        SwitchMusic();
        Progression.Cards.CardSystem.SaveTimeSinceStart(dt);
        CountSeconds(dt);
    }

    // Every frame whose rounded online time lands on a multiple reports, so a few frames in a row around it may.
    private void ReportOnlineTime()
    {
        var seconds = (long)MathF.Round(OnlineTime, MidpointRounding.ToEven);
        var every = OnlineTime < OnlineReportSwitch ? EarlyOnlineReportEvery : OnlineReportEvery;
        if (seconds > 0 && seconds % every == 0)
        {
            UserBehavior.instance.SendData();
        }
    }

    // However long the frame, at most one game minute passes in it.
    private void AdvanceMinute(float dt)
    {
        timer += dt;
        if (timer >= RealSecondsPerMinute)
        {
            timer -= RealSecondsPerMinute;
            minute++;
        }

        if (minute == MinutesPerHour)
        {
            HourTick();
        }
    }

    private void ShowNightIcon()
    {
        if (Hour < DawnHour && minute == NightIconMinute)
        {
            EventManager.OnNightToDay.BroadCastEvent(true);
        }
        else if (Hour > DawnHour)
        {
            EventManager.OnNightToDay.BroadCastEvent(false);
        }
    }

    // Called on every frame of the switch minutes; the audio manager ignores it once the new track plays.
    private void SwitchMusic()
    {
        if (minute < MusicSwitchMinute)
        {
            return;
        }

        switch (Hour)
        {
            case MorningMusicHour:
                AudioManager.GetInstance().PlayMusic(MusicName.BaiTian1, true);
                break;
            case NoonMusicHour:
                AudioManager.GetInstance().PlayMusic(MusicName.BaiTian2, true);
                break;
            case EveningMusicHour:
                AudioManager.GetInstance().PlayMusic(MusicName.HeiYe, true);
                break;
        }
    }

    private void CountSeconds(float dt)
    {
        shopTime += dt;
        if (shopTime < CounterInterval)
        {
            return;
        }

        if (GameManager.IsInit)
        {
            EventManager.OnFreeCoin.BroadCastEvent();
        }

        shopTime = 0f;
        if (Config.INTER_SHOW_CD >= 0)
        {
            Config.INTER_SHOW_CD--;
            Log.Info(InterCountdownLog + Config.INTER_SHOW_CD.ToString(CultureInfo.InvariantCulture));
        }
    }
}
