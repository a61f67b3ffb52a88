/*
 * Takes a bad event through SpecialEventManager: StartBadSE gathers students, ShowHandleDialog and
 * Choose lead to a result dialog, and GetResult pays the award and returns the manager to Idle.
 * Tests that play an event call Start first, which builds the dormitory, adds four scripted
 * students and subscribes the lists that collect notices and dialogs. The manager is one shared
 * instance, so Start ends by resetting it. Time does not pass by itself here; each call of Running
 * counts towards TimeLimit.
 */
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Characters.SpecialEvents;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Tests.World;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.SpecialEvents;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Tests.Characters.SpecialEvents;

/// <summary>
/// A bad special event at a small campus of dormitories, over the real tables: when it may start, whom it takes,
/// and how its dialogs settle, however many of them the player leaves open.
/// </summary>
public sealed class SpecialEventFlowTests : CampusFixture
{
    /// <summary>Share of the cleanliness maximum that lies inside the dormitory event's range, and one that lies above it.</summary>
    private const float DirtyClean = 100f;
    private const float SpotlessClean = 195f;

    private readonly List<LeftUIName> _notices = [];
    /// <summary>
    /// Dialogs are kept in the order they were shown, so tests pick them by index.
    /// </summary>
    private readonly List<Dialog.DialogInfoDomain> _dialogs = [];
    private readonly List<ScriptedRole> _students = [];

    private static SpecialEventManager Events => SpecialEventManager.instance;

