using Quadrangle.Engine.Audio;

namespace Quadrangle.Desktop.Audio;

/// <summary>The sound device when there is none: every voice is refused and the game plays on in silence.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public int Play(AudioClip clip, float volume, bool loop) => -1;

    public void SetVolume(int voice, float volume)
    {
    }

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void Update()
    {
    }
}
