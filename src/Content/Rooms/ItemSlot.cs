using System.Numerics;
using Quadrangle.Content.Items;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Rooms;

/// <summary>
/// One item of a room, placed: its kind, its shape (a construction crate's when the kind has no model yet), and
/// where it stands in the room's space facing the room's front (−Z).
/// </summary>
public sealed record ItemSlot(ItemID Id, ItemShape Shape, bool IsCrate, Vector3 Position)
{
    /// <summary>Items turn to face the room's front, where the camera and the door are.</summary>
    public const float Yaw = 180f;
}
