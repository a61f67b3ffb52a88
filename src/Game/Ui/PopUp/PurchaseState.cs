using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Ui.PopUp;

/// <summary>What one opening of the purchase pop-up is about: the building copy, the room (-1 for the building) and the price.</summary>
public sealed record PurchaseState(BuildingID bId, int bIdx, int rIdx, float price, Popup popup);
