using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Characters;

/// <summary>How one person is dressed: skin, hair, clothes and the marks of a uniform.</summary>
public sealed record Look
{
    public int Sex { get; init; }

    public Color Skin { get; init; } = Palette.SkinLight;

    public HairStyle HairStyle { get; init; }

    public Color Hair { get; init; } = Palette.HairBlack;

    public Color Top { get; init; } = Palette.ShirtBlue;

    /// <summary>Collar, cuffs and stripes.</summary>
    public Color Trim { get; init; } = Palette.TrimWhite;

    public Color Bottom { get; init; } = Palette.Trousers;

    public Color Shoes { get; init; } = Palette.Shoe;

    public bool LongSleeves { get; init; }

    public bool Skirt { get; init; }

    public bool Shorts { get; init; }

    /// <summary>A long coat over the clothes (doctor, principal's jacket), in this colour.</summary>
    public Color? Coat { get; init; }

    public Color? Apron { get; init; }

    public Color? Tie { get; init; }

    public Headwear Headwear { get; init; }

    public Color HatColor { get; init; } = Palette.TrimWhite;

    public bool Glasses { get; init; }

    /// <summary>A cloth over the lower face, as an intruder wears.</summary>
    public bool Mask { get; init; }

    /// <summary>A badge or stethoscope on the chest, in this colour.</summary>
    public Color? Badge { get; init; }

    /// <summary>A backpack on the back.</summary>
    public Color? Backpack { get; init; }

    /// <summary>The mascot costume of the dancing fish in place of a head and clothes.</summary>
    public bool Fish { get; init; }

    /// <summary>Brows raised (cheerful) or lowered (stern), in degrees.</summary>
    public float BrowTilt { get; init; }
}
