using System.Numerics;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Navigation;

public sealed class AgentTests : EngineTest
{
    private readonly NavFixture _f;

    public AgentTests() => _f = new NavFixture();

    /// <summary>An agent that records what its hooks saw.</summary>
    private sealed class Walker : NavAgent
    {
        public int Arrivals { get; private set; }

        public int Stucks { get; private set; }

        public int MovementSteps { get; private set; }

        public bool EverYielded { get; private set; }

        protected internal override void MovementStep(float dt)
        {
            MovementSteps++;
            EverYielded |= IsYielding;
            base.MovementStep(dt);
        }

        protected override void OnTargetReached() => Arrivals++;

        protected override void OnStuck() => Stucks++;
    }

    private Walker Spawn(Vector3 at, Vector3 to)
    {
        var node = new Node("Walker") { Position = at };
        var walker = node.AddComponent(new Walker { GraphName = NavFixture.Walk });
        walker.SetDestination(to);
        return walker;
    }

    /// <summary>A wall across the ground at z 20 with one doorway, the width of two people side by side at a squeeze.</summary>
    private void WallWithDoor(float doorWidth)
    {
        _f.Box(NavObstacleKind.Wall, 0f, 19.8f, 40f, 20.2f);
        _f.Box(NavObstacleKind.Door, 20f - (doorWidth / 2f), 19.5f, 20f + (doorWidth / 2f), 20.5f);
        _f.Build();
    }

    private static int RunUntilArrived(IReadOnlyList<Walker> walkers, int maxFrames)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Runtime.Step(1f / 30f);
            var all = true;
            foreach (var w in walkers)
            {
                all &= w.ReachedEndOfPath;
            }

