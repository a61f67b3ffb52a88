/*
 * Checks how RenderList merges the static renderers of each BatchGroup into chunks in world space,
 * and when it does so again. Tests build groups with Group and AddStatic, then call Refresh, which
 * returns the number of groups merged and can hand each merged batch to a callback. What a merge
 * depends on is probed by changing one thing at a time: members, places, materials, shadows and
 * the main camera's direction. Renderers that cannot be merged turn up in Singles instead.
 */
using System.Numerics;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Rendering;

/// <summary>Merging of static renderers per batch group and when it happens again.</summary>
public sealed class StaticBatchTests : EngineTest
{
    private static readonly Mesh Cube = TestMeshes.Cube;

    [Fact]
    public void Merged_triangles_are_the_source_triangles_in_world_space()
    {
        var material = new Material("m") { Tint = new Color(0.5f, 1f, 1f) };
        var group = Group("Room");
        var node = AddStatic(group, material);
        // The node is placed after its renderer is set up but before the refresh: the merge reads
        // the place when it runs.
        node.LocalPosition = new Vector3(10f, 0f, 5f);
        node.LocalEulerAngles = new Vector3(0f, 30f, 0f);

        var list = new RenderList();
        list.Refresh();

        var chunk = Assert.Single(Assert.Single(list.Batches).Chunks);
        Assert.Equal(Cube.TriangleCount, chunk.TriangleCount);
        var world = node.LocalToWorld;
        // Compares corner by corner through both index arrays. Vertices may be numbered
        // differently, but the triangles must come in the same order.
        for (var i = 0; i < Cube.Indices.Length; i++)
        {
            var expected = Vector3.Transform(Cube.Positions[Cube.Indices[i]], world);
            Assert.True(Vector3.Distance(expected, chunk.Positions[chunk.Indices[i]]) < 1e-4f, $"index {i}");
        }

        Assert.Equal(0.5f, chunk.Colors[0].R, 3);
    }

    [Fact]
    public void A_renderer_wider_than_a_cell_is_split_into_chunks_that_each_hold_whole_source_triangles()
    {
        // A row of boxes across several cells and a slab under them whose faces' triangles fall in different cells
        // yet share their corners, in one mesh, as a lawn or a wood is.
        var builder = new MeshBuilder();
        // The slab reaches from x = 0 to 300 and z = -75 to 75, so it lies under the whole row of
        // boxes, which ends at x = 296.
        builder.Box(new Vector3(150f, -1f, 0f), new Vector3(300f, 0.5f, 150f), Color.White);
        for (var x = 0; x < 60; x++)
        {
            builder.Box(new Vector3(x * 5f, 0f, x % 3), new Vector3(2f, 1f, 2f), Color.White, 0.1f);
        }

        var wide = builder.ToMesh("Wide");
        var group = Group("Lawn");
        var node = new Node("Static", group);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = wide;
        renderer.Material = new Material("m");
        renderer.IsStatic = true;

        var list = new RenderList();
        list.Refresh();

        // The node stands at the origin, unturned, so the mesh's own positions are also the world
        // positions and can be compared exactly.
        var expected = new List<(Vector3, Vector3, Vector3)>();
        for (var t = 0; t < wide.Indices.Length; t += 3)
        {
            expected.Add((wide.Positions[wide.Indices[t]], wide.Positions[wide.Indices[t + 1]], wide.Positions[wide.Indices[t + 2]]));
        }

        var chunks = list.Batches[0].Chunks;
        Assert.True(chunks.Count >= 4);
        var merged = new List<(Vector3, Vector3, Vector3)>();
        foreach (var chunk in chunks)
        {
            for (var t = 0; t < chunk.Indices.Length; t += 3)
            {
                merged.Add((chunk.Positions[chunk.Indices[t]], chunk.Positions[chunk.Indices[t + 1]], chunk.Positions[chunk.Indices[t + 2]]));
            }
        }

        // Splitting by cell changes the order of the triangles, so both lists are sorted before
        // they are compared. The corners within a triangle are not sorted, so a changed winding
        // would show.
        Comparison<(Vector3 A, Vector3 B, Vector3 C)> order = static (p, q) =>
            (p.A.X, p.A.Y, p.A.Z, p.B.X, p.B.Z, p.C.X, p.C.Z).CompareTo((q.A.X, q.A.Y, q.A.Z, q.B.X, q.B.Z, q.C.X, q.C.Z));
        expected.Sort(order);
        merged.Sort(order);
        Assert.Equal(expected, merged);
    }

