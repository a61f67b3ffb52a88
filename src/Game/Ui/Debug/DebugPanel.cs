using System.Globalization;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Engine.Ui;
using Quadrangle.Engine;
using Quadrangle.Game.Characters.Staff;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Progression.Tasks;
using Quadrangle.Game.Services.Adverts;
using Quadrangle.Game.Ui.Guide;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Ui.Debug;

/// <summary>
/// The developer pop-up behind the debug flag: shortcuts that change money, diamonds, levels, the clock, the
/// students and the save directly. It keeps no state of its own.
/// </summary>
public sealed partial class DebugPanel : Component
{
    /// <summary>Text of the close-up switch's button, composed in the rules' own words.</summary>
    public const string FirstRoleCaption = "第一人称开关\n(";
    public const string SwitchOn = "开";
    public const string SwitchOff = "关";
    public const string CaptionEnd = ")";

    /// <summary>What the need shortcuts set a need to.</summary>
    public const float NeedMax = 200f;
    public const float NeedMin = 40f;

    /// <summary>The level total raised by building everything; the save clamps it to the campus's full stars.</summary>
    private const int AllLevels = 1000000;

    /// <summary>The guide step of a fresh save: 1 runs the tutorial from its start, 99 skips it.</summary>
    private const int GuideFromStart = 1;

    /// <summary>The spawn point index of a student made in its bedroom rather than at the gate.</summary>
    private const int InBedroom = -1;

    /// <summary>The master canvas's drawing switch, for the shortcut that hides the whole interface.</summary>
    public Canvas? MasterCanvas { get; set; }

    public void AddMoney(float num) => GameDataManager.instance.AddMoney(num);

    public void AddDiamond(int num) => GameDataManager.instance.AddDiamond(num);

    /// <summary>The developer's time jump of that many hours.</summary>
    public void AddHour(int hour)
    {
        if (TimeManager.HasInstance())
        {
            TimeManager.GetInstance().DebugAddHour(hour);
        }
    }

    /// <summary>The next offline check counts an absence since the earliest date there is; the argument is not used.</summary>
    public void AddOfflineTime(int id)
    {
        _ = id;
        GameDataManager.instance.SetOfflineTime(DateTime.MinValue.ToBinary().ToString(CultureInfo.InvariantCulture));
    }

    public void speedUp(float speed) => Time.TimeScale = speed;

    /// <summary>Brings an advert prop in at once: the headmaster for 3, the car for 1; other kinds do nothing.</summary>
    public void ShowAd(int adType)
    {
        if (AdsManager.HasInstance())
        {
            AdsManager.GetInstance().PlayAd((AdsBehaviourTypeEnum)adType);
        }
    }

    /// <summary>Flips the close-up view of a tapped student and says on the button which way it now stands.</summary>
    public void OnFirstRoleSwitch(Button btn)
    {
        Global.FirstRoleSwitch = !Global.FirstRoleSwitch;
        btn.Label?.Text = FirstRoleText(Global.FirstRoleSwitch);
    }

    public static string FirstRoleText(bool isOn) => string.Concat(FirstRoleCaption, isOn ? SwitchOn : SwitchOff, CaptionEnd);

    /// <summary>Hides this pop-up and the whole interface; nothing shows it again until the game restarts.</summary>
    public void HideUI()
    {
        Close();
        var canvas = MasterCanvas ?? SceneManager.FindRoot(GameManager.MasterCanvasName)?.GetComponent<Canvas>();
        canvas?.Enabled = false;
    }

    public void Close()
    {
        var popup = Node.GetComponent<Popup>();
        if (popup != null)
        {
            Popups.Hide(popup);
        }
    }

    /// <summary>Every student of the campus gets the need at its maximum.</summary>
    public void MaxStudentProperty(int propertyName)
    {
        if (propertyName is >= (int)StudentPropertyName.Clean and <= (int)StudentPropertyName.Study)
        {
            SetNeed((StudentPropertyName)propertyName, NeedMax);
        }
    }

