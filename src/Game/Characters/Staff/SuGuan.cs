/*
 * Runs the dormitory keeper's daily routine as a state machine in _curAction, stepped from Update
 * only while the RE_SuGuan script is at its DoNothing atom. The hour picks Dawn, Sweep, Evening or
 * the late call; these set actions and destinations, and Arrive moves the action on once the
 * keeper gets there. When a step is over, StopDoNothing hands control to the script, which chooses
 * the next atom and may set the starting action through ReachRoom, SetActionDefault or
 * SetActionToLaShi. The end flags tell both classes which duties are finished, and are cleared
 * when the keeper goes to bed after midnight.
 */
using System.Numerics;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Staff;

/// <summary>
/// The dormitory keeper ("SuGuan"), placed in its building's keeper room: washes and calls the wake-up at dawn,
/// sweeps the dormitory rooms' rubbish by day, lets rubbish build up again at night, calls bedtime and sleeps.
/// </summary>
public sealed class SuGuan : Role
{
    public const string CallPointName = "huhanPoint";
    public const string BedPointName = "bedPoint";
    public const float WashSeconds = 5f;
    public const float ToiletSeconds = 5f;
    public const float CallSeconds = 10f;
    public const float SweepSeconds = 15f;
    public const string CallClip = "Suguan_hanhua";
    public const string SweepClip = "XueSheng_dasao";
    public const string SleepClip = "XueSheng_sushe_shui";
    public const string WashClip = "XueSheng_sushe_xishou";
    public const string ToiletClip = "XueSheng_dunkeng_2";
    public const string BroomProp = "Dj_012_LHAND_SAOBA";
    public const string BellProp = "Dj_046_LHAND_ZHONG";

    private RE_SuGuan? _reSuGuan;
    private SuGuanAction _curAction;
    /// <summary>
    /// The dormitory room last examined by GetDaSaoSuShe; Sweep works through its RubbishPoints.
    /// </summary>
    private Room? _curRoom;
    /// <summary>
    /// Shared by the calls, washing, toilet and sweeping, so a leftover count would shorten the
    /// next step; TimerDone, StandAt and the FoundIt case set it back to zero.
    /// </summary>
    private float _timer;
    private float _daSaoCd;
    private Item? _xiShouChi;
    private Item? _maTong;
    /// <summary>
    /// True from taking up the broom to clearing the rubbish, which lets a sweep begun before 20
    /// run to its end.
    /// </summary>
    private bool _isPlayingDaSao;

    /// <summary>The steps of the keeper's routine.</summary>
    public enum SuGuanAction
    {
        Default = 0,
        QiChuangQiaoMen = 1,
        DaSao = 2,
        ShuiJiaoQiaoMen = 3,
        HanHuaEnd = 4,
        ShuiJiao = 5,
        ToXiShu = 6,
        XiShu = 7,
        XiShuXunLu = 8,
        ToLaShi = 9,
        LaShi = 10,
        HangOut = 11,
        ReachRoom = 12,
        ToFind = 13,
        FoundIt = 14,
        LaShiXunLu = 15,
    }

    public Room? WorkRoom { get; private set; }

    /// <summary>The building's dormitory rooms in room order.</summary>
    public List<Room> SuShes { get; } = [];

    public bool IsEndDaSao { get; set; }

    public bool IsEndQihuang { get; set; }

    public bool IsEndShuiJiao { get; set; }

    public bool isEndLaShi { get; set; }

    /// <summary>
    /// Index of the next entry of SuShes to examine, not of the room being swept.
    /// </summary>
    public int SuSheIdex { get; set; }

    public Building? mBuilding { get; private set; }

    public SuGuanAction CurAction => _curAction;

    public RE_SuGuan Script => _reSuGuan ??= new RE_SuGuan(this);

    public void ReachRoom() => _curAction = SuGuanAction.ReachRoom;

    public void SetActionDefault() => _curAction = SuGuanAction.Default;

    public void SetActionToLaShi() => _curAction = SuGuanAction.ToLaShi;

