using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Campuses;

/// <summary>
/// A campus's outdoor colours: its grass, the ground round it, its lawns, its paths and their edging, and the mix
/// of tree kinds along its avenues (0 round leaf, 1 blossom, 2 conifer, 3 fruit).
/// </summary>
public sealed record CampusLook(Color Grass, Color Surround, Color Lawn, Color Path, Color PathEdge, int[] TreeKinds)
{
    /// <summary>The first campus's colours, which a plan has unless it names its own.</summary>
    public static CampusLook Default { get; } = new(Palette.Lawn, Palette.LawnDark, Palette.LawnLight, Palette.Path, Palette.PathEdge, [0, 1, 2]);
}
