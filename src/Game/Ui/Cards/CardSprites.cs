using System.Globalization;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Progression.Cards;

namespace Quadrangle.Game.Ui.Cards;

/// <summary>The card screens' pictures by resource path, in colour or grey, and the rarity colours as colours.</summary>
public static class CardSprites
{
    public const string BackPath = "Image/Card/CardBack";
    public const string GlowPath = "Image/Card/Glow";
    public const string SparklePath = "Image/Card/Sparkle";
    public const string RaysPath = "Image/Card/Rays";

    /// <summary>Box bodies and lids, named by the box id.</summary>
    public const string BoxPath = "Image/Card/Box/";
    public const string LidPath = "Image/Card/BoxLid/";

    private static readonly Dictionary<string, Color> Colours = new(StringComparer.Ordinal);

    /// <summary>The picture at the path, or its grey twin; null when none is registered.</summary>
    public static Sprite? Load(string path, bool grey = false)
    {
        var key = grey ? path + CardSystem.GreySuffix : path;
        return Assets.Exists(key) ? Assets.Load<Sprite>(key) : null;
    }

    public static Sprite? Background(int rarity, bool grey = false) => Load(CardSystem.CARD_BG_PATH + "/" + Number(rarity), grey);

    public static Sprite? Icon(int cardId, bool grey = false) => Load(CardSystem.CARD_ICON_PATH + "/" + Number(cardId), grey);

    public static Sprite? Attribute(string? name, bool grey = false) =>
        string.IsNullOrEmpty(name) ? null : Load(CardSystem.CARD_ATTRIBUTE_ICON_PATH + "/" + name, grey);

    public static Sprite? Box(int boxId) => Load(BoxPath + Number(boxId));

    public static Sprite? Lid(int boxId) => Load(LidPath + Number(boxId));

    /// <summary>A "#RRGGBB" text as a colour, parsed once.</summary>
    public static Color Hex(string hex)
    {
        if (!Colours.TryGetValue(hex, out var colour))
        {
            colour = Color.FromHex(hex);
            Colours[hex] = colour;
        }

        return colour;
    }

    /// <summary>The rarity's entry of a colour table; a rarity outside the table takes the normal one.</summary>
    public static Color ByRarity(IReadOnlyList<string> table, int rarity) => Hex(table[rarity >= 0 && rarity < table.Count ? rarity : 0]);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
