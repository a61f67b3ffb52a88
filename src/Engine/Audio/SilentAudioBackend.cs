namespace Quadrangle.Engine.Audio;

/// <summary>
/// Plays nothing but keeps every voice for as long as its clip would last in game frames, so the game behaves
/// the same without a sound device. Its voices can be inspected by tests and tools.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private int _next;

    /// <summary>Voices that are still playing or paused.</summary>
    public int ActiveVoices => _voices.Count;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var handle = _next++;
        _voices[handle] = new Voice(clip, loop) { Volume = volume, Remaining = clip.Length };
        return handle;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = paused;
        }
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>The volume last set on a voice; -1 for a voice that is not playing.</summary>
    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : -1f;

    /// <summary>The clip of a voice; null for a voice that is not playing.</summary>
    public AudioClip? ClipOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Clip : null;

    public void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        foreach (var (handle, voice) in _voices)
        {
            if (voice.Loop || voice.Paused)
            {
                continue;
            }

            voice.Remaining -= dt;
            if (voice.Remaining <= 0f)
            {
                _ended.Add(handle);
            }
        }

        foreach (var handle in _ended)
        {
            _voices.Remove(handle);
        }

        _ended.Clear();
    }

    /// <summary>One voice: its clip, what is left of it and how loud it is.</summary>
    private sealed class Voice(AudioClip clip, bool loop)
    {
        public AudioClip Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public float Remaining { get; set; }

        public float Volume { get; set; }

        public bool Paused { get; set; }
    }
}
