/*
 * Puts damaged saves, failing writes and broken initial saves in the way of GameDataManager and
 * checks the files left in the folder, the notices and the log. A damaged main file is kept under
 * a numbered name, then the backup is loaded, or a new game if the backup is missing or damaged
 * too. A broken initial save is different: the load stops, IsInit stays false and the player's
 * file is not touched.
 */
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Data.Text;

namespace Quadrangle.Game.Tests.Core.Data.Save;

/// <summary>A save that cannot be read or used, and a write that fails: nothing is lost and the game goes on.</summary>
public sealed class SaveFaultTests : SaveFolderTest
{
    /// <summary>
    /// Building the first case needs the initial save asset, because PlayedSave reads it. The first
    /// two cases fail while being read as a document; the last two are well-formed and fail on
    /// their campus ids. The final one has four records, so a check of the count alone would let it
    /// through.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        // cut off mid-write
        PlayedSave(money: 4321)[..200],
        """{ "money": "lots", "maps": [] }""",
        """{ "maps": { "id": 1 } }""",
        // two records of one campus cannot be told apart
        """{ "maps": [ { "id": 1 }, { "id": 1 } ] }""",
        // a campus the game plays is missing
        """{ "maps": [ { "id": 3 }, { "id": 2 }, { "id": 3 }, { "id": 4 } ] }""",
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_save_is_kept_aside_and_the_previous_good_save_is_loaded(string damaged)
    {
        // Two good writes: the second leaves the first beside it as the backup.
        DataStore.Saves.Save(GameDataManager.SaveKey, PlayedSave(money: 1234));
        DataStore.Saves.Save(GameDataManager.SaveKey, PlayedSave(money: 1234));
        // Writes past the store, so the good backup stays as it is.
        File.WriteAllText(MainFile, damaged);

        Assert.Equal(1234f, Manager.GetData().money);

        Assert.True(GameDataManager.IsInit);
        Assert.Equal(damaged, File.ReadAllText(MainFile + ".damaged-1"));
        // The recovered save is written back to the main file, and that write must not push the
        // damaged text into the backup.
        Assert.Equal(1234f, SaveDocument.Read(File.ReadAllText(MainFile)).money);
        Assert.Equal(1234f, SaveDocument.Read(File.ReadAllText(BackupFile)).money);
        var notice = Assert.Single(TakeNotices());
        Assert.Equal(SaveNoticeKind.PreviousSaveLoaded, notice.Kind);
        Assert.Equal(MainFile + ".damaged-1", notice.Detail);
        Assert.Contains("previous save was loaded", notice.Text, StringComparison.Ordinal);
        Assert.Contains(notice.Detail, notice.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_save_without_a_backup_gives_a_new_game_and_is_kept()
    {
        File.WriteAllText(MainFile, """{ "maps": [ { "id": 1, "buildings": [ { "rooms": 7 } ] } ] }""");

        Assert.Equal(StartMoney, Manager.GetData().money);

        // No .bak appears: the damaged file is set aside and does not become the backup of the new
        // game's first write.
        Assert.Equal(["SaveData.json", "SaveData.json.damaged-1"], FileNames());
        Assert.Equal(SaveNoticeKind.NewGameStarted, Assert.Single(TakeNotices()).Kind);
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_kept_through_later_writes()
    {
        // The store takes any text unchecked; the second call moves this one into the backup.
        DataStore.Saves.Save(GameDataManager.SaveKey, "{ broken backup");
        DataStore.Saves.Save(GameDataManager.SaveKey, "{ broken main");

        Assert.Equal(StartMoney, Manager.GetData().money);
        // Two more saves replace both the main file and the backup, so the damaged texts survive
        // only under their own names.
        Manager.SaveGame();
        Manager.SaveGame();

        Assert.Equal("{ broken main", File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Equal("{ broken backup", DataStore.Saves.Load("SaveData.bak.damaged-1"));
        Assert.Equal(SaveNoticeKind.NewGameStarted, Assert.Single(TakeNotices()).Kind);
    }

    [Fact]
    public void A_second_damaged_save_does_not_replace_the_first_one_kept()
    {
        File.WriteAllText(MainFile, "first");
        _ = Manager;
        File.WriteAllText(MainFile, "second");

        // Acts as a restart: the loaded state is dropped and the folder opened again, so the next
        // access to Manager loads once more and meets "second".
        Quadrangle.Engine.Runtime.Reset();
        DataStore.Open(Folder);
        _ = Manager;

        Assert.Equal("first", File.ReadAllText(MainFile + ".damaged-1"));
        Assert.Equal("second", File.ReadAllText(MainFile + ".damaged-2"));
        Assert.True(GameDataManager.IsInit);
    }

    [Fact]
    public void A_failed_write_is_logged_and_shown_once_keeps_the_earlier_save_and_the_game_goes_on()
    {
        // One logged error for each of the two failing saves below.
        ExpectedErrors = 2;
        Manager.GetData().money = 50;
        Manager.SaveGame();
        var earlier = File.ReadAllText(MainFile);

        // A folder where the temporary file must go makes every write fail, for any user.
        Directory.CreateDirectory(MainFile + ".tmp");
        Manager.GetData().money = 60;
        Manager.SaveGame();
        Manager.SaveGame();

        // The text goes to the temporary file first, so a failure there leaves the main file
        // whole.
        Assert.Equal(earlier, File.ReadAllText(MainFile));
        Assert.Equal(2, Logged.FindAll(l => l.Level == LogLevel.Error && l.Message.StartsWith("Writing the save failed", StringComparison.Ordinal)).Count);
        // Both failures are logged, but the player gets one notice for the two.
        Assert.Equal(SaveNoticeKind.SaveFailed, Assert.Single(TakeNotices()).Kind);

        Directory.Delete(MainFile + ".tmp");
        Manager.SaveGame();
        // The 60 stayed in memory through the failures and reaches the disk with the first save
        // that works.
        Assert.Equal(60f, SaveDocument.Read(File.ReadAllText(MainFile)).money);
        Assert.Empty(TakeNotices());
    }

    [Fact]
    public void A_broken_initial_save_stops_the_load_and_leaves_the_players_save_alone()
    {
        ExpectedErrors = 1;
        var played = PlayedSave(money: 1234);
        DataStore.Saves.Save(GameDataManager.SaveKey, played);
        // Has to come after PlayedSave, which reads the initial save from the same asset path.
        ReplaceInitialSave("""{ "maps": [ { "id": 1, "buildings": [ { "id": 1, "rooms": [ { "id": 1 """);

        _ = Manager;

        Assert.False(GameDataManager.IsInit);
        Assert.Contains("initSaveConfig", GameDataManager.LoadError, StringComparison.Ordinal);
        // No .damaged or .bak file: the fault lies in the initial save, so the player's save is
        // not treated as damaged.
        Assert.Equal(["SaveData.json"], FileNames());
        Assert.Equal(played, File.ReadAllText(MainFile));
    }

    [Fact]
    public void An_initial_save_naming_an_unknown_item_stops_the_load()
    {
        ExpectedErrors = 2;
        // This is valid JSON; it fails only when the item id is looked up.
        ReplaceInitialSave("""{ "maps": [ { "id": 1, "buildings": [ { "id": 1, "isBuilt": 1, "rooms": [ { "id": 1, "items": [ { "id": 424242 } ] } ] } ] } ] }""");

        _ = Manager;

        Assert.False(GameDataManager.IsInit);
        Assert.Contains(Logged, l => l.Message == "没找到:424242");
        Assert.False(File.Exists(MainFile));
    }

    [Fact]
    public void The_notice_texts_exist_in_both_languages()
    {
        var rows = Quadrangle.Game.Core.Data.GameConfigManager.instance.TextConfigs;
        foreach (var id in (int[])[SaveNotice.PreviousSaveLoadedText, SaveNotice.NewGameStartedText, SaveNotice.SaveFailedText])
        {
            var row = rows.Find(r => r.id == id);
            Assert.NotNull(row);
            Assert.False(string.IsNullOrWhiteSpace(row.cn));
            Assert.False(string.IsNullOrWhiteSpace(row.en));
            // The placeholder must be in both languages or in neither, or one of them would not
            // show the detail, such as the path of the kept file.
            Assert.Equal(row.cn!.Contains("{0}", StringComparison.Ordinal), row.en!.Contains("{0}", StringComparison.Ordinal));
        }

        Assert.Equal(TextManager.KeyOf(SaveNotice.SaveFailedText), SaveNotice.Of(SaveNoticeKind.SaveFailed, "").TextKey);
    }
}
