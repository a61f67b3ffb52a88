/*
 * Pins two static rules that need no scene: Worker.ScheduleOf gives the schedule of a role kind,
 * and Teacher.IsInLessonWindow tells whether a time falls inside a lesson's window.
 */
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.Tests.Characters.Staff.Roles;

/// <summary>Which schedule bounds each staff kind's shift, and when a teacher's lesson window is open.</summary>
public sealed class ShiftTests
{
    [Theory]
    [InlineData(RoleID.GuiTaiYuan, ScheduleType.KuaiDi)]
    [InlineData(RoleID.DaFan, ScheduleType.ChiFan)]
    [InlineData(RoleID.DengJiYuan, ScheduleType.BaoDao)]
    [InlineData(RoleID.TuShuGuan, ScheduleType.TuShuGuan)]
    [InlineData(RoleID.SuGuan, ScheduleType.Default)]
    public void Each_kind_works_to_its_schedule(RoleID id, ScheduleType expected) => Assert.Equal(expected, Worker.ScheduleOf(id));

    /// <summary>
    /// Both ends are shut, so the window runs from 7:31 to 9:59. The 6:45 row guards against a
    /// check that looks at the minutes alone.
    /// </summary>
    [Theory]
    [InlineData(7, 30, false)]
    [InlineData(7, 31, true)]
    [InlineData(9, 59, true)]
    [InlineData(10, 0, false)]
    [InlineData(6, 45, false)]
    public void A_lesson_from_8_to_10_opens_its_window_after_half_past_seven(int hour, int minute, bool open) =>
        Assert.Equal(open, Teacher.IsInLessonWindow(new Timeline(8, 10), hour, minute));
}
