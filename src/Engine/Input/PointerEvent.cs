using System.Numerics;

namespace Quadrangle.Engine.Input;

/// <summary>What the pointer did.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The wheel turned by <see cref="PointerEvent.Wheel"/> notches; positive zooms in.</summary>
    Wheel,

    /// <summary>The gesture ended without a release (the window lost the pointer).</summary>
    Cancel,
}

/// <summary>One pointer event in screen pixels from the top left.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, float Wheel = 0f);
