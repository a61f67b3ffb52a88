/*
 * Holds one row of cardConfig, keyed by id; name and des are among the fields that the content
 * check wants as text keys, while blank or absent values pass.
 */
namespace Quadrangle.Game.Core.Data;

/// <summary>A card kind: its levels, attribute and draw weight.</summary>
public sealed record CardConfig
{
    public int id { get; init; }

    public int maxLv { get; init; }

    public int type { get; init; }

    public string? name { get; init; }

    public string? des { get; init; }

    public string? attributeIcon { get; init; }

    public float attributeBase { get; init; }

    public float attributeAdd { get; init; }

    public int chipFactor { get; init; }

    public int probWeight { get; init; }

    public string? attributeType { get; init; }

    public string? targetData { get; init; }
}