    /// <summary>The next dormitory room, from <see cref="SuSheIdex"/> on, that is built and has rubbish; past the last room none, and the walk starts over.</summary>
    public Room? GetDaSaoSuShe()
    {
        while (SuSheIdex < SuShes.Count)
        {
            // The index moves on before the room is judged, so the next call resumes after it.
            // With three built rooms and rubbish only in the first and third, the calls return the
            // first, the third, then null with the index back at 0.
            var room = SuShes[SuSheIdex++];
            _curRoom = room;
            if (!room.IsBuilt || mBuilding == null)
            {
                continue;
            }

            room.RubbishPoints.Clear();
            room.RubbishPoints.AddRange(mBuilding.GetRoomRubbishIdList(RoomID.BedRoom, room.index));
            if (room.RubbishPoints.Count > 0)
            {
                return room;
            }
        }

        SuSheIdex = 0;
        return null;
    }

    protected override void Awake()
    {
        _ = Script;
        base.Awake();
        RoleId = RoleID.SuGuan;
    }

    protected override void Start()
    {
        base.Start();
        _curAction = SuGuanAction.Default;
        // The room is looked for two levels above the keeper's node. If it isn't there, WorkRoom
        // and mBuilding stay null and SuShes stays empty.
        WorkRoom = Node.Parent?.Parent?.GetComponent<Room>();
        if (WorkRoom != null)
        {
            TargetUid = WorkRoom.Uid;
            RegisterPointUid = WorkRoom.Uid;
            mBuilding = WorkRoom.Parent;
        }

        SuShes.Clear();
        foreach (var room in mBuilding?.rooms ?? [])
        {
            if (room != null && room.id == RoomID.BedRoom)
            {
                SuShes.Add(room);
            }
        }

        _xiShouChi = FirstItem(ItemID.XiShouChi_SS);
        if (_xiShouChi == null)
        {
            // Start carries on after this: without a basin, the walk to it aims at the walking
            // node nearest the keeper's own position.
            Log.Error("没有找到宿管室洗手池");
        }

        _maTong = FirstItem(ItemID.MaTong);
        if (_maTong == null)
        {
            Log.Error("没有找到宿管室马桶");
        }

        SuSheIdex = 0;
        IsInRoom = true;
        IsInSchool = true;
        IsEndDaSao = false;
        FSM.ChangeToState(StateName.Idle);
        // Comes last because the script reads WorkRoom and TargetUid, which are set above.
        SetRoleEvent(Script);
    }

    protected override void Update()
    {
        base.Update();
        if (!IsGameReady || Script.CurMEName != (int)RE_SuGuan.MetaEventName.DoNothing)
        {
            return;
        }

        var h = TimeManager.GetInstance().Hour;
        // Counted in elapsed frame time: the role's gathered step time is handed over in bundles off screen and
        // would be counted again on every frame of the bundle, so unwatched sweeps would end early.
        var dt = Engine.Time.DeltaTime;
        // The order of the tests matters. Hours 5 and 6 come first, then a sweep in progress may
        // go on past 19, so Evening gets 20 to 22 and 0 to 4, and the last branch gets 23.
        if (h is 5 or 6)
        {
            Dawn(dt);
        }
        else if ((h >= 7 && h <= 19) || _isPlayingDaSao)
        {
            Sweep(dt);
        }
        else if (h < 23)
        {
            Evening(h);
        }
        else if (!IsEndShuiJiao)
        {
            if (_curAction == SuGuanAction.Default)
            {
                _curAction = SuGuanAction.ShuiJiaoQiaoMen;
                WalkTo(Marker(CallPointName));
            }
            else if (TimerDone(dt, CallSeconds))
            {
                _curAction = SuGuanAction.Default;
                // Stops the call from repeating during hour 23; the script then brings the keeper
                // home to wait for midnight.
                IsEndShuiJiao = true;
                SetObjectShow(HideAllProps);
                Script.StopDoNothing();
            }
        }

        // The atom is checked again because a step above may just have ended DoNothing, and
        // reaching a target of the script must not advance the routine.
        if (Script.CurMEName == (int)RE_SuGuan.MetaEventName.DoNothing && IsReachDestination())
        {
            Arrive();
        }
    }

