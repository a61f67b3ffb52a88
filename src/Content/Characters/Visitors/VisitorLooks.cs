/*
 * Maps a visitor kind's id to the clothes, hair, colours and brow tilt its body is built with.
 * VisitorPeople calls Of for ids 0 to 24 whenever it creates a body, both for the registered
 * template and for the model posed for a catalogue picture, so one edit here changes both. Ids 1
 * to 12 have a look written out by hand; 0 and 13 to 24 fall through to Looks.Visitor. A locked
 * kind's picture keeps only its outline, so there kinds differ by hair, hat, skirt or backpack and
 * not by colour.
 */
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Characters.Visitors;

/// <summary>How each visitor kind dresses, so that a player tells the grandma from the inspector at a glance.</summary>
public static class VisitorLooks
{
    /// <summary>
    /// Kind 7 wears this as both coat and skirt, so changing it recolours the whole suit and the
    /// two parts cannot drift apart.
    /// </summary>
    private static readonly Color Navy = Color.FromHex("#2B3550");
    /// <summary>
    /// Shared by the shirt and cap of kind 5, which keeps them matching.
    /// </summary>
    private static readonly Color Pink = Color.FromHex("#FF6FA8");
    /// <summary>
    /// Top and shorts of kind 12, which read as one sports outfit against the white trim, visor and
    /// shoes.
    /// </summary>
    private static readonly Color Teal = Color.FromHex("#2FB7A5");
    /// <summary>
    /// Only the top of kind 2, seen under a coat whose red is written inline.
    /// </summary>
    private static readonly Color Lilac = Color.FromHex("#9B6FD6");
    /// <summary>
    /// Only the coat of kind 3, over a white top and a green tie.
    /// </summary>
    private static readonly Color Camel = Color.FromHex("#C98E62");
    /// <summary>
    /// The top of kind 8, paired with Denim below; its backpack and beanie share an inline orange
    /// instead.
    /// </summary>
    private static readonly Color Olive = Color.FromHex("#7C8A3A");
    /// <summary>
    /// The top of kind 7, light so that it stands out from the Navy coat over it.
    /// </summary>
    private static readonly Color Cream = Color.FromHex("#F4E9D4");
    /// <summary>
    /// The trousers of kind 8 and nothing else, so it can be changed without touching another
    /// visitor.
    /// </summary>
    private static readonly Color Denim = Color.FromHex("#4C6FA8");

    /// <summary>The look of the kind with that id; kinds beyond the designed ones are varied guests.</summary>
    public static Look Of(int id) => id switch
    {
        1 => new Look { Sex = 0, Skin = Palette.SkinMedium, Hair = Palette.HairBlack, HairStyle = HairStyle.SidePart, Top = Palette.ShirtBlue, Trim = Palette.TrimWhite, Bottom = Palette.Trousers, LongSleeves = false, BrowTilt = 6f },
        2 => new Look { Sex = 1, Skin = Palette.SkinLight, Hair = Palette.Stone, HairStyle = HairStyle.Buns, Top = Lilac, Coat = Color.FromHex("#D8616B"), Bottom = Color.FromHex("#4A3F3A"), Skirt = true, LongSleeves = true, Glasses = true, BrowTilt = 8f },
        3 => new Look { Sex = 0, Skin = Palette.SkinTan, Hair = Palette.Stone, HairStyle = HairStyle.Balding, Top = Palette.TrimWhite, Coat = Camel, Bottom = Color.FromHex("#4A3F3A"), Tie = Palette.ShirtGreen, LongSleeves = true, Glasses = true },
        4 => new Look { Sex = 0, Skin = Palette.SkinLight, Hair = Palette.HairBrown, HairStyle = HairStyle.SidePart, Top = Palette.TrimWhite, Coat = Color.FromHex("#2F3340"), Bottom = Color.FromHex("#2F3340"), Tie = Palette.ShirtRed, Glasses = true, LongSleeves = true, BrowTilt = -10f },
        5 => new Look { Sex = 1, Skin = Palette.SkinLight, Hair = Palette.HairBlond, HairStyle = HairStyle.Ponytail, Top = Pink, Trim = Palette.ShirtYellow, Bottom = Color.FromHex("#FFFFFF"), Skirt = true, Headwear = Headwear.Cap, HatColor = Pink, BrowTilt = 10f },
        6 => new Look { Sex = 0, Skin = Palette.SkinMedium, Hair = Palette.HairBrown, HairStyle = HairStyle.Crop, Top = Palette.ShirtYellow, Trim = Palette.ShirtRed, Bottom = Color.FromHex("#C9A877"), Shorts = true, Backpack = Palette.ShirtGreen, Headwear = Headwear.Visor, HatColor = Palette.ShirtRed, Shoes = Palette.TrimWhite },
        7 => new Look { Sex = 1, Skin = Palette.SkinDark, Hair = Palette.HairBlack, HairStyle = HairStyle.Bob, Top = Cream, Coat = Navy, Bottom = Navy, Skirt = true, Glasses = true, Badge = Palette.ShirtYellow, LongSleeves = true, BrowTilt = -12f },
        8 => new Look { Sex = 0, Skin = Palette.SkinLight, Hair = Palette.HairRed, HairStyle = HairStyle.Spiky, Top = Olive, Trim = Palette.ShirtYellow, Bottom = Denim, LongSleeves = true, Backpack = Color.FromHex("#FF9F5A"), Headwear = Headwear.Beanie, HatColor = Color.FromHex("#FF9F5A") },
        9 => new Look { Sex = 0, Skin = Palette.SkinDark, Hair = Palette.HairBlack, HairStyle = HairStyle.Crop, Top = Palette.ShirtRed, Trim = Palette.TrimWhite, Bottom = Palette.ShirtRed, LongSleeves = true, Headwear = Headwear.Cap, HatColor = Palette.TrimWhite, Shoes = Palette.TrimWhite, Badge = Palette.TrimWhite },
        10 => new Look { Sex = 1, Skin = Palette.SkinTan, Hair = Palette.HairBrown, HairStyle = HairStyle.Long, Top = Palette.ShirtGreen, Coat = Color.FromHex("#6E9F5C"), Bottom = Color.FromHex("#7B5C45"), Skirt = true, Glasses = true, LongSleeves = true, Backpack = Color.FromHex("#7B5C45") },
        11 => new Look { Sex = 0, Skin = Palette.SkinLight, Hair = Palette.HairBlack, HairStyle = HairStyle.SidePart, Top = Palette.HairBlack, Coat = Palette.TrimWhite, Bottom = Palette.TrimWhite, Tie = Palette.ShirtYellow, Badge = Palette.ShirtYellow, Glasses = true, LongSleeves = true, Shoes = Color.FromHex("#8A5A2B"), BrowTilt = 4f },
        12 => new Look { Sex = 1, Skin = Palette.SkinMedium, Hair = Palette.HairBlack, HairStyle = HairStyle.Ponytail, Top = Teal, Trim = Palette.TrimWhite, Bottom = Teal, Shorts = true, Headwear = Headwear.Visor, HatColor = Palette.TrimWhite, Shoes = Palette.TrimWhite, BrowTilt = 8f },
        _ => Looks.Visitor(id),
    };
}
