/*
 * Each test passes an argument array and a fallback data folder to the parser and checks the
 * result, which has three outcomes: options for a good line, an error for a mistake, or output
 * alone for help.
 */
using Quadrangle.Desktop.Host;

namespace Quadrangle.Desktop.Tests;

/// <summary>The command line: defaults, every option read, and one clear line for each kind of mistake.</summary>
public sealed class CommandLineOptionsTests
{
    /// <summary>
    /// Only compared as text here; it must come back unchanged as the data folder when --data-dir
    /// is absent.
    /// </summary>
    private const string Fallback = "/tmp/quadrangle-default";

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = CommandLineOptions.Parse([], Fallback).Options!;

        Assert.Equal(new Engine.LaunchOptions("en", 1280, 800, Fallback, null, false), options);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var options = CommandLineOptions.Parse(
            ["--lang", "zh", "--size", "1920x1080", "--data-dir", "/tmp/q-data", "--report-url", "https://example.org/api", "--debug"],
            Fallback).Options!;

        Assert.Equal(new Engine.LaunchOptions("zh", 1920, 1080, "/tmp/q-data", "https://example.org/api", true), options);
    }

    /// <summary>
    /// The cases cover an unknown option, a missing value, malformed or out-of-range sizes, a
    /// report address that is no URL or has the ftp scheme, and an empty folder.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--lang", "fr")]
    [InlineData("--lang")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "1280x")]
    [InlineData("--size", "-5x800")]
    [InlineData("--size", "100x50")]
    [InlineData("--size", "99999x800")]
    [InlineData("--report-url", "not a url")]
    [InlineData("--report-url", "ftp://example.org")]
    [InlineData("--data-dir", "")]
    public void MistakesGiveOneLineAndNoOptions(params string[] args)
    {
        var result = CommandLineOptions.Parse(args, Fallback);

        Assert.Null(result.Options);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }

    [Fact]
    public void HelpIsPrintedNotRun()
    {
        var result = CommandLineOptions.Parse(["--help"], Fallback);

        Assert.Null(result.Options);
        // Help is no mistake, so both options and error stay null.
        Assert.Null(result.Error);
        Assert.Contains("--data-dir", result.Output);
    }
}
