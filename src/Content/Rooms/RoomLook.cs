using System.Numerics;
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Rooms;

/// <summary>How a room kind is told apart without its label: floor, wall paint, trim and its own dressing.</summary>
public sealed record RoomLook(Color Floor, Color FloorLine, Color Wall, Color Trim, Action<MeshBuilder, Vector2>? Dressing = null);
