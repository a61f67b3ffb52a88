using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;

namespace Quadrangle.Game.World;

/// <summary>
/// The campus scene's registry: every active building below <see cref="root"/> with its rooms, items and use
/// points under their object ids, lookups by kind and room type, and the live characters by role. It is filled
/// once when the object is created, so the scene builder puts the buildings in place (active, fields set) before
/// this component's node becomes active; without <see cref="root"/> it takes the scene object named "Environment".
/// </summary>
public sealed partial class GameManager : MonoSingletonAuto<GameManager>
{
    private readonly Dictionary<uint, Building> _buildings = [];
    private readonly Dictionary<uint, Room> _rooms = [];
    private readonly Dictionary<uint, Item> _items = [];
    private readonly Dictionary<uint, Item.ItemPoint> _points = [];
    private readonly Dictionary<BuildingID, List<Building>> _idBuildings = [];
    private readonly Dictionary<RoomID, List<Room>> _idRooms = [];
    private readonly Dictionary<RoomType, List<Room>> _typeRooms = [];
    private readonly Dictionary<ItemID, List<Item>> _idItems = [];
    private const string JiangTaiPrefix = "JiangTai";

    private readonly List<Item> _jiangTais = [];

    // Dictionaries keep insertion order while nothing is removed, and these are never removed from; the walks
    // that rely on registration order still go over these lists.
    private readonly List<Building> _buildingOrder = [];
    private readonly List<Room> _roomOrder = [];
    private readonly List<Item> _itemOrder = [];

    /// <summary>Target frame rate applied when the campus starts.</summary>
    public int FrameRate = 60;

    /// <summary>The node under which the campus's buildings lie; the scene object "Environment" when not set.</summary>
    public Node? root;

    /// <summary>The scene's main camera, taken when the object is created.</summary>
    public Camera? MainCamera { get; private set; }

    /// <summary>Building uid of any id: the building id and index parts.</summary>
    private static uint BuildingKey(uint uid) => uid & Global.BuildingIdxMask;

    /// <summary>Runs the registration walk over the buildings below <see cref="root"/>.</summary>
    public void InitList()
    {
        ClearRegistry();
        var found = new List<Building>();
        root!.GetComponentsInChildren(found);
        foreach (var building in found)
        {
            Register(building);
        }

        foreach (var list in _idBuildings.Values)
        {
            list.Sort(static (a, b) => a.index.CompareTo(b.index));
        }
    }

    public List<Building> GetBuildings(BuildingID bId) => _idBuildings.TryGetValue(bId, out var list) ? list : [];

    public List<Building> GetBuildings() => [.. _buildingOrder];

    public Building? GetBuilding(BuildingID bId, int bIdx) => _buildings.GetValueOrDefault(Global.GetBuildingUid(bId, bIdx));

    /// <summary>The registered building of any uid at building level or below.</summary>
    public Building? GetBuilding(uint uid) => _buildings.GetValueOrDefault(BuildingKey(uid));

    public List<Room> GetRooms() => [.. _roomOrder];

    public List<Room> GetRoomsByRoomId(RoomID id) => _idRooms.TryGetValue(id, out var list) ? list : [];

    public List<Room> GetRoomsByType(RoomType type) => _typeRooms.TryGetValue(type, out var list) ? list : [];

    public Room? GetRoom(BuildingID bId, int bIdx, int rIdx) => _rooms.GetValueOrDefault(Global.GetRoomUid(bId, bIdx, rIdx));

    /// <summary>The room of any uid inside it.</summary>
    public Room? GetRoom(uint uid) => _rooms.GetValueOrDefault(uid & Global.RoomMask);

    public List<Item> GetItems() => [.. _itemOrder];

    public Item? GetItem(BuildingID bId, int bIdx, int rIdx, int iIdx) =>
        _items.GetValueOrDefault(Global.GetItemUid(Global.GetRoomUid(bId, bIdx, rIdx), iIdx));

    /// <summary>The item of an item uid or one of its point uids; the uid must be registered.</summary>
    public Item GetItem(uint uid) => _items[uid & Global.ItemMask];

    public List<Item> GetItemsByItemId(ItemID id) => _idItems.TryGetValue(id, out var list) ? list : [];

    /// <summary>The point of a registered point uid.</summary>
    public Item.ItemPoint GetPoint(uint uid) => _points[uid];

    protected override void Init()
    {
        InitRoleRegistry();
        if (!root.IsAlive())
        {
            root = SceneManager.FindRoot(WorldNames.Environment);
        }

        if (root.IsAlive())
        {
            InitList();
        }
        else
        {
            Log.Error("没有找到建筑根节点");
        }

        MainCamera = Camera.Main;
        CampusStaff.Registry = this;
        OnRegistered();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (CampusStaff.Registry == this)
        {
            CampusStaff.Registry = null;
        }

        if (TimeManager.Students == this)
        {
            TimeManager.Students = null;
        }
    }

    /// <summary>The campus start-up that follows the registration; written beside this file.</summary>
    partial void OnRegistered();

    private static void AddTo<TKey, TValue>(Dictionary<TKey, List<TValue>> map, TKey key, TValue value)
        where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = [];
            map[key] = list;
        }

        list.Add(value);
    }

    private void ClearRegistry()
    {
        _buildings.Clear();
        _rooms.Clear();
        _items.Clear();
        _points.Clear();
        _idBuildings.Clear();
        _idRooms.Clear();
        _typeRooms.Clear();
        _idItems.Clear();
        _jiangTais.Clear();
        _buildingOrder.Clear();
        _roomOrder.Clear();
        _itemOrder.Clear();
    }

    private void Register(Building building)
    {
        building.Uid = Global.GetBuildingUid(building.id, building.index);
        _buildings[building.Uid] = building;
        _buildingOrder.Add(building);
        AddTo(_idBuildings, building.id, building);
        foreach (var room in building.rooms)
        {
            if (room == null)
            {
                continue;
            }

            room.Uid = Global.GetRoomUid(building.Uid, room.index);
            _rooms[room.Uid] = room;
            _roomOrder.Add(room);
            AddTo(_idRooms, room.id, room);
            AddTo(_typeRooms, GameConfigManager.instance.GetRoomType(room.id), room);
            foreach (var item in room.items)
            {
                Register(room, item);
            }
        }
    }

    private void Register(Room room, Item item)
    {
        if (item.KindName.StartsWith(JiangTaiPrefix, StringComparison.Ordinal))
        {
            _jiangTais.Add(item);
        }

        item.Uid = Global.GetItemUid(room.Uid, item.index);
        _items[item.Uid] = item;
        _itemOrder.Add(item);
        AddTo(_idItems, item.id, item);
        for (var p = 0; p < item.points.Count; p++)
        {
            var point = item.points[p];
            point.uid = Global.GetPointUid(item.Uid, p);
            _points[point.uid] = point;
        }
    }
}
