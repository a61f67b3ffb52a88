using System.Numerics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Rooms;

/// <summary>The catalogue of room kinds and their layouts, made once from the room table.</summary>
public static class RoomKinds
{
    private static readonly Dictionary<RoomID, RoomKind> Kinds = [];
    private static readonly Dictionary<RoomID, RoomLayout> Layouts = [];

    static RoomKinds()
    {
        Add(RoomID.RegisterRoom, 22f, 14f, 6f, true, Look(Palette.FloorTileLight, Palette.FloorTileDark, Palette.PlasterPeach, Palette.RoofTrim, Rug(Palette.CarpetRed)));
        Add(RoomID.BedRoom, 10f, 12f, 3f, false, Look(Palette.FloorWood, Palette.Wood, Palette.PlasterBlue, Palette.TrimWhite, Rug(Palette.Carpet, 3.5f)));
        Add(RoomID.DormitoryAdministratorRoom, 18f, 14f, 6f, false, Look(Palette.FloorWood, Palette.WoodDark, Palette.PlasterMint, Palette.Wood));
        Add(RoomID.LaundryRoom, 18f, 12f, -5f, true, Look(Palette.FloorTileDark, Palette.Stone, Palette.PlasterBlue, Palette.Water, Stripe(Palette.Water)));
        Add(RoomID.WaterRoom, 22f, 12f, -6f, true, Look(Palette.FloorTileLight, Palette.Water, Palette.TrimWhite, Palette.Water, Stripe(Palette.Glass)));
        Add(RoomID.CanteenRoom, 40f, 22f, 12f, true, Look(Palette.FloorTileLight, Palette.CarpetRed, Palette.PlasterPeach, Palette.ShirtRed, Stripe(Palette.ShirtYellow)));
        Add(RoomID.ClassicClassRoom, 22f, 16f, 8f, false, Look(Palette.FloorWood, Palette.Wood, Palette.Plaster, Palette.Blackboard, Board(Palette.Blackboard)));
        Add(RoomID.ChemistryClassRoom, 22f, 16f, 8f, false, Look(Palette.FloorTileLight, Palette.ShirtGreen, Palette.PlasterMint, Palette.ShirtGreen, Board(Palette.ShirtGreen)));
        Add(RoomID.MusicClassRoom, 22f, 16f, 8f, false, Look(Palette.FloorWood, Palette.WoodDark, Palette.PlasterPeach, Palette.Blossom, Notes()));
        Add(RoomID.ComputerClassRoom, 22f, 16f, 8f, false, Look(Palette.FloorTileDark, Palette.Screen, Palette.PlasterBlue, Palette.Screen, Board(Palette.Screen)));
        Add(RoomID.ArtClassRoom, 22f, 16f, 8f, false, Look(Palette.FloorWood, Palette.WoodLight, Palette.Plaster, Palette.ShirtYellow, Paintings()));
        Add(RoomID.ToiletRoom, 16f, 12f, -4f, true, Look(Palette.FloorTileLight, Palette.FloorTileDark, Palette.PlasterBlue, Palette.ShirtBlue, Stripe(Palette.ShirtBlue)));
        Add(RoomID.ShopRoom, 28f, 16f, 9f, true, Look(Palette.FloorTileLight, Palette.ShirtYellow, Palette.PlasterMint, Palette.ShirtGreen, Stripe(Palette.ShirtGreen)));
        Add(RoomID.DeliveryRoom, 22f, 14f, 7f, true, Look(Palette.Concrete, Palette.ShirtYellow, Palette.PlasterPeach, Palette.ShirtYellow, Stripe(Palette.Wood)));
        Add(RoomID.ClinicRoom, 34f, 16f, 12f, true, Look(Palette.FloorTileLight, Palette.PlasterMint, Palette.TrimWhite, Palette.ShirtRed, Cross()));
        Add(RoomID.OfficeRoom, 26f, 14f, 9f, false, Look(Palette.Carpet, Palette.FloorTileDark, Palette.Plaster, Palette.WoodDark, Rug(Palette.Cushion)));
        Add(RoomID.TiYuGuanRoom, 40f, 24f, 14f, true, Look(Palette.FloorWood, Palette.ShirtRed, Palette.PlasterBlue, Palette.ShirtBlue, Court()));
        Add(RoomID.TuShuGuanRoom, 34f, 18f, 12f, true, Look(Palette.CarpetRed, Palette.WoodDark, Palette.PlasterPeach, Palette.WoodDark, Rug(Palette.Cushion)));
        Add(RoomID.Park1Room, 34f, 16f, 12f, false, Look(Palette.Road, Palette.RoadLine, Palette.Concrete, Palette.FlowerYellow));
        foreach (var id in (RoomID[])[RoomID.ClassicClassRoom, RoomID.ChemistryClassRoom, RoomID.MusicClassRoom, RoomID.ComputerClassRoom, RoomID.ArtClassRoom])
        {
            Kinds[id] = Kinds[id] with { Lectern = true };
        }

        Kinds[RoomID.Park1Room] = Kinds[RoomID.Park1Room] with { Open = true };
        Add(RoomID.BaoAnRoom, 16f, 12f, 4f, false, Look(Palette.FloorTileDark, Palette.Uniform, Palette.PlasterBlue, Palette.Uniform, Stripe(Palette.Uniform)));
    }

