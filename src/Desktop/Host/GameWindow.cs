using System.Diagnostics;
using System.Runtime.InteropServices;
using Quadrangle.Desktop.Audio;
using Quadrangle.Desktop.Rendering;
using Quadrangle.Desktop.Text;
using Quadrangle.Desktop.Ui;
using Quadrangle.Engine;
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Framework;
using Raylib_cs;
using SkiaSharp;

namespace Quadrangle.Desktop.Host;

/// <summary>
/// The game's window and its frame loop: pointer in, one engine step, the scene and the interface out. Minimising
/// sends the game to the background and stops its clock; closing the window, SIGINT and SIGTERM quit.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Quadrangle";

    /// <summary>The clear colour until a scene draws over it.</summary>
    public static readonly Raylib_cs.Color Sky = new(158, 216, 245, 255);

    /// <summary>Starts the log line that tells how long the launch took, followed by the milliseconds.</summary>
    public const string PlayableLogPrefix = "Playable ";

    private const double MinimisedPollSeconds = 0.05;
    private const int PollSleepMilliseconds = 1;

    private readonly PointerPoller _pointer = new();
    private readonly List<PosixSignalRegistration> _signals = [];
    private readonly SkiaFontMetrics _metrics;
    private readonly GlyphAtlas _atlas;
    private readonly UiRenderer _ui;
    private readonly IAudioBackend _audio;
    private readonly SceneRenderer _scene = new();
    private readonly ModelPictureRenderer _pictures = new();
    private volatile bool _quitAsked;
    private bool _playableLogged;

    private GameWindow(SKTypeface typeface, IAudioBackend audio)
    {
        _metrics = new SkiaFontMetrics(typeface);
        _atlas = new GlyphAtlas(typeface);
        _ui = new UiRenderer(_atlas, _metrics);
        _audio = audio;
        UiSystem.Metrics = _metrics;
        AudioSystem.Backend = audio;
        ModelPictures.Renderer = _pictures;
    }

    /// <summary>The sound device for the engine's audio; silent when the machine has none.</summary>
    public IAudioBackend Audio => _audio;

    /// <summary>Opens the window at the options' size; null with the reason logged when it cannot open.</summary>
    public static GameWindow? Open(LaunchOptions options, SKTypeface typeface)
    {
        Raylib.SetTraceLogLevel(options.Debug ? TraceLogLevel.Info : TraceLogLevel.Error);
        // Always-run keeps the loop turning while minimised, so that it can notice a signal or a restore.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        HeapTuning.Apply();
        GlThreading.Request();
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetWindowMinSize(CommandLineOptions.MinWidth, CommandLineOptions.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The loop keeps its own pace so that it can read the pointer while it waits.
        Raylib.SetTargetFPS(0);
        return new GameWindow(typeface, RaylibAudioBackend.Open());
    }

    /// <summary>Runs frames until the player or a signal quits, then lets the game's quit handlers run.</summary>
    public void Run()
    {
        ListenForSignals();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        Log.Info($"Window open at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        // The game itself may quit (a fresh save from the developer tools): its quit handlers have run by then.
        while (!_quitAsked && !Application.IsQuitting && !Raylib.WindowShouldClose())
        {
            // Every poll of the window is read right after it, once: a second read of the same poll would count
            // its wheel turn twice.
            if (Raylib.IsWindowMinimized())
            {
                StandStill();
                last = clock.Elapsed.TotalSeconds;
                continue;
            }

            if (Application.IsPaused)
            {
                Log.Info("Back from the background");
                Application.SetPaused(false);
            }

            // The frame shows the last step: its GL calls are issued first, and the next step runs while the
            // driver draws them, so the pointer read after the swap shows on the frame after next.
            Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var now = clock.Elapsed.TotalSeconds;
            var drewCampus = BeginFrame();
            Runtime.Step((float)(now - last));
            last = now;
            _audio.Update();
            Raylib.EndDrawing();
            if (drewCampus)
            {
                LogPlayable();
            }

            _pointer.Read();
            WaitForNextFrame(clock, now);
        }

        Log.Info(_quitAsked ? "Quit by signal" : Application.IsQuitting ? "Quit by the game" : "Quit by closing the window");
        Application.Quit();
    }

    public void Dispose()
    {
        foreach (var signal in _signals)
        {
            signal.Dispose();
        }

        _scene.Dispose();
        _pictures.Dispose();
        _ui.Dispose();
        _atlas.Dispose();
        _metrics.Dispose();
        (_audio as IDisposable)?.Dispose();
        Raylib.CloseWindow();
    }

    private void ListenForSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _quitAsked = true;
            }));
        }
    }

    private void StandStill()
    {
        if (!Application.IsPaused)
        {
            Log.Info("Gone to the background");
            _pointer.Cancel();
            Application.SetPaused(true);
        }

        Raylib.WaitTime(MinimisedPollSeconds);
        Raylib.PollInputEvents();
        _pointer.Read();
    }

    /// <summary>Issues the frame's drawing, up to the swap; says whether it drew the loaded campus.</summary>
    private bool BeginFrame()
    {
        var drewCampus = Global.IsLoadDone && Camera.Main.IsAlive();
        ModelPictureRenderer.MakePending(UiSystem.DrawList);
        Raylib.BeginDrawing();
        if (Camera.Main.IsAlive())
        {
            _scene.Render();
        }
        else
        {
            Raylib.ClearBackground(Sky);
        }

        _ui.Draw(UiSystem.DrawList);
        return drewCampus;
    }

    /// <summary>
    /// Logs once, on the first frame drawn with the campus loaded, how long it took from the launch of the process;
    /// the benchmark reads this line.
    /// </summary>
    private void LogPlayable()
    {
        if (_playableLogged)
        {
            return;
        }

        _playableLogged = true;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info(FormattableString.Invariant($"{PlayableLogPrefix}{since.TotalMilliseconds:F0} ms after launch"));
    }

    private void WaitForNextFrame(Stopwatch clock, double frameStart)
    {
        var rate = Math.Max(1, Time.TargetFrameRate);
        var deadline = frameStart + (1.0 / rate);
        while (!_quitAsked && clock.Elapsed.TotalSeconds < deadline)
        {
            Thread.Sleep(PollSleepMilliseconds);
            Raylib.PollInputEvents();
            _pointer.Read();
        }
    }
}
