/*
 * Drives event atoms by hand to pin when one hands over to another, and when a role's event ends
 * or picks a follow-up. Each test wraps an atom in a RecordingScript and passes it to
 * SetRoleEvent, which enters the script and so starts the atom. Ticks are then direct OnUpdate
 * calls, so no engine frames are needed.
 */
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Tests.Core;

namespace Quadrangle.Game.Tests.Characters;

public sealed class MetaEventTests : CoreTest
{
    [Fact]
    public void AHandOverWaitsForAnAtomThatCannotStopUnlessForced()
    {
        var role = ScriptedRole.Make();
        var walk = new EnterSchool(role);
        var wait = new DoNothing(role);
        var script = new RecordingScript(role, walk);
        role.SetRoleEvent(script);
        Assert.Equal(MetaEventState.Running, walk.RunState);

        Assert.False(walk.RunNextEvent(wait, script, 0, false));
        walk.OnUpdate(0.1f);
        Assert.Equal(MetaEventState.NoInit, wait.RunState);

        // With the last argument true, walk ends and wait starts inside the call itself, with no
        // tick between.
        Assert.True(walk.RunNextEvent(wait, script, 0, true));
        Assert.Equal(MetaEventState.Ended, walk.RunState);
        Assert.Equal(MetaEventState.Running, wait.RunState);
    }

    [Fact]
    public void AnAtomThatCanStopHandsOverAtItsNextTick()
    {
        var role = ScriptedRole.Make();
        var first = new DoNothing(role);
        var second = new DoNothing(role);
        var script = new RecordingScript(role, first);
        role.SetRoleEvent(script);

        Assert.False(first.RunNextEvent(second, script, 0, false));
        first.OnUpdate(0.1f);
        Assert.Equal(MetaEventState.Ended, first.RunState);
        Assert.Equal(MetaEventState.Running, second.RunState);
    }

    [Fact]
    public void AnEventAskedToEndOnTheCampusEndsAtTheNextTickAndStartsTheNext()
    {
        var role = ScriptedRole.Make();
        var script = new RecordingScript(role, new DoNothing(role));
        var next = new RecordingScript(role, new DoNothing(role));
        role.SetRoleEvent(script);

        // This only asks the running script to end; the script completes, and next becomes
        // m_CurrentRE, during its following OnUpdate.
        role.TransitionToEvent(next);
        Assert.False(script.isCompleted);
        script.OnUpdate(0.1f);
        Assert.True(script.isCompleted);
        Assert.Same(next, role.m_CurrentRE);
    }

    [Fact]
    public void AnEndedAtomMakesTheEventChooseTheNext()
    {
        var role = ScriptedRole.Make();
        var atom = new DoNothing(role);
        var script = new RecordingScript(role, atom);
        role.SetRoleEvent(script);
        // Ending the atom directly names no successor, so the script's next tick has to call
        // MoveNextTarget.
        atom.OnExit();

        script.OnUpdate(0.1f);
        Assert.Equal(1, script.NextTargets);
    }
}
