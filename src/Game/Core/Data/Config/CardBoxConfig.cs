/*
 * Holds one row of cardBoxConfig, matched to JSON keys by exact property name and keyed by id,
 * where a repeated id stops the game's load.
 */
namespace Quadrangle.Game.Core.Data;

/// <summary>A card box: its price, counts and odds.</summary>
public sealed record CardBoxConfig
{
    public int id { get; init; }

    public int type { get; init; }

    public string? name { get; init; }

    public int costType { get; init; }

    public int costCount { get; init; }

    public int costAdCount { get; init; }

    public int totalCount { get; init; }

    public int xiYouCount { get; init; }

    public int shiShiCount { get; init; }

    public int[]? time { get; init; }

    public int[]? odds { get; init; }
}
