/*
 * Checks how Global packs a building, its copy, a room, an item and a point into one 32-bit id,
 * and how it reads them back. The hex fields from the top are two digits of building id, one of
 * building index, two of room, two of item and one of point. Each index is stored plus one, so a
 * zero field means that the level is absent. The functions work on the id alone, so these tests
 * need no game set-up.
 */
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core;

public sealed class ObjectIdTests
{
    /// <summary>
    /// What an index getter returns for an empty field: the stored 0 minus one wraps around in
    /// unsigned arithmetic.
    /// </summary>
    private const uint Absent = 0xFFFFFFFF;

    [Fact]
    public void Ids_pack_each_level_into_its_field_and_unpack_again()
    {
        var building = Global.GetBuildingUid(BuildingID.Dormitory, 0);
        var room = Global.GetRoomUid(building, 2);
        var item = Global.GetItemUid(room, 0);
        var point = Global.GetPointUid(item, 1);

        Assert.Equal(0x02100000u, building);
        Assert.Equal(0x02103000u, room);
        Assert.Equal(0x02103010u, item);
        // Read by field, 02 1 03 01 2 is Dormitory, building index 0, room 2, item 0 and point 1,
        // each index stored one higher.
        Assert.Equal(0x02103012u, point);
        Assert.Equal(room, Global.GetRoomUid(BuildingID.Dormitory, 0, 2));

        Assert.Equal(BuildingID.Dormitory, Global.GetBuildingID(point));
        Assert.Equal(0u, Global.GetBuildingIdx(point));
        Assert.Equal(2u, Global.GetRoomIdx(point));
        Assert.Equal(0u, Global.GetItemIdx(point));
        Assert.Equal(1u, Global.GetPointIdx(point));
        Assert.Equal(building, Global.GetBuildingUid(point));
        Assert.Equal(room, Global.GetRoomUid(point));
        Assert.Equal(item, Global.GetItemUid(point));
    }

    [Fact]
    public void The_largest_index_of_every_field_round_trips_without_touching_its_neighbours()
    {
        // The limits are one below the field maximum because of the added one: 14 is stored as F
        // and 254 as FF.
        const int maxBuildingIdx = 14;
        const int maxRoomIdx = 254;
        const int maxItemIdx = 254;
        const int maxPointIdx = 14;
        var top = (BuildingID)255;

        var point = Global.GetPointUid(
            Global.GetItemUid(Global.GetRoomUid(top, maxBuildingIdx, maxRoomIdx), maxItemIdx), maxPointIdx);

        Assert.Equal(0xFFFFFFFFu, point);
        Assert.Equal(top, Global.GetBuildingID(point));
        Assert.Equal((uint)maxBuildingIdx, Global.GetBuildingIdx(point));
        Assert.Equal((uint)maxRoomIdx, Global.GetRoomIdx(point));
        Assert.Equal((uint)maxItemIdx, Global.GetItemIdx(point));
        Assert.Equal((uint)maxPointIdx, Global.GetPointIdx(point));

        // Gate has the id 0, so only the stored ones are visible, and index 0 can still be told
        // from an absent level.
        var lowest = Global.GetPointUid(Global.GetItemUid(Global.GetRoomUid(BuildingID.Gate, 0, 0), 0), 0);
        Assert.Equal(0x00101011u, lowest);
        Assert.Equal(BuildingID.Gate, Global.GetBuildingID(lowest));
    }

    [Fact]
    public void Repacking_a_lower_level_replaces_it_and_drops_the_levels_below()
    {
        var point = Global.GetPointUid(Global.GetItemUid(Global.GetRoomUid(BuildingID.Canteen, 3, 7), 9), 2);

        // Passing a point id as the parent is allowed: the building fields stay, the room becomes
        // 1, and item 9 and point 2 are cleared.
        var otherRoom = Global.GetRoomUid(point, 1);
        Assert.Equal(1u, Global.GetRoomIdx(otherRoom));
        Assert.Equal(Absent, Global.GetItemIdx(otherRoom));
        Assert.Equal(Absent, Global.GetPointIdx(otherRoom));
        Assert.Equal(3u, Global.GetBuildingIdx(otherRoom));

        // Here the parent's own point is replaced while its item, 9, is kept.
        var otherPoint = Global.GetPointUid(point, 0);
        Assert.Equal(9u, Global.GetItemIdx(otherPoint));
        Assert.Equal(0u, Global.GetPointIdx(otherPoint));
    }

    /// <summary>
    /// Each test asks whether its own field is filled, so a point id also passes as item and room,
    /// and a bare building id passes none.
    /// </summary>
    [Theory]
    [InlineData(0x02100000u, false, false, false)]
    [InlineData(0x02103000u, true, false, false)]
    [InlineData(0x02103010u, true, true, false)]
    [InlineData(0x02103012u, true, true, true)]
    public void Level_tests_are_true_for_the_level_and_every_level_below(uint uid, bool isRoom, bool isItem, bool isPoint)
    {
        Assert.Equal(isRoom, Global.IsRoom(uid));
        Assert.Equal(isItem, Global.IsItem(uid));
        Assert.Equal(isPoint, Global.IsPoint(uid));
    }

    [Fact]
    public void Absent_parts_read_as_index_minus_one()
    {
        var building = Global.GetBuildingUid(BuildingID.Shop, 0);

        Assert.Equal(Absent, Global.GetRoomIdx(building));
        Assert.Equal(Absent, Global.GetItemIdx(building));
        Assert.Equal(Absent, Global.GetPointIdx(building));
        // Cast to int, the absent value becomes -1, which callers with signed indexes can compare
        // against.
        Assert.Equal(-1, unchecked((int)Global.GetItemIdx(Global.GetRoomUid(building, 2))));
        Assert.Equal(Absent, Global.GetBuildingIdx(0));
    }
}
