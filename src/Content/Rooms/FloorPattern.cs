namespace Quadrangle.Content.Rooms;

/// <summary>How a room's floor is laid, drawn in its line colour over its floor colour.</summary>
public enum FloorPattern
{
    Planks,
    Tiles,
    Checker,
    Carpet,
    Concrete,
}
