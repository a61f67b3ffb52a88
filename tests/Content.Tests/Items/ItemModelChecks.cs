using System.Numerics;
using Quadrangle.Content.Items;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Tests.Items;

/// <summary>
/// The checks every family of item models shares: a shape agrees with its table row, each level builds a model of
/// its own with the parts its clips move, and kin items are told apart by their shape.
/// </summary>
internal static class ItemModelChecks
{
    /// <summary>How far an act point may stand past the footprint's edge (a seat pulled up to a desk).</summary>
    public const float ActMargin = 0.5f;

    /// <summary>The shape has the table row's points and level rows, no queue of one point, and acts on its footprint.</summary>
    public static void AssertMatchesTableRow(ItemID id, float actMargin = ActMargin)
    {
        var shape = ItemShapes.Get(id);
        var row = GameConfigManager.instance.ItemConfig[(int)id];
        Assert.True(shape.Points.Count == (row.points?.Length ?? 0), $"{id}: {shape.Points.Count} points, the table has {row.points?.Length ?? 0}");
        Assert.True(shape.Levels == row.datachangearray!.Length, $"{id}: {shape.Levels} models for {row.datachangearray.Length} level rows");
        Assert.True(shape.QueuePath.Count is 0 or >= 2, $"{id}: a queue of one point");
        foreach (var point in shape.Points)
        {
            Assert.True(Inside(shape.Footprint, point.Act, actMargin), $"{id}: act point {point.Act} lies off its footprint {shape.Footprint}");
        }
    }

    /// <summary>
    /// Builds every level of the item and lists what is wrong: a level without renderers or its level-up smoke, a
    /// clip moving a part the model lacks, a level that looks like the one before, fewer distinct shapes than asked,
    /// or (when a budget is given) too many triangles.
    /// </summary>
    public static List<string> LevelFaults(ItemID id, int minShapes, int maxTriangles = int.MaxValue)
    {
        var faults = new List<string>();
        var shape = ItemShapes.Get(id);
        var previous = 0L;
        var geometries = new HashSet<long>();
        for (var level = 1; level <= shape.Levels; level++)
        {
            var model = shape.BuildModel(level);
            var renderers = Renderers(model);
            if (renderers.Count == 0 || model.Parent != null)
            {
                faults.Add($"{id} level {level}: no renderer, or the model comes with a parent");
                Node.DestroyImmediate(model);
                continue;
            }

            if (model.Find("FX3") == null)
            {
                faults.Add($"{id} level {level}: no FX3 for the level-up smoke");
            }

            faults.AddRange(MissingMovingParts(id, level, model));
            var triangles = renderers.Sum(r => r.Mesh!.TriangleCount);
            if (triangles > maxTriangles)
            {
                faults.Add($"{id} level {level}: {triangles} triangles");
            }

            var (look, geometry) = Fingerprint(renderers);
            if (level > 1 && look == previous)
            {
                faults.Add($"{id}: level {level} looks the same as level {level - 1}");
            }

            previous = look;
            geometries.Add(geometry);
            Node.DestroyImmediate(model);
        }

        if (geometries.Count < minShapes)
        {
            faults.Add($"{id}: only {geometries.Count} distinct shapes over {shape.Levels} levels");
        }

        return faults;
    }

    /// <summary>Within each group, every item has a shape of its own at the first, third and fifth level.</summary>
    public static void AssertKinDiffer(params ItemID[][] groups)
    {
        foreach (var group in groups)
        {
            for (var level = 1; level <= 5; level += 2)
            {
                var shapes = new HashSet<long>();
                foreach (var id in group)
                {
                    var model = ItemShapes.Get(id).BuildModel(level);
                    shapes.Add(Fingerprint(Renderers(model)).Geometry);
                    Node.DestroyImmediate(model);
                }

                Assert.True(shapes.Count == group.Length, $"{group[0]} and its kin share a shape at level {level}");
            }
        }
    }

    /// <summary>Every part a clip moves is found under the animator, so nothing it plays goes nowhere.</summary>
    public static IEnumerable<string> MissingMovingParts(ItemID id, int level, Node model)
    {
        if (model.GetComponent<Animator>() is not { } animator)
        {
            yield break;
        }

        foreach (var state in animator.Controller!.States.Values)
        {
            foreach (var track in state.Clip.Tracks)
            {
                if (model.Find(track.Path) == null)
                {
                    yield return $"{id} level {level}: state {state.Name} moves a missing part {track.Path}";
                }
            }
        }
    }

    public static List<MeshRenderer> Renderers(Node model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Step(1f / 30f);
        }
    }

    public static bool Inside(Vector2 footprint, Vector3 p, float margin) =>
        MathF.Abs(p.X) <= (footprint.X / 2f) + margin && MathF.Abs(p.Z) <= (footprint.Y / 2f) + margin;

    /// <summary>A hash of everything drawn (positions and colours) and one of the geometry alone.</summary>
    public static (long Look, long Geometry) Fingerprint(List<MeshRenderer> renderers)
    {
        var look = new HashCode();
        var geometry = new HashCode();
        foreach (var r in renderers)
        {
            geometry.Add(r.Node.Name);
            geometry.Add(r.Mesh!.Positions.Length);
            foreach (var p in r.Mesh.Positions)
            {
                geometry.Add(MathF.Round(p.X * 100f));
                geometry.Add(MathF.Round(p.Y * 100f));
                geometry.Add(MathF.Round(p.Z * 100f));
            }

            foreach (var c in r.Mesh.Colors)
            {
                look.Add(c);
            }
        }

        var g = geometry.ToHashCode();
        look.Add(g);
        return (look.ToHashCode(), g);
    }
}
