/*
 * Loads the picture for every row of the star privilege table and checks that rows of one map with
 * different bonus types do not share a sprite.
 */
using Quadrangle.Content.Screens.Privileges;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Privileges;

namespace Quadrangle.Content.Tests.Progression;

/// <summary>The star-privilege rows' pictures over the real table: two different bonuses never share one.</summary>
public sealed class PrivilegeIconTests : FreshDataFolder
{
    public PrivilegeIconTests()
    {
        StarPrivilegeLayout.Register();
    }

    [Fact]
    public void Each_kind_of_privilege_on_a_campus_has_its_own_picture()
    {
        var rows = GameConfigManager.instance.StarPrivilegeConfigs;
        // With an empty table the loops below would pass without comparing anything.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var picture = Assets.Load<Sprite>(StarPrivilege.IconPathOf(row.addType));
            foreach (var other in rows)
            {
                // Rows of the same type may share a picture, and so may rows of different maps.
                if (other.map == row.map && other.addType != row.addType)
                {
                    Assert.NotSame(picture, Assets.Load<Sprite>(StarPrivilege.IconPathOf(other.addType)));
                }
            }
        }
    }
}
