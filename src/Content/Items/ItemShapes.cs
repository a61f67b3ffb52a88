using System.Numerics;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Items;

/// <summary>The catalogue of item shapes, and their level models registered as templates "Prefabs/Items/{id}/{fileName}{level}".</summary>
public static class ItemShapes
{
    private static readonly Dictionary<ItemID, ItemShape> Shapes = [];
    private static readonly HashSet<string> Groups = [];

    public static IReadOnlyCollection<ItemShape> All => Shapes.Values;

    public static void Register(ItemShape shape)
    {
        if (!Shapes.TryAdd(shape.Id, shape))
        {
            throw new InvalidOperationException($"Item shape {shape.Id} is registered twice.");
        }
    }

    /// <summary>
    /// Runs a group's registration the first time it is asked for; later calls do nothing, because the catalogue
    /// keeps its shapes across runtime resets.
    /// </summary>
    public static void RegisterGroupOnce(string group, Action register)
    {
        if (Groups.Add(group))
        {
            register();
        }
    }

    /// <summary>Registers a shape built from its parts; <paramref name="queue"/> defaults to no queue.</summary>
    public static void Add(ItemID id, Vector2 footprint, ItemPointShape[] points, Func<int, Node> build, int levels, Vector3[]? queue = null) =>
        Register(new ItemShape
        {
            Id = id,
            Footprint = footprint,
            Points = points,
            BuildModel = build,
            Levels = levels,
            QueuePath = queue ?? [],
        });

    public static ItemShape? Find(ItemID id) => Shapes.GetValueOrDefault(id);

    public static ItemShape Get(ItemID id) =>
        Shapes.TryGetValue(id, out var shape) ? shape : throw new KeyNotFoundException($"No item shape for {id}.");

    /// <summary>The template path of one level's model, as the rules load it.</summary>
    public static string TemplatePath(ItemID id, string fileName, int level) => $"Prefabs/Items/{(int)id}/{fileName}{level}";

    /// <summary>Registers every level model of every shape as a template, named after the table's file name.</summary>
    public static void RegisterTemplates(Func<ItemID, string> fileNameOf, int maxLevelsPerItem)
    {
        foreach (var shape in Shapes.Values)
        {
            var fileName = fileNameOf(shape.Id);
            for (var level = 1; level <= maxLevelsPerItem; level++)
            {
                var modelLevel = Math.Min(level, shape.Levels);
                var build = shape.BuildModel;
                Templates.Register(TemplatePath(shape.Id, fileName, level), parent =>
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
}
