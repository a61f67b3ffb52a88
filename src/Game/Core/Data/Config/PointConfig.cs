namespace Quadrangle.Game.Core.Data;

/// <summary>A use point of an item: who uses it, with which animation, and the models shown during and after.</summary>
public sealed record PointConfig
{
    public int RoleId { get; init; }

    public string? ActionName { get; init; }

    public string? WorkingObj { get; init; }

    public string? AfterObj { get; init; }
}
