using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Content.Characters;

/// <summary>The cookery campus's dress: its students and chef-teachers wear the white chef's hat (a toque).</summary>
internal static class ChefHats
{
    /// <summary>The look as the current campus dresses the role: unchanged except on the cookery campus.</summary>
    public static Look Dress(Look look, RoleID role) =>
        Global.curMapID == MapID.ChuShi && role is RoleID.XueSheng or RoleID.LaoShi
            ? look with { Headwear = Headwear.Toque, HatColor = Palette.Paper }
            : look;
}
