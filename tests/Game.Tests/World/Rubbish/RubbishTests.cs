/*
 * Follows rubbish in the dormitories from its first appearance to its sweeping, comparing the
 * spots in the scene with the entries in the save. BuildDorms marks rooms as built in the save,
 * builds the campus and hangs two spots in each room. Most tests then call InitRubbishUI to
 * restore saved rubbish and StartCreateRubbish to begin making more, and let time pass with
 * Seconds; one leaves both calls to the campus start-up. An entry's pointId is the room index and
 * the spot index, so "0_1" is the second spot of the first room.
 */
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.World;
using Quadrangle.Game.World.Services;

namespace Quadrangle.Game.Tests.World.Rubbish;

/// <summary>Dormitory rubbish: where and when it appears, what the save keeps, the factor and the keeper's sweeping.</summary>
public sealed class RubbishTests : CampusFixture
{
    private const float Step = 0.25f;

    public RubbishTests()
    {
        for (var t = 0; t < Config.RubbishTypeCounts; t++)
        {
            // A variable of its own for each pass, so each template keeps its own name; capturing
            // t would give all of them the last value.
            var name = "rubbish" + t;
            Templates.Register(string.Format(Building.RubbishTemplateFormat, t), parent => new Node(name, parent));
        }
    }

    [Fact]
    public void Rubbish_fills_the_free_spots_of_built_rooms_every_30_seconds_and_stops_when_none_is_left()
    {
        // One built dormitory, so that the campus's own start-up rubbish in the other adds nothing to the factor.
        BuildDorms(builtRooms: 1, builtDorms: 1);
        var dorm = Dorms[0];
        dorm.InitRubbishUI();
        dorm.StartCreateRubbish();

        // The first piece is due after 5 s: nothing at 4.75 s, one at 5.25 s. The next follows 30
        // s later, and by then both spots of the only built room are taken.
        Seconds(4.75f);
        Assert.Empty(Saved("Dormitory0"));
        Seconds(0.5f);
        Assert.Single(Saved("Dormitory0"));
        Seconds(30f);
        Assert.Equal(["0_0", "0_1"], SavedIds("Dormitory0"));
        Assert.Equal(1.05f, Config.RubbishFactor);
        Assert.All(Spots(dorm, 1), static s => Assert.False(s.IsHad));

        // The next round finds no free spot and ends the generation.
        Seconds(30f);
        Assert.False(dorm.IsCreatingRubbish);

        dorm.ClearRubbishById(0, 0);
        Assert.Equal([1], dorm.GetRoomRubbishIdList(RoomID.BedRoom, 0));
        Assert.Equal(["0_1"], SavedIds("Dormitory0"));
        // A spot that becomes free does not restart the generation. StartCreateRubbish has to be
        // called again, and its 5 s delay then runs anew.
        Seconds(60f);
        Assert.Single(Saved("Dormitory0"));

        dorm.StartCreateRubbish();
        Seconds(4.75f);
        Assert.Single(Saved("Dormitory0"));
        Seconds(0.5f);
        Assert.Equal(2, Saved("Dormitory0").Count);
    }

    [Fact]
    public void While_the_keeper_sweeps_no_rubbish_appears_and_the_generation_does_not_start()
    {
        BuildDorms(builtRooms: 2);
        var dorm = Dorms[0];
        dorm.InitRubbishUI();
        dorm.StartCreateRubbish();
        // Set while the generation is already running: it holds back the pieces due at 5 s and 35
        // s. After the stop below, the same flag also keeps a new start from taking effect.
        dorm.suGuanIsDaSao = true;
        Seconds(40f);
        Assert.Empty(Saved("Dormitory0"));

        dorm.StopCreateRubbish();
        dorm.StartCreateRubbish();
        Assert.False(dorm.IsCreatingRubbish);

        dorm.suGuanIsDaSao = false;
        dorm.StartCreateRubbish();
        Seconds(5.25f);
        Assert.Single(Saved("Dormitory0"));
    }

