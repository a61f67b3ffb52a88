/*
 * The tests open real folders under a temporary root to check the lock and the refusal messages,
 * and compute default paths from a made-up environment. The path tests pass the variables and the
 * platform in, so they touch neither the real environment nor the disk.
 */
using System.Runtime.InteropServices;
using Quadrangle.Desktop.Host;

namespace Quadrangle.Desktop.Tests;

/// <summary>The data folder: where it lies on each system, its lock against a second game, and folders that cannot be used.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// A fresh GUID for each test instance keeps tests from meeting on one folder's lock.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "quadrangle-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The default-path tests never create the root, and deleting a missing folder would throw.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedUntilTheFirstEnds()
    {
        var path = Path.Combine(_root, "data");
        // The first game's lock lasts as long as this block; disposing it is what lets the later
        // open succeed.
        using (DataFolder.Open(path))
        {
            var refused = Assert.Throws<DataFolderException>(() => DataFolder.Open(path));
            Assert.Contains("already running", refused.Message);
        }

        using var again = DataFolder.Open(path);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsRefused()
    {
        Directory.CreateDirectory(_root);
        var file = Path.Combine(_root, "a-file");
        File.WriteAllText(file, "x");

        // A folder cannot lie beneath a plain file, so creation fails here whatever the user's
        // rights.
        var refused = Assert.Throws<DataFolderException>(() => DataFolder.Open(Path.Combine(file, "data")));
        Assert.Contains("cannot be created", refused.Message);
    }

    [Theory]
    [InlineData("Linux", null, "/home/ana/.local/share/quadrangle")]
    [InlineData("Linux", "/xdg/data", "/xdg/data/quadrangle")]
    [InlineData("Linux", "relative/ignored", "/home/ana/.local/share/quadrangle")]
    [InlineData("OSX", null, "/home/ana/Library/Application Support/Quadrangle")]
    public void TheDefaultFolderIsThePerUserOne(string os, string? xdg, string expected)
    {
        string? Env(string name) => name switch
        {
            "HOME" => "/home/ana",
            "XDG_DATA_HOME" => xdg,
            _ => null,
        };

        var path = DataFolder.DefaultPath(Env, OSPlatform.Create(os.ToUpperInvariant()));

        Assert.Equal(expected, path);
    }

    [Fact]
    public void OnWindowsTheDefaultFolderIsInAppData()
    {
        string? Env(string name) => name == "APPDATA" ? @"C:\Users\Ana\AppData\Roaming" : null;

        var path = DataFolder.DefaultPath(Env, OSPlatform.Windows);

        // Only the two ends are compared, which leaves the separator between them open when the
        // test runs on another system.
        Assert.StartsWith(@"C:\Users\Ana\AppData\Roaming", path, StringComparison.Ordinal);
        Assert.EndsWith("Quadrangle", path, StringComparison.Ordinal);
    }
}
