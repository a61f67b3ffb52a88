using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Core.Framework;

// Object ids: bits 24 to 31 hold the building id, 20 to 23 the building index, 12 to 19 the room index,
// 4 to 11 the item index and 0 to 3 the point index, each index stored plus 1 so that 0 means absent.
public static partial class Global
{
    /// <summary>Keeps every field: a point id as it is.</summary>
    public const uint PointMask = 0xFFFFFFFF;

    /// <summary>Keeps the item and everything above it.</summary>
    public const uint ItemMask = 0xFFFFFFF0;

    /// <summary>Keeps the room and everything above it.</summary>
    public const uint RoomMask = 0xFFFFF000;

    /// <summary>Keeps the building id and the building index.</summary>
    public const uint BuildingIdxMask = 0xFFF00000;

    public const uint BuildingIdMask = 0xFF000000;

    public const uint PointMaskMe = 0x0000000F;

    public const uint ItemMaskMe = 0x00000FF0;

    public const uint RoomMaskMe = 0x000FF000;

    public const uint BuildingIdxMaskMe = 0x00F00000;

    public const uint BuildingIdMaskMe = 0xFF000000;

    public static uint GetBuildingUid(BuildingID bId, int bIdx) =>
        unchecked(((uint)bId << (int)BitShift.BuildingID) | ((uint)(bIdx + 1) << (int)BitShift.BuildingIdx));

    public static uint GetRoomUid(uint bUid, int rIdx) =>
        unchecked((bUid & BuildingIdxMask) | ((uint)(rIdx + 1) << (int)BitShift.RoomIdx));

    public static uint GetRoomUid(BuildingID bId, int bIdx, int rIdx) => GetRoomUid(GetBuildingUid(bId, bIdx), rIdx);

    public static uint GetItemUid(uint rUid, int iIdx) =>
        unchecked((rUid & RoomMask) | ((uint)(iIdx + 1) << (int)BitShift.ItemIdx));

    public static uint GetPointUid(uint iUid, int pIdx) => unchecked((iUid & ItemMask) | (uint)(pIdx + 1));

    /// <summary>The building part of any id.</summary>
    public static uint GetBuildingUid(uint uid) => uid & BuildingIdxMask;

    /// <summary>The room part of any id at room level or below.</summary>
    public static uint GetRoomUid(uint uid) => uid & RoomMask;

    /// <summary>The item part of any id at item level or below.</summary>
    public static uint GetItemUid(uint uid) => uid & ItemMask;

    public static BuildingID GetBuildingID(uint uid) => (BuildingID)(uid >> (int)BitShift.BuildingID);

    // The index getters work in unsigned arithmetic: an absent part gives 0xFFFFFFFF, which callers read as -1.
    public static uint GetBuildingIdx(uint uid) => unchecked(((uid & BuildingIdxMaskMe) >> (int)BitShift.BuildingIdx) - 1);

    public static uint GetRoomIdx(uint uid) => unchecked(((uid & RoomMaskMe) >> (int)BitShift.RoomIdx) - 1);

    public static uint GetItemIdx(uint uid) => unchecked(((uid & ItemMaskMe) >> (int)BitShift.ItemIdx) - 1);

    public static uint GetPointIdx(uint uid) => unchecked((uid & PointMaskMe) - 1);

    /// <summary>True when the id has a room part; also for item and point ids.</summary>
    public static bool IsRoom(uint uid) => (uid & RoomMaskMe) != 0;

    /// <summary>True when the id has an item part; also for point ids.</summary>
    public static bool IsItem(uint uid) => (uid & ItemMaskMe) != 0;

    public static bool IsPoint(uint uid) => (uid & PointMaskMe) != 0;
}
