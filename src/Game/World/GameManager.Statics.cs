using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.World;

/// <content>Queries over the tables and the save that need no registry.</content>
public sealed partial class GameManager
{
    /// <summary>The extra cleaning seconds of a dormitory room: the use times, at their saved levels, of the items that interact with nothing.</summary>
    public static float GetSuSheItemCdAdd(BuildingID buildingID, int buildingIndex, int roomIndex)
    {
        var room = GameDataManager.instance.GetRoomData(buildingID, buildingIndex, roomIndex);
        if (room == null)
        {
            return 0f;
        }

        var sum = 0f;
        foreach (var config in GameConfigManager.instance.ItemConfig.Values)
        {
            if (config.interactID is not [-1] || config.datachangearray == null)
            {
                continue;
            }

            foreach (var record in room.items)
            {
                if (record.id == config.id)
                {
                    // An item not yet bought has no level row and adds no time.
                    sum += record.Lv > 0 ? Global.SaveGetValue(config.datachangearray, record.Lv - 1).time : 0f;
                    break;
                }
            }
        }

        return sum;
    }

    /// <summary>The room's lowest-level item whose first level row serves the need; the earlier item on ties; null when none.</summary>
    public static Item? GetRoomMinLevelItem(Room room, int propId)
    {
        Item? best = null;
        foreach (var item in room.items)
        {
            var rows = GameConfigManager.instance.ItemConfig[(int)item.id].datachangearray;
            if (rows is not { Length: > 0 } || rows[0].valueIds is not { } needs || Array.IndexOf(needs, propId) < 0)
            {
                continue;
            }

            if (best == null || item.Lv < best.Lv)
            {
                best = item;
            }
        }

        return best;
    }

    /// <summary>True when the item stands at the last level of its table.</summary>
    public static bool ItemIsMaxLv(Item item) =>
        item.Lv == (GameConfigManager.instance.ItemConfig[(int)item.id].datachangearray?.Length ?? 0);
}
