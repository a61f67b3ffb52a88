using System.Globalization;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;
using MapPopup = Quadrangle.Game.Ui.Map.Map;

namespace Quadrangle.Playtest;

/// <summary>
/// The travel check: a new game past its tutorial is given the stars and money that open the other campuses, then
/// travels round them by the map button and the rows' travel buttons, many times, and compares what the engine and
/// the events hold before and after. Prints one JSON line; fails on a handler of a destroyed component, growth of
/// the handlers, pop-ups, scenes or memory, a journey that never arrives, or an error log.
/// </summary>
internal static class PlayTravel
{
    private const string MapButtonPath = "RightTop/Btns/Btn_Map";
    private const float FrameSeconds = 1f / 30f;
    private const float ArrivalSeconds = 120f;
    private const int OpenAttempts = 12;
    private const string RewardButton = "Btn";
    private const int DefaultChanges = 20;
    private const float Stars = 4f;
    private const float Money = 1_000_000f;
    private const double MemoryGrowth = 1.2;
    private const double Megabyte = 1024 * 1024;

    public static int Run(string[] args)
    {
        var asked = IntOption(args, "--changes", DefaultChanges);
        var seed = IntOption(args, "--seed", 1);
        var data = Path.Combine(Path.GetTempPath(), "quadrangle-travel-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        var errors = 0;
        var sink = new ErrorSink(() => errors++);
        Log.AddSink(sink);
        try
        {
            if (!PlayCampus.StartGame(1, seed, full: false, data, null) || !PlayGuide.Follow())
            {
                Console.Error.WriteLine("travel: the first campus did not get past its tutorial");
                return 1;
            }

            var route = Route();
            if (route.Count < 2)
            {
                Console.Error.WriteLine("travel: this build has no second campus to travel to");
                return 1;
            }

            // The first round unlocks every campus and makes what a campus makes once: pop-ups, pools, the interface.
            foreach (var id in route)
            {
                OpenTheWay(id);
            }

            for (var i = 1; i <= route.Count; i++)
            {
                if (!TravelTo(route[i % route.Count]))
                {
                    return 1;
                }
            }

            // Both counts are taken on the first campus, so the journeys make whole rounds.
            var changes = (asked + route.Count - 1) / route.Count * route.Count;
            var before = Census.Take();
            var stale = 0;
            for (var i = 1; i <= changes; i++)
            {
                if (!TravelTo(route[i % route.Count]))
                {
                    return 1;
                }

                stale = Math.Max(stale, EventManager.CountHandlers().Stale);
            }

            var after = Census.Take();
            Console.WriteLine(Report(route, changes, before, after, stale, errors));
            var flat = after.Handlers == before.Handlers && after.Popups == before.Popups && after.Scenes == before.Scenes
                && after.Memory < before.Memory * MemoryGrowth;
            return stale == 0 && flat && errors == 0 ? 0 : 1;
        }
        finally
        {
            Log.RemoveSink(sink);
            Directory.Delete(data, true);
        }
    }

    /// <summary>The campuses of this build in map order, the trial aside: it is entered by its offer, not the map.</summary>
    private static List<MapID> Route()
    {
        var route = new List<MapID>();
        foreach (var config in GameConfigManager.instance.MapConfig.Values)
        {
            var id = (MapID)config.id;
            if (id != MapID.TiYan && SceneManager.IsRegistered(config.id))
            {
                route.Add(id);
            }
        }

        return route;
    }

    /// <summary>Gives the campuses below <paramref name="id"/> the stars its row asks for, and the money.</summary>
    private static void OpenTheWay(MapID id)
    {
        var data = GameDataManager.instance;
        data.GetData().money = Money;
        var here = Global.curMapID;
        foreach (var config in GameConfigManager.instance.MapConfig.Values)
        {
            if (config.id >= (int)id)
            {
                break;
            }

            // Item levels count towards the campus being played, so each lower campus is played for a moment.
            Global.curMapID = (MapID)config.id;
            while (data.GetStarByMap(Global.curMapID) < Stars)
            {
                data.ChangeTotalLv(1);
            }
        }

        Global.curMapID = here;
    }

    /// <summary>Opens the map by its button, taps the campus's travel button and waits for the curtain to lift on it.</summary>
    internal static bool TravelTo(MapID id)
    {
        var map = OpenMap();
        if (map == null || RowOf(map, id)?.Find(MapPopup.TransferPath) is not { ActiveInHierarchy: true } travel)
        {
            Console.Error.WriteLine("travel: the map offers no way to " + id);
            return false;
        }

        // The rows of the campuses before the current one may have scrolled out of the list's view.
        PlayGrowth.ScrollIntoView(travel);
        PlayCampus.TapNode(travel, "the travel button of " + id);
        for (var t = 0f; t < ArrivalSeconds; t += FrameSeconds)
        {
            if (Global.curMapID == id && Global.IsLoadDone && Global.IsSpawnerReady && Curtain() is { IsShown: false, IsAnimating: false })
            {
                return true;
            }

            PlayCampus.Frame();
        }

        Console.Error.WriteLine("travel: never arrived at " + id);
        return false;
    }

    private static MapPopup? OpenMap()
    {
        var hud = SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponentInChildren<UIMainUICtrl>(true);
        if (hud?.Node.Find(MapButtonPath) is not { } button)
        {
            return null;
        }

        // Every few closed pop-ups an advert poster plays and its reward pop-up follows; the player sees them off.
        for (var i = 0; i < OpenAttempts && Shown() == null; i++)
        {
            if (!GuideManager.IsIdle)
            {
                PlayGuide.Follow();
            }

            PlayCampus.CloseOpenPopups();
            if (PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_Inter_Reward) is { IsShown: true } reward && reward.Node.FindDeep(RewardButton) is { } claim)
            {
                PlayCampus.TapNode(claim, "the poster's reward button");
            }

            PlayCampus.TapNode(button, "the map button");
        }

        return Shown();
    }

