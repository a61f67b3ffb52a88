using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;

namespace Quadrangle.Game.World;

/// <summary>
/// One room of a building: its items in save order, door points and queue, the characters inside and on their
/// way, its built or buyable look and its lack-of-staff tip. Whoever builds the scene sets <see cref="id"/>,
/// <see cref="index"/>, <see cref="items"/>, <see cref="inPoints"/>, <see cref="outPoints"/> and
/// <see cref="queuePoints"/> before the node first becomes active, and gives it the children of <see cref="WorldNames"/>
/// ("交互区域/inRoomGround/+HAO", "环境", "Tips_01") where it has them.
/// </summary>
public sealed class Room : Component, IComparable<Room>, ITapHandler
{
    private const int DefaultCapacity = 10;
    private const string DeskPrefix = "KeZhuo";

    private readonly List<ICampusRole> _queueRoles = [];
    private List<QueuePoint> _queuePoints = [];
    private Node? _focus;
    private Building? _parent;
    private bool _isShowItemsEffect = true;
    private Node? _tipsLackWorker;

    /// <summary>Point the camera centres on; the child "交互区域/inRoomGround" when not set.</summary>
    public Node? FocusTransform
    {
        get => _focus ??= Node.Find(WorldNames.InteractArea + "/" + WorldNames.InRoomGround);
        set => _focus = value;
    }

    /// <summary>Object id, written by the scene registry.</summary>
    public uint Uid { get; set; }

    /// <summary>The nearest building at or above the room, found on first use.</summary>
    public Building? Parent => _parent.IsAlive() ? _parent : _parent = Node.GetComponentInParent<Building>();

    /// <summary>Kind of room; key of the room table.</summary>
    public RoomID id = RoomID.BedRoom;

    /// <summary>The room's index in its building: its uid and its save record follow it.</summary>
    public int index;

    /// <summary>The room's items, in the order of the room's item records in the save.</summary>
    public List<Item> items = [];

    /// <summary>Door points used when entering.</summary>
    public List<Node> inPoints = [];

    /// <summary>Door points used when leaving.</summary>
    public List<Node> outPoints = [];

    /// <summary>The queue path in front of the room; the first node is the head.</summary>
    public List<Node> queuePoints = [];

    /// <summary>Numbers of the rubbish points of this bedroom still to be cleaned.</summary>
    public List<int> RubbishPoints { get; } = [];

    /// <summary>Characters now inside the room.</summary>
    public int RoleNum { get; set; }

    /// <summary>Characters that chose the room and are on their way.</summary>
    public int WillEnterRoleNum { get; set; }

    /// <summary>The room can be bought now; written by the building.</summary>
    public bool IsPreBuilt { get; set; }

    /// <summary>The room is unlocked: its save record is built.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>The text of the room's world label: its kind's name; drawn by whoever shows world labels.</summary>
    public string? LabelText { get; private set; }

    public IReadOnlyList<QueuePoint> QueueSlots => _queuePoints;

    /// <summary>The characters waiting in the queue, head first.</summary>
    public IReadOnlyList<ICampusRole> QueueRoles => _queueRoles;

    /// <summary>The lack-of-staff tip, or null when the room has none.</summary>
    public Node? LackWorkerTip => _tipsLackWorker;

    /// <summary>Redraws from the room's save record; a saved item level above the item's levels is lowered in the save.</summary>
    public void UpdateAllRoom(RoomData roomData)
    {
        IsBuilt = roomData.isBuilt == 1;
        var dressing = Node.Find(WorldNames.RoomDressing);
        var ground = Node.Find(WorldNames.InteractArea + "/" + WorldNames.InRoomGround);
        if (IsBuilt)
        {
            for (var i = 0; i < items.Count; i++)
            {
                var record = roomData.items[i];
                var item = items[i];
                var levels = GameConfigManager.instance.ItemConfig[(int)item.id].datachangearray?.Length ?? 0;
                if (record.Lv > levels)
                {
                    Log.Warning(Parent?.id + "里的" + id + "的等级超出最大等级，强制改为" + levels);
                    record.Lv = levels;
                }

                item.ChangeModel(record.Lv);
            }

            dressing?.SetActive(true);
            ground?.SetActive(false);
            return;
        }

        foreach (var item in items)
        {
            item.HideChildren("");
        }

        dressing?.SetActive(false);
        ground?.Find(WorldNames.BuyMarker)?.SetActive(IsPreBuilt);
    }

    /// <summary>Activates every direct child whose name does not begin with "Tip".</summary>
    public void ShowChildren()
    {
        foreach (var child in Node.Children)
        {
            if (!child.Name.StartsWith(WorldNames.TipPrefix, StringComparison.Ordinal))
            {
                child.SetActive(true);
            }
        }
    }

    public void HideChildren()
    {
        foreach (var child in Node.Children)
        {
            child.SetActive(false);
        }
    }

    /// <summary>Order of preference among rooms of one kind: negative when this room comes first.</summary>
    public int CompareTo(Room? other)
    {
        if (WillEnterRoleNum < 0)
        {
            return 1;
        }

        var mine = Score(this);
        var theirs = other == null ? 0 : Score(other);
        return theirs < mine ? -1 : theirs == mine ? 0 : 1;
    }

