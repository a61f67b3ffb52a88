namespace Quadrangle.Game.Core.Data;

/// <summary>One tutorial step: its kind and its data texts.</summary>
public sealed record GuideStepConfig
{
    public string? guideType { get; init; }

    public string[]? data { get; init; }
}
