/*
 * Checks how the manager's balances behave around zero and which calls raise a change event. Each
 * test starts a campus holding 100 money and 10 diamonds, then hooks a counter to the event before
 * the calls it wants counted.
 */
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core.Data.Economy;

/// <summary>Money and diamonds: the floors, the refusals and the change events.</summary>
public sealed class AccountTests : EconomyCampus
{
    [Fact]
    public void Spending_more_money_than_held_leaves_zero_while_adding_a_negative_amount_goes_below()
    {
        var manager = Start(Campus(1, true));
        var changes = 0;
        EventManager.OnMoneyChanged.AddEventHandler(() => changes++);
        // 100 - 70 leaves 30, so the cost of 50 below would end at -20; CostMoney stops at 0 and
        // still raises the event.
        manager.AddMoney(-70);

        manager.CostMoney(50);
        Assert.Equal(0f, manager.GetMoney());
        Assert.Contains((LogLevel.Info, "金钱花费成负数了。"), Logged);

        Assert.Equal(-20f, manager.AddMoney(-20));
        Assert.Equal(3, changes);
    }

    [Theory]
    [InlineData(2.5f, 3, 2.5f, false)] // 2.5 rounds to 2
    [InlineData(3.5f, 3, 0.5f, true)] // 3.5 rounds to 4
    [InlineData(2.6f, 3, 0f, true)] // rounds up to 3, spends, floored at 0
    public void Diamonds_are_spent_only_when_the_rounded_amount_covers_the_cost(float held, int cost, float left, bool spent)
    {
        var manager = Start(Campus(1, true));
        // Brings the starting 10 diamonds to the held amount before the handler is added, so this
        // change is not counted.
        manager.AddDiamond(held - manager.GetDiamond());
        var changes = 0;
        EventManager.OnDiamondChanged.AddEventHandler(() => changes++);

        manager.CostDiamond(cost);

        Assert.Equal(left, manager.GetDiamond(), 5);
        Assert.Equal(spent ? 1 : 0, changes);
        Assert.Equal(!spent, Logged.Contains((LogLevel.Info, "钻石不够")));
    }
}
