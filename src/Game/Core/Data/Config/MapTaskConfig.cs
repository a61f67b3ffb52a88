namespace Quadrangle.Game.Core.Data;

/// <summary>The tasks of one campus.</summary>
public sealed record MapTaskConfig
{
    public int id { get; init; }

    public TaskConfig[]? tasks { get; init; }
}
