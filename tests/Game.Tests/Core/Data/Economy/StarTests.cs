/*
 * Checks how bought levels turn into stars and how stars open privileges. StartStars sets up three
 * campuses with known level totals: campus 1 is current and starts at 0, campus 2 is fixed at 5 of
 * 7, and campus 3 is full but locked. Tests move campus 1 with ChangeTotalLv and then read stars,
 * totals or buff factors.
 */
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data.Economy;

/// <summary>Stars from the level totals and the privileges they reach.</summary>
public sealed class StarTests : EconomyCampus
{
    /// <summary>Campus 1 reaches 100 levels at most (b = 100, c = 80); campus 2 at most 7 (c = 4) and holds 5.</summary>
    private GameDataManager StartStars(string? privileges = null)
    {
        // The table has to be in the folder before Start loads the game; with null none is
        // written.
        if (privileges != null)
        {
            Stars(privileges);
        }

        return Start(
            Campus(1, true, Building(2, true, [], Room(Classroom, true, (StarItem, 0)))),
            Campus(2, true, Building(2, true, [], Room(Classroom, true, (Lectern, 2), (Lectern, 2), (Lectern, 0), (Desk, 1)))),
            Campus(3, false, Building(2, true, [], Room(Classroom, true, (StarItem, 100)))));
    }

    /// <summary>
    /// Up to 80 levels each star takes 20, so 45 gives 2.25 and needs 15 more to reach 60. Past 80
    /// the fifth star spreads over the last 20: 90 gives 4 + 10 / 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 20)]
    [InlineData(40, 2f, 20)]
    [InlineData(45, 2.25f, 15)]
    [InlineData(80, 4f, 20)]
    [InlineData(90, 4.5f, 10)]
    [InlineData(100, 5f, 0)]
    public void Four_stars_spread_over_four_fifths_of_the_maximum_and_the_fifth_over_the_rest(int levels, float stars, int toNext)
    {
        var manager = StartStars();
        manager.ChangeTotalLv(levels);

        Assert.Equal(stars, manager.GetStarByMap(MapID.QingBei), 5);
        Assert.Equal(toNext, manager.GetNextStarNeedLv(MapID.QingBei));
    }

    [Fact]
    public void A_small_maximum_gives_the_fifth_star_a_larger_share()
    {
        var manager = StartStars();

        // The first four stars take one level each, up to 4, and the fifth takes the other three:
        // 4 + (5 - 4) / (7 - 4).
        Assert.Equal(4f + (1f / 3f), manager.GetStarByMap(MapID.ChuShi), 5);
    }

    [Fact]
    public void Total_stars_add_whole_stars_of_the_unlocked_or_the_lower_campuses()
    {
        var manager = StartStars();
        manager.ChangeTotalLv(50); // campus 1: 2.5 stars

        Assert.Equal(2f + 4f, manager.GetTotalStar()); // campus 3 (5 stars) is locked
        // The argument is an upper bound that is itself left out: 3 counts campuses 1 and 2, and 4
        // also counts campus 3 although it is locked.
        Assert.Equal(2f + 4f, manager.GetTotalStar(3));
        Assert.Equal(2f + 4f + 5f, manager.GetTotalStar(4));
    }

    [Fact]
    public void The_first_reached_privilege_row_wins_in_table_order()
    {
        var manager = StartStars("""
            [
              { "map": 1, "starCount": 2, "addType": 5, "addValue": 0.1 },
              { "map": 1, "starCount": 4, "addType": 5, "addValue": 0.3 },
              { "map": 2, "starCount": 0, "addType": 6, "addValue": 0.5 },
              { "map": 1, "starCount": 5, "addType": 6, "addValue": 0.2 }
            ]
            """);

        Assert.Equal(1f, manager.GetStarBuffFactor(StarAwardsType.CostIncome));
        manager.ChangeTotalLv(80);
        // Four stars reach both the 2-star and the 4-star row; the earlier one gives 0.1, and the
        // two are not added.
        Assert.Equal(1.1f, manager.GetStarBuffFactor(StarAwardsType.CostIncome));
        Assert.Equal(1f, manager.GetStarBuffFactor(StarAwardsType.SuSheIncome)); // the campus-2 row is not ours, the 5-star one not reached
    }

    [Theory]
    [InlineData(true, 1.3f * 1.5f)]
    [InlineData(false, 1.5f)]
    public void The_campus_visitor_privilege_builds_on_the_general_one(bool withGeneral, float factor)
    {
        // The comma belongs to the general row, so the joined text is valid JSON with or without
        // it.
        var general = withGeneral ? """{ "map": 1, "starCount": 0, "addType": 4, "addValue": 0.3 },""" : "";
        var manager = StartStars("[" + general + """{ "map": 1, "starCount": 0, "addType": 10, "addValue": 0.5 } ]""");

        // With the general row the factors multiply, 1.3 x 1.5 = 1.95; without it the general
        // factor is 1.
        Assert.Equal(factor, manager.GetStarBuffFactor(StarAwardsType.CustomerFrequencyCurMap), 5);
    }
}
