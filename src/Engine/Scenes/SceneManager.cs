/*
 * Loads scenes in small steps and tracks which are live. LoadAsync creates a scene and queues its
 * load in Pending; StepLoads passes each queued load to Advance, which runs one chunk of the
 * builder or, once the scene is built and allowed, activates it. Activation puts the scene in
 * Loaded and makes it the home of new root nodes. While a chunk runs, _building overrides that
 * choice, so the builder's nodes land in their own scene.
 */
using Quadrangle.Engine.Diagnostics;

namespace Quadrangle.Engine.Scenes;

/// <summary>Registers scene builders by index, loads them with held activation and keeps the persistent scene.</summary>
public static class SceneManager
{
    /// <summary>The share of progress that building a scene covers; activation adds the rest.</summary>
    public const float BuiltProgress = 0.9f;

    /// <summary>
    /// Reset leaves these entries alone, so registrations outlive it. Registering an index again
    /// replaces its entry.
    /// </summary>
    private static readonly Dictionary<int, (string Name, Func<Scene, IEnumerable<float>> Build)> Builders = [];
    /// <summary>
    /// In order of activation; neither pending scenes nor the persistent one are in it.
    /// </summary>
    private static readonly List<Scene> Loaded = [];
    private static readonly List<SceneLoad> Pending = [];
    private static Scene? _persistent;
    private static Scene? _active;
    private static Scene? _building;

    static SceneManager() => Runtime.OnReset(Reset);

    /// <summary>Raised when a scene has been activated.</summary>
    public static event Action<Scene>? SceneActivated;

    /// <summary>The scene that holds nodes marked to survive scene changes; never unloaded.</summary>
    public static Scene Persistent => _persistent ??= new Scene("Persistent", -1) { IsActivated = true };

    /// <summary>The scene that new root nodes go to.</summary>
    public static Scene? ActiveScene => _active;

    public static IReadOnlyList<Scene> LoadedScenes => Loaded;

    internal static Scene ActiveOrPersistent => _building ?? _active ?? Persistent;

    /// <summary>Registers a scene whose builder yields its own progress from 0 to 1 between chunks of work.</summary>
    public static void Register(int buildIndex, string name, Func<Scene, IEnumerable<float>> build) =>
        Builders[buildIndex] = (name, build);

    public static void Register(int buildIndex, string name, Action<Scene> build) =>
        Register(buildIndex, name, scene => BuildAtOnce(scene, build));

    public static bool IsRegistered(int buildIndex) => Builders.ContainsKey(buildIndex);

    public static SceneLoad LoadAsync(int buildIndex, LoadMode mode)
    {
        if (!Builders.TryGetValue(buildIndex, out var entry))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this index.");
        }

