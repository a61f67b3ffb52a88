/*
 * Checks the key and value store for preferences, both on its own and through DataStore. Values
 * change in memory and reach the file in the temporary folder only on Save, so the tests open a
 * second Preferences on the same folder to see what was really written. DataStore adds the moments
 * at which saving happens by itself, on pause and on quit, and goes back to memory on a reset.
 */
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Storage;

namespace Quadrangle.Engine.Tests.Storage;

public sealed class PreferencesTests : EngineTest
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Values_come_back_after_save_and_reopen_with_floats_exact_and_text_invariant()
    {
        var prefs = Preferences.Open(_folder.Path);
        prefs.SetInt("CurMapID", 3);
        prefs.SetFloat("CameraX-QingBei", -12.345678f);
        // Near 1e9 neighbouring floats are 64 apart, so this is the very next value after 1e9 and
        // would be lost if the text were written with too few digits.
        prefs.SetFloat("OnlineTime", 1e9f + 64f);
        // NaN and the infinities have no number form in JSON, so they need a notation of their own
        // to survive the file.
        prefs.SetFloat("Broken", float.NaN);
        prefs.SetFloat("Far", float.PositiveInfinity);
        prefs.SetString("PlayerBehavior", "[{\"t\":\"买\"}]");
        Assert.True(prefs.IsDirty);
        prefs.Save();

        var reopened = Preferences.Open(_folder.Path);
        Assert.Equal(3, reopened.GetInt("CurMapID"));
        Assert.Equal(-12.345678f, reopened.GetFloat("CameraX-QingBei"));
        Assert.Equal(1e9f + 64f, reopened.GetFloat("OnlineTime"));
        Assert.True(float.IsNaN(reopened.GetFloat("Broken")));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("Far"));
        Assert.Equal("[{\"t\":\"买\"}]", reopened.GetString("PlayerBehavior"));
        Assert.False(reopened.IsDirty);
        // The decimal sign in the file has to be a point whatever the culture of the machine.
        Assert.Contains("-12.345678", File.ReadAllText(_folder.File(Preferences.FileName)));
    }

    [Fact]
    public void A_key_holds_one_value_and_a_missing_or_other_typed_key_gives_the_fallback()
    {
        var prefs = Preferences.InMemory();
        Assert.Equal(1, prefs.GetInt("isSoundOn", 1));
        // Asking with a fallback only returns it and does not store it under the key.
        Assert.False(prefs.HasKey("isSoundOn"));

        prefs.SetInt("isSoundOn", 0);
        prefs.SetString("isSoundOn", "off");
        // Storing the text replaced the integer 0. If the old value had lingered, this would give
        // 0 and not the fallback 1.
        Assert.Equal(1, prefs.GetInt("isSoundOn", 1));
        Assert.Equal("off", prefs.GetString("isSoundOn"));
        Assert.Equal(2.5f, prefs.GetFloat("isSoundOn", 2.5f));

        prefs.DeleteKey("isSoundOn");
        Assert.False(prefs.HasKey("isSoundOn"));
    }

    [Fact]
    public void Changes_reach_the_file_only_when_saved()
    {
        var prefs = Preferences.Open(_folder.Path);
        prefs.SetInt("IsNewUser", 1);
        Assert.False(Preferences.Open(_folder.Path).HasKey("IsNewUser"));

        prefs.Save();
        prefs.DeleteKey("IsNewUser");
        // The deletion happened after the save and was not saved itself, so the file still has the
        // key.
        Assert.True(Preferences.Open(_folder.Path).HasKey("IsNewUser"));
    }

    /// <summary>
    /// In order: JSON cut off midway, a list as the root, text in place of an integer, an integer
    /// above the limit of 2147483647, a list in place of a section, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":{\"CurMapID\":")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"int\":{\"CurMapID\":\"two\"}}")]
    [InlineData("{\"int\":{\"CurMapID\":99999999999}}")]
    [InlineData("{\"float\":[]}")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_whole_and_defaults_apply_with_one_warning(string damaged)
    {
        var path = _folder.File(Preferences.FileName);
        File.WriteAllText(path, damaged);
        // The count is kept by the static log and may already be above zero, so only the
        // difference is checked.
        var warnings = Log.WarningCount;

        var prefs = Preferences.Open(_folder.Path);

        Assert.Equal(warnings + 1, Log.WarningCount);
        Assert.Equal(1, prefs.GetInt("CurMapID", 1));
        Assert.False(File.Exists(path));
        // The damaged file is moved aside under a numbered name with its content unchanged, which
        // leaves the normal name free for the next save.
        Assert.Equal(damaged, File.ReadAllText(_folder.File("prefs.json.damaged-1")));

        prefs.SetInt("CurMapID", 2);
        prefs.Save();
        Assert.Equal(2, Preferences.Open(_folder.Path).GetInt("CurMapID"));
        // The file written by the save is valid, so opening it again adds no second warning.
        Assert.Equal(warnings + 1, Log.WarningCount);
    }

    [Fact]
    public void The_data_store_saves_preferences_when_the_game_pauses_or_quits_and_resets_to_memory()
    {
        DataStore.Open(_folder.Path);
        DataStore.Preferences.SetInt("CurMapID", 2);
        Application.SetPaused(true);
        Assert.Equal(2, Preferences.Open(_folder.Path).GetInt("CurMapID"));

        // Changed after the save made by the pause, so it can reach the file only if quitting
        // saves again.
        DataStore.Preferences.SetFloat("OnlineTime", 30f);
        Application.Quit();
        Assert.Equal(30f, Preferences.Open(_folder.Path).GetFloat("OnlineTime"));

        DataStore.Saves.Save("SaveData", "{}");
        Runtime.Reset();
        Assert.Null(DataStore.Folder);
        // After the reset the store no longer looks at the folder, so neither the save nor the
        // preferences written there are visible through it.
        Assert.False(DataStore.Saves.Exists("SaveData"));
        Assert.False(DataStore.Preferences.HasKey("CurMapID"));
    }

    protected override void OnDispose() => _folder.Dispose();
}
