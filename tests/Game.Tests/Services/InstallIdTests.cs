/*
 * Checks that an install id is made once, stored under InstallId.PreferenceKey and reused from
 * then on. The restart test opens preferences on temporary folders, where opening a folder again
 * plays a restart and a second folder plays another install. The other tests plant a text in
 * memory-only preferences first, then look at what InstallId.Get returns and leaves stored.
 */
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Services.Bridge;
using Quadrangle.Game.Tests.Core;

namespace Quadrangle.Game.Tests.Services;

public sealed class InstallIdTests : CoreTest
{
    [Fact]
    public void An_install_keeps_its_id_across_restarts_and_another_install_gets_another()
    {
        var first = NewFolder();
        var second = NewFolder();
        try
        {
            var id = InstallId.Get(Preferences.Open(first));
            Assert.True(InstallId.IsWellFormed(id));
            Assert.Equal(id, InstallId.Get(Preferences.Open(first)));

            // Written when made, so a game that dies before quitting comes back as the same player.
            Assert.Equal(id, Preferences.Open(first).GetString(InstallId.PreferenceKey));
            Assert.NotEqual(id, InstallId.Get(Preferences.Open(second)));
        }
        finally
        {
            Directory.Delete(first, recursive: true);
            Directory.Delete(second, recursive: true);
        }
    }

    /// <summary>
    /// Each text breaks the id form in its own way: no characters, 4 characters, upper-case hex, a
    /// final "g" outside hex, and 33 characters where 32 are needed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1234")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF")]
    [InlineData("0123456789abcdef0123456789abcdeg")]
    [InlineData("0123456789abcdef0123456789abcdef0")]
    public void A_stored_text_that_is_not_an_id_is_replaced_by_a_new_one(string stored)
    {
        var prefs = Preferences.InMemory();
        prefs.SetString(InstallId.PreferenceKey, stored);

        var id = InstallId.Get(prefs);

        Assert.NotEqual(stored, id);
        Assert.True(InstallId.IsWellFormed(id));
        Assert.Equal(id, prefs.GetString(InstallId.PreferenceKey));
    }

    [Fact]
    public void A_stored_id_is_kept_as_it_is()
    {
        var prefs = Preferences.InMemory();
        prefs.SetString(InstallId.PreferenceKey, "0123456789abcdef0123456789abcdef");

        Assert.Equal("0123456789abcdef0123456789abcdef", InstallId.Get(prefs));
    }

    private static string NewFolder()
    {
        // The GUID keeps runs from sharing a folder, and so from finding each other's id; the
        // caller deletes it.
        var path = Path.Combine(Path.GetTempPath(), "quadrangle-install-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