    public static IReadOnlyCollection<RoomKind> All => Kinds.Values;

    public static RoomKind Get(RoomID id) =>
        Kinds.TryGetValue(id, out var kind) ? kind : throw new KeyNotFoundException($"No room kind described for {id}.");

    /// <summary>The kind's layout over the room table's item slots; made on first use.</summary>
    public static RoomLayout Layout(RoomID id)
    {
        if (!Layouts.TryGetValue(id, out var layout))
        {
            var items = new List<ItemID>();
            foreach (var item in GameConfigManager.instance.RoomConfig[(int)id].itemIDs ?? [])
            {
                items.Add((ItemID)item);
            }

            layout = RoomLayout.Build(Get(id), items);
            Layouts[id] = layout;
        }

        return layout;
    }

    private static void Add(RoomID id, float width, float minDepth, float doorX, bool queue, RoomLook look) =>
        Kinds[id] = new RoomKind(id, width, minDepth, doorX, queue, look);

    private static RoomLook Look(Color floor, Color line, Color wall, Color trim, Action<MeshBuilder, Vector2>? dressing = null) =>
        new(floor, line, wall, trim, dressing);

    private static Action<MeshBuilder, Vector2> Rug(Color color, float size = 6f) => (b, room) =>
        b.Box(new Vector3(0f, 0.27f, -room.Y / 2f + 2.6f), new Vector3(size, 0.03f, 2.4f), color, 0.02f);

    private static Action<MeshBuilder, Vector2> Stripe(Color color) => (b, room) =>
        b.Box(new Vector3(0f, 1.4f, room.Y / 2f - 0.05f), new Vector3(room.X - 0.4f, 0.5f, 0.06f), color);

    private static Action<MeshBuilder, Vector2> Board(Color color) => (b, room) =>
    {
        b.Box(new Vector3(0f, 3.4f, room.Y / 2f - 0.08f), new Vector3(8.4f, 2.6f, 0.1f), Palette.WoodDark, 0.04f);
        b.Box(new Vector3(0f, 3.4f, room.Y / 2f - 0.14f), new Vector3(8f, 2.2f, 0.06f), color);
        b.Box(new Vector3(-1.5f, 3.9f, room.Y / 2f - 0.18f), new Vector3(3f, 0.1f, 0.02f), Palette.Chalk);
        b.Box(new Vector3(0.6f, 3.2f, room.Y / 2f - 0.18f), new Vector3(4f, 0.1f, 0.02f), Palette.Chalk);
    };

    private static Action<MeshBuilder, Vector2> Notes() => (b, room) =>
    {
        for (var i = 0; i < 5; i++)
        {
            b.Box(new Vector3(-6f + (i * 3f), 3.6f + ((i % 2) * 0.6f), room.Y / 2f - 0.1f), new Vector3(0.5f, 0.5f, 0.06f), Palette.Eye, 0.1f);
            b.Box(new Vector3(-5.7f + (i * 3f), 4.3f + ((i % 2) * 0.6f), room.Y / 2f - 0.1f), new Vector3(0.12f, 1.4f, 0.06f), Palette.Eye);
        }
    };

    private static Action<MeshBuilder, Vector2> Paintings() => (b, room) =>
    {
        Color[] colors = [Palette.ShirtRed, Palette.ShirtBlue, Palette.ShirtYellow, Palette.ShirtGreen];
        for (var i = 0; i < 4; i++)
        {
            var x = -7.5f + (i * 5f);
            b.Box(new Vector3(x, 3.5f, room.Y / 2f - 0.08f), new Vector3(3f, 2.2f, 0.08f), Palette.WoodLight, 0.04f);
            b.Box(new Vector3(x, 3.5f, room.Y / 2f - 0.13f), new Vector3(2.5f, 1.7f, 0.04f), colors[i]);
        }
    };

    private static Action<MeshBuilder, Vector2> Cross() => (b, room) =>
    {
        b.Box(new Vector3(0f, 3.8f, room.Y / 2f - 0.1f), new Vector3(2.4f, 0.8f, 0.08f), Palette.ShirtRed);
        b.Box(new Vector3(0f, 3.8f, room.Y / 2f - 0.1f), new Vector3(0.8f, 2.4f, 0.08f), Palette.ShirtRed);
    };

    private static Action<MeshBuilder, Vector2> Court() => (b, room) =>
    {
        b.Box(new Vector3(0f, 0.27f, 0f), new Vector3(0.2f, 0.02f, room.Y - 2f), Palette.TrimWhite);
        b.Box(new Vector3(0f, 0.27f, 0f), new Vector3(room.X - 2f, 0.02f, 0.2f), Palette.TrimWhite);
    };
}
