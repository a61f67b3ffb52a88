/*
 * Walks a CustomAI over a small grid and reads the outcome from the agent and from the WalkStats
 * counters. A test builds the ground first, then creates the walker with its destination, then
 * steps the runtime. The blocked case swaps the found path for one that runs through a wall, since
 * a search would not produce it.
 */
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Navigation;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Tests.Core;

namespace Quadrangle.Game.Tests.Characters;

/// <summary>The characters' path follower counts its walks and ends a walk that cannot get on by a jump to its end.</summary>
public sealed class WalkTests : CoreTest
{
    private const float Frame = 1f / 30f;

    private readonly Node _campus;

    public WalkTests()
    {
        SceneManager.Register(1, "Campus", _ => { });
        SceneManager.Load(1, LoadMode.Single);
        _campus = new Node("Campus");
    }

    [Fact]
    public void AWalkOnOpenGroundArrivesWithoutAJump()
    {
        BuildGround(wall: false);
        var agent = Walker(new Vector3(5f, 0f, 5f), new Vector3(30f, 0f, 30f));

        // Ten seconds for a diagonal of about 35.4 units, so the walker must average more than 3.5
        // units a second to arrive.
        Step(30 * 10);

        Assert.True(agent.ReachedEndOfPath);
        Assert.Equal(1, WalkStats.Walks);
        Assert.Equal(0, WalkStats.Teleports);
    }

    [Fact]
    public void AWalkBlockedForTheStuckTimeEndsAtItsPathsEndAndIsCountedOnce()
    {
        BuildGround(wall: true);
        var agent = Walker(new Vector3(20f, 0f, 18f), new Vector3(20f, 0f, 22f));
        // One step lets the ordered walk get under way before its path is replaced.
        Step(1);

        // A path straight through the wall, as a stale path would be after furniture moved in.
        agent.SetPath(NavPath.Direct(new Vector3(20f, 0f, 18f), new Vector3(20f, 0f, 22f)));
        // Eight seconds must cover the whole stuck time and the jump, and the count of 1 shows
        // that the jump is not repeated afterwards.
        Step(30 * 8);

        Assert.Equal(1, WalkStats.Teleports);
        Assert.True(Vector3.Distance(agent.Node.Position, new Vector3(20f, 0f, 22f)) < 0.01f);
        Assert.False(agent.IsStuck);
    }

    private void BuildGround(bool wall)
    {
        if (wall)
        {
            // Centred at x 20 and 40 long, the wall spans the ground from 0 to 40, so there is no
            // way round. It fills z 19.8 to 20.2, between the start at 18 and the end at 22.
            var node = new Node("Wall", _campus) { LocalPosition = new Vector3(20f, 0f, 20f) };
            node.AddComponent(new NavObstacle { Kind = NavObstacleKind.Wall, Size = new Vector3(40f, 2f, 0.4f) });
        }

        // The grid is made from the obstacles under the campus node, so the wall has to be there
        // before this call.
        PathFinder.AddGraph(NavGrid.FromObstacles(CustomAI.WalkGraph, _campus, Vector2.Zero, new Vector2(40f, 40f), 0.5f));
    }

    private static CustomAI Walker(Vector3 at, Vector3 to)
    {
        var agent = new Node("Walker") { Position = at }.AddComponent<CustomAI>();
        agent.SetDestination(to);
        return agent;
    }

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
        }
    }
}
