using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Quadrangle.Engine.Resources;

namespace Quadrangle.Game.Core.Data;

/// <summary>Reads the design tables from their text resources and keys them, stopping at the first fault or, for the content check, collecting every fault.</summary>
internal sealed partial class ConfigTableReader
{
    private readonly ConfigJsonContext _context;
    private readonly List<string>? _faults;

    /// <param name="texts">Text key to text for filling texts in while reading; null reads the tables as they stand.</param>
    /// <param name="faults">Where faults go instead of being thrown; a faulty table then reads as empty.</param>
    public ConfigTableReader(Dictionary<string, string?>? texts, List<string>? faults)
    {
        _faults = faults;
        if (texts == null)
        {
            _context = ConfigJsonContext.Default;
        }
        else
        {
            var options = new JsonSerializerOptions(ConfigJsonContext.Default.Options);
            options.Converters.Add(new TextKeyConverter(texts));
            _context = new ConfigJsonContext(options);
        }
    }

    /// <summary>The table's rows in file order; an absent table is a fault.</summary>
    public T[] Rows<T>(ConfigTable table, Func<ConfigJsonContext, JsonTypeInfo<T[]>> typeInfo)
    {
        try
        {
            var text = ReadTableText(table.Path);
            if (text == null)
            {
                throw new ConfigLoadException(table, $"Config table '{table.Name}' is missing: no resource {table.Path}");
            }

            return Parse(table, text, typeInfo(_context));
        }
        catch (ConfigLoadException e) when (_faults != null)
        {
            _faults.Add(e.Message);
            return [];
        }
    }

    /// <summary>A dictionary of the rows by key, in file order; a key met twice is a fault.</summary>
    public Dictionary<TKey, T> Keyed<TKey, T>(ConfigTable table, T[] rows, Func<T, TKey> key)
        where TKey : notnull
    {
        var keyed = new Dictionary<TKey, T>(rows.Length);
        for (var i = 0; i < rows.Length; i++)
        {
            var k = key(rows[i]);
            if (!keyed.TryAdd(k, rows[i]))
            {
                Fault(table, $"Config table '{table.Name}' has a second row with key {KeyText(k)} at row {i + 1}");
            }
        }

        return keyed;
    }

    /// <summary>Keys nested records of one row; a key met twice within the row is a fault.</summary>
    public Dictionary<TKey, T> KeyedInner<TKey, T>(ConfigTable table, int row, T[]? inner, string innerName, Func<T, TKey> key)
        where TKey : notnull
    {
        inner ??= [];
        var keyed = new Dictionary<TKey, T>(inner.Length);
        for (var i = 0; i < inner.Length; i++)
        {
            var k = key(inner[i]);
            if (!keyed.TryAdd(k, inner[i]))
            {
                Fault(table, $"Config table '{table.Name}' row {row + 1} has a second {innerName} with id {KeyText(k)} (entry {i + 1})");
            }
        }

        return keyed;
    }

    /// <summary>Parses one table text; a fault names the table, the row and the line.</summary>
    public static T[] Parse<T>(ConfigTable table, string text, JsonTypeInfo<T[]> typeInfo)
    {
        T[]? rows;
        try
        {
            rows = JsonSerializer.Deserialize(text, typeInfo);
        }
        catch (JsonException e)
        {
            throw new ConfigLoadException(table, Describe(table, e), e);
        }

        if (rows == null)
        {
            throw new ConfigLoadException(table, $"Config table '{table.Name}' is not a JSON array of {typeof(T).Name} rows");
        }

        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] == null)
            {
                throw new ConfigLoadException(table, $"Config table '{table.Name}' is malformed at row {i + 1}: the row is null");
            }
        }

        return rows;
    }

    private static string Describe(ConfigTable table, JsonException e)
    {
        var reason = e.Message;
        var cut = reason.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0)
        {
            reason = reason[..cut];
        }

        var line = e.LineNumber is { } l ? $"line {l + 1}" : "unknown line";
        var path = e.Path ?? "$";
        var row = RowOfPath().Match(path);
        if (row.Success)
        {
            var index = int.Parse(row.Groups[1].Value, CultureInfo.InvariantCulture);
            return $"Config table '{table.Name}' is malformed at row {index + 1} ({line}, {path}): {reason}";
        }

        return $"Config table '{table.Name}' is not a JSON array of rows ({line}, {path}): {reason}";
    }

    private static string KeyText<TKey>(TKey key) =>
        key is Enum e ? Convert.ToInt32(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) : Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";

    private void Fault(ConfigTable table, string message)
    {
        if (_faults == null)
        {
            throw new ConfigLoadException(table, message);
        }

        _faults.Add(message);
    }

    // Every table comes through the resource registry, so content and tests can swap the folder in one place.
    internal static string? ReadTableText(string path) =>
        Assets.Exists(path) ? Assets.Load<TextAsset>(path)?.Text : null;

    [GeneratedRegex(@"^\$\[(\d+)\]")]
    private static partial Regex RowOfPath();
}
