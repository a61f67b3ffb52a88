/*
 * Runs a ScriptedRole and checks how frame time is gathered for its script, how often the
 * condition is polled, what setting an event again does, and how props and the run clip are
 * applied. Tests that call Frames go through the role's own update, while those that call
 * script.OnUpdate bypass its gathering of time and tick the script directly.
 */
using Quadrangle.Game.Characters;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Tests.Core;

namespace Quadrangle.Game.Tests.Characters;

public sealed class RoleTickTests : CoreTest
{
    [Fact]
    public void OffScreenRoleTicksAtOnceThenEveryFifthOfASecondWithTheGatheredTime()
    {
        var role = ScriptedRole.Make();
        var script = new RecordingScript(role, new DoNothing(role));
        role.SetRoleEvent(script);

        Frames(1, 0.05f);
        Assert.Equal([0.05f], script.Ticks);

        // Three frames gather 0.15 s, which is under a fifth of a second; the fourth brings it to
        // 0.2 s, and that sum is passed on as one step.
        Frames(3, 0.05f);
        Assert.Single(script.Ticks);
        Frames(1, 0.05f);
        Assert.Equal(2, script.Ticks.Count);
        Assert.Equal(0.2f, script.Ticks[1], 4);
    }

    [Fact]
    public void ConditionIsPolledOnTheFirstTickPastThreeTenthsAndTheRemainderCarries()
    {
        var role = ScriptedRole.Make();
        var atom = new DoNothing(role);
        var script = new RecordingScript(role, atom);
        role.SetRoleEvent(script);
        atom.IsActing = true;

        var polls = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            script.OnUpdate(0.2f);
            polls.Add(script.Polls);
        }

        // The gathered time runs 0.2, 0.4 (poll, 0.1 left), 0.3 (not past the limit), 0.5 (poll,
        // 0.2 left), 0.4 (poll, 0.1 left), 0.3.
        Assert.Equal([0, 1, 1, 2, 3, 3], polls);
    }

    [Fact]
    public void SettingTheRunningEventAgainDoesNothingButACompletedOneStartsAgain()
    {
        var role = ScriptedRole.Make();
        var script = new RecordingScript(role, new DoNothing(role));
        role.SetRoleEvent(script);
        // The flag serves as a marker: entering the script afresh would clear it, so finding it
        // still true shows that the repeated call was ignored.
        script.isCompleting = true;

        role.SetRoleEvent(script);
        Assert.True(script.isCompleting);

        script.OnExit();
        role.SetRoleEvent(script);
        Assert.False(script.isCompleted);
        Assert.False(script.isCompleting);
    }

    [Fact]
    public void PropsShowByNameHideWithDj000AndAnEmptyNameLeavesThem()
    {
        var role = ScriptedRole.Make();
        Frames(1);

        role.SetObjectShow("Dj_005_RHAND_LGXIANG");
        Assert.Equal("Dj_005_RHAND_LGXIANG", role.GetObjectShow());
        role.SetObjectShow("");
        Assert.Equal("Dj_005_RHAND_LGXIANG", role.GetObjectShow());
        role.SetObjectShow("Dj_001_RHAND_BAOGUO,Dj_005_RHAND_LGXIANG");
        Assert.True(role.InHandObjectDic["Dj_001_RHAND_BAOGUO"].ActiveSelf && role.InHandObjectDic["Dj_005_RHAND_LGXIANG"].ActiveSelf);
        role.SetObjectShow(Role.HideAllProps);
        Assert.Equal("", role.GetObjectShow());
    }

    [Fact]
    public void RunClipPlaysAtTheWalkersSpeedOverFiveAtTheNextTick()
    {
        var role = ScriptedRole.Make();
        Frames(1);
        role.AI!.MaxSpeed = 10f;
        role.PlayAni(Game.Core.Data.ActionName.Pao);
        Assert.NotEqual(Game.Core.Data.ActionName.Pao, role.Animator!.NextStateInfo.Name);

        Frames(12, 0.05f);
        Assert.Equal(Game.Core.Data.ActionName.Pao, role.Animator.NextStateInfo.Name);
        // A MaxSpeed of 10 divided by 5 gives a playback speed of 2.
        Assert.Equal(2f, role.Animator.Speed);
    }
}
