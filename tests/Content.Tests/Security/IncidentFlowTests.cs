/*
 * Drives the security game through its pop-ups, events and saved data, with simulated frames
 * standing in for elapsed time. Recruit buys a guard through the roster, after which the manager
 * starts an incident and puts an intruder in badRoles; tapping the intruder opens the dispatch
 * list, and the guard's arrival opens the choice dialog. Result finds the dialog that ends an
 * incident. Tests cut waits short by writing timeLeft or cdTime straight into the save, so the
 * manager must react to saved values and not only to its own calls.
 */
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Security;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Security;
using Quadrangle.Game.Ui.SpecialEvents;

namespace Quadrangle.Content.Tests.Security;

/// <summary>Security on a running campus: recruiting, an incident from intruder to award, time-outs, and the order of the dispatch list.</summary>
public sealed class IncidentFlowTests : RunningCampus
{
    /// <summary>The incident whose spot needs no building; on a new campus it is the only one that can start.</summary>
    private const int OpenIncident = 5;

    [Fact]
    public void WithoutGuardsNoIncidentStartsAndTheFirstRecruitBringsOneAtOnce()
    {
        // Thirty seconds pass with no guard, and the event timer must still be at 0: it does not
        // build up time while nobody is employed.
        Step(30f);
        Assert.Empty(Save.GetAnBaoEventDatas(Global.curMapID));
        Assert.Equal(0f, Security.EventTimer);

        var guard = Recruit(AnBaoID.PTBA);
        // Recruit already runs about a second of frames, and this allows two more, so the first
        // incident may not wait for a normal interval.
        Assert.True(StepUntil(() => Security.badRoles.Count == 1, 2f));
        var intruder = Security.badRoles[0];
        Assert.Equal(OpenIncident, intruder.targetEventID);
        Assert.True(intruder.gantanhao!.ActiveSelf);
        Assert.Single(Save.GetAnBaoEventDatas(Global.curMapID));
        Assert.Equal(BaoAnState.Idle, guard.State);
        Assert.InRange(guard.IdleTime, BaoAn.IdleMin, BaoAn.IdleMax);
    }

    [Fact]
    public void AnIncidentRunsFromTheIntruderThroughDispatchAndChoiceToTheAward()
    {
        var guard = Recruit(AnBaoID.PTBA);
        Assert.True(StepUntil(() => Security.badRoles.Count == 1, 2f));
        var intruder = Security.badRoles[0];

        intruder.OnTap(default);
        Step(0.5f);
        var list = Shown<AnBao_PaiQian>();
        Assert.NotNull(list);
        // Only one guard was recruited, so the list's own selection is enough and no row has to be
        // picked first.
        list.Dispatch();
        Assert.Equal(OpenIncident, guard.anBaoEventId);
        Assert.False(intruder.gantanhao!.ActiveSelf);
        var config = GameConfigManager.instance.AnBaoRoleConfigDic[AnBaoID.PTBA];
        // The rest time starts on dispatch, not on return. No frame runs in between, and the last
        // argument compares the values rounded to whole numbers.
        Assert.Equal(config.ability2, Save.GetAnBaoData((int)AnBaoID.PTBA)!.cdTime, 0);

        // The guard has to walk to the intruder first, so the dialog gets up to 40 seconds to
        // appear; the guard then stays in Wait until an option is clicked.
        Assert.True(StepUntil(() => Shown<AnBao_SelectDialog>() != null, 40f));
        Assert.Equal(BaoAnState.Wait, guard.State);
        Shown<AnBao_SelectDialog>()!.selectBtns[0].Click();
        Step(0.2f);
        Assert.Equal(BaoAnState.Attack, guard.State);
        Assert.True(intruder.effectParticle!.ActiveSelf);

        // Strength 20 against 18 asked: the guard cannot fail at level 1 of the incident.
        Assert.True(StepUntil(() => Result() != null, 7f));
        var result = Result()!;
        Assert.Equal(SEStep.Success, result.Domain.step);
        // The incident is cleared from the save and the guard is released as soon as the result
        // shows, before the player answers it.
        Assert.Empty(Save.GetAnBaoEventDatas(Global.curMapID));
        Assert.Empty(Security.badRoles);
        Assert.Equal(0, guard.anBaoEventId);
        Assert.Equal(BaoAnState.XunLuo, guard.State);

        // One dialog for events and incidents: the result offers its advert, and its first button pays and closes it.
        var domain = result.Domain;
        Assert.Equal(Dialog.AdvertOnSuccess, domain.adType);
        Assert.True(result.AdButton!.Node.ActiveSelf);
        Assert.Equal(MathF.Floor(domain.awardValue), domain.awardValue);
        var money = Save.GetMoney();
        result.OkButton!.Click();
        Step(2f);
        // A lower bound is used, so other income during the two seconds cannot break the check.
        // The first button takes the award without the advert.
        Assert.True(Save.GetMoney() >= money + domain.awardValue);
        Assert.Null(Result());
        Assert.False(result.Node.GetComponent<Popup>()!.IsShown);
    }

