using Quadrangle.Engine.Rendering;

namespace Quadrangle.Game.Progression.Income;

/// <summary>The double-income pop-up's captions (text keys) and its picture.</summary>
public sealed record DoubleIncomeDomain
{
    public string title { get; init; } = "";

    public string tip { get; init; } = "";

    public string watchAdDesc { get; init; } = "";

    public Sprite? sp { get; init; }
}
