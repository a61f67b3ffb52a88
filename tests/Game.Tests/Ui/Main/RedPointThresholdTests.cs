/*
 * Checks the exact values at which the main HUD's build and student-needs red points appear. Each
 * test builds the campus, adds the HUD over two hidden point nodes, sets money or student needs,
 * then raises the matching event and reads whether the node is active. The event comes last
 * because it makes the HUD judge the state as it stands at that moment.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Tests.World;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Game.Tests.Ui.Main;

/// <summary>Where the HUD's build and student-needs red points turn on and off, over the real tables, the initial save and a small campus.</summary>
public sealed class RedPointThresholdTests : CampusFixture
{
    /// <summary>
    /// Having exactly the price is enough, and one coin less is not.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, false)]
    public void The_build_point_shows_once_the_money_covers_the_cheapest_site(float overCheapest, bool shown)
    {
        BuildCampus();
        var hud = Hud();
        var data = GameDataManager.instance;
        var cheapest = float.MaxValue;
        foreach (var building in data.GetMapData().buildings)
        {
            // Built sites are skipped, since their price says nothing about what can still be
            // bought. The price also depends on the building's index among its kind.
            if (building.isBuilt != 1)
            {
                cheapest = MathF.Min(cheapest, Config.GetBuidlingCost((BuildingID)building.id, data.GetBuildingIndex(building)));
            }
        }

        SetMoney(cheapest + overCheapest);
        EventManager.OnShowBuildingRedPoint.BroadCastEvent();
        Assert.Equal(shown, hud.Node.Find(UIMainUICtrl.BuildingRedPointPath)!.ActiveSelf);
    }

    [Fact]
    public void The_build_point_hides_when_every_building_is_built()
    {
        BuildCampus();
        var hud = Hud();
        foreach (var building in GameDataManager.instance.GetMapData().buildings)
        {
            building.isBuilt = 1;
        }

        // With this much money, cost cannot be what keeps the point hidden.
        SetMoney(1e9f);
        EventManager.OnShowBuildingRedPoint.BroadCastEvent();
        Assert.False(hud.Node.Find(UIMainUICtrl.BuildingRedPointPath)!.ActiveSelf);
    }

    /// <summary>
    /// A full need is 200, so the limit is 40 and includes it: 40 shows the point, 40.5 and 41 do
    /// not. One low need is enough.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 200f, 200f, 40f, 200f }, true)]
    [InlineData(new float[] { 200f, 200f, 40.5f, 200f }, false)]
    [InlineData(new float[] { 39f, 200f, 200f, 200f }, true)]
    [InlineData(new float[] { 200f, 200f, 200f, 41f }, false)]
    public void The_needs_point_shows_when_a_summed_need_falls_to_a_fifth(float[] cleanSatietyMoodHealth, bool shown)
    {
        BuildCampus();
        var hud = Hud();
        // Saved data that carries the uid of an existing bed makes the student registered, which
        // the needs check requires.
        var bed = Dorms[0].rooms[1].items[0].points[0].uid;
        var student = new Node("student").AddComponent<Student>();
        // The fifth value is 0 in every case, and the cases expecting no point show that it is
        // left out of the check.
        student.InitBySaveData(new StudentData { registerUid = bed, property = [.. cleanSatietyMoodHealth, 0f] });
        Assert.True(student.IsRegistered);
        Campus.AddRole(RoleID.XueSheng, student);

        // A newcomer without a bed is not counted, however low its needs.
        var newcomer = new Node("newcomer").AddComponent<Student>();
        newcomer.property = new Student.Property(0f, 0f, 0f, 0f, 0f);
        Campus.AddRole(RoleID.XueSheng, newcomer);

        EventManager.OnShowPropertyRedPoint.BroadCastEvent();
        Assert.Equal(shown, hud.Node.Find(UIMainUICtrl.PropertyRedPointPath)!.ActiveSelf);
    }

    [Fact]
    public void The_needs_point_hides_with_no_registered_student()
    {
        BuildCampus();
        var hud = Hud();
        var point = hud.Node.Find(UIMainUICtrl.PropertyRedPointPath)!;
        // The point is switched on first, so the test fails unless the event actively hides it.
        point.SetActive(true);
        Campus.AddRole(RoleID.XueSheng, new Node("newcomer").AddComponent<Student>());
        EventManager.OnShowPropertyRedPoint.BroadCastEvent();
        Assert.False(point.ActiveSelf);
    }

    private static void SetMoney(float money)
    {
        var data = GameDataManager.instance;
        // Emptying the balance first makes the result equal the wanted amount whatever the save
        // started with.
        data.CostMoney(data.GetMoney());
        data.AddMoney(money);
    }

    private static UIMainUICtrl Hud()
    {
        var canvas = UiFactory.Canvas("Canvas");
        var node = UiFactory.Rect("Main", canvas.Node).StretchFull().Node;
        // Both points start hidden, so a case that expects one has to see the event switch it on.
        Child(node, UIMainUICtrl.BuildingRedPointPath).SetActive(false);
        Child(node, UIMainUICtrl.PropertyRedPointPath).SetActive(false);
        return node.AddComponent<UIMainUICtrl>();
    }
}
