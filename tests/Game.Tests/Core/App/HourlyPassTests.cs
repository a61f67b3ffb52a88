/*
 * Checks the hourly accounts by asking the clock for its figures first and then comparing them
 * with what CheckEarn does to the money held. StartClock must come first in each test, since it
 * loads the tables and the save and sets the current campus before the clock exists. The ageing
 * test puts a small registry in the clock's static Students hook, and the last test replaces the
 * wall clock to move real time at will.
 */
using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Tests.Core.Time;

namespace Quadrangle.Game.Tests.Core.App;

/// <summary>The clock's hourly pass: the fund, the net income and wages, and the need ageing's flag.</summary>
public sealed class HourlyPassTests : ClockTest
{
    [Fact]
    public void An_empty_campus_earns_the_funds_constant_part_and_an_hour_pays_it()
    {
        var clock = StartClock();
        var data = GameDataManager.instance;
        var before = data.GetMoney();

        // Read before the hour is paid, so that the sum can be compared with the change in money.
        var earn = clock.GetSumEarn(out var sheshi, out var sushe, out var fund);
        clock.CheckEarn();

        Assert.Equal(TimeManager.FundBase, fund, 3);
        Assert.Equal((0f, 0f), (sheshi, sushe));
        Assert.Equal(fund, earn);
        Assert.Equal(before + earn, data.GetMoney(), 3);
    }

    /// <summary>
    /// With a net of -20, for example, 5 held would end at 0 after a dismissal, and 1000 held would
    /// end at 980 without one.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(1000f, false)]
    public void Wages_above_the_income_are_taken_and_beyond_the_money_held_first_dismiss_the_dearest(float held, bool dismissed)
    {
        var clock = StartClock();
        var data = GameDataManager.instance;
        // Two doctors in a built clinic bring in wages that exceed the income, which the check on
        // net confirms before the pass runs.
        data.GetMapData().buildings.Add(new BuildingData { id = (int)BuildingID.Clinic, isBuilt = 1, workers = [(int)RoleID.YiSheng, (int)RoleID.YiSheng] });
        // Spending the whole balance first makes the money exactly the amount under test.
        data.CostMoney(data.GetMoney());
        data.AddMoney(held);
        var net = clock.GetSumEarn(out _, out _, out _) - data.GetSumCost();
        Assert.True(net < 0f);
        var moneyAtDismissal = new List<float>();
        // The handler notes the balance at the moment of dismissal; it must still be the full
        // amount held, which proves the event comes before the wages are taken.
        EventManager.OnJieGuCostHighest.AddEventHandler(() => moneyAtDismissal.Add(data.GetMoney()));

        clock.CheckEarn();

        Assert.Equal(dismissed ? [held] : [], moneyAtDismissal);
        Assert.Equal(Math.Max(held + net, 0f), data.GetMoney(), 3);
    }

    [Fact]
    public void Double_income_doubles_the_hour()
    {
        var clock = StartClock();
        GameDataManager.instance.SetDoubleIncomeTime(60);

        var earn = clock.GetSumEarn(out _, out _, out var fund);

        Assert.Equal(2 * TimeManager.FundBase, fund, 3);
        Assert.Equal(fund, earn);
        // The argument decides whether the doubling counts: true gives twice the base, false the
        // plain base.
        Assert.Equal(2 * TimeManager.FundBase, TimeManager.GetSumEarnAllMap(true), 3);
        Assert.Equal(TimeManager.FundBase, TimeManager.GetSumEarnAllMap(false), 3);
    }

    [Fact]
    public void Each_registered_student_ages_once_a_frame_and_a_change_of_campus_mid_walk_clears_the_flag()
    {
        var clock = StartClock();
        var students = new Students(3, notStudent: 1);
        TimeManager.Students = students;

        clock.IsCheckStudentProperty = true;
        clock.StartRoutine(clock.CheckStudentProperty());
        // One frame leaves the walk unfinished, so the flag must still be up; the next five are
        // enough to end it.
        Frames(1);
        Assert.True(clock.IsCheckStudentProperty);
        Frames(5);
        Assert.Equal([0, 2], students.Aged);
        Assert.False(clock.IsCheckStudentProperty);

        clock.IsCheckStudentProperty = true;
        clock.StartRoutine(clock.CheckStudentProperty());
        Frames(1);
        // The reset falls in the middle of a walk, which then cannot lower the flag itself.
        clock.ResetManager();
        Assert.False(clock.IsCheckStudentProperty);
        Assert.False(TimeManager.IsInit);
    }

    [Fact]
    public void A_clock_set_back_is_no_time_away_and_a_very_long_absence_saturates()
    {
        var start = new DateTimeOffset(2025, 3, 1, 10, 0, 0, TimeSpan.Zero);
        var wall = new WallClock.ManualClock(start);
        WallClock.Use(wall);
        var clock = StartClock();
        GameDataManager.instance.SetOfflineTime(TimeManager.NowAsStoredMoment());

        // Three days back would give a negative span, which must read as 0.
        wall.Advance(TimeSpan.FromDays(-3));
        Assert.Equal(0, clock.GetOfflineTimeToInt(TimeType.Second, true));

        // The first three days undo the step back, leaving 73,000 days. That is 6,307,200,000
        // seconds, above the int limit of 2,147,483,647, while the 105,120,000 minutes still fit
        // and are given exactly.
        wall.Advance(TimeSpan.FromDays(3 + (365 * 200)));
        Assert.Equal(int.MaxValue, clock.GetOfflineTimeToInt(TimeType.Second, true));
        Assert.Equal(365 * 200 * 24 * 60, clock.GetOfflineTimeToInt(TimeType.Minute, false));
        clock.StartCheckOffline(false);
        Assert.InRange(clock.Hour, 0, 23);
    }

    /// <summary>
    /// The tables are touched before the save data, and the campus is set before the clock is
    /// created.
    /// </summary>
    private static TimeManager StartClock()
    {
        _ = GameConfigManager.instance;
        _ = GameDataManager.instance;
        Global.curMapID = MapID.QingBei;
        return TimeManager.GetInstance();
    }

    /// <summary>A registry of a few entries, one of which is not a registered student.</summary>
    private sealed class Students(int count, int notStudent) : IHourlyStudents
    {
        public List<int> Aged { get; } = [];

        public int StudentCount => count;

        /// <summary>
        /// Returns false without recording the index, so with three entries and index 1 excluded
        /// the list ends as 0 and 2.
        /// </summary>
        public bool AgeStudent(int index)
        {
            if (index == notStudent)
            {
                return false;
            }

            Aged.Add(index);
            return true;
        }
    }
}