    /// <summary>
    /// Covers washing, the wake-up call and the toilet, with the script leading the keeper out and
    /// home in between. A full dawn goes ShuiJiao, XiShuXunLu, XiShu, Default, QiChuangQiaoMen,
    /// HanHuaEnd, Default, ToLaShi, LaShiXunLu, LaShi, HangOut.
    /// </summary>
    private void Dawn(float dt)
    {
        switch (_curAction)
        {
            case SuGuanAction.Default:
                _curAction = SuGuanAction.QiChuangQiaoMen;
                WalkTo(Marker(CallPointName));
                break;
            case SuGuanAction.ShuiJiao:
                FSM.ChangeToState(StateName.Idle);
                // Arrive placed the keeper on the bed marker itself, so it is first moved back to
                // a walking node to set out from.
                RolePaths.Jump(this, RolePaths.NearestWalkingNode(Marker(BedPointName)?.Position ?? Node.Position));
                WalkToPosition(RolePaths.NearestWalkingNode(KeeperPoint(_xiShouChi)?.walkPoint?.Position ?? Node.Position));
                _curAction = SuGuanAction.XiShuXunLu;
                break;
            case SuGuanAction.XiShu:
                if (TimerDone(dt, WashSeconds))
                {
                    RolePaths.Jump(this, RolePaths.NearestWalkingNode(KeeperPoint(_xiShouChi)?.walkPoint?.Position ?? Node.Position));
                    _curAction = SuGuanAction.Default;
                    Script.StopDoNothing();
                }

                break;
            case SuGuanAction.ToLaShi:
                WalkToPosition(RolePaths.NearestWalkingNode(KeeperPoint(_maTong)?.walkPoint?.Position ?? Node.Position));
                isEndLaShi = false;
                _curAction = SuGuanAction.LaShiXunLu;
                break;
            case SuGuanAction.LaShi:
                if (TimerDone(dt, ToiletSeconds))
                {
                    isEndLaShi = true;
                    RolePaths.Jump(this, RolePaths.NearestWalkingNode(KeeperPoint(_maTong)?.walkPoint?.Position ?? Node.Position));
                    _curAction = SuGuanAction.HangOut;
                    Script.StopDoNothing();
                }

                break;
            default:
                // The ten seconds count from setting out, so the walk and the call share them.
                if (TimerDone(dt, CallSeconds))
                {
                    _curAction = SuGuanAction.Default;
                    IsEndQihuang = true;
                    SetObjectShow(HideAllProps);
                    Script.StopDoNothing();
                }

                break;
        }
    }

    /// <summary>
    /// Goes through ReachRoom, ToFind, FoundIt and DaSao once per piece of rubbish. With two ids in
    /// the room, the third ReachRoom finds the list empty and lets the script leave. ToFind has no
    /// case here because Arrive turns it into FoundIt.
    /// </summary>
    private void Sweep(float dt)
    {
        switch (_curAction)
        {
            case SuGuanAction.DaSao:
                if (TimerDone(dt, _daSaoCd))
                {
                    SetObjectShow(HideAllProps);
                    _curAction = SuGuanAction.ReachRoom;
                    if (_curRoom is { RubbishPoints.Count: > 0 } room)
                    {
                        // The piece is cleared in the building and dropped from the room's list
                        // together, so index 0 becomes the next one.
                        mBuilding?.ClearRubbishById(room.index, room.RubbishPoints[0]);
                        room.RubbishPoints.RemoveAt(0);
                    }

                    _isPlayingDaSao = false;
                }

                break;
            case SuGuanAction.FoundIt:
                _timer = 0f;
                _isPlayingDaSao = true;
                SetObjectShow(BroomProp);
                PlayAni(SweepClip);
                _curAction = SuGuanAction.DaSao;
                FSM.TransitionToState(StateName.None, null, false);
                // If the items add 3, the sweep takes 18 seconds, and the progress circle gets the
                // same figure. Without a building or own room it takes the plain 15.
                _daSaoCd = (mBuilding == null || WorkRoom == null ? 0f : GameManager.GetSuSheItemCdAdd(mBuilding.id, mBuilding.index, WorkRoom.index)) + SweepSeconds;
                EventManager.OnShowObjUI.BroadCastEvent(Node, new CircleProgressParameter(_daSaoCd));
                break;
            case SuGuanAction.ReachRoom:
                if (_curRoom is not { RubbishPoints.Count: > 0 } dirty)
                {
                    Script.StopDoNothing();
                    break;
                }

                _curAction = SuGuanAction.ToFind;
                var spot = mBuilding?.GetRubbishPositionById(dirty.index, dirty.RubbishPoints[0]);
                WalkToPosition(RolePaths.NearestWalkingNode(spot?.Node.Position ?? Node.Position));
                break;
        }
    }

