using System.Numerics;
using Quadrangle.Content.Rooms;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Buildings;

/// <summary>
/// A building kind laid out on one level: rows of rooms from the front (−Z) backwards, each row with an open
/// corridor along its front. Building space: origin on the ground at the front-left corner, +X along the rows,
/// +Z backwards; <see cref="Size"/> is the whole footprint.
/// </summary>
public sealed class BuildingLayout
{
    /// <summary>Depth of the open corridor in front of each row of rooms.</summary>
    public const float Corridor = 5f;

    /// <summary>Gap between neighbouring rooms: their walls.</summary>
    public const float Wall = 0.4f;

    private BuildingLayout(BuildingKind kind, List<PlacedRoom> rooms, Vector2 size)
    {
        Kind = kind;
        Rooms = rooms;
        Size = size;
    }

    public BuildingKind Kind { get; }

    public BuildingID Id => Kind.Id;

    /// <summary>The rooms in room-index order, as the save pairs them.</summary>
    public IReadOnlyList<PlacedRoom> Rooms { get; }

    public Vector2 Size { get; }

    public static BuildingLayout Build(BuildingKind kind, IReadOnlyList<RoomID> roomIds)
    {
        var rows = new List<List<(int Index, RoomLayout Layout)>>();
        var current = new List<(int, RoomLayout)>();
        var width = 0f;
        for (var i = 0; i < roomIds.Count; i++)
        {
            var layout = RoomKinds.Layout(roomIds[i]);
            if (current.Count > 0 && width + layout.Size.X > kind.MaxRowWidth)
            {
                rows.Add(current);
                current = [];
                width = 0f;
            }

            current.Add((i, layout));
            width += layout.Size.X + Wall;
        }

        if (current.Count > 0)
        {
            rows.Add(current);
        }

        var placed = new (int Index, PlacedRoom Room)[roomIds.Count];
        var z = 0f;
        var total = 0f;
        foreach (var row in rows)
        {
            var depth = 0f;
            foreach (var (_, layout) in row)
            {
                depth = MathF.Max(depth, layout.Size.Y);
            }

            var back = z + Corridor + depth;
            var x = Wall;
            foreach (var (index, layout) in row)
            {
                var center = new Vector3(x + (layout.Size.X / 2f), 0f, back - (layout.Size.Y / 2f));
                placed[index] = (index, new PlacedRoom(index, layout, center, depth - layout.Size.Y));
                x += layout.Size.X + Wall;
            }

            total = MathF.Max(total, x);
            z = back + Wall;
        }

        var rooms = new List<PlacedRoom>(placed.Length);
        foreach (var (_, room) in placed)
        {
            rooms.Add(room);
        }

        return new BuildingLayout(kind, rooms, new Vector2(total, z));
    }
}
