/*
 * Compares the bounds of a transformed box with a slow reference: all eight corners are moved one
 * by one and enclosed again. It does so for 200 random boxes and matrices.
 */
using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Engine.Tests.Rendering;

public sealed class BoundsTests
{
    [Fact]
    public void A_transformed_box_is_the_tightest_box_round_the_moved_corners()
    {
        // The fixed seed repeats the same boxes in each run, so a failing round can be reproduced.
        var random = new Random(3);
        var corners = new Vector3[8];
        for (var round = 0; round < 200; round++)
        {
            var min = new Vector3(random.NextSingle() * 4f - 2f, random.NextSingle() * 4f - 2f, random.NextSingle() * 4f - 2f);
            var box = new Bounds(min, min + new Vector3(random.NextSingle() * 3f, random.NextSingle() * 3f, random.NextSingle()));
            // Every seventh round mirrors the Z axis, where the minimum and maximum change places.
            var scale = new Vector3(random.NextSingle() * 2f + 0.1f, random.NextSingle() * 2f + 0.1f, round % 7 == 0 ? -1f : 1f);
            var turn = Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(random.NextSingle() * 50f, 3f, -20f);

            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i choose the side per axis: i = 5 takes Max.X, Min.Y and
                // Max.Z.
                var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
                corners[i] = Vector3.Transform(corner, m);
            }

            var expected = Bounds.Enclosing(corners);
            var moved = box.Transformed(m);

            Assert.True(Vector3.Distance(expected.Min, moved.Min) < 1e-4f, $"round {round}: {moved} against {expected}");
            Assert.True(Vector3.Distance(expected.Max, moved.Max) < 1e-4f, $"round {round}: {moved} against {expected}");
        }
    }
}
