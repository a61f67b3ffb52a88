using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Trial;

/// <summary>Base of the trial pop-ups' components: each closes its own pop-up.</summary>
public abstract class TrialWindow : Component
{
    protected void Hide()
    {
        if (Node.GetComponent<Popup>() is { } popup)
        {
            Popups.Hide(popup);
        }
    }
}
