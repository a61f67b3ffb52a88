using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Ui;

/// <summary>
/// The interface's own sounds, played by group and name ("General", "click") from clips registered under
/// <see cref="Folder"/>. They play flat, on the sound group of the mixer, from one source that outlives scenes.
/// </summary>
public static class UiSounds
{
    public const string Folder = "Audio/Ui/";

    private static AudioSource? _source;
    private static readonly HashSet<string> Missing = new(StringComparer.Ordinal);

    static UiSounds() => Runtime.OnReset(static () =>
    {
        _source = null;
        Missing.Clear();
    });

    /// <summary>The resource path of a sound of a group.</summary>
    public static string PathOf(string group, string name) => Folder + group + "/" + name;

    /// <summary>Plays the sound once; an unknown one is reported once and stays silent.</summary>
    public static void Play(string group, string name)
    {
        var path = PathOf(group, name);
        var clip = Assets.Load<AudioClip>(path);
        if (clip == null)
        {
            if (Missing.Add(path))
            {
                Log.Warning($"No interface sound at {path}");
            }

            return;
        }

        Source().PlayOneShot(clip);
    }

    private static AudioSource Source()
    {
        if (_source.IsAlive())
        {
            return _source;
        }

        var node = new Node("UiSounds");
        node.DontDestroyOnLoad();
        _source = node.AddComponent<AudioSource>();
        _source.SpatialBlend = 0f;
        _source.MixerGroup = AudioSystem.Mixer.FindGroup(AudioMixer.SoundGroup);
        return _source;
    }
}
