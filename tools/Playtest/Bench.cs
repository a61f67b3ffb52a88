using System.Diagnostics;
using System.Globalization;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Characters;
using Quadrangle.Game.World.Spawner;

namespace Quadrangle.Playtest;

/// <summary>
/// The benchmark verb: a full campus run on to noon, then the game step timed and its allocations counted; under a
/// display also whole frames of the real renderer and the built game's time from launch to a playable campus
/// (<c>--game PATH</c>, by default the published one). Prints one JSON line.
/// </summary>
internal static class Bench
{
    private const int NoonHour = 12;

    /// <summary>Frames run after noon before timing starts, so the lunch crowd is out and the caches are warm.</summary>
    private const int WarmFrames = 600;

    /// <summary>Frames timed: one game hour.</summary>
    private const int TimedFrames = 900;

    private const int Percentile = 99;

    public static int Run(string[] args)
    {
        var campus = IntOption(args, "--campus", 1);
        var game = StringOption(args, "--game") ?? BenchLaunch.DefaultBinary;
        var data = Path.Combine(Path.GetTempPath(), "quadrangle-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(data);
        try
        {
            if (!StartAtNoon(campus, data))
            {
                return 1;
            }

            var (mean, p99, bytes, medianBytes) = TimeSteps();
            var line = string.Create(CultureInfo.InvariantCulture,
                $"{{\"campus\":{campus},\"characters\":{Characters()},\"stepMs\":{mean:F3},\"stepP99Ms\":{p99:F3},\"bytesPerStep\":{bytes:F0},\"medianBytesPerStep\":{medianBytes:F0}");
            if (BenchFrames.HasDisplay)
            {
                line += BenchFrames.Run();
                if (BenchLaunch.Run(game, campus) is { } launch)
                {
                    line += string.Create(CultureInfo.InvariantCulture, $",\"launchToPlayableMs\":{launch:F0}");
                }
            }

            Console.Out.WriteLine(line + "}");
            return 0;
        }
        finally
        {
            Engine.Runtime.Reset();
            Directory.Delete(data, true);
        }
    }

    /// <summary>Starts a new game on a full campus in the data folder and runs it on past noon, until the lunch crowd is out.</summary>
    public static bool StartAtNoon(int campus, string data)
    {
        if (!PlayCampus.StartGame(campus, 1, full: true, data, null))
        {
            return false;
        }

        while (TimeManager.GetInstance().Hour != NoonHour)
        {
            PlayCampus.Frame();
        }

        for (var i = 0; i < WarmFrames; i++)
        {
            PlayCampus.Frame();
        }

        return true;
    }

    /// <summary>
    /// Times each step alone: the mean, the 99th percentile, the bytes allocated a step on average, and those of the
    /// median step (which leaves out the rare steps that spawn people or save the game).
    /// </summary>
    private static (double Mean, double P99, double Bytes, double MedianBytes) TimeSteps()
    {
        var times = new double[TimedFrames];
        var stepBytes = new long[TimedFrames];
        var watch = new Stopwatch();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < TimedFrames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            PlayCampus.Frame();
            times[i] = watch.Elapsed.TotalMilliseconds;
            stepBytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        var bytes = (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)TimedFrames;
        Array.Sort(stepBytes);
        var sum = 0.0;
        foreach (var t in times)
        {
            sum += t;
        }

        Array.Sort(times);
        return (sum / TimedFrames, times[Math.Min(TimedFrames - 1, TimedFrames * Percentile / 100)], bytes, stepBytes[TimedFrames / 2]);
    }

    /// <summary>Every character on the campus: the spawner's live characters, those on their way out included, the dormitory keepers and the guards.</summary>
    private static int Characters()
    {
        var count = 0;
        if (Spawner.GetInstance()?.ActivePool is { } pool)
        {
            foreach (var child in pool.Children)
            {
                count += child.ActiveSelf && child.GetComponent<Role>() != null ? 1 : 0;
            }
        }

        var keepers = new List<SuGuan>();
        foreach (var scene in Engine.Scenes.SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(keepers);
            }
        }

        var guards = AnBaoEventManager.GetInstance()?.BaoAnList.Count ?? 0;
        return count + keepers.Count + guards;
    }

    private static string? StringOption(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    internal static int IntOption(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }
}
