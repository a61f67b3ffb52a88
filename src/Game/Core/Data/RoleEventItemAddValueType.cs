namespace Quadrangle.Game.Core.Data;

/// <summary>What a visit's step pays or adds to the needs.</summary>
public enum RoleEventItemAddValueType
{
    Nothing = 0,
    Money = 1,
    PropertyOneItem = 2,
    PropertyRoom = 3,
    MoneyAndPropertyOneItem = 4,
    MoneyAndPropertyRoom = 5,
}
