using Quadrangle.Engine.Scenes;

namespace Quadrangle.Game.Progression.Cards;

/// <summary>One card's display and chip change, carried from a draw or the card bag to the card detail pop-up.</summary>
/// <param name="card">The card widget to copy for a detail view; none after a draw.</param>
/// <param name="isShowMessage">True: show the detail view of this one card.</param>
/// <param name="isHad">The card is owned.</param>
/// <param name="id">The card id.</param>
/// <param name="lastChipCount">Chips before the draw.</param>
/// <param name="curChipCount">Chips after the draw.</param>
/// <param name="chipAddCount">Copies of the card in the draw.</param>
/// <param name="lvAdd">Levels gained by the draw.</param>
public sealed record CardItemStruct(
    Node? card,
    bool isShowMessage,
    bool isHad,
    int id,
    int lastChipCount,
    int curChipCount,
    int chipAddCount,
    int lvAdd);
