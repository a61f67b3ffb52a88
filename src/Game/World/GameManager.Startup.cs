using System.Collections;
using Quadrangle.Engine;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.Ui.PopUp;

namespace Quadrangle.Game.World;

/// <content>The campus's start-up: its timed routines, the ready flag and the first offer of the seven-day login.</content>
public sealed partial class GameManager
{
    /// <summary>The pop-up of the seven-day login.</summary>
    public const string SevenLoginPopUp = "SevenLogin";

    /// <summary>Before this year the server time has not arrived yet.</summary>
    private const int ServerTimeFirstYear = 2020;

    /// <summary>The heads-up display and top bar; it outlives the campus scene, so a later campus finds it made.</summary>
    public const string MasterCanvasTemplate = "Prefabs/UI/MasterCanvas";

    public const string MasterCanvasName = "MasterCanvas";

    /// <summary>The upgrade drawer of rooms and their items, drawn over the heads-up display.</summary>
    public const string LvUpPanelTemplate = "Prefabs/UI/LvUpPanel";

    public const string GuideCanvasTemplate = "Prefabs/UI/GuideCanvas";

    public const string GuideCanvasName = "GuideCanvas";

    /// <summary>The welcome to the cookery campus comes only after the opening guides and the first in-play ones.</summary>
    private const int ChangeMapGuideAfter = 98;

    private const float ChangeMapGuidePoll = 1f;

    private const float CanvasSettle = 0.2f;
    private const float ReadyPoll = 1f;
    private const float SevenLoginDelay = 2f;

    /// <summary>Seconds between two game-data reports.</summary>
    private const float HeartbeatSeconds = 20f;

    private static bool _isInit;

    /// <summary>Seconds between restoring the dormitories' rubbish and letting them make more.</summary>
    private const float RubbishStartDelay = 5f;

    private readonly Func<bool> _isReady = static () => IsReady;

    static GameManager()
    {
        Runtime.OnReset(() => _isInit = false);
        Global.GameManagerReady = static () => _isInit;
    }

    /// <summary>The campus is set up; cleared by a change of campus. One of the game's ready flags.</summary>
    public static bool IsInit
    {
        get => _isInit;
        set => _isInit = value;
    }

    /// <summary>The campus's timed routines may act: every manager is ready and the tutorial has decided and stands idle.</summary>
    public static bool IsReady => Global.IsLoadDone && GuideManager.IsIdle;

    partial void OnRegistered()
    {
        Time.TargetFrameRate = FrameRate;
        TimeManager.Students = this;
        StartRoutine(InitCanvas());
        StartRoutine(GameHeart());
        StartRoutine(FirstOpenSevenLoginUI());
        if (Global.curMapID != MapID.TiYan)
        {
            StartRoutine(CreateCurMapRubbish());
        }

        if (Global.curMapID == MapID.ChuShi && GameDataManager.instance.GetGuideStepId() > ChangeMapGuideAfter)
        {
            StartRoutine(CheckChangeMapGuide());
        }

        ResetTrialOffer();
    }

    /// <summary>The debug panel can hide the whole interface; a tap on a plot or a room brings it back for the developer.</summary>
    public static void ShowHiddenInterface()
    {
        if (Global.IsDebug && SceneManager.FindRoot(MasterCanvasName)?.GetComponent<Canvas>() is { Enabled: false } canvas)
        {
            canvas.Enabled = true;
        }
    }

    /// <summary>On the cookery campus, once all is quiet, offers the tutorial's welcome to a new campus.</summary>
    private static IEnumerator CheckChangeMapGuide()
    {
        while (!(Global.IsLoadDone && GuideManager.IsIdle && Popups.VisibleQueued == null))
        {
            yield return Wait.Seconds(ChangeMapGuidePoll);
        }

        GuideManager.TriggerGuideInGame(GuideManager.GuideId.ChangeMapComplete);
    }

