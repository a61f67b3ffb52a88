using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.Data;

// Lookups over the loaded save: campuses, the current campus's buildings, rooms and items, and the tutorial step.
public sealed partial class GameDataManager
{
    /// <summary>The current campus's record; a campus missing from the save is a missing key.</summary>
    public MapData GetMapData() => _mapData[Global.curMapID];

    /// <summary>That campus's record, or a record of defaults that is not stored when the save has none.</summary>
    public MapData GetMapData(MapID mapID) => _mapData.TryGetValue(mapID, out var map) ? map : new MapData();

    public void UnLockMap(int configID) => GetMapData((MapID)configID).isUnLocked = 1;

    public int GetTotalGraduateNum()
    {
        var sum = 0;
        foreach (var map in _data.maps)
        {
            sum += map.graduationNum;
        }

        return sum;
    }

    public bool IsUnlockAllCustomer() => _data.customerUnLockList.Count == GameConfigManager.instance.CustomerConfigs.Count;

    /// <summary>True when the first copy of the building on some unlocked campus is built or has staff.</summary>
    public bool IsUnlockBuilding(BuildingID buildingID)
    {
        foreach (var map in _mapData.Values)
        {
            if (map.isUnLocked != 1)
            {
                continue;
            }

            foreach (var building in map.buildings)
            {
                if (building.id == (int)buildingID)
                {
                    if (building.workers.Count > 0 || building.isBuilt == 1)
                    {
                        return true;
                    }

                    break;
                }
            }
        }

        return false;
    }

    /// <summary>Each room kind that is unbuilt somewhere on the three campuses, once, in the order first met.</summary>
    public List<RoomID> GetNotBuiltRoomID()
    {
        var result = new List<RoomID>();
        foreach (var mapId in (ReadOnlySpan<MapID>)[MapID.QingBei, MapID.ChuShi, MapID.JiXie])
        {
            foreach (var building in _mapData[mapId].buildings)
            {
                foreach (var room in building.rooms)
                {
                    var id = (RoomID)room.id;
                    if ((building.isBuilt != 1 || room.isBuilt != 1) && !result.Contains(id))
                    {
                        result.Add(id);
                    }
                }
            }
        }

        return result;
    }

    public int GetGuideStepId() => _data.guideStepId;

    public void SetGuideStepId(int stepId) => _data.guideStepId = stepId;

    /// <summary>The index's own list of that building id on the current campus, or a new empty list with an error.</summary>
    public List<BuildingData> GetBuildingsData(int bid)
    {
        if (_buildingDatas.TryGetValue(bid, out var list))
        {
            return list;
        }

        Log.Error("没有找到 bid相关 building ：" + bid);
        return [];
    }

    /// <summary>The list of the first of the ids that the current campus has.</summary>
    public List<BuildingData> GetBuildingsData(int[] bids)
    {
        foreach (var bid in bids)
        {
            if (_buildingDatas.TryGetValue(bid, out var list))
            {
                return list;
            }
        }

        Log.Warning("没有找到 bids相关 building");
        return [];
    }

    /// <summary>Building copy <paramref name="bidx"/> of the id, or a record of defaults that is not stored, with an error.</summary>
    public BuildingData GetBuildingData(BuildingID bid, int bidx)
    {
        if (_buildingDatas.TryGetValue((int)bid, out var list) && bidx < list.Count)
        {
            return list[bidx];
        }

        Log.Error("想要获取:" + bid + "->" + bidx + " 没有获取到。");
        return new BuildingData();
    }

    public BuildingData GetBuildingData(uint uid) => GetBuildingData(Global.GetBuildingID(uid), (int)Global.GetBuildingIdx(uid));

    /// <summary>The copy's position in the current campus's building list; -1 for a copy that is not there.</summary>
    public int GetBuildingSaveIdx(BuildingID bid, int bidx) => GetMapData().buildings.IndexOf(GetBuildingData(bid, bidx));

    /// <summary>The copy's building index among the copies of its id; -1 when it is not one of them.</summary>
    public int GetBuildingIndex(BuildingData data) => _buildingDatas.TryGetValue(data.id, out var list) ? list.IndexOf(data) : -1;

    /// <summary>True at the first built copy of the id; <paramref name="isHaveWork"/> tells whether a copy visited has staff.</summary>
    public bool IsBuildingBuilt(BuildingID bid, out bool isHaveWork)
    {
        isHaveWork = false;
        foreach (var building in GetBuildingsData((int)bid))
        {
            if (building.workers.Count > 0)
            {
                isHaveWork = true;
            }

            if (building.isBuilt == 1)
            {
                return true;
            }
        }

        return false;
    }

    public int GetBuiltRoomNumInBuilding(BuildingID bId, int bIdx, int rId)
    {
        var count = 0;
        foreach (var room in GetBuildingData(bId, bIdx).rooms)
        {
            if (room.id == rId && room.isBuilt == 1)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Room <paramref name="rIdx"/> of the building copy, or null with an error.</summary>
    public RoomData? GetRoomData(BuildingID bId, int bIdx, int rIdx)
    {
        var rooms = GetBuildingData(bId, bIdx).rooms;
        if (rIdx < rooms.Count)
        {
            return rooms[rIdx];
        }

        Log.Error("获取:" + bId + "-" + bIdx + "里的第" + (rIdx + 1) + "个房间失败");
        return null;
    }

    public RoomData? GetRoomData(uint uid) =>
        GetRoomData(Global.GetBuildingID(uid), (int)Global.GetBuildingIdx(uid), (int)Global.GetRoomIdx(uid));

    /// <summary>Item <paramref name="iIdx"/> of the room, or null with an error.</summary>
    public ItemData? GetItemData(BuildingID bId, int bIdx, int rIdx, int iIdx)
    {
        var rooms = GetBuildingData(bId, bIdx).rooms;
        if (rIdx < rooms.Count && iIdx < rooms[rIdx].items.Count)
        {
            return rooms[rIdx].items[iIdx];
        }

        Log.Error("获取:" + bId + "-" + bIdx + "里的第" + (rIdx + 1) + "个房间的第" + (iIdx + 1) + "物品失败");
        return null;
    }

    /// <summary>The item the id names; indexes outside the lists are out-of-range errors.</summary>
    public ItemData GetItemData(uint uid)
    {
        var building = GetBuildingData(Global.GetBuildingID(uid), (int)Global.GetBuildingIdx(uid));
        return building.rooms[(int)Global.GetRoomIdx(uid)].items[(int)Global.GetItemIdx(uid)];
    }
}
