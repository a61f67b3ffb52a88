/*
 * Exercises the behaviour log from its first load through appending, uploading and clearing,
 * against a manual clock and a canned server. Touching Log for the first time loads the stored
 * text or creates the first entry, so preferences and user state must be arranged before that
 * point where a test depends on them. The user state decides what happens next: unknown keeps
 * entries locally, new uploads them, and old drops them. Tests compare the entries in memory with
 * the stored preference, because the two can differ.
 */
using System.Text.Json;
using Quadrangle.Engine;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;
using Quadrangle.Game.Core.Time;
using Quadrangle.Game.Services.Behaviour;
using Quadrangle.Game.Services.Reports;
using Quadrangle.Game.Tests.Services.Reports;
using static Quadrangle.Game.Services.Behaviour.UserBehavior;

namespace Quadrangle.Game.Tests.Services.Behaviour;

/// <summary>The behaviour log: what it records for whom, what it keeps in the preferences, and what an upload takes away.</summary>
public sealed class UserBehaviorTests : ReportTest
{
    private static readonly DateTimeOffset Start = new(2026, 5, 6, 7, 8, 9, TimeSpan.Zero);

    /// <summary>
    /// Time stands still until a test advances it, so timestamps can be compared exactly.
    /// </summary>
    private readonly WallClock.ManualClock _clock = new(Start);
    private readonly CannedHandler _server = new(_ => (200, "{}"));

    /// <summary>
    /// The clock has to be in place before Log is first touched, because loading stamps the first
    /// entry.
    /// </summary>
    public UserBehaviorTests()
    {
        WallClock.Use(_clock);
        Connect(_server);
    }

    /// <summary>
    /// Fetched anew on each use, so after Runtime.Reset the tests reach the new log and not the old
    /// one.
    /// </summary>
    private static UserBehavior Log => UserBehavior.instance;

    [Fact]
    public void A_fresh_install_starts_with_one_empty_first_upload_entry_that_is_stored_at_once()
    {
        // The half second shows that online time is cut to whole seconds: 12.5 is recorded as 12.
        DataStore.Preferences.SetFloat(TimeManager.OnlineTimeKey, 12.5f);

        var entry = Assert.Single(Log.Entries);

        Assert.Equal(new NetworkManager.UserBehaviorData(Start.ToUnixTimeMilliseconds(), 12, (int)UserBehaviorType.FirstUpload, ""), entry);
        Assert.Equal(
            $$"""[{"timestamp":{{Start.ToUnixTimeMilliseconds()}},"onlineTime":12,"behaviorType":0,"dataStr":""}]""",
            DataStore.Preferences.GetString(DataKey));
    }

    [Fact]
    public void Each_kind_writes_its_data_text()
    {
        // The current map is the first field of the purchase and level-up texts, so it is set
        // before anything is appended.
        Global.curMapID = MapID.JiXie;

        Log.AppendUnlockMapBehavior(3);
        Log.AppendBuyBuildingBehavior(BuildingID.Canteen, 1);
        Log.AppendBuyRoomBehavior(BuildingID.Canteen, 1, (RoomID)7, 2);
        Log.AppendLvUpItemBehavior(BuildingID.Canteen, 1, (RoomID)7, 2, (ItemID)40, 3, 5);
        Log.AppendWatchAdBehavior(13);
        Log.AppendGetCardBoxBehavior();
        Log.AppendSpecialEventBehavior(2);

        var map = (int)MapID.JiXie;
        var canteen = (int)BuildingID.Canteen;
        (UserBehaviorType, string)[] expected =
        [
            (UserBehaviorType.UnlockMap, "3"),
            (UserBehaviorType.BuyBuilding, $"{map}|{canteen}|1"),
            (UserBehaviorType.BuyRoom, $"{map}|{canteen}|1|7|2"),
            (UserBehaviorType.LvUpItem, $"{map}|{canteen}|1|7|2|40|3|5"),
            (UserBehaviorType.WatchAd, "13"),
            (UserBehaviorType.GetCardBox, ""),
            (UserBehaviorType.SpecialEvent, "2"),
        ];
        // Skips the first-upload entry that loading added, leaving the seven appended here in
        // order.
        Assert.Equal(expected, Log.Entries.Skip(1).Select(e => ((UserBehaviorType)e.behaviorType, e.dataStr)));
    }

