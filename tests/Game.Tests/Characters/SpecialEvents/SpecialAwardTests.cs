/*
 * Checks how SpecialBase.parseConfig reads an award, how an event draws its outcomes, and whether
 * the good and bad event tables hold usable content. An award is a text of fields parted by '|',
 * with the kind's number first and the value second. In the draw tests DrawResults picks the
 * outcomes, and ResetAward then settles the award against the buffs already running. Those tests
 * repeat over several seeds, because the draw is random while the rule has to hold for each one.
 */
using Quadrangle.Engine;
using Quadrangle.Game.Characters.SpecialEvents;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Tests.Core.Data.Save;

namespace Quadrangle.Game.Tests.Characters.SpecialEvents;

/// <summary>How an event's awards are read and drawn, and that the shipped event tables keep the rules the manager relies on.</summary>
public sealed class SpecialAwardTests : SaveFolderTest
{
    private const string Line = "";

    // With every entry filtered out the first one still pays, so the player never gets an empty result.
    [Theory]
    [InlineData(new[] { "1|1|", "8|5|" }, new[] { SpecialAwardType.HealthBuff }, SpecialAwardType.Money)]
    [InlineData(new[] { "4|1.5|", "1|1|" }, new[] { SpecialAwardType.MoneyBuff }, SpecialAwardType.Money)]
    [InlineData(new[] { "4|1.5|", "8|5|" }, new[] { SpecialAwardType.MoneyBuff, SpecialAwardType.CleanBuff }, SpecialAwardType.MoneyBuff)]
    [InlineData(new[] { "9|5|" }, new[] { SpecialAwardType.HealthBuff }, SpecialAwardType.HealthBuff)]
    public void A_success_award_of_a_running_buff_kind_is_passed_over(string[] awards, SpecialAwardType[] active, SpecialAwardType expected)
    {
        // In the second row "4|1.5|" is a MoneyBuff, which is already running, so "1|1|" has to
        // pay whichever entry the seed would favour.
        for (var seed = 0; seed < 8; seed++)
        {
            GameRandom.SetSeed(seed);
            var good = Good(awards);
            good.DrawResults();
            good.ResetAward(active);
            Assert.Equal(expected, good.successAwardDomain.type);
        }
    }

    [Fact]
    public void A_money_award_is_a_share_of_the_hourly_income_and_a_malformed_one_is_refused()
    {
        var hourly = TimeManager.GetInstance().GetSumEarn(out _, out _, out _);

        // Kind 1 multiplies its value by the hourly income, so -0.5 costs half an hour's earnings,
        // while kind 3 keeps its 2.7 unchanged.
        Assert.Equal(-0.5f * hourly, SpecialBase.parseConfig("1|-0.5|" + Line).value, 3);
        Assert.Equal(2.7f, SpecialBase.parseConfig("3|2.7|" + Line).value);
        // The separator after the value is missing, which leaves two fields instead of three.
        Assert.Throws<InvalidDataException>(() => SpecialBase.parseConfig("1|5"));
    }

    [Fact]
    public void The_time_out_is_the_first_failure_and_a_failure_is_never_the_first()
    {
        var good = Good(["1|1|"]);
        for (var seed = 0; seed < 12; seed++)
        {
            GameRandom.SetSeed(seed);
            good.DrawResults();
            // The first failure is set aside for the time-out and failResult comes from the
            // others, so an event needs at least two failures.
            Assert.Same(good.fail[0], good.timeOutResult);
            Assert.NotSame(good.fail[0], good.failResult);
        }
    }

    [Fact]
    public void The_shipped_events_keep_the_rules_the_manager_relies_on()
    {
        var tables = GameConfigManager.instance;
        Assert.True(tables.GoodSpecialConfig.Count >= 6);
        Assert.True(tables.BadSpecialConfig.Count >= 6);
        var events = new List<SpecialBase>();
        foreach (var config in tables.GoodSpecialConfig)
        {
            events.Add(new SpecialGood(config, config.buildingIds![0]));
        }

        foreach (var config in tables.BadSpecialConfig)
        {
            // A null or blank roleActions fails here too: Split then yields one empty text, which
            // int.Parse refuses.
            Assert.All((config.roleActions ?? "").Split(','), a => Assert.True(tables.ActionConfig.ContainsKey(int.Parse(a, System.Globalization.CultureInfo.InvariantCulture))));
        }

        foreach (var special in events)
        {
            // Two failures are the least that allow a time-out and a separate failure; the message
            // names the event id, since the loop covers a whole table.
            Assert.True(special.fail.Count >= 2 && special.success.Count >= 1, "event " + special.id);
            SpecialDialogConfig[] dialogs = [special.normal, special.handel, .. special.success, .. special.fail];
            foreach (var dialog in dialogs)
            {
                Assert.NotEmpty(dialog.awardList!);
                foreach (var award in dialog.awardList!)
                {
                    var parsed = SpecialBase.parseConfig(award);
                    Assert.True(Enum.IsDefined(parsed.type), award);
                    // A description containing MissingText would mean that a text lookup found no
                    // entry.
                    Assert.DoesNotContain(TextManager.MissingText, parsed.des);
                }
            }
        }
    }

    private static SpecialGood Good(string[] successAwards)
    {
        SpecialDialogConfig Dialog(params string[] awards) => new() { title = "t", des = "d", awardList = awards };
        // Three failures leave two candidates for failResult once the first is taken for the
        // time-out, so the draw has a real choice.
        var config = new GoodSpecialConfig
        {
            id = 99,
            buildingIds = [(int)BuildingID.Canteen],
            normal = Dialog("0|0|"),
            handle = Dialog("0|0|"),
            success = [Dialog(successAwards)],
            fail = [Dialog("0|0|"), Dialog("1|0.1|"), Dialog("1|0.2|")],
        };
        return new SpecialGood(config, (int)BuildingID.Canteen);
    }
}
