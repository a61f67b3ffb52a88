using System.Numerics;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Navigation;

/// <summary>A small campus built in code: a root node, boxes of each obstacle kind, and its walk grid.</summary>
internal sealed class NavFixture
{
    public const string Walk = "walk";
    public const float CellSize = 0.5f;

    public NavFixture()
    {
        SceneManager.Register(1, "Campus", _ => { });
        SceneManager.Load(1, LoadMode.Single);
        Root = new Node("Campus");
    }

    public Node Root { get; }

    public NavGrid Grid { get; private set; } = null!;

    /// <summary>An axis-aligned box between two ground corners.</summary>
    public NavObstacle Box(NavObstacleKind kind, float x0, float z0, float x1, float z1, Node? parent = null)
    {
        var node = new Node(kind.ToString(), parent ?? Root) { LocalPosition = new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f) };
        return node.AddComponent(new NavObstacle { Kind = kind, Size = new Vector3(x1 - x0, 2f, z1 - z0) });
    }

    /// <summary>A closed square room of thin walls; with a door, the door is cut in its south wall around doorX.</summary>
    public Node Room(float x0, float z0, float x1, float z1, float? doorX = null, float doorWidth = 2f)
    {
        var room = new Node("Room", Root);
        const float T = 0.2f;
        Box(NavObstacleKind.Wall, x0, z0 - T, x1, z0 + T, room);
        Box(NavObstacleKind.Wall, x0, z1 - T, x1, z1 + T, room);
        Box(NavObstacleKind.Wall, x0 - T, z0, x0 + T, z1, room);
        Box(NavObstacleKind.Wall, x1 - T, z0, x1 + T, z1, room);
        if (doorX is { } d)
        {
            Box(NavObstacleKind.Door, d - (doorWidth / 2f), z0 - 0.5f, d + (doorWidth / 2f), z0 + 0.5f, room);
        }

        return room;
    }

    public NavGrid Build(float size = 40f)
    {
        Grid = NavGrid.FromObstacles(Walk, Root, Vector2.Zero, new Vector2(size, size), CellSize);
        PathFinder.AddGraph(Grid);
        return Grid;
    }

    public NavPath Search(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        PathFinder.SearchNow(Walk, from, to, path);
        return path;
    }

    /// <summary>Every leg of the path is clear of blocked cells, with the given body half-width.</summary>
    public bool IsWalkable(NavPath path, float clearance = 0f)
    {
        for (var i = 1; i < path.Corners.Count; i++)
        {
            if (!Grid.IsClear(path.Corners[i - 1], path.Corners[i], clearance, staticOnly: false))
            {
                return false;
            }
        }

        return true;
    }

    public static Vector3 At(float x, float z) => new(x, 0f, z);
}
