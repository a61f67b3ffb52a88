using System.Numerics;
using Quadrangle.Content.Items;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Rooms;

/// <summary>
/// A room kind laid out: its size, its item slots in the order of the room table, its door in the front wall (−Z)
/// with the points just outside and inside it, and its queue along the front. Room space: origin on the floor at
/// the room's centre, back wall at +Z, front wall at −Z.
/// </summary>
public sealed class RoomLayout
{
    /// <summary>Walking room kept clear between rows of furniture, and in front of the door inside.</summary>
    public const float Aisle = 2.6f;

    /// <summary>Clear floor between the front wall and the nearest furniture, so the door opens onto space.</summary>
    public const float FrontClear = 4.5f;

    private const float SideGap = 0.8f;
    private const float DoorStep = 1.5f;

    private RoomLayout(RoomKind kind, Vector2 size, List<ItemSlot> slots)
    {
        Kind = kind;
        Size = size;
        Slots = slots;
        var front = -size.Y / 2f;
        DoorX = kind.DoorX;
        InPoint = new Vector3(DoorX, 0f, front - DoorStep);
        OutPoint = new Vector3(DoorX, 0f, front + DoorStep);
        QueuePath = kind.HasQueue
            ? [new Vector3(DoorX - 2.5f, 0f, front - 1.8f), new Vector3(DoorX - 10.5f, 0f, front - 1.8f)]
            : [];
    }

    public RoomKind Kind { get; }

    public RoomID Id => Kind.Id;

    /// <summary>Inner width (X) and depth (Z).</summary>
    public Vector2 Size { get; }

    public IReadOnlyList<ItemSlot> Slots { get; }

    /// <summary>Where the doorway's centre lies along the front wall.</summary>
    public float DoorX { get; }

    /// <summary>Entrance point, just outside the door.</summary>
    public Vector3 InPoint { get; }

    /// <summary>Exit point, just inside the door.</summary>
    public Vector3 OutPoint { get; }

    /// <summary>The room's queue, head first, along the outside of its front wall; empty for none.</summary>
    public IReadOnlyList<Vector3> QueuePath { get; }

    /// <summary>Lays the items out in rows from the back wall forwards, each row as wide as the room allows.</summary>
    public static RoomLayout Build(RoomKind kind, IReadOnlyList<ItemID> items)
    {
        var width = kind.Width;
        var slots = new List<ItemSlot>(items.Count);
        var rowBack = 0f;
        var rowDepth = 0f;
        var cursor = -width / 2f + SideGap;
        var placed = new List<(ItemID Id, ItemShape Shape, bool Crate, float X, float Back)>();
        foreach (var id in items)
        {
            var (shape, crate) = ItemCrates.ShapeOrCrate(id);
            var w = Span(shape);
            if (cursor + w > width / 2f - SideGap && cursor > -width / 2f + SideGap)
            {
                rowBack += rowDepth + Aisle;
                rowDepth = 0f;
                cursor = -width / 2f + SideGap;
            }

            placed.Add((id, shape, crate, cursor + (w / 2f), rowBack));
            rowDepth = MathF.Max(rowDepth, Reach(shape));
            cursor += w + SideGap;
        }

        var depth = MathF.Max(kind.MinDepth, 0.6f + rowBack + rowDepth + FrontClear);
        var back = depth / 2f - 0.6f;
        foreach (var p in placed)
        {
            // Rotated to face −Z, the item's back edge sits on the row's back line.
            var z = back - p.Back - (p.Shape.Footprint.Y / 2f);
            slots.Add(new ItemSlot(p.Id, p.Shape, p.Crate, new Vector3(p.X, 0f, z)));
        }

        return new RoomLayout(kind, new Vector2(width, depth), slots);
    }

    /// <summary>Width an item needs: its footprint, or wider where a use point lies beside it.</summary>
    public static float Span(ItemShape shape)
    {
        var half = shape.Footprint.X / 2f;
        foreach (var p in shape.Points)
        {
            half = MathF.Max(half, MathF.Abs(p.Walk.X) + ItemCrates.UserRadius);
        }

        return half * 2f;
    }

    /// <summary>How far an item reaches from its back edge to the front of its use points and queue.</summary>
    public static float Reach(ItemShape shape)
    {
        var front = shape.Footprint.Y / 2f;
        foreach (var p in shape.Points)
        {
            front = MathF.Max(front, MathF.Max(p.Walk.Z, p.Act.Z) + ItemCrates.UserRadius);
        }

        foreach (var q in shape.QueuePath)
        {
            front = MathF.Max(front, q.Z + ItemCrates.UserRadius);
        }

        return front + (shape.Footprint.Y / 2f);
    }

    /// <summary>The room-space position of a point given in an item's own space.</summary>
    public static Vector3 ToRoom(ItemSlot slot, Vector3 local) => slot.Position + new Vector3(-local.X, local.Y, -local.Z);
}
