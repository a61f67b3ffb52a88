using System.Text.Json.Serialization;

namespace Quadrangle.Game.Core.Data;

/// <summary>The compiled reader and writer of the save document: every field under its own name, unindented.</summary>
/// <remarks>Numbers are written in the invariant form; a float that is not finite is kept as its name ("NaN").</remarks>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,
    PropertyNameCaseInsensitive = false,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(SaveData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
