/*
 * Pins down when singleton managers come into being, run Init and go away. A plain singleton is
 * built on first access to instance, a persistent manager is found or created under a boot node in
 * the persistent scene, and a scene-bound manager is looked up but not created. The nested
 * managers count their Init runs, which tells a kept instance from a rebuilt one. Scene tests
 * register a builder under a scene number, load that scene, and then ask the manager type for its
 * instance.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core;

public sealed class SingletonTests : CoreTest
{
    private const int FirstScene = 1;
    private const int SecondScene = 2;

    [Fact]
    public void Plain_singleton_builds_once_runs_init_once_and_a_reset_starts_over()
    {
        // The counter is static and outlives the instance, so it is zeroed before the first
        // access; the 1 and 2 checked below count from here.
        PlainManager.Built = 0;
        var first = PlainManager.instance;
        var second = PlainManager.instance;

        Assert.Same(first, second);
        Assert.Equal(1, PlainManager.Built);
        Assert.Equal(1, first.InitRuns);
        // Init read instance while it was still running and got this same object, so the instance
        // must be stored before Init is called. Storing it afterwards would make that nested read
        // build again.
        Assert.Same(first, first.SeenInInit);

        // The reset drops the stored instance but leaves the static counter alone, so the next
        // access takes Built from 1 to 2.
        Runtime.Reset();
        Assert.NotSame(first, PlainManager.instance);
        Assert.Equal(2, PlainManager.Built);
    }

    [Fact]
    public void Plain_singleton_whose_init_throws_keeps_the_instance_and_never_runs_init_again()
    {
        ThrowingManager.InitRuns = 0;
        // The first access runs Init, and its exception reaches the caller unwrapped in type.
        Assert.Throws<InvalidOperationException>(() => ThrowingManager.instance);

        // The second access returns normally because the instance was stored before Init threw.
        // InitRuns stays at 1, so a failed Init is not retried and callers get the manager as the
        // failure left it.
        var kept = ThrowingManager.instance;
        Assert.Same(kept, ThrowingManager.instance);
        Assert.Equal(1, ThrowingManager.InitRuns);
    }

    [Fact]
    public void Persistent_manager_asked_for_is_created_under_a_new_BootObj_and_runs_init_once()
    {
        Assert.False(PersistentManager.HasInstance());
        // Shows that the boot node checked below was made by the request and was not there
        // already.
        Assert.Null(SceneManager.FindRoot(MonoSingleton<PersistentManager>.BootObjName));

        var manager = PersistentManager.GetInstance();

        Assert.Same(manager, PersistentManager.GetInstance());
        Assert.True(PersistentManager.HasInstance());
        Assert.Equal(1, manager.InitRuns);
        Assert.Equal(nameof(PersistentManager), manager.Node.Name);
        var boot = manager.Node.Parent;
        Assert.NotNull(boot);
        Assert.Equal(MonoSingleton<PersistentManager>.BootObjName, boot.Name);
        // Living in the persistent scene is what keeps the boot node and its managers out of a
        // Single load.
        Assert.Same(SceneManager.Persistent, boot.Scene);
    }

    [Fact]
    public void Persistent_manager_reuses_an_existing_BootObj_and_finds_a_placed_instance_without_creating()
    {
        var boot = PersistentManager.GetInstance().Node.Parent!;
        var other = OtherPersistentManager.GetInstance();
        // Two different manager types share one parent, so the second request must find the first
        // one's boot node instead of adding another.
        Assert.Same(boot, other.Node.Parent);

        // The held instance has to go first; otherwise the later request would return it and not
        // look for the placed one.
        PersistentManager.DestroyInstance();
        Assert.False(PersistentManager.HasInstance());

        // The node name tells found from created: a created manager's node is named after its
        // type, this one is named Placed.
        SceneManager.Register(FirstScene, "Campus", _ => new Node("Placed").AddComponent<PersistentManager>());
        SceneManager.Load(FirstScene, LoadMode.Single);
        var placed = PersistentManager.GetInstance();
        Assert.Equal("Placed", placed.Node.Name);
        Assert.Equal(1, placed.InitRuns);
    }

    [Fact]
    public void Persistent_manager_placed_in_a_scene_survives_the_change_and_the_next_scene_copy_destroys_itself()
    {
        // The cast gives var a nullable type; the scene builder below assigns the variable when
        // the second scene is built.
        var secondCopy = (PersistentManager?)null;
        SceneManager.Register(FirstScene, "First", _ => new Node("Boot").AddComponent<PersistentManager>());
        SceneManager.Register(SecondScene, "Second", _ => secondCopy = new Node("Copy").AddComponent<PersistentManager>());

        SceneManager.Load(FirstScene, LoadMode.Single);
        var first = PersistentManager.GetInstance();
        Assert.Equal("Boot", first.Node.Name);

        var load = SceneManager.LoadAsync(SecondScene, LoadMode.Single);
        // The load advances with frames, so the test has to run them until it reports done.
        while (!load.IsDone)
        {
            Frames(1);
        }

        Frames(1);
        Assert.True(first.IsAlive());
        Assert.Same(first, PersistentManager.GetInstance());
        Assert.Equal(1, first.InitRuns);
        Assert.NotNull(secondCopy);
        // The copy was turned away before Init, so a manager's setup does not run a second time
        // when a scene brings a duplicate.
        Assert.Equal(0, secondCopy.InitRuns);
        Assert.False(secondCopy.IsAlive());
        Assert.Null(SceneManager.FindRoot("Copy"));
    }

    [Fact]
    public void DestroySelf_forgets_the_instance_so_the_next_request_builds_a_new_one()
    {
        var first = PersistentManager.GetInstance();
        // Destroying the object also has to clear the held reference, or HasInstance would still
        // answer for a dead manager.
        first.DestroySelf();

        Assert.False(PersistentManager.HasInstance());
        Assert.False(first.IsAlive());
        var second = PersistentManager.GetInstance();
        Assert.NotSame(first, second);
        Assert.Equal(1, second.InitRuns);
    }

    [Fact]
    public void Scene_manager_is_found_never_created_and_a_second_copy_in_the_scene_destroys_itself()
    {
        // Asking with no manager in any scene gives null, and the search that follows shows that
        // asking did not create one.
        Assert.Null(SceneBoundManager.GetInstance());
        Assert.Null(SceneManager.FindComponent<SceneBoundManager>());

        var copies = new List<SceneBoundManager>();
        SceneManager.Register(FirstScene, "Campus", _ =>
        {
            copies.Add(new Node("A").AddComponent<SceneBoundManager>());
            copies.Add(new Node("B").AddComponent<SceneBoundManager>());
        });
        SceneManager.Load(FirstScene, LoadMode.Single);

        Assert.True(SceneBoundManager.HasInstance());
        // The first copy added takes the place: A runs Init once, while B runs it zero times and
        // is destroyed.
        Assert.Same(copies[0], SceneBoundManager.GetInstance());
        Assert.Equal(1, copies[0].InitRuns);
        Assert.Equal(0, copies[1].InitRuns);
        Assert.False(copies[1].IsAlive());
        // Unlike a persistent manager, it stays in the scene that made it and is not moved.
        Assert.Same(SceneManager.ActiveScene, copies[0].Node.Scene);
    }

    [Fact]
    public void Scene_manager_ends_with_its_scene_and_the_next_scene_brings_its_own()
    {
        SceneManager.Register(FirstScene, "First", _ => new Node("First").AddComponent<SceneBoundManager>());
        SceneManager.Register(SecondScene, "Second", _ => new Node("Second").AddComponent<SceneBoundManager>());
        var firstScene = SceneManager.Load(FirstScene, LoadMode.Single);
        var first = SceneBoundManager.GetInstance();

        // The manager goes with its scene, and requests give null until another scene brings one.
        SceneManager.Unload(firstScene);
        Assert.False(SceneBoundManager.HasInstance());
        Assert.Null(SceneBoundManager.GetInstance());

        SceneManager.Load(SecondScene, LoadMode.Single);
        var second = SceneBoundManager.GetInstance();
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal("Second", second.Node.Name);
        Assert.Equal(1, second.InitRuns);
    }

    /// <summary>A plain manager that counts its construction and init.</summary>
    private sealed class PlainManager : SingletonBase<PlainManager>
    {
        public PlainManager() => Built++;

        /// <summary>
        /// Static, so that it counts across instances; InitRuns belongs to one instance and starts
        /// at zero with each.
        /// </summary>
        public static int Built { get; set; }

        public int InitRuns { get; private set; }

        public PlainManager? SeenInInit { get; private set; }

        protected override void Init()
        {
            InitRuns++;
            // Reads the property from inside Init on purpose, to record what a nested request
            // sees.
            SeenInInit = instance;
        }
    }

    /// <summary>A plain manager whose init fails.</summary>
    private sealed class ThrowingManager : SingletonBase<ThrowingManager>
    {
        public static int InitRuns { get; set; }

        protected override void Init()
        {
            // Counted before the throw, so the failed run is included.
            InitRuns++;
            throw new InvalidOperationException("init failed");
        }
    }

    /// <summary>A persistent manager that counts its init.</summary>
    private sealed class PersistentManager : MonoSingleton<PersistentManager>
    {
        public int InitRuns { get; private set; }

        protected override void Init() => InitRuns++;
    }

    /// <summary>A second persistent manager kind, to share the persistent root.</summary>
    private sealed class OtherPersistentManager : MonoSingleton<OtherPersistentManager>;

    /// <summary>A scene-bound manager that counts its init.</summary>
    private sealed class SceneBoundManager : MonoSingletonAuto<SceneBoundManager>
    {
        public int InitRuns { get; private set; }

        protected override void Init() => InitRuns++;
    }
}