    [Fact]
    public void Saved_rubbish_comes_back_on_active_spots_only_and_every_entry_counts_in_the_factor()
    {
        // The entries must be in the save before the campus is built. One of them, "1_0", lies in
        // a room that is not built.
        BuildDorms(builtRooms: 1, before: map =>
        {
            map.rubbishPointsDic["Dormitory0"] = [new RubbishData { pointId = "0_1", rubbishType = 3 }, new RubbishData { pointId = "1_0", rubbishType = 2 }];
            map.rubbishPointsDic["Dormitory1"] = [new RubbishData { pointId = "0_0", rubbishType = 7 }];
        });

        Dorms[0].InitRubbishUI();
        // Restoring twice must not put a second piece on the spot, which the single child below
        // confirms.
        Dorms[0].InitRubbishUI();
        Dorms[1].InitRubbishUI();

        var spots = Spots(Dorms[0], 0);
        Assert.Equal((false, true, 3), (spots[0].IsHad, spots[1].IsHad, spots[1].typeIndex));
        Assert.Single(spots[1].Node.Children);
        Assert.Equal("rubbish3", spots[1].Node.Children[0].Name);
        Assert.False(Spots(Dorms[0], 1)[0].IsHad);
        // The entry of the unbuilt room is not shown on its spot but stays in the save.
        Assert.Equal(2, Saved("Dormitory0").Count);
        Assert.Equal(7, Spots(Dorms[1], 0)[0].typeIndex);
        Assert.Equal(1.07f, Config.RubbishFactor);
        Assert.Equal([1], Dorms[0].GetRoomRubbishIdList(RoomID.BedRoom, 0));
        Assert.Empty(Dorms[1].GetRoomRubbishIdList(RoomID.BedRoom, 1));
    }

    /// <summary>
    /// For a key without an entry this gives a new list that is not part of the save, so it is good
    /// for reading only.
    /// </summary>
    private static List<RubbishData> Saved(string key) => Manager.GetMapData().rubbishPointsDic.GetValueOrDefault(key) ?? [];

    private static List<string> SavedIds(string key)
    {
        var ids = new List<string>();
        foreach (var entry in Saved(key))
        {
            ids.Add(entry.pointId);
        }

        // Sorted because the spots may fill in any order and the tests care only about which ones
        // are taken.
        ids.Sort(StringComparer.Ordinal);
        return ids;
    }

    private static List<RubbishPoint> Spots(Building dorm, int room)
    {
        var spots = new List<RubbishPoint>();
        // Inactive nodes are included so that the spots of rooms that are not built are found as
        // well.
        dorm.rooms[room].Node.GetComponentsInChildren(spots, includeInactive: true);
        return spots;
    }

    /// <summary>
    /// Turns seconds into whole frames of Step: 4.75 s are 19 frames and 0.5 s are 2. Durations
    /// should be multiples of 0.25 s, as others are rounded.
    /// </summary>
    private static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step), Step);

    /// <summary>Both dormitory copies built with their first rooms; two spots under the dressing of each of the three rooms.</summary>
    [Fact]
    public void The_campus_start_up_restores_and_then_starts_the_rubbish_of_every_dormitory()
    {
        // The start-up waits for every manager; the campus's two ready hooks are the content's, set here as it sets them.
        Global.GameManagerReady = static () => GameManager.IsInit;
        Global.EffectManagerReady = static () => EffectManager.IsInit;
        BuildDorms(builtRooms: 1);
        Assert.All(Dorms, static d => Assert.False(d.IsCreatingRubbish));

        // No test code starts the rubbish here; 12 s leave room for the start-up and for the 5 s
        // before the first piece.
        Seconds(12f);
        Assert.All(Dorms, static d => Assert.True(d.IsCreatingRubbish));
        Assert.NotEmpty(Saved("Dormitory0"));
        Assert.NotEmpty(Saved("Dormitory1"));
    }

    /// <summary>
    /// Writes straight to the save instead of raising the purchase events, and does so before
    /// BuildCampus, so the campus starts with these rooms already built.
    /// </summary>
    private void BuildDorms(int builtRooms, Action<MapData>? before = null, int builtDorms = 2)
    {
        for (var b = 0; b < builtDorms; b++)
        {
            var record = Manager.GetBuildingData(BuildingID.Dormitory, b);
            record.isBuilt = 1;
            for (var r = 0; r < builtRooms; r++)
            {
                record.rooms[r].isBuilt = 1;
            }
        }

        before?.Invoke(Manager.GetMapData());
        BuildCampus(static _ => { });
        foreach (var dorm in Dorms)
        {
            foreach (var room in dorm.rooms)
            {
                // The spots are added to a campus that is already running, so InitRubbishUI and
                // StartCreateRubbish may be called only after this method.
                var holder = new Node("RubbishPoints", room.Node.Find(WorldNames.RoomDressing));
                for (var s = 0; s < 2; s++)
                {
                    new Node("spot" + s, holder).AddComponent<RubbishPoint>().roomIndex = room.index;
                }
            }
        }
    }
}
