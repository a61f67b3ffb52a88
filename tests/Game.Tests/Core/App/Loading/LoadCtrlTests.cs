/*
 * Drives the loading screen frame by frame from a registered loading scene to either a finished
 * campus or a message. The constructor supplies the first save, hooks the three readiness checks
 * to one field and registers the screen. A test then picks a campus, calls StartLoading and steps
 * time, mostly at 0.05 seconds a frame. SlowCampus spreads the scene build over many steps, so the
 * bar can be watched on its way.
 */
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;
using Quadrangle.Game.Core.App.Loading;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Tests.Core.Data;
using Quadrangle.Game.Tests.Core.Time;

namespace Quadrangle.Game.Tests.Core.App.Loading;

/// <summary>The loading screen's road from start to a ready campus, and the cases where it must say why it stops.</summary>
public sealed class LoadCtrlTests : ClockTest, IDisposable
{
    private const int LoadingIndex = 0;
    /// <summary>
    /// The three hooks read this field at each call, so setting it in mid-test makes all of them
    /// ready at once.
    /// </summary>
    private bool _campusReady;

    // Campus 3 is in this save but no scene of it is ever registered in these tests.
    private const string InitialSave = """
        {"diamond": 5, "money": 1000, "offLineTime": "", "offLineHour": -100, "guideStepId": 99,
         "maps": [{"id": 1, "money": 1000, "isUnLocked": 1, "offLineHour": 8, "graduationNum": 0, "buildings": []},
                  {"id": 2, "money": 0, "isUnLocked": 1, "offLineHour": 8, "graduationNum": 0, "buildings": []},
                  {"id": 3, "money": 0, "isUnLocked": 1, "offLineHour": 8, "graduationNum": 0, "buildings": []}]}
        """;

    public LoadCtrlTests()
    {
        Assets.Register(GameDataManager.InitSavePath, new TextAsset(GameDataManager.InitSavePath, InitialSave));
        Global.GameManagerReady = () => _campusReady;
        Global.EffectManagerReady = () => _campusReady;
        Global.SpawnerReady = () => _campusReady;
        SceneManager.Register(LoadingIndex, "Loading", _ => MakeScreen());
    }

    /// <summary>
    /// Naming IDisposable again on the class sends a call through the interface here, although the
    /// base method is not virtual. The hooks are static and would carry over to other tests, so
    /// they are cleared before the base call, which can throw on its error count.
    /// </summary>
    void IDisposable.Dispose()
    {
        Global.GameManagerReady = null;
        Global.EffectManagerReady = null;
        Global.SpawnerReady = null;
        base.Dispose();
    }

    [Fact]
    public void The_bar_follows_half_the_scene_load_then_the_managers_and_the_screen_goes_a_second_after_all_are_ready()
    {
        RegisterCampus();
        var ctrl = StartLoading();
        var seen = new List<float>();

        // The pattern also holds while there is no load yet, so the loop covers the frames before
        // it starts. The limit of 600 keeps a stalled load from hanging the test.
        for (var i = 0; i < 600 && ctrl.CurrentLoad is not { Progress: >= LoadCtrl.SceneShare }; i++)
        {
            Frames(1, 0.05f);
            seen.Add(ctrl.Bar!.Value);
        }

        // While the scene builds, the bar stays at or below a quarter; then it jumps to a half.
        Assert.All(seen, v => Assert.InRange(v, 0f, 0.25f + 1e-4f));
        Assert.Contains(seen, v => v > 0f);
        // Five seconds pass with the managers not ready: the screen must wait, and the bar must
        // stay short of full.
        Frames(100, 0.05f);
        Assert.True(ctrl.IsAlive());
        Assert.InRange(ctrl.Bar!.Value, 0.5f, 0.99f);

        foreach (var music in AudioCatalogue.Music)
        {
            Assets.Register(music.ClipPath, new AudioClip(music.Name.ToString(), 100, new float[3000]));
        }

        AudioManager.GetInstance();
        TimeManager.GetInstance();
        _campusReady = true;
        // Half a second after the managers become ready the screen is still there; the 30 frames
        // below bring the total to two seconds, past the one-second delay.
        Frames(10, 0.05f);
        Assert.True(ctrl.IsAlive());
        Frames(30, 0.05f);
        Assert.False(ctrl.IsAlive());
        Assert.NotNull(SceneManager.GetByBuildIndex((int)RegisteredCampus));
    }

