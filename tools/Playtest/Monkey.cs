using System.Globalization;
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.Ui.LvUpPanel;
using Quadrangle.Game.World;

namespace Quadrangle.Playtest;

/// <summary>
/// A random player on the real game without a window: from a new game past the tutorial it taps anywhere, taps the
/// buttons it can see, drags, turns the wheel and resizes the window, for the days asked, on each seed. Every little
/// while it closes what is open the way a player would; a pop-up or panel that no reachable button closes, and every
/// error line, fails the run.
/// </summary>
internal static class Monkey
{
    private const float FrameSeconds = 1f / 30f;
    private const float DaySeconds = 24 * 30f;

    /// <summary>Seconds of random play between two rounds of closing everything.</summary>
    private const float CheckSeconds = 45f;

    private const float MinPause = 0.2f;
    private const float MaxPause = 1.5f;
    private const int DragFrames = 8;
    private const int CloseRounds = 16;

    /// <summary>Seconds an advert poster may take to play out before it counts as stuck.</summary>
    private const float PosterSeconds = 20f;

    /// <summary>Seconds from an interstitial's close to its reward pop-up, and a little more.</summary>
    private const float InterRewardSeconds = 2.5f;

    /// <summary>Window sizes a player may drag the window to, the smallest supported, 4K and portrait among them.</summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 800), (960, 600), (1024, 640), (1920, 1080), (3840, 2160), (800, 1280), (1366, 768)];

    /// <summary>The names the game gives to buttons that close the pop-up they are on.</summary>
    private static readonly string[] CloseNames = ["Close", "RefuseBtn", "OkBtn", "Ok", "CloseBtn", "BackBtn"];

