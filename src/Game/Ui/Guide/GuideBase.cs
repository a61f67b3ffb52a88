using System.Collections;
using System.Numerics;

namespace Quadrangle.Game.Ui.Guide;

/// <summary>
/// One step of a guide. The tutorial manager starts <see cref="StartUp"/> as a routine when the step becomes
/// current, hands it every tap while it is active, and calls <see cref="Finish"/> when it moves on. A step ends
/// itself by asking the manager for the next step.
/// </summary>
public class GuideBase
{
    /// <summary>Seconds between two looks of a step that waits for something.</summary>
    public const float PollSeconds = 0.1f;

    public GuideType type { get; protected init; }

    /// <summary>The step runs and takes taps.</summary>
    public bool IsActive { get; set; }

    public virtual void Input(Vector2 screenPos)
    {
    }

    public virtual IEnumerator StartUp()
    {
        IsActive = true;
        return Wait();
    }

    public virtual IEnumerator Wait()
    {
        yield break;
    }

    public virtual void Finish() => IsActive = false;

    /// <summary>Moves the tutorial on, unless this step has already been left.</summary>
    protected void Next()
    {
        if (GuideManager.HasInstance() && GuideManager.GetInstance().CurrentStep == this)
        {
            GuideManager.GetInstance().nextStep();
        }
    }
}
