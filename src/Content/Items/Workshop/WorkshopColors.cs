/*
 * Holds the paint colours that the workshop models use by bare name through a static using, each
 * parsed once from a hex string when the class is initialised. Changing a value recolours every
 * model that uses it.
 */
using Quadrangle.Engine.Rendering;

namespace Quadrangle.Content.Items.Workshop;

/// <summary>The engineering campus's own paints beside the shared palette: machine yellow, hazard stripes, steel and glowing metal.</summary>
internal static class WorkshopColors
{
    public static readonly Color MachineYellow = Color.FromHex("#F2B134");
    public static readonly Color MachineOrange = Color.FromHex("#E8782A");
    public static readonly Color HazardBlack = Color.FromHex("#2E2E33");
    public static readonly Color Steel = Color.FromHex("#6F7A86");
    public static readonly Color SteelLight = Color.FromHex("#B9C2CC");
    public static readonly Color Rubber = Color.FromHex("#2A2B30");
    /// <summary>
    /// Worn by parts built into the Light mesh, such as hot iron and coals, while Spark colours the
    /// particles above them.
    /// </summary>
    public static readonly Color Ember = Color.FromHex("#FF6A2B");
    public static readonly Color Spark = Color.FromHex("#FFE9A8");
    public static readonly Color WeldBlue = Color.FromHex("#BFE4FF");
    public static readonly Color MachineGreen = Color.FromHex("#4F8F5B");
    public static readonly Color Fabric = Color.FromHex("#D9728C");
    public static readonly Color Denim = Color.FromHex("#4C6FA8");
    public static readonly Color Gravel = Color.FromHex("#A89B86");
    public static readonly Color Dirt = Color.FromHex("#9A7452");
}
