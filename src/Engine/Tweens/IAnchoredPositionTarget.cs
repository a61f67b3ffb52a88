namespace Quadrangle.Engine.Tweens;

/// <summary>Something placed by an anchored position in its parent's rectangle, as interface elements are; tweens move it.</summary>
public interface IAnchoredPositionTarget
{
    System.Numerics.Vector2 AnchoredPosition { get; set; }
}
