using Quadrangle.Engine;
using Quadrangle.Game.Characters.Students;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Ui.Bases;
using Quadrangle.Game.Ui.Main;
using Quadrangle.Game.Ui.PopUp;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Trial;

/// <summary>
/// Keeper of the trial (TiYan) trip: the day's offer of three trial rooms, the participants, the start and end
/// of the trip and the settlement. Nothing of it is saved: a new start of the game begins idle.
/// </summary>
public sealed class ExperienceDataMgr : SingletonBase<ExperienceDataMgr>
{
    /// <summary>Rooms offered at once.</summary>
    public const int OfferSize = 3;

    /// <summary>The most students that ride along.</summary>
    public const int MaxParticipants = 6;

    /// <summary>Tutorial step from which the offer may open: the opening tutorial is over.</summary>
    public const int FirstGuideStep = 6;

    /// <summary>Game hours, inclusive, in which an offer is made.</summary>
    public const int OfferFromHour = 7;

    public const int OfferToHour = 22;

    /// <summary>Hour checks from 23:00 to 7:00 close a finished day: before this hour or after <see cref="OfferToHour"/>.</summary>
    public const int ResetBeforeHour = 8;

    /// <summary>Seconds the HUD notice counts an offer down.</summary>
    public const int OfferSeconds = 60;

    /// <summary>Gains per room, in need order Clean, Satiety, Mood, Health, Study.</summary>
    public const int NeedCount = 5;

    private static readonly (RoomID Build, RoomID Twin)[] Twins =
    [
        (RoomID.XiuLiRoom, RoomID.HDRoom_XiuLi), (RoomID.MuGongRoom, RoomID.HDRoom_MuGong),
        (RoomID.DianHanRoom, RoomID.HDRoom_DianHan), (RoomID.FengRengRoom, RoomID.HDRoom_FengRen),
        (RoomID.CheChuangRoom, RoomID.HDRoom_CheGuang), (RoomID.DuanZaoRoom, RoomID.HDRoom_DuanZao),
        (RoomID.QieCaiRoom, RoomID.HDRoom_QieCai), (RoomID.DiaoKeRoom, RoomID.HDRoom_DiaoKe),
        (RoomID.ChaoCaiRoom, RoomID.HDRoom_ChaoCai), (RoomID.ShaoKaoRoom, RoomID.HDRoom_ShaoKao),
        (RoomID.TiaoJiuRoom, RoomID.HDRoom_TiaoJiu), (RoomID.MianDianRoom, RoomID.HDRoom_MianDian),
        (RoomID.ZhaTuCheRoom, RoomID.HDRoom_ZhaTuChe), (RoomID.YaLuJiRoom, RoomID.HDRoom_YaLuJi),
        (RoomID.TaDiaoRoom, RoomID.HDRoom_TaDiao), (RoomID.WaJueRoom, RoomID.HDRoom_WaJueJi),
        (RoomID.TuiTuJiRoom, RoomID.HDRoom_TuiTuJi), (RoomID.ChaCheRoom, RoomID.HDRoom_ChaChe),
        (RoomID.TuShuGuanRoom, RoomID.HDRoom_TuShuGuan), (RoomID.TiYuGuanRoom, RoomID.HDRoom_TiYuGuan),
    ];

    private readonly List<StudentData> m_startStudentData = [];

    /// <summary>Each buildable room that has a trial twin, with its twin.</summary>
    public static IReadOnlyList<(RoomID Build, RoomID Twin)> TwinRooms => Twins;
    private readonly List<RoomID> m_ExperienceRoom = [];
    private readonly List<RoomID> m_selectID = [];
    private readonly List<RoomPro> m_RomPros = [];
    private readonly Dictionary<RoomID, RoomID> m_AllRoom = [];
    private List<RoomID> m_buildRooms = [];
    private MapID m_preMapID = MapID.QingBei;

    public ExperienceState State { get; set; }

    /// <summary>The trial room being visited.</summary>
    public int m_CurRoom { get; set; }

    /// <summary>Money collected by tapping price bubbles during the current trip.</summary>
    public int ClickPrice { get; set; }

    /// <summary>The participants of the current trip, newest registered first.</summary>
    public IReadOnlyList<StudentData> Participants => m_startStudentData;

    public IReadOnlyList<RoomID> ExperienceRoom => m_ExperienceRoom;

    public IReadOnlyList<RoomPro> RoomProperty => m_RomPros;

    /// <summary>The campus the trip returns to.</summary>
    public MapID PreMapID => m_preMapID;

    /// <summary>The chosen trial rooms in visiting order.</summary>
    public IReadOnlyList<RoomID> GetTiYanRoom() => m_selectID;

