using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Campuses;

/// <summary>The colours of a campus's ground: the land round it, its own ground and its lawns.</summary>
public sealed record CampusGround(Color Land, Color Campus, Color Lawn)
{
    /// <summary>Green meadow all round, the first campus's look.</summary>
    public static CampusGround Meadow { get; } = new(Palette.LawnDark, Palette.Lawn, Palette.LawnLight);
}
