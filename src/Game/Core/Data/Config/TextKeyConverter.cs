using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quadrangle.Game.Core.Data;

/// <summary>Reads a table text that holds a text key as that text in the player's language; other texts pass unchanged.</summary>
internal sealed class TextKeyConverter(Dictionary<string, string?> texts) : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = reader.GetString();
        if (value != null
            && value.StartsWith(Text.TextManager.KeyPrefix, StringComparison.Ordinal)
            && texts.TryGetValue(value, out var text))
        {
            return text;
        }

        return value;
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
