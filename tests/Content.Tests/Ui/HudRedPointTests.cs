/*
 * Two tests drive a running campus and read whether a HUD node is active. One changes only the
 * saved money and expects the point to follow at once; the other sets the students' needs through
 * the debug panel and broadcasts an event before each check.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Debug;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Content.Tests.Ui;

/// <summary>The HUD's red points on a running campus: the money against the buildings still to build, and the students' needs.</summary>
public sealed class HudRedPointTests : RunningCampus
{
    [Fact]
    public void The_build_point_shows_exactly_while_the_money_reaches_a_building_not_yet_built()
    {
        var hud = SceneManager.FindComponent<UIMainUICtrl>();
        Assert.NotNull(hud);
        var point = hud.Node.Find(UIMainUICtrl.BuildingRedPointPath);
        Assert.NotNull(point);

        // Spending the whole balance gives a known start of zero, whatever the campus began with.
        Save.CostMoney(Save.GetMoney());
        Assert.False(point.ActiveSelf);

        Save.AddMoney(10_000_000f);
        Assert.True(point.ActiveSelf);

        Save.CostMoney(Save.GetMoney());
        Assert.False(point.ActiveSelf);
    }

    [Fact]
    public void The_students_point_shows_while_a_need_summed_over_the_students_is_at_a_fifth_or_less()
    {
        var hud = SceneManager.FindComponent<UIMainUICtrl>();
        var point = hud!.Node.Find(UIMainUICtrl.PropertyRedPointPath)!;
        var tools = new Node("DebugPanel").AddComponent<DebugPanel>();
        tools.LvMax(1);
        tools.MaxStudent();
        Step(1f);

        for (var need = StudentPropertyName.Clean; need <= StudentPropertyName.Health; need++)
        {
            // Every need is filled first, since one low need would be enough to light the point.
            tools.MaxStudentProperty((int)need);
        }

        EventManager.OnShowPropertyRedPoint.BroadCastEvent();
        Assert.False(point.ActiveSelf);

        // Mood alone drops, to exactly a fifth (40 / 200 = 0.2), so this also checks that the
        // limit itself counts.
        tools.MinStudentProperty((int)StudentPropertyName.Mood); // 40 of 200 for every student
        EventManager.OnShowPropertyRedPoint.BroadCastEvent();
        Assert.True(point.ActiveSelf);
    }
}
