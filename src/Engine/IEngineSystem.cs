namespace Quadrangle.Engine;

/// <summary>When in a frame an engine system runs.</summary>
public enum SystemPhase
{
    /// <summary>Before any component: pointer events, taps and gestures.</summary>
    Input,

    /// <summary>After components' Update and routines: tweens, animators, particles, audio.</summary>
    Update,

    /// <summary>After LateUpdate: interface layout and the camera's final placement.</summary>
    Late,

    /// <summary>After destruction and scene loads: bookkeeping for the next frame.</summary>
    AfterFrame,
}

/// <summary>A part of the engine that the runtime steps once a frame.</summary>
public interface IEngineSystem
{
    SystemPhase Phase { get; }

    void Step();
}
