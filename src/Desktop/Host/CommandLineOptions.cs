/*
 * Declares the game's options, parses the arguments against them and folds the outcome into a
 * single result record. Parse checks errors first, then a built-in action such as help, and only
 * then reads the values, so options are built only from input that passed every check. The size
 * and report address have their own checks, which add errors to the parse result instead of
 * throwing. Program.Main calls Parse before it opens the data folder or a window.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Quadrangle.Engine;

namespace Quadrangle.Desktop.Host;

/// <summary>Reads the game's command line into <see cref="LaunchOptions"/>, or into one line that says what is wrong.</summary>
internal static class CommandLineOptions
{
    /// <summary>
    /// The limits are inclusive, and the two minimums also bound how small the player can drag the
    /// window.
    /// </summary>
    public const int MinWidth = 320;
    public const int MinHeight = 200;
    public const int MaxSide = 16384;

    private static readonly string[] Languages = ["en", "zh"];

    /// <summary>Parses <paramref name="args"/>; the data folder falls back to <paramref name="defaultDataDirectory"/>.</summary>
    public static CommandLineResult Parse(string[] args, string defaultDataDirectory)
    {
        var lang = new Option<string>("--lang") { Description = "Language of the game: en or zh.", DefaultValueFactory = _ => "en" };
        lang.AcceptOnlyFromAmong(Languages);
        var size = new Option<(int Width, int Height)>("--size")
        {
            Description = "Window size in pixels, as WIDTHxHEIGHT.",
            DefaultValueFactory = _ => (1280, 800),
            CustomParser = ParseSize,
        };
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for the save, preferences and log.", DefaultValueFactory = _ => defaultDataDirectory };
        var reportUrl = new Option<string?>("--report-url") { Description = "Report server: https, or http on this machine only; without it nothing leaves the machine." };
        reportUrl.Validators.Add(ValidateUrl);
        var debug = new Option<bool>("--debug") { Description = "Developer mode: a verbose log and the debug tools." };

        var root = new RootCommand("Quadrangle: run a school campus.") { lang, size, dataDir, reportUrl, debug };
        var parsed = root.Parse(args);
        // This comes before the action test, because the parser also sets an action for failed
        // input. Only the first error is passed on.
        if (parsed.Errors.Count > 0)
        {
            return CommandLineResult.Failed(parsed.Errors[0].Message);
        }

        // The root command has no action of its own, so one found here belongs to a built-in
        // option.
        if (parsed.Action != null)
        {
            // --help and --version print their text and end the run.
            var output = new StringWriter();
            // Captured as text, so that Main does the writing.
            parsed.InvocationConfiguration.Output = output;
            parsed.Invoke();
            return CommandLineResult.Printed(output.ToString());
        }

        var (width, height) = parsed.GetValue(size);
        var folder = parsed.GetValue(dataDir);
        // An empty argument gets past the parser, but Path.GetFullPath would throw on it.
        if (string.IsNullOrWhiteSpace(folder))
        {
            return CommandLineResult.Failed("--data-dir needs a folder.");
        }

        return CommandLineResult.Ok(new LaunchOptions(
            parsed.GetValue(lang) ?? "en",
            width,
            height,
            Path.GetFullPath(folder),
            parsed.GetValue(reportUrl),
            parsed.GetValue(debug)));
    }

    private static (int Width, int Height) ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        // For "1280x800" x is 4, leaving "1280" and "800". Zero means no width and -1 no
        // separator. NumberStyles.None refuses signs and spaces, and "1280x800x2" fails on
        // "800x2".
        var x = text.IndexOfAny(['x', 'X']);
        if (x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            if (w >= MinWidth && h >= MinHeight && w <= MaxSide && h <= MaxSide)
            {
                return (w, h);
            }

            result.AddError($"--size {text} is outside {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}.");
            // The zero size is never used, since the added error makes Parse fail.
            return default;
        }

        result.AddError($"--size '{text}' is not of the form WIDTHxHEIGHT, such as 1280x800.");
        return default;
    }

    private static void ValidateUrl(OptionResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        // Only checked here; the option stays text, and ReportUrl.Connect parses it again.
        if (ReportUrl.Parse(text, out var error) == null)
        {
            result.AddError(error!);
        }
    }
}

/// <summary>What the command line asked for: options to run with, a text already printed, or an error line.</summary>
internal sealed record CommandLineResult(LaunchOptions? Options, string? Output, string? Error)
{
    /// <summary>
    /// Each factory fills one field and leaves the other two null, which lets Main tell the
    /// outcomes apart by null tests.
    /// </summary>
    public static CommandLineResult Ok(LaunchOptions options) => new(options, null, null);

    public static CommandLineResult Printed(string output) => new(null, output, null);

    public static CommandLineResult Failed(string error) => new(null, null, error);
}
