/*
 * Checks when the running clock causes reports to be sent, by looking at the request paths that a
 * canned server has recorded and at the entries left in the behaviour log. The constructor fixes
 * the wall clock and connects the server; each test then calls StartClock, moves time on with
 * Frames and lets pending requests finish with StepUntilQuiet. An assertion on the paths means
 * something only after that last step.
 */
using Quadrangle.Engine;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Tests.Services.Reports;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Tests.Wiring;

/// <summary>What the clock reports: the behaviour log by online time, and the final game report and log upload on pause and quit.</summary>
public sealed class ClockWiringTests : ReportTest
{
    private readonly CannedHandler _server = new(_ => (200, "{}"));

    public ClockWiringTests()
    {
        // The time of day is pinned so that the result does not depend on when the tests are run.
        WallClock.Use(new WallClock.ManualClock(new DateTimeOffset(2026, 5, 6, 7, 0, 0, TimeSpan.Zero)));
        Connect(_server);
        UserBehavior.State = UserBehavior.UserState.New;
    }

    [Fact]
    public void A_pause_after_the_time_away_check_posts_the_last_game_report_and_the_log_and_one_before_it_posts_nothing()
    {
        var clock = StartClock();
        UserBehavior.instance.AppendUnlockMapBehavior(1);

        Application.SetPaused(true);
        StepUntilQuiet();
        Assert.Empty(_server.Paths);
        Application.SetPaused(false);

        // From here on a pause may report: the same SetPaused(true) that posted nothing above now
        // posts both the game report and the log.
        clock.StartCheckOffline(false);
        Frames(40);
        Application.SetPaused(true);
        StepUntilQuiet();

        Assert.Contains(NetworkManager.GamePath, _server.Paths);
        Assert.Contains(NetworkManager.UserBehaviorPath, _server.Paths);
        Assert.Empty(UserBehavior.instance.Entries);
    }

    [Fact]
    public void The_log_is_offered_every_30_online_seconds_at_first()
    {
        StartClock();
        // 290 frames of 0.1 s make 29 s, just short of the first offer; the 20 frames further down
        // bring it to 31 s.
        Frames(29 * 10, 0.1f);
        var before = UserBehavior.instance.Entries.Count;
        // A log with entries rules out that nothing was posted merely because there was nothing to
        // post.
        Assert.NotEqual(0, before);
        StepUntilQuiet();
        Assert.DoesNotContain(NetworkManager.UserBehaviorPath, _server.Paths);

        Frames(2 * 10, 0.1f);
        StepUntilQuiet();

        Assert.Contains(NetworkManager.UserBehaviorPath, _server.Paths);
        Assert.Empty(UserBehavior.instance.Entries);
    }

    private static TimeManager StartClock()
    {
        _ = GameConfigManager.instance;
        _ = GameDataManager.instance;
        AudioManager.GetInstance();
        // No campus is built here, so the flag this hook reads is set by hand below.
        Global.GameManagerReady = static () => GameManager.IsInit;
        Global.EffectManagerReady = static () => EffectManager.IsInit;
        GameManager.IsInit = true;
        EffectManager.GetInstance();

        // The campus makes the tutorial before the clock's check of the time away, which waits for its decision.
        GuideManager.GetInstance();
        return TimeManager.GetInstance();
    }
}
