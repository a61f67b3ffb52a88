/*
 * Checks when a role's state machine really changes state. TransitionToState only files a request,
 * which a later Update carries out once the current clip allows it, whereas ChangeToState is used
 * to enter a state at once. The tests mix whole frames with direct Update calls to place each step
 * exactly.
 */
using Quadrangle.Game.Characters;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Tests.Core;

namespace Quadrangle.Game.Tests.Characters;

public sealed class StateMachineTests : CoreTest
{
    [Fact]
    public void WalkAskedDuringALoopingIdleSwitchesAtTheNextTickWithTheClipOfTheProp()
    {
        var role = ScriptedRole.Make();
        Frames(1);
        Assert.Equal(StateName.Idle, role.FSM.ActiveName);

        // The prop in hand selects the walking clip, so it is set before the switch.
        role.SetObjectShow("Dj_005_RHAND_LGXIANG");
        role.FSM.TransitionToState(StateName.Walk, null, false);
        Assert.Equal(StateName.Idle, role.FSM.ActiveName);
        role.FSM.Update(0.01f);
        Assert.Equal(StateName.Walk, role.FSM.ActiveName);
        Assert.Equal(ActionName.TuoXiang, role.GetWishingAniName());
    }

    [Fact]
    public void AOneShotClipHoldsTheSwitchUntilItHasPlayedAtTripleSpeed()
    {
        var role = ScriptedRole.Make(oneShotSeconds: 0.9f);
        Frames(1);
        role.PlayAni(ScriptedRole.OneShot);
        // The clip has played 0.04 s when the request arrives. Four more frames at triple speed
        // add 0.6 s, making 0.64 of 0.9 s, so Idle still holds; the twenty frames after that run
        // well past the end.
        Frames(2, 0.02f);
        role.FSM.TransitionToState(StateName.Walk, null, false);

        Frames(4, 0.05f);
        Assert.Equal(StateName.Idle, role.FSM.ActiveName);
        Assert.Equal(3f, role.Animator!.Speed);
        Frames(20, 0.05f);
        Assert.Equal(StateName.Walk, role.FSM.ActiveName);
    }

    [Fact]
    public void TheLaterOfTwoRequestsWinsAndItsCallbackRunsWhenTheNewStateFinishes()
    {
        var role = ScriptedRole.Make();
        Frames(1);
        var calls = new List<string>();
        role.FSM.TransitionToState(StateName.Walk, () => calls.Add("walk"), false);
        role.FSM.TransitionToState(StateName.Work, () => calls.Add("work"), true);
        // Asks for the state already active, but with true as last argument, and is accepted. Its
        // callback waits until this Idle is left, while those of the two replaced requests never
        // run.
        role.FSM.TransitionToState(StateName.Idle, () => calls.Add("idle"), true);
        role.FSM.Update(0f);
        Assert.Equal(StateName.Idle, role.FSM.ActiveName);
        Assert.Empty(calls);

        role.FSM.TransitionToState(StateName.Walk, null, false);
        role.FSM.Update(0f);
        Assert.Equal(["idle"], calls);
    }

    [Fact]
    public void ARepeatOfTheActiveStateWithTheSamePropIsIgnoredEvenWhileItExits()
    {
        var role = ScriptedRole.Make();
        Frames(1);
        role.FSM.ChangeToState(StateName.Walk);
        role.FSM.TransitionToState(StateName.Idle, null, false);
        // Were this repeat not ignored, it would replace the pending Idle as the later request,
        // and Walk would stay active.
        role.FSM.TransitionToState(StateName.Walk, null, false);
        role.FSM.Update(0f);
        Assert.Equal(StateName.Idle, role.FSM.ActiveName);
    }

    [Fact]
    public void AWalkThatMakesNoProgressSearchesOnceThenJumpsToItsDestination()
    {
        var role = ScriptedRole.Make();
        Frames(1);
        role.FSM.ChangeToState(StateName.Walk);
        role.AI!.Destination = new System.Numerics.Vector3(30f, 0f, 0f);
        // The counter is static and may already hold jumps from other tests, so only the
        // difference is compared.
        var before = WalkState.TeleportCount;

        // Ten ticks make 2 s without progress, which must not yet move the role; eleven more bring
        // it to 4.2 s, by when it has jumped exactly once.
        for (var i = 0; i < 10; i++)
        {
            role.FSM.Update(0.2f);
        }

        Assert.Equal(System.Numerics.Vector3.Zero, role.Node.Position);
        for (var i = 0; i < 11; i++)
        {
            role.FSM.Update(0.2f);
        }

        Assert.Equal(30f, role.Node.Position.X, 3);
        Assert.Equal(before + 1, WalkState.TeleportCount);
    }
}
