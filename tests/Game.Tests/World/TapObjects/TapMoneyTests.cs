/*
 * Drives TapMoney on two separate times: the pay follows a manual wall clock that moves only when
 * a test advances it, while the cool-down and the rest run on frames. Make builds the node tree,
 * and the tests call OnTap directly and read the money from the save.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Tests.Core.Data.Save;
using Quadrangle.Game.World.TapObjects;

namespace Quadrangle.Game.Tests.World.TapObjects;

/// <summary>The tap-to-collect money object: pay by the pause, the cool-down, the rest after a spree and the dog-house count.</summary>
public sealed class TapMoneyTests : SaveFolderTest
{
    private readonly WallClock.ManualClock _clock = new(new DateTimeOffset(2026, 5, 6, 12, 0, 0, TimeSpan.Zero));

    public TapMoneyTests() => WallClock.Use(_clock);

    private static float Money => GameDataManager.instance.GetData().money;

    /// <summary>
    /// Pay is half the pause in seconds, at least 1 and at most 200: 100 s give 50, 400 s give 200
    /// and longer pauses add nothing. At 5 s the half, 2.5, comes out as 2.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(2.0, 1)]
    [InlineData(5.0, 2)]
    [InlineData(100.0, 50)]
    [InlineData(400.0, 200)]
    [InlineData(10000.0, 200)]
    public void A_tap_pays_by_the_pause_before_it(double seconds, int pay) => Assert.Equal(pay, TapMoney.PayFor(seconds));

    [Fact]
    public void A_second_tap_within_the_cool_down_does_nothing()
    {
        var tap = Make("Elsewhere");
        _clock.Advance(TimeSpan.FromSeconds(100));
        var before = Money;

        tap.OnTap(default);
        tap.OnTap(default);

        Assert.Equal(before + 50f, Money);
        Assert.Equal(1, tap.TapCount);
        // The wall clock stands still here, so only the frames can end the cool-down.
        Frames(12);
        Assert.True(tap.IsCanTap);
    }

    [Fact]
    public void After_a_long_spree_the_money_hides_for_five_minutes_then_counting_starts_again()
    {
        var tap = Make("Elsewhere");
        for (var i = 0; i < TapMoney.SpreeTaps + 1; i++)
        {
            tap.OnTap(default);
            // Ten frames outlast the cool-down, so each tap in the loop counts.
            Frames(10);
        }

        var money = tap.Node.Find(TapMoney.MoneyChild)!;
        Assert.True(money.ActiveSelf);
        var before = Money;
        tap.OnTap(default);
        Assert.True(Money > before);
        Assert.False(money.ActiveSelf);

        // 600 frames of 0.1 s are one minute, still within the rest; the 2500 below bring the
        // total to 310 s, past the five minutes.
        Frames(600, 0.1f);
        before = Money;
        tap.OnTap(default);
        Assert.Equal(before, Money);

        Frames(2500, 0.1f);
        Assert.True(money.ActiveSelf);
        Assert.Equal(0, tap.TapCount);
        Assert.True(tap.IsCanTap);
    }

    [Theory]
    [InlineData(TapMoney.GodsGroup, 1)]
    [InlineData("Trees", 0)]
    public void Only_taps_under_the_gods_group_count_towards_the_dog_house_unlock(string group, int counted)
    {
        var tap = Make(group);
        tap.OnTap(default);

        Assert.Equal(counted, GameDataManager.instance.GetData().clickDogRoomCounts);
    }

    /// <summary>
    /// The group is the topmost node, two levels above the tapped one.
    /// </summary>
    private static TapMoney Make(string group)
    {
        var root = new Node(group);
        var house = new Node("House", root);
        var dog = new Node("Dog", house);
        _ = new Node(TapMoney.MoneyChild, dog);
        var tap = dog.AddComponent<TapMoney>();
        dog.AddComponent<TapTarget>().Handler = tap;
        return tap;
    }
}
