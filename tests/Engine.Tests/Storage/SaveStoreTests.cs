/*
 * Exercises a keyed text store, on disk and in memory, by saving, deleting and setting aside texts
 * and then reading back what is left. The disk tests also compare the file names in a temporary
 * folder, which shows whether backups and temporary files are where they should be. A crash is
 * simulated through the static AtomicFile.StepReached hook, which throws at a named step of a
 * write. Opening another SaveStore on the same folder then shows what a later start would find.
 */
using Quadrangle.Engine.Storage;

namespace Quadrangle.Engine.Tests.Storage;

public sealed class SaveStoreTests : EngineTest
{
    private const string Key = "SaveData";
    private const string Old = "{\"money\":100,\"note\":\"the old save, long enough to be torn in half\"}";
    private const string New = "{\"money\":250,\"note\":\"the new save, which replaces the old one whole\"}";

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees files written by another.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>Stands for the process dying at one step of a write.</summary>
    private sealed class Killed : Exception;

    [Fact]
    public void A_write_replaces_the_text_and_keeps_the_previous_one_as_backup()
    {
        var store = SaveStore.Open(_folder.Path);
        Assert.False(store.Exists(Key));
        Assert.Null(store.Load(Key));

        store.Save(Key, Old);
        store.Save(Key, New);

        var reopened = SaveStore.Open(_folder.Path);
        Assert.True(reopened.Exists(Key));
        Assert.Equal(New, reopened.Load(Key));
        Assert.Equal(Old, reopened.LoadBackup(Key));
        Assert.Equal(["SaveData.json", "SaveData.json.bak"], _folder.Names());
    }

    /// <summary>
    /// The steps are listed in the order a write reaches them. Only the last one, the rename of the
    /// main file, switches the result from Old to New.
    /// </summary>
    [Theory]
    [InlineData("temp half written", Old)]
    [InlineData("temp flushed", Old)]
    [InlineData("backup temp half written", Old)]
    [InlineData("backup temp flushed", Old)]
    [InlineData("backup renamed", Old)]
    [InlineData("renamed", New)]
    public void A_write_killed_at_any_step_leaves_the_old_or_the_new_text_whole(string step, string expected)
    {
        var store = SaveStore.Open(_folder.Path);
        // Two saves come first so that both a main text and a backup exist before the write that
        // gets killed.
        store.Save(Key, "{\"first\":true}");
        store.Save(Key, Old);
        AtomicFile.StepReached = reached =>
        {
            if (reached == step)
            {
                throw new Killed();
            }
        };

        Assert.Throws<Killed>(() => store.Save(Key, New));
        // The hook is static, so it has to be cleared before the later save, which would otherwise
        // be killed at the same step.
        AtomicFile.StepReached = null;

        var after = SaveStore.Open(_folder.Path);
        Assert.Equal(expected, after.Load(Key));
        // The backup depends on how far the write got: the first text until the backup is renamed,
        // and Old from then on.
        Assert.Contains(after.LoadBackup(Key), new[] { "{\"first\":true}", Old });

        // The next write goes through over whatever the dead one left behind.
        after.Save(Key, "{\"third\":true}");
        Assert.Equal("{\"third\":true}", SaveStore.Open(_folder.Path).Load(Key));
        Assert.DoesNotContain("SaveData.json.tmp", _folder.Names());
    }

    [Fact]
    public void A_missing_main_file_reads_as_empty_while_its_backup_stays_readable_and_untouched()
    {
        var store = SaveStore.Open(_folder.Path);
        store.Save(Key, Old);
        store.Save(Key, New);
        File.Delete(_folder.File("SaveData.json"));

        Assert.False(store.Exists(Key));
        Assert.Null(store.Load(Key));
        Assert.Equal(Old, store.LoadBackup(Key));

        // With no main file there is nothing to turn into a backup, so this save must leave Old in
        // place rather than overwrite it.
        store.Save(Key, "{\"fresh\":true}");
        Assert.Equal(Old, store.LoadBackup(Key));
    }

    [Fact]
    public void Delete_empties_the_key_but_keeps_its_last_text_as_backup()
    {
        var store = SaveStore.Open(_folder.Path);
        store.Save(Key, Old);
        // A leftover temporary file from a torn write; Delete has to clear it as well, as the name
        // list below shows.
        File.WriteAllText(_folder.File("SaveData.json.tmp"), "{\"torn");

        store.Delete(Key);

        Assert.False(store.Exists(Key));
        // Only one save was made, so this backup can only have come from Delete itself.
        Assert.Equal(Old, store.LoadBackup(Key));
        Assert.Equal(["SaveData.json.bak"], _folder.Names());
    }

    [Fact]
    public void A_damaged_file_is_set_aside_under_a_new_name_each_time()
    {
        var store = SaveStore.Open(_folder.Path);
        store.Save(Key, "{\"damaged\"");
        var first = store.SetAside(Key);
        store.Save(Key, "also damaged");
        var second = store.SetAside(Key);

        Assert.False(store.Exists(Key));
        Assert.NotEqual(first, second);
        Assert.Equal("{\"damaged\"", File.ReadAllText(first!));
        Assert.Equal("also damaged", File.ReadAllText(second!));
        Assert.Null(store.SetAside(Key));
    }

    [Fact]
    public void A_failed_write_raises_and_leaves_the_old_text_and_no_temporary_file()
    {
        var store = SaveStore.Open(_folder.Path);
        store.Save(Key, Old);
        // A directory holding the target's name makes the write fail at the file system. Names
        // lists directories too, which is why Blocked.json still appears in the result below.
        Directory.CreateDirectory(_folder.File("Blocked.json"));

        var error = Assert.Throws<StorageException>(() => store.Save("Blocked", New));

        Assert.Contains("Blocked.json", error.Message);
        Assert.Equal(["Blocked.json", "SaveData.json"], _folder.Names());
        Assert.Equal(Old, store.Load(Key));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../SaveData")]
    [InlineData("a/b")]
    [InlineData(".hidden")]
    public void A_key_that_is_no_plain_file_name_is_refused(string key)
    {
        var store = SaveStore.Open(_folder.Path);
        Assert.Throws<ArgumentException>(() => store.Save(key, Old));
    }

    [Fact]
    public void A_store_in_memory_keeps_the_same_rules()
    {
        var store = SaveStore.InMemory();
        store.Save(Key, Old);
        store.Save(Key, New);
        Assert.Equal(New, store.Load(Key));
        Assert.Equal(Old, store.LoadBackup(Key));

        // Deleting moves the current text into the backup, so the backup goes from Old to New.
        store.Delete(Key);
        Assert.False(store.Exists(Key));
        Assert.Equal(New, store.LoadBackup(Key));
    }

    protected override void OnDispose() => _folder.Dispose();
}
