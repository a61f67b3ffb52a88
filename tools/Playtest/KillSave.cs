using System.Diagnostics;
using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Playtest;

/// <summary>
/// Kills the game with SIGKILL at random moments while it saves, then starts it again on the same folder: every start
/// must load the campus without a notice of damage, and the save must hold at least the last game hour the killed game
/// had finished saving. The game runs in a child process (the save-writer verb) that saves every few frames.
/// </summary>
internal static class KillSave
{
    private const string ReadyLine = "ready";
    private const string DamagedLine = "damaged ";

    /// <summary>Frames between two of the writer's saves, on top of the game's own save at the turn of each hour.</summary>
    private const int SaveEveryFrames = 5;

    private const int HoursPerDay = 24;

    /// <summary>A kill falls this many milliseconds after the writer is ready, at random within the range.</summary>
    private const int KillAfterMinMs = 200;
    private const int KillAfterMaxMs = 4000;

    private const int StartTimeoutMs = 60_000;

    public static int Run(string[] args)
    {
        var kills = IntOption(args, "--kills", 100);
        var seed = IntOption(args, "--seed", 1);
        var random = new Random(seed);
        var folder = Path.Combine(Path.GetTempPath(), "quadrangle-kill-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);

        // A game past the tutorial, whose first step would set the clock back to the morning at every start.
        File.WriteAllText(Path.Combine(folder, GameDataManager.SaveKey + ".json"), BadSaveCases.Played(BadSaves.InitialSave(), null));
        var failed = 0;
        var midWrite = 0;
        var maxLost = 0;
        var hours = 0;
        try
        {
            // Each writer's start is also the check that the previous kill left a save the game loads whole.
            for (var round = 1; round <= kills && failed == 0; round++)
            {
                var run = KillWriter(folder, random.Next(KillAfterMinMs, KillAfterMaxMs));
                var lost = 0;
                var fault = run.Fault ?? Compare(folder, run.FirstHour, run.LastSaved, out lost, ref hours);
                midWrite += File.Exists(Path.Combine(folder, GameDataManager.SaveKey + ".json" + ".tmp")) ? 1 : 0;
                maxLost = Math.Max(maxLost, lost);
                Console.Error.WriteLine($"kill-save: round {round}: killed after hour {run.LastSaved} was saved: {fault ?? "ok"}");
                failed += fault == null ? 0 : 1;
            }

            failed += failed == 0 && StartAgain(folder) is { } last ? Failed(last) : 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }

        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"kills\":{kills},\"midWrite\":{midWrite},\"hoursPlayed\":{hours},\"maxHoursLost\":{maxLost},\"failed\":{failed}}}"));
        return failed == 0 ? 0 : 1;
    }

    private static int Failed(string fault)
    {
        Console.Error.WriteLine("kill-save: the last start: " + fault);
        return 1;
    }

    /// <summary>What one writer reported: the hour it started on, the last hour it had saved, or why it did not get going.</summary>
    private sealed record WriterRun(int FirstHour, int LastSaved, string? Fault);

    /// <summary>Null when the save the kill left holds the last hour saved or the next, else what is wrong with it.</summary>
    private static string? Compare(string folder, int firstHour, int lastSaved, out int lost, ref int hours)
    {
        lost = 0;
        int hour;
        try
        {
            hour = SavedHour(folder);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException)
        {
            return "the save the kill left cannot be read: " + e.Message;
        }

        hours += Ahead(firstHour, lastSaved);

        // The saved hour is the last one reported or the next, whose report the kill may have cut off.
        var ahead = Ahead(lastSaved, hour);
        lost = ahead <= 1 ? 0 : HoursPerDay - ahead;
        return lost > 1 ? $"the save holds hour {hour}, but hour {lastSaved} had been saved" : null;
    }

    private static int Ahead(int from, int to) => (((to - from) % HoursPerDay) + HoursPerDay) % HoursPerDay;

    /// <summary>The child: plays the game in <paramref name="folder"/> and saves every few frames until it is killed.</summary>
    public static int Write(string folder)
    {
        if (!PlayCampus.StartGame(1, 1, false, folder, null))
        {
            return 1;
        }

        if (SaveNotices.TryTake(out var notice))
        {
            Console.Out.WriteLine(DamagedLine + notice.Kind);
        }

        var clock = TimeManager.GetInstance();
        var save = GameDataManager.instance;
        Console.Out.WriteLine(ReadyLine);
        Console.Out.WriteLine(clock.Hour.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        var lastHour = clock.Hour;
        for (var frame = 1; ; frame++)
        {
            PlayCampus.Frame();
            if (clock.Hour != lastHour)
            {
                // The turn of the hour has just saved: this hour is on disk from here on.
                lastHour = clock.Hour;
                Console.Out.WriteLine(lastHour.ToString(CultureInfo.InvariantCulture));
                Console.Out.Flush();
            }

            if (frame % SaveEveryFrames == 0)
            {
                save.SaveGame();
            }
        }
    }

    /// <summary>Starts the writer, kills it the delay after it is ready, and says what it reported.</summary>
    private static WriterRun KillWriter(string folder, int killAfterMs)
    {
        using var child = Process.Start(WriterStart(folder))!;
        var hours = new List<int>();
        string? damaged = null;
        var ready = false;
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == ReadyLine)
            {
                ready = true;
            }
            else if (e.Data != null && e.Data.StartsWith(DamagedLine, StringComparison.Ordinal))
            {
                damaged = e.Data;
            }
            else if (ready && int.TryParse(e.Data, CultureInfo.InvariantCulture, out var hour))
            {
                lock (hours)
                {
                    hours.Add(hour);
                }
            }
        };
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        var waited = Stopwatch.StartNew();
        while (!ready && !child.HasExited && waited.ElapsedMilliseconds < StartTimeoutMs)
        {
            Thread.Sleep(10);
        }

        if (ready)
        {
            Thread.Sleep(killAfterMs);
        }

        // Process.Kill sends SIGKILL: the game gets no chance to finish what it was writing.
        child.Kill();
        child.WaitForExit();
        lock (hours)
        {
            var fault = !ready || hours.Count == 0 ? "the game did not start on the save the last kill left"
                : damaged != null ? "the start found the save the last kill left " + damaged : null;
            return hours.Count == 0 ? new WriterRun(0, 0, fault) : new WriterRun(hours[0], hours[^1], fault);
        }
    }

    /// <summary>Null when the game starts again on the folder, in this process, without a notice or an error.</summary>
    private static string? StartAgain(string folder)
    {
        var errors = 0;
        var sink = new CountingSink(() => errors++);
        Log.AddSink(sink);
        try
        {
            return !PlayCampus.StartGame(1, 1, false, folder, null) ? "the game did not start after the last kill"
                : SaveNotices.TryTake(out var notice) ? "the start found the save " + notice.Kind
                : errors > 0 ? $"{errors} errors on the start" : null;
        }
        finally
        {
            Log.RemoveSink(sink);
            Runtime.Reset();
        }
    }

    private static int SavedHour(string folder)
    {
        var data = SaveDocument.Read(File.ReadAllText(Path.Combine(folder, GameDataManager.SaveKey + ".json")));
        return data.maps.Find(static m => m.id == (int)MapID.QingBei)!.offLineHour;
    }

    private static ProcessStartInfo WriterStart(string folder)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            start.ArgumentList.Add(typeof(KillSave).Assembly.Location);
        }

        start.ArgumentList.Add("save-writer");
        start.ArgumentList.Add(folder);
        return start;
    }

    private static int IntOption(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    /// <summary>Counts the error lines of a start.</summary>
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
