namespace Quadrangle.Engine.Storage;

/// <summary>
/// The game's data folder: its preferences and its save store. The host opens it on the player's folder; until
/// then, and again after <see cref="Runtime.Reset"/>, both live in memory, so a test starts from an empty store.
/// Preferences are saved when the game goes to the background and when it quits.
/// </summary>
public static class DataStore
{
    private static Preferences? _preferences;
    private static SaveStore? _saves;

    static DataStore() => Runtime.OnReset(Reset);

    /// <summary>The folder opened by <see cref="Open"/>; null while the store lives in memory.</summary>
    public static string? Folder { get; private set; }

    public static Preferences Preferences => _preferences ??= Preferences.InMemory();

    public static SaveStore Saves => _saves ??= SaveStore.InMemory();

    /// <summary>Opens the preferences and the save store of <paramref name="folder"/>.</summary>
    public static void Open(string folder)
    {
        _saves = SaveStore.Open(folder);
        _preferences = Preferences.Open(folder);
        Folder = _saves.Folder;
        Application.Paused -= SaveOnPause;
        Application.Paused += SaveOnPause;
        Application.Quitting -= SavePreferences;
        Application.Quitting += SavePreferences;
    }

    /// <summary>Writes the preferences when they changed; a failure is logged and the changes stay in memory.</summary>
    public static void SavePreferences()
    {
        if (_preferences is not { IsDirty: true })
        {
            return;
        }

        try
        {
            _preferences.Save();
        }
        catch (StorageException e)
        {
            Diagnostics.Log.Error("Saving the preferences failed", e);
        }
    }

    private static void SaveOnPause(bool paused)
    {
        if (paused)
        {
            SavePreferences();
        }
    }

    private static void Reset()
    {
        Application.Paused -= SaveOnPause;
        Application.Quitting -= SavePreferences;
        _preferences = null;
        _saves = null;
        Folder = null;
    }
}
