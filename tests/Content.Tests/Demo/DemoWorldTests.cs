/*
 * Builds the demo world, lets a RenderList group its renderers into batches, and compares the
 * merged chunks with their sources. For each batch the expected corners come from the members'
 * meshes moved into world space, and the merged ones from the chunks, both expanded through their
 * indices.
 */
using System.Numerics;
using Quadrangle.Content.Demo;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Tests.Demo;

/// <summary>The demo diorama builds, and merging its groups keeps every triangle where its renderer put it.</summary>
public sealed class DemoWorldTests : IDisposable
{
    public DemoWorldTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    [Fact]
    public void Every_merged_triangle_matches_its_source_renderer()
    {
        DemoWorld.Build();
        var list = new RenderList();
        list.Refresh();

        Assert.NotNull(Camera.Main);
        Assert.True(list.Batches.Count >= 4);
        foreach (var batch in list.Batches)
        {
            var expected = new List<Vector3>();
            foreach (var renderer in batch.Members)
            {
                // Renderers whose material draws alone are not merged, so counting them would make
                // the expected list too long.
                if (StaticBatch.DrawsAlone(renderer.Material!))
                {
                    continue;
                }

                var world = renderer.Node.LocalToWorld;
                foreach (var index in renderer.Mesh!.Indices)
                {
                    expected.Add(Vector3.Transform(renderer.Mesh.Positions[index], world));
                }
            }

            var merged = new List<Vector3>();
            foreach (var chunk in batch.Chunks)
            {
                Assert.True(chunk.Positions.Length <= StaticBatch.MaxChunkVertices);
                foreach (var index in chunk.Indices)
                {
                    merged.Add(chunk.Positions[index]);
                }
            }

            Assert.Equal(expected.Count, merged.Count);
            // Corners are compared by position in the list, so merging must also keep the order of
            // members and of their indices.
            for (var i = 0; i < expected.Count; i++)
            {
                Assert.True(Vector3.Distance(expected[i], merged[i]) < 1e-3f, $"{batch.Node.Name}: corner {i} is at {merged[i]}, not {expected[i]}");
            }
        }
    }
}
