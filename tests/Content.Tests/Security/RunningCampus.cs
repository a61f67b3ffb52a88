using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Engine;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Guide;

namespace Quadrangle.Content.Tests.Security;

/// <summary>A new game on campus 1 loaded through the loading screen, with every table, template and pop-up, and no window.</summary>
public abstract class RunningCampus : IDisposable
{
    protected const float Frame = 1f / 30f;
    private const int LoadFrames = 30 * 120;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quadrangle-security-" + Guid.NewGuid().ToString("N"));

    private const string FirstLogin = "2026-01-01";

    protected RunningCampus()
    {
        Runtime.Reset();
        Log.ResetCounters();
        GameRandom.SetSeed(3);
        Screen.SetSize(1280, 800);
        Directory.CreateDirectory(_folder);
        DataStore.Open(_folder);
        ContentRegistry.Register();
        Quadrangle.Content.Screens.Security.SecurityLayouts.RegisterPopups();

        // Incidents belong to a campus past the opening tutorial, which holds them back while it runs, and past the
        // first day's login offer, whose pop-up would queue the guard pop-ups behind it.
        GameDataManager.instance.SetGuideStepId(GuideManager.NoGuideStep);
        GameDataManager.instance.GetData().lastLoginDate = FirstLogin;
        SceneManager.LoadAsync(ContentRegistry.FirstScene, LoadMode.Single);
        Assert.True(StepUntil(static () => Global.IsLoadDone && Global.IsSpawnerReady && SceneManager.FindRoot("LoadingCanvas") == null && AnBaoEventManager.GetInstance() is { IsRestored: true }, LoadFrames));
    }

    protected static AnBaoEventManager Security => AnBaoEventManager.GetInstance()!;

    protected static GameDataManager Save => GameDataManager.instance;

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Directory.Delete(_folder, true);
        Assert.Equal(0, errors);
    }

    protected static void Step(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            Runtime.Step(Frame);
        }
    }

    protected static bool StepUntil(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            Runtime.Step(Frame);
        }

        return done();
    }

    protected static bool StepUntil(Func<bool> done, float seconds) => StepUntil(done, (int)(seconds / Frame));

    /// <summary>The first shown pop-up carrying the component, or null.</summary>
    protected static T? Shown<T>()
        where T : Component
    {
        foreach (var popup in Popups.Live)
        {
            if (popup.IsShown && popup.Node.GetComponent<T>() is { } part)
            {
                return part;
            }
        }

        return null;
    }
}
