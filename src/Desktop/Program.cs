/*
 * Starts the game and turns each way it can end into an exit code. Main deals with everything that
 * can be refused before logging exists: the command line, the display and the data folder. Run
 * then attaches the log sinks, loads the font, opens the window, connects the services and stays
 * in the frame loop until quit. Refusals and caught exceptions go through Fail, which writes one
 * line to standard error.
 */
using Quadrangle.Content;
using Quadrangle.Desktop.Host;
using Quadrangle.Desktop.Text;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Services.Bridge;
using SkiaSharp;

namespace Quadrangle.Desktop;

/// <summary>The game's entry point: options, the data folder and its log, the font, then the window until quit.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineOptions.Parse(args, DataFolder.DefaultPath());
        if (parsed.Output != null)
        {
            Console.Out.Write(parsed.Output);
            return 0;
        }

        // Help text was handled above, so missing options mean an error; code 2 sets a bad command
        // line apart from other failures, which return 1.
        if (parsed.Options is not { } options)
        {
            return Fail(parsed.Error ?? "The command line could not be read.", 2);
        }

        if (DisplayCheck.Problem() is { } problem)
        {
            return Fail(problem);
        }

        DataFolder folder;
        try
        {
            folder = DataFolder.Open(options.DataDirectory);
        }
        catch (DataFolderException e)
        {
            return Fail(e.Message);
        }

        // The folder's lock is held until Run has returned, after the window and log file are
        // closed.
        using (folder)
        {
            return Run(options, folder);
        }
    }

    private static int Run(LaunchOptions options, DataFolder folder)
    {
        // Declared outside the try, so the file is still open when the catch logs and is closed
        // only after the finally has detached it.
        using var log = new FileLogSink(folder.LogPath);
        var console = new ConsoleLogSink(options.Debug);
        Log.AddSink(log);
        Log.AddSink(console);
        Log.DebugEnabled = options.Debug;
        try
        {
            LaunchOptions.Current = options;
            Application.Language = options.Language;
            Log.Info($"Starting {Application.Version} in {options.Language} on {folder.Path}");

            var fontPath = FontLocator.Find(File.Exists);
            using var typeface = fontPath == null ? null : SKTypeface.FromFile(fontPath);
            // Null covers both no font found and a file that SkiaSharp could not load.
            if (typeface == null)
            {
                return Fail(FontLocator.MissingMessage());
            }

            // Declared after the typeface and so disposed before it, as the window's glyph atlas
            // and metrics are built on that typeface.
            using var window = GameWindow.Open(options, typeface);
            if (window == null)
            {
                return Fail("The window could not be opened: the display refused a GL 3.3 context.");
            }

            // The store opens before the scene loads, because the bridge takes the device id from
            // its preferences.
            DataStore.Open(folder.Path);
            NativeBridgeManager.Connect(() => new DesktopBridge());
            ReportUrl.Connect(options.ReportUrl);
            ContentRegistry.Register();
            SceneManager.LoadAsync(ContentRegistry.FirstScene, LoadMode.Single);
            window.Run();
            Log.Info("Stopped");
            return 0;
        }
        catch (Exception e)
        {
            Log.Error("The game stopped on an unexpected error", e);
            // Detached once the error is logged, before Fail writes its own line to the terminal.
            Log.RemoveSink(console);
            return Fail($"The game stopped on an unexpected error ({e.GetType().Name}: {e.Message}); see {folder.LogPath}.");
        }
        finally
        {
            Log.RemoveSink(log);
            Log.RemoveSink(console);
        }
    }

    private static int Fail(string message, int code = 1)
    {
        // One line, whatever the message holds, so that a script can show or grep it.
        var line = message.ReplaceLineEndings(" ").Replace('\t', ' ');
        Console.Error.WriteLine($"quadrangle: {line}");
        return code;
    }
}
