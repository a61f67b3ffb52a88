/*
 * Follows a student from its needs to its departure. Needs are set as an array in the order clean,
 * satiety, mood, health, study; CheckBuff turns them into buffs, and these scale later gains and
 * hourly losses. Tests of pure arithmetic use NewStudent, which has no bed, while those about the
 * save, money or leaving use RegisteredStudent, which puts the role on the campus and gives it a
 * bed. Leaving by biYe or tuiXue removes the save record again.
 */
using System.Numerics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Tests.World;

namespace Quadrangle.Game.Tests.Characters.Students;

/// <summary>A student's needs and buffs, its save record, its life events and its speech bubbles, on a small campus of two dormitories.</summary>
public sealed class StudentTests : CampusFixture
{
    /// <summary>
    /// Initialised but never registered, so its bed uid is 0 and nothing it does may reach the
    /// save.
    /// </summary>
    private Student NewStudent()
    {
        var student = new Node("student").AddComponent<Student>();
        student.Init();
        return student;
    }

    private Student RegisteredStudent()
    {
        // The campus is built on the first call only, so further students in a test share its
        // dormitories. The item gets its level before the room event is sent.
        if (Dorms.Count == 0)
        {
            BuildCampus();
            EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
            Dorms[0].Data.rooms[0].items[0].Lv = 1;
            EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);
        }

