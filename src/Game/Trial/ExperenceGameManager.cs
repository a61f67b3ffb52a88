using System.Collections;
using System.Numerics;
using Quadrangle.Engine;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Tweens;
using Quadrangle.Engine.Ui;
using Ease = Quadrangle.Engine.Tweens.Ease;
using Quadrangle.Game.Characters;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Trial;

/// <summary>
/// Runs the trial campus (experence: the trial trip): shows the chosen trial rooms one at a time, brings the
/// participants by car, lets them out as visitors, shows price bubbles, and when all are back drives on to the
/// next room or ends the trip.
/// </summary>
public sealed class ExperenceGameManager : MonoSingletonAuto<ExperenceGameManager>
{
    public const string RolePrefabsPath = "Prefabs/Roles";
    public const string RolePrefabName = "TiYan_{0}";
    public const string ActivePoolName = "ActivePool";

    /// <summary>Seconds the car waits at its start before the first room's drive.</summary>
    public const float CarStartDelay = 2f;

    /// <summary>Seconds of each drive in and out.</summary>
    public const float DriveSeconds = 3f;

    /// <summary>Seconds between two visitors stepping out.</summary>
    public const float StepOutInterval = 0.5f;

    /// <summary>Seconds before the first price bubble, and between two.</summary>
    public const float FirstPriceDelay = 4f;

    public const float PriceInterval = 3f;

    /// <summary>Body indexes of the visitor templates by the participant's sex.</summary>
    public const int MaleBody = 1;

    public const int FemaleBody = 2;

    private const int LastBody = 2;

    private readonly List<Experence> m_RoleList = [];
    private readonly List<Experence> m_Roles = [];
    private IRelease? _initHandler;
    private Node? m_car;

    /// <summary>The four routes, by route index.</summary>
    public List<TranPoint> m_mapPoint { get; } = [];

    /// <summary>The camera's bounds per route index.</summary>
    public List<Bounds> m_boxPos { get; } = [];

    /// <summary>The camera's position per route index.</summary>
    public List<Vector3> m_CameraPos { get; } = [];

    /// <summary>Template path of the car.</summary>
    public string CarPrefab { get; set; } = "";

    /// <summary>Template path of the price bubble each visitor wears; its tap target answers to the visitor.</summary>
    public string PricePrefab { get; set; } = "";

    /// <summary>Height of the price bubble over a visitor's feet.</summary>
    public float PriceHeight { get; set; } = 6f;

    /// <summary>Parent of the visitors; made under this object when the scene has none.</summary>
    public Node? _activePool { get; set; }

    public int m_CurRoomIndex { get; private set; }

    public RoomID CurRoom { get; private set; }

    /// <summary>Every visitor of the trip, in creation order.</summary>
    public IReadOnlyList<Experence> Roles => m_Roles;

    /// <summary>The visitors back at the car, in the order they came.</summary>
    public IReadOnlyList<Experence> Returned => m_RoleList;

    public Node? Car => m_car;

    /// <summary>The route of a trial room: yards 2, the library 1, the sports hall 0, the classrooms 3.</summary>
    public static int GetMapID(RoomID room) => room switch
    {
        >= RoomID.HDRoom_ZhaTuChe and <= RoomID.HDRoom_ChaChe => 2,
        RoomID.HDRoom_TuShuGuan => 1,
        RoomID.HDRoom_TiYuGuan => 0,
        _ => 3,
    };

    /// <summary>The current room's route.</summary>
    public TranPoint GetStopPoint() => m_mapPoint[GetMapID(CurRoom)];

    /// <summary>Between two rooms, once the change-of-campus cover has shown: the car drives to the new room.</summary>
    public void TiYanNextRoom() => CarStartMove(GetStopPoint().stopPoint.LocalPosition);

    /// <summary>A visitor is back at the car; when all are, the car drives off.</summary>
    public void RemoveRole(Experence role)
    {
        role.Node.SetActive(false);
        if (!m_RoleList.Contains(role))
        {
            m_RoleList.Add(role);
        }

        if (m_RoleList.Count >= ExperienceDataMgr.instance.Participants.Count)
        {
            CarEndMove(GetStopPoint().endPoint.LocalPosition);
        }
    }

    /// <summary>A tapped bubble books the price of the room being visited.</summary>
    public int AddClickPrice()
    {
        var price = ExperienceDataMgr.instance.PriceOf(CurRoom);
        ExperienceDataMgr.instance.ClickPrice += price;
        return price;
    }

    protected override void Init()
    {
        if (_activePool == null)
        {
            _activePool = Node.Find(ActivePoolName) ?? new Node(ActivePoolName, Node);
        }

        _initHandler = EventManager.OnInitSuccess.Subscribe(initMap);
        EventManager.OnShowMainUI.BroadCastEvent(false);
    }

    protected override void OnDestroy()
    {
        _initHandler?.Release();
        base.OnDestroy();
    }

    private void initMap()
    {
        var rooms = GameManager.GetInstance()?.GetRooms();
        var chosen = ExperienceDataMgr.instance.GetTiYanRoom();
        if (rooms is not { Count: > 0 } || chosen.Count == 0)
        {
            return;
        }

        m_CurRoomIndex = 0;
        CurRoom = chosen[0];
        ShowRoom(rooms);
        CheckCameraPos();
        StartRoutine(InitCar());
        StartRoutine(RandomPrice());
    }