    public List<StudentData> GetTiYanStudent() => m_startStudentData;

    public void SetCurRoom(int roomid) => m_CurRoom = roomid;

    /// <summary>The trial twin of a buildable room, if it has one.</summary>
    public bool TryGetTwin(RoomID build, out RoomID twin) => m_AllRoom.TryGetValue(build, out twin);

    protected override void Init()
    {
        foreach (var (build, twin) in Twins)
        {
            m_buildRooms.Add(build);
            m_AllRoom[build] = twin;
        }

        m_buildRooms = RandomSortList(m_buildRooms);
        State = ExperienceState.None;
    }

    /// <summary>Makes the day's offer when the timer is running, the campus is not the trial one, the tutorial is over, it is day and students exist.</summary>
    public bool StartExperience()
    {
        var students = GameManager.GetInstance()?.RoleDic.GetValueOrDefault(RoleID.XueSheng);
        var hour = TimeManager.GetInstance().GetCurrentHour();
        if (State != ExperienceState.Start
            || Global.curMapID == MapID.TiYan
            || GameDataManager.instance.GetGuideStepId() < FirstGuideStep
            || hour < OfferFromHour || hour > OfferToHour
            || students is not { Count: > 0 })
        {
            return false;
        }

        State = ExperienceState.Wait;
        CheckRoom();
        EventManager.OnLeftUIShow.BroadCastEvent(LeftUIName.TiYanScene, OfferSeconds);
        return true;
    }

    /// <summary>Offers three trial rooms, twins of the player's unbuilt rooms first, and prices them on an advert's income.</summary>
    public void CheckRoom()
    {
        m_ExperienceRoom.Clear();
        m_RomPros.Clear();
        foreach (var id in RandomSortList(GameDataManager.instance.GetNotBuiltRoomID()))
        {
            if (m_ExperienceRoom.Count >= OfferSize)
            {
                break;
            }

            if (m_AllRoom.TryGetValue(id, out var twin) && !m_ExperienceRoom.Contains(twin))
            {
                m_ExperienceRoom.Add(twin);
            }
        }

        foreach (var id in m_buildRooms)
        {
            if (m_ExperienceRoom.Count >= OfferSize)
            {
                break;
            }

            var twin = m_AllRoom[id];
            if (!m_ExperienceRoom.Contains(twin))
            {
                m_ExperienceRoom.Add(twin);
            }
        }

        var income = GameDataManager.instance.GetAdIncome(false);
        foreach (var room in m_ExperienceRoom)
        {
            var row = Row(room);
            var pro = new int[NeedCount];
            Array.Copy(row.properties!, pro, NeedCount);
            m_RomPros.Add(new RoomPro(row.id, (int)(row.cost * income), (int)(row.extra * income), pro));
        }
    }