    /// <summary>Every student of the campus gets the need low; study is never lowered.</summary>
    public void MinStudentProperty(int propertyName)
    {
        if (propertyName is >= (int)StudentPropertyName.Clean and < (int)StudentPropertyName.Study)
        {
            SetNeed((StudentPropertyName)propertyName, NeedMin);
        }
    }

    /// <summary>A fresh save on the first campus, with the tutorial from its start or without it, and the game quits.</summary>
    public void ClearData(bool flag)
    {
        GameDataManager.instance.Clear();
        Global.curMapID = MapID.QingBei;
        DataStore.Preferences.SetInt(Global.CurMapIdKey, (int)MapID.QingBei);
        GameDataManager.instance.SetGuideStepId(flag ? GuideFromStart : GuideManager.NoGuideStep);
        Application.Quit();
    }

    /// <summary>Every item to its top level; with a flag not 0, every building and room built first.</summary>
    public void LvMax(int flag)
    {
        var campus = GameManager.GetInstance();
        if (campus == null)
        {
            return;
        }

        if (flag != 0)
        {
            BuildEverything(campus);
        }
        else
        {
            GameDataManager.instance.ChangeTotalLv(RaiseItems(campus));
        }

        TaskManager.instance.UpdateLvUpItemTask();
        EventManager.OnEarnChanged.BroadCastEvent();
        WorkManager.CheckWorker();
        EventManager.OnCheckLackWorker.BroadCastEvent();
    }

    private static int TopLevel(Item item) =>
        GameConfigManager.instance.ItemConfig[(int)item.id].datachangearray?.Length ?? 0;

    private static void SetNeed(StudentPropertyName name, float value)
    {
        var campus = GameManager.GetInstance();
        if (campus == null || !campus.RoleDic.TryGetValue(RoleID.XueSheng, out var students))
        {
            return;
        }

        foreach (var role in students)
        {
            if (role is not Characters.Students.Student student)
            {
                continue;
            }

            var needs = student.property.ToArray();
            needs[(int)name] = value;
            student.property.SetProperty(needs);
        }
    }

    private static void BuildEverything(GameManager campus)
    {
        var data = GameDataManager.instance;
        foreach (var building in campus.GetBuildings())
        {
            var record = data.GetBuildingData(building.id, building.index);
            record.isBuilt = 1;
            building.IsBuilt = true;
            building.UpdateAllBuild();
            for (var i = 0; i < building.rooms.Count && i < record.rooms.Count; i++)
            {
                var room = building.rooms[i];
                var roomRecord = record.rooms[i];
                roomRecord.isBuilt = 1;
                room.ShowChildren();
                room.UpdateAllRoom(roomRecord);
                for (var j = 0; j < room.items.Count && j < roomRecord.items.Count; j++)
                {
                    var item = room.items[j];
                    var level = TopLevel(item);
                    roomRecord.items[j].Lv = level;
                    item.ChangeModel(level);
                }
            }
        }

        data.ChangeTotalLv(AllLevels);
        if (TimeManager.HasInstance())
        {
            TimeManager.GetInstance().CheckDoor();
        }

        TaskManager.instance.UpdateBuildBuildingTask();
        TaskManager.instance.UpdateBuildRoomTask();
    }

    /// <summary>Raises every item of a built room of a built building to its top level; returns the levels added.</summary>
    private static int RaiseItems(GameManager campus)
    {
        var data = GameDataManager.instance;
        var added = 0;
        foreach (var item in campus.GetItems())
        {
            var room = item.Parent;
            var building = room?.Parent;
            if (room == null || building == null || !room.IsBuilt || !building.IsBuilt)
            {
                continue;
            }

            var record = data.GetItemData(building.id, building.index, room.index, item.index);
            if (record == null)
            {
                continue;
            }

            var level = TopLevel(item);
            added += level - record.Lv;
            record.Lv = level;
            item.ChangeModel(level);
        }

        return added;
    }
}
