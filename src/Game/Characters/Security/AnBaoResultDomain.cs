using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Characters.Security;

/// <summary>
/// The content of one incident result dialog, with the step and incident it answers for. Each open dialog keeps
/// its own copy, so an answer pays by the step and amount of the dialog that was answered.
/// </summary>
public sealed record AnBaoResultDomain
{
    public IncidentStep step { get; init; }

    public int eventId { get; init; }

    public string title { get; init; } = "";

    public string des { get; init; } = "";

    public string okBtnText { get; init; } = "";

    public string adBtnText { get; init; } = "";

    public SpecialAwardType awardType { get; init; }

    public float awardValue { get; init; }

    /// <summary>The award line; may hold "{value}" and one "{img}"; empty hides the line.</summary>
    public string awardDes { get; init; } = "";

    /// <summary>Number of the banner picture.</summary>
    public int imageId { get; init; }
}
