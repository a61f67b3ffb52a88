using System.Numerics;
using Quadrangle.Content.Campuses;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Playtest;

/// <summary>
/// The scenes part of the check verb: each campus scene against the initial save (one record per building, room
/// and item, in scene order), and every door and use point reachable from the gate with all furniture in place.
/// </summary>
public static class CheckScenes
{
    public const string WalkGraph = "Recast Graph";
    private const float CellSize = 0.5f;

    /// <summary>Doors farther apart than this make walks longer than a game hour allows.</summary>
    private const float MaxDoorDistance = 250f;

    public static int Run(TextWriter output, SaveData initialSave)
    {
        var faults = 0;
        foreach (var create in CampusScenes.Plans)
        {
            var plan = create();
            CampusScenes.RegisterItems(plan);
            var environment = CampusBuilder.Build(plan, activate: false);
            faults += CheckSave(output, plan, environment, initialSave);
            faults += CheckReach(output, plan, environment);
            Node.Destroy(environment);
        }

        output.WriteLine($"scenes: {faults} fault(s)");
        return faults;
    }

    private static int CheckSave(TextWriter output, CampusPlan plan, Node environment, SaveData save)
    {
        var faults = 0;
        var map = save.maps.Find(m => m.id == (int)plan.Id);
        if (map == null)
        {
            output.WriteLine($"  FAULT initSaveConfig: no campus {plan.Id}");
            return 1;
        }

        var scene = InitSaveProductor.SceneBuildings(environment);
        if (scene.Count != map.buildings.Count)
        {
            output.WriteLine($"  FAULT initSaveConfig campus {plan.Id}: {map.buildings.Count} building records, scene has {scene.Count}");
            return 1;
        }

        for (var b = 0; b < scene.Count; b++)
        {
            var record = map.buildings[b];
            var building = scene[b];
            if ((int)building.id != record.id || building.rooms.Count != record.rooms.Count)
            {
                output.WriteLine($"  FAULT initSaveConfig campus {plan.Id} building {b}: record {record.id} with {record.rooms.Count} rooms, scene {building.id} with {building.rooms.Count}");
                faults++;
                continue;
            }

            for (var r = 0; r < building.rooms.Count; r++)
            {
                var room = building.rooms[r];
                var items = record.rooms[r].items;
                var same = (int)room.id == record.rooms[r].id && room.items.Count == items.Count;
                for (var i = 0; same && i < items.Count; i++)
                {
                    same = (int)room.items[i].id == items[i].id;
                }

                if (!same)
                {
                    output.WriteLine($"  FAULT initSaveConfig campus {plan.Id} building {b} ({building.id}) room {r}: items differ from the scene");
                    faults++;
                }
            }
        }

        return faults;
    }

    private static int CheckReach(TextWriter output, CampusPlan plan, Node environment)
    {
        var grid = NavGrid.FromObstacles(WalkGraph, environment, plan.Min, plan.Max, CellSize);
        BlockFurniture(grid, environment);
        PathFinder.AddGraph(grid);
        var flood = PathFinder.FloodNow(WalkGraph, [plan.Gate]);
        var faults = 0;
        var doors = new List<Vector3>();
        foreach (var building in InitSaveProductor.SceneBuildings(environment))
        {
            foreach (var room in building.rooms)
            {
                foreach (var door in room.inPoints)
                {
                    doors.Add(door.Position);
                    faults += Expect(output, flood, grid, door.Position, $"{building.id}#{building.index} room {room.index} ({room.id}) door");
                }

                foreach (var item in room.items)
                {
                    for (var p = 0; p < item.points.Count; p++)
                    {
                        faults += Expect(output, flood, grid, item.points[p].walkPoint!.Position, $"{building.id}#{building.index} room {room.index} item {item.index} ({item.id}) point {p}");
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

        output.WriteLine($"  campus {plan.Id}: {doors.Count} doors, farthest two {farthest:0} apart in a straight line");
        if (farthest > MaxDoorDistance)
        {
            output.WriteLine($"  FAULT campus {plan.Id}: doors {farthest:0} apart, more than {MaxDoorDistance}");
            faults++;
        }

        PathFinder.RemoveGraph(WalkGraph);
        return faults;
    }

    private static int Expect(TextWriter output, FloodField flood, NavGrid grid, Vector3 point, string what)
    {
        if (grid.IsWalkable(point) && flood.Reaches(point))
        {
            return 0;
        }

        var why = grid.IsWalkable(point) ? "cut off" : "on a blocked cell";
        output.WriteLine($"  FAULT {what} at ({point.X:0.0}, {point.Z:0.0}) cannot be reached from the gate ({why})");
        return 1;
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
