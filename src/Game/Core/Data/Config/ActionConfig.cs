namespace Quadrangle.Game.Core.Data;

/// <summary>One animation with its sound and effect cues, keyed by id.</summary>
public sealed record ActionConfig
{
    public int id { get; init; }

    public string? aniName { get; init; }

    public bool aniLoop { get; init; }

    public string? sound { get; init; }

    public int soundPos { get; init; }

    public string? effect { get; init; }

    public int effectPos { get; init; }
}
