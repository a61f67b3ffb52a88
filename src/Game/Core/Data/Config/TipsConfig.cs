namespace Quadrangle.Game.Core.Data;

/// <summary>A set of loading tips, as text keys.</summary>
public sealed record TipsConfig
{
    public int id { get; init; }

    public string[]? tips { get; init; }
}
