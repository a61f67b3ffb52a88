using System.Numerics;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// Whether people can get everywhere on a fully built campus: every door and use point reached from the gate on
/// the walk grid with all furniture in place, and how far apart the doors lie.
/// </summary>
public static class CampusReach
{
    /// <summary>Doors farther apart than this make walks longer than a game hour allows.</summary>
    public const float MaxDoorDistance = 250f;

    private const string GraphName = "CampusReach";
    private const float CellSize = 0.5f;

    /// <summary>One place nobody can get to, named by building, room and item.</summary>
    public readonly record struct Fault(string What, Vector3 At, bool OnBlockedCell);

    /// <summary>The places that cannot be reached, the number of doors, and the straight distance between the farthest two.</summary>
    public static (List<Fault> Faults, int Doors, float Farthest) Measure(CampusPlan plan, Node environment)
    {
        var grid = NavGrid.FromObstacles(GraphName, environment, plan.Min, plan.Max, CellSize);
        BlockFurniture(grid, environment);
        PathFinder.AddGraph(grid);
        try
        {
            var flood = PathFinder.FloodNow(GraphName, [plan.Gate]);
            var faults = new List<Fault>();
            var doors = new List<Vector3>();
            var buildings = new List<Building>();
            environment.GetComponentsInChildren(buildings, includeInactive: true);
            foreach (var building in buildings)
            {
                foreach (var room in building.rooms)
                {
                    foreach (var door in room.inPoints)
                    {
                        doors.Add(door.Position);
                        Expect(faults, flood, grid, door.Position, $"{building.id}#{building.index} room {room.index} ({room.id}) door");
                    }

                    foreach (var item in room.items)
                    {
                        for (var p = 0; p < item.points.Count; p++)
                        {
                            Expect(faults, flood, grid, item.points[p].walkPoint!.Position, $"{building.id}#{building.index} room {room.index} item {item.index} ({item.id}) point {p}");
                        }
                    }
                }
            }

            var farthest = 0f;
            foreach (var a in doors)
            {
                foreach (var b in doors)
                {
                    farthest = MathF.Max(farthest, Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)));
                }
            }

            return (faults, doors.Count, farthest);
        }
        finally
        {
            PathFinder.RemoveGraph(GraphName);
        }
    }

    private static void Expect(List<Fault> faults, FloodField flood, NavGrid grid, Vector3 point, string what)
    {
        if (!grid.IsWalkable(point) || !flood.Reaches(point))
        {
            faults.Add(new Fault(what, point, !grid.IsWalkable(point)));
        }
    }

    /// <summary>Every furniture box counts as placed, as on a fully built campus.</summary>
    private static void BlockFurniture(NavGrid grid, Node environment)
    {
        var obstacles = new List<NavObstacle>();
        environment.GetComponentsInChildren(obstacles, includeInactive: true);
        foreach (var o in obstacles)
        {
            if (o.Kind != NavObstacleKind.Furniture)
            {
                continue;
            }

            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in o.Footprint())
            {
                min = Vector2.Min(min, c);
                max = Vector2.Max(max, c);
            }

            for (var x = grid.CellX(min.X + 0.01f); x <= grid.CellX(max.X - 0.01f); x++)
            {
                for (var z = grid.CellZ(min.Y + 0.01f); z <= grid.CellZ(max.Y - 0.01f); z++)
                {
                    if (grid.InBounds(x, z))
                    {
                        grid.SetWall(x, z, true);
                    }
                }
            }
        }
    }
}
