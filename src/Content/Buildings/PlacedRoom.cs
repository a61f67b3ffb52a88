using System.Numerics;
using Quadrangle.Content.Rooms;

namespace Quadrangle.Content.Buildings;

/// <summary>
/// One room of a building layout: its room-index, its layout, and where its centre lies in building space. The
/// shell reaches <see cref="FrontExtension"/> further forwards than the layout so that a row's fronts line up.
/// </summary>
public sealed record PlacedRoom(int Index, RoomLayout Layout, Vector3 Center, float FrontExtension)
{
    /// <summary>Width and depth of the room's shell.</summary>
    public Vector2 ShellSize => new(Layout.Size.X, Layout.Size.Y + FrontExtension);

    /// <summary>Centre of the shell, in room space.</summary>
    public Vector3 ShellCenter => new(0f, 0f, -FrontExtension / 2f);

    /// <summary>The front wall's line, in room space.</summary>
    public float Front => (-Layout.Size.Y / 2f) - FrontExtension;

    public Vector3 InPoint => Layout.InPoint - new Vector3(0f, 0f, FrontExtension);

    public Vector3 OutPoint => Layout.OutPoint - new Vector3(0f, 0f, FrontExtension);

    public Vector3 DoorCenter => new(Layout.DoorX, 0f, Front);
}
