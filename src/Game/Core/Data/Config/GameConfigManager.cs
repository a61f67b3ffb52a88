using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;

namespace Quadrangle.Game.Core.Data;

/// <summary>
/// The 25 design tables, read once on first use and never changed afterwards, with the few lookups that combine
/// them. Dictionaries keep the file order of their rows. Texts given as text keys are filled in the player's
/// language as the tables are read.
/// </summary>
public sealed class GameConfigManager : SingletonBase<GameConfigManager>
{
    /// <summary>An empty schedule, the answer when no activity of the campus opens a room type.</summary>
    private static readonly ActivitySchedule NoSchedule = new();

    // The room's items as (id, level), refilled for each use-time query.
    private readonly List<(int id, int Lv)> _roomLevels = [];

    static GameConfigManager() => Runtime.OnReset(ResetStatics);

    /// <summary>Set once every table has loaded.</summary>
    public static bool IsInit { get; private set; }

    /// <summary>Why loading failed, naming the table and row; null while nothing failed. The loading screen shows it.</summary>
    public static string? LoadError { get; private set; }

    public Dictionary<int, ActionConfig> ActionConfig { get; private set; } = [];

    public Dictionary<int, MeshNameConfig> MeshConfig { get; private set; } = [];

    public Dictionary<int, RoomConfig> RoomConfig { get; private set; } = [];

    public Dictionary<int, ItemConfig> ItemConfig { get; private set; } = [];

    public Dictionary<BuildingID, BuildingConfig> BuildingConfig { get; private set; } = [];

    public Dictionary<MapID, Dictionary<ScheduleType, ActivitySchedule>> MapSchedule { get; private set; } = [];

    public Dictionary<RoleID, RoleConfig> RoleConfig { get; private set; } = [];

    public Dictionary<MapID, MapConfig> MapConfig { get; private set; } = [];

    public Dictionary<MapID, Dictionary<int, TaskConfig>> MapTaskConfig { get; private set; } = [];

    public Dictionary<int, GuideConfig> GuideConfig { get; private set; } = [];

    public Dictionary<int, TipsConfig> TipsConfig { get; private set; } = [];

    public Dictionary<RoomID, EventConfig> EventConfig { get; private set; } = [];

    public Dictionary<RoomType, RoomCondition> StudentActivity { get; private set; } = [];

    public Dictionary<int, CardConfig> CardConfigDic { get; private set; } = [];

    public Dictionary<int, CardBoxConfig> CardBoxConfigDic { get; private set; } = [];

    public List<SevenLoginConfig> SevenDayLoginConfigs { get; private set; } = [];

    public List<GoodSpecialConfig> GoodSpecialConfig { get; private set; } = [];

    public List<BadSpecialConfig> BadSpecialConfig { get; private set; } = [];

    public List<DialogBubbleConfig> DialogBubbleConfig { get; private set; } = [];

    /// <summary>The text rows as they stand, both languages.</summary>
    public List<TextConfig> TextConfigs { get; private set; } = [];

    public List<CustomerConfig> CustomerConfigs { get; private set; } = [];

    public Dictionary<AnBaoID, AnBaoRoleConfig> AnBaoRoleConfigDic { get; private set; } = [];

    public List<AnBaoEventConfig> AnBaoEventConfigList { get; private set; } = [];

    public Dictionary<RoomID, TiYanRoomProperty> TiYanRoomPropertyDic { get; private set; } = [];

    public List<StarPrivilegeConfig> StarPrivilegeConfigs { get; private set; } = [];

    /// <summary>The current campus's schedules, looked up anew at each read so that it follows a change of campus.</summary>
    public Dictionary<ScheduleType, ActivitySchedule> ActivitySchedule => MapSchedule[Global.curMapID];

    /// <summary>The current campus's tasks, looked up anew at each read.</summary>
    public Dictionary<int, TaskConfig> TaskConfig => MapTaskConfig[Global.curMapID];

    /// <summary>
    /// Reads every table as it stands, texts not filled in, recording each fault instead of stopping at the
    /// first; a faulty table reads as empty. For the content check, on a manager of its own.
    /// </summary>
    public void LoadForCheck(List<string> faults) => Load(new ConfigTableReader(null, faults));

    /// <summary>The schedule that opens the room (or the building's first room when roomId is 0) on the current campus; an empty one when none does.</summary>
    public ActivitySchedule GetScheduleByBuildingId(int buildingID, int roomId)
    {
        if (roomId == 0)
        {
            var roomIds = BuildingConfig[(BuildingID)buildingID].roomIds ?? [];
            if (roomIds.Length != 1)
            {
                Log.Warning("建筑包含多个room: " + buildingID + ", 取第一个建筑, 如需要请指定");
            }

            roomId = roomIds[0];
        }

        var type = RoomConfig[roomId].type;
        foreach (var schedule in ActivitySchedule.Values)
        {
            if (schedule.impactRoomTypes != null && Array.IndexOf(schedule.impactRoomTypes, type) >= 0)
            {
                return schedule;
            }
        }

        return NoSchedule;
    }

