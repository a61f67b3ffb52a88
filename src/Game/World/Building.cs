using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.World;

/// <summary>
/// One building copy on the campus: where build and upgrade decisions reach the world. It keeps its save record,
/// redraws itself, its rooms and items, shows whether it can be bought and carries the special-event spots and the
/// good-event buff. Whoever builds the scene sets <see cref="id"/>, <see cref="index"/> and <see cref="rooms"/>
/// (in the order of the save's room records) before the node first becomes active, and gives it the children of
/// <see cref="WorldNames"/> ("交互区域/outRoomGround/+HAO", "Tips_01", "FXBUFF1" to "FXBUFF3", "SEPoints/Good", "SEPoints/Bad").
/// </summary>
public sealed partial class Building : Component, ITapHandler
{
    private Node? _focus;
    private Node? _tipsLackWorker;
    private BuildingData _data = new();

    /// <summary>Object id: building id in bits 24 to 31, index plus 1 in bits 20 to 23; written by the scene registry.</summary>
    public uint Uid { get; set; }

    /// <summary>Kind of building; key into the building table and the save.</summary>
    public BuildingID id;

    /// <summary>Which copy of that kind (0 = first).</summary>
    public int index;

    /// <summary>The rooms in scene order; room i pairs with save room record i.</summary>
    public List<Room> rooms = [];

    /// <summary>Point the camera focuses on; the child "交互区域/outRoomGround" when not set.</summary>
    public Node? FocusTransform
    {
        get => _focus ??= Node.Find(WorldNames.InteractArea + "/" + WorldNames.OutRoomGround);
        set => _focus = value;
    }

    /// <summary>The building is unlocked: its save record is built.</summary>
    public bool IsBuilt { get; internal set; }

    /// <summary>The building may be bought now: the first copy, or one whose previous copy is built.</summary>
    public bool IsPreBuilt { get; set; }

    /// <summary>Dormitory rubbish is enabled.</summary>
    public bool CanCreateRubbish { get; set; }

    /// <summary>The dormitory keeper is cleaning; blocks rubbish.</summary>
    public bool suGuanIsDaSao { get; set; }

    /// <summary>The text of the building's world label: its kind's name; drawn by whoever shows world labels.</summary>
    public string? LabelText { get; private set; }

    public Node? LackWorkerTip => _tipsLackWorker;

    /// <summary>The building's save record, held by reference.</summary>
    public BuildingData Data => _data;