    [Fact]
    public void A_group_merges_again_only_when_it_or_the_look_of_its_materials_changes()
    {
        var material = new Material("m");
        var room = Group("Room");
        var other = Group("Other");
        AddStatic(room, material, shadow: true);
        AddStatic(other, new Material("n"));
        var list = new RenderList();
        // Each group merges once on the first refresh; the second finds nothing changed.
        Assert.Equal(2, list.Refresh());
        Assert.Equal(0, list.Refresh());

        AddStatic(room, material);
        Assert.Equal(1, list.Refresh());
        Assert.Equal(2 * Cube.TriangleCount, list.Batches[0].Chunks[0].TriangleCount);
        // Only the first member casts a contact shadow, and merging the second must not lose it.
        Assert.Single(list.Batches[0].ShadowChunks);

        material.Tint = new Color(1f, 0f, 0f);
        // Only the room uses this material, so the other group must not merge.
        material.Touch();
        Assert.Equal(1, list.Refresh());

        // A pulsing blink takes the renderers out of the merge once, then leaves the merge alone.
        material.SetFloat(MaterialParameters.Blink, 0.2f);
        Assert.Equal(1, list.Refresh());
        // Both members share the blinking material, so both leave the merge. They stay with their
        // group as Loose and are drawn through Singles.
        Assert.Equal(2, list.Batches[0].Loose.Count);
        Assert.Equal(2, list.Singles.Count);
        material.SetFloat(MaterialParameters.Blink, 0.6f);
        Assert.Equal(0, list.Refresh());
    }

    [Fact]
    public void Changes_below_a_group_that_leave_its_members_alone_do_not_merge_it_again()
    {
        var material = new Material("m");
        var campus = Group("Campus");
        var wall = AddStatic(campus, material);
        var list = new RenderList();
        Assert.Equal(1, list.Refresh());

        // A person walking about the campus takes things in hand and puts them down; an effect comes and goes.
        var person = new Node("Person", campus);
        person.AddComponent<Animator>();
        var cup = new Node("Cup", person).AddComponent<MeshRenderer>();
        cup.Mesh = Cube;
        cup.Material = material;
        // The one build is the person's new moving group. The campus keeps its merge, although the
        // person stands below it and the cup uses the wall's material.
        Assert.Equal(1, list.Refresh());
        Assert.Same(cup, Assert.Single(list.MovingBatches).Merged[0]);
        Node.Destroy(cup.Node);
        new Node("Spark", campus);
        list.Refresh();
        // Version counts the merges of this batch: still the first one, after the cup, its removal
        // and the spark.
        Assert.Equal(1, list.Batches[0].Version);

        // What the merge bakes in does count: a member's mesh, its place, its shadow.
        wall.LocalPosition = new Vector3(4f, 0f, 0f);
        // An empty node alone causes no merge, as the spark above shows, so the merge counted next
        // is due to the wall's move.
        new Node("Marker", campus);
        Assert.Equal(1, list.Refresh());
        // The wall's centre is at x = 4 and the cube reaches 0.5 to each side.
        Assert.Equal(4.5f, list.Batches[0].Chunks[0].Bounds.Max.X, 3);
        wall.GetComponent<MeshRenderer>()!.CastsContactShadow = true;
        // This is the mesh it already has, so the shadow is the only value that differs, and the
        // two assignments make one merge.
        wall.GetComponent<MeshRenderer>()!.Mesh = Cube;
        Assert.Equal(1, list.Refresh());
        Assert.Single(list.Batches[0].ShadowChunks);
    }

