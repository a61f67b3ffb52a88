using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine;

/// <summary>
/// Drives the whole engine: one <see cref="Step"/> advances time, input, components, routines, engine systems
/// and scene loads by one frame. Nothing here knows about a window, so a game runs headless and faster than
/// real time. <see cref="Reset"/> returns every static part of the engine and game to its first state.
/// </summary>
public static class Runtime
{
    /// <summary>The longest frame the game advances by; a slower frame runs the game in slow motion.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private static readonly List<Action> Resets = [];
    private static readonly List<IEngineSystem> Systems = [];
    private static readonly List<Component> Updating = [];
    private static readonly List<Component> LateUpdating = [];
    private static readonly List<Component> Starting = [];
    private static readonly List<Node> DestroyNodes = [];
    private static readonly List<Component> DestroyComponents = [];
    private static bool _updating;
    private static readonly List<Component> Added = [];
    private static readonly List<Component> Removed = [];

    /// <summary>True while a frame is being stepped; destruction is then deferred to its end.</summary>
    public static bool IsStepping { get; private set; }

    /// <summary>Registers work that returns a static part of the engine or game to its first state.</summary>
    public static void OnReset(Action reset)
    {
        if (!Resets.Contains(reset))
        {
            Resets.Add(reset);
        }
    }

    /// <summary>Adds a system that the runtime steps every frame, in the order of its <see cref="IEngineSystem.Phase"/>.</summary>
    public static void AddSystem(IEngineSystem system)
    {
        if (Systems.Contains(system))
        {
            return;
        }

        Systems.Add(system);
        Systems.Sort((a, b) => a.Phase.CompareTo(b.Phase));
    }

    public static void RemoveSystem(IEngineSystem system) => Systems.Remove(system);

    /// <summary>Advances the game by one frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public static void Step(float realDeltaSeconds)
    {
        IsStepping = true;
        try
        {
            Time.Advance(Math.Clamp(realDeltaSeconds, 0f, MaxDeltaTime));
            RunSystems(SystemPhase.Input);
            RunStarts();
            RunUpdates(late: false);
            RoutineScheduler.Resume(RoutinePoint.AfterUpdate);
            RunSystems(SystemPhase.Update);
            RunUpdates(late: true);
            RunSystems(SystemPhase.Late);
            RoutineScheduler.Resume(RoutinePoint.EndOfFrame);
            FlushDestroys();
            SceneManager.StepLoads();
            RunSystems(SystemPhase.AfterFrame);
        }
        finally
        {
            IsStepping = false;
        }
    }

    /// <summary>Destroys every scene and returns every registered static to its first state.</summary>
    public static void Reset()
    {
        IsStepping = false;
        DestroyNodes.Clear();
        DestroyComponents.Clear();
        for (var i = Resets.Count - 1; i >= 0; i--)
        {
            try
            {
                Resets[i]();
            }
            catch (Exception e)
            {
                Log.Error("A reset failed", e);
            }
        }

        Updating.Clear();
        LateUpdating.Clear();
        Starting.Clear();
        Added.Clear();
        Removed.Clear();
        Systems.Clear();
        Time.Reset();
    }

    /// <summary>Runs a callback of a component, logging an exception with its stack instead of ending the frame.</summary>
    internal static void Guard(Component component, string callback, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"{component.GetType().Name}.{callback} on '{component.Node}' failed", e);
        }
    }

    internal static void Register(Component component)
    {
        if (_updating)
        {
            Added.Add(component);
        }
        else
        {
            AddLive(component);
        }

        if (!component.Started)
        {
            Starting.Add(component);
        }
    }

    internal static void Unregister(Component component)
    {
        if (_updating)
        {
            Removed.Add(component);
            Added.Remove(component);
        }
        else
        {
            RemoveLive(component);
        }

        Starting.Remove(component);
    }

    internal static void DeferDestroy(Node node) => DestroyNodes.Add(node);

    internal static void DeferDestroy(Component component) => DestroyComponents.Add(component);

    private static void RunSystems(SystemPhase phase)
    {
        for (var i = 0; i < Systems.Count; i++)
        {
            var system = Systems[i];
            if (system.Phase != phase)
            {
                continue;
            }

            try
            {
                system.Step();
            }
            catch (Exception e)
            {
                Log.Error($"{system.GetType().Name} failed", e);
            }
        }
    }

    private static void RunStarts()
    {
        while (Starting.Count > 0)
        {
            var batch = Starting.ToArray();
            Starting.Clear();
            foreach (var c in batch)
            {
                if (!c.Started && c.IsActiveAndEnabled)
                {
                    c.RunStart();
                }
            }
        }
    }

    private static void RunUpdates(bool late)
    {
        _updating = true;
        try
        {
            var live = late ? LateUpdating : Updating;
            for (var i = 0; i < live.Count; i++)
            {
                var c = live[i];
                if (!c.IsActiveAndEnabled || !c.Started)
                {
                    continue;
                }

                try
                {
                    if (late)
                    {
                        c.LateUpdate();
                    }
                    else
                    {
                        c.Update();
                    }
                }
                catch (Exception e)
                {
                    Log.Error($"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")} on '{c.Node}' failed", e);
                }
            }
        }
        finally
        {
            _updating = false;
            MergeChanges();
        }
    }

    private static void MergeChanges()
    {
        foreach (var c in Removed)
        {
            RemoveLive(c);
        }

        Removed.Clear();
        foreach (var c in Added)
        {
            AddLive(c);
        }

        Added.Clear();
    }

    /// <summary>Puts a live component at the end of the lists of the callbacks its type has.</summary>
    private static void AddLive(Component component)
    {
        var (update, late) = FrameCallbacks.Of(component);
        if (update)
        {
            Updating.Add(component);
        }

        if (late)
        {
            LateUpdating.Add(component);
        }
    }

    private static void RemoveLive(Component component)
    {
        var (update, late) = FrameCallbacks.Of(component);
        if (update)
        {
            Updating.Remove(component);
        }

        if (late)
        {
            LateUpdating.Remove(component);
        }
    }

    private static void FlushDestroys()
    {
        while (DestroyNodes.Count > 0 || DestroyComponents.Count > 0)
        {
            var components = DestroyComponents.ToArray();
            DestroyComponents.Clear();
            foreach (var c in components)
            {
                c.DestroyComponentNow();
            }

            var nodes = DestroyNodes.ToArray();
            DestroyNodes.Clear();
            foreach (var n in nodes)
            {
                n.DestroyNow();
            }
        }
    }
}
