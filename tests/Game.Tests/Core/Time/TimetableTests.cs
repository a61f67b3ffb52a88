/*
 * Checks the timetable that TimeManager reads from the tables of TimetableCampus, and the opening
 * and business answers it gives. Each test writes the tables first, because the first GetInstance
 * loads the current campus's schedule, and holds the folder until it ends. Most tests then set the
 * hour and ask; OpenHours repeats this for a whole day and writes the open hours as ranges.
 */
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Tests.Core.Data;

namespace Quadrangle.Game.Tests.Core.Time;

/// <summary>Loading a campus's timetable and the opening and business questions asked of it.</summary>
public sealed class TimetableTests : ClockTest
{
    [Fact]
    public void The_clock_loads_the_current_campus_timetable_in_table_order()
    {
        using var folder = TimetableCampus.Write(new TableFolder());
        var clock = TimeManager.GetInstance();

        Assert.True(TimeManager.IsInit);
        // Table order is kept because it carries meaning: where two schedules govern one room
        // type, the later row decides.
        Assert.Equal([ScheduleType.ShuiJiao, ScheduleType.ChiFan, ScheduleType.ShangKe, ScheduleType.ZiYouHuoDong], clock.OpenTimeDic.Keys);
        Assert.Equal(new Timeline(22, 7), clock.OpenTimeDic[ScheduleType.ShuiJiao]);
        Assert.Equal([new(6, 8), new(11, 13), new(17, 19)], clock.BusinessTimeDic[ScheduleType.ChiFan]);
        // A schedule without business periods has an empty list, not a missing key, so looking it
        // up does not throw.
        Assert.Empty(clock.BusinessTimeDic[ScheduleType.ShangKe]);
    }

    [Fact]
    public void Opening_hours_move_by_the_delay_without_wrapping()
    {
        using var folder = TimetableCampus.Write(new TableFolder());
        var clock = TimeManager.GetInstance();

        // Lessons run 8~18 and so hold 8 to 17; a delay of -1 moves both ends to give 7 to 16.
        Assert.Equal("7-16", OpenHours(clock, ScheduleType.ShangKe, -1));
        Assert.Equal("9-18", OpenHours(clock, ScheduleType.ShangKe, +1));
        Assert.Equal("8-17", OpenHours(clock, ScheduleType.ShangKe, 0));
        // An all-day schedule ignores the delay. Moved to 5~29 without wrapping, it would lose
        // hours 0 to 4.
        Assert.Equal("0-23", OpenHours(clock, ScheduleType.ZiYouHuoDong, 5));

        // Sleep from 22 to 7, a day later: from 23 on, and before 8.
        Assert.Equal("0-7,23-23", OpenHours(clock, ScheduleType.ShuiJiao, +1));
        // This campus has no such schedule. The opening question throws for it, whereas
        // IsBusinessSchedule logs a message and answers false.
        Assert.Throws<KeyNotFoundException>(() => clock.IsOpenedSchedule(ScheduleType.GouWu, 0));
    }

    /// <summary>
    /// The numbers are indexes into businessTime, with -1 for no active period. The dormitory has
    /// 22~7 at 0 and 12~13 at 1, so hour 12 gives 1, hour 23 gives 0 and hour 9 gives -1.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 0, -1)]
    [InlineData(9, -1, 0, -1)]
    [InlineData(23, 0, 0, -1)]
    public void The_active_business_period_of_each_room_type_follows_the_hour(int hour, int dormitory, int canteen, int classroom)
    {
        using var folder = TimetableCampus.Write(new TableFolder());
        var clock = TimeManager.GetInstance();
        clock.SetHourAndMinute(hour, 0);

        Assert.Equal(dormitory != -1, clock.IsBusiness(RoomType.SuShe, out var idx));
        Assert.Equal(dormitory, idx);

        // The free-time schedule comes last in the table, so it decides for the canteen.
        clock.IsBusiness(RoomID.BedRoom, out idx);
        Assert.Equal(dormitory, idx);
        clock.IsBusiness(RoomType.ShiTang, out idx);
        // At hour 12 the meal list would give 1 for 11~13; the 0 comes from the single all-day
        // period of free time.
        Assert.Equal(canteen, idx);
        Assert.False(clock.IsBusiness(RoomType.JiaoShi, out idx));
        Assert.Equal(classroom, idx);
        Assert.False(clock.IsBusiness(RoomType.TiYuGuan, out idx));
        Assert.Equal(-1, idx);
    }