    [Fact]
    public void AGuardWhoseIncidentTimesOutOnTheWayGoesBackToPatrol()
    {
        var guard = Recruit(AnBaoID.PTBA);
        Assert.True(StepUntil(() => Security.badRoles.Count == 1, 2f));
        Security.badRoles[0].OnTap(default);
        Step(0.5f);
        Shown<AnBao_PaiQian>()!.Dispatch();
        Step(0.5f);
        Assert.Equal(BaoAnState.MoveToBad, guard.State);

        // Shortening the saved time makes the incident expire while the guard is still in
        // MoveToBad.
        Save.GetAnBaoEventData(Global.curMapID, OpenIncident)!.timeLeft = 1f;
        Assert.True(StepUntil(() => Result() != null, 3f));
        Assert.Equal(SEStep.TimeOut, Result()!.Domain.step);
        Assert.Equal(0, guard.anBaoEventId);
        Assert.Equal(BaoAnState.XunLuo, guard.State);
        // Twenty more seconds would expose a guard that resumes its old walk or opens the choice
        // dialog for an incident that is over.
        Step(20f);
        Assert.NotEqual(BaoAnState.MoveToBad, guard.State);
        Assert.Null(Shown<AnBao_SelectDialog>());
    }

    [Fact]
    public void AnIncidentRemovedWhileTheGameWasAwayTakesItsIntruderAndFreesItsGuard()
    {
        var guard = Recruit(AnBaoID.PTBA);
        Assert.True(StepUntil(() => Security.badRoles.Count == 1, 2f));
        Security.badRoles[0].OnTap(default);
        Step(0.5f);
        Shown<AnBao_PaiQian>()!.Dispatch();
        Step(0.5f);

        // The entry is deleted behind the manager's back, leaving its intruder, running list and
        // guard pointing at nothing. The manager must notice within two seconds and clear all
        // three.
        Save.RemoveAnBaoEvent(Global.curMapID, OpenIncident);
        Step(2f);
        Assert.Empty(Security.badRoles);
        Assert.Empty(Security.RunningAnBaoEventList);
        Assert.Equal(0, guard.anBaoEventId);
        Assert.Equal(BaoAnState.XunLuo, guard.State);
    }

    [Fact]
    public void ATimeOutWaitsWhileAPopUpIsOpen()
    {
        Recruit(AnBaoID.PTBA);
        Assert.True(StepUntil(() => Security.badRoles.Count == 1, 2f));
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_AnBao_PendingEvent);
        Step(0.5f);
        Save.GetAnBaoEventData(Global.curMapID, OpenIncident)!.timeLeft = 1f;
        Step(3f);
        // One second was left and three have passed: the time stops at 0 instead of going
        // negative, and the entry stays in the save until the pop-up closes.
        Assert.Equal(0f, Save.GetAnBaoEventData(Global.curMapID, OpenIncident)!.timeLeft);
        Assert.Single(Security.badRoles);

