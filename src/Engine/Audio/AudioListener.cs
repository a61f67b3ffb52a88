using Quadrangle.Engine.Scenes;

namespace Quadrangle.Engine.Audio;

/// <summary>
/// The ears of the game: positional sources grow quieter with their distance from the node that carries the
/// most recently enabled listener. <see cref="Volume"/> scales everything the game plays.
/// </summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listeners = [];
    private static float _volume = 1f;

    static AudioListener() => Runtime.OnReset(() =>
    {
        Listeners.Clear();
        _volume = 1f;
    });

    /// <summary>The volume of the whole game from 0 to 1; adverts set it to 0 while they play.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The listener that positional sources are heard from; null when none is enabled.</summary>
    public static AudioListener? Current => Listeners.Count > 0 ? Listeners[^1] : null;

    protected override void OnEnable() => Listeners.Add(this);

    protected override void OnDisable() => Listeners.Remove(this);
}
