using System.Numerics;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.World.Cars;

/// <summary>
/// Builds the two one-way lane graphs of the car park from the campus's markers. In: the road to the car park, along
/// the aisle in front of the bays, and into each bay. Out: backwards out of each bay into the aisle, along it to the
/// way out and on along the road. Every bay has its aisle node straight in front of it, so a car noses in and
/// has to back out.
/// </summary>
public static class CarLanes
{
    /// <summary>How far in front of a bay its aisle runs.</summary>
    public const float AisleDepth = 7f;

    /// <summary>Adds both graphs, replacing those of an earlier campus; false when the markers lack a lane or a bay.</summary>
    public static bool Build(Node? laneIn, Node? laneOut, IReadOnlyList<Node> places)
    {
        PathFinder.RemoveGraph(PathManager.InPointGraph);
        PathFinder.RemoveGraph(PathManager.OutPointGraph);
        if (laneIn is not { Children.Count: > 0 } || laneOut is not { Children.Count: > 0 } || places.Count == 0)
        {
            return false;
        }

        var inEnd = laneIn.Children[^1].Position;
        var outStart = laneOut.Children[0].Position;
        var bays = new List<Node>(places);
        bays.Sort((a, b) => Planar.DistanceSquared(a.Position, inEnd).CompareTo(Planar.DistanceSquared(b.Position, inEnd)));
        var aisleZ = Aisle(bays[0]);

        var lanesIn = new NavLaneGraph(PathManager.InPointGraph);
        var last = AddLane(lanesIn, laneIn);
        var entry = lanesIn.AddNode(new Vector3(inEnd.X, 0f, aisleZ.Z));
        lanesIn.Link(last, entry);
        var previous = entry;
        foreach (var bay in bays)
        {
            var aisle = lanesIn.AddNode(Aisle(bay));
            lanesIn.Link(previous, aisle);
            lanesIn.Link(aisle, lanesIn.AddNode(bay.Position));
            previous = aisle;
        }

        var lanesOut = new NavLaneGraph(PathManager.OutPointGraph);
        var exit = lanesOut.AddNode(new Vector3(outStart.X, 0f, aisleZ.Z));
        var next = -1;
        for (var i = bays.Count - 1; i >= 0; i--)
        {
            var aisle = lanesOut.AddNode(Aisle(bays[i]));
            lanesOut.Link(lanesOut.AddNode(bays[i].Position), aisle);
            lanesOut.Link(aisle, next < 0 ? exit : next);
            next = aisle;
        }

        var road = AddLane(lanesOut, laneOut) - (laneOut.Children.Count - 1);
        lanesOut.Link(exit, road);
        PathFinder.AddGraph(lanesIn);
        PathFinder.AddGraph(lanesOut);
        return true;
    }

    /// <summary>The aisle point in front of a bay: bays face the aisle.</summary>
    public static Vector3 Aisle(Node bay) => bay.Position + (Planar.Flat(bay.Forward) * AisleDepth);

    /// <summary>Adds the marker points as a one-way chain and returns the index of its last node.</summary>
    private static int AddLane(NavLaneGraph graph, Node lane)
    {
        Span<Vector3> points = stackalloc Vector3[lane.Children.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = lane.Children[i].Position;
        }

        return graph.AddLane(points) + points.Length - 1;
    }
}
