namespace Quadrangle.Content.Characters;

/// <summary>What a uniform puts on the head.</summary>
public enum Headwear
{
    None,
    Cap,
    Toque,
    Visor,
    Beanie,
    Hairnet,
    Helmet,
}
