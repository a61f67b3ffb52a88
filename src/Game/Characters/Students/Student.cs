using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Input;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Characters.Events;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Cards;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.Ui.Widgets;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Characters.Students;

/// <summary>
/// One student on the campus: five needs and the buffs they switch, the activity list that picks the next room,
/// and its life from newcomer with luggage through admission to graduation or drop-out. Of its three role events
/// (routine, special event, leaving) one is current at any time.
/// </summary>
public sealed partial class Student : Role, ICampusStudent, IHourlyStudent, IStudentNeeds, ITapHandler
{
    /// <summary>The tutorial step during which students only head for their dormitory and nothing is saved.</summary>
    public const int GuideFirstStep = 1;

    /// <summary>Seconds after entering the close camera during which a tap does not end it.</summary>
    public const float FirstRoleGrace = 0.2f;

    /// <summary>Game hours that health or mood may stay at zero before the student drops out.</summary>
    public const float DropOutHours = 8f;

    /// <summary>The hour of the morning at which students with full study graduate.</summary>
    public const int GraduationHour = 6;

    /// <summary>Walking speed is the card speed factor times this.</summary>
    public const float WalkSpeed = 10f;

    public const float WalkAccelerationFactor = 5f;

    public const float RunAccelerationFactor = 10f;

    /// <summary>The speed of the tutorial's first walk to the dormitory.</summary>
    public const float GuideRunSpeed = 20f;

    /// <summary>A walker above this is running and slows down again inside a room.</summary>
    public const float RunningSpeed = 15f;

    /// <summary>A walker below this may start to run when it is late.</summary>
    public const float HurryBelowSpeed = 11f;

    public const float HurryMinSpeed = 16f;

    public const float HurryMaxSpeed = 25f;

    /// <summary>A student runs when its path is longer than this minus the hour's passed share of <see cref="HurryPerHour"/>.</summary>
    public const float HurryPathLength = 246f;

    public const float HurryPerHour = 250f;

    /// <summary>The kitchen whites that only the cookery campus's students wear.</summary>
    public const string ChefClothes = "Npc_Chushi";

    /// <summary>The newcomer's luggage: a sack on the back or a wheeled suitcase.</summary>
    public const string SackProp = "Dj_006_SPINE_MADAI";

    public const string SuitcaseProp = "Dj_005_RHAND_LGXIANG";

    /// <summary>The gown shown when a student graduates.</summary>
    public const string GownProp = "Dj_051_SPINE_XUESHIFU";

    public Property property = Property.Default;

    private readonly List<Buff> _buffs = [];
    private readonly Dictionary<REName, RoleEvent> _reDic = [];
    private float _deadCutDown;
    private TapTarget? _tapBox;
    private bool _isComputeSpeed;
    private bool _isFollowItem;
    private Item? _followItem;
    private Vector3 _followOffset;

    /// <summary>The student's three role events.</summary>
    public enum REName
    {
        Routine = 0,
        Special = 1,
        Leave = 2,
    }

    /// <summary>0 or 1; chooses the body.</summary>
    public int Sex { get; set; }

    /// <summary>The student holds a bed.</summary>
    public bool IsStudentRegistered { get; private set; }

    public override bool IsRegistered => IsStudentRegistered;

    public override bool IsStudentLike => true;

    /// <summary>Seconds that health or mood has been at zero.</summary>
    public float DeadCutDown => _deadCutDown;

    public RE_StudentRoutine Routine => (RE_StudentRoutine)_reDic[REName.Routine];

    public RE_StudentSpecial Special => (RE_StudentSpecial)_reDic[REName.Special];

    public RE_Leave Leave => (RE_Leave)_reDic[REName.Leave];

    private static TimeManager Clock => TimeManager.GetInstance();

    private static bool IsGuideFirstStep => GameDataManager.instance.GetGuideStepId() == GuideFirstStep;

    /// <summary>Resets the student for reuse as a newcomer carrying luggage.</summary>
    public override void Init()
    {
        base.Init();
        IsStudentRegistered = false;
        property = Property.Default;
        Sex = 0;
        IsInRoom = false;
        IsInSchool = false;
        _deadCutDown = 0f;
        ShowChefClothes(Global.curMapID == MapID.ChuShi);
        SetObjectShow(GameRandom.Range(0, 2) == 0 ? SackProp : SuitcaseProp);
    }

    /// <summary>Restores a registered student inside its bedroom; a record whose room is gone leaves a newcomer.</summary>
    public void InitBySaveData(StudentData data)
    {
        Init();
        if (data.registerUid == 0 || GameManager.GetInstance()?.GetRoom(data.registerUid) is not { } room)
        {
            return;
        }

        IsStudentRegistered = true;
        RegisterPointUid = data.registerUid;
        property.SetProperty(data.property);
        IsInRoom = true;
        IsInSchool = true;
        Sex = data.sex;
        var spot = RolePaths.NearestWalkingNode(room.FocusTransform?.Position ?? room.Node.Position);
        Node.Position = spot;
        AI?.Warp(spot);
        SetObjectShow(HideAllProps);
        CheckBuff();
        CheckEventPriority();
    }

    /// <summary>A bad special event takes the student to its spot.</summary>
    public override void StartSE(object specialBad)
    {
        Special.SpecialBad = (IStudentSpecialSpot)specialBad;
        TransitionToEvent(Special);
    }

    public override void EndSE() => TransitionToEvent(Routine);

    /// <summary>The student climbs aboard the item it targets and follows it until the ride ends.</summary>
    public override void StartIn(Item item)
    {
        _isFollowItem = true;
        _followItem = item;
        _followOffset = item.GetBone().Position - Node.Position;
    }

