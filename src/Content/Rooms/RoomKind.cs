using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Rooms;

/// <summary>
/// The description of one room kind: its inner width, the least depth it keeps, where its door lies along the
/// front wall, whether people queue outside it, and its look. Its items come from the room table, in slot order.
/// A lectern room stands its first item alone before the back wall and turns the rest to face it; an open room
/// (the car park) has kerbs in place of walls.
/// </summary>
public sealed record RoomKind(RoomID Id, float Width, float MinDepth, float DoorX, bool HasQueue, RoomLook Look)
{
    public bool Lectern { get; init; }

    public bool Open { get; init; }
}
