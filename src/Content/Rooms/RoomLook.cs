using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Rooms;

/// <summary>How a room kind is told apart without its label: floor and its pattern, wall paint, trim and its own dressing.</summary>
public sealed record RoomLook(Color Floor, Color FloorLine, Color Wall, Color Trim, FloorPattern Pattern, Action<MeshBuilder, RoomFrame>? Dressing = null);
