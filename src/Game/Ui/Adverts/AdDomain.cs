using Quadrangle.Engine.Rendering;
using Quadrangle.Game.Services.Adverts;

namespace Quadrangle.Game.Ui.Adverts;

/// <summary>One page of the offer pop-up: its title, wordings, refusal text and icon, the offer's kind, and the money it offers now.</summary>
public sealed class AdDomain
{
    /// <summary>Text key of the page's title.</summary>
    public string title { get; init; } = "";

    public IReadOnlyList<AdDesc> adDescList { get; init; } = [];

    /// <summary>Text key of the refusal button.</summary>
    public string refuseDesc { get; init; } = "";

    public Sprite? sp { get; init; }

    public AdsBehaviourTypeEnum adsType { get; init; }

    /// <summary>The money offered, set each time the page is shown.</summary>
    public float awardValue { get; set; }
}
