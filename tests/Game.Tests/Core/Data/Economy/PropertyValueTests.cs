/*
 * Checks how item rows add up into the needs they serve, and how the students' own needs are
 * summed for the campus. StartClassroom gives one built classroom with a lectern, a desk and a
 * counter, and tests change item levels, the room or the staff at work from there. Values are read
 * per item, per list of items or per room; the room can be asked for by uid, which heeds the staff
 * at work, or by its data, which does not.
 */
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core.Data.Economy;

/// <summary>What items give the students' needs, alone, together and per room, and the campus's need sums.</summary>
public sealed class PropertyValueTests : EconomyCampus
{
    /// <summary>
    /// The valueIds of the item table use these same numbers, so an id of 4 there fills Study; the
    /// counter's -1 entry appears in no result.
    /// </summary>
    private const int Study = (int)StudentPropertyName.Study;
    private const int Mood = (int)StudentPropertyName.Mood;
    private const int Satiety = (int)StudentPropertyName.Satiety;

    private static readonly uint ClassroomUid = Global.GetRoomUid((BuildingID)2, 0, 0);

    /// <summary>
    /// By default the counter is at level 0, so it counts as not bought until a test raises it.
    /// </summary>
    private GameDataManager StartClassroom(int lecternLv = 1, int counterLv = 0, params StudentData[] students)
    {
        var campus = Campus(1, true, Building(2, true, [], Room(Classroom, true, (Lectern, lecternLv), (Desk, 1), (Counter, counterLv))));
        campus.students = [.. students];
        return Start(campus);
    }

    /// <summary>
    /// The index is the item's place in the room: 0 the lectern, 1 the desk, 2 the counter.
    /// </summary>
    private static uint ItemUid(int index) => Global.GetItemUid(ClassroomUid, index);

    [Fact]
    public void An_item_receives_the_rows_of_the_items_that_work_with_it()
    {
        var manager = StartClassroom();

        // The lectern has its own Study 2 plus the desk's Study 3 and Mood 1. The link runs one
        // way, from the desk's interactID to the lectern, so the desk below has just its own row.
        Assert.Equal(new Dictionary<int, float> { [Study] = 5f, [Mood] = 1f }, manager.GetItemRealValue(ItemUid(0)));
        Assert.Equal(new Dictionary<int, float> { [Study] = 3f, [Mood] = 1f }, manager.GetItemRealValue(ItemUid(1)));
        Assert.Equal(new Dictionary<int, float> { [Study] = 8f, [Mood] = 2f }, manager.GetItemsRealValue([ItemUid(0), ItemUid(1)]));
    }

    [Fact]
    public void Nothing_is_received_in_an_unbuilt_room_or_from_an_unbought_item()
    {
        var manager = StartClassroom(lecternLv: 0);
        var room = manager.GetRoomData(ClassroomUid)!;

        Assert.Empty(manager.GetItemRealValue(ItemUid(0)));
        // The room is the manager's own object, so this change shows in the next call without a
        // reload.
        room.isBuilt = 0;
        Assert.Empty(manager.GetItemRealValue(ItemUid(1)));
    }

    [Fact]
    public void A_room_counts_each_item_once_per_levelled_partner()
    {
        var manager = StartClassroom();
        var room = manager.GetRoomData(ClassroomUid)!;

        Assert.Equal(new Dictionary<int, float> { [Study] = 5f, [Mood] = 1f }, manager.GetRoomTotalItemValue(room, 0));

        // The desk stays at level 1 but has no levelled partner left, so it adds 0; its needs
        // remain as keys, unlike the empty result for a single item.
        room.items[0].Lv = 0;
        Assert.Equal(new Dictionary<int, float> { [Study] = 0f, [Mood] = 0f }, manager.GetRoomTotalItemValue(room, 0));
    }

    /// <summary>Says a teacher is at work on the counter.</summary>
    private sealed class TeacherAtCounter : IStaffAtWork
    {
        public List<(RoleID Role, uint Item)> Asked { get; } = [];

        public bool IsWorkingAt(RoleID role, uint itemUid)
        {
            Asked.Add((role, itemUid));
            // True for one pair only, so a question about another role or another item leaves the
            // counter unworked.
            return role == (RoleID)Teacher && itemUid == ItemUid(2);
        }
    }

    [Fact]
    public void An_item_worked_by_staff_counts_only_while_someone_works_it_unless_the_room_is_shown_whole()
    {
        var manager = StartClassroom(counterLv: 1);
        var room = manager.GetRoomData(ClassroomUid)!;

        // Nobody at work: the counter adds nothing to the lectern and is left out of the room.
        Assert.Equal(new Dictionary<int, float> { [Study] = 5f, [Mood] = 1f }, manager.GetItemRealValue(ItemUid(0)));
        Assert.Equal(new Dictionary<int, float> { [Study] = 5f, [Mood] = 1f }, manager.GetRoomTotalItemValue(ClassroomUid));
        // Asked by room data, the counter's Satiety 4 is included with nobody at work.
        Assert.Equal(new Dictionary<int, float> { [Study] = 5f, [Mood] = 1f, [Satiety] = 4f }, manager.GetRoomTotalItemValue(room, 0));

        var staff = new TeacherAtCounter();
        CampusStaff.Registry = staff;
        Assert.Equal(new Dictionary<int, float> { [Study] = 5f, [Mood] = 1f, [Satiety] = 4f }, manager.GetItemRealValue(ItemUid(0)));
        Assert.Equal(new Dictionary<int, float> { [Study] = 5f, [Mood] = 1f, [Satiety] = 4f }, manager.GetRoomTotalItemValue(ClassroomUid));

        // Only the staff role of the counter is asked about, never the student role of its other point.
        Assert.All(staff.Asked, static a => Assert.Equal((RoleID)Teacher, a.Role));
    }

    /// <summary>
    /// The limit for two students is 200, and a sum must be below it: 100 + 50 = 150 is low, 100 +
    /// 100 is not. The last row has a fifth need summing to 0, which is not reported because only
    /// indexes 0 to 3 are looked at.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 100, 100, 100, 100 }, new float[] { 50, 150, 100, 100 }, new[] { 0 })]
    [InlineData(new float[] { 100, 100, 50, 100 }, new float[] { 50, 150, 100, 100 }, new[] { 0, 2 })]
    [InlineData(new float[] { 100, 100, 100, 100, 0 }, new float[] { 100, 100, 100, 100, 0 }, new int[0])]
    public void Low_needs_are_those_whose_sum_is_below_half_the_maximum_per_student(float[] first, float[] second, int[] low)
    {
        var manager = StartClassroom(students: [Student(first), Student(second)]);

        Assert.Equal(low, manager.GetMinProperty());
    }

    [Fact]
    public void A_need_share_starts_its_sum_at_minus_one()
    {
        // -1 + 100 + 101 = 200, over a maximum of 200 for each of the two students.
        var manager = StartClassroom(students: [Student(0, 0, 0, 0, 100), Student(0, 0, 0, 0, 101)]);

        Assert.Equal(200f / 400f, manager.GetProperty((int)StudentPropertyName.Study));
        Assert.Empty(manager.GetMinProperty().FindAll(static k => k > 3));

        manager.GetMapData().students.Clear();
        // With no students the share is -1 / 0, while the low-need check compares 0 with 0 and
        // finds nothing below.
        Assert.Equal(float.NegativeInfinity, manager.GetProperty((int)StudentPropertyName.Study));
        Assert.Empty(manager.GetMinProperty());
    }
}
