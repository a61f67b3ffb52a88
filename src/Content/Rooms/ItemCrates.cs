using System.Numerics;
using Quadrangle.Content.Items;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Rooms;

/// <summary>
/// The stand-in for an item kind that has no model of its own yet: a construction crate of a footprint fitting its
/// use points, so the room is never left with a hole; and the registration of every item's level templates.
/// </summary>
public static class ItemCrates
{
    /// <summary>Room a user needs around its point.</summary>
    public const float UserRadius = 0.7f;

    private const float PointPitch = 2.2f;
    private const float CrateHeight = 2.2f;
    private const float PointReach = 1.6f;
    private static readonly Dictionary<ItemID, ItemShape> Crates = [];

    /// <summary>The item's own shape when it has one that matches its table's points, otherwise its crate.</summary>
    public static (ItemShape Shape, bool IsCrate) ShapeOrCrate(ItemID id)
    {
        var config = GameConfigManager.instance.ItemConfig[(int)id];
        var pointCount = config.points?.Length ?? 0;
        var shape = ItemShapes.Find(id);
        if (shape != null && shape.Points.Count == pointCount)
        {
            return (shape, false);
        }

        if (!Crates.TryGetValue(id, out var crate))
        {
            crate = MakeCrate(id, pointCount);
            Crates[id] = crate;
        }

        return (crate, true);
    }

    /// <summary>Registers the level templates of the items, "Prefabs/Items/{id}/{fileName}{level}", one per level row.</summary>
    public static void RegisterTemplates(IEnumerable<ItemID> ids)
    {
        foreach (var id in ids)
        {
            var config = GameConfigManager.instance.ItemConfig[(int)id];
            var fileName = config.fileName ?? "";
            var levels = config.datachangearray?.Length ?? 0;
            var (shape, _) = ShapeOrCrate(id);
            for (var level = 1; level <= levels; level++)
            {
                var path = ItemShapes.TemplatePath(id, fileName, level);
                var modelLevel = Math.Min(level, shape.Levels);
                var build = shape.BuildModel;
                Templates.Register(path, parent =>
                {
                    var model = build(modelLevel);
                    if (parent != null)
                    {
                        model.SetParent(parent, keepWorldPosition: false);
                    }

                    return model;
                });
            }
        }
    }

    private static ItemShape MakeCrate(ItemID id, int pointCount)
    {
        var width = MathF.Max(2.6f, pointCount * PointPitch);
        var footprint = new Vector2(width, 2.4f);
        var points = new ItemPointShape[pointCount];
        for (var i = 0; i < pointCount; i++)
        {
            var x = (-width / 2f) + (PointPitch / 2f) + (i * (width - PointPitch) / Math.Max(1, pointCount - 1));
            if (pointCount == 1)
            {
                x = 0f;
            }

            var at = new Vector3(x, 0f, (footprint.Y / 2f) + PointReach);
            points[i] = new ItemPointShape(at, at, 180f);
        }

        return new ItemShape
        {
            Id = id,
            Footprint = footprint,
            Points = points,
            Levels = 1,
            BuildModel = _ => CrateModel(id, footprint),
        };
    }

    /// <summary>A slatted crate with a striped band: plainly a piece still to be delivered.</summary>
    private static Node CrateModel(ItemID id, Vector2 footprint)
    {
        var b = new MeshBuilder();
        var size = new Vector3(footprint.X - 0.2f, CrateHeight, footprint.Y - 0.2f);
        b.Box(new Vector3(0f, CrateHeight / 2f, 0f), size, Palette.WoodLight, 0.08f);
        for (var x = (-size.X / 2f) + 0.4f; x < size.X / 2f; x += 0.9f)
        {
            b.Box(new Vector3(x, CrateHeight / 2f, 0f), new Vector3(0.18f, CrateHeight + 0.04f, size.Z + 0.06f), Palette.Wood, 0.03f);
        }

        b.Box(new Vector3(0f, CrateHeight * 0.55f, 0f), new Vector3(size.X + 0.08f, 0.35f, size.Z + 0.08f), Palette.FlowerYellow, 0.03f);
        for (var x = (-size.X / 2f) + 0.3f; x < size.X / 2f; x += 0.8f)
        {
            b.Box(new Vector3(x, CrateHeight * 0.55f, -(size.Z / 2f) - 0.06f), new Vector3(0.3f, 0.36f, 0.04f), Palette.MetalDark);
        }

        var node = new Node("Crate_" + (int)id);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh("Crate");
        renderer.Material = Materials.Solid;
        new Node(WorldNames.SmokeFx, node) { LocalPosition = new Vector3(0f, CrateHeight + 0.4f, 0f) };
        return node;
    }
}
