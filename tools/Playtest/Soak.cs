using System.Globalization;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Playtest;

/// <summary>
/// Leaves the real game running, without a window, for many game days and weighs the memory it holds at the end of
/// each: after the first days, which fill the caches and pools, the weight must stay flat.
/// </summary>
internal static class Soak
{
    private const float DaySeconds = 24 * 30f;

    /// <summary>Days that only fill caches and pools, weighed but not held against the game.</summary>
    private const int WarmDays = 2;

    /// <summary>Growth past the weight after the warm days that still counts as flat: a share, and at least a few megabytes.</summary>
    private const double GrowthShare = 0.10;
    private const long GrowthFloorBytes = 6L << 20;

    public static int Run(string[] args)
    {
        var days = IntOption(args, "--days", 30);
        var full = Array.IndexOf(args, "--full") >= 0;
        var folder = Path.Combine(Path.GetTempPath(), "quadrangle-soak-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        var errors = 0;
        var sink = new CountingSink(() => errors++);
        Log.AddSink(sink);
        try
        {
            if (!PlayCampus.StartGame(1, 1, full, folder, null) || (!full && !PlayGuide.Follow()))
            {
                Console.Error.WriteLine("soak: the game did not start or its tutorial did not finish");
                return 1;
            }

            var weights = new List<long>();
            for (var day = 1; day <= days; day++)
            {
                PlayCampus.StepFor(DaySeconds);
                weights.Add(Weigh());
                Console.Error.WriteLine($"soak: day {day}: {weights[^1] >> 10} KiB held, {CountNodes()} nodes");
            }

            var warm = weights[Math.Min(WarmDays, weights.Count) - 1];
            var last = weights[^1];
            var allowed = warm + Math.Max((long)(warm * GrowthShare), GrowthFloorBytes);
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{{\"days\":{days},\"warmKiB\":{warm >> 10},\"lastKiB\":{last >> 10},\"allowedKiB\":{allowed >> 10},\"errors\":{errors}}}"));
            if (last > allowed)
            {
                Console.Error.WriteLine($"soak: the memory held grew from {warm >> 10} KiB after day {WarmDays} to {last >> 10} KiB");
            }

            return last <= allowed && errors == 0 ? 0 : 1;
        }
        finally
        {
            Log.RemoveSink(sink);
            Runtime.Reset();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The managed memory still reachable after a full collection.</summary>
    private static long Weigh()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Nodes in the loaded scenes and the persistent root: a leak of scene objects shows here first.</summary>
    private static int CountNodes()
    {
        var count = 0;
        foreach (var root in SceneManager.Persistent.Roots)
        {
            count += Count(root);
        }

        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                count += Count(root);
            }
        }

        return count;
    }

    private static int Count(Node node)
    {
        var count = 1;
        foreach (var child in node.Children)
        {
            count += Count(child);
        }

        return count;
    }

    private static int IntOption(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    /// <summary>Counts the error lines while the game runs.</summary>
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
