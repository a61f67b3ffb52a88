namespace Quadrangle.Engine.Animation;

/// <summary>A named moment of a clip, in seconds from its start, handed to the animated node's receivers.</summary>
public readonly record struct AnimationEvent(float Time, string Name);
