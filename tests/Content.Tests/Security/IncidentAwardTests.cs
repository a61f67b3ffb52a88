/*
 * Checks what an incident pays or takes by calling AnBaoEventManager directly with dialog data
 * built by Domain, instead of clicking through pop-ups. Balances are read back from the save that
 * the base class opened for a new campus, and Step runs the frames that a delayed payment needs.
 * The last test walks the configured incidents and passes their dialog pages to AssertAwards, so a
 * bad table row fails with its own text or id.
 */
using Quadrangle.Content.Campuses;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.SpecialEvents;

namespace Quadrangle.Content.Tests.Security;

/// <summary>The incident awards: success scaling and floors, and each answered dialog paying by its own step and amount.</summary>
public sealed class IncidentAwardTests : RunningCampus
{
    [Fact]
    public void SuccessAwardsGrowWithTheLevelHaveFloorsAndAreWhole()
    {
        var earn = TimeManager.GetInstance().GetSumEarn(out _, out _, out _);
        // A diamond award is the amount times the level but at least 20: 3 × 2 = 6 is lifted to
        // 20, while 15 × 2 = 30 stands.
        Assert.Equal(20f, AnBaoEventManager.ScaleSuccess(SpecialAwardType.Diamond, 3f, 2, null));
        Assert.Equal(30f, AnBaoEventManager.ScaleSuccess(SpecialAwardType.Diamond, 15f, 2, null));
        // The money floor follows current earnings: 0.1 at level 1 becomes 1.5 times earn, while
        // twice earn at level 3 gives 6 times earn. Both are rounded down.
        Assert.Equal(MathF.Floor(earn * 1.5f), AnBaoEventManager.ScaleSuccess(SpecialAwardType.Money, 0.1f, 1, null));
        Assert.Equal(MathF.Floor(earn * 6f), AnBaoEventManager.ScaleSuccess(SpecialAwardType.Money, earn * 2f, 3, null));
    }

    [Fact]
    public void EachOpenDialogPaysByItsOwnStepAndAmount()
    {
        var success = Domain(SEStep.Success, SpecialAwardType.Money, 100f);
        var loss = Domain(SEStep.Fail, SpecialAwardType.Money, -40f);
        var diamondFail = Domain(SEStep.Fail, SpecialAwardType.Diamond, 5f);
        // Adding the difference makes the balance exactly 500, whatever the campus started with.
        Save.AddMoney(500f - Save.GetMoney());
        var diamonds = Save.GetDiamond();

        // The success was shown first and the loss last; answering them in either order pays each its own way.
        AnBaoEventManager.GetResult(success, isAd: true);
        AnBaoEventManager.GetResult(loss, isAd: false);
        // The loss of 40 is taken inside the call, before any frame runs, while the success
        // answered earlier has not been credited yet.
        Assert.Equal(460f, Save.GetMoney());
        Step(2f);
        // The advert doubles the success, so 460 + 2 × 100 = 660.
        Assert.Equal(660f, Save.GetMoney());

        // An advert waives the loss, and a failed step gives no diamonds although its amount is
        // positive, so neither balance may move.
        AnBaoEventManager.GetResult(loss, isAd: true);
        AnBaoEventManager.GetResult(diamondFail, isAd: false);
        Step(2f);
        Assert.Equal(660f, Save.GetMoney());
        Assert.Equal(diamonds, Save.GetDiamond());
    }

    [Fact]
    public void ALossNeverTakesTheMoneyBelowNothing()
    {
        Save.AddMoney(30f - Save.GetMoney());
        // 30 - 80 would be -50, but the balance stops at 0.
        AnBaoEventManager.GetResult(Domain(SEStep.TimeOut, SpecialAwardType.Money, -80f), isAd: false);
        Assert.Equal(0f, Save.GetMoney());
    }

    [Fact]
    public void EveryIncidentHasASpotOnCampusOneAndCompleteDialogs()
    {
        var configs = GameConfigManager.instance.AnBaoEventConfigList;
        Assert.True(configs.Count >= 6);
        foreach (var config in configs)
        {
            Assert.True(CampusSecurity.IncidentPlaces.ContainsKey(config.id), "no place for incident " + config.id);
            Assert.True(config.options!.Length >= 2);
            foreach (var option in config.options)
            {
                Assert.NotEmpty(option.success!);
                Assert.NotEmpty(option.fail!);
                foreach (var page in option.success!)
                {
                    AssertAwards(page);
                }

                foreach (var page in option.fail!)
                {
                    AssertAwards(page);
                }
            }

            AssertAwards(config.timeOut!);
        }
    }

    private static void AssertAwards(SpecialDialogConfig page)
    {
        Assert.NotEmpty(page.awardList!);
        foreach (var text in page.awardList!)
        {
            var award = AnBaoEventManager.parseConfig(text);
            Assert.True(award.type is SpecialAwardType.Money or SpecialAwardType.Diamond, text);
            // Splitting on n tokens gives n + 1 parts, so at most two parts means at most one
            // image per award text. Lowering the text first makes the token match in any casing.
            Assert.True(award.des.ToLowerInvariant().Split(Dialog.ImageToken, StringSplitOptions.None).Length <= 2, text);
        }
    }

    private static Dialog.DialogInfoDomain Domain(SEStep step, SpecialAwardType type, float value) =>
        new(Dialog.DialogType.AnBaoEventDialog, "", "", "ok", "ad", AnBaoEventManager.ResultButtons, type, value, "{img} {value}", 1) { step = step };
}
