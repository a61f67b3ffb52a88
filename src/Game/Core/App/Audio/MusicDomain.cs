namespace Quadrangle.Game.Core.App.Audio;

/// <summary>One music track: its name and the resource path of its clip.</summary>
public readonly record struct MusicDomain(MusicName Name, string ClipPath);