    [Fact]
    public void A_bad_event_whose_building_has_no_spot_marks_nobody_and_shows_no_notice()
    {
        Start(withSpot: false, DirtyClean);

        Events.StartBadSE();

        Assert.Equal(SpecialEventRunState.Idle, Events.State);
        Assert.All(_students, s => Assert.False(s.IsInSpecialEvent));
        Assert.Empty(_notices);
        // Only the ending of the message is compared, so the text before the colon may vary.
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.EndsWith(":没有找点事件点", StringComparison.Ordinal));
    }

    [Fact]
    public void Students_are_taken_only_when_the_need_lies_in_range()
    {
        Start(withSpot: true, SpotlessClean);

        Events.StartBadSE();
        // The need of 195 lies above the range, so the manager stops in PrePare with nobody taken;
        // a second StartBadSE from that state tries again.
        Assert.Equal(SpecialEventRunState.PrePare, Events.State);
        Assert.All(_students, s => Assert.False(s.IsInSpecialEvent));

        SetClean(DirtyClean);
        Events.StartBadSE();

        Assert.Equal(SpecialEventRunState.Running, Events.State);
        // Three of the four scripted students are taken, so the event does not simply gather
        // everyone present.
        Assert.Equal(3, _students.FindAll(s => s.IsInSpecialEvent).Count);
        Assert.Equal([LeftUIName.BadNews], _notices);
        Assert.Equal(SEStep.Normal, Events.CurStep);
    }

    [Fact]
    public void A_student_that_joined_this_frame_and_has_not_begun_its_routine_is_passed_over()
    {
        Start(withSpot: true, DirtyClean);
        var newcomer = ScriptedRole.Make();
        newcomer.RegisterPointUid = 4;
        // The newcomer was given no event through SetRoleEvent. Placing it at the front of the
        // list puts it ahead of the four ready students, so the search meets it first and still
        // has to find three others.
        Campus.RoleDic[RoleID.XueSheng].Insert(0, newcomer);

        Events.StartBadSE();

        Assert.Equal(SpecialEventRunState.Running, Events.State);
        Assert.False(newcomer.IsInSpecialEvent);
        Assert.Equal(3, _students.FindAll(s => s.IsInSpecialEvent).Count);
        Assert.DoesNotContain(Logged, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_second_choice_or_a_second_result_dialog_changes_nothing()
    {
        Start(withSpot: true, DirtyClean);
        Events.StartBadSE();
        var money = Manager.GetData().money;

        Events.ShowHandleDialog();
        Events.ShowHandleDialog();
        var (first, second) = (_dialogs[0], _dialogs[1]);
        Events.Choose(first, SEStep.Fail);
        Events.Choose(second, SEStep.Success);

        // Two handling dialogs and one result make three: the choice on the second dialog comes
        // too late and opens nothing, so the step stays at Fail.
        Assert.Equal(3, _dialogs.Count);
        Assert.Equal(1, Manager.GetData().badEventCounts);
        // The copy replaces the drawn award with a fixed -30 of money, so the balance can be
        // checked exactly. Confirming it twice must take 30, not 60.
        var result = _dialogs[2] with { awardType = SpecialAwardType.Money, awardValue = -30f };
        Assert.Equal(SEStep.Fail, result.step);
        Events.GetResult(false, result);
        Events.GetResult(false, result);

        Assert.Equal(money - 30f, Manager.GetData().money);
        Assert.Equal(SpecialEventRunState.Idle, Events.State);
        Assert.All(_students, s => Assert.False(s.IsInSpecialEvent));
    }

    [Fact]
    public void An_opening_notice_confirmed_after_the_choice_does_not_restart_the_minute()
    {
        Start(withSpot: true, DirtyClean);
        Events.StartBadSE();
        // The opening notice is fetched now but confirmed only after the handling dialog is open.
        // The state has to stay at Wait, because a return to Running would let the minute count
        // again.
        var notice = Events.GetDomain(SEStep.Normal);

        Events.ShowHandleDialog();
        Events.GetResult(false, notice);

        Assert.Equal(SpecialEventRunState.Wait, Events.State);
    }

    [Fact]
    public void The_minute_runs_out_into_the_time_out_dialog_but_waits_for_the_card_screens()
    {
        Start(withSpot: true, DirtyClean);
        Events.StartBadSE();

        // Counting from 1 makes TimeLimit - 1 calls, so the next call is the one that would use up
        // the minute.
        for (var s = 1; s < SpecialEventManager.TimeLimit; s++)
        {
            Events.Running();
        }

        // An open card screen holds back the final call; once it is closed, a single further call
        // is enough to bring up the time-out dialog.
        CardSystem.CardIsOpen = true;
        Events.Running();
        Assert.Equal(SpecialEventRunState.Running, Events.State);

        CardSystem.CardIsOpen = false;
        Events.Running();

        Assert.Equal(SpecialEventRunState.Wait, Events.State);
        var timeOut = Assert.Single(_dialogs);
        Assert.Equal(SEStep.TimeOut, timeOut.step);
        Assert.Equal(Dialog.AdvertOnFailure, timeOut.adType);
    }

    [Theory]
    [InlineData(false, 30f)]
    [InlineData(true, 60f)]
    public void A_need_award_for_handling_a_bad_event_well_reaches_the_gathered_students_doubled_by_the_advert(bool advert, float gain)
    {
        Start(withSpot: true, DirtyClean);
        Events.StartBadSE();
        var bad = (SpecialBad)Events.CurSpecial!;
        var student = new Engine.Scenes.Node("student").AddComponent<Student>();
        var twin = new Engine.Scenes.Node("twin").AddComponent<Student>();
        // Both students start from identical properties, so the twin can later serve as the
        // measure for the one that takes part in the event.
        foreach (var s in new[] { student, twin })
        {
            s.Init();
            s.property.SetProperty([50f, 100f, 100f, 100f, 0f]);
            s.CheckBuff();
        }

        student.SetRoleEvent(new RecordingScript(student, new DoNothing(student)));
        // The roles gathered by the manager are ScriptedRole, not Student, so a real student is
        // added to the targets by hand to receive the award.
        bad.GetTargetRoles().Add(student);
        Events.ShowHandleDialog();
        Events.Choose(_dialogs[^1], SEStep.Success);
        var result = _dialogs[^1] with { awardType = SpecialAwardType.CleanBuff, awardValue = 30f };

        Events.GetResult(advert, result);

        // The twin gets the expected 30, or 60 with the advert, directly. Comparing the two holds
        // even if PropertyAddByItem scales or limits the amount.
        twin.PropertyAddByItem(StudentPropertyName.Clean, gain);
        Assert.Equal(twin.property.Clean, student.property.Clean, 3);
        // Without this check the equality above would also pass if neither student had changed.
        Assert.NotEqual(50f, student.property.Clean);
        Assert.Empty(bad.GetTargetRoles());
    }

    /// <summary>
    /// C# does not check a cast to an enum, so the 5 reaches NextStep, which has to refuse it by
    /// itself.
    /// </summary>
    [Fact]
    public void A_step_past_the_time_out_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Events.NextStep((SEStep)5));

    private void Start(bool withSpot, float clean)
    {
        // The save is filled in before BuildCampus runs, so the campus is made from records in
        // which the dormitory already stands.
        Manager.GetBuildingData(BuildingID.Dormitory, 0).isBuilt = 1;
        SetClean(clean);
        BuildCampus(_ => { if (withSpot) { Child(Dorms[0].Node, WorldNames.BadSEPoints + "/Point0"); } });
        for (var i = 0; i < 4; i++)
        {
            var student = ScriptedRole.Make();
            student.RegisterPointUid = 1;
            // A student without a running event is passed over, so each one gets a script before
            // it joins the campus.
            student.SetRoleEvent(new RecordingScript(student, new DoNothing(student)));
            Campus.AddRole(RoleID.XueSheng, student);
            _students.Add(student);
        }

        EventManager.OnLeftUIShow.AddEventHandler((name, _) => _notices.Add(name));
        EventManager.OnShowDialog.AddEventHandler(_dialogs.Add);
        // Reset last, when the buildings, the students and the handlers are all in place.
        Events.ResetSEManager();
    }

    /// <summary>
    /// Replaces the saved students with three records of equal cleanliness, so their average is
    /// exactly the given value. Clearing first lets a test change the need halfway through.
    /// </summary>
    private static void SetClean(float clean)
    {
        var students = Manager.GetMapData().students;
        students.Clear();
        for (var i = 0; i < 3; i++)
        {
            students.Add(new StudentData { registerUid = (uint)(i + 1), property = [clean, 150f, 150f, 150f, 150f] });
        }
    }
}