    /// <summary>
    /// Follows one batch through merge, release and merge. The callback runs only for groups merged
    /// in that refresh, so whoever releases the chunks must have taken what they need from them by
    /// then.
    /// </summary>
    [Fact]
    public void Whoever_draws_takes_each_group_as_it_merges_and_may_let_its_chunks_go_until_the_next_merge()
    {
        var material = new Material("m");
        var room = Group("Room");
        AddStatic(room, material, shadow: true);
        var taken = new List<StaticBatch>();
        var list = new RenderList();

        list.Refresh(taken.Add);
        var batch = Assert.Single(taken);
        Assert.NotEmpty(batch.Chunks);
        Assert.NotEmpty(batch.FarChunks);
        batch.ReleaseChunks();
        Assert.Empty(batch.Chunks);
        Assert.Empty(batch.FarChunks);
        Assert.Empty(batch.ShadowChunks);

        // Released chunks do not count as a change: the group is neither merged nor handed over
        // again.
        list.Refresh(taken.Add);
        Assert.Single(taken);

        AddStatic(room, material);
        list.Refresh(taken.Add);
        // The same batch object is handed over a second time, with its chunks filled anew from all
        // members, not just the added one.
        Assert.Equal([batch, batch], taken);
        Assert.Equal(2 * Cube.TriangleCount, batch.Chunks[0].TriangleCount);
        Assert.Single(batch.ShadowChunks);
    }

