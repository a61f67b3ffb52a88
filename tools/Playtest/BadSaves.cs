using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Playtest;

/// <summary>
/// Starts the game, without a window, on damaged saves and preferences: cut off, empty, of the wrong types and out of
/// range. Each start must reach a playable campus or explain itself on the loading screen within a bounded time, play
/// an hour without an error, and keep the damaged file beside the save under a name of its own.
/// </summary>
internal static class BadSaves
{
    /// <summary>Seconds of play after the campus is ready, by default over the turn of a game hour and its save.</summary>
    private const float PlaySeconds = 32f;

    private const string DamagedMark = ".damaged-";

    public static int Run(string[] args)
    {
        var play = PlaySeconds;
        var playAt = Array.IndexOf(args, "--play");
        if (playAt >= 0 && playAt + 1 < args.Length && float.TryParse(args[playAt + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
        {
            play = seconds;
        }

        var only = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : null;
        var failed = 0;
        var ran = 0;
        foreach (var bad in BadSaveCases.All(InitialSave()))
        {
            if (only != null && !bad.Name.Contains(only, StringComparison.Ordinal))
            {
                continue;
            }

            ran++;
            var fault = RunCase(bad, play);
            Console.Error.WriteLine($"bad-saves: {bad.Name}: {fault ?? "ok"}");
            failed += fault == null ? 0 : 1;
        }

        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"cases\":{ran},\"failed\":{failed}}}"));
        return failed == 0 && ran > 0 ? 0 : 1;
    }

    internal static string InitialSave() => File.ReadAllText(Path.Combine(Assets.TextFolder!, "config", "initSaveConfig.json"));

    /// <summary>Null when the start went as a player may expect, else what went wrong.</summary>
    private static string? RunCase(BadSaveCase bad, float play)
    {
        var folder = Path.Combine(Path.GetTempPath(), "quadrangle-bad-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + bad.Name);
        Directory.CreateDirectory(folder);
        var errors = new List<string>();
        var sink = new ErrorSink(errors);
        Log.AddSink(sink);
        try
        {
            Write(folder, GameDataManager.SaveKey + ".json", bad.Save);
            Write(folder, GameDataManager.SaveKey + ".json.bak", bad.Backup);
            Write(folder, Preferences.FileName, bad.Prefs);
            if (!PlayCampus.StartGame(1, 1, false, folder, null))
            {
                return "the campus never became playable" + First(errors);
            }

            PlayCampus.StepFor(play);
            if (errors.Count > 0)
            {
                return $"{errors.Count} errors" + First(errors);
            }

            if (Camera.Main is not { } camera || !float.IsFinite(camera.Node.Position.X) || !float.IsFinite(camera.Node.Position.Z)
                || !float.IsFinite(camera.OrthographicSize) || camera.OrthographicSize <= 0f)
            {
                return "the camera is not over the campus: " + (Camera.Main == null ? "none" : $"{Camera.Main.Node.Position}, size {Camera.Main.OrthographicSize}");
            }

            return KeptFault(folder, GameDataManager.SaveKey + ".json", bad.Save, bad.SaveDamaged)
                ?? KeptFault(folder, Preferences.FileName, bad.Prefs, bad.PrefsDamaged);
        }
        catch (Exception e)
        {
            return "the start threw " + e;
        }
        finally
        {
            Log.RemoveSink(sink);
            Runtime.Reset();
            Directory.Delete(folder, true);
        }
    }

    private static void Write(string folder, string name, string? text)
    {
        if (text != null)
        {
            File.WriteAllText(Path.Combine(folder, name), text);
        }
    }

    /// <summary>A damaged file must be found, whole, under a name beside it that says so.</summary>
    private static string? KeptFault(string folder, string name, string? original, bool damaged)
    {
        if (original == null || !damaged)
        {
            return null;
        }

        foreach (var path in Directory.GetFiles(folder, name + DamagedMark + "*"))
        {
            if (File.ReadAllText(path) == original)
            {
                return null;
            }
        }

        return $"the damaged {name} was not kept beside it";
    }

    private static string First(List<string> errors) => errors.Count == 0 ? "" : ": " + errors[0];

    /// <summary>Collects the error lines of one start.</summary>
    private sealed class ErrorSink(List<string> errors) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (level >= LogLevel.Error)
            {
                errors.Add(message);
            }
        }
    }
}
