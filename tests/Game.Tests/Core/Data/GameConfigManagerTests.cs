/*
 * Checks how the design tables are read into GameConfigManager, how a bad table stops the load,
 * and the lookups built on top. The first read of GameConfigManager.instance loads everything, so
 * each test prepares its table folder, language and flags before that line. SmallCampus supplies a
 * working set of tables, and a test then overwrites or deletes the one it is about. The outcome is
 * read from the static IsInit and LoadError and from the log, since a failed load still hands back
 * an instance.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core.Data;

/// <summary>Loading the design tables, their faults, and the lookups that combine them.</summary>
public sealed class GameConfigManagerTests : CoreTest
{
    [Fact]
    public void Tables_load_keyed_in_file_order_with_missing_keys_left_at_defaults()
    {
        using var folder = SmallCampus.Write(new TableFolder());
        var config = GameConfigManager.instance;

        Assert.True(GameConfigManager.IsInit);
        Assert.Null(GameConfigManager.LoadError);
        Assert.Contains(Logged, l => l.Message == "config init finish");
        // The order is part of the check, because other lookups return rows in table order.
        Assert.Equal([2, 3, 6], config.RoomConfig.Keys);
        Assert.Equal([RoleID.SuGuan, RoleID.ChuShi, RoleID.ShouYinYuan], config.RoleConfig.Keys);
        Assert.Equal(10.5f, config.RoomConfig[2].cost);
        // Row 3 leaves these keys out, so its text stays null and its number 0; that is no fault
        // in the table.
        Assert.Null(config.RoomConfig[3].des1);
        Assert.Equal(0f, config.RoomConfig[3].cost);
        Assert.Null(config.MapConfig[MapID.QingBei].name);
        Assert.Equal([ScheduleType.ShuiJiao, ScheduleType.ChiFan], config.MapSchedule[MapID.QingBei].Keys);
        Assert.Equal(3f, config.ItemConfig[1001].datachangearray![1].time);
    }

    [Fact]
    public void A_table_not_written_yet_loads_empty_and_its_lookups_fail()
    {
        // An empty array and a table that was not written end the same way, as an empty collection
        // with a finished load. Only required tables such as mapConfig stop it.
        using var folder = SmallCampus.Write(new TableFolder()).Write("cardConfig", "[]");
        var config = GameConfigManager.instance;

        Assert.True(GameConfigManager.IsInit);
        Assert.Empty(config.ActionConfig);
        Assert.Empty(config.CardConfigDic);
        Assert.Empty(config.MapTaskConfig);
        Assert.Throws<KeyNotFoundException>(() => config.CardConfigDic[1]);
        // Reading TaskConfig is itself a lookup and throws at once, while the dictionaries above
        // can be read and fail only on a missing key.
        Assert.Throws<KeyNotFoundException>(() => config.TaskConfig);
    }

    /// <summary>
    /// Each entry holds a table, its bad JSON and the start of the message. Rows in the message
    /// count from 1 but the JSON path counts from 0, so $[1].id is row 2. The key differs by table:
    /// studentActivities goes by roomType and eventConfig by roomId, and in schedule the ids inside
    /// one row must differ as well.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "roomConfig", """[ { "id": 1 }, { "id": "two" } ]""", "Config table 'roomConfig' is malformed at row 2 (line 1, $[1].id)" },
        { "roomConfig", """{ "id": 1 }""", "Config table 'roomConfig' is not a JSON array" },
        { "roomConfig", """[ { "id": 1 }, { "id": 1, "type": 4 } ]""", "Config table 'roomConfig' has a second row with key 1 at row 2" },
        { "studentActivities", """[ { "roomType": 3, "priority": 1 }, { "roomType": 3, "priority": 2 } ]""", "Config table 'studentActivities' has a second row with key 3 at row 2" },
        { "eventConfig", """[ { "roomId": 5 }, { "roomId": 5, "isHaveIdle": true } ]""", "Config table 'eventConfig' has a second row with key 5 at row 2" },
        { "schedule", """[ { "id": 1, "schedule": [ { "id": 2 }, { "id": 2 } ] } ]""", "Config table 'schedule' row 1 has a second schedule with id 2 (entry 2)" },
        { "taskConfig", """[ { "id": 1, "tasks": [] }, { "id": 1, "tasks": [] } ]""", "Config table 'taskConfig' has a second row with key 1 at row 2" },
        { "itemConfig", """[ { "id": 1001, "datachangearray": [ { "level": 1, "cost": "cheap" } ] } ]""", "Config table 'itemConfig' is malformed at row 1 (line 1, $[0].datachangearray[0].cost)" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_table_stops_the_load_with_a_message_naming_table_and_row(string table, string json, string message)
    {
        // The second Write replaces the good table from SmallCampus, so this fault is the one that
        // stops the load.
        using var folder = SmallCampus.Write(new TableFolder()).Write(table, json);
        ExpectedErrors = 1;
        var config = GameConfigManager.instance;

        Assert.False(GameConfigManager.IsInit);
        // Compares the beginning only, so a message may carry further detail after the part listed
        // in Faults.
        Assert.StartsWith(message, GameConfigManager.LoadError);
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message == GameConfigManager.LoadError);
        Assert.Empty(config.StarPrivilegeConfigs); // the last table is never reached
        Assert.Same(config, GameConfigManager.instance); // and nothing loads again
    }

    [Fact]
    public void A_missing_required_table_names_itself()
    {
        using var folder = SmallCampus.Write(new TableFolder()).Delete("mapConfig");
        ExpectedErrors = 1;
        // The value is not needed; reading the property is what starts the load.
        _ = GameConfigManager.instance;

        Assert.False(GameConfigManager.IsInit);
        Assert.Equal("Config table 'mapConfig' is missing: no resource Config/mapConfig", GameConfigManager.LoadError);
    }

    [Fact]
    public void Reset_forgets_a_failed_load()
    {
        using var folder = SmallCampus.Write(new TableFolder()).Delete("mapConfig");
        _ = GameConfigManager.instance;
        Runtime.Reset();
        // The failed load has logged an error, and this test clears the counters where the others
        // announce it through ExpectedErrors.
        Log.ResetCounters();

        // Both members are static, so the checks do not ask for the instance again.
        Assert.Null(GameConfigManager.LoadError);
        Assert.False(GameConfigManager.IsInit);
    }

    [Theory]
    [InlineData("en", false, "Bedroom", "Sleep")]
    [InlineData("zh", false, "宿舍", "睡觉")]
    [InlineData("zh-TW", false, "宿舍", "睡觉")]
    [InlineData("en", true, "宿舍", "睡觉")]
    public void Shown_texts_are_filled_in_the_players_language_as_the_tables_load(string language, bool debug, string room, string schedule)
    {
        using var folder = SmallCampus.Write(new TableFolder());
        // Language and flag must be set before the instance is read, because the names are written
        // into the rows during the load. With the debug flag on, the Chinese text is used even for
        // an English player.
        using var player = new PlayerLanguage(language);
        using var flag = new DebugFlag(debug);
        var config = GameConfigManager.instance;

        Assert.Equal(room, config.RoomConfig[2].name);
        Assert.Equal(schedule, config.MapSchedule[MapID.QingBei][ScheduleType.ShuiJiao].name);
        Assert.Equal("Bedroom", config.TextConfigs[0].en); // the text table itself stays as it stands
    }

    [Fact]
    public void Schedule_of_a_building_follows_the_current_campus()
    {
        using var folder = SmallCampus.Write(new TableFolder());
        var config = GameConfigManager.instance;

        Assert.Equal(ScheduleType.ShuiJiao, (ScheduleType)config.GetScheduleByBuildingId((int)BuildingID.Dormitory, 2).id);
        // A room of 0 means none was named. The canteen gets its answer without a warning, unlike
        // the dormitory with its two rooms in the next test.
        Assert.Equal(ScheduleType.ChiFan, (ScheduleType)config.GetScheduleByBuildingId((int)BuildingID.Canteen, 0).id);
        // An id of 0 stands for no schedule found; the lookup does not throw.
        Assert.Equal(0, config.GetScheduleByBuildingId((int)BuildingID.Dormitory, 3).id); // no activity opens the keeper's room
        Assert.DoesNotContain(Logged, l => l.Level == LogLevel.Warning);

        // The campus is looked up at each call, so switching it changes the answers without
        // loading the tables again. The dormitory then has no schedule, while the canteen keeps
        // its own.
        Global.curMapID = MapID.ChuShi;
        Assert.Equal(0, config.GetScheduleByBuildingId((int)BuildingID.Dormitory, 2).id);
        Assert.Equal(ScheduleType.ChiFan, (ScheduleType)config.GetScheduleByBuildingId((int)BuildingID.Canteen, 6).id);
        Assert.Same(config.MapSchedule[MapID.ChuShi], config.ActivitySchedule);
    }

    [Fact]
    public void Schedule_of_a_building_with_two_rooms_warns_and_answers_for_the_first()
    {
        using var folder = SmallCampus.Write(new TableFolder());
        var schedule = GameConfigManager.instance.GetScheduleByBuildingId((int)BuildingID.Dormitory, 0);

        // The same answer as for room 2, the dormitory's first room.
        Assert.Equal(ScheduleType.ShuiJiao, (ScheduleType)schedule.id);
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message == "建筑包含多个room: 2, 取第一个建筑, 如需要请指定");
    }

    /// <summary>
    /// Item 1001 takes 2.5 at level 1 and 3 at level 2, and 1002 adds 1 or 4 by its own level, so
    /// levels 2 and 2 give 7.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2.5f + 1f)] // the built neighbour 1002 extends 1001 by its level-1 time
    [InlineData(2, 2, 3f + 4f)]
    [InlineData(5, 1, 3f + 1f)] // beyond the level table: its last row, with a warning
    [InlineData(0, 1, 2.5f + 1f)] // a preview below level 1 counts as level 1
    [InlineData(1, 0, 2.5f)] // an unbuilt neighbour adds nothing
    public void Use_time_adds_the_built_items_that_extend_it(int previewLevel, int neighbourLevel, float expected)
    {
        using var folder = SmallCampus.Write(new TableFolder());
        (int, int)[] room = [(1001, previewLevel), (1002, neighbourLevel)];

        Assert.Equal(expected, GameConfigManager.instance.GetItemCheckTime(1001, room, 0, previewLevel));
        // Item 1001 has two level rows, so only a preview above 2 warns; a preview of 0 is raised
        // to 1 silently.
        Assert.Equal(previewLevel > 2, Logged.Exists(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Roles_of_a_building_come_in_table_order()
    {
        using var folder = SmallCampus.Write(new TableFolder());
        var config = GameConfigManager.instance;

        Assert.Equal([RoleID.SuGuan, RoleID.ChuShi], config.GetRoleConfigByBuildingID(BuildingID.Dormitory).ConvertAll(r => (RoleID)r.id));
        // A building without roles gives an empty list, but asking the type of a room missing from
        // the table throws, so callers of GetRoomType need a room that is listed.
        Assert.Empty(config.GetRoleConfigByBuildingID(BuildingID.Gate));
        Assert.Equal(RoomType.ShiTang, config.GetRoomType(RoomID.CanteenRoom));
        Assert.Throws<KeyNotFoundException>(() => config.GetRoomType(RoomID.ShopRoom));
    }
}
