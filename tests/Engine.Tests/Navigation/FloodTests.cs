/*
 * Checks floods, which spread over the walk grid from one or more origins and then let a path be
 * traced back from the places they reached. The constructor builds a doored room and a closed one,
 * anew for each test because xUnit makes an instance per test. FloodNow finishes inside the call,
 * while Flood is worked off as frames run.
 */
using Quadrangle.Engine.Navigation;

namespace Quadrangle.Engine.Tests.Navigation;

public sealed class FloodTests : EngineTest
{
    private readonly NavFixture _f;

    public FloodTests()
    {
        _f = new NavFixture();
        _f.Room(10f, 10f, 20f, 20f, doorX: 15f);
        _f.Room(25f, 25f, 35f, 35f);
        // The grid is made from the boxes under Root, so the rooms must stand before this call,
        // which also registers the graph the floods name.
        _f.Build();
    }

    [Fact]
    public void A_flood_traces_back_to_its_origin_through_doors_and_not_into_closed_rooms()
    {
        var entrance = NavFixture.At(15f, 12f);
        var flood = PathFinder.FloodNow(NavFixture.Walk, [entrance]);
        var path = new NavPath();

        Assert.True(flood.TracePath(NavFixture.At(38f, 2f), path));
        Assert.Equal(NavFixture.At(38f, 2f), path.Corners[0]);
        Assert.Equal(entrance, path.End);
        Assert.True(_f.IsWalkable(path));
        Assert.False(flood.TracePath(NavFixture.At(30f, 30f), path));
        Assert.Equal(PathStatus.Failed, path.Status);
        Assert.False(flood.Reaches(NavFixture.At(30f, 30f)));
    }

    [Fact]
    public void A_flood_from_several_points_leads_each_place_to_the_nearest()
    {
        // (5, 8) is about 6.7 from the first origin and 33.5 from the second; (36, 12) is about
        // 35.4 and 10.2.
        var flood = PathFinder.FloodNow(NavFixture.Walk, [NavFixture.At(2f, 2f), NavFixture.At(38f, 2f)]);
        var path = new NavPath();

        flood.TracePath(NavFixture.At(5f, 8f), path);
        Assert.Equal(NavFixture.At(2f, 2f), path.End);
        flood.TracePath(NavFixture.At(36f, 12f), path);
        Assert.Equal(NavFixture.At(38f, 2f), path.End);
    }

    [Fact]
    public void A_queued_flood_runs_over_several_frames_and_matches_one_run_at_once()
    {
        // A small budget against a grid of 80 x 80 cells, so the queued flood is still unfinished
        // after two frames.
        PathFinder.WorkPerFrame = 1000;
        var done = 0;
        var queued = PathFinder.Flood(NavFixture.Walk, [NavFixture.At(15f, 12f)], _ => done++);
        var whole = PathFinder.FloodNow(NavFixture.Walk, [NavFixture.At(15f, 12f)]);

        Frames(2);
        Assert.False(queued.IsDone);
        Frames(20);

        Assert.True(queued.IsDone);
        Assert.Equal(1, done);
        Assert.Equal(whole.ReachedCells, queued.ReachedCells);
        var a = new NavPath();
        var b = new NavPath();
        queued.TracePath(NavFixture.At(3f, 37f), a);
        whole.TracePath(NavFixture.At(3f, 37f), b);
        Assert.Equal(b.Corners, a.Corners);
    }
}
