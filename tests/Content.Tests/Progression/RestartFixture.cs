using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.Ui.PopUp;

namespace Quadrangle.Content.Tests.Progression;

/// <summary>
/// The whole game without a window on one data folder, under a wall clock the test moves: launch, play, quit,
/// move the clock, launch again. Every launch is a fresh runtime that reads the store as a new process would.
/// </summary>
public abstract class RestartFixture : IDisposable
{
    public const float FrameSeconds = 1f / 30f;

    private const int LoadFrameLimit = 30 * 120;
    private const string LoadingCanvas = "LoadingCanvas";

    protected RestartFixture()
    {
        Directory.CreateDirectory(Folder);
    }

    /// <summary>A morning in May, well past the year from which the server's day counts.</summary>
    protected WallClock.ManualClock Clock { get; } = new(new DateTimeOffset(2026, 5, 6, 9, 0, 0, TimeSpan.Zero));

    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), "quadrangle-rewards-" + Guid.NewGuid().ToString("N"));

    protected static SaveData Save => GameDataManager.instance.GetData();

    /// <summary>A new game starts with its tutorial instead of past it.</summary>
    protected bool KeepTutorial { get; set; }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Directory.Delete(Folder, true);
        Assert.Equal(0, errors);
        GC.SuppressFinalize(this);
    }

    private const int FirstGuideStep = 1;
    /// <summary>Starts the game on the folder and steps until the campus is ready and the loading screen has gone.</summary>
    protected void Launch()
    {
        Runtime.Reset();
        Log.ResetCounters();
        WallClock.Use(Clock);
        GameRandom.SetSeed(1);
        Screen.SetSize(1280, 800);
        DataStore.Open(Folder);
        ContentRegistry.Register();

        // The rewards are those of a player past the opening tutorial, which holds every pop-up back while it runs.
        if (!KeepTutorial && GameDataManager.instance.GetGuideStepId() == FirstGuideStep)
        {
            GameDataManager.instance.SetGuideStepId(GuideManager.NoGuideStep);
        }

        SceneManager.LoadAsync(ContentRegistry.FirstScene, LoadMode.Single);
        Assert.True(StepUntil(static () => Global.IsLoadDone && Global.IsSpawnerReady && SceneManager.FindRoot(LoadingCanvas) == null, LoadFrameLimit));
    }

    /// <summary>Quits as closing the window does: the quit handlers save, and the process's state goes.</summary>
    protected static void Quit()
    {
        Application.Quit();
        Runtime.Reset();
    }

    /// <summary>Quits, lets the wall clock run on by <paramref name="away"/>, and launches again.</summary>
    protected void Restart(TimeSpan away)
    {
        Quit();
        Clock.Advance(away);
        Launch();
    }

    protected static void Frames(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            StepFrame();
        }
    }

    /// <summary>Steps until the named pop-up is shown, at most <paramref name="seconds"/>; the pop-up or null.</summary>
    protected static Popup? WaitFor(string name, float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            var popup = PopUpManager.GetInstance().GetUIPopup(name);
            if (popup is { IsShown: true })
            {
                return popup;
            }

            StepFrame();
        }

        return null;
    }

    protected static bool StepUntil(Func<bool> done, int limit)
    {
        for (var i = 0; i < limit && !done(); i++)
        {
            StepFrame();
        }

        return done();
    }

    private static void StepFrame() => Runtime.Step(FrameSeconds);
}