    /// <summary>
    /// The use time of an item at a level over save records, for previewing a level: its own time plus that of
    /// every other built item of the room that extends it.
    /// </summary>
    /// <param name="itemId">The item's id.</param>
    /// <param name="others">The room's items as (id, level) in save order, the item itself included.</param>
    /// <param name="self">The item's position in <paramref name="others"/>, skipped there.</param>
    /// <param name="returnLv">The level to preview; below 1 counts as 1.</param>
    public float GetItemCheckTime(int itemId, IReadOnlyList<(int id, int Lv)> others, int self, int returnLv)
    {
        var levels = ItemConfig[itemId].datachangearray ?? [];
        var time = Global.SaveGetValue(levels, Math.Max(returnLv, 1) - 1).time;
        for (var i = 0; i < others.Count; i++)
        {
            if (i == self)
            {
                continue;
            }

            var (otherId, otherLv) = others[i];
            var other = ItemConfig[otherId];
            if (otherLv <= 0)
            {
                continue;
            }

            if (Array.IndexOf(other.interactID!, itemId) >= 0)
            {
                time += Global.SaveGetValue(other.datachangearray ?? [], otherLv - 1).time;
            }
        }

        return time;
    }

    /// <summary>The use time of a placed item at its level, with every other built item of its room that extends it.</summary>
    public float GetItemCheckTime(Item item)
    {
        _roomLevels.Clear();
        var self = 0;
        if (item.Parent is { } room)
        {
            foreach (var other in room.items)
            {
                if (other == item)
                {
                    self = _roomLevels.Count;
                }

                _roomLevels.Add(((int)other.id, other.Lv));
            }
        }
        else
        {
            _roomLevels.Add(((int)item.id, item.Lv));
        }

        return GetItemCheckTime((int)item.id, _roomLevels, self, item.Lv);
    }

    /// <summary>
    /// Seconds of one use of the item registered under the id: its use time, shortened while a good special event's
    /// time buff runs in its building.
    /// </summary>
    public float GetItemCheckTime(uint itemUid) =>
        GetItemCheckTime(GameManager.GetInstance()!.GetItem(itemUid)) / TimeAddition(itemUid);

    /// <summary>Every role that works in the building, in table order; empty when none does.</summary>
    public List<RoleConfig> GetRoleConfigByBuildingID(BuildingID id)
    {
        var roles = new List<RoleConfig>();
        foreach (var role in RoleConfig.Values)
        {
            if (role.targetBuildIds != null && Array.IndexOf(role.targetBuildIds, (int)id) >= 0)
            {
                roles.Add(role);
            }
        }

        return roles;
    }

    public RoomType GetRoomType(RoomID rid) => (RoomType)RoomConfig[(int)rid].type;

    protected override void Init()
    {
        try
        {
            var language = TextManager.ChooseLanguage();
            Load(new ConfigTableReader(TextsFor(language), null));
            IsInit = true;
            Log.Info("config init finish");
        }
        catch (ConfigLoadException e)
        {
            // The loading screen shows this message and stops; later lookups in the unread tables fail as missing keys.
            LoadError = e.Message;
            Log.Error(e.Message);
        }
    }

    /// <summary>Text key to text in the language, from the text table as it stands; read before the others so that they can be filled in.</summary>
    private static Dictionary<string, string?> TextsFor(string language)
    {
        var rows = new ConfigTableReader(null, null).Rows(ConfigTable.Text, static c => c.TextConfigArray);
        var texts = new Dictionary<string, string?>(rows.Length, StringComparer.Ordinal);
        TextManager.FillKeys(rows, language, texts);
        return texts;
    }

