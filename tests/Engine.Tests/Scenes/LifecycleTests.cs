/*
 * Pins down the exact order in which the runtime calls component callbacks over a frame, and what
 * happens when components are added, toggled, destroyed or throw in the middle of one. Small
 * component classes, each overriding a different set of callbacks, append "id.Callback" to the
 * shared Calls list, and the tests compare that list with the expected sequence. The constructor
 * empties the list and loads an empty scene, so every test starts from a clean record. Tests often
 * run one frame first and clear the list again, to leave the start-up calls out of the comparison.
 */
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Scenes;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// Static so that the nested components can write to it without a reference to the test, which
    /// is why the constructor has to clear it.
    /// </summary>
    private static readonly List<string> Calls = [];

    public LifecycleTests()
    {
        Calls.Clear();
        SceneManager.Register(1, "Campus", _ => { });
        SceneManager.Register(2, "Other", _ => { });
        SceneManager.Load(1, LoadMode.Single);
    }

    private sealed class Probe : Component
    {
        public string Id { get; set; } = "";

        public bool Throw { get; set; }

        public Action<Probe>? OnUpdate { get; set; }

        protected override void Awake() => Calls.Add(Id + ".Awake");

        protected override void OnEnable() => Calls.Add(Id + ".OnEnable");

        protected override void Start() => Calls.Add(Id + ".Start");

        protected internal override void Update()
        {
            Calls.Add(Id + ".Update");
            // Runs after the call is logged and before the throw, so an update that fails still
            // leaves its entry in the list.
            OnUpdate?.Invoke(this);
            if (Throw)
            {
                throw new InvalidOperationException("broken on purpose");
            }
        }

        protected internal override void LateUpdate() => Calls.Add(Id + ".LateUpdate");

        protected override void OnDisable() => Calls.Add(Id + ".OnDisable");

        protected override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
    }

    /// <summary>Only a per-frame update of its own.</summary>
    private class Walker : Component
    {
        public string Id { get; set; } = "";

        public Action? OnUpdate { get; set; }

        /// <summary>
        /// Runner does not override this, so it shows that an inherited update is found as well as
        /// one declared on the component's own type.
        /// </summary>
        protected internal override void Update()
        {
            Calls.Add(Id + ".Update");
            OnUpdate?.Invoke();
        }
    }

    /// <summary>Inherits its update.</summary>
    private sealed class Runner : Walker;

    /// <summary>Only a late update.</summary>
    private sealed class Follower : Component
    {
        public string Id { get; set; } = "";

        protected internal override void LateUpdate() => Calls.Add(Id + ".LateUpdate");
    }

    /// <summary>No per-frame callback at all.</summary>
    private sealed class Still : Component;

    /// <summary>
    /// The component is built before it is added because AddComponent runs Awake at once. If Id
    /// were set afterwards, the entry would read ".Awake" with no name.
    /// </summary>
    private static Probe Make(string id, Node? parent = null) =>
        new Node(id, parent).AddComponent(new Probe { Id = id });

    [Fact]
    public void Every_start_runs_before_any_update_and_late_updates_follow_all_updates()
    {
        Make("a");
        Make("b");
        Frames(1);

        // Awake and OnEnable run inside AddComponent and so come in pairs per component, while the
        // frame goes phase by phase over both.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"],
            Calls);
    }

    [Fact]
    public void A_component_added_during_update_wakes_at_once_and_starts_and_updates_from_the_next_frame()
    {
        var a = Make("a");
        Frames(1);
        Calls.Clear();
        a.OnUpdate = self =>
        {
            // The hook removes itself, or every later frame would add another component.
            self.OnUpdate = null;
            Make("late");
        };

        Frames(1);
        // The new component is enabled before the late phase begins, yet it gets no LateUpdate in
        // this frame.
        Assert.Equal(["a.Update", "late.Awake", "late.OnEnable", "a.LateUpdate"], Calls);
        Calls.Clear();
        Frames(1);
        // The late component's Start comes ahead of a's update, although a has been live for
        // longer.
        Assert.Equal(["late.Start", "a.Update", "late.Update", "a.LateUpdate", "late.LateUpdate"], Calls);
    }

    [Fact]
    public void Each_per_frame_callback_reaches_the_components_that_have_it_in_the_order_they_went_live()
    {
        var walker = new Node("walker").AddComponent(new Walker { Id = "walker" });
        new Node("still").AddComponent<Still>();
        var probe = Make("probe");
        new Node("follower").AddComponent(new Follower { Id = "follower" });
        new Node("runner").AddComponent(new Runner { Id = "runner" });
        Frames(1);
        Calls.Clear();

        // Going off and on again during the update puts a component at the end from the next frame on.
        walker.OnUpdate = () =>
        {
            walker.OnUpdate = null;
            probe.Enabled = false;
            probe.Enabled = true;
        };
        Frames(1);
        // The update pass is already under way and keeps probe's old place before runner. The late
        // pass has not begun yet, so there probe has already moved behind follower. Being enabled
        // again does not bring a second Start.
        Assert.Equal(
            ["walker.Update", "probe.OnDisable", "probe.OnEnable", "probe.Update", "runner.Update", "follower.LateUpdate", "probe.LateUpdate"],
            Calls);
        Calls.Clear();
        Frames(1);
        Assert.Equal(["walker.Update", "runner.Update", "probe.Update", "follower.LateUpdate", "probe.LateUpdate"], Calls);
    }

    [Fact]
    public void Destruction_during_a_frame_waits_for_its_end_and_then_the_node_counts_as_absent()
    {
        var a = Make("a");
        var child = Make("child", a.Node);
        var b = Make("b");
        Frames(1);
        Calls.Clear();
        a.OnUpdate = self => Node.Destroy(self.Node);

        Runtime.Step(1f / 60f);

        // Destroyed nodes still get the rest of the frame, late update included. Teardown then
        // goes from the child up to the parent, with OnDisable before OnDestroy on each.
        Assert.Equal(
            ["a.Update", "child.Update", "b.Update", "a.LateUpdate", "child.LateUpdate", "b.LateUpdate",
             "child.OnDisable", "child.OnDestroy", "a.OnDisable", "a.OnDestroy"],
            Calls);
        // The variable still refers to an object after destruction, so a plain null check would
        // not notice. IsAlive answers for that case and, as shown below, for null as well.
        Assert.False(a.Node.IsAlive());
        Assert.False(child.IsAlive());
        Assert.True(b.IsAlive());
        Assert.False(((Node?)null).IsAlive());
        Assert.Null(SceneManager.FindRoot("a"));
    }

    [Fact]
    public void A_persistent_node_survives_a_single_load_while_the_old_scene_goes()
    {
        var keeper = Make("keeper");
        // Moves the node into the persistent scene, which a single load leaves in place.
        keeper.Node.DontDestroyOnLoad();
        var local = Make("local");
        Frames(1);

        SceneManager.Load(2, LoadMode.Single);
        Frames(1);

        Assert.True(keeper.IsAlive());
        Assert.False(local.IsAlive());
        Assert.Same(SceneManager.Persistent, keeper.Node.Scene);
        Assert.Equal("Other", SceneManager.ActiveScene!.Name);
        // The list also holds an update of keeper from before the load. Searching only the last
        // four entries shows that it is still updated afterwards.
        Assert.Contains("keeper.Update", Calls[^4..]);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        var bad = Make("bad");
        bad.Throw = true;
        Make("good");
        var messages = new Collector();
        Log.AddSink(messages);
        // One error per frame for two frames, which also shows that a component that throws is not
        // switched off.
        ExpectedErrors = 2;

        Frames(2);

        // The log is static, so the sink comes off before the checks; a failed check would
        // otherwise leave it attached for later tests.
        Log.RemoveSink(messages);
        // The good component is updated after the bad one, so its two entries prove that the
        // exception did not cut the pass short.
        Assert.Equal(2, Calls.FindAll(c => c == "good.Update").Count);
        Assert.Equal(2, Calls.FindAll(c => c == "good.LateUpdate").Count);
        Assert.Contains("broken on purpose", messages.Errors[0]);
        // The logged message names the component type and the callback as well as the exception
        // text.
        Assert.Contains("Probe.Update", messages.Errors[0]);
    }

    /// <summary>Keeps the errors the log saw.</summary>
    private sealed class Collector : ILogSink
    {
        public List<string> Errors { get; } = [];

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                Errors.Add(message);
            }
        }
    }
}
