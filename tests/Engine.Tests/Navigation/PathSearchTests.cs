/*
 * Checks path searches over the walk grid and over lane graphs. A test places its obstacles, calls
 * Build to turn them into a registered grid, then searches by graph name and inspects the corners,
 * length and status of the path. SearchNow answers inside the call, while Search queues the work
 * and needs frames to run. Grid cells are 0.5 wide with centres at 0.25, 0.75 and so on, which
 * explains many of the expected numbers.
 */
using System.Numerics;
using Quadrangle.Engine.Navigation;

namespace Quadrangle.Engine.Tests.Navigation;

public sealed class PathSearchTests : EngineTest
{
    // Made after the base constructor has reset the engine, which a field initialiser would precede.
    private readonly NavFixture _f;

    public PathSearchTests() => _f = new NavFixture();

    [Fact]
    public void A_path_goes_around_a_wall_without_cutting_its_ends()
    {
        // The wall leaves a gap 5 wide at each end of the 40-wide ground, so the straight line
        // from start to goal is blocked but a detour exists.
        _f.Box(NavObstacleKind.Wall, 5f, 19.8f, 35f, 20.2f);
        _f.Build();

        var path = _f.Search(NavFixture.At(20f, 10f), NavFixture.At(20f, 30f));

        Assert.True(path.IsReady);
        Assert.Equal(NavFixture.At(20f, 10f), path.Corners[0]);
        Assert.Equal(NavFixture.At(20f, 30f), path.End);
        Assert.True(_f.IsWalkable(path, clearance: 0.25f));
        // Around an end of the wall: at least 2 x sqrt(15^2 + 10^2).
        Assert.InRange(path.Length(), 36f, 40f);
        // Start, goal and at least one turn make three; the upper limit catches a path that still
        // follows the grid cell by cell.
        Assert.InRange(path.Corners.Count, 3, 5);
    }

    [Fact]
    public void Open_ground_gives_a_straight_two_point_path()
    {
        _f.Build();

        var path = _f.Search(NavFixture.At(2f, 3f), NavFixture.At(37f, 31f));

        // The end points come back exactly as given, not moved to the centres of their cells, such
        // as (2.25, 3.25) for the start.
        Assert.Equal([NavFixture.At(2f, 3f), NavFixture.At(37f, 31f)], path.Corners);
    }

    [Fact]
    public void A_path_enters_a_room_through_its_door_and_none_reaches_a_closed_room()
    {
        _f.Room(10f, 10f, 20f, 20f, doorX: 15f);
        _f.Room(25f, 25f, 35f, 35f);
        _f.Build();

        var inside = _f.Search(NavFixture.At(15f, 30f), NavFixture.At(12f, 18f));
        var enclosed = _f.Search(NavFixture.At(5f, 5f), NavFixture.At(30f, 30f));

        Assert.True(inside.IsReady);
        Assert.True(_f.IsWalkable(inside));
        // The start lies north of the room and the door is in the south wall at z = 10, so a valid
        // path has to come round below that line.
        Assert.Contains(inside.Corners, c => c.Z < 10f);
        Assert.Equal(PathStatus.Failed, enclosed.Status);
        Assert.Empty(enclosed.Corners);
    }

    [Fact]
    public void A_path_crosses_a_wall_only_where_a_door_opens_it()
    {
        // The wall spans the whole ground, so the door is the only way across.
        _f.Box(NavObstacleKind.Wall, 0f, 19.8f, 40f, 20.2f);
        _f.Box(NavObstacleKind.Door, 30f, 19.5f, 32f, 20.5f);
        _f.Build();

        var path = _f.Search(NavFixture.At(5f, 15f), NavFixture.At(5f, 25f));

        Assert.True(path.IsReady);
        Assert.True(_f.IsWalkable(path));
        Assert.True(_f.Grid.IsDoorAt(NavFixture.At(31f, 20f)));
        // Half a unit beside the door, which begins at x = 30, the wall still blocks.
        Assert.False(_f.Grid.IsWalkable(NavFixture.At(29.5f, 20f)));
        // Crossing at the near edge of the door, x = 30, gives 2 x sqrt(25^2 + 5^2), about 51.
        Assert.InRange(path.Length(), 50f, 56f);
    }

