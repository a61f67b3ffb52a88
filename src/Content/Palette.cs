/*
 * Parses each model colour once, from a six-digit RRGGBB string, when the static fields are
 * initialised, and keeps it in a readonly field for model code to read by name. No initialiser
 * reads another field, so the entries may stand in any order, but shades of one family do not
 * follow each other: a new Leaf leaves LeafLight and LeafDark as they were. Transparency and glow
 * are not held here; they come from the material a model is drawn with, as set up in Materials.
 */
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content;

/// <summary>The one set of bright toy-town colours that every model of the game is painted from.</summary>
public static class Palette
{
    // Ground
    public static readonly Color Lawn = Color.FromHex("#74BD4E");
    /// <summary>
    /// Lower than Lawn in every channel (99, 173, 71 against 116, 189, 78), while LawnLight is
    /// higher in every channel (140, 203, 92), so Lawn stays the middle tone only if the three are
    /// changed together.
    /// </summary>
    public static readonly Color LawnDark = Color.FromHex("#63AD47");
    public static readonly Color LawnLight = Color.FromHex("#8CCB5C");
    public static readonly Color Soil = Color.FromHex("#B9895A");
    public static readonly Color Path = Color.FromHex("#EED9AE");
    public static readonly Color PathEdge = Color.FromHex("#D7BC8C");
    public static readonly Color Road = Color.FromHex("#6C7280");
    public static readonly Color RoadLine = Color.FromHex("#F7F1DC");
    public static readonly Color Kerb = Color.FromHex("#C9CDD3");
    /// <summary>
    /// Only the paint: the six digits carry no alpha, and the see-through look of a pool comes from
    /// the 0.8 alpha in the tint of Materials.Water.
    /// </summary>
    public static readonly Color Water = Color.FromHex("#5BC4E8");

    // Buildings
    public static readonly Color Brick = Color.FromHex("#D9745A");
    public static readonly Color BrickDark = Color.FromHex("#B8583F");
    public static readonly Color Plaster = Color.FromHex("#FFF3E0");
    public static readonly Color PlasterBlue = Color.FromHex("#CFE6F5");
    public static readonly Color PlasterMint = Color.FromHex("#D4F0DC");
    public static readonly Color PlasterPeach = Color.FromHex("#FFDCC2");
    public static readonly Color RoofTrim = Color.FromHex("#3F6FB5");
    public static readonly Color TrimWhite = Color.FromHex("#FAFAF5");
    /// <summary>
    /// The same cool grey as Kerb, ten steps lower in each channel: 191, 195, 201 against 201, 205,
    /// 211.
    /// </summary>
    public static readonly Color Stone = Color.FromHex("#BFC3C9");
    public static readonly Color Concrete = Color.FromHex("#D8D6D0");
    /// <summary>
    /// A colour, not to be mixed up with Materials.Glass, whose tint alpha of 0.45 is what lets the
    /// view through.
    /// </summary>
    public static readonly Color Glass = Color.FromHex("#A9DDF5");

    // Floors
    public static readonly Color FloorWood = Color.FromHex("#D9A566");
    public static readonly Color FloorTileLight = Color.FromHex("#F2EEE4");
    /// <summary>
    /// Differs from the light tile in hue as well as brightness: blue is its highest channel (185,
    /// 199, 214), where red is the highest in the light one (242, 238, 228).
    /// </summary>
    public static readonly Color FloorTileDark = Color.FromHex("#B9C7D6");
    public static readonly Color Carpet = Color.FromHex("#7E8FD6");
    public static readonly Color CarpetRed = Color.FromHex("#D8616B");

    // Furniture and things
    public static readonly Color Wood = Color.FromHex("#B77B45");
    public static readonly Color WoodLight = Color.FromHex("#DDAA70");
    public static readonly Color WoodDark = Color.FromHex("#80522F");
    public static readonly Color Metal = Color.FromHex("#9DA7B3");
    public static readonly Color MetalDark = Color.FromHex("#59616D");
    public static readonly Color Blackboard = Color.FromHex("#2F5E4E");
    public static readonly Color Chalk = Color.FromHex("#F4F4EC");
    public static readonly Color Paper = Color.FromHex("#FFFDF6");
    public static readonly Color Cushion = Color.FromHex("#F2B134");
    public static readonly Color Blanket = Color.FromHex("#6FB7E8");
    /// <summary>
    /// Full white, the only entry with all three channels at 255; TrimWhite and Paper stay a little
    /// below it and lean warm.
    /// </summary>
    public static readonly Color Pillow = Color.FromHex("#FFFFFF");
    public static readonly Color Screen = Color.FromHex("#3A4A66");
    public static readonly Color PlantPot = Color.FromHex("#D8794E");

    // Outdoors
    public static readonly Color Leaf = Color.FromHex("#4FAE4A");
    public static readonly Color LeafLight = Color.FromHex("#7DCB55");
    public static readonly Color LeafDark = Color.FromHex("#3A8F43");
    public static readonly Color Blossom = Color.FromHex("#F6A6C1");
    public static readonly Color Bark = Color.FromHex("#8A5A36");
    /// <summary>
    /// About midway between Leaf and LeafDark: 69, 158, 72 against 79, 174, 74 and 58, 143, 67.
    /// </summary>
    public static readonly Color Hedge = Color.FromHex("#459E48");
    public static readonly Color Flower = Color.FromHex("#FF7AA2");
    public static readonly Color FlowerYellow = Color.FromHex("#FFD84D");
    public static readonly Color LampPost = Color.FromHex("#3E4A5C");
    /// <summary>
    /// Bright paint alone does not glow; the emission belongs to Materials.Light.
    /// </summary>
    public static readonly Color LampGlow = Color.FromHex("#FFE59A");
    public static readonly Color BenchSlat = Color.FromHex("#C9874B");
    public static readonly Color Fence = Color.FromHex("#F5F1E6");

    // People
    public static readonly Color SkinLight = Color.FromHex("#FFD9B8");
    public static readonly Color SkinMedium = Color.FromHex("#E8B48A");
    public static readonly Color SkinTan = Color.FromHex("#C98E62");
    public static readonly Color SkinDark = Color.FromHex("#8D5A3B");
    public static readonly Color HairBlack = Color.FromHex("#2B2628");
    public static readonly Color HairBrown = Color.FromHex("#6B4129");
    public static readonly Color HairBlond = Color.FromHex("#E9C46A");
    public static readonly Color HairRed = Color.FromHex("#C2562D");
    public static readonly Color ShirtRed = Color.FromHex("#E8505B");
    public static readonly Color ShirtBlue = Color.FromHex("#3D8BE0");
    public static readonly Color ShirtYellow = Color.FromHex("#FFC93C");
    public static readonly Color ShirtGreen = Color.FromHex("#43B581");
    public static readonly Color Uniform = Color.FromHex("#2E4A7D");
    public static readonly Color Trousers = Color.FromHex("#3B4668");
    public static readonly Color Shoe = Color.FromHex("#3A2F2B");
    public static readonly Color Eye = Color.FromHex("#231F20");
    public static readonly Color Cheek = Color.FromHex("#F59A9A");
}
