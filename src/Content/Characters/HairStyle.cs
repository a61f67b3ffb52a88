namespace Quadrangle.Content.Characters;

/// <summary>The cuts a person's hair can take.</summary>
public enum HairStyle
{
    Crop,
    Spiky,
    SidePart,
    Bob,
    Ponytail,
    Long,
    Buns,
    Balding,
}
