using System.Globalization;
using Quadrangle.Content;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Playtest;

/// <summary>
/// The scripted player: starts a new game without a window, loads the campus through the loading screen, and plays
/// by tapping the screen where a player would, or, with --full, starts with everything built and the beds filled. Plays
/// on for the days asked, watching the campus, and prints one JSON line with the figures.
/// </summary>
internal static partial class PlayCampus
{
    private const float FrameSeconds = 1f / 30f;
    private const int LoadFrameLimit = 30 * 120;
    internal const int Width = 1280;
    internal const int Height = 800;
    private const int DragLimit = 8;
    private const int ZoomInLimit = 3;

    /// <summary>Steps across a tap box, each way, when looking for a part of it that shows.</summary>
    private const int BoxSamples = 6;

    /// <summary>Share of the tap box looked at, keeping clear of its very edges.</summary>
    private const float BoxInset = 0.8f;

    /// <summary>Pixels from the window's edge where a drag may start.</summary>
    private const float DragMargin = 40f;

    /// <summary>The loading screen's canvas; it covers the campus until the loading screen takes itself down.</summary>
    private const string LoadingCanvas = "LoadingCanvas";
    private const int DragFrames = 10;
    private const float ZoomOutNotches = -4f;

    /// <summary>Pixels from the window's edges kept clear for the top bar and the buttons along the bottom.</summary>
    private const float ClearMargin = 120f;

    private const int FirstCampus = 1;
    private const int HoursPerDay = 24;

    /// <summary>Real seconds of a game day.</summary>
    private const float DaySeconds = 24 * 30f;

    private const float GrowShare = 0.5f;
    private const float OtherShare = 1f / 6f;

    /// <summary>Frames between two looks at the campus: one real second, two game minutes.</summary>
    private const int SampleFrames = 30;

    /// <summary>At most one walk in this many may end with a jump.</summary>
    private const int TeleportLimit = 100;

    private static readonly TimeSpan FrameSpan = TimeSpan.FromSeconds(FrameSeconds);

    /// <summary>Every run starts on the same morning, so the save holds the same dates.</summary>
    private static readonly DateTimeOffset StartTime = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    private static readonly WallClock.ManualClock Clock = new(StartTime);

    /// <summary>The pointer actions of the buying steps, one a line, for a window test to replay with real events.</summary>
    private static readonly List<string> Script = [];

