using Quadrangle.Engine.Routines;

namespace Quadrangle.Engine.Scenes;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadMode
{
    /// <summary>Beside the loaded scenes.</summary>
    Additive,

    /// <summary>In place of every loaded scene but the persistent one.</summary>
    Single,
}

/// <summary>
/// A scene being built over several frames. Progress climbs to 0.9 while the scene is built and stays there
/// until <see cref="AllowActivation"/> is set; activation then brings it to 1.
/// </summary>
public sealed class SceneLoad : IYieldInstruction
{
    internal SceneLoad(Scene scene, LoadMode mode, IEnumerator<float> builder)
    {
        Scene = scene;
        Mode = mode;
        Builder = builder;
    }

    public Scene Scene { get; }

    public LoadMode Mode { get; }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public event Action<SceneLoad>? Completed;

    bool IYieldInstruction.KeepWaiting => !IsDone;

    internal IEnumerator<float> Builder { get; }

    internal bool Built { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
