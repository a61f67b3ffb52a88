using System.Numerics;
using Quadrangle.Content.Items;
using Quadrangle.Content.Items.Living;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Tests.Items;

/// <summary>Every living item has a shape that matches its table row, and each level builds a model that differs from the last.</summary>
public sealed class LivingItemShapesTests : IDisposable
{
    private static readonly int[] Ids =
    [
        1034, 1035, 1055, 1001, 1004, 1066, 1067, 1068, 1057, 1058, 1008, 1005, 1006, 1007, 1003, 1033, 1027, 1026, 1028, 1052, 1031, 1032,
        1064, 1030, 1029, 1054, 1062, 1037, 1042, 1038, 1039, 1040, 1041, 1063, 1045, 1044, 1043, 1048, 1047, 1046, 1049, 1050, 1051, 1069,
        1070, 1071,
    ];

    // A campus holds hundreds of items; a model stays within this budget.
    private const int MaxTriangles = 2500;

    public LivingItemShapesTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        LivingItems.Register();
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Each_item_has_one_shape_whose_points_and_levels_match_its_table_row_and_whose_walk_points_are_free()
    {
        var faults = new List<string>();
        foreach (var id in Ids)
        {
            // Counters are served across: their customers act in front of them, off the footprint.
            ItemModelChecks.AssertMatchesTableRow((ItemID)id, actMargin: float.PositiveInfinity);
            var shape = ItemShapes.Get((ItemID)id);
            foreach (var point in shape.Points)
            {
                // Clear of the footprint by a person's radius and a little, or the way there is blocked.
                if (ItemModelChecks.Inside(shape.Footprint, point.Walk, Scale.PersonRadius + 0.1f))
                {
                    faults.Add($"{id}: walk point {point.Walk} lies too close to the item (footprint {shape.Footprint})");
                }

                // Rooms stand items with their backs to a wall, so nobody can walk round behind one.
                Assert.True(point.Walk.Z >= -shape.Footprint.Y / 2f, $"{id}: walk point {point.Walk} lies behind the item");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(ItemID.Chuang)]
    [InlineData(ItemID.SuguanChuang)]
    [InlineData(ItemID.BingChuang)]
    public void A_sleeper_lying_back_from_its_point_has_its_head_at_the_pillow_end_of_the_bed(ItemID bed)
    {
        // The lying pose puts the head behind the way the body faced; the pillows lie at the beds' -Z end.
        foreach (var point in ItemShapes.Get(bed).Points)
        {
            var head = Vector3.Transform(-Vector3.UnitZ, Matrix4x4.CreateRotationY(point.ActYaw * MathF.PI / 180f));
            Assert.True(point.Act.Z + (head.Z * Scale.BedLength / 2f) < 0f, $"{bed}: a sleeper at {point.Act} facing {point.ActYaw} lays its head at the foot end");
        }
    }

    [Fact]
    public void Every_level_builds_with_renderers_and_changes_the_model_with_a_new_shape_at_least_three_times()
    {
        var faults = Ids.SelectMany(id => ItemModelChecks.LevelFaults((ItemID)id, minShapes: 4, MaxTriangles)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Moving_parts_run_only_while_the_working_flag_is_set()
    {
        var model = ItemShapes.Get(ItemID.XiYiJi).BuildModel(1);
        var drum = model.Find("Drum")!;
        var rest = drum.LocalRotation;
        var animator = model.GetComponent<Animator>()!;
        ItemModelChecks.Frames(30);
        Assert.Equal(rest, drum.LocalRotation);

        animator.SetBool(ItemModel.WorkingFlag, true);
        ItemModelChecks.Frames(20);
        Assert.NotEqual(rest, drum.LocalRotation);
        Assert.NotNull(model.Find("FX"));
        Assert.NotNull(model.Find("FX3"));

        animator.SetBool(ItemModel.WorkingFlag, false);
        ItemModelChecks.Frames(40);
        Assert.True(Quaternion.Dot(rest, drum.LocalRotation) > 0.999f);
    }
}