    private static MapPopup? Shown() =>
        PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_Map) is { IsShown: true } popup ? popup.Node.GetComponent<MapPopup>() : null;

    private static Popup? Curtain() => PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_ChangeScene);

    private static Node? RowOf(MapPopup map, MapID id)
    {
        var i = 0;
        foreach (var config in GameConfigManager.instance.MapConfig.Values)
        {
            if (config.id == (int)id)
            {
                return i < map.Items.Count ? map.Items[i] : null;
            }

            i++;
        }

        return null;
    }

    private static string Report(List<MapID> route, int changes, Census before, Census after, int stale, int errors) =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"campuses\":{route.Count},\"changes\":{changes},\"memoryBeforeMb\":{before.Memory / Megabyte:F1},\"memoryAfterMb\":{after.Memory / Megabyte:F1},\"handlersBefore\":{before.Handlers},\"handlersAfter\":{after.Handlers},\"staleHandlers\":{stale},\"routinesBefore\":{before.Routines},\"routinesAfter\":{after.Routines},\"tapTargetsBefore\":{before.TapTargets},\"tapTargetsAfter\":{after.TapTargets},\"popupsBefore\":{before.Popups},\"popupsAfter\":{after.Popups},\"scenes\":{after.Scenes},\"errors\":{errors}}}");

    private static int IntOption(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var value) ? value : fallback;
    }

    /// <summary>What a campus leaves in the engine and the events, counted at the same campus.</summary>
    private readonly record struct Census(int Handlers, int Routines, int TapTargets, int Popups, int Scenes, long Memory)
    {
        public static Census Take() => new(
            EventManager.CountHandlers().Handlers,
            RoutineStats.Running,
            TapTarget.Count,
            Engine.Ui.Popups.Live.Count,
            SceneManager.LoadedScenes.Count,
            GC.GetTotalMemory(forceFullCollection: true));
    }

    private sealed class ErrorSink(Action onError) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (level >= LogLevel.Error)
            {
                onError();
                Console.Error.WriteLine(message);
            }
        }
    }
}
