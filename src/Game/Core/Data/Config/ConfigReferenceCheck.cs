/*
 * Gathers content faults of the design tables in one pass instead of stopping at the first. Run
 * loads the tables into a manager of its own, with text keys left unfilled, then hands that
 * manager and one shared fault list through the checks. The load must come first, because the
 * later checks read the collections it fills; the text-key check instead walks the raw JSON again,
 * using the key set built from the text table. A table that failed to load reads as empty, so one
 * broken table can bring follow-on faults elsewhere.
 */
using System.Text.Json;

namespace Quadrangle.Game.Core.Data;

/// <summary>
/// Checks the design tables as they stand: every table parses, keys are unique, every reference between tables
/// resolves, every shown text is a text key with both languages, and every campus has its rows. Each fault names
/// its table and row.
/// </summary>
public static class ConfigReferenceCheck
{
    /// <summary>Fields whose texts the player reads; they must be text keys so that both languages exist.</summary>
    private static readonly HashSet<string> ShownFields = new(StringComparer.Ordinal)
    {
        "name", "des", "des1", "des2", "minDes", "title", "optionDes", "selectDes", "roleDes", "skillDes",
        "okBtnText", "adBtnText", "dialogStrings", "tips",
    };

    /// <summary>Runs every check over the tables that the resource registry reads.</summary>
    public static ConfigCheckResult Run()
    {
        var result = new ConfigCheckResult();
        var tables = new GameConfigManager();
        // A missing table, malformed JSON or a repeated key goes into the same list. A malformed
        // itemConfig, for example, gives one fault here and then one for each item reference that
        // the checks below look up in the empty table.
        tables.LoadForCheck(result.Faults);
        var texts = CheckTextTable(tables, result.Faults);
        CheckTextKeys(texts, result.Faults);
        CheckEnumerationRows(tables, result.Faults);
        CheckRooms(tables, result.Faults);
        CheckItems(tables, result.Faults);
        CheckBuildings(tables, result.Faults);
        CheckRoles(tables, result.Faults);
        CheckSchedules(tables, result.Faults);
        CheckCampusRows(tables, result);
        CheckEvents(tables, result.Faults);
        return result;
    }

    /// <summary>
    /// Returns the keys of the rows present, even those with a blank language, so that a missing
    /// translation is reported once here and not again at each use of the key.
    /// </summary>
    private static HashSet<string> CheckTextTable(GameConfigManager tables, List<string> faults)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var rows = tables.TextConfigs;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var key = Text.TextManager.KeyOf(row.id);
            // This table is held as a list, so the load lets a repeated id through and it has to
            // be caught here.
            if (!keys.Add(key))
            {
                faults.Add($"textConfig row {i + 1}: a second row with id {row.id}");
            }

            if (string.IsNullOrWhiteSpace(row.cn))
            {
                faults.Add($"textConfig row {i + 1} ({key}): no Chinese text (cn)");
            }

