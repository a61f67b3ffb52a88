using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.Data;

// What rooms' items give the students' needs, as property tables: need id (StudentPropertyName, other ids pass
// through) to amount. Each call makes a new table for its caller.
public sealed partial class GameDataManager
{
    /// <summary>The id in an item's level row that stands for no property.</summary>
    private const int NoProperty = -1;

    /// <summary>
    /// One item's values as the students receive them: its own level row, plus the rows of the manned items of
    /// the room that work together with it. Empty while the room or the item is not bought.
    /// </summary>
    public Dictionary<int, float> GetItemRealValue(RoomData roomData, ItemData itemData, uint roomUid)
    {
        var table = new Dictionary<int, float>();
        if (roomData.isBuilt == 0 || itemData.Lv == 0)
        {
            return table;
        }

        var items = GameConfigManager.instance.ItemConfig;
        var own = LevelRow(items[itemData.id], itemData);
        for (var i = 0; i < (own.valueIds?.Length ?? 0); i++)
        {
            if (own.valueIds![i] != NoProperty)
            {
                // An id listed twice in one row is a data error and stops here.
                table.Add(own.valueIds[i], own.values![i]);
            }
        }

        for (var i = 0; i < roomData.items.Count; i++)
        {
            var other = roomData.items[i];
            if (other.Lv == 0)
            {
                continue;
            }

            var config = items[other.id];
            if (!IsManned(config, Global.GetItemUid(roomUid, i)) || Array.IndexOf(config.interactID ?? [], itemData.id) < 0)
            {
                continue;
            }

            AddRow(table, LevelRow(config, other), 1f);
        }

        return table;
    }

    /// <summary>The values of the item with the packed id; see <see cref="GetItemRealValue(RoomData, ItemData, uint)"/>. Empty when the room lookup misses (it logs).</summary>
    public Dictionary<int, float> GetItemRealValue(uint itemUid)
    {
        var room = GetRoomData(itemUid);
        return room == null ? [] : GetItemRealValue(room, GetItemData(itemUid), Global.GetRoomUid(itemUid));
    }

    /// <summary>The values of several items, summed need by need.</summary>
    public Dictionary<int, float> GetItemsRealValue(IEnumerable<uint> itemUids)
    {
        var table = new Dictionary<int, float>();
        foreach (var uid in itemUids)
        {
            foreach (var (id, amount) in GetItemRealValue(uid))
            {
                table[id] = table.GetValueOrDefault(id) + amount;
            }
        }

        return table;
    }

    /// <summary>
    /// A whole room's values: each bought item's level row, counted once per levelled partner it works together
    /// with (once when it needs none). With roomUid 0 every item counts, manned or not, as the upgrade drawer shows
    /// the room's full values; otherwise items worked by staff count only while someone is at work on them.
    /// </summary>
    public Dictionary<int, float> GetRoomTotalItemValue(RoomData roomData, uint roomUid)
    {
        var items = GameConfigManager.instance.ItemConfig;
        var table = new Dictionary<int, float>();
        for (var i = 0; i < roomData.items.Count; i++)
        {
            var item = roomData.items[i];
            if (item.Lv == 0)
            {
                continue;
            }

            var config = items[item.id];
            if (roomUid != 0 && !IsManned(config, Global.GetItemUid(roomUid, i)))
            {
                continue;
            }

            AddRow(table, LevelRow(config, item), PartnerCount(config, roomData));
        }

        return table;
    }

    /// <summary>The values of the room with the packed id; see <see cref="GetRoomTotalItemValue(RoomData, uint)"/>. Empty when the room lookup misses (it logs).</summary>
    public Dictionary<int, float> GetRoomTotalItemValue(uint roomUid)
    {
        var room = GetRoomData(roomUid);
        return room == null ? [] : GetRoomTotalItemValue(room, roomUid);
    }

    /// <summary>The needs of Clean, Satiety, Mood and Health (slots 0 to 3) whose sum over the current campus's students is below half the maximum per student.</summary>
    public List<int> GetMinProperty()
    {
        const int slots = 4;
        var low = new List<int>();
        var students = GetMapData().students;
        if (students == null)
        {
            return low;
        }

        Span<float> sums = stackalloc float[slots];
        foreach (var student in students)
        {
            for (var k = 0; k < slots && k < student.property.Count; k++)
            {
                sums[k] += student.property[k];
            }
        }

        var threshold = students.Count * (Config.STUDENT_PORPERTY_MAX / 2);
        for (var k = 0; k < slots; k++)
        {
            if (sums[k] < threshold)
            {
                low.Add(k);
            }
        }

        return low;
    }

    /// <summary>
    /// One need's share of its maximum over the current campus's students, from 0 to 1. The sum starts at -1, so
    /// with no students the result is negative infinity and fails every test for 0 or more. -1 when the campus
    /// has no student list.
    /// </summary>
    public float GetProperty(int type)
    {
        var students = GetMapData().students;
        if (students == null)
        {
            return -1f;
        }

        var sum = -1f;
        foreach (var student in students)
        {
            sum += student.property[type];
        }

        return sum / (students.Count * Config.STUDENT_PORPERTY_MAX);
    }

    private static ItemDetailConfig LevelRow(ItemConfig config, ItemData item) =>
        Global.SaveGetValue(config.datachangearray ?? [], item.Lv - 1);

    private static void AddRow(Dictionary<int, float> table, ItemDetailConfig row, float times)
    {
        for (var i = 0; i < (row.valueIds?.Length ?? 0); i++)
        {
            var id = row.valueIds![i];
            if (id != NoProperty)
            {
                table[id] = table.GetValueOrDefault(id) + (row.values![i] * times);
            }
        }
    }

    /// <summary>1 for an item that works alone; otherwise the pairs of a partner id it lists and a levelled item of the room with that id (possibly 0).</summary>
    private static int PartnerCount(ItemConfig config, RoomData roomData)
    {
        var partners = config.interactID;
        if (partners == null || partners.Length == 0)
        {
            return 1;
        }

        var count = 0;
        foreach (var partner in partners)
        {
            foreach (var other in roomData.items)
            {
                if (other.id == partner && other.Lv > 0)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>An item worked by staff counts only while a staff member of one of its roles is at work on it in position; any other item always counts.</summary>
    private static bool IsManned(ItemConfig config, uint itemUid)
    {
        var needsStaff = false;
        foreach (var point in config.points ?? [])
        {
            var role = (RoleID)point.RoleId;
            if (Global.isStudentOrCustomer(role))
            {
                continue;
            }

            needsStaff = true;
            if (CampusStaff.Registry?.IsWorkingAt(role, itemUid) == true)
            {
                return true;
            }
        }

        return !needsStaff;
    }
}