            if (all)
            {
                return frame;
            }
        }

        return -1;
    }

    [Fact]
    public void An_agent_walks_its_path_arrives_once_and_faces_where_it_went()
    {
        _f.Box(NavObstacleKind.Wall, 5f, 19.8f, 35f, 20.2f);
        _f.Build();
        var walker = Spawn(NavFixture.At(20f, 10f), NavFixture.At(20f, 30f));

        var frames = RunUntilArrived([walker], 300);
        Frames(10);

        Assert.InRange(frames, 100, 150); // About 38 units at 10 a second, slowing at the end.
        Assert.Equal(1, walker.Arrivals);
        Assert.True(walker.MovementSteps >= frames);
        Assert.InRange(Planar.Distance(walker.Node.Position, NavFixture.At(20f, 30f)), 0f, walker.StoppingDistance);
        var lastLeg = Vector3.Normalize(Planar.Flat(walker.Path.End - walker.Path.Corners[^2]));
        Assert.True(Vector3.Dot(walker.Node.Forward, lastLeg) > 0.95f);
        Assert.Equal(0, Crowd.StuckCount);
    }

    [Fact]
    public void Two_agents_meeting_in_a_doorway_pass_one_after_the_other()
    {
        WallWithDoor(1.5f);
        var north = Spawn(NavFixture.At(20f, 12f), NavFixture.At(20f, 28f));
        var south = Spawn(NavFixture.At(20.3f, 28f), NavFixture.At(20.3f, 12f));

        var frames = RunUntilArrived([north, south], 600);

        Assert.InRange(frames, 1, 240);
        Assert.True(north.EverYielded ^ south.EverYielded);
        Assert.Equal(0, Crowd.StuckCount);
    }

    [Fact]
    public void Two_crowds_swap_sides_through_one_doorway_without_jamming()
    {
        WallWithDoor(1.5f);
        var walkers = new List<Walker>();
        for (var i = 0; i < 6; i++)
        {
            var x = 17.5f + i;
            walkers.Add(Spawn(NavFixture.At(x, 14f + (i % 2)), NavFixture.At(x, 27f)));
            walkers.Add(Spawn(NavFixture.At(x + 0.3f, 26f - (i % 2)), NavFixture.At(x + 0.3f, 13f)));
        }

        var frames = RunUntilArrived(walkers, 1800);

        Assert.InRange(frames, 1, 900);
        Assert.Equal(0, Crowd.StuckCount);
        foreach (var w in walkers)
        {
            Assert.True(_f.Grid.IsWalkable(w.Node.Position));
        }
    }

    [Fact]
    public void An_agent_that_cannot_get_on_counts_as_stuck_once_until_it_is_moved()
    {
        _f.Box(NavObstacleKind.Wall, 0f, 19.8f, 40f, 20.2f);
        _f.Build();
        var walker = Spawn(NavFixture.At(20f, 18f), NavFixture.At(20f, 22f));
        Frames(1);
        walker.SetPath(NavPath.Direct(NavFixture.At(20f, 18f), NavFixture.At(20f, 22f)));

        for (var i = 0; i < 30 * 4; i++)
        {
            Runtime.Step(1f / 30f);
        }

        Assert.False(walker.IsStuck);
        for (var i = 0; i < 30 * 4; i++)
        {
            Runtime.Step(1f / 30f);
        }

        Assert.True(walker.IsStuck);
        Assert.Equal(1, walker.Stucks);
        Assert.Equal(1, Crowd.StuckCount);
        Assert.True(walker.Node.Position.Z < 20f);

        walker.Warp(NavFixture.At(20f, 21.5f));
        Assert.False(walker.IsStuck);
        var frames = RunUntilArrived([walker], 60);
        Assert.InRange(frames, 1, 60);
        Assert.Equal(1, walker.Stucks);
    }

    [Fact]
    public void Agents_on_layers_outside_the_mask_walk_through_each_other()
    {
        _f.Build();
        var a = Spawn(NavFixture.At(10f, 20f), NavFixture.At(30f, 20f));
        var b = Spawn(NavFixture.At(30f, 20f), NavFixture.At(10f, 20f));
        a.AvoidanceLayer = 4;
        a.AvoidanceMask = 4;
        b.AvoidanceLayer = 8;
        b.AvoidanceMask = 8;
        var closest = float.MaxValue;

        for (var i = 0; i < 90; i++)
        {
            Runtime.Step(1f / 30f);
            closest = Math.Min(closest, Planar.Distance(a.Node.Position, b.Node.Position));
        }

        Assert.True(a.ReachedEndOfPath && b.ReachedEndOfPath);
        Assert.True(closest < 0.3f, $"closest {closest}");
    }

    [Fact]
    public void A_walker_brushing_furniture_keeps_its_whole_body_off_it_not_just_its_centre()
    {
        // A long bench whose east face lies a hand's width west of a straight stroll: every cell under the
        // stroll's line is open, so only the body's rim can tell that it brushes the bench.
        _f.Box(NavObstacleKind.Furniture, 18f, 18f, 22f, 28f);
        _f.Build();
        var end = NavFixture.At(22.15f, 32f);
        var walker = Spawn(NavFixture.At(22.15f, 15f), NavFixture.At(22.15f, 15f));
        Frames(1);
        walker.SetPath(NavPath.Direct(NavFixture.At(22.15f, 15f), end));
        var nearest = float.MaxValue;

        for (var frame = 0; frame < 300 && (frame == 0 || !walker.ReachedEndOfPath); frame++)
        {
            Runtime.Step(1f / 30f);
            var p = walker.Node.Position;
            if (p.Z > 20f && p.Z < 26f)
            {
                nearest = Math.Min(nearest, p.X - 22f);
            }
        }

        Assert.True(nearest >= 0.4f, $"the body came {nearest} from the bench's face");
        Assert.True(walker.ReachedEndOfPath);
        Assert.InRange(Planar.Distance(walker.Node.Position, end), 0f, walker.StoppingDistance);
        Assert.Equal(0, Crowd.StuckCount);
    }
}