    /// <summary>The use points of the room's built desks ("KeZhuo…" items with a level above 0).</summary>
    public int GetKeZhuoCount()
    {
        var count = 0;
        foreach (var item in items)
        {
            if (item.Lv > 0 && item.KindName.StartsWith(DeskPrefix, StringComparison.Ordinal))
            {
                count += item.points.Count;
            }
        }

        return count;
    }

    /// <summary>Outside business hours (<paramref name="isShow"/> true) the tip hides; inside them the staff check decides.</summary>
    public void CheckBusiness(bool isShow)
    {
        if (!IsBuilt || _tipsLackWorker == null)
        {
            return;
        }

        if (isShow)
        {
            _tipsLackWorker.SetActive(false);
        }
        else
        {
            CheckLackWorker();
        }
    }

    /// <summary>Shows the tip unless some staff member's target lies in this room.</summary>
    public void CheckLackWorker()
    {
        if (!IsBuilt || _tipsLackWorker == null)
        {
            return;
        }

        // A bedroom or a washroom has nobody to hire: its tip would stand over it for good.
        if (!IsWorkedByHiredStaff())
        {
            _tipsLackWorker.SetActive(false);
            return;
        }

        var manager = GameManager.GetInstance();
        if (manager != null)
        {
            foreach (var (roleId, roles) in manager.RoleDic)
            {
                if (Global.isStudentOrCustomer(roleId))
                {
                    continue;
                }

                foreach (var role in roles)
                {
                    if (role.TargetUid != 0 && Global.IsRoom(role.TargetUid) && manager.GetRoom(role.TargetUid) == this)
                    {
                        _tipsLackWorker.SetActive(false);
                        return;
                    }
                }
            }
        }

        _tipsLackWorker.SetActive(true);
    }

    /// <summary>True when a use point of the room's items belongs to staff that the player recruits.</summary>
    private bool IsWorkedByHiredStaff()
    {
        var roles = GameConfigManager.instance.RoleConfig;
        foreach (var item in items)
        {
            foreach (var point in item.points)
            {
                if (!Global.isStudentOrCustomer(point.roleId) && roles.TryGetValue(point.roleId, out var role) && role.isNeedZhaoMu)
                {
                    return true;
                }
            }
        }

        return false;
    }

    public bool StartQueue(ICampusRole role, out QueuePoint point) => QueueLayout.StartQueue(_queuePoints, _queueRoles, role, out point);

    /// <summary>True when the role heads the room queue; asked right after its <see cref="StartQueue"/> succeeded.</summary>
    public bool IsFirstQueueRole(ICampusRole role) => _queueRoles.Count > 0 && _queueRoles[0] == role;

    public void RemoveQueue(ICampusRole role) => _queueRoles.Remove(role);

    /// <summary>A character entered: the items' occupied effects show.</summary>
    public void ShowItemsEffect()
    {
        if (_isShowItemsEffect)
        {
            return;
        }

        foreach (var item in items)
        {
            item.FX2?.SetActive(true);
        }

        _isShowItemsEffect = true;
    }

    /// <summary>The room emptied: the items' occupied effects hide.</summary>
    public void HideItemsEffect()
    {
        if (!_isShowItemsEffect)
        {
            return;
        }

        foreach (var item in items)
        {
            item.Model?.Find(WorldNames.OccupiedFx)?.SetActive(false);
        }

        _isShowItemsEffect = false;
    }

    /// <summary>A built room opens the upgrade drawer, a buyable one the build pop-up; a locked one nothing.</summary>
    public void OnTap(TapEvent tap)
    {
        GameManager.ShowHiddenInterface();
        var building = Parent;
        if (building == null)
        {
            return;
        }

        if (IsBuilt)
        {
            UiSounds.Play(UIConst.SoundGroupGeneral, UIConst.SoundClick);
            EventManager.OnShowBagUI.BroadCastEvent(building.id, building.index, index, 0);
        }
        else if (IsPreBuilt)
        {
            UiSounds.Play(UIConst.SoundGroupGeneral, UIConst.SoundClick);
            EventManager.OnShowRoomUI.BroadCastEvent(building.id, building.index, index);
        }
    }

    protected override void Awake()
    {
        _tipsLackWorker = Node.Find(WorldNames.LackWorkerTip);
        _tipsLackWorker?.SetActive(false);
        if (Node.Find(WorldNames.InteractArea) != null && GameConfigManager.instance.RoomConfig.TryGetValue((int)id, out var config))
        {
            LabelText = TextManager.instance.GetString(config.name);
        }

        _queuePoints = QueueLayout.Build(queuePoints, Name);
    }

    private static int Score(Room room)
    {
        var capacity = GameConfigManager.instance.GetRoomType(room.id) == RoomType.JiaoShi ? room.GetKeZhuoCount() : DefaultCapacity;
        var divisor = room.WillEnterRoleNum + 1;
        return divisor == 0 ? 0 : capacity / divisor;
    }
}
