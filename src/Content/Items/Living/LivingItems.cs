using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Items.Living;

/// <summary>
/// The items of the everyday buildings of a campus (registration, dormitories, canteen, shop, parcel station,
/// clinic): registers their shapes with the catalogue.
/// </summary>
public static class LivingItems
{
    /// <summary>Registers every shape once per process; the catalogue keeps them across runtime resets.</summary>
    public static void Register() => ItemShapes.RegisterGroupOnce(nameof(LivingItems), RegisterShapes);

    private static void RegisterShapes()
    {
        DormItems.Register();
        WashroomItems.Register();
        FrontItems.Register();
        CanteenItems.Register();
        ShopItems.Register();
        ClinicItems.Register();
    }

    /// <summary>Registers one shape whose models <paramref name="build"/> draws into a fresh <see cref="ItemModel"/> per level.</summary>
    internal static void Add(ItemID id, Vector2 footprint, int levels, Action<ItemModel> build, ItemPointShape[] points, Vector3[]? queue = null) =>
        ItemShapes.Add(id, footprint, points, level => BuildModel(id, level, build), levels, queue);

    private static Node BuildModel(ItemID id, int level, Action<ItemModel> build)
    {
        var model = new ItemModel(id + "_" + level, level);
        build(model);
        return model.Finish();
    }

    /// <summary>A standing point at (x, z), the user facing <paramref name="yaw"/> degrees (0 faces +Z, 180 faces the item's front from before it).</summary>
    internal static ItemPointShape Stand(float x, float z, float yaw) => new(new Vector3(x, 0f, z), new Vector3(x, 0f, z), yaw);

    /// <summary>
    /// The server of a counter footprintWidth wide: it walks up beside the counter, since rooms stand items with
    /// their backs to the wall, and then serves from just behind it, facing the customers.
    /// </summary>
    internal static ItemPointShape Server(float footprintWidth) =>
        new(new Vector3(-(footprintWidth / 2f) - 0.8f, 0f, -0.4f), new Vector3(0f, 0f, -1.6f), 0f);

    /// <summary>A point where the user walks to (wx, wz) and then acts at a raised spot (sitting or lying).</summary>
    internal static ItemPointShape Rest(float wx, float wz, Vector3 act, float yaw) => new(new Vector3(wx, 0f, wz), act, yaw);
}
