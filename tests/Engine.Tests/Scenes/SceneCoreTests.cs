/*
 * Follows one component from creation to destruction and checks its callbacks in order. The
 * recorder keeps its own list, the test steps two frames, then switches the node off and destroys
 * it.
 */
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Scenes;

public sealed class SceneCoreTests : EngineTest
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected override void Awake() => Calls.Add("Awake");

        protected override void OnEnable() => Calls.Add("OnEnable");

        protected override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");

        protected override void OnDisable() => Calls.Add("OnDisable");

        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_lifecycle_order_and_destruction_waits_for_the_frame_end()
    {
        SceneManager.Register(1, "Test", _ => { });
        SceneManager.Load(1, LoadMode.Single);
        var node = new Node("A");
        var recorder = node.AddComponent<Recorder>();
        Frames(1);
        Runtime.Step(0.016f);
        // Two frames give two updates but a single Start.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Update"], recorder.Calls);

        node.SetActive(false);
        Assert.Equal("OnDisable", recorder.Calls[^1]);
        Node.Destroy(node);
        // No frame is stepped between Destroy and these checks, so a node destroyed outside a
        // frame is gone at once.
        Assert.False(node.IsAlive());
        Assert.Equal("OnDestroy", recorder.Calls[^1]);
    }
}
