/*
 * Tells the item catalogue how these rooms' items are laid out: footprint, the points where
 * characters use them, number of levels, an optional queue, and the delegate that builds the model
 * for a level. Register hands RegisterShapes over as a callback, and that runs four groups which
 * share no local state. Entries funnel through Add, while Stand and Seats turn raw spots into use
 * points. The points are in the model's own space, so they must agree with the geometry drawn by
 * the builder named in the same call.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Items.Teaching;

/// <summary>
/// Registers the shapes of the teaching building's items (its five classroom kinds and toilets), the offices,
/// the sports hall, the library, the car park and the guard house.
/// </summary>
public static class TeachingItems
{
    /// <summary>
    /// Yaw in degrees. Zero looks along +Z and 180 along -Z, as the reading table shows: readers at
    /// negative Z get Facing and so look across the table.
    /// </summary>
    private const float Facing = 0f;
    private const float FacingBack = 180f;

    /// <summary>How far beside a seat its sitter steps in from.</summary>
    private const float SeatApproach = 1.5f;

    /// <summary>Registers every shape once per process; the catalogue keeps them across runtime resets.</summary>
    public static void Register() => ItemShapes.RegisterGroupOnce(nameof(TeachingItems), RegisterShapes);

    private static void RegisterShapes()
    {
        RegisterClassrooms();
        RegisterWashroomAndOffice();
        RegisterSportsAndLibrary();
        RegisterParkingAndGuard();
    }

    private static void RegisterClassrooms()
    {
        // One array serves the five lecterns, so moving the spot or its approach here changes all
        // five rooms together.
        ItemPointShape[] teacher = [Stand(ClassroomItems.TeacherSpot, Facing, new Vector3(0f, 0f, -0.8f))];
        // The desk sets share these points too. With an aisle of 3, a seat at x 1 is entered from
        // x 3, and a seat at x 2 from x 3.5.
        var pupils = Seats(ClassroomItems.DeskSeats, Facing, 3f);
        var lectern = new Vector2(3.6f, 3.4f);
        var desks = new Vector2(5f, 4.8f);
        Add(ItemID.JiangTai_CG, lectern, teacher, ClassroomItems.LecternGeneral);
        // The trailing 10 replaces Add's default of five levels; lecterns keep the default.
        Add(ItemID.KeZhuo_CG, desks, pupils, ClassroomItems.DesksGeneral, 10);
        Add(ItemID.JiangTai_HX, lectern, teacher, ClassroomItems.LecternChemistry);
        Add(ItemID.KeZhuo_HX, desks, pupils, ClassroomItems.DesksChemistry, 10);
        Add(ItemID.JiangTai_YY, lectern, teacher, ClassroomItems.LecternMusic);
        Add(ItemID.KeZhuo_YY, desks, pupils, ClassroomItems.SeatsMusic, 10);
        Add(ItemID.JiangTai_JSJ, lectern, teacher, ClassroomItems.LecternComputer);
        Add(ItemID.KeZhuo_JSJ, desks, pupils, ClassroomItems.DesksComputer, 10);
        Add(ItemID.JiangTai_MS, lectern, teacher, ClassroomItems.EaselArt);
        Add(ItemID.KeZhuo_MS, desks, pupils, ClassroomItems.TablesArt, 10);
        // An empty point array registers a fitting that has a footprint but no place for anyone to
        // use it.
        Add(ItemID.HeiBan, new Vector2(9.5f, 0.6f), [], ClassroomFittings.Blackboard);
        Add(ItemID.KongTiao_JS, new Vector2(1.4f, 1.1f), [], ClassroomFittings.AirConditioner);
        Add(ItemID.TV, new Vector2(6f, 0.6f), [], ClassroomFittings.Screen);
    }

    private static void RegisterWashroomAndOffice()
    {
        // The model's back board is at negative Z, so the user stands in front at z 0.9 and is
        // turned 180 degrees to look at it.
        Add(ItemID.XiaoBianChi, new Vector2(1.6f, 1.2f), [Stand(new Vector3(0f, 0f, 0.9f), FacingBack, new Vector3(0f, 0f, 0.8f))], WashroomOfficeItems.Urinal);
        // The constructor takes the walk-to point, then the spot of use, then the yaw. The side
        // walls end at z 1.5, so z 2.2 is outside the cubicle, and the user ends up at z -0.2
        // looking back out.
        ItemPointShape[] squat = [new(new Vector3(0f, 0f, 2.2f), new Vector3(0f, 0f, -0.2f), Facing)];
        Add(ItemID.MaTong_Nan, new Vector2(2.6f, 3.1f), squat, level => WashroomOfficeItems.Cubicle(level, ladies: false));
        Add(ItemID.MaTong_Nv, new Vector2(2.6f, 3.1f), squat, level => WashroomOfficeItems.Cubicle(level, ladies: true));
        Add(ItemID.XiShouChi_JXL, new Vector2(2.4f, 2.4f), [Stand(new Vector3(0f, 0f, 1.2f), FacingBack, new Vector3(0f, 0f, 0.6f))], WashroomOfficeItems.Basins);
        // The second point matches the chair that OfficeDesk draws at z -1.1. Move both together,
        // or the worker will sit beside the chair.
        Add(ItemID.GongWei, new Vector2(3.6f, 3.2f), [new(new Vector3(0f, 0f, -2.2f), new Vector3(0f, 0f, -1.1f), Facing)], WashroomOfficeItems.OfficeDesk);
        Add(ItemID.DianNao, new Vector2(2.4f, 1.4f), [], WashroomOfficeItems.Computer);
        // A lambda supplies the extra arguments, since Add accepts a builder that takes just the
        // level. The string becomes the name of the model's root node.
        Add(ItemID.DiaoDeng, Vector2.Zero, [], level => WashroomOfficeItems.CeilingLight(level, "DiaoDeng", pendant: false));
        Add(ItemID.GuangBo, new Vector2(2f, 1.2f), [], WashroomOfficeItems.PaSystem);
        Add(ItemID.ShiZhong, Vector2.Zero, [], WashroomOfficeItems.WallClock);
        // The rail is at height 5.4, so a drop of 2.9 puts the hem at 2.5. The same builder serves
        // the sports hall with 1.8 and the library with 4.6, where the hem comes down to 0.8.
        Add(ItemID.ChuangLian2, new Vector2(4.6f, 0.4f), [], level => WashroomOfficeItems.Curtains(level, "ChuangLian2", 2.9f, Palette.TrimWhite, lace: true));
        Add(ItemID.WIFI, Vector2.Zero, [], WashroomOfficeItems.Router);
    }

    private static void RegisterSportsAndLibrary()
    {
        var players = new ItemPointShape[SportsItems.CourtSpots.Length];
        for (var i = 0; i < players.Length; i++)
        {
            var spot = SportsItems.CourtSpots[i];
            // Players walk on from 0.8 beyond the sideline on their own half. Sign returns 0 for a
            // spot at z 0, which would put the walk-on point on the centre line, so court spots
            // need a nonzero Z to start off court.
            var edge = new Vector3(spot.X, 0f, MathF.Sign(spot.Z) * ((SportsItems.CourtWidth * 0.5f) + 0.8f));
            // Players look towards the middle of the court's length: negative X turns to +X, the
            // rest to -X.
            players[i] = new ItemPointShape(edge, spot, spot.X < 0f ? 90f : -90f);
        }

        Add(ItemID.LanQiuChang, new Vector2(SportsItems.CourtLength, SportsItems.CourtWidth), players, SportsItems.Court, 10);
        var runners = new ItemPointShape[SportsItems.TreadmillSpots.Length];
        for (var i = 0; i < runners.Length; i++)
        {
            var spot = SportsItems.TreadmillSpots[i];
            // Runners keep their own X, so their paths run parallel. The footprint is 3.8 deep,
            // which leaves z -2.4 half a unit outside its edge.
            runners[i] = new ItemPointShape(new Vector3(spot.X, 0f, -2.4f), spot, Facing);
        }

        Add(ItemID.PaoBu, new Vector2(4f, 3.8f), runners, SportsItems.Treadmills);
        Add(ItemID.JuZhong, new Vector2(3.6f, 5.4f), [Stand(new Vector3(0f, 0f, 1f), FacingBack, new Vector3(0f, 0f, 2.2f))], SportsItems.WeightBench);
        // The aisle value 0 has no effect here, because an explicit approach makes Seats add that
        // offset to the seat instead.
        Add(ItemID.LiLiangXunLian, new Vector2(5f, 4f), Seats(SportsItems.MachineSeats, Facing, 0f, new Vector3(0f, 0f, 2.4f)), SportsItems.StrengthMachines);
        Add(ItemID.ChuangLian_Duan, new Vector2(4.6f, 0.4f), [], level => WashroomOfficeItems.Curtains(level, "ChuangLian_Duan", 1.8f, Palette.ShirtGreen, lace: false));

        ItemPointShape[] desk =
        [
            new(new Vector3(0f, 0f, -2.1f), new Vector3(0f, 0f, -1f), Facing),
            Stand(new Vector3(0f, 0f, 1.9f), FacingBack, new Vector3(0f, 0f, 0.8f)),
        ];
        // Both queue points lie on the visitor's side, past the standing spot at z 1.9 and outside
        // the footprint, whose half depth is 1.5.
        Add(ItemID.QianTai, new Vector2(5.6f, 3f), desk, LibraryItems.FrontDesk, 10, [new Vector3(0f, 0f, 3.2f), new Vector3(0f, 0f, 9.2f)]);
        ItemPointShape[] catalogue = [new(new Vector3(-1.3f, 0f, -1.9f), new Vector3(-1.3f, 0f, -0.6f), Facing), new(new Vector3(1.3f, 0f, -1.9f), new Vector3(1.3f, 0f, -0.6f), Facing)];
        Add(ItemID.DianNaoZhuo, new Vector2(5.2f, 2.8f), catalogue, LibraryItems.CatalogueComputers);
        Add(ItemID.ShuGui, new Vector2(4.6f, 1f), [], LibraryItems.Bookcase);
        // One browser on either side of the shelves, both turned towards them, with approach
        // vectors that point away from the shelves.
        ItemPointShape[] browsers = [Stand(new Vector3(-1f, 0f, 1.3f), FacingBack, new Vector3(0f, 0f, 0.6f)), Stand(new Vector3(1f, 0f, -1.3f), Facing, new Vector3(0f, 0f, -0.6f))];
        Add(ItemID.ShuJia, new Vector2(4.6f, 2.6f), browsers, LibraryItems.OpenShelves);
        var readers = new ItemPointShape[LibraryItems.TableSeats.Length];
        for (var i = 0; i < readers.Length; i++)
        {
            var seat = LibraryItems.TableSeats[i];
            // The walk point is 1.1 further from the table than the seat: a seat at z -1.2 is
            // reached from -2.3 and looks along +Z, one at z 1.2 from 2.3 and looks back. A seat
            // at z 0 would get its own position as the walk point.
            readers[i] = new ItemPointShape(seat + new Vector3(0f, 0f, MathF.Sign(seat.Z) * 1.1f), seat, seat.Z < 0f ? Facing : FacingBack);
        }

        Add(ItemID.ShuZhuo, new Vector2(4.8f, 4f), readers, LibraryItems.ReadingTable, 10);
        Add(ItemID.ChuangLian_Chang, new Vector2(4.6f, 0.4f), [], level => WashroomOfficeItems.Curtains(level, "ChuangLian_Chang", 4.6f, Palette.CarpetRed, lace: false));
        Add(ItemID.DiaoDeng_S2, Vector2.Zero, [], level => WashroomOfficeItems.CeilingLight(level, "DiaoDeng_S2", pendant: true));
        Add(ItemID.BiDeng, new Vector2(1.2f, 1.2f), [], LibraryItems.ReadingLamp);
    }

    private static void RegisterParkingAndGuard()
    {
        var bay = new Vector2(ParkingGuardItems.BayWidth, ParkingGuardItems.BayLength);
        // The three bays share this point and one footprint; they differ in name and in the two
        // colours given to Bay.
        ItemPointShape[] driver = [Stand(ParkingGuardItems.DriverSpot, Facing, new Vector3(0f, 0f, 3.6f))];
        Add(ItemID.TingCheWei1, bay, driver, level => ParkingGuardItems.Bay(level, "TingCheWei1", Palette.FlowerYellow, Palette.ShirtRed));
        Add(ItemID.TingCheWei2, bay, driver, level => ParkingGuardItems.Bay(level, "TingCheWei2", Palette.ShirtBlue, Palette.ShirtBlue));
        Add(ItemID.TingCheWei3, bay, driver, level => ParkingGuardItems.Bay(level, "TingCheWei3", Palette.ShirtGreen, Palette.ShirtYellow));
        Add(ItemID.ChongDianZhuang, new Vector2(1.2f, 1f), [], ParkingGuardItems.ChargingPost);
        Add(ItemID.JianKong, new Vector2(3.6f, 3.8f), [], ParkingGuardItems.CctvDesk);
        Add(ItemID.DuiJiangJi, new Vector2(2f, 1.2f), [], ParkingGuardItems.RadioSet);
        Add(ItemID.BaoAnYiGui, new Vector2(4.2f, 3.8f), [], ParkingGuardItems.Lockers);
    }

    private static void Add(ItemID id, Vector2 footprint, ItemPointShape[] points, Func<int, Node> build, int levels = 5, Vector3[]? queue = null) =>
        ItemShapes.Add(id, footprint, points, build, levels, queue);

    /// <summary>
    /// Mind the argument order: the standing spot comes first here, while the ItemPointShape
    /// constructor begins with the walk-to point.
    /// </summary>
    private static ItemPointShape Stand(Vector3 at, float yaw, Vector3 approach) => ItemPointShape.StandingAt(at, yaw, approach);

    /// <summary>Seats approached from the outer side (or from <paramref name="approach"/> when given).</summary>
    private static ItemPointShape[] Seats(Vector3[] seats, float yaw, float aisleX, Vector3? approach = null)
    {
        var points = new ItemPointShape[seats.Length];
        for (var i = 0; i < seats.Length; i++)
        {
            var seat = seats[i];
            // Without an approach, the sitter comes from the side the seat is on, at the aisle or
            // SeatApproach beyond the seat, whichever is further out, and at floor height. A seat
            // at x 0 has no side, so its walk point stays at x 0. With an approach, the offset is
            // added and the seat's own height is kept.
            var walk = approach is { } offset
                ? seat + offset
                : new Vector3(MathF.Sign(seat.X) * MathF.Max(aisleX, MathF.Abs(seat.X) + SeatApproach), 0f, seat.Z);
            points[i] = new ItemPointShape(walk, seat, yaw);
        }

        return points;
    }
}
