using System.Numerics;
using Quadrangle.Content.Items;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Rooms;

/// <summary>
/// One item of a room, placed: its kind, its shape (a construction crate's when the kind has no model yet), where
/// it stands in the room's space and which way it turns (180 faces the room's front, −Z, where the door is).
/// </summary>
public sealed record ItemSlot(ItemID Id, ItemShape Shape, bool IsCrate, Vector3 Position, float Yaw)
{
    /// <summary>Turned to face the room's front, −Z.</summary>
    public const float FacingFront = 180f;

    /// <summary>Turned to face the room's back wall, +Z.</summary>
    public const float FacingBack = 0f;

    /// <summary>The room-space position of a point given in the item's own space.</summary>
    public Vector3 ToRoom(Vector3 local) =>
        Position + Vector3.Transform(local, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f));
}