    [Fact]
    public void An_upload_takes_away_only_what_it_carried_and_leaves_an_empty_array_that_adds_no_new_first_entry()
    {
        State = UserState.New;
        _ = Log;
        // The gate holds the server's answer back, which keeps the upload in flight while another
        // entry is added.
        _server.Gate = new TaskCompletionSource();

        Log.SendData();
        _clock.Advance(TimeSpan.FromSeconds(1));
        // Added after the upload took its entries, so it must outlive the removal that follows the
        // answer.
        Log.AppendCostDiamondBehavior(30);
        Log.SendData(); // an upload is out: nothing more is posted
        Frames(3);
        _server.Gate.SetResult();
        StepUntilQuiet();

        var left = Assert.Single(Log.Entries);
        Assert.Equal(((int)UserBehaviorType.CostDiamond, "30"), (left.behaviorType, left.dataStr));
        // Still one request, although SendData was called twice.
        Assert.Single(_server.Paths);

        _server.Gate = null;
        Log.SendData();
        StepUntilQuiet();
        Assert.Empty(Log.Entries);
        Assert.Equal("[]", DataStore.Preferences.GetString(DataKey));

        // The next start reads the empty array back and adds nothing.
        var stored = DataStore.Preferences.GetString(DataKey);
        // The text is read before the reset and written back after it, ahead of the next use of
        // Log, which imitates a restart that finds the empty array.
        Runtime.Reset();
        DataStore.Preferences.SetString(DataKey, stored);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_failed_upload_keeps_every_entry_for_the_next_try()
    {
        State = UserState.New;
        var failing = new CannedHandler(_ => (500, "down"));
        Connect(failing);

        Log.AppendGetTaskAwardBehavior(51);
        Log.SendData();
        StepUntilQuiet();

        // The first-upload entry and the task award are both still there, and the posting flag is
        // down again, so a later SendData is not held up.
        Assert.Equal(2, Log.Entries.Count);
        Assert.Single(failing.Paths);
        Assert.False(Network.IsPostingUserBehavior);
    }

    [Fact]
    public void Until_the_server_settles_the_state_entries_pile_up_in_the_preference_and_nothing_is_sent()
    {
        Log.AppendOpenAdUIBehavior(3);
        Log.SendData();
        Frames(5);

        Assert.Equal(UserState.UnKown, State);
        Assert.Empty(_server.Paths);
        // Both entries, the first-upload one and the new one, are in the stored text as well as in
        // memory.
        Assert.Equal(2, JsonSerializer.Deserialize<JsonElement>(DataStore.Preferences.GetString(DataKey)).GetArrayLength());
    }

    [Fact]
    public void An_old_player_records_nothing_and_entries_loaded_before_the_answer_are_dropped_without_touching_the_preference()
    {
        _ = Log; // loaded while the state is still unknown
        var stored = DataStore.Preferences.GetString(DataKey);
        // The state is settled only after loading, so there is an entry in memory to drop. The
        // text saved above proves that dropping it does not rewrite the preference.
        State = UserState.Old;

        Log.AppendCloseAdUIBehavior(1);
        Log.SendData();
        StepUntilQuiet();

        Assert.Empty(Log.Entries);
        Assert.Empty(_server.Paths);
        Assert.Equal(stored, DataStore.Preferences.GetString(DataKey));
    }

    [Fact]
    public void An_unreadable_stored_log_is_discarded()
    {
        // Stored before Log is touched, so loading meets text that is not JSON. The log then
        // starts empty, without a first-upload entry in its place.
        DataStore.Preferences.SetString(DataKey, "{not a list");

        Assert.Empty(Log.Entries);
        Assert.Equal("", DataStore.Preferences.GetString(DataKey));
    }

    [Fact]
    public void A_debug_build_empties_the_log_and_never_uploads()
    {
        // The state is set to new, which would otherwise upload, so the empty request list is due
        // to the debug flag alone. The flag is disposed when the test ends.
        using var debug = new DebugFlag(true);
        State = UserState.New;

        Log.SendData();
        StepUntilQuiet();

        Assert.Empty(Log.Entries);
        Assert.Equal("[]", DataStore.Preferences.GetString(DataKey));
        Assert.Empty(_server.Paths);
    }
}
