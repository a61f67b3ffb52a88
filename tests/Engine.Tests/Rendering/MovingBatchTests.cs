/*
 * Checks how RenderList gathers the renderers below an Animator into a MovingBatch, and how a
 * static renderer that spans several ground cells is cut into chunks. Each test builds a node
 * tree, calls Refresh and then looks at the batches. Refresh returns how many groups were built
 * again, which is how the tests tell a rebuild from a refresh that found nothing to do. In a
 * moving batch each merged renderer is one bone, numbered by its place in Merged, and vertices
 * stay in the space of their own mesh.
 */
using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Rendering;

/// <summary>Gathering the moving renderers of an animated node into bone chunks, and splitting wide static groups by ground cell.</summary>
public sealed class MovingBatchTests : EngineTest
{
    private static readonly Mesh Cube = TestMeshes.Cube;

    [Fact]
    public void Parts_of_an_animated_node_become_bones_of_one_chunk_in_their_own_mesh_space()
    {
        var person = new Node("Person");
        person.AddComponent<Animator>();
        var tinted = new Material("Shirt") { Tint = new Color(0.5f, 1f, 1f) };
        var glass = new Material("Glass") { Transparent = true };
        var head = Part(person, "Head", tinted);
        // The arm hangs below the head, not the person: nested parts still become bones of their
        // own, in the same batch.
        var arm = Part(head.Node, "Arm", tinted);
        var visor = Part(person, "Visor", glass);
        arm.Node.LocalPosition = new Vector3(3f, 0f, 0f);
        var loose = new Node("Ball").AddComponent<MeshRenderer>();
        loose.Mesh = Cube;
        loose.Material = tinted;

        var list = new RenderList();
        list.Refresh();

        var batch = Assert.Single(list.MovingBatches);
        Assert.Equal([head, arm], batch.Merged);
        Assert.Same(visor, Assert.Single(batch.Loose));
        // The ball has no Animator above it and the visor is transparent, so both are drawn
        // singly.
        Assert.Equal([loose, visor], list.Singles);
        var chunk = Assert.Single(batch.BuildChunks());
        Assert.Equal((0, 2), (chunk.FirstBone, chunk.BoneCount));
        var far = Assert.Single(batch.FarChunks);
        Assert.Equal((0, 2), (far.FirstBone, far.BoneCount));
        // Each coarser level may lose triangles but not gain any: 2 <= wide <= far <= near, with
        // every level still covering both bones.
        Assert.InRange(far.TriangleCount, 2, chunk.TriangleCount);
        var wide = Assert.Single(batch.WideChunks);
        Assert.Equal((0, 2), (wide.FirstBone, wide.BoneCount));
        Assert.InRange(wide.TriangleCount, 2, far.TriangleCount);
        Assert.Equal(2 * Cube.TriangleCount, chunk.TriangleCount);
        // The head's vertices fill 0 to n - 1 and the arm's start at n. Vertex n + 5 equals the
        // cube's own vertex 5, without the arm's shift of 3, because the bone's matrix is left to
        // the drawing.
        var n = Cube.Positions.Length;
        Assert.Equal(Cube.Positions[5], chunk.Positions[n + 5]);
        Assert.Equal(1f, chunk.Bones![n + 5]);
        Assert.Equal(0f, chunk.Bones[n - 1]);
        // The tint is baked into the vertex colours, so a new tint needs a rebuild while a new
        // position does not.
        Assert.Equal(0.5f, chunk.Colors[0].R, 3);
        for (var i = 0; i < Cube.Indices.Length; i++)
        {
            // Both parts share one vertex array, so the second part's indices are raised by the
            // first part's vertex count.
            Assert.Equal(Cube.Indices[i] + n, chunk.Indices[Cube.Indices.Length + i]);
        }
    }