    /// <summary>
    /// Off the grid, the border cell answers: x = -5 gives the first centre, 0.25, and 50 gives the
    /// last, 39.75. Inside the wall, z from 19.6 to 20.4 blocks the rows centred on 19.75 and
    /// 20.25. The open rows at 19.25 and 20.75 are then equally far from z = 20, and the one with
    /// the larger z is expected.
    /// </summary>
    [Theory]
    [InlineData(-5f, 10.1f, 0.25f, 10.25f)]
    [InlineData(50f, 50f, 39.75f, 39.75f)]
    [InlineData(20.1f, 20f, 20.25f, 20.75f)]
    public void The_nearest_node_is_the_closest_open_cell_even_off_the_grid_or_inside_a_wall(float x, float z, float nx, float nz)
    {
        _f.Box(NavObstacleKind.Wall, 0f, 19.6f, 40f, 20.4f);
        _f.Build();

        Assert.Equal(NavFixture.At(nx, nz), PathFinder.Nearest(NavFixture.Walk, NavFixture.At(x, z)));
    }

    [Fact]
    public void The_nearest_node_is_looked_up_on_the_graph_named()
    {
        _f.Build();
        var lanes = new NavLaneGraph("lanes in");
        lanes.AddLane([NavFixture.At(0f, 0f), NavFixture.At(10f, 0f), NavFixture.At(10f, 10f)]);
        PathFinder.AddGraph(lanes);

        // A lane graph answers with one of its nodes, not with the closest point along a lane,
        // which would be (8, 0). The corner (10, 0) is about 3.6 away, nearer than the other two.
        Assert.Equal(NavFixture.At(10f, 0f), PathFinder.Nearest("lanes in", NavFixture.At(8f, 3f)));
        Assert.Equal(NavFixture.At(8.25f, 3.25f), PathFinder.Nearest(NavFixture.Walk, NavFixture.At(8f, 3f)));
        Assert.Throws<KeyNotFoundException>(() => PathFinder.Nearest("none", Vector3.Zero));
    }

    [Fact]
    public void Switched_furniture_bends_a_path_inside_its_room_and_leaves_the_rest_alone()
    {
        var room = _f.Room(10f, 10f, 30f, 30f, doorX: 20f);
        var desk = _f.Box(NavObstacleKind.Furniture, 14f, 19f, 26f, 21f, room);
        // The desk is off while the grid is built, and Build is not called again, so the later
        // switches must reach the existing grid by themselves.
        desk.Node.SetActive(false);
        _f.Build();
        var outsideFlood = PathFinder.FloodNow(NavFixture.Walk, [NavFixture.At(20f, 9f)]);
        var before = _f.Search(NavFixture.At(20f, 12f), NavFixture.At(20f, 28f));
        var outsideBefore = _f.Search(NavFixture.At(2f, 2f), NavFixture.At(38f, 5f));

        desk.Node.SetActive(true);
        var after = _f.Search(NavFixture.At(20f, 12f), NavFixture.At(20f, 28f));
        var outsideAfter = _f.Search(NavFixture.At(2f, 2f), NavFixture.At(38f, 5f));
        desk.Node.SetActive(false);
        var again = _f.Search(NavFixture.At(20f, 12f), NavFixture.At(20f, 28f));

        Assert.Equal(2, before.Corners.Count);
        Assert.True(after.Corners.Count > 2);
        Assert.True(_f.IsWalkable(after, clearance: 0.25f));
        // The straight way from z = 12 to z = 28 is 16 long, so a longer path shows that it bends
        // round the desk.
        Assert.True(after.Length() > 16f);
        Assert.Equal(outsideBefore.Corners, outsideAfter.Corners);
        Assert.Equal(before.Corners, again.Corners);
        // The desk is off again by now, so a new flood from outside the door must reach as many
        // cells as the first one did.
        Assert.True(PathFinder.FloodNow(NavFixture.Walk, [NavFixture.At(20f, 9f)]).ReachedCells == outsideFlood.ReachedCells);
    }