    /// <summary>The offer's notice ran out: the time-out pop-up offers it back for an advert.</summary>
    public void TiYanTimeOut()
    {
        if (State != ExperienceState.Wait)
        {
            return;
        }

        if (PopUpManager.GetInstance().GetUIPopup(UIConst.Popup_TiYan) is { } offer)
        {
            Engine.Ui.Popups.Hide(offer, true);
        }

        EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_TiYanChaoshi);
    }

    /// <summary>The hourly look: a finished day closes at night, an idle one starts the offer timer by day.</summary>
    public void CheckState()
    {
        var hour = TimeManager.GetInstance().GetCurrentHour();
        switch (State)
        {
            case ExperienceState.Success when hour > OfferToHour || hour < ResetBeforeHour:
                State = ExperienceState.None;
                break;
            case ExperienceState.None when hour >= OfferFromHour && hour <= OfferToHour:
                GameManager.GetInstance()?.StartCheckTiYan();
                break;
        }
    }

    /// <summary>The player took the offer: one room by its index, all offered rooms for any index outside 0 to 2.</summary>
    public void StartTiYan(int index)
    {
        m_selectID.Clear();
        if ((uint)index >= OfferSize || index >= m_ExperienceRoom.Count)
        {
            m_selectID.AddRange(m_ExperienceRoom);
        }
        else
        {
            m_selectID.Add(m_ExperienceRoom[index]);
        }

        ClickPrice = 0;

        // The curtain names the first room as it starts to show, inside the change that ChangeScene raises.
        if (m_selectID.Count > 0)
        {
            m_CurRoom = (int)m_selectID[0];
        }

        ChangeScene();
    }

    /// <summary>Takes the participants and leaves for the trial campus; with nobody to take, the day's offer is dropped.</summary>
    public void ChangeScene()
    {
        CheckStudent();
        if (m_startStudentData.Count == 0 || m_selectID.Count == 0)
        {
            State = ExperienceState.None;
            return;
        }

        m_preMapID = Global.curMapID;
        EventManager.OnShowChangeScene.BroadCastEvent(MapID.TiYan);
        EventManager.OnLeftUIHide.BroadCastEvent(LeftUIName.TiYanScene);
        State = ExperienceState.Running;
    }

    /// <summary>The last six registered students of the campus, newest first.</summary>
    public void CheckStudent()
    {
        m_startStudentData.Clear();
        if (GameManager.GetInstance()?.RoleDic.GetValueOrDefault(RoleID.XueSheng) is not { } students)
        {
            return;
        }

        for (var i = students.Count - 1; i >= 0 && m_startStudentData.Count < MaxParticipants; i--)
        {
            if (students[i] is Student { IsRegistered: true } student)
            {
                m_startStudentData.Add(student.GetStudentData());
            }
        }
    }

    /// <summary>The trip is over: home to the campus it started from, where the settlement waits.</summary>
    public void TiYanOver()
    {
        State = ExperienceState.End;
        EventManager.OnShowChangeScene.BroadCastEvent(m_preMapID);
    }

    /// <summary>Once the home campus's students are back, opens the settlement when one is due.</summary>
    public void ShowJieSuan()
    {
        // The trial campus's own start-up may finish after the trip has ended there: the settlement belongs at home,
        // where the participants are.
        if (State == ExperienceState.End && Global.curMapID != MapID.TiYan)
        {
            EventManager.OnPopUI.BroadCastEvent(UIConst.Popup_TiYanJieSuan);
        }
    }

    /// <summary>What each participant gains once: the chosen rooms' gains added up.</summary>
    public int[] GetDifProperty()
    {
        var gains = new int[NeedCount];
        foreach (var room in m_selectID)
        {
            var row = Row(room);
            for (var k = 0; k < NeedCount; k++)
            {
                gains[k] += row.properties![k];
            }
        }

        return gains;
    }

    /// <summary>The settlement for display: entries 0 to 4 the gains of all participants, entry 5 the rooms' fixed price.</summary>
    public int[] GetDifAllProperty()
    {
        var totals = new int[NeedCount + 1];
        foreach (var room in m_selectID)
        {
            var row = Row(room);
            for (var k = 0; k < NeedCount; k++)
            {
                totals[k] += row.properties![k] * m_startStudentData.Count;
            }

            totals[NeedCount] += PriceOf(room);
        }

        return totals;
    }

    /// <summary>Pays the settlement <paramref name="num"/> times: needs of the participants still on the campus, then the money by a fly-in.</summary>
    public void AddProperty(int price, int num)
    {
        var gains = GetDifProperty();
        var campus = GameManager.GetInstance();
        foreach (var data in m_startStudentData)
        {
            if (campus?.GetStudentByReg(data.registerUid) is not Student student)
            {
                continue;
            }

            for (var k = 0; k < NeedCount; k++)
            {
                student.PropertyAddByItem((StudentPropertyName)k, num * gains[k]);
            }
        }

        if (price > 0)
        {
            var total = (float)price * num;
            EffectManager.GetInstance().PlayParticle(ParticleName.UIMoney, default, default, default,
                () => GameDataManager.instance.AddMoney(total));
        }

        State = ExperienceState.Success;
    }

    /// <summary>The name of the trial room being visited, in the player's language; empty for a room the table lacks.</summary>
    public string GetCurRoomName() =>
        GameConfigManager.instance.RoomConfig.TryGetValue(m_CurRoom, out var row) ? TextManager.instance.GetString(row.name) : "";

    /// <summary>The price an offered room pays; 0 for a room not offered.</summary>
    public int PriceOf(RoomID room)
    {
        foreach (var pro in m_RomPros)
        {
            if (pro.id == (int)room)
            {
                return pro.price;
            }
        }

        return 0;
    }

    /// <summary>A shuffled copy: each element in turn goes to a random place among those placed before it.</summary>
    public static List<T> RandomSortList<T>(List<T> list)
    {
        var result = new List<T>(list.Count);
        foreach (var item in list)
        {
            result.Insert(GameRandom.Range(0, result.Count + 1), item);
        }

        return result;
    }

    private static TiYanRoomProperty Row(RoomID room) =>
        GameConfigManager.instance.TiYanRoomPropertyDic.TryGetValue(room, out var row) && row.properties is { Length: >= NeedCount }
            ? row
            : throw new InvalidDataException("TiYanRoomProperty: no row with five need gains for room " + (int)room);
}
