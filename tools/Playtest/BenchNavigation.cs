/*
 * Builds a synthetic campus in a freshly reset engine, turns its obstacles into a walk grid, and
 * times the grid build, the region count, floods, long searches and the steps of a wandering
 * crowd, in that order. The grid has to be added to the path finder before the floods, searches
 * and agents, which refer to it by graph name. Random points come from one seeded generator, so an
 * extra draw shifts the later ones. The figures go out as one JSON line, and a failed search makes
 * the exit code 1.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Playtest;

/// <summary>Measures the path finder on a 400 by 400 campus at half a unit a cell: floods, long searches and a crowd.</summary>
public static class BenchNavigation
{
    private const string Walk = "walk";
    private const float Size = 400f;
    private const float CellSize = 0.5f;
    private const int AgentCount = 300;
    private const int WarmFrames = 60;
    private const int MeasuredFrames = 600;

    /// <summary>An agent that sets off again to a random spot each time it arrives.</summary>
    private sealed class Wanderer : NavAgent
    {
        /// <summary>
        /// Shared by all wanderers; arrivals in the warm-up frames count too.
        /// </summary>
        public static int Arrivals;

        protected override void OnTargetReached()
        {
            Arrivals++;
            SetDestination(RandomOpenPoint((NavGrid)Graph!));
        }
    }

    public static int Run()
    {
        Runtime.Reset();
        GameRandom.SetSeed(7);
        SceneManager.Register(1, "Bench", _ => { });
        SceneManager.Load(1, LoadMode.Single);
        var root = new Node("Campus");
        var rooms = BuildCampus(root);

        var watch = Stopwatch.StartNew();
        var grid = NavGrid.FromObstacles(Walk, root, Vector2.Zero, new Vector2(Size, Size), CellSize);
        var buildMs = watch.Elapsed.TotalMilliseconds;
        PathFinder.AddGraph(grid);
        watch.Restart();
        // The value is dropped: only the time of this first read matters, and taking it now keeps
        // any work it causes out of the flood times.
        _ = grid.RegionCount;
        var regionsMs = watch.Elapsed.TotalMilliseconds;

        var floodMs = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            watch.Restart();
            // Takes rooms 0, 7, 14, 21 and 28; at four rooms a plot they lie in five different
            // plots.
            PathFinder.FloodNow(Walk, [rooms[i * 7 % rooms.Count]]);
            floodMs.Add(watch.Elapsed.TotalMilliseconds);
        }

        var searchMs = new List<double>();
        var expanded = new List<double>();
        var path = new NavPath();
        var failed = 0;
        for (var i = 0; i < 20; i++)
        {
            // Both ends stay in the open margin: the starts at z 2 lie before the first plots at
            // 10, the goals at z 398 beyond the last walls at about 386, so each search crosses
            // the whole campus.
            var from = new Vector3(2f + i, 0f, 2f);
            var to = new Vector3(Size - 2f - (i * 3), 0f, Size - 2f);
            watch.Restart();
            failed += PathFinder.SearchNow(Walk, from, to, path) ? 0 : 1;
            searchMs.Add(watch.Elapsed.TotalMilliseconds);
            expanded.Add(grid.LastSearchExpanded);
        }

        var (stepMs, stepP99, bytesPerStep) = MeasureCrowd(grid);
        var result = string.Create(CultureInfo.InvariantCulture, $$"""
            {"cells":{{grid.CellCount}},"regions":{{grid.RegionCount}},"buildMs":{{buildMs:F1}},"regionsMs":{{regionsMs:F1}},"floodMs":{{Median(floodMs):F2}},"longSearchMs":{{Median(searchMs):F2}},"longSearchMaxMs":{{searchMs.Max():F2}},"longSearchExpanded":{{Median(expanded):F0}},"longSearchFailed":{{failed}},"agents":{{AgentCount}},"agentStepMs":{{stepMs:F3}},"agentStepP99Ms":{{stepP99:F3}},"bytesPerStep":{{bytesPerStep:F0}},"arrivals":{{Wanderer.Arrivals}},"stuck":{{Crowd.StuckCount}}}
            """);
        Runtime.Reset();
        Console.WriteLine(result);
        return failed == 0 ? 0 : 1;
    }

    /// <summary>A 10 by 10 block of plots, each a walled building of four rooms with doors and desks; returns the room entrances.</summary>
    private static List<Vector3> BuildCampus(Node root)
    {
        var entrances = new List<Vector3>();
        for (var bx = 0; bx < 10; bx++)
        {
            for (var bz = 0; bz < 10; bz++)
            {
                var x0 = 10f + (bx * 39f);
                var z0 = 10f + (bz * 39f);
                var plot = new Node($"Plot {bx} {bz}", root);
                for (var r = 0; r < 4; r++)
                {
                    // The remainder picks the column and integer division the row: rooms 0 to 3
                    // stand at offsets (0, 0), (13, 0), (0, 13) and (13, 13), a unit apart as each
                    // is 12 wide.
                    var rx = x0 + (r % 2 * 13f);
                    var rz = z0 + (r / 2 * 13f);
                    Room(plot, rx, rz, rx + 12f, rz + 12f);
                    entrances.Add(new Vector3(rx + 6f, 0f, rz - 1f));
                }
            }
        }

        return entrances;
    }

    private static void Room(Node parent, float x0, float z0, float x1, float z1)
    {
        const float T = 0.2f;
        var door = (x0 + x1) / 2f;
        Box(parent, NavObstacleKind.Wall, x0, z0 - T, x1, z0 + T);
        Box(parent, NavObstacleKind.Wall, x0, z1 - T, x1, z1 + T);
        Box(parent, NavObstacleKind.Wall, x0 - T, z0, x0 + T, z1);
        Box(parent, NavObstacleKind.Wall, x1 - T, z0, x1 + T, z1);
        // Overlaps the front wall and is deeper than it, 1 unit against 0.4, so the door spans the
        // wall's whole thickness; with x0 at 10 it runs from x 15 to 17.
        Box(parent, NavObstacleKind.Door, door - 1f, z0 - 0.5f, door + 1f, z0 + 0.5f);
        for (var i = 0; i < 3; i++)
        {
            Box(parent, NavObstacleKind.Furniture, x0 + 2f + (i * 3.5f), z0 + 6f, x0 + 4f + (i * 3.5f), z0 + 7f);
        }
    }

    private static void Box(Node parent, NavObstacleKind kind, float x0, float z0, float x1, float z1)
    {
        var node = new Node(kind.ToString(), parent) { LocalPosition = new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f) };
        node.AddComponent(new NavObstacle { Kind = kind, Size = new Vector3(x1 - x0, 2f, z1 - z0) });
    }

    private static (double Mean, double P99, double Bytes) MeasureCrowd(NavGrid grid)
    {
        for (var i = 0; i < AgentCount; i++)
        {
            var node = new Node("Agent") { Position = RandomOpenPoint(grid) };
            var agent = node.AddComponent(new Wanderer { GraphName = Walk });
            agent.SetDestination(RandomOpenPoint(grid));
        }

        for (var i = 0; i < WarmFrames; i++)
        {
            Runtime.Step(1f / 30f);
        }

        var times = new double[MeasuredFrames];
        // Read after the times array is allocated, so that array is left out, as are allocations
        // on other threads.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Runtime.Step(1f / 30f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)MeasuredFrames;
        Array.Sort(times);
        // The index comes to 594 of 600 sorted times, which leaves five slower steps above it.
        return (times.Average(), times[(int)(MeasuredFrames * 0.99)], bytes);
    }

    private static Vector3 RandomOpenPoint(NavGrid grid)
    {
        while (true)
        {
            // Draws until a point is walkable, so the grid must have open ground.
            var p = new Vector3(GameRandom.Range(1f, Size - 1f), 0f, GameRandom.Range(1f, Size - 1f));
            if (grid.IsWalkable(p))
            {
                return p;
            }
        }
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place and, for an even count, takes the upper middle: the
        // eleventh of twenty searches. The list must not be empty.
        values.Sort();
        return values[values.Count / 2];
    }
}
