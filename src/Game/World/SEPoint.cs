using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.World;

/// <summary>The special-event spots of a building: where the fish shows off during a buff and where events happen.</summary>
public struct SEPoint
{
    public SEPoint()
    {
    }

    public Node? showPoint;

    public List<Node> eventPoints = [];
}
