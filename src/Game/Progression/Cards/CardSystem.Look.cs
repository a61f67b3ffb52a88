namespace Quadrangle.Game.Progression.Cards;

// What the card screens share: colours by rarity (0 normal, 1 rare, 2 epic) and the resource paths of card pictures.
public static partial class CardSystem
{
    /// <summary>Card background sprites, one per rarity, named by the rarity number.</summary>
    public const string CARD_BG_PATH = "Image/Card/CardBg";

    /// <summary>Card pictures, named by the card id.</summary>
    public const string CARD_ICON_PATH = "Image/Card/CardIcon";

    /// <summary>The grey material laid over an unowned card or an unavailable button.</summary>
    public const string GRAY_MAT_PATH = "Material/UI/ImageGrey";

    /// <summary>A picture's grey look, for an unowned card or an unavailable button, lives under its path and this suffix.</summary>
    public const string GreySuffix = "#grey";

    /// <summary>Effect icons, named by the card's <c>attributeIcon</c>.</summary>
    public const string CARD_ATTRIBUTE_ICON_PATH = "Image/Card/AttributeIcon";

    /// <summary>The text colour of a card the player does not own.</summary>
    public const string GrayColor = "#919191";

    /// <summary>The level badge behind the level number.</summary>
    public static readonly IReadOnlyList<string> ColorLvBgStrings = ["#383B9A", "#6D2078", "#6F3712"];

    /// <summary>The card name.</summary>
    public static readonly IReadOnlyList<string> ColorNameStrings = ["#69D5F1", "#E89BF9", "#FFE4A3"];

    /// <summary>The background of the detail and level-up panels.</summary>
    public static readonly IReadOnlyList<string> ColorBgStrings = ["#5155B3", "#32153E", "#662A21"];

    /// <summary>The description text.</summary>
    public static readonly IReadOnlyList<string> ColorDesStrings = ["#FFFFFF", "#F3C5B1", "#D98A68"];

    /// <summary>The particle colour of a revealed card.</summary>
    public static readonly IReadOnlyList<string> ColorLiZiStrings = ["#234BFF", "#D100FF", "#FF2800"];

    /// <summary>The outline of the detail and level-up panels; the fourth entry outlines a card the player does not own.</summary>
    public static readonly IReadOnlyList<string> ColorOutlineStrings = ["#8da0fa", "#c749fc", "#c3663d", "#939393"];

    /// <summary>The index of the unowned outline in <see cref="ColorOutlineStrings"/>.</summary>
    public const int NotOwnedOutline = 3;
}
