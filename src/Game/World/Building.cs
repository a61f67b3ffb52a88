using System.Collections;
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Animation;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Main;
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
    private const int BuffSeconds = 600;
    private const int DoubleBuffSeconds = 1200;

    private Node? _focus;
    private Node? _tipsLackWorker;
    private Node? _fxBuff1;
    private Node? _fxBuff2;
    private Node? _fxBuff3;
    private int _buffTime;
    private SEPoint _goodSEPoint = new();
    private SEPoint _badSEPoint = new();
    private Node? _seRole;
    private BuildingData _data = new();
    private Routine? _buffRoutine;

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

    public SpecialAwardType BuffType { get; private set; }

    /// <summary>Value of the running buff: a multiplier for money and time buffs.</summary>
    public float BuffValue { get; private set; }

    public bool IsBuffed { get; private set; }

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

    /// <summary>Seconds left of the running buff.</summary>
    public int BuffTimeLeft => _buffTime;

    public Node? LackWorkerTip => _tipsLackWorker;

    /// <summary>The building's save record, held by reference.</summary>
    public BuildingData Data => _data;

    public SEPoint GoodSEPoint => _goodSEPoint;

    /// <summary>The dancing fish, once a good event has made it.</summary>
    public Node? SERole => _seRole;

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

    /// <summary>A random bad event spot, or null when the building has none.</summary>
    public Node? GetBadSEPoint() =>
        _badSEPoint.eventPoints.Count == 0 ? null : _badSEPoint.eventPoints[GameRandom.Range(0, _badSEPoint.eventPoints.Count)];

    public List<Node> GetBadSEPoints() => _badSEPoint.eventPoints;

    /// <summary>Shows the dancing fish with its exclamation mark at a random good event spot.</summary>
    public void StartGoodSE()
    {
        if (_goodSEPoint.eventPoints.Count == 0)
        {
            return;
        }

        var spot = _goodSEPoint.eventPoints[GameRandom.Range(0, _goodSEPoint.eventPoints.Count)];
        var fish = PlaceFish(spot);
        if (fish == null)
        {
            return;
        }

        fish.Find(WorldNames.DanceFishMark)?.SetActive(true);
        fish.Rotation = spot.Rotation;
    }

    /// <summary>Starts a good-event buff of 600 seconds (1200 when doubled); a running one keeps the longer time left.</summary>
    public void StartGoodSEBuff(bool isDouble, SpecialAwardType type, float buffValue)
    {
        var show = _goodSEPoint.showPoint;
        var fish = show == null ? null : PlaceFish(show);
        if (fish != null)
        {
            fish.Find(WorldNames.DanceFishModel)?.GetComponent<Animator>()?.Play(GameRandom.Pick(ActionName.Yu_TiaoWu));
            fish.Rotation = show!.Rotation;
            fish.Find(WorldNames.DanceFishMark)?.SetActive(false);
        }

        var duration = isDouble ? DoubleBuffSeconds : BuffSeconds;
        IsBuffed = true;
        BuffType = type;
        _buffTime = Math.Max(_buffTime, duration);
        BuffValue = buffValue;
        BuffFx(type)?.SetActive(true);
        if (BuffNotice(type) is { } notice)
        {
            // The notice counts down the buff just given, even when an earlier one leaves more time.
            EventManager.OnLeftUIShow.BroadCastEvent(notice, duration);
        }

        if (_buffRoutine is not { IsRunning: true })
        {
            _buffRoutine = StartRoutine(GoodSEBuffRoutine());
        }
    }

    /// <summary>Hides the fish and the effect of the current buff.</summary>
    public void EndGoodSE()
    {
        _seRole?.SetActive(false);
        BuffFx(BuffType)?.SetActive(false);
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

    private SEPoint ReadSpots(string path, bool withShow)
    {
        var spots = new SEPoint();
        var parent = Node.Find(path);
        if (parent == null)
        {
            return spots;
        }

        foreach (var child in parent.Children)
        {
            if (child.Name.StartsWith(WorldNames.SEEventPrefix, StringComparison.Ordinal))
            {
                spots.eventPoints.Add(child);
            }
            else if (withShow && child.Name.StartsWith(WorldNames.SEShowPrefix, StringComparison.Ordinal))
            {
                spots.showPoint = child;
            }
        }

        return spots;
    }

    private Node? PlaceFish(Node spot)
    {
        if (!_seRole.IsAlive())
        {
            _seRole = Templates.Instantiate(WorldNames.DanceFishTemplate, spot);
            if (_seRole == null)
            {
                return null;
            }
        }

        _seRole.SetActive(true);
        _seRole.SetParent(spot, false);
        _seRole.LocalPosition = default;
        return _seRole;
    }

    private static LeftUIName? BuffNotice(SpecialAwardType type) => type switch
    {
        >= SpecialAwardType.CleanBuff and <= SpecialAwardType.StudyBuff => LeftUIName.PropertyBuff,
        SpecialAwardType.TimeBuff => LeftUIName.SpeedBuff,
        SpecialAwardType.MoneyBuff => LeftUIName.MoneyBuff,
        _ => null,
    };

    private Node? BuffFx(SpecialAwardType type) => type switch
    {
        >= SpecialAwardType.CleanBuff and <= SpecialAwardType.StudyBuff => _fxBuff3,
        SpecialAwardType.TimeBuff => _fxBuff2,
        SpecialAwardType.MoneyBuff => _fxBuff1,
        _ => null,
    };

    private IEnumerator GoodSEBuffRoutine()
    {
        while (_buffTime > 0)
        {
            _buffTime--;
            yield return Wait.Seconds(1f);
        }

        IsBuffed = false;
        Characters.SpecialEvents.SpecialEventManager.instance.RemoveBuffType(BuffType);
        EndGoodSE();
    }
}