    public static int Run(string[] args)
    {
        var days = FloatOption(args, "--days", 10f);
        var seeds = SeedsOption(args);
        var inTutorial = Array.IndexOf(args, "--in-tutorial") >= 0;
        var failed = 0;
        foreach (var seed in seeds)
        {
            var faults = PlaySeed(seed, days, inTutorial, out var actions);
            foreach (var fault in faults)
            {
                Console.Error.WriteLine($"monkey: seed {seed}: {fault}");
            }

            Console.Error.WriteLine($"monkey: seed {seed}: {actions} actions over {days} days, {faults.Count} faults");
            failed += faults.Count == 0 ? 0 : 1;
        }

        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"seeds\":{seeds.Count},\"days\":{days},\"failed\":{failed}}}"));
        return failed == 0 ? 0 : 1;
    }

    /// <summary>One seed's run; <paramref name="inTutorial"/> starts the random play in the middle of the opening tutorial.</summary>
    private static List<string> PlaySeed(int seed, float days, bool inTutorial, out int actions)
    {
        actions = 0;
        var faults = new List<string>();
        var sink = new FaultSink(faults);
        var folder = Path.Combine(Path.GetTempPath(), "quadrangle-monkey-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + seed.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        Log.AddSink(sink);
        try
        {
            if (!PlayCampus.StartGame(1, seed, false, folder, null) || (!inTutorial && !PlayGuide.Follow()))
            {
                faults.Add("the game did not start or its tutorial did not finish");
                return faults;
            }

            var random = new Random(seed);
            var end = Time.FrameCount + (long)(days * DaySeconds / FrameSeconds);
            var nextCheck = Time.FrameCount + (long)(CheckSeconds / FrameSeconds);
            while (Time.FrameCount < end && faults.Count < 20)
            {
                Act(random);
                actions++;
                StepFor(MinPause + ((MaxPause - MinPause) * random.NextSingle()));
                if (Time.FrameCount >= nextCheck)
                {
                    CloseEverything(faults);
                    nextCheck = Time.FrameCount + (long)(CheckSeconds / FrameSeconds);
                }
            }

            CloseEverything(faults);
            return faults;
        }
        finally
        {
            Log.RemoveSink(sink);
            Runtime.Reset();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>One random thing a player does: mostly taps, on the interface or anywhere, sometimes a drag, the wheel or a new window size.</summary>
    private static void Act(Random random)
    {
        var roll = random.Next(100);
        if (roll < 40)
        {
            Tap(RandomPoint(random));
        }
        else if (roll < 80)
        {
            var buttons = ReachableButtons(null);
            Tap(buttons.Count > 0 ? Center(buttons[random.Next(buttons.Count)].Node) : RandomPoint(random));
        }
        else if (roll < 90)
        {
            Drag(RandomPoint(random), RandomPoint(random));
        }
        else if (roll < 96)
        {
            Pointer.Scroll(RandomPoint(random), random.Next(-4, 5));
        }
        else
        {
            var (width, height) = Sizes[random.Next(Sizes.Length)];
            Screen.SetSize(width, height);
        }
    }

    /// <summary>
    /// Closes what is open as a player would: finishes a guide that runs, lets a poster play out, taps the close button
    /// of each pop-up, and taps above an open drawer. Whatever is still open after that cannot be closed.
    /// </summary>
    private static void CloseEverything(List<string> faults)
    {
        if (!GuideManager.IsIdle && !PlayGuide.Follow())
        {
            var step = GuideManager.GetInstance().CurrentStep;
            faults.Add($"a tutorial guide could not be finished: guide step {GuideManager.GetInstance().StepIndex}, {step?.GetType().Name ?? "no step"} {Describe(step)}");
        }

        // Closing pop-ups counts towards an interstitial advert, whose poster then covers the screen for a few seconds
        // and is followed by its reward pop-up: a player waits for it, and so does this.
        for (var round = 0; round < CloseRounds; round++)
        {
            WaitForPoster();
            var closed = false;
            foreach (var popup in new List<Popup>(Popups.Live))
            {
                if (Popups.IsVisible(popup) && CloseButtonOf(popup, round) is { } close)
                {
                    Tap(Center(close.Node));
                    StepFor(1f);
                    closed = true;
                    break;
                }
            }

            if (!closed)
            {
                StepFor(InterRewardSeconds);
                if (AdvertLayer.HasInstance() && AdvertLayer.GetInstance().Showing == null && !AnyVisiblePopup())
                {
                    break;
                }
            }
        }

        foreach (var popup in Popups.Live)
        {
            if (Popups.IsVisible(popup))
            {
                faults.Add($"the pop-up {popup.Node.Name} cannot be closed at {Screen.Width}x{Screen.Height}: its reachable buttons are [{string.Join(", ", Names(ReachableButtons(popup.Node)))}]{Unreached(popup.Node)}");
            }
        }

        var drawer = SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponentInChildren<UILvUpPanelCtrl>(true);
        if (drawer?.ctrlView is { IsShown: true } view)
        {
            if (OverlayPoint(view.Overlay.Node) is { } at)
            {
                Tap(at);
                StepFor(1f);
            }

            if (view.IsShown)
            {
                faults.Add($"the upgrade drawer does not close on a tap of its overlay at {Screen.Width}x{Screen.Height}");
            }
        }

        Screen.SetSize(Sizes[0].Width, Sizes[0].Height);
        StepFor(1f);
    }

    /// <summary>A point where a tap lands on the drawer's overlay, searched over the screen; null when none shows.</summary>
    private static Vector2? OverlayPoint(Node overlay)
    {
        for (var y = 0.1f; y < 1f; y += 0.1f)
        {
            for (var x = 0.1f; x < 1f; x += 0.1f)
            {
                var at = new Vector2(Screen.Width * x, Screen.Height * y);
                if (UiSystem.HitTest(at)?.Node == overlay)
                {
                    return at;
                }
            }
        }

        return null;
    }

    private static string Describe(GuideBase? step) => step switch
    {
        TouchGuide touch => $"(active {touch.IsActive}, finger arrived {touch.isFingerMoveEnd}, at {touch.targetScreenPos}, target {touch.targetType})",
        null => "",
        _ => $"(active {step.IsActive})",
    };

    private static void WaitForPoster()
    {
        for (var waited = 0f; waited < PosterSeconds && AdvertLayer.HasInstance() && AdvertLayer.GetInstance().Showing != null; waited += 1f)
        {
            StepFor(1f);
        }
    }

    private static bool AnyVisiblePopup()
    {
        foreach (var popup in Popups.Live)
        {
            if (Popups.IsVisible(popup))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The pop-up's reachable close button; a pop-up without one (a reveal to tap through, a reward to claim) offers its
    /// reachable buttons in turn, as a player tries what the pop-up shows.
    /// </summary>
    private static Button? CloseButtonOf(Popup popup, int round)
    {
        var reachable = ReachableButtons(popup.Node);
        foreach (var button in reachable)
        {
            if (Array.IndexOf(CloseNames, button.Node.Name) >= 0)
            {
                return button;
            }
        }

        return reachable.Count > 0 ? reachable[round % reachable.Count] : null;
    }

    /// <summary>The buttons under <paramref name="root"/> (every canvas when null) that a tap on their middle reaches.</summary>
    private static List<Button> ReachableButtons(Node? root)
    {
        var all = new List<Button>();
        if (root != null)
        {
            root.GetComponentsInChildren(all);
        }
        else
        {
            foreach (var canvas in UiSystem.Canvases)
            {
                var some = new List<Button>();
                canvas.Node.GetComponentsInChildren(some);
                all.AddRange(some);
            }
        }

        var reachable = new List<Button>();
        foreach (var button in all)
        {
            if (button.IsAlive() && button.Node.ActiveInHierarchy && button.IsInteractable && Hits(button.Node, Center(button.Node)))
            {
                reachable.Add(button);
            }
        }

        return reachable;
    }

    /// <summary>True when a tap at <paramref name="at"/> lands on <paramref name="node"/> or on a part of it.</summary>
    private static bool Hits(Node node, Vector2 at)
    {
        var inside = at.X >= 0 && at.Y >= 0 && at.X < Screen.Width && at.Y < Screen.Height;
        for (var hit = inside ? UiSystem.HitTest(at)?.Node : null; hit != null; hit = hit.Parent)
        {
            if (hit == node)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the pop-up's close buttons are and what a tap there meets instead, for the fault's line.</summary>
    private static string Unreached(Node root)
    {
        var all = new List<Button>();
        root.GetComponentsInChildren(all, includeInactive: true);
        var text = "";
        foreach (var button in all)
        {
            if (Array.IndexOf(CloseNames, button.Node.Name) >= 0)
            {
                var at = Center(button.Node);
                text += $"; {button.Node.Name} at {at.X:F0},{at.Y:F0} (active {button.Node.ActiveInHierarchy}, interactable {button.IsInteractable}) meets {UiSystem.HitTest(at)?.Node.Name ?? "nothing"}";
            }
        }

        return text;
    }

    private static List<string> Names(List<Button> buttons)
    {
        var names = new List<string>();
        foreach (var button in buttons)
        {
            names.Add(button.Node.Name);
        }

        return names;
    }

    private static Vector2 Center(Node node) => node.GetComponent<RectTransform>()!.Rect.Center;

    private static Vector2 RandomPoint(Random random) => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    private static void Tap(Vector2 at)
    {
        Pointer.Down(at);
        PlayCampus.Frame();
        Pointer.Up(at);
        PlayCampus.Frame();
    }

    private static void Drag(Vector2 from, Vector2 to)
    {
        Pointer.Down(from);
        PlayCampus.Frame();
        for (var i = 1; i <= DragFrames; i++)
        {
            Pointer.Move(Vector2.Lerp(from, to, i / (float)DragFrames));
            PlayCampus.Frame();
        }

        Pointer.Up(to);
        PlayCampus.Frame();
    }

    private static void StepFor(float seconds) => PlayCampus.StepFor(seconds);

    private static float FloatOption(string[] args, string name, float fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    private static List<int> SeedsOption(string[] args)
    {
        var i = Array.IndexOf(args, "--seeds");
        var seeds = new List<int>();
        foreach (var part in (i >= 0 && i + 1 < args.Length ? args[i + 1] : "1,2,3").Split(','))
        {
            if (int.TryParse(part, CultureInfo.InvariantCulture, out var seed))
            {
                seeds.Add(seed);
            }
        }

        return seeds;
    }

    /// <summary>Turns each error line into a fault of the run.</summary>
    private sealed class FaultSink(List<string> faults) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (level >= LogLevel.Error)
            {
                faults.Add("error: " + message);
            }
        }
    }
}
