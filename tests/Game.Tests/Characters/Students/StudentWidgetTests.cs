/*
 * Checks the students' effects on other systems: widgets announced through OnShowObjUI, ageing
 * driven by TimeManager, and the exits offered by the spawner. RegisteredStudent builds the campus
 * once and starts recording the announced widgets in a shared list. Tests clear that list after
 * registration, trigger one action and read back the widgets of one kind with Raised.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Tests.World;
using Quadrangle.Game.Ui.Widgets;
using SpawnerComponent = Quadrangle.Game.World.Spawner.Spawner;

namespace Quadrangle.Game.Tests.Characters.Students;

/// <summary>
/// What students hand to the rest of the campus: the widgets raised over them, the clock's hourly walk over the
/// registry's students, and the spawn points they leave by.
/// </summary>
public sealed class StudentWidgetTests : CampusFixture
{
    /// <summary>
    /// Holds the widgets announced over any node, in order of arrival, until a test clears it.
    /// </summary>
    private readonly List<(Node Over, ObjUIParameter Widget)> _raised = [];

    private Student NewStudent()
    {
        var student = new Node("student").AddComponent<Student>();
        student.Init();
        return student;
    }

    private Student RegisteredStudent()
    {
        if (Dorms.Count == 0)
        {
            BuildCampus();
            EventManager.OnBuildingCreate.BroadCastEvent(BuildingID.Dormitory, 0);
            Dorms[0].Data.rooms[0].items[0].Lv = 1;
            EventManager.OnRoomCreate.BroadCastEvent(BuildingID.Dormitory, 0, 0);
            // Subscribed only along with the first campus build; a subscription per student would
            // record each widget several times.
            EventManager.OnShowObjUI.Subscribe((over, widget) => _raised.Add((over, widget)));
        }

        var student = NewStudent();
        Campus.AddRole(RoleID.XueSheng, student);
        Frames(1);
        student.Register();
        return student;
    }

    /// <summary>
    /// Filters by the student's node as well as by widget type, so widgets raised over another
    /// student do not count.
    /// </summary>
    private List<T> Raised<T>(Student over)
        where T : ObjUIParameter
    {
        var found = new List<T>();
        foreach (var (node, widget) in _raised)
        {
            if (node == over.Node && widget is T kind)
            {
                found.Add(kind);
            }
        }

        return found;
    }

    [Fact]
    public void The_registry_ages_each_registered_student_once_an_hour_one_a_frame_and_leaves_newcomers_alone()
    {
        var first = RegisteredStudent();
        var second = RegisteredStudent();
        var newcomer = NewStudent();
        Campus.AddRole(RoleID.XueSheng, newcomer);
        Frames(1);
        // The clock takes its students from the campus registry, which is why the newcomer is
        // added there although it has no bed.
        Assert.Same(Campus, TimeManager.Students);

        var clock = TimeManager.GetInstance();
        // The flag is raised by hand before the routine starts; the routine lowers it when its
        // walk is over, as checked below.
        clock.IsCheckStudentProperty = true;
        clock.StartRoutine(clock.CheckStudentProperty());
        // Starting the routine runs its first step at once, so the first student has aged before
        // any frame passes, and the second follows one frame later.
        Assert.Equal(Config.STUDENT_PORPERTY_INIT - Student.HourlyLoss, first.property.Satiety);
        Assert.Equal(Config.STUDENT_PORPERTY_INIT, second.property.Satiety);
        Frames(1);
        Assert.Equal(Config.STUDENT_PORPERTY_INIT - Student.HourlyLoss, second.property.Satiety);
        // More frames than the walk needs, to show that nobody is aged twice.
        Frames(3);

        Assert.False(clock.IsCheckStudentProperty);
        Assert.Equal(Config.STUDENT_PORPERTY_INIT - Student.HourlyLoss, first.property.Satiety);
        Assert.Equal(Config.STUDENT_PORPERTY_INIT, newcomer.property.Satiety);
        Assert.Equal(first.property.ToArray(), GameDataManager.instance.GetMapData().students.Find(s => s.registerUid == first.RegisterPointUid)!.property);
    }

    /// <summary>
    /// Exactly 100 in each need raises no icon. Clean wins the tie at 30, and unlike the hourly
    /// bubble the icon does cover health.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 100f, 100f, null)]
    [InlineData(30f, 30f, 80f, 90f, StudentPropertyName.Clean)]
    [InlineData(120f, 60f, 99f, 150f, StudentPropertyName.Satiety)]
    [InlineData(120f, 120f, 120f, 0f, StudentPropertyName.Health)]
    public void A_need_below_100_raises_the_mood_icon_for_the_lowest_need(float clean, float satiety, float mood, float health, StudentPropertyName? expected)
    {
        var student = RegisteredStudent();
        // Drops whatever registration raised, so that Assert.Single sees this check alone.
        _raised.Clear();
        student.property.SetProperty([clean, satiety, mood, health, 0f]);

        student.CheckBuff();

        var icons = Raised<ExpressionParameter>(student);
        if (expected is not { } need)
        {
            Assert.Empty(icons);
            return;
        }

        var icon = Assert.Single(icons);
        Assert.Equal(need, icon.PropertyName);
        Assert.Same(student, icon.Student);
        // The icon carries the student itself, so the value is read through it.
        Assert.Equal(student.property.GetPropertyValue((int)need), icon.Student.GetPropertyValue(need));
    }

    [Fact]
    public void Bubbles_show_only_over_a_registered_student_on_screen_and_out_of_special_events()
    {
        var student = RegisteredStudent();
        _raised.Clear();

        student.IsInView = false;
        student.ShowDialogBubble(DialogBubbleType.FinishSchool);
        Assert.Empty(Raised<DialogBubbleParameter>(student));

        student.IsInView = true;
        // Same call as before with only the view flag changed, so that flag alone decides.
        student.ShowDialogBubble(DialogBubbleType.FinishSchool);
        var bubble = Assert.Single(Raised<DialogBubbleParameter>(student));
        Assert.Equal(Config.DIALOG_SHOW_DURATION, bubble.Duration);
        Assert.NotEmpty(bubble.ShowText);

        student.IsInSpecialEvent = true;
        student.ShowDialogBubble(DialogBubbleType.FinishSchool);
        // Still the one bubble from before: the special event held back the second.
        Assert.Single(Raised<DialogBubbleParameter>(student));
    }

    [Fact]
    public void Need_bars_run_from_the_need_now_to_the_uncapped_gain_and_a_use_without_gains_shows_the_ring()
    {
        var student = RegisteredStudent();
        // Despite its name this is the room record; bedUid names its item 0, the one levelled when
        // the campus was built.
        var bed = Dorms[0].Data.rooms[0];
        var bedUid = Global.GetItemUid(Global.GetRoomUid(BuildingID.Dormitory, 0, 0), 0);
        var gains = GameDataManager.instance.GetItemRealValue(bedUid);
        Assert.NotEmpty(gains);
        // At 195 the good buffs are due, so a gain may exceed the item's plain value, and the
        // target is checked as a lower bound. It may also lie beyond the bar's maximum.
        student.property.SetProperty([195f, 195f, 195f, 195f, 195f]);
        student.TargetUid = bedUid;
        _raised.Clear();

        student.ShowMyPropertyUI(0f, false);

        var bars = Assert.Single(Raised<PropertyProgressParameter>(student)).PropertyDomains;
        Assert.Equal(gains.Count, bars.Count);
        foreach (var bar in bars)
        {
            Assert.Equal((0f, Config.STUDENT_PORPERTY_MAX, 195f), (bar.minValue, bar.maxValue, bar.curValue));
            Assert.True(bar.targetValue >= 195f + gains[(int)bar.name]);
        }

        // An unbuilt item gives nothing, so the ring fills over the given time instead.
        bed.items[0].Lv = 0;
        // The first call passed 0 and got bars; here there is nothing to gain, so the 2.5 becomes
        // the ring's duration.
        student.ShowMyPropertyUI(2.5f, false);
        Assert.Equal(2.5f, Assert.Single(Raised<CircleProgressParameter>(student)).Duration);
    }

    [Fact]
    public void Leaving_students_head_for_one_of_the_first_four_spawn_points()
    {
        var student = RegisteredStudent();
        // With no spawner in the scene, the student's own node serves as the exit.
        Assert.Same(student.Node, StudentExit.Point(student));

        var node = new Node("Spawner");
        // Kept inactive until the points hang below it, so the component finds them when it is
        // activated.
        node.SetActive(false);
        var points = new Node(SpawnerComponent.PointsName, node);
        for (var i = 0; i < 8; i++)
        {
            _ = new Node("P" + i, points);
        }

        _ = node.AddComponent<SpawnerComponent>();
        node.SetActive(true);
        // The pick may vary from call to call, so it is repeated; with eight points present, an
        // exit beyond the students' share could show up.
        for (var i = 0; i < 20; i++)
        {
            var exit = StudentExit.Point(student);
            Assert.Same(points, exit.Parent);
            Assert.True(exit.SiblingIndex < SpawnerComponent.StudentPointCount);
        }
    }
}
