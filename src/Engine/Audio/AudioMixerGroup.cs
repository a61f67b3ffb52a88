namespace Quadrangle.Engine.Audio;

/// <summary>A bus of a mixer that sources play into; its volume is an exposed parameter of the mixer, in decibels.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The exposed parameter that sets this group's volume; null for a group at full volume.</summary>
    public string? VolumeParameter { get; }

    /// <summary>The linear gain of this group and every group above it.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g != null; g = g.Parent)
            {
                if (g.VolumeParameter != null && Mixer.GetFloat(g.VolumeParameter, out var db))
                {
                    gain *= AudioMixer.DecibelsToGain(db);
                }
            }

            return gain;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
