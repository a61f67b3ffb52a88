/*
 * Plays the opening tutorial by polling the guide and tapping, either straight through or with a
 * restart at a given step. Follow drives both tests: it looks at the current step, taps if that
 * step is ready for it, and lets time pass before looking again.
 */
using System.Numerics;
using Quadrangle.Content.Tests.Progression;
using Quadrangle.Engine;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Ui.Guide;

namespace Quadrangle.Content.Tests.Guide;

/// <summary>The opening tutorial over the real campus, played by tapping where its finger points, with quits in between.</summary>
public sealed class TutorialRestartTests : RestartFixture
{
    /// <summary>
    /// With 600 seconds of patience this gives about 1000 looks before Follow gives up.
    /// </summary>
    private const float LookSeconds = 0.6f;
    private const float PatienceSeconds = 600f;

    public TutorialRestartTests() => KeepTutorial = true;

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(14)]
    public void Quitting_at_a_step_replays_that_guide_from_its_start_and_the_tutorial_still_ends(int quitAtStep)
    {
        Launch();
        // The second condition stops the run if the saved guide moves on before the wanted step
        // index is reached.
        Assert.True(Follow(() => GuideManager.GetInstance().StepIndex >= quitAtStep || GameDataManager.instance.GetGuideStepId() > 1));
        var guideAtQuit = GameDataManager.instance.GetGuideStepId();

        Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(guideAtQuit, GameDataManager.instance.GetGuideStepId());
        Assert.True(Follow(static () => GuideManager.IsIdle));

        Assert.Equal(6, GameDataManager.instance.GetGuideStepId());
        Assert.True(GameDataManager.instance.GetBuildingData(BuildingID.Dormitory, 0).isBuilt == 1);
    }

    [Fact]
    public void A_player_without_the_money_for_its_purchases_still_reaches_the_end()
    {
        Launch();
        // Spending the whole balance leaves nothing for the first purchase.
        GameDataManager.instance.CostMoney(GameDataManager.instance.GetMoney());
        Assert.True(Follow(static () => GuideManager.IsIdle));
        Assert.Equal(6, GameDataManager.instance.GetGuideStepId());
    }

    /// <summary>Taps where the finger points once it has arrived, and the speech box to move a line on, until done.</summary>
    private static bool Follow(Func<bool> done)
    {
        for (var t = 0f; t < PatienceSeconds; t += LookSeconds)
        {
            if (done())
            {
                return true;
            }

            var step = GuideManager.HasInstance() ? GuideManager.GetInstance().CurrentStep : null;
            if (step is TouchGuide { IsActive: true, isFingerMoveEnd: true } touch)
            {
                Tap(touch.targetScreenPos);
            }
            else if (step is DialogGuide { IsActive: true })
            {
                Tap(new Vector2(Screen.Width * 0.55f, Screen.Height * 0.85f));
            }

            Frames(LookSeconds);
        }

        // One last look counts a condition that was met during the final wait.
        return done();
    }

    private static void Tap(Vector2 at)
    {
        // Press and release fall in separate frames, so the game sees the pointer held for one
        // step before it is let go.
        Pointer.Down(at);
        Runtime.Step(FrameSeconds);
        Pointer.Up(at);
        Runtime.Step(FrameSeconds);
    }
}