    /// <summary>
    /// The room being visited stands ready. The other trial rooms stay on show as the campus's scenery: hidden, they
    /// would leave their buildings' bare floors behind.
    /// </summary>
    private void ShowRoom(List<Room> rooms)
    {
        foreach (var room in rooms)
        {
            if (room.id == CurRoom)
            {
                room.Node.SetActive(true);
            }
        }
    }

    private void CheckCameraPos()
    {
        var route = GetMapID(CurRoom);
        CameraCtrl.GetInstance()?.ChangeCenter(m_boxPos[route], m_CameraPos[route]);
    }

    private IEnumerator InitCar()
    {
        CreateCar();
        yield return Wait.Seconds(CarStartDelay);
        CarStartMove(GetStopPoint().stopPoint.LocalPosition);
    }

    private void CreateCar()
    {
        m_car ??= Templates.Instantiate(CarPrefab, Node);
        PlaceCar();
    }

    private void PlaceCar()
    {
        if (m_car == null)
        {
            return;
        }

        var start = GetStopPoint().startPoint;
        m_car.LocalPosition = start.LocalPosition;
        m_car.Rotation = start.Rotation;
    }

    private void CarStartMove(Vector3 to)
    {
        if (m_car == null)
        {
            StartRoutine(InitRole());
            return;
        }

        m_car.TweenLocalPosition(to, DriveSeconds).SetEase(Ease.InOutSine).SetTarget(m_car).OnComplete(CarStartCallBack);
    }

    private void CarEndMove(Vector3 to)
    {
        if (m_car == null)
        {
            CarEndMoveCallback();
            return;
        }

        m_car.TweenLocalPosition(to, DriveSeconds).SetEase(Ease.InOutSine).SetTarget(m_car).OnComplete(CarEndMoveCallback);
    }

    private void CarStartCallBack() => StartRoutine(InitRole());

    private void CarEndMoveCallback()
    {
        if (ExperienceDataMgr.instance.State == ExperienceState.Running)
        {
            ChangeMap();
        }
    }

    private IEnumerator InitRole()
    {
        var route = GetStopPoint().outPoint;
        if (m_RoleList.Count == 0)
        {
            foreach (var data in new List<StudentData>(ExperienceDataMgr.instance.Participants))
            {
                CreateStudent(data);
                yield return Wait.Seconds(StepOutInterval);
            }

            yield break;
        }

        var back = new List<Experence>(m_RoleList);
        m_RoleList.Clear();
        foreach (var role in back)
        {
            role.Node.SetActive(true);
            role.Node.Position = route.Position;
            role.Node.Rotation = route.Rotation;
            role.AI?.Warp(route.Position);
            role.OnReset();
            yield return Wait.Seconds(StepOutInterval);
        }
    }

    private void ChangeMap()
    {
        var chosen = ExperienceDataMgr.instance.GetTiYanRoom();
        if (m_CurRoomIndex >= chosen.Count - 1)
        {
            Time.TimeScale = 1f;
            ExperienceDataMgr.instance.TiYanOver();
            return;
        }

        if (PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_TiYanTiaoGuo) is { } skip)
        {
            Popups.Hide(skip, true);
        }

        m_CurRoomIndex++;
        CurRoom = chosen[m_CurRoomIndex];
        ExperienceDataMgr.instance.m_CurRoom = (int)CurRoom;

        // The cover reads the new room's name as it shows, so the room is set before it is called.
        EventManager.OnShowChangeScene.BroadCastEvent(MapID.TiYan);
        ShowRoom(GameManager.GetInstance()!.GetRooms());
        CheckCameraPos();
        PlaceCar();
    }

    private IEnumerator RandomPrice()
    {
        yield return Wait.Seconds(FirstPriceDelay);
        while (true)
        {
            if (m_Roles.Count > 0)
            {
                m_Roles[GameRandom.Range(0, m_Roles.Count)].ShowPrice();
            }

            yield return Wait.Seconds(PriceInterval);
        }
    }

    private void CreateStudent(StudentData data)
    {
        // The participant keeps its looks: template 2 is the female student, 1 the male one.
        if (CreateRole(RoleID.Customer, data.sex == 1 ? FemaleBody : MaleBody) is not { } visitor)
        {
            return;
        }

        visitor.Sex = data.sex;
        visitor.Init();
        m_Roles.Add(visitor);
    }

    private Experence? CreateRole(RoleID id, int bodyIdx)
    {
        var node = Templates.Instantiate(RolePrefabsPath + "/" + getFileName(bodyIdx), _activePool);
        if (node == null)
        {
            return null;
        }

        var route = GetStopPoint().outPoint;
        node.Position = route.Position;
        node.Rotation = route.Rotation;
        node.AddComponent<CustomAI>();
        var visitor = node.AddComponent<Experence>();
        visitor._price = Templates.Exists(PricePrefab) ? Templates.Instantiate(PricePrefab, node) : null;
        if (visitor._price != null)
        {
            visitor._price.Name = Experence.PriceName;
            visitor._price.LocalPosition = new Vector3(0f, PriceHeight, 0f);
            visitor._price.GetComponent<Engine.Input.TapTarget>()?.Handler = visitor;
            visitor._price.SetActive(false);
        }
        visitor.RoleId = id;
        GameManager.GetInstance()!.AddRole(id, visitor);
        return visitor;
    }

    private static string getFileName(int bodyIdx)
    {
        if (bodyIdx == -1)
        {
            bodyIdx = GameRandom.Range(0, LastBody + 1);
        }

        return string.Format(System.Globalization.CultureInfo.InvariantCulture, RolePrefabName, Math.Clamp(bodyIdx, 0, LastBody));
    }
}
