using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Main;

namespace Quadrangle.Content.Tests.Ui;

/// <summary>The top bar's hourly figure on a running campus: the income the clock pays less the wages.</summary>
public sealed class TopBarEarningsTests : RunningCampus
{
    [Fact]
    public void The_top_bar_shows_the_hourly_income_less_the_wages()
    {
        // Past an hour's pay and the second the figure takes to roll to its new value.
        Step(40f);

        var top = SceneManager.FindComponent<UITopUICtrl>();
        Assert.NotNull(top);
        var income = TimeManager.GetInstance().GetSumEarn(out _, out _, out _);
        Assert.True(income > 0f, "a campus earns its educational fund every hour");
        Assert.Equal(income - GameDataManager.instance.GetSumCost(), top.ShownEarn, 0.01f);
    }
}
