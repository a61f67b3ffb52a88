using Quadrangle.Content.Tests.Security;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Content.Tests.Ui;

/// <summary>The build button's red point on a running campus follows the money against the buildings still to build.</summary>
public sealed class HudRedPointTests : RunningCampus
{
    [Fact]
    public void The_build_point_shows_exactly_while_the_money_reaches_a_building_not_yet_built()
    {
        var hud = SceneManager.FindComponent<UIMainUICtrl>();
        Assert.NotNull(hud);
        var point = hud.Node.Find(UIMainUICtrl.BuildingRedPointPath);
        Assert.NotNull(point);

        Save.CostMoney(Save.GetMoney());
        Assert.False(point.ActiveSelf);

        Save.AddMoney(10_000_000f);
        Assert.True(point.ActiveSelf);

        Save.CostMoney(Save.GetMoney());
        Assert.False(point.ActiveSelf);
    }
}
