using Quadrangle.Engine;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core.Data.Save;

/// <summary>The incident gap, level and success chance drawn from the guards the player owns.</summary>
public sealed class IncidentDrawTests : SaveFolderTest
{
    [Fact]
    public void Gap_and_level_follow_the_number_and_strength_of_the_guards()
    {
        GameRandom.SetSeed(3);
        Assert.Equal(0f, Global.GetAnBaoEventInterval());
        Assert.Equal(1, Global.GetAnBaoEventLv());

        Manager.UpgradeAnBao((int)AnBaoID.PTBA); // ability 20: levels below ceil(1 x 1.5) = 2
        for (var i = 0; i < 50; i++)
        {
            Assert.InRange(Global.GetAnBaoEventInterval(), 300f, 600f);
            Assert.Equal(1, Global.GetAnBaoEventLv());
        }

        for (var id = AnBaoID.KFS; id <= AnBaoID.TKB; id++)
        {
            Manager.UpgradeAnBao((int)id);
        }

        // Seven guards: 600 / sqrt(7) x [0.5, 1] lies below 227, floored at 180. Strongest ability 65: levels 1 to 5.
        var levels = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            Assert.InRange(Global.GetAnBaoEventInterval(), 180f, 227f);
            levels.Add(Global.GetAnBaoEventLv());
        }

        Assert.Equal([1, 2, 3, 4, 5], levels.Order());
    }

    [Theory]
    [InlineData(1, 1, 2, 0.5f)] // ability 20 against 20 x 2
    [InlineData(3, 1, 2, 0.8f)] // ability 20 + 6 x 2 against 40
    [InlineData(3, 1, 1, 1f)] // more than enough is capped at certain
    [InlineData(1, 99, 4, 1f)] // an incident without a table row asks for no ability
    public void Success_chance_is_the_guards_ability_over_what_the_incident_needs(int guardLevel, int eventId, int eventLevel, float expected)
    {
        for (var i = 0; i < guardLevel; i++)
        {
            Manager.UpgradeAnBao((int)AnBaoID.PTBA);
        }

        Manager.AddAnBaoEvent(new AnBaoEventData { id = eventId, mapId = (int)MapID.QingBei, lv = eventLevel });

        Assert.Equal(expected, Global.GetAnBaoEventSuccessRate(AnBaoID.PTBA, eventId), 4);
    }
}
