namespace Quadrangle.Game.Core.Data;

/// <summary>How an unlocked visitor kind rewards the campus.</summary>
public enum CustomerAddType
{
    ByBuildingIdAddMoney = 1,
    ByAllBuildingAddMoney = 2,
    AddDiamond = 3,
}