        Shown<AnBao_PendingEvent>()!.Close();
        Assert.True(StepUntil(() => Result() != null, 3f));
        Assert.Empty(Save.GetAnBaoEventDatas(Global.curMapID));
    }

    [Fact]
    public void TheDispatchListPutsRestedGuardsFirstStrongestOnTopAndSelectsTheBest()
    {
        // The guards recruited here are not all free, so the diamonds must be there before Recruit
        // clicks their rows.
        Save.AddDiamond(1000f);
        Recruit(AnBaoID.PTBA);
        Recruit(AnBaoID.KFS);
        Recruit(AnBaoID.ZJB);
        // A rest time above 0 marks this guard as resting, which must push it to the end of the
        // list. It has to be set before the list is opened.
        Save.GetAnBaoData((int)AnBaoID.ZJB)!.cdTime = 100f;
        Assert.True(StepUntil(() => Security.badRoles.Count == 1, 2f));
        EventManager.OnShowAnBao_PaiQianUI.BroadCastEvent(Security.badRoles[0].targetEventID);
        Step(0.5f);

        var list = Shown<AnBao_PaiQian>()!;
        var order = new List<int>();
        // The order on screen is that of the child nodes, so it is read from them and not from
        // Items.
        foreach (var child in list.ItemContent!.Children)
        {
            order.Add(child.GetComponent<AnBao_PaiQianItem>()!.anBaoId);
        }

        Assert.Equal([(int)AnBaoID.KFS, (int)AnBaoID.PTBA, (int)AnBaoID.ZJB], order);
        // The strongest rested guard, KFS, is shown first yet has index 1, so this index is not
        // the position on screen.
        Assert.Equal(1, list.CheckedAnBaoIdx);
        var resting = list.Items[2];
        Assert.True(resting.state2Go!.ActiveSelf);
        Assert.True(resting.adButton!.Node.ActiveSelf);

        // A resting guard is not sent, and the list stays open.
        list.UpdateUI(resting.Index);
        list.Dispatch();
        Assert.Equal(0, Security.FindGuardOfKind((int)AnBaoID.ZJB)!.anBaoEventId);
        Assert.True(list.popUp!.IsShown);
    }

    [Fact]
    public void TheRosterRecruitsForDiamondsAndStopsAtTheTopLevel()
    {
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_AnBao);
        Step(0.5f);
        var roster = Shown<AnBao>()!;
        var master = roster.Items[1];
        Assert.False(master.Btn!.Interactable);
        Save.AddDiamond(100f);
        Step(0.1f);
        Assert.True(master.Btn.Interactable);
        master.Btn.Click();
        // The exact balance depends on the opening diamonds as well as the price, so changing
        // either one changes the expected 75.
        Assert.Equal(75f, Save.GetDiamond());
        Assert.NotNull(Security.FindGuardOfKind((int)AnBaoID.KFS));
        Assert.True(master.nextBg!.ActiveSelf);

        Save.GetAnBaoData((int)AnBaoID.KFS)!.lv = Config.ANBAO_MAXLV;
        // The level was written straight into the save, so the row must be told to redraw. At the
        // top level both the next-level panel and the button disappear.
        master.UpdateUI();
        Assert.False(master.nextBg.ActiveSelf);
        Assert.False(master.Btn.Node.ActiveSelf);
    }

    /// <summary>Recruits a kind through its roster row, as a tap on its button does.</summary>
    private static BaoAn Recruit(AnBaoID kind)
    {
        // The half seconds after opening and closing let the pop-up finish its change of state, so
        // the roster does not stand in the way of the next pop-up. Each call therefore costs about
        // a second of game time.
        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_AnBao);
        Step(0.5f);
        var roster = Shown<AnBao>()!;
        foreach (var row in roster.Items)
        {
            if (row.GuardConfig!.id == (int)kind)
            {
                row.OnClick();
            }
        }

        roster.Close();
        Step(0.5f);
        return Security.FindGuardOfKind((int)kind)!;
    }

    /// <summary>The open result dialog of an incident, or null.</summary>
    private static Dialog? Result()
    {
        foreach (var popup in Popups.Live)
        {
            // The same Dialog component serves other dialog types too, so the type is checked
            // here; Shown<Dialog> would return the first one open, whatever it is about.
            if (popup.IsShown && popup.Node.GetComponent<Dialog>() is { Domain.type: Dialog.DialogType.AnBaoEventDialog } dialog)
            {
                return dialog;
            }
        }

        return null;
    }
}
