namespace Quadrangle.Engine.Tweens;

/// <summary>How a tween plays its second and later passes.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start to the end.</summary>
    Restart,

    /// <summary>Passes alternate: start to end, then end back to start.</summary>
    Yoyo,
}
