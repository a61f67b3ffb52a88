/*
 * Checks loading a scene in pieces over several frames. BuildInChunks creates one node per step
 * and yields its progress, and LoadAsync advances it once per frame. A load can be held before
 * activation, during which its nodes exist but get no callbacks, and nodes created by the builder
 * go to the scene being built.
 */
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Tests.Scenes;

public sealed class SceneLoadTests : EngineTest
{
    private static readonly List<string> Calls = [];

    private sealed class Probe : Component
    {
        protected override void Awake() => Calls.Add("Awake");

        protected override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");
    }

    private static IEnumerable<float> BuildInChunks(Scene scene)
    {
        for (var i = 1; i <= 4; i++)
        {
            new Node("Part" + i).AddComponent<Probe>();
            // Each yield ends the work for one frame and reports the share done: 0.25, 0.5, 0.75
            // and 1.
            yield return i / 4f;
        }
    }

    [Fact]
    public void A_held_load_stops_at_nine_tenths_with_its_nodes_asleep_until_allowed()
    {
        Calls.Clear();
        SceneManager.Register(3, "Campus", BuildInChunks);
        var load = SceneManager.LoadAsync(3, LoadMode.Single);
        // Set before the first frame is stepped, so the load cannot activate as soon as its last
        // piece is built.
        load.AllowActivation = false;
        var completed = 0;
        load.Completed += _ => completed++;
        var progress = new List<float>();

        for (var i = 0; i < 10; i++)
        {
            Frames(1);
            progress.Add(load.Progress);
        }

        // Building fills only the first nine tenths, so a yielded 0.25 shows as 0.225 and a
        // yielded 1 as 0.9. The rest waits for activation.
        float[] expected = [0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], progress[i], 5);
        }

        Assert.False(load.IsDone);
        Assert.Empty(Calls);
        Assert.Equal(0, completed);
        // Until activation the scene cannot be found among the loaded ones either.
        Assert.Null(SceneManager.GetByBuildIndex(3));

        load.AllowActivation = true;
        Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completed);
        Assert.Equal(4, Calls.FindAll(c => c == "Awake").Count);
        Assert.Same(load.Scene, SceneManager.ActiveScene);

        Frames(1);
        Assert.Equal(4, Calls.FindAll(c => c == "Start").Count);
        // The list was not cleared since activation, so a total of four updates after two frames
        // shows that the activating frame ran none.
        Assert.Equal(4, Calls.FindAll(c => c == "Update").Count);
    }

    [Fact]
    public void Nodes_made_while_a_scene_builds_belong_to_it_and_not_to_the_active_scene()
    {
        SceneManager.Register(1, "Boot", _ => { });
        SceneManager.Register(3, "Campus", BuildInChunks);
        var boot = SceneManager.Load(1, LoadMode.Single);
        var load = SceneManager.LoadAsync(3, LoadMode.Additive);
        // Four frames build the parts, and the remaining two leave room for activation.
        Frames(6);

        Assert.True(load.IsDone);
        // Boot was the active scene during the build, so parts placed by active scene would have
        // ended up here.
        Assert.Empty(boot.Roots);
        Assert.Equal(4, load.Scene.Roots.Count);
        Assert.Equal(2, SceneManager.LoadedScenes.Count);
    }
}
