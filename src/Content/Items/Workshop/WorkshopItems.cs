/*
 * Connects item ids to their models, footprints, use points and level counts in the ItemShapes
 * catalogue. Register is the entry: it hands RegisterShapes to RegisterGroupOnce, which runs the
 * three groups of workshops, yards and fittings. The builders are passed as methods taking a
 * level, so no model is built by the code here. Use points come from the positions the model
 * classes publish, which keeps people lined up with the geometry. Each point holds a place to walk
 * to, the place of use and a facing.
 */
using System.Numerics;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Items.Workshop;

/// <summary>Registers the shapes of the engineering campus's items: six workshops, six machine yards and their fittings.</summary>
public static class WorkshopItems
{
    /// <summary>
    /// Zero means looking along +Z, the way students and teachers face in the models. One value
    /// serves every point here, so the models have to be built to that direction.
    /// </summary>
    private const float Facing = 0f;

    /// <summary>How far beside a station its student steps in from.</summary>
    private const float StationApproach = 1.6f;

    /// <summary>How far beside a machine its driver climbs up from.</summary>
    private const float CabApproach = 3.8f;

    /// <summary>
    /// Half the depth is 1.7, which puts TeacherSpot exactly on the rear edge; half the width, 1.8,
    /// covers the 3.4-wide slab.
    /// </summary>
    private static readonly Vector2 BenchFootprint = new(3.6f, 3.4f);
    private static readonly Vector2 StationsFootprint = new(5f, 4.8f);
    /// <summary>
    /// Half the width is 3.2, so CabApproach at 3.8 starts the driver 0.6 outside the machine.
    /// </summary>
    private static readonly Vector2 MachineFootprint = new(6.4f, 10f);

    /// <summary>Registers every shape once per process; the catalogue keeps them across runtime resets.</summary>
    public static void Register() => ItemShapes.RegisterGroupOnce(nameof(WorkshopItems), RegisterShapes);

    private static void RegisterShapes()
    {
        RegisterWorkshops();
        RegisterYards();
        RegisterFittings();
    }

    /// <summary>
    /// Each trade registers a pair, the teacher's bench and the students' group. Builder and Levels
    /// must come from the same class, since the builder gives that same constant to its model: 5
    /// for the benches, 10 for the groups.
    /// </summary>
    private static void RegisterWorkshops()
    {
        // The teacher walks to z -2.5, behind the bench area, and then steps forward to z -1.7.
        // The benches have the same layout, so one array serves all six.
        ItemPointShape[] teacher = [new(MasterBenches.TeacherSpot + new Vector3(0f, 0f, -0.8f), MasterBenches.TeacherSpot, Facing)];
        var stations = Stations();
        ItemShapes.Add(ItemID.JiangTai_DuanZao, BenchFootprint, teacher, MasterBenches.Forge, MasterBenches.Levels);
        ItemShapes.Add(ItemID.KeZhuo_DuanZao, StationsFootprint, stations, WorkBenches.Forge, WorkBenches.Levels);
        ItemShapes.Add(ItemID.JiangTai_DianHan, BenchFootprint, teacher, MasterBenches.Welding, MasterBenches.Levels);
        ItemShapes.Add(ItemID.KeZhuo_DianHan, StationsFootprint, stations, WorkBenches.Welding, WorkBenches.Levels);
        ItemShapes.Add(ItemID.JiangTai_CheChuang, BenchFootprint, teacher, MasterBenches.Lathe, MasterBenches.Levels);
        ItemShapes.Add(ItemID.KeZhuo_CheChuang, StationsFootprint, stations, WorkBenches.Lathes, WorkBenches.Levels);
        ItemShapes.Add(ItemID.JiangTai_MuGong, BenchFootprint, teacher, MasterBenches.Joinery, MasterBenches.Levels);
        ItemShapes.Add(ItemID.KeZhuo_MuGong, StationsFootprint, stations, WorkBenches.Joinery, WorkBenches.Levels);
        ItemShapes.Add(ItemID.JiangTai_FengReng, BenchFootprint, teacher, MasterBenches.Sewing, MasterBenches.Levels);
        ItemShapes.Add(ItemID.KeZhuo_FengReng, StationsFootprint, stations, WorkBenches.Sewing, WorkBenches.Levels);
        ItemShapes.Add(ItemID.JiangTai_XiuLi, BenchFootprint, teacher, MasterBenches.Repair, MasterBenches.Levels);
        ItemShapes.Add(ItemID.KeZhuo_XiuLi, StationsFootprint, stations, WorkBenches.Repair, WorkBenches.Levels);
    }

