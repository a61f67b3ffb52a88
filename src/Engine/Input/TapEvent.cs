using System.Numerics;

namespace Quadrangle.Engine.Input;

/// <summary>A tap that hit a world object: where on the screen, what it hit, where and how far along the camera's ray.</summary>
public readonly record struct TapEvent(Vector2 ScreenPosition, TapTarget Target, Vector3 Point, float Distance);
