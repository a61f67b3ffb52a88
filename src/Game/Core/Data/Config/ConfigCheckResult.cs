namespace Quadrangle.Game.Core.Data;

/// <summary>What the table check found: faults, each naming its table and row.</summary>
public sealed class ConfigCheckResult
{
    public List<string> Faults { get; } = [];
}
