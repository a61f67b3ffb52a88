using System.Numerics;
using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Audio;

/// <summary>
/// Plays a clip from its node: looping or once, at a volume, into a mixer group, flat or positional. A
/// positional source is at full volume up to <see cref="MinDistance"/> from the listener and falls evenly to
/// silence at <see cref="MaxDistance"/>. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private const float VolumeEpsilon = 1e-4f;
    private const int NoVoice = -1;

    private readonly List<OneShot> _oneShots = [];
    private float _volume = 1f;
    private float _spatialBlend;
    private int _voice = NoVoice;
    private float _pushed = -1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>The source's own volume from 0 to 1, before its group, the listener and the distance.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The group the source plays into; the mixer's master when null.</summary>
    public AudioMixerGroup? MixerGroup { get; set; }

    /// <summary>0 plays flat at any distance; 1 is fully positional; between, a blend of the two.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    public float MinDistance { get; set; } = 1f;

    /// <summary>The distance from the listener at which a positional source falls silent.</summary>
    public float MaxDistance { get; set; } = 500f;

    public bool IsPaused { get; private set; }

    /// <summary>True while the clip or a one-shot plays; false when stopped, ended or paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (IsPaused)
            {
                return false;
            }

            if (_voice != NoVoice && AudioSystem.Backend.IsPlaying(_voice))
            {
                return true;
            }

            foreach (var shot in _oneShots)
            {
                if (AudioSystem.Backend.IsPlaying(shot.Voice))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what the source played.</summary>
    public void Play()
    {
        StopVoice();
        IsPaused = false;
        if (Clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        _pushed = EffectiveVolume(1f);
        _voice = Normalise(AudioSystem.Backend.Play(Clip, _pushed, Loop));
        if (_voice != NoVoice)
        {
            AudioSystem.Track(this);
        }
    }

    /// <summary>Plays a clip once beside whatever the source plays, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var scale = Math.Max(0f, volumeScale);
        var volume = EffectiveVolume(scale);
        var voice = Normalise(AudioSystem.Backend.Play(clip, volume, loop: false));
        if (voice != NoVoice)
        {
            _oneShots.Add(new OneShot(voice, scale, volume));
            AudioSystem.Track(this);
        }
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopVoice();
        IsPaused = false;
        foreach (var shot in _oneShots)
        {
            AudioSystem.Backend.Stop(shot.Voice);
        }

        _oneShots.Clear();
    }

    /// <summary>Holds the clip where it is until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (_voice == NoVoice || IsPaused)
        {
            return;
        }

        IsPaused = true;
        AudioSystem.Backend.SetPaused(_voice, true);
        Push(0f);
    }

    public void UnPause()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        if (_voice != NoVoice)
        {
            AudioSystem.Backend.SetPaused(_voice, false);
            Push(EffectiveVolume(1f));
        }
    }

    /// <summary>The volume the device plays this source at, with <paramref name="scale"/> applied.</summary>
    public float EffectiveVolume(float scale)
    {
        var group = MixerGroup ?? AudioSystem.Mixer.Master;
        return _volume * scale * group.Gain * AudioListener.Volume * Attenuation();
    }

    /// <summary>Pushes this frame's volumes to the device and forgets voices that ended; false once nothing plays.</summary>
    internal bool Refresh()
    {
        var backend = AudioSystem.Backend;
        if (_voice != NoVoice && !backend.IsPlaying(_voice))
        {
            _voice = NoVoice;
            IsPaused = false;
        }

        if (_voice != NoVoice)
        {
            Push(IsPaused ? 0f : EffectiveVolume(1f));
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (!backend.IsPlaying(shot.Voice))
            {
                _oneShots.RemoveAt(i);
                continue;
            }

            var volume = EffectiveVolume(shot.Scale);
            if (MathF.Abs(volume - shot.Pushed) > VolumeEpsilon)
            {
                backend.SetVolume(shot.Voice, volume);
                _oneShots[i] = shot with { Pushed = volume };
            }
        }

        return _voice != NoVoice || _oneShots.Count > 0;
    }

    protected override void OnDisable() => Stop();

    private float Attenuation()
    {
        var listener = AudioListener.Current;
        if (_spatialBlend <= 0f || listener == null)
        {
            return 1f;
        }

        var distance = Vector3.Distance(Node.Position, listener.Node.Position);
        float heard;
        if (distance <= MinDistance)
        {
            heard = 1f;
        }
        else if (distance >= MaxDistance)
        {
            heard = 0f;
        }
        else
        {
            heard = 1f - ((distance - MinDistance) / (MaxDistance - MinDistance));
        }

        return 1f + (_spatialBlend * (heard - 1f));
    }

    private void Push(float volume)
    {
        if (_voice != NoVoice && MathF.Abs(volume - _pushed) > VolumeEpsilon)
        {
            AudioSystem.Backend.SetVolume(_voice, volume);
            _pushed = volume;
        }
    }

    private void StopVoice()
    {
        if (_voice != NoVoice)
        {
            AudioSystem.Backend.Stop(_voice);
            _voice = NoVoice;
        }
    }

    private static int Normalise(int voice) => voice < 0 ? NoVoice : voice;

    /// <summary>A clip played once beside the main clip, with the volume last pushed for it.</summary>
    private readonly record struct OneShot(int Voice, float Scale, float Pushed);
}
