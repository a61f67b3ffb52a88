using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Characters.Students;

/// <summary>
/// One rule of a visit script as a visit runs it: the item, how many uses are left, how its point is found, where
/// the visit goes on success or failure (above 1000 an item, else a step key), when its use is over, the widget and
/// what the use gives.
/// </summary>
public sealed class ItemEventDomain(ItemEventConfig config)
{
    /// <summary>A target above this is an item id; at or below, a step of the visit.</summary>
    public const int ItemTargetFloor = 1000;

    /// <summary>A use count that never runs out.</summary>
    public const int Unlimited = -1;

    public ItemID targetItemId = (ItemID)config.targetItemId;
    public int useCount = config.useCount;
    public RoleEventItemGetType itemGetType = (RoleEventItemGetType)config.itemGetType;
    public int successTarget = config.successTarget;
    public int failedTarget = config.failedTarget;
    public RoleEventItemConditionType itemConditionType = (RoleEventItemConditionType)config.conditionType;
    public RoleEventItemHeadUIType headUIType = (RoleEventItemHeadUIType)config.headUIType;
    public RoleEventItemAddValueType addValueType = (RoleEventItemAddValueType)config.addValueType;

    public bool HasUsesLeft => useCount == Unlimited || useCount > 0;
}