    [Fact]
    public void Business_by_schedule_and_by_building()
    {
        using var folder = TimetableCampus.Write(new TableFolder());
        var clock = TimeManager.GetInstance();
        // Nine falls between the meals 6~8 and 11~13 and outside both sleep periods, so those two
        // are false because of the hour. Lessons are false because their list is empty.
        clock.SetHourAndMinute(9, 0);

        Assert.True(clock.IsBusinessSchedule(ScheduleType.Default));
        Assert.False(clock.IsBusinessSchedule(ScheduleType.ChiFan));
        Assert.False(clock.IsBusinessSchedule(ScheduleType.ShuiJiao));
        Assert.False(clock.IsBusinessSchedule(ScheduleType.ShangKe));
        Assert.False(clock.IsBusinessSchedule(ScheduleType.GouWu));
        Assert.Contains(Logged, l => l.Message == "时间表里没有类型:GouWu");

        // Dormitory rooms always do business; the canteen follows its last governing schedule, free time.
        Assert.True(clock.IsBusinessSchedule(BuildingID.Dormitory, 0));
        Assert.True(clock.IsBusinessSchedule(BuildingID.Canteen, 0));
        // The teaching building's room is governed by lessons alone, which have no business
        // periods.
        Assert.False(clock.IsBusinessSchedule(BuildingID.Teaching, 7));
        // The shop has no row in this folder's building table, so the lookup throws instead of
        // answering false.
        Assert.Throws<KeyNotFoundException>(() => clock.IsBusinessSchedule(BuildingID.Shop, 0));
    }

    [Fact]
    public void Only_a_different_campus_is_read_again_and_sets_the_ready_flag()
    {
        using var folder = TimetableCampus.Write(new TableFolder());
        var clock = TimeManager.GetInstance();

        // Clears the ready flag. The request for the same campus that follows reads nothing, so
        // nothing sets the flag again until the campus changes.
        clock.ResetManager();
        Assert.False(TimeManager.IsInit);
        clock.StartCheckOffline(true);
        Assert.False(TimeManager.IsInit);

        Global.curMapID = MapID.ChuShi;
        clock.StartCheckOffline(true);
        Assert.True(TimeManager.IsInit);
        // The new campus replaces the old schedules and is not merged into them; just its one row
        // is left.
        Assert.Equal([ScheduleType.ChiFan], clock.OpenTimeDic.Keys);
        Assert.Equal(new Timeline(10, 12), clock.OpenTimeDic[ScheduleType.ChiFan]);
    }

    [Fact]
    public void A_malformed_hour_text_stops_the_load_and_the_clock_never_reports_ready()
    {
        using var folder = TimetableCampus.Write(new TableFolder()).Write("schedule", """
            [ { "id": 1, "schedule": [ { "id": 4, "impactRoomTypes": [6], "openCLoseTime": "6-20", "businessTime": [] } ] } ]
            """);

        // The hyphen in 6-20 makes the load fail inside the manager. It shows up as one counted
        // error, not as an exception out of GetInstance, so the ready flag is what callers must
        // look at.
        ExpectedErrors = 1;
        TimeManager.GetInstance();

        Assert.False(TimeManager.IsInit);
    }

    // The hours at which the schedule is open, as ranges: "0-7,23".
    private static string OpenHours(TimeManager clock, ScheduleType type, int delay)
    {
        var ranges = new List<string>();
        var start = -1;
        // Runs one step past the last hour. At 24 open is forced to false, which closes a range
        // that lasts through 23; without that step the range would be lost.
        for (var h = 0; h <= 24; h++)
        {
            var open = h < 24 && Open(clock, type, delay, h);
            if (open && start < 0)
            {
                start = h;
            }
            else if (!open && start >= 0)
            {
                // h is the first closed hour, so the range ends at h - 1, and a single open hour
                // reads 23-23.
                ranges.Add($"{start}-{h - 1}");
                start = -1;
            }
        }

        return string.Join(',', ranges);
    }

    /// <summary>
    /// Moves the shared clock to the hour before asking, so a scan by OpenHours leaves it at 23:00.
    /// </summary>
    private static bool Open(TimeManager clock, ScheduleType type, int delay, int hour)
    {
        clock.SetHourAndMinute(hour, 0);
        return clock.IsOpenedSchedule(type, delay);
    }
}
