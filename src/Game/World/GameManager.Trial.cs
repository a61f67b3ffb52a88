using System.Collections;
using Quadrangle.Engine;
using Quadrangle.Engine.Routines;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Trial;

namespace Quadrangle.Game.World;

/// <summary>The trial trip's offer timer, which belongs to the campus scene and stops with it.</summary>
public sealed partial class GameManager
{
    /// <summary>Seconds between looks while the opening tutorial is still on.</summary>
    public const float TrialGuidePoll = 10f;

    /// <summary>Whole seconds, from and below, before the first offer is tried.</summary>
    public const int TrialFirstDelayFrom = 180;

    public const int TrialFirstDelayBelow = 240;

    /// <summary>Seconds between tries while the offer is refused.</summary>
    public const float TrialRetry = 15f;

    /// <summary>Starts the offer timer when the trip is idle.</summary>
    public void StartCheckTiYan()
    {
        var trial = ExperienceDataMgr.instance;
        if (trial.State != ExperienceState.None)
        {
            return;
        }

        trial.State = ExperienceState.Start;
        StartRoutine(CheckTiYanEvent());
    }

    /// <summary>A campus that opens with an offer pending or none made starts a fresh timer; a trip or a due settlement is left alone.</summary>
    private void ResetTrialOffer()
    {
        var trial = ExperienceDataMgr.instance;
        if (trial.State is ExperienceState.None or ExperienceState.Start or ExperienceState.Wait)
        {
            trial.State = ExperienceState.None;
            StartCheckTiYan();
        }
    }

    private static IEnumerator CheckTiYanEvent()
    {
        while (GameDataManager.instance.GetGuideStepId() < ExperienceDataMgr.FirstGuideStep)
        {
            yield return Wait.Seconds(TrialGuidePoll);
        }

        yield return Wait.Seconds(GameRandom.Range(TrialFirstDelayFrom, TrialFirstDelayBelow));
        while (!ExperienceDataMgr.instance.StartExperience())
        {
            yield return Wait.Seconds(TrialRetry);
        }
    }
}
