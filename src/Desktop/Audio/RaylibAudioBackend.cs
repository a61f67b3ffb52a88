/*
 * Plays clips through raylib and hands callers integer handles for the voices. Play takes a clip's
 * sound from a cache, makes an alias of it and files that under a new handle, which SetVolume,
 * Stop and IsPlaying look up. Update has to run regularly, since it restarts loops and releases
 * voices that have ended. Dispose frees the lot and closes the device.
 */
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Diagnostics;
using Raylib_cs;

namespace Quadrangle.Desktop.Audio;

/// <summary>
/// Voices on the sound device. Each clip is loaded once; each voice plays an alias of it, so one clip can sound
/// several times at once. Looping voices are started again when they run out.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _clips = [];
    private readonly Dictionary<int, Voice> _voices = [];
    /// <summary>
    /// Scratch list for Update, kept between calls to spare an allocation and empty outside it.
    /// </summary>
    private readonly List<int> _finished = [];
    private int _nextHandle = 1;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the sound device; with none, a silent backend so that the game runs on.</summary>
    public static IAudioBackend Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }

        Log.Warning("No sound device: the game runs without sound.");
        return new SilentAudioBackend();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // An empty clip gets -1, which matches no voice because handles count up from 1, so
        // passing it to the other methods does nothing.
        if (clip.Samples.Length == 0)
        {
            return -1;
        }

        var sound = Raylib.LoadSoundAlias(Source(clip));
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        var handle = _nextHandle++;
        _voices[handle] = new Voice(sound, loop);
        return handle;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    /// <summary>
    /// A one-shot that has run out still counts as playing until the next Update removes it.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update()
    {
        foreach (var (handle, voice) in _voices)
        {
            if (Raylib.IsSoundPlaying(voice.Sound))
            {
                continue;
            }

            if (voice.Loop)
            {
                Raylib.PlaySound(voice.Sound);
            }
            else
            {
                _finished.Add(handle);
            }
        }

        // Stop removes entries from the voice table, so it runs only after the walk over that
        // table is done.
        foreach (var handle in _finished)
        {
            Stop(handle);
        }

        _finished.Clear();
    }

    public void Dispose()
    {
        // Aliases share their source's sample data, so they go before the sources, and the device
        // closes last.
        foreach (var voice in _voices.Values)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }

        _voices.Clear();
        foreach (var sound in _clips.Values)
        {
            Raylib.UnloadSound(sound);
        }

        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound Source(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sound))
        {
            // The array needs pinning only for this call, as raylib copies the samples into a
            // buffer of its own. They are mono 32-bit floats, so the frame count equals the array
            // length.
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                sound = Raylib.LoadSoundFromWave(wave);
            }

            _clips[clip] = sound;
        }

        return sound;
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
