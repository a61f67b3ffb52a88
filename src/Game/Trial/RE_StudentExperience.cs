using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Characters.Students;

namespace Quadrangle.Game.Trial;

/// <summary>
/// A trial visitor's tour of one trial room: the students' script of the room, with no needs or money changed, and
/// at the end a walk back to the car. However the tour ends, the visitor is handed back to the driver once.
/// </summary>
public sealed class RE_StudentExperience : RE_StudentRoutine
{
    private readonly Experence _visitor;
    private bool _isBack;

    public RE_StudentExperience(Experence visitor)
        : base(visitor)
    {
        _visitor = visitor;
        if (ExperenceGameManager.GetInstance()?.GetStopPoint() is { } route)
        {
            ((GotoTarget)_metaEvents[(int)MetaEventName.OutSchool]).SetTarget(route.outPoint);
        }
    }

    /// <summary>The visitor is at an item and using it.</summary>
    public bool IsWork => (MetaEventName)CurMEName == MetaEventName.UseItem && CurrentMetaEvent.RunState == MetaEventState.Running;

    /// <summary>The tour changes nothing: the trip pays at the settlement.</summary>
    public override void addValue()
    {
    }

    public override void OnExit()
    {
        base.OnExit();

        // A tour that ends early (no room, no script, nothing to use) still counts as back, or the car would wait for ever.
        HandBack();
    }

    protected override void showHeadUI(float checkTime) => _visitor.ShowMyCircleUI(checkTime);

    protected override void EndIdleAction() => randomMultipleItemTarget();

    protected override void EndOutRoomAction() => EnterEvent((int)MetaEventName.OutSchool, false);

    protected override void EndOutSchoolAction()
    {
        HandBack();
        OnExit();
    }

    private void HandBack()
    {
        if (_isBack)
        {
            return;
        }

        _isBack = true;
        ExperenceGameManager.GetInstance()?.RemoveRole(_visitor);
    }
}
