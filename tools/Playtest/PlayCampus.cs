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
using Quadrangle.Game.Ui.Bases;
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
            if (!StepUntil(static () => Global.IsLoadDone && Global.IsSpawnerReady && SceneManager.FindRoot("Loading") == null, LoadFrameLimit))
            {
                Console.Error.WriteLine("play: the campus did not become ready");
                return 1;
            }

            var bought = BuyFirstSite();
            StepFor(days * 24 * 30f);
            var money = GameDataManager.instance.GetData().money;
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"money\":{money},\"stars\":{GameDataManager.instance.GetTotalStar()},\"built\":{(bought ? "true" : "false")},\"errors\":{errors}}}"));
            return errors == 0 ? 0 : 1;
        }
        finally
        {
            Log.RemoveSink(sink);
            Runtime.Reset();
            Directory.Delete(data, true);
        }
    }

    /// <summary>Taps the first buyable site on screen, then the pop-up's buy button; true when the building stands.</summary>
    private static bool BuyFirstSite()
    {
        var registry = GameManager.GetInstance()!;
        foreach (var building in registry.GetBuildings())
        {
            if (!building.IsPreBuilt || building.IsBuilt)
            {
                continue;
            }

            var target = building.Node.Find(WorldNames.InteractArea)?.GetComponent<TapTarget>();
            var centre = target == null ? building.Node.Position : target.Node.Position + target.Center;
            var screen = Camera.Main!.WorldToScreenPoint(centre);
            var g = Quadrangle.Engine.Ui.UiSystem.HitTest(new Vector2(screen.X, screen.Y));
            Console.Error.WriteLine("DIAG ui hit: " + (g == null ? "none" : DiagPath(g.Node) + " " + g.GetType().Name));
            var hits = new List<TapEvent>();
            TapTarget.Raycast(Camera.Main!.ScreenPointToRay(new Vector2(screen.X, screen.Y)), new Vector2(screen.X, screen.Y), Gestures.TapLayerMask, hits);
            foreach (var h in hits) { Console.Error.WriteLine("DIAG ray hit: " + DiagPath(h.Target.Node) + " " + h.Distance); }
            var tt = building.Node.Find(WorldNames.InteractArea)?.GetComponent<TapTarget>();
            Console.Error.WriteLine("DIAG tt " + (tt == null ? "null" : tt.Enabled + " " + tt.IsActiveAndEnabled + " " + tt.Node.ActiveInHierarchy));
            Console.Error.WriteLine("DIAG taptargets " + TapTarget.Count + " screen " + screen);
            Tap(new Vector2(screen.X, screen.Y));
            Log.Info($"play: tapped the site of {building.id} #{building.index} at {screen.X:F0},{screen.Y:F0}");
            StepFor(1f);
            var popup = PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_NewBuilding);
            if (popup is not { IsShown: true } || popup.Node.GetComponent<NewBuilding>()?.CostButton is not { } buy)
            {
                Console.Error.WriteLine("play: the tap on a building site opened no purchase pop-up");
                return false;
            }

            buy.Click();
            StepFor(1f);
            return building.IsBuilt;
        }

        return false;
    }

    private static string DiagPath(Node? n) { var s = ""; for (; n != null; n = n.Parent) { s = "/" + n.Name + s; } return s; }

    private static void Tap(Vector2 at)
    {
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

    private static void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            Runtime.Step(FrameSeconds);
        }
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
