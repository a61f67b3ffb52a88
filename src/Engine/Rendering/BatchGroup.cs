using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Rendering;

/// <summary>
/// Marks a node (a room, a building, a stretch of lawn) whose static renderers below it are merged into one
/// draw; the renderer merges again only when the node's structure or one of the materials changes.
/// </summary>
public sealed class BatchGroup : Component
{
}
