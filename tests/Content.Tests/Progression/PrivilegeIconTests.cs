using Quadrangle.Content.Screens.Privileges;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Data;
using Quadrangle.Game.Progression.Privileges;

namespace Quadrangle.Content.Tests.Progression;

/// <summary>The star-privilege rows' pictures over the real table: two different bonuses never share one.</summary>
public sealed class PrivilegeIconTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quadrangle-privileges-" + Guid.NewGuid().ToString("N"));

    public PrivilegeIconTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        Directory.CreateDirectory(_folder);
        DataStore.Open(_folder);
        StarPrivilegeLayout.Register();
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Directory.Delete(_folder, recursive: true);
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Each_kind_of_privilege_on_a_campus_has_its_own_picture()
    {
        var rows = GameConfigManager.instance.StarPrivilegeConfigs;
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var picture = Assets.Load<Sprite>(StarPrivilege.IconPathOf(row.addType));
            foreach (var other in rows)
            {
                if (other.map == row.map && other.addType != row.addType)
                {
                    Assert.NotSame(picture, Assets.Load<Sprite>(StarPrivilege.IconPathOf(other.addType)));
                }
            }
        }
    }
}
