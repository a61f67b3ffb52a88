/*
 * Walks the visitor table and checks that what each row refers to exists: a body template, an open
 * and a locked picture, and the buildings it names. A second test compares the looks made for the
 * kinds. The constructor registers the people and the visitors on a reset runtime, and Dispose
 * fails the test if an error was logged.
 */
using System.Globalization;
using Quadrangle.Content.Characters;
using Quadrangle.Content.Characters.Visitors;
using Quadrangle.Engine;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Resources;
using Quadrangle.Game.Characters.Visitors;
using Quadrangle.Game.Core.Data;

namespace Quadrangle.Content.Tests.Characters.Visitors;

/// <summary>Every visitor kind of the table has its own body, its pictures and known buildings.</summary>
public sealed class VisitorPeopleTests : IDisposable
{
    public VisitorPeopleTests()
    {
        Runtime.Reset();
        Log.ResetCounters();
        People.Register();
        VisitorPeople.Register();
    }

    public void Dispose()
    {
        var errors = Log.ErrorCount;
        Runtime.Reset();
        Assert.Equal(0, errors);
    }

    [Fact]
    public void Every_kind_has_a_body_and_both_pictures_and_names_only_known_buildings()
    {
        var configs = GameConfigManager.instance.CustomerConfigs;
        Assert.NotEmpty(configs);
        foreach (var config in configs)
        {
            var id = config.id.ToString(CultureInfo.InvariantCulture);
            // The id becomes part of the template and picture names below, so it must lie within
            // the range that VisitorPeople declares.
            Assert.InRange(config.id, 0, VisitorPeople.MaxKind);
            var body = Templates.Instantiate(VisitorPeople.TemplatePrefix + id, null);
            Assert.NotNull(body?.Find(People.ModelName));
            Assert.True(Assets.Exists(CustomerAtlas.IconFolder + id), "no picture of kind " + id);
            Assert.True(Assets.Exists(CustomerAtlas.IconFolder + id + CustomerAtlas.LockedSuffix));
            foreach (var building in config.building ?? [])
            {
                // An entry of -1 passes without a lookup; any other must be a key of the building
                // table.
                Assert.True(building == -1 || GameConfigManager.instance.BuildingConfig.ContainsKey((BuildingID)building));
            }

            // Only with this unlock type is unlockValue read as a building id.
            if (config.unlockType == (int)CustomerUnlockType.BuildingId)
            {
                Assert.True(GameConfigManager.instance.BuildingConfig.ContainsKey((BuildingID)config.unlockValue));
            }
        }
    }

    [Fact]
    public void The_designed_kinds_all_look_different()
    {
        var looks = new HashSet<Look>();
        foreach (var config in GameConfigManager.instance.CustomerConfigs)
        {
            // Add returns false when an equal look is already in the set, so the message names the
            // later of two matching kinds.
            Assert.True(looks.Add(VisitorLooks.Of(config.id)), "kind " + config.id + " looks like another");
        }
    }
}
