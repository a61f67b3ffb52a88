using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>Base of the trial pop-ups that ask one question with two buttons; the window's × gives the first answer.</summary>
public abstract class TrialChoiceWindow : TrialWindow
{
    public Button? Btn1 { get; set; }

    public Button? Btn2 { get; set; }

    /// <summary>The first button's answer.</summary>
    public abstract void OnFirst();

    /// <summary>The second button's answer.</summary>
    public abstract void OnSecond();

    protected override void Start()
    {
        Btn1?.OnClick.AddListener(OnFirst);
        Btn2?.OnClick.AddListener(OnSecond);
    }
}
