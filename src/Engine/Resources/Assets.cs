using Quadrangle.Engine.Diagnostics;

namespace Quadrangle.Engine.Resources;

/// <summary>
/// Objects by resource path ("Config/itemConfig", "Image/Icon/money"). Content registers values or typed
/// factories; a factory runs on first load and its object is shared until <see cref="Runtime.Reset"/>. Text
/// assets not registered are read from the resource folder: "Config/itemConfig" is config/itemConfig.json.
/// Registrations are content, not game state, and stay across resets.
/// </summary>
public static class Assets
{
    private static readonly string[] TextExtensions = [".json", ".txt"];
    private static readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, TextAsset?> TextCache = new(StringComparer.Ordinal);
    private static string? _textFolder;

    static Assets() => Runtime.OnReset(Reset);

    /// <summary>The folder text assets are read from; by default the nearest "resources" folder above the program.</summary>
    public static string? TextFolder
    {
        get => _textFolder ??= FindResourceFolder(AppContext.BaseDirectory);
        set
        {
            _textFolder = value;
            TextCache.Clear();
        }
    }

    /// <summary>Registers one object under <paramref name="path"/>, replacing what was there.</summary>
    public static void Register<T>(string path, T value)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        Entries[CheckPath(path)] = new Entry(typeof(T), null) { Instance = value };
    }

    /// <summary>Registers a factory that makes the object on its first load.</summary>
    public static void Register<T>(string path, Func<T> factory)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        Entries[CheckPath(path)] = new Entry(typeof(T), factory);
    }

    public static bool Unregister(string path) => Entries.Remove(path);

    /// <summary>True when a load of <paramref name="path"/> would find something, registered or on disk.</summary>
    public static bool Exists(string path) => Entries.ContainsKey(path) || ResolveTextFile(path) != null;

    /// <summary>Every registered path, sorted; text files on disk are not listed.</summary>
    public static List<string> RegisteredPaths()
    {
        var paths = new List<string>(Entries.Keys);
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    /// <summary>The object under <paramref name="path"/>; null with an error logged when none of that type is there.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (Entries.TryGetValue(path, out var entry))
        {
            var value = Materialise(path, entry);
            if (value is T typed)
            {
                return typed;
            }

            if (value != null)
            {
                Log.Error($"Resource '{path}' is a {entry.Type.Name}, not a {typeof(T).Name}");
            }

            return null;
        }

        if (typeof(T) == typeof(TextAsset) || typeof(T) == typeof(object))
        {
            var text = LoadText(path);
            if (text != null)
            {
                return text as T;
            }
        }

        Log.Error($"Resource not found: {path} ({typeof(T).Name})");
        return null;
    }

    /// <summary>Every object of type <typeparamref name="T"/> at or below <paramref name="folder"/>, in path order.</summary>
    public static List<T> LoadAll<T>(string folder)
        where T : class
    {
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        var paths = new List<string>();
        foreach (var (path, entry) in Entries)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && typeof(T).IsAssignableFrom(entry.Type))
            {
                paths.Add(path);
            }
        }

        if (typeof(T).IsAssignableFrom(typeof(TextAsset)))
        {
            AddTextPaths(prefix, paths);
        }

        paths.Sort(StringComparer.Ordinal);
        var results = new List<T>(paths.Count);
        foreach (var path in paths)
        {
            var value = Entries.TryGetValue(path, out var entry) ? Materialise(path, entry) : LoadText(path);
            if (value is T typed)
            {
                results.Add(typed);
            }
        }

        return results;
    }

    /// <summary>Forgets every registration; for tests that build their own content.</summary>
    public static void Clear()
    {
        Entries.Clear();
        TextCache.Clear();
    }

    /// <summary>Walks up from <paramref name="start"/> to the first folder holding a "resources" folder.</summary>
    public static string? FindResourceFolder(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "resources");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static object? Materialise(string path, Entry entry)
    {
        if (entry.Instance != null || entry.Factory == null)
        {
            return entry.Instance;
        }

        try
        {
            entry.Instance = entry.Factory();
            if (entry.Instance == null)
            {
                Log.Error($"The factory of resource '{path}' made nothing");
            }
        }
        catch (Exception e)
        {
            Log.Error($"Making resource '{path}' failed", e);
        }

        return entry.Instance;
    }

    private static TextAsset? LoadText(string path)
    {
        if (TextCache.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var file = ResolveTextFile(path);
        TextAsset? asset = null;
        if (file != null)
        {
            try
            {
                asset = new TextAsset(path, File.ReadAllText(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Reading resource '{path}' from '{file}' failed", e);
                return null;
            }
        }

        TextCache[path] = asset;
        return asset;
    }

    /// <summary>Finds the file of a text path, matching folder and file names without regard to case.</summary>
    private static string? ResolveTextFile(string path)
    {
        var dir = TextFolder;
        if (dir == null || path.Length == 0)
        {
            return null;
        }

        var parts = path.Split('/');
        for (var i = 0; i < parts.Length - 1; i++)
        {
            dir = MatchEntry(Directory.GetDirectories(dir), parts[i], "");
            if (dir == null)
            {
                return null;
            }
        }

        foreach (var extension in TextExtensions)
        {
            var file = MatchEntry(Directory.GetFiles(dir), parts[^1], extension);
            if (file != null)
            {
                return file;
            }
        }

        return null;
    }

    private static string? MatchEntry(string[] entries, string name, string extension)
    {
        string? loose = null;
        foreach (var entry in entries)
        {
            var entryName = Path.GetFileName(entry);
            if (entryName == name + extension)
            {
                return entry;
            }

            if (loose == null && string.Equals(entryName, name + extension, StringComparison.OrdinalIgnoreCase))
            {
                loose = entry;
            }
        }

        return loose;
    }

    private static void AddTextPaths(string prefix, List<string> paths)
    {
        var root = TextFolder;
        if (root == null)
        {
            return;
        }

        var folder = prefix.Length == 0 ? root : ResolveFolder(root, prefix.TrimEnd('/'));
        if (folder == null)
        {
            return;
        }

        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            var extension = Path.GetExtension(file);
            if (Array.IndexOf(TextExtensions, extension) < 0)
            {
                continue;
            }

            var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            var path = prefix + relative[..^extension.Length];
            if (!Entries.ContainsKey(path) && !paths.Contains(path))
            {
                paths.Add(path);
            }
        }
    }

    private static string? ResolveFolder(string root, string folder)
    {
        string? dir = root;
        foreach (var part in folder.Split('/'))
        {
            dir = MatchEntry(Directory.GetDirectories(dir), part, "");
            if (dir == null)
            {
                return null;
            }
        }

        return dir;
    }

    private static string CheckPath(string path)
    {
        if (string.IsNullOrEmpty(path) || path.StartsWith('/') || path.EndsWith('/'))
        {
            throw new ArgumentException($"'{path}' is not a resource path.", nameof(path));
        }

        return path;
    }

    private static void Reset()
    {
        foreach (var entry in Entries.Values)
        {
            if (entry.Factory != null)
            {
                entry.Instance = null;
            }
        }

        TextCache.Clear();
    }

    /// <summary>A registered value, or a factory and the object it made.</summary>
    private sealed class Entry(Type type, Func<object>? factory)
    {
        public Type Type { get; } = type;

        public Func<object>? Factory { get; } = factory;

        public object? Instance { get; set; }
    }
}
