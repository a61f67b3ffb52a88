/*
 * Checks the incremental refresh of RenderList against a list built from nothing. The theory
 * builds one tree, refreshes a list so that it has something to remember, makes one change and
 * refreshes again. Describe turns that list and a fresh one into text, and the two texts must be
 * equal, so the order of groups and members counts as well as their presence.
 */
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Particles;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Rendering;

/// <summary>A list kept up to date walks only the subtrees that changed, and must list what a list walking everything lists.</summary>
public sealed class RenderListTests : EngineTest
{
    private static readonly Mesh Cube = TestMeshes.Cube;
    private static readonly Material Plain = new("plain");
    /// <summary>
    /// Numbers the parts so that each has its own name within a tree; with equal names Describe
    /// could not tell one part missing from another.
    /// </summary>
    private int _named;

    /// <summary>
    /// Each string must match a case of the switch in the test below. One without a case would
    /// change nothing and pass.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "add deep", "destroy deep", "hide wing", "hide and show wing", "move wing to other root",
        "move crates under person", "disable renderer", "add particles", "group the yard",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_deep_in_one_subtree_lists_the_same_as_a_walk_of_everything(string change)
    {
        var campus = new Node("Campus");
        var annex = new Node("Annex");
        AddStatic(annex);
        var wing = new Node("Wing", campus);
        var rooms = new List<Node>();
        for (var r = 0; r < 4; r++)
        {
            var room = new Node("Room" + r, wing);
            rooms.Add(room);
            for (var i = 0; i < 5; i++)
            {
                AddStatic(room);
            }
        }

        var yard = new Node("Yard", campus);
        var person = new Node("Person", yard);
        person.AddComponent<Animator>();
        AddMoving(new Node("Arm", person));
        var crates = new Node("Crates", yard);
        // With no Animator above them the crates are singles. Moved under the person, they have to
        // leave that list and join the person's moving group.
        for (var i = 0; i < 18; i++)
        {
            AddMoving(new Node("Crate" + i, crates));
        }

        var list = new RenderList();
        list.Refresh();
        // Besides checking the first walk, this makes sure the list is filled before the change,
        // so that the second refresh is an update.
        Assert.Equal(Describe(Fresh()), Describe(list));

        switch (change)
        {
            case "add deep":
                AddStatic(rooms[2]);
                break;
            case "destroy deep":
                Node.DestroyImmediate(rooms[1].Children[3]);
                break;
            case "hide wing":
                wing.SetActive(false);
                break;
            case "hide and show wing":
                wing.SetActive(false);
                // The list has to see the wing hidden. Without this refresh the two switches would
                // cancel out before it looked.
                list.Refresh();
                wing.SetActive(true);
                break;
            case "move wing to other root":
                wing.SetParent(annex);
                break;
            case "move crates under person":
                crates.SetParent(person);
                break;
            case "disable renderer":
                rooms[3].Children[0].GetComponent<MeshRenderer>()!.Enabled = false;
                break;
            case "add particles":
                new Node("Smoke", rooms[0]).AddComponent<ParticleSystem>();
                break;
            case "group the yard":
                // The yard holds only moving renderers until now, so the new group is given a
                // static one to merge.
                AddStatic(yard);
                yard.AddComponent<BatchGroup>();
                break;
        }

        list.Refresh();
        Assert.Equal(Describe(Fresh()), Describe(list));
    }

    /// <summary>
    /// A new list remembers nothing, so its first refresh has to walk every subtree.
    /// </summary>
    private static RenderList Fresh()
    {
        var fresh = new RenderList();
        fresh.Refresh();
        return fresh;
    }

    private static string Describe(RenderList list)
    {
        static string Names(IEnumerable<MeshRenderer> renderers) => string.Join(",", renderers.Select(r => r.Node.Name));
        var lines = new List<string>();
        lines.AddRange(list.Batches.Select(b => $"static {b.Node.Name}: {Names(b.Members)}"));
        lines.AddRange(list.MovingBatches.Select(b => $"moving {b.Node.Name}: {Names(b.Members)}"));
        lines.Add("singles: " + Names(list.Singles));
        lines.Add("particles: " + string.Join(",", list.Particles.Select(p => p.Node.Name)));
        return string.Join("\n", lines);
    }

    private void AddStatic(Node parent) => Add(parent, isStatic: true);

    private void AddMoving(Node parent) => Add(parent, isStatic: false);

    private void Add(Node parent, bool isStatic)
    {
        var node = new Node("Part" + _named++, parent);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = Plain;
        renderer.IsStatic = isStatic;
    }
}
