using Quadrangle.Engine;

namespace Quadrangle.Game.Core.Data;

/// <summary>Where the property values learn who is at work where; while nobody is registered there are no staff, so items worked by staff give nothing.</summary>
public static class CampusStaff
{
    static CampusStaff() => Runtime.OnReset(static () => Registry = null);

    /// <summary>The campus's character registry, once it runs.</summary>
    public static IStaffAtWork? Registry { get; set; }
}