    public override void EndIn()
    {
        if (_followItem?.id == ItemID.KeZhuoIn_WaJueJi)
        {
            Node.Rotation = RolePaths.Facing(Vector3.UnitZ);
        }

        _isFollowItem = false;
        _followItem = null;
        _followOffset = Vector3.Zero;
    }

    public override void StartTuoYiFu() => ShowChefClothes(false);

    public override void EndTuoYiFu() => ShowChefClothes(Global.curMapID == MapID.ChuShi);

    /// <summary>With the developer's switch on, a tap on the student starts the close camera behind it.</summary>
    public void OnTap(TapEvent tap)
    {
        if (Global.FirstRoleSwitch)
        {
            Global.IsFirstRole = true;
            Global.FocusRole = this;
            Global.FisrtRoleTimer = FirstRoleGrace;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _tapBox = GetComponent<TapTarget>();
        property = Property.Default;
        RoleId = RoleID.XueSheng;
        RestoreWalkingSpeed();
        _reDic[REName.Routine] = new RE_StudentRoutine(this);
        _reDic[REName.Special] = new RE_StudentSpecial(this);
        _reDic[REName.Leave] = new RE_Leave(this);
    }

    protected override void Start()
    {
        base.Start();
        TargetRoomId = IsStudentRegistered ? RoomID.BedRoom : RoomID.RegisterRoom;
        SetRoleEvent(Routine);
    }

    /// <summary>The student's frame step; it runs every frame, on screen or off.</summary>
    protected override void Update()
    {
        base.Update();

        // Students take taps only for the developer's close camera, so that a tap on a busy room still reaches the room.
        if (_tapBox != null)
        {
            _tapBox.Enabled = Global.FirstRoleSwitch;
        }

        if (!Global.IsLoadDone || !Global.IsSpawnerReady)
        {
            return;
        }

        if (!IsStudentRegistered)
        {
            SendNewcomerHome();
            return;
        }

        if (_isFollowItem)
        {
            // A ride lasts while the student works at the machine; a state change that cut the work short sets it down.
            if (FSM.activeState == FSM.work)
            {
                FollowItem();
            }
            else
            {
                EndIn();
            }
        }

        if (IsGuideFirstStep)
        {
            HeadForDormitory();
            return;
        }

        if (m_CurrentRE == Special)
        {
            return;
        }

        // Counted in elapsed frame time, not in the role's gathered step time, which off screen is handed over in
        // bundles and would be counted again on every frame of the bundle.
        if (CountDownDropOut(Time.DeltaTime))
        {
            return;
        }

        if (property.Study >= Core.Data.Config.STUDENT_PORPERTY_MAX && Clock.GetCurrentHour() == GraduationHour)
        {
            biYe();
            return;
        }

        Hurry();
        checkPriorityList();
    }

    /// <summary>
    /// One frame of the drop-out countdown: while health or mood is at zero the frame's time adds up, and past
    /// eight game hours the student drops out (true); otherwise it starts again from zero.
    /// </summary>
    public bool CountDownDropOut(float frameTime)
    {
        if (property.Health != 0f && property.Mood != 0f)
        {
            _deadCutDown = 0f;
            return false;
        }

        _deadCutDown += frameTime;
        if (_deadCutDown <= TimeManager.GetRealTimeByGameHour(DropOutHours))
        {
            return false;
        }

        tuiXue();
        return true;
    }

    private void SendNewcomerHome()
    {
        if (GuideManager.IsGuideRunning || IsInRoom || property.Study != 0f || m_CurrentRE is not { } current || !current.IsCanChangeRE() || current == Leave)
        {
            return;
        }

        if (!Clock.IsBusiness(RoomType.BaoDaoShi, out _))
        {
            Leave.IsGraduation = false;
            TransitionToEvent(Leave);
        }
    }

    private void FollowItem()
    {
        var item = _followItem!;
        if (item.id == ItemID.KeZhuoIn_WaJueJi)
        {
            var point = item.DianWei;
            Node.Position = point.Position;
            Node.Rotation = RolePaths.Facing(-point.Up);
            return;
        }

        Node.Position = item.GetBone().Position - _followOffset;
    }

    private void HeadForDormitory()
    {
        changeRoomTarget(RoomType.SuShe, null);
        if (AI == null)
        {
            return;
        }

        if (IsInRoom)
        {
            RestoreWalkingSpeed();
        }
        else
        {
            AI.MaxSpeed = GuideRunSpeed;
            AI.Acceleration = RunAccelerationFactor * AI.MaxSpeed;
        }
    }

    private void Hurry()
    {
        if (AI == null)
        {
            return;
        }

        if (IsInRoom || TargetRoomId == RoomID.BedRoom)
        {
            _isComputeSpeed = false;
            if (AI.MaxSpeed > RunningSpeed)
            {
                RestoreWalkingSpeed();
            }

            return;
        }

        if (!_isComputeSpeed && AI.MaxSpeed < HurryBelowSpeed
            && AI.RemainingPathLength() > HurryPathLength - (HurryPerHour * Clock.GetCurrentMinute() / TimeManager.MinutesPerHour))
        {
            _isComputeSpeed = true;
            AI.MaxSpeed = GameRandom.Range(HurryMinSpeed, HurryMaxSpeed);
            AI.Acceleration = RunAccelerationFactor * AI.MaxSpeed;
        }
    }

    private void RestoreWalkingSpeed()
    {
        if (AI == null)
        {
            return;
        }

        AI.MaxSpeed = CardSystem.SpeedFactor * WalkSpeed;
        AI.Acceleration = WalkAccelerationFactor * AI.MaxSpeed;
    }

    private void ShowChefClothes(bool show)
    {
        if (Model?.FindDeep(ChefClothes) is { } clothes)
        {
            clothes.SetActive(show);
        }
    }
}
