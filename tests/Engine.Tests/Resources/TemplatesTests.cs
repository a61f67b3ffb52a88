/*
 * Checks that Templates turns a registered builder function into node trees. The constructor loads
 * an empty scene and registers one builder under Path, which the tests then instantiate by path,
 * either as a node or as a component on its root. Registrations are static, so OnDispose removes
 * them after each test.
 */
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Resources;

public sealed class TemplatesTests : EngineTest
{
    private const string Path = "Test/Prefabs/Bench";

    private sealed class Seat : Component
    {
        public int Awakened { get; private set; }

        protected override void Awake() => Awakened++;
    }

    public TemplatesTests()
    {
        SceneManager.Register(1, "Campus", _ => { });
        SceneManager.Load(1, LoadMode.Single);
        // The builder hangs its root under the given parent itself and returns that root, which is
        // the node that Instantiate tags and hands back.
        Templates.Register(Path, parent =>
        {
            var root = new Node("Bench", parent);
            root.AddComponent<Seat>();
            _ = new Node("Legs", root);
            return root;
        });
    }

    [Fact]
    public void Each_instance_is_a_fresh_tree_under_its_parent_tagged_with_its_path()
    {
        var parent = new Node("Park");

        var first = Templates.Instantiate(Path, parent);
        var second = Templates.Instantiate<Seat>(Path, parent);

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second.Node);
        Assert.Equal(2, parent.Children.Count);
        Assert.Equal(Path, first.Tag);
        Assert.NotNull(first.Find("Legs"));
        // Each tree gets its own Seat, so building two instances still leaves this one awakened
        // once.
        Assert.Equal(1, second.Awakened);
    }

    [Fact]
    public void A_missing_template_a_missing_root_component_and_a_failing_builder_log_one_error_each()
    {
        Templates.Register("Test/Prefabs/Broken", _ => throw new InvalidOperationException("no"));
        ExpectedErrors = 3;

        Assert.Null(Templates.Instantiate("Test/Prefabs/None"));
        // The builder itself succeeds here, but its root carries only a Seat, so the lookup of
        // MeshHolder fails.
        Assert.Null(Templates.Instantiate<MeshHolder>(Path));
        Assert.Null(Templates.Instantiate("Test/Prefabs/Broken"));
    }

    private sealed class MeshHolder : Component;

    protected override void OnDispose()
    {
        Templates.Unregister(Path);
        // Only one test registers this path, so Unregister has to accept a path that is not there.
        Templates.Unregister("Test/Prefabs/Broken");
    }
}
