namespace Quadrangle.Game.Core.Data;

/// <summary>The bit positions of the fields of a packed object id.</summary>
public enum BitShift
{
    ItemIdx = 4,
    RoomIdx = 12,
    BuildingIdx = 20,
    BuildingID = 24,
}