        var student = NewStudent();
        // The role joins the campus and lives one frame before it registers.
        Campus.AddRole(RoleID.XueSheng, student);
        Frames(1);
        student.Register();
        return student;
    }

    /// <summary>
    /// The first four needs all start at the same value. Clean at 195 would gain 11 and stops at
    /// 200; mood at 30 gains 9 because one bad buff counts against it; health gains the full 10 at
    /// 30 but only 9 at 0.
    /// </summary>
    [Theory]
    [InlineData(StudentPropertyName.Clean, 195f, 10f, 200f)]
    [InlineData(StudentPropertyName.Mood, 30f, 10f, 39f)]
    [InlineData(StudentPropertyName.Health, 30f, 10f, 40f)]
    [InlineData(StudentPropertyName.Health, 0f, 10f, 9f)]
    [InlineData(StudentPropertyName.Satiety, 50f, -60f, 0f)]
    public void A_gain_counts_a_tenth_more_or_less_per_active_buff_and_a_loss_stops_at_zero(StudentPropertyName need, float start, float change, float expected)
    {
        var student = NewStudent();
        student.property.SetProperty([start, start, start, start, 0f]);
        // Setting the needs does not refresh the buffs, so this call must come before the gain.
        student.CheckBuff();

        student.PropertyAddByItem(need, change);

        Assert.Equal(expected, student.property.GetPropertyValue((int)need), 3);
    }

    [Fact]
    public void Study_counts_cheer_and_health_for_and_gloom_and_serious_illness_against()
    {
        var student = NewStudent();
        // Mood and health at 170 each add a tenth: 10 becomes 12.
        student.property.SetProperty([100f, 100f, 170f, 170f, 0f]);
        student.CheckBuff();
        student.PropertyAddByItem(StudentPropertyName.Study, 10f);
        Assert.Equal(12f, student.property.Study, 3);

        // Mood 30 and health 0 each cost a tenth, giving 8. Zero health brings two illness buffs,
        // but only the serious one counts against study.
        student.property.SetProperty([100f, 100f, 30f, 0f, 0f]);
        student.CheckBuff();
        student.PropertyAddByItem(StudentPropertyName.Study, 10f);
        Assert.Equal(8f, student.property.Study, 3);
    }

    [Fact]
    public void Buffs_switch_at_their_thresholds_and_zero_mood_or_health_adds_the_worst_ones()
    {
        var student = NewStudent();
        // Both limits are inclusive: 160 is good and 40 is bad, while 40.5 and 159.5 raise
        // nothing.
        student.property.SetProperty([160f, 40f, 40.5f, 159.5f, 0f]);
        student.CheckBuff();
        Assert.Equal([Buff.GanJing, Buff.JiE], student.Buffs);

        // Zero adds the worst buff beside the ordinary bad one instead of replacing it.
        student.property.SetProperty([100f, 100f, 0f, 0f, 0f]);
        student.CheckBuff();
        Assert.Equal([Buff.JuSang, Buff.ShengBing, Buff.BengKui, Buff.ZhongBing], student.Buffs);
    }

    [Fact]
    public void An_hour_of_ageing_doubles_under_a_bad_buff_and_dirt_grows_with_the_rubbish()
    {
        var student = NewStudent();
        Config.RubbishFactor = 1.5f;
        // The plain loss is 2. Clean at 30 is bad and takes the rubbish factor too: 2 × 2 × 1.5 =
        // 6, leaving 24. Mood 3 loses 4 and stops at 0, health 41 is just above the limit and
        // loses 2, and study does not age.
        student.property.SetProperty([30f, 100f, 3f, 41f, 50f]);
        student.CheckBuff();

        student.PropertyReduceByHour();

        Assert.Equal([24f, 98f, 0f, 39f, 50f], student.property.ToArray());
        // The collapse buff was not active at mood 3, so the hourly loss has to re-evaluate the
        // buffs itself.
        Assert.Contains(Buff.BengKui, student.Buffs);
    }

    [Fact]
    public void Only_a_student_with_a_bed_has_a_save_record_and_it_is_gone_after_dropping_out()
    {
        var student = RegisteredStudent();
        var students = GameDataManager.instance.GetMapData().students;
        // Remembered now, because dropping out resets the student's own uid to 0.
        var bed = student.RegisterPointUid;
        Assert.NotEqual(0u, bed);
        Assert.Single(students, s => s.registerUid == bed);

        student.tuiXue();
        // Changes to needs after dropping out must not write a record back, neither under the old
        // bed nor under uid 0.
        student.PropertyAddByItem(StudentPropertyName.Mood, 10f);
        student.PropertyReduceByHour();

        Assert.Equal(0u, student.RegisterPointUid);
        Assert.DoesNotContain(students, s => s.registerUid == bed || s.registerUid == 0);

        var newcomer = NewStudent();
        newcomer.PropertyAddByItem(StudentPropertyName.Clean, 5f);
        Assert.DoesNotContain(students, s => s.registerUid == 0);
    }

    [Fact]
    public void Admission_pays_and_graduation_pays_and_lines_up_while_a_drop_out_is_charged_down_to_zero()
    {
        var first = RegisteredStudent();
        // Read after the first admission, so the difference covers the second student alone.
        var money = GameDataManager.instance.GetMoney();
        var second = RegisteredStudent();
        Assert.Equal(money + Student.AdmissionMoney, GameDataManager.instance.GetMoney(), 2);
        Assert.NotEqual(first.RegisterPointUid, second.RegisterPointUid);

        var graduates = GameDataManager.instance.GetMapData().graduationNum;
        first.biYe();
        second.biYe();
        Assert.Equal((0, 1), (first.Leave.GraduationIdx, second.Leave.GraduationIdx));
        Assert.True(first.Leave.IsGraduation);
        Assert.Equal(graduates + 2, GameDataManager.instance.GetMapData().graduationNum);
        Assert.Equal(money + Student.AdmissionMoney + (2 * Student.GraduationMoney), GameDataManager.instance.GetMoney(), 2);
        Assert.Empty(GameDataManager.instance.GetMapData().students);

        var third = RegisteredStudent();
        // Leaves 10 in the till, less than the drop-out charge, so the balance must end at 0 and
        // not below.
        GameDataManager.instance.CostMoney(GameDataManager.instance.GetMoney() - 10f);
        third.tuiXue();
        Assert.Equal(0f, GameDataManager.instance.GetMoney());
        Assert.False(third.Leave.IsGraduation);
    }

    [Fact]
    public void The_drop_out_countdown_counts_frame_time_and_starts_again_once_health_and_mood_are_back()
    {
        var student = RegisteredStudent();
        student.property.Mood = 0f;
        // Half of this time passes in the 200 steps below. If each step were counted twice, the
        // limit would be reached and the student would leave.
        var eightHours = TimeManager.GetRealTimeByGameHour(Student.DropOutHours);

        // Two hundred frames off screen each count once, however the role bundles its logic steps.
        for (var i = 0; i < 200; i++)
        {
            Assert.False(student.CountDownDropOut(eightHours / 400f));
        }

        student.property.Mood = 1f;
        Assert.False(student.CountDownDropOut(1f));
        Assert.Equal(0f, student.DeadCutDown);

        // Health at zero is enough by itself to start the countdown.
        student.property.Health = 0f;
        var frames = 0;
        while (!student.CountDownDropOut(0.5f))
        {
            frames++;
        }

        // The loop counts the calls that returned false. With a limit of 4.2 s, for example, eight
        // steps reach 4.0 and the ninth passes it: (int)(4.2 / 0.5) = 8. The call that returns
        // true also carries out the drop-out.
        Assert.Equal((int)(eightHours / 0.5f), frames);
        Assert.False(student.IsRegistered);
        Assert.Equal(0u, student.RegisterPointUid);
    }

    /// <summary>
    /// The ChuShi rows fit lines of five placed at 0, 2, -2, 4, -4: index 13 is 2 × 5 + 3, so x is
    /// 4 and z is -2. QingBei has a different layout, since its index 7 stands in the middle.
    /// </summary>
    [Theory]
    [InlineData(11, MapID.QingBei, -4f, -2f)]
    [InlineData(7, MapID.QingBei, 0f, -1f)]
    [InlineData(1, MapID.ChuShi, 2f, 0f)]
    [InlineData(2, MapID.ChuShi, -2f, 0f)]
    [InlineData(13, MapID.ChuShi, 4f, -2f)]
    public void Graduates_line_up_in_rows_alternating_right_and_left_of_the_middle(int idx, MapID map, float x, float z) =>
        Assert.Equal(new Vector3(x, 0f, z), RE_Leave.LineUpOffset(idx, map));

    /// <summary>
    /// On a tie the earlier need wins: clean before satiety, satiety before mood. A value of 30
    /// gives the worse bubble and 60 the bad one. Health has no bubble here, so even 0 falls back
    /// to OtherState.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 100f, 100f, DialogBubbleType.OtherState)]
    [InlineData(30f, 30f, 80f, 90f, DialogBubbleType.CleanWorse)]
    [InlineData(120f, 60f, 60f, 90f, DialogBubbleType.SatietyBad)]
    [InlineData(120f, 120f, 120f, 0f, DialogBubbleType.OtherState)]
    public void The_hourly_bubble_is_about_the_lowest_need(float clean, float satiety, float mood, float health, DialogBubbleType expected)
    {
        var student = NewStudent();
        student.property.SetProperty([clean, satiety, mood, health, 0f]);
        Assert.Equal(expected, student.NeedBubble());
    }

    [Fact]
    public void Every_bubble_kind_has_a_default_line_in_both_languages()
    {
        var student = NewStudent();
        // Steps through the enum by number, so each value between the two ends needs a default
        // row, meaning one with a negative roomType.
        for (var type = DialogBubbleType.CleanBad; type <= DialogBubbleType.OtherState; type++)
        {
            var row = GameConfigManager.instance.DialogBubbleConfig.Find(r => r.id == (int)type && r.roomType < 0);
            Assert.NotNull(row);
            Assert.NotEmpty(row.dialogStrings!);
            Assert.DoesNotContain(row.dialogStrings!, line => line.StartsWith("text_", StringComparison.Ordinal) || line.Length == 0);
        }

        // Outside a room the default row speaks; a certain line always shows.
        var bubble = student.PickDialogBubble(DialogBubbleType.FinishSchool);
        Assert.NotNull(bubble);
        Assert.Equal(-1, bubble.roomType);
        Assert.Equal(Config.DIALOG_SHOW_DURATION, bubble.Duration);
    }
}
