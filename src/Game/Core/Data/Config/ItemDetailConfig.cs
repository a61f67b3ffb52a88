namespace Quadrangle.Game.Core.Data;

/// <summary>One level of an item: the needs it changes, its upgrade cost, use time and price.</summary>
public sealed record ItemDetailConfig
{
    public int level { get; init; }

    public int[]? valueIds { get; init; }

    public float[]? values { get; init; }

    public float cost { get; init; }

    public float time { get; init; }

    public float price { get; init; }

    public int[]? interactID { get; init; }
}