    private static void RegisterYards()
    {
        // The place of use is at y 0.4, the top of the stand's platform, while the walk ends on
        // the ground at z -2.4, behind the platform's rear edge at -1.5.
        ItemPointShape[] instructor = [new(new Vector3(0f, 0f, -2.4f), new Vector3(0f, 0.4f, -0.6f), Facing)];
        ItemShapes.Add(ItemID.JiangTai_Wai, BenchFootprint, instructor, MasterBenches.YardStand, MasterBenches.Levels);
        ItemShapes.Add(ItemID.KeZhuoIn_TuiTuJi, MachineFootprint, Driver(EarthMachines.DozerSeat), EarthMachines.Bulldozer, EarthMachines.Levels);
        ItemShapes.Add(ItemID.KeZhuoIn_WaJueJi, MachineFootprint, Driver(EarthMachines.ExcavatorSeat), EarthMachines.Excavator, EarthMachines.Levels);
        ItemShapes.Add(ItemID.KeZhuoIn_YaLuJi, MachineFootprint, Driver(EarthMachines.RollerSeat), EarthMachines.Roller, EarthMachines.Levels);
        ItemShapes.Add(ItemID.KeZhuoIn_ChaChe, MachineFootprint, Driver(LiftMachines.ForkliftSeat), LiftMachines.Forklift, LiftMachines.Levels);
        ItemShapes.Add(ItemID.KeZhuoIn_ZhaTuChe, MachineFootprint, Driver(LiftMachines.TruckSeat), LiftMachines.DumpTruck, LiftMachines.Levels);
        ItemShapes.Add(ItemID.KeZhuoIn_TaDiao, MachineFootprint, Driver(LiftMachines.CraneSeat), LiftMachines.TowerCrane, LiftMachines.Levels);
    }

    /// <summary>
    /// An empty point list registers an item that has a model and a footprint but no place for
    /// anyone to use it.
    /// </summary>
    private static void RegisterFittings()
    {
        ItemShapes.Add(ItemID.XianShiQi, new Vector2(3.6f, 0.8f), [], WorkshopProps.Display, WorkshopProps.Levels);
        ItemShapes.Add(ItemID.XiaoFang, new Vector2(1.8f, 0.8f), [], WorkshopProps.FirePoint, WorkshopProps.Levels);
        ItemShapes.Add(ItemID.FangHu, new Vector2(6f, 1f), [], WorkshopProps.Barrier, WorkshopProps.Levels);
        ItemShapes.Add(ItemID.TanZhaoDeng, new Vector2(2.4f, 1.2f), [], WorkshopProps.Floodlight, WorkshopProps.Levels);
        ItemShapes.Add(ItemID.YinXiang, new Vector2(1.6f, 1.2f), [], WorkshopProps.Loudspeaker, WorkshopProps.Levels);
    }

    /// <summary>The four stations of a student bench, each stepped into from the group's outer side.</summary>
    private static ItemPointShape[] Stations()
    {
        var points = new ItemPointShape[WorkBenches.Stations.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var at = WorkBenches.Stations[i];
            // Moves the point outwards on the station's own side: x -1.4 becomes -(1.4 + 1.6) =
            // -3.0 and x 1.4 becomes 3.0, both beyond the footprint's edge at 2.5. A station at x
            // 0 would have sign 0 and get no sideways step.
            var walk = new Vector3(MathF.Sign(at.X) * (MathF.Abs(at.X) + StationApproach), 0f, at.Z);
            points[i] = new ItemPointShape(walk, at, Facing);
        }

        return points;
    }

    /// <summary>A machine's one point: walked to beside the cab, ridden from the seat.</summary>
    private static ItemPointShape[] Driver(Vector3 seat) => [new(new Vector3(-CabApproach, 0f, seat.Z), seat, Facing)];
}
