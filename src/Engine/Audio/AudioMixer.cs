namespace Quadrangle.Engine.Audio;

/// <summary>
/// Groups that sources play into, with exposed volume parameters in decibels set by name. 0 dB is full
/// volume; at <see cref="SilentDecibels"/> or below a group is silent.
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;

    public const string MusicGroup = "Music";
    public const string SoundGroup = "Sound";
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null, null);
        _groups.Add(Master);
    }

    public string Name { get; }

    /// <summary>The group every other group feeds; sources without a group play into it.</summary>
    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>The game's mixer: "Music" and "Sound" under the master, with "MusicVolume" and "SoundVolume" exposed.</summary>
    public static AudioMixer CreateDefault()
    {
        var mixer = new AudioMixer("Main");
        mixer.AddGroup(MusicGroup, MusicVolume);
        mixer.AddGroup(SoundGroup, SoundVolume);
        return mixer;
    }

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null), exposing its volume as <paramref name="volumeParameter"/> at 0 dB.</summary>
    public AudioMixerGroup AddGroup(string name, string? volumeParameter = null, AudioMixerGroup? parent = null)
    {
        if (FindGroup(name) != null)
        {
            throw new ArgumentException($"The mixer already has a group '{name}'.", nameof(name));
        }

        if (parent != null && parent.Mixer != this)
        {
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        }

        var group = new AudioMixerGroup(this, name, parent ?? Master, volumeParameter);
        _groups.Add(group);
        if (volumeParameter != null)
        {
            _parameters.TryAdd(volumeParameter, 0f);
        }

        return group;
    }

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in _groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>Sets an exposed parameter, clamped to the mixer's range; false when the mixer exposes no such parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_parameters.ContainsKey(parameter) || float.IsNaN(decibels))
        {
            return false;
        }

        _parameters[parameter] = Math.Clamp(decibels, SilentDecibels, MaxDecibels);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels) => _parameters.TryGetValue(parameter, out decibels);

    /// <summary>Linear gain of a level in decibels; silent at <see cref="SilentDecibels"/> and below.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, Math.Min(decibels, MaxDecibels) / 20f);
}
