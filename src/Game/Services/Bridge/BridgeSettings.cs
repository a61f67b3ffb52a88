using System.Runtime.InteropServices;
using Quadrangle.Engine;

namespace Quadrangle.Game.Services.Bridge;

/// <summary>
/// The fixed answers of a bridge that runs on a computer: the channel, the placement ids of our own posters, and
/// the signature, address and user-agent texts that reports carry. None of them is a secret; each is a plain setting.
/// </summary>
public sealed record BridgeSettings(string Channel, string PositionId, string InterPositionId, string Sign, string Url, string Ua)
{
    /// <summary>The settings of the desktop build.</summary>
    public static BridgeSettings Desktop { get; } = new(
        "desktop",
        "quadrangle-reward-poster",
        "quadrangle-inter-poster",
        "quadrangle-desktop",
        "quadrangle://posters",
        UserAgent());

    /// <summary>Names the game, its version and the operating system, and nothing that tells one machine from another.</summary>
    public static string UserAgent() =>
        $"Quadrangle/{Application.Version} ({RuntimeInformation.OSDescription}; {RuntimeInformation.OSArchitecture})";
}
