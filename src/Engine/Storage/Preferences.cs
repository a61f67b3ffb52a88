using System.Globalization;
using System.Text;
using System.Text.Json;
using Quadrangle.Engine.Diagnostics;

namespace Quadrangle.Engine.Storage;

/// <summary>
/// The player's settings: integers, floats and strings by key, kept in one JSON file (prefs.json). Changes
/// stay in memory until <see cref="Save"/>. A damaged file is set aside under another name and defaults apply.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private readonly Dictionary<string, int> _ints = [];
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, string> _strings = [];

    private Preferences(string? path) => Path = path;

    /// <summary>The file the preferences live in; null when they are held in memory only.</summary>
    public string? Path { get; }

    /// <summary>True when a change waits for <see cref="Save"/>.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Reads the preferences of <paramref name="folder"/>; a damaged or unreadable file gives defaults and one warning.</summary>
    public static Preferences Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var prefs = new Preferences(System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, FileName)));
        prefs.ReadFile();
        return prefs;
    }

    public static Preferences InMemory() => new(null);

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="fallback"/> when the key holds no integer.</summary>
    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out var v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0f) => _floats.TryGetValue(key, out var v) ? v : fallback;

    public string GetString(string key, string fallback = "") => _strings.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Stores an integer; a key holds one value, so any float or string under it goes.</summary>
    public void SetInt(string key, int value)
    {
        Remove(key);
        _ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        Remove(key);
        _floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Remove(key);
        _strings[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>Writes the file in one step; raises <see cref="StorageException"/> when it cannot, keeping the changes.</summary>
    public void Save()
    {
        if (Path != null)
        {
            AtomicFile.Write(Path, ToJson());
        }

        IsDirty = false;
    }

    /// <summary>The document as written: three sections of sorted keys, numbers in the invariant form.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntSection);
            foreach (var key in Sorted(_ints.Keys))
            {
                writer.WriteNumber(key, _ints[key]);
            }

            writer.WriteEndObject();
            writer.WriteStartObject(FloatSection);
            foreach (var key in Sorted(_floats.Keys))
            {
                WriteFloat(writer, key, _floats[key]);
            }

            writer.WriteEndObject();
            writer.WriteStartObject(StringSection);
            foreach (var key in Sorted(_strings.Keys))
            {
                writer.WriteString(key, _strings[key]);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        // JSON has no NaN or infinity; those are kept as their invariant names.
        if (float.IsFinite(value))
        {
            writer.WriteNumber(key, value);
        }
        else
        {
            writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static List<string> Sorted(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    private bool Remove(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    private void ReadFile()
    {
        if (Path == null || !File.Exists(Path))
        {
            return;
        }

        try
        {
            Parse(File.ReadAllText(Path));
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException
            or UnauthorizedAccessException or DecoderFallbackException)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            Log.Warning($"Preferences in '{Path}' could not be read and start from defaults ({e.Message}); {SetAsideDamaged()}");
        }
    }

    private string SetAsideDamaged()
    {
        try
        {
            return $"the file was kept as '{AtomicFile.SetAside(Path!)}'";
        }
        catch (StorageException e)
        {
            return $"the file stays where it is ({e.InnerException?.Message})";
        }
    }

    private void Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the document is not an object");
        }

        foreach (var entry in Section(root, IntSection))
        {
            _ints[entry.Name] = entry.Value.GetInt32();
        }

        foreach (var entry in Section(root, FloatSection))
        {
            _floats[entry.Name] = entry.Value.ValueKind == JsonValueKind.String
                ? float.Parse(entry.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
                : entry.Value.GetSingle();
        }

        foreach (var entry in Section(root, StringSection))
        {
            _strings[entry.Name] = entry.Value.GetString() ?? throw new FormatException($"'{entry.Name}' is not a string");
        }
    }

    private static JsonElement.ObjectEnumerator Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            return EmptySection.RootElement.EnumerateObject();
        }

        return section.ValueKind == JsonValueKind.Object
            ? section.EnumerateObject()
            : throw new FormatException($"the section '{name}' is not an object");
    }

    private static readonly JsonDocument EmptySection = JsonDocument.Parse("{}");
}