    public static int Run(string[] args)
    {
        var campus = IntOption(args, "--campus", 1);
        var days = IntOption(args, "--days", 1);
        var seed = IntOption(args, "--seed", 1);
        var full = Array.IndexOf(args, "--full") >= 0;
        var curve = !full && Array.IndexOf(args, "--curve") >= 0;
        var data = Path.Combine(Path.GetTempPath(), "quadrangle-play-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        var errors = 0;
        var sink = new CountingSink(() => errors++);
        Log.AddSink(sink);
        PlayWatch? watch = null;
        try
        {
            watch = new PlayWatch();
            if (!StartGame(campus, seed, full, data, watch))
            {
                return 1;
            }

            if (!PlayGuide.Follow())
            {
                Console.Error.WriteLine("play: the tutorial did not finish (guide step " + PlayGuide.SavedStep + ")");
                return 1;
            }

            Console.Error.WriteLine("play: at guide step " + PlayGuide.SavedStep + " after the tutorial");
            PlayRewards.ClaimLogin();
            PlayCards.OpenBoxes();
            var steps = (Built: 0, Rooms: 0, Upgrades: 0);
            if (!full)
            {
                steps = BuyUpgrade();
                if (StringOption(args, "--script") is { } scriptPath)
                {
                    File.WriteAllLines(scriptPath, Script);
                }
            }

            // Half the days the campus grows under the watch; then a sixth each for the guards, the visitors and the
            // special events. The curve grows it all the way.
            PlayFor(days * HoursPerDay * (curve ? 1f : GrowShare), watch, grow: !full, curve);
            if (curve)
            {
                SaveTo(StringOption(args, "--save-to"));
                return Report(watch, steps, default, default, full, errors);
            }

            CloseOpenPopups();
            PlayRewards.ClaimTasks();
            CloseOpenPopups();
            PlaySecurity.Play(days * DaySeconds * OtherShare);
            var visitors = PlayVisitors.Play(days * DaySeconds * OtherShare);
            CloseOpenPopups();
            var events = PlayEvents.StepFor(days * DaySeconds * OtherShare);
            CloseOpenPopups();
            watch.CheckHeldPlaces();
            SaveTo(StringOption(args, "--save-to"));

            return Report(watch, steps, visitors, events, full, errors);
        }
        finally
        {
            watch?.Stop();
            Log.RemoveSink(sink);
            Runtime.Reset();
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Starts a new game on the campus in the data folder, without a window, and steps through the loading screen
    /// until the campus is ready; a full campus has everything built and a student in every bed. The watcher, when
    /// given, is listening before the first student arrives.
    /// </summary>
    internal static bool StartGame(int campus, int seed, bool full, string data, PlayWatch? watch)
    {
        Runtime.Reset();
        watch?.Listen();
        GameRandom.SetSeed(seed);
        WallClock.Use(Clock);
        Clock.Set(StartTime);
        Screen.SetSize(Width, Height);
        DataStore.Open(data);
        ContentRegistry.Register();
        if (!PrepareCampus(campus, full))
        {
            return false;
        }

        SceneManager.LoadAsync(ContentRegistry.FirstScene, LoadMode.Single);
        if (!StepUntil(static () => Global.IsLoadDone && Global.IsSpawnerReady && SceneManager.FindRoot(LoadingCanvas) == null, LoadFrameLimit))
        {
            Console.Error.WriteLine("play: the campus did not become ready");
            return false;
        }

        Script.Clear();
        if (full)
        {
            Console.Error.WriteLine($"play: {FullCampus.FillBeds()} students put in the beds");
        }

        return true;
    }

    /// <summary>Checks the campus exists in the initial save and, for a full campus, stores its fully built save.</summary>
    private static bool PrepareCampus(int campus, bool full)
    {
        var initSave = File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "initSaveConfig.json"));
        // A new game opens on the first campus; a full campus may be any other of the map table but the trial.
        var known = GameConfigManager.instance.MapConfig.ContainsKey((MapID)campus) && campus < (int)MapID.TiYan;
        if (campus != FirstCampus && !(full && known))
        {
            Console.Error.WriteLine($"play: campus {campus} cannot be played from a new game; only campus {FirstCampus} is open at the start, others with --full");
            return false;
        }

        if (full && !FullCampus.WriteSave(initSave, campus))
        {
            Console.Error.WriteLine($"play: the initial save has no campus {campus}");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Runs the campus for the game hours, looking at it every second; a growing campus has the scripted player's
    /// step at the turn of each game hour.
    /// </summary>
    private static void PlayFor(float hours, PlayWatch watch, bool grow, bool curve)
    {
        var hourSeconds = TimeManager.GetRealTimeByGameHour(1f);
        var start = Time.FrameCount;
        var end = start + (long)(hours * hourSeconds / FrameSeconds);
        var lastHour = TimeManager.GetInstance().Hour;
        var nextSample = 0L;
        PlayGrowth.Reset();
        PlayCurve.Reset();
        while (Time.FrameCount < end)
        {
            Frame();
            var frame = Time.FrameCount - start;

            // By the frame count, not its remainder: a long buying step may step past many multiples.
            if (frame >= nextSample)
            {
                nextSample = frame + SampleFrames;
                watch.Sample(frame * FrameSeconds / hourSeconds);
                PlayCurve.Sample(Time.FrameCount * FrameSeconds);
            }

            var hour = TimeManager.GetInstance().Hour;
            if (grow && hour != lastHour)
            {
                PlayGrowth.Step(hour);
                if (curve)
                {
                    PlayCurve.Step(hour);
                }
            }

            lastHour = hour;
        }
    }

    /// <summary>The game as the run left it, for a window to open and look at; nothing without a folder.</summary>
    private static void SaveTo(string? saveFolder)
    {
        if (saveFolder == null)
        {
            return;
        }

        Directory.CreateDirectory(saveFolder);
        File.WriteAllText(Path.Combine(saveFolder, GameDataManager.SaveKey + ".json"), SaveDocument.Write(GameDataManager.instance.GetData()));

        // The settings go along, so that a later campus opens where the run played it.
        DataStore.Preferences.Save();
        if (DataStore.Preferences.Path is { } prefs && File.Exists(prefs))
        {
            File.Copy(prefs, Path.Combine(saveFolder, Preferences.FileName), overwrite: true);
        }
    }

    private static bool StepUntil(Func<bool> done, int limit)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done())
            {
                return true;
            }

            Frame();
        }

        return done();
    }

    internal static void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds)
        {
            Frame();
        }
    }

    /// <summary>One frame: the wall clock moves with the game, so a run's save depends on its seed alone.</summary>
    internal static void Frame()
    {
        Clock.Advance(FrameSpan);
        Runtime.Step(FrameSeconds);
    }

    internal static void Record(FormattableString action) => Script.Add(FormattableString.Invariant(action));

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