    [Fact]
    public void A_group_builds_again_only_on_a_change_of_its_own_and_splits_past_the_bone_limit()
    {
        var person = new Node("Person");
        person.AddComponent<Animator>();
        var other = new Node("Door");
        other.AddComponent<Animator>();
        Part(other, "Leaf", new Material("Wood"));
        var material = new Material("Skin");
        // One part more than a chunk can hold, to force a second chunk with a single bone.
        for (var i = 0; i < MovingBatch.MaxBones + 1; i++)
        {
            Part(person, "Bone", material);
        }

        var list = new RenderList();
        // One build each for the person and the door.
        Assert.Equal(2, list.Refresh());
        Assert.Equal(0, list.Refresh());
        var batch = list.MovingBatches[0];
        // FirstBone goes on counting over the whole batch: the second chunk starts at MaxBones,
        // not at 0.
        Assert.Equal([(0, MovingBatch.MaxBones), (MovingBatch.MaxBones, 1)], [.. batch.BuildChunks().Select(c => (c.FirstBone, c.BoneCount))]);
        Assert.Equal([(0, MovingBatch.MaxBones), (MovingBatch.MaxBones, 1)], [.. batch.FarChunks.Select(c => (c.FirstBone, c.BoneCount))]);
        Assert.Equal([(0, MovingBatch.MaxBones), (MovingBatch.MaxBones, 1)], [.. batch.WideChunks.Select(c => (c.FirstBone, c.BoneCount))]);

        // Moving a part is the drawer's business, not a rebuild.
        batch.Merged[3].Node.LocalPosition = new Vector3(1f, 2f, 3f);
        Assert.Equal(0, list.Refresh());

        material.Tint = new Color(1f, 0f, 0f);
        // Touch announces the new tint. Only the person's parts use this material, so one group is
        // rebuilt and the door is left alone.
        material.Touch();
        Assert.Equal(1, list.Refresh());

        // Hiding one part leaves exactly MaxBones, which fit in one chunk again.
        batch.Merged[0].Node.SetActive(false);
        Assert.Equal(1, list.Refresh());
        Assert.Equal(MovingBatch.MaxBones, batch.Merged.Count);
        Assert.Single(batch.BuildChunks());

        Node.Destroy(person);
        list.Refresh();
        Assert.False(list.Contains(batch));
        Assert.Single(list.MovingBatches);
    }

    [Fact]
    public void A_wide_static_renderer_is_split_by_ground_cell_and_keeps_every_triangle()
    {
        var builder = new MeshBuilder();
        // Boxes at x = 10, 30, ... 150 and z = 10 fall in the cells 0 to 2 along x.
        const int Boxes = 8;
        for (var i = 0; i < Boxes; i++)
        {
            builder.Box(new Vector3(10f + (i * 20f), 0f, 10f), Vector3.One, Color.White, 0.1f);
        }

        var lawn = builder.ToMesh("Lawn");
        var group = new Node("Grounds");
        group.AddComponent<BatchGroup>();
        var renderer = new Node("Lawn", group).AddComponent<MeshRenderer>();
        renderer.Mesh = lawn;
        renderer.Material = new Material("Grass");
        renderer.IsStatic = true;
        var room = new Node("Room", group).AddComponent<MeshRenderer>();
        room.Mesh = Cube;
        room.Material = renderer.Material;
        room.IsStatic = true;

        var list = new RenderList();
        list.Refresh();

        // The small room at the origin joins the lawn's first cell.
        var chunks = Assert.Single(list.Batches).Chunks;
        Assert.Equal(3, chunks.Count);
        var triangles = 0;
        foreach (var chunk in chunks)
        {
            triangles += chunk.TriangleCount;
            // Triangles are not cut at a cell's edge, so a chunk may reach past its cell by part
            // of a box. The boxes are 1 unit wide, hence the allowance of 1.
            Assert.True(chunk.Bounds.Size.X <= ChunkGrid.CellSize + 1f, $"a chunk {chunk.Bounds.Size.X} units wide");
        }

        // Equal sums show that no triangle is lost at a cell's edge or put into two chunks.
        Assert.Equal(lawn.TriangleCount + Cube.TriangleCount, triangles);
        Assert.Equal(3, list.Batches[0].FarChunks.Count);
    }

    /// <summary>
    /// Leaves IsStatic unset, which is what makes the renderer a moving one.
    /// </summary>
    private static MeshRenderer Part(Node parent, string name, Material material)
    {
        var renderer = new Node(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = material;
        return renderer;
    }
}
