namespace Quadrangle.Game.Core.Data;

/// <summary>What the table check found: faults, each naming its table and row, and the tables not written yet.</summary>
public sealed class ConfigCheckResult
{
    public List<string> Faults { get; } = [];

    /// <summary>Tables of later features whose files do not exist yet; they load empty and are not faults.</summary>
    public List<string> Pending { get; } = [];
}
