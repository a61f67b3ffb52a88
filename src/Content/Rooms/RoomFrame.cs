namespace Quadrangle.Content.Rooms;

/// <summary>
/// The inside of a room shell in room space, for its dressing: the inner faces of the tall back (+Z) and left (−X)
/// walls, the front wall's line and the door's centre along it.
/// </summary>
public readonly record struct RoomFrame(float Left, float Right, float Back, float Front, float DoorX)
{
    public float Width => Right - Left;

    public float Depth => Back - Front;

    public float CenterZ => (Back + Front) / 2f;
}
