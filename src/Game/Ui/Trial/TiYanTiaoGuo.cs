using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Trial;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>Leaving the trial campus early (tiaoGuo: skip): stay, or end the trip and go home to the settlement.</summary>
public sealed class TiYanTiaoGuo : Component
{
    /// <summary>Stays on the trial campus.</summary>
    public Button? Btn1 { get; set; }

    /// <summary>Ends the trip now.</summary>
    public Button? Btn2 { get; set; }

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

    protected override void Start()
    {
        Btn1?.OnClick.AddListener(OnStay);
        Btn2?.OnClick.AddListener(OnSkip);
    }

    private void Hide()
    {
        if (Node.GetComponent<Popup>() is { } popup)
        {
            Popups.Hide(popup);
        }
    }
}
