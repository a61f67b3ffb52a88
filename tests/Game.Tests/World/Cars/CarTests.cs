/*
 * Drives one car through whole visits in simulated time and checks its state, place and heading at
 * each stage. The constructor lays a lane in, a lane out and one bay out of marker nodes, builds
 * the lane graphs from them and makes a car with four bodies. The tests then start a visit with
 * Init and step frames through RunUntil until the car reaches the state they wait for.
 */
using System.Numerics;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Tests.Core;
using Quadrangle.Game.World.Cars;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Tests.World.Cars;

/// <summary>
/// A car on lanes built from markers like the campus's: it drives in, noses into its bay, backs out and swings
/// round, and leaves along the lane out, with a new body drawn for each visit.
/// </summary>
public sealed class CarTests : CoreTest
{
    private const float Dt = 1f / 30f;

    private readonly Node _start;
    private readonly Node _bay;
    private readonly Node _exit;
    private readonly Car _car;

    public CarTests()
    {
        var markers = new Node("Markers");
        var laneIn = Line(markers, "In", new(40f, 0f, -60f), new(40f, 0f, -20f), new(30f, 0f, -20f));
        var laneOut = Line(markers, "Out", new(10f, 0f, -20f), new(44f, 0f, -22f), new(44f, 0f, 60f));
        // Half a turn of yaw puts the aisle on the negative Z side of the bay, so a car that noses
        // in from there ends up facing positive Z.
        _bay = new Node("Place0", markers) { Position = new Vector3(20f, 0f, 0f), Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f) };
        Assert.True(CarLanes.Build(laneIn, laneOut, [_bay]));
        _start = laneIn.Children[0];
        _exit = laneOut.Children[^1];
        var root = new Node("Car");
        // Several bodies are needed for the test of the draw: with a single one, each visit would
        // look the same.
        for (var i = 0; i < 4; i++)
        {
            _ = new Node("Body" + i, root);
        }

        _car = root.AddComponent<Car>();
        _car.Radius = 1.6f;
        _car.SlowdownDistance = 6f;
    }

    [Fact]
    public void The_lanes_lead_in_to_the_bay_and_out_from_it()
    {
        var inLanes = (NavLaneGraph)PathFinder.FindGraph(PathManager.InPointGraph)!;
        var outLanes = (NavLaneGraph)PathFinder.FindGraph(PathManager.OutPointGraph)!;

        Assert.Contains(_bay.Position, inLanes.Nodes);
        Assert.Contains(CarLanes.Aisle(_bay), outLanes.Nodes);
        // The aisle point keeps the bay's X of 20 and lies AisleDepth in front of it, at negative
        // Z.
        Assert.Equal(new Vector3(20f, 0f, -CarLanes.AisleDepth), CarLanes.Aisle(_bay));
    }

    [Fact]
    public void A_visit_parks_nose_in_then_backs_out_swings_round_and_leaves_by_the_lane_out()
    {
        _car.Init(_start, _bay, _exit);
        Assert.Equal(CarState.In, _car.State);
        Assert.True(_car.Run);

        Assert.True(RunUntil(() => _car.State == CarState.Out, 30f), "the car never parked and left");
        // Nobody came out of it on this campus without a spawner, so it set off again at once, nose still in the bay.
        Assert.True(Vector3.Distance(_car.Node.Position, _bay.Position) < 1f);
        // A dot product above 0.95 allows the heading to be about 18 degrees off.
        Assert.True(Vector3.Dot(_car.Node.Forward, Vector3.UnitZ) > 0.95f);

        var reversed = false;
        // The flag remembers that the car has reversed at some time, so the condition holds at the
        // first check after reversing ends and not before it has begun.
        Assert.True(RunUntil(() => (reversed |= _car.IsReversing) && !_car.IsReversing, 10f), "the car never backed out");
        Assert.Equal(Car.AfterReverseSpeed, _car.MaxSpeed);
        Assert.True(Vector3.Dot(_car.Node.Forward, -Vector3.UnitX) > 0.95f, "after backing out the car faces along the aisle");

        Assert.True(RunUntil(() => _car.State == CarState.Stop, 30f), "the car never reached the end of the lane out");
        // Another second of frames lets the car settle before its final place and its stopped
        // engine are checked.
        Frames(30, Dt);
        Assert.True(Vector3.Distance(_car.Node.Position, _exit.Position) < 1f);
        Assert.False(_car.Run);
    }

    [Fact]
    public void Every_visit_shows_one_body_drawn_anew()
    {
        var seen = new HashSet<Node>();
        for (var i = 0; i < 30; i++)
        {
            _car.Init(_start, _bay, _exit);
            var shown = 0;
            foreach (var body in _car.Node.Children)
            {
                shown += body.ActiveSelf ? 1 : 0;
            }

            Assert.Equal(1, shown);
            Assert.True(_car.Model!.ActiveSelf);
            seen.Add(_car.Model);
            // Each visit is ended before the next Init; after the last one the car must hold no
            // stop target.
            _car.Release();
        }

        // Thirty visits with four bodies to choose from make more than one body all but certain if
        // the draw is random.
        Assert.True(seen.Count > 1);
        Assert.Null(_car.stopPositionTarget);
    }

    private static Node Line(Node parent, string name, params Vector3[] points)
    {
        var line = new Node(name, parent);
        for (var i = 0; i < points.Length; i++)
        {
            _ = new Node("P" + i, line) { Position = points[i] };
        }

        return line;
    }

    /// <summary>
    /// Tests the condition before each frame and once more after the last, so a state reached in
    /// the final step still counts. The limit is in simulated seconds: 30 s are about 900 frames of
    /// 1/30 s.
    /// </summary>
    private static bool RunUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; t += Dt)
        {
            if (done())
            {
                return true;
            }

            Frames(1, Dt);
        }

        return done();
    }
}
