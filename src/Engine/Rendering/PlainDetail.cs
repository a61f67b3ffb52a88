namespace Quadrangle.Engine.Rendering;

/// <summary>
/// How much a plain model may leave off, in the mesh's units: bevels under <paramref name="Bevel"/>, and the segments
/// of round solids whose chords would stay within <paramref name="Sag"/> of the curve asked for.
/// </summary>
public readonly record struct PlainDetail(float Bevel, float Sag)
{
    /// <summary>
    /// Under a pixel of any view that draws coarse copies, a bevel, and under half a pixel, a chord: a big crown keeps
    /// its segments and a hand loses them.
    /// </summary>
    public static PlainDetail Still => new(0.15f, 0.05f);

    /// <summary>
    /// For what only the coarse copies of moving groups draw, a person being a few dozen pixels tall in any view that
    /// draws them: bevels under two and a half pixels and chords within a pixel and a quarter of the curve, which a
    /// figure that size cannot show, while a head keeps its rounded corners.
    /// </summary>
    public static PlainDetail Moving => new(0.3f, 0.15f);
}
