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

    private static int _musicWarming;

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

        WarmMusic();
    }

    /// <summary>
    /// Builds the music loops once per process on a worker thread, so that the loop the clock switches to at
    /// morning, noon or evening is ready rather than synthesised in the middle of a frame (a few megabytes and a
    /// hitch each). A load that comes first builds the loop itself, and the one built later is dropped.
    /// </summary>
    private static void WarmMusic()
    {
        if (Interlocked.Exchange(ref _musicWarming, 1) != 0)
        {
            return;
        }

        _ = Task.Run(static () =>
        {
            foreach (var name in SoundBank.MusicNames)
            {
                Bank.Prepare(name);
            }
        });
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