    /// <summary>Starts the clock's check of the time away, then marks the campus set up.</summary>
    private IEnumerator InitCanvas()
    {
        // A registry without the game's interface (a rules test) goes on without canvases.
        if (SceneManager.FindRoot(MasterCanvasName) == null && Templates.Exists(MasterCanvasTemplate))
        {
            var canvas = Templates.Instantiate(MasterCanvasTemplate, null);
            if (canvas != null)
            {
                canvas.Name = MasterCanvasName;
                canvas.DontDestroyOnLoad();
                if (Templates.Exists(LvUpPanelTemplate))
                {
                    Templates.Instantiate(LvUpPanelTemplate, canvas);
                }
            }

            yield return Wait.EndOfFrame;
            if (SceneManager.FindRoot(GuideCanvasName) == null && Templates.Exists(GuideCanvasTemplate) && Templates.Instantiate(GuideCanvasTemplate, null) is { } guide)
            {
                guide.Name = GuideCanvasName;
                guide.DontDestroyOnLoad();
            }

            yield return Wait.EndOfFrame;
            PopUpManager.GetInstance();
        }

        // Made even without an interface (its set-up then finds no canvas and stays idle), so that readiness never waits on it.
        GuideManager.GetInstance();
        TimeManager.GetInstance().StartCheckOffline(false);
        yield return Wait.Seconds(CanvasSettle);
        Progression.Tasks.TaskManager.instance.ResetTask();

        // The advert props are made once and follow the player from campus to campus.
        Game.Services.Adverts.AdsManager.GetInstance().ResetPosition();
        EventManager.OnResetUI.BroadCastEvent();
        Characters.Staff.WorkManager.CheckWorker();
        IsInit = true;
        EventManager.OnInitSuccess.BroadCastEvent();
        yield return Characters.SpecialEvents.SpecialEventCycle.Run();
    }

    /// <summary>For as long as the campus lives: the game-data report, then a fresh server time, every 20 seconds from the start.</summary>
    private static IEnumerator GameHeart()
    {
        while (true)
        {
            NetworkManager.GetInstance().PostGame(Global.IsFirstSend, false);
            Global.IsFirstSend = false;
            NetworkManager.GetInstance().GetServerTime();
            yield return Wait.Seconds(HeartbeatSeconds);
        }
    }

    /// <summary>Once ready, offers the seven-day login to a player who has never logged a day, as soon as the server time is known.</summary>
    private IEnumerator FirstOpenSevenLoginUI()
    {
        while (!_isReady())
        {
            yield return Wait.Seconds(ReadyPoll);
        }

        yield return Wait.Seconds(SevenLoginDelay);
        var data = GameDataManager.instance.GetData();
        if (data.lastLoginDate.Length == 0 && TimeUtil.ServerTime.Year >= ServerTimeFirstYear)
        {
            // Written into the document only; the next regular save stores it.
            data.lastLoginDate = SaveDates.ToShortDate(DateOnly.FromDateTime(TimeUtil.ServerTime));
            EventManager.OnPopUI.BroadCastEvent(SevenLoginPopUp);
        }
    }

    /// <summary>Once ready: restores the dormitories' saved rubbish, and five seconds later lets them make more.</summary>
    private IEnumerator CreateCurMapRubbish()
    {
        while (!_isReady())
        {
            yield return Wait.Seconds(ReadyPoll);
        }

        var dormitories = GetBuildings(BuildingID.Dormitory);
        foreach (var dormitory in dormitories)
        {
            dormitory.InitRubbishUI();
        }

        // The visitor unlocks are refreshed at once rather than with the first rubbish: the refresh makes the visitor
        // manager, whose handlers must be listening before the player's first purchase.
        Characters.Visitors.CustomerManager.instance.InitCustomerData();
        yield return Wait.Seconds(RubbishStartDelay);
        foreach (var dormitory in dormitories)
        {
            dormitory.StartCreateRubbish();
        }
    }
}
