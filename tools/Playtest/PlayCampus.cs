using System.Globalization;
using System.Numerics;
using Quadrangle.Content;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.LvUpPanel;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// The scripted player: starts a new game without a window, loads the campus through the loading screen, and plays
/// by tapping the screen where a player would. Prints one JSON line with the figures the game keeps so far.
/// </summary>
internal static class PlayCampus
{
    private const float FrameSeconds = 1f / 30f;
    private const int LoadFrameLimit = 30 * 120;
    private const int Width = 1280;
    private const int Height = 800;
    private const int DragLimit = 8;

    /// <summary>The loading screen's canvas; it covers the campus until the loading screen takes itself down.</summary>
    private const string LoadingCanvas = "LoadingCanvas";
    private const int DragFrames = 10;
    private const float ZoomOutNotches = -4f;

    /// <summary>Pixels from the window's edges kept clear for the top bar and the buttons along the bottom.</summary>
    private const float ClearMargin = 120f;

    /// <summary>The pointer actions of the buying steps, one a line, for a window test to replay with real events.</summary>
    private static readonly List<string> Script = [];

    public static int Run(string[] args)
    {
        var days = IntOption(args, "--days", 1);
        var seed = IntOption(args, "--seed", 1);
        var data = Path.Combine(Path.GetTempPath(), "quadrangle-play-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        var errors = 0;
        var sink = new CountingSink(() => errors++);
        Log.AddSink(sink);
        try
        {
            Runtime.Reset();
            GameRandom.SetSeed(seed);
            Screen.SetSize(Width, Height);
            DataStore.Open(data);
            ContentRegistry.Register();
            SceneManager.LoadAsync(ContentRegistry.FirstScene, LoadMode.Single);
            if (!StepUntil(static () => Global.IsLoadDone && Global.IsSpawnerReady && SceneManager.FindRoot(LoadingCanvas) == null, LoadFrameLimit))
            {
                Console.Error.WriteLine("play: the campus did not become ready");
                return 1;
            }

            Script.Clear();
            var steps = BuyUpgrade();
            if (StringOption(args, "--script") is { } scriptPath)
            {
                File.WriteAllLines(scriptPath, Script);
            }

            PlayEvents.StepFor(days * 24 * 30f);
            var save = GameDataManager.instance;
            var students = GameManager.GetInstance()!.GetRoleAmount(RoleID.XueSheng);
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"money\":{save.GetData().money},\"stars\":{save.GetTotalStar()},\"built\":{steps.Built},\"rooms\":{steps.Rooms},\"upgrades\":{steps.Upgrades},\"students\":{students},\"errors\":{errors}}}"));
            if (steps.Built == 0 || steps.Rooms == 0 || steps.Upgrades == 0)
            {
                return 1;
            }

            return errors == 0 ? 0 : 1;
        }
        finally
        {
            Log.RemoveSink(sink);
            Runtime.Reset();
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Buys the first buyable building by tapping its site and the pop-up's buy button, then its first room the same
    /// way, then taps the built room and the drawer's upgrade button. Stops at the first step that does nothing.
    /// </summary>
    private static (int Built, int Rooms, int Upgrades) BuyUpgrade()
    {
        // Zoomed out, the map lets itself be dragged further past the campus's edge.
        Pointer.Scroll(new Vector2(Width / 2f, Height / 2f), ZoomOutNotches);
        Record($"wheel {Width / 2} {Height / 2} {ZoomOutNotches:F0}");
        StepFor(1f);
        Building? building = null;
        foreach (var site in BuyableSites())
        {
            if (TapWorld(site.Node.Find(WorldNames.InteractArea)?.GetComponent<TapTarget>(), "the site of " + site.id))
            {
                building = site;
                break;
            }
        }

        if (building == null)
        {
            Console.Error.WriteLine("play: no buyable building site could be brought into view");
            return (0, 0, 0);
        }

        if (!TapPopupBuy("the building's pop-up") || !building.IsBuilt)
        {
            Console.Error.WriteLine("play: tapping the site and its buy button built nothing");
            return (0, 0, 0);
        }

        var room = building.rooms[0]!;
        TapWorld(room.GetComponent<TapTarget>(), "the room " + room.id);
        if (!TapPopupBuy("the room's pop-up") || !room.IsBuilt)
        {
            Console.Error.WriteLine("play: tapping the room and its buy button built nothing");
            return (1, 0, 0);
        }

        var item = room.items[0];
        var level = GameDataManager.instance.GetItemData(item.Uid).Lv;
        TapWorld(room.GetComponent<TapTarget>(), "the built room " + room.id);
        var drawer = SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponentInChildren<UILvUpPanelCtrl>(true);
        if (drawer?.CostButton is not { } upgrade || drawer.ctrlView is not { IsShown: true })
        {
            Console.Error.WriteLine("play: tapping the built room opened no upgrade drawer");
            return (1, 1, 0);
        }

        TapButton(upgrade, "the drawer's upgrade button");
        var upgraded = GameDataManager.instance.GetItemData(item.Uid).Lv > level;
        if (!upgraded)
        {
            Console.Error.WriteLine("play: the upgrade button raised no item");
        }

        return (1, 1, upgraded ? 1 : 0);
    }

    /// <summary>The buyable building sites, cheapest first, so that the first room is affordable too.</summary>
    private static List<Building> BuyableSites()
    {
        var sites = new List<Building>();
        foreach (var building in GameManager.GetInstance()!.GetBuildings())
        {
            if (building.IsPreBuilt && !building.IsBuilt)
            {
                sites.Add(building);
            }
        }

        sites.Sort(static (a, b) => Config.GetBuidlingCost(a.id, a.index).CompareTo(Config.GetBuidlingCost(b.id, b.index)));
        return sites;
    }

    /// <summary>
    /// Drags the map until the target's centre is near the middle of the screen, then taps it there; false, without
    /// a tap, when the map stops before the target is clear of the bars.
    /// </summary>
    internal static bool TapWorld(TapTarget? target, string what)
    {
        if (target == null)
        {
            Console.Error.WriteLine("play: " + what + " catches no taps");
            return false;
        }

        var middle = new Vector2(Width / 2f, Height / 2f);
        var at = ScreenOf(target);
        for (var i = 0; i < DragLimit && Vector2.Distance(at, middle) > Height / 4f; i++)
        {
            Drag(at, middle);
            at = ScreenOf(target);
        }

        if (at.X < ClearMargin || at.X > Width - ClearMargin || at.Y < ClearMargin || at.Y > Height - ClearMargin)
        {
            return false;
        }

        Tap(at);
        Console.Error.WriteLine($"play: tapped {what} at {at.X:F0},{at.Y:F0}");
        StepFor(1f);
        return true;
    }

    internal static Vector2 ScreenOf(TapTarget target)
    {
        var screen = Camera.Main!.WorldToScreenPoint(Vector3.Transform(target.Center, target.Node.LocalToWorld));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Taps the buy button of the open purchase pop-up; false when none is open.</summary>
    private static bool TapPopupBuy(string what)
    {
        var popup = PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_NewBuilding);
        if (popup is not { IsShown: true } || popup.Node.GetComponent<NewBuilding>()?.CostButton is not { } buy)
        {
            Console.Error.WriteLine("play: no purchase pop-up opened for " + what);
            return false;
        }

        TapButton(buy, what + " buy button");
        return true;
    }

    /// <summary>Taps a button where it is drawn on screen, so the tap goes through the interface's own hit test.</summary>
    internal static void TapButton(Button button, string what)
    {
        var at = button.Node.GetComponent<RectTransform>()!.Rect.Center;
        Tap(at);
        Console.Error.WriteLine($"play: tapped {what} at {at.X:F0},{at.Y:F0}");
        StepFor(1f);
    }

    internal static void Drag(Vector2 from, Vector2 to)
    {
        Record($"drag {from.X:F0} {from.Y:F0} {to.X:F0} {to.Y:F0}");
        Pointer.Down(from);
        Runtime.Step(FrameSeconds);
        for (var i = 1; i <= DragFrames; i++)
        {
            Pointer.Move(Vector2.Lerp(from, to, i / (float)DragFrames));
            Runtime.Step(FrameSeconds);
        }

        Pointer.Up(to);
        StepFor(1f);
    }

    private static void Tap(Vector2 at)
    {
        Record($"tap {at.X:F0} {at.Y:F0}");
        Pointer.Down(at);
        Runtime.Step(FrameSeconds);
        Pointer.Up(at);
        Runtime.Step(FrameSeconds);
    }

    private static bool StepUntil(Func<bool> done, int limit)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done())
            {
                return true;
            }

            Runtime.Step(FrameSeconds);
        }

        return done();
    }

    internal static void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            Runtime.Step(FrameSeconds);
        }
    }

    private static void Record(FormattableString action) => Script.Add(FormattableString.Invariant(action));

    private static string? StringOption(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int IntOption(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    /// <summary>Counts the error lines while the scripted player runs.</summary>
    private sealed class CountingSink(Action onError) : ILogSink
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
