using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Ui;
using Quadrangle.Game.Core.App.Audio;

namespace Quadrangle.Content.Sounds;

/// <summary>Registers every synthesised music track and sound effect as a clip resource, each built on its first load.</summary>
public static class SoundRegistry
{
    /// <summary>The group the interface's sounds are played from.</summary>
    public const string InterfaceGroup = "General";

    private static readonly SoundBank Bank = new();

    /// <summary>Registers the clips under the audio manager's paths; calling it again changes nothing.</summary>
    public static void Register()
    {
        foreach (var music in AudioCatalogue.Music)
        {
            Add(music.ClipPath, music.Name.ToString());
        }

        foreach (var sound in AudioCatalogue.Sounds)
        {
            Add(sound.ClipPath, sound.Name.ToString());
        }

        foreach (var name in SoundBank.InterfaceNames)
        {
            Add(UiSounds.PathOf(InterfaceGroup, name), name);
        }
    }

    private static void Add(string path, string name)
    {
        if (!SoundBank.Contains(name))
        {
            throw new InvalidOperationException($"The sound bank has no clip called \"{name}\" for {path}.");
        }

        Assets.Register<AudioClip>(path, () => Bank.Get(name));
    }
}
