namespace Quadrangle.Game.Core.Data;

/// <summary>The reward of one day of the seven-day login.</summary>
public sealed record SevenLoginConfig
{
    public int id { get; init; }

    public int rewardType { get; init; }

    public int[]? rewardId { get; init; }

    public int count { get; init; }
}
