using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Content.Tests;

/// <summary>
/// A game on campus 1 loaded through the loading screen, with every table, template and pop-up, and no window:
/// the initial save past the opening tutorial and the first day's login offer (which would hold back or cover what
/// a test looks at), changed further by the fixture that derives. Any error logged fails the test.
/// </summary>
public abstract class RunningCampus : IDisposable, ILogSink
{
    protected const float Frame = 1f / 30f;
    protected const int LoadFrames = 30 * 120;
    private const string FirstLogin = "2026-01-01";
    private const int MaxErrorsShown = 10;

    private readonly List<string> _errors = [];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quadrangle-campus-" + Guid.NewGuid().ToString("N"));

    /// <summary>The plain campus, seeded 3, ready once the security incidents have been restored.</summary>
    protected RunningCampus()
        : this(3, static _ => { }, static () => AnBaoEventManager.GetInstance() is { IsRestored: true })
    {
    }

    /// <summary>A campus on the seed, its stored save first changed by <paramref name="prepare"/>, ready when <paramref name="ready"/> holds as well.</summary>
    protected RunningCampus(int seed, Action<SaveData> prepare, Func<bool>? ready = null)
    {
        Runtime.Reset();
        Log.ResetCounters();
        Log.AddSink(this);
        GameRandom.SetSeed(seed);
        Screen.SetSize(1280, 800);
        Directory.CreateDirectory(_folder);
        DataStore.Open(_folder);
        ContentRegistry.Register();
        StoreSave(prepare);
        SceneManager.LoadAsync(ContentRegistry.FirstScene, LoadMode.Single);
        Assert.True(StepUntil(() => Global.IsLoadDone && Global.IsSpawnerReady && SceneManager.FindRoot("LoadingCanvas") == null && (ready == null || ready()), LoadFrames));
    }

    protected static AnBaoEventManager Security => AnBaoEventManager.GetInstance()!;

    protected static GameDataManager Save => GameDataManager.instance;

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Log.RemoveSink(this);
        Runtime.Reset();
        Directory.Delete(_folder, true);
        Assert.True(errors == 0, string.Join("\n", _errors));
        GC.SuppressFinalize(this);
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error && _errors.Count < MaxErrorsShown)
        {
            _errors.Add(message);
        }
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

    /// <summary>
    /// A student in the first bedroom of campus 1's first dormitory, bought in code, placed as a saved student is
    /// restored, with its first four needs at <paramref name="need"/> and no study.
    /// </summary>
    protected static Student AdmittedStudent(float need)
    {
        var campus = GameManager.GetInstance()!;
        EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
        foreach (var item in campus.GetBuilding(BuildingID.Dormitory, 0)!.Data.rooms[0].items)
        {
            item.Lv = 1;
        }

        EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);
        Step(1f);
        var bed = campus.RoleRegisterPoint(ItemID.Chuang, RoleID.XueSheng);
        Assert.NotEqual(0u, bed);
        var data = new StudentData { registerUid = bed, property = [need, need, need, need, 0f], sex = 0 };
        Save.UpdateStudentData(bed, data.property, data.sex);
        var student = Spawner.GetInstance()!.CreateStudent(data, -1);
        Assert.NotNull(student);
        return student;
    }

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

    /// <summary>Steps until the pop-up with the component shows, then through its first frame, where its buttons are wired.</summary>
    protected static T ShownAfter<T>()
        where T : Component
    {
        Assert.True(StepUntil(() => Shown<T>() != null, 10f));
        Step(0.5f);
        return Shown<T>()!;
    }

    /// <summary>Steps until the change of campus has brought the player to <paramref name="campus"/> and its curtain has lifted.</summary>
    protected static void Arrive(MapID campus) =>
        Assert.True(StepUntil(() => Global.curMapID == campus && Global.IsLoadDone && Global.IsSpawnerReady && !IsCurtainUp(), LoadFrames));

    private static bool IsCurtainUp() => PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_ChangeScene) is { IsShown: true };

    private static void StoreSave(Action<SaveData> prepare)
    {
        var save = SaveDocument.Read(File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "initSaveConfig.json")));
        save.guideStepId = GuideManager.NoGuideStep;
        save.lastLoginDate = FirstLogin;
        prepare(save);
        DataStore.Saves.Save(GameDataManager.SaveKey, SaveDocument.Write(save));
    }
}
