using System.Globalization;
using Quadrangle.Content;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Trial;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.Ui.Trial;

namespace Quadrangle.Playtest;

/// <summary>
/// Plays the trial trip without a window on a full first campus, through the real buttons: a trip to one room, a
/// trip to all three for an advert, a trip skipped on the way, and a trip quit halfway followed by a new start of
/// the game. Prints one JSON line with the trips' figures.
/// </summary>
internal static class PlayTrial
{
    private const float FrameSeconds = 1f / 30f;
    private const int LoadFrameLimit = 30 * 120;

    /// <summary>Game seconds a trip may take at most, the car's drives and the curtains included.</summary>
    private const float TripLimit = 900f;

    /// <summary>Game seconds the offer timer may take: its first wait and some retries.</summary>
    private const float OfferLimit = 320f;

    private const int OfferHour = 10;
    private const int SettlementRounds = 4;
    private const string InterRewardButton = "Btn";
    private const string LoadingCanvas = "LoadingCanvas";

    private static int _errors;
    private static int _bubbles;
    private static int _roomsVisited;

    public static int Run(string[] args)
    {
        var at = Array.IndexOf(args, "--seed");
        var seed = at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : 1;
        var data = Path.Combine(Path.GetTempPath(), "quadrangle-trial-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        var sink = new ErrorSink();
        Log.AddSink(sink);
        try
        {
            // A stored game may be played instead of a full new campus: its save is copied in first.
            var from = Array.IndexOf(args, "--save");
            if (from >= 0 && from + 1 < args.Length)
            {
                File.Copy(Path.Combine(args[from + 1], GameDataManager.SaveKey + ".json"), Path.Combine(data, GameDataManager.SaveKey + ".json"), true);
                if (!Relaunch(data, seed))
                {
                    return 1;
                }
            }
            else if (!PlayCampus.StartGame(1, seed, full: true, data, null))
            {
                return 1;
            }

            // The first day's login reward and whatever else the start put up come first, as for a player.
            PlayRewards.ClaimLogin();
            PlayCampus.CloseOpenPopups();
            var startMoney = GameDataManager.instance.GetMoney();
            var one = Trip("one room", static offer => offer.button1!.Click(), skip: false);
            var three = Trip("three rooms", static offer => offer.WatchSuccess(0, "", Game.Services.Reports.NetworkManager.AdInfoParam.Empty), skip: false);
            var skipped = Trip("skipped", static offer => offer.button2!.Click(), skip: true);
            var earned = GameDataManager.instance.GetMoney() - startMoney;
            var restart = QuitHalfwayAndRestart(data, seed);
            Console.WriteLine("{"
                + Field("oneRoomSeconds", one) + Field("threeRoomSeconds", three) + Field("skippedSeconds", skipped)
                + Field("roomsVisited", _roomsVisited) + Field("bubbles", _bubbles) + Field("earned", MathF.Round(earned))
                + Field("restartCampus", restart) + "\"errors\":" + _errors.ToString(CultureInfo.InvariantCulture) + "}");
            return _errors == 0 && one > 0 && three > one && skipped > 0 && restart == (int)MapID.QingBei ? 0 : 1;
        }
        finally
        {
            Log.RemoveSink(sink);
            Runtime.Reset();
            Directory.Delete(data, true);
        }
    }

    /// <summary>An offer from the timer, opened from the HUD's notice and taken by <paramref name="take"/>; the trip, then the settlement at home. Returns its game seconds, or -1.</summary>
    private static float Trip(string name, Action<TiYanWnd> take, bool skip)
    {
        var trial = ExperienceDataMgr.instance;
        if (!OpenOffer(name) || Shown<TiYanWnd>() is not { } offer)
        {
            return -1f;
        }

        var start = (float)Time.Elapsed;
        take(offer);
        if (!StepUntil(static () => Global.curMapID == MapID.TiYan && ExperenceGameManager.GetInstance() is { Roles.Count: > 0 } && !CurtainUp(), TripLimit))
        {
            return Fail(name + ": the trip did not reach the trial campus");
        }

        var driver = ExperenceGameManager.GetInstance()!;
        var lastRoom = RoomID.RegisterRoom;
        var skipped = false;
        while (trial.State == ExperienceState.Running && (float)Time.Elapsed - start < TripLimit)
        {
            StepFor(0.5f);
            if (driver.IsAlive() && driver.CurRoom != lastRoom)
            {
                lastRoom = driver.CurRoom;
                _roomsVisited++;
            }

            TapBubbles(driver);
            if (skip && !skipped && driver.IsAlive() && driver.Returned.Count == 0 && driver.Roles.Count > 0)
            {
                skipped = SkipFromHud();
            }
        }

        StepUntil(static () => Global.curMapID != MapID.TiYan && Global.IsLoadDone && !CurtainUp(), TripLimit);

        if (!WaitShown<TiYanJieSuan>())
        {
            return Fail(name + ": no settlement at home; campus " + Global.curMapID + ", trip " + trial.State + ", skipped " + skipped + ", showing " + (Popups.VisibleQueued?.Node.Name ?? "nothing"));
        }

        StepFor(0.5f);
        var settlement = Shown<TiYanJieSuan>()!;
        (skip ? settlement.Btn2! : settlement.Btn1!).Click();
        StepFor(3f);
        if (skip)
        {
            // The advert's answer arrives a moment after the video; one that could not play leaves the settlement
            // open, and the player collects it once instead.
            if (!StepUntil(static () => ExperienceDataMgr.instance.State == ExperienceState.Success, 10f) && Shown<TiYanJieSuan>() is { } open)
            {
                Console.Error.WriteLine("trial: " + name + ": the advert did not play; collecting once");
                open.Btn1!.Click();
                StepFor(3f);
            }
        }

        if (trial.State != ExperienceState.Success)
        {
            return Fail(name + ": the settlement was not paid");
        }

        var bar = settlement.studentDomainComponents[0].propertyProgress1?.Value ?? 0f;
        Console.Error.WriteLine($"trial: {name}: {trial.GetTiYanRoom().Count} room(s), {trial.Participants.Count} students, paid {settlement.price}, fullness bar {bar:0.00}");
        return MathF.Round((float)Time.Elapsed - start);
    }

    /// <summary>Quits the game on the trial campus and starts it again on the same data folder: the campus it opens.</summary>
    private static int QuitHalfwayAndRestart(string data, int seed)
    {
        if (!OpenOffer("quit halfway") || Shown<TiYanWnd>() is not { } offer)
        {
            return -1;
        }

        offer.button3!.Click();
        if (!StepUntil(static () => Global.curMapID == MapID.TiYan && ExperenceGameManager.GetInstance() is { Roles.Count: > 0 }, TripLimit))
        {
            Fail("quit halfway: the trip did not reach the trial campus");
            return -1;
        }

        if (!Relaunch(data, seed))
        {
            return -1;
        }

        Console.Error.WriteLine("trial: after quitting halfway the game starts on campus " + (int)Global.curMapID + ", trip " + ExperienceDataMgr.instance.State);
        return ExperienceDataMgr.instance.State == ExperienceState.None || ExperienceDataMgr.instance.State == ExperienceState.Start ? (int)Global.curMapID : -1;
    }

    /// <summary>Starts the game again on the data folder, as a new run of the program would, and steps until the campus is ready.</summary>
    private static bool Relaunch(string data, int seed)
    {
        Runtime.Reset();
        GameRandom.SetSeed(seed);
        Screen.SetSize(PlayCampus.Width, PlayCampus.Height);
        DataStore.Open(data);
        ContentRegistry.Register();
        SceneManager.LoadAsync(ContentRegistry.FirstScene, LoadMode.Single);
        return StepUntil(static () => Global.IsLoadDone && Global.IsSpawnerReady && SceneManager.FindRoot(LoadingCanvas) == null, LoadFrameLimit * FrameSeconds);
    }

    /// <summary>By day, waits for the offer timer to put an offer out, then taps the HUD's notice to open it.</summary>
    private static bool OpenOffer(string name)
    {
        var trial = ExperienceDataMgr.instance;
        TimeManager.GetInstance().SetHourAndMinute(OfferHour, 0);

        // A finished day's offer is closed until the night resets it and the morning starts the timer again.
        if (trial.State == ExperienceState.Success)
        {
            trial.State = ExperienceState.None;
        }

        if (trial.State == ExperienceState.None)
        {
            trial.CheckState();
        }

        if (!StepUntil(static () => ExperienceDataMgr.instance.State == ExperienceState.Wait, OfferLimit))
        {
            Fail(name + ": no offer came, state " + trial.State);
            return false;
        }

        StepFor(1f);
        var notice = Hud()?.LeftGOs[(int)LeftUIName.TiYanScene];
        if (notice?.Children[0].GetComponent<Button>() is not { } button)
        {
            Fail(name + ": the HUD shows no trial notice");
            return false;
        }

        button.Click();
        if (!WaitShown<TiYanWnd>())
        {
            Fail(name + ": the offer did not open; showing " + (Popups.VisibleQueued?.Node.Name ?? "nothing"));
            return false;
        }

        StepFor(0.5f);
        return true;
    }

    private static bool SkipFromHud()
    {
        var hud = Hud();
        if (hud?.TiYanTiaoguo?.GetComponent<Button>() is not { } skip || !hud.TiYanTiaoguo.ActiveInHierarchy)
        {
            Console.Error.WriteLine("trial: no skip button: hud " + (hud != null) + ", node " + (hud?.TiYanTiaoguo != null) + ", active " + (hud?.TiYanTiaoguo?.ActiveInHierarchy ?? false));
            return false;
        }

        skip.Click();
        if (!WaitShown<TiYanTiaoGuo>())
        {
            Console.Error.WriteLine("trial: the skip pop-up did not open; showing " + (Popups.VisibleQueued?.Node.Name ?? "nothing"));
            return false;
        }

        StepFor(0.5f);
        Shown<TiYanTiaoGuo>()!.Btn2!.Click();
        return true;
    }

    private static void TapBubbles(ExperenceGameManager driver)
    {
        if (!driver.IsAlive())
        {
            return;
        }

        foreach (var visitor in driver.Roles)
        {
            if (visitor._price is { ActiveSelf: true } bubble && bubble.GetComponent<TapTarget>()?.ResolveHandler() is { } handler)
            {
                handler.OnTap(default);
                _bubbles++;
            }
        }
    }

    private static UIMainUICtrl? Hud() => SceneManager.FindComponent<UIMainUICtrl>();

    /// <summary>
    /// Steps until the pop-up shows. What earlier closes brought up (an interstitial's reward) queues in front of
    /// it, so, as a player would, closes those first.
    /// </summary>
    private static bool WaitShown<T>()
        where T : Component
    {
        for (var round = 0; round < SettlementRounds; round++)
        {
            if (StepUntil(static () => Shown<T>() != null, 3f))
            {
                return true;
            }

            // What stands in front goes; the pop-up awaited may come forward while it does and must stay.
            PlayCampus.CloseOpenPopups(static popup => popup.Node.GetComponent<T>() != null);
            TakeInterReward();
        }

        return false;
    }

    /// <summary>The reward after an interstitial has one button, which takes it.</summary>
    private static void TakeInterReward()
    {
        if (PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_Inter_Reward) is { IsShown: true } reward
            && reward.Node.FindDeep(InterRewardButton)?.GetComponent<Button>() is { } take)
        {
            take.Click();
            StepFor(1f);
        }
    }

    private static bool CurtainUp() => PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_ChangeScene) is { IsShown: true };

    private static T? Shown<T>()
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

    private static bool StepUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += FrameSeconds)
        {
            Runtime.Step(FrameSeconds);
        }

        return done();
    }

    private static void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            Runtime.Step(FrameSeconds);
        }
    }

    private static float Fail(string why)
    {
        Console.Error.WriteLine("trial: " + why);
        _errors++;
        return -1f;
    }

    private static string Field(string name, float value) => "\"" + name + "\":" + value.ToString(CultureInfo.InvariantCulture) + ",";

    /// <summary>Counts the error lines of the log.</summary>
    private sealed class ErrorSink : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                _errors++;
                Console.Error.WriteLine("trial: error: " + message);
            }
        }
    }
}
