namespace Quadrangle.Game.Core.Data;

/// <summary>A design table that is missing, malformed or holds a key twice; the message names the table and, where it can, the row.</summary>
public sealed class ConfigLoadException : Exception
{
    public ConfigLoadException()
    {
    }

    public ConfigLoadException(string message)
        : base(message)
    {
    }

    public ConfigLoadException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public ConfigLoadException(ConfigTable table, string message, Exception? innerException = null)
        : base(message, innerException) => Table = table;

    /// <summary>The table at fault.</summary>
    public ConfigTable? Table { get; }
}