    private void Load(ConfigTableReader r)
    {
        ActionConfig = r.Keyed(ConfigTable.Action, r.Rows(ConfigTable.Action, static c => c.ActionConfigArray), static x => x.id);
        MeshConfig = r.Keyed(ConfigTable.Mesh, r.Rows(ConfigTable.Mesh, static c => c.MeshNameConfigArray), static x => x.id);
        RoomConfig = r.Keyed(ConfigTable.Room, r.Rows(ConfigTable.Room, static c => c.RoomConfigArray), static x => x.id);
        ItemConfig = r.Keyed(ConfigTable.Item, r.Rows(ConfigTable.Item, static c => c.ItemConfigArray), static x => x.id);
        BuildingConfig = r.Keyed(ConfigTable.Building, r.Rows(ConfigTable.Building, static c => c.BuildingConfigArray), static x => (BuildingID)x.id);
        MapSchedule = LoadSchedules(r);
        RoleConfig = r.Keyed(ConfigTable.Role, r.Rows(ConfigTable.Role, static c => c.RoleConfigArray), static x => (RoleID)x.id);
        MapConfig = r.Keyed(ConfigTable.Map, r.Rows(ConfigTable.Map, static c => c.MapConfigArray), static x => (MapID)x.id);
        MapTaskConfig = LoadTasks(r);
        GuideConfig = r.Keyed(ConfigTable.Guide, r.Rows(ConfigTable.Guide, static c => c.GuideConfigArray), static x => x.id);
        TipsConfig = r.Keyed(ConfigTable.Tips, r.Rows(ConfigTable.Tips, static c => c.TipsConfigArray), static x => x.id);
        EventConfig = r.Keyed(ConfigTable.Event, r.Rows(ConfigTable.Event, static c => c.EventConfigArray), static x => (RoomID)x.roomId);
        StudentActivity = r.Keyed(ConfigTable.StudentActivity, r.Rows(ConfigTable.StudentActivity, static c => c.RoomConditionArray), static x => (RoomType)x.roomType);
        CardConfigDic = r.Keyed(ConfigTable.Card, r.Rows(ConfigTable.Card, static c => c.CardConfigArray), static x => x.id);
        CardBoxConfigDic = r.Keyed(ConfigTable.CardBox, r.Rows(ConfigTable.CardBox, static c => c.CardBoxConfigArray), static x => x.id);
        SevenDayLoginConfigs = [.. r.Rows(ConfigTable.SevenLogin, static c => c.SevenLoginConfigArray)];
        GoodSpecialConfig = [.. r.Rows(ConfigTable.GoodSpecial, static c => c.GoodSpecialConfigArray)];
        BadSpecialConfig = [.. r.Rows(ConfigTable.BadSpecial, static c => c.BadSpecialConfigArray)];
        DialogBubbleConfig = [.. r.Rows(ConfigTable.DialogBubble, static c => c.DialogBubbleConfigArray)];
        TextConfigs = [.. r.Rows(ConfigTable.Text, static c => c.TextConfigArray)];
        CustomerConfigs = [.. r.Rows(ConfigTable.Customer, static c => c.CustomerConfigArray)];
        AnBaoRoleConfigDic = r.Keyed(ConfigTable.AnBaoRole, r.Rows(ConfigTable.AnBaoRole, static c => c.AnBaoRoleConfigArray), static x => (AnBaoID)x.id);
        AnBaoEventConfigList = [.. r.Rows(ConfigTable.AnBaoEvent, static c => c.AnBaoEventConfigArray)];
        TiYanRoomPropertyDic = r.Keyed(ConfigTable.TiYanRoom, r.Rows(ConfigTable.TiYanRoom, static c => c.TiYanRoomPropertyArray), static x => (RoomID)x.id);
        StarPrivilegeConfigs = [.. r.Rows(ConfigTable.StarPrivilege, static c => c.StarPrivilegeConfigArray)];
    }

    /// <summary>The speed-up of uses in the room an id lies in: the building's buff value while a time buff runs there, else 1.</summary>
    private static float TimeAddition(uint roomUid)
    {
        if (!Global.IsRoom(roomUid))
        {
            return 1f;
        }

        var building = GameManager.GetInstance()?.GetRoom(Global.GetRoomUid(roomUid))?.Parent;
        return building is { IsBuffed: true, BuffType: SpecialAwardType.TimeBuff } ? building.BuffValue : 1f;
    }

    private static Dictionary<MapID, Dictionary<ScheduleType, ActivitySchedule>> LoadSchedules(ConfigTableReader r)
    {
        var rows = r.Rows(ConfigTable.Schedule, static c => c.MapScheduleArray);
        var inner = new Dictionary<ScheduleType, ActivitySchedule>[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            inner[i] = r.KeyedInner(ConfigTable.Schedule, i, rows[i].schedule, "schedule", static s => (ScheduleType)s.id);
        }

        return KeyRows(r, ConfigTable.Schedule, rows, inner, static row => (MapID)row.id);
    }

    private static Dictionary<MapID, Dictionary<int, TaskConfig>> LoadTasks(ConfigTableReader r)
    {
        var rows = r.Rows(ConfigTable.Task, static c => c.MapTaskConfigArray);
        var inner = new Dictionary<int, TaskConfig>[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            inner[i] = r.KeyedInner(ConfigTable.Task, i, rows[i].tasks, "task", static t => t.id);
        }

        return KeyRows(r, ConfigTable.Task, rows, inner, static row => (MapID)row.id);
    }

    private static Dictionary<MapID, TInner> KeyRows<TRow, TInner>(ConfigTableReader r, ConfigTable table, TRow[] rows, TInner[] inner, Func<TRow, MapID> key)
    {
        var byRow = r.Keyed(table, Indexes(rows.Length), i => key(rows[i]));
        var keyed = new Dictionary<MapID, TInner>(byRow.Count);
        foreach (var (map, i) in byRow)
        {
            keyed.Add(map, inner[i]);
        }

        return keyed;
    }

    private static int[] Indexes(int count)
    {
        var indexes = new int[count];
        for (var i = 0; i < count; i++)
        {
            indexes[i] = i;
        }

        return indexes;
    }

    private static void ResetStatics()
    {
        IsInit = false;
        LoadError = null;
    }
}
