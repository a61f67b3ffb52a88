namespace Quadrangle.Engine.Audio;

/// <summary>
/// Sound on the engine's side: the device, the game's mixer, and an engine system that pushes every playing
/// source's effective volume to the device once a frame. Without a device the game plays into a
/// <see cref="SilentAudioBackend"/>. <see cref="Runtime.Reset"/> stops every voice and returns to a silent
/// device and a fresh mixer.
/// </summary>
public static class AudioSystem
{
    private static readonly List<AudioSource> Playing = [];
    private static readonly StepSystem Instance = new();
    private static IAudioBackend _backend = new SilentAudioBackend();

    static AudioSystem() => Runtime.OnReset(Reset);

    /// <summary>The device; set it before anything plays.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            StopAll();
            _backend = value;
        }
    }

    /// <summary>The game's mixer, with the "Music" and "Sound" groups and their exposed volumes.</summary>
    public static AudioMixer Mixer { get; private set; } = AudioMixer.CreateDefault();

    /// <summary>Sources with a voice on the device.</summary>
    public static int PlayingCount => Playing.Count;

    /// <summary>Runs one frame of sound: the device's own update, then every playing source's volume.</summary>
    public static void Step()
    {
        _backend.Update();
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            var source = Playing[i];
            if (source.IsDestroyed || !source.Refresh())
            {
                Playing.RemoveAt(i);
            }
        }
    }

    internal static void Track(AudioSource source)
    {
        // The runtime forgets its systems on reset; the first sound afterwards brings this one back.
        Runtime.AddSystem(Instance);
        if (!Playing.Contains(source))
        {
            Playing.Add(source);
        }
    }

    private static void StopAll()
    {
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            Playing[i].Stop();
        }

        Playing.Clear();
    }

    private static void Reset()
    {
        StopAll();
        _backend = new SilentAudioBackend();
        Mixer = AudioMixer.CreateDefault();
    }

    /// <summary>The engine system that steps sound once a frame.</summary>
    private sealed class StepSystem : IEngineSystem
    {
        public SystemPhase Phase => SystemPhase.Update;

        public void Step() => AudioSystem.Step();
    }
}
