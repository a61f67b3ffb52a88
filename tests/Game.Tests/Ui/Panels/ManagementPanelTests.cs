/*
 * Checks the figures the management panel shows, mostly by calling the report and income helpers
 * directly on hand-made save records. Copy and Room build those records, while expected prices and
 * bed levels are read from the game's own tables, so a change of balance does not break the tests.
 * Only the last test builds a live panel, because its fault appears when the node is activated.
 */
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Tests.Core.Data.Save;
using Quadrangle.Game.Ui.Manage;

namespace Quadrangle.Game.Tests.Ui.Panels;

/// <summary>The management panel's figures from save records: the build list, the dormitory rows and the staff hours.</summary>
public sealed class ManagementPanelTests : SaveFolderTest
{
    private static BuildingData Copy(BuildingID id, bool built, params RoomData[] rooms) =>
        new() { id = (int)id, isBuilt = built ? 1 : 0, rooms = [.. rooms] };

    private static RoomData Room(RoomID id, bool built, params int[] bedLevels)
    {
        var room = new RoomData { id = (int)id, isBuilt = built ? 1 : 0 };
        // One bed is added for each level given, so the levels 2 and 0 make a room with two beds.
        foreach (var level in bedLevels)
        {
            room.items.Add(new ItemData { id = (int)ItemID.Chuang, Lv = level });
        }

        return room;
    }

    private static ItemDetailConfig[] BedLevels => GameConfigManager.instance.ItemConfig[(int)ItemID.Chuang].datachangearray!;

    [Fact]
    public void A_kind_with_copies_left_shows_its_count_and_the_next_copys_price_and_a_complete_kind_goes_last()
    {
        var map = new MapData
        {
            buildings =
            [
                Copy(BuildingID.Clinic, true), Copy(BuildingID.Clinic, true),
                Copy(BuildingID.Canteen, true), Copy(BuildingID.Canteen, false), Copy(BuildingID.Canteen, false),
                Copy(BuildingID.Shop, false),
            ],
        };

        var rows = GuanLiReport.BuildList(map);

        Assert.Equal([BuildingID.Canteen, BuildingID.Shop, BuildingID.Clinic], rows.ConvertAll(r => r.id));
        Assert.Equal((1, 3), (rows[0].builtNum, rows[0].builtMax));
        // One of three canteens stands, so the price shown is that of copy index 1, the next to
        // build.
        Assert.Equal(Config.GetBuidlingCost(BuildingID.Canteen, 1), rows[0].cost);
        Assert.True(rows[2].IsComplete);
        Assert.Equal((2, 2), (rows[2].builtNum, rows[2].builtMax));
    }

    [Fact]
    public void Open_kinds_go_by_price_and_the_cheaper_one_comes_first()
    {
        var shop = Config.GetBuidlingCost(BuildingID.Shop, 0);
        var canteen = Config.GetBuidlingCost(BuildingID.Canteen, 0);
        var map = new MapData { buildings = [Copy(BuildingID.Shop, false), Copy(BuildingID.Canteen, false)] };

        var rows = GuanLiReport.BuildList(map);

        Assert.True(rows[0].cost <= rows[1].cost);
        // The shop must be cheaper by more than SameCost to lead; within that margin the canteen
        // is expected first.
        Assert.Equal(shop < canteen - GuanLiReport.SameCost ? BuildingID.Shop : BuildingID.Canteen, rows[0].id);
    }

    [Fact]
    public void A_dormitory_room_counts_only_its_built_items_and_its_own_copy_number()
    {
        var map = new MapData
        {
            buildings =
            [
                Copy(BuildingID.Dormitory, false, Room(RoomID.BedRoom, false, 0)),
                Copy(BuildingID.Register, true),
                Copy(BuildingID.Dormitory, true, Room(RoomID.BedRoom, true, 2, 0), Room(RoomID.BedRoom, false, 1)),
            ],
        };

        var rows = GuanLiIncome.DormitoryRows(map);

        var row = Assert.Single(rows);
        // The unbuilt dormitory still uses up copy 0 and the Register building uses up none, so
        // the built one is copy 1.
        Assert.Equal((1, 0, RoomID.BedRoom), (row.targetBuilidIdx, row.targetRoomIdx, row.roomType));
        Assert.Equal((2, 2 * BedLevels[^1].level), (row.curLv, row.curMaxLv));
        // Level 2 reads entry 1 of the table, level minus one, and the bed at level 0 adds nothing
        // to the earnings.
        Assert.Equal(BedLevels[1].price * Global.MoneyAddition((int)RoomID.BedRoom), row.earn, 3);
    }

    [Fact]
    public void A_dormitory_room_reads_as_its_kind_then_copy_and_two_digit_room_number()
    {
        var name = GuanLi.DormitoryRoomName(new SubSuSheShouRuDomain(0, 2, RoomID.BedRoom, 0, 0, 0f));

        // Copy 0 and room 2 are counted from zero, so they read as 1 and 03.
        Assert.Equal(TextManager.instance.GetString("text_24") + "103", name);
    }

    /// <summary>
    /// The gap from 6 to 8 is lost, because just the smallest start and the largest end are kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { "0~6", "8~22" }, "00:00 - 22:00")]
    [InlineData(new[] { "9~12", "7~11" }, "07:00 - 12:00")]
    [InlineData(new string[0], "")]
    public void Staff_hours_run_from_the_earliest_start_midnight_included_to_the_latest_end(string[] periods, string expected) =>
        Assert.Equal(expected, GuanLiIncome.WorkingHours(periods));

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(80f, "-80")]
    [InlineData(12.25f, "-12.2")]
    public void A_cost_carries_one_minus_and_nothing_to_pay_reads_zero(float cost, string expected) =>
        Assert.Equal(expected, GuanLi.Expense(cost));

    [Fact]
    public void Need_rows_whose_two_lists_differ_log_the_fault_and_prepare_nothing()
    {
        var node = new Node("GuanLi");
        // The node stays inactive until its list is filled, since activation runs the check; the
        // one property row has no partner in the other list.
        node.SetActive(false);
        var panel = node.AddComponent<GuanLi>();
        panel.propertyContent.Add(new Node("PropertyItem_0", node));
        ExpectedErrors = 1;

        node.SetActive(true);

        Assert.Empty(panel.StudentDomainComponents);
    }
}
