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
    /// <summary>Walking room kept clear between rows of furniture, beyond the room their users take.</summary>
    public const float Aisle = 1.6f;

    /// <summary>Clear floor between the front wall and the nearest furniture, so the door opens onto space.</summary>
    public const float FrontClear = 4f;

    /// <summary>Pieces no deeper than this, and without users, stand against the back wall.</summary>
    public const float WallItemDepth = 1.4f;

    private const float SideGap = 0.8f;
    private const float WallGap = 1.5f;
    private const float BackGap = 0.6f;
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

    /// <summary>
    /// Lays the items out: low pieces without users stand against the back wall; the rest go in rows from the back
    /// forwards, each row centred and as wide as the room allows, with a walkway behind it where its users stand there.
    /// </summary>
    public static RoomLayout Build(RoomKind kind, IReadOnlyList<ItemID> items)
    {
        var width = kind.Width;
        var usable = width - (2f * WallGap);
        var shapes = new (ItemShape Shape, bool Crate)[items.Count];
        var againstWall = new List<int>();
        var rows = new List<List<int>>();
        var row = new List<int>();
        var rowWidth = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            shapes[i] = ItemCrates.ShapeOrCrate(items[i]);
            if (StandsAgainstWall(shapes[i].Shape))
            {
                againstWall.Add(i);
                continue;
            }

            var w = Span(shapes[i].Shape);
            var lecternAlone = kind.Lectern && rows.Count == 0 && row.Count == 1;
            if (row.Count > 0 && (lecternAlone || rowWidth + SideGap + w > usable))
            {
                rows.Add(row);
                row = [];
                rowWidth = 0f;
            }

            rowWidth += (row.Count > 0 ? SideGap : 0f) + w;
            row.Add(i);
        }

        if (row.Count > 0)
        {
            rows.Add(row);
        }

        var positions = new Vector3[items.Count];
        var yaws = new float[items.Count];
        var wallDepth = 0f;
        var cursor = -usable / 2f;
        foreach (var i in againstWall)
        {
            var fp = shapes[i].Shape.Footprint;
            yaws[i] = ItemSlot.FacingFront;
            positions[i] = new Vector3(cursor + (fp.X / 2f), 0f, -fp.Y / 2f);
            wallDepth = MathF.Max(wallDepth, fp.Y);
            cursor += fp.X + SideGap;
        }

        // Rows are measured from the back wall (z = 0) forwards, then the room is sized and shifted to centre.
        var back = -MathF.Max(BackGap, wallDepth + 0.3f);
        for (var r = 0; r < rows.Count; r++)
        {
            var yaw = kind.Lectern && r > 0 ? ItemSlot.FacingBack : ItemSlot.FacingFront;
            var behind = 0f;
            var total = -SideGap;
            foreach (var i in rows[r])
            {
                var e = Extent(shapes[i].Shape, yaw);
                behind = MathF.Max(behind, e.Back - e.FootBack);
                total += Span(shapes[i].Shape) + SideGap;
            }

            var front = back;
            var x = -total / 2f;
            foreach (var i in rows[r])
            {
                var e = Extent(shapes[i].Shape, yaw);
                var w = Span(shapes[i].Shape);
                var z = back - behind - e.FootBack;
                yaws[i] = yaw;
                positions[i] = new Vector3(x + (w / 2f), 0f, z);
                front = MathF.Min(front, z + e.Front);
                x += w + SideGap;
            }

            back = front - Aisle;
        }

        var used = -(back + Aisle);
        var depth = MathF.Max(kind.MinDepth, used + FrontClear);
        var slots = new List<ItemSlot>(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var at = positions[i] + new Vector3(0f, 0f, depth / 2f);
            slots.Add(new ItemSlot(items[i], shapes[i].Shape, shapes[i].Crate, at, yaws[i]));
        }

        return new RoomLayout(kind, new Vector2(width, depth), slots);
    }

    /// <summary>Low cabinets, boards, curtains and hanging things that nobody uses from a spot of their own.</summary>
    public static bool StandsAgainstWall(ItemShape shape) =>
        shape.Points.Count == 0 && shape.QueuePath.Count == 0 && shape.Footprint.Y <= WallItemDepth;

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

    /// <summary>
    /// How far an item turned by <paramref name="yaw"/> (0 or 180) reaches along room Z from its origin: its
    /// footprint's back edge, and the farthest reach of its users and queue towards the back and the front.
    /// </summary>
    private static (float Back, float Front, float FootBack) Extent(ItemShape shape, float yaw)
    {
        var sign = yaw == ItemSlot.FacingBack ? 1f : -1f;
        var foot = shape.Footprint.Y / 2f;
        var back = foot;
        var front = -foot;
        foreach (var p in shape.Points)
        {
            Stretch(sign * p.Walk.Z, ref back, ref front);
            Stretch(sign * p.Act.Z, ref back, ref front);
        }

        foreach (var q in shape.QueuePath)
        {
            Stretch(sign * q.Z, ref back, ref front);
        }

        return (back, front, foot);
    }

    private static void Stretch(float z, ref float back, ref float front)
    {
        back = MathF.Max(back, z + ItemCrates.UserRadius);
        front = MathF.Min(front, z - ItemCrates.UserRadius);
    }
}
