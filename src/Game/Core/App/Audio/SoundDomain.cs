namespace Quadrangle.Game.Core.App.Audio;

/// <summary>
/// One sound effect: its audible range as a positional source, the distance within which a second source of the
/// same sound is refused (none when 0), and the resource path of its clip.
/// </summary>
public readonly record struct SoundDomain(SoundName Name, float MaxDistance, float OnlyOneDistance, string ClipPath);
