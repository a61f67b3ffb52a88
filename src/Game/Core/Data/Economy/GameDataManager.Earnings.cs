using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.Data;

// What rooms earn and staff cost each game hour.
public sealed partial class GameDataManager
{
    /// <summary>
    /// The room's hourly earnings: the price of each bought item's level row, times the current campus's star
    /// factor for room earnings (also for a room of another campus). The room's own built state is not looked at.
    /// </summary>
    public float GetRoomEarn(RoomData roomData)
    {
        var items = GameConfigManager.instance.ItemConfig;
        var earn = 0f;
        foreach (var item in roomData.items)
        {
            if (item.Lv > 0)
            {
                earn += Global.SaveGetValue(items[item.id].datachangearray ?? [], item.Lv - 1).price;
            }
        }

        return earn * GetStarBuffFactor(StarAwardsType.CostIncome);
    }

    /// <summary>The hourly earnings of the building copy's built rooms.</summary>
    public float GetBuildEarn(BuildingData buildingData)
    {
        var earn = 0f;
        foreach (var room in buildingData.rooms)
        {
            if (room.isBuilt == 1)
            {
                earn += GetRoomEarn(room);
            }
        }

        return earn;
    }

    /// <summary>The hourly earnings of the building copy's built rooms, each times its cards' income factors.</summary>
    public float GetBuildEarnMulCardCoefficient(BuildingData buildingData)
    {
        var earn = 0f;
        foreach (var room in buildingData.rooms)
        {
            if (room.isBuilt == 1)
            {
                earn += GetRoomEarn(room) * Global.MoneyAddition(room.id);
            }
        }

        return earn;
    }

    /// <summary>The current campus's hourly wages: every recruited staff member of its built buildings.</summary>
    public float GetSumCost()
    {
        var roles = GameConfigManager.instance.RoleConfig;
        var cost = 0f;
        foreach (var building in GetMapData().buildings)
        {
            if (building.isBuilt != 1)
            {
                continue;
            }

            foreach (var worker in building.workers)
            {
                var role = roles[(RoleID)worker];
                if (role.isNeedZhaoMu)
                {
                    cost += role.hourCost;
                }
            }
        }

        return cost;
    }
}