        var scene = new Scene(entry.Name, buildIndex) { IsLoaded = false };
        // If the builder is an iterator method, its body has not started yet: the first MoveNext
        // in BuildChunk runs it.
        var load = new SceneLoad(scene, mode, entry.Build(scene).GetEnumerator());
        Pending.Add(load);
        return load;
    }

    /// <summary>Loads and activates a scene before returning; meant for tests and tools.</summary>
    public static Scene Load(int buildIndex, LoadMode mode)
    {
        var load = LoadAsync(buildIndex, mode);
        while (!load.IsDone)
        {
            Advance(load);
        }

        Pending.Remove(load);
        return load.Scene;
    }

    public static void Unload(Scene scene)
    {
        if (scene == _persistent)
        {
            throw new InvalidOperationException("The persistent scene cannot be unloaded.");
        }

        // Copied because each destroyed root removes itself from the scene's list. IsActivated is
        // cleared only afterwards, or the nodes would count as inactive and miss their disable
        // callbacks.
        var roots = scene.Roots.ToArray();
        foreach (var root in roots)
        {
            Node.DestroyImmediate(root);
        }

        scene.IsLoaded = false;
        scene.IsActivated = false;
        Loaded.Remove(scene);
        if (_active == scene)
        {
            _active = Loaded.Count > 0 ? Loaded[^1] : null;
        }
    }

    /// <summary>
    /// Redirects new root nodes only; it neither loads nor activates the scene.
    /// </summary>
    public static void SetActiveScene(Scene scene) => _active = scene;

    public static Scene? GetByBuildIndex(int buildIndex)
    {
        foreach (var scene in Loaded)
        {
            if (scene.BuildIndex == buildIndex)
            {
                return scene;
            }
        }

        return null;
    }

    /// <summary>Finds an active component of that type in the loaded scenes, persistent one included.</summary>
    public static T? FindComponent<T>()
        where T : class
    {
        var found = FindIn<T>(Persistent);
        if (found != null)
        {
            return found;
        }

        foreach (var scene in Loaded)
        {
            found = FindIn<T>(scene);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a root node by name in the loaded scenes, persistent one included.</summary>
    public static Node? FindRoot(string name)
    {
        // Inactive roots count here, unlike in FindComponent.
        var found = Persistent.FindRoot(name);
        if (found != null)
        {
            return found;
        }

        foreach (var scene in Loaded)
        {
            found = scene.FindRoot(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Runs one step of every pending load; called by the runtime once a frame.</summary>
    internal static void StepLoads()
    {
        // The count is read anew on each turn, so a load queued during the pass gets its first
        // step in the same pass. Stepping i back after a removal keeps the next load from being
        // skipped.
        for (var i = 0; i < Pending.Count; i++)
        {
            var load = Pending[i];
            Advance(load);
            if (load.IsDone)
            {
                Pending.RemoveAt(i);
                i--;
            }
        }
    }

    /// <summary>
    /// A scene registered with a plain action takes three steps: the build, which reports 0.9, the
    /// MoveNext that ends the iterator, and the activation.
    /// </summary>
    private static void Advance(SceneLoad load)
    {
        if (!load.Built)
        {
            BuildChunk(load);
            return;
        }

        if (load.AllowActivation)
        {
            Activate(load);
        }
    }

    private static void BuildChunk(SceneLoad load)
    {
        // Restored afterwards instead of cleared, since a builder may itself call Load and then go
        // on with its own chunk.
        var previous = _building;
        _building = load.Scene;
        try
        {
            if (load.Builder.MoveNext())
            {
                // A yielded 0.5 becomes 0.45.
                load.Progress = Math.Clamp(load.Builder.Current, 0f, 1f) * BuiltProgress;
            }
            else
            {
                load.Built = true;
                load.Progress = BuiltProgress;
            }
        }
        catch (Exception e)
        {
            Log.Error($"Building scene {load.Scene} failed", e);
            // A failed build counts as finished: the nodes made so far stay and the scene can
            // still activate, so code waiting for the load is not stuck on the build.
            load.Built = true;
            load.Progress = BuiltProgress;
        }
        finally
        {
            _building = previous;
        }
    }

    private static void Activate(SceneLoad load)
    {
        if (load.Mode == LoadMode.Single)
        {
            var old = Loaded.ToArray();
            foreach (var scene in old)
            {
                Unload(scene);
            }
        }

        var target = load.Scene;
        target.IsLoaded = true;
        Loaded.Add(target);
        // Set, like IsActivated, before the callbacks below: roots they create go to this scene,
        // and components they add to active nodes wake at once.
        _active = target;
        target.IsActivated = true;
        var roots = target.Roots.ToArray();
        foreach (var root in roots)
        {
            if (root.ActiveSelf && !root.IsDestroyed)
            {
                root.PropagateActivation(true);
            }
        }

        load.Progress = 1f;
        // Set after the nodes' callbacks and before the two events, so event handlers see a
        // finished load.
        load.IsDone = true;
        Log.Info($"Scene {target} activated");
        SceneActivated?.Invoke(target);
        load.RaiseCompleted();
    }

    /// <summary>
    /// As an iterator it delays the build until the first MoveNext, when _building already points
    /// at the scene. Run straight from LoadAsync, the build would put its roots in the active
    /// scene.
    /// </summary>
    private static IEnumerable<float> BuildAtOnce(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }

    private static T? FindIn<T>(Scene scene)
        where T : class
    {
        foreach (var root in scene.Roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void Reset()
    {
        foreach (var scene in Loaded.ToArray())
        {
            Unload(scene);
        }

        if (_persistent != null)
        {
            // Unload refuses the persistent scene, so its roots are destroyed here; the next use
            // of Persistent after the reset creates a new one.
            foreach (var root in _persistent.Roots.ToArray())
            {
                Node.DestroyImmediate(root);
            }
        }

        Pending.Clear();
        Loaded.Clear();
        _persistent = null;
        _active = null;
        _building = null;
        SceneActivated = null;
    }
}