    [Fact]
    public void Queued_searches_spread_over_frames_and_a_newer_request_drops_the_older()
    {
        // Only the gap at x below 5 is open, which forces a long detour from x = 35 and keeps the
        // search busy for several frames.
        _f.Box(NavObstacleKind.Wall, 5f, 19.8f, 40f, 20.2f);
        _f.Build();
        PathFinder.WorkPerFrame = 200;
        var path = new NavPath();
        var calls = new List<int>();

        PathFinder.Search(NavFixture.Walk, NavFixture.At(35f, 5f), NavFixture.At(35f, 35f), path, _ => calls.Add(1));
        Frames(1);
        // Passing the same path object is what makes this request replace the first, whose
        // callback must then never run.
        PathFinder.Search(NavFixture.Walk, NavFixture.At(35f, 5f), NavFixture.At(36f, 36f), path, _ => calls.Add(2));
        var frames = 1;
        // The limit of 100 frames turns a queue that never empties into a failed assertion instead
        // of a hang.
        while (PathFinder.PendingCount > 0 && frames < 100)
        {
            Frames(1);
            frames++;
        }

        Assert.True(frames > 3, $"finished after {frames} frames");
        Assert.Equal([2], calls);
        Assert.True(path.IsReady);
        Assert.Equal(NavFixture.At(36f, 36f), path.End);
    }

    [Fact]
    public void A_ready_made_path_and_a_lane_search_keep_to_their_points()
    {
        var lanes = new NavLaneGraph("lanes");
        var gate = lanes.AddNode(NavFixture.At(0f, 0f));
        var a = lanes.AddNode(NavFixture.At(10f, 0f));
        var b = lanes.AddNode(NavFixture.At(10f, 10f));
        var park = lanes.AddNode(NavFixture.At(0f, 10f));
        // Links run one way, from the first node to the second, and form a ring: gate, a, b, park
        // and back to gate.
        lanes.Link(gate, a);
        lanes.Link(a, b);
        lanes.Link(b, park);
        lanes.Link(park, gate);
        PathFinder.AddGraph(lanes);
        var there = new NavPath();
        var back = new NavPath();

        PathFinder.SearchNow("lanes", NavFixture.At(0f, 0f), NavFixture.At(0f, 10f), there);
        PathFinder.SearchNow("lanes", NavFixture.At(0f, 10f), NavFixture.At(0f, 0f), back);

        // The way there must follow three links, since park to gate cannot be used backwards. The
        // end points asked for are added around the nodes, so they appear twice where they
        // coincide with one. The way back uses a single link: two nodes plus two end points make
        // four corners.
        Assert.Equal([NavFixture.At(0f, 0f), NavFixture.At(0f, 0f), NavFixture.At(10f, 0f), NavFixture.At(10f, 10f), NavFixture.At(0f, 10f), NavFixture.At(0f, 10f)], there.Corners);
        Assert.Equal(4, back.Corners.Count);
        Assert.Equal([NavFixture.At(1f, 2f), NavFixture.At(3f, 4f)], NavPath.Direct(NavFixture.At(1f, 2f), NavFixture.At(3f, 4f)).Corners);
    }

    [Fact]
    public void A_roomy_spot_keeps_a_cell_clear_of_furniture_and_stays_on_the_points_side_of_a_wall()
    {
        _f.Box(NavObstacleKind.Furniture, 10f, 10f, 12f, 12f);
        _f.Box(NavObstacleKind.Wall, 19.9f, 0f, 20.1f, 40f);
        _f.Build();

        Assert.True(_f.Grid.TryNearestRoomy(NavFixture.At(12.1f, 11f), out var byBench));
        Assert.True(_f.Grid.TryNearestRoomy(NavFixture.At(11f, 11f), out var inBench));
        Assert.True(_f.Grid.TryNearestRoomy(NavFixture.At(19.7f, 30f), out var byWall));
        foreach (var spot in (Vector3[])[byBench, inBench, byWall])
        {
            Assert.False(_f.Grid.IsNearBlocked(_f.Grid.CellOf(spot)), $"{spot} touches a blocked cell");
        }

        // The column from 12 to 12.5 touches the bench, so the next one, centred on 12.75, is the
        // first with a free cell between.
        Assert.InRange(byBench.X, 12.5f, 13f);
        // The wall begins at 19.9, so this range also proves that the spot did not jump to the far
        // side. A centre at x = 18.75 is about 0.98 from the point, within the 1.2 allowed below.
        Assert.InRange(byWall.X, 18.5f, 19.5f);
        Assert.InRange(Planar.Distance(byWall, NavFixture.At(19.7f, 30f)), 0f, 1.2f);
    }
}
