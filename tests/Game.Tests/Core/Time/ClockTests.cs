/*
 * Drives TimeManager with simulated frames and a wall clock moved by hand. The constructor
 * installs that clock and registers a clip for each music entry; StartClock then brings up the
 * managers that must be ready before game minutes pass. Tests of time away stamp a moment into the
 * save, advance _wall, and let StartCheckOffline work out the difference. The order matters:
 * stamping after the advance would leave no time away.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Tests.Core.Time;

/// <summary>The running clock on the real tables: minutes, hours, the night icon, the music and the time away.</summary>
public sealed class ClockTests : ClockTest
{

    /// <summary>
    /// The offset is zero, so Start.DateTime is the very reading that the stored moment must give
    /// back in the quitting test.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);
    private readonly WallClock.ManualClock _wall = new(Start);

    public ClockTests()
    {
        WallClock.Use(_wall);
        foreach (var music in AudioCatalogue.Music)
        {
            // The clip is named after its enum value, which lets the music test recognise a track
            // by Clip.Name.
            Assets.Register(music.ClipPath, new AudioClip(music.Name.ToString(), 100, new float[3000]));
        }
    }

    [Fact]
    public void A_game_minute_passes_each_half_second_but_never_two_in_one_frame()
    {
        var clock = StartClock();

        // 30 frames of 1/60 s make 0.5 s, one game minute.
        Frames(30, 1f / 60f);
        Assert.Equal(1, clock.minute);

        // A 2-second frame still moves the clock by one minute; the rest carries over.
        Engine.Time.TimeScale = 6f;
        // A third of a second at time scale 6 is 2 s. One minute uses up 0.5 s, so the timer keeps
        // 1.5 s, and the online time grows from 0.5 to 2.5 s.
        Frames(1, 1f / 3f);
        Assert.Equal(2, clock.minute);
        Assert.InRange(clock.timer, 1.49f, 1.51f);
        Assert.InRange(clock.OnlineTime, 2.49f, 2.51f);
    }

    [Fact]
    public void Before_every_manager_is_ready_only_the_online_time_runs()
    {
        var clock = TimeManager.GetInstance();

        // One second would be worth two game minutes on a ready clock; here minute stays 0 while
        // the online time still reaches 1 s.
        Frames(60, 1f / 60f);

        Assert.False(AudioManager.IsInit);
        Assert.Equal(0, clock.minute);
        Assert.InRange(clock.OnlineTime, 0.99f, 1.01f);
    }

    [Fact]
    public void The_hour_turns_past_midnight_and_each_new_hour_is_stored_and_saved()
    {
        var clock = StartClock();
        var checks = 0;
        EventManager.OnCheckBusiness.Subscribe(() => checks++);
        // One minute before midnight, so the half second below turns hour 23 into 0 and not 24.
        clock.SetHourAndMinute(23, 59);

        Frames(30, 1f / 60f);

        Assert.Equal(0, clock.Hour);
        Assert.Equal(0, clock.minute);
        Assert.Equal(1, checks);
        Assert.Equal(0, GameDataManager.instance.GetOfflineHour(MapID.QingBei));
        Assert.Contains(Logged, l => l.Message == "当前时间 hour:0");
    }

    /// <summary>
    /// A null for shown means that no event is raised at all, while false means one event that
    /// hides the icon. Half past five raises nothing although it is half past and before six.
    /// </summary>
    [Theory]
    [InlineData(3, 30, true)]
    [InlineData(0, 30, true)]
    [InlineData(3, 31, null)]
    [InlineData(5, 30, null)]
    [InlineData(6, 0, false)]
    [InlineData(22, 15, false)]
    public void The_night_skip_icon_shows_at_half_past_before_dawn_and_hides_from_six(int hour, int minute, bool? shown)
    {
        var clock = StartClock();
        var raised = new List<bool>();
        EventManager.OnNightToDay.Subscribe(raised.Add);
        clock.SetHourAndMinute(hour, minute);

        // One frame is far too short to turn the minute, so the event answers the time just set.
        Frames(1, 1f / 60f);

        Assert.Equal(shown == null ? [] : [shown.Value], raised);
    }

    [Fact]
    public void The_evening_music_takes_over_from_ten_to_seven()
    {
        var camera = new Node("Main Camera");
        camera.AddComponent<Camera>().IsMain = true;
        // The source sits on a Music child of the main camera, and the clip checks below show that
        // PlayMusic plays through it.
        var music = new Node("Music", camera).AddComponent<AudioSource>();
        var clock = StartClock();
        AudioManager.GetInstance().PlayMusic(MusicName.BaiTian2, false);
        clock.SetHourAndMinute(18, 49);

        // 29 frames are 0.483 s, just short of a game minute, so the clock still reads 18:49 and
        // the day track stays.
        Frames(29, 1f / 60f);
        Assert.Equal("BaiTian2", music.Clip!.Name);

        // The clock asks on every frame of the switch minutes; the asks join one fade of five seconds each way.
        Frames(60, 1f / 60f);
        Assert.Equal("BaiTian2", music.Clip!.Name);
        // About one second into a five-second fade-out the volume is near 0.8, and the day clip is
        // still the one playing.
        Assert.InRange(music.Volume, 0.7f, 0.95f);
        // This brings the time since the switch to about 6 s, past the fade-out, so the clip has
        // changed. The 320 frames after it pass the 10 s mark, where the fade-in is complete.
        Frames(300, 1f / 60f);
        Assert.Equal("HeiYe", music.Clip!.Name);
        Frames(320, 1f / 60f);
        Assert.True(music.IsPlaying);
        Assert.InRange(music.Volume, 0.99f, 1f);
    }

    /// <summary>
    /// 600 s give 1200 game minutes, or 20 hours, so 8 becomes 28 and wraps to 4. 3600 s give 120
    /// hours, five full days, so the hour is 8 again. 299 s would hold 9 whole hours, yet the hour
    /// stays and no popup comes, so a short absence does not count. With -1 saved, 900 s give 30
    /// hours, and the expected 6 is counted from hour 0.
    /// </summary>
    [Theory]
    [InlineData(600, 8, 4, true)]
    [InlineData(3600, 8, 8, true)]
    [InlineData(299, 8, 8, false)]
    [InlineData(900, -1, 6, true)]
    [InlineData(-600, 8, 8, false)]
    public void Time_away_moves_the_clock_by_two_game_minutes_a_second_in_whole_hours(int awaySeconds, int savedHour, int hour, bool popup)
    {
        var data = StartData();
        data.SetOfflineHour(MapID.QingBei, savedHour);
        data.SetOfflineTime(TimeManager.NowAsStoredMoment());
        _wall.Advance(TimeSpan.FromSeconds(awaySeconds));
        var popups = new List<string>();
        EventManager.OnPopUI.Subscribe(popups.Add);
        var clock = StartClock();
        // An odd minute, set to show that the check moves the hour and leaves the minute alone.
        clock.minute = 17;

        clock.StartCheckOffline(false);

        Assert.Equal(hour, clock.Hour);
        Assert.Equal(17, clock.minute);
        Assert.Equal(popup ? [TimeManager.OfflineProfitPopup] : [], popups);
        Assert.True(TimeManager.IsCheckedOffline);
        // A wall clock that was set back counts as zero seconds away, not as a negative time.
        Assert.Equal(Math.Max(awaySeconds, 0), clock.GetOfflineTimeToInt(TimeType.Second, true));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    public void A_stored_time_that_never_was_or_does_not_read_counts_as_never_saved(string stored)
    {
        StartData().SetOfflineTime(stored);
        var clock = StartClock();

        // Text that cannot be read gives zero in both modes and does not throw, so such a save
        // pays nothing for time away.
        Assert.Equal(0, clock.GetOfflineTimeToInt(TimeType.Second, false));
        Assert.Equal(0, clock.GetOfflineTimeToInt(TimeType.Second, true));
    }

    [Fact]
    public void Time_away_is_counted_in_the_unit_asked_for()
    {
        StartData().SetOfflineTime(TimeManager.NowAsStoredMoment());
        _wall.Advance(new TimeSpan(2, 30, 45));
        var clock = StartClock();

        // Units are cut, not rounded: 2:30:45 is 2 hours, 150 minutes (not 151) and 7200 + 1800 +
        // 45 = 9045 seconds.
        Assert.Equal(2, clock.GetOfflineTimeToInt(TimeType.Hour, false));
        Assert.Equal(150, clock.GetOfflineTimeToInt(TimeType.Minute, false));
        Assert.Equal(9045, clock.GetOfflineTimeToInt(TimeType.Second, false));
    }

    [Fact]
    public void A_new_player_starts_at_nine_whatever_the_time_away()
    {
        var data = StartData();
        // The guide step is what marks the player as new; the initial save has 99. Without it,
        // hour 20 plus the 20 hours earned in ten minutes would give 16.
        data.SetGuideStepId(1);
        data.SetOfflineHour(MapID.QingBei, 20);
        data.SetOfflineTime(TimeManager.NowAsStoredMoment());
        _wall.Advance(TimeSpan.FromMinutes(10));
        var clock = StartClock();

        clock.StartCheckOffline(false);

        Assert.Equal(TimeManager.StartHour, clock.Hour);
    }

    [Fact]
    public void Going_to_the_background_saves_only_after_the_first_check_and_the_return_checks_again()
    {
        var data = StartData();
        var clock = StartClock();
        var popups = new List<string>();
        EventManager.OnPopUI.Subscribe(popups.Add);
        Frames(60, 1f / 60f);

        Application.SetPaused(true);
        // No check has run yet, so the pause leaves the stored moment empty. Writing it now would
        // overwrite the last leaving time before it had been counted.
        Assert.Equal("", data.GetOfflineTime());
        Application.SetPaused(false);
        Assert.False(TimeManager.IsCheckedOffline);

        clock.StartCheckOffline(false);
        Application.SetPaused(true);
        Assert.Equal(TimeManager.NowAsStoredMoment(), data.GetOfflineTime());
        Assert.InRange(DataStore.Preferences.GetFloat(TimeManager.OnlineTimeKey), 0.99f, 1.01f);

        _wall.Advance(TimeSpan.FromMinutes(10));
        Application.SetPaused(false);
        // Only the return after ten minutes raises the popup; the first check had no stored time
        // to count.
        Assert.Equal([TimeManager.OfflineProfitPopup], popups);
    }

    [Fact]
    public void Once_the_time_away_is_counted_each_hourly_save_stamps_the_moment_so_a_kill_is_not_paid_as_time_away()
    {
        var data = StartData();
        data.SetOfflineTime(TimeManager.NowAsStoredMoment());
        _wall.Advance(TimeSpan.FromHours(1));
        var clock = StartClock();
        clock.SetHourAndMinute(10, 59);

        Frames(30, 1f / 60f);
        // The hour has turned, but the hour away is still uncounted, so this save must keep the
        // old moment.
        Assert.NotEqual(TimeManager.NowAsStoredMoment(), data.GetOfflineTime());

        clock.StartCheckOffline(false);
        _wall.Advance(TimeSpan.FromMinutes(20));
        clock.SetHourAndMinute(clock.Hour, 59);
        Frames(30, 1f / 60f);

        Assert.Equal(TimeManager.NowAsStoredMoment(), data.GetOfflineTime());
        // The fresh stamp leaves nothing to count from now on, while AwaySeconds keeps the 3600 s
        // found by the check.
        Assert.Equal(0, clock.GetOfflineTimeToInt(TimeType.Second, false));
        Assert.Equal(3600, clock.AwaySeconds);
    }

    [Fact]
    public void Quitting_saves_the_time_data()
    {
        var data = StartData();
        StartClock();

        // StartCheckOffline has not been called here, and quitting stamps the moment all the same,
        // where going to the background does not.
        Application.Quit();

        Assert.Equal(TimeManager.NowAsStoredMoment(), data.GetOfflineTime());
        Assert.True(TimeManager.TryReadMoment(data.GetOfflineTime(), out var moment));
        Assert.Equal(Start.DateTime, moment);
    }

    private static GameDataManager StartData() => GameDataManager.instance;

    /// <summary>
    /// Brings up what the clock waits for and returns it ready to run. Tests that need a particular
    /// save change it through StartData, before or after this call, but before StartCheckOffline
    /// reads it.
    /// </summary>
    private static TimeManager StartClock()
    {
        // Reading instance builds the manager, so these discarded reads are what load the tables
        // and the save.
        _ = GameConfigManager.instance;
        _ = GameDataManager.instance;
        AudioManager.GetInstance();

        // The clock runs once every manager is ready, the campus and its effects among them, wired as the campus does.
        Global.GameManagerReady = static () => GameManager.IsInit;
        Global.EffectManagerReady = static () => EffectManager.IsInit;
        GameManager.IsInit = true;
        EffectManager.GetInstance();

        // The campus makes the tutorial first; without its canvas it decides at its first frame that no guide is due.
        GuideManager.GetInstance();
        // A frame of zero length lets the guide make its decision without adding to the clock's
        // timer or online time.
        Frames(1, 0f);
        return TimeManager.GetInstance();
    }
}
