/*
 * Feeds the table check with folders of small tables and compares the faults it returns.
 * SmallCampus writes a base set, and each test then writes over or deletes the tables it wants
 * broken, so a fault can be traced to the JSON beside it. The final test points the check at the
 * real resources folder. Faults are gathered in a list rather than thrown, which lets one run
 * report many tables.
 */
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Game.Tests.Core.Data;

/// <summary>The table check: each broken reference is found and named by table and row, and the real tables pass.</summary>
public sealed class ConfigReferenceCheckTests : CoreTest
{
    /// <summary>
    /// Holds one example of each kind of fault, all in a single run, to show that one broken row
    /// does not hide another.
    /// </summary>
    [Fact]
    public void Every_broken_reference_is_named_by_table_and_row()
    {
        // The folder must stay in place until the check has run, and the using declaration removes
        // it at the end of the test.
        using var folder = SmallCampus.Write(new TableFolder())
            .Write("textConfig", """
                [ { "id": 1, "cn": "宿舍", "en": "Bedroom" }, { "id": 2, "cn": "食堂" }, { "id": 1, "cn": "又", "en": "Again" } ]
                """)
            .Write("roomConfig", """
                [ { "id": 2, "type": 2, "name": "text_1", "itemIDs": [1001, 1999] }, { "id": 6, "type": 6, "name": "Canteen", "itemIDs": [] } ]
                """)
            .Write("itemConfig", """
                [
                  { "id": 1001, "name": "text_1", "interactID": [1002], "datachangearray": [ { "level": 1 }, { "level": 3 } ] },
                  { "id": 1002, "name": "text_7", "datachangearray": [] }
                ]
                """)
            .Write("buildingConfig", """[ { "id": 2, "name": "text_1", "roomIds": [2, 4] } ]""")
            .Write("roleConfig", """[ { "id": 8, "targetBuildIds": [9], "targetItemIds": [1002, 1500] } ]""")
            .Write("schedule", """[ { "id": 1, "schedule": [ { "id": 3, "impactRoomTypes": [2, 14] } ] } ]""")
            .Write("taskConfig", """[ { "id": 1, "tasks": [] } ]""")
            .Write("starPrivilegeConfig", """[ { "map": 9, "starCount": 1 } ]""");

        var faults = ConfigReferenceCheck.Run().Faults;

        // Rows are counted from 1. Item 1001 has levels 1 and 3, so its second level row is named
        // with 3 found and 2 expected. The faults that begin with "no row for" run the other way:
        // a campus, building, room or item the game knows by name is absent from the table.
        string[] expected =
        [
            "textConfig row 2 (text_2): no English text (en)",
            "textConfig row 3: a second row with id 1",
            "roomConfig row 1 (id 2): item 1999 has no row in itemConfig",
            "roomConfig row 2 (name): \"Canteen\" is shown to the player but is not a text key",
            "itemConfig row 1 (id 1001): level row 2 has level 3, expected 2",
            "itemConfig row 2 (id 1002): no interactID array",
            "itemConfig row 2 (id 1002): the level table datachangearray is empty",
            "itemConfig row 2 (name): text key text_7 has no row in textConfig",
            "buildingConfig row 1 (id 2): room 4 has no row in roomConfig",
            "roleConfig row 1 (id 8): building 9 has no row in buildingConfig",
            "roleConfig row 1 (id 8): item 1500 has no row in itemConfig",
            "schedule campus 1 schedule 3: room type 14 is not the type of any row in roomConfig",
            "schedule: no row for campus ChuShi (2)",
            "taskConfig: no row for campus JiXie (3)",
            "mapConfig: no row for campus TiYan (4)",
            "starPrivilegeConfig row 1: campus 9 has no row in mapConfig",
            "buildingConfig: no row for building Gate (0)",
            "roomConfig: no row for room RegisterRoom (1)",
            "itemConfig: no row for item MaTong (1003)",
        ];
        // Comparing only the start of each message leaves its ending free, and further faults are
        // allowed. On failure the whole list is printed, so a changed wording is easy to spot.
        foreach (var fault in expected)
        {
            Assert.True(faults.Exists(f => f.StartsWith(fault, StringComparison.Ordinal)), $"{fault}\nnot among:\n{string.Join('\n', faults)}");
        }

        // text_1 is defined, though twice, so the tables that use it as a name must not be blamed
        // for it.
        Assert.DoesNotContain(faults, f => f.Contains("text_1 has no row", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each of the three tables fails differently: an id that is not a number, a building that does
    /// not exist, and a file that is gone. The fault in roleConfig shows that the check carries on
    /// past a table it could not read.
    /// </summary>
    [Fact]
    public void A_malformed_or_missing_table_is_a_fault_and_the_other_tables_are_still_checked()
    {
        using var folder = SmallCampus.Write(new TableFolder())
            .Write("mapConfig", """[ { "id": "one" } ]""")
            .Write("roleConfig", """[ { "id": 8, "targetBuildIds": [9] } ]""")
            .Delete("cardConfig");

        var result = ConfigReferenceCheck.Run();

        Assert.Contains(result.Faults, f => f.StartsWith("Config table 'mapConfig' is malformed at row 1", StringComparison.Ordinal));
        Assert.Contains(result.Faults, f => f.StartsWith("roleConfig row 1 (id 8): building 9", StringComparison.Ordinal));
        Assert.Contains(result.Faults, f => f.StartsWith("Config table 'cardConfig' is missing", StringComparison.Ordinal));
    }

    /// <summary>
    /// Guards the shipped data: an edit that leaves a broken reference in a real table fails here,
    /// with the faults listed in the message.
    /// </summary>
    [Fact]
    public void The_real_tables_have_no_faults()
    {
        Assets.TextFolder = null; // the resources folder above the test program
        var folder = Assets.TextFolder;
        // Checked first so that a wrong folder is reported as such, and not as a long list of
        // missing tables.
        Assert.True(folder != null && Directory.Exists(Path.Combine(folder, "config")), "resources/config is missing");

        var faults = ConfigReferenceCheck.Run().Faults;

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
