using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>The parts of one box's widget in the shop: its name and counts, its price button, and its advert or free-claim button.</summary>
public sealed class CardBoxSlot : Component
{
    public Label? NameText { get; set; }

    public Image? Picture { get; set; }

    /// <summary>The box's lid, drawn over its picture.</summary>
    public Image? Lid { get; set; }

    public Label? TotalCount { get; set; }

    public Label? XiYouCount { get; set; }

    public Label? ShiShiCount { get; set; }

    /// <summary>The diamond price button of a bought box, with its label and the images greyed while unaffordable.</summary>
    public Button? CostButton { get; set; }

    public Label? CostLabel { get; set; }

    public List<Image> CostImages { get; } = [];

    /// <summary>The advert button of a bought box, or the claim button of the free box.</summary>
    public Button? AdButton { get; set; }

    /// <summary>"Claim" or "Tomorrow", shown when the claim is ready or spent.</summary>
    public Label? AdLabel { get; set; }

    /// <summary>The advert icon and the adverts-watched count, shown while adverts are still to be watched.</summary>
    public Image? AdImage { get; set; }

    public Label? AdCountLabel { get; set; }

    public List<Image> AdImages { get; } = [];

    /// <summary>The free box's red point on its claim button.</summary>
    public Node? RedPoint { get; set; }

    /// <summary>The advert callback of a bought box.</summary>
    public CardBoxMessage? Message { get; set; }
}
