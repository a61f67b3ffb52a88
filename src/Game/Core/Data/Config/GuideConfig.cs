namespace Quadrangle.Game.Core.Data;

/// <summary>A tutorial guide and its ordered steps.</summary>
public sealed record GuideConfig
{
    public int id { get; init; }

    public GuideStepConfig[]? steps { get; init; }
}
