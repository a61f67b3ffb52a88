namespace Quadrangle.Game.Characters.Security;

/// <summary>How an incident ended, numbered like the steps of the campus events' result dialogs.</summary>
public enum IncidentStep
{
    Success = 2,
    Fail = 3,
    TimeOut = 4,
}
