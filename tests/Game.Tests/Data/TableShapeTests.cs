/*
 * Checks the JSON tables under resources/config directly, without the game's own loaders. Rows
 * parses a table, and Ids, Int and Ints pick values out of it; the tests compare those across
 * tables for unique keys, known ids, references, level rows, texts and hour ranges. Many
 * assertions carry a message with the table or row, so a failure points at the data to mend.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quadrangle.Game.Tests.Data;

/// <summary>Reads the design tables as plain JSON and checks that their keys and references hold together.</summary>
public sealed partial class TableShapeTests
{
    /// <summary>
    /// Found once for the type. If the folder is missing, the exception surfaces as a type
    /// initialization failure in the tests that read a table.
    /// </summary>
    private static readonly string ConfigDir = FindConfigDir();

    private const int MinItemLevels = 5;
    private const int BedsOnFullFirstCampus = 120;
    private const int DormitoriesOnFirstCampus = 3;
    private const int StudentRole = 1;

    [Theory]
    [InlineData("buildingConfig", "id")]
    [InlineData("roomConfig", "id")]
    [InlineData("itemConfig", "id")]
    [InlineData("roleConfig", "id")]
    [InlineData("mapConfig", "id")]
    [InlineData("schedule", "id")]
    [InlineData("textConfig", "id")]
    public void KeyedTablesHaveOneRowPerKey(string table, string key)
    {
        var seen = new HashSet<int>();
        foreach (var row in Rows(table))
        {
            // Add returns false for an id already in the set, so the second row with the same id
            // is the one reported.
            Assert.True(seen.Add(Int(row, key)), $"{table}: duplicate {key} {row[key]}");
        }
    }

    [Fact]
    public void EveryEnumeratedIdHasARow()
    {
        // These sets are exact, so adding or removing a row in a table means changing its range
        // here too. In the item table 1075 stands alone: rows 1072 to 1074 would be reported as
        // extra.
        AssertSameIds(Range(0, 23), "buildingConfig");
        AssertSameIds(Range(1, 42).Concat(Range(101, 120)), "roomConfig");
        AssertSameIds(Range(1001, 1071).Append(1075).Concat(Range(2001, 2031)).Concat(Range(3001, 3030)), "itemConfig");
        AssertSameIds(Range(0, 13), "roleConfig");
        AssertSameIds(Range(1, 4), "mapConfig");
        AssertSameIds(Range(1, 4), "schedule");
    }

    [Fact]
    public void ReferencesBetweenTablesResolve()
    {
        var items = Ids("itemConfig");
        var rooms = Ids("roomConfig");
        var buildings = Ids("buildingConfig");
        var roles = Ids("roleConfig");
        // Timetables name room types, not room ids, so they need a set of their own.
        var roomTypes = Rows("roomConfig").Select(r => Int(r, "type")).ToHashSet();

        foreach (var room in Rows("roomConfig"))
        {
            // An empty list passes; only ids that are present must resolve.
            Assert.All(Ints(room, "itemIDs"), id => Assert.True(items.Contains(id), $"room {room["id"]}: item {id}"));
        }

        foreach (var building in Rows("buildingConfig"))
        {
            Assert.All(Ints(building, "roomIds"), id => Assert.True(rooms.Contains(id), $"building {building["id"]}: room {id}"));
        }

        foreach (var role in Rows("roleConfig"))
        {
            Assert.All(Ints(role, "targetBuildIds"), id => Assert.True(buildings.Contains(id), $"role {role["id"]}: building {id}"));
            Assert.All(Ints(role, "targetItemIds"), id => Assert.True(items.Contains(id), $"role {role["id"]}: item {id}"));
        }

        foreach (var item in Rows("itemConfig"))
        {
            Assert.All(Ints(item, "interactID"), id => Assert.True(items.Contains(id), $"item {item["id"]}: interacts with {id}"));
            foreach (var point in item["points"]!.AsArray())
            {
                Assert.Contains(Int(point!, "RoleId"), roles);
                Assert.False(string.IsNullOrEmpty(point!["ActionName"]?.GetValue<string>()), $"item {item["id"]}: point without action");
            }
        }

        foreach (var campus in Rows("schedule"))
        {
            // A new set for each campus, so two campuses may both govern a type but one campus may
            // not do so twice. The clock lets the last governing schedule decide, which would
            // silently override the earlier one.
            var governed = new HashSet<int>();
            foreach (var slot in campus["schedule"]!.AsArray())
            {
                foreach (var type in Ints(slot!, "impactRoomTypes"))
                {
                    Assert.Contains(type, roomTypes);
                    Assert.True(governed.Add(type), $"campus {campus["id"]}: room type {type} in two schedules");
                }
            }
        }
    }

    [Fact]
    public void StaffTargetItemsStandInTheirTargetBuildings()
    {
        var rooms = Rows("roomConfig").ToDictionary(r => Int(r, "id"));
        var buildings = Rows("buildingConfig").ToDictionary(b => Int(b, "id"));
        foreach (var role in Rows("roleConfig"))
        {
            // Follows each role from its buildings to their rooms to the items in them. The
            // indexers throw on an unknown id, a case that ReferencesBetweenTablesResolve reports
            // with a clearer message.
            var reachable = Ints(role, "targetBuildIds")
                .SelectMany(b => Ints(buildings[b], "roomIds"))
                .SelectMany(r => Ints(rooms[r], "itemIDs"))
                .ToHashSet();
            Assert.All(Ints(role, "targetItemIds"), id => Assert.True(reachable.Contains(id), $"role {role["id"]}: item {id} is in none of its buildings"));
        }
    }

    [Fact]
    public void ItemLevelRowsAreComplete()
    {
        foreach (var item in Rows("itemConfig"))
        {
            // The indexer gives null for a missing key and for a JSON null alike, so this asks for
            // a list that is present; it may be empty.
            Assert.NotNull(item["interactID"]);
            var levels = item["datachangearray"]!.AsArray();
            Assert.True(levels.Count >= MinItemLevels, $"item {item["id"]}: {levels.Count} levels");
            for (var i = 0; i < levels.Count; i++)
            {
                var row = levels[i]!;
                // Levels must start at 1 and rise by one in row order, so the row at index 4 is
                // level 5.
                Assert.Equal(i + 1, Int(row, "level"));
                // The two lists are parallel, each id paired with the value at the same index, so
                // their lengths must agree.
                Assert.Equal(Ints(row, "valueIds").Count, row["values"]!.AsArray().Count);
                var cost = row["cost"]!.GetValue<float>();
                Assert.True(cost >= 1f, $"item {item["id"]} level {i + 1}: costs {cost}, less than a coin");
                // The drawer shows a price rounded down; below 10 a fraction would read a good part cheaper.
                Assert.True(cost >= 10f || cost == MathF.Floor(cost), $"item {item["id"]} level {i + 1}: costs {cost}, shown as {MathF.Floor(cost)}");
                Assert.NotNull(row["interactID"]);
            }
        }
    }

    [Fact]
    public void EveryTextKeyInTheTablesHasBothLanguages()
    {
        // Keys are built in the form the other tables use, so row 12 is found as text_12.
        var texts = Rows("textConfig").ToDictionary(t => $"text_{Int(t, "id")}");
        Assert.All(texts.Values, t =>
        {
            Assert.False(string.IsNullOrWhiteSpace(t["cn"]?.GetValue<string>()), $"text {t["id"]}: no cn");
            Assert.False(string.IsNullOrWhiteSpace(t["en"]?.GetValue<string>()), $"text {t["id"]}: no en");
        });

        foreach (var file in Directory.GetFiles(ConfigDir, "*.json"))
        {
            if (Path.GetFileName(file) == "textConfig.json")
            {
                continue;
            }

            // Searches the raw file text, which finds keys in whatever field or depth they stand.
            // The quotes in the pattern limit it to strings that are a key and nothing more.
            foreach (Match key in TextKey().Matches(File.ReadAllText(file)))
            {
                Assert.True(texts.ContainsKey(key.Groups[1].Value), $"{Path.GetFileName(file)}: {key.Groups[1].Value}");
            }
        }
    }

    [Fact]
    public void TimetablesAreWholeHourRanges()
    {
        foreach (var campus in Rows("schedule"))
        {
            foreach (var slot in campus["schedule"]!.AsArray())
            {
                // The opening range is added to the business ranges so that one pattern checks
                // them all.
                var ranges = slot!["businessTime"]!.AsArray().Select(t => t!.GetValue<string>()).Append(slot["openCLoseTime"]!.GetValue<string>());
                Assert.All(ranges, r => Assert.Matches(HourRange(), r));
            }
        }
    }

    [Fact]
    public void FirstCampusFullyBuiltHasEnoughBeds()
    {
        var rooms = Rows("roomConfig").ToDictionary(r => Int(r, "id"));
        // One bed item can serve several students, so the points that the student role may use are
        // counted, not the item itself.
        var bedPoints = Rows("itemConfig").Single(i => Int(i, "id") == 1001)["points"]!.AsArray().Count(p => Int(p!, "RoleId") == StudentRole);
        var dormitory = Rows("buildingConfig").Single(b => Int(b, "id") == 2);
        // Ints keeps repeated ids, so a room listed twice, or a bed listed twice in a room, counts
        // twice. With three dormitories, each needs at least 40 beds to reach 120.
        var bedsPerDormitory = Ints(dormitory, "roomIds").Sum(r => Ints(rooms[r], "itemIDs").Count(i => i == 1001)) * bedPoints;
        Assert.True(bedsPerDormitory * DormitoriesOnFirstCampus >= BedsOnFullFirstCampus, $"{bedsPerDormitory} beds a dormitory");
    }

    [Fact]
    public void EveryCampusHasPrivilegesForOneTwoThreeAndFiveStars()
    {
        var rows = Rows("starPrivilegeConfig");
        foreach (var campus in Ids("mapConfig"))
        {
            var stars = rows.Where(r => Int(r, "map") == campus).Select(r => Int(r, "starCount")).ToHashSet();
            // The first argument is the required subset: 1, 2, 3 and 5 must be there, and further
            // star counts are allowed.
            Assert.Superset(new HashSet<int> { 1, 2, 3, 5 }, stars);
        }
    }

    [GeneratedRegex("\"(text_-?\\d+)\"")]
    private static partial Regex TextKey();

    /// <summary>
    /// Accepts 8~18 and 0~24 and rejects 6-20 or 8:30~18; the anchors keep other text from standing
    /// around the range.
    /// </summary>
    [GeneratedRegex("^\\d{1,2}~\\d{1,2}$")]
    private static partial Regex HourRange();

    /// <summary>
    /// Parses the file anew on each call, so tests that look up many rows first put them into a
    /// dictionary or set.
    /// </summary>
    private static List<JsonNode> Rows(string table) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ConfigDir, table + ".json")))!.AsArray().Select(n => n!).ToList();

    /// <summary>
    /// The set swallows duplicates, so a repeated id goes unseen here; KeyedTablesHaveOneRowPerKey
    /// covers that.
    /// </summary>
    private static HashSet<int> Ids(string table) => Rows(table).Select(r => Int(r, "id")).ToHashSet();

    /// <summary>
    /// A missing key or a value that is not a whole number throws, and the test fails without a
    /// message naming the row.
    /// </summary>
    private static int Int(JsonNode node, string key) => node[key]!.GetValue<int>();

    private static List<int> Ints(JsonNode node, string key) => node[key]!.AsArray().Select(n => n!.GetValue<int>()).ToList();

    /// <summary>
    /// Both ends are included, unlike the count that Enumerable.Range takes: 0 to 23 gives 24 ids.
    /// </summary>
    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);

    private static void AssertSameIds(IEnumerable<int> expected, string table)
    {
        var actual = Ids(table);
        // Looks in both directions and reports the two lists together, so one run shows all the
        // differences of a table.
        var missing = expected.Where(id => !actual.Contains(id)).ToList();
        var extra = actual.Where(id => !expected.Contains(id)).ToList();
        Assert.True(missing.Count == 0 && extra.Count == 0, $"{table}: missing [{string.Join(", ", missing)}], extra [{string.Join(", ", extra)}]");
    }

    private static string FindConfigDir()
    {
        // Starts in the folder the tests run from and climbs until a parent holds
        // resources/config. Above the root Parent is null, which ends the loop and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "resources", "config");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("resources/config not found above " + AppContext.BaseDirectory);
    }
}