    [Fact]
    public void Groups_merged_side_by_side_place_every_member_where_it_stands_and_are_each_handed_over_once()
    {
        // Groups inside groups below a turned and moved root, none of whose world matrices are worked out yet: the
        // merges of one wave must not meet on a node.
        var material = new Material("m");
        var root = new Node("Campus") { LocalPosition = new Vector3(3f, 0f, -7f), LocalEulerAngles = new Vector3(0f, 20f, 0f) };
        var groups = new List<Node>();
        for (var g = 0; g < 16; g++)
        {
            // Every fourth group hangs from the root, and each of the three after it from a new
            // static part of the group before. That gives chains such as Room0 to Room3, four
            // groups deep, whose places depend on each other.
            var parent = g % 4 == 0 ? root : AddStatic(groups[^1], material);
            var group = Group("Room" + g);
            group.SetParent(parent, false);
            group.LocalPosition = new Vector3(g * 4f, 0f, g % 3);
            group.LocalEulerAngles = new Vector3(0f, g * 15f, 0f);
            // One to five members, so the merges differ in size: Room9 gets 1 + 9 % 5 = 5. The
            // part that carries the next group comes on top of these.
            for (var m = 0; m < 1 + (g % 5); m++)
            {
                AddStatic(group, material).LocalPosition = new Vector3(m * 1.5f, m * 0.25f, -m);
            }

            groups.Add(group);
        }

        var taken = new List<StaticBatch>();
        var list = new RenderList();
        list.Refresh(taken.Add);

        Assert.Equal(list.Batches.Count, taken.Count);
        // With the counts equal, no repeats means that each batch was handed over exactly once.
        Assert.Equal(taken.Count, taken.Distinct().Count());
        foreach (var batch in list.Batches)
        {
            var expected = new List<Vector3>();
            foreach (var renderer in batch.Members)
            {
                // Read only after the refresh. Asking for a world matrix earlier would work it out
                // on this thread, and the merges would no longer have to do it themselves.
                var world = renderer.Node.LocalToWorld;
                expected.AddRange(Cube.Indices.Select(i => Vector3.Transform(Cube.Positions[i], world)));
            }

            var merged = batch.Chunks.SelectMany(c => c.Indices.Select(i => c.Positions[i])).ToList();
            // Sorts single corners, so this compares where they lie and not which of them form a
            // triangle. The tolerance below allows for rounding in the matrices.
            Comparison<Vector3> order = static (a, b) => (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z));
            expected.Sort(order);
            merged.Sort(order);
            Assert.Equal(expected.Count, merged.Count);
            for (var i = 0; i < expected.Count; i++)
            {
                Assert.True(Vector3.Distance(expected[i], merged[i]) < 1e-3f, $"{batch.Node.Name}: corner {i}");
            }
        }
    }

    [Fact]
    public void Moving_renderers_are_drawn_alone_and_gone_groups_are_dropped()
    {
        var room = Group("Room");
        AddStatic(room, new Material("m"));
        var person = new Node("Person");
        var renderer = person.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = new Material("p");
        var list = new RenderList();
        list.Refresh();
        var batch = Assert.Single(list.Batches);
        // Neither static nor below an Animator, so no batch takes it.
        Assert.Same(renderer, Assert.Single(list.Singles));

        Node.Destroy(room);
        list.Refresh();
        Assert.Empty(list.Batches);
        Assert.False(list.Contains(batch));
    }

    [Fact]
    public void Renderers_that_glow_at_night_are_drawn_alone_and_particle_systems_are_listed_while_their_node_is_active()
    {
        var glow = new Material("Window");
        glow.SetColor(MaterialParameters.NightGlow, new Color(1f, 0.8f, 0.4f));
        var room = Group("Room");
        AddStatic(room, new Material("Wall"));
        // Static and inside a group like the wall, so the glow of its material is all that keeps
        // it out of the merge.
        var window = AddStatic(room, glow);
        var smoke = new Node("Smoke", room).AddComponent<ParticleSystem>();
        var hidden = new Node("Hidden", room);
        hidden.AddComponent<ParticleSystem>();
        hidden.SetActive(false);

        var list = new RenderList();
        list.Refresh();

        Assert.Same(window.GetComponent<MeshRenderer>(), Assert.Single(list.Singles));
        Assert.Same(smoke, Assert.Single(list.Particles));
    }

    /// <summary>
    /// Far chunks depend on the view, so a turn of the main camera is a reason to merge, but only
    /// while the view is orthographic, which a FieldOfView of 0 stands for. The near chunks keep
    /// all triangles whatever the view.
    /// </summary>
    [Fact]
    public void Far_chunks_hold_the_faces_turned_to_the_main_orthographic_camera_and_merge_again_when_it_turns()
    {
        var group = Group("Room");
        AddStatic(group, new Material("m"));
        var camera = new Node("Camera") { LocalEulerAngles = new Vector3(40f, -45f, 0f) }.AddComponent<Camera>();
        camera.IsMain = true;
        var taken = new List<StaticBatch>();
        var list = new RenderList();

        list.Refresh(taken.Add);
        var batch = Assert.Single(taken);
        Assert.Equal(Cube.TriangleCount, batch.Chunks.Sum(c => c.TriangleCount));
        var far = Assert.Single(batch.FarChunks);
        // A slanted view sees three of a cube's six faces, half of the triangles; the 4 is slack.
        Assert.InRange(far.TriangleCount, 1, (Cube.TriangleCount / 2) + 4);
        AssertFacing(far, camera.Node.Forward);

        // A perspective view never draws far chunks, so turning one merges nothing.
        camera.FieldOfView = 60f;
        camera.Node.LocalEulerAngles = new Vector3(10f, 90f, 0f);
        list.Refresh(taken.Add);
        Assert.Single(taken);

        // The camera now looks another way than at the last merge, so going back to orthographic
        // makes the far chunks out of date.
        camera.FieldOfView = 0f;
        list.Refresh(taken.Add);
        Assert.Equal(2, taken.Count);
        AssertFacing(Assert.Single(batch.FarChunks), camera.Node.Forward);
        // The direction is the same as at the last merge, so nothing is handed over.
        list.Refresh(taken.Add);
        Assert.Equal(2, taken.Count);
    }

    /// <summary>
    /// Takes the facing from the winding of the corners, not from stored normals. A face turned to
    /// the viewer gives a negative product and one seen edge-on gives 0; the 0.01 leaves room for
    /// rounding. A triangle without area gives NaN and fails.
    /// </summary>
    private static void AssertFacing(MergedChunk chunk, Vector3 view)
    {
        for (var t = 0; t < chunk.Indices.Length; t += 3)
        {
            var a = chunk.Positions[chunk.Indices[t]];
            var face = Vector3.Cross(chunk.Positions[chunk.Indices[t + 1]] - a, chunk.Positions[chunk.Indices[t + 2]] - a);
            Assert.True(Vector3.Dot(Vector3.Normalize(face), view) <= 0.01f, $"triangle {t / 3} faces away");
        }
    }

    /// <summary>
    /// Makes a root node; a test that wants the group inside another moves it afterwards.
    /// </summary>
    private static Node Group(string name)
    {
        var node = new Node(name);
        node.AddComponent<BatchGroup>();
        return node;
    }

    /// <summary>
    /// Returns the node, not the renderer, so that a caller can place it or hang something below
    /// it.
    /// </summary>
    private static Node AddStatic(Node parent, Material material, bool shadow = false)
    {
        var node = new Node("Static", parent);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = material;
        renderer.IsStatic = true;
        renderer.CastsContactShadow = shadow;
        return node;
    }
}