    [Fact]
    public void A_campus_that_is_not_registered_is_said_on_screen_and_in_the_log_instead_of_a_bar()
    {
        // The campus is in the table and unlocked in the save, so the missing scene registration
        // is the thing that stops the load.
        Global.curMapID = MapID.JiXie;
        var ctrl = StartLoading();

        Frames(40, 0.05f);

        Assert.True(ctrl.IsShowingStatus);
        Assert.False(ctrl.Bar!.Node.ActiveInHierarchy);
        Assert.Contains(GameConfigManager.instance.MapConfig[MapID.JiXie].name!, ctrl.StatusText!.Text);
        Assert.Contains(Logged, l => l.Message.Contains("is not part of this build yet", StringComparison.Ordinal));
        Assert.Null(ctrl.CurrentLoad);
    }

    [Fact]
    public void A_table_that_does_not_load_is_named_on_screen_and_nothing_loads()
    {
        // The broken table is logged as one error, which would otherwise fail the test when it is
        // disposed.
        ExpectedErrors = 1;
        using var folder = new TableFolder().Write("schedule", "{ not json");
        var ctrl = StartLoading();

        Frames(40, 0.05f);

        Assert.True(ctrl.IsShowingStatus);
        Assert.Contains("schedule", ctrl.StatusText!.Text);
        Assert.Null(ctrl.CurrentLoad);
    }

    /// <summary>
    /// Needs of 10 are low and 200 is not, so the rows have two, three and no low needs. The first
    /// tip comes from the set of the first low need, index 0, or from the general set when none is
    /// low.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 10f, 200f, 200f, 200f }, 2, 0)]
    [InlineData(new[] { 10f, 10f, 10f, 200f, 200f }, 3, 0)]
    [InlineData(new[] { 200f, 200f, 200f, 200f, 200f }, 1, LoadCtrl.NoLowNeedTips)]
    public void A_tip_is_shown_for_each_low_need_or_a_general_one_when_none_is(float[] needs, int count, int firstSet)
    {
        RegisterCampus();
        // The student has to be in the save before loading starts, because the tips are already
        // chosen when StartLoading returns.
        GameDataManager.instance.GetMapData().students.Add(new StudentData { property = [.. needs] });
        var ctrl = StartLoading();

        Assert.Equal(count, ctrl.Tips.Count);
        Assert.Contains(ctrl.Tips[0], GameConfigManager.instance.TipsConfig[firstSet].tips!);
        var first = ctrl.TipText!.Text;
        // In four and a half seconds a list of several tips must have moved on, while a single tip
        // stays.
        Frames(90, 0.05f);
        Assert.Equal(count > 1, ctrl.TipText.Text != first);
    }

    // Scene registrations outlive a runtime reset, so the campus these tests register is one that no other test opens.
    private const MapID RegisteredCampus = MapID.ChuShi;

    private static void RegisterCampus()
    {
        Global.curMapID = RegisteredCampus;
        SceneManager.Register((int)RegisteredCampus, "Campus", SlowCampus);
    }

    /// <summary>
    /// The frame between the load and the search lets the scene be built, so that its LoadCtrl can
    /// be found.
    /// </summary>
    private LoadCtrl StartLoading()
    {
        SceneManager.Load(LoadingIndex, LoadMode.Single);
        Frames(1);
        return SceneManager.FindComponent<LoadCtrl>()!;
    }

    /// <summary>
    /// The label, bar and status text are handed over in the same call that adds the component,
    /// before the next frame uses them.
    /// </summary>
    private static void MakeScreen()
    {
        var root = UiFactory.Canvas("LoadingCanvas");
        var ctrl = root.Node.AddComponent<LoadCtrl>();
        ctrl.TipText = UiFactory.Label("Tip", root.Node, "");
        ctrl.Bar = UiFactory.ProgressBar("Bar", root.Node);
        ctrl.StatusText = UiFactory.Label("Status", root.Node, "");
    }

    /// <summary>
    /// Each yield reports progress, from 0.05 up to 1 in twenty steps, so the load takes several
    /// frames and the bar passes through values in between.
    /// </summary>
    private static IEnumerable<float> SlowCampus(Scene scene)
    {
        for (var i = 1; i <= 20; i++)
        {
            yield return i / 20f;
        }
    }
}
