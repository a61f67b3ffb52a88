namespace Quadrangle.Engine.Storage;

/// <summary>
/// Texts stored by key, one file a key ("SaveData" is SaveData.json). Each write replaces the file in one step
/// and keeps the previous good text beside it (SaveData.json.bak). Without a folder the texts live in memory.
/// </summary>
public sealed class SaveStore
{
    private const string Extension = ".json";

    private readonly Dictionary<string, string> _memory = [];
    private readonly Dictionary<string, string> _memoryBackups = [];

    private SaveStore(string? folder) => Folder = folder;

    /// <summary>The folder the files live in; null for a store held in memory.</summary>
    public string? Folder { get; }

    /// <summary>Opens a store on <paramref name="folder"/>, creating the folder when it is missing.</summary>
    public static SaveStore Open(string folder)
    {
        Directory.CreateDirectory(folder);
        return new SaveStore(Path.GetFullPath(folder));
    }

    public static SaveStore InMemory() => new(null);

    /// <summary>The file that holds <paramref name="key"/>.</summary>
    public string PathOf(string key)
    {
        CheckKey(key);
        return Path.Combine(Folder ?? "", key + Extension);
    }

    public bool Exists(string key) => Folder == null ? _memory.ContainsKey(Checked(key)) : File.Exists(PathOf(key));

    /// <summary>The stored text, or null when the key holds none. A file that cannot be read raises.</summary>
    public string? Load(string key) => Folder == null ? _memory.GetValueOrDefault(Checked(key)) : Read(PathOf(key));

    /// <summary>The text the key held before its last write or delete, or null when there is none.</summary>
    public string? LoadBackup(string key) =>
        Folder == null ? _memoryBackups.GetValueOrDefault(Checked(key)) : Read(PathOf(key) + AtomicFile.BackupSuffix);

    /// <summary>Stores <paramref name="text"/> under <paramref name="key"/>; raises <see cref="StorageException"/> when it cannot.</summary>
    public void Save(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Folder == null)
        {
            if (_memory.TryGetValue(Checked(key), out var previous))
            {
                _memoryBackups[key] = previous;
            }

            _memory[key] = text;
            return;
        }

        AtomicFile.Write(PathOf(key), text);
    }

    /// <summary>Stores the UTF-8 bytes of a text under <paramref name="key"/>; raises <see cref="StorageException"/> when it cannot.</summary>
    public void Save(string key, ReadOnlySpan<byte> utf8)
    {
        if (Folder == null)
        {
            Save(key, System.Text.Encoding.UTF8.GetString(utf8));
            return;
        }

        AtomicFile.Write(PathOf(key), utf8);
    }

    /// <summary>Removes the key. Its last text becomes the backup, so a delete can still be undone by hand.</summary>
    public void Delete(string key)
    {
        if (Folder == null)
        {
            if (_memory.Remove(Checked(key), out var previous))
            {
                _memoryBackups[key] = previous;
            }

            return;
        }

        var path = PathOf(key);
        AtomicFile.DropLeftovers(path);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            File.Move(path, path + AtomicFile.BackupSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"Could not delete '{path}'", e);
        }
    }

    /// <summary>
    /// Moves a damaged file out of the way under a new name, so that the key reads as empty and nothing is lost.
    /// Returns the new name, or null when the key held nothing.
    /// </summary>
    public string? SetAside(string key)
    {
        if (Folder == null)
        {
            if (!_memory.Remove(Checked(key), out var damaged))
            {
                return null;
            }

            var n = 1;
            while (_memory.ContainsKey($"{key}{AtomicFile.DamagedSuffix}-{n}"))
            {
                n++;
            }

            var name = $"{key}{AtomicFile.DamagedSuffix}-{n}";
            _memory[name] = damaged;
            return name;
        }

        var path = PathOf(key);
        return File.Exists(path) ? AtomicFile.SetAside(path) : null;
    }

    private static string? Read(string path)
    {
        try
        {
            return AtomicFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"Could not read '{path}'", e);
        }
    }

    private static string Checked(string key)
    {
        CheckKey(key);
        return key;
    }

    private static void CheckKey(string key)
    {
        if (string.IsNullOrWhiteSpace(key) || key.IndexOfAny(InvalidKeyChars) >= 0 || key.StartsWith('.'))
        {
            throw new ArgumentException($"'{key}' cannot name a stored file.", nameof(key));
        }
    }

    private static readonly char[] InvalidKeyChars = ['/', '\\', ':', '\0', '*', '?', '"', '<', '>', '|'];
}
