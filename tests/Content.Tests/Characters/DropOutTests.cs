using Quadrangle.Engine;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.World;

namespace Quadrangle.Content.Tests.Characters;

/// <summary>The drop-out of a student whose mood stays at zero, on the running campus, frame by frame.</summary>
public sealed class DropOutTests : RunningCampus
{
    private const float StartNeed = 100f;

    /// <summary>Frames on either side of the eight hours, more than one off-screen bundle of logic steps.</summary>
    private const int MarginFrames = 30;

    [Fact]
    public void A_student_off_screen_at_zero_mood_drops_out_after_eight_game_hours_of_frames_and_not_sooner()
    {
        var student = AdmittedStudent();
        var bed = student.RegisterPointUid;
        var droppedOut = 0;
        void OnDropOut() => droppedOut++;
        EventManager.OnStudentTuiXue.AddEventHandler(OnDropOut);
        var frames = (int)(TimeManager.GetRealTimeByGameHour(Student.DropOutHours) / Frame);
        var seenOnScreen = false;
        student.property.Mood = 0f;
        try
        {
            for (var i = 0; i < frames - MarginFrames; i++)
            {
                Runtime.Step(Frame);
                seenOnScreen |= student.IsInView;
            }

            Assert.True(student.IsRegistered);
            for (var i = 0; i < 2 * MarginFrames; i++)
            {
                Runtime.Step(Frame);
            }
        }
        finally
        {
            EventManager.OnStudentTuiXue.RemoveEventHandler(OnDropOut);
        }

        Assert.False(seenOnScreen);
        Assert.False(student.IsRegistered);
        Assert.Equal(1, droppedOut);
        Assert.DoesNotContain(Save.GetMapData().students, record => record.registerUid == bed);
    }

    [Fact]
    public void A_bad_special_event_holds_the_drop_out_countdown_of_a_student_at_zero_and_it_counts_on_afterwards()
    {
        var student = AdmittedStudent();
        var hour = TimeManager.GetRealTimeByGameHour(1f);
        student.property.Health = 0f;
        Step(hour);
        var before = student.DeadCutDown;
        Assert.InRange(before, 0.9f * hour, 1.1f * hour);

        var dormitory = GameManager.GetInstance()!.GetBuilding(BuildingID.Dormitory, 0)!;
        student.StartSE(new Spot(dormitory.Node, dormitory, [student], [GameConfigManager.instance.ActionConfig.Values.First()]));
        Assert.True(StepUntil(() => student.m_CurrentRE == student.Special, 30f));
        var held = student.DeadCutDown;
        Step(2f * hour);
        Assert.Equal(held, student.DeadCutDown);

        student.EndSE();
        Assert.True(StepUntil(() => student.m_CurrentRE == student.Routine, 30f));
        var resumed = student.DeadCutDown;
        Assert.True(resumed >= held && resumed < held + hour);
        Step(hour);
        Assert.InRange(student.DeadCutDown - resumed, 0.9f * hour, 1.1f * hour);
        Assert.True(student.IsRegistered);
    }

    /// <summary>An admitted student on a campus where nothing raises a need.</summary>
    private static Student AdmittedStudent()
    {
        var student = AdmittedStudent(StartNeed);
        Assert.True(student.IsRegistered);

        // With its furniture back at level 0 the bedroom gives nothing, so nothing lifts the mood again.
        foreach (var item in GameManager.GetInstance()!.GetBuilding(BuildingID.Dormitory, 0)!.Data.rooms[0].items)
        {
            item.Lv = 0;
        }

        return student;
    }

    /// <summary>A bad special event reduced to what the students it holds are told.</summary>
    private sealed record Spot(Node HannpenPoint, Building Building, IReadOnlyList<Role> TargetRoles, IReadOnlyList<ActionConfig> ActionConfigs) : IStudentSpecialSpot;
}
