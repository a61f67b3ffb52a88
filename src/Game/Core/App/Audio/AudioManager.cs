using System.Collections;
using Quadrangle.Engine;
using Quadrangle.Engine.Audio;
using Quadrangle.Engine.Diagnostics;
using Quadrangle.Engine.Rendering;
using Quadrangle.Engine.Resources;
using Quadrangle.Engine.Routines;
using Quadrangle.Engine.Scenes;
using Quadrangle.Engine.Storage;
using Quadrangle.Game.Core.Framework;

namespace Quadrangle.Game.Core.App.Audio;

/// <summary>
/// Plays the background music, switched by the time of day with a fade, and the sound effects through a pool of
/// reusable sources; switches music and sounds on and off through the mixer's two exposed volumes.
/// </summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    public const string MusicOnKey = "isMusicOn";
    public const string SoundOnKey = "isSoundOn";

    /// <summary>The mixer level of a switched-on group, in decibels.</summary>
    public const float OnDecibels = 0f;

    /// <summary>The mixer level of a switched-off group, in decibels.</summary>
    public const float OffDecibels = -100f;

    /// <summary>The change of music volume per fade step; a lone fade takes 5 seconds each way.</summary>
    private const float FadeStep = 0.02f;

    private const float FadeInterval = 0.1f;
    private const float FadeInDoneWithin = 0.01f;

    /// <summary>How often a finished sound is looked for to return its source to the pool.</summary>
    private const float CollectInterval = 0.5f;

    private const string SourceNamePrefix = "soundSource_";

    private static bool _isInit;

    private readonly Queue<AudioSource> _soundPool = new();
    private readonly Dictionary<SoundName, List<AudioSource>> _soundSources = [];
    private readonly Dictionary<MusicName, string> _musicDic = [];
    private readonly Dictionary<SoundName, SoundDomain> _soundDic = [];
    private AudioSource? _musicSource;
    private bool _isAdd;

    // The clock asks for the next track on every frame of its switch minutes; those asks join the one running fade.
    private bool _isFading;
    private AudioClip? _fadeTarget;

    static AudioManager() => Runtime.OnReset(() => _isInit = false);

    /// <summary>True once the track and sound lists are read; one of the game's ready flags.</summary>
    public static bool IsInit => _isInit;

    public List<MusicDomain> MusicList { get; } = [.. AudioCatalogue.Music];

    public List<SoundDomain> SoundList { get; } = [.. AudioCatalogue.Sounds];

    /// <summary>The game's mixer, with the exposed volumes "MusicVolume" and "SoundVolume" and the group "Sound".</summary>
    public static AudioMixer Mixer => AudioSystem.Mixer;

    /// <summary>
    /// The source the music plays on: the first one at or below the main camera, found again when the camera's
    /// scene was replaced. It plays into the mixer's music group unless it names a group of its own.
    /// </summary>
    public AudioSource? MusicSource
    {
        get
        {
            if (!_musicSource.IsAlive())
            {
                _musicSource = Camera.Main.IsAlive() ? Camera.Main.Node.GetComponentInChildren<AudioSource>() : null;
                if (_musicSource != null)
                {
                    _musicSource.MixerGroup ??= Mixer.FindGroup(AudioMixer.MusicGroup);
                }
            }

            return _musicSource;
        }
    }

    /// <summary>Sources that are idle and ready for the next sound.</summary>
    public int PooledCount => _soundPool.Count;

    /// <summary>How many sources of <paramref name="name"/> are in use.</summary>
    public int InUseCount(SoundName name) => _soundSources.TryGetValue(name, out var list) ? list.Count : 0;

    public static void SetMusicSetting(bool isOn) => Mixer.SetFloat(AudioMixer.MusicVolume, isOn ? OnDecibels : OffDecibels);

    public static void SetSoundSetting(bool isOn) => Mixer.SetFloat(AudioMixer.SoundVolume, isOn ? OnDecibels : OffDecibels);

    /// <summary>Whether a preference switch is on; a switch never stored counts as on.</summary>
    public static bool IsSwitchOn(string key) => DataStore.Preferences.GetInt(key, 1) == 1;

    /// <summary>Plays a track; with <paramref name="isFade"/> the current one fades out and the new one in.</summary>
    public void PlayMusic(MusicName name, bool isFade)
    {
        var source = MusicSource;
        if (source == null)
        {
            return;
        }

        var clip = MusicClip(name);
        if (source.IsPlaying && source.Clip == clip)
        {
            return;
        }

        _fadeTarget = clip;
        if (isFade)
        {
            if (!_isFading)
            {
                StartRoutine(Fade(source));
            }

            return;
        }

        Switch(source, clip);
    }

    /// <summary>A source prepared for a sound at <paramref name="owner"/>; null when another of the same sound plays too close.</summary>
    public AudioSource? PreLoadSound(SoundName name, Node? owner, bool isLoop, bool isTriggerDistance)
    {
        var domain = _soundDic[name];
        var position = owner.IsAlive() ? owner.Position : Node.Position;
        if (domain.OnlyOneDistance > 0f && _soundSources.TryGetValue(name, out var playing))
        {
            foreach (var other in playing)
            {
                if (Global.GetDistanceOnYPlane(other.Node.Position, position) < domain.OnlyOneDistance)
                {
                    return null;
                }
            }
        }

        if (!_soundSources.TryGetValue(name, out var inUse))
        {
            inUse = [];
            _soundSources.Add(name, inUse);
        }

        var source = _soundPool.Count > 0 ? _soundPool.Dequeue() : NewSource();
        inUse.Add(source);
        source.Clip = Assets.Load<AudioClip>(domain.ClipPath);
        source.MaxDistance = domain.MaxDistance;
        source.Loop = isLoop;
        source.SpatialBlend = isTriggerDistance ? 1f : 0f;
        source.Node.Position = position;
        return source;
    }

    /// <summary>Prepares and plays a sound; null when it was refused.</summary>
    public AudioSource? PlaySound(SoundName name, Node? owner, bool isLoop, bool isTriggerDistance)
    {
        var source = PreLoadSound(name, owner, isLoop, isTriggerDistance);
        PlaySound(source);
        return source;
    }

    /// <summary>Plays a prepared source under the player's sound switch; one that does not loop returns to the pool when done.</summary>
    public void PlaySound(AudioSource? source)
    {
        SetSoundSetting(IsSwitchOn(SoundOnKey));
        if (!source.IsAlive())
        {
            return;
        }

        source.Play();
        if (!source.Loop)
        {
            StartRoutine(Collect(source));
        }
    }

    /// <summary>Stops a source and returns it to the pool.</summary>
    public void StopSound(AudioSource? source)
    {
        if (!source.IsAlive())
        {
            return;
        }

        source.Stop();
        StartRoutine(Collect(source));
    }

    protected override void Init()
    {
        foreach (var music in MusicList)
        {
            if (!_musicDic.TryAdd(music.Name, music.ClipPath))
            {
                Log.Error($"The music list names {music.Name} twice");
            }
        }

        foreach (var sound in SoundList)
        {
            if (!_soundDic.TryAdd(sound.Name, sound))
            {
                Log.Error($"The sound list names {sound.Name} twice");
            }
        }

        // The player's switches hold from the first note, before any settings screen opens.
        SetMusicSetting(IsSwitchOn(MusicOnKey));
        SetSoundSetting(IsSwitchOn(SoundOnKey));
        _isInit = true;
    }

    private static void Switch(AudioSource source, AudioClip? clip)
    {
        source.Stop();
        source.Clip = clip;
        source.Play();
    }

    private AudioClip? MusicClip(MusicName name) => Assets.Load<AudioClip>(_musicDic[name]);

    // One fade at a time: the track asked for last is the one it fades in.
    private IEnumerator Fade(AudioSource source)
    {
        _isFading = true;
        while (source.Volume > 0f && !_isAdd)
        {
            source.Volume = Math.Max(0f, source.Volume - FadeStep);
            if (source.Volume == 0f)
            {
                _isAdd = true;
            }

            yield return Wait.Realtime(FadeInterval);
        }

        if (!(source.IsPlaying && source.Clip == _fadeTarget))
        {
            Switch(source, _fadeTarget);
        }

        while (source.Volume < 1f && _isAdd)
        {
            source.Volume = Math.Min(1f, source.Volume + FadeStep);
            if (1f - source.Volume <= FadeInDoneWithin)
            {
                _isAdd = false;
            }

            yield return Wait.Realtime(FadeInterval);
        }

        _isFading = false;
    }

    private IEnumerator Collect(AudioSource source)
    {
        if (!source.Loop)
        {
            while (source.IsPlaying)
            {
                yield return Wait.Realtime(CollectInterval);
            }
        }

        foreach (var list in _soundSources.Values)
        {
            if (list.Remove(source))
            {
                _soundPool.Enqueue(source);
                yield break;
            }
        }
    }

    private AudioSource NewSource()
    {
        var node = new Node(SourceNamePrefix + Node.Children.Count, Node);
        var source = node.AddComponent<AudioSource>();
        source.MixerGroup = Mixer.FindGroup(AudioMixer.SoundGroup);
        return source;
    }
}