            if (string.IsNullOrWhiteSpace(row.en))
            {
                faults.Add($"textConfig row {i + 1} ({key}): no English text (en)");
            }
        }

        return keys;
    }

    /// <summary>Walks every table's texts: each text key must have a row, and each shown text must be a key.</summary>
    private static void CheckTextKeys(HashSet<string> texts, List<string> faults)
    {
        foreach (var table in ConfigTable.All)
        {
            // The text table is skipped because it holds the texts that the keys point to; a table
            // without a resource has already been reported by the load.
            if (table == ConfigTable.Text || ConfigTableReader.ReadTableText(table.Path) is not { } json)
            {
                continue;
            }

            JsonDocument document;
            try
            {
                // These options match those of ConfigJsonContext, so a table with comments or
                // trailing commas that loaded also parses here; stricter ones would throw and the
                // table would be skipped without a fault.
                document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            }
            catch (JsonException)
            {
                continue; // already reported as malformed by the load
            }

            // Elements are valid only until their document is disposed, so the whole walk stays
            // inside this block.
            using (document)
            {
                if (document.RootElement.ValueKind != JsonValueKind.Array)
                {
                    continue;
                }

                var row = 0;
                foreach (var element in document.RootElement.EnumerateArray())
                {
                    row++;
                    WalkTexts(element, null, $"{table.Name} row {row}", texts, faults);
                }
            }
        }
    }

    /// <summary>
    /// Recurses through one row, carrying the name of the nearest enclosing property, which decides
    /// whether a string counts as shown. For {"tips": ["Hello"]} the object passes "tips" down, the
    /// array hands the same name to its items, and "Hello" is faulted because tips is in
    /// ShownFields, provided it does not start with KeyPrefix. Numbers, booleans and nulls match no
    /// case and pass.
    /// </summary>
    private static void WalkTexts(JsonElement element, string? field, string where, HashSet<string> texts, List<string> faults)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    WalkTexts(property.Value, property.Name, where, texts, faults);
                }

                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    WalkTexts(item, field, where, texts, faults);
                }

                break;
            case JsonValueKind.String:
                var value = element.GetString() ?? "";
                // The prefix is tested first and in any field, so a key without a row is caught
                // even where the field is not in ShownFields.
                if (value.StartsWith(Text.TextManager.KeyPrefix, StringComparison.Ordinal))
                {
                    if (!texts.Contains(value))
                    {
                        faults.Add($"{where} ({field}): text key {value} has no row in textConfig");
                    }
                }
                else if (field != null && ShownFields.Contains(field) && !string.IsNullOrWhiteSpace(value))
                {
                    faults.Add($"{where} ({field}): \"{value}\" is shown to the player but is not a text key, so it exists in one language only");
                }

                break;
        }
    }

    /// <summary>
    /// Goes from the enumerations to the tables: each declared building, room and item id needs a
    /// row, except ItemID.None. The opposite direction, a row whose id is not declared, is covered
    /// by CheckRooms, CheckItems and CheckBuildings.
    /// </summary>
    private static void CheckEnumerationRows(GameConfigManager tables, List<string> faults)
    {
        foreach (var id in Enum.GetValues<BuildingID>())
        {
            if (!tables.BuildingConfig.ContainsKey(id))
            {
                faults.Add($"buildingConfig: no row for building {id} ({(int)id})");
            }
        }

        foreach (var id in Enum.GetValues<RoomID>())
        {
            if (!tables.RoomConfig.ContainsKey((int)id))
            {
                faults.Add($"roomConfig: no row for room {id} ({(int)id})");
            }
        }

        foreach (var id in Enum.GetValues<ItemID>())
        {
            if (id != ItemID.None && !tables.ItemConfig.ContainsKey((int)id))
            {
                faults.Add($"itemConfig: no row for item {id} ({(int)id})");
            }
        }
    }

    private static void CheckRooms(GameConfigManager tables, List<string> faults)
    {
        var row = 0;
        foreach (var room in tables.RoomConfig.Values)
        {
            row++;
            var where = $"roomConfig row {row} (id {room.id})";
            // An integer casts to an enumeration without a range check, so an undeclared id or
            // type passes the load unnoticed and has to be tested here.
            if (!Enum.IsDefined((RoomID)room.id))
            {
                faults.Add($"{where}: {room.id} is no room id");
            }

            if (!Enum.IsDefined((RoomType)room.type))
            {
                faults.Add($"{where}: type {room.type} is no room type");
            }

            foreach (var item in room.itemIDs ?? [])
            {
                if (!tables.ItemConfig.ContainsKey(item))
                {
                    faults.Add($"{where}: item {item} has no row in itemConfig");
                }
            }
        }
    }

    private static void CheckItems(GameConfigManager tables, List<string> faults)
    {
        var row = 0;
        foreach (var item in tables.ItemConfig.Values)
        {
            row++;
            var where = $"itemConfig row {row} (id {item.id})";
            if (!Enum.IsDefined((ItemID)item.id))
            {
                faults.Add($"{where}: {item.id} is no item id");
            }

            // GetItemCheckTime searches the interactID of a room's other built items without a
            // null test, so the array must be present even when it has no entries.
            if (item.interactID == null)
            {
                faults.Add($"{where}: no interactID array (an empty one is fine)");
            }

            foreach (var other in item.interactID ?? [])
            {
                if (!tables.ItemConfig.ContainsKey(other))
                {
                    faults.Add($"{where}: interactID {other} has no row in itemConfig");
                }
            }

            var levels = item.datachangearray ?? [];
            if (levels.Length == 0)
            {
                faults.Add($"{where}: the level table datachangearray is empty");
            }

            // Level data is looked up by position, at level - 1, so the rows must run 1, 2, 3
            // without gaps. With levels 1, 2, 4 the third row (i = 2) is reported: level 4,
            // expected 3.
            for (var i = 0; i < levels.Length; i++)
            {
                if (levels[i].level != i + 1)
                {
                    faults.Add($"{where}: level row {i + 1} has level {levels[i].level}, expected {i + 1}");
                }
            }

            foreach (var point in item.points ?? [])
            {
                if (!Enum.IsDefined((RoleID)point.RoleId))
                {
                    faults.Add($"{where}: a point's RoleId {point.RoleId} is no role id");
                }
            }
        }
    }

    private static void CheckBuildings(GameConfigManager tables, List<string> faults)
    {
        var row = 0;
        foreach (var building in tables.BuildingConfig.Values)
        {
            row++;
            var where = $"buildingConfig row {row} (id {building.id})";
            if (!Enum.IsDefined((BuildingID)building.id))
            {
                faults.Add($"{where}: {building.id} is no building id");
            }

            // GetScheduleByBuildingId takes a building's first room and indexes the room table
            // with it, which throws when the row is missing.
            foreach (var room in building.roomIds ?? [])
            {
                if (!tables.RoomConfig.ContainsKey(room))
                {
                    faults.Add($"{where}: room {room} has no row in roomConfig");
                }
            }
        }
    }

    private static void CheckRoles(GameConfigManager tables, List<string> faults)
    {
        var row = 0;
        foreach (var role in tables.RoleConfig.Values)
        {
            row++;
            var where = $"roleConfig row {row} (id {role.id})";
            foreach (var building in role.targetBuildIds ?? [])
            {
                // GetRoleConfigByBuildingID compares these raw numbers with a building id, so a
                // wrong one raises no error there: the role is just not returned for the building
                // meant.
                if (!tables.BuildingConfig.ContainsKey((BuildingID)building))
                {
                    faults.Add($"{where}: building {building} has no row in buildingConfig");
                }
            }

            foreach (var item in role.targetItemIds ?? [])
            {
                if (!tables.ItemConfig.ContainsKey(item))
                {
                    faults.Add($"{where}: item {item} has no row in itemConfig");
                }
            }
        }
    }

    private static void CheckSchedules(GameConfigManager tables, List<string> faults)
    {
        // Gathers the types that rooms really have, because GetScheduleByBuildingId finds a
        // schedule by comparing a room's type with impactRoomTypes. A declared type that no room
        // uses could never match there, so it is faulted like an undeclared one.
        var usedTypes = new HashSet<int>();
        foreach (var room in tables.RoomConfig.Values)
        {
            usedTypes.Add(room.type);
        }

        foreach (var (map, schedules) in tables.MapSchedule)
        {
            foreach (var schedule in schedules.Values)
            {
                var where = $"schedule campus {(int)map} schedule {schedule.id}";
                if (!Enum.IsDefined((ScheduleType)schedule.id))
                {
                    faults.Add($"{where}: {schedule.id} is no schedule type");
                }

                foreach (var type in schedule.impactRoomTypes ?? [])
                {
                    if (!Enum.IsDefined((RoomType)type) || !usedTypes.Contains(type))
                    {
                        faults.Add($"{where}: room type {type} is not the type of any row in roomConfig");
                    }
                }
            }
        }
    }

    /// <summary>
    /// The current campus's schedules and tasks are fetched by indexing with its MapID, which
    /// throws when the key is absent, so each campus except Default needs its rows.
    /// </summary>
    private static void CheckCampusRows(GameConfigManager tables, ConfigCheckResult result)
    {
        foreach (var map in Enum.GetValues<MapID>())
        {
            if (map == MapID.Default)
            {
                continue;
            }

            if (!tables.MapConfig.ContainsKey(map))
            {
                result.Faults.Add($"mapConfig: no row for campus {map} ({(int)map})");
            }

            if (!tables.MapSchedule.ContainsKey(map))
            {
                result.Faults.Add($"schedule: no row for campus {map} ({(int)map})");
            }

            if (!tables.MapTaskConfig.ContainsKey(map))
            {
                result.Faults.Add($"taskConfig: no row for campus {map} ({(int)map})");
            }
        }

        var row = 0;
        foreach (var privilege in tables.StarPrivilegeConfigs)
        {
            row++;
            if (!tables.MapConfig.ContainsKey((MapID)privilege.map))
            {
                result.Faults.Add($"starPrivilegeConfig row {row}: campus {privilege.map} has no row in mapConfig");
            }
        }
    }

    private static void CheckEvents(GameConfigManager tables, List<string> faults)
    {
        foreach (var (room, script) in tables.EventConfig)
        {
            var where = $"eventConfig room {(int)room}";
            if (!tables.RoomConfig.ContainsKey((int)room))
            {
                faults.Add($"{where}: room {(int)room} has no row in roomConfig");
            }

            foreach (var item in script.startTargetItemIds ?? [])
            {
                if (!tables.ItemConfig.ContainsKey(item))
                {
                    faults.Add($"{where}: start item {item} has no row in itemConfig");
                }
            }

            foreach (var step in script.events ?? [])
            {
                // A targetItemId of 0 is accepted as no target; a 0 in startTargetItemIds has no
                // such exemption and is looked up like any other id.
                if (step.targetItemId != 0 && !tables.ItemConfig.ContainsKey(step.targetItemId))
                {
                    faults.Add($"{where}: target item {step.targetItemId} has no row in itemConfig");
                }
            }
        }
    }
}
