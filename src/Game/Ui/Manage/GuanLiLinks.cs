using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Ui.Manage;

/// <summary>Where the management panel's row buttons lead: the purchase pop-ups or the upgrade drawer of the right place.</summary>
public static class GuanLiLinks
{
    /// <summary>The room kind that serves each need row: canteen, dormitory twice, infirmary, classroom.</summary>
    public static readonly RoomType[] NeedRooms = [RoomType.ShiTang, RoomType.SuShe, RoomType.SuShe, RoomType.YiWuShi, RoomType.JiaoShi];

    /// <summary>
    /// To a room of the kind: the drawer of the first built room of a built building; else the room purchase of
    /// the first such room whose building stands; else the purchase of the first room's building. No room of
    /// the kind on the campus: nothing.
    /// </summary>
    public static void LeadToRoomType(RoomType type)
    {
        var rooms = GameManager.GetInstance()?.GetRoomsByType(type);
        if (rooms == null || rooms.Count == 0)
        {
            return;
        }

        foreach (var room in rooms)
        {
            if (room.IsBuilt && room.Parent is { IsBuilt: true } building)
            {
                EventManager.OnShowBagUI.BroadCastEvent(building.id, building.index, room.index, 0);
                return;
            }
        }

        foreach (var room in rooms)
        {
            if (room.Parent is { IsBuilt: true } building)
            {
                EventManager.OnShowRoomUI.BroadCastEvent(building.id, building.index, room.index);
                return;
            }
        }

        if (rooms[0].Parent is { } first)
        {
            EventManager.OnShowBuildingUI.BroadCastEvent(first.id, first.index);
        }
    }

    /// <summary>
    /// To the next step of a building kind, copy by copy: the purchase of a copy not built, of a room not built, or
    /// the drawer at an item below its top level; everything complete opens the drawer of the first room.
    /// </summary>
    public static void LeadToBuilding(BuildingID id)
    {
        var copies = GameDataManager.instance.GetBuildingsData((int)id);
        var items = GameConfigManager.instance.ItemConfig;
        for (var b = 0; b < copies.Count; b++)
        {
            var copy = copies[b];
            if (copy.isBuilt != 1)
            {
                EventManager.OnShowBuildingUI.BroadCastEvent(id, b);
                return;
            }

            for (var r = 0; r < copy.rooms.Count; r++)
            {
                var room = copy.rooms[r];
                if (room.isBuilt != 1)
                {
                    EventManager.OnShowRoomUI.BroadCastEvent(id, b, r);
                    return;
                }

                for (var i = 0; i < room.items.Count; i++)
                {
                    var item = room.items[i];
                    var levels = items.TryGetValue(item.id, out var config) ? config.datachangearray ?? [] : [];
                    if (levels.Length > 0 && item.Lv < levels[^1].level)
                    {
                        EventManager.OnShowBagUI.BroadCastEvent(id, b, r, i);
                        return;
                    }
                }
            }
        }

        EventManager.OnShowBagUI.BroadCastEvent(id, 0, 0, 0);
    }
}
