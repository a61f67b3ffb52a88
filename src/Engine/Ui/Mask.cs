using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>Clips the node's children, in drawing and in taps, to the node's rectangle.</summary>
public sealed class Mask : Component
{
}
