using Quadrangle.Game.Trial;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>Leaving the trial campus early (tiaoGuo: skip): stay (first button), or end the trip and go home to the settlement (second).</summary>
public sealed class TiYanTiaoGuo : TrialChoiceWindow
{
    public override void OnFirst() => OnStay();

    public override void OnSecond() => OnSkip();

    public void OnStay() => Hide();

    public void OnSkip()
    {
        // A second tap while the way home is already loading must not start it twice.
        if (ExperienceDataMgr.instance.State == ExperienceState.Running)
        {
            ExperienceDataMgr.instance.TiYanOver();
        }

        Hide();
    }
}
