/*
 * Checks the random draws of Global and the campus it reads back from stored preferences. Both
 * tests depend on global state, the GameRandom seed and the open DataStore, so each sets that
 * state itself before reading results.
 */
using Quadrangle.Engine;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Tests.Core;

public sealed class GlobalDrawTests : CoreTest
{
    [Fact]
    public void Draws_follow_the_game_seed_and_stay_in_their_ranges()
    {
        static (List<int> Order, float Gap, SpecialEventType Kind) Draw()
        {
            // Seeding inside the helper restarts the sequence, so two calls agree as long as the
            // three draws keep their order.
            GameRandom.SetSeed(7);
            var order = Enumerable.Range(0, 10).ToList();
            Global.Shuffle(order);
            return (order, Global.SpecialEventInterval(), Global.GetSpecialEventType());
        }

        var first = Draw();
        var second = Draw();
        Assert.Equal(first.Order, second.Order);
        Assert.Equal(first.Gap, second.Gap);
        Assert.Equal(first.Kind, second.Kind);
        Assert.InRange(first.Gap, 120f, 200f);

        var kinds = new HashSet<SpecialEventType>();
        for (var i = 0; i < 200; i++)
        {
            kinds.Add(Global.GetSpecialEventType());
        }

        // Sorting the set makes the comparison independent of which kind was drawn first.
        Assert.Equal([SpecialEventType.Good, SpecialEventType.Bad], kinds.Order());
    }

    [Fact]
    public void After_a_restart_on_the_same_store_the_campus_is_the_stored_one()
    {
        var folder = Directory.CreateTempSubdirectory("quadrangle-prefs-").FullName;
        try
        {
            DataStore.Open(folder);
            DataStore.Preferences.SetInt(Global.CurMapIdKey, (int)MapID.JiXie);
            DataStore.SavePreferences();

            // After the reset the value can only come from the saved folder, which has to be
            // opened again.
            Runtime.Reset();
            DataStore.Open(folder);
            Assert.Equal(MapID.JiXie, Global.curMapID);

            Runtime.Reset();
            Assert.Equal(MapID.QingBei, Global.curMapID); // a fresh store has no campus stored
        }
        finally
        {
            // Leaves the store before its folder is deleted, even when an assertion failed.
            Runtime.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }
}
