namespace Quadrangle.Game.Core.Data;

/// <summary>The speech-bubble lines of students in a room type for one need.</summary>
public sealed record DialogBubbleConfig
{
    public int id { get; init; }

    public int roomType { get; init; }

    public int propId { get; init; }

    public float probit { get; init; }

    public string[]? dialogStrings { get; init; }
}
