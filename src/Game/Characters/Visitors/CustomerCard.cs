using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;

namespace Quadrangle.Game.Characters.Visitors;

/// <summary>One card of the visitor catalogue: the kind's picture, name and line, its bonus, and what unlocks it.</summary>
public sealed class CustomerCard : Component
{
    /// <summary>"Bg/Icon": the visitor's picture, a silhouette while locked.</summary>
    public Image? Icon;

    /// <summary>"Bg/TextName" and "Bg/TextDes".</summary>
    public Label? TextName;

    public Label? TextDes;

    /// <summary>"Bg/Image/Text/Des": the building of the bonus.</summary>
    public Label? BuildingDes;

    /// <summary>"Bg/Image/Text1": the bonus, its factor and its currency.</summary>
    public Label? BonusDes;

    public Label? BonusCount;

    public Image? IncomeImage;

    /// <summary>"Bg/Image/Text2": shown while the kind is locked, with the condition and its progress.</summary>
    public Node? LockPanel;

    public Label? LockDes;

    /// <summary>Shown once the kind is unlocked.</summary>
    public Node? UnlockedMark;

    /// <summary>The card's face, tinted while locked.</summary>
    public Panel? Face;
}
