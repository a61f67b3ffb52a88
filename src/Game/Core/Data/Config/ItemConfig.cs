namespace Quadrangle.Game.Core.Data;

/// <summary>An item kind: names, model, use points, the items whose use time it extends, and one row per level.</summary>
public sealed record ItemConfig
{
    public int id { get; init; }

    public string? name { get; init; }

    public string? des { get; init; }

    public string? icon { get; init; }

    public string? fileName { get; init; }

    public PointConfig[]? points { get; init; }

    public int[]? interactID { get; init; }

    public ItemDetailConfig[]? datachangearray { get; init; }
}
