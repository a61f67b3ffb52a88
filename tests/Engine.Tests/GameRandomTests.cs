namespace Quadrangle.Engine.Tests;

public sealed class GameRandomTests : EngineTest
{
    private static int[] Draw(int count)
    {
        var values = new int[count];
        for (var i = 0; i < count; i++)
        {
            values[i] = GameRandom.Range(0, 1000);
        }

        return values;
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_a_reset_starts_it_again()
    {
        GameRandom.SetSeed(42);
        var first = Draw(20);
        GameRandom.SetSeed(43);
        var other = Draw(20);
        GameRandom.SetSeed(42);
        Assert.Equal(first, Draw(20));
        Assert.NotEqual(first, other);

        Runtime.Reset();
        Assert.Equal(42, GameRandom.Seed);
        Assert.Equal(first, Draw(20));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void Integer_ranges_cover_every_value_below_the_upper_end_and_never_reach_it(int min, int max)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = GameRandom.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        Assert.Equal((int)((long)max - min), seen.Count);
        Assert.Equal(7, GameRandom.Range(7, 7));
        Assert.Equal(7, GameRandom.Range(7, 3));
    }

    [Fact]
    public void Float_ranges_stay_within_and_reach_both_ends()
    {
        bool low = false, high = false;
        for (var i = 0; i < (1 << 27) && !(low && high); i++)
        {
            var v = GameRandom.Range(2f, 5f);
            Assert.InRange(v, 2f, 5f);
            low |= v == 2f;
            high |= v == 5f;
        }

        Assert.True(low && high);
    }

    [Fact]
    public void Chance_pick_and_shuffle_follow_their_odds()
    {
        var hits = 0;
        for (var i = 0; i < 10000; i++)
        {
            Assert.False(GameRandom.Chance(0f));
            Assert.True(GameRandom.Chance(1f));
            hits += GameRandom.Chance(0.3f) ? 1 : 0;
        }

        Assert.InRange(hits, 2800, 3200);

        var orders = new Dictionary<string, int>();
        string[] names = ["a", "b", "c"];
        for (var i = 0; i < 6000; i++)
        {
            var list = new List<string>(names);
            GameRandom.Shuffle(list);
            var key = string.Concat(list);
            orders[key] = orders.GetValueOrDefault(key) + 1;
            Assert.Contains(GameRandom.Pick(names), names);
        }

        Assert.Equal(6, orders.Count);
        Assert.All(orders.Values, n => Assert.InRange(n, 850, 1150));
        Assert.Throws<ArgumentException>(() => GameRandom.Pick(Array.Empty<int>()));
    }
}
