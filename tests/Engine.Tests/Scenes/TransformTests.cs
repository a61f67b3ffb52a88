/*
 * Tests the node transforms by random operations against a simple reference. A small tree is
 * moved, turned, scaled and reparented thousands of times, and now and then the world matrix of
 * one node is read and compared with Composed, which multiplies the local transforms afresh. Reads
 * are mixed in with the changes so that a world matrix left stale by an earlier read shows up.
 * AssertNear allows for the rounding that builds up along the way.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Scenes;

public sealed class TransformTests : EngineTest
{
    private const int Operations = 4000;

    /// <summary>The world matrix composed from the local transforms alone, with no cached state.</summary>
    private static Matrix4x4 Composed(Node node)
    {
        // System.Numerics multiplies row vectors from the left, so the factors apply in reading
        // order and the parent comes last. With scale 2, no rotation and a shift of 5 along x, a
        // point at x = 1 lands at 2 + 5 = 7.
        var local = Matrix4x4.CreateScale(node.LocalScale)
            * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
            * Matrix4x4.CreateTranslation(node.LocalPosition);
        return node.Parent == null ? local : local * Composed(node.Parent);
    }

    /// <summary>
    /// Strictly below: a node is not below itself, so the caller tests for equality separately.
    /// </summary>
    private static bool IsBelow(Node node, Node ancestor)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// NextSingle lies from 0 up to but not including 1, so for a range of 10 each part falls from
    /// -10 up to just under 10.
    /// </summary>
    private static Vector3 RandomVector(Random random, float range) =>
        new((random.NextSingle() * 2f - 1f) * range, (random.NextSingle() * 2f - 1f) * range, (random.NextSingle() * 2f - 1f) * range);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void World_matrices_follow_every_move_read_and_reparenting_at_any_depth(int seed)
    {
        // A chain and a fork, so that moves land above nodes that were read, left unread or read only part way down.
        var root = new Node("Root");
        var body = new Node("Body", root);
        var arm = new Node("Arm", body);
        var hand = new Node("Hand", arm);
        var head = new Node("Head", body);
        var hat = new Node("Hat", head);
        var other = new Node("Other");
        Node[] nodes = [root, body, arm, hand, head, hat, other];
        // The fixed seed makes a failure repeatable, and the message names the operation at which
        // it appeared.
        var random = new Random(seed);
        for (var i = 0; i < Operations; i++)
        {
            var node = nodes[random.Next(nodes.Length)];
            switch (random.Next(6))
            {
                case 0:
                    node.LocalPosition = RandomVector(random, 10f);
                    break;
                case 1:
                    node.LocalRotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6f, random.NextSingle(), random.NextSingle());
                    break;
                case 2:
                    // One factor from 0.5 to 1.5 for all axes. It is never zero, because a world
                    // position can be turned into a local one only if the parent's matrix has an
                    // inverse.
                    node.LocalScale = new Vector3(0.5f + random.NextSingle());
                    break;
                case 3:
                    // Sets the world position, so the local one has to be worked out from the
                    // ancestors as they stand now.
                    node.Position = RandomVector(random, 20f);
                    break;
                case 4:
                    var parent = nodes[random.Next(nodes.Length)];
                    // A node put under itself or one of its descendants would close a loop, and
                    // Composed and IsBelow would then never reach a root.
                    if (parent != node && !IsBelow(parent, node))
                    {
                        node.SetParent(parent, keepWorldPosition: random.Next(2) == 0);
                    }

                    break;
                default:
                    // Only one node is read, so others keep whatever state earlier reads and moves
                    // left them in.
                    var read = nodes[random.Next(nodes.Length)];
                    AssertNear(Composed(read), read.LocalToWorld, $"{read.Name} after operation {i}");
                    break;
            }
        }

        foreach (var node in nodes)
        {
            AssertNear(Composed(node), node.LocalToWorld, node.Name);
        }
    }

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual, string what)
    {
        var worst = 0f;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                // The error is relative for entries above 1 and absolute below. An expected 200
                // against 200.1 gives 0.0005 and passes, while 0.01 against 0.012 gives 0.002 and
                // fails.
                worst = MathF.Max(worst, MathF.Abs(expected[row, column] - actual[row, column]) / MathF.Max(1f, MathF.Abs(expected[row, column])));
            }
        }

        // MathF.Max passes NaN on and a comparison with NaN is false, so a matrix with NaN entries
        // fails here too.
        Assert.True(worst < 1e-3f, $"{what}: the world matrix is off by a share of {worst}");
    }
}
