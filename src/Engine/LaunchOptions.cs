namespace Quadrangle.Engine;

/// <summary>
/// How the player started the game: language, window size, data folder, report server and developer mode.
/// The host fills it once before the first frame; a headless run keeps the defaults.
/// </summary>
public sealed record LaunchOptions(string Language, int Width, int Height, string DataDirectory, string? ReportUrl, bool Debug)
{
    /// <summary>The options of this process. It outlives <see cref="Runtime.Reset"/>, because a restart keeps the same folder.</summary>
    public static LaunchOptions Current { get; set; } = new("en", 1280, 800, Path.Combine(Path.GetTempPath(), "quadrangle"), null, false);
}
