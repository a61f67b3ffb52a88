namespace Quadrangle.Engine.Audio;

/// <summary>The sound device as the engine sees it: voices that play a clip at a volume. The desktop host supplies one.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice and returns its handle; a negative handle when nothing can play.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    /// <summary>Holds a voice where it is, or lets it go on. A backend that cannot pause leaves it playing; the engine then mutes it.</summary>
    void SetPaused(int voice, bool paused)
    {
    }

    bool IsPlaying(int voice);

    /// <summary>Called once a frame for streaming and clean-up.</summary>
    void Update();
}