    private void Evening(int h)
    {
        if (h >= 20)
        {
            if (!IsEndDaSao)
            {
                // At 20 the round is closed even if rooms are left, and the next one starts from
                // the first room.
                SuSheIdex = 0;
                IsEndDaSao = true;
                if (mBuilding != null)
                {
                    mBuilding.suGuanIsDaSao = false;
                    mBuilding.StartCreateRubbish();
                }
            }

            if (!_isPlayingDaSao)
            {
                _curAction = SuGuanAction.Default;
                Script.StopDoNothing();
            }

            return;
        }

        // Only hours 0 to 4 get here. Leaving Default makes this run once a night, and clearing
        // the flags reopens the duties for the coming day.
        if (_curAction == SuGuanAction.Default)
        {
            _curAction = SuGuanAction.ShuiJiao;
            WalkTo(Marker(BedPointName));
            IsEndDaSao = false;
            IsEndQihuang = false;
            IsEndShuiJiao = false;
            isEndLaShi = false;
        }
    }

    private void Arrive()
    {
        switch (_curAction)
        {
            case SuGuanAction.QiChuangQiaoMen or SuGuanAction.ShuiJiaoQiaoMen:
                _curAction = SuGuanAction.HanHuaEnd;
                FSM.ChangeToState(StateName.Idle);
                if (Marker(CallPointName) is { } call)
                {
                    Node.Rotation = RolePaths.Facing(call.Forward);
                }

                PlayAni(CallClip);
                SetObjectShow(BellProp);
                break;
            // The action stays ShuiJiao through the night, since Dawn looks for it to start the
            // washing.
            case SuGuanAction.ShuiJiao:
                FSM.ChangeToState(StateName.Idle);
                if (Marker(BedPointName) is { } bed)
                {
                    RolePaths.Jump(this, bed.Position, RolePaths.Facing(bed.Forward));
                }

                PlayAni(SleepClip);
                break;
            case SuGuanAction.XiShuXunLu:
                StandAt(KeeperPoint(_xiShouChi), WashClip);
                _curAction = SuGuanAction.XiShu;
                break;
            case SuGuanAction.LaShiXunLu:
                StandAt(KeeperPoint(_maTong), ToiletClip);
                _curAction = SuGuanAction.LaShi;
                break;
            case SuGuanAction.ToFind:
                _curAction = SuGuanAction.FoundIt;
                break;
        }
    }

    private void StandAt(Item.ItemPoint? point, string clip)
    {
        FSM.ChangeToState(StateName.Idle);
        if (point?.actPoint is { } act)
        {
            RolePaths.Jump(this, act.Position, RolePaths.Facing(act.Forward));
        }

        PlayAni(clip);
        // The walk here has already added to the timer through Dawn's default case, so it restarts
        // to give the full wash or toilet time.
        _timer = 0f;
    }

    /// <summary>
    /// Done only when strictly past the limit: with frames of 0.5 seconds and a limit of 5, the
    /// tenth call reaches 5.0 and returns false, the eleventh reaches 5.5 and returns true. The
    /// excess is dropped by the reset.
    /// </summary>
    private bool TimerDone(float dt, float limit)
    {
        _timer += dt;
        if (_timer <= limit)
        {
            return false;
        }

        _timer = 0f;
        return true;
    }

    /// <summary>
    /// With a missing marker no walk starts, and the keeper stays in its present state.
    /// </summary>
    private void WalkTo(Node? point)
    {
        if (point != null)
        {
            WalkToPosition(RolePaths.NearestWalkingNode(point.Position));
        }
    }

    private void WalkToPosition(Vector3 p)
    {
        AI?.SetDestination(p);
        FSM.TransitionToState(StateName.Walk, null, false);
    }

    /// <summary>
    /// Looks under the keeper's parent node, so the call and bed points must lie there.
    /// </summary>
    private Node? Marker(string name) => Node.Parent?.Find(name);

    private static Item.ItemPoint? KeeperPoint(Item? item) => item?.GetPoint(RoleID.SuGuan);

    private Item? FirstItem(ItemID id)
    {
        foreach (var item in WorkRoom?.items ?? [])
        {
            if (item.id == id)
            {
                return item;
            }
        }

        return null;
    }
}
