using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Items;

/// <summary>
/// Everything a room needs to place one kind of item: the floor it covers, its model at each level, its use points
/// in the order of the item table's points, and the queue in front of it. Local space: the item faces +Z, its
/// origin is on the floor at the centre of <see cref="Footprint"/>.
/// </summary>
public sealed class ItemShape
{
    public required ItemID Id { get; init; }

    /// <summary>Width (X) and depth (Z) of the floor the item stands on; furniture obstacles use it.</summary>
    public required Vector2 Footprint { get; init; }

    /// <summary>The use points, one per row of the item's table points, in the same order.</summary>
    public required IReadOnlyList<ItemPointShape> Points { get; init; }

    /// <summary>The queue path, head first; empty for no queue, otherwise at least two points about 2 units apart.</summary>
    public IReadOnlyList<Vector3> QueuePath { get; init; } = [];

    /// <summary>
    /// Builds the model of a level (1 and up) as a new node tree with its renderers, under no parent. Working
    /// effects go in children named "FX" (shown while in use), "FX2" (while the room has people in it); "FX3"
    /// marks where the level-up smoke plays; a ridden part is a child whose name begins with "Bone".
    /// </summary>
    public required Func<int, Node> BuildModel { get; init; }

    /// <summary>Highest level the model distinguishes; levels above it reuse its top model.</summary>
    public int Levels { get; init; } = 10;
}
