using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Trial;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Content.Tests.Trial;

/// <summary>
/// Campus 1 played for a while, without a window: past the tutorial and with its first dormitory built, so students
/// can be admitted to beds; the other campuses stay unbuilt. Helpers admit students and put an offer out.
/// </summary>
public abstract class TrialCampusFixture : IDisposable, ILogSink
{
    private readonly List<string> _errors = [];

    protected const float Frame = 1f / 30f;
    private const int LoadFrames = 30 * 120;
    private const string FirstLogin = "2026-01-01";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quadrangle-trial-" + Guid.NewGuid().ToString("N"));

    protected TrialCampusFixture()
    {
        Runtime.Reset();
        Log.ResetCounters();
        Log.AddSink(this);
        GameRandom.SetSeed(4);
        Screen.SetSize(1280, 800);
        Directory.CreateDirectory(_folder);
        DataStore.Open(_folder);
        ContentRegistry.Register();
        StoreSave();
        SceneManager.LoadAsync(ContentRegistry.FirstScene, LoadMode.Single);
        Assert.True(StepUntil(static () => Global.IsLoadDone && Global.IsSpawnerReady && SceneManager.FindRoot("LoadingCanvas") == null, LoadFrames));
    }

    protected static GameDataManager Save => GameDataManager.instance;

    protected static ExperienceDataMgr Trip => ExperienceDataMgr.instance;

    /// <summary>A registered student in the next free bed, with every need at <paramref name="need"/>.</summary>
    protected static Student Admit(float need = 50f, int sex = 0)
    {
        var uid = GameManager.GetInstance()!.RoleRegisterPoint(ItemID.Chuang, RoleID.XueSheng);
        Assert.NotEqual(0u, uid);
        var data = new StudentData { registerUid = uid, property = [need, need, need, need, need], sex = sex };
        GameDataManager.instance.UpdateStudentData(uid, data.property, sex);
        var student = Spawner.GetInstance()!.CreateStudent(data, -1);
        Assert.NotNull(student);
        return student;
    }

    protected static void SetHour(int hour) => TimeManager.GetInstance().SetHourAndMinute(hour, 0);

    /// <summary>An offer out at 10:00 with one student on the campus.</summary>
    protected static void MakeOffer()
    {
        if (Trip.Participants.Count == 0 && (GameManager.GetInstance()!.RoleDic.GetValueOrDefault(RoleID.XueSheng)?.Count ?? 0) == 0)
        {
            Admit();
        }

        SetHour(10);
        Trip.State = ExperienceState.Start;
        Assert.True(Trip.StartExperience());
    }

    /// <summary>Steps until the change of campus has brought the player to <paramref name="campus"/> and its curtain has lifted.</summary>
    protected static void Arrive(MapID campus) =>
        Assert.True(StepUntil(() => Global.curMapID == campus && Global.IsLoadDone && Global.IsSpawnerReady && !IsCurtainUp(), LoadFrames));

    private static bool IsCurtainUp() =>
        Game.Ui.PopUp.PopUpManager.GetInstance().GetUIPopup(Game.Ui.Bases.UIConst.Popup_ChangeScene) is { IsShown: true };

    /// <summary>The table row of a trial room.</summary>
    protected static TiYanRoomProperty Row(RoomID room) => GameConfigManager.instance.TiYanRoomPropertyDic[room];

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
        if (level == LogLevel.Error && _errors.Count < 10)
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

    /// <summary>The initial save with the tutorial and the first day's login behind it and the first dormitory of campus 1 built.</summary>
    private static void StoreSave()
    {
        var save = SaveDocument.Read(File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "initSaveConfig.json")));
        save.guideStepId = GuideManager.NoGuideStep;
        save.lastLoginDate = FirstLogin;
        foreach (var map in save.maps)
        {
            foreach (var building in map.buildings)
            {
                if (map.id != (int)MapID.QingBei || building.id != (int)BuildingID.Dormitory || building.isBuilt == 1)
                {
                    continue;
                }

                building.isBuilt = 1;
                foreach (var room in building.rooms)
                {
                    room.isBuilt = 1;
                    foreach (var item in room.items)
                    {
                        item.Lv = Math.Max(1, item.Lv);
                    }
                }

                break;
            }
        }

        DataStore.Saves.Save(GameDataManager.SaveKey, SaveDocument.Write(save));
    }
}