    /// <summary>Redraws the built or buyable state of the building and all its rooms.</summary>
    public void UpdateAllBuild()
    {
        var area = Node.Find(WorldNames.InteractArea);
        area?.SetActive(!IsBuilt);
        if (!IsBuilt)
        {
            BuyMarker()?.SetActive(IsPreBuilt);
        }

        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (!IsBuilt)
            {
                room?.HideChildren();
                continue;
            }

            if (room == null)
            {
                Log.Error("room:" + id + "->" + index + "->" + i + "错误");
                continue;
            }

            room.IsPreBuilt = i == 0 || _data.rooms[i - 1].isBuilt == 1;
            room.ShowChildren();
            room.UpdateAllRoom(_data.rooms[i]);
        }
    }

    /// <summary>Handler of the build event: the next copy of this kind becomes buyable; this copy gets built.</summary>
    public void BuildingCreate_Listener(BuildingID bId, int bIdx)
    {
        if (bId == id && index == bIdx + 1)
        {
            IsPreBuilt = true;
            if (!IsBuilt)
            {
                BuyMarker()?.SetActive(true);
            }
        }

        if (bId != id || bIdx != index)
        {
            return;
        }

        _data.isBuilt = 1;
        IsBuilt = true;
        UpdateAllBuild();
        TimeManager.GetInstance().CheckDoor();
        UserBehavior.instance.AppendBuyBuildingBehavior(id, index);
        EventManager.OnEarnChanged.BroadCastEvent();
        GameDataManager.instance.ChangeTotalLv(bId, bIdx);
        Progression.Tasks.TaskManager.instance.UpdateBuildBuildingTask();
        Progression.Tasks.TaskManager.instance.UpdateBuildRoomTask();
        Progression.Tasks.TaskManager.instance.UpdateLvUpItemTask();
        WorkManager.CheckWorker();
        OnCheckLackWorker();
        OnCheckBusiness();
        StartDormitoryRubbish();
    }

    /// <summary>Handler of the room-build event: the room is built and the next unbuilt room becomes buyable.</summary>
    public void RoomCreate_Listener(BuildingID bId, int bIdx, int rIdx)
    {
        if (bId != id || bIdx != index)
        {
            return;
        }

        _data.rooms[rIdx].isBuilt = 1;
        rooms[rIdx].ShowChildren();
        rooms[rIdx].UpdateAllRoom(_data.rooms[rIdx]);
        for (var i = rIdx + 1; i < rooms.Count; i++)
        {
            rooms[i].IsPreBuilt = true;
            if (_data.rooms[i].isBuilt == 1)
            {
                continue;
            }

            rooms[i].UpdateAllRoom(_data.rooms[i]);
            break;
        }

        TimeManager.GetInstance().CheckDoor();
        EventManager.OnEarnChanged.BroadCastEvent();
        UserBehavior.instance.AppendBuyRoomBehavior(bId, bIdx, rooms[rIdx].id, rIdx);
        GameDataManager.instance.ChangeTotalLv(bId, bIdx, rIdx);
        Progression.Tasks.TaskManager.instance.UpdateBuildRoomTask();
        Progression.Tasks.TaskManager.instance.UpdateLvUpItemTask();
        WorkManager.CheckWorker();
        OnCheckLackWorker();
        OnCheckBusiness();
        StartDormitoryRubbish();
        if (rooms[rIdx].id == RoomID.BedRoom)
        {
            EventManager.OnStudentInfoChange.BroadCastEvent();
        }
    }

    /// <summary>Handler of the item level-up event: one level more in the save and on the item.</summary>
    public void ItemLevelUp_Listener(BuildingID bId, int bIdx, int rIdx, int iIdx)
    {
        if (bId != id || bIdx != index)
        {
            return;
        }

        var record = _data.rooms[rIdx].items[iIdx];
        record.Lv++;
        var item = rooms[rIdx].items[iIdx];
        item.ChangeModel(record.Lv);
        EventManager.OnEarnChanged.BroadCastEvent();
        UserBehavior.instance.AppendLvUpItemBehavior(bId, bIdx, rooms[rIdx].id, rIdx, item.id, iIdx, record.Lv);
        GameDataManager.instance.ChangeTotalLv(1);
        Progression.Tasks.TaskManager.instance.UpdateLvUpItemTask();
        WorkManager.CheckWorker();
        OnCheckLackWorker();
        var smoke = item.YanWuTransform;
        EffectManager.GetInstance().PlayParticle(ParticleName.YanWu, smoke.Position, Vector3.Zero, smoke.LocalScale, null);
        if (item.id == ItemID.Chuang)
        {
            EventManager.OnStudentInfoChange.BroadCastEvent();
        }
    }

    /// <summary>Inside business hours the rooms' staff tips follow the staff; outside them they hide.</summary>
    public void OnCheckBusiness()
    {
        if (!IsBuilt)
        {
            foreach (var room in rooms)
            {
                room.CheckBusiness(false);
            }

            return;
        }

        var outside = !IsBusiness();
        foreach (var room in rooms)
        {
            room.CheckBusiness(outside);
        }

        OnCheckLackWorker();
    }

    /// <summary>In business hours the building's staff tip shows while its save record lists no hired worker.</summary>
    public void OnCheckLackWorker()
    {
        if (!IsBuilt || !HasRecruitedStaff(id))
        {
            return;
        }

        if (_tipsLackWorker == null)
        {
            return;
        }

        _tipsLackWorker.SetActive(IsBusiness() && !HasWorker(GameDataManager.instance.GetBuildingData(id, index)));
    }

    /// <summary>A buyable or built building opens its build pop-up.</summary>
    public void OnTap(TapEvent tap)
    {
        if (IsPreBuilt)
        {
            UiSounds.Play(UIConst.SoundGroupGeneral, UIConst.SoundClick);
            EventManager.OnShowBuildingUI.BroadCastEvent(id, index);
        }

        GameManager.ShowHiddenInterface();
    }

    protected override void Awake()
    {
        var area = Node.Find(WorldNames.InteractArea);
        if (area != null && GameConfigManager.instance.BuildingConfig.TryGetValue(id, out var config))
        {
            LabelText = TextManager.instance.GetString(config.name);
        }
        else
        {
            Log.Info(id + " 没找到交互名");
        }

        _tipsLackWorker = Node.Find(WorldNames.LackWorkerTip);
        _fxBuff1 = Node.Find(WorldNames.MoneyBuffFx);
        _fxBuff2 = Node.Find(WorldNames.TimeBuffFx);
        _fxBuff3 = Node.Find(WorldNames.PropertyBuffFx);
        _goodSEPoint = ReadSpots(WorldNames.GoodSEPoints, true);
        _badSEPoint = ReadSpots(WorldNames.BadSEPoints, false);

        var save = GameDataManager.instance;
        _data = save.GetBuildingData(id, index);
        IsBuilt = _data.isBuilt == 1;
        IsPreBuilt = index == 0 || save.GetBuildingData(id, index - 1).isBuilt == 1;
        UpdateAllBuild();

        EventManager.OnBuildingCreate.AddEventHandler(BuildingCreate_Listener);
        EventManager.OnRoomCreate.AddEventHandler(RoomCreate_Listener);
        EventManager.OnItemLevelUp.AddEventHandler(ItemLevelUp_Listener);
        EventManager.OnCheckLackWorker.AddEventHandler(OnCheckLackWorker);
        EventManager.OnCheckBusiness.AddEventHandler(OnCheckBusiness);
    }

    protected override void OnDestroy()
    {
        EventManager.OnBuildingCreate.RemoveEventHandler(BuildingCreate_Listener);
        EventManager.OnRoomCreate.RemoveEventHandler(RoomCreate_Listener);
        EventManager.OnItemLevelUp.RemoveEventHandler(ItemLevelUp_Listener);
        EventManager.OnCheckLackWorker.RemoveEventHandler(OnCheckLackWorker);
        EventManager.OnCheckBusiness.RemoveEventHandler(OnCheckBusiness);
    }

    /// <summary>
    /// True when staff that the player recruits work in the kind; the keeper and the registrar are placed by the
    /// campus itself, so their buildings never lack a worker.
    /// </summary>
    private static bool HasRecruitedStaff(BuildingID kind)
    {
        foreach (var role in GameConfigManager.instance.GetRoleConfigByBuildingID(kind))
        {
            if (role.isNeedZhaoMu)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasWorker(BuildingData data)
    {
        foreach (var worker in data.workers)
        {
            if (worker != 0)
            {
                return true;
            }
        }

        return false;
    }

    private void StartDormitoryRubbish()
    {
        if (id == BuildingID.Dormitory)
        {
            StartCreateRubbish();
        }
    }

    private bool IsBusiness() => TimeManager.GetInstance().IsBusinessSchedule(id, 0);

    private Node? BuyMarker() => Node.Find(WorldNames.InteractArea + "/" + WorldNames.OutRoomGround + "/" + WorldNames.BuyMarker);
}
